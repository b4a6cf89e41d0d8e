/*
 * Wave shapes for a layer; Oscillator.Next returns 0 for None.
 */
namespace Kurokage.SoundGen.Dsp;

public enum Waveform
{
    None,
    Square,
    Triangle,
    Saw,
    Sine,
    Noise,
}
