using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class StageCell
{
    private static readonly Vector2 s_cellSize = new(200, 125);

    /// <summary>
    /// A 200 x 125 card with its number plate below: the selected frame behind the picture, the
    /// completed look in gold, the cleared mark, and the locked cover with a padlock.
    /// <paramref name="span"/> is the strip's width: the "scroll" pose runs the card across it.
    /// </summary>
    internal static GameObject Build(Transform parent, float span)
    {
        var root = UIBuild.Centred(nameof(StageCell), parent, new Vector2(s_cellSize.X, s_cellSize.Y + 40), new Vector2(0, 0));

        // The animator comes first, so that on a re-enable the card's own pose follows its reset.
        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = ScrollController(span);
        var cell = root.GameObject.AddComponent<StageCell>();
        cell._animator = animator;

        var card = UIBuild.Place(UIBuild.Rect("Card", root), new Vector2(0.5f, 1), Vector2.Zero, s_cellSize);
        var frame = UIBuild.Centred("SelectedFrame", card, new Vector2(214, 139));
        UIBuild.Image(frame, "Stage/cell_selected").RaycastTarget = false;
        cell._selectedFrames.Add(frame.GameObject);

        var hit = UIBuild.Fill("Button", card);
        UIBuild.Plain(hit, new Color(0, 0, 0, 0));
        cell._longPressButton = hit.GameObject.AddComponent<AnimationButton>();
        hit.GameObject.AddComponent<DragPropagator>();
        cell._image = UIBuild.Image(UIBuild.Fill("Image", hit), null);
        cell._image.RaycastTarget = false;

        var completed = UIBuild.Fill("Completed", hit);
        UIBuild.Image(completed, "Stage/cell_selected", new Color(1f, 0.86f, 0.4f, 0.9f)).RaycastTarget = false;
        cell._completed = completed.GameObject;
        var completedIcon = UIBuild.Place(UIBuild.Rect("CompletedIcon", hit), new Vector2(1, 1), new Vector2(10, 12), new Vector2(48, 48));
        UIBuild.Image(completedIcon, "Stage/icon_completed").RaycastTarget = false;
        cell._completedIcon = completedIcon.GameObject;
        var cleared = UIBuild.Place(UIBuild.Rect("Cleared", hit), new Vector2(1, 1), new Vector2(-6, -6), new Vector2(96, 36));
        UIBuild.Image(cleared, "Stage/mark_cleared").RaycastTarget = false;
        cell._cleared = cleared.GameObject;

        var mask = UIBuild.Fill("LockedMask", hit);
        UIBuild.Image(mask, "Stage/cell_mask", new Color(0, 0, 0, 0.6f)).RaycastTarget = false;
        UIBuild.Image(UIBuild.Centred("Lock", mask, new Vector2(48, 54)), "UI/lock").RaycastTarget = false;
        cell._lockedMask = mask.GameObject;

        var plate = UIBuild.Place(UIBuild.Rect("NumberPlate", root), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(96, 48));
        UIBuild.Image(plate, "Stage/number_plate").RaycastTarget = false;
        cell._number = UIBuild.Text(UIBuild.Fill("Number", plate), string.Empty, FontRole.Display, 30, UIBuild.Cream);

        return root.GameObject;
    }

    /// <summary>The "scroll" pose: position 0 stands at the strip's left end, 1 at its right end; cards away from the centre sink a little.</summary>
    private static AnimatorController ScrollController(float span)
    {
        var clip = new AnimationClip(AnimatorHash.Scroll, 1f)
            .SetCurve(string.Empty, AnimatedProperty.PositionX, AnimationCurve.Linear(0, -span * 0.5f, 1, span * 0.5f))
            .SetCurve(string.Empty, AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0, -10), new Keyframe(0.5f, 10), new Keyframe(1, -10)));
        var controller = new AnimatorController(nameof(StageCell));
        controller.AddState(AnimatorHash.Scroll, clip);
        return controller;
    }
}
