/*
 * Rasterises a finished draw list with Skia and writes the result as a PNG. Save walks the batches
 * in list order, so later ones paint over earlier ones, and cuts each quad into two triangles.
 * ToImage converts a texture the first time a batch needs it, and Unpremultiply adapts the vertex
 * colours to what Skia expects. The list's Y axis points up and Skia's points down, so positions
 * and clips are both mirrored with the image height.
 */
using Engine.Graphics;
using Engine.Rendering;
using SkiaSharp;

namespace Engine.Demo;

/// <summary>
/// Draws a frame's quad list into a PNG on the CPU, so the demo can be looked at without a
/// window. Clips are honoured; stencil masks are not (the demo has none).
/// </summary>
internal static class PreviewRenderer
{
    public static void Save(DrawList list, string path)
    {
        // An empty surface cannot be created, so a zero-sized screen still yields a 1 by 1
        // picture.
        var width = Math.Max(1, list.ScreenWidth);
        var height = Math.Max(1, list.ScreenHeight);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        var clear = list.ClearColor;
        canvas.Clear(new SKColor((byte)(clear.R * 255), (byte)(clear.G * 255), (byte)(clear.B * 255)));
        var images = new Dictionary<Texture2D, SKImage>();
        var positions = new SKPoint[6];
        var texs = new SKPoint[6];
        var colors = new SKColor[6];
        // Two triangles sharing the diagonal 0-2, which relies on a quad's four vertices going
        // round its outline.
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (var b = 0; b < list.BatchCount; b++)
        {
            var batch = list.Batches[b];
            if (batch.QuadCount == 0)
            {
                continue;
            }

            if (!images.TryGetValue(batch.Texture, out var image))
            {
                image = ToImage(batch.Texture);
                images[batch.Texture] = image;
            }

            // Clips only ever intersect, so without this Save and the Restore below one batch's
            // clip would also cut the following batches.
            canvas.Save();
            if (batch.HasClip)
            {
                var c = batch.Clip;
                // Mirroring swaps the edges: at height 720, YMin 100 and YMax 300 become top 420
                // and bottom 620.
                canvas.ClipRect(new SKRect(c.XMin, height - c.YMax, c.XMax, height - c.YMin));
            }

            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = false };
            for (var q = batch.FirstQuad; q < batch.FirstQuad + batch.QuadCount; q++)
            {
                for (var k = 0; k < 6; k++)
                {
                    var v = list.Vertices[q * 4 + corners[k]];
                    positions[k] = new SKPoint(v.Position.X, height - v.Position.Y);
                    // Skia wants texture coordinates in pixels, so a U of 0.5 on a 48-pixel
                    // texture becomes 24.
                    texs[k] = new SKPoint(v.Uv.X * batch.Texture.Width, v.Uv.Y * batch.Texture.Height);
                    colors[k] = Unpremultiply(v.Color);
                }

                // Modulate multiplies the texture by the vertex colour, which is how tints and
                // fades show up.
                canvas.DrawVertices(SKVertexMode.Triangles, positions, texs, colors, SKBlendMode.Modulate, null, paint);
            }

            canvas.Restore();
        }

        foreach (var image in images.Values)
        {
            image.Dispose();
        }

        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    private static SKImage ToImage(Texture2D texture)
    {
        // Unpremul declares the bytes as straight alpha; Skia multiplies them itself while
        // drawing.
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, texture.Pixels);
    }

    /// <summary>
    /// Red is in the lowest byte, alpha in the highest. With alpha 128 a stored 64 becomes 64 * 255
    /// / 128 = 127.
    /// </summary>
    private static SKColor Unpremultiply(uint packed)
    {
        var a = (byte)(packed >> 24);
        if (a == 0)
        {
            return SKColors.Transparent;
        }

        // The cap keeps a channel larger than its alpha from wrapping round in the byte cast.
        byte Channel(int shift) => (byte)Math.Min(255, ((packed >> shift) & 0xFF) * 255 / a);
        return new SKColor(Channel(0), Channel(8), Channel(16), a);
    }
}
