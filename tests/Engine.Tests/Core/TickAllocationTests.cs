/*
 * Guards the frame loop against per-frame garbage by running 200 counting components and comparing
 * the thread's allocated bytes before and after 100 frames.
 */
namespace Engine.Tests.Core;

public sealed class TickAllocationTests
{
    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        protected override void Update() => Updates++;

        protected override void LateUpdate() => LateUpdates++;
    }

    [Fact]
    public void Ticking_components_allocates_nothing_per_frame()
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        var counters = new List<Counter>();
        for (var i = 0; i < 200; i++)
        {
            counters.Add(new GameObject($"c{i}").AddComponent<Counter>());
        }

        // Warm-up frames take one-time costs, such as first calls and growing buffers, out of the
        // measurement.
        for (var i = 0; i < 30; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Checked after the measurement, since the assertion itself allocates. The 130 is 30
        // warm-up plus 100 measured frames, which proves that the callbacks really ran.
        Assert.All(counters, c => Assert.Equal((130, 130), (c.Updates, c.LateUpdates)));
    }
}
