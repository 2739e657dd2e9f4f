using System.Numerics;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

// The wipe of the normal and wipe-and-fade transitions, sized from the transition layer.
internal static class WipeMath
{
    public static Vector2 LayerSize(RectTransform wipe)
    {
        var layer = wipe.Parent as RectTransform;
        var rect = layer?.Rect ?? new Engine.Graphics.RectangleF(0, 0, ScreenUtil.minWidth, ScreenUtil.minHeight);
        return new Vector2(rect.Width, rect.Height);
    }

    /// <summary>Puts the wipe just outside the screen and grows it across: it ends covering the layer.</summary>
    public static Tweener<Vector2> GrowIn(RectTransform wipe)
    {
        var layer = LayerSize(wipe);
        var (openSize, coveredSize, w) = TransitionMath.WipeSizes(layer, wipe.SizeDelta);
        wipe.SizeDelta = openSize;
        wipe.AnchoredPosition = new Vector2(w, 0);
        return Tween.To(() => wipe.SizeDelta, v => wipe.SizeDelta = v, coveredSize, 0.2f).SetEase(Ease.Linear);
    }

    /// <summary>Starts the wipe covering the layer and shrinks it away to one picture width off screen.</summary>
    public static Tweener<Vector2> ShrinkOut(RectTransform wipe)
    {
        var layer = LayerSize(wipe);
        var (openSize, coveredSize, w) = TransitionMath.WipeSizes(layer, wipe.SizeDelta);
        wipe.SizeDelta = new Vector2(coveredSize.X, openSize.Y);
        wipe.AnchoredPosition = new Vector2(-w, 0);
        return Tween.To(() => wipe.SizeDelta, v => wipe.SizeDelta = v, new Vector2(w, layer.Y), 0.2f).SetEase(Ease.Linear);
    }
}
