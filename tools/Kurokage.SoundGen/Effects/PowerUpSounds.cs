/*
 * Defines the power-up, box and gold effects as stacks of SfxPatch layers, which
 * SfxRenderer.Render turns into samples and sums. The getters build a fresh array on each read and
 * keep no state. Start places a layer within its effect, while its envelope, slide, arpeggio and
 * filter sweeps count from that layer's own beginning. The noise layers carry different Seed
 * values, so layers sounding together do not follow the same random sequence. Properties left out
 * take the SfxPatch defaults, and a filter whose frequency stays 0 is skipped by the renderer.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Effects;

/// <summary>The sounds of the power-ups, their boxes and the gold: each power-up has a voice of its own.</summary>
public static class PowerUpSounds
{
    /// <summary>A roaring whoosh with a crackle on top.</summary>
    public static SfxPatch[] Fireball =>
    [
        new() { Wave = Waveform.Noise, Hz = 900, Attack = 0.02, Sustain = 0.08, Punch = 0.4, Decay = 0.22, LowPassHz = 900, LowPassSweep = 3, Resonance = 0.4, HighPassHz = 150, Seed = 30 },
        new() { Wave = Waveform.Saw, Hz = 180, Slide = -2, Attack = 0.005, Sustain = 0.06, Decay = 0.16, LowPassHz = 1200, Gain = 0.5 },
        new() { Wave = Waveform.Noise, Hz = 6000, TremoloDepth = 0.9, TremoloHz = 45, Start = 0.04, Attack = 0.005, Sustain = 0.1, Decay = 0.12, HighPassHz = 2500, Gain = 0.3, Seed = 31 },
    ];

    /// <summary>Three blades thrown one after another: a swish and a bright ring each.</summary>
    public static SfxPatch[] FlyingSwords
    {
        // Builds six layers, two for each blade. The last ring starts at 0.09 + 0.01 = 0.1 s and
        // runs for 0.142 s, so it sets the length of the whole effect, 0.242 s; the last swish is
        // over at 0.21 s.
        get
        {
            // Layer order has no audible meaning, because the renderer adds each layer at its own
            // Start.
            var layers = new List<SfxPatch>();
            // The index drives the start time, the noise seed and the ring's pitch, so another
            // pass adds a later, higher blade and also takes seed 35, which GreenStorm uses.
            for (var i = 0; i < 3; i++)
            {
                // Blades start at 0, 0.045 and 0.09 s. A swish lasts 0.12 s, so the next one
                // enters before the previous has faded.
                var start = 0.045 * i;
                // Both filters sweep upwards, the low-pass faster, so the band rises and widens:
                // from 1400–3000 Hz to about 1650–3850 Hz after 0.12 s. Seeds 32 to 34 give each
                // blade its own noise; the cast is needed because 32 + i is an int and Seed is
                // unsigned.
                layers.Add(new SfxPatch { Wave = Waveform.Noise, Hz = 4000, Start = start, Attack = 0.02, Sustain = 0.02, Decay = 0.08, HighPassHz = 1400, HighPassSweep = 2, LowPassHz = 3000, LowPassSweep = 3, Resonance = 0.5, Gain = 0.8, Seed = (ulong)(32 + i) });
                // The rings climb by 350 Hz, to 3136, 3486 and 3836 Hz, and enter 10 ms after
                // their swish. Sustain = 0 makes the envelope go straight from attack to decay,
                // and the low Gain keeps the ring under the noise.
                layers.Add(new SfxPatch { Wave = Waveform.Sine, Hz = 3136 + (i * 350), VibratoDepth = 0.1, VibratoHz = 40, Start = start + 0.01, Attack = 0.002, Sustain = 0, Decay = 0.14, Gain = 0.16 });
            }
            // The spread copies the list into the array type that the property returns.
            return [.. layers];
        }
    }

    /// <summary>An electric buzz that crackles and fades, green as it sounds.</summary>
    public static SfxPatch[] GreenStorm =>
    [
        new() { Wave = Waveform.Square, Duty = 0.15, Hz = 1200, Slide = -1.5, VibratoDepth = 3, VibratoHz = 55, TremoloDepth = 0.6, TremoloHz = 38, Attack = 0.003, Sustain = 0.16, Decay = 0.2, LowPassHz = 5000, HighPassHz = 300 },
        new() { Wave = Waveform.Noise, Hz = 5000, TremoloDepth = 0.95, TremoloHz = 60, Attack = 0.002, Sustain = 0.12, Decay = 0.18, HighPassHz = 1800, Gain = 0.45, Seed = 35 },
        new() { Wave = Waveform.Saw, Hz = 110, Attack = 0.003, Sustain = 0.1, Decay = 0.15, LowPassHz = 700, Gain = 0.4 },
    ];

    /// <summary>A dark shimmer falling away: the shadow clone stepping out.</summary>
    public static SfxPatch[] ShadowClone =>
    [
        new() { Wave = Waveform.Sine, Hz = 660, Slide = -2.5, VibratoDepth = 0.8, VibratoHz = 9, Attack = 0.02, Sustain = 0.2, Decay = 0.3, FlangerMs = 1.5, FlangerSweep = 8 },
        new() { Wave = Waveform.Triangle, Hz = 330, Slide = -2, Attack = 0.03, Sustain = 0.15, Decay = 0.3, Gain = 0.6 },
        new() { Wave = Waveform.Noise, Hz = 3000, Attack = 0.08, Sustain = 0.1, Decay = 0.25, LowPassHz = 2500, LowPassSweep = -2, Gain = 0.25, Seed = 36 },
    ];

    /// <summary>A crack of thunder and its rumble.</summary>
    public static SfxPatch[] Thunder =>
    [
        new() { Wave = Waveform.Noise, Hz = 6000, Attack = 0.001, Sustain = 0.02, Punch = 1, Decay = 0.12, HighPassHz = 1200, Gain = 0.8, Seed = 37 },
        new() { Wave = Waveform.Noise, Hz = 120, Attack = 0.01, Sustain = 0.15, Decay = 0.6, LowPassHz = 500, LowPassSweep = -1, TremoloDepth = 0.4, TremoloHz = 11, Seed = 38 },
        new() { Wave = Waveform.Sine, Hz = 55, Slide = -0.5, Attack = 0.005, Sustain = 0.1, Decay = 0.5, Gain = 0.8 },
    ];

    /// <summary>Flames rising one after another, low and growling.</summary>
    public static SfxPatch[] FireRow =>
    [
        new() { Wave = Waveform.Noise, Hz = 400, Attack = 0.05, Sustain = 0.35, Decay = 0.35, LowPassHz = 500, LowPassSweep = 2, Resonance = 0.5, TremoloDepth = 0.3, TremoloHz = 10, Seed = 39 },
        new() { Wave = Waveform.Saw, Hz = 82, Slide = 0.8, VibratoDepth = 0.4, VibratoHz = 6, Attack = 0.05, Sustain = 0.3, Decay = 0.3, LowPassHz = 900, Gain = 0.5 },
        new() { Wave = Waveform.Noise, Hz = 5000, TremoloDepth = 0.9, TremoloHz = 30, Start = 0.1, Attack = 0.02, Sustain = 0.3, Decay = 0.2, HighPassHz = 3000, Gain = 0.2, Seed = 40 },
    ];

    /// <summary>Falling blips: the power-up has run out.</summary>
    public static SfxPatch[] PowerDown =>
    [
        new() { Wave = Waveform.Square, Duty = 0.25, Hz = 880, Attack = 0.002, Sustain = 0.04, Decay = 0.05, LowPassHz = 5000, Gain = 0.7 },
        new() { Wave = Waveform.Square, Duty = 0.25, Hz = 659.25, Start = 0.07, Attack = 0.002, Sustain = 0.04, Decay = 0.05, LowPassHz = 5000, Gain = 0.7 },
        new() { Wave = Waveform.Square, Duty = 0.25, Hz = 440, Slide = -1, Start = 0.14, Attack = 0.002, Sustain = 0.05, Decay = 0.15, LowPassHz = 5000, Gain = 0.7 },
    ];

    /// <summary>Wood giving way: a knock, a crack and splinters.</summary>
    public static SfxPatch[] BoxBreak =>
    [
        new() { Wave = Waveform.Triangle, Hz = 210, Slide = -4, Attack = 0.001, Sustain = 0.01, Punch = 1, Decay = 0.12 },
        new() { Wave = Waveform.Noise, Hz = 1800, Attack = 0.001, Sustain = 0.02, Punch = 0.8, Decay = 0.15, LowPassHz = 3500, LowPassSweep = -3, HighPassHz = 200, Seed = 41 },
        new() { Wave = Waveform.Noise, Hz = 3000, Start = 0.06, Attack = 0.001, Sustain = 0.005, Decay = 0.05, HighPassHz = 1500, Gain = 0.5, Seed = 42 },
        new() { Wave = Waveform.Noise, Hz = 3000, Start = 0.13, Attack = 0.001, Sustain = 0.005, Decay = 0.04, HighPassHz = 1800, Gain = 0.35, Seed = 43 },
    ];

    /// <summary>A bright two-note chime.</summary>
    public static SfxPatch[] Coin =>
    [
        new() { Wave = Waveform.Square, Duty = 0.5, Hz = 987.77, ArpTime = 0.06, ArpSemitones = 5, Attack = 0.001, Sustain = 0.08, Decay = 0.25, LowPassHz = 8000 },
        new() { Wave = Waveform.Sine, Hz = 2963.3, ArpTime = 0.06, ArpSemitones = 5, Attack = 0.001, Sustain = 0.02, Decay = 0.2, Gain = 0.25 },
    ];
}
