namespace Engine.Text;

/// <summary>
/// A glyph rasterised into a font's atlas at one pixel size: its box relative to the pen position
/// on the baseline (pixels, y up) and its place in the atlas (pixels, rows from the top).
/// </summary>
internal readonly record struct GlyphInfo(int Left, int Bottom, int Width, int Height, int AtlasX, int AtlasY);
