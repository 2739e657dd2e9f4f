using Engine;
using Engine.UI;
using Engine.UI.Scroll;

namespace Tamsel.View;

/// <summary>Switches a scroll rect and its scrollbars off while its content fits, and back on.</summary>
public sealed class UnscrollableOnFew : Component
{
    private ScrollRect? _scroll;

    public void Bind(ScrollRect scroll) => _scroll = scroll;

    public void UnscrollIfFew()
    {
        if (_scroll?.Transform is not RectTransform own || _scroll.Content is not { } content)
        {
            return;
        }

        // A content exactly as long as the area still scrolls (it may bounce); one pixel less does not.
        var scrollable = _scroll.Vertical
            ? content.Rect.Height >= own.Rect.Height
            : content.Rect.Width >= own.Rect.Width;
        SetScrollable(scrollable);
    }

    public void ResetUnscroll()
    {
        if (_scroll?.Transform is not RectTransform)
        {
            return;
        }

        SetScrollable(true);
    }

    private void SetScrollable(bool scrollable)
    {
        _scroll!.Enabled = scrollable;
        _scroll.VerticalScrollbar?.GameObject.SetActive(scrollable);
        _scroll.HorizontalScrollbar?.GameObject.SetActive(scrollable);
    }
}
