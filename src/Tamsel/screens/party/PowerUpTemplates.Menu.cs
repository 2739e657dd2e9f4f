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
        PowerUpLayout.Backdrop(root);
        var body = UIBuild.Fill("Body", root);
        body.GameObject.AddComponent<SafeAreaAdjuster>();
        view._characterButton = MenuButton(body, "CharacterButton", "CharacterIcons/icon_chara_0101", "chara_powerup_title", new Vector2(-360, -30));
        view._campButton = MenuButton(body, "CampButton", "FortImage/base_player_02", "camp_powerup_title", new Vector2(0, -30));
        view._specialAttackButton = MenuButton(body, "SpecialAttackButton", "SpecialAttackIcons/icon_special_01", "special_powerup_title", new Vector2(360, -30));
        (view._headerTitle, view._headerCoin, _) = PowerUpLayout.TopRow(root);
        return root.GameObject;
    }

    private static AnimationButton MenuButton(Transform parent, string name, string picture, string key, Vector2 position)
    {
        var rect = UIBuild.Centred(name, parent, new Vector2(320, 360), position);
        UIBuild.Image(rect, "PowerUp/menu_plate");
        var art = UIBuild.Centred("Picture", rect, new Vector2(220, 200), new Vector2(0, 40));
        var image = UIBuild.Image(art, picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var caption = UIBuild.Place(UIBuild.Rect("Caption", rect), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 60));
        PowerUpLayout.Localized(caption, key, FontRole.Display, 30, UIBuild.Cream);
        return rect.GameObject.AddComponent<AnimationButton>();
    }
}
