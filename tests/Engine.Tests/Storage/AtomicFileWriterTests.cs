/*
 * Exercises AtomicFileWriter against real files: a write goes to a temporary file beside the
 * target, which then replaces it. The BeforeReplace hook runs between those two steps, and the
 * tests use it to fail or pause a write at that point. The rest covers which snapshot wins when
 * writes overlap, how a file marked unreadable is kept, and how a failure reaches the caller.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class AtomicFileWriterTests
{
    [Fact]
    public void CrashBetweenTempWriteAndRenameLeavesOldFileIntact()
    {
        using var folder = new TempFolder();
        string path = folder.File("save");
        var writer = new AtomicFileWriter();
        writer.Write(path, Encoding.UTF8.GetBytes("old complete content"));

        // Throwing from the hook stands for a crash once the temporary file is complete but before
        // it takes the target's place.
        writer.BeforeReplace = _ => throw new IOException("simulated crash");
        Assert.Throws<IOException>(() => writer.Write(path, Encoding.UTF8.GetBytes("new content that never landed")));

        Assert.Equal("old complete content", File.ReadAllText(path));
        Assert.True(File.Exists(path + AtomicFileWriter.TempSuffix));

        // The next run writes over the stale temporary file and succeeds.
        writer.BeforeReplace = null;
        writer.Write(path, Encoding.UTF8.GetBytes("later"));
        Assert.Equal("later", File.ReadAllText(path));
        Assert.False(File.Exists(path + AtomicFileWriter.TempSuffix));
    }

    [Fact]
    public async Task NewestSnapshotWinsUnderConcurrentWrites()
    {
        using var folder = new TempFolder();
        string path = folder.File("save");
        var writer = new AtomicFileWriter();
        using var firstWriteStarted = new ManualResetEventSlim();
        using var releaseFirstWrite = new ManualResetEventSlim();
        int replaces = 0;
        // Only the first replacement is held; later ones pass straight through and are just
        // counted. The ten-second limits keep a broken run from hanging.
        writer.BeforeReplace = _ =>
        {
            if (Interlocked.Increment(ref replaces) == 1)
            {
                firstWriteStarted.Set();
                releaseFirstWrite.Wait(TimeSpan.FromSeconds(10));
            }
        };

        Task first = writer.WriteAsync(path, Encoding.UTF8.GetBytes("snapshot 0"));
        // Queuing starts only once the first write is known to be under way. Otherwise a later
        // snapshot could overtake it and the count of replacements would vary.
        Assert.True(firstWriteStarted.Wait(TimeSpan.FromSeconds(10)));
        var queued = new List<Task>();
        for (int i = 1; i <= 20; i++)
        {
            queued.Add(writer.WriteAsync(path, Encoding.UTF8.GetBytes("snapshot " + i)));
        }

        releaseFirstWrite.Set();
        // Every task must complete, including those of snapshots 1 to 19, whose content never
        // reaches the file.
        await Task.WhenAll(queued.Append(first));

        Assert.Equal("snapshot 20", File.ReadAllText(path));
        // Snapshots queued behind a running write collapse into one write of the newest.
        Assert.Equal(2, replaces);
    }

    [Fact]
    public async Task ManyParallelWritersNeverLeaveAnOlderSnapshotLast()
    {
        using var folder = new TempFolder();
        string path = folder.File("save");
        var writer = new AtomicFileWriter();
        var tasks = new List<Task>();
        for (int i = 0; i < 200; i++)
        {
            // One thread makes the calls in order, so the newest snapshot is the last one
            // submitted, 199, however the writes themselves overlap.
            tasks.Add(writer.WriteAsync(path, Encoding.UTF8.GetBytes(i.ToString("D3"))));
        }

        await Task.WhenAll(tasks);
        Assert.Equal("199", File.ReadAllText(path));
    }

    [Fact]
    public void FileMarkedUnreadableIsMovedAsideBeforeWrite()
    {
        using var folder = new TempFolder();
        string path = folder.File("save");
        File.WriteAllText(path, "damaged but maybe recoverable");
        // Occupies the first set-aside name, so the damaged file has to go to the numbered name
        // ending in .1 instead of overwriting the earlier one.
        File.WriteAllText(path + AtomicFileWriter.UnreadableSuffix, "an earlier damaged file");
        var writer = new AtomicFileWriter();

        // The mark is what makes the next Write to this path move the existing file aside rather
        // than replace it.
        writer.MarkUnreadable(path);
        writer.Write(path, Encoding.UTF8.GetBytes("fresh"));

        Assert.Equal("fresh", File.ReadAllText(path));
        Assert.Equal("an earlier damaged file", File.ReadAllText(path + AtomicFileWriter.UnreadableSuffix));
        Assert.Equal("damaged but maybe recoverable", File.ReadAllText(path + AtomicFileWriter.UnreadableSuffix + ".1"));

        // Once set aside, later writes replace the file normally.
        writer.Write(path, Encoding.UTF8.GetBytes("fresher"));
        // Had the mark outlived the first write, this second one would have moved "fresh" aside
        // under .2.
        Assert.False(File.Exists(path + AtomicFileWriter.UnreadableSuffix + ".2"));
    }

    [Fact]
    public async Task FailedWriteFailsItsTask()
    {
        using var folder = new TempFolder();
        string blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var writer = new AtomicFileWriter();

        // The target's parent is a regular file, so nothing can be created beneath it. ThrowsAny
        // also accepts types derived from IOException, and awaiting shows that the failure reaches
        // the caller instead of being lost in the background.
        await Assert.ThrowsAnyAsync<IOException>(() => writer.WriteAsync(Path.Combine(blocker, "save"), new byte[] { 1 }));
    }
}
