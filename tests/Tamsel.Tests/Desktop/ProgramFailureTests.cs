/*
 * Checks what a player sees when a run goes wrong: a data folder that cannot be used, a second
 * copy on the same folder, or an exception from the game. Runs go through Program.Run in this
 * process, with captured writers for the output, and the error text must stay short. Stack traces
 * belong in the log inside the data folder. Each test gets a fresh temporary folder, deleted by
 * Dispose.
 */
using Engine;
using Engine.Storage;
using Engine.Tasks;
using Tamsel.Desktop;

namespace Tamsel.Tests.Desktop;

[Collection(ProcessLogCollection.Name)]
public sealed class ProgramFailureTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tamsel-program-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    public ProgramFailureTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// On Windows a line keeps its trailing carriage return, which does not matter to the substring
    /// checks made on it.
    /// </summary>
    private string[] ErrorLines => _error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [InlineData(UnwritableFolders.Kind.IsAFile)]
    [InlineData(UnwritableFolders.Kind.BelowAFile)]
    [InlineData(UnwritableFolders.Kind.CannotBeWritten)]
    public void ADataFolderThatCannotBeWrittenStopsTheRunWithOneLineNamingIt(UnwritableFolders.Kind kind)
    {
        string dataDir = UnwritableFolders.Make(kind, _folder);
        var built = 0;

        int exit = Program.Run(["--headless", "--frames", "3", "--data-dir", dataDir], _ => built++, _output, _error);

        Assert.Equal(Program.Failure, exit);
        // The folder is tested before the game is built, so the callback must not have run.
        Assert.Equal(0, built);
        Assert.Contains(dataDir, Assert.Single(ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingDataFolderIsCreated()
    {
        // Two levels are missing, so the parent has to be created as well.
        string dataDir = Path.Combine(_folder, "new", "data");

        int exit = Program.Run(["--headless", "--frames", "3", "--data-dir", dataDir], _ => { }, _output, _error);

        Assert.Equal(0, exit);
        Assert.True(Directory.Exists(dataDir));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndStops()
    {
        string dataDir = Path.Combine(_folder, "shared");
        // Held until the test method ends and released before Dispose deletes the folder.
        using var firstCopy = DataFolderLock.Acquire(DataFolder.Resolve(dataDir));
        var built = 0;

        int exit = Program.Run(["--headless", "--frames", "3", "--data-dir", dataDir], _ => built++, _output, _error);

        Assert.Equal(Program.Failure, exit);
        Assert.Equal(0, built);
        string line = Assert.Single(ErrorLines);
        Assert.Contains("Another copy", line, StringComparison.Ordinal);
        Assert.Contains(dataDir, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two routes to the same error: thrown directly while the scene is built, or later from a task
    /// that nobody awaits.
    /// </summary>
    public static TheoryData<string, Action<Runtime>> Failures => new()
    {
        { "the first scene throws", static _ => Fail() },
        { "a forgotten task fails", static _ => FailInAFrame().Forget() },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailurePrintsOneLineAndLogsTheTraceInTheDataFolder(string failure, Action<Runtime> build)
    {
        string dataDir = Path.Combine(_folder, "data");

        Program.Run(["--headless", "--frames", "3", "--data-dir", dataDir], build, _output, _error);

        // Other error lines are allowed, but just one may carry the message, and none may look
        // like a stack frame starting with "at ".
        string line = Assert.Single(ErrorLines, l => l.Contains("the disk is on fire", StringComparison.Ordinal));
        Assert.DoesNotContain(ErrorLines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        string log = File.ReadAllText(Path.Combine(dataDir, RunLog.FileName));
        Assert.Contains("the disk is on fire", log, StringComparison.Ordinal);
        // The name of the throwing method shows that the log holds the trace and not just the
        // message.
        Assert.Contains(nameof(Fail), log, StringComparison.Ordinal);
        Assert.Contains(RunLog.FileName, line, StringComparison.Ordinal);
        // The label only tells the cases apart in the test results.
        Assert.NotNull(failure);
    }

    private static async Task FailInAFrame()
    {
        // Waiting a frame moves the failure out of the build callback and into the running game.
        await GameTask.NextFrame();
        Fail();
    }

    /// <summary>
    /// Inlining could remove this method's frame from the trace, and with it the name that the log
    /// check looks for.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Fail() => throw new InvalidOperationException("the disk is on fire");
}
