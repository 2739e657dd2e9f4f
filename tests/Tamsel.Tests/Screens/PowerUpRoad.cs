using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Tests.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

/// <summary>
/// The game brought up headless through the composition root with no first view, so a test opens
/// a power-up screen directly over a prepared save and drives it with taps by object name.
/// </summary>
public sealed class PowerUpRoad : IDisposable
{
    private readonly GameScope _scope;
    private readonly IDisposable _logCapture;

    private PowerUpRoad(GameScope scope, IDisposable logCapture, List<string> problems)
    {
        _scope = scope;
        _logCapture = logCapture;
        this.problems = problems;
        Host = new HeadlessHost();
        TamselGame.BuildFirstScene(Host.Runtime, DataFolder.Resolve(scope.Folder), new NoFirstView());
        AnalyticsEventSender.service = scope.Analytics;
        var bootstrap = Host.Runtime.Roots.Select(r => r.GetComponent<Bootstrap>()).Single(b => b is not null)!;
        if (!StepUntil(() => bootstrap.startTask is { IsCompleted: true }))
        {
            throw new TimeoutException("Start-up did not finish.");
        }

        if (!bootstrap.startTask!.IsCompletedSuccessfully)
        {
            throw new InvalidOperationException("Start-up failed.", bootstrap.startTask.Exception);
        }

        Manager = ViewManager.instance!;
    }

    public HeadlessHost Host { get; }

    public ViewManager Manager { get; }

    /// <summary>The warnings and errors this test's game logged.</summary>
    public List<string> problems { get; }

    public AnalyticsRecorder Analytics => _scope.Analytics;

    public string SaveFolder => _scope.SaveFolder;

    public static UserData Save => UserData.instance;

    // Not async itself: the scope's context and the log capture are entered here, for the calling test's flow.
    public static Task<PowerUpRoad> StartAsync(LocalizeUtil.Locale locale = LocalizeUtil.Locale.ja)
    {
        var problems = new List<string>();
        var capture = TestLog.Capture((level, line) =>
        {
            if (level >= LogLevel.Warning)
            {
                lock (problems)
                {
                    problems.Add(line);
                }
            }
        });
        return StartWith(GameScope.EnterAsync(loadShippedTables: false), capture, problems, locale);
    }

    private static async Task<PowerUpRoad> StartWith(Task<GameScope> entering, IDisposable capture, List<string> problems, LocalizeUtil.Locale locale)
    {
        var scope = await entering;
        try
        {
            var road = new PowerUpRoad(scope, capture, problems);
            Save.SetLocale(locale);
            return road;
        }
        catch
        {
            scope.Dispose();
            capture.Dispose();
            throw;
        }
    }

    /// <summary>Sets the coins to exactly <paramref name="coins"/>.</summary>
    public static void SetCoins(long coins)
    {
        Save.AddCoin((int)-Save.coin);
        Save.AddCoin((int)coins);
    }

    public T Open<T>()
        where T : Component, IViewBase
    {
        Manager.StartView<T>();
        Settle();
        return Manager.GetCurrentView()!.GetComponent<T>()!;
    }

    /// <summary>Steps until the view manager is idle and the button lock has run out.</summary>
    public void Settle()
    {
        if (!StepUntil(() => Manager.isIdle, 5))
        {
            throw new TimeoutException("The view manager did not settle.");
        }

        Host.Step(10);
    }

    /// <summary>Steps frames until the condition holds, giving save files on worker threads real time to finish.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 20)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>Taps the centre of the active object named <paramref name="name"/> (under <paramref name="within"/> when given).</summary>
    public void Tap(string name, GameObject? within = null)
    {
        var target = Find(name, within) ?? throw new Xunit.Sdk.XunitException($"No active {name}.");
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        Host.Tap(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
        Host.Step(3);
    }

    public GameObject? Find(string name, GameObject? within = null)
    {
        if (within is null)
        {
            return Host.Find(name);
        }

        foreach (var transform in within.GetComponentsInChildren<Transform>(false))
        {
            if (transform.GameObject.Name == name && transform.GameObject.ActiveInHierarchy)
            {
                return transform.GameObject;
            }
        }

        return null;
    }

    /// <summary>Opens the confirmation from the power-up button and waits until it is shown.</summary>
    public T OpenConfirmation<T>()
        where T : PowerUpConfirmPopupContent
    {
        Tap("PowerUpButton", Manager.GetCurrentView());
        Settle();
        var popup = Manager.GetCurrentPopup()?.GetComponentInChildren<T>()
            ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} is shown.");
        return popup;
    }

    public void TapPopupButton(int number) => Tap("Button" + number, Manager.GetCurrentPopup());

    public void PressBack()
    {
        Host.PressBack();
        Host.Step(2);
    }

    /// <summary>The levels of the power-up events sent, in order.</summary>
    public List<long> LevelUpEvents(string name) => Analytics.events
        .Where(e => e.eventName == "level_up" && e.parameters.Any(p => p.name == "character" && p.text == name))
        .Select(e => e.parameters.Single(p => p.name == "level").number ?? -1)
        .ToList();

    /// <summary>Steps frames until <paramref name="task"/> (which may hop back to the main thread) has finished.</summary>
    public void Wait(Task task)
    {
        if (!StepUntil(() => task.IsCompleted))
        {
            throw new TimeoutException("The task did not finish.");
        }

        task.GetAwaiter().GetResult();
    }

    /// <summary>Reads the save record back from its file, as the next start would.</summary>
    public UserData ReloadSave()
    {
        SingletonContainer.RemoveInstance<UserData>();

        // The read comes back on the engine's main thread, which only moves while frames are stepped.
        var load = UserData.Load();
        if (!StepUntil(() => load.IsCompleted))
        {
            throw new TimeoutException("The save record did not load.");
        }

        load.GetAwaiter().GetResult();
        return UserData.instance;
    }

    public void Dispose()
    {
        _scope.Dispose();
        _logCapture.Dispose();
    }

    private sealed class NoFirstView : IStartupSteps
    {
        private readonly SceneStartupSteps _steps = new();

        public void SetPlatformSettings() => _steps.SetPlatformSettings();

        public Task InitAssetManager() => _steps.InitAssetManager();

        public Task CacheAssets() => _steps.CacheAssets();

        public void InitViewManager() => _steps.InitViewManager();

        public void InitTapEffectManager() => _steps.InitTapEffectManager();

        public Task LoadMasterData() => _steps.LoadMasterData();

        public Task LoadUserData() => _steps.LoadUserData();

        public void InitSound(float bgmVolume, float seVolume) => _steps.InitSound(bgmVolume, seVolume);

        public Task InitAds() => _steps.InitAds();

        public void SetScreenResolution() => _steps.SetScreenResolution();

        public void StartFirstView()
        {
        }
    }
}
