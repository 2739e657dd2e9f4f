using Engine;
using Engine.Hosting;
using Engine.MonoGame;
using Engine.Storage;

namespace Tamsel.Desktop;

/// <summary>The program: reads the command line and runs the game headless or in a window.</summary>
public static class Program
{
    /// <summary>Exit code for a command-line mistake.</summary>
    public const int UsageError = 2;

    /// <summary>Exit code when the run failed.</summary>
    public const int Failure = 1;

    private static readonly TimeSpan s_saveTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Runs the program.</summary>
    public static int Main(string[] args) => Run(args, BuildFirstScene, Console.Out, Console.Error);

    /// <summary>Runs the program with <paramref name="buildFirstScene"/> as the game's first scene.</summary>
    public static int Run(IReadOnlyList<string> args, Action<Runtime> buildFirstScene, TextWriter output, TextWriter error)
    {
        if (!LaunchOptions.TryParse(args, Environment.CurrentDirectory, out var options, out var message))
        {
            error.WriteLine($"tamsel: {message}");
            error.WriteLine(LaunchOptions.Usage);
            return UsageError;
        }

        var hostOptions = options.ToHostOptions();
        if (options.Mode == LaunchMode.Headless)
        {
            return RunHeadless(hostOptions, buildFirstScene, output, error);
        }

        return RunWindow(hostOptions, buildFirstScene, error);
    }

    private static int RunWindow(HostOptions options, Action<Runtime> buildFirstScene, TextWriter error)
    {
        try
        {
            var window = new WindowOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                Seed = options.Seed,
                WindowWidth = options.Width,
                WindowHeight = options.Height,
            };

            // The window's engine carries the program's options as the headless one does, so the
            // game reads its data folder the same way in both.
            Runtime? engine = null;
            WindowHost.Run(window, runtime =>
            {
                engine = runtime;
                runtime.SetSystem(options);
                buildFirstScene(runtime);
            });
            FinishSaves(engine, error);
            return 0;
        }
        catch (Exception exception)
        {
            error.WriteLine($"tamsel: the window run failed: {exception}");
            return Failure;
        }
    }

    private static int RunHeadless(HostOptions options, Action<Runtime> buildFirstScene, TextWriter output, TextWriter error)
    {
        try
        {
            var host = new HeadlessHost(options);
            buildFirstScene(host.Runtime);
            host.Step(options.Frames ?? 1);
            output.WriteLine($"tamsel: ran {host.FrameCount} frames headless ({host.Runtime.Time.GameTime:F3} s of game time).");
            FinishSaves(host.Runtime, error);

            // A start-up that failed shows its message in a window; headless, the exit code says it.
            if (FindBootstrap(host.Runtime)?.startTask is { IsFaulted: true })
            {
                error.WriteLine("tamsel: the game could not start (see the log above).");
                return Failure;
            }

            return 0;
        }
        catch (Exception exception)
        {
            error.WriteLine($"tamsel: the headless run failed: {exception}");
            return Failure;
        }
    }

    // Saves are written on worker threads, which end with the process: the last ones must land first.
    private static void FinishSaves(Runtime? runtime, TextWriter error)
    {
        if (runtime?.FindSystem<GameContext>() is { } context && !context.storage.saver.Flush(s_saveTimeout))
        {
            error.WriteLine("tamsel: the last saves did not finish in time.");
        }
    }

    private static Bootstrap? FindBootstrap(Runtime runtime)
    {
        foreach (var root in runtime.Roots)
        {
            if (root.GetComponent<Bootstrap>() is { } bootstrap)
            {
                return bootstrap;
            }
        }

        return null;
    }

    private static void BuildFirstScene(Runtime runtime)
    {
        var dataDirectory = runtime.FindSystem<HostOptions>()?.DataDirectory;
        TamselGame.BuildFirstScene(runtime, DataFolder.Resolve(dataDirectory));
    }
}
