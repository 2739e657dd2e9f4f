using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

/// <summary>
/// On a full-screen panel: pulls its left and right edges in to the safe area, keeping at least
/// the design width, whenever the screen size or the safe area changes.
/// </summary>
public sealed class SafeAreaAdjuster : Component
{
    private int? _prevScreenWidth;
    private int? _prevScreenHeight;
    private RectangleF? _prevSafeArea;

    private bool isSafeAreaChanged
    {
        get
        {
            var screen = Screen.Of(Runtime);
            return screen.Width != _prevScreenWidth || screen.Height != _prevScreenHeight || screen.SafeArea != _prevSafeArea;
        }
    }

    protected override void Update()
    {
        if (isSafeAreaChanged)
        {
            DoAdjust(false, true);
        }
    }

    internal void DoAdjust(bool ignoreX = false, bool ignoreY = false)
    {
        var screen = Screen.Of(Runtime);
        _prevScreenWidth = screen.Width;
        _prevScreenHeight = screen.Height;
        _prevSafeArea = screen.SafeArea;
        if (Transform is not RectTransform rect)
        {
            return;
        }

        var scale = ScreenUtil.CalculateUILayoutScale();
        var (offsetMin, offsetMax) = ScreenUtil.CalculateSafeAreaOffsets(screen.Width, screen.Height, screen.SafeArea, scale, ignoreX, ignoreY);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }
}
