using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Music;

/// <summary>
/// A tracker instrument: up to two oscillators and noise, an ADSR envelope (decay and release are times to
/// fall 60 dB), a pitch drop at the note's start, glide, delayed vibrato, pulse-width modulation, a filter
/// whose cutoff starts raised and settles, and drive. Drums set <see cref="FixedHz"/> and ignore the note.
/// </summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Square;
    public double Duty { get; init; } = 0.5;
    public double PwmDepth { get; init; }
    public double PwmHz { get; init; }
    public Waveform Wave2 { get; init; } = Waveform.None;
    public double Wave2Ratio { get; init; } = 1;
    public double Wave2Mix { get; init; }
    public double NoiseMix { get; init; }
    public double Attack { get; init; } = 0.002;
    public double Decay { get; init; } = 0.3;
    public double Sustain { get; init; } = 0.7;
    public double Release { get; init; } = 0.1;
    public double PitchDrop { get; init; }
    public double PitchDropTime { get; init; } = 0.02;
    public double Glide { get; init; } = 0.06;
    public double VibratoDepth { get; init; }
    public double VibratoHz { get; init; } = 5;
    public double VibratoDelay { get; init; }
    public FilterMode Filter { get; init; } = FilterMode.None;
    public double Cutoff { get; init; } = 2000;
    public double CutoffEnv { get; init; }
    public double CutoffDecay { get; init; } = 0.1;
    public double Resonance { get; init; }
    public double Drive { get; init; }
    public double Gain { get; init; } = 1;
    public double FixedHz { get; init; }

    /// <summary>How long a drum hit lets its envelope run before releasing.</summary>
    public double HitLength => Attack + Decay;
}
