/*
 * Prepares stage progress, then goes from home through stage selection to party selection, saving
 * a shot at each stop. Popups opened on the way are closed with Back before the next tap, because
 * later steps rely on the screen beneath them. The selection made in the first area is kept while
 * the view moves to the locked one, and it is the stage later opened in detail.
 */
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>Home, stage selection on an open and on a locked area, a stage's detail popup and party selection.</summary>
internal sealed class RoadScenario : IShotScenario
{
    public string Name => "road";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        await session.WaitFor(nameof(HomeView));
        await session.Settle(1.0);
        await session.Shot("home");

        // With the first area cleared the second opens with its unlock animation.
        for (var id = 1; id <= 5; id++)
        {
            UserData.instance.UpdateClearedStage(id);
        }

        await session.Tap("BattleButton");
        await session.WaitFor(nameof(StageSelectView));
        // The tips are required here: unlike DismissTips, this wait throws if the popup does not
        // appear, so they must still be unread.
        await session.WaitFor(nameof(TipsPopup));
        await session.Settle(1.0);
        await session.Back();
        await session.Settle(3.0);
        await session.Shot("stage_select");

        await session.Tap("AreaCell0");
        await session.Settle(1.0);
        await session.Tap("StageCell2");
        await session.Settle(0.5);
        await session.Shot("stage_select_cleared_area");

        // The arrows move the view to the locked third area; the selection stays.
        await session.Tap("RightArrow");
        await session.Settle(0.6);
        await session.Tap("RightArrow");
        await session.Settle(0.8);
        await session.Shot("stage_select_locked_area");
        // A tap on the locked area's cell brings up a message, which Back then closes.
        await session.Tap("AreaCell2");
        await session.WaitFor(nameof(MessagePopup));
        await session.Settle(0.5);
        await session.Shot("stage_select_release_condition");
        await session.Back();
        await session.Settle(0.5);

        await session.LongPress("StageCell2", 1.3);
        await session.WaitFor(nameof(StageDetailPopup));
        await session.Settle(1.0);
        await session.Shot("stage_detail");
        await session.Back();
        await session.Settle(0.5);

        await session.Tap("OkButton");
        await session.WaitFor(nameof(PartySelectView));
        await session.Settle(1.0);
        await session.Shot("party_select");
        await session.Tap("ShowAdButton");
        await session.WaitFor("LocalAdScreen");
        // The advert needs time to run before CloseButton is tapped, as Tap throws when no active
        // object has that name.
        await session.Seconds(6);
        await session.Tap("CloseButton");
        await session.WaitFor("BuffBalloon");
        await session.Settle(1.0);
        await session.Shot("party_select_bonus");
    }
}
