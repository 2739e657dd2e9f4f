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
        WidgetLayout.Picture(root, "UI/header_plate");
        var title = WidgetLayout.Text(WidgetLayout.Rect("Title", root, new Vector2(320, 60), new Vector2(-24, 4)), 34, TextAlignment.MiddleCenter, WidgetLayout.Cream, FontRole.Display);
        title.HorizontalSqueeze = TextSqueeze.Shrink;
        var holder = WidgetLayout.Rect("TipsHolder", root, new Vector2(64, 64), new Vector2(-30, 4), new Vector2(1, 0.5f));
        var tipsRect = WidgetLayout.Fill("Tips", holder);
        WidgetLayout.Picture(tipsRect, "UI/button_white").RaycastTarget = true;
        WidgetLayout.Text(WidgetLayout.Fill("Mark", tipsRect), 36, TextAlignment.MiddleCenter, WidgetLayout.Ink, FontRole.Display, "?");
        var tips = tipsRect.GameObject.AddComponent<AnimationButton>();

        var component = root.GameObject.AddComponent<HeaderTitle>();
        component.Bind(title, tips, holder.GameObject, FontLibrary.Display, FontLibrary.Body);
        return component;
    }
}
