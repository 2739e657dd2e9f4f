using Engine;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

/// <summary>
/// Squeezes its text horizontally when the span from the first to the last character is wider
/// than the text's box; repeated each time the text is laid out again. Heights and lines stay.
/// </summary>
public sealed class TextWidthAdjuster : Component
{
    private TextLabel? _text;

    // Whether the current layout's mesh is squeezed already: squeezing twice would shrink it again.
    private bool _isAdjusted;
    private TextSystem? _subscribed;

    protected override void OnEnable()
    {
        _text = GameObject.GetComponent<TextLabel>();
        if (_text is null)
        {
            return;
        }

        // Reading the layout lays a stale text out first, which notifies (and adjusts) by itself.
        _ = _text.TextInfo;
        if (!_isAdjusted)
        {
            Adjust(_text);
        }
    }

    protected override void Start()
    {
        _subscribed = TextSystem.Of(Runtime.Current);
        _subscribed.TextRegenerated += OnTextRegenerated;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null)
        {
            _subscribed.TextRegenerated -= OnTextRegenerated;
            _subscribed = null;
        }
    }

    private void OnTextRegenerated(TextLabel changed)
    {
        if (changed != _text)
        {
            return;
        }

        _isAdjusted = false;
        Adjust(changed);
    }

    private void Adjust(TextLabel text)
    {
        var info = text.TextInfo;
        if (text.Text.Length == 0 || info.CharacterCount == 0)
        {
            return;
        }

        _isAdjusted = true;
        var margin = text.Margin;
        var available = ((RectTransform)Transform).Rect.Width - (margin.X + margin.Z);
        var left = info.Characters[0].BottomLeft.X;
        var right = info.Characters[info.CharacterCount - 1].BottomRight.X;
        var anchor = text.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.MiddleLeft or TextAlignment.BottomLeft => TextWidthSqueeze.Anchor.Left,
            TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.BottomRight => TextWidthSqueeze.Anchor.Right,
            _ => TextWidthSqueeze.Anchor.Centre,
        };
        if (TextWidthSqueeze.Calculate(available, left, right, anchor, margin.X, margin.Z) is not { } squeeze)
        {
            return;
        }

        var vertices = text.GetMeshVertices();
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i].Position.X = TextWidthSqueeze.Apply(vertices[i].Position.X, squeeze.Fixed, squeeze.Factor);
        }
    }
}
