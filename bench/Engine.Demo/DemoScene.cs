/*
 * Build creates the whole scene in one call: fonts and camera, then the world figures and
 * particles, then a canvas with the list, button and carousel. The small Add helpers create the UI
 * objects, each on top of AddRect except AddGraphic, which puts an image on an existing rect. One
 * sliced frame sprite is shared by the panel, rows, button and cards and tinted for each use.
 * After Build the engine's components do the work, and nothing here runs per frame.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Layout;
using Engine.Particles;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Carousel;
using Engine.UI.Scroll;

namespace Engine.Demo;

/// <summary>
/// The engine demo: a canvas with a sliced frame holding a scroll list, a button that springs
/// when pressed, a carousel, and world sprites sorted by order with an animator and particles.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// A plain white sprite, so the image colour alone decides what AddGraphic shows.
    /// </summary>
    private static readonly Engine.Graphics.Sprite s_white = Engine.Graphics.Sprite.FromTexture(Engine.Graphics.Texture2D.White);

    /// <summary>Builds the demo in the engine running on this thread.</summary>
    public static void Build()
    {
        // Needs an engine current on this thread, as the objects created below do.
        DemoFonts.Use(Runtime.Current);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.11f, 0.13f, 0.2f);
        BuildWorld();

        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        // Sizes and positions on the canvas are written for this 1280 by 720 reference.
        canvasObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);

        var frameSprite = DemoArt.Frame(48, 4, (244, 236, 220), (120, 60, 40));
        var panel = AddImage("Panel", canvas.Transform, new Vector2(440, 640), new Vector2(-400, 0), frameSprite, Color.White);
        panel.Type = ImageType.Sliced;
        AddText("Title", panel.RectTransform, new Vector2(400, 50), new Vector2(0, 270), "忍者の巻物 <color=#C03020>Scroll</color>", FontLibrary.Display, 34, new Color(0.3f, 0.15f, 0.1f));
        AddText("Caption", canvas.Transform, new Vector2(560, 60), new Vector2(230, -60), "レーンを守れ！ <#FFD040>Defend the lanes</color> and drag the cards.", FontLibrary.Body, 22, Color.White);
        BuildList(panel.RectTransform, frameSprite);
        BuildButton(canvas.Transform, frameSprite);
        BuildCarousel(canvas.Transform, frameSprite);
    }

    private static void BuildWorld()
    {
        var idle = new[] { DemoArt.Ninja(0, (40, 40, 60)), DemoArt.Ninja(1, (40, 40, 60)) };
        var red = new[] { DemoArt.Ninja(0, (150, 40, 50)), DemoArt.Ninja(1, (150, 40, 50)) };
        var clip = AnimationClip.FromFrames("idle", idle, 4);
        // The curve drives the absolute scale, so its keys sit around the 2 that the figures get
        // below, not around 1. It starts and ends at 2, which lets the loop repeat without a jump.
        clip.SetCurve("", AnimatedProperty.ScaleY, new AnimationCurve(
            new Keyframe(0, 2, KeyInterpolation.Smooth), new Keyframe(0.25f, 2.1f, KeyInterpolation.Smooth), new Keyframe(0.5f, 2)));
        var redClip = AnimationClip.FromFrames("idle", red, 3);
        var controller = new AnimatorController("ninja");
        controller.AddFloat("Speed", 1);
        // The speed parameter is linked by name and must match the float added above, whose value
        // of 1 leaves the clip at its normal pace.
        controller.AddState("idle", clip, speedParameter: "Speed");
        var redController = new AnimatorController("ninja red");
        redController.AddState("idle", redClip);

        // Three overlapping figures: the order in layer, not the creation order, decides who is in front.
        (float X, int Order, AnimatorController Controller)[] figures = { (330, 2, controller), (390, 0, redController), (450, 1, controller) };
        // Two figures share one controller and differ only in place and order. The orders 2, 0, 1
        // deliberately disagree with the order of creation.
        foreach (var (x, order, c) in figures)
        {
            var go = new GameObject($"Ninja{order}");
            go.Transform.LocalPosition = new Vector3(x, 60, 0);
            go.Transform.LocalScale = new Vector3(2, 2, 1);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = "Object";
            renderer.SortingOrder = order;
            go.AddComponent<Animator>().Controller = c;
        }

        var burst = new GameObject("Burst");
        burst.Transform.LocalPosition = new Vector3(390, 200, 0);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.Sprite = DemoArt.Dot(32);
        particles.Loop = true;
        // Longer than the longest lifetime of 1.1, so the 40 particles of one burst are gone
        // before the loop releases the next.
        particles.Duration = 1.2f;
        particles.Bursts.Add(new ParticleBurst(0, 40));
        particles.StartLifetime = new FloatRange(0.6f, 1.1f);
        particles.StartSpeed = new FloatRange(120, 260);
        particles.StartSize = new FloatRange(10, 22);
        particles.Gravity = new Vector2(0, -300);
        particles.StartColor = new Color(1, 0.9f, 0.4f);
        // The last colour has alpha 0, so particles fade out while they shrink to 0.3 of their
        // size instead of vanishing abruptly.
        particles.ColorOverLifetime = new ColorGradient((0, Color.White), (0.6f, new Color(1, 0.6f, 0.3f)), (1, new Color(1, 0.3f, 0.2f, 0)));
        particles.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.3f);
        particles.SortingLayerName = "Object";
        particles.SortingOrder = 10;
    }

    private static void BuildList(RectTransform panel, Engine.Graphics.Sprite frame)
    {
        var viewport = AddRect("Viewport", panel, new Vector2(400, 520), new Vector2(0, -40));
        viewport.GameObject.AddComponent<RectMask2D>();
        AddGraphic(viewport, new Color(0.25f, 0.2f, 0.18f, 0.15f)); // the drag area
        var content = AddRect("Content", viewport, Vector2.Zero, Vector2.Zero);
        // Anchored across the viewport's top edge with the pivot at the top, so the content is as
        // wide as the viewport and grows downwards as rows are added. With stretched anchors
        // SizeDelta is relative to the anchored width, which is why zero means full width.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(10);
        column.Spacing = 8;
        column.ChildForceExpandHeight = false;
        // Takes the height from the rows: 24 * 56, plus 23 gaps of 8, plus padding of 10 at both
        // ends, makes 1548. The viewport shows 520 of it, so there is something to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var dot = DemoArt.Dot(36);
        for (var i = 0; i < 24; i++)
        {
            var row = AddImage($"Row{i}", content, Vector2.Zero, Vector2.Zero, frame, i % 2 == 0 ? new Color(0.95f, 0.8f, 0.6f) : new Color(0.8f, 0.9f, 0.95f));
            row.Type = ImageType.Sliced;
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 56;
            // Dividing by 23 and not 24 makes the last row reach the end colour exactly.
            var badge = AddImage("Badge", row.RectTransform, new Vector2(36, 36), new Vector2(-150, 0), dot, Color.Lerp(new Color(0.9f, 0.3f, 0.2f), new Color(0.2f, 0.4f, 0.9f), i / 23f));
            badge.RaycastTarget = false;
        }

        // Sits on the viewport, whose nearly transparent image gives the pointer something to hit
        // between the rows.
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
    }

    private static void BuildButton(Transform canvas, Engine.Graphics.Sprite frame)
    {
        var button = AddImage("SpringButton", canvas, new Vector2(280, 100), new Vector2(240, 250), frame, new Color(1f, 0.75f, 0.3f));
        button.Type = ImageType.Sliced;
        button.GameObject.AddComponent<Button>();
        button.GameObject.AddComponent<SpringButton>();
        // The label covers most of the button, so it must ignore raycasts for a press to land on
        // the button's own image.
        AddText("Label", button.RectTransform, new Vector2(260, 80), Vector2.Zero, "出撃 <color=#FFFFFF>Sortie</color>", FontLibrary.Display, 36, new Color(0.35f, 0.15f, 0.05f)).RaycastTarget = false;
    }

    private static void BuildCarousel(Transform canvas, Engine.Graphics.Sprite frame)
    {
        var strip = AddRect("Carousel", canvas, new Vector2(760, 220), new Vector2(230, -220));
        strip.GameObject.AddComponent<RectMask2D>();
        AddGraphic(strip, new Color(0, 0, 0, 0.25f));
        var scroller = strip.GameObject.AddComponent<Scroller>();
        // Must equal the number of colours passed to UpdateContents below.
        scroller.TotalCount = 12;
        scroller.MovementType = ScrollerMovementType.Unrestricted;
        // Cards stand 0.16 * 900 = 144 apart, so this comes to 760 / 144, about 5.28, the number
        // of card spacings across the strip. It repeats the strip's width and the cell interval,
        // and has to change with either. Span is a float, which keeps the division from truncating
        // to 0.
        scroller.ScrollSensitivity = 1 / 0.16f * (760 / DemoCell.Span);
        var view = strip.GameObject.AddComponent<DemoCarousel>();
        // Both are needed early: DemoCarousel.Initialize uses the scroller and BuildCell copies
        // the sprite into each card.
        view.Scroller = scroller;
        view.CardSprite = frame;
        view.CellInterval = 0.16f;
        // Matches DemoCell, which treats position 0.5 as the centre at full scale.
        view.ScrollOffset = 0.5f;
        view.Loop = true;
        var colours = new List<Color>();
        for (var i = 0; i < 12; i++)
        {
            var h = i / 12f;
            // Three cosines a third of a turn apart give a ring of hues with channels between 0
            // and 1. Card 0 is (1, 0.25, 0.25) and card 4 is (0.25, 1, 0.25). The hue stops at
            // 11/12, so the looping carousel meets card 0 again without a repeated colour.
            colours.Add(new Color(0.5f + 0.5f * MathF.Cos(MathF.Tau * h), 0.5f + 0.5f * MathF.Cos(MathF.Tau * (h - 1 / 3f)), 0.5f + 0.5f * MathF.Cos(MathF.Tau * (h - 2 / 3f))));
        }

        view.UpdateContents(colours);
    }

    private static RectTransform AddRect(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Image AddImage(string name, Transform parent, Vector2 size, Vector2 position, Engine.Graphics.Sprite? sprite, Color color)
    {
        var image = AddRect(name, parent, size, position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Rich text is switched on for all labels because the texts carry colour tags. The label is
    /// returned so that a caller can adjust it further, as BuildButton does.
    /// </summary>
    private static TextLabel AddText(string name, Transform parent, Vector2 size, Vector2 position, string text, Font font, float fontSize, Color color)
    {
        var label = AddRect(name, parent, size, position).GameObject.AddComponent<TextLabel>();
        label.Font = font;
        label.FontSize = fontSize;
        label.Color = color;
        label.RichText = true;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Used where a rect needs a surface for the pointer or a backdrop; the rect must not already
    /// carry an image of its own.
    /// </summary>
    private static void AddGraphic(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = s_white;
        image.Color = color;
    }
}
