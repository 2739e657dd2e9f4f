using System.Diagnostics;
using System.Globalization;
using Engine.Tasks;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>
/// Frame time and bytes allocated per frame in the window: the home screen left standing, then the
/// busy battle (60 units of all groups, 30 a side, kept alive, the stage's script stopped, the
/// special fired when charged). Prints "bench:" lines.
/// </summary>
internal sealed class FrameBenchScenario : IShotScenario
{
    private const int MeasuredFrames = 1800;
    private static readonly int[] s_groups = { 1, 6, 11, 16, 21, 26, 31 };

    public string Name => "bench-frames";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        await session.WaitForView("HomeView");
        await session.DismissTips();
        // A minute on the home screen: its characters have played every motion by then.
        await session.Seconds(60);
        await Measure(session, "home", null);

        await UserData.instance.UpdateReadTips(UserData.TipsType.Battle);
        ViewManager.instance!.StartView<BattleView>(new BattleParam(1, false), true);
        await session.WaitForView("BattleView", 30);
        var manager = BattleManager.instance!;
        while (!manager.IsPlayUpdate)
        {
            await GameTask.NextFrame();
        }

        var registry = manager.GetCharaController()!;
        var ids = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            ids.Add(s_groups[i % s_groups.Length] + i / s_groups.Length % 5);
        }

        await registry.Setup(new List<List<int>> { ids, ids }, manager.GetStageData()!.Duration, manager.FieldObject!.GetComponent<FieldController>()!.CharaLane);
        foreach (var id in ids)
        {
            manager.SummonCharacter((int)BattleDefine.Side.Player, id, 10, 1f);
            manager.SummonCharacter((int)BattleDefine.Side.Enemy, id, 10, 1f);
        }

        typeof(EnemyController).GetField("_summonEnd", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(manager._enemyController, true);
        var player = manager.GetPlayerController()!;
        var specials = 0;
        void KeepBusy()
        {
            var units = registry.Characters;
            for (var i = 0; i < units.Count; i++)
            {
                units[i].HitPointNow = units[i].HitPointMax = 1_000_000_000;
            }

            if (player.SpecialCoolTime == 0)
            {
                player.OnClickSpecial();
                specials++;
            }
        }

        // Warm-up: every figure has walked into the crowd and every sound and effect has played once,
        // the special attack too (it is charged about every 45 s).
        for (var i = 0; i < 3600; i++)
        {
            KeepBusy();
            await GameTask.NextFrame();
        }

        var warmUpSpecials = specials;
        await Measure(session, "busy battle", KeepBusy);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: busy battle: {specials - warmUpSpecials} special attacks fired in the measured frames, {warmUpSpecials} in the warm-up"));
    }

    private static async Task Measure(ShotSession session, string what, Action? eachFrame)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // This method's own state machine goes to the heap at its first wait: that is before the count.
        await GameTask.NextFrame();
        var ticks = new long[MeasuredFrames];
        var collections = GC.CollectionCount(0);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            eachFrame?.Invoke();
            await GameTask.NextFrame();
            var now = Stopwatch.GetTimestamp();
            ticks[i] = now - last;
            last = now;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        collections = GC.CollectionCount(0) - collections;
        Array.Sort(ticks);
        var mean = ticks.Average() * 1000.0 / Stopwatch.Frequency;
        var p99 = ticks[(int)Math.Ceiling(MeasuredFrames * 0.99) - 1] * 1000.0 / Stopwatch.Frequency;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: {what}: frame interval mean {mean:F2} ms, p99 {p99:F2} ms over {MeasuredFrames} frames; {allocated / (double)MeasuredFrames:F1} bytes allocated per frame on the main thread; gen-0 collections {collections}"));
        await session.Frames(1);
    }
}
