using Engine;
using Engine.Hosting;

namespace Tamsel.Desktop;

/// <summary>The program: reads the command line and runs the game headless or in a window.</summary>
public static class Program
{
    /// <summary>Exit code for a command-line mistake.</summary>
    public const int UsageError = 2;

    /// <summary>Exit code when the window backend is missing.</summary>
    public const int NoWindowBackend = 3;

    /// <summary>Exit code when the run failed.</summary>
    public const int Failure = 1;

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

        var window = WindowLauncher.Find();
        if (window is null)
        {
            error.WriteLine("tamsel: the window backend is not built yet; run with --headless --frames N.");
            return NoWindowBackend;
        }

        return window(hostOptions, buildFirstScene);
    }

    private static int RunHeadless(HostOptions options, Action<Runtime> buildFirstScene, TextWriter output, TextWriter error)
    {
        try
        {
            var host = new HeadlessHost(options);
            buildFirstScene(host.Runtime);
            host.Step(options.Frames ?? 1);
            output.WriteLine($"tamsel: ran {host.FrameCount} frames headless ({host.Runtime.Time.GameTime:F3} s of game time).");
            return 0;
        }
        catch (Exception exception)
        {
            error.WriteLine($"tamsel: the headless run failed: {exception}");
            return Failure;
        }
    }

    // The game's first scene arrives with the game; until then the engine runs an empty scene.
    private static void BuildFirstScene(Runtime runtime)
    {
    }
}
