/*
 * Tests the order, failure handling and volume conversion of start-up by giving the bootstrap a
 * recording set of steps in place of the real ones. Awaited steps return tasks that stay open
 * until the test finishes them by name, while plain steps only note their call. A test builds the
 * first scene, steps the engine, compares the calls so far, then releases the next step. Finishing
 * a step before the bootstrap has reached it throws, so each test must follow the start-up order.
 */
using Engine;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Foundation;

public sealed class BootstrapTests
{
    /// <summary>Records when each step begins and lets the test finish the awaited ones.</summary>
    private sealed class RecordingSteps : IStartupSteps
    {
        /// <summary>
        /// Open completions by step name, added when a step begins. A step that fails gets no entry
        /// and cannot be finished.
        /// </summary>
        private readonly Dictionary<string, TaskCompletionSource> _pending = new();

        public List<string> Calls { get; } = new();

        /// <summary>
        /// Name of the awaited step that returns a faulted task, or null when all of them should
        /// succeed. Plain steps ignore it.
        /// </summary>
        public string? FailAt { get; init; }

        public (float Bgm, float Se)? Volumes { get; private set; }

        /// <summary>
        /// Runs inside the user data step before its task is handed out, so a test can put saved
        /// values in place before later steps read them.
        /// </summary>
        public Action? OnLoadUserData { get; init; }

        public void SetPlatformSettings() => Calls.Add("platform");

        public Task InitAssetManager() => Begin("assets");

        public Task CacheAssets() => Begin("cache");

        public void InitViewManager() => Calls.Add("views");

        public void InitTapEffectManager() => Calls.Add("taps");

        public Task LoadMasterData() => Begin("masters");

        public Task LoadUserData()
        {
            OnLoadUserData?.Invoke();
            return Begin("user");
        }

        public void InitSound(float bgmVolume, float seVolume)
        {
            Calls.Add("sound");
            Volumes = (bgmVolume, seVolume);
        }

        public Task InitAds() => Begin("ads");

        public void SetScreenResolution() => Calls.Add("resolution");

        public void StartFirstView() => Calls.Add("splash");

        public void Finish(string step) => _pending[step].SetResult();

        /// <summary>
        /// Records the call before deciding the outcome, so a failing step still appears in the
        /// call list.
        /// </summary>
        private Task Begin(string step)
        {
            Calls.Add(step);
            if (step == FailAt)
            {
                return Task.FromException(new InvalidDataException("The master document is broken."));
            }

            var completion = new TaskCompletionSource();
            _pending[step] = completion;
            return completion.Task;
        }
    }

    /// <summary>
    /// Builds the scene with the given steps and runs one frame so start-up can begin. Exactly one
    /// root object must carry the bootstrap, or the lookup throws.
    /// </summary>
    private static (TestEngine Engine, Bootstrap Bootstrap) StartWith(IStartupSteps steps)
    {
        var engine = new TestEngine();
        TamselGame.BuildFirstScene(engine.Runtime, steps: steps);
        engine.Step();
        var bootstrap = engine.Runtime.Roots.Select(r => r.GetComponent<Bootstrap>()).Single(b => b is not null)!;
        return (engine, bootstrap);
    }

    [Fact]
    public async Task EachAwaitedStepBeginsOnlyWhenTheOneBeforeHasFinished()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var steps = new RecordingSteps();
        var (engine, bootstrap) = StartWith(steps);

        // After each awaited step, the plain calls that follow it run at once.
        var expected = new List<string> { "platform" };
        // Pairs each awaited step with the plain calls due after it. Finishing "cache", for
        // example, must lead to "views" and "taps" and then to "masters", which is the next
        // awaited step.
        var order = new (string Awaited, string[] Then)[]
        {
            ("assets", []),
            ("cache", ["views", "taps"]),
            ("masters", []),
            ("user", ["sound"]),
            ("ads", ["resolution", "splash"]),
        };

        foreach (var (awaited, then) in order)
        {
            expected.Add(awaited);
            // Three frames pass with the step still open, so a bootstrap that did not wait would
            // have recorded further calls by now.
            engine.Step(3);
            Assert.Equal(expected, steps.Calls);
            Assert.False(bootstrap.startTask!.IsCompleted);
            steps.Finish(awaited);
            // Added after the comparison, because these calls are due only once the step is
            // finished. They are checked on the next round, or after the loop for the last step.
            expected.AddRange(then);
        }

        engine.Step(2);
        Assert.Equal(expected, steps.Calls);
        Assert.True(bootstrap.startTask!.IsCompletedSuccessfully);
        Assert.Equal(60, engine.Runtime.Time.TargetFrameRate);
    }

    /// <summary>
    /// Steps are divided by ten after being held to 0 to 10, so 5 gives 0.5, -4 gives 0 and 99
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0.5f, 0.5f)]
    [InlineData(0, 10, 0f, 1f)]
    [InlineData(-4, 99, 0f, 1f)]
    public async Task TheSoundManagerGetsTheSavedStepsAsTenths(int bgmStep, int seStep, float bgm, float se)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        // The volumes are written during the user data step, which comes directly before the sound
        // step that reads them.
        var steps = new RecordingSteps
        {
            OnLoadUserData = () =>
            {
                UserData.instance.SetBgmVolume(bgmStep);
                UserData.instance.SetSeVolume(seStep);
            },
        };
        var (engine, _) = StartWith(steps);
        // Stops after "user", since sound is set up right after it. The adverts step stays open
        // and start-up does not complete in this test.
        foreach (var step in new[] { "assets", "cache", "masters", "user" })
        {
            engine.Step(2);
            steps.Finish(step);
        }

        engine.Step(2);
        Assert.Equal((bgm, se), steps.Volumes);
    }

    [Fact]
    public async Task AFailingStepEndsStartUpAndIsLoggedAndShown()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var lines = new List<string>();
        var sink = TestLog.Capture((level, line) =>
        {
            // Log lines may arrive from another thread, so both the writer and the later reader
            // take the same lock.
            lock (lines)
            {
                lines.Add(line);
            }
        });
        try
        {
            var steps = new RecordingSteps { FailAt = "masters" };
            var (engine, bootstrap) = StartWith(steps);
            // Frames are needed between the finishes because "cache" can be finished only after
            // the bootstrap has begun it.
            engine.Step(3);
            steps.Finish("assets");
            engine.Step(3);
            steps.Finish("cache");
            engine.Step(3);

            Assert.True(bootstrap.startTask!.IsFaulted);
            // Nothing after the failing step may begin, so neither of the later awaited steps is
            // recorded.
            Assert.DoesNotContain("user", steps.Calls);
            Assert.DoesNotContain("ads", steps.Calls);
            var screen = engine.Runtime.Roots.Single(r => r.Name == "StartupError").GetComponent<StartupErrorScreen>();
            Assert.Equal(StartupErrorScreen.MESSAGE, screen!.message);
            // Looks for the message among the texts on screen as well as in the component, so an
            // error screen that holds the text without showing it fails.
            Assert.Contains(StartupErrorScreen.MESSAGE, ScreenTexts.Read(engine.Runtime));
            lock (lines)
            {
                Assert.Contains(lines, l => l.StartsWith("Start-up:", StringComparison.Ordinal) && l.Contains("The master document is broken."));
            }
        }
        finally
        {
            // Ends the capture even when an assertion fails, so that later tests do not write into
            // this list.
            sink.Dispose();
        }
    }

    [Theory]
    [InlineData(5, 0.5f)]
    [InlineData(0, 0f)]
    [InlineData(10, 1f)]
    [InlineData(-3, 0f)]
    [InlineData(42, 1f)]
    public void VolumeStepsBecomeLevelsWithinRange(int step, float level)
    {
        // Out-of-range steps land on the nearest end: -3 gives 0 and 42 gives 1.
        Assert.Equal(level, Bootstrap.ToVolume(step));
    }
}
