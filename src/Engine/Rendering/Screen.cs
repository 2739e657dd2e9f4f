using Engine.Graphics;

namespace Engine.Rendering;

/// <summary>
/// The screen of one engine: the render resolution the frame is drawn at (the window shows it
/// scaled and letterboxed), the safe area, and device settings that are no-ops on desktop.
/// Sizes are screen points: pixels of the render resolution.
/// </summary>
public sealed class Screen
{
    private RectangleF? _safeArea;

    private Screen()
    {
    }

    /// <summary>The screen of the engine running on this thread.</summary>
    public static Screen Current => Of(Runtime.Current);

    /// <summary>Width of the render resolution.</summary>
    public int Width { get; private set; } = 1280;

    /// <summary>Height of the render resolution.</summary>
    public int Height { get; private set; } = 720;

    /// <summary>Changes whenever the size or the safe area changes.</summary>
    public int Version { get; private set; }

    /// <summary>The part of the screen not covered by notches or rounded corners; the whole screen unless set.</summary>
    public RectangleF SafeArea
    {
        get => _safeArea ?? new RectangleF(0, 0, Width, Height);
        set
        {
            _safeArea = value;
            Version++;
        }
    }

    /// <summary>Whether the screen may turn to portrait automatically; ignored on desktop.</summary>
    public bool AutorotateToPortrait { get; set; }

    /// <summary>Whether the screen may turn to landscape automatically; ignored on desktop.</summary>
    public bool AutorotateToLandscape { get; set; } = true;

    /// <summary>Whether several touches are tracked; the desktop has one pointer whatever this says.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>Dots per inch the backend reports; 96 on desktop.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>The screen of <paramref name="runtime"/>, created on first use.</summary>
    public static Screen Of(Runtime runtime) => runtime.GetSystem(static _ => new Screen());

    /// <summary>Sets the render resolution; the backend draws the frame at this size and scales it to the window.</summary>
    public void SetResolution(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A resolution needs a positive width and height.");
        }

        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Version++;
    }

    /// <summary>Forgets a safe area set earlier, so the whole screen is safe again.</summary>
    public void ResetSafeArea()
    {
        _safeArea = null;
        Version++;
    }
}
