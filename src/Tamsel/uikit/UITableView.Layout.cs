using System.Numerics;

namespace UIKit;

// The table view's geometry, kept apart from the scene so that it reads as plain arithmetic.
public sealed partial class UITableView
{
    /// <summary>
    /// Gives every holder its line's scalar, margins and position and returns the content length.
    /// Negative answers count as 0.
    /// </summary>
    internal static float CalculateLineSizes(
        List<UITableViewCellHolder> holders,
        int cellsPerLine,
        Func<int, float> scalarAt,
        Func<int, float>? upperMarginAt,
        Func<int, float>? lowerMarginAt)
    {
        var count = holders.Count;
        if (count == 0)
        {
            return 0;
        }

        var lines = (int)MathF.Ceiling(count / (float)cellsPerLine);
        var total = 0f;
        for (var line = 0; line < lines; line++)
        {
            float upper = 0, lower = 0, scalar = 0;
            var first = line * cellsPerLine;
            var last = Math.Min(first + cellsPerLine - 1, count - 1);

            // A grid line is as large as its largest cell; each cell is asked by its own index.
            for (var index = first; index <= last; index++)
            {
                scalar = MathF.Max(scalar, scalarAt(index));
                if (upperMarginAt is not null)
                {
                    upper = MathF.Max(upper, upperMarginAt(index));
                }

                if (lowerMarginAt is not null)
                {
                    lower = MathF.Max(lower, lowerMarginAt(index));
                }
            }

            var position = total + upper;
            for (var index = first; index <= last; index++)
            {
                var holder = holders[index];
                holder.scalar = scalar;
                holder.upperMargin = upper;
                holder.lowerMargin = lower;
                holder.position = position;
            }

            total += upper + scalar + lower;
        }

        return total;
    }

    /// <summary>The last holder whose line starts at or before <paramref name="position"/>, or 0.</summary>
    internal static int FindIndexOfCellAtPosition(List<UITableViewCellHolder> holders, float position)
    {
        int lo = 0, hi = holders.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (holders[mid].position > position)
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }

        return Math.Max(0, lo - 1);
    }

    /// <summary>The cells that overlap the viewport at a normalized scroll coordinate of the scroll axis.</summary>
    internal static Range CalculateVisibleRange(
        List<UITableViewCellHolder> holders,
        int cellsPerLine,
        float contentExtent,
        float viewportExtent,
        float normalized)
    {
        var start = (contentExtent - viewportExtent) * (1 - normalized);
        var end = start + viewportExtent;
        var from = FindIndexOfCellAtPosition(holders, start);
        var to = FindIndexOfCellAtPosition(holders, end);
        if (cellsPerLine >= 2)
        {
            from = cellsPerLine * (int)MathF.Floor(from / (float)cellsPerLine);
            to = Math.Min(cellsPerLine * (int)MathF.Ceiling((to + 1) / (float)cellsPerLine) - 1, holders.Count - 1);
        }

        return new Range(from, to);
    }

    /// <summary>
    /// Where a cell goes in the content: its anchored position and, for auto-resized cells, its size.
    /// </summary>
    internal static (Vector2 AnchoredPosition, Vector2 Size) CalculateCellPlacement(
        UITableViewDirection direction,
        int index,
        int count,
        int cellsPerLine,
        UITableViewCellAlignment lastLineAlignment,
        Vector2 contentSize,
        Vector2 anchorMax,
        Vector2 pivot,
        float position,
        float scalar)
    {
        var n = cellsPerLine;
        var column = index % n;
        var shift = 0;
        var remainder = count % n;
        var lastLineStart = n * ((int)MathF.Ceiling(count / (float)n) - 1);
        if (remainder != 0 && index >= lastLineStart && index < count)
        {
            switch (lastLineAlignment)
            {
                case UITableViewCellAlignment.LeftOrBottom:
                    break;
                case UITableViewCellAlignment.Center:
                    shift = n - remainder;
                    break;
                case UITableViewCellAlignment.RightOrTop:
                    column += n - remainder;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(lastLineAlignment));
            }
        }

        float width = contentSize.X, height = contentSize.Y;
        switch (direction)
        {
            case UITableViewDirection.TopToBottom:
            {
                var w = width / n;
                var x = w * column + (1 - pivot.X) * w - anchorMax.X * (width - shift * w);
                var y = anchorMax.Y * height - position - (1 - pivot.Y) * scalar;
                return (new Vector2(x, y), new Vector2(w, scalar));
            }

            case UITableViewDirection.RightToLeft:
            {
                var h = height / n;
                var x = anchorMax.X * width - position - (1 - pivot.X) * scalar;
                var y = anchorMax.Y * (height - shift * h) - h * column - (1 - pivot.Y) * h;
                return (new Vector2(x, y), new Vector2(scalar, h));
            }

            default:
                throw new ArgumentOutOfRangeException(nameof(direction));
        }
    }

    /// <summary>
    /// The normalized coordinate of the scroll axis that shows a cell as asked; never below 0,
    /// but not capped at 1 (a negative displacement at the first cell scrolls past the start).
    /// </summary>
    internal static float CalculateNormalizedOffset(
        UITableViewCellHolder holder,
        UITableViewCellAlignment alignment,
        bool withMargin,
        float displacement,
        float contentExtent,
        float viewportExtent)
    {
        var p = alignment switch
        {
            UITableViewCellAlignment.RightOrTop => holder.position - (withMargin ? holder.upperMargin : 0),
            UITableViewCellAlignment.Center => holder.position
                - (viewportExtent - (holder.scalar + (withMargin ? holder.lowerMargin - holder.upperMargin : 0))) / 2,
            UITableViewCellAlignment.LeftOrBottom => holder.position - (viewportExtent - holder.scalar)
                + (withMargin ? holder.lowerMargin : 0),
            _ => throw new ArgumentOutOfRangeException(nameof(alignment)),
        };
        p += displacement;
        return MathF.Max(0, 1 - p / (contentExtent - viewportExtent));
    }
}
