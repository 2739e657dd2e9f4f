/*
 * Checks how an audio source starts, runs out and is cut off, by stepping a headless host instead
 * of playing sound. Each test creates the host first, because game objects are built without
 * naming a runtime.
 */
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static AudioClip Clip(float seconds) => new("se", new short[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// The clip is 0.5 s, that is 500 samples at 1000 Hz, and a frame is 1/60 s. It therefore still
    /// plays after 29 frames and has ended after 30, while a looping source outlasts four clip
    /// lengths.
    /// </summary>
    [Theory]
    [InlineData(false, 29, true)]
    [InlineData(false, 30, false)]
    [InlineData(true, 120, true)]
    public void IsPlaying_FromTheFramePlayIsCalled_UntilTheClipEndsUnlessLooping(bool loop, int frames, bool expected)
    {
        var host = new HeadlessHost();
        var source = new GameObject("se").AddComponent<AudioSource>();
        source.Clip = Clip(0.5f);
        source.Loop = loop;
        host.Step();

        source.Play();
        Assert.True(source.IsPlaying);
        host.Step(frames);

        Assert.Equal(expected, source.IsPlaying);
    }

    [Fact]
    public void VolumeIsClamped_AndStopOrDisableEndsPlay()
    {
        var host = new HeadlessHost();
        var gameObject = new GameObject("bgm");
        var source = gameObject.AddComponent<AudioSource>();
        source.Clip = Clip(10f);

        source.Volume = 1.5f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -2f;
        Assert.Equal(0f, source.Volume);

        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        source.Play();
        gameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.Of(host.Runtime).PlayingCount);
    }
}
