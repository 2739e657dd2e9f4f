/*
 * Builds the object tree of the power-up menu: home background, three picture buttons and the top
 * row. BuildPowerUpMenuView stores the parts in the view's fields, and MenuButton assembles a
 * button from panel, picture and caption. The buttons leave here without tap actions, which
 * PowerUpMenuView sets in OnPreShow.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Localize;

namespace Tamsel.View;

public static partial class PowerUpTemplates
{
    private static GameObject BuildPowerUpMenuView(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(PowerUpMenuView), parent);
        var view = root.GameObject.AddComponent<PowerUpMenuView>();
        view._homeBackground = HomeBackground.Build(root);
        var body = UIBuild.Fill("Body", root);
        body.GameObject.AddComponent<SafeAreaAdjuster>();
        // The three centres lie 165 apart, so buttons 150 high leave gaps of 15.
        view._characterButton = MenuButton(body, "CharacterButton", "CharacterIcons/icon_chara_0101", "chara_powerup_title", new Vector2(280, 150));
        view._campButton = MenuButton(body, "CampButton", "FortImage/base_player_02", "camp_powerup_title", new Vector2(280, -15));
        view._specialAttackButton = MenuButton(body, "SpecialAttackButton", "SpecialAttackIcons/icon_special_01", "special_powerup_title", new Vector2(280, -180));
        (view._headerTitle, view._headerCoin, _) = PowerUpLayout.TopRow(root);
        return root.GameObject;
    }

    // The buttons stand on the right, so the fort of the home background stays in view on the left.
    private static AnimationButton MenuButton(Transform parent, string name, string picture, string key, Vector2 position)
    {
        var rect = UIBuild.Centred(name, parent, new Vector2(520, 150), position);
        UIBuild.Image(rect, "UI/panel");
        var art = UIBuild.Place(UIBuild.Rect("Picture", rect), new Vector2(0, 0.5f), new Vector2(24, 4), new Vector2(120, 120));
        var image = UIBuild.Image(art, picture);
        image.PreserveAspect = true;
        // A tap on the picture has to pass through to the panel image, whose object carries the
        // button.
        image.RaycastTarget = false;
        var caption = UIBuild.Fill("Caption", rect);
        // Of the 520 width the caption gets 332: 160 stay free on the left for the 120-wide
        // picture and 28 on the right.
        caption.OffsetMin = new Vector2(160, 12);
        caption.OffsetMax = new Vector2(-28, -6);
        PowerUpLayout.Localized(caption, key, FontRole.Display, 36, UIBuild.Ink);
        return rect.GameObject.AddComponent<AnimationButton>();
    }
}
