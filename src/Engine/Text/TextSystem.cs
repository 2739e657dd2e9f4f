using Engine.UI;

namespace Engine.Text;

/// <summary>
/// The texts of one engine: lays out the labels that changed at the end of the layout phase
/// (after rectangles are final) and tells every listener when a label was laid out again.
/// </summary>
public sealed class TextSystem
{
    private readonly List<TextLabel> _labels = new();

    private TextSystem()
    {
    }

    /// <summary>Raised after any label of this engine was laid out again and its mesh rebuilt.</summary>
    public event Action<TextLabel>? TextRegenerated;

    /// <summary>The text system of <paramref name="runtime"/>, installed on first use.</summary>
    public static TextSystem Of(Runtime runtime) => runtime.GetSystem(static rt =>
    {
        var system = new TextSystem();
        UISystem.Of(rt).AddLateLayoutStep(system.Update);
        return system;
    });

    internal void Register(TextLabel label) => _labels.Add(label);

    internal void Unregister(TextLabel label) => _labels.Remove(label);

    internal void RaiseRegenerated(TextLabel label) => TextRegenerated?.Invoke(label);

    private void Update()
    {
        for (var i = 0; i < _labels.Count; i++)
        {
            _labels[i].UpdateIfNeeded();
        }
    }
}
