/*
 * Paints the four parameter badges, the glow ring and the spark, and queues one PNG job for each.
 * Pictures holds name, size and painter; AddJobs turns each entry into a closure that paints a
 * fresh bitmap and passes it to the writer. The badge painters call Badge first for the round
 * ground and then draw their mark over it. Badge scales with the size it is given, but the marks
 * use fixed coordinates laid out for 160 x 160, so changing a badge's size in the table means
 * redrawing its mark too.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>The power-up screens' own pictures under PowerUp/: the four fort parameter badges and the effect's ring and spark.</summary>
internal static class PowerUpArt
{
    private static readonly SKColor s_cream = Gfx.Hex("#FFF6E4");
    private static readonly SKColor s_blue = Gfx.Hex("#2F6FE0");
    private static readonly SKColor s_red = Gfx.Hex("#E8413B");
    private static readonly SKColor s_orange = Gfx.Hex("#F59A23");
    private static readonly SKColor s_gold = Gfx.Hex("#FFC83A");
    private static readonly SKColor s_green = Gfx.Hex("#2FA84F");

    /// <summary>Name, size, painter.</summary>
    public static readonly (string Name, int W, int H, Action<SKCanvas, int, int> Draw)[] Pictures =
    [
        ("param_max_level", 160, 160, (c, w, h) => MaxLevel(c, w, h)),
        ("param_fort_hp", 160, 160, (c, w, h) => FortHp(c, w, h)),
        ("param_party_slot", 160, 160, (c, w, h) => PartySlot(c, w, h)),
        ("param_cost_bonus", 160, 160, (c, w, h) => CostBonus(c, w, h)),
        ("effect_ring", 256, 256, (c, w, h) => Ring(c, w, h)),
        ("effect_spark", 48, 48, (c, w, h) => { using SKPath s = Gfx.Star(24, 24, 22, 7, 4); Gfx.FillOutline(c, s, s_gold, Gfx.Alpha(SKColors.White, 0.9f), 2); }),
    ];

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        foreach (var picture in Pictures)
        {
            var p = picture;
            jobs.Add(() =>
            {
                using SKBitmap b = Gfx.NewBitmap(p.W, p.H);
                // Closing the canvas before the Png call makes sure the bitmap holds the finished
                // picture.
                using (var c = new SKCanvas(b))
                {
                    p.Draw(c, p.W, p.H);
                }

                // Names in this table carry no folder, so it is added here.
                writer.Png("PowerUp/" + p.Name, b);
            });
        }
    }

    // A round badge in the parameter's colour; each picture draws its mark on top.
    private static void Badge(SKCanvas c, int w, int h, SKColor colour)
    {
        using SKPath shadow = Gfx.Circle(w / 2f, h / 2f + 5, w / 2f - 8);
        using SKPaint sp = Gfx.Fill(Gfx.Alpha(Gfx.Ink, 0.3f));
        // Drawn first and 5 pixels lower than the disc, so that only its lower rim stays visible.
        c.DrawPath(shadow, sp);
        using SKPath disc = Gfx.Circle(w / 2f, h / 2f, w / 2f - 8);
        using (var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 0, 0, h, Gfx.Light(colour, 0.3f), colour) })
        {
            c.DrawPath(disc, paint);
        }

        using SKPaint line = Gfx.Stroke(Gfx.Ink, 6);
        // The outline goes over the gradient; at 160 pixels the disc's radius is 72, and with half
        // the stroke it reaches 75, inside the 80 available.
        c.DrawPath(disc, line);
        using SKPaint ring = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.45f), 4);
        c.DrawCircle(w / 2f, h / 2f, w / 2f - 18, ring);
    }

    // Three rising steps with an arrow: the highest level in battle.
    private static void MaxLevel(SKCanvas c, int w, int h)
    {
        Badge(c, w, h, s_orange);
        for (int i = 0; i < 3; i++)
        {
            // The top rises 22 pixels a step while the height, 124 - top, grows to match, so the
            // steps share a floor at y = 124: tops are 104, 82 and 60.
            float x = 34 + i * 30;
            float top = 104 - i * 22;
            using SKPath step = Gfx.RoundRect(x, top, 26, 124 - top, 5);
            Gfx.FillOutline(c, step, s_cream, Gfx.Ink, 4);
        }

        using var arrow = new SKPath();
        // Clockwise from the tip. The shaft reaches down to y = 74, over the third step's top at
        // 60, so the arrow has to be drawn after the steps.
        arrow.MoveTo(118, 30);
        arrow.LineTo(136, 54);
        arrow.LineTo(124, 54);
        arrow.LineTo(124, 74);
        arrow.LineTo(112, 74);
        arrow.LineTo(112, 54);
        arrow.LineTo(100, 54);
        arrow.Close();
        Gfx.FillOutline(c, arrow, s_gold, Gfx.Ink, 4);
    }

    // A small fort with a heart: the fort's hit points.
    private static void FortHp(SKCanvas c, int w, int h)
    {
        Badge(c, w, h, s_green);
        using SKPath wall = Gfx.RoundRect(40, 62, 80, 60, 6);
        Gfx.FillOutline(c, wall, Gfx.Hex("#C8A070"), Gfx.Ink, 4);
        // Four merlons 14 wide at a pitch of 22 start at x = 40, 62, 84 and 106, so the last ends
        // at 120, flush with the wall. They reach down to y = 66 and overlap the wall's top edge
        // by 4 pixels.
        for (int i = 0; i < 4; i++)
        {
            using SKPath merlon = Gfx.RoundRect(40 + i * 22, 48, 14, 18, 3);
            Gfx.FillOutline(c, merlon, Gfx.Hex("#C8A070"), Gfx.Ink, 4);
        }

        using var heart = new SKPath();
        // Two mirrored curves run from the bottom point (80, 112) to the notch (80, 82) and back;
        // keep their control points symmetric around x = 80.
        heart.MoveTo(80, 112);
        heart.CubicTo(50, 92, 60, 70, 80, 82);
        heart.CubicTo(100, 70, 110, 92, 80, 112);
        heart.Close();
        Gfx.FillOutline(c, heart, s_red, Gfx.Ink, 4);
    }

    // Three figures side by side: the party's slots.
    private static void PartySlot(SKCanvas c, int w, int h)
    {
        Badge(c, w, h, s_blue);
        // The middle figure comes last because it is larger and overlaps its neighbours: its body
        // spans x 62 to 98, while the left one ends at 66.4.
        foreach ((float x, float s) in new[] { (52f, 0.8f), (108f, 0.8f), (80f, 1f) })
        {
            using SKPath body = Gfx.RoundRect(x - 18 * s, 88 - 4 * s, 36 * s, 38 * s, 14 * s);
            Gfx.FillOutline(c, body, Gfx.Hex("#3A3458"), Gfx.Ink, 4);
            using SKPath head = Gfx.Circle(x, 70 - 6 * s, 17 * s);
            Gfx.FillOutline(c, head, Gfx.Hex("#F4D2B0"), Gfx.Ink, 4);
            using SKPaint band = Gfx.Stroke(s_red, 5 * s);
            // Head centre and band both shift by 6 * s, so the band stays 10 pixels above the
            // head's centre at either scale.
            c.DrawLine(x - 15 * s, 60 - 6 * s, x + 15 * s, 60 - 6 * s, band);
        }
    }

    // An hourglass of blue cost drops with a plus: the refill rate.
    private static void CostBonus(SKCanvas c, int w, int h)
    {
        Badge(c, w, h, Gfx.Hex("#7A4FD0"));
        using var drop = new SKPath();
        // One drop, symmetric around x = 72, traced from its tip down the right side and back up
        // the left.
        drop.MoveTo(72, 34);
        drop.CubicTo(96, 66, 104, 82, 104, 96);
        drop.CubicTo(104, 114, 90, 126, 72, 126);
        drop.CubicTo(54, 126, 40, 114, 40, 96);
        drop.CubicTo(40, 82, 48, 66, 72, 34);
        drop.Close();
        Gfx.FillOutline(c, drop, Gfx.Hex("#5AD0FF"), Gfx.Ink, 4);
        using SKPaint shine = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.6f));
        c.DrawOval(58, 92, 7, 12, shine);
        using SKPath plus = new();
        // The two bars cross around (114, 70). Winding fill counts the crossing as inside, and
        // Simplify merges the bars into one shape, so the outline does not cut through the middle.
        // If Simplify gives null, a plain copy is used.
        plus.AddRect(new SKRect(108, 52, 120, 88));
        plus.AddRect(new SKRect(96, 64, 132, 76));
        plus.FillType = SKPathFillType.Winding;
        using SKPath merged = plus.Simplify() ?? new SKPath(plus);
        Gfx.FillOutline(c, merged, s_gold, Gfx.Ink, 3);
    }

    // A glowing ring, white at its edge, fading inwards; tinted by the layout.
    private static void Ring(SKCanvas c, int w, int h)
    {
        float r = w / 2f - 6;
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = Gfx.Radial(w / 2f, h / 2f, r, [SKColors.White.WithAlpha(0), Gfx.Alpha(s_gold, 0.35f), SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.7f, 0.9f, 1f]),
        };
        // For w = 256 the radius is 122: the glow turns from clear to faint gold at 85 pixels,
        // peaks in white at 110 and is clear again at 122, so the circle shows no hard edge.
        c.DrawCircle(w / 2f, h / 2f, r, glow);
    }
}
