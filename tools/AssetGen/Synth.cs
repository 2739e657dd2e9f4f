/*
 * Mixes sounds as floats in one shared buffer and encodes the result as a WAV. The instruments
 * reach the buffer through Tone, NoiseBurst or Pluck, whose samples Add sums, so notes may overlap
 * in time. Noise draws from one seeded generator, so reordering calls that use it changes the
 * output even with the same seed. Normalize rewrites the whole buffer, so it belongs after the
 * last instrument and before ToWav, which clips what exceeds full scale.
 */
namespace AssetGen;

/// <summary>
/// A mono mixing buffer with the few instruments the game's sounds are made of. A looping buffer
/// wraps every write past its end to the start, so a tail that rings over the loop point is heard
/// at the beginning and the loop joins without a step.
/// </summary>
internal sealed class Synth
{
    private readonly float[] _buffer;
    private readonly bool _wrap;
    private readonly Random _random;

    public Synth(int sampleRate, float seconds, bool wrap, int seed)
    {
        SampleRate = sampleRate;
        _buffer = new float[(int)Math.Round(seconds * sampleRate)];
        _wrap = wrap;
        _random = new Random(seed);
    }

    public int SampleRate { get; }

    public int Length => _buffer.Length;

    /// <summary>
    /// This is the live array, not a copy: a write through it changes the mix.
    /// </summary>
    public float[] Samples => _buffer;

    /// <summary>
    /// With 1000 samples, index 1005 lands on 5 when wrapping and is dropped otherwise. The
    /// remainder keeps its sign in C#, so a negative index is dropped in both modes.
    /// </summary>
    private void Add(int index, float value)
    {
        if (_wrap)
        {
            index %= _buffer.Length;
        }
        else if (index >= _buffer.Length)
        {
            return;
        }

        if (index >= 0)
        {
            _buffer[index] += value;
        }
    }

    public float Noise() => (float)(_random.NextDouble() * 2 - 1);

    /// <summary>An oscillator gliding from f0 to f1 (exponentially) with a percussive envelope.</summary>
    public void Tone(float start, float duration, float f0, float f1, float amp, float attack = 0.005f, float decay = 0.2f,
        Wave wave = Wave.Sine, float vibrato = 0)
    {
        int s0 = (int)(start * SampleRate), n = (int)(duration * SampleRate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float u = n > 1 ? i / (float)(n - 1) : 0;
            // Equal steps of u multiply the frequency by equal ratios: from 95 to 48 Hz the
            // midpoint is about 67.5 Hz, not 71.5. The division needs a nonzero f0.
            double f = f0 * Math.Pow(f1 / f0, u);
            if (vibrato > 0 && t > 0.12f)
            {
                f *= 1 + vibrato * Math.Sin(2 * Math.PI * 5.2 * t);
            }

            // Phase is summed in cycles, sample by sample, so a changing frequency bends the wave
            // without a jump. Only its fraction selects the point in the wave.
            phase += f / SampleRate;
            float env = Envelope(t, duration, attack, decay);
            float p = (float)(phase - Math.Floor(phase));
            // Square and saw peak at 0.6, triangle and sine at 1, so equal amp values do not mean
            // equal peaks.
            float v = wave switch
            {
                Wave.Square => p < 0.5f ? 0.6f : -0.6f,
                Wave.Saw => (2 * p - 1) * 0.6f,
                Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
                _ => MathF.Sin(2 * MathF.PI * p),
            };
            Add(s0 + i, v * env * amp);
        }
    }

    /// <summary>Filtered noise: low-pass coefficient lp (0..1, higher is brighter), optional high-pass.</summary>
    public void NoiseBurst(float start, float duration, float amp, float lp0, float lp1, float attack = 0.002f, float decay = 0.1f, float hp = 0f)
    {
        int s0 = (int)(start * SampleRate), n = (int)(duration * SampleRate);
        float low = 0, high = 0, prev = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float u = n > 1 ? i / (float)(n - 1) : 0;
            float a = lp0 + (lp1 - lp0) * u;
            // Each sample moves low by the fraction a towards fresh noise: 1 passes the noise
            // unchanged, values near 0 barely follow it.
            low += a * (Noise() - low);
            float v = low;
            if (hp > 0)
            {
                // Only changes in v feed high; under a steady input it shrinks by the factor hp
                // each sample. An hp nearer 1 therefore keeps more of the low end.
                high = hp * (high + v - prev);
                prev = v;
                v = high;
            }

            Add(s0 + i, v * Envelope(t, duration, attack, decay) * amp);
        }
    }

    /// <summary>A plucked string (Karplus-Strong), the shamisen-like voice.</summary>
    public void Pluck(float start, float freq, float duration, float amp, float brightness = 0.5f)
    {
        // The delay length sets the pitch, in whole samples: 440 Hz at a rate of 44100 gives 100
        // samples, so 441 Hz sounds.
        int period = Math.Max(2, (int)Math.Round(SampleRate / freq));
        var line = new float[period];
        for (int i = 0; i < period; i++)
        {
            line[i] = Noise();
        }

        int s0 = (int)(start * SampleRate), n = (int)(duration * SampleRate);
        // Brightness 0 averages two neighbouring samples equally, which dulls the string fastest;
        // 1 keeps 99.5% of the current one.
        float damp = 0.5f + 0.495f * brightness;
        int idx = 0;
        float twang = 0;
        for (int i = 0; i < n; i++)
        {
            float cur = line[idx];
            float next = line[(idx + 1) % period];
            // The sample is written back for the next pass round the line; the factor 0.996 makes
            // the string die away even at full brightness.
            line[idx] = (cur * damp + next * (1 - damp)) * 0.996f;
            idx = (idx + 1) % period;
            twang = i < SampleRate * 0.004f ? 1 : twang * 0.9995f;
            // The last 200 samples ramp down to 1/200, so a string still ringing does not end in a
            // click.
            float fade = i > n - 200 ? (n - i) / 200f : 1;
            Add(s0 + i, cur * amp * fade);
        }
    }

    /// <summary>A breathy flute note with delayed vibrato.</summary>
    public void Flute(float start, float freq, float duration, float amp)
    {
        Tone(start, duration, freq, freq, amp, 0.05f, duration * 0.5f, Wave.Sine, 0.012f);
        Tone(start, duration, freq * 2, freq * 2, amp * 0.18f, 0.06f, duration * 0.4f, Wave.Sine, 0.012f);
        Tone(start, duration, freq * 3, freq * 3, amp * 0.06f, 0.06f, duration * 0.3f);
        NoiseBurst(start, duration, amp * 0.12f, 0.35f, 0.2f, 0.04f, duration * 0.5f, 0.8f);
    }

    /// <summary>A taiko stroke: a falling low sine with a skin slap.</summary>
    public void Taiko(float start, float amp, float pitch = 1f, float length = 0.6f)
    {
        Tone(start, length, 95 * pitch, 48 * pitch, amp, 0.002f, length * 0.35f);
        Tone(start, length * 0.5f, 190 * pitch, 120 * pitch, amp * 0.25f, 0.002f, length * 0.12f);
        NoiseBurst(start, 0.05f, amp * 0.5f, 0.5f, 0.15f, 0.001f, 0.02f);
    }

    /// <summary>The rim of a small drum or a wood block.</summary>
    public void Click(float start, float amp, float freq = 1800)
    {
        Tone(start, 0.06f, freq, freq * 0.8f, amp, 0.001f, 0.015f);
        NoiseBurst(start, 0.03f, amp * 0.4f, 0.9f, 0.6f, 0.001f, 0.008f, 0.9f);
    }

    /// <summary>A bell or gong: inharmonic partials with long decay.</summary>
    public void Bell(float start, float freq, float duration, float amp, float[]? ratios = null)
    {
        ratios ??= [1f, 2.01f, 2.76f, 4.07f, 5.43f];
        for (int i = 0; i < ratios.Length; i++)
        {
            // Higher partials are quieter and shorter: the second has amp / 1.9 and a decay of
            // about 0.23 of the duration, against 0.35 for the first.
            Tone(start, duration, freq * ratios[i], freq * ratios[i] * 0.998f, amp / (1 + i * 0.9f), 0.002f, duration * (0.35f / (1 + i * 0.5f)));
        }
    }

    /// <summary>
    /// Multiplies a linear rise, an exponential fall that starts when the attack ends, and a linear
    /// release over the last 10 ms. With attack 0.005 and decay 0.2, the level at 0.205 s is about
    /// 0.37, if the release has not begun.
    /// </summary>
    private static float Envelope(float t, float duration, float attack, float decay)
    {
        float a = attack > 0 ? Math.Min(1, t / attack) : 1;
        float d = decay > 0 ? MathF.Exp(-(t - attack) / decay) : 1;
        // Before the attack ends the exponent is positive and would lift the level above the ramp.
        if (t < attack)
        {
            d = 1;
        }

        float release = Math.Min(1, Math.Max(0, (duration - t) / 0.01f));
        return a * d * release;
    }

    /// <summary>Soft-limits and scales the mix so its peak sits at <paramref name="peak"/> of full scale.</summary>
    public void Normalize(float peak = 0.89f)
    {
        float max = 0;
        for (int i = 0; i < _buffer.Length; i++)
        {
            // Tanh leaves quiet samples nearly unchanged and bends loud ones: 1.0 becomes about
            // 0.69, and no result exceeds 1 / 1.2. The peak is measured after this bending.
            _buffer[i] = MathF.Tanh(_buffer[i] * 1.2f) / 1.2f;
            max = Math.Max(max, MathF.Abs(_buffer[i]));
        }

        // A silent buffer has no peak to divide by, so it stays silent.
        if (max <= 0)
        {
            return;
        }

        float g = peak / max;
        for (int i = 0; i < _buffer.Length; i++)
        {
            _buffer[i] *= g;
        }
    }

    /// <summary>16-bit PCM mono WAV.</summary>
    public byte[] ToWav()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        int bytes = _buffer.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: a 44-byte header less 8, plus the
        // samples.
        w.Write(36 + bytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (float s in _buffer)
        {
            // Clamping comes before the cast, since a value beyond the 16-bit range would not
            // survive it.
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
        }

        w.Flush();
        return stream.ToArray();
    }
}
