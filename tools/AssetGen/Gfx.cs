/*
 * Supplies the bitmaps, colours, paints, paths, text and seeds that the picture code draws with.
 * The two typefaces are the only state that changes: `LoadFonts` sets them once, before
 * `Generator.Run` starts its parallel jobs, which then only read them. The other methods work from
 * their arguments alone. Bitmaps, paints, paths, fonts and shaders are returned as new objects
 * that the caller must dispose.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>Drawing helpers shared by every picture: surfaces, paints, fonts, shapes and stable seeds.</summary>
internal static class Gfx
{
    public static readonly SKColor Ink = Hex("#2B2233");

    /// <summary>
    /// Null until `LoadFonts` succeeds; `BodyFace` and `HeavyFace` turn a read before that into an
    /// exception.
    /// </summary>
    private static SKTypeface? s_body;
    private static SKTypeface? s_heavy;

    /// <summary>M+ 1 Bold: texts in pictures.</summary>
    public static SKTypeface BodyFace => s_body ?? throw new InvalidOperationException("fonts not loaded");

    /// <summary>M+ 2 ExtraBold: titles and numbers.</summary>
    public static SKTypeface HeavyFace => s_heavy ?? throw new InvalidOperationException("fonts not loaded");

    public static void LoadFonts(string assetsRoot)
    {
        // `FromFile` gives null for a file it cannot open as a font, so the check stops the run
        // here and not at the first text drawn.
        s_body = SKTypeface.FromFile(Path.Combine(assetsRoot, "fonts", "Mplus1-Bold.otf"))
            ?? throw new FileNotFoundException("assets/fonts/Mplus1-Bold.otf");
        s_heavy = SKTypeface.FromFile(Path.Combine(assetsRoot, "fonts", "Mplus2-ExtraBold.otf"))
            ?? throw new FileNotFoundException("assets/fonts/Mplus2-ExtraBold.otf");
    }

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>
    /// Six digits give an opaque colour; a malformed string throws.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps the channel sums within 0-255, so the byte casts cannot wrap. At t = 0.25
        // a channel going from 100 to 200 becomes 125.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
            (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
            (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// The target colour borrows the alpha of `c`, so mixing changes the shade but not the
    /// transparency. `Light` does the same.
    /// </summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(20, 12, 30, c.Alpha), t);

    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it: 0.5 gives 128 whatever it was before.
    /// Values outside 0-1 are clamped, so a fade that runs below zero is simply invisible.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0f, 1f) * 255));

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path and outlines it, the flat look every picture shares.</summary>
    public static void FillOutline(SKCanvas canvas, SKPath path, SKColor fill, SKColor outline, float width)
    {
        using SKPaint f = Fill(fill);
        // The fill comes first because the stroke is centred on the edge and covers half its width
        // of the fill.
        canvas.DrawPath(path, f);
        // Skia draws a stroke of width 0 as a hairline, so no outline has to mean no stroke call.
        if (width > 0)
        {
            using SKPaint s = Stroke(outline, width);
            canvas.DrawPath(path, s);
        }
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    /// <summary>A throwing star of <paramref name="points"/> blades with a hole, centred at (cx, cy).</summary>
    public static SKPath Shuriken(float cx, float cy, float outer, float inner, int points = 4, float twist = 0.35f, float hole = 0f)
    {
        var path = new SKPath();
        for (int i = 0; i < points; i++)
        {
            // Starts at the top, as y points down, and spaces the tips evenly; each valley lies
            // half a step further. Four blades put the tips 90 degrees apart and the valleys 45
            // degrees after them.
            double a = -Math.PI / 2 + i * 2 * Math.PI / points;
            double b = a + Math.PI / points;
            var tip = new SKPoint(cx + (float)Math.Cos(a) * outer, cy + (float)Math.Sin(a) * outer);
            var valley = new SKPoint(cx + (float)Math.Cos(b) * inner, cy + (float)Math.Sin(b) * inner);
            // `twist` shifts the control point round from the tip, so the side from tip to valley
            // is curved while the side to the next tip stays straight. That gives the blades their
            // spin.
            var ctrl = new SKPoint(cx + (float)Math.Cos(a + twist) * outer * 0.45f, cy + (float)Math.Sin(a + twist) * outer * 0.45f);
            if (i == 0)
            {
                path.MoveTo(tip);
            }
            else
            {
                path.LineTo(tip);
            }

            path.QuadTo(ctrl, valley);
        }

        path.Close();
        if (hole > 0)
        {
            path.AddCircle(cx, cy, hole, SKPathDirection.CounterClockwise);
            // With even-odd filling the circle lies inside two outlines and is left empty, which
            // cuts the hole.
            path.FillType = SKPathFillType.EvenOdd;
        }

        return path;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / points;
            // Even steps are tips and odd ones valleys, so `points` = 5 gives ten corners, 36
            // degrees apart, starting at the top.
            float r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(cx + (float)Math.Cos(a) * r, cy + (float)Math.Sin(a) * r);
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path;
    }

    public static SKFont Font(SKTypeface face, float size) => new(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    /// <summary>Draws a text with an outline behind it; returns the advance width.</summary>
    public static float Text(SKCanvas canvas, string text, float x, float y, SKTypeface face, float size, SKColor color,
        SKTextAlign align = SKTextAlign.Center, SKColor? outline = null, float outlineWidth = 0)
    {
        using SKFont font = Font(face, size);
        // Drawn before the fill, so the text covers the inner half of the stroke and only about
        // half of `outlineWidth` shows.
        if (outline is { } o && outlineWidth > 0)
        {
            using SKPaint s = Stroke(o, outlineWidth);
            canvas.DrawText(text, x, y, align, font, s);
        }

        using SKPaint f = Fill(color);
        canvas.DrawText(text, x, y, align, font, f);
        return font.MeasureText(text);
    }

    /// <summary>Shrinks the size until the text fits the width.</summary>
    public static float FitSize(string text, SKTypeface face, float size, float maxWidth)
    {
        using SKFont font = Font(face, size);
        float w = font.MeasureText(text);
        // Text width grows about in proportion to size, so one division is enough: size 20
        // measuring 200 against a limit of 150 gives 15. Text that already fits is never enlarged.
        return w <= maxWidth ? size : size * maxWidth / w;
    }

    /// <summary>Lays out wrapped lines; Japanese breaks anywhere, English at spaces.</summary>
    public static List<string> Wrap(string text, SKTypeface face, float size, float maxWidth)
    {
        using SKFont font = Font(face, size);
        var lines = new List<string>();
        foreach (string para in text.Split('\n'))
        {
            // One space anywhere switches the whole paragraph to breaking at spaces; without any,
            // each character is a token.
            bool spaced = para.Contains(' ');
            string[] tokens = spaced ? para.Split(' ') : para.Select(ch => ch.ToString()).ToArray();
            string line = string.Empty;
            foreach (string token in tokens)
            {
                string candidate = line.Length == 0 ? token : line + (spaced ? " " : string.Empty) + token;
                // A token on an empty line is accepted even if too wide, so no blank line is put
                // before it. A closing mark also stays on the current line, which may then run
                // past `maxWidth`.
                if (line.Length > 0 && font.MeasureText(candidate) > maxWidth && !IsClosingMark(token))
                {
                    lines.Add(line);
                    line = token;
                }
                else
                {
                    line = candidate;
                }
            }

            // Adds the unfinished line; an empty paragraph adds an empty string, so blank lines in
            // the text survive.
            lines.Add(line);
        }

        return lines;
    }

    /// <summary>
    /// Marks and small kana that should not begin a line. The match is on the whole token, so a
    /// mark attached to a word does not count.
    /// </summary>
    private static bool IsClosingMark(string token) => token is "。" or "、" or "」" or "ー" or "！" or "？" or "ゃ" or "ゅ" or "ょ" or "っ" or "ャ" or "ュ" or "ョ" or "ッ";

    /// <summary>A seed that does not change between runs (string.GetHashCode does).</summary>
    public static int Seed(string name)
    {
        // FNV-1a steps over UTF-16 units: XOR first, then a multiplication that wraps at 32 bits.
        // Changing the constants or the order changes the seed of the names and whatever is drawn
        // from it.
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ c) * 16777619;
        }

        // Clears the top bit so that the result is never negative.
        return (int)(h & 0x7fffffff);
    }

    /// <summary>
    /// Null positions spread the colours evenly from start to end; beyond the ends the nearest
    /// colour continues.
    /// </summary>
    public static SKShader Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, null, SKShaderTileMode.Clamp);

    /// <summary>
    /// `pos` needs one entry per colour, or null for even spacing. Past r the last colour
    /// continues, so a glow must end in alpha 0 to have no visible edge.
    /// </summary>
    public static SKShader Radial(float cx, float cy, float r, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, pos, SKShaderTileMode.Clamp);

    public static void GradientRect(SKCanvas canvas, SKRect rect, SKColor top, SKColor bottom)
    {
        // The gradient is tied to the rectangle's own top and bottom, so both colours are reached
        // exactly at its edges wherever it lies.
        using var paint = new SKPaint { Shader = Linear(0, rect.Top, 0, rect.Bottom, top, bottom), IsAntialias = true };
        canvas.DrawRect(rect, paint);
    }

    /// <summary>Copies a region of a picture into a new bitmap (used to downscale for sheets and icons).</summary>
    public static SKBitmap Scaled(SKBitmap source, int width, int height)
    {
        SKBitmap result = NewBitmap(width, height);
        using var canvas = new SKCanvas(result);
        using var image = SKImage.FromBitmap(source);
        using var paint = new SKPaint();
        // Takes the whole source and stretches it to the new size, so a different aspect ratio
        // distorts it. The source is left for its owner to dispose.
        canvas.DrawImage(image, new SKRect(0, 0, source.Width, source.Height), new SKRect(0, 0, width, height),
            new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        return result;
    }
}
