namespace Engine.Text;

/// <summary>A laid-out line: its characters and its measures in local units.</summary>
public struct TextLine
{
    /// <summary>Index of the first character in <see cref="TextInfo.Characters"/>.</summary>
    public int FirstCharacter;

    /// <summary>Number of characters (trailing spaces included).</summary>
    public int CharacterCount;

    /// <summary>Width without trailing spaces.</summary>
    public float Width;

    /// <summary>Baseline height in local space.</summary>
    public float Baseline;
}
