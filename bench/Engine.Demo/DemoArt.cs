using Engine.Graphics;

namespace Engine.Demo;

/// <summary>Pictures the demo draws itself, so it needs no asset files.</summary>
internal static class DemoArt
{
    /// <summary>A rounded frame of <paramref name="size"/> pixels with a border of <paramref name="edge"/>, sliced at <paramref name="edge"/> + 2.</summary>
    public static Sprite Frame(int size, int edge, (byte R, byte G, byte B) fill, (byte R, byte G, byte B) rim)
    {
        var rgba = new byte[size * size * 4];
        var radius = edge + 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance to the rounded rectangle's edge decides rim, fill or outside.
                var dx = Math.Max(0, Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                var dy = Math.Max(0, Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                var d = radius - MathF.Sqrt(dx * dx + dy * dy);
                var i = (y * size + x) * 4;
                var alpha = Math.Clamp(d, 0, 1);
                var c = d < edge ? rim : fill;
                rgba[i] = c.R;
                rgba[i + 1] = c.G;
                rgba[i + 2] = c.B;
                rgba[i + 3] = (byte)(alpha * 255);
            }
        }

        var texture = new Texture2D(size, size, rgba, "frame");
        var b = edge + 2;
        return Sprite.FromTexture(texture, new System.Numerics.Vector4(b, b, b, b));
    }

    /// <summary>A soft round dot, for particles.</summary>
    public static Sprite Dot(int size)
    {
        var rgba = new byte[size * size * 4];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / r;
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(Math.Clamp(1 - d, 0, 1) * 255);
            }
        }

        return Sprite.FromTexture(new Texture2D(size, size, rgba, "dot"));
    }

    /// <summary>A ninja-ish figure: a body block with a head band, in <paramref name="frame"/> 0 or 1 (arms up).</summary>
    public static Sprite Ninja(int frame, (byte R, byte G, byte B) body)
    {
        const int w = 48, h = 64;
        var rgba = new byte[w * h * 4];
        void Fill(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) c)
        {
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    // Rows run from the top in texture memory.
                    var i = ((h - 1 - y) * w + x) * 4;
                    rgba[i] = c.R;
                    rgba[i + 1] = c.G;
                    rgba[i + 2] = c.B;
                    rgba[i + 3] = 255;
                }
            }
        }

        Fill(12, 0, 36, 40, body); // legs and body
        Fill(14, 40, 34, 60, body); // head
        Fill(14, 48, 34, 53, (230, 40, 40)); // head band
        Fill(18, 54, 22, 56, (250, 250, 250)); // eyes
        Fill(26, 54, 30, 56, (250, 250, 250));
        if (frame == 0)
        {
            Fill(4, 18, 12, 36, body);
            Fill(36, 18, 44, 36, body);
        }
        else
        {
            Fill(4, 30, 12, 50, body);
            Fill(36, 30, 44, 50, body);
        }

        return Sprite.FromTexture(new Texture2D(w, h, rgba, $"ninja{frame}"));
    }
}
