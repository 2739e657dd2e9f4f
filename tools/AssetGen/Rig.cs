/*
 * Turns a character look into one packed sheet of part pictures and can draw that character in a
 * pose. Build renders the parts to separate bitmaps, packs them on shelves, copies them to the
 * sheet and records for each its source rectangle, pivot and rest placement. Draw walks the parts
 * in drawing order, chains their matrices through the named parents and takes its offsets from an
 * optional clip. A Rig owns its Sheet, so it must be disposed after the last Draw.
 */
using SkiaSharp;

namespace AssetGen;

/// <summary>One placed part of a built rig, in design pixels.</summary>
internal sealed record RigPart(string Name, SKRectI Source, float PivotX, float PivotY, string? Parent, float X, float Y, float Rotation, int Order);

/// <summary>A character's part sheet and the placement of its parts.</summary>
internal sealed class Rig : IDisposable
{
    public Rig(CharacterLook look, SKBitmap sheet, List<RigPart> parts)
    {
        Look = look;
        Sheet = sheet;
        Parts = parts;
    }

    public CharacterLook Look { get; }

    public SKBitmap Sheet { get; }

    public List<RigPart> Parts { get; }

    /// <summary>Cuts the parts out of their drawings and packs them on one sheet.</summary>
    public static Rig Build(CharacterLook look)
    {
        float k = look.Scale;
        const int pad = 3;
        List<PartSpec> specs = CharacterParts.Build(look);
        var drawn = new List<(PartSpec Spec, SKBitmap Bitmap)>();
        foreach (PartSpec spec in specs)
        {
            // Rounds up so a fractional size loses no pixels, then adds the margin on both sides:
            // width 10.2 at scale 1.5 is 15.3, so 16 + 6 = 22.
            int w = (int)Math.Ceiling(spec.Width * k) + pad * 2;
            int h = (int)Math.Ceiling(spec.Height * k) + pad * 2;
            SKBitmap bitmap = Gfx.NewBitmap(w, h);
            using (var canvas = new SKCanvas(bitmap))
            {
                // Translating before scaling keeps the margin at 3 sheet pixels whatever the scale
                // is.
                canvas.Translate(pad, pad);
                canvas.Scale(k);
                spec.Draw(canvas);
            }

            drawn.Add((spec, bitmap));
        }

        // Shelf packing, tallest first; ties keep the part order so the layout never changes between runs.
        var order = drawn.Select((d, i) => (d, i)).OrderByDescending(p => p.d.Bitmap.Height).ThenBy(p => p.i).Select(p => p.d).ToList();
        int maxWidth = Math.Max(256, (int)(260 * k));
        int x = 0, y = 0, shelf = 0, sheetW = 0;
        var placed = new Dictionary<string, SKRectI>();
        foreach ((PartSpec spec, SKBitmap bitmap) in order)
        {
            // Starts a new shelf when the part would pass the limit. The x > 0 test lets a part
            // wider than the limit have a shelf to itself instead of leaving an empty one.
            if (x > 0 && x + bitmap.Width > maxWidth)
            {
                x = 0;
                y += shelf + 2;
                shelf = 0;
            }

            placed[spec.Name] = new SKRectI(x, y, x + bitmap.Width, y + bitmap.Height);
            // The 2 pixel gap keeps neighbours apart, so linear filtering in Draw is less likely
            // to pick up another part's edge.
            x += bitmap.Width + 2;
            shelf = Math.Max(shelf, bitmap.Height);
            sheetW = Math.Max(sheetW, x);
        }

        SKBitmap sheet = Gfx.NewBitmap(sheetW, y + shelf);
        using (var canvas = new SKCanvas(sheet))
        {
            foreach ((PartSpec spec, SKBitmap bitmap) in drawn)
            {
                SKRectI r = placed[spec.Name];
                canvas.DrawBitmap(bitmap, r.Left, r.Top);
                bitmap.Dispose();
            }
        }

        // The pivots move with the margin, but X and Y are only scaled: they are offsets between
        // pivots, and the margin plays no part in those.
        var parts = specs.Select(s => new RigPart(s.Name, placed[s.Name], R(s.PivotX * k + pad), R(s.PivotY * k + pad), s.Parent,
            R(s.X * k), R(s.Y * k), s.Rotation, s.Order)).ToList();
        return new Rig(look, sheet, parts);
    }

    /// <summary>
    /// Rounds to hundredths, so 1.239 becomes 1.24.
    /// </summary>
    private static float R(float v) => MathF.Round(v * 100) / 100;

    /// <summary>
    /// Draws the rig posed by a clip with its feet at (x, y) of a y-down canvas. The same transform
    /// chain the game uses: parent * translate(rest + offset * scale) * rotate(rest + r) * scale.
    /// </summary>
    public void Draw(SKCanvas canvas, float x, float y, float size, Clip? clip = null, float time = 0, bool mirror = false)
    {
        using var image = SKImage.FromBitmap(Sheet);
        // Part names must be unique, as ToDictionary throws on a duplicate.
        var byName = Parts.ToDictionary(p => p.Name);
        var matrices = new Dictionary<string, SKMatrix>();
        SKMatrix Local(RigPart p)
        {
            Key key = clip?.Sample(p.Name, time) ?? new Key(0, 0, 0, 0);
            float k = Look.Scale;
            // Clip offsets are multiplied by the look's scale here; p.X and p.Y already had it
            // applied in Build.
            SKMatrix m = SKMatrix.CreateTranslation(p.X + key.X * k, p.Y + key.Y * k);
            m = m.PreConcat(SKMatrix.CreateRotationDegrees(p.Rotation + key.R));
            return m.PreConcat(SKMatrix.CreateScale(key.Sx, key.Sy));
        }

        SKMatrix World(RigPart p)
        {
            // Each world matrix is computed once per Draw and reused by the children. The
            // recursion ends at a part with a null Parent, so parent chains must not loop, and a
            // named parent must be in Parts.
            if (matrices.TryGetValue(p.Name, out SKMatrix done))
            {
                return done;
            }

            SKMatrix local = Local(p);
            SKMatrix world = p.Parent is null ? local : World(byName[p.Parent]).PreConcat(local);
            matrices[p.Name] = world;
            return world;
        }

        using var paint = new SKPaint();
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // OrderBy is stable, so parts with equal Order keep their list order.
        foreach (RigPart p in Parts.OrderBy(p => p.Order))
        {
            canvas.Save();
            canvas.Translate(x, y);
            // The negative y scale turns the rig's y-up space into the canvas's y-down space;
            // mirroring negates x as well.
            canvas.Scale(mirror ? -size : size, -size);
            canvas.Concat(World(p));
            // Undoes the flip for the picture alone, which is stored y-down, and the target
            // rectangle then puts its pivot on the joint.
            canvas.Scale(1, -1);
            canvas.DrawImage(image, new SKRect(p.Source.Left, p.Source.Top, p.Source.Right, p.Source.Bottom),
                new SKRect(-p.PivotX, -p.PivotY, -p.PivotX + p.Source.Width, -p.PivotY + p.Source.Height), sampling, paint);
            canvas.Restore();
        }
    }

    public void Dispose() => Sheet.Dispose();
}
