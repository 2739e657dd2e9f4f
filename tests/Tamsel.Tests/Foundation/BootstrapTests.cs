using Engine;
using Engine.Assets;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Foundation;

public sealed class BootstrapTests
{
    /// <summary>Records when each step begins and lets the test finish the awaited ones.</summary>
    private sealed class RecordingSteps : IStartupSteps
    {
        private readonly Dictionary<string, TaskCompletionSource> _pending = new();

        public List<string> Calls { get; } = new();

        public string? FailAt { get; init; }

        public void SetPlatformSettings() => Calls.Add("platform");

        public Task InitAssetManager() => Begin("assets");

        public Task CacheAssets() => Begin("cache");

        public Task LoadMasterData() => Begin("masters");

        public Task LoadUserData() => Begin("user");

        public Task InitAds() => Begin("ads");

        public void Finish(string step) => _pending[step].SetResult();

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

    private static (TestEngine Engine, Bootstrap Bootstrap) StartWith(IStartupSteps steps)
    {
        var engine = new TestEngine();
        TamselGame.BuildFirstScene(engine.Runtime, steps);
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
        var order = new[] { "assets", "cache", "masters", "user", "ads" };

        for (var i = 0; i < order.Length; i++)
        {
            engine.Step(3);
            Assert.Equal(new[] { "platform" }.Concat(order.Take(i + 1)), steps.Calls);
            Assert.False(bootstrap.startTask!.IsCompleted);
            steps.Finish(order[i]);
        }

        engine.Step(2);
        Assert.True(bootstrap.startTask!.IsCompletedSuccessfully);
        Assert.Equal(60, engine.Runtime.Time.TargetFrameRate);
    }

    [Fact]
    public async Task AFailingStepEndsStartUpAndIsLoggedAndShown()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, line) =>
        {
            lock (lines)
            {
                lines.Add(line);
            }
        };
        try
        {
            var steps = new RecordingSteps { FailAt = "masters" };
            var (engine, bootstrap) = StartWith(steps);
            engine.Step(3);
            steps.Finish("assets");
            engine.Step(3);
            steps.Finish("cache");
            engine.Step(3);

            Assert.True(bootstrap.startTask!.IsFaulted);
            Assert.DoesNotContain("user", steps.Calls);
            Assert.DoesNotContain("ads", steps.Calls);
            var screen = engine.Runtime.Roots.Single(r => r.Name == "StartupError").GetComponent<StartupErrorScreen>();
            Assert.Equal(StartupErrorScreen.MESSAGE, screen!.message);
            Assert.Contains(StartupErrorScreen.MESSAGE, ScreenTexts.Read(engine.Runtime));
            lock (lines)
            {
                Assert.Contains(lines, l => l.StartsWith("Start-up:", StringComparison.Ordinal) && l.Contains("The master document is broken."));
            }
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    [Fact]
    public async Task TheRealStepsRunThroughWithAMissingPopupTemplate()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var engine = new TestEngine();

        // The shipped master documents, and of the two cached popups only the frame.
        TestAssets.Install(engine).Template("Popups/PopupBase");
        CopyMasters(engine);
        TamselGame.BuildFirstScene(engine.Runtime);
        engine.Step();
        var bootstrap = engine.Runtime.Roots.Select(r => r.GetComponent<Bootstrap>()).Single(b => b is not null)!;
        engine.StepUntil(() => bootstrap.startTask!.IsCompleted, 600);

        Assert.True(bootstrap.startTask!.IsCompletedSuccessfully, bootstrap.startTask.Exception?.ToString());
        Assert.True(AdManager.instance!.isInitialized);
        Assert.NotEmpty(StageData.dataList!);
        Assert.Equal(5, UserData.instance.bgmVolume);
    }

    [Theory]
    [InlineData(5, 0.5f)]
    [InlineData(0, 0f)]
    [InlineData(10, 1f)]
    [InlineData(-3, 0f)]
    [InlineData(42, 1f)]
    public void VolumeStepsBecomeLevelsWithinRange(int step, float level)
    {
        Assert.Equal(level, Bootstrap.ToVolume(step));
    }

    private static void CopyMasters(TestEngine engine)
    {
        var target = Path.Combine(AssetCatalogue.Of(engine.Runtime).RootDirectory, "Masters");
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(Path.Combine(TestEnvironment.AssetsRoot, "Masters")))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
    }
}
