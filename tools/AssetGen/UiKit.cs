using SkiaSharp;

namespace AssetGen;

/// <summary>The interface kit under UI/ and its 9-slice borders (UI/slices.json: left, bottom, right, top in pixels).</summary>
internal static class UiKit
{
    private static readonly SKColor s_cream = Gfx.Hex("#FFF6E4");
    private static readonly SKColor s_blue = Gfx.Hex("#2F6FE0");
    private static readonly SKColor s_red = Gfx.Hex("#E8413B");
    private static readonly SKColor s_orange = Gfx.Hex("#F59A23");
    private static readonly SKColor s_gold = Gfx.Hex("#FFC83A");
    private static readonly SKColor s_grey = Gfx.Hex("#9A98A4");

    /// <summary>Name, size, border (l, b, r, t) or null when not sliced, painter.</summary>
    public static readonly (string Name, int W, int H, int[]? Border, Action<SKCanvas, int, int> Draw)[] Pictures =
    [
        ("white", 4, 4, null, (c, w, h) => c.Clear(SKColors.White)),
        ("fade", 4, 4, null, (c, w, h) => c.Clear(SKColors.White)),
        ("wipe_soft", 512, 16, null, (c, w, h) => { using var p = new SKPaint { Shader = Gfx.Linear(0, 0, w, 0, SKColors.White.WithAlpha(0), SKColors.White, SKColors.White) }; c.DrawRect(0, 0, w, h, p); }),
        ("mask_rect", 32, 32, [8, 8, 8, 8], (c, w, h) => c.Clear(SKColors.White)),
        ("mask_round", 128, 128, null, (c, w, h) => { using SKPaint p = Gfx.Fill(SKColors.White); c.DrawCircle(w / 2f, h / 2f, w / 2f, p); }),
        ("mask_roundrect", 64, 64, [24, 24, 24, 24], (c, w, h) => { using SKPaint p = Gfx.Fill(SKColors.White); c.DrawRoundRect(0, 0, w, h, 22, 22, p); }),
        ("shuriken_star", 256, 256, null, (c, w, h) => { using SKPath s = Gfx.Shuriken(w / 2f, h / 2f, w / 2f - 2, w * 0.16f, 4, 0.35f); using SKPaint p = Gfx.Fill(SKColors.White); c.DrawPath(s, p); }),
        ("loading", 96, 96, null, (c, w, h) => { using SKPath s = Gfx.Shuriken(48, 48, 44, 14, 4, 0.4f, 7); Gfx.FillOutline(c, s, Gfx.Hex("#E3EBF2"), Gfx.Ink, 4); }),
        ("panel", 96, 96, [32, 32, 32, 32], (c, w, h) => Panel(c, w, h, s_cream, Gfx.Ink, 28)),
        ("panel_dark", 96, 96, [32, 32, 32, 32], (c, w, h) => Panel(c, w, h, Gfx.Hex("#2E2A40"), Gfx.Hex("#14101E"), 28)),
        ("panel_inner", 64, 64, [20, 20, 20, 20], (c, w, h) => { using SKPath p = Gfx.RoundRect(2, 2, w - 4, h - 4, 16); Gfx.FillOutline(c, p, Gfx.Hex("#F1E4C8"), Gfx.Hex("#C8B48E"), 3); }),
        ("popup_frame", 160, 160, [56, 56, 56, 56], (c, w, h) => PopupFrame(c, w, h)),
        ("popup_title_ribbon", 320, 80, [64, 0, 64, 0], (c, w, h) => Ribbon(c, w, h)),
        ("button_white", 160, 72, [32, 32, 32, 32], (c, w, h) => Button(c, w, h, Gfx.Hex("#FFFFFF"))),
        ("button_normal", 160, 72, [32, 32, 32, 32], (c, w, h) => Button(c, w, h, s_blue)),
        ("button_decide", 160, 72, [32, 32, 32, 32], (c, w, h) => Button(c, w, h, s_orange)),
        ("button_cancel", 160, 72, [32, 32, 32, 32], (c, w, h) => Button(c, w, h, Gfx.Hex("#6E6A80"))),
        ("button_pressed", 160, 72, [32, 32, 32, 32], (c, w, h) => Button(c, w, h, Gfx.Dark(s_blue, 0.3f), pressed: true)),
        ("button_disabled", 160, 72, [32, 32, 32, 32], (c, w, h) => Button(c, w, h, s_grey, pressed: true)),
        ("header_plate", 256, 96, [64, 0, 64, 0], (c, w, h) => Header(c, w, h)),
        ("footer_back", 160, 96, null, (c, w, h) => FooterBack(c, w, h)),
        ("coin_plate", 200, 56, [32, 0, 28, 0], (c, w, h) => { using SKPath p = Gfx.RoundRect(2, 4, w - 4, h - 8, 22); Gfx.FillOutline(c, p, Gfx.Hex("#2E2A40"), Gfx.Ink, 4); Coin(c, 28, h / 2f, 20); }),
        ("coin", 64, 64, null, (c, w, h) => Coin(c, 32, 32, 28)),
        ("advert", 64, 64, null, (c, w, h) => Advert(c, w, h)),
        ("dot_on", 24, 24, null, (c, w, h) => { using SKPath p = Gfx.Circle(12, 12, 9); Gfx.FillOutline(c, p, s_orange, Gfx.Ink, 3); }),
        ("dot_off", 24, 24, null, (c, w, h) => { using SKPath p = Gfx.Circle(12, 12, 8); Gfx.FillOutline(c, p, Gfx.Hex("#D8D0C0"), Gfx.Hex("#8A8070"), 2); }),
        ("arrow_left", 64, 80, null, (c, w, h) => Arrow(c, w, h, left: true)),
        ("arrow_right", 64, 80, null, (c, w, h) => Arrow(c, w, h, left: false)),
        ("toggle_on", 96, 48, null, (c, w, h) => Toggle(c, w, h, true)),
        ("toggle_off", 96, 48, null, (c, w, h) => Toggle(c, w, h, false)),
        ("lock", 64, 72, null, (c, w, h) => Lock(c, w, h)),
        ("cloud_01", 256, 128, null, (c, w, h) => { using SKPaint p = Gfx.Fill(SKColors.White); Backgrounds.CloudShape(c, 128, 80, 1f, p); }),
        ("cloud_02", 256, 128, null, (c, w, h) => { using SKPaint p = Gfx.Fill(SKColors.White); Backgrounds.CloudShape(c, 120, 84, 0.85f, p); c.DrawCircle(190, 80, 30, p); }),
        ("balloon", 160, 112, [40, 48, 40, 32], (c, w, h) => Balloon(c, w, h)),
        ("gauge_cost_frame", 400, 40, [24, 0, 24, 0], (c, w, h) => GaugeFrame(c, w, h)),
        ("gauge_cost_fill", 400, 40, [24, 0, 24, 0], (c, w, h) => GaugeFill(c, w, h, Gfx.Hex("#5AD0FF"), Gfx.Hex("#2F6FE0"))),
        ("gauge_special_frame", 300, 32, [20, 0, 20, 0], (c, w, h) => GaugeFrame(c, w, h)),
        ("gauge_special_fill", 300, 32, [20, 0, 20, 0], (c, w, h) => GaugeFill(c, w, h, Gfx.Hex("#FFE27A"), Gfx.Hex("#F59A23"))),
        ("fort_hp_frame", 360, 36, [22, 0, 22, 0], (c, w, h) => GaugeFrame(c, w, h)),
        ("fort_hp_fill", 360, 36, [22, 0, 22, 0], (c, w, h) => GaugeFill(c, w, h, Gfx.Hex("#8CF07A"), Gfx.Hex("#2FA84F"))),
        ("fort_hp_fill_enemy", 360, 36, [22, 0, 22, 0], (c, w, h) => GaugeFill(c, w, h, Gfx.Hex("#FF8A7A"), Gfx.Hex("#C01830"))),
        ("unit_hp_frame", 64, 12, [5, 0, 5, 0], (c, w, h) => { using SKPath p = Gfx.RoundRect(0.5f, 0.5f, w - 1, h - 1, 5); Gfx.FillOutline(c, p, Gfx.Hex("#2A2233"), Gfx.Hex("#14101E"), 1); }),
        ("unit_hp_fill", 64, 12, [5, 0, 5, 0], (c, w, h) => { using SKPath p = Gfx.RoundRect(2, 2, w - 4, h - 4, 4); using SKPaint f = Gfx.Fill(SKColors.White); c.DrawPath(p, f); }),
        ("summon_slot_frame", 150, 150, [36, 36, 36, 36], (c, w, h) => { using SKPath p = Gfx.RoundRect(4, 4, w - 8, h - 8, 26); Gfx.FillOutline(c, p, Gfx.Alpha(Gfx.Hex("#2E2A40"), 0.55f), Gfx.Ink, 6); using SKPaint g = Gfx.Stroke(s_gold, 3); c.DrawRoundRect(10, 10, w - 20, h - 20, 20, 20, g); }),
        ("summon_slot_cooldown", 150, 150, null, (c, w, h) => { using SKPath p = Gfx.RoundRect(4, 4, w - 8, h - 8, 26); using SKPaint f = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#14101E"), 0.6f)); c.DrawPath(p, f); }),
        ("pause_button", 96, 96, null, (c, w, h) => { using SKPath p = Gfx.Circle(48, 48, 42); Gfx.FillOutline(c, p, s_cream, Gfx.Ink, 5); using SKPaint b = Gfx.Fill(Gfx.Ink); c.DrawRoundRect(32, 28, 12, 40, 4, 4, b); c.DrawRoundRect(52, 28, 12, 40, 4, 4, b); }),
        ("levelup_button", 180, 96, null, (c, w, h) => LevelUp(c, w, h)),
        ("special_button", 150, 150, null, (c, w, h) => { using SKPath p = Gfx.Circle(75, 75, 68); Gfx.FillOutline(c, p, s_red, Gfx.Ink, 6); using SKPaint g = Gfx.Stroke(s_gold, 5); c.DrawCircle(75, 75, 58, g); }),
        ("tab_on", 160, 64, [28, 0, 28, 0], (c, w, h) => Tab(c, w, h, s_orange)),
        ("tab_off", 160, 64, [28, 0, 28, 0], (c, w, h) => Tab(c, w, h, Gfx.Hex("#C8C0B0"))),
        ("close_button", 80, 80, null, (c, w, h) => { using SKPath p = Gfx.Circle(40, 40, 34); Gfx.FillOutline(c, p, s_red, Gfx.Ink, 5); using SKPaint x = Gfx.Stroke(SKColors.White, 9); c.DrawLine(27, 27, 53, 53, x); c.DrawLine(53, 27, 27, 53, x); }),
        ("selected_frame", 96, 96, [32, 32, 32, 32], (c, w, h) => { using SKPaint g = Gfx.Stroke(s_gold, 8); c.DrawRoundRect(5, 5, w - 10, h - 10, 24, 24, g); }),
        ("new_badge", 72, 40, null, (c, w, h) => { using SKPath p = Gfx.RoundRect(2, 2, w - 4, h - 4, 18); Gfx.FillOutline(c, p, s_red, Gfx.Ink, 3); Gfx.Text(c, "NEW", w / 2f, 29, Gfx.HeavyFace, 22, SKColors.White); }),
    ];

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
                    p.Draw(c, p.W, p.H);
                }

                writer.Png("UI/" + p.Name, b);
            });
        }

        for (int d = 0; d <= 9; d++)
        {
            int digit = d;
            jobs.Add(() =>
            {
                using SKBitmap b = Gfx.NewBitmap(44, 60);
                using (var c = new SKCanvas(b))
                {
                    Gfx.Text(c, digit.ToString(), 22, 50, Gfx.HeavyFace, 56, SKColors.White, SKTextAlign.Center, Gfx.Ink, 9);
                }

                writer.Png($"UI/digit_{digit}", b);
            });
        }

        jobs.Add(() => writer.Json("UI/slices", Json.Write(w =>
        {
            w.WriteStartObject();
            foreach (var p in Pictures.Where(p => p.Border is not null).OrderBy(p => p.Name, StringComparer.Ordinal))
            {
                w.WriteStartArray("UI/" + p.Name);
                foreach (int v in p.Border!)
                {
                    w.WriteNumberValue(v);
                }

                w.WriteEndArray();
            }

            w.WriteEndObject();
        })));
    }

    private static void Panel(SKCanvas c, int w, int h, SKColor fill, SKColor line, float r)
    {
        using SKPath shadow = Gfx.RoundRect(3, 7, w - 6, h - 9, r);
        using SKPaint sp = Gfx.Fill(Gfx.Alpha(Gfx.Ink, 0.3f));
        c.DrawPath(shadow, sp);
        using SKPath p = Gfx.RoundRect(3, 3, w - 6, h - 9, r);
        Gfx.FillOutline(c, p, fill, line, 5);
    }

    private static void PopupFrame(SKCanvas c, int w, int h)
    {
        Panel(c, w, h, s_cream, Gfx.Ink, 36);
        using SKPaint inner = Gfx.Stroke(Gfx.Hex("#D8B878"), 3);
        c.DrawRoundRect(14, 14, w - 28, h - 34, 26, 26, inner);
        foreach ((float x, float y) in new[] { (22f, 22f), (w - 22f, 22f), (22f, h - 34f), (w - 22f, h - 34f) })
        {
            using SKPath s = Gfx.Shuriken(x, y, 10, 3.5f, 4, 0.3f);
            Gfx.FillOutline(c, s, s_gold, Gfx.Ink, 2);
        }
    }

    private static void Ribbon(SKCanvas c, int w, int h)
    {
        using var p = new SKPath();
        p.MoveTo(4, 14);
        p.LineTo(w - 4, 14);
        p.LineTo(w - 24, h / 2f + 6);
        p.LineTo(w - 4, h - 6);
        p.LineTo(4, h - 6);
        p.LineTo(24, h / 2f + 6);
        p.Close();
        Gfx.FillOutline(c, p, s_red, Gfx.Ink, 4);
        using SKPaint line = Gfx.Stroke(s_gold, 3);
        c.DrawLine(40, 22, w - 40, 22, line);
        c.DrawLine(40, h - 14, w - 40, h - 14, line);
    }

    private static void Button(SKCanvas c, int w, int h, SKColor colour, bool pressed = false)
    {
        float lift = pressed ? 2 : 6;
        using SKPath under = Gfx.RoundRect(3, 3 + lift, w - 6, h - 6 - lift, 26);
        Gfx.FillOutline(c, under, Gfx.Dark(colour, 0.35f), Gfx.Ink, 4);
        using SKPath top = Gfx.RoundRect(3, 3 + (pressed ? 4 : 0), w - 6, h - 6 - lift, 26);
        using (var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 0, 0, h, Gfx.Light(colour, 0.25f), colour) })
        {
            c.DrawPath(top, paint);
        }

        using SKPaint line = Gfx.Stroke(Gfx.Ink, 4);
        c.DrawPath(top, line);
        using SKPaint shine = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.35f));
        c.DrawRoundRect(16, 9 + (pressed ? 4 : 0), w - 32, 10, 5, 5, shine);
    }

    private static void Header(SKCanvas c, int w, int h)
    {
        using var p = new SKPath();
        p.MoveTo(0, 0);
        p.LineTo(w, 0);
        p.LineTo(w, h - 24);
        p.QuadTo(w / 2f, h - 8, 0, h - 24);
        p.Close();
        using var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 0, 0, h, Gfx.Hex("#3A3458"), Gfx.Hex("#221E36")) };
        c.DrawPath(p, paint);
        using SKPaint gold = Gfx.Stroke(s_gold, 4);
        using var edge = new SKPath();
        edge.MoveTo(0, h - 26);
        edge.QuadTo(w / 2f, h - 10, w, h - 26);
        c.DrawPath(edge, gold);
    }

    private static void FooterBack(SKCanvas c, int w, int h)
    {
        using SKPath p = Gfx.RoundRect(4, 8, w - 8, h - 16, 30);
        Gfx.FillOutline(c, p, Gfx.Hex("#3A3458"), Gfx.Ink, 5);
        using var arrow = new SKPath();
        arrow.MoveTo(36, h / 2f);
        arrow.LineTo(70, h / 2f - 24);
        arrow.LineTo(70, h / 2f - 10);
        arrow.LineTo(118, h / 2f - 10);
        arrow.LineTo(118, h / 2f + 10);
        arrow.LineTo(70, h / 2f + 10);
        arrow.LineTo(70, h / 2f + 24);
        arrow.Close();
        Gfx.FillOutline(c, arrow, SKColors.White, Gfx.Ink, 3);
    }

    private static void Coin(SKCanvas c, float x, float y, float r)
    {
        using SKPath outer = Gfx.Circle(x, y, r);
        Gfx.FillOutline(c, outer, s_gold, Gfx.Hex("#8A5A10"), r * 0.12f);
        using SKPaint inner = Gfx.Stroke(Gfx.Hex("#E09A20"), r * 0.1f);
        c.DrawCircle(x, y, r * 0.7f, inner);
        using SKPaint hole = Gfx.Fill(Gfx.Hex("#B07818"));
        c.DrawRect(x - r * 0.22f, y - r * 0.22f, r * 0.44f, r * 0.44f, hole);
    }

    private static void Advert(SKCanvas c, int w, int h)
    {
        using SKPath screen = Gfx.RoundRect(4, 10, w - 8, h - 18, 10);
        Gfx.FillOutline(c, screen, Gfx.Hex("#5AB8F0"), Gfx.Ink, 4);
        using var play = new SKPath();
        play.MoveTo(26, 22);
        play.LineTo(44, 33);
        play.LineTo(26, 44);
        play.Close();
        Gfx.FillOutline(c, play, SKColors.White, Gfx.Ink, 2);
    }

    private static void Arrow(SKCanvas c, int w, int h, bool left)
    {
        if (left)
        {
            c.Scale(-1, 1, w / 2f, 0);
        }

        using var p = new SKPath();
        p.MoveTo(12, 8);
        p.LineTo(w - 8, h / 2f);
        p.LineTo(12, h - 8);
        p.QuadTo(24, h / 2f, 12, 8);
        p.Close();
        Gfx.FillOutline(c, p, s_orange, Gfx.Ink, 5);
    }

    private static void Toggle(SKCanvas c, int w, int h, bool on)
    {
        using SKPath track = Gfx.RoundRect(3, 3, w - 6, h - 6, (h - 6) / 2f);
        Gfx.FillOutline(c, track, on ? Gfx.Hex("#2FA84F") : Gfx.Hex("#B8B4C0"), Gfx.Ink, 4);
        using SKPath knob = Gfx.Circle(on ? w - h / 2f : h / 2f, h / 2f, h / 2f - 8);
        Gfx.FillOutline(c, knob, SKColors.White, Gfx.Ink, 3);
    }

    private static void Lock(SKCanvas c, int w, int h)
    {
        using SKPaint shackle = Gfx.Stroke(Gfx.Ink, 12);
        c.DrawArc(new SKRect(16, 6, w - 16, 50), 180, 180, false, shackle);
        using SKPaint shackle2 = Gfx.Stroke(Gfx.Hex("#C8CCD4"), 6);
        c.DrawArc(new SKRect(16, 6, w - 16, 50), 180, 180, false, shackle2);
        using SKPath body = Gfx.RoundRect(6, 28, w - 12, h - 32, 10);
        Gfx.FillOutline(c, body, s_gold, Gfx.Ink, 4);
        using SKPaint key = Gfx.Fill(Gfx.Ink);
        c.DrawCircle(w / 2f, 46, 6, key);
        c.DrawRect(w / 2f - 3, 46, 6, 12, key);
    }

    private static void Balloon(SKCanvas c, int w, int h)
    {
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(4, 4, w - 4, h - 28), 28, 28);
        using var tail = new SKPath();
        tail.MoveTo(w / 2f - 14, h - 30);
        tail.LineTo(w / 2f, h - 6);
        tail.LineTo(w / 2f + 14, h - 30);
        tail.Close();
        using SKPath shape = p.Op(tail, SKPathOp.Union) ?? p;
        Gfx.FillOutline(c, shape, SKColors.White, Gfx.Ink, 4);
    }

    private static void GaugeFrame(SKCanvas c, int w, int h)
    {
        using SKPath p = Gfx.RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2f);
        Gfx.FillOutline(c, p, Gfx.Hex("#221E36"), Gfx.Ink, 4);
        using SKPaint hi = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.25f), 2);
        c.DrawRoundRect(6, 6, w - 12, h - 12, (h - 12) / 2f, (h - 12) / 2f, hi);
    }

    private static void GaugeFill(SKCanvas c, int w, int h, SKColor top, SKColor bottom)
    {
        using SKPath p = Gfx.RoundRect(6, 6, w - 12, h - 12, (h - 12) / 2f);
        using var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 6, 0, h - 6, top, bottom) };
        c.DrawPath(p, paint);
        using SKPaint shine = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.35f));
        c.DrawRoundRect(12, 8, w - 24, (h - 12) * 0.3f, 4, 4, shine);
    }

    private static void LevelUp(SKCanvas c, int w, int h)
    {
        Button(c, w, h, Gfx.Hex("#2FA84F"));
        using var up = new SKPath();
        up.MoveTo(36, 20);
        up.LineTo(56, 44);
        up.LineTo(44, 44);
        up.LineTo(44, 62);
        up.LineTo(28, 62);
        up.LineTo(28, 44);
        up.LineTo(16, 44);
        up.Close();
        Gfx.FillOutline(c, up, s_gold, Gfx.Ink, 3);
    }

    private static void Tab(SKCanvas c, int w, int h, SKColor colour)
    {
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(3, 3, w - 3, h + 20), 22, 22);
        c.Save();
        c.ClipRect(new SKRect(0, 0, w, h - 2));
        Gfx.FillOutline(c, p, colour, Gfx.Ink, 4);
        c.Restore();
    }
}
