namespace Engine.Audio;

/// <summary>An output for machines without a sound device (and for tests): it plays nothing.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    /// <summary>The shared instance.</summary>
    public static NullAudioOutput Instance { get; } = new();

    /// <inheritdoc />
    public void Play(AudioSource source)
    {
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
    }

    /// <inheritdoc />
    public void Update(AudioSource source)
    {
    }
}
