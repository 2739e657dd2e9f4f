/*
 * Builds the object tree of an area card and wires its parts into the AreaCell fields that the
 * other half of the class updates. Sibling order is drawing order here: frame, then the tappable
 * picture with its marks and cover, then clouds, then name plate. Only the transparent hit area is
 * meant to take taps, so the images above it have their raycast target switched off and the clouds
 * are excluded through their canvas group.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class AreaCell
{
    private static readonly Vector2 s_cardSize = new(400, 240);

    /// <summary>
    /// A 400 x 240 card: the selected frame behind the picture, the marks in the top right, the
    /// dark cover with the padlock, the clouds, and the name plate across the bottom edge.
    /// </summary>
    internal static GameObject Build(Transform parent)
    {
        var root = UIBuild.Centred(nameof(AreaCell), parent, s_cardSize);
        var cell = root.GameObject.AddComponent<AreaCell>();

        // At 416 x 256 the frame extends 8 beyond the card on each side, and that rim is what
        // stays visible behind the picture.
        var frame = UIBuild.Centred("SelectedFrame", root, new Vector2(416, 256));
        UIBuild.Image(frame, "Stage/card_selected").RaycastTarget = false;
        cell._selectedFrames.Add(frame.GameObject);

        // The card takes the taps, also before its picture has arrived.
        var hit = UIBuild.Fill("Button", root);
        UIBuild.Plain(hit, new Color(0, 0, 0, 0));
        cell._button = hit.GameObject.AddComponent<AnimationButton>();
        hit.GameObject.AddComponent<DragPropagator>();
        var image = UIBuild.Fill("Image", hit);
        cell._image = UIBuild.Image(image, null);
        cell._image.RaycastTarget = false;

        cell._completed = Mark(hit, "Completed", "Stage/mark_completed");
        cell._cleared = Mark(hit, "Cleared", "Stage/mark_cleared");

        // Added after the picture and the marks, so the cover darkens both. The padlock is a child
        // of the cover and disappears with it when UpdateMask deactivates the cover.
        var mask = UIBuild.Fill("LockedMask", hit);
        cell._lockedMask = UIBuild.Image(mask, "Stage/card_mask", new Color(0, 0, 0, 0.6f));
        cell._lockedMask.RaycastTarget = false;
        var padlock = UIBuild.Centred("Lock", mask, new Vector2(80, 90), new Vector2(0, 14));
        cell._lock = UIBuild.Image(padlock, "UI/lock");
        cell._lock.RaycastTarget = false;

        var clouds = UIBuild.Fill("Clouds", root);
        var group = clouds.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var left = UIBuild.Centred("LeftCloud", clouds, new Vector2(150, 75));
        UIBuild.Image(left, "UI/cloud_01", new Color(1, 1, 1, 0.8f)).RaycastTarget = false;
        var right = UIBuild.Centred("RightCloud", clouds, new Vector2(130, 65));
        UIBuild.Image(right, "UI/cloud_02", new Color(1, 1, 1, 0.8f)).RaycastTarget = false;
        // Off by default; UpdateContent switches the clouds on while the shared context asks for
        // them.
        clouds.GameObject.SetActive(false);
        clouds.GameObject.AddComponent<CloudAnimation>().Bind(left.GameObject, right.GameObject, group);
        cell._clouds = clouds.GameObject;

        var plate = UIBuild.Place(UIBuild.Rect("TitleImage", root), new Vector2(0.5f, 0), new Vector2(0, -26), new Vector2(300, 56));
        cell._titleImage = UIBuild.Image(plate, null);
        cell._titleImage.RaycastTarget = false;
        var title = UIBuild.Fill("Title", plate);
        title.OffsetMin = new Vector2(24, 4);
        title.OffsetMax = new Vector2(-24, -4);
        cell._title = UIBuild.FittedText(title, string.Empty, FontRole.Display, 28, 14, UIBuild.Cream);
        cell._title.WrapText = false;
        return root.GameObject;
    }

    /// <summary>
    /// Pins a mark 14 in from the card's top right corner. Both marks get the same spot, which
    /// works because UpdateMask never shows the two together.
    /// </summary>
    private static GameObject Mark(RectTransform card, string name, string picture)
    {
        var rect = UIBuild.Place(UIBuild.Rect(name, card), new Vector2(1, 1), new Vector2(-14, -14), new Vector2(132, 48));
        UIBuild.Image(rect, picture).RaycastTarget = false;
        return rect.GameObject;
    }
}
