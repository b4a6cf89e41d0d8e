namespace Kurokage.SoundGen.Dsp;

/// <summary>
/// One band-limited voice oscillator. Square and saw edges are smoothed with polynomial steps (polyBLEP) so
/// high notes do not fold back into the audible range at our low sample rate. Noise is sample-and-hold at
/// sixteen values per period, so its frequency sets its brightness, as in classic effect generators.
/// </summary>
public sealed class Oscillator(Rng noiseSource)
{
    private double _phase;
    private double _noiseClock;
    private double _noise;

    public double Phase
    {
        get => _phase;
        set => _phase = value - Math.Floor(value);
    }

    public double Next(Waveform wave, double hz, double duty)
    {
        var dt = Math.Clamp(hz / AudioFormat.SampleRate, 0.0, 0.5);
        var value = wave switch
        {
            Waveform.Square => Square(_phase, dt, duty),
            Waveform.Triangle => _phase < 0.5 ? 4.0 * _phase - 1.0 : 3.0 - 4.0 * _phase,
            Waveform.Saw => 2.0 * _phase - 1.0 - PolyBlep(_phase, dt),
            Waveform.Sine => DetMath.Sin(DetMath.TwoPi * _phase),
            Waveform.Noise => _noise,
            _ => 0.0,
        };
        _phase += dt;
        if (_phase >= 1.0)
        {
            _phase -= 1.0;
        }

        if (wave == Waveform.Noise)
        {
            _noiseClock += dt * 16.0;
            if (_noiseClock >= 1.0)
            {
                _noiseClock -= Math.Floor(_noiseClock);
                _noise = noiseSource.NextSigned();
            }
        }

        return value;
    }

    private static double Square(double phase, double dt, double duty)
    {
        var value = phase < duty ? 1.0 : -1.0;
        var fall = phase - duty;
        if (fall < 0)
        {
            fall += 1.0;
        }

        return value + PolyBlep(phase, dt) - PolyBlep(fall, dt);
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }

        return 0;
    }
}
