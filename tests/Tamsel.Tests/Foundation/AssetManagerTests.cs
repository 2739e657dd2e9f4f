/*
 * Checks how the asset manager numbers its loads and when it gives them back, using an engine with
 * one text asset and one template installed. Manual loads return an id that the caller must
 * unload, while loads bound to a parent object are released when that parent is destroyed. The
 * tests compare the manager's held count with the catalogue's reference count, so a release missed
 * on either side shows up. Loads finish over engine frames, so results are read through helpers
 * that step until the task completes.
 */
using Engine;
using Engine.Assets;
using Tamsel.Asset;

namespace Tamsel.Tests.Foundation;

public sealed class AssetManagerTests
{
    private const string Se01 = "SE/tamsel_se_01";

    /// <summary>
    /// Returns only after initialisation has completed, so tests can load at once. The two assets
    /// installed here are the only ones the tests can load successfully.
    /// </summary>
    private static (TestEngine Engine, AssetManager Manager, TestAssets Assets) NewManager()
    {
        var engine = new TestEngine();
        var assets = TestAssets.Install(engine).Text(Se01, "clip").Template("Popups/PopupBase");
        var manager = new GameObject("AssetManager").AddComponent<AssetManager>();
        var init = manager.Init();
        engine.StepUntil(() => init.IsCompleted);
        return (engine, manager, assets);
    }

    /// <summary>
    /// Steps at most 60 frames for the task before reading its result.
    /// </summary>
    private static T Finish<T>(TestEngine engine, Task<T> task)
    {
        engine.StepUntil(() => task.IsCompleted, 60);
        return TestEngine.Done(task);
    }

    private static string? IdOf(TestEngine engine, Task<(TextAsset? asset, string? loadId)> load) => Finish(engine, load).loadId;

    [Fact]
    public void IdsAreTheAddressAndASixDigitCounterAndAFailedLoadTakesNone()
    {
        var (engine, manager, _) = NewManager();
        var first = IdOf(engine, manager.LoadWithManuallyUnload<TextAsset>(Se01));
        var missing = Finish(engine, manager.LoadWithManuallyUnload<TextAsset>("SE/nothing"));
        // Takes number 000001 although it is the third call, because the failed load in between
        // used no number.
        var second = IdOf(engine, manager.LoadWithManuallyUnload<TextAsset>(Se01));

        Assert.Equal("SE/tamsel_se_01_000000", first);
        Assert.Equal((null, null), missing);
        Assert.Equal("SE/tamsel_se_01_000001", second);
    }

    [Fact]
    public void LoadsCompletingInOneFrameTakeConsecutiveIds()
    {
        var (engine, manager, _) = NewManager();
        // Both loads start before any step, so neither has an id when the other begins. The ids
        // must still differ and follow the order of the calls.
        var a = manager.LoadWithManuallyUnload<TextAsset>(Se01);
        var b = manager.LoadWithManuallyUnload<TextAsset>(Se01);

        Assert.Equal("SE/tamsel_se_01_000000", IdOf(engine, a));
        Assert.Equal("SE/tamsel_se_01_000001", IdOf(engine, b));
    }

    [Fact]
    public void TheCounterWrapsAt100000AndSkipsAnIdStillHeld()
    {
        var (engine, manager, _) = NewManager();
        var held = IdOf(engine, manager.LoadWithManuallyUnload<TextAsset>(Se01));
        // Puts the counter on its last value. The next load takes 099999, the counter wraps to 0,
        // and as 000000 is still held the load after that gets 000001.
        manager.SetLoadedCountForTest(99999);

        Assert.Equal("SE/tamsel_se_01_099999", IdOf(engine, manager.LoadWithManuallyUnload<TextAsset>(Se01)));
        Assert.Equal("SE/tamsel_se_01_000000", held);
        Assert.Equal("SE/tamsel_se_01_000001", IdOf(engine, manager.LoadWithManuallyUnload<TextAsset>(Se01)));

        // Once released, the id may come round again.
        manager.Unload(held);
        // Moves the counter back to 0 so the next load tries the id just released.
        manager.SetLoadedCountForTest(0);
        Assert.Equal("SE/tamsel_se_01_000000", IdOf(engine, manager.LoadWithManuallyUnload<TextAsset>(Se01)));
    }

    [Fact]
    public void ADestroyedParentLoadsNothing()
    {
        var (engine, manager, assets) = NewManager();
        var parent = new GameObject("icon");
        EngineObject.Destroy(parent);
        // The step lets the destruction take effect before the load is requested, unlike the test
        // where the parent is destroyed during a load.
        engine.Step();

        Assert.Null(TestEngine.Done(manager.Load<TextAsset>(Se01, parent)));
        // Extra frames give a load that had been started by mistake time to appear in the
        // reference count.
        engine.Step(2);
        Assert.Equal(0, assets.Catalogue.ReferenceCount<TextAsset>(Se01));
    }

    [Fact]
    public void DestroyingTheParentReleasesEveryBoundAssetOnce()
    {
        var (engine, manager, assets) = NewManager();
        var parent = new GameObject("cell");
        Assert.Equal("clip", Finish(engine, manager.Load<TextAsset>(Se01, parent))!.Text);
        // Each bound load leaves a child under the parent, named after the load id, and that child
        // ties the asset's release to the parent's life.
        var holder = parent.FindDeep("SE/tamsel_se_01_000000_holder");
        Assert.NotNull(holder);
        Assert.True(holder!.ActiveSelf);
        Assert.NotNull(Finish(engine, manager.Load<Template>("Popups/PopupBase", parent)));
        engine.Step(2);
        // The holder starts active and is switched off within a few frames. The asset must remain
        // referenced, so deactivation alone may not count as a release.
        Assert.False(holder.ActiveSelf);
        Assert.Equal(1, assets.Catalogue.ReferenceCount<TextAsset>(Se01));

        EngineObject.Destroy(parent);
        engine.Step();
        Assert.Equal(0, assets.Catalogue.ReferenceCount<TextAsset>(Se01));
        Assert.Equal(0, assets.Catalogue.ReferenceCount<Template>("Popups/PopupBase"));

        // Unloading an id already released with the parent, a null id or an id never issued must
        // neither throw nor disturb the held count.
        manager.Unload("SE/tamsel_se_01_000000");
        manager.Unload(null);
        manager.Unload("never/issued_000000");
        Assert.Equal(0, manager.heldCount);
    }

    [Fact]
    public void AParentThatNeverBecameActiveStillReleasesWhenDestroyed()
    {
        var (engine, manager, assets) = NewManager();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        // The cover sits under an inactive object and so is never active in the hierarchy. Release
        // therefore cannot depend on the holder having been active once.
        var cover = new GameObject("cover", hidden.Transform);
        Assert.NotNull(Finish(engine, manager.Load<TextAsset>(Se01, cover)));
        Assert.Equal(1, assets.Catalogue.ReferenceCount<TextAsset>(Se01));

        EngineObject.Destroy(hidden);
        engine.Step();
        Assert.Equal(0, assets.Catalogue.ReferenceCount<TextAsset>(Se01));
        Assert.Equal(0, manager.heldCount);
    }

    [Fact]
    public void AParentDestroyedWhileItsLoadRunsGetsNothingAndHoldsNothing()
    {
        var (engine, manager, assets) = NewManager();
        var parent = new GameObject("icon");
        var load = manager.Load<TextAsset>(Se01, parent);
        // Destroys the parent after the load has begun but before any frame has run. The finished
        // load then has no owner, so it must return null and give its reference back.
        EngineObject.Destroy(parent);

        Assert.Null(Finish(engine, load));
        Assert.Equal(0, manager.heldCount);
        Assert.Equal(0, assets.Catalogue.ReferenceCount<TextAsset>(Se01));
    }

    [Fact]
    public void CachingSurvivesAMissingTemplateAndKeepsThePresentOne()
    {
        var (engine, manager, assets) = NewManager();
        var cache = AssetCacher.Cache();
        engine.StepUntil(() => cache.IsCompleted);

        Assert.True(cache.IsCompletedSuccessfully);
        // Only the one installed template can be held; a missing one must not fault the caching
        // task or leave an entry behind.
        Assert.Equal(1, manager.heldCount);
        Assert.Equal(1, assets.Catalogue.ReferenceCount<Template>("Popups/PopupBase"));
    }
}
