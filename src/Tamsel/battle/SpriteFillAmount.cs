using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tamsel.Battle;

/// <summary>
/// Fills a sprite partially along x (or y), from its start or its end. Until the fill shader
/// exists, the sprite's object is scaled along the axis and shifted so the start edge stays put.
/// </summary>
public sealed class SpriteFillAmount : Component
{
    internal SpriteRenderer? _targetSprite;
    private float _fillAmount = 1;
    private bool _isVertical;
    private bool _isReverse;
    private Vector3 _restPosition;
    private Vector3 _restScale;
    private bool _restTaken;

    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = Math.Clamp(value, 0f, 1f);
            Push();
        }
    }

    public bool IsVertical
    {
        get => _isVertical;
        set
        {
            _isVertical = value;
            Push();
        }
    }

    public bool IsReverse
    {
        get => _isReverse;
        set
        {
            _isReverse = value;
            Push();
        }
    }

    private void Push()
    {
        if (_targetSprite?.Sprite is not { } sprite)
        {
            return;
        }

        var transform = _targetSprite.Transform;
        if (!_restTaken)
        {
            _restPosition = transform.LocalPosition;
            _restScale = transform.LocalScale;
            _restTaken = true;
        }

        var size = sprite.Size / sprite.PixelsPerUnit * new Vector2(_restScale.X, _restScale.Y);
        var full = _isVertical ? size.Y : size.X;
        var shift = (1 - _fillAmount) * full * 0.5f * (_isReverse ? 1 : -1);
        transform.LocalScale = _isVertical ? _restScale with { Y = _restScale.Y * _fillAmount } : _restScale with { X = _restScale.X * _fillAmount };
        transform.LocalPosition = _isVertical ? _restPosition + new Vector3(0, shift, 0) : _restPosition + new Vector3(shift, 0, 0);
    }
}
