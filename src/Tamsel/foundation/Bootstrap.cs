using Engine;
using Engine.Tasks;
using Tamsel.Data;

namespace Tamsel;

/// <summary>
/// Brings the game up once, when the first scene starts: services in a fixed order, then the
/// master and save data. A failing step ends the sequence; the failure is logged and shown.
/// </summary>
public sealed class Bootstrap : Component
{
    private IStartupSteps _steps = new SceneStartupSteps();

    /// <summary>The running start-up, once the component has started.</summary>
    public Task? startTask { get; private set; }

    internal void UseSteps(IStartupSteps steps) => _steps = steps;

    /// <summary>Whole volume steps of the save data (0 to 10) as levels 0 to 1; a damaged file cannot go beyond.</summary>
    public static float ToVolume(int step) => Math.Clamp(step, 0, 10) / 10f;

    public async Task StartAsync()
    {
        _steps.SetPlatformSettings();
        await _steps.InitAssetManager();
        await _steps.CacheAssets();
        _steps.InitViewManager();
        _steps.InitTapEffectManager();
        await _steps.LoadMasterData();
        await _steps.LoadUserData();

        var user = UserData.instance;
        var bgmVolume = ToVolume(user.bgmVolume);
        var seVolume = ToVolume(user.seVolume);
        _steps.InitSound(bgmVolume, seVolume);

        // The network's initialisation has a time-out: without adverts the game still starts.
        await _steps.InitAds();
        _steps.SetScreenResolution();
        _steps.StartFirstView();
    }

    protected override void Start()
    {
        startTask = StartAsync();
        ShowFailure(startTask).Forget();
    }

    private async Task ShowFailure(Task start)
    {
        try
        {
            await start;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Start-up");
            if (IsAlive(this))
            {
                StartupErrorScreen.Show(exception);
            }
        }
    }
}
