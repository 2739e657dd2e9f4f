using Engine.Rendering;
using Engine.Tasks;

namespace Engine.Bench;

/// <summary>
/// Cost of a frame on the main thread, in milliseconds (mean, 99th percentile, worst) and bytes
/// allocated. "steady": 2,000 ticking objects, 500 running tweens and 1,000 pending frame waits.
/// "churn": 2,000 sprite objects of which a few hundred are spawned, recycled or switched every
/// frame, draw list included. Pass a case's name to run only that one.
/// </summary>
public static class Program
{
    private const int MeasuredFrames = 3000;

    public static int Main(string[] args)
    {
        var only = args.Length > 0 ? args[0] : null;
        if (only is null or "steady")
        {
            RunSteady();
        }

        if (only is null or "churn")
        {
            RunChurn();
        }

        return 0;
    }

    private static void RunSteady()
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)), seed: 1);
        MainThreadScheduler.Of(runtime);
        using var stop = new CancellationTokenSource();
        SteadyScene.Build(runtime, stop.Token);
        var result = FrameStats.Measure(() => runtime.RunFrame(1f / 60, InputState.Idle), MeasuredFrames);
        Console.WriteLine($"steady scene: {SteadyScene.Objects} objects with components, {SteadyScene.Tweens} running tweens, {MainThreadScheduler.Of(runtime).PendingWaitCount} pending frame waits");
        result.Print("steady");
        stop.Cancel();
    }

    private static void RunChurn()
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)), seed: 1);
        MainThreadScheduler.Of(runtime);
        ChurnScene.Build(runtime);
        var draw = DrawSystem.Of(runtime);
        var rebuildsBefore = draw.RebuildCount;
        var framesBefore = runtime.Time.FrameCount;
        var result = FrameStats.Measure(() => runtime.RunFrame(1f / 60, InputState.Idle), MeasuredFrames);
        Console.WriteLine($"churn scene: {ChurnScene.Units + ChurnScene.Effects} sprite objects; per frame {ChurnScene.PerFrame} spawned, {ChurnScene.PerFrame} recycled, {ChurnScene.PerFrame} effects switched; {draw.List.QuadCount} quads drawn");
        result.Print("churn");
        var frames = runtime.Time.FrameCount - framesBefore;
        Console.WriteLine($"  full draw-list rebuilds: {draw.RebuildCount - rebuildsBefore} in {frames} frames");
    }
}
