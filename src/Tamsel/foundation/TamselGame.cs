using Engine;
using Engine.Assets;
using Engine.Storage;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Ad;
using Tamsel.Asset;
using Tamsel.Monitoring;
using Tamsel.Sound;
using Tamsel.TapEffect;
using Tamsel.Utility;
using Tamsel.View;

namespace Tamsel;

/// <summary>The composition root: builds the first scene, whose start-up component brings the game up.</summary>
public static class TamselGame
{
    /// <summary>
    /// The fonts of the two layout roles (catalogue addresses): the body font and the display
    /// font of headings, numbers and buttons. The program passes them as its host options.
    /// </summary>
    public static readonly IReadOnlyDictionary<FontRole, string> Fonts = new Dictionary<FontRole, string>
    {
        [FontRole.Body] = "fonts/Mplus1-Bold",
        [FontRole.Display] = "fonts/Mplus2-ExtraBold",
    };

    /// <summary>
    /// Builds the first scene on <paramref name="runtime"/>: the game's context, the five managers,
    /// the start-up component and the URL opener, with every layout registered and the services
    /// wired. <paramref name="dataFolder"/> replaces the default data folder (the command line's choice).
    /// </summary>
    public static void BuildFirstScene(Runtime runtime, DataFolder? dataFolder = null, IStartupSteps? steps = null)
    {
        runtime.MakeCurrent();
        MainThreadScheduler.Of(runtime);
        FontLibrary.Of(runtime).Choose(Fonts);

        // Everything this run keeps lives in the engine's context; the statics the screens use read it.
        var context = GameContext.Of(runtime);
        if (dataFolder is not null)
        {
            context.UseDataFolder(dataFolder);
            context.analyticsService = new JsonLinesAnalyticsService(dataFolder.Path);
        }

        context.masterDataSource = new AssetMasterDataSource();
        context.localClock = () => runtime.Time.Clock.Now;
        TitleFlowScreens.Install(context);
        GameTemplates.Register(AssetCatalogue.Of(runtime));

        // One object per scene manager; each registers itself on creation, before start-up starts.
        new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        SoundManager.CreateInScene();
        TapEffectManager.CreateInScene();
        new GameObject(nameof(AdManager)).AddComponent<AdManager>();
        ViewManager.Create();

        var bootstrap = new GameObject(nameof(Bootstrap)).AddComponent<Bootstrap>();
        if (steps is not null)
        {
            bootstrap.UseSteps(steps);
        }

        DelayedUrlOpener.Initialize();
    }
}
