/*
 * Draws the splash logos, title art, campaign banners, tip pictures and help pictures, and queues
 * them as jobs that write PNGs. AddJobs only fills the list; a job draws its bitmap, writes it and
 * disposes it when it runs. The drawing methods share a pattern: Blank supplies a bitmap and a
 * canvas, the canvas is closed before the bitmap is returned, and the caller owns the result. Key
 * art and tips also compose scenery from Backgrounds with characters built by Rig and posed by
 * ClipLibrary. Banner, tip and help pictures are made once per language, with the language code at
 * the end of the file name.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>Splash logos, title, campaign banner, tips and help pictures (texts in Japanese and English).</summary>
internal static class Screens
{
    /// <summary>
    /// Code becomes part of the file name and also steers the picture: TipPicture reads its second
    /// character as the area and its fourth as the stage, and the prefix "05" changes the second
    /// character's look. Group is the number of the character on the left.
    /// </summary>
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

    /// <summary>
    /// Both lists are indexed with category - 1, so they must keep the same order and hold an entry
    /// for each of the seven categories that AddJobs queues.
    /// </summary>
    public static readonly string[] HelpCategoriesJa = ["バトル", "ホーム", "ステージ", "パーティ", "強化", "メニュー", "アビリティ"];
    public static readonly string[] HelpCategoriesEn = ["Battle", "Home", "Stages", "Party", "Power-up", "Menu", "Abilities"];

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        jobs.Add(() => { using SKBitmap b = SeriesLogo(); writer.Png("Splash/logo_series", b); });
        jobs.Add(() => { using SKBitmap b = EngineLogo(); writer.Png("Splash/logo_engine", b); });
        jobs.Add(() => { using SKBitmap b = TeamLogo(); writer.Png("Splash/logo_team", b); });
        // Inserted at the front, so the key art comes ahead of whatever the list already holds;
        // the others are appended.
        jobs.Insert(0, () => { using SKBitmap b = KeyArt(); writer.Png("Title/title_keyart", b); });
        jobs.Add(() => { using SKBitmap b = Logo(); writer.Png("Title/title_logo", b); });
        foreach (string lang in new[] { "ja", "en" })
        {
            string l = lang;
            jobs.Add(() => { using SKBitmap b = Banner(l == "ja"); writer.Png("Banner/campaign_banner_" + l, b); });
            foreach (var tip in Tips)
            {
                var t = tip;
                // Twelve tips in two languages give 24 pictures, named like tips_0101_ja.
                jobs.Add(() => { using SKBitmap b = TipPicture(t.Code, l == "ja" ? t.Ja : t.En, t.Group, l == "ja"); writer.Png($"TipsImages/tips_{t.Code}_{l}", b); });
            }

            for (int cat = 1; cat <= 7; cat++)
            {
                for (int page = 1; page <= 2; page++)
                {
                    // A for loop has one variable for the whole loop, so without these copies the
                    // deferred jobs would see its final values, 8 and 3, instead of their own.
                    int c = cat, p = page;
                    jobs.Add(() => { using SKBitmap b = HelpPicture(c, p, l == "ja"); writer.Png($"HelpImages/help_{c:00}_{p:00}_{l}", b); });
                }
            }
        }
    }

    /// <summary>
    /// Hands over two disposables. The caller closes the canvas with using (c) and passes the
    /// bitmap on to its own caller, which disposes it after writing.
    /// </summary>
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
            // A crescent moon rising out of an unrolled scroll.
            using (var halo = new SKPaint { IsAntialias = true, Shader = Gfx.Radial(400, 140, 150, [Gfx.Alpha(Gfx.Hex("#FFE7A0"), 0.55f), Gfx.Alpha(Gfx.Hex("#FFE7A0"), 0)]) })
            {
                c.DrawCircle(400, 140, 150, halo);
            }

            using var moon = new SKPath();
            moon.AddCircle(400, 140, 96);
            using var bite = new SKPath();
            // The cutting circle's centre lies about 55 pixels up and right of the moon's. Its
            // radius of 80 therefore breaks through the upper right rim and leaves about 71 pixels
            // at the thickest point, lower left. Op can return null, in which case an empty path
            // stands in.
            bite.AddCircle(446, 110, 80);
            using SKPath crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath();
            Gfx.FillOutline(c, crescent, Gfx.Hex("#FFD85A"), Gfx.Ink, 7);
            using SKPath star = Gfx.Star(470, 92, 18, 7, 4);
            Gfx.FillOutline(c, star, Gfx.Hex("#FFF6E4"), Gfx.Ink, 4);

            using SKPath paper = Gfx.RoundRect(200, 196, 400, 78, 8);
            Gfx.FillOutline(c, paper, Gfx.Hex("#FFF3D6"), Gfx.Ink, 7);
            // The rolls are 36 wide and centred 14 pixels outside the paper's ends at 200 and 600,
            // so they overlap it by 4 and hide its edges.
            foreach (float x in new[] { 186f, 614f })
            {
                using SKPath roll = Gfx.RoundRect(x - 18, 184, 36, 102, 14);
                Gfx.FillOutline(c, roll, Gfx.Hex("#C8413B"), Gfx.Ink, 7);
                using SKPaint knob = Gfx.Fill(Gfx.Hex("#FFC83A"));
                c.DrawCircle(x, 184, 8, knob);
                c.DrawCircle(x, 286, 8, knob);
            }

            // The 370 limit leaves 15 pixels free on either side of the 400 wide paper.
            Gfx.Text(c, "MOONSCROLL", 400, 254, Gfx.HeavyFace, Gfx.FitSize("MOONSCROLL", Gfx.HeavyFace, 60, 370), Gfx.Hex("#2F3F8F"));
            Gfx.Text(c, "— a tale series —", 400, 340, Gfx.BodyFace, 30, Gfx.Hex("#5A5070"), SKTextAlign.Center, SKColors.White, 6);
        }

        return b;
    }

    private static SKBitmap EngineLogo()
    {
        SKBitmap b = Blank(800, 400, out SKCanvas c);
        using (c)
        {
            // A diamond kite carrying a flame, its tail streaming to the left under the wordmark.
            using var tail = new SKPath();
            // Starts close to the kite's left corner at (170, 140) and is drawn first, so the kite
            // covers the joint.
            tail.MoveTo(170, 150);
            tail.CubicTo(120, 120, 90, 190, 40, 160);
            using SKPaint tailLine = Gfx.Stroke(Gfx.Ink, 5);
            c.DrawPath(tail, tailLine);
            foreach ((float x, float y) in new[] { (120f, 146f), (78f, 172f) })
            {
                using SKPath bow = Gfx.Star(x, y, 14, 5, 2);
                Gfx.FillOutline(c, bow, Gfx.Hex("#E8413B"), Gfx.Ink, 3);
            }

            using var kite = new SKPath();
            kite.MoveTo(250, 40);
            kite.LineTo(330, 140);
            kite.LineTo(250, 270);
            kite.LineTo(170, 140);
            kite.Close();
            // Fill and outline are separate steps because the fill is a gradient, while
            // FillOutline is given a flat colour elsewhere.
            using (var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(170, 40, 330, 270, Gfx.Hex("#FFB347"), Gfx.Hex("#E8563B")) })
            {
                c.DrawPath(kite, paint);
            }

            using (SKPaint line = Gfx.Stroke(Gfx.Ink, 7))
            {
                c.DrawPath(kite, line);
            }

            using (SKPaint spar = Gfx.Stroke(Gfx.Alpha(Gfx.Ink, 0.6f), 3))
            {
                // The spars stop 8 pixels short of the corners, which keeps their ends under the
                // thick outline's inner side instead of poking past it.
                c.DrawLine(250, 48, 250, 262, spar);
                c.DrawLine(178, 140, 322, 140, spar);
            }

            using var flame = new SKPath();
            // The first two curves form the right side and the round base; the last two dip back
            // in at the upper left to make the curl, ending at the start point.
            flame.MoveTo(250, 92);
            flame.CubicTo(290, 130, 286, 180, 250, 196);
            flame.CubicTo(214, 180, 214, 140, 236, 124);
            flame.CubicTo(236, 140, 244, 146, 250, 142);
            flame.CubicTo(240, 124, 244, 106, 250, 92);
            flame.Close();
            Gfx.FillOutline(c, flame, Gfx.Hex("#FFE066"), Gfx.Ink, 4);

            Gfx.Text(c, "KITEFIRE", 560, 170, Gfx.HeavyFace, Gfx.FitSize("KITEFIRE", Gfx.HeavyFace, 96, 420), Gfx.Hex("#F08A24"), SKTextAlign.Center, Gfx.Ink, 12);
            using SKPath bar = Gfx.RoundRect(380, 198, 360, 52, 14);
            Gfx.FillOutline(c, bar, Gfx.Ink, Gfx.Ink, 0);
            Gfx.Text(c, "E N G I N E", 560, 236, Gfx.HeavyFace, 34, SKColors.White);
        }

        return b;
    }

    private static SKBitmap TeamLogo()
    {
        SKBitmap b = Blank(800, 400, out SKCanvas c);
        using (c)
        {
            // A round red seal with a pine painted in three brush strokes.
            using SKPath seal = Gfx.Circle(400, 150, 118);
            Gfx.FillOutline(c, seal, Gfx.Hex("#D8453B"), Gfx.Ink, 7);
            using (SKPaint ring = Gfx.Stroke(Gfx.Hex("#FFF3D6"), 4))
            {
                c.DrawCircle(400, 150, 102, ring);
            }

            using SKPaint brush = Gfx.Fill(Gfx.Hex("#FFF3D6"));
            for (int i = 0; i < 3; i++)
            {
                // The three boughs step down 38 pixels and widen as they go: y is 112, 150, 188
                // and half is 34, 52, 70, which gives the tree its outline. The lowest still fits
                // inside the ring of radius 102.
                float y = 112 + i * 38, half = 34 + i * 18;
                using var stroke = new SKPath();
                // A bough is a closed shape, not a stroked line: two curves run along the top to
                // the right tip and the third returns underneath, so the thickness varies like a
                // brush mark.
                stroke.MoveTo(400 - half, y + 16);
                stroke.QuadTo(400 - half * 0.3f, y - 22, 400 + 6, y - 26);
                stroke.QuadTo(400 + half * 0.5f, y - 6, 400 + half + 8, y + 18);
                stroke.QuadTo(400 + half * 0.3f, y + 6, 400 - half, y + 16);
                stroke.Close();
                c.DrawPath(stroke, brush);
            }

            using (var trunk = new SKPath())
            {
                trunk.MoveTo(394, 196);
                trunk.QuadTo(398, 220, 392, 246);
                trunk.LineTo(410, 246);
                trunk.QuadTo(404, 220, 408, 196);
                trunk.Close();
                c.DrawPath(trunk, brush);
            }

            using (SKPaint dot = Gfx.Fill(Gfx.Hex("#FFF3D6")))
            {
                // Lies about 103 pixels from the seal's centre, so it sits on the ring of radius
                // 102.
                c.DrawCircle(470, 74, 7, dot);
            }

            Gfx.Text(c, "PINEBRUSH", 400, 338, Gfx.HeavyFace, 62, Gfx.Hex("#3FAF62"), SKTextAlign.Center, Gfx.Ink, 10);
            Gfx.Text(c, "W O R K S", 400, 382, Gfx.BodyFace, 30, Gfx.Ink);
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
                // The scenery is 2304 wide and the picture 1280, so shifting by half the
                // difference, 512, shows its middle.
                c.DrawBitmap(back, -512, 0);
            }

            using (SKBitmap front = Backgrounds.Front(2, 4, 2304, 720))
            {
                // Uses the same sideways shift to stay lined up with the back layer, but sits 80
                // pixels lower.
                c.DrawBitmap(front, -512, 80);
            }

            using SKPath star = Gfx.Shuriken(640, 330, 420, 120, 4, 0.35f);
            using SKPaint glow = Gfx.Fill(Gfx.Alpha(SKColors.White, 0.18f));
            c.DrawPath(star, glow);
            (int g, float x, float size)[] cast = [(5, 250, 1.9f), (4, 1040, 1.9f), (2, 420, 2.1f), (6, 870, 2.1f), (3, 1140, 1.5f), (7, 130, 1.6f), (1, 640, 2.5f)];
            // Later entries cover earlier ones, so the array order is the depth order: group 1,
            // the largest and in the centre, comes last and stands in front.
            foreach ((int g, float x, float size) in cast)
            {
                using Rig rig = Rig.Build(new CharacterLook(g, 4, false));
                List<Clip> clips = ClipLibrary.ForGroup(g);
                // Multiplying by 150 / Height evens out the groups' heights, so size compares
                // directly across the cast: 2.5 stays 2.5 for a height of 150 and becomes 1.25 for
                // 300. Group 3 is placed 180 pixels higher than the rest, and those right of x =
                // 700 are mirrored. The index 4 needs at least five clips in the group.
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
            // The dark copy goes first, 8 pixels lower and with a wider outline, so it shows as a
            // thick shadow around the gold word drawn over it.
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
            // Drawn over the gradient so that the inner half of the line covers the fill's edge.
            c.DrawPath(p, line);
            using SKPath star = Gfx.Shuriken(80, 80, 56, 18, 4, 0.35f, 10);
            Gfx.FillOutline(c, star, Gfx.Hex("#FFE066"), Gfx.Ink, 5);
            string title = ja ? "夏の忍者まつり開催中！" : "Summer Ninja Festival!";
            string sub = ja ? "期間限定キャンペーン 7/10〜7/17" : "Limited-time campaign, Jul 10 - 17";
            // A width of 470 centred on 370 spans 135 to 605, which begins where the star ends (80
            // + 56 = 136). Both lines are fitted to it, so longer wording should shrink instead of
            // running over the star.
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
            // Subtracting '0' turns a digit character into its number: "0504" gives area 5 and
            // stage 4. The code needs at least four characters, with digits in these two places.
            int area = code[1] - '0';
            int stage = code[3] - '0';
            using SKPath frame = Gfx.RoundRect(0, 0, 960, 540, 28);
            c.Save();
            // Keeps scenery, characters and the text band inside the rounded corners until
            // Restore.
            c.ClipPath(frame);
            // Areas above 6 reuse the scenery of area 6. The 1280 wide layer is shifted by 160 to
            // centre it on the 960 wide picture.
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

            // The second character is the next group, wrapping round: 3 gives 4 and 7 gives 1, so
            // it differs from the first. For "05" codes the same test sets the look's last
            // argument and mirrors the figure.
            using (Rig rig = Rig.Build(new CharacterLook((group % 7) + 1, 2, code.StartsWith("05", StringComparison.Ordinal))))
            {
                // Passing no clip draws the character without any animation offsets.
                rig.Draw(c, 700, 380, 1.5f, null, 0, mirror: code.StartsWith("05", StringComparison.Ordinal));
            }

            using SKPaint band = Gfx.Fill(Gfx.Alpha(Gfx.Hex("#221E36"), 0.88f));
            // Starts at 392, just above the scenery's end at 400, so no gap opens between them.
            c.DrawRect(0, 392, 960, 148, band);
            c.Restore();
            using SKPaint border = Gfx.Stroke(Gfx.Ink, 8);
            // Drawn after Restore, as the clip would cut the outer half of the stroke at the
            // corners. Along the straight sides that half falls outside the bitmap anyway, so 4 of
            // the 8 pixels show.
            c.DrawPath(frame, border);
            using SKPath badge = Gfx.RoundRect(24, 20, 140, 52, 20);
            Gfx.FillOutline(c, badge, Gfx.Hex("#F59A23"), Gfx.Ink, 4);
            Gfx.Text(c, "TIPS", 94, 58, Gfx.HeavyFace, 34, SKColors.White);
            float size = ja ? 36 : 36;
            List<string> lines = Gfx.Wrap(text, Gfx.BodyFace, size, 880);
            // Moves the first baseline up 22 pixels for each extra line, about half the 46 pixel
            // line step, so the block stays centred in the band: one line sits at 466, two at 444
            // and 490.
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
        // Categories count from 1 and the lists from 0: category 3, page 2 gives "Stages 2" in
        // English.
        string label = ja ? $"{HelpCategoriesJa[category - 1]} {page}" : $"{HelpCategoriesEn[category - 1]} {page}";
        return HelpPictures.Draw(category, page, ja, label);
    }
}
