/*
 * Describes the game's general effects as data: a getter returns a new array of SfxPatch layers,
 * and SfxRenderer.Render synthesises and sums them. Start shifts a layer within its effect;
 * slides, sweeps, arpeggios and envelopes count from the layer's own beginning. Noise layers name
 * a Seed, and no two in the same effect share one, so their random sequences differ. Omitted
 * properties take the SfxPatch defaults, and a filter left at 0 Hz is skipped. Layers are summed
 * without limiting, so Gain and Punch decide both balance and peak level. PowerUp, Checkpoint and
 * Splash compute layers in loops; the others are plain tables.
 */
using Kurokage.SoundGen.Dsp;

namespace Kurokage.SoundGen.Effects;

/// <summary>The game's one-shot effects, each a stack of generator layers.</summary>
public static class SoundEffects
{
    /// <summary>
    /// The negative SlideAccel bends the rise without turning it round: the slope would reach zero
    /// at 4.5 / 12 = 0.375 s, but the layer ends at 0.173 s. The pitch therefore climbs from 250 Hz
    /// to about 379 Hz. Lengthening the layer a good deal would make it fall again.
    /// </summary>
    public static SfxPatch[] Jump =>
    [
        new() { Wave = Waveform.Square, Duty = 0.35, Hz = 250, Slide = 4.5, SlideAccel = -12, Attack = 0.003, Sustain = 0.04, Decay = 0.13, LowPassHz = 4500, HighPassHz = 120 },
    ];

    /// <summary>
    /// The tone jumps 5 semitones at 0.05 s on top of its slide, ending near 805 Hz after 0.193 s.
    /// The noise is a quieter puff whose slow 0.02 s attack keeps it from clicking, with a low-pass
    /// closing from 7000 to about 5000 Hz.
    /// </summary>
    public static SfxPatch[] DoubleJump =>
    [
        new() { Wave = Waveform.Square, Duty = 0.25, Hz = 370, Slide = 5, SlideAccel = -14, ArpTime = 0.05, ArpSemitones = 5, Attack = 0.003, Sustain = 0.06, Decay = 0.13, LowPassHz = 5000, HighPassHz = 150 },
        new() { Wave = Waveform.Noise, Hz = 3000, Attack = 0.02, Sustain = 0.02, Decay = 0.12, HighPassHz = 1500, LowPassHz = 7000, LowPassSweep = -3, Gain = 0.35, Seed = 2 },
    ];

    /// <summary>
    /// Noise at 120 Hz draws 16 values per period, about 1920 a second, which gives a coarse, dull
    /// grain. The triangle drops from 120 to about 88 Hz in 0.091 s and supplies the weight.
    /// </summary>
    public static SfxPatch[] Land =>
    [
        new() { Wave = Waveform.Noise, Hz = 120, Attack = 0.001, Sustain = 0.012, Punch = 0.6, Decay = 0.1, LowPassHz = 900, LowPassSweep = -4, Seed = 3 },
        new() { Wave = Waveform.Triangle, Hz = 120, Slide = -5, Attack = 0.001, Sustain = 0.01, Decay = 0.08, Gain = 0.9 },
    ];

    /// <summary>
    /// Both cutoffs rise, the low-pass at twice the rate, so the noise band moves from 900–2200 Hz
    /// to about 1180–3780 Hz over 0.195 s. Resonance acts on the low-pass only. The faint sine
    /// enters at 0.025 s and, with Sustain = 0, begins to decay as soon as its attack ends.
    /// </summary>
    public static SfxPatch[] SwordSwing =>
    [
        new() { Wave = Waveform.Noise, Hz = 4000, Attack = 0.035, Sustain = 0.04, Decay = 0.12, HighPassHz = 900, HighPassSweep = 2, LowPassHz = 2200, LowPassSweep = 4, Resonance = 0.5, Seed = 4 },
        new() { Wave = Waveform.Sine, Hz = 2637, VibratoDepth = 0.15, VibratoHz = 30, Start = 0.025, Attack = 0.004, Sustain = 0, Decay = 0.17, Gain = 0.14 },
    ];

    /// <summary>
    /// Splits the blow into a short noise crack (0.076 s), a falling square and a low sine (0.111 s
    /// each). Punch = 1 doubles the noise as its sustain begins, so that layer's envelope and gain
    /// peak at 2 × 0.8 = 1.6 before filtering.
    /// </summary>
    public static SfxPatch[] Hit =>
    [
        new() { Wave = Waveform.Noise, Hz = 1500, Attack = 0.001, Sustain = 0.015, Punch = 1, Decay = 0.06, LowPassHz = 6000, LowPassSweep = -6, Gain = 0.8, Seed = 5 },
        new() { Wave = Waveform.Square, Duty = 0.4, Hz = 230, Slide = -6, Attack = 0.001, Sustain = 0.02, Punch = 0.6, Decay = 0.09, LowPassHz = 2600, Gain = 0.6 },
        new() { Wave = Waveform.Sine, Hz = 95, Slide = -3, Attack = 0.001, Sustain = 0.01, Decay = 0.1, Gain = 0.9 },
    ];

    /// <summary>
    /// The saw falls from 540 to about 308 Hz over 0.231 s, while the noise is gone after 0.102 s
    /// and only roughens the onset.
    /// </summary>
    public static SfxPatch[] Hurt =>
    [
        new() { Wave = Waveform.Saw, Hz = 540, Slide = -3.5, Attack = 0.001, Sustain = 0.05, Punch = 0.4, Decay = 0.18, LowPassHz = 3500 },
        new() { Wave = Waveform.Noise, Hz = 900, Attack = 0.001, Sustain = 0.02, Decay = 0.08, LowPassHz = 3000, Gain = 0.45, Seed = 6 },
    ];

    /// <summary>
    /// The pulse narrows as the note falls: duty goes from 0.45 to about 0.15 over 0.755 s, still
    /// above the renderer's lower limit of 0.05. Meanwhile the pitch drops from 523 to about 165
    /// Hz, wavering by up to 0.9 semitones, and the low-pass closes with it.
    /// </summary>
    public static SfxPatch[] Death =>
    [
        new() { Wave = Waveform.Square, Duty = 0.45, DutySweep = -0.4, Hz = 523, Slide = -2.2, VibratoDepth = 0.9, VibratoHz = 10, Attack = 0.005, Sustain = 0.3, Decay = 0.45, LowPassHz = 3200, LowPassSweep = -1.5 },
        new() { Wave = Waveform.Noise, Hz = 260, Start = 0.05, Attack = 0.005, Sustain = 0.08, Decay = 0.3, LowPassHz = 1300, Gain = 0.35, Seed = 7 },
    ];

    /// <summary>
    /// Uses the same opening noise band as the sword swing but lower and longer, from 600–1500 Hz
    /// to about 925–3570 Hz in 0.25 s. The saw rises from 150 to about 261 Hz underneath and ends
    /// earlier, at 0.16 s.
    /// </summary>
    public static SfxPatch[] Dash =>
    [
        new() { Wave = Waveform.Noise, Hz = 4000, Attack = 0.04, Sustain = 0.06, Decay = 0.15, HighPassHz = 600, HighPassSweep = 2.5, LowPassHz = 1500, LowPassSweep = 5, Resonance = 0.5, Seed = 8 },
        new() { Wave = Waveform.Saw, Hz = 150, Slide = 5, Attack = 0.01, Sustain = 0.05, Decay = 0.1, LowPassHz = 2000, Gain = 0.4 },
    ];

    /// <summary>
    /// ArpTime falls inside the sustain, which lasts until 0.101 s, so the second note, 5 semitones
    /// up at about 1319 Hz, sounds before the decay begins.
    /// </summary>
    public static SfxPatch[] Pickup =>
    [
        new() { Wave = Waveform.Square, Hz = 988, ArpTime = 0.07, ArpSemitones = 5, Attack = 0.001, Sustain = 0.1, Punch = 0.3, Decay = 0.2, LowPassHz = 7000 },
    ];

    /// <summary>A rising yo-scale run of blips.</summary>
    public static SfxPatch[] PowerUp
    {
        // Makes one layer per note. The last note starts at 0.275 s and lasts 0.222 s, so the run
        // is 0.497 s long.
        get
        {
            // The last note is the first an octave higher. The array's length sets the number of
            // layers, but the gain step is fixed, so more notes would push Gain above 1.
            double[] notes = [523.25, 587.33, 698.46, 783.99, 880.00, 1046.50];
            var layers = new SfxPatch[notes.Length];
            for (var i = 0; i < notes.Length; i++)
            {
                // Notes start 0.055 s apart but last 0.112 s, so neighbours overlap. Gain grows
                // from 0.7 to 1.0 across the six, and the longer decay of 0.18 s goes to the final
                // note alone, letting the run ring out.
                layers[i] = new SfxPatch
                {
                    Wave = Waveform.Square,
                    Duty = 0.25,
                    Hz = notes[i],
                    Slide = 1.5,
                    VibratoDepth = 0.3,
                    VibratoHz = 18,
                    Start = 0.055 * i,
                    Attack = 0.002,
                    Sustain = 0.04,
                    Decay = i == notes.Length - 1 ? 0.18 : 0.07,
                    LowPassHz = 6000,
                    Gain = 0.7 + 0.06 * i,
                };
            }

            return layers;
        }
    }

    /// <summary>
    /// The pulse widens from 0.2 to about 0.43 while the pitch falls by just over an octave, from
    /// 1400 to about 673 Hz in 0.151 s. The noise has no filters and is over after 0.051 s, so it
    /// marks only the start.
    /// </summary>
    public static SfxPatch[] Shoot =>
    [
        new() { Wave = Waveform.Square, Duty = 0.2, DutySweep = 1.5, Hz = 1400, Slide = -7, Attack = 0.001, Sustain = 0.03, Punch = 0.5, Decay = 0.12, LowPassHz = 6000, HighPassHz = 200 },
        new() { Wave = Waveform.Noise, Hz = 2500, Attack = 0.001, Sustain = 0.01, Decay = 0.04, Gain = 0.3, Seed = 9 },
    ];

    /// <summary>
    /// The layers cover different stretches of time: a bright crack of 0.101 s, a middle burst of
    /// 0.341 s, a sine drop of 0.552 s and a coarse rumble of 0.972 s that sets the total length.
    /// The sine ends near 39 Hz, above the default MinHz of 20, so its slide is not cut off.
    /// </summary>
    public static SfxPatch[] Explosion =>
    [
        new() { Wave = Waveform.Noise, Hz = 3000, Attack = 0.001, Sustain = 0.01, Decay = 0.09, LowPassHz = 8000, LowPassSweep = -6, Gain = 0.6, Seed = 20 },
        new() { Wave = Waveform.Noise, Hz = 90, Slide = -0.6, Attack = 0.002, Sustain = 0.12, Punch = 1, Decay = 0.85, LowPassHz = 3000, LowPassSweep = -2.5, Seed = 10 },
        new() { Wave = Waveform.Noise, Hz = 400, Attack = 0.001, Sustain = 0.04, Decay = 0.3, LowPassHz = 6000, LowPassSweep = -3, Gain = 0.5, Seed = 11 },
        new() { Wave = Waveform.Sine, Hz = 70, Slide = -1.5, Attack = 0.002, Sustain = 0.05, Punch = 0.5, Decay = 0.5 },
    ];

    /// <summary>
    /// The triangle carries the thud, falling from 160 to about 88 Hz in 0.171 s. The noise
    /// outlasts it slightly, at 0.211 s, while its low-pass closes from 1800 to about 1000 Hz.
    /// </summary>
    public static SfxPatch[] Impact =>
    [
        new() { Wave = Waveform.Triangle, Hz = 160, Slide = -5, Attack = 0.001, Sustain = 0.01, Punch = 0.8, Decay = 0.16 },
        new() { Wave = Waveform.Noise, Hz = 250, Attack = 0.001, Sustain = 0.01, Decay = 0.2, LowPassHz = 1800, LowPassSweep = -4, Gain = 0.7, Seed = 12 },
    ];

    /// <summary>A cannon's thump: a low square drop under a burst of noise.</summary>
    public static SfxPatch[] HeavyShot =>
    [
        new() { Wave = Waveform.Square, Duty = 0.45, Hz = 320, Slide = -5, Attack = 0.001, Sustain = 0.04, Punch = 0.9, Decay = 0.22, LowPassHz = 2400, HighPassHz = 60 },
        new() { Wave = Waveform.Noise, Hz = 700, Attack = 0.001, Sustain = 0.03, Decay = 0.25, LowPassHz = 3500, LowPassSweep = -3, Gain = 0.6, Seed = 30 },
        new() { Wave = Waveform.Sine, Hz = 80, Slide = -2, Attack = 0.001, Sustain = 0.03, Decay = 0.2, Gain = 0.8 },
    ];

    /// <summary>A missile leaving its tube: a rising hiss over a rumbling motor.</summary>
    public static SfxPatch[] Rocket =>
    [
        new() { Wave = Waveform.Noise, Hz = 2000, Attack = 0.02, Sustain = 0.3, Decay = 0.35, HighPassHz = 500, HighPassSweep = 1.5, LowPassHz = 3000, LowPassSweep = 2, Resonance = 0.4, Seed = 31 },
        new() { Wave = Waveform.Saw, Hz = 90, Slide = 0.8, VibratoDepth = 3, VibratoHz = 25, Attack = 0.01, Sustain = 0.3, Decay = 0.3, LowPassHz = 900, Gain = 0.5 },
    ];

    /// <summary>A cast: a shimmering rising fifth.</summary>
    public static SfxPatch[] Spell =>
    [
        new() { Wave = Waveform.Triangle, Hz = 440, Slide = 2.5, VibratoDepth = 1.2, VibratoHz = 16, Attack = 0.01, Sustain = 0.12, Decay = 0.2, FlangerMs = 1.5, FlangerSweep = 8 },
        new() { Wave = Waveform.Sine, Hz = 660, Slide = 2.5, Start = 0.03, Attack = 0.01, Sustain = 0.1, Decay = 0.2, Gain = 0.5 },
        new() { Wave = Waveform.Noise, Hz = 6000, Attack = 0.03, Sustain = 0.08, Decay = 0.15, HighPassHz = 4000, Gain = 0.2, Seed = 32 },
    ];

    /// <summary>A summoned strike: a crack of thunder with a buzzing tail.</summary>
    public static SfxPatch[] Summon =>
    [
        new() { Wave = Waveform.Noise, Hz = 5000, Attack = 0.001, Sustain = 0.02, Punch = 1, Decay = 0.12, LowPassHz = 9000, LowPassSweep = -5, Seed = 33 },
        new() { Wave = Waveform.Square, Duty = 0.3, Hz = 110, VibratoDepth = 4, VibratoHz = 40, Attack = 0.002, Sustain = 0.1, Decay = 0.3, LowPassHz = 2000, Gain = 0.45 },
        new() { Wave = Waveform.Noise, Hz = 150, Start = 0.02, Attack = 0.005, Sustain = 0.05, Decay = 0.5, LowPassHz = 1200, Gain = 0.5, Seed = 34 },
    ];

    /// <summary>A bell arpeggio: each note a fundamental with a bright third partial.</summary>
    public static SfxPatch[] Checkpoint
    {
        // Adds two layers per note with the same Start, so the partials strike together. The last
        // fundamental ends at 0.12 + 0.002 + 0.34 = 0.462 s and sets the length of the effect.
        get
        {
            // A root, the fifth above it and the octave.
            double[] notes = [1046.50, 1567.98, 2093.00];
            var layers = new List<SfxPatch>();
            for (var i = 0; i < notes.Length; i++)
            {
                // The final note rings longer, as nothing follows to cover it.
                var decay = i == notes.Length - 1 ? 0.34 : 0.26;
                // Sustain = 0 gives a struck shape: 2 ms of attack, then the squared decay at
                // once.
                layers.Add(new SfxPatch { Wave = Waveform.Triangle, Hz = notes[i], Start = 0.06 * i, Attack = 0.002, Sustain = 0, Decay = decay });
                // Three times the fundamental, 3139.5 Hz for the first note, at a quarter of the
                // gain. Half the decay time makes the brightness fade before the body of the note.
                layers.Add(new SfxPatch { Wave = Waveform.Sine, Hz = notes[i] * 3, Start = 0.06 * i, Attack = 0.002, Sustain = 0, Decay = decay * 0.5, Gain = 0.25 });
            }

            return [.. layers];
        }
    }

    /// <summary>
    /// Attacks of 0.05, 0.08 and 0.1 s bring the layers in one after another although all three
    /// start at 0. The flanger delay grows from 2 ms by 6 ms per second, reaching about 6.2 ms at
    /// the end of the 0.7 s sine. Both tones rise by more than an octave.
    /// </summary>
    public static SfxPatch[] Portal =>
    [
        new() { Wave = Waveform.Sine, Hz = 330, Slide = 1.5, VibratoDepth = 2, VibratoHz = 14, Attack = 0.05, Sustain = 0.35, Decay = 0.3, FlangerMs = 2, FlangerSweep = 6 },
        new() { Wave = Waveform.Triangle, Hz = 660, Slide = 1.8, VibratoDepth = 1.5, VibratoHz = 11, Attack = 0.08, Sustain = 0.3, Decay = 0.3, Gain = 0.5 },
        new() { Wave = Waveform.Noise, Hz = 5000, Attack = 0.1, Sustain = 0.25, Decay = 0.3, HighPassHz = 3000, Gain = 0.15, Seed = 13 },
    ];

    /// <summary>
    /// Just 0.051 s long, so quick repeats stay separate. Duty is left at the default 0.5.
    /// </summary>
    public static SfxPatch[] MenuMove =>
    [
        new() { Wave = Waveform.Square, Hz = 880, Attack = 0.001, Sustain = 0.015, Decay = 0.035, LowPassHz = 5000 },
    ];

    /// <summary>
    /// Jumps 7 semitones at 0.05 s, from 660 to about 989 Hz, while the sustain still runs until
    /// 0.071 s.
    /// </summary>
    public static SfxPatch[] MenuSelect =>
    [
        new() { Wave = Waveform.Square, Duty = 0.25, Hz = 660, ArpTime = 0.05, ArpSemitones = 7, Attack = 0.001, Sustain = 0.07, Punch = 0.3, Decay = 0.1, LowPassHz = 6000 },
    ];

    /// <summary>
    /// The saws begin at a ratio of 3 to 2 (98 and 147 Hz), then drift because their slides differ.
    /// Their tremolos, at 32 and 27 Hz, move in and out of step, while the noise shares the 32 Hz
    /// rate and start of the first saw and so pulses with it.
    /// </summary>
    public static SfxPatch[] BossRoar =>
    [
        new() { Wave = Waveform.Saw, Hz = 98, Slide = -0.5, VibratoDepth = 0.6, VibratoHz = 7, TremoloDepth = 0.5, TremoloHz = 32, Attack = 0.08, Sustain = 0.5, Decay = 0.6, LowPassHz = 1400, LowPassSweep = -0.8, Resonance = 0.3 },
        new() { Wave = Waveform.Saw, Hz = 147, Slide = -0.6, VibratoDepth = 0.4, VibratoHz = 5.3, TremoloDepth = 0.4, TremoloHz = 27, Attack = 0.1, Sustain = 0.45, Decay = 0.6, LowPassHz = 1800, LowPassSweep = -0.8, Gain = 0.6 },
        new() { Wave = Waveform.Noise, Hz = 200, TremoloDepth = 0.5, TremoloHz = 32, Attack = 0.1, Sustain = 0.4, Decay = 0.5, LowPassHz = 1800, LowPassSweep = -1, Gain = 0.5, Seed = 14 },
    ];

    /// <summary>Boots on a hovering hull: a hollow metal clunk, then the jets straining for a moment under the weight.</summary>
    public static SfxPatch[] VehicleBoard =>
    [
        new() { Wave = Waveform.Noise, Hz = 400, Attack = 0.001, Sustain = 0.01, Punch = 0.7, Decay = 0.09, LowPassHz = 1800, LowPassSweep = -3, Resonance = 0.6, Seed = 21 },
        new() { Wave = Waveform.Triangle, Hz = 180, Slide = -2, TremoloDepth = 0.4, TremoloHz = 40, Attack = 0.001, Sustain = 0.03, Decay = 0.16, Gain = 0.8 },
        new() { Wave = Waveform.Saw, Hz = 330, Slide = -1.2, VibratoDepth = 0.3, VibratoHz = 9, Start = 0.04, Attack = 0.03, Sustain = 0.08, Decay = 0.2, LowPassHz = 1500, Gain = 0.3 },
        new() { Wave = Waveform.Noise, Hz = 2000, Start = 0.04, Attack = 0.04, Sustain = 0.06, Decay = 0.18, HighPassHz = 800, LowPassHz = 3500, Gain = 0.3, Seed = 22 },
    ];

    /// <summary>A wet slap followed by a few bubbles whose places and pitches are drawn from a fixed seed.</summary>
    public static SfxPatch[] Splash
    {
        // The slap lasts 0.385 s. A bubble starts before 0.35 s and lasts 0.063 s, so the whole
        // effect stays under about 0.413 s.
        get
        {
            var layers = new List<SfxPatch>
            {
                new() { Wave = Waveform.Noise, Hz = 2500, Attack = 0.005, Sustain = 0.03, Punch = 0.8, Decay = 0.35, LowPassHz = 6000, LowPassSweep = -3.5, Seed = 15 },
                new() { Wave = Waveform.Noise, Hz = 300, Attack = 0.002, Sustain = 0.02, Decay = 0.2, LowPassHz = 1000, Gain = 0.5, Seed = 16 },
            };
            // Created anew on every read, so the bubbles come out the same each time. It is
            // separate from the generators that the renderer seeds for noise.
            var rng = new Rng(17);
            for (var i = 0; i < 6; i++)
            {
                // Initialisers run in written order, so each bubble draws Hz, then Slide, then
                // Start. Reordering them, or adding a draw, changes the bubbles. The ranges are
                // 500–1100 Hz, 3–5 octaves per second and 0.05–0.35 s, and the upward slide raises
                // each pitch by roughly 14 to 24 per cent.
                layers.Add(new SfxPatch
                {
                    Wave = Waveform.Sine,
                    Hz = 500 + 600 * rng.NextDouble(),
                    Slide = 3 + 2 * rng.NextDouble(),
                    Start = 0.05 + 0.3 * rng.NextDouble(),
                    Attack = 0.003,
                    Sustain = 0.01,
                    Decay = 0.05,
                    Gain = 0.4,
                });
            }

            return [.. layers];
        }
    }

    /// <summary>A platform giving way: a dry crack, then grinding rubble.</summary>
    public static SfxPatch[] PlatformCrumble =>
    [
        new() { Wave = Waveform.Noise, Hz = 2200, Attack = 0.001, Sustain = 0.01, Punch = 1, Decay = 0.05, LowPassHz = 7000, Gain = 0.7, Seed = 30 },
        new() { Wave = Waveform.Noise, Hz = 140, TremoloDepth = 0.7, TremoloHz = 23, Start = 0.03, Attack = 0.02, Sustain = 0.22, Decay = 0.2, LowPassHz = 1400, LowPassSweep = -1.5, Seed = 31 },
        new() { Wave = Waveform.Triangle, Hz = 90, Slide = -1, Start = 0.03, Attack = 0.01, Sustain = 0.15, Decay = 0.2, Gain = 0.5 },
    ];

    /// <summary>A trap springing: a latch clicks and something heavy whooshes off.</summary>
    public static SfxPatch[] TrapTrigger =>
    [
        new() { Wave = Waveform.Square, Duty = 0.15, Hz = 1800, Slide = -4, Attack = 0.001, Sustain = 0.005, Decay = 0.03, LowPassHz = 8000, Gain = 0.6 },
        new() { Wave = Waveform.Square, Duty = 0.15, Hz = 1300, Slide = -4, Start = 0.04, Attack = 0.001, Sustain = 0.005, Decay = 0.03, LowPassHz = 8000, Gain = 0.5 },
        new() { Wave = Waveform.Noise, Hz = 3000, Start = 0.06, Attack = 0.08, Sustain = 0.08, Decay = 0.18, HighPassHz = 400, HighPassSweep = 2, LowPassHz = 1200, LowPassSweep = 3, Resonance = 0.4, Seed = 32 },
    ];

    /// <summary>Blades sliding out of the floor: a short metallic ring over a scrape.</summary>
    public static SfxPatch[] SpikesOut =>
    [
        new() { Wave = Waveform.Noise, Hz = 5000, Attack = 0.004, Sustain = 0.02, Decay = 0.07, HighPassHz = 2500, LowPassHz = 9000, Gain = 0.5, Seed = 33 },
        new() { Wave = Waveform.Saw, Hz = 1320, Slide = 0.4, VibratoDepth = 0.2, VibratoHz = 40, Attack = 0.002, Sustain = 0.01, Decay = 0.14, LowPassHz = 6000, HighPassHz = 800, Gain = 0.35 },
        new() { Wave = Waveform.Sine, Hz = 2637, Attack = 0.002, Sustain = 0, Decay = 0.12, Gain = 0.15 },
    ];

    /// <summary>A lit fuse: a fizzing hiss under two warning beeps.</summary>
    public static SfxPatch[] BombFuse =>
    [
        new() { Wave = Waveform.Noise, Hz = 6000, TremoloDepth = 0.6, TremoloHz = 37, Attack = 0.02, Sustain = 0.5, Decay = 0.15, HighPassHz = 3000, Gain = 0.35, Seed = 34 },
        new() { Wave = Waveform.Square, Duty = 0.3, Hz = 1568, Attack = 0.001, Sustain = 0.05, Decay = 0.04, LowPassHz = 6000, Gain = 0.5 },
        new() { Wave = Waveform.Square, Duty = 0.3, Hz = 1568, Start = 0.3, Attack = 0.001, Sustain = 0.05, Decay = 0.04, LowPassHz = 6000, Gain = 0.5 },
    ];
}
