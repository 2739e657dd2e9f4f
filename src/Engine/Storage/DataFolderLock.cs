namespace Engine.Storage;

/// <summary>
/// One run's hold on its data folder: taken at start, it proves the folder can be written and
/// keeps a second copy of the program from writing the same files.
/// </summary>
/// <remarks>
/// The hold is an exclusive lock on the file <see cref="FileName"/> inside the folder. It is the
/// operating system's lock on an open file, so it goes away with the process however that ends.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = ".lock";

    private const string ProbeFileName = ".write-probe";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream)
    {
        _stream = stream;
    }

    /// <summary>
    /// Creates <paramref name="folder"/> when it is missing, checks that files can be made in it and
    /// takes its lock. Throws <see cref="DataFolderException"/> with a one-line message when the
    /// folder cannot be made or written, or when another process holds it.
    /// </summary>
    public static DataFolderLock Acquire(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            folder.EnsureExists();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {folder.Path} cannot be created: {e.Message}", e);
        }

        FileStream stream;
        try
        {
            stream = new FileStream(folder.GetPath(FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderException($"Another copy is already using the data folder {folder.Path}.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {folder.Path} cannot be written: {e.Message}", e);
        }

        try
        {
            // The lock file may be writable where the folder is not; every save makes a new file beside it.
            string probe = folder.GetPath(ProbeFileName);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream.Dispose();
            throw new DataFolderException($"The data folder {folder.Path} cannot be written: {e.Message}", e);
        }

        return new DataFolderLock(stream);
    }

    /// <summary>Releases the folder.</summary>
    public void Dispose() => _stream.Dispose();

    // Windows reports a sharing or lock violation; on Unix the runtime passes on flock's
    // EWOULDBLOCK (11 on Linux, 35 on macOS) as the error code.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;
}
