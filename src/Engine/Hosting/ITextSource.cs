namespace Engine.Hosting;

/// <summary>A component that shows a text; the headless host reads these to see what is on screen.</summary>
public interface ITextSource
{
    /// <summary>The text shown.</summary>
    string Text { get; }
}
