using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// A rectangle of a texture with a pivot and optional 9-slice borders. Rect and borders are in
/// texture pixels with the origin at the bottom left of the texture (y up), like the world.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite over <paramref name="rect"/> of <paramref name="texture"/>.</summary>
    public Sprite(Texture2D texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit = 1f, Vector4 border = default, string name = "")
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name;
    }

    /// <summary>A sprite covering a whole texture, pivot at the centre.</summary>
    public static Sprite FromTexture(Texture2D texture, Vector4 border = default, string? name = null) =>
        new(texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 1f, border, name ?? texture.Name);

    /// <summary>The texture the sprite samples.</summary>
    public Texture2D Texture { get; }

    /// <summary>The area of the texture, in pixels, origin bottom left.</summary>
    public RectangleF Rect { get; }

    /// <summary>Pivot as a fraction of the rect (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>9-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Name, usually the address it was loaded from.</summary>
    public string Name { get; }

    /// <summary>Size of the rect in pixels.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>Whether the sprite has 9-slice borders.</summary>
    public bool HasBorder => Border != Vector4.Zero;
}
