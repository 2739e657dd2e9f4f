/*
 * Renders one help page as a bitmap for a given category, page number and language. Draw asks For
 * for a Page, then paints in layers: header, clipped mock screen, arrows, legend and outer border.
 * The Page carries a delegate to one of the mock methods, such as Battle or Party, and these build
 * their scene from shared helpers like Scene, Character, Bar, Button and Icon. Mock methods and
 * notes use the same coordinates, with the origin at the top left of s_mock, so moving something
 * in a mock means moving its Note in For as well.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>
/// Help pictures: a small mock of the screen being explained, numbered marks with arrows on it and
/// a short legend beside it, in Japanese or English.
/// </summary>
internal static class HelpPictures
{
    /// <summary>
    /// The layout below is in absolute pixels of this size, so a change here also means placing
    /// s_mock and the legend column again.
    /// </summary>
    public const int Width = 720;
    public const int Height = 360;

    // The mock screen and the legend column, in picture pixels.
    private static readonly SKRect s_mock = new(16, 76, 424, 344);
    /// <summary>
    /// The column starts 10 pixels right of the mock and ends at 434 + 282 = 716, just inside the
    /// 720 pixel picture.
    /// </summary>
    private const float LegendLeft = 434;
    private const float LegendWidth = 282;

    private static readonly SKColor s_cream = Gfx.Hex("#FFF6E4");
    private static readonly SKColor s_blue = Gfx.Hex("#2F6FE0");
    private static readonly SKColor s_orange = Gfx.Hex("#F59A23");
    private static readonly SKColor s_red = Gfx.Hex("#E8413B");
    private static readonly SKColor s_gold = Gfx.Hex("#FFC83A");
    private static readonly SKColor s_green = Gfx.Hex("#35B05A");
    private static readonly SKColor s_night = Gfx.Hex("#2A2745");

    /// <summary>One numbered mark: where the arrow points, where the number sits (both in mock pixels) and its text.</summary>
    /// <remarks>The legend wraps Japanese at any character, so a longer Japanese text carries its own break between phrases.</remarks>
    private sealed record Note(float X, float Y, float BadgeX, float BadgeY, string Ja, string En);

    /// <summary>
    /// Everything Draw needs for one picture. Mock receives the canvas already moved to the mock's
    /// corner and a flag that is true for Japanese. The order of Notes sets the numbers: index 0 is
    /// shown as 1, both on the mock and in the legend.
    /// </summary>
    private sealed record Page(string TitleJa, string TitleEn, Action<SKCanvas, bool> Mock, Note[] Notes);

    /// <summary>
    /// The arms are tried from the top, so each exact page 1 must stand before the wildcard of its
    /// category. Page numbers other than 1 give the second page: (3, 2) and (3, 9) both give Areas.
    /// The last arm takes whatever is left, which is category 7 beyond page 1 and any category
    /// outside 1 to 7, so no input throws here.
    /// </summary>
    private static Page For(int category, int page) => (category, page) switch
    {
        (1, 1) => new Page("仲間を呼び出す", "Summoning allies", (c, ja) => Battle(c, ja, 1), [
            new Note(150, 236, 150, 186, "ボタンをタップして\n仲間を呼び出す", "Tap a button to summon an ally"),
            new Note(70, 200, 40, 160, "コストは時間でたまる", "Cost builds up over time"),
            new Note(330, 212, 290, 170, "レベルを上げると\n速くたまる", "Level up to fill it faster"),
        ]),
        (1, _) => new Page("必殺技", "Special attack", (c, ja) => Battle(c, ja, 2), [
            new Note(366, 228, 320, 170, "ゲージが満タンで\nタップ！", "Full gauge? Tap to unleash!"),
            new Note(330, 22, 290, 70, "敵の砦を0にすれば勝利", "Bring the enemy fort to zero"),
            new Note(76, 22, 110, 70, "自分の砦を守ろう", "Keep your own fort standing"),
        ]),
        (2, 1) => new Page("ホーム画面", "The home screen", (c, ja) => Home(c, ja, 1), [
            new Note(150, 150, 110, 96, "選んだ仲間が庭を歩く", "Your allies stroll the garden"),
            new Note(368, 30, 330, 80, "設定で仲間と背景を選ぶ", "Settings: allies and background"),
            new Note(50, 214, 30, 170, "バトルへ出陣", "Set out for battle"),
        ]),
        (2, _) => new Page("背景", "Backgrounds", (c, ja) => Home(c, ja, 2), [
            new Note(204, 160, 204, 110, "ステージの景色から\n選べる", "Pick from the stages' scenery"),
            new Note(270, 222, 226, 196, "決定で変更", "Decide to apply it"),
        ]),
        (3, 1) => new Page("ステージを選ぶ", "Choosing a stage", (c, ja) => Stages(c, ja, 1), [
            new Note(26, 92, 40, 40, "エリアを切りかえる", "Switch areas"),
            new Note(128, 180, 150, 164, "ステージをタップして\n出陣", "Tap a stage to set out"),
            new Note(272, 180, 250, 164, "クリアで次が開く", "Clear one to open the next"),
        ]),
        (3, _) => new Page("エリア", "Areas", (c, ja) => Stages(c, ja, 2), [
            new Note(364, 218, 372, 160, "5つ目はボスステージ", "Stage 5 holds the boss"),
            new Note(380, 92, 370, 40, "全クリアで次のエリアへ", "Clear all to open the next area"),
        ]),
        (4, 1) => new Page("パーティを組む", "Building a party", (c, ja) => Party(c, ja, 1), [
            new Note(200, 48, 244, 14, "仲間は最大6人", "Up to six allies"),
            new Note(330, 80, 350, 30, "必殺技を1つ選ぶ", "Pick one special attack"),
            new Note(224, 130, 262, 166, "砦の強化で枠が増える", "Fort power-ups add slots"),
        ]),
        (4, _) => new Page("呼び出せる仲間", "Who can be summoned", (c, ja) => Party(c, ja, 2), [
            new Note(180, 212, 140, 166, "コスト上限より高いと\n呼べない", "Costs above the limit can't be summoned"),
            new Note(262, 92, 230, 150, "最大レベルを上げよう", "Raise the maximum level"),
        ]),
        (5, 1) => new Page("コインで強化", "Spending coins", (c, ja) => PowerUp(c, ja, 1), [
            new Note(70, 110, 40, 60, "強化する仲間を選ぶ", "Choose whom to power up"),
            new Note(218, 164, 170, 200, "必要なコイン", "Coins it costs"),
            new Note(384, 222, 392, 176, "タップでレベルアップ", "Tap to level up"),
        ]),
        (5, _) => new Page("砦の強化", "Fort power-ups", (c, ja) => PowerUp(c, ja, 2), [
            new Note(180, 40, 120, 62, "砦のタブ", "The fort tab"),
            new Note(384, 110, 392, 150, "体力・レベル・\n枠・コスト", "Health, level, slots, cost rate"),
        ]),
        (6, 1) => new Page("メニュー", "The menu", (c, ja) => Menu(c, ja, 1), [
            new Note(130, 66, 60, 30, "オプション", "Options"),
            new Note(130, 124, 40, 170, "ヘルプ（この画面）", "Help (this screen)"),
            new Note(300, 182, 360, 230, "お知らせ", "Information"),
        ]),
        (6, _) => new Page("オプション", "Options", (c, ja) => Menu(c, ja, 2), [
            new Note(290, 70, 360, 30, "音量を変える", "Change the volumes"),
            new Note(368, 214, 392, 246, "言語を切りかえる", "Switch the language"),
        ]),
        (7, 1) => new Page("特性とは", "About abilities", (c, ja) => Ability(c, ja, 1), [
            new Note(183, 104, 183, 150, "仲間ごとの特性", "Each ally's abilities"),
            new Note(300, 200, 236, 196, "組み合わせて戦おう", "Combine them well"),
        ]),
        _ => new Page("耐性", "Wards", (c, ja) => Ability(c, ja, 2), [
            new Note(183, 104, 183, 150, "盾の印が耐性", "A shield mark is a ward"),
            new Note(300, 206, 236, 196, "その状態異常が\n効かない", "Immune to that condition"),
        ]),
    };

    /// <summary>
    /// The caller owns the returned bitmap and has to dispose it; the canvas and the paths are
    /// released here. The label comes from the caller already in the right language, while the
    /// title and notes are chosen by the ja flag.
    /// </summary>
    public static SKBitmap Draw(int category, int page, bool ja, string categoryLabel)
    {
        Page p = For(category, page);
        SKBitmap b = Gfx.NewBitmap(Width, Height);
        using var c = new SKCanvas(b);
        using SKPath frame = Gfx.RoundRect(3, 3, Width - 6, Height - 6, 22);
        using (SKPaint back = Gfx.Fill(s_cream))
        {
            c.DrawPath(frame, back);
        }

        // Header: category plate and the page's title.
        using SKPath plate = Gfx.RoundRect(16, 14, 196, 48, 18);
        Gfx.FillOutline(c, plate, s_blue, Gfx.Ink, 4);
        // x = 114 is the middle of the plate, 16 + 196 / 2. The label is fitted to 170 of the
        // plate's 196 pixels, which leaves 13 free at each end.
        Gfx.Text(c, categoryLabel, 114, 48, Gfx.HeavyFace, Gfx.FitSize(categoryLabel, Gfx.HeavyFace, 28, 170), SKColors.White);
        string title = ja ? p.TitleJa : p.TitleEn;
        // Left aligned right after the plate; the fitted width of 720 - 250 = 470 ends the title
        // at 698, clear of the border.
        Gfx.Text(c, title, 228, 50, Gfx.HeavyFace, Gfx.FitSize(title, Gfx.HeavyFace, 32, Width - 250), Gfx.Ink, SKTextAlign.Left);

        // Mock screen.
        using SKPath screen = Gfx.RoundRect(s_mock.Left, s_mock.Top, s_mock.Width, s_mock.Height, 14);
        // Mock methods draw past their edges, for instance with stage art wider than the screen,
        // and the rounded clip cuts that off. Save and Restore must enclose both the clip and the
        // translation, since everything after this uses picture coordinates again.
        c.Save();
        c.ClipPath(screen);
        c.Translate(s_mock.Left, s_mock.Top);
        p.Mock(c, ja);
        c.Restore();
        // Stroked after the clip is lifted, so the full width of the line shows and covers the cut
        // edge of the mock.
        using (SKPaint edge = Gfx.Stroke(Gfx.Ink, 5))
        {
            c.DrawPath(screen, edge);
        }

        // Drawn outside the clip and on top of the frame, so a badge near the mock's edge is not
        // cut. Note positions are relative to the mock, hence the added corner.
        for (int i = 0; i < p.Notes.Length; i++)
        {
            Note n = p.Notes[i];
            Pointer(c, s_mock.Left + n.BadgeX, s_mock.Top + n.BadgeY, s_mock.Left + n.X, s_mock.Top + n.Y, i + 1);
        }

        // Legend: number and text, spread over the column's height.
        float size = 20;
        // Text starts 40 pixels into the column, after the badge, and 4 more stay free on the
        // right, so lines wrap at 282 - 44 = 238.
        var blocks = p.Notes.Select(n => Gfx.Wrap(ja ? n.Ja : n.En, Gfx.BodyFace, size, LegendWidth - 44)).ToList();
        // Each line takes 27 pixels and each gap between blocks 22, with no gap after the last.
        // Blocks of 2, 1 and 2 lines make 5 * 27 + 2 * 22 = 179, so the legend starts at 76 + (268
        // - 179) / 2 = 120.5 and is centred beside the mock.
        float total = blocks.Sum(l => l.Count * 27f) + (blocks.Count - 1) * 22;
        float y = s_mock.Top + (s_mock.Height - total) / 2;
        for (int i = 0; i < blocks.Count; i++)
        {
            // The badge centre at y + 12 puts its digit on baseline y + 20, the same baseline as
            // the first text line.
            Badge(c, LegendLeft + 16, y + 12, i + 1);
            float ly = y + 20;
            foreach (string line in blocks[i])
            {
                Gfx.Text(c, line, LegendLeft + 40, ly, Gfx.BodyFace, size, Gfx.Ink, SKTextAlign.Left);
                ly += 27;
            }

            y += blocks[i].Count * 27 + 22;
        }

        using SKPaint border = Gfx.Stroke(Gfx.Ink, 6);
        // The border comes last so that nothing drawn earlier lies over it.
        c.DrawPath(frame, border);
        return b;
    }

    /// <summary>
    /// Serves both the legend and the arrows, so a number looks the same in both places. x and y
    /// are the centre of the disc, and the text baseline sits 8 lower to centre the digit.
    /// </summary>
    private static void Badge(SKCanvas c, float x, float y, int n)
    {
        using SKPath dot = Gfx.Circle(x, y, 15);
        Gfx.FillOutline(c, dot, s_orange, Gfx.Ink, 3.5f);
        Gfx.Text(c, n.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y + 8, Gfx.HeavyFace, 22, SKColors.White);
    }

    /// <summary>An arrow from a numbered badge to the thing it explains.</summary>
    private static void Pointer(SKCanvas c, float bx, float by, float tx, float ty, int n)
    {
        // Vector from the badge to the target; divided by its length it becomes the direction (ux,
        // uy) that every arrow point below is measured along.
        float dx = tx - bx, dy = ty - by;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // The line loses 16 pixels at the badge and 4 at the target, so a distance of 24 or less
        // has no room for an arrow and only the badge is drawn. The test also keeps a zero length
        // from reaching the division.
        if (len > 24)
        {
            float ux = dx / len, uy = dy / len;
            // Starts 16 from the badge centre, just outside its radius of 15. For a badge at (150,
            // 186) and a target at (150, 236) the direction is (0, 1), so the line runs from y =
            // 202 to y = 232.
            float sx = bx + ux * 16, sy = by + uy * 16;
            float ex = tx - ux * 4, ey = ty - uy * 4;
            using SKPaint under = Gfx.Stroke(SKColors.White, 9);
            using SKPaint line = Gfx.Stroke(Gfx.Ink, 4);
            // The wide white line goes under the ink one and leaves a light rim, which keeps the
            // arrow readable on dark parts of the mock.
            c.DrawLine(sx, sy, ex, ey, under);
            c.DrawLine(sx, sy, ex, ey, line);
            using var head = new SKPath();
            // The tip lands exactly on the target, as the 4 pixels taken off the line are added
            // back. The two rear corners lie 12 behind the line's end and 8 to each side, using
            // (-uy, ux) as the perpendicular; in the example above they are (142, 220) and (158,
            // 220).
            head.MoveTo(ex + ux * 4, ey + uy * 4);
            head.LineTo(ex - ux * 12 - uy * 8, ey - uy * 12 + ux * 8);
            head.LineTo(ex - ux * 12 + uy * 8, ey - uy * 12 - ux * 8);
            head.Close();
            Gfx.FillOutline(c, head, Gfx.Ink, SKColors.White, 2);
            using SKPaint ring = Gfx.Stroke(Gfx.Alpha(s_orange, 0.9f), 3);
            c.DrawCircle(tx, ty, 9, ring);
        }

        // Drawn after the line and outside the length test, so the number is present even without
        // an arrow.
        Badge(c, bx, by, n);
    }

    /// <summary>
    /// Fills the top of the mock with a stage's background. w is the visible width, and only h
    /// decides the scale.
    /// </summary>
    private static void Scene(SKCanvas c, int area, int stage, float w, float h)
    {
        // The stage art is 3.2 : 1; fit its height and show the middle.
        int bw = (int)(h * 3.2f);
        using SKBitmap back = Backgrounds.Back(area, stage, bw, (int)h);
        using SKBitmap front = Backgrounds.Front(area, stage, bw, (int)h);
        // With h = 190 the art is 608 wide and the mock 408, so it starts at x = -100 and loses
        // 100 pixels on each side to the clip set in Draw. The back layer must go first, as the
        // front one is drawn over it.
        c.DrawBitmap(back, (w - bw) / 2, 0);
        c.DrawBitmap(front, (w - bw) / 2, 0);
    }

    /// <summary>
    /// Draws one figure from its animated rig, frozen at a moment of a clip. state is an index into
    /// the clip list of the group, so it has to exist there. height is the wanted height in pixels,
    /// turned into a scale by the look's own height. Enemies are mirrored.
    /// </summary>
    private static void Character(SKCanvas c, int group, int variation, bool enemy, float x, float y, float height, int state = 0, float time = 0)
    {
        using Rig rig = Rig.Build(new CharacterLook(group, variation, enemy));
        List<Clip> clips = ClipLibrary.ForGroup(group);
        Clip clip = clips[state];
        // State 3 is frozen at the clip's hit time, or at its start when there is none, and
        // ignores the time argument. Other states use time as given.
        float t = state == 3 ? clip.HitTime ?? 0 : time;
        rig.Draw(c, x, y, height / rig.Look.Height, clip, t, mirror: enemy);
    }

    /// <summary>
    /// A pill-shaped gauge. fill is the filled share from 0 to 1 of the width inside a 3 pixel rim:
    /// a bar 120 wide at 0.55 gets 114 * 0.55 = 62.7 pixels of colour. At 0 only the dark frame is
    /// drawn.
    /// </summary>
    private static void Bar(SKCanvas c, SKRect r, float fill, SKColor colour)
    {
        using SKPath frame = Gfx.RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height / 2);
        Gfx.FillOutline(c, frame, s_night, Gfx.Ink, 2.5f);
        if (fill > 0)
        {
            using SKPath bar = Gfx.RoundRect(r.Left + 3, r.Top + 3, (r.Width - 6) * fill, r.Height - 6, (r.Height - 6) / 2);
            using SKPaint p = Gfx.Fill(colour);
            c.DrawPath(bar, p);
        }
    }

    /// <summary>
    /// The darker copy 3 pixels lower is drawn first and shows as a lip under the body, so the
    /// button takes 3 pixels more than r at the bottom. An empty label gives a plain button.
    /// </summary>
    private static void Button(SKCanvas c, SKRect r, SKColor colour, string label, float size = 16)
    {
        using SKPath shadow = Gfx.RoundRect(r.Left, r.Top + 3, r.Width, r.Height, 10);
        using SKPaint dark = Gfx.Fill(Gfx.Dark(colour, 0.35f));
        c.DrawPath(shadow, dark);
        using SKPath body = Gfx.RoundRect(r.Left, r.Top, r.Width, r.Height, 10);
        Gfx.FillOutline(c, body, colour, Gfx.Ink, 2.5f);
        if (label.Length > 0)
        {
            // The baseline lies 0.36 of the asked size below the middle, which centres the letters
            // vertically. The text is fitted to the width less 10, so long English labels stay
            // inside.
            Gfx.Text(c, label, r.MidX, r.MidY + size * 0.36f, Gfx.BodyFace, Gfx.FitSize(label, Gfx.BodyFace, size, r.Width - 10), SKColors.White, SKTextAlign.Center, Gfx.Ink, 3);
        }
    }

    /// <summary>
    /// Stretches the icon to r without keeping its proportions, so callers choose a matching
    /// rectangle. It goes through an SKImage because this draw call takes sampling options, and
    /// cubic resampling keeps scaled art smooth. The caller still owns the bitmap.
    /// </summary>
    private static void Icon(SKCanvas c, SKBitmap icon, SKRect r)
    {
        using var image = SKImage.FromBitmap(icon);
        using var paint = new SKPaint();
        c.DrawImage(image, r, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }

    /// <summary>
    /// Draws the finished icon instead of posing a rig as Character does. The enemy flag is fixed
    /// to false, so this shows allies.
    /// </summary>
    private static void CharacterIcon(SKCanvas c, int group, int variation, SKRect r)
    {
        using SKBitmap icon = Icons.CharacterIcon(new CharacterLook(group, variation, false));
        Icon(c, icon, r);
    }

    /// <summary>
    /// x is the middle of the fort and bottom the line it stands on. The width follows from the
    /// bitmap's proportions, because Icon would otherwise distort it.
    /// </summary>
    private static void Fort(SKCanvas c, bool enemy, float x, float bottom, float height)
    {
        using SKBitmap fort = enemy
            ? Forts.Fort(360, 420, Gfx.Hex("#7A1E34"), Gfx.Hex("#D8CCC0"), 2, true, false)
            : Forts.Fort(320, 370, Gfx.Hex("#2F6FE0"), Gfx.Hex("#F6EEDC"), 1, false, false);
        float w = height * fort.Width / fort.Height;
        Icon(c, fort, new SKRect(x - w / 2, bottom - height, x + w / 2, bottom));
    }

    /// <summary>
    /// Page 1 explains summoning and other pages the special attack. Both share the field and
    /// differ in the enemy's health and in the control at the bottom right.
    /// </summary>
    private static void Battle(SKCanvas c, bool ja, int page)
    {
        float w = s_mock.Width, h = s_mock.Height;
        Scene(c, 1, 2, w, 190);
        // The ground starts 2 pixels above the lower edge of the 190 pixel scene, so no seam shows
        // between them.
        using (SKPaint ground = Gfx.Fill(Gfx.Hex("#7FBF55")))
        {
            c.DrawRect(new SKRect(0, 188, w, h), ground);
        }

        Fort(c, false, 40, 170, 110);
        Fort(c, true, w - 40, 170, 110);
        // State 3 shows this ally at the moment of its hit. The others use state 1 at different
        // times, so that they do not share one pose.
        Character(c, 1, 3, false, 140, 160, 52, 3);
        Character(c, 5, 3, false, 100, 176, 48, 1, 0.2f);
        Character(c, 2, 2, true, 250, 166, 46, 1, 0.3f);
        Character(c, 4, 2, true, 300, 178, 44, 1, 0.1f);

        // Fort health along the top.
        Bar(c, new SKRect(10, 12, 150, 30), 0.8f, Gfx.Hex("#4CD07A"));
        // The enemy bar is lower on the special attack page, where a note tells the player to
        // bring it to zero.
        Bar(c, new SKRect(w - 150, 12, w - 10, 30), page == 2 ? 0.25f : 0.6f, s_red);

        // Bottom bar: cost, summon buttons, level-up and special.
        using (SKPaint panel = Gfx.Fill(Gfx.Alpha(s_night, 0.92f)))
        {
            c.DrawRect(new SKRect(0, 196, w, h), panel);
        }

        Bar(c, new SKRect(10, 204, 130, 220), 0.55f, s_gold);
        Gfx.Text(c, "12/20", 70, 240, Gfx.HeavyFace, 15, SKColors.White);
        // Slots are 44 wide and 50 apart, from 104 up to 298, which leaves the space from 318 on
        // for the level or special control. The last one is shaded, inset by 3 so that the icon's
        // rim stays bright.
        for (int i = 0; i < 4; i++)
        {
            var slot = new SKRect(104 + i * 50, 214, 148 + i * 50, 258);
            CharacterIcon(c, i + 1, 2, slot);
            if (i == 3)
            {
                using SKPaint cool = Gfx.Fill(Gfx.Alpha(Gfx.Ink, 0.6f));
                c.DrawRoundRect(new SKRect(slot.Left + 3, slot.Top + 3, slot.Right - 3, slot.Bottom - 3), 8, 8, cool);
            }
        }

        // Both controls occupy the same corner, and each page has a note aimed at its own one:
        // (330, 212) lies on the level button and (366, 228) near the middle of the special.
        if (page == 1)
        {
            Button(c, new SKRect(318, 208, 400, 256), s_green, ja ? "レベル" : "Level");
        }
        else
        {
            using SKPath ring = Gfx.Circle(368, 228, 28);
            Gfx.FillOutline(c, ring, s_gold, Gfx.Ink, 3);
            using SKPath star = Gfx.Shuriken(368, 228, 20, 7, 4, 0.35f, 4);
            Gfx.FillOutline(c, star, SKColors.White, Gfx.Ink, 2);
            using SKPaint glow = Gfx.Stroke(Gfx.Alpha(SKColors.White, 0.8f), 3);
            c.DrawCircle(368, 228, 33, glow);
        }
    }

    /// <summary>
    /// Page 1 is the home screen with its buttons and ends early. Other pages show the background
    /// picker over a different stage's scenery.
    /// </summary>
    private static void Home(SKCanvas c, bool ja, int page)
    {
        float w = s_mock.Width, h = s_mock.Height;
        Scene(c, page == 1 ? 1 : 4, page == 1 ? 1 : 4, w, h);
        if (page == 1)
        {
            Character(c, 1, 3, false, 110, 200, 70);
            Character(c, 7, 2, false, 190, 210, 60, 4, 0.3f);
            Character(c, 5, 3, false, 290, 200, 68);
            using SKPath gear = Gfx.Star(368, 30, 18, 12, 8);
            Gfx.FillOutline(c, gear, Gfx.Hex("#B8C0CC"), Gfx.Ink, 2.5f);
            using SKPath hub = Gfx.Circle(368, 30, 6);
            Gfx.FillOutline(c, hub, s_night, Gfx.Ink, 2);
            Button(c, new SKRect(20, 214, 120, 256), s_orange, ja ? "バトル" : "Battle");
            Button(c, new SKRect(130, 214, 230, 256), s_blue, ja ? "パーティ" : "Party");
            Button(c, new SKRect(240, 214, 340, 256), s_green, ja ? "強化" : "Power");
            return;
        }

        // Background picker: a row of thumbnails of stage scenery over a dimmed home.
        using (SKPaint dim = Gfx.Fill(Gfx.Alpha(s_night, 0.55f)))
        {
            c.DrawRect(new SKRect(0, 0, w, h), dim);
        }

        // i * 2 + 1 picks areas 1, 3 and 5, so the three thumbnails show different scenery. The
        // middle one gets the thick gold frame that marks the current choice.
        for (int i = 0; i < 3; i++)
        {
            using SKBitmap thumb = Icons.Thumbnail(i * 2 + 1, 2, 120, 75, false);
            var r = new SKRect(24 + i * 124, 70, 140 + i * 124, 142);
            Icon(c, thumb, r);
            using SKPaint frame = Gfx.Stroke(i == 1 ? s_gold : SKColors.White, i == 1 ? 5 : 3);
            c.DrawRoundRect(r, 8, 8, frame);
        }

        Button(c, new SKRect(270, 212, 390, 254), s_orange, ja ? "決定" : "Decide");
    }

    /// <summary>
    /// Page 1 shows an area in progress: stage 1 cleared, stage 2 open, stages 3 to 5 locked. Other
    /// pages show the second area with stages 1 to 4 cleared and the boss stage open.
    /// </summary>
    private static void Stages(SKCanvas c, bool ja, int page)
    {
        float w = s_mock.Width, h = s_mock.Height;
        using (var paint = new SKPaint { Shader = Gfx.Linear(0, 0, 0, h, Gfx.Hex("#8FD3FF"), Gfx.Hex("#FFF1D6")) })
        {
            c.DrawRect(new SKRect(0, 0, w, h), paint);
        }

        using (SKBitmap card = Icons.AreaCard(page == 1 ? 1 : 2))
        {
            Icon(c, card, new SKRect(84, 12, 324, 156));
        }

        foreach (bool left in new[] { true, false })
        {
            float x = left ? 26 : w - 26;
            using var arrow = new SKPath();
            // The signs mirror one shape: the left arrow has its tip at x = 12 and its base at 38,
            // the right one its tip at 396 and its base at 370.
            arrow.MoveTo(x + (left ? -14 : 14), 92);
            arrow.LineTo(x + (left ? 12 : -12), 70);
            arrow.LineTo(x + (left ? 12 : -12), 114);
            arrow.Close();
            Gfx.FillOutline(c, arrow, s_orange, Gfx.Ink, 3);
        }

        for (int s = 1; s <= 5; s++)
        {
            // Cells are 68 wide and 78 apart, so the fifth spans 326 to 394 and still fits the 408
            // pixel mock. The thumbnail is asked for at the cell's exact size, 68 by 76.
            var r = new SKRect(14 + (s - 1) * 78, 176, 82 + (s - 1) * 78, 252);
            bool cleared = page == 2 ? s < 5 : s < 2;
            bool locked = page == 1 && s > 2;
            using (SKBitmap thumb = Icons.Thumbnail(page == 1 ? 1 : 2, s, 68, 76, s == 5))
            {
                Icon(c, thumb, r);
            }

            if (locked)
            {
                using SKPaint cover = Gfx.Fill(Gfx.Alpha(s_night, 0.65f));
                c.DrawRoundRect(r, 6, 6, cover);
                using SKPath body = Gfx.RoundRect(r.MidX - 11, r.MidY - 4, 22, 18, 4);
                using SKPaint shackle = Gfx.Stroke(s_gold, 4);
                // Starting at 180 degrees and sweeping 180 draws the upper half of the oval. The
                // body is painted afterwards and hides the ends of the shackle.
                c.DrawArc(new SKRect(r.MidX - 7, r.MidY - 16, r.MidX + 7, r.MidY + 2), 180, 180, false, shackle);
                Gfx.FillOutline(c, body, s_gold, Gfx.Ink, 2);
            }

            using SKPaint frame = Gfx.Stroke(s == 5 ? s_red : Gfx.Ink, 3);
            c.DrawRoundRect(r, 6, 6, frame);
            // Comes after the lock cover, so the number stays bright on locked stages too.
            Gfx.Text(c, s.ToString(System.Globalization.CultureInfo.InvariantCulture), r.Left + 12, r.Top + 20, Gfx.HeavyFace, 18, SKColors.White, SKTextAlign.Center, Gfx.Ink, 4);
            if (cleared)
            {
                using SKPath star = Gfx.Star(r.Right - 12, r.Top + 12, 10, 4.5f, 5);
                Gfx.FillOutline(c, star, s_gold, Gfx.Ink, 2);
            }
        }

        // Written after the loop so that it lies over the fifth cell. Page 1 leaves it out, since
        // that cell carries a lock there.
        if (page == 2)
        {
            Gfx.Text(c, "BOSS", 364, 246, Gfx.HeavyFace, 16, SKColors.White, SKTextAlign.Center, s_red, 5);
        }
    }

    /// <summary>
    /// The party grid and the character list appear on every page. Page 1 adds the special attack
    /// beside the grid, other pages the cost limit and one ally that is too expensive for it.
    /// </summary>
    private static void Party(SKCanvas c, bool ja, int page)
    {
        float w = s_mock.Width, h = s_mock.Height;
        using (SKPaint back = Gfx.Fill(Gfx.Hex("#E9DCC4")))
        {
            c.DrawRect(new SKRect(0, 0, w, h), back);
        }

        // Six party slots; the last two wait for fort power-ups.
        for (int i = 0; i < 6; i++)
        {
            // i % 3 is the column and i / 3, an integer division, the row. Slot 4 is column 1 of
            // row 1, so its corner is (14 + 76, 20 + 76) = (90, 96).
            var r = new SKRect(14 + i % 3 * 76, 20 + i / 3 * 76, 84 + i % 3 * 76, 90 + i / 3 * 76);
            if (i < 4)
            {
                // For i = 0 to 3 this gives groups 1, 3, 5 and 7 with variations 2, 3, 4 and 2, so
                // no group appears twice.
                CharacterIcon(c, i * 2 % 7 + 1, i % 3 + 2, r);
            }
            else
            {
                using SKPath slot = Gfx.RoundRect(r.Left + 4, r.Top + 4, r.Width - 8, r.Height - 8, 10);
                Gfx.FillOutline(c, slot, Gfx.Hex("#B8AA92"), Gfx.Ink, 2.5f);
                using SKPath body = Gfx.RoundRect(r.MidX - 10, r.MidY - 2, 20, 16, 4);
                using SKPaint shackle = Gfx.Stroke(Gfx.Ink, 3.5f);
                c.DrawArc(new SKRect(r.MidX - 6, r.MidY - 13, r.MidX + 6, r.MidY + 2), 180, 180, false, shackle);
                Gfx.FillOutline(c, body, s_gold, Gfx.Ink, 2);
            }
        }

        if (page == 1)
        {
            // The special attack of the party.
            using SKBitmap special = Icons.SpecialIcon(6, 160, false);
            Icon(c, special, new SKRect(260, 30, 384, 154));
        }
        else
        {
            // The cost limit that the maximum level sets.
            using SKPath panel = Gfx.RoundRect(252, 30, 136, 124, 14);
            Gfx.FillOutline(c, panel, s_night, Gfx.Ink, 3);
            Gfx.Text(c, ja ? "最大レベル" : "Max level", 320, 58, Gfx.BodyFace, 16, SKColors.White);
            Gfx.Text(c, "Lv 5", 320, 94, Gfx.HeavyFace, 30, s_gold);
            Gfx.Text(c, ja ? "コスト上限 20" : "Cost limit 20", 320, 136, Gfx.BodyFace, Gfx.FitSize(ja ? "コスト上限 20" : "Cost limit 20", Gfx.BodyFace, 16, 124), SKColors.White);
        }

        // The character list with costs.
        using (SKPaint shelf = Gfx.Fill(Gfx.Hex("#CDBDA0")))
        {
            c.DrawRect(new SKRect(0, 176, w, h), shelf);
        }

        // The third entry on page 2 is the example the note at (180, 212) points to: another
        // variation, a red cost and a dark cover. The cover is drawn last and dims the cost with
        // the icon.
        for (int i = 0; i < 5; i++)
        {
            var r = new SKRect(12 + i * 78, 184, 80 + i * 78, 252);
            CharacterIcon(c, i + 2, page == 2 && i == 2 ? 5 : 2, r);
            // The usual costs run 6, 9, 12, 15 and 18, all under the limit of 20 written in the
            // panel above. The 30 has to stay over that limit for the example to hold.
            string cost = page == 2 && i == 2 ? "30" : (6 + i * 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Gfx.Text(c, cost, r.Right - 14, r.Bottom - 6, Gfx.HeavyFace, 16, page == 2 && i == 2 ? s_red : SKColors.White, SKTextAlign.Center, Gfx.Ink, 4);
            if (page == 2 && i == 2)
            {
                using SKPaint cover = Gfx.Fill(Gfx.Alpha(s_night, 0.5f));
                c.DrawRoundRect(new SKRect(r.Left + 4, r.Top + 4, r.Right - 4, r.Bottom - 4), 10, 10, cover);
            }
        }

    }

    /// <summary>
    /// Page 1 powers up an ally and other pages the fort. The price plate and the button below are
    /// common to both, so the upper part has to end above y = 150.
    /// </summary>
    private static void PowerUp(SKCanvas c, bool ja, int page)
    {
        float w = s_mock.Width, h = s_mock.Height;
        using (SKPaint back = Gfx.Fill(Gfx.Hex("#DDE8F4")))
        {
            c.DrawRect(new SKRect(0, 0, w, h), back);
        }

        // Tabs: allies, fort, special attacks.
        string[] tabs = ja ? ["仲間", "砦", "必殺技"] : ["Allies", "Fort", "Special"];
        for (int i = 0; i < 3; i++)
        {
            // Lights the first tab on page 1 and the second on other pages, matching the content
            // drawn below.
            bool on = page == 1 ? i == 0 : i == 1;
            Button(c, new SKRect(10 + i * 130, 8, 132 + i * 130, 40), on ? s_blue : Gfx.Hex("#8E8CA0"), tabs[i], 16);
        }

        if (page == 1)
        {
            CharacterIcon(c, 1, 4, new SKRect(16, 56, 132, 172));
            Gfx.Text(c, "Lv 3  ▶  Lv 4", 270, 86, Gfx.HeavyFace, 24, Gfx.Ink);
            Bar(c, new SKRect(160, 102, 380, 120), 0.6f, Gfx.Hex("#4CD07A"));
        }
        else
        {
            Fort(c, false, 74, 176, 120);
            string[] rows = ja ? ["体力", "最大レベル", "枠", "コスト"] : ["Health", "Max level", "Slots", "Cost rate"];
            for (int i = 0; i < 4; i++)
            {
                // Rows are 24 apart, so the fourth bar ends at 56 + 72 + 18 = 146, just above the
                // price plate at 150; a fifth row would run into it. The fills rise from 0.25 to
                // 0.7 so that the bars differ.
                float y = 56 + i * 24;
                Gfx.Text(c, rows[i], 150, y + 14, Gfx.BodyFace, 15, Gfx.Ink, SKTextAlign.Left);
                Bar(c, new SKRect(248, y, 384, y + 18), 0.25f + i * 0.15f, s_gold);
            }
        }

        using SKPath plate = Gfx.RoundRect(200, 150, 130, 30, 15);
        Gfx.FillOutline(c, plate, s_night, Gfx.Ink, 2.5f);
        using SKPath coin = Gfx.Circle(218, 165, 11);
        Gfx.FillOutline(c, coin, s_gold, Gfx.Ink, 2);
        Gfx.Text(c, "1,200", 284, 172, Gfx.HeavyFace, 18, SKColors.White);
        Button(c, new SKRect(200, 200, 384, 246), s_orange, ja ? "強化する" : "Power up", 18);
    }

    /// <summary>
    /// Page 1 is the list of menu entries and returns early. Other pages show the options, with two
    /// volume sliders and the language choice.
    /// </summary>
    private static void Menu(SKCanvas c, bool ja, int page)
    {
        float w = s_mock.Width, h = s_mock.Height;
        using (SKPaint back = Gfx.Fill(Gfx.Hex("#3A3658")))
        {
            c.DrawRect(new SKRect(0, 0, w, h), back);
        }

        if (page == 1)
        {
            string[] rows = ja ? ["オプション", "ヘルプ", "お知らせ", "クレジット"] : ["Options", "Help", "Information", "Credits"];
            for (int i = 0; i < 4; i++)
            {
                // Rows are 46 high and 58 apart, which ends the fourth at 264 in a mock 268 high.
                // The notes in For aim at these rows by height: y = 124 is the middle of the Help
                // row, which runs from 102 to 148.
                var r = new SKRect(60, 44 + i * 58, 340, 90 + i * 58);
                using SKPath row = Gfx.RoundRect(r.Left, r.Top, r.Width, r.Height, 12);
                Gfx.FillOutline(c, row, s_cream, Gfx.Ink, 3);
                Gfx.Text(c, rows[i], r.MidX, r.MidY + 7, Gfx.BodyFace, 20, Gfx.Ink);
            }

            return;
        }

        string[] labels = ja ? ["BGM", "効果音", "言語"] : ["Music", "Sounds", "Language"];
        for (int i = 0; i < 3; i++)
        {
            float y = 50 + i * 64;
            using SKPath row = Gfx.RoundRect(14, y, w - 28, 48, 12);
            Gfx.FillOutline(c, row, s_cream, Gfx.Ink, 3);
            Gfx.Text(c, labels[i], 30, y + 31, Gfx.BodyFace, 18, Gfx.Ink, SKTextAlign.Left);
            if (i < 2)
            {
                // Volume slider.
                using SKPaint track = Gfx.Stroke(Gfx.Hex("#B8B0C8"), 8);
                c.DrawLine(150, y + 24, 370, y + 24, track);
                using SKPaint fill = Gfx.Stroke(s_blue, 8);
                // The track runs from 150 to 370, so a knob at 300 stands for about 68 percent and
                // one at 250 for about 45.
                float knob = i == 0 ? 300 : 250;
                c.DrawLine(150, y + 24, knob, y + 24, fill);
                using SKPath k = Gfx.Circle(knob, y + 24, 11);
                Gfx.FillOutline(c, k, SKColors.White, Gfx.Ink, 2.5f);
            }
            else
            {
                // The blue button is the language this picture is drawn in and the other is grey.
                // Both labels are the same in either version, as each language is named in itself.
                Button(c, new SKRect(150, y + 8, 255, y + 40), ja ? s_blue : Gfx.Hex("#8E8CA0"), "日本語", 15);
                Button(c, new SKRect(265, y + 8, 370, y + 40), ja ? Gfx.Hex("#8E8CA0") : s_blue, "English", 15);
            }
        }
    }

    /// <summary>
    /// Both pages share the layout and differ in the ally, the icon numbers and the small scene
    /// below: two allies acting on page 1, one beside bubbles on the other.
    /// </summary>
    private static void Ability(SKCanvas c, bool ja, int page)
    {
        float w = s_mock.Width, h = s_mock.Height;
        using (SKPaint back = Gfx.Fill(Gfx.Hex("#E9DCC4")))
        {
            c.DrawRect(new SKRect(0, 0, w, h), back);
        }

        CharacterIcon(c, page == 1 ? 4 : 5, 4, new SKRect(14, 14, 130, 130));
        int[] icons = page == 1 ? [1, 2, 3] : [11, 13, 14];
        for (int i = 0; i < icons.Length; i++)
        {
            using SKBitmap icon = Icons.AbilityIcon(icons[i]);
            // The first icon spans 146 to 220 and ends at y = 104, so (183, 104), the target of
            // the notes on both pages, is the middle of its lower edge.
            Icon(c, icon, new SKRect(146 + i * 80, 30, 220 + i * 80, 104));
        }

        // Two allies below: one flying over the lane, one on it.
        using (SKPaint lane = Gfx.Fill(Gfx.Hex("#D9C08E")))
        {
            c.DrawRect(new SKRect(0, 228, w, 252), lane);
        }

        if (page == 1)
        {
            Character(c, 3, 2, false, 300, 236, 48, 1, 0.2f);
            Character(c, 4, 2, false, 360, 248, 56, 3);
        }
        else
        {
            Character(c, 5, 2, false, 300, 248, 58);
            for (int i = 0; i < 3; i++)
            {
                // Each bubble is 12 further right, 14 higher and 1 smaller in radius than the one
                // before, so the three seem to rise: (250, 200), (262, 186), (274, 172) with radii
                // 7, 6 and 5.
                using var bubble = Gfx.Circle(250 + i * 12, 200 - i * 14, 7 - i);
                using SKPaint poison = Gfx.Stroke(Gfx.Hex("#8AD06A"), 3);
                c.DrawPath(bubble, poison);
            }
        }
    }
}
