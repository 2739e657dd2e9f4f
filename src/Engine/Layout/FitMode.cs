namespace Engine.Layout;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes one axis of its rectangle.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    /// <summary>The minimum size the object's layout elements report.</summary>
    MinSize,

    /// <summary>The preferred size the object's layout elements report.</summary>
    PreferredSize,
}
