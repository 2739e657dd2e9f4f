namespace Engine.Layout;

/// <summary>The direction in which a grid fills a line before starting the next.</summary>
public enum GridAxis
{
    /// <summary>Rows first.</summary>
    Horizontal,

    /// <summary>Columns first.</summary>
    Vertical,
}
