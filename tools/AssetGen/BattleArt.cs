/*
 * Paints the battle's ground, bar and banner pictures in code and hands them to the asset writer
 * under their UI names. AddJobs only queues closures, so nothing is drawn until a caller runs
 * them. Each closure gets a new bitmap from one of the drawing methods, writes it and disposes it.
 * The class has no fields, so the writer is the one object the jobs share here. A drawing method
 * disposes its canvas but returns the bitmap, which then belongs to the caller.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>Field pieces of the battle: the units' ground shadow, the special attack's area band and the end banners.</summary>
internal static class BattleArt
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        // The using in the job frees the bitmap once Png returns, so the writer has to be done
        // with the pixels by then.
        jobs.Add(() =>
        {
            using SKBitmap b = Shadow(96, 28);
            writer.Png("UI/unit_shadow", b);
        });
        jobs.Add(() =>
        {
            using SKBitmap b = BarFill(Gfx.Hex("#7CE06A"), Gfx.Hex("#2E9E48"));
            writer.Png("UI/unit_hp_fill_player", b);
        });
        jobs.Add(() =>
        {
            using SKBitmap b = BarFill(Gfx.Hex("#FF7A6A"), Gfx.Hex("#C2302A"));
            writer.Png("UI/unit_hp_fill_enemy", b);
        });
        jobs.Add(() =>
        {
            using SKBitmap b = AreaBand(256, 64);
            writer.Png("UI/special_area", b);
        });
        jobs.Add(() =>
        {
            using SKBitmap b = Banner(Gfx.Hex("#F2B233"), Gfx.Hex("#C23A22"));
            writer.Png("UI/banner_win", b);
        });
        jobs.Add(() =>
        {
            using SKBitmap b = Banner(Gfx.Hex("#6F86B8"), Gfx.Hex("#2C3558"));
            writer.Png("UI/banner_lose", b);
        });
    }

    // A soft dark ellipse, densest at the feet.
    public static SKBitmap Shadow(int w, int h)
    {
        SKBitmap b = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(b);
        // Squashes the drawing vertically about the middle row, so a plain circle and its radial
        // gradient become an ellipse together. At 96 by 28 the factor is 28/96, and the radius of
        // 48 shrinks to 14, exactly half the height.
        c.Scale(1, h / (float)w, 0, h / 2f);
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = Gfx.Radial(w / 2f, h / 2f, w / 2f, [Gfx.Alpha(Gfx.Ink, 0.7f), Gfx.Alpha(Gfx.Ink, 0.45f), Gfx.Alpha(Gfx.Ink, 0f)], [0f, 0.55f, 1f]),
        };
        c.DrawCircle(w / 2f, h / 2f, w / 2f, p);
        return b;
    }

    // The inner part of a unit's hit-point bar (it sits inside UI/unit_hp_frame), with a light top edge.
    public static SKBitmap BarFill(SKColor light, SKColor dark)
    {
        const int w = 64, h = 12;
        SKBitmap b = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(b);
        using SKPath p = Gfx.RoundRect(2, 2, w - 4, h - 4, 4);
        // The gradient runs from y 2 to h - 2, the same span as the inset shape, so the light edge
        // and the dark colour fall on the visible rim and not in the empty margin.
        using var fill = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 2, 0, h - 2, Gfx.Light(light, 0.4f), light, dark) };
        c.DrawPath(p, fill);
        return b;
    }

    // A glowing ground band with chevrons pointing into the enemy ranks; drawn white, tinted by the layout.
    public static SKBitmap AreaBand(int w, int h)
    {
        SKBitmap b = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(b);
        using (var glow = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 0, 0, h, Gfx.Hex("#FF5A3C").WithAlpha(0), Gfx.Hex("#FF5A3C").WithAlpha(150), Gfx.Hex("#FF5A3C").WithAlpha(0)) })
        {
            c.DrawRoundRect(0, 0, w, h, h / 2f, h / 2f, glow);
        }

        // The core fills the middle half of the height, 16 to 48 when h is 64, and lies over the
        // glow that fades out above and below it.
        using (var core = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, h * 0.25f, 0, h * 0.75f, Gfx.Hex("#FFB347").WithAlpha(90), Gfx.Hex("#FFE08A").WithAlpha(200), Gfx.Hex("#FFB347").WithAlpha(90)) })
        {
            c.DrawRoundRect(6, h * 0.25f, w - 12, h * 0.5f, h * 0.25f, h * 0.25f, core);
        }

        using SKPaint edge = Gfx.Stroke(Gfx.Hex("#FFF3C4").WithAlpha(230), 3);
        c.DrawRoundRect(6, h * 0.25f, w - 12, h * 0.5f, h * 0.25f, h * 0.25f, edge);
        using SKPaint chevron = Gfx.Stroke(Gfx.Hex("#FFFFFF").WithAlpha(170), 4);
        // At a width of 256 the chevrons start at x 24, 60, 96, 132, 168 and 204. The next, 240,
        // fails x < 232, which keeps the tips clear of the rounded right end.
        for (int x = 24; x < w - 24; x += 36)
        {
            c.DrawLine(x, h * 0.34f, x + 10, h * 0.5f, chevron);
            c.DrawLine(x + 10, h * 0.5f, x, h * 0.66f, chevron);
        }

        return b;
    }

    // A wide ribbon with folded ends for the end-of-battle title.
    public static SKBitmap Banner(SKColor main, SKColor dark)
    {
        const int w = 1100, h = 220;
        SKBitmap b = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(b);
        // The tails go first because the body, from x 100 to 1000, must cover their inner 50
        // pixels. They reach down to y 200, 20 below the body, so they look folded behind it.
        using (var tails = new SKPath())
        {
            tails.MoveTo(0, 60); tails.LineTo(150, 60); tails.LineTo(150, 200); tails.LineTo(0, 200); tails.LineTo(50, 130); tails.Close();
            tails.MoveTo(w, 60); tails.LineTo(w - 150, 60); tails.LineTo(w - 150, 200); tails.LineTo(w, 200); tails.LineTo(w - 50, 130); tails.Close();
            Gfx.FillOutline(c, tails, Gfx.Dark(dark, 0.2f), Gfx.Ink, 6);
        }

        using (SKPath body = Gfx.RoundRect(100, 20, w - 200, 160, 18))
        {
            using var fill = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 20, 0, 180, Gfx.Light(main, 0.35f), main, Gfx.Dark(main, 0.25f)) };
            c.DrawPath(body, fill);
            using SKPaint outline = Gfx.Stroke(Gfx.Ink, 7);
            c.DrawPath(body, outline);
        }

        using SKPaint trim = Gfx.Stroke(Gfx.Light(main, 0.6f), 4);
        c.DrawLine(130, 40, w - 130, 40, trim);
        c.DrawLine(130, 160, w - 130, 160, trim);
        using SKPaint stars = Gfx.Fill(Gfx.Light(main, 0.7f));
        foreach (float x in new[] { 160f, w - 160f })
        {
            using SKPath s = Gfx.Shuriken(x, 100, 26, 8, 4, 0.35f);
            c.DrawPath(s, stars);
        }

        return b;
    }
}
