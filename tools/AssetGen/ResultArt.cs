/*
 * Queues three result-screen pictures as deferred jobs: nothing is drawn until a job in the list
 * runs. A job goes through Write, which makes a bitmap, hands a canvas over it to a drawing
 * method, closes the canvas and then passes the bitmap to the AssetWriter. RareGlow and Ribbon
 * only draw; they take their measures from the width and height they receive, so the sizes are set
 * in AddJobs. Both ribbons share one shape and differ only in colour.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>
/// The result screen's pictures under Result/: the gold glow behind a rare reward and the ribbon
/// behind the victory and defeat words, in the UI kit's flat style.
/// </summary>
internal static class ResultArt
{
    private static readonly SKColor s_gold = Gfx.Hex("#FFC83A");
    private static readonly SKColor s_cream = Gfx.Hex("#FFF6E4");

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        jobs.Add(() => Write(writer, "Result/rare_glow", 240, 240, RareGlow));
        jobs.Add(() => Write(writer, "Result/ribbon_victory", 640, 120, (c, w, h) => Ribbon(c, w, h, Gfx.Hex("#E8413B"))));
        jobs.Add(() => Write(writer, "Result/ribbon_defeat", 640, 120, (c, w, h) => Ribbon(c, w, h, Gfx.Hex("#4A5A86"))));
    }

    private static void Write(AssetWriter writer, string name, int width, int height, Action<SKCanvas, int, int> draw)
    {
        using SKBitmap b = Gfx.NewBitmap(width, height);
        // The canvas is disposed before the bitmap is written, so drawing has ended by then; the
        // bitmap itself lives until Write returns.
        using (var c = new SKCanvas(b))
        {
            draw(c, width, height);
        }

        writer.Png(name, b);
    }

    // Soft rays and a halo that fade out before the edge, so the square never shows.
    private static void RareGlow(SKCanvas c, int w, int h)
    {
        // Half the width serves as centre and radius on both axes, so the canvas has to be square:
        // 240 gives a circle about (120, 120) that touches the four sides.
        float r = w / 2f;
        using (var halo = new SKPaint { IsAntialias = true })
        {
            // The last stop has zero alpha at the full radius, which is what makes the picture
            // vanish at its edge.
            halo.Shader = Gfx.Radial(r, r, r, [Gfx.Alpha(s_cream, 0.95f), Gfx.Alpha(s_gold, 0.7f), Gfx.Alpha(s_gold, 0f)], [0f, 0.45f, 1f]);
            c.DrawCircle(r, r, r, halo);
        }

        using var rays = Gfx.Star(r, r, r * 0.98f, r * 0.42f, 12);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = Gfx.Radial(r, r, r, [Gfx.Alpha(s_cream, 0.9f), Gfx.Alpha(s_gold, 0.55f), Gfx.Alpha(s_gold, 0f)], [0f, 0.55f, 1f]);
        c.DrawPath(rays, paint);
    }

    // A banner with folded tails; the word is drawn over it by the screen in its language.
    private static void Ribbon(SKCanvas c, int w, int h, SKColor colour)
    {
        // The proportions follow the height: for h = 120, tail is 66, top 14.4 and bottom 105.6.
        float tail = h * 0.55f;
        float top = h * 0.12f;
        float bottom = h * 0.88f;
        using var back = new SKPath();
        // The tails hang lower than the front and reach in to 92.4, while the front starts at 66,
        // so their inner ends stay hidden beneath it. The last point, at half of tail, cuts the
        // notch.
        back.MoveTo(0, top + h * 0.12f);
        back.LineTo(tail * 1.4f, top + h * 0.12f);
        back.LineTo(tail * 1.4f, bottom + h * 0.1f);
        back.LineTo(0, bottom + h * 0.1f);
        back.LineTo(tail * 0.5f, (top + bottom) / 2 + h * 0.11f);
        back.Close();
        using var backRight = new SKPath();
        // Mirrors the left tail by replacing x with w - x; a change to one side has to be repeated
        // here.
        backRight.MoveTo(w, top + h * 0.12f);
        backRight.LineTo(w - tail * 1.4f, top + h * 0.12f);
        backRight.LineTo(w - tail * 1.4f, bottom + h * 0.1f);
        backRight.LineTo(w, bottom + h * 0.1f);
        backRight.LineTo(w - tail * 0.5f, (top + bottom) / 2 + h * 0.11f);
        backRight.Close();
        var dark = Gfx.Dark(colour, 0.35f);
        Gfx.FillOutline(c, back, dark, Gfx.Ink, 4);
        Gfx.FillOutline(c, backRight, dark, Gfx.Ink, 4);
        // Drawn after the tails because it must cover their inner ends.
        using var front = Gfx.RoundRect(tail, top, w - tail * 2, bottom - top, 10);
        Gfx.FillOutline(c, front, colour, Gfx.Ink, 5);
        using var shine = new SKPaint { IsAntialias = true, Color = Gfx.Alpha(SKColors.White, 0.18f) };
        c.DrawRect(tail + 10, top + 8, w - tail * 2 - 20, (bottom - top) * 0.3f, shine);
        using var stitch = Gfx.Stroke(Gfx.Alpha(s_gold, 0.9f), 3);
        stitch.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        c.DrawRect(tail + 10, top + 10, w - tail * 2 - 20, bottom - top - 20, stitch);
    }
}
