/*
 * Computes sprites and a sound from formulas, so the scenes need no picture or audio files. The
 * picture methods fill a row-by-row buffer of four bytes per pixel, red, green, blue and straight
 * alpha, then wrap it in a new texture and sprite. Nothing is cached: a caller that wants to share
 * a texture has to keep the returned sprite.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Graphics;

namespace Engine.DrawBench;

/// <summary>Small pictures made in code for the smoke and benchmark scenes.</summary>
internal static class Pictures
{
    /// <summary>A rounded frame with a light border, sliced 12 pixels in from each side.</summary>
    public static Sprite Frame()
    {
        const int Size = 48;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Distance beyond the inner square of pixels 10 to 37, zero inside it: x = 0 gives
                // 10, x = 20 gives 0. Combining dx and dy rounds the corners.
                var dx = Math.Max(0, Math.Max(10 - x, x - (Size - 11)));
                var dy = Math.Max(0, Math.Max(10 - y, y - (Size - 11)));
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Opaque up to d = 9.5 and gone at 10.5. The outermost straight row has d = 10 and
                // is half covered; the very corner has d = 14.1 and is empty.
                var alpha = Math.Clamp(10.5f - d, 0, 1);
                // On a straight side this makes the outer four pixels the border.
                var edge = d > 6.5f;
                var i = (y * Size + x) * 4;
                pixels[i] = edge ? (byte)240 : (byte)40;
                pixels[i + 1] = edge ? (byte)200 : (byte)44;
                pixels[i + 2] = edge ? (byte)90 : (byte)70;
                pixels[i + 3] = (byte)(alpha * (edge ? 255 : 230));
            }
        }

        // The rounding ends 10 pixels in, so slices of 12 keep the corners whole and only the
        // plain middle 24 pixels stretch.
        return Sprite.FromTexture(new Texture2D(Size, Size, pixels, "frame"), new Vector4(12, 12, 12, 12));
    }

    /// <summary>A soft disc of a colour.</summary>
    public static Sprite Disc(int size, byte r, byte g, byte b)
    {
        var pixels = new byte[size * size * 4];
        // The centre in pixel indices, 15.5 for size 32, which keeps the disc symmetric.
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                // A one-pixel soft rim: for size 32, alpha is 1 up to d = 15, one half at 15.5 and
                // 0 from 16.
                var alpha = Math.Clamp(c - d + 0.5f, 0, 1);
                // Falls from 1 in row 0 to just over 0.6 in the last row; it never exceeds 1, so
                // the byte casts below cannot overflow.
                var shade = 0.6f + 0.4f * (1 - y / (float)size);
                var i = (y * size + x) * 4;
                pixels[i] = (byte)(r * shade);
                pixels[i + 1] = (byte)(g * shade);
                pixels[i + 2] = (byte)(b * shade);
                pixels[i + 3] = (byte)(alpha * 255);
            }
        }

        return Sprite.FromTexture(new Texture2D(size, size, pixels, $"disc{r}{g}{b}"));
    }

    /// <summary>A vertical sky gradient.</summary>
    public static Sprite Sky()
    {
        const int W = 4, H = 64;
        var pixels = new byte[W * H * 4];
        for (var y = 0; y < H; y++)
        {
            // Dividing by H - 1 lets t reach exactly 1, so the colours run from (30, 60, 120) to
            // (90, 150, 220).
            var t = y / (float)(H - 1);
            for (var x = 0; x < W; x++)
            {
                var i = (y * W + x) * 4;
                pixels[i] = (byte)(30 + 60 * t);
                pixels[i + 1] = (byte)(60 + 90 * t);
                pixels[i + 2] = (byte)(120 + 100 * t);
                pixels[i + 3] = 255;
            }
        }

        return Sprite.FromTexture(new Texture2D(W, H, pixels, "sky"));
    }

    /// <summary>A four-pointed star.</summary>
    public static Sprite Star(int size)
    {
        var pixels = new byte[size * size * 4];
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Offsets scaled to 0..1 from the centre; size must be at least 2, or c is zero.
                var dx = MathF.Abs(x - c) / c;
                var dy = MathF.Abs(y - c) / c;
                // The square roots pull the sides inwards: the tips reach 1 on the axes, but on
                // the diagonal the star ends at 0.25.
                var inside = MathF.Sqrt(dx) + MathF.Sqrt(dy) <= 1f;
                var i = (y * size + x) * 4;
                // White outside the star too, so a tint gives the plain colour and filtering
                // brings no dark fringe.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = inside ? (byte)255 : (byte)0;
            }
        }

        return Sprite.FromTexture(new Texture2D(size, size, pixels, "star"));
    }

    /// <summary>A quarter second of a soft 880 Hz tone with a fading tail.</summary>
    public static AudioClip Chime()
    {
        const int Rate = 22050;
        // Integer division gives 5512 samples.
        var samples = new short[Rate / 4];
        for (var i = 0; i < samples.Length; i++)
        {
            var fade = 1f - i / (float)samples.Length;
            // The peak of 8000 is about a quarter of the 16-bit range, and fade lowers it linearly
            // towards zero.
            samples[i] = (short)(MathF.Sin(MathF.Tau * 880 * i / Rate) * fade * 8000);
        }

        return new AudioClip("chime", samples, 1, Rate);
    }
}
