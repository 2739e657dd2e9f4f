using Engine;
using Tamsel.Asset;

namespace Tamsel.Tests.Foundation;

public sealed class AssetManagerTests
{
    private const string Se01 = "SE/tamsel_se_01";

    private static (TestEngine Engine, AssetManager Manager, FakeCatalogue Catalogue) NewManager()
    {
        var engine = new TestEngine();
        var catalogue = new FakeCatalogue().With(Se01, "clip").With("Popups/PopupBase", "template");
        var manager = new GameObject("AssetManager").AddComponent<AssetManager>();
        manager.catalogue = catalogue;
        var init = manager.Init();
        engine.StepUntil(() => init.IsCompleted);
        return (engine, manager, catalogue);
    }

    private static string? IdOf(Task<(string? asset, string? loadId)> load) => TestEngine.Done(load).loadId;

    [Fact]
    public void IdsAreTheAddressAndASixDigitCounterAndAFailedLoadTakesNone()
    {
        var (_, manager, _) = NewManager();
        var first = IdOf(manager.LoadWithManuallyUnload<string>(Se01));
        var missing = TestEngine.Done(manager.LoadWithManuallyUnload<string>("SE/nothing"));
        var second = IdOf(manager.LoadWithManuallyUnload<string>(Se01));

        Assert.Equal("SE/tamsel_se_01_000000", first);
        Assert.Equal((null, null), missing);
        Assert.Equal("SE/tamsel_se_01_000001", second);
    }

    [Fact]
    public void TheCounterWrapsAt100000AndSkipsAnIdStillHeld()
    {
        var (_, manager, _) = NewManager();
        var held = IdOf(manager.LoadWithManuallyUnload<string>(Se01));
        manager.SetLoadedCountForTest(99999);

        Assert.Equal("SE/tamsel_se_01_099999", IdOf(manager.LoadWithManuallyUnload<string>(Se01)));
        Assert.Equal("SE/tamsel_se_01_000000", held);
        Assert.Equal("SE/tamsel_se_01_000001", IdOf(manager.LoadWithManuallyUnload<string>(Se01)));

        // Once released, the id may come round again.
        manager.Unload(held);
        manager.SetLoadedCountForTest(0);
        Assert.Equal("SE/tamsel_se_01_000000", IdOf(manager.LoadWithManuallyUnload<string>(Se01)));
    }

    [Fact]
    public void ADestroyedParentLoadsNothing()
    {
        var (engine, manager, catalogue) = NewManager();
        var parent = new GameObject("icon");
        EngineObject.Destroy(parent);
        engine.Step();

        Assert.Null(TestEngine.Done(manager.Load<string>(Se01, parent)));
        Assert.Empty(catalogue.Requests);
    }

    [Fact]
    public void DestroyingTheParentReleasesEveryBoundAssetOnce()
    {
        var (engine, manager, catalogue) = NewManager();
        var parent = new GameObject("cell");
        Assert.Equal("clip", TestEngine.Done(manager.Load<string>(Se01, parent)));
        Assert.Equal("template", TestEngine.Done(manager.Load<string>("Popups/PopupBase", parent)));
        var holder = parent.FindDeep("SE/tamsel_se_01_000000_holder");
        Assert.NotNull(holder);
        Assert.True(holder!.ActiveSelf);
        engine.Step(2);
        Assert.False(holder.ActiveSelf);

        EngineObject.Destroy(parent);
        engine.Step();
        Assert.Equal(new[] { "Popups/PopupBase", Se01 }, catalogue.Released.Order().ToArray());

        manager.Unload("SE/tamsel_se_01_000000");
        manager.Unload(null);
        manager.Unload("never/issued_000000");
        Assert.Equal(2, catalogue.Released.Count);
        Assert.Equal(0, manager.heldCount);
    }

    [Fact]
    public void AParentDestroyedWhileItsLoadRunsGetsNothingAndHoldsNothing()
    {
        var (engine, manager, catalogue) = NewManager();
        var slow = new SlowCatalogue();
        manager.catalogue = slow;
        var parent = new GameObject("icon");
        var load = manager.Load<string>(Se01, parent);
        EngineObject.Destroy(parent);
        engine.Step();
        slow.Finish("clip");
        engine.Step();

        Assert.Null(TestEngine.Done(load));
        Assert.Equal(1, slow.ReleaseCount);
        Assert.Equal(0, manager.heldCount);
        Assert.Empty(catalogue.Requests);
    }

    [Fact]
    public void CachingSurvivesAMissingTemplate()
    {
        var (engine, manager, catalogue) = NewManager();
        var cache = AssetCacher.Cache();
        engine.StepUntil(() => cache.IsCompleted);

        Assert.True(cache.IsCompletedSuccessfully);
        Assert.Equal(new[] { "Popups/PopupBase", "Popups/NotificationPopup" }, catalogue.Requests);
        Assert.Equal(1, manager.heldCount);
    }

    private sealed class SlowCatalogue : IAssetCatalogue
    {
        private readonly TaskCompletionSource<IAssetLoad> _load = new();

        public int ReleaseCount { get; private set; }

        public Task InitializeAsync() => Task.CompletedTask;

        public Task<IAssetLoad> LoadAsync<T>(string address)
            where T : class => _load.Task;

        public void Release(IAssetLoad load) => ReleaseCount++;

        public void Finish(object asset) => _load.SetResult(new Done(asset));

        private sealed record Done(object? Asset) : IAssetLoad
        {
            public bool Succeeded => true;
        }
    }
}
