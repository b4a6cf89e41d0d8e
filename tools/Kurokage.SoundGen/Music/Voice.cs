/*
 * Turns one note into samples: pitch, pulse width and cutoff are refreshed every few samples,
 * while oscillators, noise, filter, saturation and envelope run on each one. Render adds into the
 * target instead of overwriting, so Tracker can stack a channel's notes in one buffer that it
 * clears first. Length tells Tracker how far a note reaches, and Render stops at the same point or
 * at the buffer's end.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Music;

/// <summary>Plays one note event of an instrument into a buffer.</summary>
public static class Voice
{
    // Pitch, pulse width and cutoff move at this many samples per step.
    private const int ControlInterval = 8;

    /// <summary>
    /// A gate below 1 counts as one sample here and in Render, so the two agree; a gate of 1000
    /// with 500 samples of release gives 1500.
    /// </summary>
    public static long Length(in NoteEvent note) => Math.Max(note.Gate, 1) + (long)(note.Instrument.Release * AudioFormat.SampleRate);

    public static void Render(in NoteEvent note, double[] target, ulong seed)
    {
        var ins = note.Instrument;
        var noise = new Rng(seed);
        var first = new Oscillator(noise);
        var second = new Oscillator(noise);
        var filter = new StateVariableFilter();
        // At least one sample, so even a zero Attack starts the note at level 0.
        var attack = Math.Max(1, (int)(ins.Attack * AudioFormat.SampleRate));
        var gate = Math.Max(note.Gate, 1);
        var length = Math.Min(Length(note), target.Length - note.Start);
        var decay = DetMath.DecayPerSample(ins.Decay);
        var release = DetMath.DecayPerSample(ins.Release);
        double falling = 1.0 - ins.Sustain, released = 1.0, hz = note.Hz, duty = ins.Duty;
        for (long i = 0; i < length; i++)
        {
            var t = (double)i / AudioFormat.SampleRate;
            if (i % ControlInterval == 0)
            {
                hz = note.Hz * DetMath.Semitones(PitchOffset(ins, note.Glide, t));
                if (ins.PwmDepth > 0)
                {
                    duty = ins.Duty + ins.PwmDepth * DetMath.SinTurns(ins.PwmHz * t);
                }

                if (ins.Filter != FilterMode.None)
                {
                    // At t = 0 a Cutoff of 400 with CutoffEnv 2 opens at 1200, then sinks towards
                    // 400.
                    var envelope = ins.CutoffEnv > 0 ? ins.CutoffEnv * DetMath.Exp(-t / ins.CutoffDecay) : 0;
                    filter.Tune(ins.Cutoff * (1.0 + envelope), ins.Resonance);
                }
            }

            var v = first.Next(ins.Wave, hz, duty);
            if (ins.Wave2 != Waveform.None)
            {
                v = v * (1.0 - ins.Wave2Mix) + second.Next(ins.Wave2, hz * ins.Wave2Ratio, duty) * ins.Wave2Mix;
            }

            if (ins.NoiseMix > 0)
            {
                v = v * (1.0 - ins.NoiseMix) + noise.NextSigned() * ins.NoiseMix;
            }

            if (ins.Filter != FilterMode.None)
            {
                v = filter.Process(v, ins.Filter);
            }

            if (ins.Drive > 0)
            {
                // Clipping comes before the envelope, so the tone stays equally driven while the
                // note fades.
                v = Saturation.SoftClip(v * ins.Drive);
            }

            double level;
            if (i < attack)
            {
                level = (double)i / attack;
            }
            else
            {
                falling *= decay;
                level = ins.Sustain + falling;
            }

            // Release scales whatever level the envelope has reached, so a gate shorter than the
            // attack fades from part-way up.
            if (i >= gate)
            {
                released *= release;
                level *= released;
            }

            target[note.Start + i] += v * level * note.Velocity * ins.Gain;
        }
    }

    private static double PitchOffset(Instrument ins, double glide, double t)
    {
        var semitones = 0.0;
        if (ins.PitchDrop != 0)
        {
            semitones += ins.PitchDrop * DetMath.Exp(-t / ins.PitchDropTime);
        }

        // A glide of -2 starts two semitones low and is at -1 halfway through ins.Glide; with
        // ins.Glide at 0 the test fails before the division.
        if (glide != 0 && t < ins.Glide)
        {
            semitones += glide * (1.0 - t / ins.Glide);
        }

        if (ins.VibratoDepth > 0 && t > ins.VibratoDelay)
        {
            var fadeIn = Math.Min(1.0, (t - ins.VibratoDelay) / 0.25);
            semitones += ins.VibratoDepth * fadeIn * DetMath.SinTurns(ins.VibratoHz * t);
        }

        return semitones;
    }
}
