namespace Engine.Text;

/// <summary>Whether a text may be squeezed or stretched along an axis to fill its target size exactly.</summary>
[Flags]
public enum TextSqueeze
{
    /// <summary>The axis keeps the natural size.</summary>
    None = 0,

    /// <summary>A text larger than the target is squeezed to it.</summary>
    Shrink = 1,

    /// <summary>A text smaller than the target is stretched to it.</summary>
    Stretch = 2,

    /// <summary>Both.</summary>
    ShrinkAndStretch = Shrink | Stretch,
}
