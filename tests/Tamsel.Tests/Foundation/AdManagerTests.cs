/*
 * Drives the advert manager against a scripted local network on a test engine whose game time
 * moves only when a test steps it. Each test enters a game scope, builds a rig, usually completes
 * initialisation, starts a wait or a show, then steps time to just before and just after the
 * moment an outcome is due. The checks cover the task's result and the number of load requests the
 * network counted. That count is what reveals a retry, a shared load or a preload.
 */
using System.Text.Json;
using Engine;
using Engine.Serialization;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Tests.Data;
using static Tamsel.Ad.AdManager;

namespace Tamsel.Tests.Foundation;

public sealed class AdManagerTests
{
    /// <summary>
    /// Bundles one engine, network and manager for a test. The engine is built first because the
    /// network installs into its runtime. Adverts last 3 seconds, a length the watch times in the
    /// reward test are chosen around.
    /// </summary>
    private sealed class Rig
    {
        public Rig(double loadDelay = 0.5, string country = "jp")
        {
            Engine = new TestEngine();
            Network = LocalAdNetwork.Install(Engine.Runtime, country, loadDelay, advertSeconds: 3);
            Manager = new GameObject("AdManager").AddComponent<AdManager>();
        }

        public TestEngine Engine { get; }

        public LocalAdNetwork Network { get; }

        public AdManager Manager { get; }

        public string Unit1 => Manager.REWARDED_AD_UNIT_ID_1;

        public string Unit2 => Manager.REWARDED_AD_UNIT_ID_2;

        /// <summary>
        /// Must run before a test expects loads, since an uninitialised manager answers LoadFailed
        /// without asking the network. It returns the rig so construction and initialisation can be
        /// chained.
        /// </summary>
        public Rig Initialized()
        {
            var init = Manager.Init();
            Engine.StepUntil(() => init.IsCompleted);
            Assert.True(Manager.isInitialized);
            return this;
        }
    }

    [Fact]
    public async Task InitWaitsForTheNetworkAndASecondInitDoesNothing()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig();
        var init = rig.Manager.Init();
        Assert.False(init.IsCompleted);
        // Initialisation takes at least one frame but may not need more than three.
        Assert.InRange(rig.Engine.StepUntil(() => init.IsCompleted), 1, 3);
        Assert.True(rig.Manager.isInitialized);
        // The second call returns a task that is already complete, with no engine step in between.
        Assert.True(rig.Manager.Init().IsCompleted);
    }

    [Fact]
    public async Task ANetworkThatNeverReportsTimesOutInGameTimeAndAdvertsStayUnavailable()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig();
        rig.Network.ReportsInitialization = false;
        var init = rig.Manager.Init();

        // Steps to 0.1 s before the limit, then to 0.1 s past it, so the wait is pinned to the
        // timeout constant rather than to a number of frames.
        rig.Engine.StepSeconds(INIT_TIMEOUT_SECONDS - 0.1);
        Assert.False(init.IsCompleted);
        rig.Engine.StepSeconds(0.2);
        // Timing out ends the task normally, not as a fault, so callers must read isInitialized to
        // learn whether adverts can be used.
        Assert.True(init.IsCompletedSuccessfully);
        Assert.False(rig.Manager.isInitialized);

        var result = rig.Manager.WaitAndShowRewardedAd(AdType.RewardedAd_1, CancellationToken.None);
        Assert.Equal(RewardedAdResult.LoadFailed, TestEngine.Done(result));
        // The failure comes from the manager itself, as no load request reached the network.
        Assert.Equal(0, rig.Network.LoadRequestCount);

        // A network that reports late makes adverts available after all.
        rig.Network.ReportsInitialization = true;
        rig.Engine.Step();
        Assert.True(rig.Manager.isInitialized);
    }

    [Theory]
    [InlineData(new[] { true }, true, 1)]
    [InlineData(new[] { false, true }, true, 2)]
    [InlineData(new[] { false, false, true }, true, 3)]
    [InlineData(new[] { false, false, false }, false, 3)]
    public async Task LoadsAreRetriedUpToThreeTimesEachWaitingForItsOwnOutcome(bool[] outcomes, bool expected, int attempts)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig(loadDelay: 1).Initialized();
        // Outcomes are consumed one per attempt. With false then true and a delay of 1 s, the
        // first load fails at 1 s and the second succeeds at 2 s, so the wait is open at 1.9 s and
        // done at 2.1 s.
        rig.Network.ScriptLoads(rig.Unit1, outcomes);
        var wait = rig.Manager.WaitRewardedAd(AdType.RewardedAd_1, CancellationToken.None);

        // Each attempt answers after its own delay of game time.
        rig.Engine.StepSeconds(attempts - 0.1);
        Assert.False(wait.IsCompleted);
        rig.Engine.StepSeconds(0.2);
        Assert.Equal(expected, TestEngine.Done(wait));
        Assert.Equal(attempts, rig.Network.LoadRequestCount);
    }

    [Fact]
    public async Task ATimeOutDuringTheFirstAttemptFailsAtOnceWithoutAnotherAttempt()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig(loadDelay: 10).Initialized();
        using var timeout = new CancellationTokenSource();
        var result = rig.Manager.WaitAndShowRewardedAd(AdType.RewardedAd_1, timeout.Token);
        rig.Engine.StepSeconds(5);
        // The first load would answer at 10 s, so cancelling at 5 s catches it in flight. The
        // result is read without another step, so the wait has to end on the cancellation itself.
        timeout.Cancel();
        Assert.Equal(RewardedAdResult.LoadFailed, TestEngine.Done(result));

        // Carries time past the moment the abandoned load answers, to show that its outcome does
        // not set off a retry.
        rig.Engine.StepSeconds(10);
        Assert.Equal(1, rig.Network.LoadRequestCount);
    }

    [Fact]
    public async Task AWaitThatFindsAPreloadUnderWayWaitsForItWhateverItsOwnTimeOut()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig(loadDelay: 2).Initialized();
        var first = rig.Manager.WaitRewardedAd(AdType.RewardedAd_1, CancellationToken.None);
        using var shortTimeout = new CancellationTokenSource();
        // Joins the load begun by the first call, so its token does not govern that load.
        var second = rig.Manager.WaitRewardedAd(AdType.RewardedAd_1, shortTimeout.Token);
        rig.Engine.StepSeconds(0.5);
        shortTimeout.Cancel();

        // Brings the total to 2.1 s, just past the 2 s load. Both waits succeed from a single
        // request although the second token was cancelled at 0.5 s.
        rig.Engine.StepSeconds(1.6);
        Assert.True(TestEngine.Done(first));
        Assert.True(TestEngine.Done(second));
        Assert.Equal(1, rig.Network.LoadRequestCount);
    }

    /// <summary>
    /// The advert runs for 3 seconds, so closing after 1.0 comes before the reward and closing
    /// after 3.5 comes after it.
    /// </summary>
    [Theory]
    [InlineData(1.0, RewardedAdResult.Cancelled)]
    [InlineData(3.5, RewardedAdResult.RewardReceived)]
    public async Task ClosingBeforeTheRewardCancelsAndEitherWayAPreloadStarts(double watchSeconds, RewardedAdResult expected)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig(loadDelay: 0.5).Initialized();
        var result = rig.Manager.WaitAndShowRewardedAd(AdType.RewardedAd_1, CancellationToken.None);
        rig.Engine.StepUntil(() => rig.Network.Showing is not null);
        rig.Engine.StepSeconds(watchSeconds);
        rig.Network.Close();
        rig.Engine.Step();

        Assert.Equal(expected, TestEngine.Done(result));
        // The first request loaded the advert that was shown and the second is the preload begun
        // on closing. With a 0.5 s load delay and one step since then, that preload is still under
        // way, so its task is not null.
        Assert.Equal(2, rig.Network.LoadRequestCount);
        Assert.NotNull(rig.Manager.GetAd(AdType.RewardedAd_1).loadingAdTask);
    }

    [Fact]
    public async Task AnAdvertThatFailsToDisplayIsCancelled()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig(loadDelay: 0.5).Initialized();
        rig.Network.FailNextDisplay = true;
        var result = rig.Manager.WaitAndShowRewardedAd(AdType.RewardedAd_1, CancellationToken.None);
        // One second covers the 0.5 s load and the failed display after it. The load itself
        // succeeded, which is why the result is Cancelled and not LoadFailed.
        rig.Engine.StepSeconds(1);
        Assert.Equal(RewardedAdResult.Cancelled, TestEngine.Done(result));
    }

    [Fact]
    public async Task AnOutcomeForTheOtherPlacementDoesNotAnswerAWait()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig(loadDelay: 0.5).Initialized();
        rig.Network.ScriptLoads(rig.Unit1, false, false, false);
        rig.Network.ScriptLoads(rig.Unit2, true);
        var all = rig.Manager.WaitAllAds();
        // Three failing attempts of 0.5 s take 1.5 s, so 2 s is enough for both placements to
        // settle.
        rig.Engine.StepSeconds(2);

        Assert.False(TestEngine.Done(all));
        Assert.False(rig.Network.IsRewardedAdReady(rig.Unit1));
        Assert.True(rig.Network.IsRewardedAdReady(rig.Unit2));
        // Three requests for the first placement and one for the second. If the second's success
        // had answered the first's wait, the retries would have stopped early and the total would
        // be lower.
        Assert.Equal(4, rig.Network.LoadRequestCount);
    }

    [Theory]
    [InlineData("de", true)]
    [InlineData("gb", true)]
    [InlineData("in", true)]
    [InlineData("br", true)]
    [InlineData("DE", true)]
    [InlineData("Fr", true)]
    [InlineData("jp", false)]
    [InlineData("us", false)]
    [InlineData("", false)]
    public async Task TheConsentQuestionIsForListedCountriesInAnyLetterCase(string country, bool required)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var rig = new Rig(country: country).Initialized();
        Assert.Equal(required, rig.Manager.IsGdprPopupRequired());
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(2, 1, false)]
    public async Task PersonalisedAdvertsNeedBothAgreements(int terms, int gdpr, bool consent)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        // The saved answers have to be in place before the rig initialises, because initialisation
        // already passes the advert answer to the network.
        UseAgreement(terms, gdpr);
        var rig = new Rig().Initialized();

        // Initialisation hands over the advert answer alone; the consent hand-over needs both.
        Assert.Equal(gdpr == 1, rig.Network.HasUserConsent);
        // The row with terms 0 and advert answer 1 shows the difference: consent is true after
        // initialisation and turns false here.
        rig.Manager.UpdateUserConsent();
        Assert.Equal(consent, rig.Network.HasUserConsent);
    }

    /// <summary>
    /// Builds the user data by deserialising a small save record, then makes it the shared instance
    /// that the manager reads.
    /// </summary>
    private static void UseAgreement(int terms, int gdpr)
    {
        var json = $"{{\"agreement_status\":{{\"terms_agreement\":{terms},\"gdpr_agreement\":{gdpr}}}}}";
        SingletonContainer.SetInstance(JsonSerializer.Deserialize<UserData>(json, JsonSetup.SaveRecords)!);
    }
}
