/*
 * Supplies a small carousel of strings that records what its cells are told, for tests that need
 * no images or pointer input. Create wires a scroller and a view on one object and fills it with
 * items; from then on the scroller's value event moves the view. Layout turns the cells' recorded
 * state into a string that a test can compare.
 */
using Engine.UI.Carousel;

namespace Engine.Tests.Carousel;

internal sealed class StripContext
{
    public int SelectedIndex { get; set; } = -1;
}

internal sealed class StripCell : CarouselCell<string, StripContext>
{
    public string? Item { get; private set; }

    /// <summary>
    /// NaN marks a cell that has not been given a position yet, which 0 could not, as it is a valid
    /// place.
    /// </summary>
    public float Position { get; private set; } = float.NaN;

    public int Bindings { get; private set; }

    public override void UpdateContent(string item)
    {
        Item = item;
        Bindings++;
    }

    public override void UpdatePosition(float position) => Position = position;
}

internal sealed class StripView : CarouselView<string, StripContext>
{
    public Scroller Scroller { get; set; } = null!;

    public int Initializations { get; private set; }

    protected override Func<Transform, GameObject> CellTemplate => static parent =>
    {
        var go = new GameObject("cell", parent);
        go.AddComponent<StripCell>();
        return go;
    };

    protected override void Initialize()
    {
        base.Initialize();
        Initializations++;
        Scroller.OnValueChanged(UpdatePosition);
    }

    public static StripView Create(int count, float interval = 0.25f, float offset = 0.5f, bool loop = false)
    {
        var go = new GameObject("strip");
        var scroller = go.AddComponent<Scroller>();
        scroller.TotalCount = count;
        // A looping row has no ends, so its scroller must not be held between the first and last
        // item.
        scroller.MovementType = loop ? ScrollerMovementType.Unrestricted : ScrollerMovementType.Elastic;
        var view = go.AddComponent<StripView>();
        view.Scroller = scroller;
        view.CellInterval = interval;
        view.ScrollOffset = offset;
        view.Loop = loop;
        var items = new List<string>();
        for (var i = 0; i < count; i++)
        {
            items.Add($"item{i}");
        }

        view.UpdateContents(items);
        return view;
    }

    /// <summary>"item:position" of the visible cells, ordered by position.</summary>
    public string Layout()
    {
        var shown = new List<StripCell>();
        foreach (var cell in Cells)
        {
            if (cell.IsVisible)
            {
                shown.Add((StripCell)cell);
            }
        }

        // Recycled cells need not stand in list order, so they are sorted by position to make the
        // text predictable.
        shown.Sort(static (a, b) => a.Position.CompareTo(b.Position));
        return string.Join(" ", shown.ConvertAll(static c => $"{c.Item}:{c.Position:0.###}"));
    }
}
