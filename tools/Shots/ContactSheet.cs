/*
 * Gathers the screenshots one run has just written and draws them into a single JPEG grid.
 * SavedSince picks the files by language suffix and write time, and its list feeds Write, which
 * fills the grid row by row in that order. Both work from files on disk alone and keep no state
 * between calls.
 */
using SkiaSharp;

namespace Tamsel.Shots;

/// <summary>Puts a run's screenshots side by side in one picture, each labelled with its file name.</summary>
internal static class ContactSheet
{
    private const int Columns = 4;
    private const int CellWidth = 480;
    private const int CellHeight = 270;
    private const int LabelHeight = 28;

    /// <summary>The pictures of <paramref name="language"/> written since <paramref name="since"/>, in the order they were saved.</summary>
    public static List<string> SavedSince(string folder, string language, DateTime since)
    {
        return Directory.EnumerateFiles(folder, $"*_{language}.png")
            .Select(static f => new FileInfo(f))
            .Where(f => f.LastWriteTimeUtc >= since)
            .OrderBy(static f => f.LastWriteTimeUtc)
            .Select(static f => f.FullName)
            .ToList();
    }

    public static void Write(IReadOnlyList<string> pictures, string path)
    {
        // With no pictures the image would have no height, so no file is written and one already
        // at the path stays.
        if (pictures.Count == 0)
        {
            return;
        }

        // Rounds up so that a part-filled last row still gets its space: 5 pictures give (5 + 3) /
        // 4 = 2 rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellWidth, rows * (CellHeight + LabelHeight)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(24, 24, 28));
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            // Picture 5 lands in column 1 of row 1, at x 480 and y 298.
            var x = i % Columns * CellWidth;
            var y = i / Columns * (CellHeight + LabelHeight);
            using (var picture = SKBitmap.Decode(pictures[i]))
            {
                // A file that can't be decoded leaves its cell blank but still gets its label.
                if (picture is not null)
                {
                    using var image = SKImage.FromBitmap(picture);
                    canvas.DrawImage(image, new SKRect(x + 2, y + 2, x + CellWidth - 2, y + CellHeight - 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                }
            }

            canvas.DrawText(Path.GetFileNameWithoutExtension(pictures[i]), x + 8, y + CellHeight + 20, font, ink);
        }

        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Jpeg, 80);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
