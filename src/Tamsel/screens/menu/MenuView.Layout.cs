using System.Numerics;
using Engine;
using Engine.Layout;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class MenuView
{
    private static readonly Vector2 s_buttonSize = new(340, 140);

    /// <summary>The home background behind two rows of three large buttons.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(MenuView), parent);
        var view = root.GameObject.AddComponent<MenuView>();
        view._homeBackground = HomeBackground.Build(root);
        view._homeBackground.Transform.SetSiblingIndex(1);
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);

        var top = Row("TopRow", safe, 95);
        view._optionButton = MenuButton("OptionButton", top, "option_title");
        view._helpButton = MenuButton("HelpButton", top, "help_title");
        view._collectionButton = MenuButton("CollectionButton", top, "collection_title");
        var bottom = Row("BottomRow", safe, -85);
        view._informationButton = MenuButton("InformationButton", bottom, "information_title");
        view._privacyOptionButton = MenuButton("PrivacyOptionButton", bottom, "privacy_option_title");
        view._aboutVKOButton = MenuButton("AboutVKOButton", bottom, "vko_description_title");
        return root.GameObject;
    }

    // A row centres what it shows, so a hidden button leaves no gap.
    private static RectTransform Row(string name, RectTransform parent, float y)
    {
        var row = UIBuild.Centred(name, parent, new Vector2(1140, s_buttonSize.Y), new Vector2(0, y));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    private static AnimationButton MenuButton(string name, RectTransform row, string key)
        => MenuLayout.Button(name, row, s_buttonSize, Vector2.Zero, "UI/button_normal", key, Color.White, 38).button;
}
