using Engine;
using Engine.Assets;
using Engine.Tasks;

namespace Tamsel.Tests.Foundation;

/// <summary>An engine stepped by hand in exact 1/60 s frames, with a clock that moves with it.</summary>
internal sealed class TestEngine
{
    public const float FrameTime = 1f / 60;

    public TestEngine()
    {
        Clock = new ManualClock(new DateTime(2026, 4, 1, 9, 30, 0));
        Runtime = new Runtime(Clock);

        // Awaits resume on this thread in the frame's task phase, as in the game.
        MainThreadScheduler.Of(Runtime);
        TestFonts.Use(Runtime);
    }

    public Runtime Runtime { get; }

    public ManualClock Clock { get; }

    public InputState Input = InputState.Idle;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));

            // Loads asked for since the last frame finish first, as the headless host does.
            Runtime.FindSystem<AssetCatalogue>()?.WaitForPendingReads(TimeSpan.FromSeconds(10));
            WorkerJobs.WaitForIdle(TimeSpan.FromSeconds(10));
            Runtime.RunFrame(FrameTime, Input);
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>The result of a task that must have finished by now (the frames drive it, not a wait).</summary>
    public static T Done<T>(Task<T> task)
    {
        Xunit.Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}.");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 3600)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            Step();

            // Save files are read on pool threads: frames stepped at full speed must not outrun a
            // read that is merely slow to be scheduled.
            if (frames >= 30)
            {
                Thread.Sleep(1);
            }
        }

        throw new Xunit.Sdk.XunitException($"Condition not met within {maxFrames} frames.");
    }
}
