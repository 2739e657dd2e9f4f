namespace Engine.Text;

/// <summary>Where a text sits in its rectangle: nine points.</summary>
public enum TextAlignment
{
    /// <summary>Top, left.</summary>
    TopLeft,

    /// <summary>Top, centred.</summary>
    TopCenter,

    /// <summary>Top, right.</summary>
    TopRight,

    /// <summary>Middle, left.</summary>
    MiddleLeft,

    /// <summary>Middle, centred.</summary>
    MiddleCenter,

    /// <summary>Middle, right.</summary>
    MiddleRight,

    /// <summary>Bottom, left.</summary>
    BottomLeft,

    /// <summary>Bottom, centred.</summary>
    BottomCenter,

    /// <summary>Bottom, right.</summary>
    BottomRight,
}
