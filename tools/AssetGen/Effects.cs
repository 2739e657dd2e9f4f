using SkiaSharp;

namespace AssetGen;

/// <summary>Attack, hit, summon, knock-down and boss effects as sprite strips.</summary>
internal static class Effects
{
    public static readonly string[] TypeColours = ["#7FC8FF", "#9FF0B0", "#FFB45A", "#C9A0FF", "#7FF0E0", "#FF7A30", "#FF9AD0"];

    public static SKColor TypeColour(int type) => Gfx.Hex(TypeColours[type - 1]);

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        for (int type = 1; type <= 7; type++)
        {
            for (int power = 1; power <= 3; power++)
            {
                int ty = type, p = power;
                jobs.Add(() => Strip.Write(writer, $"AttackEffect/effect_attack_{ty:00}_{p:00}", 8, 96 + 32 * p, 20, ty is 2 or 4, (c, i, t) => Attack(c, ty, p, i, t)));
            }

            int h = type;
            jobs.Add(() => Strip.Write(writer, $"HitEffect/effect_hit_{h:00}", 8, 160, 12, false, (c, i, t) => Hit(c, h, t)));
        }

        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_kuchiyose", 10, 200, 10, false, (c, i, t) => Smoke(c, t, Gfx.Hex("#F4F0FF"), 1f, stars: true)));
        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_eliminate", 10, 200, 10, false, (c, i, t) => Smoke(c, t, Gfx.Hex("#C8C0D0"), 1f, stars: false)));
        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_kuchiyose_boss", 10, 320, 10, false, (c, i, t) => Smoke(c, t, Gfx.Hex("#B070E0"), 1.6f, stars: true)));
        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_eliminate_boss", 10, 320, 10, false, (c, i, t) => Smoke(c, t, Gfx.Hex("#803050"), 1.6f, stars: false)));
        jobs.Add(() => Strip.Write(writer, "HitEffect/effect_bossentry", 12, 400, 12, false, (c, i, t) => BossEntry(c, t)));
    }

    private static void Attack(SKCanvas c, int type, int power, int frame, float t)
    {
        float s = 0.8f + 0.25f * power;
        SKColor col = TypeColour(type);
        SKColor core = Gfx.Light(col, 0.7f);
        float fade = 1 - MathF.Max(0, t - 0.5f) * 2;
        switch (type)
        {
            case 1:
            {
                // Crescent slash sweeping down.
                float sweep = 40 + 140 * MathF.Min(1, t * 1.6f);
                using SKPaint outer = Gfx.Stroke(Gfx.Alpha(col, 0.8f * fade), 12 * s);
                using SKPaint inner = Gfx.Stroke(Gfx.Alpha(core, fade), 5 * s);
                var r = new SKRect(-40 * s, -40 * s, 40 * s, 40 * s);
                c.DrawArc(r, -100, sweep, false, outer);
                c.DrawArc(r, -100, sweep, false, inner);
                break;
            }
            case 2:
            {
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
                using SKPaint trail = Gfx.Stroke(Gfx.Alpha(col, 0.7f * fade), 4 * s);
                for (int k = 0; k < 3; k++)
                {
                    c.DrawLine(-30 * s + k * 14 * s, -40 * s + t * 30 * s, -10 * s + k * 14 * s, 10 * s + t * 30 * s, trail);
                }

                using var kunai = new SKPath();
                float y = -20 * s + t * 40 * s;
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
                // Shield bash shock wave.
                float r = (14 + 40 * t) * s;
                using SKPaint ring = Gfx.Stroke(Gfx.Alpha(col, fade), (10 - 6 * t) * s);
                c.DrawArc(new SKRect(-r, -r, r, r), -60, 120, false, ring);
                using SKPaint ring2 = Gfx.Stroke(Gfx.Alpha(core, fade), 3 * s);
                c.DrawArc(new SKRect(-r * 0.7f, -r * 0.7f, r * 0.7f, r * 0.7f), -50, 100, false, ring2);
                break;
            }
            case 6:
            {
                // Explosion of the bomb.
                float r = (10 + 42 * MathF.Sqrt(t)) * s;
                using var fire = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 0, r, [Gfx.Alpha(Gfx.Hex("#FFF0A0"), fade), Gfx.Alpha(col, 0.9f * fade), Gfx.Alpha(Gfx.Hex("#C02010"), 0)], [0, 0.55f, 1]) };
                c.DrawCircle(0, 0, r, fire);
                using SKPaint spark = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#FFD060"), fade));
                for (int k = 0; k < 8; k++)
                {
                    double a = k * Math.PI / 4 + 0.3;
                    c.DrawCircle((float)Math.Cos(a) * r * 1.1f, (float)Math.Sin(a) * r * 1.1f, 3 * s, spark);
                }

                break;
            }
            default:
            {
                // A magic circle opening.
                float r = (12 + 34 * MathF.Min(1, t * 1.5f)) * s;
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
        SKColor col = TypeColour(type);
        float fade = 1 - t;
        float r = 20 + 50 * MathF.Sqrt(t);
        using var flash = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 0, r, [Gfx.Alpha(SKColors.White, 0.9f * fade), Gfx.Alpha(col, 0.6f * fade), Gfx.Alpha(col, 0)], [0, 0.4f, 1]) };
        c.DrawCircle(0, 0, r, flash);
        using SKPath burst = Gfx.Star(0, 0, r * 0.9f, r * 0.35f, type == 6 ? 10 : 8);
        using SKPaint fill = Gfx.Fill(Gfx.Alpha(Gfx.Light(col, 0.5f), fade));
        c.Save();
        c.RotateDegrees(type * 13);
        c.DrawPath(burst, fill);
        c.Restore();
        using SKPaint line = Gfx.Stroke(Gfx.Alpha(col, fade), 4);
        for (int k = 0; k < 6; k++)
        {
            double a = k * Math.PI / 3 + type;
            float r0 = r * 0.8f, r1 = r * 1.25f;
            c.DrawLine((float)Math.Cos(a) * r0, (float)Math.Sin(a) * r0, (float)Math.Cos(a) * r1, (float)Math.Sin(a) * r1, line);
        }
    }

    private static void Smoke(SKCanvas c, float t, SKColor colour, float scale, bool stars)
    {
        float fade = t < 0.6f ? 1 : 1 - (t - 0.6f) / 0.4f;
        var random = new Random(7);
        for (int k = 0; k < 9; k++)
        {
            double a = k * Math.PI * 2 / 9 + random.NextDouble() * 0.4;
            float d = (10 + 50 * MathF.Sqrt(t)) * scale;
            float r = (22 + random.Next(12)) * scale * (0.6f + 0.6f * MathF.Min(1, t * 3));
            using SKPaint puff = Gfx.Fill(Gfx.Alpha(k % 2 == 0 ? colour : Gfx.Dark(colour, 0.12f), 0.95f * fade));
            c.DrawCircle((float)Math.Cos(a) * d, (float)Math.Sin(a) * d * 0.7f + 20 * scale * t, r, puff);
        }

        if (stars)
        {
            using SKPaint star = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#FFE066"), fade));
            for (int k = 0; k < 5; k++)
            {
                double a = k * Math.PI * 2 / 5 + 0.5;
                float d = (30 + 60 * t) * scale;
                using SKPath p = Gfx.Star((float)Math.Cos(a) * d, (float)Math.Sin(a) * d - 10 * scale, 9 * scale, 3.5f * scale, 4);
                c.DrawPath(p, star);
            }
        }
    }

    private static void BossEntry(SKCanvas c, float t)
    {
        float fade = 1 - t;
        float r = 30 + 170 * MathF.Sqrt(t);
        using SKPaint ring = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FF3050"), fade), 16 * fade + 2);
        c.DrawCircle(0, 0, r, ring);
        using SKPaint ring2 = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FFD060"), fade), 5);
        c.DrawCircle(0, 0, r * 0.8f, ring2);
        using SKPaint ray = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FFB0C0"), 0.8f * fade), 6);
        for (int k = 0; k < 12; k++)
        {
            double a = k * Math.PI / 6;
            c.DrawLine((float)Math.Cos(a) * r * 0.3f, (float)Math.Sin(a) * r * 0.3f, (float)Math.Cos(a) * r * 0.95f, (float)Math.Sin(a) * r * 0.95f, ray);
        }
    }
}
