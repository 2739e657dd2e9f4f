using Engine.Graphics;

namespace Engine.Text;

/// <summary>What a layout pass needs: font, sizes, spacing, alignment, wrapping and the box.</summary>
internal struct TextSettings
{
    public Font Font;
    public float FontSize;
    public float CharacterSpacing;
    public float LineSpacing;
    public TextAlignment Alignment;
    public bool Wrap;
    public TextOverflow Overflow;

    /// <summary>The box in local space; an infinite width means no wrapping limit.</summary>
    public RectangleF Box;
}
