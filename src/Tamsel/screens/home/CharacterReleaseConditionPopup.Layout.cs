/*
 * Builds the popup's tree: a fixed lead line at the top and, under it, an inner panel whose label
 * starts empty. That label is kept in _stages, which OnCreate writes to, so a popup has to come
 * from Build before OnCreate runs.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class CharacterReleaseConditionPopup
{
    /// <summary>A lead line and the stage names under it, inside the popup frame.</summary>
    public static CharacterReleaseConditionPopup Build(Transform? parent)
    {
        var root = UIBuild.Rect(nameof(CharacterReleaseConditionPopup), parent);
        root.SizeDelta = new Vector2(720, 300);
        var popup = root.GameObject.AddComponent<CharacterReleaseConditionPopup>();
        var lead = UIBuild.Place(UIBuild.Rect("Lead", root), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(680, 60));
        UIBuild.FittedText(lead, LocalizeUtil.GetLocalizedString("release_condition_lead"), FontRole.Body, 26, 16, UIBuild.Ink);
        var stages = UIBuild.Place(UIBuild.Rect("Stages", root), new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(640, 210));
        UIBuild.Image(stages, "UI/panel_inner");
        // The offsets inset the text 20 units at the sides and 12 above and below, leaving 600 by
        // 186 of the 640 by 210 panel.
        var text = UIBuild.Fill("StagesText", stages);
        text.OffsetMin = new Vector2(20, 12);
        text.OffsetMax = new Vector2(-20, -12);
        popup._stages = UIBuild.Text(text, string.Empty, FontRole.Display, 30, UIBuild.Ink);
        popup._stages.LineSpacing = 6;
        return popup;
    }
}
