/*
 * Builds the advert choice screen in code and stores its controls in the view's fields, leaving
 * clicks and the chosen look to be set when the screen is shown. The button, heading and
 * description texts are tied to localisation keys as they are made. Build finishes by starting the
 * sprite loads, whose task OnPreShow awaits before it shows which choice is active.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Asset;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class PrivacyOptionView
{
    /// <summary>
    /// The look of whichever choice is in force, on or off; the other choice wears DISABLE_BUTTON.
    /// </summary>
    private const string ENABLE_BUTTON = "UI/button_decide";
    private const string DISABLE_BUTTON = "UI/button_white";

    /// <summary>The advert choice with its explanation, and the two partners' privacy pages below.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(PrivacyOptionView), parent);
        var view = root.GameObject.AddComponent<PrivacyOptionView>();
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);
        var panel = MenuLayout.Panel(safe, new Vector2(1000, 500), new Vector2(60, -40));

        var heading = UIBuild.Place(UIBuild.Rect("Heading", panel), new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(880, 50));
        // The key is given twice: once to fetch the text shown now, once to register the label
        // under that key.
        MenuLayout.Localized(UIBuild.FittedText(heading, LocalizeUtil.GetLocalizedString("privacy_option_label"), FontRole.Display, 36, 18, UIBuild.Ink), "privacy_option_label");
        var text = UIBuild.Place(UIBuild.Rect("Description", panel), new Vector2(0.5f, 1), new Vector2(0, -92), new Vector2(860, 110));
        var description = UIBuild.Text(text, LocalizeUtil.GetLocalizedString("privacy_option_text"), FontRole.Body, 24, MenuLayout.PanelText);
        description.LineSpacing = 4;
        MenuLayout.Localized(description, "privacy_option_text");

        // Both choices start in the unchosen look, so neither appears selected before
        // SetupButtonsAppearance runs. At 260 wide and 150 either side of the middle, they leave a
        // gap of 40. Image and label are kept as well as the button, because the look is switched
        // through them.
        var size = new Vector2(260, 88);
        (view._enableCustomizedAd, view._onButtonImage, view._onText) = MenuLayout.Button("EnableCustomizedAd", panel, size, new Vector2(-150, -10), DISABLE_BUTTON, "privacy_option_on", view._disableFontColor, 34);
        (view._disableCustomizedAd, view._offButtonImage, view._offText) = MenuLayout.Button("DisableCustomizedAd", panel, size, new Vector2(150, -10), DISABLE_BUTTON, "privacy_option_off", view._disableFontColor, 34);

        // Only the buttons are kept here, since the view never restyles these links. Two widths of
        // 420 at 225 either side leave a gap of 30 and stay inside the 1000 wide panel.
        var linkSize = new Vector2(420, 76);
        (view._sdk1Button, _, _) = MenuLayout.Button("Sdk1Button", panel, linkSize, new Vector2(-225, -170), "UI/button_normal", "privacy_option_sdk1", Color.White, 24);
        (view._sdk2Button, _, _) = MenuLayout.Button("Sdk2Button", panel, linkSize, new Vector2(225, -170), "UI/button_normal", "privacy_option_sdk2", Color.White, 24);

        // Build cannot wait for the loads, so the task is kept for OnPreShow.
        view._spritesLoaded = LoadSprites(view);
        return root.GameObject;
    }

    private static async Task LoadSprites(PrivacyOptionView view)
    {
        // With no asset manager the sprites stay null and the task still completes, so showing the
        // screen goes on.
        if (AssetManager.instance is not { } manager)
        {
            return;
        }

        // Both requests are under way before the first await, so the loads can overlap.
        var enable = manager.Load<Sprite>(ENABLE_BUTTON, view.GameObject);
        var disable = manager.Load<Sprite>(DISABLE_BUTTON, view.GameObject);
        view._enableButtonSprite = await enable;
        view._disableButtonSprite = await disable;
    }
}
