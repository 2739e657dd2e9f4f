/*
 * Parses the command line, claims the data folder, sends the engine's log to a RunLog and then
 * runs the game in one of two hosts, returning the process exit code. The folder lock is taken
 * before the log is opened, because opening the log already moves and creates files in that
 * folder. Both hosts get the same scene builder, and both paths flush pending saves and then look
 * for a failed start-up. Log.Sink is global state, so each place that replaces it puts the
 * previous sink back in a finally block.
 */
using Engine;
using Engine.Hosting;
using Engine.MonoGame;
using Engine.Storage;
using Tamsel.Utility;

namespace Tamsel.Desktop;

/// <summary>The program: reads the command line and runs the game headless or in a window.</summary>
public static class Program
{
    /// <summary>Exit code for a command-line mistake.</summary>
    public const int UsageError = 2;

    /// <summary>Exit code when the run failed.</summary>
    public const int Failure = 1;

    /// <summary>The window's title.</summary>
    public const string WindowTitle = "Tamsel";

    /// <summary>
    /// Upper limit on how long the exit waits for pending saves; after it the program logs an error
    /// and ends anyway.
    /// </summary>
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

        var launched = options.ToHostOptions();
        // The resolved folder, not the raw option, goes into the host options below, so the lock,
        // the log and the host all work on the same path.
        var dataFolder = DataFolder.Resolve(launched.DataDirectory, DataStore.APP_FOLDER_NAME);
        var hostOptions = new HostOptions
        {
            Seed = launched.Seed,
            Frames = launched.Frames,
            ScreenshotPath = launched.ScreenshotPath,
            Width = launched.Width,
            Height = launched.Height,
            DataDirectory = dataFolder.Path,
            AssetsDirectory = AssetsFolder.Find(AppContext.BaseDirectory),
            WindowTitle = WindowTitle,
            Fonts = TamselGame.Fonts,
        };
        // Declared outside the try so that only a failed Acquire is handled here, while the using
        // below releases the lock after the run.
        DataFolderLock hold;
        try
        {
            hold = DataFolderLock.Acquire(dataFolder);
        }
        catch (DataFolderException exception)
        {
            error.WriteLine($"tamsel: {exception.Message}");
            if (options.Mode == LaunchMode.Window)
            {
                // Started from a menu there is no terminal: the window says it too.
                ShowStartupError(hostOptions, exception, error);
            }

            return Failure;
        }

        // Disposal runs in reverse: the sink is restored first, then the log file closes, and the
        // folder lock is released last, when this run no longer writes its log there.
        using (hold)
        using (var log = RunLog.Open(dataFolder.Path, error))
        {
            var previousSink = Log.Sink;
            Log.Sink = log.Write;
            try
            {
                return options.Mode == LaunchMode.Headless
                    ? RunHeadless(hostOptions, buildFirstScene, output, error)
                    : RunWindow(hostOptions, buildFirstScene);
            }
            finally
            {
                Log.Sink = previousSink;
            }
        }
    }

    private static int RunWindow(HostOptions options, Action<Runtime> buildFirstScene)
    {
        // Stays null if the host returns without calling the builder; the steps after the run
        // allow for that.
        Runtime? ran = null;
        var exit = WindowHost.Run(options, runtime =>
        {
            ran = runtime;
            buildFirstScene(runtime);
        });
        FinishSaves(ran);
        // A nonzero exit code from the host is kept as it is. Only a 0 is turned into Failure,
        // when the game itself did not start.
        return exit == 0 && ran is not null && HasFailed(ran) ? Failure : exit;
    }

    private static void ShowStartupError(HostOptions options, DataFolderException exception, TextWriter error)
    {
        var previousSink = Log.Sink;
        // No RunLog exists at this point, since the folder could not be claimed. Entries go to the
        // error writer instead, cut to their first line, so a stack trace is left out.
        Log.Sink = (_, line) => error.WriteLine($"tamsel: {line.Split('\n')[0]}");
        try
        {
            WindowHost.Run(options, _ => StartupErrorScreen.Show(exception, exception.Message));
        }
        finally
        {
            Log.Sink = previousSink;
        }
    }

    private static int RunHeadless(HostOptions options, Action<Runtime> buildFirstScene, TextWriter output, TextWriter error)
    {
        try
        {
            var host = new HeadlessHost(options);
            buildFirstScene(host.Runtime);
            // Parsing already demands --frames for a headless run, so the 1 is only a fallback for
            // a null count.
            host.Step(options.Frames ?? 1);
            output.WriteLine($"tamsel: ran {host.FrameCount} frames headless ({host.Runtime.Time.GameTime:F3} s of game time).");
            FinishSaves(host.Runtime);

            // A start-up that failed shows its message in a window; headless, the exit code says it.
            if (HasFailed(host.Runtime))
            {
                error.WriteLine("tamsel: the game could not start (see the log above).");
                return Failure;
            }

            return 0;
        }
        catch (Exception exception)
        {
            // Still reaches the log file, because Run restores the sink only after this method has
            // returned.
            Log.Exception(exception, "The headless run failed");
            return Failure;
        }
    }

    // Saves are written on worker threads, which end with the process: the last ones must land first.
    private static void FinishSaves(Runtime? runtime)
    {
        // Without a runtime or a GameContext there is nothing to flush. A timeout is logged but
        // leaves the exit code unchanged.
        if (runtime?.FindSystem<GameContext>() is { } context && !context.storage.saver.Flush(s_saveTimeout))
        {
            Log.Error("The last saves did not finish in time.");
        }
    }

    /// <summary>
    /// Detects a failed start-up in two ways: the Bootstrap's start task ended in an exception, or
    /// a root object carries the StartupErrorScreen. The second also catches failures that were
    /// shown on screen without faulting the task.
    /// </summary>
    private static bool HasFailed(Runtime runtime)
    {
        if (FindBootstrap(runtime)?.startTask is { IsFaulted: true })
        {
            return true;
        }

        foreach (var root in runtime.Roots)
        {
            if (root.GetComponent<StartupErrorScreen>() is not null)
            {
                return true;
            }
        }

        return false;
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
        // Run stored the resolved path in the host options, so the game resolves its folder from
        // that path and not from the command line. Without registered HostOptions, null is passed
        // on.
        var dataDirectory = runtime.FindSystem<HostOptions>()?.DataDirectory;
        TamselGame.BuildFirstScene(runtime, DataFolder.Resolve(dataDirectory, DataStore.APP_FOLDER_NAME));
    }
}
