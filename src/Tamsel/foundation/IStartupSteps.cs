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

    Task LoadMasterData();

    Task LoadUserData();

    Task InitAds();
}
