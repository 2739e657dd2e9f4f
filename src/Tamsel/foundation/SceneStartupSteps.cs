/*
 * Carries out the single steps of start-up by passing each one on to the manager or helper that
 * does the work. The caller decides the order of the steps. Those that use a manager look it up
 * through Registered at the time of the call, so the scene's managers must have been created
 * before.
 */
using Engine;
using Engine.Rendering;
using Tamsel.Ad;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Sound;
using Tamsel.TapEffect;
using Tamsel.View;

namespace Tamsel;

/// <summary>Start-up through the managers registered in the first scene.</summary>
public sealed class SceneStartupSteps : IStartupSteps
{
    public const int TARGET_FRAME_RATE = 60;

    public void SetPlatformSettings()
    {
        Runtime.Current.Time.TargetFrameRate = TARGET_FRAME_RATE;
        var screen = Screen.Current;
        screen.MultiTouchEnabled = false;
        screen.AutorotateToLandscape = true;
    }

    public Task InitAssetManager() => Registered(AssetManager.instance).Init();

    public Task CacheAssets() => AssetCacher.Cache();

    public void InitViewManager() => Registered(ViewManager.instance).Init();

    public void InitTapEffectManager() => Registered(TapEffectManager.instance).Init();

    public Task LoadMasterData() => MasterDataInitializer.Initialize();

    public Task LoadUserData() => UserDataInitializer.Initialize();

    public void InitSound(float bgmVolume, float seVolume)
    {
        var sound = Registered(SoundManager.instance);
        sound.InitForBgm(bgmVolume);
        sound.InitForSe(seVolume);
    }

    public Task InitAds() => Registered(AdManager.instance).Init();

    public void SetScreenResolution() => ScreenUtil.SetScreenResolution();

    public void StartFirstView() => Registered(ViewManager.instance).StartView<SplashView, FadeTransition>(null, shouldClearHistory: false);

    /// <summary>
    /// Replaces a later null reference failure with an exception that names the missing type. It is
    /// thrown by the step's call itself, not through the returned task.
    /// </summary>
    private static T Registered<T>(T? manager)
        where T : class =>
        manager ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered in the first scene.");
}
