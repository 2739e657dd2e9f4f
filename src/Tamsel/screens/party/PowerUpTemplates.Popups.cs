/*
 * Builds the confirmation popups for powering up a character, a fort and a special attack. Each
 * builder makes a stretched object, adds its popup component and hands that to ConfirmRoot, which
 * lays out the parts they share: message, level stepper and coin row. The builder then fills the
 * band at height -40 with its own readout. References to the created parts go into the popup's
 * fields, which is how the popup reaches them later.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

public static partial class PowerUpTemplates
{
    // The frame's content area is 788 x 366.
    private static readonly Vector2 s_contentSize = new(788, 366);

    /// <summary>
    /// Takes the popup as its PowerUpConfirmPopupContent base, so one method can fill the shared
    /// fields of the three types. The stepper sits at 82 and the coin row at -146, which leaves the
    /// middle free for the caller's own parts.
    /// </summary>
    private static RectTransform ConfirmRoot(string name, Transform? parent, PowerUpConfirmPopupContent popup)
    {
        var root = UIBuild.Fill(name, parent);
        popup._message = PowerUpLayout.Message(root);
        popup._levelController = PowerUpLayout.Stepper(root, new Vector2(0, 82));
        (popup._coinFromValue, popup._coinToValue) = PowerUpLayout.CoinRow(root, new Vector2(0, -146));
        return root;
    }

    private static GameObject BuildPowerUpCharacterConfirmPopup(Transform? parent)
    {
        var go = new GameObject(nameof(PowerUpCharacterConfirmPopup), parent);
        go.AddComponent<RectTransform>().StretchToParent();
        var popup = go.AddComponent<PowerUpCharacterConfirmPopup>();
        var root = ConfirmRoot("Content", go.Transform, popup);
        // The two stats stand 340 apart and are 330 wide, which leaves a gap of 10 between them.
        popup._hp = PowerUpLayout.Stat(root, "Hp", "HP", new Vector2(-170, -40), 330);
        popup._attack = PowerUpLayout.Stat(root, "Attack", "ATK", new Vector2(170, -40), 330);
        popup._hp.Color = PowerUpColors.COLOR_BENEFIT;
        popup._attack.Color = PowerUpColors.COLOR_BENEFIT;
        return go;
    }

    private static GameObject BuildPowerUpFortConfirmPopup(Transform? parent)
    {
        var go = new GameObject(nameof(PowerUpFortConfirmPopup), parent);
        go.AddComponent<RectTransform>().StretchToParent();
        var popup = go.AddComponent<PowerUpFortConfirmPopup>();
        var root = ConfirmRoot("Content", go.Transform, popup);
        var plate = UIBuild.Centred("UpdatedParameterPlate", root, new Vector2(500, 56), new Vector2(0, -40));
        UIBuild.Image(plate, "UI/panel_inner").RaycastTarget = false;
        var label = UIBuild.Fill("UpdatedParameterLabel", plate);
        // Label and value split the 500-wide plate at 200: the label runs from 20 to 200 and the
        // value from 200 to 480. Move both offsets together, or the texts overlap.
        label.OffsetMin = new Vector2(20, 0);
        label.OffsetMax = new Vector2(-300, 0);
        popup._updatedParameterLabel = UIBuild.FittedText(label, string.Empty, FontRole.Display, 24, 12, PowerUpLayout.LabelColor, TextAlignment.MiddleLeft);
        popup._updatedParameterLabel.WrapText = false;
        var value = UIBuild.Fill("UpdatedParameterValue", plate);
        value.OffsetMin = new Vector2(200, 0);
        value.OffsetMax = new Vector2(-20, 0);
        popup._updatedParameterValue = UIBuild.FittedText(value, string.Empty, FontRole.Display, 32, 14, PowerUpColors.COLOR_BENEFIT, TextAlignment.MiddleRight);
        popup._updatedParameterValue.WrapText = false;
        return go;
    }

    private static GameObject BuildPowerUpSpecialAttackConfirmPopup(Transform? parent)
    {
        var go = new GameObject(nameof(PowerUpSpecialAttackConfirmPopup), parent);
        go.AddComponent<RectTransform>().StretchToParent();
        var popup = go.AddComponent<PowerUpSpecialAttackConfirmPopup>();
        var root = ConfirmRoot("Content", go.Transform, popup);
        var plate = UIBuild.Centred("DescriptionPlate", root, new Vector2(700, 92), new Vector2(0, -40));
        UIBuild.Image(plate, "UI/panel_inner").RaycastTarget = false;
        var text = UIBuild.Fill("Description", plate);
        // The insets leave 660 x 80 of the 700 x 92 plate for the text.
        text.OffsetMin = new Vector2(20, 6);
        text.OffsetMax = new Vector2(-20, -6);
        popup._description = UIBuild.Text(text, string.Empty, FontRole.Body, 24, UIBuild.Ink, TextAlignment.MiddleLeft);
        popup._description.RichText = true;
        popup._description.LineSpacing = 4;
        return go;
    }
}
