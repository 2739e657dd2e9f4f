/*
 * Draws a fixed set of interface pictures and writes them as PNG files. The Pictures table gives
 * each one a name, a size and a drawing delegate, and AddJobs turns every row into a job that
 * draws it and hands it to the writer. The round home icons are built in two steps, Badge for the
 * disc and then a symbol on top, while frames, masks, plates and marks come from one parameterised
 * method each. Symbols are sized as fractions of the picture's width, so they scale with the size
 * in the table.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>
/// Pictures of the road to the battle under Home/, Stage/ and Party/: the home screen's round
/// button badges, the frames, covers, plates and marks of the area and stage cards, and the
/// party panel. None is 9-sliced: each is drawn at the size its layout shows it.
/// </summary>
internal static class HomeArt
{
    private static readonly SKColor s_cream = Gfx.Hex("#FFF6E4");
    private static readonly SKColor s_blue = Gfx.Hex("#2F6FE0");
    private static readonly SKColor s_orange = Gfx.Hex("#F59A23");
    private static readonly SKColor s_red = Gfx.Hex("#E8413B");
    private static readonly SKColor s_gold = Gfx.Hex("#FFC83A");
    private static readonly SKColor s_green = Gfx.Hex("#2FA84F");

    /// <summary>
    /// Name is also the path given to the writer. Delegates that pass on only w expect a square
    /// picture, so W and H must stay equal in those rows. The selected frames are 16 pixels larger
    /// each way than the masks of the same kind: 416 by 256 against 400 by 240, and 256 by 166
    /// against 240 by 150.
    /// </summary>
    public static readonly (string Name, int W, int H, Action<SKCanvas, int, int> Draw)[] Pictures =
    [
        ("Home/icon_menu", 112, 112, (c, w, h) => { Badge(c, w, s_blue); Menu(c, w); }),
        ("Home/icon_settings", 112, 112, (c, w, h) => { Badge(c, w, s_green); Gear(c, w); }),
        ("Home/icon_hide", 112, 112, (c, w, h) => { Badge(c, w, Gfx.Hex("#6E6A80")); Eye(c, w); }),
        ("Home/icon_party", 112, 112, (c, w, h) => { Badge(c, w, s_blue); Party(c, w); }),
        ("Home/icon_powerup", 112, 112, (c, w, h) => { Badge(c, w, s_red); PowerUp(c, w); }),
        ("Home/icon_allclear", 112, 112, (c, w, h) => { Badge(c, w, s_gold); Crown(c, w); }),
        ("Home/icon_battle", 104, 104, (c, w, h) => Battle(c, w)),
        ("Stage/card_selected", 416, 256, (c, w, h) => CardFrame(c, w, h, s_gold, 10, 30)),
        ("Stage/card_mask", 400, 240, (c, w, h) => Mask(c, w, h, 24)),
        ("Stage/name_plate_on", 300, 56, (c, w, h) => Plate(c, w, h, s_orange)),
        ("Stage/name_plate_off", 300, 56, (c, w, h) => Plate(c, w, h, Gfx.Hex("#2E2A40"))),
        ("Stage/cell_selected", 256, 166, (c, w, h) => CardFrame(c, w, h, s_gold, 9, 22)),
        ("Stage/cell_mask", 240, 150, (c, w, h) => Mask(c, w, h, 16)),
        ("Stage/number_plate", 96, 48, (c, w, h) => Plate(c, w, h, Gfx.Hex("#2E2A40"))),
        ("Stage/mark_cleared", 120, 44, (c, w, h) => Mark(c, w, h, "CLEAR", s_blue)),
        ("Stage/mark_completed", 120, 44, (c, w, h) => Mark(c, w, h, "COMPLETE", s_orange)),
        ("Stage/icon_completed", 56, 56, (c, w, h) => Star(c, w)),
        ("Stage/owned", 150, 50, (c, w, h) => Plate(c, w, h, s_green)),
        ("Party/panel", 1180, 230, (c, w, h) => PartyPanel(c, w, h)),
    ];

    /// <summary>
    /// Only queues the work: nothing is drawn until a job runs. Each job creates and disposes its
    /// own bitmap and canvas.
    /// </summary>
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        foreach (var picture in Pictures)
        {
            var p = picture;
            jobs.Add(() =>
            {
                using SKBitmap b = Gfx.NewBitmap(p.W, p.H);
                using (var c = new SKCanvas(b))
                {
                    // The canvas is disposed at the end of this block, before the writer reads the
                    // bitmap, so all drawing is finished by then.
                    p.Draw(c, p.W, p.H);
                }

                writer.Png(p.Name, b);
            });
        }
    }

    /// <summary>A round badge: a coloured disc in a cream ring with the ink outline.</summary>
    private static void Badge(SKCanvas c, int w, SKColor colour)
    {
        float r = w / 2f;
        using SKPaint shadow = Gfx.Fill(Gfx.Alpha(Gfx.Ink, 0.3f));
        // Moved down by 4 and reduced by 4 in radius, the shadow just reaches the lower edge: at
        // 112 pixels it ends at 60 + 52 = 112.
        c.DrawCircle(r, r + 4, r - 4, shadow);
        using SKPath ring = Gfx.Circle(r, r, r - 5);
        Gfx.FillOutline(c, ring, s_cream, Gfx.Ink, 5);
        using SKPath disc = Gfx.Circle(r, r, r - 14);
        // The gradient runs over exactly the height of the disc, from 14 to w - 14, light at the
        // top and the plain colour at the bottom.
        using var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 14, 0, w - 14, Gfx.Light(colour, 0.25f), colour) };
        c.DrawPath(disc, paint);
        using SKPaint line = Gfx.Stroke(Gfx.Dark(colour, 0.35f), 3);
        c.DrawPath(disc, line);
    }

    private static void Menu(SKCanvas c, int w)
    {
        using SKPaint bar = Gfx.Fill(s_cream);
        for (int i = 0; i < 3; i++)
        {
            // Bars start at 0.34, 0.48 and 0.62 of the width and are 0.07 high, so the gaps are as
            // high as the bars.
            c.DrawRoundRect(w * 0.3f, w * (0.34f + i * 0.14f), w * 0.4f, w * 0.07f, 4, 4, bar);
        }
    }

    private static void Gear(SKCanvas c, int w)
    {
        float r = w / 2f;
        using SKPath teeth = Gfx.Star(r, r, w * 0.27f, w * 0.2f, 8);
        using SKPaint f = Gfx.Fill(s_cream);
        c.DrawPath(teeth, f);
        // Fills the star out to its inner radius, leaving only the eight tips as teeth.
        c.DrawCircle(r, r, w * 0.2f, f);
        using SKPaint hole = Gfx.Fill(s_green);
        // The hole is painted, not cut, in the green of the settings badge. A new badge colour in
        // the table needs the same change here.
        c.DrawCircle(r, r, w * 0.08f, hole);
    }

    private static void Eye(SKCanvas c, int w)
    {
        float r = w / 2f;
        using var lid = new SKPath();
        lid.MoveTo(w * 0.24f, r);
        // A quadratic curve goes only halfway to its control point, so with controls at 0.22 and
        // 0.78 the lid reaches from 0.36 to 0.64 of the height.
        lid.QuadTo(r, w * 0.22f, w * 0.76f, r);
        lid.QuadTo(r, w * 0.78f, w * 0.24f, r);
        lid.Close();
        using SKPaint f = Gfx.Fill(s_cream);
        c.DrawPath(lid, f);
        using SKPaint pupil = Gfx.Fill(Gfx.Ink);
        c.DrawCircle(r, r, w * 0.09f, pupil);
        using SKPaint slash = Gfx.Stroke(s_cream, 7);
        // The slash has the lid's colour, so it stands out across the pupil and beyond the lid,
        // not on the lid itself.
        c.DrawLine(w * 0.28f, w * 0.72f, w * 0.72f, w * 0.28f, slash);
    }

    private static void Party(SKCanvas c, int w)
    {
        using SKPaint back = Gfx.Fill(Gfx.Mix(s_cream, s_blue, 0.35f));
        c.DrawCircle(w * 0.36f, w * 0.4f, w * 0.09f, back);
        c.DrawCircle(w * 0.64f, w * 0.4f, w * 0.09f, back);
        c.DrawRoundRect(w * 0.24f, w * 0.52f, w * 0.24f, w * 0.2f, 10, 10, back);
        c.DrawRoundRect(w * 0.52f, w * 0.52f, w * 0.24f, w * 0.2f, 10, 10, back);
        using SKPaint front = Gfx.Fill(s_cream);
        // The front figure is drawn last and covers the inner edges of the two behind it, which
        // are tinted towards blue to set them back.
        c.DrawCircle(w * 0.5f, w * 0.42f, w * 0.11f, front);
        c.DrawRoundRect(w * 0.34f, w * 0.56f, w * 0.32f, w * 0.2f, 12, 12, front);
    }

    private static void PowerUp(SKCanvas c, int w)
    {
        using var p = new SKPath();
        // Starts at the tip and goes round clockwise: the head spans 0.26 to 0.74 of the width and
        // the shaft 0.4 to 0.6.
        p.MoveTo(w * 0.5f, w * 0.24f);
        p.LineTo(w * 0.74f, w * 0.5f);
        p.LineTo(w * 0.6f, w * 0.5f);
        p.LineTo(w * 0.6f, w * 0.76f);
        p.LineTo(w * 0.4f, w * 0.76f);
        p.LineTo(w * 0.4f, w * 0.5f);
        p.LineTo(w * 0.26f, w * 0.5f);
        p.Close();
        using SKPaint f = Gfx.Fill(s_cream);
        c.DrawPath(p, f);
    }

    private static void Crown(SKCanvas c, int w)
    {
        using var p = new SKPath();
        p.MoveTo(w * 0.26f, w * 0.68f);
        p.LineTo(w * 0.24f, w * 0.34f);
        p.LineTo(w * 0.38f, w * 0.48f);
        p.LineTo(w * 0.5f, w * 0.28f);
        p.LineTo(w * 0.62f, w * 0.48f);
        p.LineTo(w * 0.76f, w * 0.34f);
        p.LineTo(w * 0.74f, w * 0.68f);
        p.Close();
        // Outlined in dark gold instead of ink, to match the gold badge it sits on.
        Gfx.FillOutline(c, p, s_cream, Gfx.Dark(s_gold, 0.45f), 3);
    }

    /// <summary>A shuriken over two crossed blades: the battle button's mark.</summary>
    private static void Battle(SKCanvas c, int w)
    {
        float r = w / 2f;
        using SKPaint blade = Gfx.Stroke(Gfx.Ink, 12);
        // Both ink strokes come before both steel ones, so no dark edge cuts across the crossing.
        // The steel is 6 wide on 12 of ink, leaving 3 on each side, and a little shorter so that
        // ink shows at the ends.
        c.DrawLine(w * 0.18f, w * 0.82f, w * 0.82f, w * 0.18f, blade);
        c.DrawLine(w * 0.18f, w * 0.18f, w * 0.82f, w * 0.82f, blade);
        using SKPaint steel = Gfx.Stroke(Gfx.Hex("#E3EBF2"), 6);
        c.DrawLine(w * 0.2f, w * 0.8f, w * 0.8f, w * 0.2f, steel);
        c.DrawLine(w * 0.2f, w * 0.2f, w * 0.8f, w * 0.8f, steel);
        using SKPath star = Gfx.Shuriken(r, r, w * 0.3f, w * 0.1f, 4, 0.35f, w * 0.05f);
        Gfx.FillOutline(c, star, Gfx.Hex("#E3EBF2"), Gfx.Ink, 4);
    }

    private static void CardFrame(SKCanvas c, int w, int h, SKColor colour, float width, float radius)
    {
        using SKPath p = Gfx.RoundRect(width / 2 + 1, width / 2 + 1, w - width - 2, h - width - 2, radius);
        using SKPaint s = Gfx.Stroke(colour, width);
        // A stroke lies half on each side of its path, so the path is inset by half the width plus
        // 1. At width 10 it runs at 6 and the stroke covers 1 to 11, which keeps it whole inside
        // the picture.
        c.DrawPath(p, s);
    }

    /// <summary>A white cover in the card's rounded shape, tinted when drawn.</summary>
    private static void Mask(SKCanvas c, int w, int h, float radius)
    {
        using SKPath p = Gfx.RoundRect(4, 4, w - 8, h - 8, radius);
        using SKPaint f = Gfx.Fill(SKColors.White);
        c.DrawPath(p, f);
    }

    private static void Plate(SKCanvas c, int w, int h, SKColor colour)
    {
        using SKPath p = Gfx.RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2f);
        // The radius is half the plate's height, which makes the ends half circles. No text is
        // drawn here, so names and numbers are not part of the picture.
        Gfx.FillOutline(c, p, colour, Gfx.Ink, 4);
    }

    private static void Mark(SKCanvas c, int w, int h, string text, SKColor colour)
    {
        using SKPath p = Gfx.RoundRect(2, 2, w - 4, h - 4, 12);
        Gfx.FillOutline(c, p, colour, Gfx.Ink, 3);
        float size = Gfx.FitSize(text, Gfx.HeavyFace, h * 0.6f, w - 16);
        // The baseline uses the fitted size, not the asked one, so a longer word that had to
        // shrink stays centred in height.
        Gfx.Text(c, text, w / 2f, h / 2f + size * 0.36f, Gfx.HeavyFace, size, SKColors.White);
    }

    private static void Star(SKCanvas c, int w)
    {
        using SKPath p = Gfx.Star(w / 2f, w / 2f + 2, w * 0.46f, w * 0.2f, 5);
        // The centre was set 2 pixels below the middle, because a five-pointed star standing on
        // two points reaches less far down than up.
        Gfx.FillOutline(c, p, s_gold, Gfx.Ink, 3);
    }

    private static void PartyPanel(SKCanvas c, int w, int h)
    {
        using SKPath p = Gfx.RoundRect(3, 3, w - 6, h - 6, 28);
        Gfx.FillOutline(c, p, Gfx.Alpha(Gfx.Hex("#2E2A40"), 0.78f), Gfx.Ink, 5);
        using SKPaint g = Gfx.Stroke(Gfx.Alpha(s_gold, 0.8f), 3);
        // The gold line lies 8 pixels inside the panel's edge and its radius is 8 smaller, 20
        // against 28, so the two corners run parallel.
        c.DrawRoundRect(11, 11, w - 22, h - 22, 20, 20, g);
    }
}
