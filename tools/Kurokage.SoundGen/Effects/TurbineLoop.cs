using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Effects;

/// <summary>
/// The floating vehicle's engine: a hum, a wobbling whine and rushing air, built to be exactly periodic in
/// two seconds. Every tone and modulator is a whole number of cycles per loop (multiples of 0.5 Hz) and is
/// computed from time directly, and the air is noise filtered around the loop as a circle, so sample 0
/// follows the last sample as naturally as any other pair.
/// </summary>
public static class TurbineLoop
{
    public const int Length = 2 * AudioFormat.SampleRate;

    public static double[] Render()
    {
        var tone = new Oscillator(new Rng(18));
        var air = new Rng(19);
        var signal = new double[Length];
        for (var i = 0; i < Length; i++)
        {
            var t = (double)i / AudioFormat.SampleRate;
            var wobble = 0.6 * DetMath.SinTurns(3.0 * t);
            var throb = 1.0 - 0.3 * (0.5 + 0.5 * DetMath.SinTurns(12.0 * t));
            var hum = At(tone, Waveform.Square, 55.0, 55.0 * t);
            var whine = At(tone, Waveform.Saw, 880.0, 880.0 * t + wobble);
            var overtone = At(tone, Waveform.Sine, 1320.0, 1320.0 * t + 1.5 * wobble);
            signal[i] = 0.3 * hum + throb * (0.3 * whine + 0.15 * overtone + 0.6 * air.NextSigned());
        }

        var darkened = CircularFilter(signal, FilterMode.LowPass, 2600, 0.2);
        return CircularFilter(darkened, FilterMode.HighPass, 40, 0);
    }

    private static double At(Oscillator oscillator, Waveform wave, double hz, double phase)
    {
        oscillator.Phase = phase;
        return oscillator.Next(wave, hz, 0.5);
    }

    private static double[] CircularFilter(double[] signal, FilterMode mode, double hz, double resonance)
    {
        var filter = new StateVariableFilter();
        filter.Tune(hz, resonance);
        var output = new double[signal.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < signal.Length; i++)
            {
                output[i] = filter.Process(signal[i], mode);
            }
        }

        return output;
    }
}
