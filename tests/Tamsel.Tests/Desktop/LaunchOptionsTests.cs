/*
 * Covers the command line from text to running program: parsing valid lines, refusing bad ones
 * with a reason, handing the choices to the host options, and a full Program.Run. Split turns a
 * readable line into the argument array that the parser takes.
 */
using Tamsel.Desktop;

namespace Tamsel.Tests.Desktop;

/// <summary>
/// Shares its collection with ProgramFailureTests, so xUnit does not run the two classes at the
/// same time.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Relative paths are resolved against this folder: "saves" becomes "/home/player/saves", while
    /// "/tmp/t" stays as it is.
    /// </summary>
    private const string Cwd = "/home/player";

    /// <summary>
    /// Options come in any order and --headless may be repeated. The -42 after --seed is taken as
    /// its value despite the leading dash.
    /// </summary>
    [Theory]
    [InlineData("", LaunchMode.Window, null, null, 0)]
    [InlineData("--window --frames 3", LaunchMode.Window, 3, null, 0)]
    [InlineData("--headless --frames 600 --seed -42", LaunchMode.Headless, 600, null, -42)]
    [InlineData("--frames 1 --headless --data-dir saves", LaunchMode.Headless, 1, "/home/player/saves", 0)]
    [InlineData("--headless --headless --frames 2 --data-dir /tmp/t", LaunchMode.Headless, 2, "/tmp/t", 0)]
    public void ValidCommandLines_AreRead(string line, LaunchMode mode, int? frames, string? dataDirectory, int seed)
    {
        Assert.True(LaunchOptions.TryParse(Split(line), Cwd, out var options, out var error), error);

        Assert.Equal(mode, options.Mode);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(dataDirectory, options.DataDirectory);
        Assert.Equal(seed, options.Seed);
    }

    /// <summary>
    /// 99999999999 does not fit an int and gets the same answer as 0. 4294967296 is 2^32, too large
    /// for a 32-bit seed. An option name is not accepted as the value of --data-dir.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames -3", "at least 1")]
    [InlineData("--frames 1.5", "at least 1")]
    [InlineData("--frames 99999999999", "at least 1")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed abc", "32-bit")]
    [InlineData("--seed 4294967296", "32-bit")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    [InlineData("--headless", "needs --frames")]
    [InlineData("--window --headless --frames 2", "exclude each other")]
    [InlineData("--headless --frames 2 --screenshot a.png", "needs the window")]
    [InlineData("--fullscreen", "Unknown option")]
    [InlineData("frames", "Unknown option")]
    public void BadCommandLines_AreRefusedWithAReason(string line, string reason)
    {
        Assert.False(LaunchOptions.TryParse(Split(line), Cwd, out _, out var error));

        Assert.Contains(reason, error);
    }

    [Fact]
    public void HostOptions_CarryTheChoices()
    {
        Assert.True(LaunchOptions.TryParse(Split("--frames 5 --seed 7 --data-dir d --screenshot shot.png"), Cwd, out var options, out _));

        var host = options.ToHostOptions();

        Assert.Equal((5, 7, "/home/player/d", "/home/player/shot.png"), (host.Frames, host.Seed, host.DataDirectory, host.ScreenshotPath));
    }

    [Theory]
    [InlineData("--headless --frames 30", 0)]
    [InlineData("--frames nope", Program.UsageError)]
    public void Program_RunsHeadlessAndExits(string line, int expectedExit)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var built = 0;

        // A folder of its own: the real one may be held by a game that is running.
        var dataDir = Path.Combine(Path.GetTempPath(), "tamsel-launch-" + Guid.NewGuid().ToString("N"));
        // The callback counts how often the game is built: once for a good line, never when the
        // arguments are refused.
        var exit = Program.Run([.. Split(line), "--data-dir", dataDir], _ => built++, output, error);

        Assert.Equal(expectedExit, exit);
        Assert.Equal(expectedExit == 0 ? 1 : 0, built);
        // Only the good run is sure to have made the folder; deleting a missing one would throw.
        if (expectedExit == 0)
        {
            Assert.Contains("ran 30 frames", output.ToString());
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Removing empty entries turns "" into no arguments at all instead of one empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
