using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using UIKit;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The frame the menu screens share: backdrop, safe area, header at the top left, back button at the bottom left.</summary>
internal static class MenuLayout
{
    /// <summary>Slate behind the screens that have no home background.</summary>
    public static readonly Color Backdrop = Color.FromBytes(0x5E, 0x7A, 0x8C);

    /// <summary>Body text on the light panels.</summary>
    public static readonly Color PanelText = Color.FromBytes(0x45, 0x45, 0x45);

    public static readonly Vector2 PanelSize = new(1120, 500);

    /// <summary>The screen's root, filled with the backdrop, and its safe-area panel.</summary>
    public static (RectTransform root, RectTransform safe) Screen(string name, Transform? parent)
    {
        var root = UIBuild.Fill(name, parent);
        UIBuild.Plain(UIBuild.Fill("Backdrop", root), Backdrop).RaycastTarget = false;

        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();
        return (root, safe);
    }

    public static HeaderTitle Header(RectTransform safe)
    {
        return ScreenFrame.PlaceHeader(HeaderTitle.Build(safe));
    }

    public static FooterBack Footer(RectTransform safe)
    {
        return ScreenFrame.PlaceBack(FooterBack.Build(safe));
    }

    /// <summary>The light panel in the middle of the screen that holds a screen's controls.</summary>
    public static RectTransform Panel(RectTransform safe, Vector2 size, Vector2 offset = default)
    {
        var panel = UIBuild.Centred("Panel", safe, size, offset);
        UIBuild.Image(panel, "UI/panel");
        return panel;
    }

    /// <summary>The area the lists fill: clear of the header above and the back button to the left.</summary>
    public static RectTransform ListArea(RectTransform safe)
    {
        var area = UIBuild.Fill("ListArea", safe);
        area.OffsetMin = new Vector2(200, 28);
        area.OffsetMax = new Vector2(-40, -122);
        UIBuild.Image(area, "UI/panel").RaycastTarget = false;
        return area;
    }

    /// <summary>A vertical table view clipped to <paramref name="area"/>, inset by the panel's border.</summary>
    public static (RectTransform list, ScrollRect scroll, UITableView table) VerticalList(RectTransform area)
    {
        var list = UIBuild.Fill("List", area);
        list.OffsetMin = new Vector2(12, 14);
        list.OffsetMax = new Vector2(-12, -14);
        list.GameObject.AddComponent<RectMask2D>();

        // The list's own rectangle catches drags between and below the lines too.
        UIBuild.Plain(list, new Color(1, 1, 1, 0));
        var content = new GameObject("Content", list).AddComponent<RectTransform>();
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var table = list.GameObject.AddComponent<UITableView>();
        return (list, scroll, table);
    }

    /// <summary>A button whose label follows a text key and reloads with the language.</summary>
    public static (AnimationButton button, Image image, TextLabel label) Button(string name, Transform parent, Vector2 size, Vector2 offset, string picture, string key, Color labelColor, float fontSize = 30)
    {
        var (button, image, label) = UIBuild.Button(name, parent, size, offset, picture, LocalizeUtil.GetLocalizedString(key), labelColor, fontSize);
        Localized(label, key);
        return (button, image, label);
    }

    /// <summary>A text label that shows a key's text in the current language.</summary>
    public static TextLabel Localized(TextLabel label, string key)
    {
        label.GameObject.AddComponent<LocalizedText>().Configure(key);
        return label;
    }
}
