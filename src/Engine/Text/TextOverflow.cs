namespace Engine.Text;

/// <summary>What happens to text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn outside the rectangle.</summary>
    Overflow,

    /// <summary>Lines below the rectangle (and, unwrapped, characters past its right edge) are hidden.</summary>
    Truncate,

    /// <summary>Like truncate, with "…" ending the last line shown.</summary>
    Ellipsis,
}
