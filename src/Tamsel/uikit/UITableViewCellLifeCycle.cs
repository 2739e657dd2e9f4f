namespace UIKit;

/// <summary>What happens to a cell once it is no longer needed.</summary>
public enum UITableViewCellLifeCycle
{
    /// <summary>Back to the pool as soon as it leaves the visible range.</summary>
    RecycleWhenDisappeared = 0,

    /// <summary>Stays loaded while the list scrolls; pooled only when all cells are unloaded.</summary>
    RecycleWhenReloaded = 1,

    /// <summary>Destroyed instead of pooled.</summary>
    DestroyWhenDisappeared = 2,
}
