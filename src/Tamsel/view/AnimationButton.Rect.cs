using System.Numerics;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class AnimationButton
{
    /// <summary>The last tint applied by a preset.</summary>
    internal Color currentTint { get; private set; } = Color.White;

    /// <summary>The press rectangle in screen points: the measured rectangle's world corners, through the canvas camera when it has one.</summary>
    private RectangleF GetCurrentRect()
    {
        if (_buttonRectTransform is not RectTransform rect)
        {
            return new RectangleF(0, 0, 0, 0);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var bottomLeft = corners[0];
        var topRight = corners[2];
        var canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera, WorldCamera: { } camera })
        {
            bottomLeft = camera.WorldToScreenPoint(bottomLeft);
            topRight = camera.WorldToScreenPoint(topRight);
        }

        return new RectangleF(bottomLeft.X, bottomLeft.Y, topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
    }

    // The pictures of the button and its active children take the tint; the labels keep the
    // colours their screens give them (the engine has no separate tint to multiply with).
    private void ApplyTint(Color color)
    {
        currentTint = color;
        var graphics = new List<Image>();
        GameObject.GetComponentsInChildren(false, graphics);
        for (var i = 0; i < graphics.Count; i++)
        {
            graphics[i].Color = color.WithAlpha(graphics[i].Color.A);
        }
    }
}
