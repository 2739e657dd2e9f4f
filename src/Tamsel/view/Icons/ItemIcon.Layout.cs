/*
 * Builds the widget tree of an item icon and registers the builder as a template. The coin, the
 * advert picture, the item picture and a row of digit places all sit in the same square, and the
 * component later shows the ones an item needs. Build binds them first and then hides the optional
 * parts, so a new icon shows no reward until it is set up.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Graphics;
using Engine.Layout;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class ItemIcon
{
    /// <summary>The icon's address in the catalogue.</summary>
    public const string TEMPLATE_ADDRESS = "Widgets/ItemIcon";

    /// <summary>
    /// Sets both the number of digit images and the width of their row; the component reads the
    /// count from the bound list.
    /// </summary>
    private const int DIGIT_PLACES = 7;

    internal static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TEMPLATE_ADDRESS, parent => Build(parent).GameObject);

    /// <summary>Builds a 160 x 160 item icon with seven digit places for a coin amount.</summary>
    public static ItemIcon Build(Transform? parent)
    {
        var root = IconLayout.Root(nameof(ItemIcon), parent);
        UIBuild.Picture(UIBuild.Fill("Background", root), "UI/panel");
        var itemIcon = UIBuild.Picture(UIBuild.Fill("ItemIcon", root, 6), null);
        var coin = UIBuild.Picture(UIBuild.Rect("CoinIcon", root, new Vector2(84, 84), new Vector2(0, 22)), "UI/coin").GameObject;
        var adReward = UIBuild.Picture(UIBuild.Rect("AdRewardIcon", root, new Vector2(96, 96)), "UI/advert").GameObject;

        // The digits keep their native 44 x 60 and the row is scaled to fit the square; hidden
        // leading places drop out of the row, so the amount stays centred.
        var digits = UIBuild.Rect("ImageDigitsContainer", root, new Vector2(DIGIT_PLACES * 40, 60), new Vector2(0, -44));
        digits.LocalScale = new Vector3(0.48f, 0.48f, 1);
        var row = digits.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        // Width and height control and expansion are all off, so the group only positions the
        // digits and leaves their sizes alone.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // Neighbours overlap by 6: seven digits take 7 x 44 - 6 x 6 = 272, which at scale 0.48 is
        // about 131 and fits within 160.
        row.Spacing = -6;
        var places = new List<Image>();
        for (var i = 0; i < DIGIT_PLACES; i++)
        {
            // Created without a picture, since the digit to show is known only when an amount is
            // set.
            places.Add(UIBuild.Picture(UIBuild.Rect("Digit" + i, digits, new Vector2(44, 60)), null));
        }

        var digitAddresses = new string[10];
        for (var d = 0; d < 10; d++)
        {
            // The position in the array must equal the digit, because the component picks a
            // picture by the digit's value.
            digitAddresses[d] = "UI/digit_" + d;
        }

        var newLabel = UIBuild.Picture(UIBuild.Rect("NewLabel", root, new Vector2(72, 40), new Vector2(-36, -18), new Vector2(1, 1)), "UI/new_badge").GameObject;

        var component = root.GameObject.AddComponent<ItemIcon>();
        // The advert picture's address is passed separately and is stored after the ten digits.
        component.Bind(newLabel, itemIcon, coin, adReward, digits.GameObject, places, digitAddresses, "UI/advert");
        newLabel.SetActive(false);
        coin.SetActive(false);
        adReward.SetActive(false);
        digits.GameObject.SetActive(false);
        return component;
    }
}
