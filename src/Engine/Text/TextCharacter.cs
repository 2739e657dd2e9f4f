using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// A laid-out character: its corners in the label's local space (the glyph's box for a visible
/// character, the advance box for a space), its line, its colour and where its quad starts in the
/// label's mesh (-1 when it has none).
/// </summary>
public struct TextCharacter
{
    /// <summary>The character.</summary>
    public char Character;

    /// <summary>Index in the label's text (with tags), or -1 for an inserted ellipsis.</summary>
    public int SourceIndex;

    /// <summary>Whether the character has a quad (not a space, not truncated).</summary>
    public bool IsVisible;

    /// <summary>Line number from 0.</summary>
    public int LineNumber;

    /// <summary>Bottom-left corner.</summary>
    public Vector2 BottomLeft;

    /// <summary>Top-left corner.</summary>
    public Vector2 TopLeft;

    /// <summary>Top-right corner.</summary>
    public Vector2 TopRight;

    /// <summary>Bottom-right corner.</summary>
    public Vector2 BottomRight;

    /// <summary>Colour (tag colour or the label's).</summary>
    public Color Color;

    /// <summary>Index of the first of its four vertices in the mesh, or -1.</summary>
    public int VertexIndex;

    internal bool HasTagColor;

    internal Color TagColor;
}
