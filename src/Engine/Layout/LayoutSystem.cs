namespace Engine.Layout;

/// <summary>
/// Runs the layout groups and content size fitters in the layout phase: all widths parents
/// first, then all heights parents first, so a text's preferred height is asked for the width it
/// will have. Sizes are read from the children on demand, so nothing is cached between frames.
/// </summary>
internal sealed class LayoutSystem
{
    private readonly List<ILayoutController> _controllers = new();
    private readonly List<(int Depth, int Order, ILayoutController Controller)> _sorted = new();
    private readonly Runtime _runtime;
    private int _sortedVersion = -1;
    private bool _changed;

    private LayoutSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FrameSlot.LayoutGroups, Run);
    }

    public static LayoutSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new LayoutSystem(rt));

    public void Add(ILayoutController controller)
    {
        _controllers.Add(controller);
        _changed = true;
    }

    public void Remove(ILayoutController controller)
    {
        _controllers.Remove(controller);
        _changed = true;
    }

    /// <summary>Lays out everything now (also what the layout phase does).</summary>
    public void Run()
    {
        if (_changed || _sortedVersion != _runtime.HierarchyVersion)
        {
            Sort();
        }

        for (var i = 0; i < _sorted.Count; i++)
        {
            _sorted[i].Controller.SetLayoutHorizontal();
        }

        for (var i = 0; i < _sorted.Count; i++)
        {
            _sorted[i].Controller.SetLayoutVertical();
        }
    }

    private void Sort()
    {
        _sorted.Clear();
        for (var i = 0; i < _controllers.Count; i++)
        {
            var depth = 0;
            for (var t = _controllers[i].Transform.Parent; t is not null; t = t.Parent)
            {
                depth++;
            }

            // A fitter sizes its own rectangle before a group on the same object places the children in it.
            var rank = _controllers[i] is ContentSizeFitter ? 0 : 1;
            _sorted.Add((depth * 2 + rank, i, _controllers[i]));
        }

        _sorted.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        _sortedVersion = _runtime.HierarchyVersion;
        _changed = false;
    }
}
