using Engine;

namespace UIKit;

public sealed partial class UITableView : Component
{
    /// <summary>What the table view knows of one cell index, loaded or not.</summary>
    public sealed class UITableViewCellHolder
    {
        /// <summary>The live cell, or null while the index is not loaded.</summary>
        public UITableViewCell? loadedCell { get; set; }

        /// <summary>The extent of the cell's line along the scroll axis.</summary>
        public float scalar { get; set; }

        public float upperMargin { get; set; }

        public float lowerMargin { get; set; }

        /// <summary>Distance from the content's start edge to the start of the cell's line, margins excluded.</summary>
        public float position { get; set; }
    }
}
