namespace Engine.Audio;

/// <summary>
/// Plays an <see cref="AudioClip"/>. <see cref="IsPlaying"/> is true from the call to
/// <see cref="Play"/> (in that same frame) until <see cref="Stop"/>, until the clip has run its
/// length of game time (unless looping), or until the source is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _loop;
    private long _startFrame;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness 0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _volume)
            {
                return;
            }

            _volume = clamped;
            NotifyChanged();
        }
    }

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (value == _loop)
            {
                return;
            }

            _loop = value;
            NotifyChanged();
        }
    }

    /// <summary>Whether the clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Starts the clip from its beginning (again, when it already plays). Without a clip, or on an inactive source, nothing happens.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var system = AudioSystem.Of(Runtime);
        if (IsPlaying)
        {
            system.Stopped(this);
        }

        IsPlaying = true;
        Time = 0f;
        _startFrame = system.FrameCount;
        system.Started(this);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        Time = 0f;
        AudioSystem.Of(Runtime).Stopped(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <inheritdoc />
    protected override void OnDestroy() => Stop();

    internal bool AdvanceAndCheckEnded(float deltaTime, long frame)
    {
        // The frame that called Play counts as its start, however late in the frame it came.
        if (frame <= _startFrame)
        {
            return false;
        }

        var length = Clip?.Length ?? 0f;
        Time += deltaTime;
        if (Time < length)
        {
            return false;
        }

        if (_loop && length > 0f)
        {
            Time %= length;
            return false;
        }

        IsPlaying = false;
        Time = 0f;
        return true;
    }

    private void NotifyChanged()
    {
        if (IsPlaying)
        {
            AudioSystem.Of(Runtime).Output.Update(this);
        }
    }
}
