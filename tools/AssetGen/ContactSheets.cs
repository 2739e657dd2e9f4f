using SkiaSharp;

namespace AssetGen;

/// <summary>Small overview pictures of the generated art for the documentation.</summary>
internal static class ContactSheets
{
    public static void Write(string assetsRoot, string outDir)
    {
        Directory.CreateDirectory(outDir);
        Characters(Path.Combine(outDir, "characters.jpg"));
        Poses(Path.Combine(outDir, "poses.jpg"));
        BackgroundSheet(assetsRoot, Path.Combine(outDir, "backgrounds.jpg"));
        string[] all = File.ReadAllLines(Path.Combine(assetsRoot, AssetWriter.ManifestName));
        string[] Pick(params string[] prefixes) => all.Where(a => prefixes.Any(p => a.StartsWith(p, StringComparison.Ordinal))).ToArray();
        Grid(assetsRoot, Path.Combine(outDir, "icons.jpg"), "icons", Pick("CharacterIcons/", "SpecialAttackIcons/", "InGameSpecialAttackIcons/", "AbilityIcons/", "StatusIcon/", "AreaCharaIcons/", "StageIcons/icon_stage_01"), 24, 64, firstFrameOnly: false);
        Grid(assetsRoot, Path.Combine(outDir, "effects.jpg"), "effects (frames 0, 1/3, 2/3), forts, cut-ins", Pick("AttackEffect/", "HitEffect/", "SpecialEffect/", "FortImage/", "SpecialCutin/"), 12, 120, firstFrameOnly: true);
        Grid(assetsRoot, Path.Combine(outDir, "ui.jpg"), "UI kit, splash, title, banner, tips, help", Pick("UI/", "Splash/", "Title/", "Banner/", "TipsImages/tips_050", "HelpImages/help_01_01", "TipsImages/tips_0101"), 12, 120, firstFrameOnly: false);
    }

    private static void Save(SKBitmap bitmap, string path, int quality = 80)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static SKBitmap Opaque(int w, int h, SKColor back)
    {
        SKBitmap b = Gfx.NewBitmap(w, h);
        b.Erase(back);
        return b;
    }

    private static void Characters(string path)
    {
        const int cw = 150, ch = 220;
        using SKBitmap sheet = Opaque(cw * 10, ch * 7 + 30, Gfx.Hex("#DDE8D8"));
        using var canvas = new SKCanvas(sheet);
        Gfx.Text(canvas, "characters: variations 1-5 (player) | 1-5 (enemy), idle", 10, 22, Gfx.BodyFace, 18, Gfx.Ink, SKTextAlign.Left);
        for (int g = 1; g <= 7; g++)
        {
            for (int i = 0; i < 10; i++)
            {
                var look = new CharacterLook(g, i % 5 + 1, i >= 5);
                using Rig rig = Rig.Build(look);
                float x = i * cw + cw / 2f, y = 30 + g * ch - 14;
                using (SKPaint ground = Gfx.Fill(Gfx.Alpha(Gfx.Ink, 0.15f)))
                {
                    canvas.DrawOval(new SKRect(x - 30, y - 5, x + 30, y + 5), ground);
                }

                rig.Draw(canvas, x, y, 1f, ClipLibrary.ForGroup(g)[0], 0);
                Gfx.Text(canvas, look.AssetId, x, 30 + (g - 1) * ch + 16, Gfx.BodyFace, 12, Gfx.Ink);
            }
        }

        using SKBitmap small = Gfx.Scaled(sheet, sheet.Width * 4 / 5, sheet.Height * 4 / 5);
        Save(small, path);
    }

    private static void Poses(string path)
    {
        const int cw = 170, ch = 230;
        string[] states = ClipLibrary.States;
        float[] fractions = [0.5f, 0.25f, 0.25f, -1f, 0.3f, 0.2f, 1f];
        using SKBitmap sheet = Opaque(cw * states.Length, ch * 7 + 30, Gfx.Hex("#E8E0D0"));
        using var canvas = new SKCanvas(sheet);
        Gfx.Text(canvas, "poses (variation 3): " + string.Join(", ", states) + " (attack at hit time, down at end)", 10, 22, Gfx.BodyFace, 16, Gfx.Ink, SKTextAlign.Left);
        for (int g = 1; g <= 7; g++)
        {
            using Rig rig = Rig.Build(new CharacterLook(g, 3, false));
            List<Clip> clips = ClipLibrary.ForGroup(g);
            for (int s = 0; s < states.Length; s++)
            {
                Clip clip = clips[s];
                float t = fractions[s] < 0 ? clip.HitTime ?? 0 : clip.Length * fractions[s];
                float x = s * cw + cw / 2f, y = 30 + g * ch - 20;
                rig.Draw(canvas, x, y, 1f, clip, t);
                Gfx.Text(canvas, $"{clip.Name} {t:0.00}s", x, y + 16, Gfx.BodyFace, 12, Gfx.Ink);
            }
        }

        Save(sheet, path);
    }

    private static SKBitmap Load(string assetsRoot, string address) =>
        SKBitmap.Decode(Path.Combine(assetsRoot, address + ".png")) ?? throw new FileNotFoundException(address);

    private static void BackgroundSheet(string assetsRoot, string path)
    {
        const int cw = 384, ch = 120;
        using SKBitmap sheet = Opaque(cw * 5, ch * 6 + 30, Gfx.Hex("#202028"));
        using var canvas = new SKCanvas(sheet);
        Gfx.Text(canvas, "stage backgrounds 0101..0605 (back + front, 2560 x 800 each)", 10, 22, Gfx.BodyFace, 18, SKColors.White, SKTextAlign.Left);
        using var paint = new SKPaint();
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        for (int a = 1; a <= 6; a++)
        {
            for (int s = 1; s <= 5; s++)
            {
                var dest = new SKRect((s - 1) * cw + 2, 30 + (a - 1) * ch + 2, s * cw - 2, 30 + a * ch - 2);
                foreach (string layer in new[] { "back", "front" })
                {
                    using SKBitmap b = Load(assetsRoot, $"StageBg/bg_battle_{a:00}{s:00}_{layer}");
                    using var image = SKImage.FromBitmap(b);
                    canvas.DrawImage(image, dest, sampling, paint);
                }
            }
        }

        Save(sheet, path);
    }

    private static void Grid(string assetsRoot, string path, string title, string[] addresses, int columns, int cell, bool firstFrameOnly)
    {
        var items = new List<(string Address, SKBitmap Bitmap, SKRect Source)>();
        foreach (string address in addresses)
        {
            SKBitmap b = Load(assetsRoot, address);
            string json = Path.Combine(assetsRoot, address + ".json");
            if (firstFrameOnly && File.Exists(json))
            {
                using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(json));
                int frames = doc.RootElement.GetProperty("frames").GetInt32();
                int fw = doc.RootElement.GetProperty("frameWidth").GetInt32();
                foreach (int f in new[] { 0, frames / 3, frames * 2 / 3 })
                {
                    items.Add((address, b, new SKRect(f * fw, 0, (f + 1) * fw, b.Height)));
                }
            }
            else
            {
                items.Add((address, b, new SKRect(0, 0, b.Width, b.Height)));
            }
        }

        int rows = (items.Count + columns - 1) / columns;
        using SKBitmap sheet = Opaque(columns * cell, rows * cell + 30, Gfx.Hex("#6A8A9A"));
        using var canvas = new SKCanvas(sheet);
        Gfx.Text(canvas, title, 10, 22, Gfx.BodyFace, 18, SKColors.White, SKTextAlign.Left);
        using var paint = new SKPaint();
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        for (int i = 0; i < items.Count; i++)
        {
            (string _, SKBitmap b, SKRect src) = items[i];
            float scale = Math.Min((cell - 6) / src.Width, (cell - 6) / src.Height);
            scale = Math.Min(scale, 2f);
            float w = src.Width * scale, h = src.Height * scale;
            float x = i % columns * cell + (cell - w) / 2, y = 30 + i / columns * cell + (cell - h) / 2;
            using var image = SKImage.FromBitmap(b);
            canvas.DrawImage(image, src, new SKRect(x, y, x + w, y + h), sampling, paint);
        }

        foreach (SKBitmap b in items.Select(i => i.Bitmap).Distinct())
        {
            b.Dispose();
        }

        Save(sheet, path, 78);
    }
}
