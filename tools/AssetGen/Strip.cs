using SkiaSharp;

namespace AssetGen;

/// <summary>
/// A horizontal sprite strip: frames of equal size left to right, described by a JSON file of the
/// same name (frames, frameWidth, frameHeight, fps, loop, pivot in frame pixels from the top-left).
/// </summary>
internal static class Strip
{
    public static void Write(AssetWriter writer, string address, int frames, int size, float fps, bool loop, Action<SKCanvas, int, float> draw, int? height = null)
    {
        int h = height ?? size;
        using SKBitmap bitmap = Gfx.NewBitmap(size * frames, h);
        using (var canvas = new SKCanvas(bitmap))
        {
            for (int i = 0; i < frames; i++)
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(i * size, 0, (i + 1) * size, h));
                canvas.Translate(i * size + size / 2f, h / 2f);
                draw(canvas, i, frames > 1 ? i / (float)(frames - 1) : 0);
                canvas.Restore();
            }
        }

        writer.Png(address, bitmap);
        writer.Json(address, Json.Write(w =>
        {
            w.WriteStartObject();
            w.WriteNumber("frames", frames);
            w.WriteNumber("frameWidth", size);
            w.WriteNumber("frameHeight", h);
            w.Num("fps", fps);
            w.WriteBoolean("loop", loop);
            w.WriteStartArray("pivot");
            w.Num(size / 2f);
            w.Num(h / 2f);
            w.WriteEndArray();
            w.WriteEndObject();
        }));
    }
}
