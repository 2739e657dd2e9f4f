using Engine;
using Tamsel.Ad;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel;

/// <summary>Start-up through the managers registered in the first scene.</summary>
public sealed class SceneStartupSteps : IStartupSteps
{
    public const int TARGET_FRAME_RATE = 60;

    public void SetPlatformSettings()
    {
        // The desktop window has one pointer and a fixed landscape shape, so the touch and
        // orientation settings of a phone have nothing to set here.
        Runtime.Current.Time.TargetFrameRate = TARGET_FRAME_RATE;
    }

    public Task InitAssetManager() => Registered(AssetManager.instance).Init();

    public Task CacheAssets() => AssetCacher.Cache();

    public Task LoadMasterData() => MasterDataInitializer.Initialize();

    public Task LoadUserData() => UserDataInitializer.Initialize();

    public Task InitAds() => Registered(AdManager.instance).Init();

    private static T Registered<T>(T? manager)
        where T : class =>
        manager ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered in the first scene.");
}
