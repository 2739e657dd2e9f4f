using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Makes the audio library start without a sound device: with no device present it is told to
/// use its null driver, which must be set in the process environment before the library loads.
/// </summary>
internal static partial class NativeAudio
{
    public static void UseNullDriverWhenNoDevice()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") is not null)
        {
            return;
        }

        var hasDevice = Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any();
        if (!hasDevice)
        {
            // The native library reads the C environment, which Environment.SetEnvironmentVariable does not change.
            _ = SetEnv("ALSOFT_DRIVERS", "null", 1);
            Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
