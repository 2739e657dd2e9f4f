using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>A battle in progress on the first stage (both sides' units in every lane and the display), its pause panel and the retire question.</summary>
internal sealed class BattleScenario : IShotScenario
{
    // The first stage's own enemies, whose figures the battle has loaded.
    private static readonly int[] s_stageEnemies = { 1, 11, 21, 16 };

    public string Name => "battle";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        var user = UserData.instance;
        user.UpdateOwned(new List<ItemData>
        {
            ItemData.GetItemData(ItemData.Category.Character, 6),
            ItemData.GetItemData(ItemData.Category.Character, 11),
            ItemData.GetItemData(ItemData.Category.Character, 16),
            ItemData.GetItemData(ItemData.Category.Character, 26),
        });
        user.point.SetCharacterSlot(5);
        foreach (var owned in user.GetCharacterList())
        {
            owned.SetLevel(8);
        }

        var party = user.GetSelectedParty()!;
        party.characterIds![2] = 6;
        party.characterIds[3] = 11;
        party.characterIds[4] = 16;
        party.characterIds[5] = 26;
        await user.UpdateReadTips(UserData.TipsType.Battle);

        await session.Settle(1);
        if (session.Find("TipsPopup") is not null)
        {
            await session.Back();
            await session.Settle(0.5);
        }

        ViewManager.instance!.StartView<BattleView>(new BattleParam(1, false));
        await session.WaitFor(nameof(BattleView));
        await session.Settle(0.5);
        var manager = BattleManager.instance!;
        var player = manager.GetPlayerController()!;
        var next = 0;
        for (var frame = 0; frame < 60 * 50; frame++)
        {
            if (player.IsLevelUpLit && player.PlayerLevel < 4)
            {
                player.OnClickLevelup();
            }

            // The slots take turns, so every group of the party takes the field.
            if (player.PlayerLevel >= 2 && player.Slots[next].IsSummonPossible)
            {
                player.SummonCharacter(next);
                next = (next + 1) % player.Slots.Count;
            }

            // A mid-battle enemy wave, so every lane holds both sides.
            if (frame % 120 == 0 && frame > 60 * 25)
            {
                manager.SummonCharacter(1, s_stageEnemies[frame / 120 % s_stageEnemies.Length], 2, 1f);
            }

            await session.Frames(1);
        }

        await session.Shot("battle");

        // The enemy's end of the field.
        await manager.GetFieldCamera()!.MoveCameraPosition(700, 0.2f);
        await session.Frames(2);
        await session.Shot("battle_enemy_side");

        await session.Tap("PauseButton");
        await session.Settle(0.3);
        await session.Shot("battle_pause");

        await session.Tap("RetireButton");
        await session.WaitFor(nameof(BattlePopup));
        await session.Settle(0.4);
        await session.Shot("battle_retire");
    }
}
