/*
 * Builds the coin counter's plate and label and binds the label to a HeaderCoin on the root. The
 * text starts empty; Refresh fills it, first from Start and then whenever it is called.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Text;

namespace Tamsel.View;

public sealed partial class HeaderCoin
{
    /// <summary>The counter's address in the catalogue.</summary>
    public const string TEMPLATE_ADDRESS = "Widgets/HeaderCoin";

    internal static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TEMPLATE_ADDRESS, parent => Build(parent).GameObject);

    /// <summary>The coin plate 260 x 56 with the amount right of the coin.</summary>
    public static HeaderCoin Build(Transform? parent)
    {
        var root = new GameObject(nameof(HeaderCoin), parent).AddComponent<Engine.UI.RectTransform>();
        root.SizeDelta = new Vector2(260, 56);
        UIBuild.Picture(root, "UI/coin_plate");
        var amount = UIBuild.Text(UIBuild.Rect("Amount", root, new Vector2(180, 48), new Vector2(24, 0)), string.Empty, FontRole.Display, 30, UIBuild.Cream, TextAlignment.MiddleRight);
        // Shrinks an amount too wide for the 180 label.
        amount.HorizontalSqueeze = TextSqueeze.Shrink;

        var component = root.GameObject.AddComponent<HeaderCoin>();
        // Refresh writes to the label unchecked, so Bind must precede it.
        component.Bind(amount);
        return component;
    }
}
