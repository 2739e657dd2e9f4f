/*
 * Lays out the special-attack popup and binds its parts to the component. Register makes Build the
 * factory for this popup type; Build leaves the icon without a picture and the charge and
 * description texts empty, to be filled once there is data.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Text;

namespace Tamsel.View;

public sealed partial class UserSpecialAttackDetailPopup
{
    internal static void Register(AssetCatalogue catalogue) =>
        catalogue.RegisterPopup<UserSpecialAttackDetailPopup>(parent => Build(parent).GameObject);

    /// <summary>The picture and level on the left; charge times and description on the right.</summary>
    public static UserSpecialAttackDetailPopup Build(Transform? parent)
    {
        var root = DetailLayout.Content(nameof(UserSpecialAttackDetailPopup), parent, new Vector2(700, 300));
        // The frame runs from 126 down to -54 (36 ± 90). The level plate below has the same width
        // of 180 and starts at -94 + 23 = -71, which leaves a gap of 17.
        var frame = UIBuild.Rect("IconFrame", root, new Vector2(180, 180), new Vector2(-240, 36));
        UIBuild.Picture(frame, "UI/panel");
        var icon = UIBuild.Picture(UIBuild.Fill("Icon", frame, 10), null);
        var level = DetailLayout.Stat(root, "Level", "Lv", new Vector2(-240, -94), 180);
        // The charge plate's top is level with the picture's.
        var cooldownRect = UIBuild.Rect("Cooldown", root, new Vector2(440, 46), new Vector2(110, 103));
        UIBuild.Picture(cooldownRect, "UI/panel_inner");
        var cooldown = UIBuild.Text(UIBuild.Fill("Text", cooldownRect, 12), string.Empty, Engine.Text.FontRole.Display, 22, UIBuild.Ink, TextAlignment.MiddleCenter);
        cooldown.HorizontalSqueeze = TextSqueeze.Shrink;
        // A height of 190 around -40 runs from 55 to -135: 25 below the charge plate, which ends
        // at 103 - 23 = 80, and 15 above the root's lower edge at -150.
        var desc = UIBuild.Text(UIBuild.Rect("Desc", root, new Vector2(440, 190), new Vector2(110, -40)), string.Empty, FontRole.Body, 24, UIBuild.Ink, TextAlignment.TopLeft);
        desc.LineSpacing = 12;
        desc.Overflow = TextOverflow.Ellipsis;

        var component = root.GameObject.AddComponent<UserSpecialAttackDetailPopup>();
        component.Bind(icon, level, cooldown, desc);
        return component;
    }
}
