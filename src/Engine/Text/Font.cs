using System.Runtime.InteropServices;
using Engine.Graphics;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// A TrueType or OpenType (CFF) font read from its file. Metrics come from the font itself, so a
/// text lays out to the same numbers headless and in the window. Glyphs are rasterised on demand
/// into one atlas texture per font, in main memory (white, coverage in alpha); the backend uploads
/// it. A font may be shared by several engines: its atlas is guarded by a lock.
/// </summary>
public sealed class Font
{
    private const int InitialAtlasSize = 1024;
    private const int MaxAtlasSize = 4096;
    private const int Padding = 1;

    private readonly object _lock = new();
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly GCHandle _dataHandle;
    private readonly Dictionary<int, int> _glyphIndices = new();
    private readonly Dictionary<int, float> _advances = new();
    private readonly Dictionary<long, GlyphInfo> _glyphs = new();
    private readonly float _unitsPerEm;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    private unsafe Font(byte[] data, string name)
    {
        Name = name;
        _dataHandle = GCHandle.Alloc(data, GCHandleType.Pinned);
        _info = new StbTrueType.stbtt_fontinfo();
        var offset = StbTrueType.stbtt_GetFontOffsetForIndex((byte*)_dataHandle.AddrOfPinnedObject(), 0);
        if (offset < 0 || StbTrueType.stbtt_InitFont(_info, (byte*)_dataHandle.AddrOfPinnedObject(), offset) == 0)
        {
            _dataHandle.Free();
            throw new InvalidDataException($"'{name}' is not a font that can be read.");
        }

        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        _unitsPerEm = 1f / StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, 1f);
        Ascent = ascent / _unitsPerEm;
        Descent = descent / _unitsPerEm;
        LineGap = lineGap / _unitsPerEm;
        Atlas = NewAtlas(InitialAtlasSize);
    }

    /// <summary>The font's name (its file name without extension).</summary>
    public string Name { get; }

    /// <summary>Height above the baseline, in ems (1 em = the font size).</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (negative).</summary>
    public float Descent { get; }

    /// <summary>Extra gap between lines, in ems.</summary>
    public float LineGap { get; }

    /// <summary>Distance between baselines of single-spaced lines, in ems.</summary>
    public float LineHeight => Ascent - Descent + LineGap;

    /// <summary>The atlas texture the glyphs are in; replaced by a larger one when full.</summary>
    public Texture2D Atlas { get; private set; }

    /// <summary>Changes when the atlas is replaced; texts laid out before must lay out again.</summary>
    public int AtlasVersion { get; private set; }

    /// <summary>Reads a font file.</summary>
    public static Font Load(string path) => FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Reads a font from the bytes of its file.</summary>
    public static Font FromBytes(byte[] data, string name = "") => new(data, name);

    /// <summary>Whether the font has a glyph for <paramref name="codepoint"/>.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Horizontal advance of <paramref name="codepoint"/> in ems.</summary>
    public unsafe float Advance(int codepoint)
    {
        lock (_lock)
        {
            if (_advances.TryGetValue(codepoint, out var advance))
            {
                return advance;
            }

            int width, bearing;
            StbTrueType.stbtt_GetGlyphHMetrics(_info, GlyphIndexLocked(codepoint), &width, &bearing);
            advance = width / _unitsPerEm;
            _advances[codepoint] = advance;
            return advance;
        }
    }

    /// <summary>The glyph of <paramref name="codepoint"/> at <paramref name="pixelSize"/> pixels an em, rasterised on first use.</summary>
    internal unsafe GlyphInfo GetGlyph(int codepoint, int pixelSize)
    {
        var key = ((long)pixelSize << 32) | (uint)codepoint;
        lock (_lock)
        {
            if (_glyphs.TryGetValue(key, out var glyph))
            {
                return glyph;
            }

            var index = GlyphIndexLocked(codepoint);
            var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, pixelSize);
            int x0, y0, x1, y1;
            StbTrueType.stbtt_GetGlyphBitmapBox(_info, index, scale, scale, &x0, &y0, &x1, &y1);
            var width = x1 - x0;
            var height = y1 - y0;
            if (width <= 0 || height <= 0)
            {
                glyph = new GlyphInfo(0, 0, 0, 0, 0, 0);
                _glyphs[key] = glyph;
                return glyph;
            }

            if (!TryPlace(width, height, out var ax, out var ay))
            {
                Grow();
                return GetGlyph(codepoint, pixelSize);
            }

            var coverage = new byte[width * height];
            fixed (byte* output = coverage)
            {
                StbTrueType.stbtt_MakeGlyphBitmap(_info, output, width, height, width, scale, scale, index);
            }

            var pixels = Atlas.Pixels;
            var stride = Atlas.Width * 4;
            for (var row = 0; row < height; row++)
            {
                var target = (ay + row) * stride + ax * 4;
                for (var column = 0; column < width; column++)
                {
                    pixels[target + column * 4 + 3] = coverage[row * width + column];
                }
            }

            Atlas.MarkChanged();

            // stb boxes run y down from the baseline; the engine's run y up.
            glyph = new GlyphInfo(x0, -y1, width, height, ax, ay);
            _glyphs[key] = glyph;
            return glyph;
        }
    }

    private int GlyphIndex(int codepoint)
    {
        lock (_lock)
        {
            return GlyphIndexLocked(codepoint);
        }
    }

    private int GlyphIndexLocked(int codepoint)
    {
        if (!_glyphIndices.TryGetValue(codepoint, out var index))
        {
            index = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            _glyphIndices[codepoint] = index;
        }

        return index;
    }

    private bool TryPlace(int width, int height, out int x, out int y)
    {
        var size = Atlas.Width;
        if (_shelfX + width + Padding > size)
        {
            _shelfY += _shelfHeight + Padding;
            _shelfX = Padding;
            _shelfHeight = 0;
        }

        if (_shelfY + height + Padding > size || width + 2 * Padding > size)
        {
            x = y = 0;
            return false;
        }

        x = _shelfX;
        y = _shelfY;
        _shelfX += width + Padding;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    private void Grow()
    {
        // A bigger atlas starts empty; texts notice the new version and rasterise what they need again.
        var size = Math.Min(Atlas.Width * 2, MaxAtlasSize);
        Atlas = NewAtlas(size);
        _glyphs.Clear();
        AtlasVersion++;
    }

    private Texture2D NewAtlas(int size)
    {
        _shelfX = Padding;
        _shelfY = Padding;
        _shelfHeight = 0;
        var pixels = new byte[size * size * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
            pixels[i + 1] = 255;
            pixels[i + 2] = 255;
        }

        return new Texture2D(size, size, pixels, $"font:{Name}");
    }
}
