using SkiaSharp;

namespace AssetGen;

/// <summary>Time of day and weather of one stage: sky, light and what falls from it.</summary>
internal sealed record Mood(string Name, SKColor SkyTop, SKColor SkyBottom, SKColor Tint, float TintAmount, bool Night, Weather Weather)
{
    /// <summary>Stages 1..4 walk through the day; stage 5, the boss, is darker with the area's own threat.</summary>
    public static Mood ForStage(int area, int stage)
    {
        Weather areaWeather = area switch
        {
            2 => Weather.Petals,
            3 => Weather.Fog,
            5 => Weather.Snow,
            6 => Weather.Embers,
            _ => Weather.None,
        };
        return stage switch
        {
            1 => new Mood("morning", Gfx.Hex("#8FD3FF"), Gfx.Hex("#FFF1D6"), Gfx.Hex("#FFF4E0"), 0.05f, false, areaWeather),
            2 => new Mood("noon", Gfx.Hex("#4FB4F5"), Gfx.Hex("#CDEBFF"), SKColors.White, 0f, false, area == 4 ? Weather.None : areaWeather),
            3 => new Mood("rain", Gfx.Hex("#8A9BB0"), Gfx.Hex("#C9D2DC"), Gfx.Hex("#8C9AB0"), 0.22f, false, area is 5 ? Weather.Snow : area is 6 ? Weather.Embers : Weather.Rain),
            4 => new Mood("sunset", Gfx.Hex("#F48A5A"), Gfx.Hex("#FFD98A"), Gfx.Hex("#FF9A60"), 0.2f, false, areaWeather),
            _ => new Mood("boss night", Gfx.Hex("#1C1438"), Gfx.Hex("#6A2F5A"), Gfx.Hex("#4A3070"), 0.45f, true, area is 6 ? Weather.Embers : area is 5 ? Weather.Snow : Weather.Rain),
        };
    }
}
