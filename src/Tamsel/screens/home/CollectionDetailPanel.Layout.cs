/*
 * Lays out the detail page in a 1040 by 490 frame and stores the controls that change later in the
 * panel's fields. Labels built with an empty string get their text from Setup, while captions and
 * button labels are fixed here. Stat and MotionButton build the repeated plates and buttons. No
 * button gets its action here: Setup and SetupMotionButtons attach them, so Build has to be
 * followed by Setup.
 */
using System.Numerics;
using Engine;
using Engine.Layout;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class CollectionDetailPanel
{
    private static readonly Color s_label = new(0.45f, 0.38f, 0.5f);

    /// <summary>The figure on a stage plate with the four motion buttons under it; name, numbers, description and abilities on the right.</summary>
    public static CollectionDetailPanel Build(string name, Transform parent)
    {
        var root = UIBuild.Centred(name, parent, new Vector2(1040, 490));
        UIBuild.Image(root, "UI/panel");
        var panel = root.GameObject.AddComponent<CollectionDetailPanel>();

        var stage = UIBuild.Place(UIBuild.Rect("FigurePanel", root), new Vector2(0, 0.5f), new Vector2(24, 34), new Vector2(400, 340));
        UIBuild.Image(stage, "UI/panel_inner");
        // The offset is taken from half the plate's height: 340 / 2 = 170, so -170 + 50 sets the
        // figure 50 units above the lower edge when counted from the centre.
        panel._character = OutgameCharacter.Build(stage, "Character");
        ((RectTransform)panel._character.Transform).AnchoredPosition = new Vector2(0, -170 + 50);

        var motions = UIBuild.Place(UIBuild.Rect("Motions", root), new Vector2(0, 0), new Vector2(24, 26), new Vector2(400, 64));
        // The index is the button's slot from the left, 0 to 3. The order must match
        // SetupMotionButtons, which gives button 1 the walk, 2 the attack, 3 the knockback and 4
        // the appeal.
        panel._motionButton1 = MotionButton("MotionButton1", motions, 0, "collection_motion_walk");
        panel._motionButton2 = MotionButton("MotionButton2", motions, 1, "collection_motion_attack");
        panel._motionButton3 = MotionButton("MotionButton3", motions, 2, "collection_motion_knockback");
        panel._motionButton4 = MotionButton("MotionButton4", motions, 3, "collection_motion_appeal");

        var namePlate = UIBuild.Place(UIBuild.Rect("NamePlate", root), new Vector2(0, 1), new Vector2(448, -28), new Vector2(568, 70));
        UIBuild.Image(namePlate, "UI/header_plate");
        var nameRect = UIBuild.Fill("Name", namePlate);
        nameRect.OffsetMin = new Vector2(28, 4);
        nameRect.OffsetMax = new Vector2(-28, -4);
        panel._name = UIBuild.FittedText(nameRect, string.Empty, FontRole.Display, 34, 18, UIBuild.Cream);

        // The four plates form a grid of two columns and two rows. A plate is 278 wide, so the
        // left column ends at 448 + 278 = 726, 12 units before the right one at 738, which ends at
        // 1016 like the name plate (448 + 568). Rows are 56 apart for plates 48 high, leaving a
        // gap of 8.
        panel._level = Stat(root, "Level", "Lv", new Vector2(448, -114));
        panel._hp = Stat(root, "Hp", "HP", new Vector2(738, -114));
        panel._cost = Stat(root, "Cost", "COST", new Vector2(448, -170));
        panel._attack = Stat(root, "Attack", "ATK", new Vector2(738, -170));

        var description = UIBuild.Place(UIBuild.Rect("Description", root), new Vector2(0, 1), new Vector2(454, -232), new Vector2(556, 140));
        panel._description = UIBuild.Text(description, string.Empty, FontRole.Body, 22, UIBuild.Ink, TextAlignment.TopLeft);
        panel._description.LineSpacing = 8;
        // The box ends 232 + 140 = 372 units below the top, 20 above the ability row, so a long
        // description is cut with an ellipsis instead of running into the icons.
        panel._description.Overflow = TextOverflow.Ellipsis;

        var abilities = UIBuild.Place(UIBuild.Rect("Characteristics", root), new Vector2(0, 0), new Vector2(454, 34), new Vector2(350, 64));
        var row = abilities.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = ChildAlignment.MiddleLeft;
        // The group only positions its children; the icons keep the 47 by 47 size that Setup gives
        // them. Five of them take 5 * 47 + 4 * 14 = 291 of the row's 350 units.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        // Setup destroys all children of this container before adding icons, so nothing permanent
        // may be placed in it.
        panel._characteristicsContainer = abilities;

        var abilityButton = UIBuild.Place(UIBuild.Rect("CharacteristicButton", root), new Vector2(1, 0), new Vector2(-24, 34), new Vector2(190, 64));
        UIBuild.Image(abilityButton, "UI/button_normal");
        var label = UIBuild.Fill("Label", abilityButton);
        label.OffsetMin = new Vector2(14, 6);
        label.OffsetMax = new Vector2(-14, -6);
        UIBuild.FittedText(label, LocalizeUtil.GetLocalizedString("common_label_ability"), FontRole.Display, 24, 14, Color.White);
        panel._characteristicButton = abilityButton.GameObject.AddComponent<AnimationButton>();
        return panel;
    }

    /// <summary>
    /// Returns the value label alone, as the caption does not change after this. Both texts span
    /// the same 246 units (278 less 16 on each side) and are kept apart by left and right
    /// alignment, with the value set to shrink when it gets too wide.
    /// </summary>
    private static TextLabel Stat(RectTransform root, string name, string caption, Vector2 position)
    {
        var plate = UIBuild.Place(UIBuild.Rect(name + "Plate", root), new Vector2(0, 1), position, new Vector2(278, 48));
        UIBuild.Image(plate, "UI/panel_inner");
        var captionRect = UIBuild.Fill("Caption", plate);
        captionRect.OffsetMin = new Vector2(16, 0);
        captionRect.OffsetMax = new Vector2(-16, 0);
        UIBuild.Text(captionRect, caption, FontRole.Display, 20, s_label, TextAlignment.MiddleLeft);
        var valueRect = UIBuild.Fill(name, plate);
        valueRect.OffsetMin = new Vector2(16, 0);
        valueRect.OffsetMax = new Vector2(-16, 0);
        var value = UIBuild.Text(valueRect, string.Empty, FontRole.Display, 28, UIBuild.Ink, TextAlignment.MiddleRight);
        value.HorizontalSqueeze = TextSqueeze.Shrink;
        return value;
    }

    private static AnimationButton MotionButton(string name, RectTransform parent, int index, string key)
    {
        var width = 96f;
        // Four buttons and three gaps fill the 400 unit strip: 4 * 96 + 3 * 5.33 = 399.99. A
        // change of width needs a new gap to match.
        var rect = UIBuild.Place(UIBuild.Rect(name, parent), new Vector2(0, 0.5f), new Vector2(index * (width + 5.33f), 0), new Vector2(width, 60));
        UIBuild.Image(rect, "UI/button_white");
        var label = UIBuild.Fill("Label", rect);
        label.OffsetMin = new Vector2(12, 4);
        label.OffsetMax = new Vector2(-12, -4);
        UIBuild.FittedText(label, LocalizeUtil.GetLocalizedString(key), FontRole.Display, 20, 13, UIBuild.Ink);
        return rect.GameObject.AddComponent<AnimationButton>();
    }
}
