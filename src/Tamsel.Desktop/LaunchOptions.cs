/*
 * Turns the command line into an immutable LaunchOptions and then into the HostOptions a host
 * takes. TryParse walks the arguments once, collecting values in locals, and TakeValue advances
 * the shared index past an option's value. Rules that span several options are checked only after
 * the loop, so the order of options on the command line does not matter. The result is built in
 * one step at the end, which means a caller that gets false sees only default options next to the
 * error message.
 */
using System.Globalization;
using Engine.Hosting;

namespace Tamsel.Desktop;

/// <summary>The command line of the program.</summary>
public sealed class LaunchOptions
{
    /// <summary>The usage text shown with a command-line error.</summary>
    public const string Usage =
        "usage: Tamsel.Desktop [--window | --headless] [--data-dir DIR] [--frames N] [--seed N] [--screenshot FILE]\n" +
        "  --window           run in a window (default)\n" +
        "  --headless         run without a window; needs --frames\n" +
        "  --data-dir DIR     keep settings and saves in DIR instead of $XDG_DATA_HOME/tamsel\n" +
        "  --frames N         run N frames (N >= 1), then exit\n" +
        "  --seed N           seed of the random sources (a 32-bit integer)\n" +
        "  --screenshot FILE  window only: write the last frame to FILE (.png)";

    /// <summary>Window or headless.</summary>
    public LaunchMode Mode { get; private init; } = LaunchMode.Window;

    /// <summary>The data folder, made absolute; null for the default.</summary>
    public string? DataDirectory { get; private init; }

    /// <summary>Frames to run before exiting; null to run until the window closes.</summary>
    public int? Frames { get; private init; }

    /// <summary>Seed of the random sources.</summary>
    public int Seed { get; private init; }

    /// <summary>Where to write a screenshot of the last frame, made absolute; null for none.</summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>
    /// Reads <paramref name="args"/>; on a mistake answers false with a message in
    /// <paramref name="error"/>. Relative paths are taken from <paramref name="workingDirectory"/>.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, string workingDirectory, out LaunchOptions options, out string? error)
    {
        options = new LaunchOptions();
        // Null means that no mode was named, which lets the loop tell an explicit --window from
        // the default and so notice a clash with --headless.
        LaunchMode? mode = null;
        string? dataDirectory = null, screenshot = null;
        int? frames = null;
        var seed = 0;

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--window":
                case "--headless":
                    var chosen = arg == "--window" ? LaunchMode.Window : LaunchMode.Headless;
                    // Repeating the same mode is accepted; only two different modes fail. The
                    // other options have no such check, so the last one wins: --frames 5 --frames
                    // 9 runs 9 frames.
                    if (mode is not null && mode != chosen)
                    {
                        error = "--window and --headless exclude each other.";
                        return false;
                    }

                    mode = chosen;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, arg, out var folder, out error))
                    {
                        return false;
                    }

                    // Made absolute here so that the folder no longer depends on the process's
                    // current directory later; a path that is already absolute ignores the working
                    // directory.
                    dataDirectory = Path.GetFullPath(folder, workingDirectory);
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, arg, out var file, out error))
                    {
                        return false;
                    }

                    screenshot = Path.GetFullPath(file, workingDirectory);
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, arg, out var count, out error))
                    {
                        return false;
                    }

                    // NumberStyles.None admits digits only, so "+5", " 5" and "1,000" fail to
                    // parse, as does a number beyond the int range. "0" parses and is refused by
                    // the lower bound.
                    if (!int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var parsedFrames) || parsedFrames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not \"{count}\".";
                        return false;
                    }

                    frames = parsedFrames;
                    break;
                case "--seed":
                    if (!TakeValue(args, ref i, arg, out var seedText, out error))
                    {
                        return false;
                    }

                    // A leading sign is allowed, so -7 is a valid seed. It also gets through
                    // TakeValue, which refuses only values that begin with two dashes.
                    if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
                    {
                        error = $"--seed needs a 32-bit whole number, not \"{seedText}\".";
                        return false;
                    }

                    break;
                default:
                    error = $"Unknown option \"{arg}\".";
                    return false;
            }
        }

        var finalMode = mode ?? LaunchMode.Window;
        // Checked after the loop because --frames may follow --headless. In window mode a null
        // frame count is fine, as closing the window ends the run.
        if (finalMode == LaunchMode.Headless && frames is null)
        {
            // A headless run that never ends is never what is wanted.
            error = "--headless needs --frames N.";
            return false;
        }

        if (finalMode == LaunchMode.Headless && screenshot is not null)
        {
            error = "--screenshot needs the window; the headless host draws nothing.";
            return false;
        }

        options = new LaunchOptions
        {
            Mode = finalMode,
            DataDirectory = dataDirectory,
            Frames = frames,
            Seed = seed,
            ScreenshotPath = screenshot,
        };
        error = null;
        return true;
    }

    /// <summary>What the host is asked to do.</summary>
    public HostOptions ToHostOptions() => new()
    {
        Seed = Seed,
        Frames = Frames,
        DataDirectory = DataDirectory,
        ScreenshotPath = ScreenshotPath,
    };

    /// <summary>
    /// Reads the argument after the option at index and moves index onto it, so the loop's own
    /// increment then goes on to the next option. On failure index stays put and error names the
    /// option.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int index, string option, out string value, out string? error)
    {
        // A following option is not swallowed as a value: in "--data-dir --headless" the error is
        // about --data-dir. As a result a value can't begin with "--", and an empty argument
        // counts as none given.
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal) || args[index + 1].Length == 0)
        {
            value = "";
            error = $"{option} needs a value.";
            return false;
        }

        value = args[++index];
        error = null;
        return true;
    }
}
