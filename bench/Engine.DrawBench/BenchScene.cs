/*
 * Fills a runtime with a fixed, heavy load for timing the drawing. Build creates the camera, the
 * sprites and the canvas elements once, and hands every fourth sprite to the one BenchScene
 * component through _movers. Update then shifts those sprites each frame, so the draw list has
 * changed positions to deal with while the UI stays still.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.DrawBench;

/// <summary>2,000 world sprites in two layers, moving, and 500 UI elements of which 100 are texts.</summary>
internal sealed class BenchScene : Component
{
    /// <summary>
    /// Filled only by Build; a sprite's index here also sets the phase of its movement.
    /// </summary>
    private readonly List<Transform> _movers = new();

    public static void Build(Runtime runtime)
    {
        BenchFonts.Use(runtime);
        new GameObject("Main Camera").AddComponent<Camera>();
        var bench = new GameObject("bench").AddComponent<BenchScene>();
        var random = runtime.CreateRandom("bench");
        // Two pictures shared by the 2,000 sprites, so the scene does not measure texture switches
        // between thousands of textures.
        var discs = new[] { Pictures.Disc(32, 255, 120, 60), Pictures.Disc(32, 80, 160, 255) };
        for (var i = 0; i < 2000; i++)
        {
            var sprite = new GameObject($"s{i}").AddComponent<SpriteRenderer>();
            sprite.Sprite = discs[i % 2];
            // Disc and layer follow the same parity, so a layer holds a single texture. Since 7 is
            // odd, both layers still get all seven sorting orders.
            sprite.SortingLayerName = i % 2 == 0 ? "Default" : "Object";
            sprite.SortingOrder = i % 7;
            sprite.Transform.LocalPosition = new Vector3(random.Range(-620f, 620f), random.Range(-340f, 340f), 0);
            // Multiples of four are even, so the 500 movers are all in the "Default" layer.
            if (i % 4 == 0)
            {
                bench._movers.Add(sprite.Transform);
            }
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var frame = Pictures.Frame();
        for (var i = 0; i < 400; i++)
        {
            var rect = new GameObject($"ui{i}", canvas.Transform).AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(60, 40);
            // A 20 by 20 grid: x runs from -600 to 578 and y from -330 to 316. Rows are 34 apart
            // but 40 high, so neighbouring rows overlap by 6.
            rect.AnchoredPosition = new Vector2((i % 20) * 62 - 600, (i / 20) * 34 - 330);
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = frame;
            image.Type = i % 2 == 0 ? ImageType.Sliced : ImageType.Simple;
        }

        for (var i = 0; i < 100; i++)
        {
            var rect = new GameObject($"t{i}", canvas.Transform).AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(120, 30);
            rect.AnchoredPosition = new Vector2((i % 10) * 124 - 560, (i / 10) * 66 - 300);
            var label = rect.GameObject.AddComponent<TextLabel>();
            label.FontSize = 18;
            // Half the labels are plain text with Japanese characters, half go through the colour
            // markup.
            label.Text = i % 2 == 0 ? $"忍者 {i}" : $"<#FFD54A>Score</color> {i * 37}";
        }
    }

    protected override void Update()
    {
        // A quarter of the sprites move every frame, as units do in a battle.
        var t = (float)Runtime.Time.GameTime;
        for (var i = 0; i < _movers.Count; i++)
        {
            var p = _movers[i].LocalPosition;
            // The sine is added to the current position, not to a stored start, so the steps
            // accumulate. With GameTime advancing 1/60 a frame, a sprite swings over roughly 20
            // units.
            _movers[i].LocalPosition = new Vector3(p.X, p.Y + MathF.Sin(t * 3 + i) * 0.5f, 0);
        }
    }
}
