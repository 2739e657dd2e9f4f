/*
 * Shoots the home screen twice with the same six characters, on two backgrounds. RunAsync writes
 * ownership, a cleared stage and the home settings into the user data and then starts HomeView
 * again, so that the screen opens with them. CloseTips runs after each start to keep the tips out
 * of the shots.
 */
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>Home with six wandering characters, on two different backgrounds.</summary>
internal sealed class HomeGardenScenario : IShotScenario
{
    public string Name => "homegarden";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        await session.WaitFor(nameof(HomeView));
        await session.Settle();
        await UserData.instance.UpdateReadTips(UserData.TipsType.Home);
        var ids = new[] { 1, 21, 6, 11, 16, 26 };
        UserData.instance.UpdateOwned(ids.Select(id => ItemData.GetItemData(ItemData.Category.Character, id)).ToList());
        UserData.instance.UpdateClearedStage(7);
        await UserHomeSettingData.instance.UpdateAndSave(ids.ToList(), UserHomeSettingData.instance.background!.backgroundId);
        ViewManager.instance!.StartView<HomeView>(null, true);
        await session.WaitFor(nameof(HomeView));
        await CloseTips(session);
        await session.Seconds(2.5);
        await session.Shot("home_garden");

        var other = UserData.instance.GetBackgroundList().Last().backgroundId;
        // The same characters are saved again, since characters and background are stored in one
        // call; only the background differs.
        await UserHomeSettingData.instance.UpdateAndSave(ids.ToList(), other);
        ViewManager.instance!.StartView<HomeView>(null, true);
        await session.WaitFor(nameof(HomeView));
        await CloseTips(session);
        await session.Seconds(3.0);
        await session.Shot("home_garden_other");
    }

    /// <summary>
    /// Waits up to 30 times 0.1 seconds, about 3 seconds in all, and returns without a tap if no
    /// popup came.
    /// </summary>
    private static async Task CloseTips(ShotSession session)
    {
        // The home tips open on their own shortly after the screen, until read once.
        for (var i = 0; i < 30 && session.Find("TipsPopup") is null; i++)
        {
            await session.Seconds(0.1);
        }

        if (session.Find("TipsPopup") is not null)
        {
            await session.Settle(0.5);
            await session.Tap("CloseButton");
            await session.Settle(0.5);
        }
    }
}
