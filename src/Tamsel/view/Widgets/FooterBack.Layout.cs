/*
 * Builds the footer's back button and binds it to a FooterBack on the root.
 */
using System.Numerics;
using Engine;
using Engine.Assets;

namespace Tamsel.View;

public sealed partial class FooterBack
{
    /// <summary>The footer's address in the catalogue.</summary>
    public const string TEMPLATE_ADDRESS = "Widgets/FooterBack";

    internal static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TEMPLATE_ADDRESS, parent => Build(parent).GameObject);

    /// <summary>The back arrow button, 160 x 96.</summary>
    public static FooterBack Build(Transform? parent)
    {
        var root = new GameObject(nameof(FooterBack), parent).AddComponent<Engine.UI.RectTransform>();
        root.SizeDelta = new Vector2(160, 96);
        var buttonRect = UIBuild.Fill("BackButton", root);
        // The picture must take raycasts, since it is the button's only graphic.
        UIBuild.Picture(buttonRect, "UI/footer_back").RaycastTarget = true;
        var button = buttonRect.GameObject.AddComponent<AnimationButton>();

        var component = root.GameObject.AddComponent<FooterBack>();
        // Start and SetOnClick both use the button unchecked, so Bind has to run before either.
        component.Bind(button);
        return component;
    }
}
