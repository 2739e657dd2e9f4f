using System.Numerics;

namespace Engine.UI;

/// <summary>The state of the one pointer as events see it.</summary>
public sealed class PointerEventData
{
    /// <summary>Current position in screen points.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The object that took the press (receives the up), or null.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object hit when the press went down, whether or not it handles presses.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that receives the drag events of the current press, or null.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The object under the pointer that last received an enter event.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The raycast hit at the current position (for up: where the press was released).</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The raycast hit when the press went down.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool Dragging { get; set; }

    /// <summary>Whether releasing over the pressed object still clicks it.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether the press was cancelled (focus loss) rather than released.</summary>
    public bool Canceled { get; set; }

    /// <summary>Game time of the last click, in seconds.</summary>
    public double ClickTime { get; set; }

    /// <summary>Number of quick successive clicks (1 for a single click).</summary>
    public int ClickCount { get; set; }

    /// <summary>Whether a handler has marked the event as used.</summary>
    public bool Used { get; private set; }

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.LengthSquared() > 0;

    /// <summary>Marks the event as used.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
