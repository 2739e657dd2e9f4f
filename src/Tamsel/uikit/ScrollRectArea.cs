/*
 * Adapts an engine scroll rect to the interface the table view works through, so that the table
 * does its arithmetic on plain vectors. The constructor settles the viewport and content once; the
 * properties then read and write those rectangles live, with no copy of their sizes or positions
 * kept here. Cell operations go through one helper that insists on a rect transform, and
 * ValueChanged handlers attach directly to the scroll rect.
 */
using System.Numerics;
using Engine;
using Engine.Layout;
using Engine.UI;
using Engine.UI.Scroll;

namespace UIKit;

/// <summary>The table view's scrolling area on the engine's scroll rect, its content and viewport.</summary>
internal sealed class ScrollRectArea : IUITableViewScrollArea
{
    private readonly ScrollRect _scrollRect;
    private readonly RectTransform _viewport;
    private readonly RectTransform _content;

    public ScrollRectArea(ScrollRect scrollRect, RectTransform? viewport = null, RectTransform? content = null)
    {
        _scrollRect = scrollRect;
        // An explicit viewport wins, then the scroll rect's own; with neither, the scroll rect's
        // own rectangle serves as the viewport.
        _viewport = viewport ?? scrollRect.Viewport ?? (RectTransform)scrollRect.Transform;
        // Unlike the viewport, the content has no fallback, because it is the rectangle the table
        // resizes and fills with cells.
        _content = content ?? scrollRect.Content ?? throw new InvalidOperationException("The scroll rect of a table view needs a content.");
    }

    public event Action<Vector2> ValueChanged
    {
        add => _scrollRect.ValueChanged += value;
        remove => _scrollRect.ValueChanged -= value;
    }

    public ScrollRect ScrollRect => _scrollRect;

    public Vector2 NormalizedPosition
    {
        get => _scrollRect.NormalizedPosition;
        set => _scrollRect.NormalizedPosition = value;
    }

    public Vector2 ContentSizeDelta
    {
        get => _content.SizeDelta;
        set => _content.SizeDelta = value;
    }

    public Vector2 ContentSize => new(_content.Rect.Width, _content.Rect.Height);

    public Vector2 ContentAnchoredPosition
    {
        get => _content.AnchoredPosition;
        set => _content.AnchoredPosition = value;
    }

    public Vector2 ContentPivot => _content.Pivot;

    public Vector2 ViewportSize => new(_viewport.Rect.Width, _viewport.Rect.Height);

    public Transform ContentTransform => _content;

    public Transform ScrollTransform => _scrollRect.Transform;

    /// <summary>
    /// Content without any fitter gives false, as does one unconstrained on both axes.
    /// </summary>
    public bool HasConstrainedContentFitter =>
        _content.GameObject.GetComponent<ContentSizeFitter>() is { } fitter
        && (fitter.HorizontalFit != FitMode.Unconstrained || fitter.VerticalFit != FitMode.Unconstrained);

    public (Vector2 AnchorMax, Vector2 Pivot) GetCellAnchoring(UITableViewCell cell) => (Rect(cell).AnchorMax, Rect(cell).Pivot);

    public void SetCellAnchoredPosition(UITableViewCell cell, Vector2 anchoredPosition) => Rect(cell).AnchoredPosition = anchoredPosition;

    public void SetCellSize(UITableViewCell cell, Vector2 size) => Rect(cell).SizeDelta = size;

    private static RectTransform Rect(UITableViewCell cell) =>
        cell.rectTransform ?? throw new InvalidOperationException("A table-view cell needs a rect transform.");
}
