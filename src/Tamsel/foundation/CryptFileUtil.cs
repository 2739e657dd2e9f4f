using System.Text;
using Engine.Storage;
using Engine.Tasks;
using Tamsel.Utility;

/// <summary>Masked files below the data folder; file names are relative to it.</summary>
public static class CryptFileUtil
{
    /// <summary>The pass phrase used when a caller gives the empty one.</summary>
    public static string StandardMaskWord => SecretConfig.standardMaskWord;

    public static async Task WriteBytes(byte[] bytes, string fileName, string passPhrase)
    {
        // Masked here, on the caller's thread, so the file holds the bytes as they were at the call;
        // the saver writes off this thread (folder included) and coalesces a burst into the newest.
        byte[] masked = CryptUtil.FastCrypt(bytes, Encoding.UTF8.GetBytes(passPhrase));
        string path = GetFullPath(fileName);
        await GameStorage.saver.Save(path, masked);
    }

    public static async Task<byte[]> ReadBytes(string fileName, string passPhrase)
    {
        byte[] mask = Encoding.UTF8.GetBytes(passPhrase);
        string path = GetFullPath(fileName);

        // The saver is taken here: the worker thread has no game of its own.
        FileSaver saver = GameStorage.saver;
        return await WorkerJobs.Run(() => ReadAndUnmask(path, mask, saver));
    }

    public static bool Exists(string fileName)
    {
        return File.Exists(GetFullPath(fileName));
    }

    public static void Delete(string fileName)
    {
        string path = GetFullPath(fileName);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public static void CreateDirectoryIfNeeded(string filePath)
    {
        string? folder = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    internal static string GetFullPath(string fileName)
    {
        // A name that climbs out of the data folder ("../x", a rooted path) is refused rather
        // than written wherever it points.
        string folder = Path.GetFullPath(GameStorage.folder.Path);
        string path = Path.GetFullPath(Path.Combine(folder, fileName));
        string inside = Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
        if (!path.StartsWith(inside, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The file name \"{fileName}\" leaves the data folder.", nameof(fileName));
        }

        return path;
    }

    /// <summary>Keeps the file aside at its next write instead of replacing it: it is there but not the record.</summary>
    public static void MarkUnreadable(string fileName)
    {
        GameStorage.saver.MarkUnreadable(GetFullPath(fileName));
    }

    private static byte[] ReadAndUnmask(string path, byte[] mask, FileSaver saver)
    {
        // Without a mask nothing can be unmasked, but the file itself is fine: it must not be
        // taken for a damaged one and moved aside by the next save.
        if (!File.Exists(path) || mask.Length == 0)
        {
            return Array.Empty<byte>();
        }

        try
        {
            return CryptUtil.FastCrypt(File.ReadAllBytes(path), mask);
        }
        catch (Exception)
        {
            // The file is there but its bytes could not be had: keep it for a later look
            // instead of letting the next save replace it.
            saver.MarkUnreadable(path);
            return Array.Empty<byte>();
        }
    }
}
