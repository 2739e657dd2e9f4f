/*
 * Checks what a Screen taken from a runtime reports as its size, safe area and version. Two tests
 * change the display through a HeadlessHost after the Screen was fetched, so they also show that
 * later host changes reach an existing Screen. The last builds a Runtime with no host to pin the
 * 1280 x 720 fallback.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ScreenTests
{
    /// <summary>
    /// In the second row x is halved exactly (1218 / 2436, so 132 becomes 66), while y scales by
    /// 563 / 1125, so 63 becomes about 31.53 and only matches 31.5 within the tolerance.
    /// </summary>
    public static TheoryData<int?, int?, float, float, float, float, int, int> Cases => new()
    {
        // Without a chosen resolution the screen is the display; with one, the display's safe area is scaled to it.
        { null, null, 132, 63, 2172, 1062, 2436, 1125 },
        { 1218, 563, 66, 31.5f, 1086, 531.5f, 1218, 563 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_screen_follows_the_display_the_host_sets(int? width, int? height, float x, float y, float w, float h, int screenWidth, int screenHeight)
    {
        var host = new HeadlessHost(new HostOptions { Width = 2436, Height = 1125 });
        var screen = Screen.Of(host.Runtime);
        if (width is { } rw && height is { } rh)
        {
            screen.SetResolution(rw, rh);
        }

        host.SetSafeArea(new RectangleF(132, 63, 2172, 1062));

        Assert.Equal((screenWidth, screenHeight), (screen.Width, screen.Height));
        var safe = screen.SafeArea;
        Assert.Equal(new[] { x, y, w, h }, new[] { safe.X, safe.Y, safe.Width, safe.Height }, new Tolerance(0.05f));
    }

    [Fact]
    public void A_display_change_is_seen_once_and_bumps_the_version()
    {
        var host = new HeadlessHost();
        var screen = Screen.Of(host.Runtime);
        // Read twice with no change in between, so that the later difference can only come from
        // SetScreenSize.
        var version = screen.Version;
        Assert.Equal(version, screen.Version);

        host.SetScreenSize(1920, 1080);

        Assert.Equal((1920, 1080), (screen.Width, screen.Height));
        Assert.NotEqual(version, screen.Version);
        Assert.Equal(new RectangleF(0, 0, 1920, 1080), screen.SafeArea);
    }

    [Fact]
    public void A_screen_without_a_host_keeps_the_design_size()
    {
        var runtime = new Runtime(new ManualClock(new DateTime(2026, 1, 1)), 0);
        var screen = Screen.Of(runtime);

        Assert.Equal((1280, 720), (screen.Width, screen.Height));
        Assert.Equal(new RectangleF(0, 0, 1280, 720), screen.SafeArea);
    }

    private sealed class Tolerance(float epsilon) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= epsilon;

        /// <summary>
        /// Values within epsilon of each other count as equal and must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
