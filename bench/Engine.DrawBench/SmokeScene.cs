/*
 * Composes one still picture that exercises the sprite, text, image fill, fade, mask and popup
 * drawing, and plays a brief sound alongside. Build goes from the world sprites to the main
 * canvas, then the chime and a second canvas. Child creates the placed UI rectangles and Label
 * puts a text on top of one. Nothing here updates per frame; the one thing that happens after
 * Build returns is StopLater ending the looping chime.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;

namespace Engine.DrawBench;

/// <summary>A small scene that shows each kind of drawing once, for looking at a screenshot.</summary>
internal static class SmokeScene
{
    public static void Build(Runtime runtime)
    {
        // Done first, because the labels below take their fonts from FontLibrary.
        BenchFonts.Use(runtime);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.08f, 0.09f, 0.14f);

        var sky = new GameObject("sky").AddComponent<SpriteRenderer>();
        sky.Sprite = Pictures.Sky();
        // Stretches the 4 by 64 picture to 1280 by 720, a scale of 320 by 11.25.
        sky.Transform.LocalScale = new Vector3(1280 / 4f, 720 / 64f, 1);
        // The "back" discs name no layer either, so the negative order is what keeps the sky
        // behind them.
        sky.SortingOrder = -10;

        // Sprites in two layers: the "Object" discs overlap and draw over the "Default" ones.
        for (var i = 0; i < 6; i++)
        {
            var back = new GameObject($"back{i}").AddComponent<SpriteRenderer>();
            // Disc builds a new texture on each call, so these twelve discs use twelve textures,
            // unlike the shared pair in BenchScene.
            back.Sprite = Pictures.Disc(64, 80, 160, 255);
            // The step of 60 is less than the 64-pixel diameter, so neighbours overlap by 4; the
            // front row sits 30 to the right and 30 lower.
            back.Transform.LocalPosition = new Vector3(-520 + i * 60, -250, 0);
            var front = new GameObject($"front{i}").AddComponent<SpriteRenderer>();
            front.Sprite = Pictures.Disc(64, 255, 120, 60);
            front.SortingLayerName = "Object";
            // The disc is symmetric from left to right, so flipped and unflipped ones should look
            // the same.
            front.FlipX = i % 2 == 1;
            front.Transform.LocalPosition = new Vector3(-490 + i * 60, -280, 0);
        }

        var bar = new GameObject("hp").AddComponent<SpriteRenderer>();
        bar.Sprite = Pictures.Disc(64, 90, 230, 90);
        bar.SortingLayerName = "Object";
        bar.Transform.LocalPosition = new Vector3(-120, -260, 0);
        // Turns the 64-pixel disc into a 192 by 32 ellipse, which the material then fills to 60%.
        bar.Transform.LocalScale = new Vector3(3, 0.5f, 1);
        bar.Material = Material.CreateFillAmount(0.6f);

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();

        var frame = Child("frame", canvas.Transform, new Vector2(560, 360), new Vector2(-260, 60));
        var frameImage = frame.GameObject.AddComponent<Image>();
        frameImage.Sprite = Pictures.Frame();
        // Slicing keeps the 12-pixel borders unstretched although the 48-pixel picture covers 560
        // by 360.
        frameImage.Type = ImageType.Sliced;

        // Mixes the long tag form <color=#...> with the short <#...>; both are closed by </color>.
        var title = Label(frame, "title", "<color=#FFD54A>忍者</color>の<#FF6E6E>レーン</color>バトル", 40, FontLibrary.Display, new Vector2(500, 60), new Vector2(0, 130));
        title.Alignment = TextAlignment.MiddleCenter;
        // Japanese has no spaces to break at, so this text tests wrapping between characters,
        // including the rule that punctuation must not begin a line.
        var body = Label(frame, "body", "手裏剣を投げて、敵の城を落とせ！「忍術」は一日に三回まで使える。長い文は行の頭に句読点が来ないように折り返される。", 22, FontLibrary.Body, new Vector2(500, 150), new Vector2(0, 10));
        body.LineSpacing = 10;
        // The English counterpart wraps at spaces, with coloured words inside the sentence.
        var english = Label(frame, "english", "Throw <color=#7FD4FF>shurikens</color> and take the <#FF9F40>enemy fort</color>. Rich text, wrapping and alignment.", 20, FontLibrary.Body, new Vector2(500, 70), new Vector2(0, -120));
        english.Alignment = TextAlignment.TopCenter;

        var disc = Child("icon", canvas.Transform, new Vector2(160, 160), new Vector2(300, 150));
        var discImage = disc.GameObject.AddComponent<Image>();
        discImage.Sprite = Pictures.Disc(128, 255, 220, 120);

        var timer = Child("timer", canvas.Transform, new Vector2(160, 160), new Vector2(500, 150));
        var timerImage = timer.GameObject.AddComponent<Image>();
        timerImage.Sprite = Pictures.Disc(128, 120, 255, 160);
        timerImage.Type = ImageType.Filled;
        timerImage.FillMethod = FillMethod.Radial360;
        timerImage.FillOrigin = 2;
        // A radial fill of 0.7 shows 252 of the 360 degrees.
        timerImage.FillAmount = 0.7f;

        var faded = Child("faded", canvas.Transform, new Vector2(360, 60), new Vector2(400, -40));
        // The group sits on the parent, so the label below should fade together with the image
        // although neither sets an alpha of its own.
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var fadedImage = faded.GameObject.AddComponent<Image>();
        fadedImage.Sprite = Pictures.Frame();
        fadedImage.Type = ImageType.Sliced;
        fadedImage.Color = new Color(1, 0.5f, 0.5f);
        var fadedText = Label(faded, "fadedText", "半透明 50%", 28, FontLibrary.Display, new Vector2(340, 50), Vector2.Zero);
        fadedText.Alignment = TextAlignment.MiddleCenter;

        // A cover with a star-shaped hole, as the transition shows it.
        var coverRoot = Child("cover", canvas.Transform, new Vector2(360, 200), new Vector2(400, -200));
        var cover = coverRoot.GameObject.AddComponent<Image>();
        cover.Sprite = Pictures.Frame();
        cover.Type = ImageType.Sliced;
        cover.Color = new Color(0.2f, 0.2f, 0.3f);
        var star = Child("star", coverRoot, new Vector2(150, 150), Vector2.Zero);
        // Tilted so that the screenshot shows whether the hole follows the rotation of its shape.
        star.LocalRotation = 20;
        var starImage = star.GameObject.AddComponent<Image>();
        starImage.Sprite = Pictures.Star(128);
        // The shape is an image inside the very object being cut, so it has to exist before it is
        // assigned here.
        coverRoot.GameObject.AddComponent<InvertedMask>().Shape = starImage;

        // A short, quiet chime through the sound output: play, a volume change, a stop.
        var chime = new GameObject("chime").AddComponent<AudioSource>();
        chime.Clip = Pictures.Chime();
        chime.Volume = 0.1f;
        // The clip lasts a quarter of a second and the stop comes after 0.3, so without looping it
        // would have ended before Stop is called.
        chime.Loop = true;
        chime.Play();
        // Set after Play on purpose, to change the volume of a sound that is already playing.
        chime.Volume = 0.05f;
        // Not awaited: Build has to return so that frames can run while the delay passes.
        StopLater(chime).Forget();

        var popup = new GameObject("popupCanvas").AddComponent<Canvas>();
        popup.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        popup.SortingLayerName = "Popup";
        // A world sprite rather than an Image under a canvas, so it is placed by LocalPosition and
        // has no RectTransform.
        var popupSprite = new GameObject("popupSprite", popup.Transform).AddComponent<SpriteRenderer>();
        popupSprite.Sprite = Pictures.Star(64);
        popupSprite.Color = new Color(1, 0.9f, 0.3f);
        popupSprite.SortingLayerName = "Popup";
        popupSprite.Transform.LocalPosition = new Vector3(20, -230, 0);
        _ = runtime;
    }

    /// <summary>
    /// Sets only size and position, so anchors and pivot keep their defaults; the rectangle is
    /// returned for adding components or children.
    /// </summary>
    private static RectTransform Child(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// Returns the label so that callers can set alignment or line spacing, which are left at their
    /// defaults here.
    /// </summary>
    private static TextLabel Label(Transform parent, string name, string text, float size, Font font, Vector2 box, Vector2 position)
    {
        var label = Child(name, parent, box, position).GameObject.AddComponent<TextLabel>();
        label.Font = font;
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    private static async Task StopLater(AudioSource source)
    {
        // The token ties the wait to the source, so destroying the source early cancels the delay
        // and Stop is not reached.
        await GameTask.DelaySeconds(0.3, source.DestroyCancellationToken);
        source.Stop();
    }
}
