/*
 * Turns the advert network's events into tasks the game can await. Init has to complete first:
 * until CompleteInit sets the flag, new loads and shows return false. WaitAndShowRewardedAd calls
 * WaitRewardedAd, which takes a ready advert, joins the load stored in the placement's Ad, or
 * starts one through WaitRewardedAdCore. ShowRewardedAd then waits for the advert to end and
 * starts a preload for the next show. Both placements share one network, so every handler of a
 * load or show filters by unit id.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Common;
using Tamsel.Data;
using Tamsel.Utility;

namespace Tamsel.Ad;

/// <summary>
/// The game's one contact with the advert network: initialisation with the key and the player's
/// consent, rewarded adverts for the two placements (loaded with retries, shared between waits,
/// preloaded after each show), and the country test of the personalised-advert question.
/// </summary>
public sealed partial class AdManager : SingletonComponent<AdManager>
{
    public const string REWARDED_AD_UNIT_ID_1_KEY = "Ad_RewardedAdUnitId1";
    public const string REWARDED_AD_UNIT_ID_2_KEY = "Ad_RewardedAdUnitId2";

    /// <summary>
    /// Counts all attempts, the first included.
    /// </summary>
    public const int RETRY_TIMES_WHEN_AD_LOADING_FAILED = 3;

    // A network that never answers must not hold start-up for ever.
    public const double INIT_TIMEOUT_SECONDS = 5;

    /// <summary>
    /// Limits the joint wait of WaitAllAds and, separately, each preload after a show.
    /// </summary>
    private const double PRELOAD_TIMEOUT_SECONDS = 5;

    public static readonly IReadOnlyList<string> COUNTRY_REQUIRED_GDPR_AGREEMENT = new[]
    {
        "ie", "it", "ee", "at", "nl", "cy", "gr", "hr", "se", "es", "sk", "si", "cz", "dk", "de", "hu", "fi",
        "fr", "bg", "be", "pl", "pt", "mt", "lv", "lt", "ro", "lu", "is", "li", "no", "gb", "in", "br",
    };

    public readonly string REWARDED_AD_UNIT_ID_1;
    public readonly string REWARDED_AD_UNIT_ID_2;

    /// <summary>
    /// Every AdType value needs an entry, because the lookups index without a check and WaitAllAds
    /// walks the whole enum.
    /// </summary>
    private readonly Dictionary<AdType, Ad> _ads;
    private bool _isInitialized;
    /// <summary>
    /// Kept after completion, so a later Init call returns this same task and never starts a second
    /// handshake, even after a time-out.
    /// </summary>
    private Task? _initTask;
    private LocalAdNetwork? _network;
    /// <summary>
    /// Null until CompleteInit runs, which makes IsGdprPopupRequired answer false before then.
    /// </summary>
    private LocalAdNetwork.SdkConfiguration? _sdkConfiguration;

    public AdManager()
    {
        var settings = GameStorage.settings;
        REWARDED_AD_UNIT_ID_1 = settings.GetString(REWARDED_AD_UNIT_ID_1_KEY, "3f9c2a7b1d4e6f80");
        REWARDED_AD_UNIT_ID_2 = settings.GetString(REWARDED_AD_UNIT_ID_2_KEY, "8e1b7c4d2a9f0635");
        _ads = new Dictionary<AdType, Ad>
        {
            [AdType.RewardedAd_1] = new Ad(REWARDED_AD_UNIT_ID_1),
            [AdType.RewardedAd_2] = new Ad(REWARDED_AD_UNIT_ID_2),
        };
    }

    public enum AdType
    {
        RewardedAd_1 = 0,
        RewardedAd_2 = 1,
    }

    public enum RewardedAdResult
    {
        RewardReceived = 0,
        /// <summary>
        /// Also the result when the caller's token ends the load or initialisation has not
        /// completed.
        /// </summary>
        LoadFailed = 1,
        /// <summary>
        /// Covers an advert closed before its reward as well as one that could not be displayed.
        /// </summary>
        Cancelled = 2,
    }

    public bool isInitialized => _isInitialized;

    internal LocalAdNetwork network => _network ??= LocalAdNetwork.Of(Runtime);

    internal Ad GetAd(AdType adType) => _ads[adType];

    public Task Init()
    {
        if (_isInitialized)
        {
            return Task.CompletedTask;
        }

        return _initTask ??= InitCore();
    }

    /// <summary>
    /// The token limits only the loading; once the advert is on screen, it no longer has any
    /// effect.
    /// </summary>
    public async Task<RewardedAdResult> WaitAndShowRewardedAd(AdType adType, CancellationToken ct)
    {
        if (!await WaitRewardedAd(adType, ct))
        {
            return RewardedAdResult.LoadFailed;
        }

        return await ShowRewardedAd(adType) ? RewardedAdResult.RewardReceived : RewardedAdResult.Cancelled;
    }

    public async Task<bool> WaitAllAds()
    {
        using var timeout = GameTask.CreateTimeout(TimeSpan.FromSeconds(PRELOAD_TIMEOUT_SECONDS));
        var waits = new List<Task<bool>>();
        foreach (var adType in Enum.GetValues<AdType>())
        {
            // Waits are started before any is awaited, so the placements load side by side within
            // the same time limit.
            waits.Add(WaitRewardedAd(adType, timeout.Token));
        }

        var results = await Task.WhenAll(waits);
        return Array.TrueForAll(results, static ok => ok);
    }

    public Task ShowAttDialogIfNeeded() => Task.CompletedTask;

    public bool IsGdprPopupRequired()
    {
        // Surrounding blanks are dropped before the comparison: " DE " matches "de", while "jp"
        // matches nothing and gives false.
        var code = _sdkConfiguration?.CountryCode?.Trim();
        if (string.IsNullOrEmpty(code))
        {
            return false;
        }

        // The network may spell the code in either case; the list is lower case.
        for (var i = 0; i < COUNTRY_REQUIRED_GDPR_AGREEMENT.Count; i++)
        {
            if (string.Equals(COUNTRY_REQUIRED_GDPR_AGREEMENT[i], code, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Passes the stored answers on to the network; consent needs both the terms and the GDPR
    /// question agreed.
    /// </summary>
    public void UpdateUserConsent()
    {
        var status = UserData.instance.agreementStatus;
        var consent = status.termsAgreement == UserAgreementStatusData.AgreementStatus.Agreed
            && status.gdprAgreement == UserAgreementStatusData.AgreementStatus.Agreed;
        network.SetHasUserConsent(consent);
    }

    internal async Task<bool> WaitRewardedAd(AdType adType, CancellationToken ct)
    {
        var ad = _ads[adType];
        if (network.IsRewardedAdReady(ad.unitId))
        {
            // The advert is ready, so the stored task has served its purpose; dropping it keeps a
            // later call from reading its old result.
            ad.loadingAdTask = null;
            return true;
        }

        if (ad.loadingAdTask is { } stored)
        {
            // The stored load has its own time-out; the caller's token does not cut it short.
            var loaded = await stored;
            // Another caller may have stored a newer load during the await; only the task awaited
            // here may be cleared.
            if (ReferenceEquals(ad.loadingAdTask, stored))
            {
                ad.loadingAdTask = null;
            }

            if (loaded)
            {
                return true;
            }
        }

        // Reached when nothing was stored or the stored load failed, so a failed preload still
        // gets a fresh round of attempts under the caller's own token.
        var load = WaitRewardedAdCore(adType, ct);
        // Stored before the await so that callers arriving meanwhile join this load.
        ad.loadingAdTask = load;
        return await load;
    }

    internal async Task<bool> WaitRewardedAdCore(AdType adType, CancellationToken ct)
    {
        if (!_isInitialized)
        {
            return false;
        }

        var unitId = _ads[adType].unitId;
        // Both handlers complete whichever attempt this points to; the loop below moves it on each
        // round.
        TaskCompletionSource<bool>? attempt = null;

        // Both placements may load at once; an attempt listens to its own unit only.
        void OnLoaded(string id, LocalAdNetwork.AdInfo info)
        {
            if (id == unitId)
            {
                attempt?.TrySetResult(true);
            }
        }

        void OnLoadFailed(string id, LocalAdNetwork.ErrorInfo error)
        {
            if (id == unitId)
            {
                attempt?.TrySetResult(false);
            }
        }

        var sdk = network;
        sdk.OnAdLoadedEvent += OnLoaded;
        sdk.OnAdLoadFailedEvent += OnLoadFailed;
        try
        {
            // A failed round goes straight to the next. Outcomes of fail, fail, success return
            // true in the third round; three failures return false without a fourth request.
            for (var i = 0; i < RETRY_TIMES_WHEN_AD_LOADING_FAILED; i++)
            {
                if (ct.IsCancellationRequested)
                {
                    return false;
                }

                var current = new TaskCompletionSource<bool>();
                // Set before the request, so an outcome raised from inside LoadRewardedAd would
                // still reach this attempt. A completed source cannot be reused, hence a new one
                // each round.
                attempt = current;
                sdk.LoadRewardedAd(unitId);
                bool loaded;
                // Cancelling completes the attempt with false, so the await ends without an
                // exception; the using removes the registration before the next round.
                using (ct.Register(static state => ((TaskCompletionSource<bool>)state!).TrySetResult(false), current))
                {
                    loaded = await current.Task;
                }

                // Tells a cancelled attempt from a failed one and stops the retries. If the load
                // succeeded just as the token ended, the result is false, but the network still
                // holds the advert for the next call.
                if (ct.IsCancellationRequested)
                {
                    return false;
                }

                if (loaded)
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            // Without this, each finished wait would leave its handlers attached to the network,
            // which lives on.
            sdk.OnAdLoadedEvent -= OnLoaded;
            sdk.OnAdLoadFailedEvent -= OnLoadFailed;
        }
    }

    internal async Task<bool> ShowRewardedAd(AdType adType)
    {
        var unitId = _ads[adType].unitId;
        var sdk = network;
        if (!_isInitialized || !sdk.IsRewardedAdReady(unitId))
        {
            return false;
        }

        var rewarded = false;
        // Completes with true when the advert is hidden and false when it cannot be displayed;
        // whichever comes first counts.
        var closed = new TaskCompletionSource<bool>();

        void OnReward(string id, LocalAdNetwork.Reward reward, LocalAdNetwork.AdInfo info)
        {
            // A reward reported after the advert was hidden does not count.
            if (id == unitId && !closed.Task.IsCompleted)
            {
                rewarded = true;
            }
        }

        void OnDisplayFailed(string id, LocalAdNetwork.ErrorInfo error, LocalAdNetwork.AdInfo info)
        {
            if (id == unitId)
            {
                closed.TrySetResult(false);
            }
        }

        void OnHidden(string id, LocalAdNetwork.AdInfo info)
        {
            if (id == unitId)
            {
                closed.TrySetResult(true);
            }
        }

        sdk.OnAdReceivedRewardEvent += OnReward;
        sdk.OnAdDisplayFailedEvent += OnDisplayFailed;
        sdk.OnAdHiddenEvent += OnHidden;
        bool hiddenNormally;
        try
        {
            // Called after the handlers are attached, so that no event of this show is missed.
            sdk.ShowRewardedAd(unitId);
            hiddenNormally = await closed.Task;
        }
        finally
        {
            sdk.OnAdReceivedRewardEvent -= OnReward;
            sdk.OnAdDisplayFailedEvent -= OnDisplayFailed;
            sdk.OnAdHiddenEvent -= OnHidden;
        }

        // Runs after a failed display too, and before the result is returned, so the next wait for
        // this placement finds a load to join.
        StartPreload(adType);
        // A reward counts only if the advert also ended by being hidden; an early close gives no
        // reward event and so false.
        return rewarded && hiddenNormally;
    }

    private void StartPreload(AdType adType)
    {
        // Not in a using, because the load outlives this method; the continuation below disposes
        // the source when the load ends.
        var timeout = GameTask.CreateTimeout(TimeSpan.FromSeconds(PRELOAD_TIMEOUT_SECONDS));
        var preload = WaitRewardedAdCore(adType, timeout.Token);
        // Replaces any earlier task, so the next WaitRewardedAd joins this preload.
        _ads[adType].loadingAdTask = preload;
        _ = preload.ContinueWith(static (_, state) => ((CancellationTokenSource)state!).Dispose(), timeout, TaskContinuationOptions.ExecuteSynchronously);
        preload.Forget();
    }

    private async Task InitCore()
    {
        var initialized = new TaskCompletionSource<LocalAdNetwork.SdkConfiguration>();
        var sdk = network;
        // Attached before InitializeSdk so the report cannot be missed; TrySetResult ignores a
        // repeated one.
        sdk.OnSdkInitializedEvent += configuration => initialized.TrySetResult(configuration);
        sdk.SetSdkKey(SecretConfig.AD_SDK_KEY);
        sdk.InitializeSdk();

        var timeout = GameTask.DelaySeconds(INIT_TIMEOUT_SECONDS).AsTask();
        if (await Task.WhenAny(initialized.Task, timeout) != initialized.Task)
        {
            // Adverts stay unavailable until the network reports after all.
            Log.Warning("The advert network did not report initialisation in time; adverts are unavailable for now.");
            // Completes initialisation if the report arrives late. It runs only on success and,
            // where possible, directly on the thread that raises the event.
            _ = initialized.Task.ContinueWith(
                static (t, state) => ((AdManager)state!).CompleteInit(t.Result),
                this,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
            return;
        }

        // Reading Result does not block here, since WhenAny has just returned this very task.
        CompleteInit(initialized.Task.Result);
    }

    private void CompleteInit(LocalAdNetwork.SdkConfiguration configuration)
    {
        // Keeps a second report from overwriting the state and a late one from touching a
        // destroyed component.
        if (_isInitialized || IsDestroyed)
        {
            return;
        }

        _sdkConfiguration = configuration;
        network.SetHasUserConsent(UserData.instance.agreementStatus.isGdprAgreed);
        // Set last, so code that sees isInitialized as true also finds the configuration stored
        // and the consent passed on.
        _isInitialized = true;
    }
}
