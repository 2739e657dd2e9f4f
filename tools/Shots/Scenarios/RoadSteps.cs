using Engine.Tasks;
using Tamsel.Battle;

namespace Tamsel.Shots.Scenarios;

/// <summary>Stretches of play the long roads share: entering a battle from the home screen and playing it by tapping the controls.</summary>
internal static class RoadSteps
{
    /// <summary>From the home screen through the stage selection and party selection into the battle of the selected stage.</summary>
    public static async Task EnterBattle(ShotSession session)
    {
        await session.Tap("BattleButton");
        await session.WaitForView("StageSelectView");
        await session.DismissTips();
        await session.Tap("OkButton");
        await session.WaitForView("PartySelectView");
        await session.DismissTips();
        await session.Tap("StartBattleButton");
        await session.WaitForView("BattleView", 30);
        await session.DismissTips();
        await session.WaitFor("SummonSlots");
    }

    /// <summary>
    /// Taps every slot that can summon, the level-up when the cost allows and the special when it is
    /// ready, for <paramref name="seconds"/> of game time or until the battle is over.
    /// </summary>
    public static async Task PlayBattle(ShotSession session, double seconds, bool levelUp = true)
    {
        var until = session.Runtime.Time.GameTime + seconds;
        while (session.Runtime.Time.GameTime < until)
        {
            var manager = BattleManager.instance;
            if (manager is null || manager.IsGameOver)
            {
                return;
            }

            var player = manager.GetPlayerController();
            if (player is not null && manager.IsPlayUpdate)
            {
                if (player.SpecialType != 0 && player.SpecialCoolTime <= 0)
                {
                    await session.Tap("SpecialButton");
                    continue;
                }

                var tapped = false;
                for (var i = 0; i < player.Slots.Count; i++)
                {
                    if (player.Slots[i].IsSummonPossible)
                    {
                        await session.Tap("Slot" + (i + 1));
                        tapped = true;
                        break;
                    }
                }

                if (!tapped && levelUp && player.PlayerLevel < player.PlayerLevelMax && player.IsLevelUpLit)
                {
                    await session.Tap("LevelUpButton");
                }
            }

            await GameTask.DelayFrames(6);
        }
    }

    /// <summary>The pause, the retire button and the retire confirmation: back to the party selection.</summary>
    public static async Task Retire(ShotSession session, string? shot = null)
    {
        await session.Tap("PauseButton");
        await session.WaitFor("RetireButton");
        await session.Settle(0.3);
        await session.Tap("RetireButton");
        await session.WaitFor("BattlePopup");
        await session.Settle(0.5);
        if (shot is not null)
        {
            await session.Shot(shot);
        }

        await session.Tap("Button1");
        await session.WaitForView("PartySelectView", 30);
    }
}
