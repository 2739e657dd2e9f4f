using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using UIKit;

namespace Tamsel.View;

public sealed partial class AbilityListPopup
{
    /// <summary>The length of one entry along the list.</summary>
    public const float CELL_SIZE = 112;

    internal static void Register(AssetCatalogue catalogue) =>
        catalogue.RegisterPopup<AbilityListPopup>(parent => Build(parent).GameObject);

    /// <summary>A scrolling list of entries inside an inset panel.</summary>
    public static AbilityListPopup Build(Transform? parent)
    {
        var root = DetailLayout.Content(nameof(AbilityListPopup), parent, new Vector2(760, 360));
        WidgetLayout.Picture(WidgetLayout.Fill("Panel", root), "UI/panel_inner");
        var list = WidgetLayout.Fill("List", root, 10);
        list.GameObject.AddComponent<RectMask2D>();

        // The list's rectangle catches drags anywhere on it, between the entries too.
        WidgetLayout.Picture(list, "UI/white", new Color(1, 1, 1, 0)).RaycastTarget = true;
        var content = new GameObject("Content", list).AddComponent<RectTransform>();
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var table = list.GameObject.AddComponent<UITableView>();

        var cellTemplate = UITableViewCell.CreateTemplate(BuildCell, list);
        var listScroll = list.GameObject.AddComponent<AbilityListScroll>();
        listScroll.Bind(cellTemplate, table, CELL_SIZE);
        var unscroll = list.GameObject.AddComponent<UnscrollableOnFew>();
        unscroll.Bind(scroll);

        var component = root.GameObject.AddComponent<AbilityListPopup>();
        component.Bind(listScroll, unscroll);
        return component;
    }

    private static AbilityListCell BuildCell(Transform? parent)
    {
        var root = new GameObject(nameof(AbilityListCell), parent).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(740, CELL_SIZE);
        var iconFrame = WidgetLayout.Rect("IconFrame", root, new Vector2(88, 88), new Vector2(58, 0), new Vector2(0, 0.5f));
        WidgetLayout.Picture(iconFrame, "UI/panel");
        var icon = WidgetLayout.Picture(WidgetLayout.Fill("Icon", iconFrame, 8), null);
        icon.PreserveAspect = true;
        var nameRect = WidgetLayout.Rect("Name", root, new Vector2(-132, 38), new Vector2(56, -33), new Vector2(0.5f, 1));
        nameRect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        var name = WidgetLayout.Text(nameRect, 26, TextAlignment.MiddleLeft, WidgetLayout.Ink, FontRole.Display);
        name.HorizontalSqueeze = TextSqueeze.Shrink;
        var descRect = WidgetLayout.Rect("Desc", root, new Vector2(-132, 52), new Vector2(56, -80), new Vector2(0.5f, 1));
        descRect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        var desc = WidgetLayout.Text(descRect, 19, TextAlignment.TopLeft, DetailLayout.LabelColor);
        desc.Overflow = TextOverflow.Ellipsis;
        var dotsRect = WidgetLayout.Rect("Dots", root, new Vector2(-32, 3), new Vector2(0, 1), new Vector2(0.5f, 0));
        dotsRect.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        var dots = WidgetLayout.Picture(dotsRect, "UI/white", new Color(0.45f, 0.38f, 0.5f, 0.35f));

        var cell = root.GameObject.AddComponent<AbilityListCell>();
        cell.Bind(icon, name, desc, dots);
        return cell;
    }
}
