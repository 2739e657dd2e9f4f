namespace Engine.Assets;

/// <summary>A text file of the catalogue (.json, .txt, .md), decoded as UTF-8.</summary>
public sealed class TextAsset
{
    /// <summary>Creates a text asset.</summary>
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    /// <summary>The address it was loaded from.</summary>
    public string Name { get; }

    /// <summary>The text, without a byte-order mark.</summary>
    public string Text { get; }
}
