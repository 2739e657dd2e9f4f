/*
 * Plays background music and sound effects through one manager object. PlayBgmAsync loads a clip
 * and then starts it, cross-fades to it or queues it, depending on which of the two music sources
 * are playing; CrossFade swaps the foreground and background roles when a fade ends and goes on
 * with the queued clip. PlaySeAsync picks an idle pooled source, or a temporary one when forced,
 * and StartSe plays a cached or newly loaded clip on it. CreateInScene must wire the sources
 * before InitForBgm and InitForSe set volumes and looping, and those come before playback.
 */
using Engine;
using Engine.Audio;
using Engine.Tasks;
using Engine.Tweens;
using Tamsel.Common;

namespace Tamsel.Sound;

/// <summary>
/// Background music on two looping sources that cross-fade over one second, with one further
/// track waiting at most, and sound effects on a fixed pool of sources with a cache of loaded clips.
/// </summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    public const float BGM_CROSS_FADE_DURATION = 1.0f;

    /// <summary>How many effects can sound at once without being forced.</summary>
    public const int SE_SOURCE_COUNT = 8;

    /// <summary>
    /// Scales a requested level of 0 to 1 down to the volume given to the sources: level 0.5
    /// becomes 0.3, and full level becomes 0.6.
    /// </summary>
    public readonly float FIXED_VOLUME_RATION = 0.6f;

    private AudioSource _bgmSourceA = null!;
    private AudioSource _bgmSourceB = null!;
    private List<AudioSource> _seSourceList = new();

    private BgmAudioSource _foregroundBgmSource = null!;
    private BgmAudioSource _backgroundBgmSource = null!;
    private bool _isBgmFading;
    private float _bgmVolume;
    private float _seVolume;
    /// <summary>
    /// Keyed by the requested name, compared ordinally, so names that differ only in case are
    /// separate entries.
    /// </summary>
    private Dictionary<string, NamedAudioClip> _cachedSeClip = new(StringComparer.Ordinal);
    /// <summary>
    /// The single waiting track. The manager owns its load until CrossFade takes it, or a newer
    /// request or StopBgm unloads it.
    /// </summary>
    private NamedAudioClip? _playAfterCrossFadeCompleted;

    // The running fade's tweens; StopBgm kills them so a stopped fade cannot swap sources or start
    // the queued track afterwards.
    private Tween? _fadeOut;
    private Tween? _fadeIn;
    /// <summary>
    /// Raised by each new fade and by StopBgm. CrossFade compares it with the number it started
    /// with, so a fade that resumes after a stop ends without touching the sources.
    /// </summary>
    private int _fadeGeneration;

    internal bool isBgmFading => _isBgmFading;

    internal float bgmVolume => _bgmVolume;

    internal float seVolume => _seVolume;

    internal AudioSource foregroundSource => _foregroundBgmSource.source;

    internal AudioSource backgroundSource => _backgroundBgmSource.source;

    internal string? foregroundBgmName => _foregroundBgmSource.bgmName;

    internal string? queuedBgmName => _playAfterCrossFadeCompleted?.clipName;

    internal IReadOnlyList<AudioSource> seSources => _seSourceList;

    internal int cachedSeCount => _cachedSeClip.Count;

    /// <summary>The manager's object with its two music sources and its pool of effect sources.</summary>
    public static SoundManager CreateInScene(int seSourceCount = SE_SOURCE_COUNT)
    {
        var root = new GameObject(nameof(SoundManager));
        var sources = new List<AudioSource>(seSourceCount);
        var bgmA = new GameObject("BgmSourceA", root.Transform).AddComponent<AudioSource>();
        var bgmB = new GameObject("BgmSourceB", root.Transform).AddComponent<AudioSource>();
        for (var i = 0; i < seSourceCount; i++)
        {
            sources.Add(new GameObject("SeSource" + i, root.Transform).AddComponent<AudioSource>());
        }

        var manager = root.AddComponent<SoundManager>();
        manager._bgmSourceA = bgmA;
        manager._bgmSourceB = bgmB;
        manager._seSourceList = sources;
        manager._foregroundBgmSource = new BgmAudioSource(bgmA);
        manager._backgroundBgmSource = new BgmAudioSource(bgmB);
        return manager;
    }

    public void Init(float bgmVolume, float seVolume)
    {
        InitForBgm(bgmVolume);
        InitForSe(seVolume);
    }

    public void InitForBgm(float volume)
    {
        // Only stored here; a source receives it when a track starts or a fade runs.
        _bgmVolume = FIXED_VOLUME_RATION * ClampLevel(volume);
        _bgmSourceA.Loop = true;
        _bgmSourceB.Loop = true;
        // Fresh wrappers hold no clip, so the first request counts as new and source A is the
        // foreground again.
        _foregroundBgmSource = new BgmAudioSource(_bgmSourceA);
        _backgroundBgmSource = new BgmAudioSource(_bgmSourceB);
        _playAfterCrossFadeCompleted = null;
        _isBgmFading = false;
    }

    public void InitForSe(float volume)
    {
        _seVolume = FIXED_VOLUME_RATION * ClampLevel(volume);
        for (var i = 0; i < _seSourceList.Count; i++)
        {
            _seSourceList[i].Loop = false;
        }

        _cachedSeClip = new Dictionary<string, NamedAudioClip>(StringComparer.Ordinal);
    }

    public void PlayBgm(string bgmName) => PlayBgmAsync(bgmName).Forget();

    /// <summary>
    /// Completes once the track has started, been queued or been turned down; it does not wait for
    /// a cross-fade to end. A load that returns no clip leaves the current music as it is.
    /// </summary>
    public async Task PlayBgmAsync(string bgmName)
    {
        var clip = new NamedAudioClip();
        if (!await clip.Load(bgmName))
        {
            return;
        }

        if (!IsAlive(this))
        {
            clip.Unload();
            return;
        }

        // Duplicates are checked after the load, against the state at that moment. While A fades
        // out under B, another request for B is dropped, but one for A is not a duplicate and gets
        // queued, so A comes back after the fade.
        var alreadyPlaying = !_isBgmFading && _foregroundBgmSource.isPlaying && _foregroundBgmSource.bgmName == bgmName;
        var alreadyFadingIn = _isBgmFading && _backgroundBgmSource.bgmName == bgmName;
        var alreadyQueued = _playAfterCrossFadeCompleted?.clipName == bgmName;
        if (alreadyPlaying || alreadyFadingIn || alreadyQueued)
        {
            clip.Unload();
            return;
        }

        // Both sources are busy only during a fade. With A fading to B and C queued, a request for
        // D unloads C and queues D.
        if (_foregroundBgmSource.isPlaying && _backgroundBgmSource.isPlaying)
        {
            _playAfterCrossFadeCompleted?.Unload();
            _playAfterCrossFadeCompleted = clip;
            return;
        }

        if (_foregroundBgmSource.isPlaying)
        {
            PlayBgmWithCrossFade(clip);
            return;
        }

        PlayBgm(clip);
    }

    public void StopBgm()
    {
        // A fade under way ends here too: left running, it would swap the silent sources and fade
        // the next requested track out again.
        _fadeGeneration++;
        _fadeOut?.Kill();
        _fadeIn?.Kill();
        _fadeOut = null;
        _fadeIn = null;
        _isBgmFading = false;

        _foregroundBgmSource.Stop();
        _backgroundBgmSource.Stop();
        _playAfterCrossFadeCompleted?.Unload();
        _playAfterCrossFadeCompleted = null;
    }

    public void SetBgmVolume(float bgmVolume)
    {
        _bgmVolume = FIXED_VOLUME_RATION * ClampLevel(bgmVolume);
        // During a fade the tweens read _bgmVolume on every step and pick the new value up;
        // writing it to the foreground here would make the fading track jump.
        if (!_isBgmFading)
        {
            _foregroundBgmSource.SetVolume(_bgmVolume);
        }
    }

    public void SetSeVolume(float seVolume)
    {
        _seVolume = FIXED_VOLUME_RATION * ClampLevel(seVolume);
    }

    public void PlaySe(string seName, bool playForcibly = false) => PlaySeAsync(seName, playForcibly).Forget();

    public Task PlaySeAsync(string seName, bool playForcibly = false)
    {
        try
        {
            AudioSource? source = null;
            for (var i = 0; i < _seSourceList.Count; i++)
            {
                if (!_seSourceList[i].IsPlaying)
                {
                    source = _seSourceList[i];
                    break;
                }
            }

            TempSeSource? temporary = null;
            if (source is null)
            {
                // With the default pool of eight all busy, a ninth effect is dropped silently
                // unless it is forced.
                if (!playForcibly)
                {
                    return Task.CompletedTask;
                }

                temporary = new TempSeSource(new GameObject("TempSeSource", Transform).AddComponent<AudioSource>());
                source = temporary.source;
                // The cleanup starts before the sound does, so the temporary object is also
                // removed when loading or playing fails.
                DeleteTempSourceOnPlayingFinished(temporary).Forget();
            }

            // A cached effect starts without a task of its own: a battle plays several a second.
            if (_cachedSeClip.TryGetValue(seName, out var named))
            {
                StartSe(source, named, temporary);
                return Task.CompletedTask;
            }

            return LoadAndPlaySe(seName, source, temporary);
        }
        catch (Exception exception)
        {
            // The method is not async, so an exception is turned into a failed task here and
            // callers find it in the same place as a failed load.
            return Task.FromException(exception);
        }
    }

    private async Task LoadAndPlaySe(string seName, AudioSource source, TempSeSource? temporary)
    {
        try
        {
            var named = new NamedAudioClip();
            if (!await named.Load(seName))
            {
                return;
            }

            StartSe(source, KeepInCache(seName, named), null);
        }
        finally
        {
            // Whatever happened, the temporary source learns that its sound has started or never will.
            if (temporary is not null)
            {
                temporary.playAttempted = true;
            }
        }
    }

    private void StartSe(AudioSource source, NamedAudioClip named, TempSeSource? temporary)
    {
        try
        {
            if (!IsAlive(source))
            {
                return;
            }

            source.Clip = named.clip;
            source.Volume = _seVolume;
            source.Play();
        }
        finally
        {
            if (temporary is not null)
            {
                temporary.playAttempted = true;
            }
        }
    }

    public async Task CacheSeClips(IEnumerable<string> seNameList)
    {
        var names = new List<string>();
        foreach (var name in seNameList)
        {
            // Names already cached or repeated in the list are skipped: for a, b, a with b cached,
            // only a is loaded, and once.
            if (!_cachedSeClip.ContainsKey(name) && !names.Contains(name))
            {
                names.Add(name);
            }
        }

        if (names.Count == 0)
        {
            return;
        }

        var clips = new NamedAudioClip[names.Count];
        var loads = new Task<bool>[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            clips[i] = new NamedAudioClip();
            loads[i] = clips[i].Load(names[i]);
        }

        var loaded = await Task.WhenAll(loads);
        for (var i = 0; i < clips.Length; i++)
        {
            if (loaded[i])
            {
                // PlaySeAsync may have cached the same name meanwhile; KeepInCache then unloads
                // this copy. The name is set because Load returned true.
                KeepInCache(clips[i].clipName!, clips[i]);
            }
        }
    }

    public void ClearSeCache()
    {
        foreach (var named in _cachedSeClip.Values)
        {
            named.Unload();
        }

        _cachedSeClip = new Dictionary<string, NamedAudioClip>(StringComparer.Ordinal);
        for (var i = 0; i < _seSourceList.Count; i++)
        {
            if (!_seSourceList[i].IsPlaying)
            {
                _seSourceList[i].Clip = null;
            }
        }

        // The catalogue drops an asset with its last release, so nothing else is left to unload.
    }

    /// <summary>
    /// NaN is caught first because Math.Clamp would pass it through; 1.7 becomes 1 and -0.2 becomes
    /// 0.
    /// </summary>
    private static float ClampLevel(float level) => float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f);

    /// <summary>
    /// Callers that play the clip must use the returned one, since the one passed in may have just
    /// been unloaded.
    /// </summary>
    private NamedAudioClip KeepInCache(string seName, NamedAudioClip named)
    {
        // Two requests for one uncached effect load it twice; the first to finish stays cached
        // and the other load is given back.
        if (_cachedSeClip.TryGetValue(seName, out var cached))
        {
            named.Unload();
            return cached;
        }

        _cachedSeClip[seName] = named;
        return named;
    }

    private void PlayBgm(NamedAudioClip clip)
    {
        _foregroundBgmSource.SetClip(clip);
        _foregroundBgmSource.SetVolume(_bgmVolume);
        _foregroundBgmSource.Play();
    }

    /// <summary>
    /// Nothing can await this async void method, so exceptions must be caught here. CrossFade runs
    /// up to its first await before this returns, so the next request already sees the fade under
    /// way.
    /// </summary>
    private async void PlayBgmWithCrossFade(NamedAudioClip clip)
    {
        try
        {
            await CrossFade(clip);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Music cross-fade");
        }
    }

    private async Task CrossFade(NamedAudioClip clip)
    {
        var generation = ++_fadeGeneration;
        // Each pass is one fade. A queued track starts another pass at once, with _isBgmFading
        // left true in between.
        while (true)
        {
            _isBgmFading = true;
            _backgroundBgmSource.SetClip(clip);
            _backgroundBgmSource.SetVolume(0f);
            _backgroundBgmSource.Play();

            // The tweens must keep to the wrappers they began with, as the fields are swapped when
            // the fade ends.
            var front = _foregroundBgmSource;
            var back = _backgroundBgmSource;
            _fadeOut = Tween.Value(1f, 0f, BGM_CROSS_FADE_DURATION, value => front.SetVolume(_bgmVolume * value)).SetLink(GameObject);
            _fadeIn = Tween.Value(0f, 1f, BGM_CROSS_FADE_DURATION, value => back.SetVolume(_bgmVolume * value)).SetLink(GameObject);
            await _fadeOut;
            await _fadeIn;
            if (generation != _fadeGeneration || !IsAlive(this))
            {
                return;
            }

            _fadeOut = null;
            _fadeIn = null;
            // For a fade from A to B: A is stopped and unloaded, B becomes the foreground, and the
            // source that played A is now the background, which the next pass fills.
            _foregroundBgmSource.Stop();
            (_foregroundBgmSource, _backgroundBgmSource) = (_backgroundBgmSource, _foregroundBgmSource);

            var next = _playAfterCrossFadeCompleted;
            if (next is null)
            {
                _isBgmFading = false;
                return;
            }

            _playAfterCrossFadeCompleted = null;
            clip = next;
        }
    }

    private static async Task DeleteTempSourceOnPlayingFinished(TempSeSource temporary)
    {
        var source = temporary.source;

        // Until its sound has started; a load that fails, or a play that does not start (the
        // object went inactive), would otherwise leave the source waiting for ever.
        await GameTask.WaitUntil(() => source.IsPlaying || temporary.playAttempted || !IsAlive(source));
        if (source.IsPlaying)
        {
            await GameTask.WaitUntil(() => !source.IsPlaying || !IsAlive(source));
        }

        if (IsAlive(source))
        {
            Destroy(source.GameObject);
        }
    }

    /// <summary>
    /// Links a temporary source to its cleanup: the playing side sets playAttempted, and
    /// DeleteTempSourceOnPlayingFinished waits on it.
    /// </summary>
    private sealed class TempSeSource
    {
        public TempSeSource(AudioSource source) => this.source = source;

        public AudioSource source { get; }

        public bool playAttempted { get; set; }
    }
}
