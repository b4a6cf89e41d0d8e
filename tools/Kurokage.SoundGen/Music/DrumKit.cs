/*
 * Turns a drum letter into the instrument and loudness of one hit. The sequencer passes each
 * letter to For for the sound and to VelocityOf for the level, so case picks the accent and not
 * the drum. The instruments are built once, and every hit of a letter shares the same immutable
 * record. All of them have a Sustain of 0, and the sequencer holds each for its HitLength, so
 * Attack plus Decay sets the gate.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Music;

/// <summary>
/// The noise-and-tone drums, by the letter that writes them in a pattern. A capital letter is an accented
/// hit, a small one a normal hit.
/// </summary>
public static class DrumKit
{
    /// <summary>
    /// Level of a small letter; the sequencer then scales it by a random 0.95 to 1.
    /// </summary>
    public const double NormalVelocity = 0.7;

    /// <summary>
    /// Held for Attack plus Decay, 0.321 s, which can run past the next tracker step because the
    /// gate ignores step length.
    /// </summary>
    private static readonly Instrument Kick = new()
    {
        Wave = Waveform.Sine,
        FixedHz = 52,
        PitchDrop = 26,
        PitchDropTime = 0.025,
        Attack = 0.001,
        Decay = 0.32,
        Sustain = 0,
        Release = 0.02,
        Drive = 1.5,
        Gain = 1.4,
    };

    /// <summary>
    /// The high-pass at 400 Hz sits above the 185 Hz tone, so it thins the body and lets the noise
    /// lead.
    /// </summary>
    private static readonly Instrument Snare = new()
    {
        Wave = Waveform.Triangle,
        FixedHz = 185,
        PitchDrop = 6,
        PitchDropTime = 0.015,
        NoiseMix = 0.7,
        Attack = 0.001,
        Decay = 0.2,
        Sustain = 0,
        Release = 0.02,
        Filter = FilterMode.HighPass,
        Cutoff = 400,
        Gain = 0.9,
    };

    /// <summary>
    /// Pure noise: FixedHz stays 0, so its note events carry a frequency of 0.
    /// </summary>
    private static readonly Instrument Hat = new()
    {
        Wave = Waveform.None,
        NoiseMix = 1,
        Attack = 0.001,
        Decay = 0.05,
        Sustain = 0,
        Release = 0.01,
        Filter = FilterMode.HighPass,
        Cutoff = 7000,
        Gain = 0.45,
    };

    /// <summary>
    /// Must stay below Hat: static initializers run in textual order, and copying a Hat that is
    /// still null would throw. Attack, release and noise come from Hat, so edits there carry over.
    /// </summary>
    private static readonly Instrument OpenHat = Hat with { Decay = 0.3, Cutoff = 6000, Gain = 0.35 };

    /// <summary>Big barrel drum: low, slowly falling body with a skin slap.</summary>
    private static readonly Instrument Taiko = new()
    {
        Wave = Waveform.Sine,
        FixedHz = 72,
        PitchDrop = 8,
        PitchDropTime = 0.06,
        NoiseMix = 0.12,
        Attack = 0.001,
        Decay = 0.7,
        Sustain = 0,
        Release = 0.05,
        Filter = FilterMode.LowPass,
        Cutoff = 900,
        Gain = 1.5,
    };

    private static readonly Instrument Tom = new()
    {
        Wave = Waveform.Triangle,
        FixedHz = 130,
        PitchDrop = 5,
        PitchDropTime = 0.04,
        Attack = 0.001,
        Decay = 0.35,
        Sustain = 0,
        Release = 0.03,
        Gain = 1.1,
    };

    /// <summary>Anvil: two pulses at a clashing ratio through a band-pass.</summary>
    private static readonly Instrument Clank = new()
    {
        Wave = Waveform.Square,
        FixedHz = 523,
        Wave2 = Waveform.Square,
        Wave2Ratio = 1.483,
        Wave2Mix = 0.5,
        Attack = 0.001,
        Decay = 0.3,
        Sustain = 0,
        Release = 0.03,
        Filter = FilterMode.BandPass,
        Cutoff = 2500,
        Resonance = 0.5,
        Gain = 0.7,
    };

    /// <summary>
    /// The 12 ms attack, against 1 ms for Hat, softens the onset.
    /// </summary>
    private static readonly Instrument Shaker = new()
    {
        Wave = Waveform.None,
        NoiseMix = 1,
        Attack = 0.012,
        Decay = 0.07,
        Sustain = 0,
        Release = 0.01,
        Filter = FilterMode.BandPass,
        Cutoff = 5500,
        Resonance = 0.2,
        Gain = 0.5,
    };

    /// <summary>
    /// The shortest gate in the kit, 0.036 s.
    /// </summary>
    private static readonly Instrument Rim = new()
    {
        Wave = Waveform.Square,
        FixedHz = 820,
        NoiseMix = 0.3,
        Attack = 0.001,
        Decay = 0.035,
        Sustain = 0,
        Release = 0.01,
        Filter = FilterMode.HighPass,
        Cutoff = 600,
        Gain = 0.55,
    };

    /// <summary>Temple gong: two inharmonic sines ringing for seconds.</summary>
    private static readonly Instrument Gong = new()
    {
        Wave = Waveform.Sine,
        FixedHz = 98,
        Wave2 = Waveform.Sine,
        Wave2Ratio = 2.41,
        Wave2Mix = 0.35,
        NoiseMix = 0.03,
        Attack = 0.004,
        Decay = 3.5,
        Sustain = 0,
        Release = 0.5,
        VibratoDepth = 0.08,
        VibratoHz = 3,
        Filter = FilterMode.LowPass,
        Cutoff = 1500,
        CutoffEnv = 3,
        CutoffDecay = 0.3,
        Gain = 1.1,
    };

    /// <summary>
    /// Lowercasing first makes 'K' and 'k' the same drum. An unlisted letter throws, so a typing
    /// error in a pattern stops the build of the events instead of passing silently.
    /// </summary>
    public static Instrument For(char letter) => char.ToLowerInvariant(letter) switch
    {
        'k' => Kick,
        's' => Snare,
        'h' => Hat,
        'o' => OpenHat,
        't' => Taiko,
        'm' => Tom,
        'c' => Clank,
        'x' => Shaker,
        'r' => Rim,
        'g' => Gong,
        _ => throw new FormatException($"unknown drum '{letter}'"),
    };

    public static double VelocityOf(char letter) => char.IsUpper(letter) ? 1.0 : NormalVelocity;
}
