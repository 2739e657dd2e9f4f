/*
 * Drives SoundManager with a fake asset catalogue and a stepped engine, covering music fades,
 * volumes and the pool of effect sources. Music uses two sources, foreground and background, and
 * one queued name for a request that arrives during a fade. The catalogue's reference counts show
 * whether clips are released when they are no longer needed. Tests of effects mostly cache their
 * clips first, so that PlaySe takes a source within the call.
 */
using Engine;
using Engine.Audio;
using Tamsel.Asset;
using Tamsel.Sound;

namespace Tamsel.Tests.Foundation;

public sealed class SoundManagerTests
{
    private const string A = "BGM/a";
    private const string B = "BGM/b";
    private const string C = "BGM/c";
    private const string D = "BGM/d";
    private const string Se = "SE/tamsel_se_01";

    private readonly TestEngine _engine = new();
    private readonly TestAssets _assets;
    private readonly SoundManager _manager;

    /// <summary>
    /// The catalogue and AssetManager must exist before sounds are requested. Two effect sources
    /// are enough to fill the pool with two calls, and the levels of 0.5 give volumes of 0.3.
    /// </summary>
    public SoundManagerTests()
    {
        _assets = TestAssets.Install(_engine).Sound(A, 5).Sound(B, 5).Sound(C, 5).Sound(D, 5).Sound(Se, 0.5).Sound("SE/tamsel_se_02", 0.5).Sound("SE/tamsel_se_03", 0.5);
        new GameObject("AssetManager").AddComponent<AssetManager>();
        _manager = SoundManager.CreateInScene(seSourceCount: 2);
        _manager.Init(0.5f, 0.5f);
    }

    /// <summary>
    /// How many references are held on a clip: 1 while the manager uses it, 0 once it has let go.
    /// </summary>
    private int Held(string address) => _assets.Catalogue.ReferenceCount<AudioClip>(address);

    /// <summary>Effects whose clips are loaded already start in the call, one source each.</summary>
    private void CacheEffects()
    {
        var cache = _manager.CacheSeClips([Se, "SE/tamsel_se_02"]);
        _engine.StepUntil(() => cache.IsCompleted, 30);
    }

    /// <summary>
    /// Waits until the request has been dealt with, not until the fade is over, so a following call
    /// can land in the middle of a fade.
    /// </summary>
    private void Play(string bgm)
    {
        var request = _manager.PlayBgmAsync(bgm);
        _engine.StepUntil(() => request.IsCompleted, 30);
        Assert.True(request.IsCompletedSuccessfully);
    }

    [Fact]
    public void RequestingThePlayingTrackNeitherRestartsItNorKeepsTheExtraLoad()
    {
        Play(A);
        _engine.StepSeconds(1);
        var time = _manager.foregroundSource.Time;

        Play(A);
        _engine.Step();

        Assert.False(_manager.isBgmFading);
        // Time has moved on from the earlier position, so the track was not started again from
        // zero.
        Assert.True(_manager.foregroundSource.Time > time);
        Assert.Equal(1, Held(A));
    }

    [Fact]
    public void TracksRequestedDuringAFadeQueueOneAndTheLastWins()
    {
        Play(A);
        Play(B);
        Assert.True(_manager.isBgmFading);
        // B is still fading in, so C has to wait in the queue; D then takes its place and C's clip
        // is released at once.
        Play(C);
        Play(D);

        Assert.Equal(D, _manager.queuedBgmName);
        Assert.Equal(0, Held(C));

        // When A has faded out B becomes the foreground, and the queued D starts its own fade in
        // the same go.
        _engine.StepUntil(() => _manager.foregroundBgmName == B, 90);
        Assert.True(_manager.isBgmFading);
        Assert.Equal(0, Held(A));
        // The background source may be in use again for D by now, so the check is just that it no
        // longer plays A.
        Assert.False(_manager.backgroundSource.IsPlaying && _manager.backgroundSource.Clip?.Name == "a");

        _engine.StepUntil(() => !_manager.isBgmFading, 90);
        Assert.Equal(D, _manager.foregroundBgmName);
        Assert.Equal(0.3f, _manager.foregroundSource.Volume, 3);
        Assert.False(_manager.backgroundSource.IsPlaying);
        Assert.Equal(0, Held(B));
    }

    [Fact]
    public void RequestingTheTrackFadingInOrTheQueuedOneChangesNothing()
    {
        Play(A);
        Play(B);
        Play(C);
        Play(B);
        Play(C);

        Assert.Equal(C, _manager.queuedBgmName);
        // Repeating the request for B neither queues it behind C nor leaves a second reference.
        Assert.Equal(1, Held(B));
        Assert.Equal(1, Held(C));
    }

    [Fact]
    public void StopDuringAFadeEndsTheFadeSoTheNextTrackPlaysOn()
    {
        Play(A);
        Play(B);
        Play(C);
        _engine.StepSeconds(0.5);

        _manager.StopBgm();
        Assert.False(_manager.isBgmFading);
        // Stopping releases the track fading out, the one fading in and the queued one alike.
        Assert.Equal(0, Held(A) + Held(B) + Held(C));

        Play(D);
        // Two seconds is longer than the 90 frames the fades above are given, so anything left of
        // the old fade would show up by now.
        _engine.StepSeconds(2);

        Assert.False(_manager.isBgmFading);
        Assert.Equal(D, _manager.foregroundBgmName);
        Assert.True(_manager.foregroundSource.IsPlaying);
        Assert.Equal(0.3f, _manager.foregroundSource.Volume, 3);
        Assert.Null(_manager.queuedBgmName);
    }

    /// <summary>
    /// Levels are held between 0 and 1 before the factor 0.6: 0.8 gives 0.48, 3 counts as 1 and
    /// gives 0.6, while -2 and NaN give 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0.3f, 0.48f)]
    [InlineData(0f, 1f, 0f, 0.6f)]
    [InlineData(1f, 3f, 0.6f, 0.6f)]
    [InlineData(1f, -2f, 0.6f, 0f)]
    [InlineData(1f, float.NaN, 0.6f, 0f)]
    public void MusicVolumeIsSixTenthsOfTheLevelAndStaysInRange(float initial, float changed, float before, float after)
    {
        _manager.InitForBgm(initial);
        Play(A);
        Assert.Equal(before, _manager.foregroundSource.Volume, 3);

        // Reaches the track that is already playing, without a new request.
        _manager.SetBgmVolume(changed);
        Assert.Equal(after, _manager.foregroundSource.Volume, 3);
        Assert.InRange(_manager.bgmVolume, 0f, 0.6f);
    }

    [Fact]
    public void WithEveryPooledSourceBusyOnlyAForcedEffectSoundsOnATemporarySource()
    {
        CacheEffects();
        _manager.PlaySe(Se);
        _manager.PlaySe("SE/tamsel_se_02");
        _engine.Step(2);
        Assert.All(_manager.seSources, s => Assert.True(s.IsPlaying));

        // With both sources busy an ordinary effect is dropped; no extra source is made for it.
        _manager.PlaySe(Se);
        _engine.Step(2);
        Assert.Null(_manager.GameObject.FindDeep("TempSeSource"));

        _manager.PlaySe(Se, playForcibly: true);
        _engine.Step(2);
        var temporary = _manager.GameObject.FindDeep("TempSeSource");
        Assert.NotNull(temporary);
        Assert.True(temporary!.GetComponent<AudioSource>()!.IsPlaying);

        // The clip lasts half a second, so after a full one the temporary source has finished and
        // been removed.
        _engine.StepSeconds(1);
        Assert.Null(_manager.GameObject.FindDeep("TempSeSource"));
    }

    [Fact]
    public void AForcedEffectThatCannotLoadLeavesNoTemporarySource()
    {
        CacheEffects();
        _manager.PlaySe(Se);
        _manager.PlaySe(Se);
        // The pool is full, so a temporary source is made before it is known that the clip cannot
        // load; the failed load must remove it.
        _manager.PlaySe("SE/missing", playForcibly: true);
        _engine.Step();
        Assert.NotNull(_manager.GameObject.FindDeep("TempSeSource"));

        _engine.Step(5);
        Assert.Null(_manager.GameObject.FindDeep("TempSeSource"));
    }

    [Fact]
    public void AForcedEffectWhoseSourceWentInactiveIsRemovedAnyway()
    {
        CacheEffects();
        _manager.PlaySe(Se);
        _manager.PlaySe(Se);
        // This clip is not in the cache, so the source can be switched off while the load is still
        // under way.
        _manager.PlaySe("SE/tamsel_se_03", playForcibly: true);
        var temporary = _manager.GameObject.FindDeep("TempSeSource")!;

        // Inactive, the source cannot start: the clip never plays.
        temporary.SetActive(false);
        _engine.Step(5);

        Assert.Null(_manager.GameObject.FindDeep("TempSeSource"));
    }

    [Fact]
    public void ANewEffectVolumeReachesOnlyLaterEffects()
    {
        CacheEffects();
        _manager.PlaySe(Se);
        _manager.SetSeVolume(1f);
        _manager.PlaySe(Se);
        _engine.Step(2);

        // An effect takes the volume in force when it starts: 0.5 gives 0.3 for the first source,
        // and the second, started after the change to 1, gets 0.6.
        Assert.Equal(0.3f, _manager.seSources[0].Volume, 3);
        Assert.Equal(0.6f, _manager.seSources[1].Volume, 3);
    }

    [Fact]
    public void CachingLoadsEachEffectOnceAndSkipsWhatIsCached()
    {
        var first = _manager.CacheSeClips([Se, "SE/missing", Se]);
        _engine.StepUntil(() => first.IsCompleted, 30);
        // Se is listed twice and the missing clip is left out, so one entry and one reference
        // remain.
        Assert.Equal(1, _manager.cachedSeCount);
        Assert.Equal(1, Held(Se));

        var again = _manager.CacheSeClips([Se]);
        Assert.True(again.IsCompletedSuccessfully);

        _manager.PlaySe(Se);
        _engine.Step(2);
        // Playing from the cache takes no further reference on the clip.
        Assert.Equal(1, Held(Se));
        Assert.True(_manager.seSources[0].IsPlaying);
    }
}
