using System.Collections.Concurrent;
using Engine.Tasks;

namespace Engine.Storage;

/// <summary>
/// Writes whole files so that a reader only ever sees the old content or the new one.
/// </summary>
/// <remarks>
/// Each write goes to a temporary file beside the target, is flushed to disk and then renamed
/// over the target, so a crash at any point leaves a complete file. Writes of one path run one
/// at a time on a worker thread; when several snapshots of a path are waiting, only the newest
/// is written and every waiter of an older one completes with it, so an older snapshot never
/// replaces a newer one. A file that exists but cannot be read is moved aside (suffix
/// <see cref="UnreadableSuffix"/>) before anything is written over it.
/// </remarks>
public sealed class AtomicFileWriter
{
    /// <summary>Suffix of the temporary file that a write fills before the rename.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Suffix given to a file that could not be read when it is moved aside.</summary>
    public const string UnreadableSuffix = ".unreadable";

    private readonly ConcurrentDictionary<string, PathState> _states = new(StringComparer.Ordinal);

    /// <summary>The writer that all of the game's files share, so every path has one writer.</summary>
    public static AtomicFileWriter Shared { get; } = new();

    /// <summary>
    /// Called after the temporary file is on disk and before the rename. Tests use it to stop a
    /// write at the point where a crash would hurt most.
    /// </summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>
    /// Queues <paramref name="content"/> as the newest snapshot of <paramref name="path"/> and
    /// writes it on a worker thread. The task completes when this snapshot, or a newer one, is on
    /// disk, and fails with the error of that write.
    /// </summary>
    public Task WriteAsync(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        PathState state = GetState(path);
        Task task = state.Enqueue(content, out bool startDrain);
        if (startDrain)
        {
            _ = WorkerJobs.Run(() => Drain(state));
        }

        return task;
    }

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/> and returns when it is on disk.</summary>
    public void Write(string path, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        PathState state = GetState(path);
        Task task = state.Enqueue(content, out bool startDrain);
        if (startDrain)
        {
            Drain(state);
        }

        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Records that the existing file at <paramref name="path"/> could not be read or understood,
    /// so the next write moves it aside instead of replacing it.
    /// </summary>
    public void MarkUnreadable(string path)
    {
        GetState(path).MarkUnreadable();
    }

    private PathState GetState(string path)
    {
        string fullPath = Path.GetFullPath(path);
        return _states.GetOrAdd(fullPath, static p => new PathState(p));
    }

    private void Drain(PathState state)
    {
        while (state.TryTakePending(out byte[] content, out long sequence, out bool moveAside))
        {
            try
            {
                WriteNow(state.Path, content, moveAside);
                state.Complete(sequence, null);
            }
            catch (Exception e)
            {
                state.Complete(sequence, e);
            }
        }
    }

    private void WriteNow(string path, byte[] content, bool moveAside)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        if (File.Exists(path) && (moveAside || !CanRead(path)))
        {
            MoveAside(path);
        }

        string tempPath = path + TempSuffix;
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        BeforeReplace?.Invoke(path);
        File.Move(tempPath, path, overwrite: true);
        if (!string.IsNullOrEmpty(folder))
        {
            FolderFlush.Flush(folder);
        }
    }

    private static bool CanRead(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            Span<byte> probe = stackalloc byte[1];
            _ = stream.Read(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void MoveAside(string path)
    {
        string target = path + UnreadableSuffix;
        for (int n = 1; File.Exists(target); n++)
        {
            target = path + UnreadableSuffix + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        File.Move(path, target);
    }

    private sealed class PathState
    {
        private readonly object _gate = new();
        private readonly List<(long Sequence, TaskCompletionSource Completion)> _waiters = new();
        private byte[]? _pending;
        private long _pendingSequence;
        private long _lastSequence;
        private bool _draining;
        private bool _unreadable;

        public PathState(string path)
        {
            Path = path;
        }

        public string Path { get; }

        public Task Enqueue(byte[] content, out bool startDrain)
        {
            var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_gate)
            {
                _lastSequence++;
                _pending = content;
                _pendingSequence = _lastSequence;
                _waiters.Add((_lastSequence, completion));
                startDrain = !_draining;
                _draining = true;
            }

            return completion.Task;
        }

        public void MarkUnreadable()
        {
            lock (_gate)
            {
                _unreadable = true;
            }
        }

        public bool TryTakePending(out byte[] content, out long sequence, out bool moveAside)
        {
            lock (_gate)
            {
                if (_pending is null)
                {
                    _draining = false;
                    content = Array.Empty<byte>();
                    sequence = 0;
                    moveAside = false;
                    return false;
                }

                content = _pending;
                sequence = _pendingSequence;
                moveAside = _unreadable;
                _pending = null;
                _unreadable = false;
                return true;
            }
        }

        public void Complete(long sequence, Exception? error)
        {
            List<TaskCompletionSource> done = new();
            lock (_gate)
            {
                for (int i = _waiters.Count - 1; i >= 0; i--)
                {
                    if (_waiters[i].Sequence <= sequence)
                    {
                        done.Add(_waiters[i].Completion);
                        _waiters.RemoveAt(i);
                    }
                }
            }

            foreach (TaskCompletionSource completion in done)
            {
                if (error is null)
                {
                    completion.TrySetResult();
                }
                else
                {
                    completion.TrySetException(error);
                }
            }
        }
    }
}
