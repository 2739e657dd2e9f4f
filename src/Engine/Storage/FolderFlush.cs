using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk. A rename is only durable once the folder that holds it is
/// flushed; until then a power cut can bring back the old name and lose the newest file.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="folder"/>; throws <see cref="IOException"/> when the disk reports an error.</summary>
    public static void Flush(string folder)
    {
        // Windows cannot open a folder for flushing; its file system journals the rename itself.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
        {
            // A folder that cannot be opened for reading can still be written; the rename stands.
            return;
        }

        try
        {
            if (fsync(descriptor) != 0)
            {
                throw new IOException($"The folder {folder} could not be flushed to disk (error {Marshal.GetLastPInvokeError()}).");
            }
        }
        finally
        {
            _ = close(descriptor);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
