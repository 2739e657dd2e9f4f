using System.Reflection;
using Engine.Hosting;
using Engine.MonoGame;

namespace Engine.Tests.Hosting;

public sealed class WindowHostEntryTests
{
    // The desktop program finds the window by this signature at run time, so a change here would
    // only show as "no window backend" when the game starts.
    [Fact]
    public void The_program_entry_point_takes_host_options_and_a_scene_builder_and_returns_an_exit_code()
    {
        var run = Type.GetType("Engine.MonoGame.WindowHost, Engine.MonoGame", throwOnError: false)
            ?.GetMethod("Run", BindingFlags.Public | BindingFlags.Static, [typeof(HostOptions), typeof(Action<Runtime>)]);

        Assert.NotNull(run);
        Assert.Equal(typeof(int), run.ReturnType);
        Assert.Equal(typeof(WindowHost), run.DeclaringType);
    }
}
