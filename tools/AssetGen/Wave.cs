/*
 * Selects the oscillator shape in Synth.Tone, whose default is Sine.
 */
namespace AssetGen;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
