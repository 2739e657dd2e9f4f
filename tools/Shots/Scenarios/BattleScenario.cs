using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>A battle in progress on the first stage: both sides' units in every lane and the display.</summary>
internal sealed class BattleScenario : IShotScenario
{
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
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            for (var i = 0; i < player.Slots.Count; i++)
            {
                if (player.Slots[i].IsSummonPossible)
                {
                    player.SummonCharacter(i);
                }
            }

            await session.Frames(1);
        }

        await session.Shot("battle");
    }
}
