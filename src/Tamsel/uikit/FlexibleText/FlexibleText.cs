using Engine;
using Engine.Text;
using Engine.UI;

namespace UIKit.FlexibleText;

/// <summary>
/// Makes the text on its object squeeze or stretch its glyphs, along one or both axes, so that it
/// fills a target width or height exactly instead of wrapping or overflowing. A flexible axis
/// never wraps; only line breaks in the text make new lines.
/// </summary>
public sealed class FlexibleText : Component
{
    [Flags]
    public enum Flexibility
    {
        None = 0,
        Shrinkable = 1,
        Stretchable = 2,
        ShrinkableAndStretchable = 3,
    }

    public const float DEFAULT_SCALE = 1.0f;

    private Flexibility _horizontalFlexibility = Flexibility.Shrinkable;
    private Flexibility _verticalFlexibility = Flexibility.None;
    private float _maxPreferredWidth;
    private float _maxPreferredHeight;
    private TextLabel? _text;

    public float maxPreferredWidth
    {
        set
        {
            _maxPreferredWidth = value;
            Apply();
        }
    }

    public float maxPreferredHeight
    {
        set
        {
            _maxPreferredHeight = value;
            Apply();
        }
    }

    public Flexibility horizontalFlexibility
    {
        get => _horizontalFlexibility;
        set
        {
            if (_horizontalFlexibility != value)
            {
                _horizontalFlexibility = value;
                Apply();
            }
        }
    }

    public Flexibility verticalFlexibility
    {
        get => _verticalFlexibility;
        set
        {
            if (_verticalFlexibility != value)
            {
                _verticalFlexibility = value;
                Apply();
            }
        }
    }

    /// <summary>The width the layout gets: exactly the target once the text is squeezed or stretched.</summary>
    public float preferredWidth => _horizontalFlexibility == Flexibility.None
        ? Text.PreferredWidth
        : CalculateUnscaledPreferredWidth() / CalculateHorizontalScale();

    public float preferredHeight => _verticalFlexibility == Flexibility.None
        ? Text.PreferredHeight
        : CalculateUnscaledPreferredHeight() / CalculateVerticalScale();

    private TextLabel Text => _text ??= GameObject.GetComponent<TextLabel>()
        ?? throw new InvalidOperationException("A flexible text needs a text label on its object.");

    public float CalculateUnscaledPreferredWidth() => Text.UnscaledPreferredWidth();

    public float CalculateUnscaledPreferredHeight() => Text.UnscaledPreferredHeight();

    /// <summary>Above 1 the text is that many times too wide and is squeezed; below 1 it is stretched.</summary>
    internal float CalculateHorizontalScale() =>
        Scale(_horizontalFlexibility, _maxPreferredWidth, Rect.Width, CalculateUnscaledPreferredWidth);

    internal float CalculateVerticalScale() =>
        Scale(_verticalFlexibility, _maxPreferredHeight, Rect.Height, CalculateUnscaledPreferredHeight);

    protected override void OnEnable() => Apply();

    private Engine.Graphics.RectangleF Rect => ((RectTransform)Transform).Rect;

    private static float Scale(Flexibility flexibility, float maxPreferred, float rectExtent, Func<float> unscaled)
    {
        if (flexibility == Flexibility.None)
        {
            return DEFAULT_SCALE;
        }

        var target = IsApproximatelyZero(maxPreferred) ? rectExtent : maxPreferred;
        if (IsApproximatelyZero(target))
        {
            return float.Epsilon;
        }

        var u = unscaled();
        if ((target < u && flexibility.HasFlag(Flexibility.Shrinkable)) || (target > u && flexibility.HasFlag(Flexibility.Stretchable)))
        {
            return u / target;
        }

        return DEFAULT_SCALE;
    }

    private static bool IsApproximatelyZero(float value) => MathF.Abs(value) < 1e-6f;

    // The label lays the glyphs out in the widened or narrowed box and scales them back.
    private void Apply()
    {
        if (_text is null && GameObject.GetComponent<TextLabel>() is null)
        {
            return;
        }

        Text.HorizontalSqueeze = ToSqueeze(_horizontalFlexibility);
        Text.VerticalSqueeze = ToSqueeze(_verticalFlexibility);
        Text.SqueezeTargetWidth = _maxPreferredWidth;
        Text.SqueezeTargetHeight = _maxPreferredHeight;
    }

    private static TextSqueeze ToSqueeze(Flexibility flexibility) => (TextSqueeze)(int)flexibility;
}
