using Engine;
using Engine.Graphics;
using Engine.Rendering;

namespace Tamsel.Battle;

/// <summary>
/// Plays a strip of frames on a sprite, one rendered frame per <see cref="Tick"/> (presentation time
/// is counted in frames, not in real seconds). Restarts whenever its object is activated; a strip
/// that does not loop hides its sprite after the last frame. Its owner ticks it: a component that
/// ticks itself joins the engine's update set on every activation, which pooled effects must not.
/// </summary>
public sealed class StripAnimation : Component
{
    internal SpriteRenderer? _renderer;
    internal Sprite[] _frames = Array.Empty<Sprite>();
    internal float _fps = 12;
    internal bool _loop;
    private float _time;
    private int _shown = -1;

    /// <summary>Multiplies the strip's time; 0 holds the current frame.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds the whole strip takes; setting it changes the frame rate.</summary>
    public float Duration
    {
        get => _frames.Length / _fps;
        set
        {
            if (value > 0 && _frames.Length > 0)
            {
                _fps = _frames.Length / value;
            }
        }
    }

    /// <summary>The frame shown, or -1 when the strip has ended.</summary>
    public int FrameIndex => _shown;

    protected override void OnEnable()
    {
        _time = 0;
        _shown = -1;
        Show(0);
    }

    /// <summary>Advances the strip by one rendered frame.</summary>
    public void Tick()
    {
        if (Speed == 0 || _frames.Length == 0)
        {
            return;
        }

        _time += BattleDefine.UpdateCoolTime * Speed;
        var frame = (int)(_time * _fps);
        if (_loop)
        {
            frame %= _frames.Length;
        }
        else if (frame >= _frames.Length)
        {
            frame = -1;
        }

        Show(frame);
    }

    private void Show(int frame)
    {
        if (_renderer is null || frame == _shown)
        {
            return;
        }

        _shown = frame;
        if (frame < 0 || frame >= _frames.Length)
        {
            _renderer.Enabled = false;
            return;
        }

        _renderer.Sprite = _frames[frame];
        _renderer.Enabled = true;
    }
}
