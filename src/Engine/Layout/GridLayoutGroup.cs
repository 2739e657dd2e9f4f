/*
 * Sizes and places children in uniform cells, using the measuring and placing helpers of
 * LayoutGroup. Calculate derives the room needed from the child count, the constraint and the cell
 * size; the children's own sizes play no part. SetLayout gives children the cell size in the width
 * pass and their places in the height pass. Axis 0 has to run before axis 1, as Arrange and
 * LayoutSystem do, because a grid without a fixed count derives its columns from the rectangle's
 * current width.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Layout;

/// <summary>Children in a grid of equal cells, filled from <see cref="StartCorner"/> along <see cref="StartAxis"/>.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Where the first child goes.</summary>
    public GridCorner StartCorner { get; set; }

    /// <summary>Which line fills first.</summary>
    public GridAxis StartAxis { get; set; }

    /// <summary>What fixes the number of columns or rows.</summary>
    public GridConstraint Constraint { get; set; }

    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <inheritdoc />
    protected override (float Min, float Preferred, float Flexible) Calculate(int axis)
    {
        var count = CollectChildren().Count;
        // Without a fixed count the width ranges from one column to a roughly square grid: 10
        // children prefer ceil(sqrt(10)) = 4 columns.
        int minLines, preferredLines;
        if (axis == 0)
        {
            (minLines, preferredLines) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (ConstraintCount, ConstraintCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, ConstraintCount), CeilDiv(count, ConstraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
            // Counts a gap after every column, then takes the last one off: 3 columns of 100 with
            // spacing 10 need 110 * 3 - 10 = 320 plus padding.
            var min = Padding.Horizontal + (CellSize.X + Spacing.X) * minLines - Spacing.X;
            var preferred = Padding.Horizontal + (CellSize.X + Spacing.X) * preferredLines - Spacing.X;
            // The flexible size of -1 means "no opinion", which LayoutUtility skips.
            return (min, Math.Max(min, preferred), -1);
        }

        minLines = Constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, ConstraintCount),
            GridConstraint.FixedRowCount => ConstraintCount,
            _ => CeilDiv(count, FitCount(SizeOf(0) - Padding.Horizontal, CellSize.X, Spacing.X)),
        };
        var height = Padding.Vertical + (CellSize.Y + Spacing.Y) * minLines - Spacing.Y;
        return (height, height, -1);
    }

    /// <inheritdoc />
    protected override void SetLayout(int axis)
    {
        var children = CollectChildren();
        var count = children.Count;
        if (axis == 0)
        {
            // Widths only; the places need both sizes and are set in the height pass.
            for (var i = 0; i < count; i++)
            {
                SetChildAlongAxis(children[i], 0, 0, CellSize.X);
                // The height is assigned in this pass too; the offsets of 0 are provisional and
                // overwritten by the height pass.
                SetChildAlongAxis(children[i], 1, 0, CellSize.Y);
            }

            return;
        }

        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                rows = Math.Max(1, CeilDiv(count, columns));
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                columns = Math.Max(1, CeilDiv(count, rows));
                break;
            default:
                columns = FitCount(SizeOf(0) - Padding.Horizontal, CellSize.X, Spacing.X);
                rows = FitCount(SizeOf(1) - Padding.Vertical, CellSize.Y, Spacing.Y);
                break;
        }

        // The used counts cover only lines that hold children, so alignment centres the occupied
        // block: 5 children in 3 columns, filled by rows, use 3 columns and 2 rows even if 10 rows
        // fit.
        int perLine, usedColumns, usedRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            perLine = columns;
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, count));
            usedRows = Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, perLine)));
        }
        else
        {
            perLine = rows;
            usedRows = Math.Clamp(rows, 1, Math.Max(1, count));
            usedColumns = Math.Clamp(columns, 1, Math.Max(1, CeilDiv(count, perLine)));
        }

        var requiredX = usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X;
        var requiredY = usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y;
        var startX = GetStartOffset(0, requiredX);
        var startY = GetStartOffset(1, requiredY);
        // Relies on the order of GridCorner: odd values are right corners, and values from 2 up
        // are bottom corners.
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }

            if (cornerX == 1)
            {
                // Mirrors within the used columns, so with 3 of them the first child moves from
                // column 0 to column 2.
                x = usedColumns - 1 - x;
            }

            if (cornerY == 1)
            {
                y = usedRows - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    /// <summary>
    /// Solves n * cell + (n - 1) * spacing &lt;= room for n, with 0.001 to absorb rounding. At
    /// least one cell is reported even when none fits, and the first test keeps a zero or negative
    /// pitch out of the division.
    /// </summary>
    private static int FitCount(float room, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((room + spacing + 0.001f) / (cell + spacing)));

    /// <summary>
    /// Rounds up, so 5 children in lines of 2 give 3; a divisor of zero or less gives 0 instead of
    /// throwing.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
