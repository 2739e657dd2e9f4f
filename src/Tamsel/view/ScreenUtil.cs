namespace Tamsel.View;

/// <summary>
/// Fits the 1280 x 720 design to the device: the render resolution set once at start-up and the
/// layout scale that keeps the design width inside the safe area.
/// </summary>
public static partial class ScreenUtil
{
    public const int minWidth = 1280;
    public const int minHeight = 720;
    public const int maxHeight = 960;
    public const float baseAspectRatio = 16f / 9f;

    /// <summary>
    /// The render resolution for a screen of the given size: 720 lines on screens at least as wide
    /// as 16:9, else about 1280 columns. Single precision, halves to even, as the layouts expect.
    /// </summary>
    internal static (int Width, int Height) CalculateResolution(float screenWidth, float screenHeight)
    {
        var a = screenWidth / screenHeight;
        var h = a >= baseAspectRatio ? minHeight : MathF.Round(minWidth / a, MidpointRounding.ToEven);
        var w = MathF.Round(a * h, MidpointRounding.ToEven);
        return ((int)w, (int)h);
    }

    /// <summary>The layout scale for a safe area <paramref name="safeWidth"/> wide on the given screen.</summary>
    internal static float CalculateUILayoutScale(float safeWidth, int screenWidth, int screenHeight)
    {
        if (safeWidth >= minWidth || (int)MathF.Round(safeWidth, MidpointRounding.ToEven) == screenWidth)
        {
            return 1f;
        }

        var s = minWidth / safeWidth;
        return s * screenHeight > maxHeight ? (float)maxHeight / screenHeight : s;
    }
}
