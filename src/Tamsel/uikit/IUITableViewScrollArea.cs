using System.Numerics;
using Engine;

namespace UIKit;

/// <summary>
/// What a table view needs of the scrolling area it sits on: the normalized position, the content
/// and viewport rectangles, and the rectangles of the cells it places.
/// </summary>
internal interface IUITableViewScrollArea
{
    event Action<Vector2> ValueChanged;

    Vector2 NormalizedPosition { get; set; }

    /// <summary>The content's size delta; along the scroll axis it is the content's length.</summary>
    Vector2 ContentSizeDelta { get; set; }

    /// <summary>The content's laid-out size.</summary>
    Vector2 ContentSize { get; }

    Vector2 ContentAnchoredPosition { get; set; }

    Vector2 ContentPivot { get; }

    Vector2 ViewportSize { get; }

    Transform ContentTransform { get; }

    Transform ScrollTransform { get; }

    /// <summary>Whether the content carries a size fitter that is constrained on either axis.</summary>
    bool HasConstrainedContentFitter { get; }

    (Vector2 AnchorMax, Vector2 Pivot) GetCellAnchoring(UITableViewCell cell);

    void SetCellAnchoredPosition(UITableViewCell cell, Vector2 anchoredPosition);

    void SetCellSize(UITableViewCell cell, Vector2 size);
}
