using Engine;

namespace UIKit;

/// <summary>The base of every table-view cell.</summary>
public class UITableViewCell : Component
{
    /// <summary>The key of the pool queue the cell belongs to.</summary>
    public string reuseIdentifier { get; set; } = "";

    /// <summary>Whether the table view sets the cell's size.</summary>
    public bool isAutoResize { get; set; }

    public UITableViewCellLifeCycle lifeCycle { get; set; }

    /// <summary>The index the cell is loaded at; null while the cell is pooled.</summary>
    public int? index { get; set; }
}
