/*
 * Boots the game headless against a throwaway data folder, opens a battle through its view, gives
 * both sides the same 30 figures, and measures in two passes. The first runs whole frames through
 * the local Frame, which refills hit points and fires the special before each host step; the
 * second calls BattleStep directly. The order of setup matters: the context is entered before
 * master and user data load, and templates are registered before the view opens. Exit code 1 means
 * the wait for the battle to begin playing ended without success.
 */
using System.Diagnostics;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Tamsel;
using Tamsel.Asset;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Sound;
using Tamsel.View;

namespace Battle.Bench;

/// <summary>
/// A busy battle stepped headless: 60 units of all seven groups (30 a side) locked in combat, the
/// special attack fired whenever it is ready, every frame run whole (battle step, animators,
/// tweens, draw-list build). Prints the mean and 99th-percentile frame time, the bytes allocated
/// per frame on frames without a summon, and the simulation's own steps per second.
/// </summary>
public static class Program
{
    private const int WarmUpFrames = 7200;
    private const int MeasuredFrames = 3600;
    private const int SimulationSteps = 20000;
    private static readonly int[] s_groups = { 1, 6, 11, 16, 21, 26, 31 };

    public static async Task<int> Main()
    {
        // The random suffix gives each run its own folder, so user data from an earlier or
        // parallel run cannot change the starting state.
        var folder = Path.Combine(Path.GetTempPath(), "tamsel-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var context = new GameContext(DataFolder.Resolve(folder));
        using var entered = GameContext.Enter(context);
        var assetsRoot = RepositoryAssets();
        MasterDataLoader.source = new DirectoryMasterDataSource(assetsRoot);
        await MasterDataInitializer.Initialize();
        await UserData.Load();
        await UserData.instance.UpdateReadTips(UserData.TipsType.Battle);

        var host = new HeadlessHost(1, assetsRoot: assetsRoot);

        // The game's own fonts, as in the window: the battle's texts lay out and draw as they do there.
        Engine.Text.FontLibrary.Of(host.Runtime).Choose(TamselGame.Fonts);
        GameTemplates.Register(AssetCatalogue.Of(host.Runtime));
        new Engine.GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        SoundManager.CreateInScene();
        var views = ViewManager.Create();
        host.Step();
        views.Init();
        views.StartView<BattleView>(new BattleParam(1, false));
        if (!host.StepUntil(() => BattleManager.instance?.IsPlayUpdate == true, 600))
        {
            Console.Error.WriteLine("The battle did not start.");
            return 1;
        }

        var manager = BattleManager.instance!;
        var registry = manager.GetCharaController()!;

        // Figures of all seven groups on both sides.
        var ids = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            // The remainder picks the group and the quotient the member within it: i = 0 gives 1,
            // i = 7 gives 2, i = 28 gives 5 and i = 29 gives 10. Group starts lie five apart, so a
            // member offset of 0 to 4 never runs into the next group, and the 30 ids are all
            // different.
            ids.Add(s_groups[i % s_groups.Length] + i / s_groups.Length % 5);
        }

        var setup = registry.Setup(new List<List<int>> { ids, ids }, manager.GetStageData()!.Duration, manager.FieldObject!.GetComponent<FieldController>()!.CharaLane);
        host.StepUntil(() => setup.IsCompleted, 600);
        foreach (var id in ids)
        {
            manager.SummonCharacter((int)BattleDefine.Side.Player, id, 10, 1f);
            manager.SummonCharacter((int)BattleDefine.Side.Enemy, id, 10, 1f);
        }

        // The stage's own script would keep adding enemies; the crowd stays at the 60 above.
        typeof(EnemyController).GetField("_summonEnd", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(manager._enemyController, true);
        var player = manager.GetPlayerController()!;
        var fired = false;
        // Runs one frame for both the warm-up and the measured loop, so both see the same load. It
        // reports through the captured fired flag whether the special was clicked in this frame.
        void Frame()
        {
            fired = false;
            // Nobody falls: the crowd stays at 60 for the whole measurement.
            var units = registry.Characters;
            for (var i = 0; i < units.Count; i++)
            {
                // Assigned from right to left, so the maximum is raised before the current value.
                // Repeating it before each step keeps damage from adding up over thousands of
                // frames.
                units[i].HitPointNow = units[i].HitPointMax = 1_000_000_000;
            }

            if (player.SpecialCoolTime == 0)
            {
                player.OnClickSpecial();
                fired = true;
            }

            host.Step();
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame();
        }

        // The second collection frees what finalizers released after the first. Doing this before
        // the counters are read keeps warm-up garbage out of the measured collections.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var ticks = new long[MeasuredFrames];
        long quietBytes = 0;
        var quietFrames = 0;
        var allocatingFrames = 0;
        long specialBytes = 0;
        var specialFrames = 0;
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var units = registry.Characters.Count;
            var events = manager.Events.Count;
            // The byte counter is read outside the two timestamps, so reading it is not timed. It
            // covers the current thread only, which works because no await follows the user data
            // calls and the loop stays on one thread.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // A frame counts as special if the click happened in it, if the battle is in the
            // special state after it, or if any event was logged during it. The last test also
            // catches events unrelated to a special, which keeps the plain frames strict.
            var special = fired || manager.State == BattleManager.ButtleState.BattleSpecial || manager.Events.Count != events;
            // Both tests are needed: the unit count misses a summon offset by a removal in the
            // same frame, and the event scan looks only for enemy summons. Special frames are
            // counted inside this branch, so they are a subset of the quiet ones and can be
            // subtracted from them later.
            if (registry.Characters.Count == units && !SummonedSince(manager, events))
            {
                specialBytes += special ? allocated : 0;
                specialFrames += special ? 1 : 0;
                quietBytes += allocated;
                quietFrames++;
                allocatingFrames += allocated > 0 ? 1 : 0;
                // The trace comes after the frame's readings, so the strings it builds are not
                // charged to the frame.
                if (allocated > 0 && Environment.GetEnvironmentVariable("BENCH_TRACE") is not null)
                {
                    Console.WriteLine($"    frame {i} step {manager.StepCount}: {allocated} B{(special ? " (special)" : "")} state {manager.State}");
                }
            }
        }

        collections = GC.CollectionCount(0) - collections;

        Array.Sort(ticks);
        var mean = ticks.Average() * 1000.0 / Stopwatch.Frequency;
        // Nearest-rank percentile on the sorted times: 3600 * 0.99 is 3564, so index 3563 is read
        // and 36 slower frames lie above it.
        var p99 = ticks[(int)Math.Ceiling(MeasuredFrames * 0.99) - 1] * 1000.0 / Stopwatch.Frequency;
        var worst = ticks[^1] * 1000.0 / Stopwatch.Frequency;
        var draw = DrawSystem.Of(host.Runtime);
        Console.WriteLine($"busy battle: {registry.Characters.Count} units ({manager.GetCharacterList(0, false).Count} player, {manager.GetCharacterList(1, false).Count} enemy), {draw.List.QuadCount} quads drawn, {manager.Events.Count(e => e.Kind == BattleManager.BattleEventKind.SpecialReady)} specials charged");
        Console.WriteLine($"  frame: mean {mean:F3} ms, p99 {p99:F3} ms, worst {worst:F3} ms over {MeasuredFrames} frames; gen-0 collections {collections}");
        Console.WriteLine($"  bytes per frame without a summon: {(quietFrames == 0 ? 0 : quietBytes / (double)quietFrames):F1} ({quietFrames} such frames, {allocatingFrames} of them allocating)");
        var plain = quietFrames - specialFrames;
        Console.WriteLine($"  of those, without a special attack charging up or firing: {(plain == 0 ? 0 : (quietBytes - specialBytes) / (double)plain):F1} bytes per frame ({plain} frames); the {specialFrames} special frames allocate {specialBytes} bytes in all");

        var watch = Stopwatch.StartNew();
        // This loop bypasses Frame, so hit points are no longer refilled and no special is
        // clicked; the units live on what the last Frame gave them. If the loop took 2 seconds,
        // the line below would show 10000 steps per second and 100 µs a step.
        for (var i = 0; i < SimulationSteps; i++)
        {
            manager.BattleStep();
        }

        watch.Stop();
        Console.WriteLine($"  simulation alone: {SimulationSteps / watch.Elapsed.TotalSeconds:F0} steps per second ({watch.Elapsed.TotalMilliseconds * 1000 / SimulationSteps:F1} µs a step)");
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }

        return 0;
    }

    // The repository's generated assets, found from the program's folder.
    private static string RepositoryAssets()
    {
        // Climbs from the program's folder until a directory holds the solution file. Parent is
        // null above the root, which ends the loop and leaves the choice to the catalogue's
        // default.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tamsel.sln")))
            {
                return Path.Combine(folder.FullName, "assets");
            }
        }

        return AssetCatalogue.FindDefaultRoot();
    }

    /// <summary>
    /// Looks only at events from the given index on, so the caller must pass the count taken before
    /// the frame. An unchanged count skips the loop and returns false.
    /// </summary>
    private static bool SummonedSince(BattleManager manager, int events)
    {
        for (var i = events; i < manager.Events.Count; i++)
        {
            if (manager.Events[i].Kind == BattleManager.BattleEventKind.EnemySummon)
            {
                return true;
            }
        }

        return false;
    }
}
