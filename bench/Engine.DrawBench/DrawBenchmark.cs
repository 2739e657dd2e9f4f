using Engine.Bench;
using Engine.Rendering;

namespace Engine.DrawBench;

/// <summary>
/// Measures the draw phase of the benchmark scene headless: milliseconds (mean, 99th percentile,
/// worst) and bytes per frame, for the whole frame and for the draw-list build alone.
/// </summary>
internal static class DrawBenchmark
{
    public static void Run(int frames)
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)), 1);
        BenchScene.Build(runtime);
        var input = InputState.Idle;
        var draw = DrawSystem.Of(runtime);

        // The whole frame, then the draw-list build alone (the frame includes layout and the movers).
        var rebuilds = draw.RebuildCount;
        var frame = FrameStats.Measure(() => runtime.RunFrame(1f / 60, input), frames);
        var walks = draw.RebuildCount - rebuilds;
        var build = FrameStats.Measure(draw.Build, frames);

        Console.WriteLine($"scene: 2000 sprites, 500 UI elements (100 texts); {draw.List.QuadCount} quads in {draw.List.BatchCount} batches");
        build.Print("draw list build");
        frame.Print("whole frame");
        Console.WriteLine($"scene walks and sorts while warming up and measuring the frames: {walks}");
    }
}
