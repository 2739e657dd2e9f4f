using SkiaSharp;

namespace AssetGen;

/// <summary>The forts: three growing player forts, the enemy fort and the boss fortress. Feet of the picture are its bottom centre.</summary>
internal static class Forts
{
    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        for (int level = 1; level <= 3; level++)
        {
            int l = level;
            jobs.Add(() =>
            {
                using SKBitmap b = Fort(280 + 40 * l, 320 + 50 * l, Gfx.Hex("#2F6FE0"), Gfx.Hex("#F6EEDC"), l, false, false);
                writer.Png($"FortImage/base_player_{l:00}", b);
            });
        }

        jobs.Add(() =>
        {
            using SKBitmap b = Fort(360, 420, Gfx.Hex("#7A1E34"), Gfx.Hex("#D8CCC0"), 2, true, false);
            writer.Png("FortImage/base_enemy_normal", b);
        });
        jobs.Add(() =>
        {
            using SKBitmap b = Fort(440, 520, Gfx.Hex("#3A1030"), Gfx.Hex("#8C7C86"), 3, true, true);
            writer.Png("FortImage/base_enemy_boss", b);
        });
    }

    public static SKBitmap Fort(int w, int h, SKColor roof, SKColor wall, int tiers, bool enemy, bool boss)
    {
        SKBitmap b = Gfx.NewBitmap(w, h);
        using var c = new SKCanvas(b);
        SKColor ink = Gfx.Ink;
        float cx = w / 2f;
        float stoneH = h * 0.22f;

        // Stone base.
        using (var stone = new SKPath())
        {
            stone.MoveTo(8, h - 4);
            stone.LineTo(w * 0.14f, h - stoneH);
            stone.LineTo(w * 0.86f, h - stoneH);
            stone.LineTo(w - 8, h - 4);
            stone.Close();
            Gfx.FillOutline(c, stone, enemy ? Gfx.Hex("#5C5058") : Gfx.Hex("#A8A49C"), ink, 4);
            using SKPaint joints = Gfx.Stroke(Gfx.Alpha(ink, 0.35f), 2);
            for (float y = h - stoneH + 18; y < h - 6; y += 18)
            {
                c.DrawLine(w * 0.1f, y, w * 0.9f, y, joints);
            }
        }

        float y0 = h - stoneH;
        float floorH = (h - stoneH - 40) / (tiers + 1.2f);
        float width = w * 0.66f;
        for (int t = 0; t <= tiers; t++)
        {
            using SKPath body = Gfx.RoundRect(cx - width / 2, y0 - floorH, width, floorH, 4);
            Gfx.FillOutline(c, body, wall, ink, 4);
            using (SKPaint beam = Gfx.Fill(Gfx.Dark(wall, 0.45f)))
            {
                for (float x = cx - width / 2 + 14; x < cx + width / 2 - 10; x += 34)
                {
                    c.DrawRect(new SKRect(x, y0 - floorH + 14, x + 14, y0 - 14), beam);
                }
            }

            if (t == 0)
            {
                // The gate.
                using SKPath gate = Gfx.RoundRect(cx - floorH * 0.35f, y0 - floorH * 0.85f, floorH * 0.7f, floorH * 0.85f, 6);
                Gfx.FillOutline(c, gate, enemy ? Gfx.Hex("#2A1A22") : Gfx.Hex("#6A4430"), ink, 3);
            }

            // Curved roof of the tier.
            using var eave = new SKPath();
            float top = y0 - floorH;
            eave.MoveTo(cx - width / 2 - 34, top + 10);
            eave.QuadTo(cx - width / 2 + 10, top - 4, cx, top - floorH * 0.5f);
            eave.QuadTo(cx + width / 2 - 10, top - 4, cx + width / 2 + 34, top + 10);
            eave.LineTo(cx + width / 2 + 20, top + 16);
            eave.LineTo(cx - width / 2 - 20, top + 16);
            eave.Close();
            Gfx.FillOutline(c, eave, roof, ink, 4);
            using (SKPaint ridge = Gfx.Stroke(Gfx.Light(roof, 0.35f), 4))
            {
                c.DrawLine(cx - width / 2 - 24, top + 11, cx + width / 2 + 24, top + 11, ridge);
            }

            y0 = top - 4;
            width *= 0.72f;
        }

        // Finial crest and banners.
        using SKPath crest = enemy ? Gfx.Star(cx, y0 - 18, 22, 9, 5) : Gfx.Shuriken(cx, y0 - 18, 22, 7, 4, 0.35f, 4);
        Gfx.FillOutline(c, crest, boss ? Gfx.Hex("#FF3050") : Gfx.Hex("#FFC83A"), ink, 3);
        foreach (float side in new[] { -1f, 1f })
        {
            float px = cx + side * w * 0.4f;
            using SKPaint pole = Gfx.Stroke(ink, 4);
            c.DrawLine(px, h - stoneH, px, h - stoneH - h * 0.35f, pole);
            using var flag = new SKPath();
            flag.MoveTo(px, h - stoneH - h * 0.35f);
            flag.LineTo(px + side * 34, h - stoneH - h * 0.33f);
            flag.LineTo(px + side * 30, h - stoneH - h * 0.2f);
            flag.LineTo(px, h - stoneH - h * 0.22f);
            flag.Close();
            Gfx.FillOutline(c, flag, enemy ? Gfx.Hex("#B01830") : Gfx.Hex("#E8413B"), ink, 2.5f);
        }

        if (boss)
        {
            // Spikes along the base of the boss fortress.
            using SKPaint spike = Gfx.Fill(Gfx.Hex("#2A1A22"));
            for (float x = w * 0.16f; x < w * 0.86f; x += 26)
            {
                using var s = new SKPath();
                s.MoveTo(x, h - stoneH);
                s.LineTo(x + 9, h - stoneH - 26);
                s.LineTo(x + 18, h - stoneH);
                s.Close();
                c.DrawPath(s, spike);
            }
        }

        return b;
    }
}
