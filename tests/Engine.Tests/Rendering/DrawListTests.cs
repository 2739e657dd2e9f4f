/*
 * Checks the draw list built from sprites, canvases and images: draw order, corners, texture
 * coordinates, colours, clips, stencil modes, and when the scene is walked again. Each test builds
 * objects in a UITestScene, calls Step and reads scene.List. A quad is four vertices; unless
 * mirrored, vertex 0 is its bottom-left corner and vertex 2 the opposite one, on a 1280 x 720
 * screen with y pointing up. Tests of order give each sprite its own texture through NamedSprite,
 * and DrawnOrder turns batches back into names.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class DrawListTests
{
    [Fact]
    public void Sprites_and_canvases_sort_by_layer_then_order_and_a_popup_sprite_draws_over_the_covered_screen()
    {
        var scene = new UITestScene();
        var textures = new Dictionary<Texture2D, string>();
        Sprite Named(string name) => NamedSprite(textures, name);

        // Created first and with order 0, below the screen canvas's 5, so only its layer can bring
        // it to the front.
        var popupCanvas = scene.Canvas("popup", 0, CanvasRenderMode.ScreenSpaceCamera);
        popupCanvas.SortingLayerName = "Popup";
        UITestScene.Image("popupFrame", popupCanvas.Transform, new Vector2(300, 300), sprite: Named("popupFrame"));
        var inPopup = new GameObject("popupSprite", popupCanvas.Transform).AddComponent<SpriteRenderer>();
        inPopup.Sprite = Named("popupSprite");
        inPopup.SortingLayerName = "Popup";
        // One above the popup canvas's order in the same layer, so the sprite is drawn after the
        // frame.
        inPopup.SortingOrder = 1;

        var screenCanvas = scene.Canvas("screen", 5, CanvasRenderMode.ScreenSpaceCamera);
        UITestScene.Image("background", screenCanvas.Transform, new Vector2(1280, 720), sprite: Named("background"));
        UITestScene.Image("label", screenCanvas.Transform, new Vector2(100, 100), sprite: Named("label"));

        var unit = new GameObject("unit").AddComponent<SpriteRenderer>();
        unit.Sprite = Named("unit");
        unit.SortingLayerName = "Object";
        var behind = new GameObject("behind").AddComponent<SpriteRenderer>();
        behind.Sprite = Named("behind");
        behind.SortingOrder = -1;

        // Order -100 is the lowest here, yet this canvas is drawn last: overlays come after the
        // camera-space canvases and world sprites, whatever their order.
        var overlay = scene.Canvas("overlay", -100);
        UITestScene.Image("overlayImage", overlay.Transform, new Vector2(10, 10), sprite: Named("overlay"));
        scene.Step();

        Assert.Equal(["behind", "background", "label", "unit", "popupFrame", "popupSprite", "overlay"], DrawnOrder(scene.List, textures));

        // Raising the order of a sprite re-sorts without any hierarchy change.
        behind.SortingLayerName = "Popup";
        behind.SortingOrder = 2;
        scene.Step();
        Assert.Equal(["background", "label", "unit", "popupFrame", "popupSprite", "behind", "overlay"], DrawnOrder(scene.List, textures));
    }

    [Fact]
    public void A_sprite_inside_an_overlay_canvas_draws_in_screen_space_among_the_overlays()
    {
        var scene = new UITestScene();
        var textures = new Dictionary<Texture2D, string>();
        Sprite Named(string name) => NamedSprite(textures, name);

        var views = scene.Canvas("views", 0);
        UITestScene.Image("view", views.Transform, new Vector2(1280, 720), sprite: Named("view"));
        var popups = scene.Canvas("popups", 300);
        UITestScene.Image("popupFrame", popups.Transform, new Vector2(600, 400), sprite: Named("popupFrame"));
        var figure = new GameObject("figure", popups.Transform).AddComponent<SpriteRenderer>();
        figure.Sprite = Named("figure");
        figure.SortingLayerName = "Popup";
        figure.SortingOrder = 100;
        figure.Transform.LocalPosition = new Vector3(-200, 0, 0);
        // Has the same layer as the figure but no canvas above it, so it is drawn before both
        // overlays. The figure is drawn with its canvas instead.
        var world = new GameObject("world").AddComponent<SpriteRenderer>();
        world.Sprite = Named("world");
        world.SortingLayerName = "Popup";
        scene.Step();

        Assert.Equal(["world", "view", "popupFrame", "figure"], DrawnOrder(scene.List, textures));

        // Drawn where the popup's own layout puts it: 200 px left of the frame's centre.
        float CentreX(string name)
        {
            // Take cuts off the unused end of the batch array. Single also demands that the named
            // texture fills exactly one batch.
            var batch = scene.List.Batches.Take(scene.List.BatchCount).Single(b => textures.GetValueOrDefault(b.Texture) == name);
            // FirstQuad counts quads, so it is multiplied by 4 to reach the first vertex.
            var quad = scene.List.Vertices.AsSpan(batch.FirstQuad * 4, 4).ToArray();
            // Taking the extremes makes the centre independent of the order of the corners.
            return (quad.Min(v => v.Position.X) + quad.Max(v => v.Position.X)) / 2;
        }

        Assert.Equal(CentreX("popupFrame") - 200, CentreX("figure"), 1);
    }

    [Fact]
    public void Sibling_order_decides_inside_a_canvas_and_a_nested_canvas_with_override_sorting_sorts_on_its_own()
    {
        var scene = new UITestScene();
        var textures = new Dictionary<Texture2D, string>();
        Sprite Named(string name) => NamedSprite(textures, name);

        var canvas = scene.Canvas("c", 0);
        var a = UITestScene.Image("a", canvas.Transform, new Vector2(10, 10), sprite: Named("a"));
        var nested = UITestScene.Image("nested", canvas.Transform, new Vector2(10, 10), sprite: Named("nested"));
        var nestedCanvas = nested.GameObject.AddComponent<Canvas>();
        nestedCanvas.OverrideSorting = true;
        // Order 10 lifts nested out of its place between a and b and puts it after the top canvas,
        // which has order 5.
        nestedCanvas.SortingOrder = 10;
        UITestScene.Image("b", canvas.Transform, new Vector2(10, 10), sprite: Named("b"));
        var top = scene.Canvas("top", 5);
        UITestScene.Image("t", top.Transform, new Vector2(10, 10), sprite: Named("t"));
        scene.Step();
        Assert.Equal(["a", "b", "t", "nested"], DrawnOrder(scene.List, textures));

        // Only the order of a and b changes; nested sorts by its own number and stays last.
        a.Transform.SetAsLastSibling();
        scene.Step();
        Assert.Equal(["b", "a", "t", "nested"], DrawnOrder(scene.List, textures));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_colours_are_clamped_when_drawn()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = UITestScene.Image("panel", canvas.Transform, new Vector2(100, 100), sprite: UITestScene.Sprite(4, 4));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.Color = new Color(2f, 1f, -1f, 1f);
        scene.Step();

        // Alpha is in the top byte and red in the lowest. Alpha is 0.5 x 0.5 = 0.25, or 63.75 of
        // 255, rounded to 64. Red is clamped from 2 to 1 and multiplied by alpha, so it is 64 too,
        // and blue is clamped from -1 to 0.
        var color = scene.List.Vertices[0].Color;
        Assert.Equal(64u, color >> 24);
        Assert.Equal(64u, color & 0xFF);
        Assert.Equal(0u, (color >> 16) & 0xFF);
    }

    [Fact]
    public void An_image_without_a_sprite_draws_nothing()
    {
        var scene = new UITestScene();
        UITestScene.Image("empty", scene.Canvas().Transform, new Vector2(100, 100));
        scene.Step();
        // No quad at all, rather than one in the image's plain colour.
        Assert.Equal(0, scene.List.QuadCount);
    }

    /// <summary>
    /// The 100 x 50 bar in the middle of the screen spans 590 to 690 and 335 to 385. Origin 0 keeps
    /// the left or bottom part and origin 1 the right or top one. A quarter from the right starts
    /// at 690 - 25 = 665, where u is 0.75. Vertical fills leave u whole, and v is not compared.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 590f, 335f, 615f, 385f, 0f, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 665f, 335f, 690f, 385f, 0.75f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 590f, 335f, 690f, 360f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 590f, 360f, 690f, 385f, 0f, 1f)]
    public void A_linear_fill_cuts_the_quad_and_its_texture_coordinates(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1, float u0, float u1)
    {
        var scene = new UITestScene();
        var image = UITestScene.Image("bar", scene.Canvas().Transform, new Vector2(100, 50), sprite: UITestScene.Sprite(100, 50));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        scene.Step();

        Assert.Equal(1, scene.List.QuadCount);
        var v = scene.List.Vertices;
        Assert.Equal(new Vector2(x0, y0), new Vector2(v[0].Position.X, v[0].Position.Y));
        Assert.Equal(new Vector2(x1, y1), new Vector2(v[2].Position.X, v[2].Position.Y));
        Assert.Equal(u0, v[0].Uv.X, 4);
        Assert.Equal(u1, v[2].Uv.X, 4);
    }

    /// <summary>
    /// The area must follow the amount even though the rectangle is not square. An eighth therefore
    /// has to end in a corner, covering 2,500 of 20,000; a plain 45 degree cut from the middle of
    /// the top edge would cover only 1,250. Amounts above 1 count as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.875f, 0.875f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    public void A_radial_fill_covers_that_share_of_the_rectangle(float amount, float share)
    {
        var scene = new UITestScene();
        var image = UITestScene.Image("timer", scene.Canvas().Transform, new Vector2(200, 100), sprite: UITestScene.Sprite(20, 10));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        scene.Step();

        var area = 0f;
        var v = scene.List.Vertices;
        for (var q = 0; q < scene.List.QuadCount; q++)
        {
            var a = v[q * 4].Position;
            var b = v[q * 4 + 1].Position;
            var c = v[q * 4 + 2].Position;
            // Half the cross product is the area of the triangle of the first three corners. The
            // fourth is left out, so the sum is right only while it adds no area to the quads of a
            // radial fill.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }

        Assert.Equal(share * 200 * 100, area, 0);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var scene = new UITestScene();
        // The borders are left 10, bottom 12, right 14 and top 16, all different so that a mix-up
        // shows. The image spans 490 to 790 and 260 to 460, so the bottom-left corner piece ends
        // at 500,272 and the top-right one starts at 776,444.
        var image = UITestScene.Image("frame", scene.Canvas().Transform, new Vector2(300, 200), sprite: UITestScene.Sprite(64, 64, new Vector4(10, 12, 14, 16)));
        image.Type = ImageType.Sliced;
        scene.Step();

        Assert.Equal(9, scene.List.QuadCount);
        var v = scene.List.Vertices;

        // Quad 0 is the bottom-left corner, quad 8 the top-right one.
        Assert.Equal(new Vector2(490, 260), new Vector2(v[0].Position.X, v[0].Position.Y));
        Assert.Equal(new Vector2(500, 272), new Vector2(v[2].Position.X, v[2].Position.Y));
        // Texture v runs downwards while screen y runs up, so 12 pixels above the bottom edge is 1
        // - 12/64.
        Assert.Equal(new Vector2(10f / 64, 1 - 12f / 64), v[2].Uv);
        // Quad 8 starts at vertex 8 x 4 = 32, and 34 is its opposite corner.
        Assert.Equal(new Vector2(776, 444), new Vector2(v[32].Position.X, v[32].Position.Y));
        Assert.Equal(new Vector2(790, 460), new Vector2(v[34].Position.X, v[34].Position.Y));

        // Smaller than its borders: the borders shrink alike and nothing is inverted.
        image.RectTransform.SizeDelta = new Vector2(12, 14);
        // The borders ask for 10 + 14 = 24 by 12 + 16 = 28, and the image now offers half of that
        // on both axes.
        scene.Step();
        for (var q = 0; q < scene.List.QuadCount; q++)
        {
            // v still refers to the array read before this second Step, so the check holds only
            // while the list writes new quads into the same array.
            Assert.True(v[q * 4 + 2].Position.X >= v[q * 4].Position.X && v[q * 4 + 2].Position.Y >= v[q * 4].Position.Y);
        }
    }

    /// <summary>
    /// The corners are offsets from the middle of a 16 x 8 sprite, which spans -8 to 8 and -4 to 4.
    /// A quarter of the height is 2, so the vertical cut keeps -4 to -2, or 2 to 4 when reversed.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, false, -8f, -4f, 0f, 4f)]
    [InlineData(0.5f, false, true, 0f, -4f, 8f, 4f)]
    [InlineData(0.25f, true, false, -8f, -4f, 8f, -2f)]
    [InlineData(0.25f, true, true, -8f, 2f, 8f, 4f)]
    public void The_fill_amount_material_cuts_a_world_sprite(float amount, bool vertical, bool reverse, float x0, float y0, float x1, float y1)
    {
        var scene = new UITestScene();
        var renderer = new GameObject("bar").AddComponent<SpriteRenderer>();
        renderer.Sprite = UITestScene.Sprite(16, 8);
        renderer.Material = Material.CreateFillAmount(amount, vertical, reverse);
        scene.Step();

        var v = scene.List.Vertices;
        // An object at the world origin is drawn at the middle of the screen.
        var centre = new Vector2(640, 360);
        Assert.Equal(new Vector2(x0, y0) + centre, new Vector2(v[0].Position.X, v[0].Position.Y));
        Assert.Equal(new Vector2(x1, y1) + centre, new Vector2(v[2].Position.X, v[2].Position.Y));
    }

    [Fact]
    public void A_mirrored_or_flipped_sprite_swaps_its_texture_coordinates()
    {
        var scene = new UITestScene();
        var renderer = new GameObject("unit").AddComponent<SpriteRenderer>();
        renderer.Sprite = UITestScene.Sprite(16, 8);
        renderer.FlipX = true;
        scene.Step();
        // A flip leaves the corners where they are and swaps u, so the left edge now shows the
        // right end of the picture.
        Assert.Equal(1f, scene.List.Vertices[0].Uv.X);

        renderer.FlipX = false;
        renderer.Transform.LocalScale = new Vector3(-1, 1, 1);
        scene.Step();
        // A negative scale moves the corner itself: vertex 0 goes to 640 + 8 = 648 and keeps u 0.
        // The picture is mirrored by position instead of by texture coordinates.
        Assert.Equal(648f, scene.List.Vertices[0].Position.X);
        Assert.Equal(0f, scene.List.Vertices[0].Uv.X);
    }

    [Fact]
    public void A_rect_mask_clips_its_children_and_an_inverted_mask_draws_its_shape_into_the_stencil_only()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var viewport = UITestScene.Image("viewport", canvas.Transform, new Vector2(200, 100), sprite: UITestScene.Sprite(4, 4));
        viewport.GameObject.AddComponent<RectMask2D>();
        // 400 high in a viewport of 100, so it would spill out without the clip.
        UITestScene.Image("row", viewport.Transform, new Vector2(200, 400), sprite: UITestScene.Sprite(4, 4));
        var cover = UITestScene.Image("cover", canvas.Transform, new Vector2(1280, 720), sprite: UITestScene.Sprite(4, 4));
        var star = UITestScene.Image("star", cover.Transform, new Vector2(100, 100), sprite: UITestScene.Sprite(4, 4));
        // The star is a child of the cover, yet its shape must be in the stencil before the cover
        // is drawn around it, and a last batch clears the stencil again. The five batches are thus
        // the viewport, the clipped row, the star's shape, the cover and the clear.
        cover.GameObject.AddComponent<InvertedMask>().Shape = star;
        scene.Step();

        var batches = scene.List.Batches.AsSpan(0, scene.List.BatchCount).ToArray();
        Assert.Equal(
            [(false, StencilMode.None), (true, StencilMode.None), (false, StencilMode.WriteShape), (false, StencilMode.OutsideShape), (false, StencilMode.Clear)],
            batches.Select(b => (b.HasClip, b.Stencil)));
        // The viewport's own rectangle: 640 - 100 = 540 and 360 - 50 = 310. The viewport image in
        // batch 0 is not clipped by the mask it carries.
        Assert.Equal(new RectangleF(540, 310, 200, 100), batches[1].Clip);
    }

    [Fact]
    public void An_unchanged_scene_is_not_walked_again_and_allocates_nothing_per_frame()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        for (var i = 0; i < 50; i++)
        {
            var image = UITestScene.Image($"i{i}", canvas.Transform, new Vector2(20, 20), new Vector2(i * 3, 0), UITestScene.Sprite(4, 4, new Vector4(1)));
            image.Type = i % 2 == 0 ? ImageType.Sliced : ImageType.Simple;
            var sprite = new GameObject($"s{i}").AddComponent<SpriteRenderer>();
            sprite.Sprite = UITestScene.Sprite(4, 4);
        }

        // Lets the first walk happen and the buffers grow before anything is measured.
        scene.Step(3);
        var draw = DrawSystem.Of(scene.Runtime);
        var rebuilds = draw.RebuildCount;

        // Work of tests running alongside can land on this thread now and then: one clean window counts.
        var allocated = long.MaxValue;
        // Tries up to three windows of ten frames and stops at the first that allocates nothing.
        // An allocation made by each frame would show in all of them, so the retries do not hide
        // one.
        for (var window = 0; window < 3 && allocated != 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step(10);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(rebuilds, draw.RebuildCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Sprites_switched_on_and_off_are_merged_where_a_full_walk_would_put_them()
    {
        var scene = new UITestScene();
        var textures = new Dictionary<Texture2D, string>();
        var canvas = scene.Canvas("screen", 0, CanvasRenderMode.ScreenSpaceCamera);
        UITestScene.Image("panel", canvas.Transform, new Vector2(100, 100), sprite: NamedSprite(textures, "panel"));
        var field = new GameObject("field");
        var lanes = new[] { new GameObject("lane0", field.Transform), new GameObject("lane1", field.Transform) };
        var pool = new GameObject("pool", field.Transform);
        // Starts switched off, so the sprites below it are first drawn through a later switch and
        // not by the first build.
        pool.SetActive(false);
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < 40; i++)
        {
            var parent = i % 5 == 4 ? pool : lanes[i % 2];
            var sprite = new GameObject($"u{i}", parent.Transform).AddComponent<SpriteRenderer>();
            sprite.Sprite = NamedSprite(textures, $"u{i}");
            // Two layers and four orders over 40 sprites leave many ties, which only the place in
            // the hierarchy can settle. That is where a merge could differ from a full walk.
            sprite.SortingLayerName = i % 3 == 0 ? "Object" : "Default";
            sprite.SortingOrder = i % 4;
            sprites.Add(sprite);
        }

        scene.Step();
        var draw = DrawSystem.Of(scene.Runtime);
        var rebuilds = draw.RebuildCount;
        // The fixed seed repeats the same switches on each run, so a failure can be reproduced.
        var random = new Random(7);
        for (var frame = 0; frame < 60; frame++)
        {
            for (var k = 0; k < 6; k++)
            {
                var sprite = sprites[random.Next(sprites.Count)];
                switch (random.Next(4))
                {
                    case 0:
                        sprite.GameObject.SetActive(!sprite.GameObject.ActiveSelf);
                        break;
                    case 1:
                        sprite.Enabled = !sprite.Enabled;
                        break;
                    case 2:
                        // Off and on again within one frame: no change.
                        sprite.GameObject.SetActive(!sprite.GameObject.ActiveSelf);
                        sprite.GameObject.SetActive(!sprite.GameObject.ActiveSelf);
                        break;
                    default:
                        // Switching a parent changes many sprites at once, and may also set a
                        // state the parent already has.
                        lanes[random.Next(2)].SetActive(random.Next(2) == 0);
                        pool.SetActive(random.Next(3) == 0);
                        break;
                }
            }

            scene.Step();
            // Read before the forced walk below replaces the merged list.
            var merged = DrawnOrder(scene.List, textures);
            // Forces Build to walk the whole scene, which gives the reference order for this
            // frame.
            draw.MarkStructureChanged();
            draw.Build();
            Assert.Equal(DrawnOrder(scene.List, textures), merged);
            // Counts the walk forced just above.
            rebuilds++;
        }

        // Equal only if the 60 forced walks were the only ones, so no switch led to a walk of its
        // own.
        Assert.Equal(rebuilds, draw.RebuildCount);
        // A few of the 60 frames may need no merge, for instance when their switches cancel out,
        // hence 55.
        Assert.True(draw.MergeCount >= 55);

        // A sprite added to an object that is already in the scene needs the walk and is drawn.
        var late = sprites[0].GameObject.AddComponent<SpriteRenderer>();
        late.Sprite = NamedSprite(textures, "late");
        // The random switches may have left any of these off, and the new sprite shows only if its
        // object and all the parents above it are active. Sprite 0 lies in lane 0.
        sprites[0].GameObject.SetActive(true);
        lanes[0].SetActive(true);
        field.SetActive(true);
        scene.Step();
        Assert.Contains("late", DrawnOrder(scene.List, textures));
    }

    [Fact]
    public void Switching_pooled_sprites_on_and_off_every_frame_allocates_nothing()
    {
        var scene = new UITestScene();
        var sprites = new List<SpriteRenderer>();
        for (var i = 0; i < 200; i++)
        {
            var sprite = new GameObject($"s{i}").AddComponent<SpriteRenderer>();
            sprite.Sprite = UITestScene.Sprite(4, 4);
            sprite.SortingOrder = i % 5;
            sprites.Add(sprite);
        }

        void Churn(int frame)
        {
            // Even frames start at 0 and odd ones at 1, so a sprite is switched every second
            // frame, always in the same way. The count must stay a multiple of 4: with 200 the
            // last i is 197, and i + 2 just fits.
            for (var i = frame % 2; i < sprites.Count; i += 4)
            {
                sprites[i].GameObject.SetActive(!sprites[i].GameObject.ActiveSelf);
                sprites[i + 2].Enabled = !sprites[i + 2].Enabled;
            }

            scene.Step();
        }

        // The pattern repeats every four frames, so this warm-up passes through all its states
        // several times and the buffers reach full size before measuring.
        for (var frame = 0; frame < 30; frame++)
        {
            Churn(frame);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            Churn(frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The second value is the place of the sky in the draw list: 1, after the sprite behind it, or
    /// -1 when nothing hides what came before.
    /// </summary>
    [Theory]
    [InlineData("opaque", 1)]
    [InlineData("mirrored", 1)]
    [InlineData("translucent colour", -1)]
    [InlineData("picture with a hole", -1)]
    [InlineData("turned", -1)]
    [InlineData("additive", -1)]
    [InlineData("short of an edge", -1)]
    public void Only_an_opaque_plain_quad_over_the_whole_screen_hides_what_is_drawn_before_it(string backdrop, int cover)
    {
        var scene = new UITestScene();
        var behind = new GameObject("behind").AddComponent<SpriteRenderer>();
        behind.Sprite = UITestScene.Sprite(100, 100);
        behind.SortingOrder = -2;
        var pixels = new byte[8 * 8 * 4];
        Array.Fill(pixels, (byte)255);
        if (backdrop == "picture with a hole")
        {
            // Byte 3 is the alpha of the first pixel; a single clear pixel is enough to rule the
            // picture out.
            pixels[3] = 0;
        }

        var sky = new GameObject("sky").AddComponent<SpriteRenderer>();
        sky.Sprite = Sprite.FromTexture(new Texture2D(8, 8, pixels));
        sky.SortingOrder = -1;
        // 8 pixels x 160 = 1280 and 8 x 90 = 720 fit the screen exactly. At 159 the width is 1272,
        // which leaves 4 pixels open on each side.
        sky.Transform.LocalScale = new Vector3(backdrop == "short of an edge" ? 159 : 160, 90, 1);
        switch (backdrop)
        {
            case "mirrored":
                sky.FlipX = true;
                break;
            case "translucent colour":
                // 0.99 of 255 is about 252, so even a barely translucent colour does not count as
                // opaque.
                sky.Color = new Color(1, 1, 1, 0.99f);
                break;
            case "turned":
                // A rectangle of the screen's size leaves the corners of the screen open once it
                // is turned about its centre.
                sky.Transform.LocalRotation = 0.5f;
                break;
            case "additive":
                // Additive blending adds to what is already there, so the sprite behind still
                // shows through an opaque picture.
                sky.Material = new Material(Shader.Find("Sprites/Default")!) { Blend = BlendMode.Additive };
                break;
        }

        var front = new GameObject("front").AddComponent<SpriteRenderer>();
        front.Sprite = UITestScene.Sprite(10, 20);
        scene.Step();

        Assert.Equal(cover, scene.List.FindScreenCover());

        // Blended: each quad's part of the screen; the backdrop, reaching past the edges, counts one screen.
        var backdropPixels = backdrop == "short of an edge" ? 1272.0 * 720 : 1280.0 * 720;
        // Counting from 1 leaves out the 100 x 100 sprite behind, so only the backdrop and the 10
        // x 20 sprite in front remain. The next check, without a start, adds the 10,000 back.
        Assert.Equal(backdropPixels + 200, scene.List.BlendedPixels(1), 0);
        Assert.Equal(10_000 + backdropPixels + 200, scene.List.BlendedPixels(), 0);
    }

    // A sprite of its own texture, remembered under a name so the draw order can be read back.
    private static Sprite NamedSprite(Dictionary<Texture2D, string> textures, string name)
    {
        var sprite = UITestScene.Sprite(8, 8);
        // Keyed by texture because a batch carries its texture but not the object it came from.
        textures[sprite.Texture] = name;
        return sprite;
    }

    /// <summary>
    /// Gives one name per batch, so two neighbours sharing a texture could show up as one entry. A
    /// texture missing from the table throws, which means a test must name everything it draws.
    /// </summary>
    private static List<string> DrawnOrder(DrawList list, Dictionary<Texture2D, string> names)
    {
        var order = new List<string>();
        for (var i = 0; i < list.BatchCount; i++)
        {
            order.Add(names[list.Batches[i].Texture]);
        }

        return order;
    }
}
