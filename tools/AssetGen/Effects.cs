/*
 * Draws the battle effects as code-made animation frames and queues one job per strip. `AddJobs`
 * binds a painter (`Attack`, `Hit`, `Smoke` or `BossEntry`) to a file name, frame count and size,
 * and `Strip.Write` receives it as a callback taking a canvas, a frame index and a time t. The
 * painters draw around (0, 0) and derive size, position and opacity from t alone or from the frame
 * index, keeping no state between frames. Shared shapes come from `Crescent`, `Sparks` and
 * `Flash`, and their random numbers use fixed seeds, so a frame comes out the same whichever order
 * the jobs run in.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>Attack, hit, summon, knock-down and boss effects as sprite strips.</summary>
internal static class Effects
{
    /// <summary>
    /// Indexed by design number minus one, so `TypeColour` accepts 1 to 7 and throws outside that
    /// range.
    /// </summary>
    public static readonly string[] TypeColours = ["#7FC8FF", "#9FF0B0", "#FFB45A", "#C9A0FF", "#7FF0E0", "#FF7A30", "#FF9AD0"];

    public static SKColor TypeColour(int type) => Gfx.Hex(TypeColours[type - 1]);

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        for (int type = 1; type <= 7; type++)
        {
            for (int power = 1; power <= 3; power++)
            {
                // Each group's effect follows its drawing, so the flying group drops kunai.
                int ty = type, p = power, design = CharacterLook.DesignOf(type);
                // The lambda captures the copies, not the loop variables: a `for` variable is
                // shared by its closures, so jobs run later would see 8 and 4. The file name
                // carries the group number while the drawing follows `design`. Size grows with
                // power: 128, 160, 192. Designs 2 and 4 pass true because their pictures never
                // fade out.
                jobs.Add(() => Strip.Write(writer, $"AttackEffect/effect_attack_{ty:00}_{p:00}", 8, 96 + 32 * p, 20, design is 2 or 4, (c, i, t) => Attack(c, design, p, i, t)));
            }

            // Two fresh copies per pass for the closure below: `h` selects the drawing, `named`
            // the file name.
            int h = CharacterLook.DesignOf(type), named = type;
            jobs.Add(() => Strip.Write(writer, $"HitEffect/effect_hit_{named:00}", 8, 160, 12, false, (c, i, t) => Hit(c, h, t)));
        }

        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_kuchiyose", 10, 200, 10, false, (c, i, t) => Smoke(c, t, Gfx.Hex("#F4F0FF"), 1f, stars: true)));
        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_eliminate", 10, 200, 10, false, (c, i, t) => Smoke(c, t, Gfx.Hex("#C8C0D0"), 1f, stars: false)));
        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_kuchiyose_boss", 10, 320, 10, false, (c, i, t) => Smoke(c, t, Gfx.Hex("#B070E0"), 1.6f, stars: true)));
        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_eliminate_boss", 10, 320, 10, false, (c, i, t) => Smoke(c, t, Gfx.Hex("#803050"), 1.6f, stars: false)));
        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_bossentry", 12, 400, 12, false, (c, i, t) => BossEntry(c, t)));
    }

    private static void Attack(SKCanvas c, int type, int power, int frame, float t)
    {
        // Scale by power: 1.05, 1.3 and 1.55 for 1, 2 and 3. Shape sizes below are multiplied by
        // it.
        float s = 0.8f + 0.25f * power;
        SKColor col = TypeColour(type);
        SKColor core = Gfx.Light(col, 0.7f);
        // Full strength until t = 0.5, then a straight fall to 0 at t = 1; t = 0.75 gives 0.5.
        // Cases 2 and 4 ignore it.
        float fade = 1 - MathF.Max(0, t - 0.5f) * 2;
        switch (type)
        {
            case 1:
            {
                // A tapered crescent sweeping down, white at the edge, with sparks flung off its tip.
                float radius = 46 * s;
                // The leading end runs from -50 to 110 degrees and arrives at about t = 0.45.
                // Angles grow clockwise on screen as y points down, so this is a downward sweep.
                float end = -110 + 60 + 160 * MathF.Min(1, t * 2.2f);
                // The trailing end waits at -110 degrees until t = 0.45, then follows to about 38
                // at t = 1, so the crescent first grows and then shortens from behind.
                float start = -110 + 150 * MathF.Max(0, t - 0.45f) * 1.8f;
                using SKPath outer = Crescent(radius, radius * 0.3f, start, end);
                using SKPaint body = Gfx.Fill(Gfx.Alpha(col, 0.9f * fade));
                c.DrawPath(outer, body);
                using SKPath edge = Crescent(radius * 1.02f, radius * 0.13f, start + 6, end);
                using SKPaint white = Gfx.Fill(Gfx.Alpha(core, fade));
                c.DrawPath(edge, white);
                // `Sparks` wants radians. Adding a quarter turn to the tip's angle gives the
                // tangent, so the sparks leave in the direction of the sweep.
                double tip = end * Math.PI / 180;
                Sparks(c, (float)Math.Cos(tip) * radius, (float)Math.Sin(tip) * radius, 3, 16 * s * (1 - t), tip + Math.PI / 2, col, fade, 6 * s);
                break;
            }
            case 2:
            {
                // Comes to 45 degrees per frame. Eight frames make a full turn, so the frame after
                // the last would equal the first and the strip repeats without a jump.
                c.RotateDegrees(frame * 45 / 2f * 2);
                using SKPath star = Gfx.Shuriken(0, 0, 16 * s, 5 * s, 4, 0.4f, 3 * s);
                using SKPaint blur = Gfx.Stroke(Gfx.Alpha(col, 0.5f), 5 * s);
                c.DrawCircle(0, 0, 17 * s, blur);
                Gfx.FillOutline(c, star, Gfx.Hex("#E3EBF2"), Gfx.Ink, 2);
                break;
            }
            case 3:
            {
                // Falling kunai with a wind trail.
                using SKPaint trail = Gfx.Stroke(Gfx.Alpha(col, 0.8f * fade), 5 * s);
                for (int k = 0; k < 3; k++)
                {
                    // Three parallel streaks, 14 * s apart, move down by 30 * s over the effect
                    // while the kunai moves 40 * s, so it pulls ahead of its trail.
                    c.DrawLine(-30 * s + k * 14 * s, -40 * s + t * 30 * s, -10 * s + k * 14 * s, 10 * s + t * 30 * s, trail);
                }

                using var kunai = new SKPath();
                float y = -20 * s + t * 40 * s;
                // The single point lies below the two base corners, so the blade points down.
                kunai.MoveTo(0, y + 26 * s);
                kunai.LineTo(-6 * s, y);
                kunai.LineTo(6 * s, y);
                kunai.Close();
                Gfx.FillOutline(c, kunai, Gfx.Hex("#E3EBF2"), Gfx.Ink, 2);
                break;
            }
            case 4:
            {
                // Arrow in flight, a loop of a flickering trail.
                using SKPaint trail = Gfx.Stroke(Gfx.Alpha(col, 0.6f), 6 * s);
                // The tail end of the trail alternates between y = 0 and y = 2 on even and odd
                // frames, which makes the flicker. With an even number of frames it also continues
                // across the loop.
                c.DrawLine(-50 * s, (frame % 2) * 2, 0, 0, trail);
                using SKPaint shaft = Gfx.Stroke(Gfx.Hex("#A8683A"), 3 * s);
                c.DrawLine(-36 * s, 0, 26 * s, 0, shaft);
                using var head = new SKPath();
                head.MoveTo(36 * s, 0);
                head.LineTo(24 * s, -6 * s);
                head.LineTo(24 * s, 6 * s);
                head.Close();
                Gfx.FillOutline(c, head, Gfx.Hex("#E3EBF2"), Gfx.Ink, 1.5f);
                using SKPaint fletch = Gfx.Fill(col);
                c.DrawRect(new SKRect(-38 * s, -5 * s, -28 * s, 5 * s), fletch);
                break;
            }
            case 5:
            {
                // Shield bash: a flash, then two thick fronts of a shock wave rolling forward.
                Flash(c, t, 36 * s, col);
                // The square root makes the front burst out and then slow down: at t = 0.25 the
                // radius is already 38 * s of its final 60 * s.
                float r = (16 + 44 * MathF.Sqrt(t)) * s;
                using SKPath front = Crescent(r, (12 - 8 * t) * s, -60, 60);
                using SKPaint ring = Gfx.Fill(Gfx.Alpha(col, 0.9f * fade));
                c.DrawPath(front, ring);
                using SKPath front2 = Crescent(r * 0.72f, (7 - 4 * t) * s, -48, 48);
                using SKPaint ring2 = Gfx.Fill(Gfx.Alpha(core, fade));
                c.DrawPath(front2, ring2);
                break;
            }
            case 6:
            {
                // Bomb blast: white flash, fireball, shock ring and flying sparks.
                Flash(c, t, 40 * s, Gfx.Hex("#FFD060"));
                // Same fast-then-slow growth, from 12 * s to 52 * s. The puff, shock ring and
                // sparks take their sizes from r and so stay in proportion to the fireball.
                float r = (12 + 40 * MathF.Sqrt(t)) * s;
                using var fire = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 0, r, [Gfx.Alpha(Gfx.Hex("#FFF6C8"), fade), Gfx.Alpha(col, 0.95f * fade), Gfx.Alpha(Gfx.Hex("#C02010"), 0)], [0, 0.5f, 1]) };
                c.DrawCircle(0, 0, r, fire);
                using SKPath puff = Gfx.Star(0, 0, r * 0.8f, r * 0.55f, 9);
                using SKPaint puffPaint = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#FFE07A"), 0.8f * fade * (1 - t)));
                c.DrawPath(puff, puffPaint);
                using SKPaint shock = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.8f * (1 - t)), 4 * s * (1 - t) + 0.5f);
                c.DrawCircle(0, 0, r * 1.15f, shock);
                // NaN asks for sparks all round; they start at 0.9 r, near the fireball's rim,
                // instead of at its centre.
                Sparks(c, 0, 0, 10, r * 0.5f, double.NaN, Gfx.Hex("#FFD060"), fade, r * 0.9f);
                break;
            }
            default:
            {
                // A magic circle opening over a soft glow.
                float r = (12 + 34 * MathF.Min(1, t * 1.5f)) * s;
                // The glow goes down first so that the rings and star lie on top of it.
                using (var glow = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 0, r * 1.2f, [Gfx.Alpha(col, 0.5f * fade), Gfx.Alpha(col, 0)]) })
                {
                    c.DrawCircle(0, 0, r * 1.2f, glow);
                }

                // Turns by a quarter over the effect. Only the star shows it, since circles look
                // the same at any angle.
                c.RotateDegrees(t * 90);
                using SKPaint ring = Gfx.Stroke(Gfx.Alpha(col, fade), 3 * s);
                c.DrawCircle(0, 0, r, ring);
                c.DrawCircle(0, 0, r * 0.7f, ring);
                using SKPath star = Gfx.Star(0, 0, r * 0.68f, r * 0.3f, 5);
                using SKPaint fill = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FFE066"), fade), 2.5f * s);
                c.DrawPath(star, fill);
                break;
            }
        }
    }

    private static void Hit(SKCanvas c, int type, float t)
    {
        // Pops at full size on the first frame (the moment of impact), then sparks fly and it thins out.
        SKColor col = TypeColour(type);
        float fade = 1 - t;
        // Holds 1.15 until t = 0.15, then drops to 1 and shrinks slowly to about 0.7, so r goes
        // from 64.4 to roughly 39.
        float pop = t < 0.15f ? 1.15f : 1 - 0.35f * (t - 0.15f);
        float r = 56 * pop;
        using var flash = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 0, r * 1.25f, [Gfx.Alpha(SKColors.White, 0.95f * fade), Gfx.Alpha(col, 0.6f * fade), Gfx.Alpha(col, 0)], [0, 0.35f, 1]) };
        c.DrawCircle(0, 0, r * 1.25f, flash);
        c.Save();
        // The start angle differs by type, so bursts of different types do not line up; 20 degrees
        // of turn are added over time. Save and Restore keep the rotation away from the ring and
        // sparks drawn afterwards.
        c.RotateDegrees(type * 13 + t * 20);
        using SKPath burst = Gfx.Star(0, 0, r * 0.95f, r * 0.34f, type == 6 ? 10 : 8);
        Gfx.FillOutline(c, burst, Gfx.Alpha(Gfx.Light(col, 0.35f), fade), Gfx.Alpha(Gfx.Dark(col, 0.35f), fade), 3);
        using SKPath coreStar = Gfx.Star(0, 0, r * 0.6f, r * 0.22f, type == 6 ? 10 : 8);
        using SKPaint white = Gfx.Fill(Gfx.Alpha(SKColors.White, fade));
        c.DrawPath(coreStar, white);
        c.Restore();
        using SKPaint ring = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.7f * fade), 3 * fade + 1);
        c.DrawCircle(0, 0, 24 + 50 * MathF.Sqrt(t), ring);
        // The sparks get shorter (26 to 4) while their starting distance grows (30 to 72), so they
        // seem to fly outward. The type as seed gives each design its own scatter.
        Sparks(c, 0, 0, 7, 22 * fade + 4, double.NaN, col, fade, 30 + 42 * MathF.Sqrt(t), seed: type);
    }

    /// <summary>A white flash over the first quarter of an effect.</summary>
    private static void Flash(SKCanvas c, float t, float radius, SKColor tint)
    {
        // Falls from 1 to 0 at t = 0.25; later frames return early and draw nothing.
        float a = 1 - t * 4;
        if (a <= 0)
        {
            return;
        }

        using var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 0, radius, [Gfx.Alpha(SKColors.White, a), Gfx.Alpha(tint, 0.6f * a), Gfx.Alpha(tint, 0)], [0, 0.4f, 1]) };
        c.DrawCircle(0, 0, radius, paint);
    }

    /// <summary>A crescent between two arcs from <paramref name="start"/> to <paramref name="end"/> degrees, thickest in the middle.</summary>
    private static SKPath Crescent(float radius, float thickness, float start, float end)
    {
        // Walks the outer arc forward in 24 steps, then the inner one backward, so the two join
        // into one closed outline. The caller owns the path and must dispose it.
        var path = new SKPath();
        const int steps = 24;
        for (int i = 0; i <= steps; i++)
        {
            double a = (start + (end - start) * i / steps) * Math.PI / 180;
            var p = new SKPoint((float)Math.Cos(a) * radius, (float)Math.Sin(a) * radius);
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        for (int i = steps; i >= 0; i--)
        {
            float u = i / (float)steps;
            double a = (start + (end - start) * u) * Math.PI / 180;
            // The sine is 0 at both ends and 1 at u = 0.5, so the inner arc meets the outer one at
            // the tips and lies a full `thickness` inside it in the middle.
            float rr = radius - thickness * MathF.Sin(u * MathF.PI);
            path.LineTo((float)Math.Cos(a) * rr, (float)Math.Sin(a) * rr);
        }

        path.Close();
        return path;
    }

    /// <summary>
    /// Spark streaks with white cores. With a direction they fan around it from (x, y); with NaN
    /// they fly out all round, starting <paramref name="from"/> away from the centre.
    /// </summary>
    private static void Sparks(SKCanvas c, float x, float y, int count, float length, double direction, SKColor colour, float fade, float from = 0, int seed = 0)
    {
        // Strokes this short would show only as round dots from their caps, and at zero fade
        // nothing would be visible.
        if (length <= 1 || fade <= 0)
        {
            return;
        }

        // Reseeded on each call, so a spark keeps its angle and length factor from frame to frame
        // instead of jumping about. Changing the order or number of draws in the loop changes the
        // pictures.
        var random = new Random(31 + seed);
        using SKPaint outer = Gfx.Stroke(Gfx.Alpha(colour, fade), 4.5f);
        using SKPaint inner = Gfx.Stroke(Gfx.Alpha(SKColors.White, fade), 1.8f);
        for (int k = 0; k < count; k++)
        {
            // All round: even spacing plus up to 0.5 rad of jitter. With a direction: steps of 0.7
            // rad centred on it, so three sparks lie at -0.7, 0 and +0.7.
            double a = double.IsNaN(direction)
                ? k * Math.PI * 2 / count + random.NextDouble() * 0.5
                : direction + (k - (count - 1) / 2.0) * 0.7;
            float l = length * (0.7f + (float)random.NextDouble() * 0.6f);
            float x0 = x + (float)Math.Cos(a) * from, y0 = y + (float)Math.Sin(a) * from;
            float x1 = x0 + (float)Math.Cos(a) * l, y1 = y0 + (float)Math.Sin(a) * l;
            c.DrawLine(x0, y0, x1, y1, outer);
            c.DrawLine(x0, y0, x1, y1, inner);
        }
    }

    private static void Smoke(SKCanvas c, float t, SKColor colour, float scale, bool stars)
    {
        // Stays solid until t = 0.6, then fades to 0 at t = 1; t = 0.8 gives 0.5.
        float fade = t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f;
        // The fixed seed gives the same nine puffs in each frame, so the cloud swells instead of
        // flickering.
        var random = new Random(7);
        for (int k = 0; k < 9; k++)
        {
            double a = k * Math.PI * 2 / 9 + random.NextDouble() * 0.4;
            float d = (10 + 50 * MathF.Sqrt(t)) * scale;
            // Base radius 22 to 33, grown from 0.6 to 1.2 times that by t = 1/3, before scaling.
            float r = (22 + random.Next(12)) * scale * (0.6f + 0.6f * MathF.Min(1, t * 3));
            using SKPaint puff = Gfx.Fill(Gfx.Alpha(k % 2 == 0 ? colour : Gfx.Dark(colour, 0.12f), 0.95f * fade));
            // The factor 0.7 flattens the ring of puffs, and the last term lets the cloud sink by
            // 20 * scale over the effect.
            c.DrawCircle((float)Math.Cos(a) * d, (float)Math.Sin(a) * d * 0.7f + 20 * scale * t, r, puff);
        }

        if (stars)
        {
            using SKPaint star = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#FFE066"), fade));
            for (int k = 0; k < 5; k++)
            {
                double a = k * Math.PI * 2 / 5 + 0.5;
                // The stars move outward evenly from 30 to 90, passing the puffs' centres, which
                // stop at 60, so they come out of the cloud.
                float d = (30 + 60 * t) * scale;
                using SKPath p = Gfx.Star((float)Math.Cos(a) * d, (float)Math.Sin(a) * d - 10 * scale, 9 * scale, 3.5f * scale, 4);
                c.DrawPath(p, star);
            }
        }
    }

    private static void BossEntry(SKCanvas c, float t)
    {
        float fade = 1 - t;
        // The ring grows quickly at first, from radius 30 to 200, while it thins from 18 to 2 and
        // fades to nothing.
        float r = 30 + 170 * MathF.Sqrt(t);
        using SKPaint ring = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FF3050"), fade), 16 * fade + 2);
        c.DrawCircle(0, 0, r, ring);
        using SKPaint ring2 = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FFD060"), fade), 5);
        c.DrawCircle(0, 0, r * 0.8f, ring2);
        using SKPaint ray = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FFB0C0"), 0.8f * fade), 6);
        for (int k = 0; k < 12; k++)
        {
            double a = k * Math.PI / 6;
            // Twelve rays, 30 degrees apart, from 0.3 r to 0.95 r: they grow with the ring and end
            // just inside it.
            c.DrawLine((float)Math.Cos(a) * r * 0.3f, (float)Math.Sin(a) * r * 0.3f, (float)Math.Cos(a) * r * 0.95f, (float)Math.Sin(a) * r * 0.95f, ray);
        }
    }
}
