/*
 * Holds the ready-made voices that a song assigns to its melodic channels. Each is built once and
 * is immutable, so songs choosing the same voice share one record and an edit here changes all of
 * them. The sequencer copies the reference into each note event along with a pitch worked out from
 * the scale degree, which is why no voice here sets FixedHz. Properties left out keep the defaults
 * of Instrument, for example a Duty of 0.5 and a Gain of 1. Note length comes from the pattern,
 * not from HitLength, so Sustain decides whether a held note keeps sounding or dies away.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Music;

/// <summary>The melodic instruments the songs choose from.</summary>
public static class Instruments
{
    /// <summary>Quarter-pulse lead with a late vibrato, the classic chip voice.</summary>
    public static Instrument ChipLead { get; } = new()
    {
        Wave = Waveform.Square,
        Duty = 0.25,
        Attack = 0.005,
        Decay = 0.6,
        Sustain = 0.55,
        Release = 0.08,
        VibratoDepth = 0.18,
        VibratoHz = 5.5,
        VibratoDelay = 0.18,
        Filter = FilterMode.LowPass,
        Cutoff = 4500,
    };

    /// <summary>Breathy, bending bamboo flute.</summary>
    public static Instrument Flute { get; } = new()
    {
        Wave = Waveform.Triangle,
        Wave2 = Waveform.Sine,
        Wave2Ratio = 2,
        Wave2Mix = 0.15,
        NoiseMix = 0.06,
        Attack = 0.05,
        Decay = 0.8,
        Sustain = 0.75,
        Release = 0.18,
        PitchDrop = -0.6,
        PitchDropTime = 0.05,
        Glide = 0.08,
        VibratoDepth = 0.3,
        VibratoHz = 5,
        VibratoDelay = 0.22,
        Filter = FilterMode.LowPass,
        Cutoff = 3200,
    };

    /// <summary>Plucked zither: bright attack that darkens as it rings.</summary>
    public static Instrument Koto { get; } = new()
    {
        Wave = Waveform.Saw,
        Attack = 0.001,
        Decay = 1.4,
        Sustain = 0,
        Release = 0.25,
        PitchDrop = 0.35,
        PitchDropTime = 0.03,
        Filter = FilterMode.LowPass,
        Cutoff = 700,
        CutoffEnv = 5,
        CutoffDecay = 0.09,
        Resonance = 0.2,
    };

    /// <summary>Twangy three-string lute: narrow pulse, short.</summary>
    public static Instrument Shamisen { get; } = new()
    {
        Wave = Waveform.Square,
        Duty = 0.14,
        Attack = 0.001,
        Decay = 0.45,
        Sustain = 0,
        Release = 0.06,
        PitchDrop = 0.6,
        PitchDropTime = 0.012,
        Filter = FilterMode.LowPass,
        Cutoff = 1800,
        CutoffEnv = 2,
        CutoffDecay = 0.05,
    };

    /// <summary>
    /// Narrow pulse with no sustain: the envelope falls towards silence over its 0.3 s decay, so
    /// holding the note with "-" steps beyond that adds nothing audible. This suits fast arpeggios,
    /// where each step starts a new note; at 104 BPM with four steps to the beat a step lasts about
    /// 0.144 s, and the note is cut to its release well before the decay is over.
    /// </summary>
    public static Instrument Pluck { get; } = new()
    {
        Wave = Waveform.Square,
        Duty = 0.125,
        Attack = 0.001,
        Decay = 0.3,
        Sustain = 0,
        Release = 0.08,
        Filter = FilterMode.LowPass,
        Cutoff = 3000,
    };

    /// <summary>Glassy bell: fundamental and a stretched upper partial.</summary>
    public static Instrument Bell { get; } = new()
    {
        Wave = Waveform.Sine,
        Wave2 = Waveform.Sine,
        Wave2Ratio = 2.76,
        Wave2Mix = 0.3,
        Attack = 0.002,
        Decay = 1.8,
        Sustain = 0,
        Release = 0.8,
    };

    /// <summary>
    /// The saw runs at twice the frequency, an octave above the square, which keeps its default
    /// even duty. With a Sustain of 0.8 a chord stays nearly level for as long as the pattern holds
    /// it, and the vibrato waits 0.3 s, so short notes stay plain.
    /// </summary>
    public static Instrument Organ { get; } = new()
    {
        Wave = Waveform.Square,
        Wave2 = Waveform.Saw,
        Wave2Ratio = 2,
        Wave2Mix = 0.3,
        Attack = 0.05,
        Decay = 0.8,
        Sustain = 0.8,
        Release = 0.3,
        VibratoDepth = 0.12,
        VibratoHz = 6,
        VibratoDelay = 0.3,
        Filter = FilterMode.LowPass,
        Cutoff = 2200,
    };

    /// <summary>Two detuned saws behind a soft filter: slow chords.</summary>
    public static Instrument Pad { get; } = new()
    {
        Wave = Waveform.Saw,
        Wave2 = Waveform.Saw,
        Wave2Ratio = 1.006,
        Wave2Mix = 0.5,
        Attack = 0.4,
        Decay = 2,
        Sustain = 0.8,
        Release = 0.9,
        Filter = FilterMode.LowPass,
        Cutoff = 1100,
    };

    /// <summary>
    /// The second saw is 0.4 percent sharp, so the pair drifts in and out of phase. The beating
    /// follows the pitch: at 440 Hz the other saw runs at 441.76 Hz and they beat about 1.8 times a
    /// second, an octave higher about 3.5 times. Raising Wave2Ratio speeds this up until it is
    /// heard as mistuning.
    /// </summary>
    public static Instrument SawLead { get; } = new()
    {
        Wave = Waveform.Saw,
        Wave2 = Waveform.Saw,
        Wave2Ratio = 1.004,
        Wave2Mix = 0.5,
        Attack = 0.008,
        Decay = 0.5,
        Sustain = 0.7,
        Release = 0.1,
        VibratoDepth = 0.2,
        VibratoHz = 6,
        VibratoDelay = 0.2,
        Filter = FilterMode.LowPass,
        Cutoff = 2600,
        CutoffEnv = 1.5,
        CutoffDecay = 0.15,
    };

    /// <summary>Warbling pulse that slides between notes.</summary>
    public static Instrument AlienLead { get; } = new()
    {
        Wave = Waveform.Square,
        Duty = 0.3,
        PwmDepth = 0.18,
        PwmHz = 0.7,
        Wave2 = Waveform.Sine,
        Wave2Ratio = 0.5,
        Wave2Mix = 0.3,
        Attack = 0.03,
        Decay = 1,
        Sustain = 0.8,
        Release = 0.2,
        Glide = 0.14,
        VibratoDepth = 0.5,
        VibratoHz = 7,
        VibratoDelay = 0.1,
        Filter = FilterMode.LowPass,
        Cutoff = 2400,
        Resonance = 0.3,
    };

    /// <summary>Brassy stab: a saw whose filter opens on the attack.</summary>
    public static Instrument Brass { get; } = new()
    {
        Wave = Waveform.Saw,
        Wave2 = Waveform.Square,
        Wave2Ratio = 1.003,
        Wave2Mix = 0.35,
        Attack = 0.015,
        Decay = 0.5,
        Sustain = 0.6,
        Release = 0.12,
        Filter = FilterMode.LowPass,
        Cutoff = 1200,
        CutoffEnv = 2.5,
        CutoffDecay = 0.12,
        VibratoDepth = 0.1,
        VibratoDelay = 0.25,
    };

    /// <summary>
    /// No filter is set, so the default None applies and changing Cutoff alone would do nothing
    /// here. The Gain of 1.3 lifts it above the default level of 1.
    /// </summary>
    public static Instrument TriangleBass { get; } = new()
    {
        Wave = Waveform.Triangle,
        Attack = 0.003,
        Decay = 0.5,
        Sustain = 0.6,
        Release = 0.06,
        Gain = 1.3,
    };

    /// <summary>
    /// The filter starts above 700 Hz and settles there with a 0.06 s decay, which gives each note
    /// a short bright front. In a channel at octave -1 with root 48, degree 1 is MIDI 36, about 65
    /// Hz, so the settled cutoff still passes roughly the first ten harmonics.
    /// </summary>
    public static Instrument PulseBass { get; } = new()
    {
        Wave = Waveform.Square,
        Duty = 0.35,
        Attack = 0.002,
        Decay = 0.3,
        Sustain = 0.5,
        Release = 0.05,
        Filter = FilterMode.LowPass,
        Cutoff = 700,
        CutoffEnv = 1.5,
        CutoffDecay = 0.06,
    };

    /// <summary>Saw with a sub-octave square, driven: the heavy bass of the foundry and the bosses.</summary>
    public static Instrument SawBass { get; } = new()
    {
        Wave = Waveform.Saw,
        Wave2 = Waveform.Square,
        Wave2Ratio = 0.5,
        Wave2Mix = 0.45,
        Attack = 0.002,
        Decay = 0.25,
        Sustain = 0.55,
        Release = 0.04,
        Filter = FilterMode.LowPass,
        Cutoff = 600,
        CutoffEnv = 3,
        CutoffDecay = 0.07,
        Resonance = 0.35,
        Drive = 1.8,
        Gain = 0.8,
    };
}
