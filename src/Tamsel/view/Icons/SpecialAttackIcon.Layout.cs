/*
 * Builds the widget tree of a special-attack icon and registers the builder as a template. Build
 * creates the panel, picture, caption and covers under one root, binds them to a new component and
 * leaves it in the empty look.
 */
using Engine;
using Engine.Assets;
using Engine.Rendering;

namespace Tamsel.View;

public sealed partial class SpecialAttackIcon
{
    /// <summary>The icon's address in the catalogue.</summary>
    public const string TEMPLATE_ADDRESS = "Widgets/SpecialAttackIcon";

    internal static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TEMPLATE_ADDRESS, parent => Build(parent).GameObject);

    /// <summary>Builds a 160 x 160 special-attack icon, showing the empty look until it is set up.</summary>
    public static SpecialAttackIcon Build(Transform? parent)
    {
        var root = IconLayout.Root(nameof(SpecialAttackIcon), parent);
        // The panel is set once here and not bound, so it stays behind the icon in all looks.
        UIBuild.Picture(UIBuild.Fill("Background", root), "UI/panel");
        var icon = UIBuild.Picture(UIBuild.Fill("Icon", root, 6), null);
        var none = UIBuild.Picture(UIBuild.Fill("IconNone", root, 14), "UI/panel_inner", new Color(0.55f, 0.5f, 0.6f, 0.6f)).GameObject;
        var grayOutOnlyIcon = IconLayout.Cover("GrayOutCoverOnlyIcon", root, 6);
        // The strip is discarded because nothing besides the caption goes into it.
        var information = IconLayout.Caption(root, out _);
        var selected = UIBuild.Picture(UIBuild.Fill("SelectedLabel", root, -4), "UI/selected_frame").GameObject;
        var grayOut = IconLayout.Cover("GrayOutCover", root);

        var component = root.GameObject.AddComponent<SpecialAttackIcon>();
        component.Bind(icon, none, selected, information, grayOut, grayOutOnlyIcon);
        // Comes after Bind, because it switches the bound parts.
        component.SetupAsEmptySlot();
        return component;
    }
}
