using System.Reflection;
using Engine;
using Engine.Hosting;

namespace Tamsel.Desktop;

/// <summary>
/// Finds the window backend's entry point, <c>Engine.MonoGame.WindowHost.Run(HostOptions,
/// Action&lt;Runtime&gt;)</c> returning the exit code. Looked up at run time while the backend is
/// being written, so the program builds without it; once it exists this becomes a direct call.
/// </summary>
internal static class WindowLauncher
{
    public const string TypeName = "Engine.MonoGame.WindowHost, Engine.MonoGame";

    public static Func<HostOptions, Action<Runtime>, int>? Find()
    {
        var type = Type.GetType(TypeName, throwOnError: false);
        var run = type?.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, [typeof(HostOptions), typeof(Action<Runtime>)]);
        if (run is null || run.ReturnType != typeof(int))
        {
            return null;
        }

        return (options, build) => (int)run.Invoke(null, [options, build])!;
    }
}
