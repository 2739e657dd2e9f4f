using SkiaSharp;

namespace AssetGen;

/// <summary>Splash logos, title, campaign banner, tips and help pictures (texts in Japanese and English).</summary>
internal static class Screens
{
    public static readonly (string Code, string Ja, string En, int Group)[] Tips =
    [
        ("0101", "ホームではキャラクターたちが自由に過ごしています。", "Your characters roam freely on the home screen.", 7),
        ("0102", "設定から背景と住人を変えられます。", "Change the background and residents in Settings.", 1),
        ("0201", "コインを使ってキャラクターを強化しよう。", "Spend coins to raise your characters' levels.", 5),
        ("0202", "城と必殺技も強化できます。", "Your fort and special attacks can be powered up too.", 4),
        ("0301", "パーティには最大6人まで編成できます。", "Put up to six characters in a party.", 2),
        ("0302", "パーティごとに必殺技を1つ選べます。", "Each party carries one special attack.", 6),
        ("0401", "ステージをクリアすると次のステージが開きます。", "Clear a stage to open the next one.", 1),
        ("0402", "各エリアの5ステージ目にはボスが待っています。", "A boss waits on the fifth stage of every area.", 5),
        ("0501", "スロットをタップしてキャラクターを召喚！", "Tap a slot to summon a character!", 1),
        ("0502", "コストは時間でたまります。レベルアップで上限アップ。", "Cost refills over time. Level up to raise its limit.", 3),
        ("0503", "ゲージが満タンになったら必殺技を発動！", "When the gauge is full, unleash your special attack!", 6),
        ("0504", "敵の城を落とせば勝利。自分の城を守りぬこう。", "Bring down the enemy fort to win. Protect your own!", 4),
    ];

    public static readonly string[] HelpCategoriesJa = ["バトル", "ホーム", "ステージ", "パーティ", "強化", "メニュー", "アビリティ"];
    public static readonly string[] HelpCategoriesEn = ["Battle", "Home", "Stages", "Party", "Power-up", "Menu", "Abilities"];

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        jobs.Add(() => { using SKBitmap b = SeriesLogo(); writer.Png("Splash/logo_series", b); });
        jobs.Add(() => { using SKBitmap b = EngineLogo(); writer.Png("Splash/logo_engine", b); });
        jobs.Add(() => { using SKBitmap b = TeamLogo(); writer.Png("Splash/logo_team", b); });
        jobs.Insert(0, () => { using SKBitmap b = KeyArt(); writer.Png("Title/title_keyart", b); });
        jobs.Add(() => { using SKBitmap b = Logo(); writer.Png("Title/title_logo", b); });
        foreach (string lang in new[] { "ja", "en" })
        {
            string l = lang;
            jobs.Add(() => { using SKBitmap b = Banner(l == "ja"); writer.Png("Banner/campaign_banner_" + l, b); });
            foreach (var tip in Tips)
            {
                var t = tip;
                jobs.Add(() => { using SKBitmap b = TipPicture(t.Code, l == "ja" ? t.Ja : t.En, t.Group, l == "ja"); writer.Png($"TipsImages/tips_{t.Code}_{l}", b); });
            }

            for (int cat = 1; cat <= 7; cat++)
            {
                for (int page = 1; page <= 2; page++)
                {
                    int c = cat, p = page;
                    jobs.Add(() => { using SKBitmap b = HelpPicture(c, p, l == "ja"); writer.Png($"HelpImages/help_{c:00}_{p:00}_{l}", b); });
                }
            }
        }
    }

    private static SKBitmap Blank(int w, int h, out SKCanvas canvas)
    {
        SKBitmap b = Gfx.NewBitmap(w, h);
        canvas = new SKCanvas(b);
        return b;
    }

    private static SKBitmap SeriesLogo()
    {
        SKBitmap b = Blank(800, 400, out SKCanvas c);
        using (c)
        {
            using SKPath moon = Gfx.Circle(400, 150, 100);
            Gfx.FillOutline(c, moon, Gfx.Hex("#FFE7A0"), Gfx.Ink, 6);
            using SKPath scroll = Gfx.RoundRect(250, 210, 300, 50, 10);
            Gfx.FillOutline(c, scroll, Gfx.Hex("#C8413B"), Gfx.Ink, 6);
            Gfx.Text(c, "MOONSCROLL", 400, 248, Gfx.HeavyFace, 40, SKColors.White);
            Gfx.Text(c, "a tale series", 400, 320, Gfx.BodyFace, 34, Gfx.Hex("#5A5070"));
        }

        return b;
    }

    private static SKBitmap EngineLogo()
    {
        SKBitmap b = Blank(800, 400, out SKCanvas c);
        using (c)
        {
            using var kite = new SKPath();
            kite.MoveTo(400, 40);
            kite.LineTo(500, 150);
            kite.LineTo(400, 260);
            kite.LineTo(300, 150);
            kite.Close();
            Gfx.FillOutline(c, kite, Gfx.Hex("#F08A24"), Gfx.Ink, 6);
            using SKPath flame = Gfx.Star(400, 150, 50, 20, 7);
            Gfx.FillOutline(c, flame, Gfx.Hex("#FFE066"), Gfx.Ink, 4);
            Gfx.Text(c, "KITEFIRE ENGINE", 400, 340, Gfx.HeavyFace, 52, Gfx.Ink);
        }

        return b;
    }

    private static SKBitmap TeamLogo()
    {
        SKBitmap b = Blank(800, 400, out SKCanvas c);
        using (c)
        {
            using SKPaint trunk = Gfx.Fill(Gfx.Hex("#6A4A3A"));
            c.DrawRect(390, 140, 20, 110, trunk);
            for (int i = 0; i < 3; i++)
            {
                using var tier = new SKPath();
                tier.MoveTo(300 + i * 20, 170 - i * 45);
                tier.LineTo(400, 60 - i * 30 + 40);
                tier.LineTo(500 - i * 20, 170 - i * 45);
                tier.Close();
                Gfx.FillOutline(c, tier, Gfx.Hex("#2FA84F"), Gfx.Ink, 5);
            }

            Gfx.Text(c, "PINEBRUSH WORKS", 400, 330, Gfx.HeavyFace, 52, Gfx.Ink);
        }

        return b;
    }

    private static SKBitmap KeyArt()
    {
        SKBitmap b = Blank(1280, 720, out SKCanvas c);
        using (c)
        {
            using (SKBitmap back = Backgrounds.Back(2, 4, 2304, 720))
            {
                c.DrawBitmap(back, -512, 0);
            }

            using (SKBitmap front = Backgrounds.Front(2, 4, 2304, 720))
            {
                c.DrawBitmap(front, -512, 80);
            }

            using SKPath star = Gfx.Shuriken(640, 330, 420, 120, 4, 0.35f);
            using SKPaint glow = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.18f));
            c.DrawPath(star, glow);
            (int g, float x, float size)[] cast = [(5, 250, 1.9f), (4, 1040, 1.9f), (2, 420, 2.1f), (6, 870, 2.1f), (3, 1140, 1.5f), (7, 130, 1.6f), (1, 640, 2.5f)];
            foreach ((int g, float x, float size) in cast)
            {
                using Rig rig = Rig.Build(new CharacterLook(g, 4, false));
                List<Clip> clips = ClipLibrary.ForGroup(g);
                rig.Draw(c, x, g == 3 ? 520 : 700, size * 150f / rig.Look.Height, clips[4], 0.3f, mirror: x > 700);
            }
        }

        return b;
    }

    private static SKBitmap Logo()
    {
        SKBitmap b = Blank(820, 300, out SKCanvas c);
        using (c)
        {
            using SKPath star = Gfx.Shuriken(120, 130, 95, 30, 4, 0.35f, 16);
            Gfx.FillOutline(c, star, Gfx.Hex("#E3EBF2"), Gfx.Ink, 8);
            using SKPaint shadow = Gfx.Fill(Gfx.Alpha(Gfx.Ink, 0.5f));
            Gfx.Text(c, "Tamsel", 480, 188, Gfx.HeavyFace, 180, Gfx.Ink, SKTextAlign.Center, Gfx.Ink, 30);
            Gfx.Text(c, "Tamsel", 480, 180, Gfx.HeavyFace, 180, Gfx.Hex("#FFC83A"), SKTextAlign.Center, Gfx.Ink, 18);
            using SKPath ribbon = Gfx.RoundRect(290, 220, 380, 56, 14);
            Gfx.FillOutline(c, ribbon, Gfx.Hex("#E8413B"), Gfx.Ink, 6);
            Gfx.Text(c, "タムセル 忍者レーンバトル", 480, 260, Gfx.BodyFace, 32, SKColors.White);
        }

        return b;
    }

    private static SKBitmap Banner(bool ja)
    {
        SKBitmap b = Blank(640, 160, out SKCanvas c);
        using (c)
        {
            using SKPath p = Gfx.RoundRect(4, 4, 632, 152, 24);
            using (var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 0, 640, 0, Gfx.Hex("#E8413B"), Gfx.Hex("#F59A23")) })
            {
                c.DrawPath(p, paint);
            }

            using SKPaint line = Gfx.Stroke(Gfx.Ink, 6);
            c.DrawPath(p, line);
            using SKPath star = Gfx.Shuriken(80, 80, 56, 18, 4, 0.35f, 10);
            Gfx.FillOutline(c, star, Gfx.Hex("#FFE066"), Gfx.Ink, 5);
            string title = ja ? "夏の忍者まつり開催中！" : "Summer Ninja Festival!";
            string sub = ja ? "期間限定キャンペーン 7/10〜7/17" : "Limited-time campaign, Jul 10 - 17";
            Gfx.Text(c, title, 370, 78, Gfx.HeavyFace, Gfx.FitSize(title, Gfx.HeavyFace, 46, 470), SKColors.White, SKTextAlign.Center, Gfx.Ink, 8);
            Gfx.Text(c, sub, 370, 124, Gfx.BodyFace, Gfx.FitSize(sub, Gfx.BodyFace, 28, 470), SKColors.White);
        }

        return b;
    }

    private static SKBitmap TipPicture(string code, string text, int group, bool ja)
    {
        SKBitmap b = Blank(960, 540, out SKCanvas c);
        using (c)
        {
            int area = code[1] - '0';
            int stage = code[3] - '0';
            using SKPath frame = Gfx.RoundRect(0, 0, 960, 540, 28);
            c.Save();
            c.ClipPath(frame);
            using (SKBitmap back = Backgrounds.Back(Math.Min(area, 6), stage, 1280, 400))
            {
                c.DrawBitmap(back, -160, 0);
            }

            using (SKBitmap front = Backgrounds.Front(Math.Min(area, 6), stage, 1280, 400))
            {
                c.DrawBitmap(front, -160, 0);
            }

            using (Rig rig = Rig.Build(new CharacterLook(group, 3, false)))
            {
                rig.Draw(c, 260, 380, 1.6f, ClipLibrary.ForGroup(group)[4], 0.3f);
            }

            using (Rig rig = Rig.Build(new CharacterLook((group % 7) + 1, 2, code.StartsWith("05", StringComparison.Ordinal))))
            {
                rig.Draw(c, 700, 380, 1.5f, null, 0, mirror: code.StartsWith("05", StringComparison.Ordinal));
            }

            using SKPaint band = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#221E36"), 0.88f));
            c.DrawRect(0, 392, 960, 148, band);
            c.Restore();
            using SKPaint border = Gfx.Stroke(Gfx.Ink, 8);
            c.DrawPath(frame, border);
            using SKPath badge = Gfx.RoundRect(24, 20, 140, 52, 20);
            Gfx.FillOutline(c, badge, Gfx.Hex("#F59A23"), Gfx.Ink, 4);
            Gfx.Text(c, "TIPS", 94, 58, Gfx.HeavyFace, 34, SKColors.White);
            float size = ja ? 36 : 36;
            List<string> lines = Gfx.Wrap(text, Gfx.BodyFace, size, 880);
            float y = 466 - (lines.Count - 1) * 22;
            foreach (string line in lines)
            {
                Gfx.Text(c, line, 480, y, Gfx.BodyFace, size, SKColors.White);
                y += 46;
            }
        }

        return b;
    }

    private static SKBitmap HelpPicture(int category, int page, bool ja)
    {
        string label = ja ? $"{HelpCategoriesJa[category - 1]} {page}" : $"{HelpCategoriesEn[category - 1]} {page}";
        return HelpPictures.Draw(category, page, ja, label);
    }
}
