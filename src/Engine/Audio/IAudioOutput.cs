namespace Engine.Audio;

/// <summary>
/// The sound device seam. The engine decides what plays and for how long (in game time); an
/// output only makes it audible. Calls come on the main thread.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="source"/>'s clip from its beginning, with its volume and loop flag.</summary>
    void Play(AudioSource source);

    /// <summary>Stops <paramref name="source"/>.</summary>
    void Stop(AudioSource source);

    /// <summary>The volume or loop flag of a playing <paramref name="source"/> changed.</summary>
    void Update(AudioSource source);
}
