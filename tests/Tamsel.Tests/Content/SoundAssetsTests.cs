/*
 * Reads the generated WAV files from the repository's assets folder and judges them by their
 * sample values. SoundAddresses and LoopAddresses supply the file names, and Pcm.Read turns each
 * file into mono samples. All sounds are checked for format, loudness and clipping; the music
 * tracks, which are in both lists, are also checked for length and for the step from their last
 * sample back to the first.
 */
namespace Tamsel.Tests.Content;

/// <summary>
/// Measures the generated sounds instead of listening to them: every file is audible, none is
/// clipped, and the music loops join without a click.
/// </summary>
public sealed class SoundAssetsTests
{
    private static readonly string s_assets = FindAssets();

    public static TheoryData<string> SoundAddresses()
    {
        var data = new TheoryData<string>();
        for (int i = 1; i <= 28; i++)
        {
            // Number 18 exists in the list only as 18b, added below, while 10 is listed both plain
            // and as 10b.
            if (i != 18)
            {
                data.Add($"SE/tamsel_se_{i:00}");
            }
        }

        data.Add("SE/tamsel_se_10b");
        data.Add("SE/tamsel_se_18b");
        foreach (string name in new[] { "start", "win", "lose" })
        {
            data.Add("JINGLE/tamsel_jingle_" + name);
        }

        foreach (string address in LoopAddresses())
        {
            data.Add(address);
        }

        return data;
    }

    public static TheoryData<string> LoopAddresses() =>
        new("BGM/tamsel_bgm_menue", "BGM/tamsel_bgm_battle", "BGM/tamsel_bgm_boss");

    [Theory]
    [MemberData(nameof(SoundAddresses))]
    public void Sound_IsAudible16BitPcmWithoutClipping(string address)
    {
        Pcm pcm = Pcm.Read(Path.Combine(s_assets, address + ".wav"));

        Assert.Equal(16, pcm.BitsPerSample);
        Assert.Contains(pcm.SampleRate, new[] { 22050, 44100 });
        // The cast to int matters: Math.Abs on the short -32768 would throw, as +32768 does not
        // fit a short. Dividing by 32768 brings the peak into the range 0 to 1.
        double peak = pcm.Samples.Max(s => Math.Abs((int)s)) / 32768.0;
        // The RMS takes in the whole file, so a single loud click in near silence passes the peak
        // check but fails this one.
        double rms = Math.Sqrt(pcm.Samples.Average(s => (double)s * s)) / 32768.0;
        Assert.True(peak > 0.25, $"{address}: peak {peak:F3} is too quiet");
        Assert.True(rms > 0.02, $"{address}: RMS {rms:F4} is too quiet");

        int run = 0, longest = 0;
        foreach (short s in pcm.Samples)
        {
            // A quieter sample resets the run. Two samples in a row at 32700 or above are accepted
            // as a natural peak; the third fails.
            run = Math.Abs((int)s) >= 32700 ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        Assert.True(longest < 3, $"{address}: {longest} samples in a row at full scale");
    }

    [Theory]
    [MemberData(nameof(LoopAddresses))]
    public void Music_LoopsForHalfAMinuteAndJoinsWithoutAClick(string address)
    {
        Pcm pcm = Pcm.Read(Path.Combine(s_assets, address + ".wav"));
        short[] s = pcm.Samples;

        Assert.True(s.Length >= pcm.SampleRate * 30, $"{address}: {s.Length / (double)pcm.SampleRate:F1} s is shorter than 30 s");

        // The step across the seam must look like any other step of the file, not like a cut.
        int[] steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
        {
            // The difference is computed as int, so even the largest step, 32767 to -32768, fits
            // as 65535.
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        }

        Array.Sort(steps);
        // In the sorted steps this is the 99th percentile: of 1000 steps it takes index 990,
        // leaving out the few largest.
        int typical = steps[(int)(steps.Length * 0.99)];
        int seam = Math.Abs(s[0] - s[^1]);
        // The floor of 200 keeps a very smooth track, whose typical step is tiny, from failing
        // over a small seam.
        Assert.True(seam <= Math.Max(typical, 200), $"{address}: seam step {seam} above the 99th percentile step {typical}");
    }

    /// <summary>
    /// Walks up from the test's output folder to the first folder that holds Tamsel.sln, and throws
    /// once the root is passed.
    /// </summary>
    private static string FindAssets()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tamsel.sln")))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }

        throw new DirectoryNotFoundException("no Tamsel.sln above " + AppContext.BaseDirectory);
    }

    private sealed record Pcm(int SampleRate, int BitsPerSample, short[] Samples)
    {
        /// <summary>Reads a PCM WAV, mixing channels down to mono.</summary>
        public static Pcm Read(string path)
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            Assert.Equal("RIFF", new string(reader.ReadChars(4)));
            reader.ReadInt32();
            Assert.Equal("WAVE", new string(reader.ReadChars(4)));
            int rate = 0, bits = 0, channels = 0;
            // Chunks are read in file order until the data chunk, which ends the search; later
            // chunks are not looked at.
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                string id = new(reader.ReadChars(4));
                int size = reader.ReadInt32();
                if (id == "fmt ")
                {
                    // Format tag 1 is uncompressed PCM.
                    Assert.Equal(1, reader.ReadInt16());
                    channels = reader.ReadInt16();
                    rate = reader.ReadInt32();
                    reader.ReadInt32();
                    reader.ReadInt16();
                    bits = reader.ReadInt16();
                    // The fields read so far take 16 bytes; a longer chunk, say 18, leaves 2 to
                    // skip.
                    reader.ReadBytes(size - 16);
                }
                else if (id == "data")
                {
                    // bits is still 0 if no fmt chunk came first, so this also guards the division
                    // by channels below.
                    Assert.Equal(16, bits);
                    // Each sample takes 2 bytes: 8000 bytes in stereo are 2000 frames.
                    int frames = size / 2 / channels;
                    var samples = new short[frames];
                    for (int i = 0; i < frames; i++)
                    {
                        int sum = 0;
                        for (int c = 0; c < channels; c++)
                        {
                            sum += reader.ReadInt16();
                        }

                        // The channels are summed as int and then averaged, so the result fits a
                        // short again.
                        samples[i] = (short)(sum / channels);
                    }

                    return new Pcm(rate, bits, samples);
                }
                else
                {
                    // RIFF pads chunks to an even length: a chunk of 5 bytes takes up 6, and
                    // without the extra byte the next id would be misread.
                    reader.ReadBytes(size + (size & 1));
                }
            }

            throw new InvalidDataException(path + " has no data chunk");
        }
    }
}
