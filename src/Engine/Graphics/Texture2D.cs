namespace Engine.Graphics;

/// <summary>
/// A picture in main memory: straight (not premultiplied) RGBA, 8 bits a channel, rows from the
/// top. The backend uploads it to the GPU when it first draws it and again after <see cref="Version"/>
/// changes; headless runs never upload.
/// </summary>
public sealed class Texture2D
{
    private static int s_nextId;
    private int _opaqueVersion = -1;
    private bool _opaque;

    /// <summary>Creates a texture from pixels (length must be width * height * 4).</summary>
    public Texture2D(int width, int height, byte[] rgba, string name = "")
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' of {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}.");
        }

        Width = width;
        Height = height;
        Pixels = rgba;
        Name = name;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>A 4x4 opaque white texture, for flat-coloured quads.</summary>
    public static Texture2D White { get; } = CreateSolid(4, 4, 255, 255, 255, 255, "white");

    /// <summary>Unique number the backend keys its GPU copy by.</summary>
    public int Id { get; }

    /// <summary>Name (usually the address it was loaded from).</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the texture repeats when sampled outside 0..1 (scrolling pictures).</summary>
    public bool Repeat { get; set; }

    /// <summary>Whether every pixel is fully opaque (worked out once per <see cref="Version"/>).</summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaqueVersion != Version)
            {
                _opaque = AllOpaque(Pixels);
                _opaqueVersion = Version;
            }

            return _opaque;
        }
    }

    /// <summary>Tells the backend that <see cref="Pixels"/> changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A texture of one colour.</summary>
    public static Texture2D CreateSolid(int width, int height, byte r, byte g, byte b, byte a, string name = "")
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }

        return new Texture2D(width, height, pixels, name);
    }

    private static bool AllOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }
}
