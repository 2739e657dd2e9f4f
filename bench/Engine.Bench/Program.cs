using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.Tweens;

namespace Engine.Bench;

/// <summary>
/// Steady-state cost of a frame: 2,000 objects with ticking components, 500 running tweens and
/// 1,000 pending frame waits. Reports milliseconds and bytes allocated per frame on the main thread.
/// </summary>
public static class Program
{
    private const int Objects = 2000;
    private const int Tweens = 500;
    private const int Waits = 1000;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;

    public static int Main()
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)), seed: 1);
        MainThreadScheduler.Of(runtime);
        using var stop = new CancellationTokenSource();
        BuildScene(runtime, stop.Token);

        for (var i = 0; i < WarmUpFrames; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var pending = MainThreadScheduler.Of(runtime).PendingWaitCount;
        var watch = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        watch.Start();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - collectionsBefore;

        Console.WriteLine($"scene: {Objects} objects with components, {Tweens} running tweens, {pending} pending frame waits");
        Console.WriteLine($"frames measured: {MeasuredFrames} after {WarmUpFrames} warm-up frames");
        Console.WriteLine($"ms per frame:    {watch.Elapsed.TotalMilliseconds / MeasuredFrames:F4}");
        Console.WriteLine($"bytes per frame: {allocated / (double)MeasuredFrames:F2} ({allocated} in all)");
        Console.WriteLine($"gen-0 collections while measuring: {collections}");
        stop.Cancel();
        return 0;
    }

    private static void BuildScene(Runtime runtime, CancellationToken stop)
    {
        // 200 parents of 9 children each: 2,000 objects, every one with a ticking component.
        var transforms = new List<Transform>(Objects);
        for (var p = 0; p < Objects / 10; p++)
        {
            var parent = new GameObject($"Group{p}");
            parent.AddComponent<Spinner>();
            transforms.Add(parent.Transform);
            for (var c = 0; c < 9; c++)
            {
                var child = new GameObject($"Unit{p}_{c}", parent.Transform);
                child.AddComponent<Spinner>();
                transforms.Add(child.Transform);
            }
        }

        for (var i = 0; i < Tweens; i++)
        {
            var target = transforms[i * 4];
            if (i % 2 == 0)
            {
                target.DOLocalMoveX(100f + i, 1f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                target.DOScale(new Vector3(1.5f), 0.5f + i % 5 * 0.1f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Restart);
            }
        }

        for (var i = 0; i < Waits; i++)
        {
            Wait(1 + i % 4, stop).Forget();
        }
    }

    private static async Task Wait(int frames, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            await GameTask.DelayFrames(frames, stop);
        }
    }

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update()
        {
            _angle += 0.5f;
            if (_angle > 360f)
            {
                _angle -= 360f;
            }
        }
    }
}
