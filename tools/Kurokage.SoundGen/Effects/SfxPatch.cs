using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Effects;

/// <summary>
/// One layer of a sound effect, described by the knobs of a classic parameterised effect generator:
/// a wave with a pitch course (slide, acceleration, arpeggio jump, vibrato), an
/// attack–sustain(punch)–decay envelope, tremolo, swept low- and high-pass filters and a flanger.
/// Times are seconds, pitches hertz, sweeps octaves per second.
/// </summary>
public sealed record SfxPatch
{
    public Waveform Wave { get; init; } = Waveform.Square;
    public double Duty { get; init; } = 0.5;
    public double DutySweep { get; init; }
    public double Hz { get; init; } = 440;
    public double Slide { get; init; }
    public double SlideAccel { get; init; }
    public double MinHz { get; init; } = 20;
    public double VibratoDepth { get; init; }
    public double VibratoHz { get; init; }
    public double ArpTime { get; init; }
    public double ArpSemitones { get; init; }
    public double Attack { get; init; } = 0.002;
    public double Sustain { get; init; } = 0.05;
    public double Punch { get; init; }
    public double Decay { get; init; } = 0.1;
    public double TremoloDepth { get; init; }
    public double TremoloHz { get; init; }
    public double LowPassHz { get; init; }
    public double LowPassSweep { get; init; }
    public double Resonance { get; init; }
    public double HighPassHz { get; init; }
    public double HighPassSweep { get; init; }
    public double FlangerMs { get; init; }
    public double FlangerSweep { get; init; }

    /// <summary>Offset of this layer from the start of the effect.</summary>
    public double Start { get; init; }

    public double Gain { get; init; } = 1;
    public ulong Seed { get; init; } = 1;

    public double End => Start + Attack + Sustain + Decay;
}
