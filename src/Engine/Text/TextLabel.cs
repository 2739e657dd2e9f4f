using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Layout;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Text;

/// <summary>
/// A text drawn by the engine from a font file: size, colour, spacing, nine-point alignment,
/// wrapping with Japanese line breaking, best fit, truncation or ellipsis, colour tags
/// (<c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;#RRGGBB&gt;</c> … <c>&lt;/color&gt;</c>, also with alpha), and
/// squeezing or stretching to fill a target width or height.
/// <para>
/// After the text is laid out again (at the end of the layout phase, or in
/// <see cref="ForceMeshUpdate"/>), <see cref="Regenerated"/> and
/// <see cref="TextSystem.TextRegenerated"/> are raised. A listener may change the vertices of
/// <see cref="GetMeshVertices"/> in place: the change is drawn until the next layout and does not
/// cause one, so there is no loop.
/// </para>
/// <para>
/// Units: <see cref="CharacterSpacing"/> and <see cref="LineSpacing"/> are hundredths of the font
/// size (an em); <see cref="Margin"/> is left, bottom, right, top in local units.
/// </para>
/// <para>
/// Layout groups and content size fitters read its <see cref="PreferredWidth"/> and
/// <see cref="PreferredHeight"/>; it has no minimum and no flexible share. The headless host
/// reads its <see cref="Text"/>.
/// </para>
/// </summary>
public sealed class TextLabel : Graphic, ITextSource, ILayoutElement
{
    private readonly TextLayoutEngine _engine = new();
    private readonly TextInfo _info = new();
    private RichText.StyledChar[] _chars = new RichText.StyledChar[32];
    private Color[] _colorStack = new Color[4];
    private int _charCount;
    private string _text = "";
    private Font? _font;
    private float _fontSize = 32;
    private float _characterSpacing;
    private float _lineSpacing;
    private TextAlignment _alignment = TextAlignment.TopLeft;
    private bool _wrap = true;
    private TextOverflow _overflow;
    private bool _richText = true;
    private bool _bestFit;
    private float _minFontSize = 10;
    private float _maxFontSize = 40;
    private TextSqueeze _horizontalSqueeze;
    private TextSqueeze _verticalSqueeze;
    private float _squeezeTargetWidth;
    private float _squeezeTargetHeight;
    private Vector4 _margin;
    private bool _parseDirty = true;
    private bool _layoutDirty = true;
    private Vector2 _laidOutSize = new(-1);
    private int _laidOutAtlasVersion = -1;
    private Font? _laidOutFont;
    private float _rasterScale = 1f;
    private float _scaleX = 1f;
    private float _scaleY = 1f;
    private float _preferredWidth = -1;
    private float _preferredHeightCache = -1;
    private float _preferredHeightForWidth = float.NaN;

    /// <summary>Raised after this label was laid out again and its mesh rebuilt.</summary>
    public event Action<TextLabel>? Regenerated;

    /// <summary>The text, with rich-text tags.</summary>
    public string Text
    {
        get => _text;
        set => SetLayout(ref _text, value ?? "", reparse: true);
    }

    /// <summary>The font; the body font of <see cref="FontLibrary"/> when not set.</summary>
    public Font Font
    {
        get => _font ??= FontLibrary.Body;
        set => SetLayout(ref _font, value);
    }

    /// <summary>Font size (an em) in local units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, value);
    }

    /// <summary>Extra space after each character, in hundredths of the font size.</summary>
    public float CharacterSpacing
    {
        get => _characterSpacing;
        set => SetLayout(ref _characterSpacing, value);
    }

    /// <summary>Extra space between lines, in hundredths of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, value);
    }

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool WrapText
    {
        get => _wrap;
        set => SetLayout(ref _wrap, value);
    }

    /// <summary>What happens to text that does not fit.</summary>
    public TextOverflow Overflow
    {
        get => _overflow;
        set => SetLayout(ref _overflow, value);
    }

    /// <summary>Whether colour tags are read (otherwise shown as text).</summary>
    public bool RichText
    {
        get => _richText;
        set => SetLayout(ref _richText, value, reparse: true);
    }

    /// <summary>Whether the size is chosen between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> so the text fits.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => SetLayout(ref _bestFit, value);
    }

    /// <summary>Smallest size best fit may choose.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => SetLayout(ref _minFontSize, value);
    }

    /// <summary>Largest size best fit may choose.</summary>
    public float MaxFontSize
    {
        get => _maxFontSize;
        set => SetLayout(ref _maxFontSize, value);
    }

    /// <summary>Whether the text is squeezed or stretched horizontally to its target width (it then never wraps).</summary>
    public TextSqueeze HorizontalSqueeze
    {
        get => _horizontalSqueeze;
        set => SetLayout(ref _horizontalSqueeze, value);
    }

    /// <summary>Whether the text is squeezed or stretched vertically to its target height.</summary>
    public TextSqueeze VerticalSqueeze
    {
        get => _verticalSqueeze;
        set => SetLayout(ref _verticalSqueeze, value);
    }

    /// <summary>Target width of horizontal squeezing; 0 means the rectangle's width.</summary>
    public float SqueezeTargetWidth
    {
        get => _squeezeTargetWidth;
        set => SetLayout(ref _squeezeTargetWidth, value);
    }

    /// <summary>Target height of vertical squeezing; 0 means the rectangle's height.</summary>
    public float SqueezeTargetHeight
    {
        get => _squeezeTargetHeight;
        set => SetLayout(ref _squeezeTargetHeight, value);
    }

    /// <summary>Insets of the text area from the rectangle: left, bottom, right, top.</summary>
    public Vector4 Margin
    {
        get => _margin;
        set => SetLayout(ref _margin, value);
    }

    /// <summary>The font size used by the last layout (best fit's choice).</summary>
    public float RenderedFontSize
    {
        get
        {
            UpdateIfNeeded();
            return _info.FontSize;
        }
    }

    /// <summary>Horizontal squeeze of the last layout: above 1 squeezed by that factor, below 1 stretched.</summary>
    public float HorizontalScale => _scaleX;

    /// <summary>Vertical squeeze of the last layout.</summary>
    public float VerticalScale => _scaleY;

    /// <summary>The laid-out characters and lines (laid out first when stale).</summary>
    public TextInfo TextInfo
    {
        get
        {
            UpdateIfNeeded();
            return _info;
        }
    }

    /// <summary>
    /// Width of the text on one line (no wrapping) plus margins; for a horizontally squeezed text,
    /// the target width it is fitted to.
    /// </summary>
    public float PreferredWidth
    {
        get
        {
            var natural = UnscaledPreferredWidth();
            if (_horizontalSqueeze == TextSqueeze.None)
            {
                return natural + _margin.X + _margin.Z;
            }

            return natural / HorizontalScaleFor(natural) + _margin.X + _margin.Z;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's width, plus margins; for a vertically squeezed text, its target height.</summary>
    public float PreferredHeight
    {
        get
        {
            var natural = UnscaledPreferredHeight();
            if (_verticalSqueeze == TextSqueeze.None)
            {
                return natural + _margin.Y + _margin.W;
            }

            return natural / VerticalScaleFor(natural) + _margin.Y + _margin.W;
        }
    }

    /// <inheritdoc />
    float ILayoutElement.MinWidth => 0;

    /// <inheritdoc />
    float ILayoutElement.FlexibleWidth => -1;

    /// <inheritdoc />
    float ILayoutElement.MinHeight => 0;

    /// <inheritdoc />
    float ILayoutElement.FlexibleHeight => -1;

    /// <inheritdoc />
    int ILayoutElement.LayoutPriority => 0;

    /// <inheritdoc />
    public override Texture2D MainTexture => Font.Atlas;

    /// <summary>The vertices of the built mesh, four a visible character; changes are drawn until the next layout.</summary>
    public Span<UIVertex> GetMeshVertices()
    {
        UpdateIfNeeded();
        return Mesh.Vertices;
    }

    /// <summary>Lays the text out now if anything changed, rebuilds the mesh and raises the notification.</summary>
    public void ForceMeshUpdate()
    {
        _layoutDirty = true;
        UpdateIfNeeded();
    }

    /// <summary>Width of the text on one line at the current size, without squeezing or margins.</summary>
    public float UnscaledPreferredWidth()
    {
        if (_preferredWidth < 0 || _parseDirty)
        {
            Parse();
            var settings = Settings(float.PositiveInfinity, float.PositiveInfinity, wrap: false);
            _engine.Measure(Chars, settings);
            _preferredWidth = _engine.MaxLineWidth;
        }

        return _preferredWidth;
    }

    /// <summary>Height of the text wrapped at the (squeezed) rectangle width, without squeezing or margins.</summary>
    public float UnscaledPreferredHeight()
    {
        var width = TextArea().Width * HorizontalScaleFor(UnscaledPreferredWidth());
        var wrap = _wrap && _horizontalSqueeze == TextSqueeze.None && !_bestFit;
        if (_preferredHeightCache < 0 || _parseDirty || width != _preferredHeightForWidth)
        {
            Parse();
            var settings = Settings(width, float.PositiveInfinity, wrap);
            _engine.Measure(Chars, settings);
            _preferredHeightCache = _engine.BlockHeight;
            _preferredHeightForWidth = width;
        }

        return _preferredHeightCache;
    }

    /// <inheritdoc />
    public override void SetAllDirty()
    {
        _layoutDirty = true;
        base.SetAllDirty();
    }

    /// <summary>Lays out and rebuilds the mesh if the text, its settings, its size or the font atlas changed.</summary>
    internal void UpdateIfNeeded()
    {
        var scale = RasterScale();
        if (scale != _rasterScale || _laidOutAtlasVersion != Font.AtlasVersion || _laidOutFont != Font)
        {
            _rasterScale = scale;
            _layoutDirty = true;
        }

        if (_layoutDirty)
        {
            SetVerticesDirty();
        }

        UpdateMesh();
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        var size = RectTransform.Rect.Size;
        if (_layoutDirty || size != _laidOutSize || _laidOutAtlasVersion != Font.AtlasVersion)
        {
            Relayout();
        }

        BuildMesh(mesh);
    }

    /// <inheritdoc />
    protected override void OnMeshRebuilt()
    {
        Regenerated?.Invoke(this);
        TextSystem.Of(Runtime).RaiseRegenerated(this);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        _layoutDirty = true;
        TextSystem.Of(Runtime).Register(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        TextSystem.Of(Runtime).Unregister(this);
        base.OnDisable();
    }

    private ReadOnlySpan<RichText.StyledChar> Chars => _chars.AsSpan(0, _charCount);

    private void SetLayout<T>(ref T field, T value, bool reparse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _layoutDirty = true;
        _preferredWidth = -1;
        _preferredHeightCache = -1;
        if (reparse)
        {
            _parseDirty = true;
        }

        SetVerticesDirty();
    }

    private void Parse()
    {
        if (!_parseDirty)
        {
            return;
        }

        _charCount = Engine.Text.RichText.Parse(_text, _richText, ref _chars, ref _colorStack);
        _parseDirty = false;
    }

    private RectangleF TextArea()
    {
        var rect = RectTransform.Rect;
        return new RectangleF(rect.X + _margin.X, rect.Y + _margin.Y, rect.Width - _margin.X - _margin.Z, rect.Height - _margin.Y - _margin.W);
    }

    private TextSettings Settings(float width, float height, bool wrap, float? fontSize = null) => new()
    {
        Font = Font,
        FontSize = fontSize ?? _fontSize,
        CharacterSpacing = _characterSpacing,
        LineSpacing = _lineSpacing,
        Alignment = _alignment,
        Wrap = wrap,
        Overflow = _overflow,
        Box = new RectangleF(0, 0, width, height),
    };

    private float HorizontalScaleFor(float natural) => SqueezeScale(_horizontalSqueeze, _squeezeTargetWidth, TextArea().Width, natural);

    private float VerticalScaleFor(float natural) => SqueezeScale(_verticalSqueeze, _squeezeTargetHeight, TextArea().Height, natural);

    private static float SqueezeScale(TextSqueeze squeeze, float target, float rectSize, float natural)
    {
        if (squeeze == TextSqueeze.None)
        {
            return 1f;
        }

        if (MathF.Abs(target) < 1e-5f)
        {
            target = rectSize;
        }

        if (MathF.Abs(target) < 1e-5f)
        {
            return float.Epsilon;
        }

        if ((target < natural && (squeeze & TextSqueeze.Shrink) != 0) || (target > natural && (squeeze & TextSqueeze.Stretch) != 0))
        {
            return natural / target;
        }

        return 1f;
    }

    private void Relayout()
    {
        Parse();
        _layoutDirty = false;
        _laidOutSize = RectTransform.Rect.Size;
        _laidOutAtlasVersion = Font.AtlasVersion;
        _laidOutFont = Font;
        var area = TextArea();
        var wrap = _wrap && _horizontalSqueeze == TextSqueeze.None && !_bestFit;
        var size = _fontSize;
        if (_bestFit)
        {
            size = BestFitSize(area, wrap);
        }

        _scaleX = _horizontalSqueeze == TextSqueeze.None ? 1f : HorizontalScaleFor(UnscaledPreferredWidth());
        var verticalNatural = _verticalSqueeze == TextSqueeze.None ? 0 : UnscaledPreferredHeight();
        _scaleY = _verticalSqueeze == TextSqueeze.None ? 1f : VerticalScaleFor(verticalNatural);

        // Lay out in a box as many times wider (taller) as the squeeze, then divide the positions
        // back, which squeezes the text about the pivot while keeping its alignment in the box.
        var overflow = _horizontalSqueeze != TextSqueeze.None || _verticalSqueeze != TextSqueeze.None ? TextOverflow.Overflow : _overflow;
        var settings = Settings(area.Width * _scaleX, area.Height * _scaleY, wrap, size);
        settings.Overflow = overflow;
        settings.Box = new RectangleF(area.X * _scaleX, area.Y * _scaleY, area.Width * _scaleX, area.Height * _scaleY);
        _engine.Layout(Chars, settings, _info);
        if (_scaleX != 1f || _scaleY != 1f)
        {
            var inverse = new Vector2(1f / _scaleX, 1f / _scaleY);
            var characters = _info.Characters;
            for (var i = 0; i < _info.CharacterCount; i++)
            {
                ref var c = ref characters[i];
                c.BottomLeft *= inverse;
                c.TopLeft *= inverse;
                c.TopRight *= inverse;
                c.BottomRight *= inverse;
            }
        }
    }

    private float BestFitSize(RectangleF area, bool wrap)
    {
        // The largest whole size in range at which the text fits the area.
        var low = (int)MathF.Ceiling(MathF.Max(1, _minFontSize));
        var high = (int)MathF.Floor(MathF.Max(low, _maxFontSize));
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            _engine.Measure(Chars, Settings(area.Width, area.Height, wrap, mid));
            if (_engine.BlockHeight <= area.Height + 0.01f && _engine.MaxLineWidth <= area.Width + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private void BuildMesh(VertexHelper mesh)
    {
        var font = Font;
        var size = _info.FontSize;
        var pixelSize = Math.Clamp((int)MathF.Round(size * _rasterScale), 1, 512);
        var unitsPerPixel = size / pixelSize;
        var atlas = font.Atlas;
        var atlasVersion = font.AtlasVersion;
        var invW = 1f / atlas.Width;
        var invH = 1f / atlas.Height;
        var color = Color;
        var characters = _info.Characters;
        var lines = _info.Lines;
        var snap = _scaleX == 1f && _scaleY == 1f;
        for (var i = 0; i < _info.CharacterCount; i++)
        {
            ref var c = ref characters[i];
            c.VertexIndex = -1;

            // A tag's colour replaces the label's; the label's alpha still fades it.
            c.Color = c.HasTagColor ? c.TagColor.WithAlpha(c.TagColor.A * color.A) : color;
            if (!c.IsVisible)
            {
                continue;
            }

            var glyph = font.GetGlyph(c.Character, pixelSize);
            if (font.AtlasVersion != atlasVersion)
            {
                // The atlas was replaced while rasterising: lay out again next time round.
                _layoutDirty = true;
                SetVerticesDirty();
                return;
            }

            if (glyph.Width == 0)
            {
                continue;
            }

            // The pen and baseline are snapped to whole raster pixels so glyph pixels meet screen pixels.
            var penX = c.BottomLeft.X * _scaleX;
            var baseline = lines[c.LineNumber].Baseline;
            if (snap)
            {
                penX = MathF.Round(penX / unitsPerPixel) * unitsPerPixel;
                baseline = MathF.Round(baseline / unitsPerPixel) * unitsPerPixel;
            }

            var x0 = (penX + glyph.Left * unitsPerPixel) / _scaleX;
            var x1 = (penX + (glyph.Left + glyph.Width) * unitsPerPixel) / _scaleX;
            var y0 = (baseline + glyph.Bottom * unitsPerPixel) / _scaleY;
            var y1 = (baseline + (glyph.Bottom + glyph.Height) * unitsPerPixel) / _scaleY;
            var u0 = glyph.AtlasX * invW;
            var u1 = (glyph.AtlasX + glyph.Width) * invW;
            var v0 = glyph.AtlasY * invH;
            var v1 = (glyph.AtlasY + glyph.Height) * invH;
            var tint = c.Color;
            c.VertexIndex = mesh.VertexCount;
            mesh.AddQuad(
                new UIVertex(new Vector2(x0, y0), new Vector2(u0, v1), tint),
                new UIVertex(new Vector2(x0, y1), new Vector2(u0, v0), tint),
                new UIVertex(new Vector2(x1, y1), new Vector2(u1, v0), tint),
                new UIVertex(new Vector2(x1, y0), new Vector2(u1, v1), tint));
        }
    }

    private float RasterScale()
    {
        // Rasterise at the screen size of the canvas, not of scale tweens, so springs and pops do
        // not fill the atlas with sizes seen for one frame.
        var canvas = Canvas?.RootCanvas;
        if (canvas is null)
        {
            return 1f;
        }

        var scale = MathF.Abs(canvas.Transform.LocalScale.X);
        var camera = canvas.ViewCamera;
        if (camera is not null)
        {
            scale /= camera.WorldUnitsPerScreenPoint(Screen.Of(Runtime));
        }

        return scale <= 0 ? 1f : scale;
    }
}
