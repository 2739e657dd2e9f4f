using Engine.Rendering;

namespace Tamsel.View;

public static partial class ScreenUtil
{
    /// <summary>Sets the render resolution from the screen's aspect ratio, once at start-up.</summary>
    public static void SetScreenResolution()
    {
        var screen = Screen.Current;
        var (width, height) = CalculateResolution(screen.Width, screen.Height);
        screen.SetResolution(width, height);
    }

    /// <summary>The layout scale that keeps the design width inside the screen's safe area.</summary>
    public static float CalculateUILayoutScale()
    {
        var screen = Screen.Current;
        return CalculateUILayoutScale(screen.SafeArea.Width, screen.Width, screen.Height);
    }
}
