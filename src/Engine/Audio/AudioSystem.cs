namespace Engine.Audio;

/// <summary>
/// The playing sources of an engine: it moves their play position on with game time in
/// <see cref="FramePhase.Animation"/>, ends clips that ran out and tells the output.
/// </summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    private readonly List<AudioSource> _playing = new();
    private IAudioOutput _output = NullAudioOutput.Instance;

    private AudioSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FrameSlot.Audio, Advance);
    }

    /// <summary>Where sound goes; <see cref="NullAudioOutput"/> until a backend sets its own.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set => _output = value ?? NullAudioOutput.Instance;
    }

    /// <summary>Sources playing now.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>The audio system of <paramref name="runtime"/>, created on first use.</summary>
    public static AudioSystem Of(Runtime runtime) => runtime.GetSystem(static rt => new AudioSystem(rt));

    internal long FrameCount => _runtime.Time.FrameCount;

    internal void Started(AudioSource source)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }

        _output.Play(source);
    }

    internal void Stopped(AudioSource source)
    {
        if (_playing.Remove(source))
        {
            _output.Stop(source);
        }
    }

    private void Advance()
    {
        var deltaTime = _runtime.Time.DeltaTime;
        var frame = _runtime.Time.FrameCount;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (source.AdvanceAndCheckEnded(deltaTime, frame))
            {
                _playing.RemoveAt(i);
                _output.Stop(source);
            }
        }
    }
}
