namespace Kurokage.SoundGen.Dsp;

/// <summary>
/// Two-pole state-variable filter in the zero-delay (trapezoidal) form: stable at any cutoff and
/// resonance, so cutoff sweeps in effects and instruments cannot blow up.
/// </summary>
public sealed class StateVariableFilter
{
    private double _ic1;
    private double _ic2;
    private double _a1 = 1;
    private double _a2;
    private double _a3;
    private double _k = 2;

    /// <param name="hz">Cutoff, clamped to the usable band.</param>
    /// <param name="resonance">0 (none) to just below 1 (ringing).</param>
    public void Tune(double hz, double resonance)
    {
        var cutoff = Math.Clamp(hz, 10.0, AudioFormat.SampleRate * 0.45);
        var g = DetMath.Tan(DetMath.Pi * cutoff / AudioFormat.SampleRate);
        _k = 2.0 - 2.0 * Math.Clamp(resonance, 0.0, 0.98);
        _a1 = 1.0 / (1.0 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public double Process(double input, FilterMode mode)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2.0 * v1 - _ic1;
        _ic2 = 2.0 * v2 - _ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            FilterMode.HighPass => input - _k * v1 - v2,
            _ => input,
        };
    }
}
