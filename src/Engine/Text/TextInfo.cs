namespace Engine.Text;

/// <summary>The result of laying a label out: its characters and lines, in local space.</summary>
public sealed class TextInfo
{
    private TextCharacter[] _characters = new TextCharacter[16];
    private TextLine[] _lines = new TextLine[4];

    /// <summary>Characters laid out (tags removed, an inserted ellipsis included).</summary>
    public int CharacterCount { get; internal set; }

    /// <summary>The characters; the first <see cref="CharacterCount"/> are valid.</summary>
    public TextCharacter[] Characters => _characters;

    /// <summary>Number of lines.</summary>
    public int LineCount { get; internal set; }

    /// <summary>The lines; the first <see cref="LineCount"/> are valid.</summary>
    public TextLine[] Lines => _lines;

    /// <summary>The font size used (after best fit).</summary>
    public float FontSize { get; internal set; }

    internal ref TextCharacter AddCharacter()
    {
        if (CharacterCount == _characters.Length)
        {
            Array.Resize(ref _characters, _characters.Length * 2);
        }

        return ref _characters[CharacterCount++];
    }

    internal ref TextLine AddLine()
    {
        if (LineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }

        return ref _lines[LineCount++];
    }

    internal void Clear()
    {
        CharacterCount = 0;
        LineCount = 0;
    }
}
