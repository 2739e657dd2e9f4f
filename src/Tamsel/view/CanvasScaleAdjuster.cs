using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

/// <summary>
/// Beside a canvas scaler: matches the height on screens wider than 16:9 and the width otherwise,
/// with the reference size grown by the layout scale, whenever the screen size changes.
/// </summary>
public sealed class CanvasScaleAdjuster : Component
{
    public CanvasScaler? canvasScaler;
    private int _prevScreenWidth;
    private int _prevScreenHeight;

    private bool isScreenSizeChanged
    {
        get
        {
            var screen = Screen.Of(Runtime);
            return screen.Width != _prevScreenWidth || screen.Height != _prevScreenHeight;
        }
    }

    protected override void Awake()
    {
        canvasScaler ??= GameObject.GetComponent<CanvasScaler>();
        if (canvasScaler is not null)
        {
            canvasScaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        }
    }

    // Before the layout phase reads the scaler, so the first frame already draws at the right scale.
    protected override void Update()
    {
        if (!isScreenSizeChanged)
        {
            return;
        }

        var screen = Screen.Of(Runtime);
        _prevScreenWidth = screen.Width;
        _prevScreenHeight = screen.Height;
        DoAdjust();
    }

    internal void DoAdjust()
    {
        if (canvasScaler is null)
        {
            return;
        }

        var screen = Screen.Of(Runtime);
        var scale = ScreenUtil.CalculateUILayoutScale();
        if ((float)screen.Width / screen.Height > ScreenUtil.baseAspectRatio)
        {
            canvasScaler.MatchWidthOrHeight = 1f;
            canvasScaler.ReferenceResolution = new Vector2(ScreenUtil.minWidth, ScreenUtil.minHeight * scale);
        }
        else
        {
            canvasScaler.MatchWidthOrHeight = 0f;
            canvasScaler.ReferenceResolution = new Vector2(ScreenUtil.minWidth * scale, ScreenUtil.minHeight);
        }
    }
}
