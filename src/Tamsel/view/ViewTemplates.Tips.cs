using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public static partial class ViewTemplates
{
    private static readonly Vector2 s_tipsPageSize = new(960, 540);

    private static GameObject BuildTipsPopup(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(TipsPopup), parent);
        var popup = root.GameObject.AddComponent<TipsPopup>();

        // The popup shows no translucent cover of its own, so it dims the screen itself.
        UIBuild.Plain(UIBuild.Fill("Dim", root), new Color(0, 0, 0, 0.55f));
        var panel = UIBuild.Panel(root, new Vector2(1040, 668), new Vector2(0, -6));

        // The pages slide inside a window the size of one page.
        var window = UIBuild.Centred("Pages", root, s_tipsPageSize, new Vector2(0, 18));
        window.GameObject.AddComponent<RectMask2D>();
        popup._image1 = Page("Image1", window);
        popup._image2 = Page("Image2", window);
        popup._image2.GameObject.SetActive(false);
        popup._swipe = UIBuild.Fill("Swipe", window).GameObject.AddComponent<SwipeAction>();

        (popup._backButton, popup._backButtonMask) = PageButton("BackButton", root, "UI/arrow_left", new Vector2(-566, 18));
        (popup._nextButton, popup._nextButtonMask) = PageButton("NextButton", root, "UI/arrow_right", new Vector2(566, 18));

        var close = UIBuild.Centred("CloseButton", panel, new Vector2(80, 80), new Vector2(500, 314));
        UIBuild.Image(close, "UI/close_button");
        popup._closeButton = close.GameObject.AddComponent<AnimationButton>();

        var dots = Dots.Build(panel);
        UIBuild.Place((RectTransform)dots.Transform, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(400, 32));
        popup._dots = dots;
        return root.GameObject;
    }

    private static Image Page(string name, RectTransform window)
    {
        var page = UIBuild.Centred(name, window, s_tipsPageSize);
        var image = UIBuild.Plain(page, Color.White);
        image.RaycastTarget = false;
        return image;
    }

    // A paging arrow with a greyed copy laid over it while there is no page that way. The copy
    // is a sibling, so the button's tints leave it alone.
    private static (AnimationButton button, Image mask) PageButton(string name, RectTransform parent, string picture, Vector2 offset)
    {
        var rect = UIBuild.Centred(name, parent, new Vector2(64, 80), offset);
        UIBuild.Image(rect, picture);
        var button = rect.GameObject.AddComponent<AnimationButton>();
        var mask = UIBuild.Image(UIBuild.Centred(name + "Mask", parent, new Vector2(64, 80), offset), picture, new Color(0.35f, 0.35f, 0.38f, 1f));
        mask.RaycastTarget = false;
        return (button, mask);
    }
}
