namespace Engine.Layout;

/// <summary>
/// Sizes set by hand for the layout group above: any value left negative is not overridden.
/// Its priority (1 unless set) is above that of images and texts, so what is set here wins.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>Whether the parent layout group skips this object entirely.</summary>
    public bool IgnoreLayout { get; set; }

    /// <inheritdoc />
    public float MinWidth { get; set; } = -1;

    /// <inheritdoc />
    public float PreferredWidth { get; set; } = -1;

    /// <inheritdoc />
    public float FlexibleWidth { get; set; } = -1;

    /// <inheritdoc />
    public float MinHeight { get; set; } = -1;

    /// <inheritdoc />
    public float PreferredHeight { get; set; } = -1;

    /// <inheritdoc />
    public float FlexibleHeight { get; set; } = -1;

    /// <inheritdoc />
    public int LayoutPriority { get; set; } = 1;
}
