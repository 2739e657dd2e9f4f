/*
 * Pins down when GameTask waits resume: in which frame, in which phase, on which thread, and what
 * cancellation or failure does to them. A test starts a local async method, which runs up to its
 * first await, then steps a HeadlessHost or a bare Runtime by hand and compares the frame recorded
 * on resuming. A host step is 1/60 s of game time, so 500 ms is 30 frames. Forget lets the local
 * methods run unobserved, so the tests judge them by the variables they set.
 */
using Engine;
using Engine.Hosting;
using Engine.Tasks;
using Engine.Tests.Hosting;

namespace Engine.Tests.Tasks;

[Collection(LogCollection.Name)]
public sealed class GameTaskTests
{
    [Theory]
    [InlineData(FramePhase.Input)]
    [InlineData(FramePhase.Update)]
    [InlineData(FramePhase.Tasks)]
    [InlineData(FramePhase.LateUpdate)]
    [InlineData(FramePhase.Draw)]
    public void NextFrame_ResumesInTheNextFramesTasksPhase_WhereverItWasAwaited(FramePhase startPhase)
    {
        var host = new HeadlessHost();
        var runtime = host.Runtime;
        (long Frame, FramePhase Phase)? resumed = null;
        runtime.AddPhaseHandler(startPhase, () =>
        {
            // The handler runs each frame, so this starts a single wait, in frame 2. Even where
            // frame 2's Tasks phase is still to come, the wait must skip it and resume in frame 3.
            if (runtime.Time.FrameCount == 2)
            {
                Resume().Forget();
            }
        });

        host.Step(2);
        Assert.Null(resumed);
        host.Step();

        Assert.Equal((3L, FramePhase.Tasks), resumed);

        async Task Resume()
        {
            await GameTask.NextFrame();
            resumed = (runtime.Time.FrameCount, runtime.Phase);
        }
    }

    [Fact]
    public void NextFrame_InALoop_ResumesOncePerFrame()
    {
        var host = new HeadlessHost();
        var frames = new List<long>();
        // Started before the first step, so the first resume falls in frame 1.
        Loop().Forget();

        host.Step(4);

        Assert.Equal(new long[] { 1, 2, 3, 4 }, frames);

        async Task Loop()
        {
            while (true)
            {
                await GameTask.NextFrame();
                frames.Add(host.FrameCount);
            }
        }
    }

    /// <summary>
    /// The wait ends in the first frame whose summed game time reaches the delay. With 0.1 s
    /// frames, 250 ms is still open after 0.2 s and ends at 0.3 s, in frame 3. A delay of 0
    /// completes without a frame, so the loop below does not run and the count is 0.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 500, 30)]
    [InlineData(0.1f, 250, 3)]
    [InlineData(0.5f, 1000, 2)]
    [InlineData(0.1f, 0, 0)]
    public void Delay_CountsGameTime_NotFramesOrTheWallClock(float frameTime, int milliseconds, long expectedFrame)
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        // The result is not needed: the call is made for its effect on a Runtime built without a
        // HeadlessHost, and has to come before the first wait.
        MainThreadScheduler.Of(runtime);
        long? resumedAt = null;
        Wait().Forget();

        // The cap of 40 frames turns a wait that does not end into a failed assertion instead of a
        // hang.
        for (var i = 0; i < 40 && resumedAt is null; i++)
        {
            runtime.RunFrame(frameTime, InputState.Idle);
        }

        Assert.Equal(expectedFrame, resumedAt);

        async Task Wait()
        {
            await GameTask.Delay(milliseconds);
            resumedAt = runtime.Time.FrameCount;
        }
    }

    [Fact]
    public void DelayRealtime_FollowsTheMonotonicClock()
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        var clock = (ManualClock)runtime.Time.Clock;
        MainThreadScheduler.Of(runtime);
        var done = false;
        Wait().Forget();

        // These frames add up to about 1.67 s of game time, far beyond 200 ms, but the manual
        // clock stands still, so the wait must not end.
        for (var i = 0; i < 100; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }

        Assert.False(done);
        // Moves the clock by exactly the length of the wait: reaching the deadline is enough. The
        // frame after it gives the wait its chance to resume.
        clock.Advance(TimeSpan.FromMilliseconds(200));
        runtime.RunFrame(1f / 60, InputState.Idle);
        Assert.True(done);

        async Task Wait()
        {
            await GameTask.DelayRealtime(TimeSpan.FromMilliseconds(200));
            done = true;
        }
    }

    [Fact]
    public void Timeout_CancelsAfterGameTime_AndTheWaitEndsQuietly()
    {
        var host = new HeadlessHost();
        using var timeout = GameTask.CreateTimeout(TimeSpan.FromSeconds(1));
        bool? cancelled = null;
        long endedAt = 0;
        Wait().Forget();

        // 59 frames are just short of one second; the 60th reaches it, and the wait ends in that
        // same frame.
        host.Step(59);
        Assert.False(timeout.IsCancellationRequested);
        Assert.Null(cancelled);
        host.Step();

        Assert.True(timeout.IsCancellationRequested);
        Assert.True(cancelled);
        Assert.Equal(60, endedAt);

        async Task Wait()
        {
            // The delay is ten times the timeout, so only the timeout can end it here.
            // SuppressCancellationThrow turns the cancellation into a true result; an exception
            // would leave both variables unset.
            cancelled = await GameTask.Delay(TimeSpan.FromSeconds(10), timeout.Token).SuppressCancellationThrow();
            endedAt = host.FrameCount;
        }
    }

    [Fact]
    public void Timeout_LinkedToAToken_CancelsWithIt()
    {
        var host = new HeadlessHost();
        using var outer = new CancellationTokenSource();
        using var timeout = GameTask.CreateTimeout(TimeSpan.FromSeconds(5), outer.Token);

        // Ten frames are a sixth of a second, so the 5 s timeout cannot be what cancels. No step
        // follows the cancel: it passes through the link at once.
        host.Step(10);
        outer.Cancel();

        Assert.True(timeout.IsCancellationRequested);
    }

    [Fact]
    public void Timeout_DisposedBeforeItRunsOut_IsHarmless()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var timeout = GameTask.CreateTimeout(TimeSpan.FromSeconds(0.5));
        timeout.Dispose();

        // The timeout was due in frame 30, so 60 steps run well past the moment at which it would
        // have touched its disposed source.
        host.Step(60);

        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// In the first row the flag rises in frame 10, before the delay's frame 30, so index 1 wins.
    /// Frame -1 does not occur, so in the second row the flag stays down and the delay wins with
    /// index 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10)]
    [InlineData(-1, 0, 30)]
    public void WhenAny_AnswersTheIndexOfTheFirstToFinish(int flagFrame, int expectedIndex, long expectedFrame)
    {
        var host = new HeadlessHost();
        var flag = false;
        // Setting the flag in Update lets the Tasks phase of the same frame see it; the |= keeps
        // it up afterwards.
        host.Runtime.AddPhaseHandler(FramePhase.Update, () => flag |= host.FrameCount == flagFrame);
        int? index = null;
        long doneAt = 0;
        Wait().Forget();

        host.Step(40);

        Assert.Equal(expectedIndex, index);
        Assert.Equal(expectedFrame, doneAt);

        async Task Wait()
        {
            index = await GameTask.WhenAny(GameTask.Delay(500), GameTask.WaitUntil(() => flag));
            doneAt = host.FrameCount;
        }
    }

    [Fact]
    public void WaitUntil_TestsItsConditionOncePerFrame()
    {
        var host = new HeadlessHost();
        var calls = 0;
        var wait = GameTask.WaitUntil(() => ++calls == 5).AsTask();

        // Three frames give exactly three calls, so creating the wait does not test the condition.
        host.Step(3);
        Assert.Equal(3, calls);
        host.Step(3);

        // Six frames have passed but the count stays at 5: once the condition holds, it is not
        // tested again.
        Assert.Equal(5, calls);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void WaitWhile_EndsWhenTheConditionTurnsFalse()
    {
        var host = new HeadlessHost();
        var busy = true;
        var wait = GameTask.WaitWhile(() => busy).AsTask();

        host.Step(5);
        Assert.False(wait.IsCompleted);
        busy = false;
        host.Step();

        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void CancelledWaits_EndQuietly_WithoutLoggingAndWithoutDisposedErrors()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var source = new CancellationTokenSource();
        var outcomes = new List<string>();
        Forgotten(source.Token).Forget();
        Caught(source.Token).Forget();

        host.Step(2);
        source.Cancel();
        // Disposed right after the cancel, while both waits were started with its token; the next
        // two frames must cope without an ObjectDisposedException reaching the log.
        source.Dispose();
        host.Step(2);

        // Forgotten leaves no entry: the cancellation ends it at its await, and Forget does not
        // log that as a failure.
        Assert.Equal(new[] { "caught" }, outcomes);
        Assert.Empty(log.Errors);

        async Task Forgotten(CancellationToken token)
        {
            await GameTask.Delay(10_000, token);
            outcomes.Add("not cancelled");
        }

        async Task Caught(CancellationToken token)
        {
            try
            {
                await GameTask.WaitUntil(() => false, token);
            }
            catch (OperationCanceledException)
            {
                outcomes.Add("caught");
            }
        }
    }

    [Fact]
    public void AnAlreadyCancelledToken_EndsTheWaitAtOnce()
    {
        _ = new HeadlessHost();
        var wait = GameTask.NextFrame(new CancellationToken(canceled: true));

        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void Forget_LogsAFailure_OnceAndWithItsMessage()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        Fail().Forget();

        // The failure comes in frame 1; the further frames would show a second report of it.
        host.Step(3);

        var error = Assert.Single(log.Errors);
        Assert.Contains("boom in frame 1", error);

        async Task Fail()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException($"boom in frame {host.FrameCount}");
        }
    }

    [Fact]
    public void SwitchToThreadPool_AndBack_ReturnsToTheMainThreadInTheTasksPhase()
    {
        var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        int? workerThread = null;
        int? backOn = null;
        FramePhase? backIn = null;
        Hop().Forget();

        // Worker threads do not keep step with frames, so the loop gives them real time between
        // steps and gives up after 2000 tries.
        for (var i = 0; i < 2000 && backOn is null; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }

        Assert.NotNull(workerThread);
        Assert.NotEqual(mainThread, workerThread);
        Assert.Equal(mainThread, backOn);
        Assert.Equal(FramePhase.Tasks, backIn);

        async Task Hop()
        {
            await GameTask.SwitchToThreadPool();
            workerThread = Environment.CurrentManagedThreadId;
            await GameTask.SwitchToMainThread();
            backOn = Environment.CurrentManagedThreadId;
            backIn = host.Runtime.Phase;
        }
    }

    [Fact]
    public void Interval_TicksEveryPeriodOfGameTime_AndStopsQuietlyOnCancel()
    {
        var host = new HeadlessHost();
        using var source = new CancellationTokenSource();
        var ticks = new List<(int Tick, long Frame)>();
        var ended = false;
        Listen().Forget();

        // Ticks count from 1 and fall on frames 30, 60 and 90. The fourth would be due in frame
        // 120; the cancel comes at 95, and the 40 steps after it run past that point.
        host.Step(95);
        source.Cancel();
        host.Step(40);

        Assert.Equal(new[] { (1, 30L), (2, 60L), (3, 90L) }, ticks);
        Assert.True(ended);

        async Task Listen()
        {
            await foreach (var tick in GameTask.Interval(TimeSpan.FromMilliseconds(500), source.Token))
            {
                ticks.Add((tick, host.FrameCount));
            }

            // Reached only if the cancel ends the enumeration normally instead of throwing out of
            // the loop.
            ended = true;
        }
    }

    [Fact]
    public void CompletionSource_ASecondCompletionIsIgnored_AndEveryAwaiterResumesByTheNextFrame()
    {
        var host = new HeadlessHost();
        var source = new TaskCompletionSource<int>();
        var seen = new List<(int Value, long Frame)>();
        Await().Forget();
        Await().Forget();

        host.Step(2);
        // No frame is running here: the first awaiter records frame 2 during this very call, and
        // the second has to wait for the step below.
        Assert.True(source.TrySetResult(7));
        Assert.False(source.TrySetResult(8));
        host.Step();

        // The first awaiter resumes inline; the runtime posts the others to the main context.
        Assert.Equal(new[] { (7, 2L), (7, 3L) }, seen);

        // The tuple is evaluated from left to right, so the frame is read after the await has
        // resumed.
        async Task Await() => seen.Add((await source.Task, host.FrameCount));
    }
}
