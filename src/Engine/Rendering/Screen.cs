using Engine.Graphics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// The screen of one engine: the render resolution the frame is drawn at (the window shows it
/// scaled and letterboxed), the safe area, and device settings that are no-ops on desktop.
/// Sizes are screen points: pixels of the render resolution.
/// <para>
/// The screen follows the host's <see cref="Display"/>: whenever the display changes, the
/// resolution becomes the display's size (unless the game chose one with
/// <see cref="SetResolution"/>) and the safe area becomes the display's, scaled to screen points.
/// The headless host and the window both report through the display, so they agree.
/// </para>
/// </summary>
public sealed class Screen
{
    private readonly Display _display;
    private int _displayVersion = -1;
    private int _width = 1280;
    private int _height = 720;
    private int _version;
    private bool _resolutionChosen;
    private RectangleF? _safeArea;
    private bool _safeAreaChosen;

    private Screen(Display display)
    {
        _display = display;
    }

    /// <summary>The screen of the engine running on this thread.</summary>
    public static Screen Current => Of(Runtime.Current);

    /// <summary>Width of the render resolution.</summary>
    public int Width
    {
        get
        {
            Sync();
            return _width;
        }
    }

    /// <summary>Height of the render resolution.</summary>
    public int Height
    {
        get
        {
            Sync();
            return _height;
        }
    }

    /// <summary>Changes whenever the size or the safe area changes.</summary>
    public int Version
    {
        get
        {
            Sync();
            return _version;
        }
    }

    /// <summary>The part of the screen not covered by notches or rounded corners; the whole screen unless set.</summary>
    public RectangleF SafeArea
    {
        get
        {
            Sync();
            return _safeArea ?? new RectangleF(0, 0, _width, _height);
        }

        set
        {
            Sync();
            _safeArea = value;
            _safeAreaChosen = true;
            _version++;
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
    public static Screen Of(Runtime runtime) => runtime.GetSystem(static rt => new Screen(Display.Of(rt)));

    /// <summary>Sets the render resolution; the backend draws the frame at this size and scales it to the window.</summary>
    public void SetResolution(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A resolution needs a positive width and height.");
        }

        Sync();
        _resolutionChosen = true;
        if (width == _width && height == _height)
        {
            return;
        }

        _width = width;
        _height = height;
        if (!_safeAreaChosen)
        {
            _safeArea = ScaledDisplaySafeArea();
        }

        _version++;
    }

    /// <summary>Forgets a safe area set earlier, so the display's safe area (or the whole screen) is safe again.</summary>
    public void ResetSafeArea()
    {
        Sync();
        _safeAreaChosen = false;
        _safeArea = ScaledDisplaySafeArea();
        _version++;
    }

    private void Sync()
    {
        var version = _display.Version;
        if (version == _displayVersion)
        {
            return;
        }

        // The first look only takes a display that a host has set up; an untouched display
        // (version 0) leaves the defaults, so a scene built before the host reports stays as it was.
        var first = _displayVersion < 0;
        _displayVersion = version;
        if (first && version == 0)
        {
            return;
        }

        if (!_resolutionChosen)
        {
            _width = _display.Width;
            _height = _display.Height;
        }

        // A display change brings the display's safe area, replacing one the game set.
        _safeAreaChosen = false;
        _safeArea = ScaledDisplaySafeArea();
        _version++;
    }

    private RectangleF? ScaledDisplaySafeArea()
    {
        if (_display.Version == 0)
        {
            return null;
        }

        var safe = _display.SafeArea;
        var sx = _width / (float)_display.Width;
        var sy = _height / (float)_display.Height;
        return new RectangleF(safe.X * sx, safe.Y * sy, safe.Width * sx, safe.Height * sy);
    }
}
