using Engine;
using Engine.Rendering;

namespace Tamsel.Battle;

/// <summary>
/// Fills a sprite partially through the fill shader: along x (or y), from its start or its end.
/// Without the shader the values are only kept.
/// </summary>
public sealed class SpriteFillAmount : Component
{
    internal SpriteRenderer? _targetSprite;
    private float _fillAmount = 1;
    private bool _isVertical;
    private bool _isReverse;
    private Material? _material;
    private int _fillAmountPropatyId;
    private int _isVerticalPropatyId;
    private int _isReversePropatyId;

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            Bind();
            _material?.SetFloat(_fillAmountPropatyId, _fillAmount);
        }
    }

    public bool IsVertical
    {
        get => _isVertical;
        set
        {
            _isVertical = value;
            Bind();
            _material?.SetFloat(_isVerticalPropatyId, value ? 1 : 0);
        }
    }

    public bool IsReverse
    {
        get => _isReverse;
        set
        {
            _isReverse = value;
            Bind();
            _material?.SetFloat(_isReversePropatyId, value ? 1 : 0);
        }
    }

    /// <summary>The material given to the sprite, or null when the shader is missing.</summary>
    public Material? Material => _material;

    protected override void Awake() => Bind();

    // Layouts set the target after the component is made, so the material is also given on the first change.
    internal void Bind()
    {
        if (_targetSprite is null || _material is not null && _targetSprite.Material == _material)
        {
            return;
        }

        if (Shader.Find("Hidden/SpriteFillAmount") is not { } shader)
        {
            return;
        }

        _material = new Material(shader) { RenderQueue = 3000 };
        _targetSprite.Material = _material;
        _fillAmountPropatyId = Shader.PropertyToID("_FillAmount");
        _isVerticalPropatyId = Shader.PropertyToID("_IsVertical");
        _isReversePropatyId = Shader.PropertyToID("_IsReverse");
        Push();
    }

    private void Push()
    {
        FillAmount = _fillAmount;
        IsVertical = _isVertical;
        IsReverse = _isReverse;
    }
}
