/*
 * Builds the widget tree of a character icon in code and registers that builder as a template.
 * Build creates the pictures, covers and caption under one root, then adds the component, binds
 * the parts to it and puts it in the empty look. The states themselves are switched in the other
 * half of the class.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class CharacterIcon
{
    /// <summary>The icon's address in the catalogue.</summary>
    public const string TEMPLATE_ADDRESS = "Widgets/CharacterIcon";

    /// <summary>
    /// The catalogue receives a builder, not a finished icon, so the widgets are created when the
    /// builder is called.
    /// </summary>
    internal static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TEMPLATE_ADDRESS, parent => Build(parent).GameObject);

    /// <summary>Builds a 160 x 160 character icon, showing the empty slot until it is set up.</summary>
    public static CharacterIcon Build(Transform? parent)
    {
        var root = IconLayout.Root(nameof(CharacterIcon), parent);
        var background = UIBuild.Picture(UIBuild.Fill("Background", root), null);
        background.Type = ImageType.Sliced;
        var icon = UIBuild.Picture(UIBuild.Fill("Icon", root, 6), null);
        var nobody = UIBuild.Picture(UIBuild.Fill("Nobody", root, 14), "UI/panel_inner", new Color(0.55f, 0.5f, 0.6f, 0.6f)).GameObject;
        // Uses the same inset of 6 as the picture, so it dims the picture area, while GrayOutCover
        // has no inset and dims the full square.
        var grayOutOnlyIcon = IconLayout.Cover("GrayOutCoverOnlyIcon", root, 6);
        var information = IconLayout.Caption(root, out var strip);
        var chakra = UIBuild.Picture(UIBuild.Rect("ChakraIcon", strip, new Vector2(26, 26), new Vector2(18, 0), new Vector2(0, 0.5f)), "UI/dot_on", IconLayout.Chakra).GameObject;
        var selected = UIBuild.Picture(UIBuild.Fill("SelectedLabel", root, -4), "UI/selected_frame").GameObject;
        var locked = IconLayout.Cover("LockedCover", root);
        UIBuild.Picture(UIBuild.Rect("Lock", locked.Transform, new Vector2(64, 72)), "UI/lock");
        var grayOut = IconLayout.Cover("GrayOutCover", root);

        var component = root.GameObject.AddComponent<CharacterIcon>();
        // The frame goes in as an address because the component loads it and shows or hides it per
        // look; the background starts without a picture.
        component.Bind(icon, nobody, background, "UI/panel", selected, information, chakra, locked, grayOut, grayOutOnlyIcon);
        // Must follow Bind, since it switches the bound objects on and off.
        component.SetupAsEmptySlot();
        return component;
    }
}
