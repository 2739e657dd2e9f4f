/*
 * Runs the desktop program's entry point inside the test process, headless for 400 frames, and
 * checks the exit code, that storage points at the folder given on the command line, and that a
 * view is current.
 */
using Tamsel.Desktop;
using Tamsel.Tests.Data;
using Tamsel.Utility;
using Tamsel.View;

namespace Tamsel.Tests.EndToEnd;

[Collection(ProcessLogCollection.Name)]
public sealed class DesktopProgramTests
{
    [Fact]
    public async Task AHeadlessRunBootsTheGameIntoTheGivenDataFolder()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var dataFolder = Path.Combine(scope.Folder, "cli");

        var exit = Program.Main(["--headless", "--frames", "400", "--data-dir", dataFolder, "--seed", "7"]);

        Assert.Equal(0, exit);
        Assert.Equal(Path.GetFullPath(dataFolder), Path.GetFullPath(GameStorage.folder.Path));
        Assert.NotNull(ViewManager.instance?.GetCurrentView());
    }
}
