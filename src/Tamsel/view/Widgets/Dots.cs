using Engine;
using Engine.Graphics;
using Engine.UI;

namespace Tamsel.View;

/// <summary>The page dots of a paged panel, one of them marked.</summary>
public sealed partial class Dots : Component
{
    private Func<Transform?, GameObject>? _dotTemplate;
    private Sprite? _selected;
    private Sprite? _other;
    private readonly List<Image> _dots = new();

    public void Bind(Func<Transform?, GameObject> dotTemplate, Sprite? selected, Sprite? other)
    {
        _dotTemplate = dotTemplate;
        _selected = selected;
        _other = other;
    }

    internal IReadOnlyList<Image> dots => _dots;

    public void Setup(int count)
    {
        // Every child goes, also those the layout put there.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(Transform.GetChild(i).GameObject);
        }

        _dots.Clear();
        for (var i = 0; i < count; i++)
        {
            var copy = _dotTemplate!(Transform);
            copy.SetActive(true);
            var image = copy.GetComponentInChildren<Image>(true)!;
            image.Sprite = _other;
            image.SetNativeSize();
            _dots.Add(image);
        }
    }

    public void SetSelected(int index)
    {
        if (index >= _dots.Count)
        {
            throw new IndexOutOfRangeException(string.Format("ドットの総数: {0}, 指定されたindex: {1}", _dots.Count, index));
        }

        for (var i = 0; i < _dots.Count; i++)
        {
            _dots[i].Sprite = i == index ? _selected : _other;
            _dots[i].SetNativeSize();
        }
    }
}
