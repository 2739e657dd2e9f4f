using Engine.Graphics;

namespace Engine.Hosting;

/// <summary>
/// The device screen a host reports: its size in pixels and its safe area (the part not covered
/// by cut-outs), y up from the bottom left. The headless host sets it; the window host reports
/// the window. The engine's screen reads it when <see cref="Version"/> changes.
/// </summary>
public sealed class Display
{
    private RectangleF? _safeArea;

    private Display()
    {
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = 720;

    /// <summary>Changes whenever the size or the safe area changes.</summary>
    public int Version { get; private set; }

    /// <summary>The safe area; the whole screen unless set.</summary>
    public RectangleF SafeArea
    {
        get => _safeArea ?? new RectangleF(0, 0, Width, Height);
        set
        {
            _safeArea = value;
            Version++;
        }
    }

    /// <summary>The display of <paramref name="runtime"/>, created on first use.</summary>
    public static Display Of(Runtime runtime) => runtime.GetSystem(static _ => new Display());

    /// <summary>Sets the size; a safe area set earlier is kept.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A display needs a positive width and height.");
        }

        Width = width;
        Height = height;
        Version++;
    }

    /// <summary>Makes the whole screen safe again.</summary>
    public void ResetSafeArea()
    {
        _safeArea = null;
        Version++;
    }
}
