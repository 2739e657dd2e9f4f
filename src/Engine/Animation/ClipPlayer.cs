namespace Engine.Animation;

/// <summary>
/// Plays one clip onto its object's tree: from the start whenever the object is activated
/// (unless <see cref="PlayOnEnable"/> is off), until a non-looping clip has played through,
/// which then holds its last frame.
/// </summary>
public sealed class ClipPlayer : Component, IAnimationTickable
{
    private Transform?[] _bindings = Array.Empty<Transform?>();
    private AnimationClip? _clip;
    private float _time;
    private bool _playing;

    /// <summary>The clip to play.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            _bindings = new Transform?[value?.BindingCount ?? 0];
        }
    }

    /// <summary>Whether activation starts the clip from the beginning.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies playback; 0 holds.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>True from <see cref="Play"/> (or activation) until a non-looping clip has played through or <see cref="Stop"/>.</summary>
    public bool IsPlaying => _playing && IsActiveAndEnabled;

    /// <summary>Seconds played since the start.</summary>
    public float Time => _time;

    /// <summary>Plays completed so far.</summary>
    public float NormalizedTime => _clip is null || _clip.Length <= 0 ? (_playing ? 0 : 1) : _time / _clip.Length;

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        _time = 0;
        _playing = _clip is not null;
    }

    /// <summary>Stops at the current frame.</summary>
    public void Stop() => _playing = false;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }

        AnimationSystem.Of(Runtime).Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => AnimationSystem.Of(Runtime).Remove(this);

    void IAnimationTickable.AnimationTick(float deltaTime)
    {
        if (!_playing || _clip is null)
        {
            return;
        }

        // The first frame after a start shows time 0, so a clip's first key is always seen.
        _clip.Sample(Transform, _time, _bindings);
        if (!_clip.Loop && _time >= _clip.Length)
        {
            _playing = false;
            return;
        }

        _time += deltaTime * Speed;
    }
}
