/*
 * Runs two games side by side in one process and checks that neither sees the other's state. The
 * first test builds both games on separate threads, lets them meet at a barrier and then compares
 * the snapshots that RunGame took on each thread. The second keeps two hosts on one thread and
 * shows that the count of buttons in action belongs to a runtime's GameContext. Static members
 * such as UserData.instance resolve to the current game, so it matters where and when they are
 * read.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Utility;
using Tamsel.View;

namespace Tamsel.Tests.Foundation;

public sealed class GameContextTests
{
    /// <summary>
    /// What one game looked like at the end of its run, copied out so that the test thread can
    /// compare both without touching the static instances.
    /// </summary>
    private sealed record GameRun(
        Runtime Runtime,
        Task? Start,
        long Coins,
        UserData? User,
        AssetManager? Assets,
        ViewManager? Views,
        string? Folder,
        string? View);

    [Fact]
    public async Task TwoGamesStartedAtOnceKeepTheirOwnSaveDataManagersAndFolders()
    {
        string root = Path.Combine(Path.GetTempPath(), "tamsel-two-" + Guid.NewGuid().ToString("N"));
        string folderA = Path.Combine(root, "a");
        string folderB = Path.Combine(root, "b");
        try
        {
            // Game A's player already has coins; game B starts fresh.
            using (GameContext.Enter(new GameContext(DataFolder.Resolve(folderA))))
            {
                // Loading comes first, so that the coins go into this context's user data; the
                // save then leaves them in folder A for the real run.
                await UserData.Load();
                UserData.instance.AddCoin(1234);
                await UserData.instance.Save();
            }

            using var bothBuilt = new Barrier(2);
            // LongRunning asks for a dedicated thread, since RunGame blocks on the barrier and
            // then steps its game in a loop.
            Task<GameRun> a = Task.Factory.StartNew(() => RunGame(folderA, bothBuilt), TaskCreationOptions.LongRunning);
            Task<GameRun> b = Task.Factory.StartNew(() => RunGame(folderB, bothBuilt), TaskCreationOptions.LongRunning);
            GameRun[] runs = await Task.WhenAll(a, b);
            GameRun runA = runs[0];
            GameRun runB = runs[1];

            foreach (GameRun run in runs)
            {
                Assert.True(run.Start!.IsCompletedSuccessfully, run.Start.Exception?.ToString());
                Assert.Equal("SplashView", run.View);
                Assert.Same(run.Runtime, run.Assets!.Runtime);
                Assert.Same(run.Runtime, run.Views!.Runtime);
            }

            Assert.Equal(1234, runA.Coins);
            Assert.Equal(0, runB.Coins);
            Assert.NotSame(runA.User, runB.User);
            Assert.Equal(Path.GetFullPath(folderA), runA.Folder);
            Assert.Equal(Path.GetFullPath(folderB), runB.Folder);
            // Ties the snapshot to its runtime: the object seen through the static instance is the
            // one stored in that runtime's context under the type's full name.
            Assert.Same(runA.User, GameContext.Of(runA.Runtime).singletons[typeof(UserData).FullName!]);
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    [Fact]
    public void AButtonHeldInOneGameDoesNotLockTheButtonsOfAnother()
    {
        var hostA = new HeadlessHost();
        var clicks = new List<string>();
        var a1 = Button(hostA, "a1", new Vector2(-200, 0), clicks);
        hostA.Step();

        var hostB = new HeadlessHost();
        Button(hostB, "b", new Vector2(200, 0), clicks);
        hostB.Step();

        // a1 stays pressed in game A while game B takes a tap.
        hostA.PointerDown(new Vector2(440, 360));
        Assert.True(a1.IsPressed());
        hostB.Tap(new Vector2(840, 360));
        hostB.Step(3);

        Assert.Equal(new[] { "b" }, clicks);
        // The press in A still counts there, while B's tap has come and gone and left its count at
        // 0.
        Assert.Equal(1, GameContext.Of(hostA.Runtime).buttonsInAction);
        Assert.Equal(0, GameContext.Of(hostB.Runtime).buttonsInAction);
    }

    private static GameRun RunGame(string folder, Barrier bothBuilt)
    {
        var host = new HeadlessHost();
        TamselGame.BuildFirstScene(host.Runtime, DataFolder.Resolve(folder));
        var bootstrap = host.Runtime.Roots.Select(r => r.GetComponent<Bootstrap>()).Single(c => c is not null)!;
        // Neither game steps before both scenes exist, so their start-ups overlap. After 20
        // seconds the wait gives up and the game runs on alone rather than hang.
        bothBuilt.SignalAndWait(TimeSpan.FromSeconds(20));

        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Bounded by wall-clock time, not frames. Running out of time throws nothing here; the
        // caller's checks on the start task and the view name then fail.
        while (watch.Elapsed < TimeSpan.FromSeconds(30) && !(bootstrap.startTask is { IsCompleted: true } && ViewManager.instance?.GetCurrentView() is not null))
        {
            host.Step();
            Thread.Sleep(1);
        }

        // Must be read on this thread, where the static instances still mean this game.
        return new GameRun(
            host.Runtime,
            bootstrap.startTask,
            UserData.instance.coin,
            UserData.instance,
            AssetManager.instance,
            ViewManager.instance,
            Path.GetFullPath(GameStorage.folder.Path),
            ViewManager.instance?.GetCurrentView()?.Name);
    }

    private static AnimationButton Button(HeadlessHost host, string name, Vector2 offset, List<string> clicks)
    {
        // Has to come before the objects are made, so that they land in this host's runtime even
        // when another host was created last.
        host.Runtime.MakeCurrent();
        // A silent player lets the button be pressed without a sound manager in the scene.
        GameContext.Of(host.Runtime).buttonSePlayer = _ => { };
        var canvas = UIBuild.Canvas("Canvas", null, 0);
        var rect = UIBuild.Centred(name, canvas.Transform, new Vector2(200, 100), offset);
        UIBuild.Plain(rect, Engine.Rendering.Color.White);
        var button = rect.GameObject.AddComponent<AnimationButton>();
        button.SetupAsPositiveButton(() => clicks.Add(name));
        return button;
    }
}
