/*
 * Paints the battle backgrounds procedurally and queues the jobs that save them as PNG files. A
 * job calls Back or Front, which take the light and weather from the stage's Mood, then stack
 * scenery from far to near through the private painters. Coordinates are in a fixed 2560 x 800
 * space, and the canvas scale adapts them to the bitmap. Within one picture a single Random is
 * handed from painter to painter, so adding, removing or reordering a random draw moves whatever
 * is scattered after it. The two layers share the ground colour and the horizon, and have to keep
 * agreeing on both to fit together.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>
/// The two layers of every stage's battle background. Both are 2560 x 800: the back layer is the
/// sky and the far scenery, the front layer the ground the lanes run on (transparent above the
/// horizon at y 400, counted from the top).
/// </summary>
internal static class Backgrounds
{
    /// <summary>
    /// The design space that the painters' numbers are written in. Back and Front can produce
    /// another bitmap size, but these stay the units for drawing.
    /// </summary>
    public const int Width = 2560;
    public const int Height = 800;
    public const int Horizon = 400;

    /// <summary>
    /// Entry 0 belongs to area 1, so look up with area - 1. The order matches the area cases in the
    /// switches below.
    /// </summary>
    public static readonly string[] AreaNames = ["bamboo village", "cherry-blossom castle town", "misty mountain pass", "harbour", "snowy temple", "volcanic fortress"];

    /// <summary>
    /// Adds 60 jobs, two for each of 6 x 5 stages. Inserting at index 0 puts them ahead of jobs
    /// already in the list and in reverse order: the front layer of 0605 ends up first and the back
    /// layer of 0101 last of the sixty.
    /// </summary>
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        for (int area = 1; area <= 6; area++)
        {
            for (int stage = 1; stage <= 5; stage++)
            {
                // A for loop has one variable for all its rounds, so the lambdas need these
                // copies. Without them, jobs run after the loops would see area 7 and stage 6.
                int a = area, s = stage;
                // Two digits each, so area 1 stage 3 becomes "0103".
                string id = $"{a:00}{s:00}";
                jobs.Insert(0, () =>
                {
                    using SKBitmap back = Back(a, s);
                    writer.Png($"StageBg/bg_battle_{id}_back", back);
                });
                jobs.Insert(0, () =>
                {
                    using SKBitmap front = Front(a, s);
                    writer.Png($"StageBg/bg_battle_{id}_front", front);
                });
            }
        }
    }

    /// <summary>
    /// Brings a daylight colour into the stage's mood: tint first, then darken at night. The "is
    /// var t" test matches whatever the mix returns and only names it, so the choice rests on
    /// m.Night alone. Colours that bypass this method, such as lava, keep their strength at night.
    /// </summary>
    private static SKColor Lit(SKColor c, Mood m) => Gfx.Mix(c, m.Tint, m.TintAmount) is var t && m.Night ? Gfx.Dark(t, 0.35f) : t;

    /// <summary>
    /// Paints the opaque back layer in painter's order: sky, disc, stars, clouds, scenery, haze,
    /// ground, weather. The caller owns the returned bitmap and has to dispose it, as the jobs do.
    /// </summary>
    public static SKBitmap Back(int area, int stage, int width = Width, int height = Height)
    {
        Mood m = Mood.ForStage(area, stage);
        // The seed text names layer, area and stage, so the two layers of a stage start from
        // different texts and their scatter is not tied together.
        var random = new Random(Gfx.Seed($"back{area}{stage}"));
        SKBitmap bitmap = Gfx.NewBitmap(width, height);
        using var c = new SKCanvas(bitmap);
        // Lets the code below ignore the real size: a 1280 x 400 bitmap gets a factor of 0.5 both
        // ways. A size with another aspect ratio stretches the picture.
        c.Scale(width / (float)Width, height / (float)Height);
        Gfx.GradientRect(c, new SKRect(0, 0, Width, Height), m.SkyTop, m.SkyBottom);

        // Sun or moon.
        if (m.Weather != Weather.Rain || m.Night)
        {
            // The disc moves right with the stage, from x 780 at stage 1 to 2300 at stage 5, and
            // hangs lower at sunset. Rain by day hides it, while a rainy night still has its moon.
            float sx = 400 + stage * 380, sy = m.Name == "sunset" ? 330 : 150;
            SKColor disc = m.Night ? Gfx.Hex("#FFF2C0") : m.Name == "sunset" ? Gfx.Hex("#FFE08A") : Gfx.Hex("#FFFBE8");
            using var halo = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(sx, sy, 180, [Gfx.Alpha(disc, 0.5f), Gfx.Alpha(disc, 0)]) };
            c.DrawCircle(sx, sy, 180, halo);
            using SKPaint sun = Gfx.Fill(disc);
            c.DrawCircle(sx, sy, m.Night ? 46 : 60, sun);
            // Cuts a crescent by painting a sky-coloured circle over the moon. Its centre lies
            // about 22 units to the upper right and its radius is 40, so it reaches past the
            // moon's 46 on that side and leaves the lit sickle at the lower left.
            if (m.Night)
            {
                using SKPaint cut = Gfx.Fill(Gfx.Mix(m.SkyTop, m.SkyBottom, 0.3f));
                c.DrawCircle(sx + 20, sy - 10, 40, cut);
            }
        }

        if (m.Night)
        {
            using SKPaint star = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.8f));
            // Stars stay above y 320 and have a radius of 1 or 2. They come before the clouds and
            // scenery, which therefore cover them.
            for (int i = 0; i < 120; i++)
            {
                c.DrawCircle(random.Next(Width), random.Next(320), 1 + random.Next(2), star);
            }
        }

        // Nine clouds with centres from y 60 to 299, in front of the disc and behind the scenery.
        Clouds(c, random, m, 9, 60, 300);

        // Within a case the calls run from far to near, because later shapes cover earlier ones.
        // Area 6 is handled by the default branch.
        switch (area)
        {
            case 1:
                Ridge(c, random, 280, 90, Lit(Gfx.Hex("#7FBF8A"), m), 7);
                Ridge(c, random, 330, 60, Lit(Gfx.Hex("#5AA46A"), m), 11);
                Bamboo(c, random, 360, 40, Lit(Gfx.Hex("#3E8E50"), m), 0.7f);
                Houses(c, random, 390, Lit(Gfx.Hex("#C89A5A"), m), Lit(Gfx.Hex("#6D5A3A"), m), 6);
                break;
            case 2:
                Ridge(c, random, 300, 70, Lit(Gfx.Hex("#9FB7D8"), m), 6);
                Castle(c, 1280, 380, 1.2f, Lit(Gfx.Hex("#F4F1EA"), m), Lit(Gfx.Hex("#3D4A66"), m));
                Blossoms(c, random, 395, Lit(Gfx.Hex("#FFB7D0"), m), 16);
                break;
            case 3:
                Peaks(c, random, 150, Lit(Gfx.Hex("#A9B8CC"), m), 5, 260);
                Peaks(c, random, 230, Lit(Gfx.Hex("#7D90AA"), m), 7, 200);
                Pines(c, random, 385, Lit(Gfx.Hex("#3F5F58"), m), 40);
                break;
            case 4:
                // The water has to come first, since the boats and the gate stand in it.
                Sea(c, m);
                Boats(c, random, m);
                Torii(c, 1500, 395, 1.0f, Lit(Gfx.Hex("#E2452F"), m));
                break;
            case 5:
                Peaks(c, random, 160, Lit(Gfx.Hex("#E8EEF6"), m), 5, 240, snowCap: true);
                Ridge(c, random, 330, 50, Lit(Gfx.Hex("#C9D6E6"), m), 9);
                Pagoda(c, 1700, 395, 1.1f, Lit(Gfx.Hex("#8C3B2E"), m), Lit(Gfx.Hex("#F4F6FA"), m));
                Pines(c, random, 392, Lit(Gfx.Hex("#4B6B66"), m), 24, snow: true);
                break;
            default:
                Volcano(c, m);
                Ridge(c, random, 340, 50, Lit(Gfx.Hex("#4A3A3E"), m), 9);
                Castle(c, 800, 390, 0.9f, Lit(Gfx.Hex("#5A4A50"), m), Lit(Gfx.Hex("#2A1E24"), m));
                break;
        }

        // Haze at the horizon joins the back to the front layer.
        using (var haze = new SKPaint { Shader = Gfx.Linear(0, 300, 0, 420, Gfx.Alpha(m.SkyBottom, 0), Gfx.Alpha(m.SkyBottom, 0.5f)) })
        {
            // The haze grows from clear at y 300 to half strength at y 420. The ground drawn next
            // covers it from y 410 down.
            c.DrawRect(new SKRect(0, 300, Width, 420), haze);
        }

        using (SKPaint ground = Gfx.Fill(Lit(GroundColour(area), m)))
        {
            // Starts at 410, where the arcs of the front layer's ground edge also meet, and uses
            // the same lit ground colour, so no sky shows through between the layers.
            c.DrawRect(new SKRect(0, 410, Width, Height), ground);
        }

        // Weather comes last to fall in front of the scenery, and stays in the band above the
        // horizon because Front adds its own.
        Sky(c, random, m, 0, Horizon);
        return bitmap;
    }

    /// <summary>
    /// Paints the layer that lies over Back. Nothing fills the sky here, so the area above the
    /// ground stays transparent except for edge scenery and weather. The order is ground, bank,
    /// lanes, verges, edge scenery, bottom strip, night shade, weather. The caller disposes the
    /// bitmap.
    /// </summary>
    public static SKBitmap Front(int area, int stage, int width = Width, int height = Height)
    {
        Mood m = Mood.ForStage(area, stage);
        var random = new Random(Gfx.Seed($"front{area}{stage}"));
        SKBitmap bitmap = Gfx.NewBitmap(width, height);
        using var c = new SKCanvas(bitmap);
        c.Scale(width / (float)Width, height / (float)Height);
        SKColor ground = Lit(GroundColour(area), m);
        SKColor groundDark = Gfx.Dark(ground, 0.16f);

        // Ground with a soft top edge, lighter towards the horizon.
        using (var path = new SKPath())
        {
            path.MoveTo(0, Horizon + 10);
            // One shallow arc for every 160 units. The control point lies at y 392 to 403 and a
            // quadratic curve rises half-way to it, so the edge crests between y 401 and 406.5.
            // The last arc ends at x 2720, beyond the right edge, so the edge has no gap there.
            for (int x = 0; x <= Width; x += 160)
            {
                path.QuadTo(x + 80, Horizon + random.Next(-8, 4), x + 160, Horizon + 10);
            }

            path.LineTo(Width, Height);
            path.LineTo(0, Height);
            path.Close();
            using var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, Horizon, 0, Height, Gfx.Light(ground, 0.1f), groundDark) };
            c.DrawPath(path, paint);
        }

        // A few broad, low-contrast patches instead of fine noise keep the field flat but not bare.
        for (int i = 0; i < 14; i++)
        {
            // Patch centres fall between y 440 and 779, below the bank's top edge. Lanes are drawn
            // later and cover the patches they cross.
            float x = random.Next(Width), y = Horizon + 40 + random.Next(Height - Horizon - 60);
            float rx = 140 + random.Next(220), ry = 14 + random.Next(16);
            using SKPaint patch = Gfx.Fill(Gfx.Alpha(i % 2 == 0 ? Gfx.Light(ground, 0.25f) : Gfx.Dark(ground, 0.12f), 0.35f));
            c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), patch);
        }

        MidBank(c, random, area, m, ground);

        // With the constants below, lanes start at y 470, 552, 634 and 716, and the last one ends
        // at 762.
        for (int lane = 0; lane < LaneCount; lane++)
        {
            Lane(c, random, area, m, ground, LaneTop + lane * LaneStep);
        }

        Verge(c, random, area, m, ground);

        // Scenery at the far edges, behind the forts, leaves the middle of the field open.
        switch (area)
        {
            case 1:
                Bamboo(c, random, Horizon + 30, 14, Lit(Gfx.Hex("#2F8A45"), m), 1.8f, edges: true);
                break;
            case 2:
                Blossoms(c, random, Horizon + 40, Lit(Gfx.Hex("#FF9CC0"), m), 6, edges: true, scale: 1.8f);
                Fence(c, Horizon + 20, Lit(Gfx.Hex("#B0703A"), m));
                break;
            case 3:
                Rocks(c, random, Lit(Gfx.Hex("#8A93A0"), m), 14);
                Pines(c, random, Horizon + 40, Lit(Gfx.Hex("#2F4F48"), m), 10, edges: true, scale: 2.2f);
                break;
            case 4:
                Pier(c, random, Lit(Gfx.Hex("#9A6A44"), m));
                break;
            case 5:
                Lanterns(c, Lit(Gfx.Hex("#B8C0C8"), m), m);
                Pines(c, random, Horizon + 40, Lit(Gfx.Hex("#3B5B56"), m), 8, snow: true, edges: true, scale: 2.2f);
                break;
            default:
                Rocks(c, random, Lit(Gfx.Hex("#3A2E30"), m), 16, lava: true);
                break;
        }

        // Foreground strip along the bottom edge.
        using (SKPaint strip = Gfx.Fill(Gfx.Dark(ground, 0.35f)))
        {
            using var path = new SKPath();
            path.MoveTo(0, Height);
            // Grows a ragged top edge between y 775 and 786, one random point every 40 units.
            for (int x = 0; x <= Width; x += 40)
            {
                path.LineTo(x, Height - 14 - random.Next(12));
            }

            path.LineTo(Width, Height);
            path.Close();
            c.DrawPath(path, strip);
        }

        if (m.Night)
        {
            // SrcATop darkens only what is drawn, so the sky above the edge scenery stays clear.
            using SKPaint dark = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#140C28"), 0.2f));
            dark.BlendMode = SKBlendMode.SrcATop;
            c.DrawRect(new SKRect(0, 0, Width, Height), dark);
        }

        // Runs after the night shade, so puddles, petals and falling weather keep their own
        // brightness.
        GroundWeather(c, random, m, ground);
        // The band starts 60 above the horizon, so the weather overlaps that of the back layer
        // instead of starting at a hard line. The density of 0.45 keeps the lanes readable.
        Sky(c, random, m, Horizon - 60, Height, 0.45f);
        return bitmap;
    }

    /// <summary>
    /// The lanes' layout: a step of 82 with a height of 46 leaves 36 units of verge between two
    /// lanes. Verge lists its rows as plain numbers that match these values, so change them
    /// together.
    /// </summary>
    private const int LaneCount = 4;
    private const int LaneTop = 470;
    private const int LaneStep = 82;
    private const int LaneHeight = 46;

    /// <summary>
    /// The strip where the far field meets the battlefield: a low bank of hedges, walls, rocks or
    /// drifts, so the play field reads as starting below it.
    /// </summary>
    private static void MidBank(SKCanvas c, Random r, int area, Mood m, SKColor ground)
    {
        // The bank's material by area; area 2 is a wall and also takes a different outline and
        // extra trim below.
        SKColor bank = area switch
        {
            1 => Lit(Gfx.Hex("#5FA64A"), m),
            2 => Lit(Gfx.Hex("#D9D2C2"), m),
            3 => Lit(Gfx.Hex("#7F8C80"), m),
            4 => Lit(Gfx.Hex("#A89070"), m),
            5 => Lit(Gfx.Hex("#DCE6F0"), m),
            _ => Lit(Gfx.Hex("#4A3634"), m),
        };
        // The bank spans y 414 to 444, which covers the ground's uneven upper edge from below and
        // ends before the first lane's rim at 467.
        const float top = Horizon + 14, bottom = Horizon + 44;
        using var path = new SKPath();
        path.MoveTo(-10, bottom);
        float x = -10;
        // Walks from left to right until the outline passes the right edge, starting at -10 so
        // that the stroke at both ends lies outside the picture. The wall moves in level steps of
        // 80; other areas get humps 36 to 85 wide whose height varies by up to 9.
        while (x < Width + 10)
        {
            float w = area == 2 ? 80 : 36 + r.Next(50);
            float y = top + (area == 2 ? 0 : r.Next(10));
            if (area == 2)
            {
                // Plastered garden wall with a tiled cap.
                path.LineTo(x, y);
                path.LineTo(x + w, y);
            }
            else
            {
                path.QuadTo(x + w / 2, y - 12, x + w, y + 4);
            }

            x += w;
        }

        path.LineTo(Width + 10, bottom);
        // Returns along the foot with a slight sag, 3 units at the middle, because the curve goes
        // half-way to its control point.
        path.QuadTo(Width / 2f, bottom + 6, -10, bottom);
        path.Close();
        Gfx.FillOutline(c, path, bank, Gfx.Dark(bank, 0.3f), 2.5f);
        using (SKPaint lip = Gfx.Fill(Gfx.Dark(bank, 0.18f)))
        {
            c.DrawRect(new SKRect(-10, bottom - 6, Width + 10, bottom), lip);
        }

        // The cap hides the wall's upper outline, and the posts fill the height between the cap
        // and the dark lip at the foot.
        if (area == 2)
        {
            using SKPaint cap = Gfx.Fill(Lit(Gfx.Hex("#4A5470"), m));
            c.DrawRoundRect(new SKRect(-10, top - 8, Width + 10, top + 2), 4, 4, cap);
            using SKPaint post = Gfx.Fill(Gfx.Dark(bank, 0.12f));
            for (float px = 40; px < Width; px += 160)
            {
                c.DrawRect(new SKRect(px, top + 2, px + 10, bottom - 6), post);
            }
        }

        // A shadow under the bank sets it back from the field.
        using var shade = new SKPaint { Shader = Gfx.Linear(0, bottom, 0, bottom + 18, Gfx.Alpha(Gfx.Dark(ground, 0.4f), 0.35f), Gfx.Alpha(ground, 0)) };
        c.DrawRect(new SKRect(0, bottom, Width, bottom + 18), shade);
    }

    /// <summary>One lane: a worn path with a darker rim, in the material of its area.</summary>
    private static void Lane(SKCanvas c, Random r, int area, Mood m, SKColor ground, float y)
    {
        // Half-way to the ground colour: the lanes read, yet stay behind the characters.
        SKColor fill = Gfx.Mix(ground, Lit(PathColour(area), m), area is 2 or 4 ? 0.7f : 0.55f);
        SKColor rim = Gfx.Mix(ground, Gfx.Dark(ground, 0.3f), 0.5f);
        // Runs 30 units past both sides, more than the corner radius of 20, so the rounded ends
        // are never seen and the lane looks endless.
        var rect = new SKRect(-30, y - 3, Width + 30, y + LaneHeight + 3);

        // Soft drop shadow under the lower rim.
        using (SKPaint shadow = Gfx.Fill(Gfx.Alpha(Gfx.Dark(rim, 0.4f), 0.25f)))
        {
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 5, rect.Right, rect.Bottom + 5), 20, 20, shadow);
        }

        using (SKPaint edge = Gfx.Fill(rim))
        {
            c.DrawRoundRect(rect, 20, 20, edge);
        }

        // The inset is 4 above and 5 below, so the rim looks heavier on its lower side. For a lane
        // at y 470 the body spans 471 to 514.
        var inner = new SKRect(rect.Left, rect.Top + 4, rect.Right, rect.Bottom - 5);
        using (SKPaint body = Gfx.Fill(fill))
        {
            c.DrawRoundRect(inner, 16, 16, body);
        }

        using (SKPaint top = Gfx.Fill(Gfx.Alpha(Gfx.Light(fill, 0.3f), 0.5f)))
        {
            c.DrawRect(new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + 4), top);
        }

        // The clip keeps seams, ruts and pebbles off the rim. It has to be undone on both ways out
        // of the method, or the next lane would be clipped to this one and vanish.
        c.Save();
        c.ClipRect(inner);
        SKColor seam = Gfx.Alpha(Gfx.Dark(fill, 0.25f), 0.4f);
        switch (area)
        {
            case 2:
            {
                // Paving stones in staggered rows.
                using SKPaint line = Gfx.Stroke(seam, 2);
                line.StrokeCap = SKStrokeCap.Butt;
                float mid = y + LaneHeight / 2f;
                c.DrawLine(inner.Left, mid, inner.Right, mid, line);
                // Upper joints stand at multiples of 72 and lower ones 36 further right, which
                // gives the brick-like stagger. Paving uses no random numbers.
                for (float x = 0; x < Width; x += 72)
                {
                    c.DrawLine(x, inner.Top + 4, x, mid, line);
                    c.DrawLine(x + 36, mid, x + 36, inner.Bottom, line);
                }

                break;
            }
            case 4:
            {
                // Boardwalk planks with nail heads.
                using SKPaint line = Gfx.Stroke(seam, 2.5f);
                line.StrokeCap = SKStrokeCap.Butt;
                using SKPaint nail = Gfx.Fill(Gfx.Alpha(Gfx.Dark(fill, 0.45f), 0.6f));
                // A plank is 34 wide, with its nails in the middle at 17 and 8 units in from each
                // edge of the body.
                for (float x = 0; x < Width; x += 34)
                {
                    c.DrawLine(x, inner.Top, x, inner.Bottom, line);
                    c.DrawCircle(x + 17, inner.Top + 8, 1.8f, nail);
                    c.DrawCircle(x + 17, inner.Bottom - 8, 1.8f, nail);
                }

                break;
            }
            case 6:
            {
                // Basalt slabs with glowing seams.
                using SKPaint line = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FF7A2A"), m.Night ? 0.75f : 0.5f), 2);
                // The step is drawn afresh each round, so slabs are 90 to 179 wide. A seam bends
                // by up to 14 units at half height and then comes half-way back.
                for (float x = r.Next(60); x < Width; x += 90 + r.Next(90))
                {
                    float jog = r.Next(-14, 14);
                    c.DrawLine(x, inner.Top, x + jog, inner.Top + LaneHeight / 2f, line);
                    c.DrawLine(x + jog, inner.Top + LaneHeight / 2f, x + jog / 2, inner.Bottom, line);
                }

                break;
            }
            default:
            {
                // Two worn ruts along the path.
                using SKPaint rut = Gfx.Stroke(Gfx.Alpha(Gfx.Dark(fill, 0.12f), 0.4f), 3);
                using SKPaint shine = Gfx.Stroke(Gfx.Alpha(Gfx.Light(fill, 0.25f), 0.35f), 2);
                // The offsets lie 8 units either side of the lane's middle at 23. The same path is
                // drawn twice, the second time 3 units lower in a light colour, so the rut looks
                // pressed in.
                foreach (float dy in new[] { 15f, 31f })
                {
                    using var path = new SKPath();
                    path.MoveTo(inner.Left, y + dy);
                    for (float x = 0; x <= Width + 60; x += 320)
                    {
                        path.QuadTo(x + 160, y + dy + r.Next(-2, 3), x + 320, y + dy);
                    }

                    c.DrawPath(path, rut);
                    c.Save();
                    c.Translate(0, 3);
                    c.DrawPath(path, shine);
                    c.Restore();
                }

                break;
            }
        }

        // Paved and planked lanes carry no pebbles, so they leave early and need their own
        // Restore.
        if (area is 2 or 4)
        {
            c.Restore();
            return;
        }

        // A few flat pebbles or prints along the path.
        using SKPaint pebble = Gfx.Fill(Gfx.Alpha(Gfx.Dark(fill, 0.2f), 0.5f));
        for (int i = 0; i < 24; i++)
        {
            // Centres stay 7 to 38 units below the lane's top. The largest pebble is 3.6 high from
            // its centre, so it ends inside the body, which reaches 44.
            float x = r.Next(Width), py = inner.Top + 6 + r.Next(LaneHeight - 14);
            float w = 4 + r.Next(5);
            c.DrawOval(new SKRect(x - w, py - w * 0.45f, x + w, py + w * 0.45f), pebble);
        }

        c.Restore();
    }

    /// <summary>Flat clumps on the verges between the lanes, grouped so the ground has rhythm rather than noise.</summary>
    private static void Verge(SKCanvas c, Random r, int area, Mood m, SKColor ground)
    {
        // Areas 1 to 3 take a darker shade of the ground itself, so their tufts follow the ground
        // colour if that is changed.
        SKColor tuftColour = area switch
        {
            5 => Lit(Gfx.Hex("#9FB8CC"), m),
            6 => Lit(Gfx.Hex("#2E2224"), m),
            4 => Lit(Gfx.Hex("#8FA860"), m),
            _ => Gfx.Dark(ground, 0.28f),
        };
        SKColor flower = area switch
        {
            1 => Gfx.Hex("#FFF2A0"),
            2 => Gfx.Hex("#FFC4DA"),
            3 => Gfx.Hex("#E6E0FF"),
            4 => Gfx.Hex("#FFFFFF"),
            5 => Gfx.Hex("#FFFFFF"),
            _ => Gfx.Hex("#FF8A30"),
        };
        // Rows for the clumps: one above the first lane, three in the gaps between lanes and one
        // below the last. The middle rows are 82 apart like the lanes; 527 lies in the gap from
        // 516 to 552.
        float[] bands = [Horizon + 56, 527, 609, 691, 774];
        using SKPaint tuft = Gfx.Fill(tuftColour);
        using SKPaint tuftLight = Gfx.Fill(Gfx.Light(tuftColour, 0.2f));
        using SKPaint bloom = Gfx.Fill(Lit(flower, m));
        foreach (float by in bands)
        {
            // Clumps start 170 to 429 units apart, with a random first offset per row so that the
            // rows do not line up.
            for (float x = r.Next(200); x < Width; x += 170 + r.Next(260))
            {
                float y = by + r.Next(-3, 5);
                int blades = 3 + r.Next(3);
                for (int k = 0; k < blades; k++)
                {
                    float bx = x + k * 9 + r.Next(4);
                    float h = 12 + r.Next(10);
                    using var blade = new SKPath();
                    // A mound is complete here, so the continue skips the blade drawing below. The
                    // height has already been drawn from the generator and goes unused in this
                    // area.
                    if (area is 5)
                    {
                        // Snow mound instead of grass, lit from above.
                        using SKPaint drift = Gfx.Fill(Gfx.Alpha(tuftColour, 0.6f));
                        c.DrawOval(new SKRect(bx - 12, y - 5, bx + 14, y + 4), drift);
                        using SKPaint snow = Gfx.Fill(Lit(Gfx.Hex("#FFFFFF"), m));
                        c.DrawOval(new SKRect(bx - 11, y - 8, bx + 12, y + 1), snow);
                        continue;
                    }
                    else if (area is 6)
                    {
                        // A pointed shard of dark rock, about 8 to 15 units high.
                        blade.MoveTo(bx - 6, y + 2);
                        blade.LineTo(bx - 2, y - h * 0.7f);
                        blade.LineTo(bx + 6, y + 2);
                        blade.Close();
                    }
                    else
                    {
                        // Fans the blades out from the clump's middle. With 4 blades the lean is
                        // -6, -3, 0 and 3, and the tip moves by 1.6 times that, so the leftmost
                        // leans 9.6 units.
                        float lean = (k - blades / 2f) * 3;
                        blade.MoveTo(bx - 4, y + 2);
                        blade.QuadTo(bx - 1 + lean, y - h * 0.5f, bx + lean * 1.6f, y - h);
                        blade.QuadTo(bx + 1 + lean * 0.5f, y - h * 0.4f, bx + 4, y + 2);
                        blade.Close();
                    }

                    c.DrawPath(blade, k % 2 == 0 ? tuft : tuftLight);
                }

                // About one clump in three gets a flower or an ember. The area test comes first,
                // so area 5 spends no random number on it.
                if (area != 5 && r.Next(3) == 0)
                {
                    float fx = x + r.Next(40), fy = y - 6 - r.Next(6);
                    if (area == 6)
                    {
                        using var glow = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(fx, fy + 4, 14, [Gfx.Alpha(flower, 0.6f), Gfx.Alpha(flower, 0)]) };
                        c.DrawCircle(fx, fy + 4, 14, glow);
                    }
                    else
                    {
                        // Five petals set 72 degrees apart on a circle of radius 3.2. Each has a
                        // radius of 2.6, so neighbours overlap into one blossom.
                        for (int k = 0; k < 5; k++)
                        {
                            double a = k * Math.PI * 2 / 5;
                            c.DrawCircle(fx + (float)Math.Cos(a) * 3.2f, fy + (float)Math.Sin(a) * 3.2f, 2.6f, bloom);
                        }

                        using SKPaint heart = Gfx.Fill(Gfx.Hex("#F5B030"));
                        c.DrawCircle(fx, fy, 1.8f, heart);
                    }
                }
            }
        }
    }

    /// <summary>What the weather leaves on the ground: puddles in rain, drifts in snow, petals.</summary>
    private static void GroundWeather(SKCanvas c, Random r, Mood m, SKColor ground)
    {
        // Rain and petals draw here; other weather leaves the ground as it is and takes nothing
        // from the generator.
        switch (m.Weather)
        {
            case Weather.Rain:
            {
                using SKPaint puddle = Gfx.Fill(Gfx.Alpha(Gfx.Mix(m.SkyBottom, SKColors.White, 0.3f), 0.45f));
                using SKPaint ring = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.5f), 1.6f);
                for (int i = 0; i < 22; i++)
                {
                    // Puddles lie between y 440 and 779 and are flattened to 16 percent of their
                    // width to look seen at a slant: a half-width of 50 gives 100 x 16. The ring
                    // sits left of centre as a glint.
                    float x = r.Next(Width), y = 440 + r.Next(340);
                    float w = 30 + r.Next(50);
                    c.DrawOval(new SKRect(x - w, y - w * 0.16f, x + w, y + w * 0.16f), puddle);
                    c.DrawOval(new SKRect(x - w * 0.4f, y - w * 0.06f, x + w * 0.2f, y + w * 0.06f), ring);
                }

                break;
            }
            case Weather.Petals:
            {
                using SKPaint petal = Gfx.Fill(Gfx.Alpha(Lit(Gfx.Hex("#FFB7D0"), m), 0.85f));
                for (int i = 0; i < 90; i++)
                {
                    // Fallen petals are plain flat ovals, unlike the turned ones that Sky draws in
                    // the air.
                    float x = r.Next(Width), y = 430 + r.Next(360);
                    c.DrawOval(new SKRect(x - 5, y - 2, x + 5, y + 2), petal);
                }

                break;
            }
        }
    }

    /// <summary>
    /// Used by both layers through Lit. A change here moves the back's ground strip and the front's
    /// field together, which keeps the seam between them hidden.
    /// </summary>
    private static SKColor GroundColour(int area) => area switch
    {
        1 => Gfx.Hex("#8CCB5E"),
        2 => Gfx.Hex("#B9D47A"),
        3 => Gfx.Hex("#9BAF86"),
        4 => Gfx.Hex("#E6CF9A"),
        5 => Gfx.Hex("#EEF3F8"),
        _ => Gfx.Hex("#6E5448"),
    };

    /// <summary>
    /// Areas 1 to 3 share the default sand colour; Lane then blends it towards the ground.
    /// </summary>
    private static SKColor PathColour(int area) => area switch
    {
        4 => Gfx.Hex("#D6A872"),
        5 => Gfx.Hex("#C9D6E4"),
        6 => Gfx.Hex("#4A3430"),
        _ => Gfx.Hex("#E6D2A0"),
    };

    private static void Clouds(SKCanvas c, Random r, Mood m, int count, float top, float bottom)
    {
        // Night is tested before rain, so a rainy night has the violet clouds and not the grey
        // ones.
        SKColor colour = m.Night ? Gfx.Alpha(Gfx.Hex("#8A7AA8"), 0.5f) : m.Weather == Weather.Rain ? Gfx.Alpha(Gfx.Hex("#B8C2CE"), 0.9f) : Gfx.Alpha(SKColors.White, 0.85f);
        using SKPaint paint = Gfx.Fill(colour);
        for (int i = 0; i < count; i++)
        {
            // The range is cut to whole units and excludes its end: 60 and 300 give y 60 to 299.
            // The size factor runs from 0.6 up to just under 1.6.
            float x = r.Next(Width), y = top + r.Next((int)(bottom - top));
            float s = 0.6f + (float)r.NextDouble();
            CloudShape(c, x, y, s, paint);
        }
    }

    /// <summary>
    /// A flat base with three puffs, scaled about the given point. The shapes are drawn one by one,
    /// so a translucent paint grows denser where they overlap.
    /// </summary>
    public static void CloudShape(SKCanvas c, float x, float y, float s, SKPaint paint)
    {
        c.DrawRoundRect(new SKRect(x - 110 * s, y - 10 * s, x + 110 * s, y + 22 * s), 16 * s, 16 * s, paint);
        c.DrawCircle(x - 50 * s, y - 8 * s, 34 * s, paint);
        c.DrawCircle(x + 10 * s, y - 24 * s, 44 * s, paint);
        c.DrawCircle(x + 64 * s, y - 4 * s, 28 * s, paint);
    }

    /// <summary>
    /// A row of equal-width humps, filled down to the bottom of the picture. Whatever is nearer has
    /// to be drawn afterwards to cover the lower part.
    /// </summary>
    private static void Ridge(SKCanvas c, Random r, float baseY, float amp, SKColor colour, int bumps)
    {
        using var path = new SKPath();
        path.MoveTo(0, Height);
        path.LineTo(0, baseY);
        float step = Width / (float)bumps;
        for (int i = 0; i < bumps; i++)
        {
            float x = i * step;
            // The control point lies 0.5 to 1.5 times amp above the base and the curve reaches
            // half of that. An amp of 90 gives humps 22.5 to 67.5 high.
            path.QuadTo(x + step / 2, baseY - amp * (0.5f + (float)r.NextDouble()), x + step, baseY);
        }

        path.LineTo(Width, Height);
        path.Close();
        using SKPaint paint = Gfx.Fill(colour);
        c.DrawPath(path, paint);
    }

    private static void Peaks(SKCanvas c, Random r, float top, SKColor colour, int count, float depth, bool snowCap = false)
    {
        using SKPaint paint = Gfx.Fill(colour);
        using SKPaint cap = Gfx.Fill(Gfx.Light(colour, 0.7f));
        for (int i = 0; i < count; i++)
        {
            // Gives each peak its own slot and keeps it within the middle 60 percent, so peaks
            // vary without bunching up. With 5 peaks a slot is 512 wide and the first summit lies
            // between x 102 and 410.
            float x = (i + 0.2f + (float)r.NextDouble() * 0.6f) * Width / count;
            float y = top + r.Next(60);
            float half = 260 + r.Next(160);
            using var path = new SKPath();
            // The feet lie at top + depth + 100, which is 500 or more for the calls in Back, so
            // the ground strip from y 410 hides them.
            path.MoveTo(x - half, top + depth + 100);
            path.LineTo(x - 30, y + 10);
            path.QuadTo(x, y - 8, x + 30, y + 10);
            path.LineTo(x + half, top + depth + 100);
            path.Close();
            c.DrawPath(path, paint);
            // Besides the flag, a light colour brings snow as well. The test sees the colour after
            // Lit, so the stage's tint and night can decide whether a range has caps.
            if (snowCap || colour.Red > 150)
            {
                using var snow = new SKPath();
                // Follows the same summit curve as the peak so that the tip fits exactly, then
                // returns in a zigzag as the melting edge.
                snow.MoveTo(x - 70, y + 50);
                snow.LineTo(x - 30, y + 10);
                snow.QuadTo(x, y - 8, x + 30, y + 10);
                snow.LineTo(x + 70, y + 50);
                snow.LineTo(x + 30, y + 40);
                snow.LineTo(x, y + 58);
                snow.LineTo(x - 30, y + 40);
                snow.Close();
                c.DrawPath(snow, cap);
            }
        }
    }

    /// <summary>
    /// With edges set, even stalks go into the left 260 units and odd ones into the right 260,
    /// leaving the middle free. Front relies on this to keep the field open.
    /// </summary>
    private static void Bamboo(SKCanvas c, Random r, float baseY, int count, SKColor colour, float scale, bool edges = false)
    {
        using SKPaint stalk = Gfx.Fill(colour);
        using SKPaint node = Gfx.Stroke(Gfx.Dark(colour, 0.3f), 2 * scale);
        using SKPaint leaf = Gfx.Fill(Gfx.Light(colour, 0.15f));
        for (int i = 0; i < count; i++)
        {
            float x = edges ? (i % 2 == 0 ? r.Next(260) : Width - r.Next(260)) : r.Next(Width);
            float h = (220 + r.Next(200)) * scale;
            float w = (7 + r.Next(5)) * scale;
            c.DrawRect(new SKRect(x - w / 2, baseY - h, x + w / 2, baseY), stalk);
            // Joints climb from 40 * scale above the base in steps of 46 * scale until the top.
            // About a third carry a leaf, pointing left or right at random.
            for (float y = baseY - 40 * scale; y > baseY - h; y -= 46 * scale)
            {
                c.DrawLine(x - w / 2, y, x + w / 2, y, node);
                if (r.Next(3) == 0)
                {
                    using var l = new SKPath();
                    float d = r.Next(2) == 0 ? 1 : -1;
                    l.MoveTo(x, y);
                    l.QuadTo(x + d * 20 * scale, y - 16 * scale, x + d * 44 * scale, y - 4 * scale);
                    l.QuadTo(x + d * 20 * scale, y - 2 * scale, x, y);
                    c.DrawPath(l, leaf);
                }
            }
        }
    }

    private static void Houses(SKCanvas c, Random r, float baseY, SKColor wall, SKColor roof, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Houses are spread evenly and then pushed right by up to 119. The division is in
            // whole numbers, so with 6 houses the second starts from 150 + 426 = 576.
            float x = 150 + i * Width / count + r.Next(120);
            float w = 120 + r.Next(60), h = 50 + r.Next(20);
            using SKPaint walls = Gfx.Fill(wall);
            c.DrawRect(new SKRect(x - w / 2, baseY - h, x + w / 2, baseY), walls);
            using var thatch = new SKPath();
            thatch.MoveTo(x - w / 2 - 20, baseY - h);
            thatch.LineTo(x, baseY - h - 60);
            thatch.LineTo(x + w / 2 + 20, baseY - h);
            thatch.Close();
            using SKPaint roofs = Gfx.Fill(roof);
            c.DrawPath(thatch, roofs);
        }
    }

    /// <summary>
    /// Stacks four shrinking storeys on a sloped stone base, with x as the centre line and baseY as
    /// the foot. It takes no random numbers.
    /// </summary>
    private static void Castle(SKCanvas c, float x, float baseY, float s, SKColor wall, SKColor roof)
    {
        using SKPaint walls = Gfx.Fill(wall);
        using SKPaint roofs = Gfx.Fill(roof);
        using SKPaint stone = Gfx.Fill(Gfx.Dark(wall, 0.35f));
        using var basePath = new SKPath();
        basePath.MoveTo(x - 170 * s, baseY);
        basePath.LineTo(x - 130 * s, baseY - 60 * s);
        basePath.LineTo(x + 130 * s, baseY - 60 * s);
        basePath.LineTo(x + 170 * s, baseY);
        basePath.Close();
        c.DrawPath(basePath, stone);
        float y = baseY - 60 * s;
        float[] widths = [220, 170, 120, 80];
        foreach (float w0 in widths)
        {
            float w = w0 * s, h = 40 * s;
            c.DrawRect(new SKRect(x - w / 2, y - h, x + w / 2, y), walls);
            using var eave = new SKPath();
            eave.MoveTo(x - w / 2 - 30 * s, y - h + 6 * s);
            // The eave stands out 30 * s past the wall. Its curve crests 10 * s above the wall's
            // top, exactly where the next storey starts.
            eave.QuadTo(x, y - h - 26 * s, x + w / 2 + 30 * s, y - h + 6 * s);
            eave.LineTo(x + w / 2, y - h - 6 * s);
            eave.LineTo(x - w / 2, y - h - 6 * s);
            eave.Close();
            c.DrawPath(eave, roofs);
            // Moves up one storey plus the roof gap, 50 * s in total. At scale 1.2 and base 380
            // the storeys start at y 308, 248, 188 and 128.
            y -= h + 10 * s;
        }
    }

    private static void Blossoms(SKCanvas c, Random r, float baseY, SKColor colour, int count, bool edges = false, float scale = 1f)
    {
        using SKPaint trunk = Gfx.Fill(Gfx.Hex("#6A4A3A"));
        for (int i = 0; i < count; i++)
        {
            // In edge mode trees alternate between x 40 to 279 and the mirrored strip on the
            // right.
            float x = edges ? (i % 2 == 0 ? 40 + r.Next(240) : Width - 40 - r.Next(240)) : r.Next(Width);
            float s = scale * (0.7f + (float)r.NextDouble() * 0.5f);
            c.DrawRect(new SKRect(x - 6 * s, baseY - 70 * s, x + 6 * s, baseY), trunk);
            // Six overlapping circles form the crown. Each is mixed a little further towards
            // white, up to 0.35, so the later ones in front look lit.
            for (int k = 0; k < 6; k++)
            {
                using SKPaint petals = Gfx.Fill(Gfx.Mix(colour, SKColors.White, k * 0.07f));
                c.DrawCircle(x + r.Next(-50, 50) * s, baseY - 90 * s + r.Next(-30, 30) * s, (26 + r.Next(14)) * s, petals);
            }
        }
    }

    private static void Pines(SKCanvas c, Random r, float baseY, SKColor colour, int count, bool snow = false, bool edges = false, float scale = 1f)
    {
        using SKPaint paint = Gfx.Fill(colour);
        using SKPaint white = Gfx.Fill(Gfx.Hex("#F4F8FC"));
        for (int i = 0; i < count; i++)
        {
            float x = edges ? (i % 2 == 0 ? r.Next(300) : Width - r.Next(300)) : r.Next(Width);
            float s = scale * (0.6f + (float)r.NextDouble() * 0.6f);
            // Three tiers, each 30 * s higher and narrower, with half-widths of 40, 31 and 22. A
            // tier is 52 * s high, so it overlaps the one above by 22 * s and the tree has no
            // gaps.
            for (int k = 0; k < 3; k++)
            {
                using var tier = new SKPath();
                float y = baseY - k * 30 * s;
                tier.MoveTo(x - (40 - k * 9) * s, y);
                tier.LineTo(x, y - 52 * s);
                tier.LineTo(x + (40 - k * 9) * s, y);
                tier.Close();
                c.DrawPath(tier, paint);
                if (snow)
                {
                    using var cap = new SKPath();
                    // The cap covers the top 16 * s of a tier. The lowest tier is about 12.3 * s
                    // wide to each side there, so 12 fits its slope; on the upper tiers the snow
                    // overhangs a little.
                    cap.MoveTo(x - 12 * s, y - 36 * s);
                    cap.LineTo(x, y - 52 * s);
                    cap.LineTo(x + 12 * s, y - 36 * s);
                    cap.Close();
                    c.DrawPath(cap, white);
                }
            }
        }
    }

    private static void Sea(SKCanvas c, Mood m)
    {
        SKColor sea = Lit(Gfx.Hex("#2F8FD0"), m);
        using var paint = new SKPaint { Shader = Gfx.Linear(0, 300, 0, 420, Gfx.Light(sea, 0.2f), sea) };
        c.DrawRect(new SKRect(0, 300, Width, 420), paint);
        using SKPaint wave = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.5f), 3);
        for (int i = 0; i < 60; i++)
        {
            // Scatters the wave dashes by remainders instead of random numbers, so the boats'
            // random sequence is not affected. Dash 30 lands at x 2910 % 2560 = 350 and y 315 +
            // 1110 % 90 = 345.
            float x = i * 97 % Width, y = 315 + i * 37 % 90;
            c.DrawLine(x, y, x + 40, y, wave);
        }
    }

    private static void Boats(SKCanvas c, Random r, Mood m)
    {
        for (int i = 0; i < 5; i++)
        {
            // One boat per 500 units with up to 149 of drift, at y 330 to 369, which keeps the
            // hulls on the water.
            float x = 200 + i * 500 + r.Next(150), y = 330 + r.Next(40);
            float s = 0.6f + (float)r.NextDouble() * 0.5f;
            using SKPaint hull = Gfx.Fill(Lit(Gfx.Hex("#6A4430"), m));
            using var h = new SKPath();
            h.MoveTo(x - 60 * s, y);
            h.LineTo(x + 70 * s, y);
            h.LineTo(x + 50 * s, y + 18 * s);
            h.LineTo(x - 45 * s, y + 18 * s);
            h.Close();
            c.DrawPath(h, hull);
            using SKPaint sail = Gfx.Fill(Lit(Gfx.Hex("#F6EEDC"), m));
            // The sail ends 8 * s above the hull. The stripe is drawn over it at the same width.
            c.DrawRect(new SKRect(x - 25 * s, y - 80 * s, x + 25 * s, y - 8 * s), sail);
            using SKPaint stripe = Gfx.Fill(Lit(Gfx.Hex("#D94A3A"), m));
            c.DrawRect(new SKRect(x - 25 * s, y - 50 * s, x + 25 * s, y - 40 * s), stripe);
        }
    }

    private static void Torii(SKCanvas c, float x, float baseY, float s, SKColor colour)
    {
        using SKPaint paint = Gfx.Fill(colour);
        c.DrawRect(new SKRect(x - 70 * s, baseY - 150 * s, x - 56 * s, baseY), paint);
        c.DrawRect(new SKRect(x + 56 * s, baseY - 150 * s, x + 70 * s, baseY), paint);
        c.DrawRect(new SKRect(x - 90 * s, baseY - 130 * s, x + 90 * s, baseY - 118 * s), paint);
        using var top = new SKPath();
        top.MoveTo(x - 110 * s, baseY - 165 * s);
        // The lower point of this curve is 157.5 * s above the base, so the lintel is 7.5 * s
        // thick in the middle and thicker towards its upturned ends.
        top.QuadTo(x, baseY - 150 * s, x + 110 * s, baseY - 165 * s);
        top.LineTo(x + 100 * s, baseY - 150 * s);
        top.LineTo(x - 100 * s, baseY - 150 * s);
        top.Close();
        c.DrawPath(top, paint);
    }

    private static void Pagoda(SKCanvas c, float x, float baseY, float s, SKColor wall, SKColor snow)
    {
        using SKPaint walls = Gfx.Fill(wall);
        using SKPaint roofs = Gfx.Fill(Gfx.Dark(wall, 0.4f));
        using SKPaint caps = Gfx.Fill(snow);
        float y = baseY;
        // Five storeys, 14 * s narrower each time, from 110 * s to 54 * s. A storey is drawn over
        // the roof below it, so its wall covers the middle of that roof's snow.
        for (int i = 0; i < 5; i++)
        {
            float w = (110 - i * 14) * s, h = 34 * s;
            c.DrawRect(new SKRect(x - w / 2, y - h, x + w / 2, y), walls);
            using var roof = new SKPath();
            roof.MoveTo(x - w / 2 - 34 * s, y - h + 4 * s);
            roof.QuadTo(x, y - h - 22 * s, x + w / 2 + 34 * s, y - h + 4 * s);
            roof.Close();
            c.DrawPath(roof, roofs);
            using var cap = new SKPath();
            cap.MoveTo(x - w / 2 - 20 * s, y - h - 2 * s);
            // The snow's curve crests 4 * s above the roof's and stops 14 * s short of the eave
            // tips, so the dark edge stays visible.
            cap.QuadTo(x, y - h - 24 * s, x + w / 2 + 20 * s, y - h - 2 * s);
            cap.Close();
            c.DrawPath(cap, caps);
            y -= h + 10 * s;
        }

        // After the loop y is the top of the stack, 220 * s above the base, so the spire stands on
        // the last roof.
        c.DrawRect(new SKRect(x - 3 * s, y - 50 * s, x + 3 * s, y), roofs);
    }

    /// <summary>
    /// Drawn at fixed coordinates and without random numbers. The mountain's foot at y 420 lies
    /// below the ground strip's top at 410, which hides the base line.
    /// </summary>
    private static void Volcano(SKCanvas c, Mood m)
    {
        using var path = new SKPath();
        path.MoveTo(700, 420);
        path.LineTo(1180, 120);
        path.LineTo(1380, 120);
        path.LineTo(1900, 420);
        path.Close();
        using SKPaint rock = Gfx.Fill(Lit(Gfx.Hex("#5A3E3A"), m));
        c.DrawPath(path, rock);
        using SKPaint lava = Gfx.Fill(Gfx.Hex("#FF6A20"));
        using var flow = new SKPath();
        flow.MoveTo(1240, 120);
        flow.QuadTo(1220, 220, 1160, 300);
        flow.LineTo(1190, 300);
        flow.QuadTo(1260, 220, 1300, 120);
        flow.Close();
        c.DrawPath(flow, lava);
        using var glow = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(1280, 110, 260, [Gfx.Alpha(Gfx.Hex("#FF7A30"), 0.6f), Gfx.Alpha(Gfx.Hex("#FF7A30"), 0)]) };
        c.DrawCircle(1280, 110, 260, glow);
        using SKPaint smoke = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#3A2A2E"), 0.6f));
        for (int i = 0; i < 6; i++)
        {
            // Puffs grow from 50 to 100 in radius as they drift up and to the right; the last
            // centre lies above the picture.
            c.DrawCircle(1280 + i * 40, 70 - i * 22, 50 + i * 10, smoke);
        }
    }

    private static void Fence(SKCanvas c, float y, SKColor colour)
    {
        using SKPaint paint = Gfx.Fill(colour);
        // One run of 360 units at each side, each with 7 pickets 50 apart. The centre of the field
        // stays free.
        foreach (float x0 in new[] { 0f, Width - 360f })
        {
            c.DrawRect(new SKRect(x0, y - 40, x0 + 360, y - 32), paint);
            for (float x = x0 + 10; x < x0 + 360; x += 50)
            {
                c.DrawRect(new SKRect(x, y - 56, x + 10, y), paint);
            }
        }
    }

    private static void Rocks(SKCanvas c, Random r, SKColor colour, int count, bool lava = false)
    {
        for (int i = 0; i < count; i++)
        {
            // Rocks alternate between the outer 320 units on the left and right, with their feet
            // at y 430 to 489.
            float x = i % 2 == 0 ? r.Next(320) : Width - r.Next(320), y = Horizon + 30 + r.Next(60);
            float s = 0.8f + (float)r.NextDouble();
            using var rock = new SKPath();
            rock.MoveTo(x - 40 * s, y);
            rock.LineTo(x - 28 * s, y - 36 * s);
            rock.LineTo(x + 6 * s, y - 50 * s);
            rock.LineTo(x + 38 * s, y - 24 * s);
            rock.LineTo(x + 44 * s, y);
            rock.Close();
            Gfx.FillOutline(c, rock, colour, Gfx.Dark(colour, 0.4f), 3);
            if (lava)
            {
                using SKPaint crack = Gfx.Stroke(Gfx.Hex("#FF7A2A"), 3);
                c.DrawLine(x - 10 * s, y - 40 * s, x + 4 * s, y - 10 * s, crack);
            }
        }
    }

    private static void Pier(SKCanvas c, Random r, SKColor wood)
    {
        using SKPaint plank = Gfx.Fill(wood);
        using SKPaint rope = Gfx.Stroke(Gfx.Hex("#E8D8B0"), 3);
        // The five posts stand 60 apart and differ in height by up to 19. The rope runs from the
        // middle of the first post to the middle of the last, 9 to 249 units from the start.
        foreach (float x0 in new[] { 40f, Width - 300f })
        {
            for (int i = 0; i < 5; i++)
            {
                float x = x0 + i * 60;
                c.DrawRoundRect(new SKRect(x, Horizon - 30 - r.Next(20), x + 18, Horizon + 40), 4, 4, plank);
            }

            c.DrawLine(x0 + 9, Horizon - 10, x0 + 249, Horizon - 10, rope);
        }
    }

    private static void Lanterns(SKCanvas c, SKColor stone, Mood m)
    {
        // Two lanterns per side, mirrored about the centre. Stone comes already lit from the
        // caller; the mood is needed for the window, which glows warmer at night.
        foreach (float x in new[] { 180f, 420f, Width - 420f, Width - 180f })
        {
            float y = Horizon + 50;
            using SKPaint paint = Gfx.Fill(stone);
            c.DrawRect(new SKRect(x - 12, y - 70, x + 12, y), paint);
            c.DrawRect(new SKRect(x - 26, y - 100, x + 26, y - 70), paint);
            using SKPaint light = Gfx.Fill(m.Night ? Gfx.Hex("#FFD070") : Gfx.Hex("#F4E8C8"));
            c.DrawRect(new SKRect(x - 14, y - 94, x + 14, y - 76), light);
            using var roof = new SKPath();
            roof.MoveTo(x - 40, y - 100);
            roof.LineTo(x, y - 126);
            roof.LineTo(x + 40, y - 100);
            roof.Close();
            c.DrawPath(roof, paint);
            using SKPaint snow = Gfx.Fill(Gfx.Hex("#FBFDFF"));
            c.DrawOval(new SKRect(x - 30, y - 122, x + 30, y - 104), snow);
        }
    }

    /// <summary>
    /// Weather over a band of the picture: long thin rain streaks, soft snowflakes, petals, fog or
    /// glowing embers. <paramref name="density"/> thins it out over the ground layer.
    /// </summary>
    private static void Sky(SKCanvas c, Random r, Mood m, float top, float bottom, float density = 1f)
    {
        // Particles start inside the band but are not clipped to it, so a rain streak may run on
        // below its bottom. The band has to be at least one unit high for the random calls to make
        // sense.
        int span = (int)(bottom - top);
        switch (m.Weather)
        {
            case Weather.Rain:
            {
                // Two depths: faint far streaks and a few brighter near ones, all on one slant.
                int count = (int)(360 * density);
                using SKPaint far = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#E8F0FA"), 0.22f), 1.4f);
                using SKPaint near = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#F4F8FF"), 0.42f), 2.2f);
                for (int i = 0; i < count; i++)
                {
                    // Every fifth streak is a near one, 90 to 149 long against 44 to 83. The
                    // sideways shift is a fixed share of the length, which keeps the slant the
                    // same for both.
                    bool isNear = i % 5 == 0;
                    float len = isNear ? 90 + r.Next(60) : 44 + r.Next(40);
                    float x = r.Next(Width), y = top + r.Next(span);
                    c.DrawLine(x, y, x - len * 0.22f, y + len, isNear ? near : far);
                }

                break;
            }
            case Weather.Snow:
            {
                int count = (int)(260 * density);
                for (int i = 0; i < count; i++)
                {
                    float x = r.Next(Width), y = top + r.Next(span);
                    // Every sixth flake is large, with a radius of 7 to 11 against 3 to 6. The
                    // gradient is centred on the flake, so each one needs its own paint.
                    float s = i % 6 == 0 ? 7 + r.Next(5) : 3 + r.Next(4);
                    using var flake = new SKPaint
                    {
                        IsAntialias = true,
                        Shader = Gfx.Radial(x, y, s, [Gfx.Alpha(SKColors.White, 0.95f), Gfx.Alpha(SKColors.White, 0.7f), Gfx.Alpha(SKColors.White, 0)], [0, 0.45f, 1]),
                    };
                    c.DrawCircle(x, y, s, flake);
                }

                break;
            }
            case Weather.Petals:
            {
                int count = (int)(150 * density);
                using SKPaint petal = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#FFC4DA"), 0.95f));
                using SKPaint petal2 = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#FFE4EE"), 0.95f));
                for (int i = 0; i < count; i++)
                {
                    float x = r.Next(Width), y = top + r.Next(span);
                    c.Save();
                    // Turns the petal about its own centre. Without the Save and Restore around
                    // it, the turns would add up and throw later petals out of place.
                    c.RotateDegrees(r.Next(180), x, y);
                    using var p = new SKPath();
                    p.MoveTo(x - 8, y);
                    p.QuadTo(x, y - 6, x + 8, y);
                    p.QuadTo(x, y + 4, x - 8, y);
                    p.Close();
                    c.DrawPath(p, i % 3 == 0 ? petal2 : petal);
                    c.Restore();
                }

                break;
            }
            case Weather.Fog:
            {
                for (int i = 0; i < 6; i++)
                {
                    // Six layers centred at 15 to 85 percent of the band, evenly spaced and
                    // without random numbers. Over 400 units the centres are 56 apart and each
                    // layer is 120 high, so they merge. Density changes the strength here and not
                    // the count: 0.25 at full density, 0.14 at 0.45.
                    float y = top + span * (0.15f + i * 0.14f);
                    using var fog = new SKPaint { Shader = Gfx.Linear(0, y - 60, 0, y + 60, Gfx.Alpha(SKColors.White, 0), Gfx.Alpha(SKColors.White, 0.2f * density + 0.05f), Gfx.Alpha(SKColors.White, 0)) };
                    c.DrawRect(new SKRect(0, y - 60, Width, y + 60), fog);
                }

                break;
            }
            case Weather.Embers:
            {
                int count = (int)(80 * density);
                SKColor hot = Gfx.Hex("#FFB040");
                using SKPaint core = Gfx.Fill(Gfx.Hex("#FFE7A0"));
                using SKPaint trail = Gfx.Stroke(Gfx.Alpha(hot, 0.45f), 2);
                for (int i = 0; i < count; i++)
                {
                    float x = r.Next(Width), y = top + r.Next(span);
                    float s = 1.5f + r.Next(3);
                    using var glow = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(x, y, s * 3.5f, [Gfx.Alpha(hot, 0.5f), Gfx.Alpha(hot, 0)]) };
                    c.DrawCircle(x, y, s * 3.5f, glow);
                    // The trail points down and to the right, so the ember seems to rise to the
                    // left. The core is drawn last to stay bright on top of the glow and the
                    // trail.
                    c.DrawLine(x, y, x + 3 + r.Next(6), y + 8 + r.Next(8), trail);
                    c.DrawCircle(x, y, s * 0.7f, core);
                }

                break;
            }
        }
    }
}
