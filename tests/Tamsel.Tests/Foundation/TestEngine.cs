using Engine;

namespace Tamsel.Tests.Foundation;

/// <summary>An engine stepped by hand in exact 1/60 s frames, with a clock that moves with it.</summary>
internal sealed class TestEngine
{
    public const float FrameTime = 1f / 60;

    public TestEngine()
    {
        Clock = new ManualClock(new DateTime(2026, 4, 1, 9, 30, 0));
        Runtime = new Runtime(Clock);
    }

    public Runtime Runtime { get; }

    public ManualClock Clock { get; }

    public InputState Input = InputState.Idle;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            Runtime.RunFrame(FrameTime, Input);
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * 60));
}
