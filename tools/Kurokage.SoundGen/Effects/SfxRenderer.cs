/*
 * Turns SfxPatch layers into one buffer of mono samples. Render sizes the buffer for the layer
 * that ends last, then RenderLayer adds each layer at its own offset. Within a layer the signal
 * runs from oscillator through low-pass, high-pass, envelope, tremolo and gain to the optional
 * flanger. Oscillator and filter state is created per layer, so layers do not affect one another.
 * The sum is not limited here and may exceed ±1.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Effects;

/// <summary>Renders the layers of a sound effect and mixes them.</summary>
public static class SfxRenderer
{
    // Pitch, filters and modulators move at this many samples per step; fast enough to be inaudible.
    private const int ControlInterval = 8;

    public static double[] Render(IReadOnlyList<SfxPatch> layers)
    {
        // With no layers this stays 0, and the result is a single silent sample.
        var end = 0.0;
        foreach (var layer in layers)
        {
            end = Math.Max(end, layer.End);
        }

        var mix = new double[(int)Math.Ceiling(end * AudioFormat.SampleRate) + 1];
        foreach (var layer in layers)
        {
            RenderLayer(layer, mix);
        }

        return mix;
    }

    private static void RenderLayer(SfxPatch p, double[] mix)
    {
        var oscillator = new Oscillator(new Rng(p.Seed));
        var lowPass = new StateVariableFilter();
        var highPass = new StateVariableFilter();
        var start = (int)Math.Round(p.Start * AudioFormat.SampleRate);
        // Start is rounded and the length rounded up separately, so their sum can pass the
        // buffer's end; the minimum cuts it.
        var count = Math.Min(mix.Length - start, (int)Math.Ceiling((p.Attack + p.Sustain + p.Decay) * AudioFormat.SampleRate));
        var history = p.FlangerMs > 0 ? new double[count] : null;
        double hz = p.Hz, duty = p.Duty, tremolo = 1;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / AudioFormat.SampleRate;
            // Step 0 passes this test, so the filters are tuned before their first sample.
            if (i % ControlInterval == 0)
            {
                hz = PitchAt(p, t);
                duty = Math.Clamp(p.Duty + p.DutySweep * t, 0.05, 0.95);
                if (p.LowPassHz > 0)
                {
                    // Sweeps are exponential: 900 Hz at 3 octaves per second is about 1108 Hz
                    // after 0.1 s.
                    lowPass.Tune(p.LowPassHz * DetMath.Pow2(p.LowPassSweep * t), p.Resonance);
                }

                if (p.HighPassHz > 0)
                {
                    highPass.Tune(p.HighPassHz * DetMath.Pow2(p.HighPassSweep * t), 0);
                }

                tremolo = 1.0 - p.TremoloDepth * (0.5 + 0.5 * DetMath.SinTurns(p.TremoloHz * t));
            }

            var v = oscillator.Next(p.Wave, hz, duty);
            if (p.LowPassHz > 0)
            {
                v = lowPass.Process(v, FilterMode.LowPass);
            }

            if (p.HighPassHz > 0)
            {
                v = highPass.Process(v, FilterMode.HighPass);
            }

            v *= Envelope(p, t) * tremolo * p.Gain;
            if (history != null)
            {
                // Stored before the delayed copy is added, so the flanger has no feedback.
                history[i] = v;
                v += Delayed(history, i - (p.FlangerMs + p.FlangerSweep * t) * AudioFormat.SampleRate / 1000.0);
            }

            mix[start + i] += v;
        }
    }

    private static double PitchAt(SfxPatch p, double t)
    {
        // The factor 12 turns octaves into semitones.
        var semitones = 12.0 * (p.Slide * t + 0.5 * p.SlideAccel * t * t);
        if (p.ArpTime > 0 && t >= p.ArpTime)
        {
            semitones += p.ArpSemitones;
        }

        if (p.VibratoDepth > 0)
        {
            semitones += p.VibratoDepth * DetMath.SinTurns(p.VibratoHz * t);
        }

        return Math.Max(p.MinHz, p.Hz * DetMath.Semitones(semitones));
    }

    private static double Envelope(SfxPatch p, double t)
    {
        if (t < p.Attack)
        {
            return t / p.Attack;
        }

        t -= p.Attack;
        if (t < p.Sustain)
        {
            // Falls linearly from 1 + Punch to 1.
            return 1.0 + p.Punch * (1.0 - t / p.Sustain);
        }

        t -= p.Sustain;
        var left = p.Decay > 0 ? Math.Max(0.0, 1.0 - t / p.Decay) : 0.0;
        // Squared, so halfway through the decay the level is 0.25.
        return left * left;
    }

    private static double Delayed(double[] history, double position)
    {
        if (position < 0)
        {
            return 0;
        }

        var index = (int)position;
        var fraction = position - index;
        // Blends neighbouring samples: position 10.25 takes three quarters of sample 10 and one
        // quarter of sample 11.
        var next = index + 1 < history.Length ? history[index + 1] : history[index];
        return history[index] + (next - history[index]) * fraction;
    }
}
