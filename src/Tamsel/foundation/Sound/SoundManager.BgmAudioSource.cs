/*
 * Pairs a music source with the loaded clip it plays, so that the load can be given back when the
 * music stops. SetClip only replaces the reference; Stop is what unloads the clip.
 */
using Engine;
using Engine.Audio;

namespace Tamsel.Sound;

public sealed partial class SoundManager
{
    /// <summary>One music source and the clip it plays.</summary>
    public sealed class BgmAudioSource
    {
        public BgmAudioSource(AudioSource source) => this.source = source;

        public AudioSource source { get; }

        public NamedAudioClip? namedClip { get; private set; }

        public string? bgmName => namedClip?.clipName;

        public bool isPlaying => EngineObject.IsAlive(source) && source.IsPlaying;

        public void SetClip(NamedAudioClip clip)
        {
            namedClip = clip;
            source.Clip = clip.clip;
        }

        public void SetVolume(float volume) => source.Volume = volume;

        public void Play() => source.Play();

        /// <summary>Silences the source and gives its clip back.</summary>
        public void Stop()
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }

            // The source lets go of the clip first, so it does not refer to one already unloaded.
            source.Clip = null;
            namedClip?.Unload();
            namedClip = null;
        }
    }
}
