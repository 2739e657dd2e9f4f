/*
 * Synthesises the three background songs and the short jingles as WAV bytes. AddJobs queues the
 * songs; Song lays down drums, a plucked figure and, for style 2, a drone bar by bar, then adds a
 * flute melody made from two random motifs. Jingle plays fixed note tables instead. Both write
 * tunes as scale degrees that Freq turns into hertz, add the notes to one Synth, and call
 * Normalize and then ToWav last.
 */
namespace AssetGen;

/// <summary>Pentatonic loops over taiko patterns, and the three jingles.</summary>
internal static class Music
{
    public const int MusicRate = 22050;

    /// <summary>
    /// Semitones above the root for one octave of a scale; Freq relies on there being exactly five
    /// entries.
    /// </summary>
    private static readonly int[] s_major = [0, 2, 4, 7, 9];
    private static readonly int[] s_yo = [0, 2, 5, 7, 9];
    private static readonly int[] s_in = [0, 1, 5, 7, 8];

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        // Menu: calm, bright, 92 bpm; battle: driving, 132 bpm; boss: dark, heavy, 120 bpm.
        jobs.Add(() => writer.Wav("BGM/tamsel_bgm_menue", Song(92, 12, s_major, 293.66f, "menu", 0)));
        jobs.Add(() => writer.Wav("BGM/tamsel_bgm_battle", Song(132, 18, s_yo, 293.66f, "battle", 1)));
        jobs.Add(() => writer.Wav("BGM/tamsel_bgm_boss", Song(120, 16, s_in, 220f, "boss", 2)));
    }

    /// <summary>
    /// Five degrees make an octave, and Floor keeps negative degrees valid. In s_major, degree 7 is
    /// octave 1, index 2, so 4 + 12 = 16 semitones up; degree -1 is octave -1, index 4, so 9 - 12 =
    /// 3 semitones down.
    /// </summary>
    private static float Freq(float root, int[] scale, int degree)
    {
        int octave = (int)Math.Floor(degree / 5.0);
        int index = degree - octave * 5;
        return root * MathF.Pow(2, (scale[index] + 12 * octave) / 12f);
    }

    /// <summary>
    /// Bars have four beats of four steps: 12 bars at 92 bpm last 12 * 4 * 60 / 92 = 31.3 seconds.
    /// A style other than 0 or 1 takes the last arm of each switch.
    /// </summary>
    private static byte[] Song(float bpm, int bars, int[] scale, float root, string name, int style)
    {
        float beat = 60f / bpm;
        float step = beat / 4;
        var s = new Synth(MusicRate, bars * 4 * beat, wrap: true, Gfx.Seed(name));
        // The order of draws from this generator decides the tune, so an extra call to it changes
        // the notes that follow.
        var random = new Random(Gfx.Seed(name + "melody"));

        // Taiko and rim patterns over sixteen steps; 2 = big stroke, 1 = small, 3 = rim.
        int[][] drums = style switch
        {
            0 => [[2, 0, 0, 0, 3, 0, 0, 0, 1, 0, 1, 0, 3, 0, 0, 0]],
            1 => [[2, 0, 3, 0, 1, 0, 3, 1, 2, 0, 3, 0, 1, 1, 3, 0], [2, 0, 3, 0, 1, 0, 3, 1, 2, 1, 1, 0, 2, 1, 2, 1]],
            _ => [[2, 0, 0, 1, 2, 0, 0, 0, 2, 0, 0, 1, 2, 0, 3, 3], [2, 0, 0, 1, 2, 0, 0, 0, 2, 1, 2, 1, 2, 2, 2, 2]],
        };

        // Chord roots by bar (scale degrees), repeated over the song.
        int[] progression = style switch
        {
            0 => [0, 0, 3, 2, 0, 3, 2, 4, 0, 3, 1, 4],
            1 => [0, 0, 3, 2, 0, 0, 4, 3, 3, 3, 0, 0, 2, 3, 4, 4, 0, 4],
            _ => [0, 0, 1, 0, 3, 3, 1, 4, 0, 0, 1, 0, 3, 2, 1, 4],
        };

        for (int bar = 0; bar < bars; bar++)
        {
            float t0 = bar * 4 * beat;
            // The fourth bar of each group takes the second pattern; the modulo sends style 0,
            // which has a single pattern, back to index 0.
            int[] pattern = drums[(bar % 4 == 3 ? 1 : 0) % drums.Length];
            for (int i = 0; i < 16; i++)
            {
                float t = t0 + i * step;
                switch (pattern[i])
                {
                    case 2:
                        s.Taiko(t, style == 2 ? 0.75f : 0.6f, style == 2 ? 0.8f : 1f);
                        break;
                    case 1:
                        s.Taiko(t, 0.3f, 1.35f, 0.3f);
                        break;
                    case 3:
                        s.Click(t, 0.18f, 1700);
                        break;
                }
            }

            // Shamisen ostinato on eighths around the bar's chord root.
            int chord = progression[bar % progression.Length];
            int[] figure = style switch
            {
                0 => [0, 2, 5, 2, 0, 2, 5, 7],
                1 => [0, 5, 2, 5, 0, 5, 3, 5],
                _ => [0, 0, 5, 0, 1, 0, 5, 3],
            };
            for (int i = 0; i < 8; i++)
            {
                // In odd bars the menu song drops every second eighth, leaving four plucks instead
                // of eight.
                if (style == 0 && i % 2 == 1 && bar % 2 == 1)
                {
                    continue;
                }

                float f = Freq(root / 2, scale, chord + figure[i]);
                s.Pluck(t0 + i * 2 * step, f, beat * 1.5f, style == 0 ? 0.28f : 0.32f, style == 2 ? 0.35f : 0.55f);
            }

            if (style == 2)
            {
                // A low drone under the boss theme.
                s.Tone(t0, 4 * beat, Freq(root / 4, scale, chord), Freq(root / 4, scale, chord), 0.18f, 0.2f, 4 * beat, Wave.Triangle);
            }
        }

        // Flute melody: motif A and B in four-bar phrases (A A' B A), each phrase ending on the tonic.
        int[][] rhythms = [[2, 2, 4, 2, 2, 4], [3, 1, 2, 2, 4, 4], [2, 2, 2, 2, 8], [4, 2, 2, 4, 4], [1, 1, 2, 4, 2, 2, 4]];
        List<(int Step, int Length, int Degree)> Motif(int seedBars)
        {
            var notes = new List<(int, int, int)>();
            int degree = 5 + random.Next(3);
            for (int b = 0; b < seedBars; b++)
            {
                int[] rhythm = rhythms[random.Next(rhythms.Length)];
                int pos = b * 16;
                for (int i = 0; i < rhythm.Length; i++)
                {
                    // Doubling gives lengths in sixteenth steps: 2, 2, 4 becomes 4, 4, 8 and fills
                    // one bar.
                    int len = rhythm[i] * 2;
                    // A random walk of -2 to 2 degrees, as the upper bound of Next is exclusive,
                    // held within 3 to 11.
                    degree = Math.Clamp(degree + random.Next(-2, 3), 3, 11);
                    bool last = b == seedBars - 1 && i == rhythm.Length - 1;
                    if (last)
                    {
                        degree = 5;
                    }

                    // About one note in six becomes a rest; pos still advances below, so later
                    // notes keep their place.
                    if (random.Next(6) != 0 || last)
                    {
                        notes.Add((pos, len, degree));
                    }

                    pos += len;
                    if (pos >= (b + 1) * 16)
                    {
                        break;
                    }
                }
            }

            return notes;
        }

        var a = Motif(4);
        var b2 = Motif(4);
        int phrases = bars / 4;
        // Leftover bars get a phrase of their own: 18 bars give 4 + 1 phrases, and the check below
        // cuts the fifth at step 288.
        for (int p = 0; p < phrases + (bars % 4 > 0 ? 1 : 0); p++)
        {
            var motif = p % 4 == 2 ? b2 : a;
            int shift = p % 4 == 1 ? 1 : 0;
            foreach ((int st, int len, int degree) in motif)
            {
                int absolute = p * 64 + st;
                if (absolute >= bars * 16)
                {
                    continue;
                }

                // The second phrase of each four is raised by one scale degree, except in its last
                // bar, from step 48.
                float f = Freq(root, scale, degree + (st >= 48 ? 0 : shift));
                float amp = style == 2 ? 0.22f : 0.26f;
                s.Flute(absolute * step, f, len * step * 0.95f, amp);
            }
        }

        s.Normalize(0.8f);
        return s.ToWav();
    }

    public static byte[] Jingle(JingleKind kind)
    {
        float root = 293.66f;
        switch (kind)
        {
            // The first flute note falls on the third drum stroke; the last starts at 0.72 and
            // ends at 1.92 seconds, inside the 2.2 second buffer.
            case JingleKind.Start:
            {
                var s = new Synth(MusicRate, 2.2f, false, 11);
                s.Taiko(0, 0.6f);
                s.Taiko(0.18f, 0.6f);
                s.Taiko(0.36f, 0.8f, 0.8f, 1.2f);
                int[] run = [0, 1, 2, 3, 5];
                for (int i = 0; i < run.Length; i++)
                {
                    s.Flute(0.36f + i * 0.09f, Freq(root, s_yo, run[i] + 5), i == run.Length - 1 ? 1.2f : 0.12f, 0.3f);
                }

                s.Bell(0.8f, 587, 1.3f, 0.3f);
                s.Normalize(0.85f);
                return s.ToWav();
            }
            case JingleKind.Win:
            {
                var s = new Synth(MusicRate, 3.6f, false, 12);
                // The loop reads tune and times with one index, so the two arrays must stay equal
                // in length.
                int[] tune = [5, 7, 8, 10, 9, 10];
                float[] times = [0, 0.2f, 0.4f, 0.6f, 1.0f, 1.2f];
                for (int i = 0; i < tune.Length; i++)
                {
                    float len = i == tune.Length - 1 ? 1.8f : 0.22f;
                    s.Flute(times[i], Freq(root, s_major, tune[i]), len, 0.3f);
                    s.Pluck(times[i], Freq(root / 2, s_major, tune[i]), 0.5f, 0.3f, 0.7f);
                }

                foreach (float t in new[] { 0f, 0.4f, 0.6f, 1.2f })
                {
                    s.Taiko(t, 0.55f);
                }

                // 1175 is about 4 * 293.66, the pitch of the final flute note (degree 10), and
                // both start at 1.2 seconds.
                s.Bell(1.2f, 1175, 2.0f, 0.3f);
                s.Normalize(0.85f);
                return s.ToWav();
            }
            // Lose and any other value land here. The falling tune's last note starts at 4 * 0.36
            // = 1.44 seconds, the time shared by the second drum stroke and the low pluck.
            default:
            {
                var s = new Synth(MusicRate, 3.0f, false, 13);
                int[] tune = [7, 6, 5, 3, 2];
                for (int i = 0; i < tune.Length; i++)
                {
                    s.Flute(i * 0.36f, Freq(220, s_in, tune[i]), i == tune.Length - 1 ? 1.4f : 0.34f, 0.3f);
                }

                s.Taiko(0, 0.5f, 0.8f, 1f);
                s.Taiko(1.44f, 0.6f, 0.7f, 1.3f);
                s.Pluck(1.44f, 110, 1.4f, 0.35f, 0.3f);
                s.Normalize(0.8f);
                return s.ToWav();
            }
        }
    }
}
