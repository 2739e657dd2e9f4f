using System.Numerics;
using Engine;
using UIKit;

namespace Tamsel.Tests.UIKit;

/// <summary>A scrolling area whose content is exactly its size delta, with cell rectangles kept per cell.</summary>
internal sealed class FakeScrollArea : IUITableViewScrollArea
{
    private Vector2 _contentAnchoredPosition;

    public FakeScrollArea(Vector2 viewport, Vector2 contentSizeDelta)
    {
        ViewportSize = viewport;
        ContentSizeDelta = contentSizeDelta;
        var root = new GameObject("Scroll");
        ScrollTransform = root.Transform;
        ContentTransform = new GameObject("Content", root.Transform).Transform;
    }

    public event Action<Vector2>? ValueChanged;

    public Dictionary<UITableViewCell, Vector2> Positions { get; } = new();

    public Dictionary<UITableViewCell, Vector2> Sizes { get; } = new();

    /// <summary>Like a scroll rect's: derived from where the content is, so it follows content growth.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = ContentSize.Y - ViewportSize.Y;
            return new Vector2(0, range <= 0 ? 1 : 1 - _contentAnchoredPosition.Y / range);
        }
        set => ContentAnchoredPosition = new Vector2(_contentAnchoredPosition.X, (1 - value.Y) * (ContentSize.Y - ViewportSize.Y));
    }

    public Vector2 ContentSizeDelta { get; set; }

    public Vector2 ContentSize => ContentSizeDelta;

    public Vector2 ContentAnchoredPosition
    {
        get => _contentAnchoredPosition;
        set
        {
            if (_contentAnchoredPosition == value)
            {
                return;
            }

            _contentAnchoredPosition = value;
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    public Vector2 ContentPivot { get; set; } = new(0.5f, 1);

    public Vector2 ViewportSize { get; }

    public Transform ContentTransform { get; }

    public Transform ScrollTransform { get; }

    public bool HasConstrainedContentFitter { get; set; }

    /// <summary>Scrolled distance from the content's top, in content units.</summary>
    public float ScrolledY => _contentAnchoredPosition.Y;

    public void ScrollToY(float scrolled) => ContentAnchoredPosition = new Vector2(0, scrolled);

    public (Vector2 AnchorMax, Vector2 Pivot) GetCellAnchoring(UITableViewCell cell) => (new(0.5f, 0.5f), new(0.5f, 0.5f));

    public void SetCellAnchoredPosition(UITableViewCell cell, Vector2 anchoredPosition) => Positions[cell] = anchoredPosition;

    public void SetCellSize(UITableViewCell cell, Vector2 size) => Sizes[cell] = size;

    /// <summary>The distance from the content's top to a centred cell's top edge.</summary>
    public float TopOf(UITableViewCell cell) => ContentSize.Y / 2 - Positions[cell].Y - Sizes[cell].Y / 2;
}
