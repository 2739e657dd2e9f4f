using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class HomeBackground
{
    /// <summary>The widget's address in the catalogue.</summary>
    public const string TEMPLATE_ADDRESS = "Widgets/HomeBackground";

    /// <summary>
    /// The stage pictures (2560 x 800) drawn 1.3 % larger, so that at y -42 they still reach the
    /// top edge of a 720-high screen.
    /// </summary>
    private static readonly Vector2 s_pictureSize = new(2592, 810);

    internal static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TEMPLATE_ADDRESS, parent => Build(parent).GameObject);

    /// <summary>
    /// A full-screen backdrop: the back and the front picture as direct children, anchored to the
    /// right edge's middle, and the home layer with the three fort sizes on the left of the ground.
    /// Place it first in a screen's layout so everything else draws over it.
    /// </summary>
    public static HomeBackground Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(HomeBackground), parent);
        var widget = root.GameObject.AddComponent<HomeBackground>();
        widget._background = Picture("Background", root);
        widget._foreground = Picture("Foreground", root);

        var layer = UIBuild.Fill("HomeImage", root);
        widget._homeImageObject = layer.GameObject;
        widget._fort1 = Fort("Fort1", layer, 1, new Vector2(320, 370));
        widget._fort2 = Fort("Fort2", layer, 2, new Vector2(360, 420));
        widget._fort3 = Fort("Fort3", layer, 3, new Vector2(400, 470));
        widget._fort2.SetActive(false);
        widget._fort3.SetActive(false);
        return widget;
    }

    private static Image Picture(string name, RectTransform parent)
    {
        var rect = UIBuild.Place(UIBuild.Rect(name, parent), new Vector2(1, 0.5f), new Vector2(0, HOME_IMAGE_Y), s_pictureSize);
        var image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    private static GameObject Fort(string name, RectTransform layer, int size, Vector2 pictureSize)
    {
        // The fort's feet stand on the ground a little below the horizon.
        var rect = UIBuild.Place(UIBuild.Rect(name, layer), new Vector2(0, 0), new Vector2(40, 150), pictureSize);
        rect.Pivot = new Vector2(0, 0);
        UIBuild.Image(rect, "FortImage/base_player_" + size.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).RaycastTarget = false;
        return rect.GameObject;
    }
}
