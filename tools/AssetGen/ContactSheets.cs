/*
 * Draws two JPEG overview sheets, one of the character variations at rest and one of their
 * animation states frozen at a chosen moment. `Write` makes the folder and calls the two sheet
 * methods, which build rigs, draw them on an opaque bitmap and hand it to `Save`. The captions use
 * `Gfx.BodyFace`, so `Gfx.LoadFonts` must have run first or the drawing throws.
 */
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
    }

    private static void Save(SKBitmap bitmap, string path, int quality = 80)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static SKBitmap Opaque(int w, int h, SKColor back)
    {
        // Covers the transparent bitmap with a solid colour, because JPEG keeps no alpha. The
        // caller disposes the result.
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
                // Columns 0-4 are variations 1-5 with the flag false, columns 5-9 the same with it
                // true: i = 7 gives variation 3, true.
                var look = new CharacterLook(g, i % 5 + 1, i >= 5);
                using Rig rig = Rig.Build(look);
                // Feet stand 14 px above the cell's lower edge; for g = 1 that is y = 236 in a
                // cell ending at 250.
                float x = i * cw + cw / 2f, y = 30 + g * ch - 14;
                using (SKPaint ground = Gfx.Fill(Gfx.Alpha(Gfx.Ink, 0.15f)))
                {
                    canvas.DrawOval(new SKRect(x - 30, y - 5, x + 30, y + 5), ground);
                }

                rig.Draw(canvas, x, y, 1f, ClipLibrary.ForGroup(g)[0], 0);
                Gfx.Text(canvas, look.AssetId, x, 30 + (g - 1) * ch + 16, Gfx.BodyFace, 12, Gfx.Ink);
            }
        }

        Save(sheet, path);
    }

    private static void Poses(string path)
    {
        const int cw = 170, ch = 230;
        string[] states = ClipLibrary.States;
        // Runs parallel to `states` and to the clip list, so the order and length must match. A
        // value is a share of the clip's length; a negative one selects the hit time, or 0 if the
        // clip has none.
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
}
