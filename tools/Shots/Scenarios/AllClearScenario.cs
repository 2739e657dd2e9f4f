/*
 * Boots past the title, gives the save an all-clear id, opens the all-clear screen and photographs
 * it twice, the second time 2.6 seconds after the first so the back button has appeared.
 */
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>The all-clear screen before and after its back button appears.</summary>
internal sealed class AllClearScenario : IShotScenario
{
    public string Name => "allclear";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        UserData.instance.GenerateAllClearId();
        AllClearView.Show();
        await session.WaitFor(nameof(AllClearView));
        await session.Settle(0.3);
        await session.Shot("allclear_start");
        await session.Seconds(2.6);
        await session.Shot("allclear");
    }
}
