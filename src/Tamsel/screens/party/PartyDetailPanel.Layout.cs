/*
 * Lays out the party panel: six member slots in a row, a divider, and the special attack at the
 * right. Build gives each slot an icon with a transparent button over it and stores the results in
 * the panel's fields. The content comes later from Setup, which walks the member list in the order
 * it is filled here.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class PartyDetailPanel
{
    private const int MEMBER_COUNT = 6;
    private const float ICON_SCALE = 0.88f;
    private const float MEMBER_SPACING = 150;

    /// <summary>Height of the panel's centre over the screen's: midway between the page dots and the bottom buttons.</summary>
    internal const float CENTRE_Y = 10;

    /// <summary>The 1180 x 230 panel: six member slots from the left, the special attack apart at the right end.</summary>
    internal static PartyDetailPanel Build(RectTransform parent, string name)
    {
        var rect = UIBuild.Centred(name, parent, new Vector2(1180, 230), new Vector2(0, CENTRE_Y));
        UIBuild.Image(rect, "Party/panel").RaycastTarget = false;
        var panel = rect.GameObject.AddComponent<PartyDetailPanel>();
        for (var i = 0; i < MEMBER_COUNT; i++)
        {
            // Centres run from -470 for the first member to -470 + 5 * 150 = 280 for the sixth,
            // which leaves the right end for the divider at 365 and the special attack at 470.
            var slot = Slot(rect, "Member" + i, new Vector2(-470 + (i * MEMBER_SPACING), 0));
            var member = slot.GameObject.AddComponent<PartyCharacterIcon>();
            member._characterIcon = CharacterIcon.Build(slot);
            member._longPressReceiver = Receiver(slot);
            // The position in this list is the member index Setup uses, so slots must be added
            // from left to right.
            panel._characterIcons.Add(member);
        }

        var divider = UIBuild.Centred("Divider", rect, new Vector2(6, 170), new Vector2(365, 0));
        UIBuild.Image(divider, "UI/white", new Color(1f, 0.78f, 0.23f, 0.6f)).RaycastTarget = false;
        var specialSlot = Slot(rect, "SpecialAttack", new Vector2(470, 0));
        var special = specialSlot.GameObject.AddComponent<PartySpecialAttackIcon>();
        special._specialAttackIcon = SpecialAttackIcon.Build(specialSlot);
        special._longPressReceiver = Receiver(specialSlot);
        panel._specialAttackIcon = special;
        return panel;
    }

    private static RectTransform Slot(RectTransform panel, string name, Vector2 position)
    {
        var slot = UIBuild.Centred(name, panel, new Vector2(IconLayout.SIZE, IconLayout.SIZE), position);
        // Scales the slot as a whole, so the icon and its tap area shrink together and stay
        // aligned.
        slot.LocalScale = new Vector3(ICON_SCALE, ICON_SCALE, 1);
        return slot;
    }

    /// <summary>
    /// Call it after the icon is built: the transparent hit area then lies over the icon and
    /// receives the taps.
    /// </summary>
    private static AnimationButton Receiver(RectTransform slot)
    {
        var hit = UIBuild.Fill("Receiver", slot);
        UIBuild.Plain(hit, new Color(0, 0, 0, 0));
        return hit.GameObject.AddComponent<AnimationButton>();
    }
}
