/*
 * Creates the panel's object tree and hands the pieces to the fields that the panel's logic works
 * on. Both boards hang under one "Slide" child, so a single animated X position moves them
 * together. The board sprites load in the background and are applied through UpdateTable once they
 * arrive. The slide clips built here have to stay in step with OnSwipe, which waits for half of
 * the playing time.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Asset;

namespace Tamsel.View;

public sealed partial class PartyPanel
{
    private const float SLIDE_SHIFT = 1400;
    private const float SLIDE_SECONDS = 0.4f;
    private const float SLOT_SIZE = 112;
    private const float SLOT_SPACING = 128;

    /// <summary>The board of six character slots on the left, the special-attack board on the right; both slide together on a change of party.</summary>
    public static PartyPanel Build(Transform parent, Vector2 size, Vector2 offset)
    {
        var area = UIBuild.Centred(nameof(PartyPanel), parent, size, offset);
        var panel = area.GameObject.AddComponent<PartyPanel>();
        var slide = UIBuild.Fill("Slide", area);
        // The widths, size.X - 250 here and 230 for the other board, leave 20 units of the panel's
        // width between the two.
        var characterTable = UIBuild.Place(UIBuild.Rect("CharacterTable", slide), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.X - 250, size.Y));
        panel._characterTableImage = UIBuild.Image(characterTable, "UI/panel_dark");
        var specialAttackTable = UIBuild.Place(UIBuild.Rect("SpecialAttackTable", slide), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(230, size.Y));
        panel._specialAttackTableImage = UIBuild.Image(specialAttackTable, "UI/panel");
        // Started after both images are assigned, because UpdateTable writes to them as soon as
        // the sprites are there.
        LoadTableSprites(panel).Forget();

        for (var i = 0; i < Data.UserPartyData.MAX_PARTY_CHARACTER; i++)
        {
            // The order of adding is the slot index, and the final count becomes the special
            // attack's index. Subtracting 2.5 centres six slots: X runs from -320 to 320 in steps
            // of 128, with 16 units between neighbours.
            panel._charactersCells.Add(PartyTopCharacterCell.Build(characterTable, i, SLOT_SIZE, new Vector2((i - 2.5f) * SLOT_SPACING, 0)));
        }

        panel._specialAttackCell = BuildSpecialAttackSlot(specialAttackTable);

        // Out to one side, then in from the other: the party is swapped at the halfway point.
        var controller = new AnimatorController(nameof(PartyPanel));
        controller.AddState("Idle", null);
        controller.AddState(SCROLL_LEFT_ANIM, SlideClip(SCROLL_LEFT_ANIM, -1));
        controller.AddState(SCROLL_RIGHT_ANIM, SlideClip(SCROLL_RIGHT_ANIM, 1));
        controller.DefaultState = "Idle";
        panel._animation = area.GameObject.AddComponent<Animator>();
        panel._animation.Controller = controller;
        return panel;
    }

    /// <summary>
    /// The curve is bound to the child named "Slide", so that name must match the one in Build.
    /// With towards = -1, X goes from 0 to -1400 at 0.2 s, jumps to 1400 at 0.201 s and returns to
    /// 0 at 0.4 s.
    /// </summary>
    private static AnimationClip SlideClip(string name, float towards)
    {
        var half = SLIDE_SECONDS / 2;
        return new AnimationClip(name, SLIDE_SECONDS).SetCurve("Slide", AnimatedProperty.PositionX, new AnimationCurve(
            new Keyframe(0, 0, KeyInterpolation.Smooth),
            new Keyframe(half, towards * SLIDE_SHIFT, KeyInterpolation.Constant),
            new Keyframe(half + 0.001f, -towards * SLIDE_SHIFT, KeyInterpolation.Smooth),
            new Keyframe(SLIDE_SECONDS, 0)));
    }

    private static PartyTopSpecialAttackCell BuildSpecialAttackSlot(RectTransform table)
    {
        var rect = UIBuild.Centred("SpecialAttackSlot", table, new Vector2(SLOT_SIZE + 16, SLOT_SIZE + 16));
        var cell = rect.GameObject.AddComponent<PartyTopSpecialAttackCell>();
        UIBuild.Plain(rect, Color.Clear);
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        rect.GameObject.AddComponent<DragPropagator>();
        var flip = UIBuild.Fill("Flip", rect);
        // The icon sits under the flip target, while the frame and the remove button hang on the
        // slot itself, so transforming the flip target leaves those two in place.
        cell._flipTarget = flip;
        var scale = (SLOT_SIZE + 16) / IconLayout.SIZE;
        var scaler = UIBuild.Centred("Scaler", flip, new Vector2(IconLayout.SIZE, IconLayout.SIZE));
        scaler.LocalScale = new Vector3(scale, scale, 1);
        cell._specialAttackIcon = SpecialAttackIcon.Build(scaler);
        var frame = UIBuild.Centred("SelectedFrame", rect, new Vector2(SLOT_SIZE + 34, SLOT_SIZE + 34));
        UIBuild.Picture(frame, "UI/selected_frame");
        cell._selectedFrame.Add(frame.GameObject);
        frame.GameObject.SetActive(false);
        var remove = UIBuild.Place(UIBuild.Rect("RemoveButton", rect), new Vector2(1, 1), new Vector2(16, 16), new Vector2(48, 48));
        UIBuild.Image(remove, "UI/close_button");
        cell._removeButton = remove.GameObject.AddComponent<AnimationButton>();
        remove.GameObject.SetActive(false);
        return cell;
    }

    private static async Task LoadTableSprites(PartyPanel panel)
    {
        // A null result leaves both sprite fields as they were. Otherwise UpdateTable picks by the
        // selection at that moment, which may have changed during the load.
        if (await SlidingCarousels.LoadTableSprites(panel.GameObject) is { } sprites)
        {
            (panel._selectedTableSprite, panel._unselectedTableSprite) = sprites;
            panel.UpdateTable();
        }
    }
}
