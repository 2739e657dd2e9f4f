using Engine;
using Engine.Tasks;
using Tamsel.Ad;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Utility;

namespace Tamsel;

/// <summary>The composition root: builds the first scene, whose start-up component brings the game up.</summary>
public static class TamselGame
{
    public static void BuildFirstScene(Runtime runtime, IStartupSteps? steps = null)
    {
        runtime.MakeCurrent();
        MainThreadScheduler.Of(runtime);
        MasterDataLoader.source = new AssetMasterDataSource();

        // One object per scene manager; each registers itself on creation, before start-up starts.
        new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        new GameObject(nameof(AdManager)).AddComponent<AdManager>();

        // The sound, tap-effect and view managers join here as their services land.
        var bootstrap = new GameObject(nameof(Bootstrap)).AddComponent<Bootstrap>();
        if (steps is not null)
        {
            bootstrap.UseSteps(steps);
        }

        DelayedUrlOpener.Initialize();
    }
}
