using System.Diagnostics;
using Engine.Rendering;

namespace Engine.DrawBench;

/// <summary>Measures the draw phase of the benchmark scene headless: milliseconds and bytes per frame.</summary>
internal static class DrawBenchmark
{
    public static void Run(int frames)
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)), 1);
        BenchScene.Build(runtime);
        var input = InputState.Idle;
        for (var i = 0; i < 120; i++)
        {
            runtime.RunFrame(1f / 60, input);
        }

        var draw = DrawSystem.Of(runtime);
        var rebuilds = draw.RebuildCount;

        // The whole frame, then the draw-list build alone (the frame includes layout and the movers).
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(1f / 60, input);
        }

        watch.Stop();
        var frameBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        var frameMs = watch.Elapsed.TotalMilliseconds / frames;

        before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (var i = 0; i < frames; i++)
        {
            draw.Build();
        }

        watch.Stop();
        var buildBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        var buildMs = watch.Elapsed.TotalMilliseconds / frames;

        Console.WriteLine($"scene: 2000 sprites, 500 UI elements (100 texts); {draw.List.QuadCount} quads in {draw.List.BatchCount} batches");
        Console.WriteLine($"draw list build: {buildMs:F3} ms/frame, {buildBytes:F0} bytes/frame");
        Console.WriteLine($"whole frame:     {frameMs:F3} ms/frame, {frameBytes:F0} bytes/frame");
        Console.WriteLine($"scene walks and sorts during the measured frames: {draw.RebuildCount - rebuilds}");
    }
}
