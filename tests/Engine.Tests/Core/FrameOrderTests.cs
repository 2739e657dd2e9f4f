/*
 * Pins down the order in which systems, phase handlers and component callbacks run within one
 * frame. Each callback appends a word to a shared list, and the list is compared whole, so a
 * missing, extra or misplaced call fails the test.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    /// <summary>
    /// The systems are added in reverse, camera first, so only their slots can yield the expected
    /// order. Two systems in one slot keep the order they were added in, and the phase handler runs
    /// after the Update phase's systems.
    /// </summary>
    [Fact]
    public void Systems_RunInTheOrderOfTheirSlots_WhateverOrderTheyWereInstalledIn()
    {
        var runtime = new HeadlessHost().Runtime;
        var ran = new List<string>();
        runtime.AddPhaseHandler(FramePhase.Update, () => ran.Add("update handler"));
        runtime.AddSystem(FrameSlot.Camera, () => ran.Add("camera"));
        runtime.AddSystem(FrameSlot.HitResolution, () => ran.Add("hits"));
        runtime.AddSystem(FrameSlot.SimulationStep, () => ran.Add("step"));
        runtime.AddSystem(FrameSlot.SimulationStep, () => ran.Add("step 2"));
        new GameObject("unit").AddComponent<Recorder>().Ran = ran;

        runtime.RunFrame(HeadlessHost.FrameTime, InputState.Idle);

        Assert.Equal(["update", "step", "step 2", "hits", "update handler", "late update", "camera"], ran);
    }

    /// <summary>
    /// In frame 1 the step adds two systems: the hit slot is still ahead and runs at once, while
    /// the component slot has passed and waits for frame 2. In frame 2 the step removes the hit
    /// system before its slot comes, so it does not run again.
    /// </summary>
    [Fact]
    public void ASystemAddedWhileItsPhaseRuns_RunsThisFrameWhenItsSlotIsStillToCome()
    {
        var runtime = new HeadlessHost().Runtime;
        var ran = new List<string>();
        Action? hits = null;
        // Kept in a variable so that adding and removing pass the same delegate.
        hits = () => ran.Add("hits");
        runtime.AddSystem(FrameSlot.SimulationStep, () =>
        {
            ran.Add("step");
            if (runtime.Time.FrameCount == 1)
            {
                runtime.AddSystem(FrameSlot.ComponentUpdate, () => ran.Add("late joiner"));
                runtime.AddSystem(FrameSlot.HitResolution, hits);
            }
            else
            {
                runtime.RemoveSystem(FrameSlot.HitResolution, hits);
            }
        });

        runtime.RunFrame(HeadlessHost.FrameTime, InputState.Idle);
        runtime.RunFrame(HeadlessHost.FrameTime, InputState.Idle);

        Assert.Equal(["step", "hits", "late joiner", "step"], ran);
    }

    private sealed class Recorder : Component
    {
        public List<string> Ran { get; set; } = new();

        protected override void Update() => Ran.Add("update");

        protected override void LateUpdate() => Ran.Add("late update");
    }
}
