/*
 * Measure first hands the frame delegate to WarmUp, then clears the heap, times each call
 * separately and returns the figures as a Result that can print itself. Allocations, collections
 * and compiled methods are taken as differences over the whole loop. The delegate must do its work
 * on the calling thread for its bytes to be counted.
 */
using System.Diagnostics;
using System.Runtime;

namespace Engine.Bench;

/// <summary>
/// Runs frames of one case: warms up until tiered compilation has settled (no method compiled for
/// a whole batch of frames), then times every frame and counts the main thread's allocations.
/// </summary>
internal static class FrameStats
{
    private const int WarmUpBatch = 300;
    private const int MinWarmUpFrames = 600;
    private const int MaxWarmUpFrames = 30_000;

    /// <summary>
    /// measuredFrames must be at least 1, since the percentile and the worst time are read from the
    /// sorted samples. With 3000 frames the percentile is index 2969, leaving 30 slower ones above
    /// it.
    /// </summary>
    public static Result Measure(Action frame, int measuredFrames)
    {
        var warmUp = WarmUp(frame);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Allocated before the byte counter is read, so the array is not charged to the frames.
        var ticks = new long[measuredFrames];
        var jitBefore = JitInfo.GetCompiledMethodCount();
        var collectionsBefore = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        var compiled = JitInfo.GetCompiledMethodCount() - jitBefore;
        Array.Sort(ticks);
        var total = 0L;
        foreach (var t in ticks)
        {
            total += t;
        }

        return new Result(
            warmUp,
            measuredFrames,
            Milliseconds(total) / measuredFrames,
            Milliseconds(ticks[Math.Min(measuredFrames - 1, (int)Math.Ceiling(measuredFrames * 0.99) - 1)]),
            Milliseconds(ticks[^1]),
            allocated / (double)measuredFrames,
            collections,
            compiled);
    }

    /// <summary>
    /// Returns the frames run, a multiple of 300. At the cap of 30000 it gives up waiting for quiet
    /// batches and measuring goes ahead anyway.
    /// </summary>
    private static int WarmUp(Action frame)
    {
        var frames = 0;
        var settledBatches = 0;
        var watch = Stopwatch.StartNew();
        while (frames < MaxWarmUpFrames)
        {
            var before = JitInfo.GetCompiledMethodCount();
            for (var i = 0; i < WarmUpBatch; i++)
            {
                frame();
            }

            frames += WarmUpBatch;

            // Tier-1 code is compiled in the background some 100 ms after the calls that ask for
            // it: two quiet batches past the first half second mean it is done.
            settledBatches = JitInfo.GetCompiledMethodCount() == before ? settledBatches + 1 : 0;
            // The clock is checked as well because cheap frames finish too soon: at 0.1 ms each,
            // 600 frames take only 60 ms.
            if (frames >= MinWarmUpFrames && settledBatches >= 2 && watch.Elapsed.TotalSeconds >= 0.5)
            {
                break;
            }

            Thread.Sleep(20);
        }

        return frames;
    }

    /// <summary>
    /// Frequency is in ticks per second: at 10,000,000, a span of 25,000 ticks is 2.5 ms.
    /// </summary>
    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// A nonzero MethodsCompiledWhileMeasuring shows that compilation was still going on, so the
    /// times may mix slower and faster code.
    /// </summary>
    public readonly record struct Result(
        int WarmUpFrames,
        int Frames,
        double MeanMs,
        double P99Ms,
        double WorstMs,
        double BytesPerFrame,
        int Collections,
        long MethodsCompiledWhileMeasuring)
    {
        public void Print(string name)
        {
            Console.WriteLine($"{name}: {Frames} frames after {WarmUpFrames} warm-up frames");
            Console.WriteLine($"  ms per frame:    mean {MeanMs:F4}, 99th percentile {P99Ms:F4}, worst {WorstMs:F4}");
            Console.WriteLine($"  bytes per frame: {BytesPerFrame:F2}; gen-0 collections {Collections}; methods compiled while measuring {MethodsCompiledWhileMeasuring}");
        }
    }
}
