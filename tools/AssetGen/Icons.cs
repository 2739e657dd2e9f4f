using SkiaSharp;

namespace AssetGen;

/// <summary>Character, special-attack, ability, status, area and stage icons.</summary>
internal static class Icons
{
    public const int CharacterIconSize = 160;

    public static readonly string[] AbilityNames =
    [
        "Air", "AntiAir", "AntiAirExtra", "AntiFortExtra", "KnockBack", "Poison", "Paralysis", "Slow", "Weaken", "PowerUp",
        "ResistKnockBack", "ResistPoison", "ResistParalysis", "ResistSlow", "ResistWeaken", "ResistPowerUp",
    ];

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        foreach (CharacterLook look in Characters.AllLooks())
        {
            jobs.Add(() =>
            {
                using SKBitmap b = CharacterIcon(look);
                writer.Png("CharacterIcons/icon_" + look.AssetId, b);
            });
        }

        for (int k = 1; k <= 7; k++)
        {
            int kind = k;
            jobs.Add(() =>
            {
                using SKBitmap b = SpecialIcon(kind, 160, round: false);
                writer.Png($"SpecialAttackIcons/icon_special_{kind:00}", b);
            });
            jobs.Add(() =>
            {
                using SKBitmap b = SpecialIcon(kind, 140, round: true);
                writer.Png($"InGameSpecialAttackIcons/icon_ingame_special_{kind:00}", b);
            });
        }

        jobs.Add(() =>
        {
            using SKBitmap b = SpecialIcon(0, 140, round: true);
            writer.Png("InGameSpecialAttackIcons/icon_ingame_special_none", b);
        });

        for (int t = 1; t <= AbilityNames.Length; t++)
        {
            int type = t;
            jobs.Add(() =>
            {
                using SKBitmap b = AbilityIcon(type);
                writer.Png($"AbilityIcons/icon_ability_{type:00}", b);
            });
        }

        for (int s = 1; s <= 5; s++)
        {
            int status = s;
            jobs.Add(() =>
            {
                using SKBitmap b = StatusIcon(status);
                writer.Png($"StatusIcon/icon_status_{status:00}", b);
            });
        }

        for (int a = 1; a <= 6; a++)
        {
            int area = a;
            jobs.Add(() =>
            {
                using SKBitmap b = AreaCard(area);
                writer.Png($"AreaCharaIcons/icon_area_{area:00}", b);
            });
            for (int st = 1; st <= 5; st++)
            {
                int stage = st;
                jobs.Add(() =>
                {
                    using SKBitmap thumb = Thumbnail(area, stage, 240, 150, stage == 5);
                    writer.Png($"StageIcons/icon_stage_{area:00}{stage:00}", thumb);
                    using SKBitmap home = Thumbnail(area, stage, 200, 120, false);
                    writer.Png($"AreaIcons/icon_area_{area:00}{stage:00}", home);
                });
            }
        }
    }

    public static SKBitmap CharacterIcon(CharacterLook look)
    {
        const int n = CharacterIconSize;
        SKBitmap b = Gfx.NewBitmap(n, n);
        using var c = new SKCanvas(b);
        using SKPath frame = Gfx.RoundRect(4, 4, n - 8, n - 8, 22);
        SKColor top = look.Enemy ? Gfx.Hex("#4A1A2A") : Gfx.Light(look.Main, 0.55f);
        SKColor bottom = look.Enemy ? Gfx.Hex("#1E0C16") : look.Main;
        using (var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 0, 0, n, top, bottom) })
        {
            c.DrawPath(frame, paint);
        }

        c.Save();
        c.ClipPath(frame);
        using (SKPath star = Gfx.Shuriken(n * 0.7f, n * 0.3f, 70, 22, 4, 0.35f))
        using (SKPaint sp = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.16f)))
        {
            c.DrawPath(star, sp);
        }

        using Rig rig = Rig.Build(look);

        // Bust framing: head and chest fill the icon whatever the figure's size.
        float size = 1.55f * 150f / look.Height;
        float feet = n + look.Height * size * 0.42f;
        rig.Draw(c, n * 0.5f, feet, size);
        c.Restore();
        using SKPaint border = Gfx.Stroke(look.Enemy ? Gfx.Hex("#FF4060") : Gfx.Ink, 6);
        c.DrawPath(frame, border);
        if (look.Variation >= 4)
        {
            using SKPaint gold = Gfx.Stroke(Gfx.Hex("#FFC83A"), 3);
            c.DrawRoundRect(new SKRect(9, 9, n - 9, n - 9), 18, 18, gold);
        }

        return b;
    }

    public static SKBitmap SpecialIcon(int kind, int n, bool round)
    {
        SKBitmap b = Gfx.NewBitmap(n, n);
        using var c = new SKCanvas(b);
        SKColor col = kind == 0 ? Gfx.Hex("#8A8A96") : Effects.TypeColour(kind);
        using SKPath shape = round ? Gfx.Circle(n / 2f, n / 2f, n / 2f - 5) : Gfx.RoundRect(4, 4, n - 8, n - 8, 24);
        using (var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(n * 0.5f, n * 0.4f, n * 0.7f, [Gfx.Light(col, 0.3f), Gfx.Dark(col, 0.45f)]) })
        {
            c.DrawPath(shape, paint);
        }

        c.Save();
        c.ClipPath(shape);
        c.Translate(n / 2f, n / 2f);
        c.Scale(n / 160f);
        SKColor ink = Gfx.Ink;
        switch (kind)
        {
            case 0:
            {
                using SKPaint p = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.6f), 10);
                c.DrawCircle(0, 0, 36, p);
                c.DrawLine(-26, 26, 26, -26, p);
                break;
            }
            case 1:
            {
                using SKPaint w = Gfx.Stroke(SKColors.White, 14);
                c.DrawArc(new SKRect(-50, -50, 50, 50), -140, 200, false, w);
                using SKPaint blade = Gfx.Stroke(Gfx.Hex("#E3EBF2"), 8);
                c.DrawLine(-40, 40, 40, -40, blade);
                break;
            }
            case 2:
                for (int i = 0; i < 3; i++)
                {
                    using SKPath s = Gfx.Shuriken(-30 + i * 30, -20 + (i % 2) * 40, 24, 8, 4, 0.4f, 4);
                    Gfx.FillOutline(c, s, Gfx.Hex("#E3EBF2"), ink, 3);
                }

                break;
            case 3:
            {
                using SKPaint cloud = Gfx.Fill(Gfx.Hex("#8AD06A"));
                c.DrawCircle(-22, 8, 30, cloud);
                c.DrawCircle(20, 0, 36, cloud);
                using SKPaint skull = Gfx.Fill(Gfx.Hex("#5A3A7A"));
                c.DrawCircle(0, 4, 14, skull);
                break;
            }
            case 4:
                for (int i = 0; i < 4; i++)
                {
                    using SKPaint shaft = Gfx.Stroke(Gfx.Hex("#FFF6E0"), 6);
                    float x = -42 + i * 28;
                    c.DrawLine(x - 12, -46, x + 8, 40, shaft);
                }

                break;
            case 5:
            {
                using var arrow = new SKPath();
                arrow.MoveTo(0, -52);
                arrow.LineTo(40, -6);
                arrow.LineTo(14, -6);
                arrow.LineTo(14, 46);
                arrow.LineTo(-14, 46);
                arrow.LineTo(-14, -6);
                arrow.LineTo(-40, -6);
                arrow.Close();
                Gfx.FillOutline(c, arrow, Gfx.Hex("#FFE27A"), ink, 4);
                break;
            }
            case 6:
            {
                using SKPath flame = Gfx.Star(0, 6, 52, 22, 9);
                Gfx.FillOutline(c, flame, Gfx.Hex("#FFB020"), Gfx.Hex("#C02010"), 4);
                using SKPaint core = Gfx.Fill(Gfx.Hex("#FFF0A0"));
                c.DrawCircle(0, 6, 18, core);
                break;
            }
            default:
            {
                using var bolt = new SKPath();
                bolt.MoveTo(10, -56);
                bolt.LineTo(-26, 6);
                bolt.LineTo(-2, 6);
                bolt.LineTo(-14, 56);
                bolt.LineTo(28, -12);
                bolt.LineTo(4, -12);
                bolt.Close();
                Gfx.FillOutline(c, bolt, Gfx.Hex("#FFE066"), ink, 4);
                break;
            }
        }

        c.Restore();
        using SKPaint border = Gfx.Stroke(Gfx.Ink, 6);
        c.DrawPath(shape, border);
        return b;
    }

    public static SKBitmap AbilityIcon(int type)
    {
        const int n = 96;
        SKBitmap b = Gfx.NewBitmap(n, n);
        using var c = new SKCanvas(b);
        bool resist = type >= 11;
        int baseType = resist ? type - 6 + (type == 16 ? 0 : 0) : type;
        baseType = type switch { 11 => 5, 12 => 6, 13 => 7, 14 => 8, 15 => 9, 16 => 10, _ => type };
        SKColor col = baseType switch
        {
            1 => Gfx.Hex("#5AB8F0"),
            2 or 3 => Gfx.Hex("#8450D8"),
            4 => Gfx.Hex("#B06A3A"),
            5 => Gfx.Hex("#F08A24"),
            6 => Gfx.Hex("#6AB04A"),
            7 => Gfx.Hex("#E8C020"),
            8 => Gfx.Hex("#4A7AD0"),
            9 => Gfx.Hex("#8A6A9A"),
            _ => Gfx.Hex("#E8413B"),
        };
        using SKPath shape = resist ? Shield(n) : Gfx.Circle(n / 2f, n / 2f, n / 2f - 4);
        Gfx.FillOutline(c, shape, col, Gfx.Ink, 4);
        c.Translate(n / 2f, n / 2f);
        using SKPaint white = Gfx.Fill(SKColors.White);
        using SKPaint line = Gfx.Stroke(SKColors.White, 6);
        switch (baseType)
        {
            case 1:
            {
                // A wing.
                using var wing = new SKPath();
                wing.MoveTo(-22, 10);
                wing.QuadTo(-10, -24, 24, -22);
                wing.QuadTo(10, -8, 16, 0);
                wing.QuadTo(0, 2, 6, 10);
                wing.Close();
                c.DrawPath(wing, white);
                break;
            }
            case 2 or 3:
            {
                // An arrow pointing up at the sky.
                c.DrawLine(0, 24, 0, -16, line);
                using var head = new SKPath();
                head.MoveTo(0, -28);
                head.LineTo(-12, -10);
                head.LineTo(12, -10);
                head.Close();
                c.DrawPath(head, white);
                if (baseType == 3)
                {
                    c.DrawLine(-18, 6, -18, -8, line);
                    c.DrawLine(18, 6, 18, -8, line);
                }

                break;
            }
            case 4:
            {
                // A fort tower.
                c.DrawRect(new SKRect(-16, -6, 16, 24), white);
                using var roof = new SKPath();
                roof.MoveTo(-24, -4);
                roof.LineTo(0, -26);
                roof.LineTo(24, -4);
                roof.Close();
                c.DrawPath(roof, white);
                break;
            }
            case 5:
            {
                // Push-back chevrons.
                for (int i = 0; i < 2; i++)
                {
                    using var chev = new SKPath();
                    chev.MoveTo(-4 + i * 16, -20);
                    chev.LineTo(12 + i * 16 - 16, 0);
                    chev.LineTo(-4 + i * 16, 20);
                    c.DrawPath(chev, line);
                }

                break;
            }
            case 6:
            {
                // A drop.
                using var drop = new SKPath();
                drop.MoveTo(0, -26);
                drop.QuadTo(20, 0, 14, 12);
                drop.QuadTo(0, 30, -14, 12);
                drop.QuadTo(-20, 0, 0, -26);
                c.DrawPath(drop, white);
                break;
            }
            case 7:
            {
                using var bolt = new SKPath();
                bolt.MoveTo(6, -28);
                bolt.LineTo(-14, 4);
                bolt.LineTo(0, 4);
                bolt.LineTo(-8, 28);
                bolt.LineTo(16, -6);
                bolt.LineTo(2, -6);
                bolt.Close();
                c.DrawPath(bolt, white);
                break;
            }
            case 8:
            {
                // A snail shell spiral.
                using var spiral = new SKPath();
                spiral.MoveTo(0, 0);
                for (int i = 1; i < 40; i++)
                {
                    double a = i * 0.45;
                    float r = i * 0.6f;
                    spiral.LineTo((float)Math.Cos(a) * r, (float)Math.Sin(a) * r);
                }

                using SKPaint s = Gfx.Stroke(SKColors.White, 5);
                c.DrawPath(spiral, s);
                break;
            }
            case 9:
            {
                // A broken sword: attack down.
                c.DrawLine(-16, 18, 4, -2, line);
                c.DrawLine(10, -8, 18, -16, line);
                using var down = new SKPath();
                down.MoveTo(14, 10);
                down.LineTo(26, 10);
                down.LineTo(20, 24);
                down.Close();
                c.DrawPath(down, white);
                break;
            }
            default:
            {
                // A fist of power: a rising arrow.
                using var up = new SKPath();
                up.MoveTo(0, -28);
                up.LineTo(20, -4);
                up.LineTo(8, -4);
                up.LineTo(8, 24);
                up.LineTo(-8, 24);
                up.LineTo(-8, -4);
                up.LineTo(-20, -4);
                up.Close();
                c.DrawPath(up, white);
                break;
            }
        }

        return b;
    }

    private static SKPath Shield(int n)
    {
        var path = new SKPath();
        path.MoveTo(10, 12);
        path.QuadTo(n / 2f, 2, n - 10, 12);
        path.LineTo(n - 10, n * 0.5f);
        path.QuadTo(n - 14, n * 0.82f, n / 2f, n - 4);
        path.QuadTo(14, n * 0.82f, 10, n * 0.5f);
        path.Close();
        return path;
    }

    public static SKBitmap StatusIcon(int status)
    {
        // Poison, Paralysis, Slow, Weaken, PowerUp share the ability pictures of their kind.
        int type = status switch { 1 => 6, 2 => 7, 3 => 8, 4 => 9, _ => 10 };
        using SKBitmap big = AbilityIcon(type);
        return Gfx.Scaled(big, 48, 48);
    }

    public static SKBitmap AreaCard(int area)
    {
        const int w = 400, h = 240;
        SKBitmap b = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(b);
        using SKPath frame = Gfx.RoundRect(4, 4, w - 8, h - 8, 24);
        c.Save();
        c.ClipPath(frame);
        using (SKBitmap back = Backgrounds.Back(area, 2, 640, 200))
        {
            c.DrawBitmap(back, -120, 0);
        }

        using (SKBitmap front = Backgrounds.Front(area, 2, 640, 200))
        {
            c.DrawBitmap(front, -120, 50);
            c.DrawBitmap(front, -120, 110);
        }

        // The area's boss, the largest enemy of the area's own group colour.
        using (Rig rig = Rig.Build(new CharacterLook((area + 1) % 7 + 1, 5, true)))
        {
            rig.Draw(c, w * 0.72f, h - 14, 0.95f);
        }

        using (Rig rig = Rig.Build(new CharacterLook(area, 3, false)))
        {
            rig.Draw(c, w * 0.26f, h - 14, 1.1f);
        }

        c.Restore();
        using SKPaint border = Gfx.Stroke(Gfx.Ink, 6);
        c.DrawPath(frame, border);
        using SKPath badge = Gfx.Circle(40, 40, 26);
        Gfx.FillOutline(c, badge, Gfx.Hex("#FFC83A"), Gfx.Ink, 4);
        Gfx.Text(c, area.ToString(), 40, 52, Gfx.HeavyFace, 34, Gfx.Ink);
        return b;
    }

    public static SKBitmap Thumbnail(int area, int stage, int w, int h, bool boss)
    {
        SKBitmap b = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(b);
        using SKPath frame = Gfx.RoundRect(3, 3, w - 6, h - 6, 16);
        c.Save();
        c.ClipPath(frame);
        int bw = (int)(h * 3.2f);
        using (SKBitmap back = Backgrounds.Back(area, stage, bw, h))
        {
            c.DrawBitmap(back, (w - bw) / 2f, 0);
        }

        using (SKBitmap front = Backgrounds.Front(area, stage, bw, h))
        {
            c.DrawBitmap(front, (w - bw) / 2f, 0);
        }

        if (boss)
        {
            using Rig rig = Rig.Build(new CharacterLook((area + 1) % 7 + 1, 5, true));
            rig.Draw(c, w * 0.5f, h - 8, h / 240f);
        }

        c.Restore();
        using SKPaint border = Gfx.Stroke(boss ? Gfx.Hex("#C01830") : Gfx.Ink, 5);
        c.DrawPath(frame, border);
        return b;
    }
}
