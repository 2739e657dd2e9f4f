/*
 * Exercises the exclusive hold that DataFolderLock.Acquire takes on a resolved data folder: a
 * missing folder is created, while an unwritable path or a second holder gets a
 * DataFolderException. Locks declared with using come after their TempFolder, so disposal in
 * reverse order releases the lock before the temporary folder.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void AMissingFolderIsCreatedAndHeld()
    {
        using var temp = new TempFolder();
        var folder = DataFolder.Resolve(Path.Combine(temp.Path, "new", "data"));

        using (DataFolderLock.Acquire(folder))
        {
            Assert.True(Directory.Exists(folder.Path));
        }

        // Released on dispose: the next run takes it again.
        using var again = DataFolderLock.Acquire(folder);
    }

    [Theory]
    [InlineData(UnwritableFolders.Kind.IsAFile)]
    [InlineData(UnwritableFolders.Kind.BelowAFile)]
    [InlineData(UnwritableFolders.Kind.CannotBeWritten)]
    public void AFolderThatCannotBeWrittenIsRefusedByName(UnwritableFolders.Kind kind)
    {
        using var temp = new TempFolder();
        string path = UnwritableFolders.Make(kind, temp.Path);

        var failure = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(DataFolder.Resolve(path)));

        // The message must carry the path exactly as it was passed in, and stay on one line.
        Assert.Contains(path, failure.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', failure.Message);
    }

    [Fact]
    public void ASecondHolderIsRefusedUntilTheFirstLetsGo()
    {
        using var temp = new TempFolder();
        var folder = DataFolder.Resolve(temp.Path);
        // Held without using because the test has to release it midway, between the refused and
        // the successful attempt.
        var first = DataFolderLock.Acquire(folder);

        var failure = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder));
        Assert.Contains("Another copy", failure.Message, StringComparison.Ordinal);
        Assert.Contains(temp.Path, failure.Message, StringComparison.Ordinal);

        first.Dispose();
        using var second = DataFolderLock.Acquire(folder);
    }
}
