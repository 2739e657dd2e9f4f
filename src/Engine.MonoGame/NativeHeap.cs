using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Tunes the C allocator the graphics and sound libraries share with the image decoder. By default
/// glibc gives each decoding worker thread its own arena and, after the first large block is freed,
/// serves later large blocks (decoded pictures, texture storage, sound buffers) from those arenas,
/// where freed space is rarely handed back: a long session's native memory then grows with every
/// screen it loads. Two arenas and large blocks mapped on their own keep it flat.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private const int Arenas = 2;
    private const int LargeBlockBytes = 128 * 1024;

    public static void KeepLargeBlocksReturnable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            // Either setting left by the user in the environment wins.
            if (Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") is null)
            {
                _ = MallOpt(ArenaMax, Arenas);
            }

            if (Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is null)
            {
                _ = MallOpt(MmapThreshold, LargeBlockBytes);
            }
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its allocator has its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
