using Engine;
using Engine.Tasks;
using Engine.UI;

namespace Tamsel.View;

/// <summary>The page dots of a paged panel, one of them marked.</summary>
public sealed partial class Dots : Component
{
    private const int SELECTED = 0;
    private const int OTHER = 1;

    private Func<Transform?, GameObject>? _dotTemplate;
    private SpriteSet? _looks;
    private int _selectedIndex = -1;
    private readonly List<Image> _dots = new();

    /// <summary>Layout wiring: the dot's template and the pictures of the marked and the other dots.</summary>
    public void Bind(Func<Transform?, GameObject> dotTemplate, string selectedAddress, string otherAddress)
    {
        _dotTemplate = dotTemplate;
        _looks = SpriteSet.Load(selectedAddress, otherAddress);
        ShowLooksWhenLoaded(_looks).Forget();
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
        _selectedIndex = -1;
        for (var i = 0; i < count; i++)
        {
            var copy = _dotTemplate!(Transform);
            copy.SetActive(true);
            var image = copy.GetComponentInChildren<Image>(true)!;
            ShowLook(image, OTHER);
            _dots.Add(image);
        }
    }

    public void SetSelected(int index)
    {
        if (index >= _dots.Count)
        {
            throw new IndexOutOfRangeException(string.Format("ドットの総数: {0}, 指定されたindex: {1}", _dots.Count, index));
        }

        _selectedIndex = index;
        ShowLooks();
    }

    protected override void OnDestroy() => _looks?.Release();

    private void ShowLooks()
    {
        for (var i = 0; i < _dots.Count; i++)
        {
            ShowLook(_dots[i], i == _selectedIndex ? SELECTED : OTHER);
        }
    }

    private void ShowLook(Image dot, int look)
    {
        // Until the pictures arrive a dot keeps the size its template gave it.
        if (_looks?[look] is { } sprite)
        {
            dot.Sprite = sprite;
            dot.SetNativeSize();
        }
    }

    private async Task ShowLooksWhenLoaded(SpriteSet looks)
    {
        await looks.Loaded;
        if (!IsDestroyed)
        {
            ShowLooks();
        }
    }
}
