/*
 * Queues two assets for each of the seven attack kinds: a cut-in banner with the character in mid
 * attack, and a strip of animation frames. Cutin builds a whole bitmap and gives it to the caller
 * to dispose. Effect draws a single frame when Strip.Write calls back with the frame index and the
 * time t, and it works around (0, 0) as the frame's centre. Both seed their random numbers from
 * the kind, which makes the layout repeatable; in Effect it also ties the frames of a strip
 * together.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>Special attacks: the cut-in banner (one picture) and the effect strip of each kind.</summary>
internal static class Specials
{
    public const int CutinWidth = 1280;
    public const int CutinHeight = 360;

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        for (int kind = 1; kind <= 7; kind++)
        {
            // The job runs after the loop has moved on, so it needs its own copy; the shared loop
            // variable would read 8 by then.
            int k = kind;
            jobs.Add(() =>
            {
                using SKBitmap cut = Cutin(k);
                writer.Png($"SpecialCutin/cutin_{k:00}", cut);
            });
            jobs.Add(() => Strip.Write(writer, $"SpecialEffect/special_{k:00}", 12, 512, 12, false, (c, i, t) => Effect(c, k, i, t)));
        }
    }

    public static SKBitmap Cutin(int kind)
    {
        var look = new CharacterLook(kind, 5, false);
        SKBitmap b = Gfx.NewBitmap(CutinWidth, CutinHeight);
        using var c = new SKCanvas(b);
        using (var band = new SKPath())
        {
            // The band is 320 high at both ends but rises 40 pixels from left to right, so its
            // edges slant.
            band.MoveTo(0, 40);
            band.LineTo(CutinWidth, 0);
            band.LineTo(CutinWidth, CutinHeight - 40);
            band.LineTo(0, CutinHeight);
            band.Close();
            using var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 0, CutinWidth, 0, Gfx.Dark(look.Main, 0.4f), look.Main, Gfx.Light(look.Main, 0.2f)) };
            c.DrawPath(band, paint);
            c.Save();
            // The speed lines can start outside the slanted band or run past its end; the clip
            // trims them to it.
            c.ClipPath(band);
            var random = new Random(kind);
            using SKPaint speed = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.35f), 3);
            for (int i = 0; i < 60; i++)
            {
                float y = random.Next(CutinHeight), x = random.Next(CutinWidth);
                // A line is 120 to 319 pixels long and climbs 10, leaning the same way as the
                // band.
                c.DrawLine(x, y, x + 120 + random.Next(200), y - 10, speed);
            }

            c.Restore();
            using SKPaint edge = Gfx.Stroke(look.Accent, 10);
            // Drawn after Restore so the 10 pixel edge lines keep their full width; the clip would
            // have taken their outer half.
            c.DrawLine(0, 40, CutinWidth, 0, edge);
            c.DrawLine(0, CutinHeight, CutinWidth, CutinHeight - 40, edge);
        }

        using SKPath star = Gfx.Shuriken(900, CutinHeight / 2f, 220, 70, 4, 0.35f, 40);
        using SKPaint starPaint = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.18f));
        c.DrawPath(star, starPaint);

        using Rig rig = Rig.Build(look);
        List<Clip> clips = ClipLibrary.ForGroup(kind);
        Clip attack = clips[3];
        // Shows the attack at 70% of its hit time, shortly before the blow: a HitTime of 0.5 gives
        // 0.35, and a missing one gives the clip's start. The feet stand 150 pixels below the
        // banner, so its lower edge crops the figure.
        rig.Draw(c, 560, CutinHeight + 150, 2.6f, attack, (attack.HitTime ?? 0) * 0.7f);
        return b;
    }

    private static void Effect(SKCanvas c, int kind, int frame, float t)
    {
        // The same seed on each call means a frame repeats the numbers of the one before, and
        // movement comes only from t and frame. Keep the number and order of random calls
        // independent of both wherever later shapes still draw from it, or the particles will jump
        // between frames.
        var random = new Random(kind * 100);
        // Stays at 1 until t = 0.75, then falls evenly to 0 at t = 1; at 0.875 it is 0.5.
        float fade = t < 0.75f ? 1 : 1 - (t - 0.75f) / 0.25f;
        SKColor col = Effects.TypeColour(kind);
        switch (kind)
        {
            case 1:
            {
                // Starts as a short bright arc with a flash so the first frame already shows the blow.
                float sweep = 40 + 170 * MathF.Min(1, t * 2);
                // The flash weakens from alpha 0.8 at t = 0 to 0.4 at 0.125, and reaches 0 just as
                // this test stops drawing it.
                if (t < 0.25f)
                {
                    using var flash = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 0, 200, [Gfx.Alpha(SKColors.White, 0.8f * (1 - t * 4)), Gfx.Alpha(col, 0)]) };
                    c.DrawCircle(0, 0, 200, flash);
                }

                for (int k = 0; k < 3; k++)
                {
                    // The radii are 140, 190 and 240 with widths 26, 20 and 14, so the outermost
                    // arc reaches 247 and stays within the 256 half frame. The sweep opens from 40
                    // to 210 degrees by t = 0.5.
                    float r = 140 + k * 50;
                    using SKPaint arc = Gfx.Stroke(Gfx.Alpha(k == 1 ? SKColors.White : col, fade), 26 - k * 6);
                    c.DrawArc(new SKRect(-r, -r, r, r), -150 + k * 10, sweep, false, arc);
                }

                break;
            }
            case 2:
            {
                for (int k = 0; k < 18; k++)
                {
                    // The remainder wraps a star that leaves on the right back to the left: a
                    // random 300 at t = 0.75 gives 600, which wraps to 80 and puts x at -180. Its
                    // y stays fixed.
                    float x = -260 + (random.Next(520) + t * 400) % 520, y = -200 + random.Next(400);
                    c.Save();
                    c.Translate(x, y);
                    // Turns 40 degrees per frame, with 20 degrees between neighbouring stars so
                    // they don't spin in step.
                    c.RotateDegrees(frame * 40 + k * 20);
                    using SKPath star = Gfx.Shuriken(0, 0, 24, 8, 4, 0.4f, 4);
                    Gfx.FillOutline(c, star, Gfx.Alpha(Gfx.Hex("#E3EBF2"), fade), Gfx.Alpha(Gfx.Ink, fade), 3);
                    c.Restore();
                }

                break;
            }
            case 3:
            {
                for (int k = 0; k < 14; k++)
                {
                    float x = -200 + random.Next(400), y = 60 - random.Next(200) - t * 60;
                    // Clouds grow from half to full radius by t = 0.5, then keep that size while
                    // they go on rising.
                    float r = (40 + random.Next(40)) * (0.5f + MathF.Min(1, t * 2) * 0.5f);
                    using SKPaint cloud = Gfx.Fill(Gfx.Alpha(k % 2 == 0 ? Gfx.Hex("#8AD06A") : Gfx.Hex("#A070C8"), 0.7f * fade));
                    c.DrawCircle(x, y, r, cloud);
                }

                using SKPaint bubble = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#D8FFB0"), fade), 3);
                for (int k = 0; k < 10; k++)
                {
                    // Bubbles rise from y = 100 and wrap back there after 260 pixels. The
                    // arguments are evaluated left to right, so x, y and radius take their random
                    // numbers in that order.
                    c.DrawCircle(-180 + random.Next(360), 100 - (random.Next(200) + t * 200) % 260, 8 + random.Next(8), bubble);
                }

                break;
            }
            case 4:
            {
                using SKPaint shaft = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#8A5A30"), fade), 5);
                using SKPaint head = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#E3EBF2"), fade));
                using SKPaint trail = Gfx.Stroke(Gfx.Alpha(col, 0.5f * fade), 8);
                for (int k = 0; k < 16; k++)
                {
                    // Arrows fall 520 pixels over the strip and wrap within a 500 pixel range,
                    // from -260 up to 240.
                    float x = -230 + random.Next(460), y = -260 + (random.Next(300) + t * 520) % 500;
                    // The trail goes down first, so the shaft and then the head cover it.
                    c.DrawLine(x - 20, y - 90, x, y - 10, trail);
                    c.DrawLine(x - 12, y - 50, x, y, shaft);
                    using var h = new SKPath();
                    h.MoveTo(x + 3, y + 14);
                    h.LineTo(x - 6, y - 2);
                    h.LineTo(x + 6, y - 4);
                    h.Close();
                    c.DrawPath(h, head);
                }

                break;
            }
            case 5:
            {
                using var glow = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 100, 260, [Gfx.Alpha(Gfx.Hex("#FFE27A"), 0.7f * fade), Gfx.Alpha(Gfx.Hex("#FFE27A"), 0)]) };
                c.DrawCircle(0, 100, 260, glow);
                for (int k = 0; k < 9; k++)
                {
                    // The pillars stand 55 apart with their feet at 240. The random part of the
                    // height grows until t = 0.5, from 120 to at most 319; the number is still
                    // drawn when the factor is 0, so later pillars keep theirs.
                    float x = -220 + k * 55, h = 120 + random.Next(200) * MathF.Min(1, t * 2);
                    using var pillar = new SKPaint { Shader = Gfx.Linear(0, 240 - h, 0, 240, Gfx.Alpha(Gfx.Hex("#FFF6C0"), 0), Gfx.Alpha(Gfx.Hex("#FFC83A"), 0.8f * fade)) };
                    c.DrawRect(new SKRect(x - 10, 240 - h, x + 10, 240), pillar);
                }

                using SKPaint up = Gfx.Fill(Gfx.Alpha(SKColors.White, fade));
                for (int k = 0; k < 5; k++)
                {
                    // The arrows climb 200 pixels in all, and the odd ones run 40 higher, so the
                    // row is staggered.
                    float x = -160 + k * 80, y = 120 - t * 200 - (k % 2) * 40;
                    using var arrow = new SKPath();
                    arrow.MoveTo(x, y - 30);
                    arrow.LineTo(x + 22, y);
                    arrow.LineTo(x + 8, y);
                    arrow.LineTo(x + 8, y + 24);
                    arrow.LineTo(x - 8, y + 24);
                    arrow.LineTo(x - 8, y);
                    arrow.LineTo(x - 22, y);
                    arrow.Close();
                    c.DrawPath(arrow, up);
                }

                break;
            }
            case 6:
            {
                // The square root makes the blast burst out fast and then slow down: r is 40 at t
                // = 0, already 140 at 0.25, and 240 at 1.
                float r = 40 + 200 * MathF.Sqrt(t);
                using var fire = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(0, 40, r, [Gfx.Alpha(Gfx.Hex("#FFF6C0"), fade), Gfx.Alpha(Gfx.Hex("#FF9A30"), 0.9f * fade), Gfx.Alpha(Gfx.Hex("#C02010"), 0.6f * fade), Gfx.Alpha(Gfx.Hex("#401010"), 0)], [0, 0.3f, 0.7f, 1]) };
                c.DrawCircle(0, 40, r, fire);
                using SKPaint ember = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#FFD060"), fade));
                for (int k = 0; k < 20; k++)
                {
                    double a = random.NextDouble() * Math.PI * 2;
                    // An ember keeps its angle and its factor of 0.8 to 1.2 from frame to frame,
                    // so it flies outwards as r grows.
                    float d = r * (0.8f + (float)random.NextDouble() * 0.4f);
                    c.DrawCircle((float)Math.Cos(a) * d, 40 + (float)Math.Sin(a) * d, 4 + random.Next(4), ember);
                }

                break;
            }
            // Handles kind 7, the last one AddJobs queues, and would also take any number without
            // a case of its own.
            default:
            {
                // The storm cloud stays inside the 512 frame (its top is about 240 above the centre).
                using SKPaint cloud = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#4A3A6A"), 0.85f * fade));
                using SKPaint cloudLight = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#6A5A8A"), 0.85f * fade));
                c.DrawRoundRect(new SKRect(-230, -190, 230, -140), 25, 25, cloud);
                for (int k = 0; k < 7; k++)
                {
                    // The highest puff is k = 2, with its centre at -184 and a radius of 58, so
                    // the cloud tops out at -242.
                    c.DrawCircle(-200 + k * 66, -184 + (k % 2) * 14, 46 + (k % 3) * 6, k % 2 == 0 ? cloud : cloudLight);
                }

                // Bolts are missing from frames 2, 5, 8 and 11, which makes the lightning flicker.
                // Skipping their random calls does no harm, since nothing after them draws from
                // the generator.
                if (frame % 3 != 2)
                {
                    for (int k = 0; k < 3; k++)
                    {
                        float x = -150 + k * 150 + random.Next(40);
                        using var bolt = new SKPath();
                        bolt.MoveTo(x, -150);
                        float y = -150;
                        // Eight steps of 50 take the bolt from -150 to 250, just inside the
                        // frame's lower edge at 256, while x shifts by -30 to 29 at each step.
                        while (y < 230)
                        {
                            y += 50;
                            x += random.Next(-30, 30);
                            bolt.LineTo(x, y);
                        }

                        using SKPaint outer = Gfx.Stroke(Gfx.Alpha(Gfx.Hex("#FFE066"), fade), 14);
                        using SKPaint inner = Gfx.Stroke(Gfx.Alpha(SKColors.White, fade), 5);
                        // The wide yellow stroke comes first so the thin white one lies on it as a
                        // bright core.
                        c.DrawPath(bolt, outer);
                        c.DrawPath(bolt, inner);
                    }
                }

                break;
            }
        }
    }
}
