/*
 * Builds the object tree of the home screen in code and fills the fields that the other half of
 * HomeView works with. Layers are added from back to front: background, garden, safe area with
 * header and buttons, the overlay that brings the controls back, and last the shield. Captions are
 * created empty and stored in _labels with their text keys, so ApplyTexts must run before they
 * show anything. Tap handlers are not set here but in OnPreShow.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class HomeView
{
    /// <summary>
    /// The picture's size; RoundButton adds 20 to the height for the caption plate, so a whole
    /// button is 112 by 132.
    /// </summary>
    private static readonly Vector2 s_roundButtonSize = new(112, 112);

    /// <summary>
    /// The home screen: the background under everything; the header and coins top left; menu and
    /// settings top right with the all-clear badge below them; hide-controls bottom left; party,
    /// power-ups and the large battle button bottom right.
    /// </summary>
    internal static GameObject Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(HomeView), parent);
        var view = root.GameObject.AddComponent<HomeView>();
        view._homeBackground = HomeBackground.Build(root);

        // The garden is the strip of ground in front of the fort, across the screen.
        view._homeGarden = HomeGarden.Build(root, new Vector2(1040, 170), new Vector2(-40, -150));

        // The header, coins and buttons sit under this object and follow its adjusted area. The
        // background, the overlay and the shield hang on the root instead, so they cover the whole
        // screen.
        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();

        var header = ScreenFrame.PlaceHeader(HeaderTitle.Build(safe));
        view._headerTitle = header;
        var coin = ScreenFrame.PlaceCoin(HeaderCoin.Build(safe));
        view._headerCoin = coin;

        // Groups the buttons so that ShowControls can hide them with one call; the header and the
        // coins lie outside it and are switched separately.
        var ui = UIBuild.Fill("UI", safe);
        view._uiObject = ui.GameObject;
        // Neighbours in a row are 128 apart, which is the 112 width and a gap of 16: -24 and -152
        // here, -328 and -456 at the bottom. The all-clear badge is 144 lower than the menu
        // button, its height of 132 and a gap of 12.
        view._menuButton = RoundButton(view, "MenuButton", ui, new Vector2(1, 1), new Vector2(-24, -16), "Home/icon_menu", "home_menu_button");
        view._settingButton = RoundButton(view, "SettingButton", ui, new Vector2(1, 1), new Vector2(-152, -16), "Home/icon_settings", "home_setting_button");
        view._allClearButton = RoundButton(view, "AllClearButton", ui, new Vector2(1, 1), new Vector2(-24, -160), "Home/icon_allclear", "home_all_clear_button");
        view._hideUIButton = RoundButton(view, "HideUIButton", ui, new Vector2(0, 0), new Vector2(24, 24), "Home/icon_hide", "home_hide_ui_button");
        view._arrangementButton = RoundButton(view, "ArrangementButton", ui, new Vector2(1, 0), new Vector2(-456, 24), "Home/icon_party", "home_arrangement_button");
        view._trainButton = RoundButton(view, "TrainButton", ui, new Vector2(1, 0), new Vector2(-328, 24), "Home/icon_powerup", "home_train_button");
        view._battleButton = BattleButton(view, ui);

        // While the controls are hidden a tap anywhere brings them back.
        var show = UIBuild.Fill("ShowUIButton", root);
        // Fully transparent, but it gives the button a surface as large as the screen to be
        // tapped.
        UIBuild.Plain(show, new Color(0, 0, 0, 0));
        view._showUiButton = show.GameObject.AddComponent<Button>();
        var hint = UIBuild.Place(UIBuild.Rect("Hint", show), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(520, 56));
        UIBuild.Plain(hint, new Color(0.08f, 0.06f, 0.12f, 0.55f)).RaycastTarget = false;
        var hintText = UIBuild.FittedText(UIBuild.Fill("Text", hint), string.Empty, FontRole.Body, 28, 14, UIBuild.Cream);
        view._labels.Add((hintText, "home_show_ui_text"));
        // Starts hidden because the controls start visible; ShowControls keeps the two opposite.
        show.GameObject.SetActive(false);

        // Added last so that it lies over everything, the overlay included. It stays off until
        // SendOffToBattle needs to hold taps back.
        var shield = UIBuild.Fill("TransparentShield", root);
        UIBuild.Plain(shield, new Color(0, 0, 0, 0));
        view._transparentShield = shield.GameObject;
        shield.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A round picture button with its caption on a plate below it.</summary>
    private static AnimationButton RoundButton(HomeView view, string name, RectTransform parent, Vector2 anchor, Vector2 position, string icon, string textKey)
    {
        var rect = UIBuild.Place(UIBuild.Rect(name, parent), anchor, position, new Vector2(s_roundButtonSize.X, s_roundButtonSize.Y + 20));
        var picture = UIBuild.Place(UIBuild.Rect("Icon", rect), new Vector2(0.5f, 1), Vector2.Zero, s_roundButtonSize);
        UIBuild.Image(picture, icon);
        var plate = UIBuild.Place(UIBuild.Rect("Plate", rect), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(124, 36));
        UIBuild.Image(plate, "UI/panel_dark").RaycastTarget = false;
        // Kept clear of the plate's rounded ends.
        var labelRect = UIBuild.Fill("Label", plate);
        labelRect.OffsetMin = new Vector2(10, 0);
        labelRect.OffsetMax = new Vector2(-10, 0);
        var label = UIBuild.FittedText(labelRect, string.Empty, FontRole.Display, 22, 12, UIBuild.Cream);
        // The caption stays on one line, so a long translation has to be fitted by its size and
        // not by a second line.
        label.WrapText = false;
        view._labels.Add((label, textKey));
        // Fills the whole button, so a tap on the caption counts as well as one on the picture;
        // the plate itself takes no taps.
        UIBuild.Plain(UIBuild.Fill("Hit", rect), new Color(0, 0, 0, 0));
        return rect.GameObject.AddComponent<AnimationButton>();
    }

    /// <summary>
    /// Larger than the round buttons and with its picture and caption side by side; the caption is
    /// drawn twice, first as a dark shadow and then in white.
    /// </summary>
    private static AnimationButton BattleButton(HomeView view, RectTransform parent)
    {
        var rect = UIBuild.Place(UIBuild.Rect("BattleButton", parent), new Vector2(1, 0), new Vector2(-24, 24), new Vector2(280, 150));
        UIBuild.Image(rect, "UI/button_decide");
        var icon = UIBuild.Place(UIBuild.Rect("Icon", rect), new Vector2(0, 0.5f), new Vector2(14, 4), new Vector2(104, 104));
        UIBuild.Image(icon, "Home/icon_battle").RaycastTarget = false;
        var shadowRect = UIBuild.Fill("Shadow", rect);
        // These offsets are the white label's moved by 3 to the right and 3 down: 116 becomes 119,
        // 16 becomes 13, -28 becomes -25 and -12 becomes -15. Change both sets together, or the
        // shadow gets another size than the text.
        shadowRect.OffsetMin = new Vector2(119, 13);
        shadowRect.OffsetMax = new Vector2(-25, -15);
        var shadow = UIBuild.FittedText(shadowRect, string.Empty, FontRole.Display, 52, 20, UIBuild.Ink);
        shadow.WrapText = false;
        // Shadow and label are both registered under the same key, so a language change reaches
        // the two at once.
        view._labels.Add((shadow, "home_battle_button"));
        var labelRect = UIBuild.Fill("Label", rect);
        labelRect.OffsetMin = new Vector2(116, 16);
        labelRect.OffsetMax = new Vector2(-28, -12);
        var label = UIBuild.FittedText(labelRect, string.Empty, FontRole.Display, 52, 20, Color.White);
        label.WrapText = false;
        view._labels.Add((label, "home_battle_button"));
        return rect.GameObject.AddComponent<AnimationButton>();
    }
}
