using SkiaSharp;

namespace AssetGen;

/// <summary>
/// Pictures of the party edit screen under Party/: the two sides of the cost and level switch,
/// drawn at the size the switch shows them (300 x 64), not 9-sliced.
/// </summary>
internal static class PartyEditArt
{
    private static readonly SKColor s_orange = Gfx.Hex("#F59A23");
    private static readonly SKColor s_blue = Gfx.Hex("#2F6FE0");

    public static readonly (string Name, int W, int H, Action<SKCanvas, int, int> Draw)[] Pictures =
    [
        ("Party/toggle_chakra", 300, 64, (c, w, h) => Switch(c, w, h, left: true, s_blue)),
        ("Party/toggle_lv", 300, 64, (c, w, h) => Switch(c, w, h, left: false, s_orange)),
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

                writer.Png(p.Name, b);
            });
        }
    }

    /// <summary>A cream pill with the chosen half lit in its colour; the other side's grey label reads on the cream.</summary>
    private static void Switch(SKCanvas c, int w, int h, bool left, SKColor lit)
    {
        float r = (h - 6) / 2f;
        using SKPath track = Gfx.RoundRect(3, 3, w - 6, h - 6, r);
        Gfx.FillOutline(c, track, Gfx.Hex("#FFF6E4"), Gfx.Ink, 4);
        float x = left ? 8 : w / 2f;
        using SKPath knob = Gfx.RoundRect(x, 8, w / 2f - 8, h - 16, (h - 16) / 2f);
        using var paint = new SKPaint { IsAntialias = true, Shader = Gfx.Linear(0, 8, 0, h - 8, Gfx.Light(lit, 0.25f), lit) };
        c.DrawPath(knob, paint);
        using SKPaint line = Gfx.Stroke(Gfx.Dark(lit, 0.35f), 3);
        c.DrawPath(knob, line);
    }
}
