using System.Numerics;
using Engine.Graphics;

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

    /// <summary>
    /// The offsets of a full-screen panel pulled in to the safe area. When the safe width at this
    /// scale is narrower than the design width, the missing width is taken back from the insets in
    /// proportion to their sizes (an inset may turn negative and reach past the screen edge).
    /// </summary>
    internal static (Vector2 offsetMin, Vector2 offsetMax) CalculateSafeAreaOffsets(
        int screenWidth, int screenHeight, RectangleF safeArea, float scale, bool ignoreX, bool ignoreY)
    {
        var left = ignoreX ? 0f : safeArea.XMin;
        var right = ignoreX ? 0f : screenWidth - safeArea.XMax;
        var bottom = ignoreY ? 0f : safeArea.YMin;
        var top = ignoreY ? 0f : screenHeight - safeArea.YMax;
        if ((screenWidth - left - right) * scale < minWidth)
        {
            var missing = (minWidth / scale) - (screenWidth - left - right);
            var sum = left + right;
            var newLeft = left > 0 ? left - (left * missing / sum) : left;
            var newRight = right > 0 ? right - (right * missing / sum) : right;
            left = newLeft;
            right = newRight;
        }

        return (new Vector2(left * scale, bottom * scale), new Vector2(-(right * scale), -(top * scale)));
    }
}
