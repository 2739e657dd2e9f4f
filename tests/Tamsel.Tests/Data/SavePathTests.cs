/*
 * Checks that record saves and settings writes run behind the caller: the call fixes its content
 * at once and the disk work follows. Both tests use the writer's BeforeReplace hook to delay or
 * fail that work, then open the results afresh from disk. The hook sits on a shared writer, so it
 * is removed in a finally block.
 */
using System.Text;
using System.Text.Json;
using Engine.Serialization;
using Engine.Storage;
using Tamsel.Data;
using Tamsel.Utility;

namespace Tamsel.Tests.Data;

public sealed class SavePathTests
{
    private static UserData Unmask(string path) =>
        JsonSerializer.Deserialize<UserData>(Encoding.UTF8.GetString(CryptUtil.FastCrypt(File.ReadAllBytes(path), Encoding.UTF8.GetBytes(SecretConfig.USER_DATA_ENCRYPT_KEY))), JsonSetup.SaveRecords)!;

    [Fact]
    public async Task SavesAndSettingsReturnAtOnceWhileTheDiskIsSlowAndWriteTheSnapshotOfTheCall()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        FileSaver saver = GameStorage.saver;
        using var disk = new ManualResetEventSlim(false);
        // Holds the write until the event is set; the time limit keeps a failing test from hanging
        // for good.
        saver.Writer.BeforeReplace = _ => disk.Wait(TimeSpan.FromSeconds(20));
        try
        {
            UserData.instance.AddCoin(100);
            Task save = UserData.instance.Save();
            // Comes after the Save call, so memory holds 1000 while the file must end with the
            // snapshot of 100.
            UserData.instance.AddCoin(900);
            GameStorage.settings.SetString("k", "v");

            // Neither call waited for the disk; the setting reads back at once.
            Assert.False(save.IsCompleted);
            Assert.Equal("v", GameStorage.settings.GetString("k", "d"));
            // The held write is still pending after 50 ms, so Flush gives up and returns false.
            Assert.False(saver.Flush(TimeSpan.FromMilliseconds(50)));

            disk.Set();
            await save;
            await GameStorage.settings.Saving;
            Assert.True(saver.Flush(TimeSpan.FromSeconds(20)));
        }
        finally
        {
            saver.Writer.BeforeReplace = null;
        }

        Assert.Equal(100, Unmask(Path.Combine(scope.SaveFolder, "UserData_0000")).coin);
        // A new store has nothing in memory, so the value must come from the file.
        Assert.Equal("v", new SettingsStore(DataFolder.Resolve(scope.Folder), new AtomicFileWriter()).GetString("k", "d"));
        Assert.Equal(0, saver.Pending);
    }

    [Fact]
    public async Task AFailedSettingsWriteIsReportedAndTheNextChangeWritesEverything()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        SettingsStore settings = GameStorage.settings;
        GameStorage.writer.BeforeReplace = _ => throw new IOException("disk full");
        try
        {
            settings.SetString("a", "1");
            // SetString itself returns normally; the error is found on the Saving task.
            await Assert.ThrowsAsync<IOException>(() => settings.Saving);
        }
        finally
        {
            GameStorage.writer.BeforeReplace = null;
        }

        // "a" never reached the disk but is still held in memory, so this write must carry both
        // values.
        settings.SetString("b", "2");
        await settings.Saving;

        var reopened = new SettingsStore(DataFolder.Resolve(scope.Folder), new AtomicFileWriter());
        Assert.Equal(("1", "2"), (reopened.GetString("a", "-"), reopened.GetString("b", "-")));
    }
}
