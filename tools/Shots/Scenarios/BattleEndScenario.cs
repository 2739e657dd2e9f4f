/*
 * Opens a battle on stage 1, puts units of both sides on the field, then empties the enemy fort's
 * hit points to force the win. The two screenshots are timed from that moment, one during the
 * collapse and one at the banner.
 */
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>The end of a won battle: the enemy fort collapsing, then the win banner.</summary>
internal sealed class BattleEndScenario : IShotScenario
{
    public string Name => "battleend";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        await UserData.instance.UpdateReadTips(UserData.TipsType.Battle);
        await session.Settle(1);
        // Marking the tips as read doesn't close a popup that is already open, so it is dismissed
        // before the battle starts.
        if (session.Find("TipsPopup") is not null)
        {
            await session.Back();
            await session.Settle(0.5);
        }

        ViewManager.instance!.StartView<BattleView>(new BattleParam(1, false));
        await session.WaitFor(nameof(BattleView));
        await session.Settle(0.5);
        var manager = BattleManager.instance!;
        for (var i = 0; i < 6; i++)
        {
            // Side 0 alternates characters 1 and 21, a pair of units every 40 frames.
            manager.SummonCharacter(0, i % 2 == 0 ? 1 : 21, 5, 1f);
            manager.SummonCharacter(1, 1, 1, 1f);
            await session.Frames(40);
        }

        await session.Seconds(8);
        manager.GetFortObject(BattleDefine.Side.Enemy)!.HitPointNow = 0;
        await session.Seconds(1.5);
        await session.Shot("battle_collapse");
        await session.Seconds(2.2);
        await session.Shot("battle_win");
    }
}
