using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class OutgameCharacter
{
    /// <summary>
    /// Figure units per unit of the mode table's scales: the table was drawn for figures about
    /// 3 units tall, ours are in design pixels, so a mode scale of 55 draws a figure at 1.1.
    /// </summary>
    public const float MODE_SCALE_UNIT = 50f;

    private static Sprite? s_shadowSprite;

    private SpriteRenderer? _shadowRenderer;

    /// <summary>
    /// Builds the display: a rect to place it in a layout (the feet stand at its centre), the unit
    /// step, the scaler, and under it the shadow and the container of the figure.
    /// </summary>
    public static OutgameCharacter Build(Transform parent, string name = nameof(OutgameCharacter))
    {
        var root = new GameObject(name, parent);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
        var units = new GameObject("Units", root.Transform);
        units.Transform.LocalScale = new Vector3(1 / MODE_SCALE_UNIT, 1 / MODE_SCALE_UNIT, 1);
        var scaler = new GameObject("Scaler", units.Transform);
        var shadow = new GameObject("Shadow", scaler.Transform);
        var shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = ShadowSprite();
        shadowRenderer.SortingLayerName = "Object";
        shadowRenderer.SortingOrder = -1;
        var container = new GameObject("Container", scaler.Transform);
        var display = root.AddComponent<OutgameCharacter>();
        display.Bind(scaler.Transform, container.Transform, shadow.Transform);
        display._shadowRenderer = shadowRenderer;
        return display;
    }

    // The shadow sits on the figure's layer, just under its lowest part.
    private void SortShadow(string sortingLayerName, int order)
    {
        if (_shadowRenderer is null)
        {
            return;
        }

        _shadowRenderer.SortingLayerName = sortingLayerName;
        _shadowRenderer.SortingOrder = order - 1;
    }

    // A soft dark ellipse, 96 x 24 units, made once per process.
    private static Sprite ShadowSprite()
    {
        if (s_shadowSprite is { } made)
        {
            return made;
        }

        const int Width = 96;
        const int Height = 24;
        var rgba = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var dx = (x + 0.5f - Width / 2f) / (Width / 2f);
                var dy = (y + 0.5f - Height / 2f) / (Height / 2f);
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var alpha = Math.Clamp((1 - d) * 2.5f, 0, 1) * 0.38f;
                rgba[(y * Width + x) * 4 + 3] = (byte)(alpha * 255);
            }
        }

        s_shadowSprite = new Sprite(new Texture2D(Width, Height, rgba, "character_shadow"), new RectangleF(0, 0, Width, Height), new Vector2(0.5f, 0.5f), 1, default, "character_shadow");
        return s_shadowSprite;
    }
}
