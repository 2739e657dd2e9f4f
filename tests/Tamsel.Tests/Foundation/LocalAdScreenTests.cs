/*
 * Plays a rewarded advert from the local network on a headless host and checks its countdown, its
 * close button and the result the game gets. Both tests install the network before AdManager.Init,
 * step until Init is done, ask for an advert and step until the network reports one showing. From
 * then on time moves through host steps, so the seconds watched are exact to the frame.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Tamsel.Ad;
using Tamsel.Asset;
using Tamsel.Tests.Data;
using static Tamsel.Ad.AdManager;

namespace Tamsel.Tests.Foundation;

public sealed class LocalAdScreenTests
{
    /// <summary>
    /// Averages two diagonally opposite corners: (600, 340) and (680, 380) give (640, 360), the
    /// point to tap.
    /// </summary>
    private static Vector2 CentreOf(GameObject target)
    {
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    /// <summary>
    /// The advert lasts 3 seconds: closing after 1.0 cancels it, closing after 3.2 comes late
    /// enough for the reward.
    /// </summary>
    [Theory]
    [InlineData(1.0, RewardedAdResult.Cancelled)]
    [InlineData(3.2, RewardedAdResult.RewardReceived)]
    public async Task TheAdvertCountsDownAndItsCloseButtonEndsIt(double watchSeconds, RewardedAdResult expected)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var host = new HeadlessHost();
        var network = LocalAdNetwork.Install(host.Runtime, advertSeconds: 3);
        new GameObject("AssetManager").AddComponent<AssetManager>();
        var manager = new GameObject("AdManager").AddComponent<AdManager>();
        var init = manager.Init();
        // Init finishes through engine frames, so it is stepped here; blocking on the task instead
        // would stall.
        host.StepUntil(() => init.IsCompleted);

        // A button of the screen underneath, right where the advert's backdrop lies.
        var under = new GameObject("Under");
        under.AddComponent<RectTransform>().StretchToParent();
        under.AddComponent<Canvas>();
        var underButton = new GameObject("UnderButton", under.Transform);
        underButton.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
        underButton.AddComponent<Image>();
        var underClicks = 0;
        underButton.AddComponent<Button>().OnClick.AddListener(() => underClicks++);

        var events = new List<string>();
        network.OnAdReceivedRewardEvent += (_, _, _) => events.Add("reward");
        network.OnAdHiddenEvent += (_, _) => events.Add("hidden");
        var result = manager.WaitAndShowRewardedAd(AdType.RewardedAd_1, CancellationToken.None);
        Assert.True(host.StepUntil(() => network.Showing is not null));
        host.Step();
        Assert.Contains("報酬まであと 3 秒 / Reward in 3 s", ScreenTexts.Read(host.Runtime));
        Assert.Contains(LocalAdScreenFactory.TITLE_TEXT, ScreenTexts.Read(host.Runtime));

        // The screen centre, where the button underneath lies; the advert has to swallow this tap.
        host.Tap(new Vector2(640, 360));
        host.StepSeconds(watchSeconds);
        Assert.Equal(0, underClicks);

        host.Tap(CentreOf(host.Find("CloseButton")!));
        Assert.True(host.StepUntil(() => result.IsCompleted, 10));

        Assert.Equal(expected, TestEngine.Done(result));
        Assert.Null(host.Find("LocalAdScreen"));
        // The order counts: the reward is reported before the advert is hidden, and a cancelled
        // advert reports no reward.
        Assert.Equal(expected == RewardedAdResult.RewardReceived ? new[] { "reward", "hidden" } : new[] { "hidden" }, events);
    }

    [Fact]
    public async Task OnceTheRewardIsEarnedTheScreenSaysSo()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var host = new HeadlessHost();
        var network = LocalAdNetwork.Install(host.Runtime, advertSeconds: 2);
        var manager = new GameObject("AdManager").AddComponent<AdManager>();
        var init = manager.Init();
        host.StepUntil(() => init.IsCompleted);
        // The result is dropped on purpose, as this advert is never closed during the test.
        _ = manager.WaitAndShowRewardedAd(AdType.RewardedAd_2, CancellationToken.None);
        host.StepUntil(() => network.Showing is not null);

        host.StepSeconds(1.1);
        // Of 2 seconds about 0.9 are left, and the text still says 1 instead of dropping to 0.
        Assert.Contains("報酬まであと 1 秒 / Reward in 1 s", ScreenTexts.Read(host.Runtime));
        // Brings the total to 2.1 seconds, just past the advert's length.
        host.StepSeconds(1);
        Assert.Contains(LocalAdScreen.REWARD_EARNED_TEXT, ScreenTexts.Read(host.Runtime));
    }
}
