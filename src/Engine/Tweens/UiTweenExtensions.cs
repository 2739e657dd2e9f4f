using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// Tweens of the UI and sprite properties the screens animate: alpha, colour, fill amount,
/// anchored position and size. Like the transform tweens, each starts from the value the property
/// has in the tween's first frame; the single-channel ones leave the other channels as they are
/// at each step, so two tweens on different channels of one property both run.
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>Fades the group's alpha to <paramref name="endValue"/>.</summary>
    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration) =>
        Float(group, () => group.Alpha, a => group.Alpha = a, endValue, duration);

    /// <summary>Fades the graphic's colour alpha to <paramref name="endValue"/>, keeping its red, green and blue.</summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration) =>
        Float(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endValue, duration);

    /// <summary>Tweens the graphic's colour (alpha included) to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration) =>
        Tween.For(graphic, new Tweener<Color>(graphic.Runtime, () => graphic.Color, c => graphic.Color = c, default, endValue, duration, Color.Lerp, null));

    /// <summary>Tweens the sprite's colour (alpha included) to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> DOColor(this SpriteRenderer renderer, Color endValue, float duration) =>
        Tween.For(renderer, new Tweener<Color>(renderer.Runtime, () => renderer.Color, c => renderer.Color = c, default, endValue, duration, Color.Lerp, null));

    /// <summary>Tweens the image's fill amount to <paramref name="endValue"/>.</summary>
    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration) =>
        Float(image, () => image.FillAmount, f => image.FillAmount = f, endValue, duration);

    /// <summary>Moves the anchored position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.For(rect, new Tweener<Vector2>(rect.Runtime, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, default, endValue, duration, Vector2.Lerp, null));

    /// <summary>Moves the anchored x to <paramref name="endValue"/>, leaving y as it is at each step.</summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Float(rect, () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), endValue, duration);

    /// <summary>Moves the anchored y to <paramref name="endValue"/>, leaving x as it is at each step.</summary>
    public static Tweener<float> DOAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Float(rect, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), endValue, duration);

    /// <summary>Tweens the size delta to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> DOSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tween.For(rect, new Tweener<Vector2>(rect.Runtime, () => rect.SizeDelta, s => rect.SizeDelta = s, default, endValue, duration, Vector2.Lerp, null));

    private static Tweener<float> Float(Component target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Tween.For(target, new Tweener<float>(target.Runtime, getter, setter, 0f, endValue, duration, Interpolation.Float, null));
}
