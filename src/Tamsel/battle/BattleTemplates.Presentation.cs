/*
 * Builds two of the battle's object trees in code. BuildSpecialArea hangs a hidden sprite band
 * under the given parent and has its picture loaded into it. BuildWinLose, which Register hands to
 * the asset catalogue, makes the end banner by calling Banner once for the win side and once for
 * the lose side, and stores each returned object with its animation.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Battle;

// The battle's presentation pieces: the special attack's area band and the end banner.
public static partial class BattleTemplates
{
    private static SpecialArea BuildSpecialArea(Transform parent)
    {
        var go = new GameObject("SpecialArea", parent);
        var area = go.AddComponent<SpecialArea>();
        var band = new GameObject("AreaBand", go.Transform);
        var renderer = band.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = BattleDefine.FieldOrderSpArea;
        // Keeps the band out of sight until something enables the renderer, even once its sprite
        // has loaded.
        renderer.Enabled = false;
        area._areaPosition = go.Transform;
        area._areaImage = renderer;
        LoadInto(go, "UI/special_area", renderer);
        return area;
    }

    private static GameObject BuildWinLose(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(InGameWinLose), parent);
        var banner = root.GameObject.AddComponent<InGameWinLose>();
        (banner._winObject, banner._winAnimation) = Banner(root, "Win", "UI/banner_win", LocalizeUtil.GetLocalizedString("battle_win"), new Color(1f, 0.97f, 0.85f, 1));
        (banner._loseObject, banner._loseAnimation) = Banner(root, "Lose", "UI/banner_lose", LocalizeUtil.GetLocalizedString("battle_lose"), new Color(0.9f, 0.93f, 1f, 1));
        return root.GameObject;
    }

    private static (GameObject banner, BannerAnimation animation) Banner(RectTransform parent, string name, string ribbonAddress, string text, Color color)
    {
        var band = UIBuild.Fill(name, parent);
        var group = band.GameObject.AddComponent<CanvasGroup>();
        var shade = UIBuild.Centred("Shade", band, new Vector2(2400, 300));
        UIBuild.Plain(shade, new Color(0.04f, 0.03f, 0.07f, 0.6f)).RaycastTarget = false;
        var ribbon = UIBuild.Centred("Ribbon", band, new Vector2(1100, 220));
        UIBuild.Image(ribbon, ribbonAddress).RaycastTarget = false;
        // The title hangs under the ribbon, so moving or scaling the ribbon carries the text
        // along.
        var title = UIBuild.Centred("Title", ribbon, new Vector2(760, 150), new Vector2(0, 10));
        var shadow = UIBuild.Fill("Shadow", title);
        // Equal offsets on both corners shift the stretched rect without resizing it, so shadow
        // and text are fitted to the same box and stay 5 units apart on each axis.
        shadow.OffsetMin = new Vector2(5, -5);
        shadow.OffsetMax = new Vector2(5, -5);
        UIBuild.FittedText(shadow, text, FontRole.Display, 108, 60, new Color(0.1f, 0.05f, 0.1f, 0.75f)).RaycastTarget = false;
        UIBuild.FittedText(UIBuild.Fill("Text", title), text, FontRole.Display, 108, 60, color).RaycastTarget = false;
        var animation = band.GameObject.AddComponent<BannerAnimation>();
        animation._group = group;
        animation._ribbon = ribbon;
        animation._title = title;
        // Switched off only after the animation has its references, so a new banner shows nothing
        // until it is activated.
        band.GameObject.SetActive(false);
        return (band.GameObject, animation);
    }
}
