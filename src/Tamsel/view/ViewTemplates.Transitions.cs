/*
 * Builds the object trees of the screen transitions and wires their pieces into the component on
 * each root. A Build method makes a root filling the parent, adds the transition component,
 * creates the images beneath it, stores them in the component's fields and returns the root. Wipe
 * makes the sliding pieces for two of the transitions. The two battle transitions share
 * BuildInGame, which calls Doors once per half and is the one builder here that also supplies the
 * tweens; the others only set a starting state.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

public static partial class ViewTemplates
{
    // Width of a wipe picture at the layer's height, and of its soft leading edge.
    private const float WIPE_WIDTH = 256f;

    /// <summary>
    /// Shared by the wipes, their soft edges, the cover around the star and the battle doors, so a
    /// change here recolours them together.
    /// </summary>
    private static readonly Color s_wipeColor = Color.FromBytes(0x2B, 0x22, 0x33);
    private static readonly Color s_bannerRed = Color.FromBytes(0xE8, 0x41, 0x3B);
    private static readonly Color s_gold = Color.FromBytes(0xFF, 0xC8, 0x3A);

    private static GameObject BuildFadeTransition(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(FadeTransition), parent);
        var transition = root.GameObject.AddComponent<FadeTransition>();
        // Alpha 0 makes the layer start fully transparent, so building it does not yet darken the
        // screen.
        transition._fade = UIBuild.Image(UIBuild.Fill("Fade", root), "UI/fade", new Color(0, 0, 0, 0));
        return root.GameObject;
    }

    private static GameObject BuildNormalTransition(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(NormalTransition), parent);
        var transition = root.GameObject.AddComponent<NormalTransition>();
        transition._inFade = Wipe("InFade", root, fromRight: true);
        transition._outFade = Wipe("OutFade", root, fromRight: false);
        // The out-wipe starts hidden while the in-wipe stays active, so the transition has to
        // activate this object before its second half can be seen.
        transition._outFade.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static GameObject BuildWipeAndFadeTransition(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(WipeAndFadeTransition), parent);
        var transition = root.GameObject.AddComponent<WipeAndFadeTransition>();
        // Only an in-wipe is made here; unlike NormalTransition there is no second wipe to hide or
        // wire.
        transition._inFade = Wipe("InFade", root, fromRight: true);
        return root.GameObject;
    }

    // A solid wipe with a soft edge hanging off its leading (left) side. The in-wipe is pinned to
    // the layer's right edge and grows leftwards from just outside it; the out-wipe is pinned to
    // the left edge and shrinks leftwards until only its picture width lies outside the screen.
    private static Image Wipe(string name, RectTransform parent, bool fromRight)
    {
        // The anchor picks the side of the layer that the wipe is measured from: x 1 is the right
        // edge, x 0 the left, and y 0.5 centres it vertically.
        var anchor = fromRight ? new Vector2(1, 0.5f) : new Vector2(0, 0.5f);
        var rect = UIBuild.Place(UIBuild.Rect(name, parent), anchor, Vector2.Zero, new Vector2(WIPE_WIDTH, ScreenUtil.minHeight));
        var image = UIBuild.Image(rect, "UI/white", s_wipeColor);
        var edge = UIBuild.Rect("Edge", rect);
        // The anchors meet on one side of the wipe, so the edge follows that side as the wipe
        // changes width. For the in-wipe both have x 0 and the pivot is the edge's own right side,
        // so it lies just outside the wipe's left side.
        edge.AnchorMin = fromRight ? new Vector2(0, 0) : new Vector2(1, 0);
        edge.AnchorMax = fromRight ? new Vector2(0, 1) : new Vector2(1, 1);
        edge.Pivot = fromRight ? new Vector2(1, 0.5f) : new Vector2(0, 0.5f);
        // The anchors span the wipe's full height, so a height delta of 0 means exactly as tall as
        // the wipe, while the width is a fixed 256.
        edge.SizeDelta = new Vector2(WIPE_WIDTH, 0);
        edge.AnchoredPosition = Vector2.Zero;
        var soft = UIBuild.Image(edge, "UI/wipe_soft", s_wipeColor);
        if (!fromRight)
        {
            // The picture runs transparent to opaque left to right; the out-wipe's edge faces right.
            edge.LocalScale = new Vector3(-1, 1, 1);
        }

        soft.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Joins a full-screen cover to a star-shaped hole: the mask sits on the cover but takes its
    /// shape from the separate star image, so changing the star's rect changes the opening.
    /// </summary>
    private static GameObject BuildShurikenTransition(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(ShurikenTransition), parent);
        var transition = root.GameObject.AddComponent<ShurikenTransition>();

        // The cover is drawn everywhere except inside the star.
        var cover = UIBuild.Image(UIBuild.Fill("Cover", root), "UI/white", s_wipeColor);
        var mask = cover.GameObject.AddComponent<InvertedMask>();
        var star = UIBuild.Centred("Shuriken", root, new Vector2(256, 256));
        var shuriken = star.GameObject.AddComponent<Image>();
        shuriken.RaycastTarget = false;
        mask.Shape = shuriken;
        transition._shuriken = shuriken;
        // The star's sprite is loaded separately and the result kept on the transition, which can
        // tell from it when the hole has its proper shape.
        transition._pictureLoaded = UIBuild.LoadSprite(shuriken, "UI/shuriken_star");
        return root.GameObject;
    }

    private static GameObject BuildInGameTransition(Transform? parent)
        => BuildInGame<InGameTransition>(parent, "BATTLE START", s_bannerRed);

    /// <summary>
    /// Differs from the ordinary battle transition only in component type, banner text and banner
    /// colour.
    /// </summary>
    private static GameObject BuildInGameBossTransition(Transform? parent)
        => BuildInGame<InGameBossTransition>(parent, "BOSS BATTLE", Color.FromBytes(0x7A, 0x1F, 0x2B));

    // Two dark doors close from the top and bottom while a banner sweeps in; the last half opens
    // them again and sweeps the banner out to the left.
    private static GameObject BuildInGame<T>(Transform? parent, string banner, Color bannerColor)
        where T : InGameTransitionBase, new()
    {
        var root = UIBuild.Fill(typeof(T).Name, parent);
        var transition = root.GameObject.AddComponent<T>();

        // Each half gets its own doors and banner, because the two are shown and hidden as whole
        // objects.
        var first = UIBuild.Fill("FirstHalf", root);
        var (firstTop, firstBottom, firstBanner) = Doors(first, banner, bannerColor);
        var firstAnimation = first.GameObject.AddComponent<TweenAnimation>();
        // The start positions are set inside the delegate, so each build starts from open doors
        // and a banner 1600 to the right, wherever an earlier run left them. Join runs the bottom
        // door alongside the top one: 0.3 s for the doors, 0.35 s for the banner and a 0.6 s hold
        // make 1.25 s.
        firstAnimation.build = _ =>
        {
            firstTop.AnchoredPosition = new Vector2(0, 360);
            firstBottom.AnchoredPosition = new Vector2(0, -360);
            firstBanner.AnchoredPosition = new Vector2(1600, 0);
            return Tween.Sequence()
                .Append(Tween.To(() => firstTop.AnchoredPosition, v => firstTop.AnchoredPosition = v, Vector2.Zero, 0.3f).SetEase(Ease.OutCubic))
                .Join(Tween.To(() => firstBottom.AnchoredPosition, v => firstBottom.AnchoredPosition = v, Vector2.Zero, 0.3f).SetEase(Ease.OutCubic))
                .Append(Tween.To(() => firstBanner.AnchoredPosition, v => firstBanner.AnchoredPosition = v, Vector2.Zero, 0.35f).SetEase(Ease.OutBack))
                .AppendInterval(0.6f);
        };

        var last = UIBuild.Fill("LastHalf", root);
        var (lastTop, lastBottom, lastBanner) = Doors(last, banner, bannerColor);
        var lastAnimation = last.GameObject.AddComponent<TweenAnimation>();
        // Starts from the pose in which the first half ends, all three pieces at zero, so swapping
        // the objects shows no jump. The banner leaves first and the doors open after it, 0.3 s
        // each, 0.6 s in all.
        lastAnimation.build = _ =>
        {
            lastTop.AnchoredPosition = Vector2.Zero;
            lastBottom.AnchoredPosition = Vector2.Zero;
            lastBanner.AnchoredPosition = Vector2.Zero;
            return Tween.Sequence()
                .Append(Tween.To(() => lastBanner.AnchoredPosition, v => lastBanner.AnchoredPosition = v, new Vector2(-1600, 0), 0.3f).SetEase(Ease.InCubic))
                .Append(Tween.To(() => lastTop.AnchoredPosition, v => lastTop.AnchoredPosition = v, new Vector2(0, 360), 0.3f).SetEase(Ease.InCubic))
                .Join(Tween.To(() => lastBottom.AnchoredPosition, v => lastBottom.AnchoredPosition = v, new Vector2(0, -360), 0.3f).SetEase(Ease.InCubic));
        };

        // Both halves start inactive because their pieces rest in the closed pose and would
        // otherwise cover the screen at once.
        first.GameObject.SetActive(false);
        last.GameObject.SetActive(false);
        transition._firstHalfObject = first.GameObject;
        transition._firstHalfAnimation = firstAnimation;
        transition._lastHalfObject = last.GameObject;
        transition._lastHalfAnimation = lastAnimation;
        return root.GameObject;
    }

    /// <summary>
    /// Makes the pieces of one half in their closed pose, where an anchored position of zero means
    /// shut; the tweens in BuildInGame rely on that. The banner is created after the doors so that
    /// it is drawn over them.
    /// </summary>
    private static (RectTransform top, RectTransform bottom, RectTransform banner) Doors(RectTransform parent, string text, Color bannerColor)
    {
        // At 362 a door is slightly taller than the 360 it travels; keep the two in step when
        // changing either.
        var top = UIBuild.Place(UIBuild.Rect("TopDoor", parent), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1600, 362));
        UIBuild.Image(top, "UI/white", s_wipeColor);
        var bottom = UIBuild.Place(UIBuild.Rect("BottomDoor", parent), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1600, 362));
        UIBuild.Image(bottom, "UI/white", s_wipeColor);

        var banner = UIBuild.Centred("Banner", parent, new Vector2(1600, 150));
        UIBuild.Image(banner, "UI/white", bannerColor);
        // The stripes sit 12 in from the banner's bottom and top edges, and as its children they
        // move with it.
        var stripe = UIBuild.Place(UIBuild.Rect("Stripe", banner), new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(1600, 8));
        UIBuild.Image(stripe, "UI/white", s_gold);
        var stripeTop = UIBuild.Place(UIBuild.Rect("StripeTop", banner), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(1600, 8));
        UIBuild.Image(stripeTop, "UI/white", s_gold);
        UIBuild.Text(UIBuild.Fill("Text", banner), text, FontRole.Display, 84, Color.White);
        return (top, bottom, banner);
    }
}
