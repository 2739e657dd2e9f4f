using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Tests.Data;
using Tamsel.Tests.Foundation;
using Tamsel.View;

namespace Tamsel.Tests.View.Widgets;

/// <summary>
/// A stepped engine over the repository's assets with the asset manager, every layout of the
/// game registered, the shipped master tables and a new player's save data and home settings.
/// </summary>
internal sealed class WidgetScene : IDisposable
{
    private readonly GameScope _scope;

    private WidgetScene(GameScope scope)
    {
        _scope = scope;
        Engine = new TestEngine();
        Catalogue = AssetCatalogue.Of(Engine.Runtime);
        Manager = new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        GameTemplates.Register(Catalogue);
        Canvas = new GameObject("Canvas").AddComponent<RectTransform>();
        Canvas.SizeDelta = new Vector2(1280, 720);
        Canvas.GameObject.AddComponent<Canvas>();
    }

    public TestEngine Engine { get; }

    public AssetCatalogue Catalogue { get; }

    public AssetManager Manager { get; }

    public RectTransform Canvas { get; }

    public GameScope Scope => _scope;

    /// <summary>The analytics events the game sent.</summary>
    public Tamsel.Monitoring.AnalyticsRecorder Analytics => _scope.Analytics;

    // Built on the test's own thread, which the engine then belongs to.
    public static WidgetScene Enter()
    {
        // The loads must not resume on the test runner's context while this thread blocks on them.
        var runnerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        GameScope scope;
        try
        {
            scope = GameScope.EnterAsync().GetAwaiter().GetResult();
            Tamsel.Data.UserHomeSettingData.Load().GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(runnerContext);
        }

        return new WidgetScene(scope);
    }

    public void Step(int frames = 1) => Engine.Step(frames);

    public void StepUntil(Func<bool> condition, int maxFrames = 600) => Engine.StepUntil(condition, maxFrames);

    public void StepSeconds(double seconds) => Engine.StepSeconds(seconds);

    /// <summary>Loads a registered layout and builds it under the canvas.</summary>
    public T Instantiate<T>(string address)
        where T : Component
    {
        var load = Catalogue.LoadAsync<Template>(address);
        StepUntil(() => load.IsCompleted);
        var handle = load.Result;
        Assert.True(handle.Succeeded, handle.Error);
        var built = handle.Asset!.Instantiate(Canvas);
        return built.GetComponent<T>() ?? throw new InvalidOperationException($"{address} carries no {typeof(T).Name}.");
    }

    /// <summary>Loads a picture into the catalogue and keeps it there, so later loads of it finish at once.</summary>
    public void Preload(string address)
    {
        var load = Catalogue.LoadAsync<Engine.Graphics.Sprite>(address);
        StepUntil(() => load.IsCompleted);
        Assert.True(load.Result.Succeeded, load.Result.Error);
    }

    public void Dispose() => _scope.Dispose();
}
