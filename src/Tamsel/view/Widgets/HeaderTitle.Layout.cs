/*
 * Builds a screen header and binds its title, tips button and two fonts to a HeaderTitle on the
 * root. Title text, font and the button's visibility and action come later, from Setup.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Text;

namespace Tamsel.View;

public sealed partial class HeaderTitle
{
    /// <summary>The header's address in the catalogue.</summary>
    public const string TEMPLATE_ADDRESS = "Widgets/HeaderTitle";

    internal static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TEMPLATE_ADDRESS, parent => Build(parent).GameObject);

    /// <summary>A header plate 420 x 96 with the title and, at its right end, the tips button.</summary>
    public static HeaderTitle Build(Transform? parent)
    {
        var root = new GameObject(nameof(HeaderTitle), parent).AddComponent<Engine.UI.RectTransform>();
        root.SizeDelta = new Vector2(420, 96);
        UIBuild.Picture(root, "UI/header_plate");
        var title = UIBuild.Text(UIBuild.Rect("Title", root, new Vector2(320, 60), new Vector2(-24, 4)), string.Empty, FontRole.Display, 34, UIBuild.Cream, TextAlignment.MiddleCenter);
        title.HorizontalSqueeze = TextSqueeze.Shrink;
        // Setup shows or hides this holder, which takes the button and its mark along. Its anchor
        // is the plate's right edge, so it stays at that end if the width changes.
        var holder = UIBuild.Rect("TipsHolder", root, new Vector2(64, 64), new Vector2(-30, 4), new Vector2(1, 0.5f));
        var tipsRect = UIBuild.Fill("Tips", holder);
        UIBuild.Picture(tipsRect, "UI/button_white").RaycastTarget = true;
        UIBuild.Text(UIBuild.Fill("Mark", tipsRect), "?", FontRole.Display, 36, UIBuild.Ink, TextAlignment.MiddleCenter);
        var tips = tipsRect.GameObject.AddComponent<AnimationButton>();

        var component = root.GameObject.AddComponent<HeaderTitle>();
        // Font order matters: the Display font serves Font.RODIN, the default in Setup, and the
        // Body font serves Font.KAKUGO.
        component.Bind(title, tips, holder.GameObject, UIBuild.FontOf(FontRole.Display), UIBuild.FontOf(FontRole.Body));
        return component;
    }
}
