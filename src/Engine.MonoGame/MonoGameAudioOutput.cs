using System.Runtime.InteropServices;
using Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Engine.MonoGame;

/// <summary>
/// Plays the engine's sources through MonoGame: one shared <see cref="SoundEffect"/> per
/// <see cref="AudioClip"/>, one <see cref="SoundEffectInstance"/> per playing source, kept for the
/// clip's next play when the source stops (a battle starts sounds every few frames). The copy of a
/// clip the game has dropped is freed, with its kept instances, the next time a new clip plays. When the
/// sound device cannot be opened the output goes quiet for the rest of the run; the engine goes on
/// timing its sources as usual.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly ClipEffectCache<SoundEffect> _effects = new();
    private readonly Dictionary<AudioSource, Voice> _playing = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> _idle = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _orphans = new();
    private readonly Action<SoundEffect> _release;
    private bool _quiet;

    public MonoGameAudioOutput()
    {
        _release = Release;
    }

    /// <summary>Whether the output gave up on the sound device.</summary>
    public bool IsQuiet => _quiet;

    public void Play(AudioSource source)
    {
        Stop(source);
        if (_quiet || source.Clip is not { } clip || clip.Samples.Length == 0)
        {
            return;
        }

        try
        {
            if (!_effects.TryGet(clip, out var effect))
            {
                // A new clip is the moment the cache grows: free what the game has dropped first.
                _effects.Sweep(_release);
                var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
                effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
                _effects.Add(clip, effect);
            }

            var instance = _idle.TryGetValue(effect, out var idle) && idle.TryPop(out var kept) ? kept : effect.CreateInstance();
            try
            {
                instance.IsLooped = source.Loop;
                instance.Volume = source.Volume;
                instance.Play();
            }
            catch
            {
                instance.Dispose();
                throw;
            }

            _playing.Add(source, new Voice(effect, instance));
        }
        catch (InstancePlayLimitException)
        {
            // Too many voices at once: this one is skipped, the next may play.
        }
        catch (ArgumentException exception)
        {
            // A clip the player cannot take (its sample rate, say) stays silent; the others play.
            Log.Warning($"The clip '{clip.Name}' cannot be played: {exception.Message}");
        }
        catch (Exception exception) when (IsDeviceFailure(exception))
        {
            GoQuiet(exception);
        }
    }

    public void Stop(AudioSource source)
    {
        if (!_playing.Remove(source, out var voice))
        {
            return;
        }

        try
        {
            voice.Instance.Stop();
            if (!_idle.TryGetValue(voice.Effect, out var idle))
            {
                idle = new Stack<SoundEffectInstance>();
                _idle.Add(voice.Effect, idle);
            }

            idle.Push(voice.Instance);
        }
        catch (Exception exception) when (IsDeviceFailure(exception))
        {
            GoQuiet(exception);
        }
    }

    public void Update(AudioSource source)
    {
        if (!_playing.TryGetValue(source, out var voice))
        {
            return;
        }

        var instance = voice.Instance;

        try
        {
            instance.Volume = source.Volume;
            if (instance.IsLooped != source.Loop)
            {
                instance.IsLooped = source.Loop;
            }
        }
        catch (InvalidOperationException)
        {
            // Some players fix the loop flag once playing; the engine still ends the source on time.
        }
        catch (Exception exception) when (IsDeviceFailure(exception))
        {
            GoQuiet(exception);
        }
    }

    public void Dispose()
    {
        DisposeInstances();
        _effects.Clear(_release);
    }

    // A dropped clip can still be sounding when its source was given another clip mid-play.
    private void Release(SoundEffect effect)
    {
        foreach (var (source, voice) in _playing)
        {
            if (ReferenceEquals(voice.Effect, effect))
            {
                _orphans.Add(source);
            }
        }

        foreach (var source in _orphans)
        {
            _playing.Remove(source, out var voice);
            DisposeQuietly(voice.Instance);
        }

        _orphans.Clear();
        if (_idle.Remove(effect, out var idle))
        {
            foreach (var instance in idle)
            {
                DisposeQuietly(instance);
            }
        }

        try
        {
            effect.Dispose();
        }
        catch (Exception)
        {
            // Already broken; nothing more to free.
        }
    }

    // The native library reports a missing device in several ways, depending on when it fails.
    private static bool IsDeviceFailure(Exception exception) => exception is NoAudioHardwareException
        or DllNotFoundException
        or TypeInitializationException
        or EntryPointNotFoundException
        or InvalidOperationException
        or ExternalException;

    private void GoQuiet(Exception exception)
    {
        _quiet = true;
        Log.Warning($"No sound device could be used ({exception.GetType().Name}: {exception.Message}); the game runs without sound.");
        DisposeInstances();
    }

    private void DisposeInstances()
    {
        foreach (var voice in _playing.Values)
        {
            DisposeQuietly(voice.Instance);
        }

        foreach (var idle in _idle.Values)
        {
            foreach (var instance in idle)
            {
                DisposeQuietly(instance);
            }
        }

        _playing.Clear();
        _idle.Clear();
    }

    private static void DisposeQuietly(SoundEffectInstance instance)
    {
        try
        {
            instance.Dispose();
        }
        catch (Exception)
        {
            // Already broken; nothing more to free.
        }
    }

    private readonly record struct Voice(SoundEffect Effect, SoundEffectInstance Instance);
}
