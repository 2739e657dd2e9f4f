/*
 * Feeds generated wave bytes to the reader and checks the decoded clip's figures, or that
 * unsupported and damaged input throws InvalidDataException.
 */
using Engine.Audio;
using Engine.Tests.Assets;

namespace Engine.Tests.Audio;

public sealed class WavReaderTests
{
    [Theory]
    [InlineData(1, 22050, 11025, 0.5f)]
    [InlineData(2, 44100, 44100, 1f)]
    public void Reads16BitPcm_MonoAndStereo(int channels, int sampleRate, int frames, float length)
    {
        var clip = WavReader.Read(TestFiles.Wav(channels, sampleRate, frames), "se");

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(sampleRate, clip.SampleRate);
        Assert.Equal(frames, clip.FrameCount);
        Assert.Equal(length, clip.Length, 4);
    }

    /// <summary>
    /// Each entry departs from a readable file in one way: sample width, channel count, format tag,
    /// a cut to 40 bytes, or no wave structure.
    /// </summary>
    public static TheoryData<byte[]> BadFiles() => new()
    {
        TestFiles.Wav(1, 22050, 10, bits: 8),
        TestFiles.Wav(3, 22050, 10),
        TestFiles.Wav(1, 22050, 10, format: 3),
        TestFiles.Wav(1, 22050, 10)[..40],
        "not a wave file at all"u8.ToArray(),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void RejectsWhatItCannotPlay(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => WavReader.Read(bytes, "se"));
}
