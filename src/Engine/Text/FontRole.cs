namespace Engine.Text;

/// <summary>The roles fonts play in the layouts.</summary>
public enum FontRole
{
    /// <summary>Running text, labels.</summary>
    Body,

    /// <summary>Headings, numbers and buttons.</summary>
    Display,
}
