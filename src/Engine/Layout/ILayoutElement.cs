namespace Engine.Layout;

/// <summary>
/// Sizes a component asks layout groups and content size fitters for. A negative value means
/// "no opinion": another element on the same object, or the default (0), decides. Among the
/// elements of one object that have an opinion, the highest <see cref="LayoutPriority"/> wins and
/// within a priority the largest value. Texts implement it to report their preferred size.
/// Preferred heights are read after the widths of the frame's layout are set, so a wrapping text
/// can answer for its current width.
/// </summary>
public interface ILayoutElement
{
    /// <summary>The width below which the element cannot go, or negative.</summary>
    float MinWidth { get; }

    /// <summary>The width the element would like, or negative.</summary>
    float PreferredWidth { get; }

    /// <summary>The share of spare width the element takes, relative to its siblings, or negative.</summary>
    float FlexibleWidth { get; }

    /// <summary>The height below which the element cannot go, or negative.</summary>
    float MinHeight { get; }

    /// <summary>The height the element would like, or negative.</summary>
    float PreferredHeight { get; }

    /// <summary>The share of spare height the element takes, or negative.</summary>
    float FlexibleHeight { get; }

    /// <summary>Which element of an object speaks when several have an opinion (higher wins).</summary>
    int LayoutPriority { get; }
}
