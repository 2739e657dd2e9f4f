/*
 * Builds the advert's object tree in code and returns its root. Create lays out the canvas,
 * backdrop, panel, texts and close button through NewRect and AddLabel, then attaches a
 * LocalAdScreen to the root and hands it the network, the ad and the countdown label, which it
 * drives from then on. The pictures are loaded last, without waiting, so the returned object is
 * usable before they arrive. The root also holds the loaded sprites, so destroying it releases
 * them.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.View;

namespace Tamsel.Ad;

/// <summary>
/// Builds the local network's advert: a canvas above every screen and popup with a dimmed
/// backdrop that takes every touch, a sample advert, the countdown to the reward and a close button.
/// </summary>
public sealed class LocalAdScreenFactory : IAdScreenFactory
{
    public const string SORTING_LAYER = "Popup";

    /// <summary>Above the view manager's layers; only the tap effects draw in front.</summary>
    public const int SORTING_ORDER = 30000;

    public const string TITLE_TEXT = "広告 ADVERTISEMENT";
    public const string BODY_TEXT = "ローカル広告ネットワークのサンプル広告です。\nA sample advert of the local advert network.";

    public static readonly LocalAdScreenFactory Instance = new();

    private static readonly Color s_ink = new(0x2B / 255f, 0x22 / 255f, 0x33 / 255f, 1f);

    public GameObject Create(LocalAdNetwork network, LocalAdNetwork.ShowingAd ad)
    {
        var root = new GameObject("LocalAdScreen");
        var rootRect = root.AddComponent<RectTransform>();
        rootRect.StretchToParent();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingLayerName = SORTING_LAYER;
        canvas.SortingOrder = SORTING_ORDER;
        canvas.OverrideSorting = true;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);

        var backdrop = NewRect("Backdrop", root.Transform);
        backdrop.StretchToParent();
        var dim = backdrop.GameObject.AddComponent<Image>();
        // A white texture tinted by Color gives a flat black at 80 per cent opacity, with no asset
        // to wait for.
        dim.Sprite = Sprite.FromTexture(Texture2D.White);
        dim.Color = new Color(0f, 0f, 0f, 0.8f);

        var panel = NewRect("Panel", root.Transform);
        panel.SizeDelta = new Vector2(760, 520);
        var panelImage = panel.GameObject.AddComponent<Image>();
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = new Color(1f, 0.965f, 0.894f, 1f);

        // With centred anchors and pivots, the rows stack without overlapping in a panel reaching
        // from -260 to 260: title 170 to 230, picture -50 to 150, body -150 to -70, countdown -225
        // to -175. Moving or enlarging one row means checking its neighbours.
        AddLabel("Title", panel, TITLE_TEXT, UIBuild.FontOf(FontRole.Display), 40, new Vector2(0, 200), new Vector2(680, 60));

        var picture = NewRect("Picture", panel);
        picture.SizeDelta = new Vector2(200, 200);
        picture.AnchoredPosition = new Vector2(0, 50);
        var pictureImage = picture.GameObject.AddComponent<Image>();
        pictureImage.PreserveAspect = true;
        pictureImage.RaycastTarget = false;

        AddLabel("Body", panel, BODY_TEXT, UIBuild.FontOf(FontRole.Body), 24, new Vector2(0, -110), new Vector2(680, 80));
        // Starts empty because LocalAdScreen writes the text on its first Refresh.
        var countdown = AddLabel("Countdown", panel, string.Empty, UIBuild.FontOf(FontRole.Display), 30, new Vector2(0, -200), new Vector2(680, 50));

        var close = NewRect("CloseButton", panel);
        // Both anchors sit on the panel's top right corner, so the button's offset is measured
        // from there and follows the panel if its size changes.
        close.AnchorMin = close.AnchorMax = new Vector2(1, 1);
        close.SizeDelta = new Vector2(80, 80);
        close.AnchoredPosition = new Vector2(-10, -10);
        var closeImage = close.GameObject.AddComponent<Image>();
        var closeButton = close.GameObject.AddComponent<Button>();

        var screen = root.AddComponent<LocalAdScreen>();
        // Refresh and Close use these fields without null checks, so they are filled here, before
        // the object is returned.
        screen._network = network;
        screen._ad = ad;
        screen._countdownText = countdown;
        closeButton.OnClick.AddListener(screen.Close);

        // The pictures arrive a frame or two later; until then the shapes show in plain colours.
        LoadSprite(panelImage, "UI/panel", root).Forget();
        LoadSprite(pictureImage, "UI/advert", root).Forget();
        LoadSprite(closeImage, "UI/close_button", root).Forget();
        return root;
    }

    private static RectTransform NewRect(string name, Transform parent)
    {
        var child = new GameObject(name, parent);
        return child.AddComponent<RectTransform>();
    }

    private static TextLabel AddLabel(string name, RectTransform parent, string text, Font font, float size, Vector2 position, Vector2 box)
    {
        var rect = NewRect(name, parent.Transform);
        rect.SizeDelta = box;
        rect.AnchoredPosition = position;
        var label = rect.GameObject.AddComponent<TextLabel>();
        label.Font = font;
        label.FontSize = size;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Color = s_ink;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Passes the holder to the asset manager, which ties the sprite's lifetime to it. With no
    /// manager registered the image keeps its plain colour.
    /// </summary>
    private static async Task LoadSprite(Image image, string address, GameObject holder)
    {
        if (AssetManager.instance is not { } assets)
        {
            return;
        }

        var sprite = await assets.Load<Sprite>(address, holder);
        // Load gives null when the load fails or the holder has gone, and the image itself may be
        // destroyed during the await if the advert is closed early; in either case nothing is
        // assigned.
        if (sprite is not null && EngineObject.IsAlive(image))
        {
            image.Sprite = sprite;
        }
    }
}
