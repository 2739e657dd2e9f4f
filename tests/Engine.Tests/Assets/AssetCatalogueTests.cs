/*
 * Checks how the asset catalogue finds, decodes, shares and drops assets. A test writes files
 * under its root, builds a HeadlessHost on that folder, starts loads and then steps the host,
 * since an asset not yet held arrives only during a step. Completed then unwraps the finished task
 * into its handle. A failed load shows in the handle and not as an exception, and each successful
 * handle counts as one reference until it is released, which the tests follow through
 * ReferenceCount.
 */
using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Tasks;
using Engine.Tests.Hosting;

namespace Engine.Tests.Assets;

/// <summary>
/// xUnit runs the tests of one collection one after another, so classes that share this name do not
/// capture logs at the same time.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class AssetCatalogueTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs once per case.
    /// </summary>
    private readonly string _root = TestFiles.NewAssetsFolder();

    [Theory]
    [InlineData("Masters/missing_data")]
    [InlineData("../secret")]
    [InlineData("Masters/../../secret")]
    [InlineData("/etc/hostname")]
    [InlineData("Masters\\..\\..\\secret")]
    [InlineData("")]
    public void AMissingOrEscapingAddress_GivesAFailedHandle_NotAnException(string address)
    {
        using var log = new LogCapture();
        // Puts a real file just outside the root, so "../secret" fails because it leaves the
        // folder and not because nothing is there.
        File.WriteAllText(Path.Combine(_root, "..", "secret.txt"), "outside");
        var host = new HeadlessHost(assetsRoot: _root);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        var load = catalogue.LoadAsync<TextAsset>(address);

        host.Step();

        // The task itself succeeds even though the load failed: callers have to look at Succeeded,
        // as no exception will tell them.
        Assert.True(load.IsCompletedSuccessfully);
        var handle = Completed(load);
        Assert.False(handle.Succeeded);
        Assert.Null(handle.Asset);
        Assert.NotNull(handle.Error);
        Assert.Equal(0, catalogue.ReferenceCount<TextAsset>(address));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ALoad_CompletesOnTheMainThread_InTheNextFramesTasksPhase()
    {
        // The file's text starts with a byte order mark, which the loaded text must no longer
        // have.
        TestFiles.WriteText(_root, "Masters/area_data.json", "\uFEFF{\"Areas\":[]}");
        var host = new HeadlessHost(assetsRoot: _root);
        (long Frame, FramePhase Phase, int Thread)? completed = null;
        string? text = null;
        // Runs Load up to its await and comes back here; the rest of it resumes inside the step
        // below.
        Load().Forget();

        host.Step();

        // The values were taken right after the await, so they show where the continuation ran:
        // frame 1, the Tasks phase, on the thread that stepped the host. Null would mean it never
        // ran.
        Assert.Equal((1L, FramePhase.Tasks, Environment.CurrentManagedThreadId), completed);
        Assert.Equal("{\"Areas\":[]}", text);

        async Task Load()
        {
            var handle = await AssetCatalogue.Current.LoadAsync<TextAsset>("Masters/area_data");
            completed = (host.FrameCount, host.Runtime.Phase, Environment.CurrentManagedThreadId);
            text = handle.Asset?.Text;
        }
    }

    [Fact]
    public void References_AreCountedPerAddress_AndTheLastReleaseDropsTheAsset()
    {
        TestFiles.WriteText(_root, "Texts/hello.txt", "hello");
        var host = new HeadlessHost(assetsRoot: _root);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        var first = catalogue.LoadAsync<TextAsset>("Texts/hello");
        // Asked for while the first load is still under way: both share one asset, but each handle
        // holds its own reference.
        var second = catalogue.LoadAsync<TextAsset>("Texts/hello");
        host.Step();

        var a = Completed(first);
        var b = Completed(second);
        Assert.Same(a.Asset, b.Asset);
        Assert.Equal(2, catalogue.ReferenceCount<TextAsset>("Texts/hello"));

        catalogue.Release(a);
        // Releasing the same handle again must not count: the total goes from 2 to 1 and stays
        // there, or b would lose its asset.
        catalogue.Release(a);
        Assert.Equal(1, catalogue.ReferenceCount<TextAsset>("Texts/hello"));
        // The asset is still held through b, so this load completes at once, without a step, and
        // brings the count back to 2.
        var third = catalogue.LoadAsync<TextAsset>("Texts/hello");
        Assert.True(third.IsCompletedSuccessfully);
        Assert.Same(b.Asset, Completed(third).Asset);

        catalogue.Release(b);
        catalogue.Release(Completed(third));
        Assert.Equal(0, catalogue.ReferenceCount<TextAsset>("Texts/hello"));
        // Nothing holds the asset any more, so it takes a step again and yields a new object.
        var reloaded = catalogue.LoadAsync<TextAsset>("Texts/hello");
        host.Step();
        Assert.NotSame(b.Asset, Completed(reloaded).Asset);
        Assert.Equal(1, catalogue.ReferenceCount<TextAsset>("Texts/hello"));
    }

    [Fact]
    public void ACancelledWait_TakesNoReference()
    {
        TestFiles.WriteText(_root, "Texts/hello.txt", "hello");
        var host = new HeadlessHost(assetsRoot: _root);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        using var source = new CancellationTokenSource();
        var cancelled = catalogue.LoadAsync<TextAsset>("Texts/hello", source.Token);
        var kept = catalogue.LoadAsync<TextAsset>("Texts/hello");
        // Cancelled before any step, while both waits share the address. Only the first wait ends
        // as cancelled; the load goes on for the second, and the count is 1, not 2.
        source.Cancel();

        host.Step();

        Assert.True(cancelled.IsCanceled);
        Assert.True(Completed(kept).Succeeded);
        Assert.Equal(1, catalogue.ReferenceCount<TextAsset>("Texts/hello"));
    }

    [Fact]
    public void Pictures_DecodeWithoutAGpu_RowsFromTheTop_SpritesTakeTheirSliceBorders()
    {
        byte[] red = [255, 0, 0, 255], blue = [0, 0, 255, 255];
        // Two red pixels form the top row and two blue ones the bottom row. At four bytes a pixel,
        // the first four bytes must be red and the last four blue.
        TestFiles.Write(_root, "UI/frame.png", TestFiles.Png(2, 2, [.. red, .. red, .. blue, .. blue]));
        // The table is keyed by the address without its extension, and the four numbers become X,
        // Y, Z and W of the border in that order.
        TestFiles.WriteText(_root, "UI/slices.json", "{\"UI/frame\": [1, 0, 1, 0]}");
        var host = new HeadlessHost(assetsRoot: _root);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        var texture = catalogue.LoadAsync<Texture2D>("UI/frame");
        var sprite = catalogue.LoadAsync<Sprite>("UI/frame");

        host.Step();

        var pixels = Completed(texture).Asset!;
        Assert.Equal((2, 2), (pixels.Width, pixels.Height));
        Assert.Equal(red, pixels.Pixels[..4]);
        Assert.Equal(blue, pixels.Pixels[^4..]);
        Assert.Equal(new System.Numerics.Vector4(1, 0, 1, 0), Completed(sprite).Asset!.Border);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), Completed(sprite).Asset!.Pivot);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASprite_HoldsItsTextureAndTheSliceTable_UntilItsLastRelease(bool withSlices)
    {
        TestFiles.Write(_root, "UI/frame.png", TestFiles.Png(1, 1, [1, 2, 3, 255]));
        if (withSlices)
        {
            // The "UI/odd" entry has a string among its numbers; it must not spoil the valid entry
            // beside it.
            TestFiles.WriteText(_root, "UI/slices.json", "{\"UI/frame\": [1, 2, 3, 4], \"UI/odd\": [1, \"x\", 3, 4]}");
        }

        var host = new HeadlessHost(assetsRoot: _root);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        var first = catalogue.LoadAsync<Sprite>("UI/frame");
        var second = catalogue.LoadAsync<Sprite>("UI/frame");
        host.Step();

        Assert.Equal(withSlices ? new System.Numerics.Vector4(1, 2, 3, 4) : default, Completed(first).Asset!.Border);
        // Two sprite handles, yet one texture reference: it belongs to the shared sprite, not to
        // each handle.
        Assert.Equal(1, catalogue.ReferenceCount<Texture2D>("UI/frame"));
        // The count is 1 even in the case without a slices file, so a missing table is held and
        // released like a present one.
        Assert.Equal(1, catalogue.ReferenceCount<SliceTable>(AssetCatalogue.SliceTableAddress));

        // One sprite handle is left, so the texture has to stay; the second release lets go of
        // both texture and table.
        catalogue.Release(Completed(first));
        Assert.Equal(1, catalogue.ReferenceCount<Texture2D>("UI/frame"));
        catalogue.Release(Completed(second));
        Assert.Equal(0, catalogue.ReferenceCount<Texture2D>("UI/frame"));
        Assert.Equal(0, catalogue.ReferenceCount<SliceTable>(AssetCatalogue.SliceTableAddress));
    }

    [Fact]
    public void APreparedTemplate_ThatFindsNoPart_FailsAndReleasesWhatItHadLoaded()
    {
        TestFiles.WriteText(_root, "Rigs/a.txt", "part");
        var host = new HeadlessHost(assetsRoot: _root);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        // The source gets the address without its prefix, so "Figures/a" arrives as "a". It
        // returns a builder, or null when a part is missing, which fails the template load.
        catalogue.RegisterTemplateSource("Figures/", async (name, parts) =>
        {
            var rig = await parts.LoadAsync<TextAsset>("Rigs/" + name);
            var sheet = await parts.LoadAsync<Texture2D>("Sheets/" + name);
            return rig is null || sheet is null ? null : parent => new GameObject(rig.Text, parent);
        });

        var load = catalogue.LoadAsync<Template>("Figures/a");
        // The source awaits its two parts one after the other, so a single step may not be enough.
        host.Step(3);

        Assert.False(Completed(load).Succeeded);
        // The rig did load, and the test never releases it: the catalogue has to give back the
        // parts of a failed template.
        Assert.Equal(0, catalogue.ReferenceCount<TextAsset>("Rigs/a"));
        Assert.Equal(0, catalogue.ReferenceCount<Template>("Figures/a"));
    }

    [Fact]
    public void ACorruptFile_GivesAFailedHandle()
    {
        using var log = new LogCapture();
        TestFiles.WriteText(_root, "SE/broken.wav", "not a wave");
        var host = new HeadlessHost(assetsRoot: _root);
        var load = AssetCatalogue.Of(host.Runtime).LoadAsync<AudioClip>("SE/broken");

        host.Step();

        Assert.False(Completed(load).Succeeded);
        // The file exists but cannot be decoded; the error names the address so that the bad asset
        // can be found.
        Assert.Contains("SE/broken", Completed(load).Error);
    }

    [Fact]
    public void Templates_LoadByAddress_AndEveryInstantiateBuildsANewTree()
    {
        var host = new HeadlessHost(assetsRoot: _root);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        // The template is a function that builds a tree, so no file is needed for this address.
        catalogue.RegisterTemplate("Views/HomeView", parent =>
        {
            var root = new GameObject("HomeView", parent);
            _ = new GameObject("Title", root.Transform);
            return root;
        });
        var parent = new GameObject("ViewLayer");
        var load = catalogue.LoadAsync<Template>("Views/HomeView");
        var missing = catalogue.LoadAsync<Template>("Views/NoSuchView");

        host.Step();

        var template = Completed(load).Asset!;
        var a = template.Instantiate(parent.Transform);
        var b = template.Instantiate(parent.Transform);
        Assert.NotSame(a, b);
        // Both instances hang under the one parent, which shows that the second did not replace or
        // reuse the first.
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.NotNull(a.Find("Title"));
        Assert.False(Completed(missing).Succeeded);
    }

    [Fact]
    public void RegisteredLoaders_DecodeTheirOwnKinds()
    {
        TestFiles.WriteText(_root, "fonts/main.ttf", "glyphs");
        var host = new HeadlessHost(assetsRoot: _root);
        var catalogue = AssetCatalogue.Of(host.Runtime);
        // The address carries no extension; the registered ones let "fonts/main" find main.ttf.
        catalogue.RegisterLoader([".otf", ".ttf"], (path, bytes) => new FakeFont(Path.GetFileName(path), bytes.Length));
        var load = catalogue.LoadAsync<FakeFont>("fonts/main");

        host.Step();

        // Records compare by value, so this checks both the file name and the length: "glyphs" is
        // 6 bytes.
        Assert.Equal(new FakeFont("main.ttf", 6), Completed(load).Asset);
    }

    private static T Completed<T>(Task<T> task)
    {
        // Checked before Result is read, because Result would block on an unfinished task, and
        // this is the thread that has to step the host.
        Assert.True(task.IsCompletedSuccessfully, "The load has not completed.");
        return task.Result;
    }

    private sealed record FakeFont(string File, int Length);
}
