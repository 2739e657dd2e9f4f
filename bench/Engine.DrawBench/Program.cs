using Engine.MonoGame;

namespace Engine.DrawBench;

/// <summary>
/// Smoke and benchmark runs of the drawing: "window" shows the smoke scene (with --frames N and
/// --screenshot FILE), "draw" measures building the draw list headless, "window-bench" measures
/// frames per second of the benchmark scene in a window, "window-empty" those of an empty frame.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "draw";
        var frames = IntOption(args, "--frames");
        var screenshot = Option(args, "--screenshot");
        switch (mode)
        {
            case "window":
                WindowHost.Run(new WindowOptions { Title = "Engine smoke", Frames = frames ?? 300, ScreenshotPath = screenshot }, SmokeScene.Build);
                return 0;
            case "window-bench":
            {
                var fps = WindowHost.Run(new WindowOptions { Title = "Engine bench", Frames = frames ?? 1000, ScreenshotPath = screenshot, Uncapped = true }, BenchScene.Build);
                Console.WriteLine($"window: {fps:F0} frames per second (uncapped)");
                return 0;
            }

            case "window-empty":
            {
                // The floor of the backend: clearing and presenting an empty frame.
                var fps = WindowHost.Run(new WindowOptions { Title = "Engine bench", Frames = frames ?? 1000, Uncapped = true }, static _ => { });
                Console.WriteLine($"window: {fps:F0} frames per second (uncapped, empty scene)");
                return 0;
            }

            case "draw":
                DrawBenchmark.Run(frames ?? 600);
                return 0;
            default:
                Console.Error.WriteLine("usage: Engine.DrawBench draw|window|window-bench|window-empty [--frames N] [--screenshot FILE]");
                return 2;
        }
    }

    private static string? Option(string[] args, string name)
    {
        var index = Array.IndexOf(args, name);
        return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
    }

    private static int? IntOption(string[] args, string name) => Option(args, name) is { } value && int.TryParse(value, out var n) ? n : null;
}
