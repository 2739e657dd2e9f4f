/*
 * Builds the menu hub from the home background, the shared frame and three rows of two icon
 * buttons. Row makes a centring container at a given height, and MenuButton fills it with a
 * labelled button and its icon. Build keeps the buttons in the view's fields, and OnPreShow
 * attaches their actions later.
 */
using System.Numerics;
using Engine;
using Engine.Layout;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class MenuView
{
    private static readonly Vector2 s_buttonSize = new(350, 116);

    /// <summary>The home background behind three rows of two large buttons.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(MenuView), parent);
        var view = root.GameObject.AddComponent<MenuView>();
        view._homeBackground = HomeBackground.Build(root);
        // The background is added after the safe area and would draw over the controls. Index 1
        // puts it above the backdrop at 0 and below the safe area.
        view._homeBackground.Transform.SetSiblingIndex(1);
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);

        // Two columns on the right, clear of the fort on the left of the ground.
        var top = Row("TopRow", safe, 130);
        view._optionButton = MenuButton("OptionButton", top, "option_title", "Menu/icon_option");
        view._helpButton = MenuButton("HelpButton", top, "help_title", "Menu/icon_help");
        // Rows step down by 138, from 130 to -8 to -146; with buttons 116 high that leaves 22
        // between them.
        var middle = Row("MiddleRow", safe, -8);
        view._collectionButton = MenuButton("CollectionButton", middle, "collection_title", "Menu/icon_collection");
        view._informationButton = MenuButton("InformationButton", middle, "information_title", "Menu/icon_information");
        var bottom = Row("BottomRow", safe, -146);
        view._privacyOptionButton = MenuButton("PrivacyOptionButton", bottom, "privacy_option_title", "Menu/icon_privacy");
        view._aboutVKOButton = MenuButton("AboutVKOButton", bottom, "vko_description_title", "Menu/icon_about");
        return root.GameObject;
    }

    // A row centres what it shows, so a hidden button leaves no gap.
    private static RectTransform Row(string name, RectTransform parent, float y)
    {
        // The width fits two buttons and the spacing exactly: 2 × 350 + 24 = 724. Change it
        // together with the button size.
        var row = UIBuild.Centred(name, parent, new Vector2(724, s_buttonSize.Y), new Vector2(250, y));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        // With control and expansion off, buttons keep their own size, and a lone one is centred
        // instead of stretched.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    private static AnimationButton MenuButton(string name, RectTransform row, string key, string icon)
    {
        // The offset is zero because the row's layout group positions the button.
        var (button, _, label) = MenuLayout.Button(name, row, s_buttonSize, Vector2.Zero, "UI/button_normal", key, Color.White, 32);
        // Moves the label's left edge in by 100 to leave room for the icon.
        label.RectTransform.OffsetMin = new Vector2(100, 6);
        var glyph = UIBuild.Place(UIBuild.Rect("Icon", (RectTransform)button.Transform), new Vector2(0, 0.5f), new Vector2(22, 2), new Vector2(72, 72));
        UIBuild.Image(glyph, icon).RaycastTarget = false;
        return button;
    }
}
