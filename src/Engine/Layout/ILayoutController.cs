namespace Engine.Layout;

/// <summary>A component the layout phase asks to size or place rectangles, widths first, then heights.</summary>
internal interface ILayoutController
{
    Transform Transform { get; }

    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
