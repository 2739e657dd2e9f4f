using Engine.Tasks;

namespace Engine.Storage;

/// <summary>
/// The one way a game puts its files on disk. The caller takes the snapshot (the bytes of the
/// file as it is now) on the main thread and hands it over; the saver writes it on a worker
/// thread, atomically, one write at a time per path. Snapshots of a path that arrive while one
/// is being written are coalesced: only the newest is written and every caller of the burst
/// completes with it. A failed write fails the task of every snapshot it stood for.
/// </summary>
public sealed class FileSaver
{
    private readonly object _gate = new();
    private int _pending;

    /// <summary>A saver over <paramref name="writer"/>, or over a writer of its own.</summary>
    public FileSaver(AtomicFileWriter? writer = null)
    {
        Writer = writer ?? new AtomicFileWriter();
    }

    /// <summary>The writer underneath; every file of one folder must go through one.</summary>
    public AtomicFileWriter Writer { get; }

    /// <summary>Saves handed over and not yet finished.</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
            {
                return _pending;
            }
        }
    }

    /// <summary>
    /// Writes <paramref name="snapshot"/> to <paramref name="path"/> off the calling thread. The
    /// task completes when this snapshot or a newer one of the path is on disk, and fails with
    /// the error of that write.
    /// </summary>
    public Task Save(string path, byte[] snapshot)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(snapshot);
        lock (_gate)
        {
            _pending++;
        }

        Task write;
        try
        {
            write = Writer.WriteAsync(path, snapshot);
        }
        catch
        {
            Finish();
            throw;
        }

        write.ContinueWith(static (_, state) => ((FileSaver)state!).Finish(), this, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return write;
    }

    /// <summary>Records that the file at <paramref name="path"/> could not be read, so the next save moves it aside first.</summary>
    public void MarkUnreadable(string path) => Writer.MarkUnreadable(path);

    /// <summary>
    /// Blocks until every save handed over so far has finished, or <paramref name="timeout"/> has
    /// passed; true when none is left. The program calls it before it exits.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_pending > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(_gate, (int)Math.Min(left, int.MaxValue));
            }
        }

        return true;
    }

    private void Finish()
    {
        lock (_gate)
        {
            _pending--;
            Monitor.PulseAll(_gate);
        }
    }
}
