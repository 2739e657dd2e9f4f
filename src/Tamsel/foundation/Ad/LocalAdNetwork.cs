using Engine;
using Tamsel.Utility;

namespace Tamsel.Ad;

/// <summary>
/// The advert network the game talks to: a local stand-in with the calls and events of a rewarded
/// advert SDK. It initialises on the next frame, reports the country code of a setting, loads after
/// a delay in game time (or fails, as scripted), and shows a full-screen advert with a countdown
/// after which the reward is raised; the hidden event follows when the advert is closed. Every
/// event is raised on the main thread, in the frame's update phase, and names its ad unit.
/// </summary>
public sealed partial class LocalAdNetwork
{
    public const string COUNTRY_CODE_KEY = "AdNetwork_CountryCode";
    public const string LOAD_DELAY_KEY = "AdNetwork_LoadDelayMilliseconds";
    public const string FAIL_LOADS_KEY = "AdNetwork_FailLoads";
    public const string ADVERT_SECONDS_KEY = "AdNetwork_AdvertSeconds";

    private readonly Runtime _runtime;
    private readonly List<PendingLoad> _pendingLoads = new();
    private readonly Dictionary<string, Queue<bool>> _scriptedLoads = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readyUnits = new(StringComparer.Ordinal);
    private readonly List<(string UnitId, ErrorInfo Error, AdInfo Info)> _pendingDisplayFailures = new();
    private long _initializeOnFrame = -1;
    private int _serial;
    private string _sdkKey = string.Empty;
    private GameObject? _screen;

    private LocalAdNetwork(Runtime runtime, string countryCode, double loadDelaySeconds, bool failLoads, double advertSeconds)
    {
        _runtime = runtime;
        CountryCode = countryCode;
        LoadDelaySeconds = loadDelaySeconds;
        FailAllLoads = failLoads;
        AdvertSeconds = advertSeconds;
        runtime.AddSystem(FrameSlot.Services, Tick);
    }

    public event Action<SdkConfiguration>? OnSdkInitializedEvent;

    public event Action<string, AdInfo>? OnAdLoadedEvent;

    public event Action<string, ErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, Reward, AdInfo>? OnAdReceivedRewardEvent;

    public event Action<string, ErrorInfo, AdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, AdInfo>? OnAdHiddenEvent;

    /// <summary>The two-letter code reported in the configuration, as the setting spells it.</summary>
    public string CountryCode { get; set; }

    /// <summary>Game time between a load request and its outcome.</summary>
    public double LoadDelaySeconds { get; set; }

    /// <summary>Every load fails (as when offline), unless a scripted outcome says otherwise.</summary>
    public bool FailAllLoads { get; set; }

    /// <summary>Length of an advert's countdown before its reward.</summary>
    public double AdvertSeconds { get; set; }

    /// <summary>When false the network never reports initialisation (a network that hangs).</summary>
    public bool ReportsInitialization { get; set; } = true;

    /// <summary>The next show request fails to display.</summary>
    public bool FailNextDisplay { get; set; }

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; private set; }

    public SdkConfiguration? Configuration { get; private set; }

    /// <summary>Load requests made so far, by ad unit.</summary>
    public int LoadRequestCount { get; private set; }

    public ShowingAd? Showing { get; private set; }

    /// <summary>Builds the advert's full-screen picture; without one an advert runs unseen (headless tests).</summary>
    public IAdScreenFactory? ScreenFactory { get; set; } = LocalAdScreenFactory.Instance;

    /// <summary>The network of <paramref name="runtime"/>, created with the settings on first use.</summary>
    public static LocalAdNetwork Of(Runtime runtime)
    {
        return runtime.GetSystem(static rt =>
        {
            var settings = GameStorage.settings;
            return new LocalAdNetwork(
                rt,
                settings.GetString(COUNTRY_CODE_KEY, "jp"),
                settings.GetInt(LOAD_DELAY_KEY, 500) / 1000.0,
                settings.GetInt(FAIL_LOADS_KEY, 0) != 0,
                settings.GetInt(ADVERT_SECONDS_KEY, 5));
        });
    }

    /// <summary>Installs a network with explicit values, for tests and tools.</summary>
    public static LocalAdNetwork Install(Runtime runtime, string countryCode = "jp", double loadDelaySeconds = 0.5, double advertSeconds = 5)
    {
        var network = new LocalAdNetwork(runtime, countryCode, loadDelaySeconds, false, advertSeconds);
        runtime.SetSystem(network);
        return network;
    }

    public void SetSdkKey(string sdkKey)
    {
        _sdkKey = sdkKey ?? string.Empty;
    }

    public void InitializeSdk()
    {
        if (_initializeOnFrame < 0)
        {
            _initializeOnFrame = _runtime.Time.FrameCount + 1;
        }
    }

    public void SetHasUserConsent(bool hasUserConsent)
    {
        HasUserConsent = hasUserConsent;
    }

    /// <summary>Scripts the outcomes of the next loads of <paramref name="unitId"/>, in order.</summary>
    public void ScriptLoads(string unitId, params bool[] succeeds)
    {
        if (!_scriptedLoads.TryGetValue(unitId, out var queue))
        {
            queue = new Queue<bool>();
            _scriptedLoads[unitId] = queue;
        }

        foreach (var outcome in succeeds)
        {
            queue.Enqueue(outcome);
        }
    }

    public bool IsRewardedAdReady(string unitId) => IsInitialized && _readyUnits.Contains(unitId);

    public void LoadRewardedAd(string unitId)
    {
        LoadRequestCount++;
        var succeeds = IsInitialized && _sdkKey.Length > 0 && !FailAllLoads;
        if (_scriptedLoads.TryGetValue(unitId, out var queue) && queue.Count > 0)
        {
            succeeds = IsInitialized && queue.Dequeue();
        }

        _pendingLoads.Add(new PendingLoad(unitId, _runtime.Time.GameTime + LoadDelaySeconds, succeeds));
    }

    public void ShowRewardedAd(string unitId)
    {
        var info = new AdInfo(unitId, ++_serial);
        if (!IsRewardedAdReady(unitId) || Showing is not null || FailNextDisplay)
        {
            FailNextDisplay = false;
            _pendingDisplayFailures.Add((unitId, new ErrorInfo(-1, "The advert could not be displayed."), info));
            return;
        }

        _readyUnits.Remove(unitId);
        Showing = new ShowingAd(info, AdvertSeconds);
        _screen = ScreenFactory?.Create(this, Showing);
    }

    /// <summary>Closes the advert on screen (its close button); raises the hidden event.</summary>
    public void Close()
    {
        var showing = Showing;
        if (showing is null)
        {
            return;
        }

        Showing = null;
        showing.IsClosed = true;
        EngineObject.Destroy(_screen);
        _screen = null;
        OnAdHiddenEvent?.Invoke(showing.Info.AdUnitIdentifier, showing.Info);
    }

    private void Tick()
    {
        if (_initializeOnFrame >= 0 && !IsInitialized && ReportsInitialization && _runtime.Time.FrameCount >= _initializeOnFrame)
        {
            IsInitialized = true;
            Configuration = new SdkConfiguration(CountryCode);
            OnSdkInitializedEvent?.Invoke(Configuration);
        }

        if (_pendingDisplayFailures.Count > 0)
        {
            var failures = _pendingDisplayFailures.ToArray();
            _pendingDisplayFailures.Clear();
            foreach (var (unitId, error, info) in failures)
            {
                OnAdDisplayFailedEvent?.Invoke(unitId, error, info);
            }
        }

        // Outcomes are taken out first: a handler may ask for the next load from inside the event.
        var now = _runtime.Time.GameTime;
        List<PendingLoad>? due = null;
        for (var i = 0; i < _pendingLoads.Count; i++)
        {
            if (now + 1e-9 >= _pendingLoads[i].CompleteAt)
            {
                (due ??= new List<PendingLoad>()).Add(_pendingLoads[i]);
                _pendingLoads.RemoveAt(i--);
            }
        }

        if (due is not null)
        {
            foreach (var load in due)
            {
                if (load.Succeeds)
                {
                    _readyUnits.Add(load.UnitId);
                    OnAdLoadedEvent?.Invoke(load.UnitId, new AdInfo(load.UnitId, ++_serial));
                }
                else
                {
                    OnAdLoadFailedEvent?.Invoke(load.UnitId, new ErrorInfo(204, "No fill."));
                }
            }
        }

        var showing = Showing;
        if (showing is not null && !showing.RewardGranted)
        {
            showing.RemainingSeconds -= _runtime.Time.DeltaTime;
            if (showing.RemainingSeconds <= 1e-9)
            {
                showing.RemainingSeconds = 0;
                showing.RewardGranted = true;
                OnAdReceivedRewardEvent?.Invoke(showing.Info.AdUnitIdentifier, new Reward("reward", 1), showing.Info);
            }
        }
    }

    private sealed record PendingLoad(string UnitId, double CompleteAt, bool Succeeds);
}
