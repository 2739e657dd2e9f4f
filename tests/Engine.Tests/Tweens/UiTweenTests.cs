/*
 * Checks that UI tweens write back the right part of a graphic or rect, judged at chosen moments
 * of their run. Scene builds a bar under a canvas; the tests start tweens on it, advance the host
 * by a count of frames and read the properties. A frame is 1/60 s, so a 0.1 s tween is halfway
 * after three steps.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public sealed class UiTweenTests
{
    private static (HeadlessHost Host, RectTransform Rect, Image Image) Scene()
    {
        var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var obj = new GameObject("bar", canvas.Transform);
        var rect = obj.AddComponent<RectTransform>();
        return (host, rect, obj.AddComponent<Image>());
    }

    [Fact]
    public void Fading_a_graphic_changes_only_its_alpha()
    {
        var (host, _, image) = Scene();
        image.Color = new Color(1f, 0.5f, 0.25f, 1f);
        image.DOFade(0f, 0.1f).SetEase(Ease.Linear);

        host.Step(3);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), image.Color);
        host.Step(3);

        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), image.Color);
    }

    [Fact]
    public void Tweens_of_the_anchored_x_and_y_of_one_rect_both_run()
    {
        var (host, rect, _) = Scene();
        rect.AnchoredPosition = new Vector2(10, 20);
        rect.DOAnchorPosX(110f, 0.1f).SetEase(Ease.Linear);
        rect.DOAnchorPosY(-40f, 0.2f).SetEase(Ease.Linear);

        host.Step(6);
        // After 0.1 s the x tween has ended at 110, while y is halfway through its 0.2 s: 20 - 60
        // / 2 = -10.
        Assert.Equal(new Vector2(110, -10), rect.AnchoredPosition);
        host.Step(6);

        Assert.Equal(new Vector2(110, -40), rect.AnchoredPosition);
    }

    [Fact]
    public void A_colour_tween_overshoots_unclamped_and_ends_exactly()
    {
        var (host, _, image) = Scene();
        image.Color = Color.Black;
        var peak = 0f;
        // The highest red is caught during the run, because the final value would not show that
        // the ease went past 1.
        image.DOColor(new Color(1f, 0f, 0f, 1f), 0.5f).SetEase(Ease.OutBack).OnUpdate(() => peak = MathF.Max(peak, image.Color.R));
        image.DOFillAmount(0.25f, 0.5f);

        host.Step(30);

        Assert.True(peak > 1f, $"peak {peak}");
        Assert.Equal(new Color(1f, 0f, 0f, 1f), image.Color);
        Assert.Equal(0.25f, image.FillAmount);
    }
}
