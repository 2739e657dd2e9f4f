using Engine.Text;

namespace Tamsel.View;

/// <summary>
/// What the home settings' background carousel shares with its cells: besides the selection, the
/// one font size all their names are drawn at.
/// </summary>
public sealed class HomeBackgroundScrollContext : SelectionCarouselContext
{
    private IReadOnlyList<string> _names = [];
    private float? _nameSize;

    /// <summary>The names of all the carousel's items; the shared size is worked out again from them.</summary>
    public void SetNames(IReadOnlyList<string> names)
    {
        _names = names;
        _nameSize = null;
    }

    /// <summary>
    /// The largest size up to <paramref name="maxSize"/> at which every name fits on one line of
    /// <paramref name="width"/> in <paramref name="font"/>. Each name fitted on its own came out at
    /// its own size, so neighbouring cells showed names of clearly different sizes.
    /// </summary>
    public float NameSize(Font font, float width, float maxSize, float minSize)
    {
        if (_nameSize is { } known)
        {
            return known;
        }

        var size = maxSize;
        foreach (var name in _names)
        {
            var ems = 0f;
            foreach (var c in name.Trim())
            {
                ems += font.Advance(c);
            }

            if (ems > 0)
            {
                size = Math.Min(size, MathF.Floor(width / ems));
            }
        }

        _nameSize = Math.Max(size, minSize);
        return _nameSize.Value;
    }
}
