namespace Tamsel;

/// <summary>
/// The steps of start-up, in the order <see cref="Bootstrap"/> runs them. The scene's managers
/// provide them; tests put recording stand-ins in their place.
/// </summary>
public interface IStartupSteps
{
    void SetPlatformSettings();

    Task InitAssetManager();

    Task CacheAssets();

    void InitViewManager();

    void InitTapEffectManager();

    Task LoadMasterData();

    Task LoadUserData();

    /// <summary>Music and effect levels, 0 to 1.</summary>
    void InitSound(float bgmVolume, float seVolume);

    Task InitAds();

    void SetScreenResolution();

    void StartFirstView();
}
