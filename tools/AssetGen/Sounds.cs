namespace AssetGen;

/// <summary>The sound effects and jingles; music is in <see cref="Music"/>.</summary>
internal static class Sounds
{
    public const int EffectRate = 44100;

    private static readonly (string Name, float Seconds, Action<Synth> Make)[] s_effects =
    [
        // Start a battle: a blade drawn and a bright gong.
        ("01", 1.2f, s => { s.NoiseBurst(0, 0.35f, 0.5f, 0.2f, 0.9f, 0.12f, 0.08f, 0.7f); s.Bell(0.18f, 392, 1.0f, 0.5f); s.Bell(0.18f, 587, 0.9f, 0.25f); s.Taiko(0.18f, 0.6f); }),
        // Positive tap: a rising two-note pluck.
        ("02", 0.35f, s => { s.Pluck(0, 784, 0.3f, 0.7f, 0.7f); s.Pluck(0.05f, 1175, 0.28f, 0.6f, 0.7f); }),
        // Back: a falling soft pluck.
        ("03", 0.35f, s => { s.Pluck(0, 880, 0.3f, 0.6f, 0.6f); s.Pluck(0.06f, 587, 0.28f, 0.6f, 0.5f); }),
        // Select, page, tab: a wood block.
        ("04", 0.15f, s => s.Click(0, 0.8f, 1500)),
        // Refused or disabled: a dull double knock.
        ("05", 0.3f, s => { s.Tone(0, 0.12f, 180, 140, 0.7f, 0.002f, 0.05f, Wave.Triangle); s.Tone(0.1f, 0.14f, 150, 110, 0.7f, 0.002f, 0.06f, Wave.Triangle); }),
        // Power-up and area unlock: a rising sparkle run with a chime on top.
        ("06", 1.16f, s => { float[] notes = [523, 659, 784, 1047, 1319, 1568]; for (int i = 0; i < notes.Length; i++) { s.Pluck(i * 0.07f, notes[i], 0.5f, 0.45f, 0.8f); } s.Bell(0.45f, 1047, 0.7f, 0.35f); s.NoiseBurst(0.4f, 0.6f, 0.15f, 0.9f, 0.5f, 0.01f, 0.2f, 0.9f); }),
        // A reward appears.
        ("07", 0.6f, s => { s.Bell(0, 880, 0.55f, 0.5f); s.Bell(0.08f, 1319, 0.5f, 0.35f); }),
        // A rare reward appears: a longer fanfare of bells.
        ("08", 1.3f, s => { float[] notes = [659, 784, 988, 1319]; for (int i = 0; i < notes.Length; i++) { s.Bell(i * 0.1f, notes[i], 0.9f, 0.4f); } s.Taiko(0, 0.5f, 1.3f); s.NoiseBurst(0.3f, 0.9f, 0.12f, 0.9f, 0.6f, 0.05f, 0.3f, 0.9f); }),
        // Sword hit.
        ("09", 0.3f, s => { s.NoiseBurst(0, 0.12f, 0.7f, 0.9f, 0.3f, 0.001f, 0.03f, 0.6f); s.Tone(0, 0.2f, 2600, 1900, 0.25f, 0.001f, 0.05f); s.Tone(0, 0.15f, 220, 120, 0.5f, 0.001f, 0.04f); }),
        // Throwing-star hit: a short metallic thunk.
        ("10", 0.25f, s => { s.Tone(0, 0.2f, 1800, 1500, 0.35f, 0.001f, 0.04f, Wave.Triangle); s.NoiseBurst(0, 0.06f, 0.5f, 0.8f, 0.4f, 0.001f, 0.015f, 0.5f); s.Tone(0, 0.1f, 300, 160, 0.4f, 0.001f, 0.03f); }),
        // Shield hit: a heavy clang.
        ("10b", 0.5f, s => { s.Bell(0, 310, 0.45f, 0.45f, [1f, 1.47f, 2.09f, 2.56f]); s.Tone(0, 0.25f, 140, 70, 0.6f, 0.001f, 0.06f); s.NoiseBurst(0, 0.08f, 0.5f, 0.7f, 0.3f, 0.001f, 0.02f); }),
        // Air unit's hit: a swoosh into a tap.
        ("11", 0.35f, s => { s.NoiseBurst(0, 0.2f, 0.45f, 0.1f, 0.6f, 0.12f, 0.04f, 0.6f); s.Tone(0.17f, 0.12f, 400, 200, 0.5f, 0.001f, 0.03f); }),
        // Arrow hit: a thwack.
        ("12", 0.3f, s => { s.NoiseBurst(0, 0.05f, 0.6f, 0.95f, 0.5f, 0.001f, 0.01f, 0.7f); s.Tone(0, 0.22f, 520, 300, 0.45f, 0.001f, 0.05f, Wave.Triangle); }),
        // The hit that knocks a unit out: heavier and longer.
        ("13", 0.5f, s => { s.NoiseBurst(0, 0.2f, 0.8f, 0.8f, 0.2f, 0.001f, 0.05f, 0.3f); s.Taiko(0, 0.7f, 1.6f, 0.4f); s.Tone(0, 0.3f, 1400, 600, 0.2f, 0.001f, 0.06f); }),
        // Fort hit: a wooden crunch.
        ("14", 0.45f, s => { s.Taiko(0, 0.7f, 0.8f, 0.4f); s.NoiseBurst(0, 0.25f, 0.5f, 0.5f, 0.1f, 0.001f, 0.06f); s.Click(0.01f, 0.3f, 600); }),
        // Special ready and level-up: a bright rising shimmer.
        ("15", 0.8f, s => { s.Tone(0, 0.5f, 600, 1800, 0.35f, 0.01f, 0.25f, Wave.Triangle); s.Bell(0.3f, 1568, 0.5f, 0.35f); s.Bell(0.38f, 2093, 0.4f, 0.2f); }),
        // Summon: a puff of smoke and a pluck.
        ("16", 0.6f, s => { s.NoiseBurst(0, 0.45f, 0.6f, 0.2f, 0.05f, 0.01f, 0.12f); s.Pluck(0.02f, 659, 0.4f, 0.5f, 0.6f); s.Pluck(0.08f, 988, 0.4f, 0.4f, 0.6f); }),
        // Not possible now: a short low buzz.
        ("17", 0.3f, s => { s.Tone(0, 0.22f, 160, 150, 0.35f, 0.003f, 0.1f, Wave.Square); s.Tone(0, 0.22f, 166, 156, 0.3f, 0.003f, 0.1f, Wave.Square); }),
        // Boss entrance and special start: big taiko roll into a gong.
        ("18b", 1.6f, s => { for (int i = 0; i < 4; i++) { s.Taiko(i * 0.09f, 0.35f + i * 0.1f, 0.9f, 0.3f); } s.Taiko(0.36f, 0.9f, 0.7f, 1.0f); s.Bell(0.36f, 110, 1.2f, 0.55f, [1f, 1.52f, 2.31f, 2.94f, 3.7f]); s.NoiseBurst(0.36f, 1.0f, 0.2f, 0.4f, 0.1f, 0.01f, 0.35f); }),
        // A unit goes down: a poof.
        ("19", 0.5f, s => { s.NoiseBurst(0, 0.45f, 0.7f, 0.5f, 0.05f, 0.004f, 0.1f); s.Tone(0, 0.25f, 500, 150, 0.3f, 0.002f, 0.07f); }),
        // Special 1 (sword wave): a long slash and a boom.
        ("20", 1.4f, s => { s.NoiseBurst(0, 0.4f, 0.7f, 0.2f, 0.95f, 0.2f, 0.08f, 0.6f); s.Taiko(0.3f, 0.9f, 0.8f, 1.0f); s.Tone(0.3f, 0.6f, 2400, 1200, 0.2f, 0.001f, 0.15f); }),
        // Special 2 (star storm): many stars whizzing.
        ("21", 1.4f, s => { for (int i = 0; i < 12; i++) { float t = i * 0.08f; s.NoiseBurst(t, 0.15f, 0.35f, 0.3f, 0.9f, 0.05f, 0.03f, 0.7f); s.Tone(t + 0.1f, 0.1f, 1900 + i * 40, 1500, 0.2f, 0.001f, 0.03f, Wave.Triangle); } }),
        // Special 3 (poison cloud): a bubbling hiss.
        ("22", 1.6f, s => { s.NoiseBurst(0, 1.5f, 0.5f, 0.1f, 0.3f, 0.2f, 0.7f); for (int i = 0; i < 10; i++) { s.Tone(0.1f + i * 0.12f, 0.1f, 300 + (i * 73 % 5) * 60, 600, 0.25f, 0.005f, 0.04f); } }),
        // Special 5 (power-up for all): a rising choir-like chord.
        ("23", 1.8f, s => { float[] notes = [392, 494, 587, 784]; foreach (float f in notes) { s.Tone(0, 1.7f, f * 0.8f, f, 0.22f, 0.3f, 0.9f, Wave.Triangle, 0.006f); } s.Bell(0.9f, 1568, 0.8f, 0.3f); }),
        // Special 4 (arrow rain): volleys of whistles and thuds.
        ("24", 1.6f, s => { for (int i = 0; i < 8; i++) { float t = i * 0.1f; s.Tone(t, 0.3f, 2800, 900, 0.18f, 0.01f, 0.1f); s.NoiseBurst(t + 0.3f, 0.06f, 0.5f, 0.9f, 0.4f, 0.001f, 0.015f, 0.6f); } }),
        // Special 6 (fire blast): an explosion with crackle.
        ("25", 1.6f, s => { s.Taiko(0, 1f, 0.6f, 1.2f); s.NoiseBurst(0, 1.4f, 0.8f, 0.6f, 0.05f, 0.005f, 0.4f); for (int i = 0; i < 14; i++) { s.Click(0.2f + i * 0.07f, 0.15f, 900 + (i * 97 % 7) * 150); } }),
        // Special 7 (scroll spell): thunder from the sky.
        ("26", 1.6f, s => { s.NoiseBurst(0, 0.15f, 0.9f, 0.95f, 0.6f, 0.001f, 0.04f, 0.3f); s.NoiseBurst(0.05f, 1.5f, 0.7f, 0.25f, 0.04f, 0.01f, 0.5f); s.Taiko(0.05f, 0.8f, 0.55f, 1.2f); }),
        // A fort is below half: a warning bell struck twice.
        ("27", 1.0f, s => { s.Bell(0, 740, 0.45f, 0.5f, [1f, 2.4f, 3.9f]); s.Bell(0.25f, 740, 0.7f, 0.5f, [1f, 2.4f, 3.9f]); }),
        // Game over: a fort collapsing.
        ("28", 2.0f, s => { s.Taiko(0, 1f, 0.55f, 1.4f); s.NoiseBurst(0, 1.9f, 0.8f, 0.4f, 0.03f, 0.02f, 0.6f); for (int i = 0; i < 10; i++) { s.Click(0.15f + i * 0.13f, 0.25f, 400 + (i * 53 % 6) * 90); } }),
    ];

    public static IEnumerable<string> EffectNames => s_effects.Select(e => e.Name);

    public static void AddJobs(List<Action> jobs, AssetWriter writer)
    {
        Music.AddJobs(jobs, writer);
        foreach ((string name, float seconds, Action<Synth> make) in s_effects)
        {
            jobs.Add(() =>
            {
                var synth = new Synth(EffectRate, seconds, wrap: false, Gfx.Seed("se" + name));
                make(synth);
                synth.Normalize(0.85f);
                writer.Wav("SE/tamsel_se_" + name, synth.ToWav());
            });
        }

        jobs.Add(() => writer.Wav("JINGLE/tamsel_jingle_start", Music.Jingle(JingleKind.Start)));
        jobs.Add(() => writer.Wav("JINGLE/tamsel_jingle_win", Music.Jingle(JingleKind.Win)));
        jobs.Add(() => writer.Wav("JINGLE/tamsel_jingle_lose", Music.Jingle(JingleKind.Lose)));
    }
}
