/*
 * Reads the command line, then generates the assets while holding a lock file in the output
 * folder. Generator.Run fills the folder through one AssetWriter, Finish follows, and the optional
 * contact sheets come last. Exit code 2 means bad arguments and 0 success; exceptions are not
 * caught here.
 */
using System.Diagnostics;

namespace AssetGen;

/// <summary>Entry point: makes every picture and sound of the game under an assets folder.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? outDir = null;
        string? sheetsDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a following value, so a trailing --out falls to the usage
                // message; ++i skips the value it takes.
                case "--out" when i + 1 < args.Length:
                    outDir = args[++i];
                    break;
                case "--sheets" when i + 1 < args.Length:
                    sheetsDir = args[++i];
                    break;
                default:
                    Console.Error.WriteLine("usage: AssetGen --out <assets dir> [--sheets <dir>]");
                    return 2;
            }
        }

        if (outDir is null)
        {
            Console.Error.WriteLine("usage: AssetGen --out <assets dir> [--sheets <dir>]");
            return 2;
        }

        outDir = Path.GetFullPath(outDir);
        Directory.CreateDirectory(outDir);
        Stopwatch watch = Stopwatch.StartNew();

        // Two configurations built side by side would otherwise write the same files at once.
        using (FileStream gate = AcquireLock(Path.Combine(outDir, ".generating.lock")))
        {
            var writer = new AssetWriter(outDir);
            Generator.Run(writer);
            writer.Finish();
            Console.WriteLine($"AssetGen: {writer.Count} files into {outDir} in {watch.Elapsed.TotalSeconds:F1} s");

            if (sheetsDir is not null)
            {
                // Still under the lock, so another run cannot start changing the folder meanwhile.
                ContactSheets.Write(outDir, Path.GetFullPath(sheetsDir));
                Console.WriteLine($"AssetGen: contact sheets into {sheetsDir}");
            }
        }

        return 0;
    }

    /// <summary>
    /// FileShare.None makes a second opener fail with IOException, which is retried 1200 times at
    /// 250 ms, about five minutes, before it reaches the caller. Disposing the stream frees the
    /// lock and deletes the file.
    /// </summary>
    private static FileStream AcquireLock(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (attempt < 1200)
            {
                Thread.Sleep(250);
            }
        }
    }
}
