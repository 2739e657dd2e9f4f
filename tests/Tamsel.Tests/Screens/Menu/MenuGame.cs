using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Engine.Text;
using Engine.UI;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Utility;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Menu;

/// <summary>
/// The whole game brought up headless on a fresh data folder, stopped before the splash, so a
/// test can open any screen through the view manager and tap its objects by name. Pages,
/// analytics events and button sounds are recorded.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    private readonly string _folder;
    private readonly bool _ownsFolder;

    /// <summary>
    /// A new game; <paramref name="folder"/> restarts on the data folder of an earlier one, whose
    /// saved language then stays, while a new folder starts in <paramref name="locale"/>.
    /// </summary>
    public MenuGame(string countryCode = "jp", DateTime? now = null, LocalizeUtil.Locale locale = LocalizeUtil.Locale.en, string? folder = null)
    {
        _ownsFolder = folder is null;
        _folder = folder ?? Path.Combine(Path.GetTempPath(), "tamsel-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Host = new HeadlessHost(now: now ?? new DateTime(2026, 5, 2, 10, 0, 0));
        Network = LocalAdNetwork.Install(Host.Runtime, countryCode: countryCode, loadDelaySeconds: 0.1);
        TamselGame.BuildFirstScene(Host.Runtime, DataFolder.Resolve(_folder), new NoFirstView());
        var context = GameContext.Of(Host.Runtime);
        context.analyticsService = Analytics;
        context.buttonSePlayer = Sounds.Add;
        DelayedUrlOpener.Initialize(Pages);

        var bootstrap = Host.Runtime.Roots.Select(r => r.GetComponent<Bootstrap>()).Single(b => b is not null)!;
        StepWithFiles(() => bootstrap.startTask is { IsCompleted: true });
        Assert.True(bootstrap.startTask!.IsCompletedSuccessfully, bootstrap.startTask.Exception?.ToString());
        if (_ownsFolder)
        {
            UserData.instance.SetLocale(locale);
        }

        Manager = ViewManager.instance!;
    }

    public HeadlessHost Host { get; }

    public LocalAdNetwork Network { get; }

    public ViewManager Manager { get; }

    public AnalyticsRecorder Analytics { get; } = new();

    public List<string> Sounds { get; } = new();

    public RecordingLauncher Pages { get; } = new();

    public string Folder => _folder;

    /// <summary>Opens a screen as the menu's buttons do and waits until it is shown.</summary>
    public T Open<T>(object? parameter = null)
        where T : Component, IViewBase
    {
        Manager.StartView<T>(parameter);
        Settle();
        return Top<T>();
    }

    public T Top<T>()
        where T : Component
        => Manager.GetCurrentView()?.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"{typeof(T).Name} is not the top view (it is {Manager.GetCurrentView()?.Name ?? "none"}).");

    /// <summary>Waits until no screen change is pending, then lets a tap's lock and the popups' scale-in run out.</summary>
    public void Settle()
    {
        StepWithFiles(() => Manager.isIdle);
        Host.Step(12);
    }

    /// <summary>Taps the middle of the active object of that name and lets the press finish.</summary>
    public void Tap(string name)
    {
        var target = Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active {name}.");
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        Host.Tap(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
        Host.Step(3);
    }

    public void Back()
    {
        Host.PressBack();
        Settle();
    }

    /// <summary>The texts of the active labels under the top view.</summary>
    public List<string> Texts(GameObject? root = null)
    {
        var labels = (root ?? Manager.GetCurrentView()!).GetComponentsInChildren<TextLabel>();
        return labels.Where(l => l.IsActiveAndEnabled).Select(l => l.Text).ToList();
    }

    /// <summary>Steps frames until the condition holds, giving file reads and writes on worker threads real time.</summary>
    public void StepWithFiles(Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
            {
                throw new Xunit.Sdk.XunitException("The condition was not met within 20 s.");
            }

            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Accepts the terms as the title's first start does, so the advert consent can be given.</summary>
    public void AcceptTerms()
    {
        var context = GameContext.Of(Host.Runtime);
        var prompts = context.consentPrompts;
        context.consentPrompts = new AcceptingPrompts();
        var accepted = UserData.instance.agreementStatus.ShowTermsOfUseAndPrivacyPolicyPopupIfNeeded();
        StepWithFiles(() => accepted.IsCompleted);
        context.consentPrompts = prompts;
    }

    public void Dispose()
    {
        if (!_ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private sealed class AcceptingPrompts : IConsentPrompts
    {
        public Task ShowTermsOfUseAndPrivacyPolicyPopup() => Task.CompletedTask;

        public Task<UserAgreementStatusData.AgreementStatus> ShowGdprPopup() => Task.FromResult(UserAgreementStatusData.AgreementStatus.Agreed);

        public bool IsGdprPopupRequired() => true;
    }

    /// <summary>Keeps the pages the game asked the browser for.</summary>
    internal sealed class RecordingLauncher : IUrlLauncher
    {
        public List<string> opened { get; } = new();

        public void Open(Uri address) => opened.Add(address.AbsoluteUri);
    }

    // Every start-up step of the game but the first screen, which each test chooses.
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
