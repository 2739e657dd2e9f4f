namespace Tamsel.View;

public sealed partial class ViewManager
{
    /// <summary>
    /// Shows or hides the covered views. A screen drawn in world space (the battle field) hides
    /// them, since the view canvas draws over the world.
    /// </summary>
    internal void SetCoveredViewsVisible(bool visible) => _backgroundViewParent?.GameObject.SetActive(visible);
}
