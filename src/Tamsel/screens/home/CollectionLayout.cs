/*
 * Builds the frame both collection screens start from and returns its root, safe area and header;
 * each screen adds its view component to the root and its content to the safe area. Backdrop and
 * wash hang directly on the root, outside the safe area, and ignore raycasts so they take no
 * input.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

// What the two collection screens share: the scroll-painted backdrop, the header and the footer.
internal static class CollectionLayout
{
    private static readonly Color s_wash = new(1f, 0.96f, 0.89f, 0.55f);

    public static (RectTransform Root, RectTransform Safe, HeaderTitle Header) Screen(string name, Transform? parent)
    {
        var root = UIBuild.Fill(name, parent);
        var art = UIBuild.Image(UIBuild.Fill("Backdrop", root), "StageBg/bg_battle_0102_back");
        art.PreserveAspect = false;
        art.RaycastTarget = false;
        UIBuild.Plain(UIBuild.Fill("Wash", root), s_wash).RaycastTarget = false;

        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();
        var header = ScreenFrame.PlaceHeader(HeaderTitle.Build(safe));
        ScreenFrame.PlaceBack(FooterBack.Build(safe));
        return (root, safe, header);
    }
}
