/*
 * Starts the whole game on a headless host, with its data folder set to a fresh subfolder of the
 * scope, and steps frames until the splash view is up. The log sink goes in before the scene is
 * built, so warnings from start-up itself are caught too. Afterwards the test reads the managers
 * through their static instances and checks that nothing was logged at warning level or above.
 */
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Sound;
using Tamsel.TapEffect;
using Tamsel.Tests.Data;
using Tamsel.View;

namespace Tamsel.Tests.Foundation;

public sealed class FirstSceneTests
{
    [Fact]
    public async Task AFreshStartWithTheShippedAssetsReachesTheSplashWithoutErrors()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var dataFolder = Path.Combine(scope.Folder, "fresh");
        var problems = new List<string>();
        var sink = TestLog.Capture((level, line) =>
        {
            if (level >= LogLevel.Warning)
            {
                // Guards the list in case a line is logged from a thread other than the test's;
                // the final check takes the same lock.
                lock (problems)
                {
                    problems.Add(line);
                }
            }
        });
        try
        {
            var host = new HeadlessHost();
            TamselGame.BuildFirstScene(host.Runtime, DataFolder.Resolve(dataFolder));
            var bootstrap = host.Runtime.Roots.Select(r => r.GetComponent<Bootstrap>()).Single(b => b is not null)!;

            var reached = host.StepUntil(() => bootstrap.startTask is { IsCompleted: true } && ViewManager.instance?.GetCurrentView()?.GetComponent<SplashView>() is not null, 900);

            // Checked before the reached flag, so a failed start reports its own exception instead
            // of just a missing splash.
            Assert.True(bootstrap.startTask!.IsCompletedSuccessfully, bootstrap.startTask.Exception?.ToString());
            Assert.True(reached, "The splash view was not shown.");
            Assert.Null(host.Find("StartupError"));
            Assert.True(AdManager.instance!.isInitialized);
            Assert.NotEmpty(StageData.dataList!);
            // Music volume is six tenths of the level, so 0.3 stands for a level of 0.5.
            Assert.Equal(0.3f, SoundManager.instance!.bgmVolume, 3);
            Assert.Equal(TapEffectManager.NUM_OF_TAP_EFFECT_INSTANCE_ON_INIT, TapEffectManager.instance!.pooledCount);
            Assert.Equal(60, host.Runtime.Time.TargetFrameRate);

            // Nothing is written before the first change; the folder given on the command line is the one used.
            Assert.Equal(Path.GetFullPath(dataFolder), Path.GetFullPath(Utility.GameStorage.folder.Path));
            lock (problems)
            {
                Assert.Empty(problems);
            }
        }
        finally
        {
            sink.Dispose();
        }
    }
}
