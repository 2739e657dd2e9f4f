/*
 * Paints six square button icons and queues one PNG job for each. Pictures pairs an output name
 * with a painter, and AddJobs wraps each pair in a closure that makes a bitmap, paints it and
 * hands it to the writer, so nothing is drawn until a job runs. Painters place shapes as fractions
 * of the width they get, but outline widths are fixed pixels, so changing Size alters how heavy
 * the ink looks.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>
/// The glyphs on the menu's buttons under Menu/: cream marks with the ink outline, drawn at the
/// size the buttons show them, on a transparent ground so they sit on any button colour.
/// </summary>
internal static class MenuArt
{
    private const int Size = 80;
    private static readonly SKColor s_cream = Gfx.Hex("#FFF6E4");
    private static readonly SKColor s_gold = Gfx.Hex("#FFC83A");

    public static readonly (string Name, Action<SKCanvas, int> Draw)[] Pictures =
    [
        ("Menu/icon_option", Gear),
        ("Menu/icon_help", (c, w) => Letter(c, w, "?")),
        ("Menu/icon_collection", Book),
        ("Menu/icon_information", (c, w) => Letter(c, w, "i")),
        ("Menu/icon_privacy", Shield),
        ("Menu/icon_about", Moon),
    ];

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        foreach (var picture in Pictures)
        {
            var p = picture;
            jobs.Add(() =>
            {
                using SKBitmap b = Gfx.NewBitmap(Size, Size);
                // The canvas is disposed before writer.Png gets the bitmap, so drawing is finished
                // by then.
                using (var c = new SKCanvas(b))
                {
                    p.Draw(c, Size);
                }

                writer.Png(p.Name, b);
            });
        }
    }

    private static void Gear(SKCanvas c, int w)
    {
        float r = w / 2f;
        using SKPath teeth = Gfx.Star(r, r, w * 0.44f, w * 0.33f, 8);
        Gfx.FillOutline(c, teeth, s_cream, Gfx.Ink, 4);
        using SKPath hole = Gfx.Circle(r, r, w * 0.13f);
        // The hole is painted over the teeth in blue, not cut out, so the button's colour does not
        // show through.
        Gfx.FillOutline(c, hole, Gfx.Hex("#2F6FE0"), Gfx.Ink, 4);
    }

    private static void Letter(SKCanvas c, int w, string letter)
    {
        float r = w / 2f;
        using SKPath disc = Gfx.Circle(r, r, w * 0.44f);
        Gfx.FillOutline(c, disc, s_cream, Gfx.Ink, 4);
        // With w = 80 the text is placed at x 40, y 56, which is 16 pixels below the disc's
        // centre.
        Gfx.Text(c, letter, r, r + w * 0.2f, Gfx.HeavyFace, w * 0.58f, Gfx.Hex("#2F6FE0"));
    }

    private static void Book(SKCanvas c, int w)
    {
        using SKPath cover = Gfx.RoundRect(w * 0.14f, w * 0.12f, w * 0.72f, w * 0.76f, 8);
        Gfx.FillOutline(c, cover, s_cream, Gfx.Ink, 4);
        using SKPaint spine = Gfx.Fill(Gfx.Hex("#E8413B"));
        // Drawn after the cover, and 2.4 pixels inside its left edge at w = 80, so it does not
        // hide the ink outline.
        c.DrawRect(w * 0.17f, w * 0.15f, w * 0.14f, w * 0.7f, spine);
        using SKPaint lines = Gfx.Stroke(Gfx.Ink, 4);
        c.DrawLine(w * 0.4f, w * 0.34f, w * 0.76f, w * 0.34f, lines);
        c.DrawLine(w * 0.4f, w * 0.5f, w * 0.76f, w * 0.5f, lines);
        c.DrawLine(w * 0.4f, w * 0.66f, w * 0.66f, w * 0.66f, lines);
    }

    private static void Shield(SKCanvas c, int w)
    {
        using var shield = new SKPath();
        shield.MoveTo(w * 0.5f, w * 0.08f);
        shield.LineTo(w * 0.86f, w * 0.22f);
        // The two curves meet at the bottom point; the x values 0.86 and 0.14 mirror around 0.5,
        // so change them in pairs.
        shield.QuadTo(w * 0.86f, w * 0.72f, w * 0.5f, w * 0.92f);
        shield.QuadTo(w * 0.14f, w * 0.72f, w * 0.14f, w * 0.22f);
        shield.Close();
        Gfx.FillOutline(c, shield, s_cream, Gfx.Ink, 4);
        using var tick = new SKPath();
        tick.MoveTo(w * 0.32f, w * 0.5f);
        tick.LineTo(w * 0.46f, w * 0.64f);
        tick.LineTo(w * 0.7f, w * 0.36f);
        using SKPaint line = Gfx.Stroke(Gfx.Hex("#2FA84F"), 8);
        c.DrawPath(tick, line);
    }

    private static void Moon(SKCanvas c, int w)
    {
        using var moon = new SKPath();
        moon.AddCircle(w * 0.46f, w * 0.52f, w * 0.38f);
        using var bite = new SKPath();
        bite.AddCircle(w * 0.64f, w * 0.4f, w * 0.3f);
        using SKPath crescent = moon.Op(bite, SKPathOp.Difference);
        // Taking away a circle up and to the right leaves the crescent thickest at lower left; the
        // star is centred in the space this frees.
        Gfx.FillOutline(c, crescent, s_gold, Gfx.Ink, 4);
        using SKPath star = Gfx.Star(w * 0.76f, w * 0.26f, w * 0.13f, w * 0.05f, 4);
        Gfx.FillOutline(c, star, s_cream, Gfx.Ink, 3);
    }
}
