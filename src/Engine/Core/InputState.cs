using System.Numerics;

namespace Engine;

/// <summary>
/// What the backend (window or headless host) reports for one frame. Positions are screen points:
/// pixels of the render resolution, origin at the bottom left, y up.
/// </summary>
public struct InputState
{
    /// <summary>Whether a pointer (mouse) exists at all.</summary>
    public bool PointerPresent;

    /// <summary>Whether the primary pointer button is held.</summary>
    public bool PointerDown;

    /// <summary>Pointer position in screen points.</summary>
    public Vector2 PointerPosition;

    /// <summary>Whether the back key (Escape) went down in this frame.</summary>
    public bool BackKeyDown;

    /// <summary>Whether the window has input focus.</summary>
    public bool HasFocus;

    /// <summary>A state with focus and a pointer that is up.</summary>
    public static InputState Idle => new() { PointerPresent = true, HasFocus = true };
}
