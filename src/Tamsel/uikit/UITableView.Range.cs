/*
 * Both bounds belong to the range, so a single cell has from equal to to.
 */
namespace UIKit;

public sealed partial class UITableView
{
    /// <summary>Inclusive range of cell indices.</summary>
    public readonly struct Range
    {
        public readonly int from;
        public readonly int to;

        public Range(int from, int to)
        {
            this.from = from;
            this.to = to;
        }
    }
}
