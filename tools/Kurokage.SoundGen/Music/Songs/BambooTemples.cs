/*
 * Builds the song as plain data for the sequencer. Parts in each section follow the order of
 * Channels: flute, koto, bass, drums. Flute patterns span two bars of 32 steps and the rest one
 * bar of 16, so each four-bar section takes two flute names or four of the others. The four
 * sections make 16 bars, 256 steps, about 43.6 s at 88 BPM.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Mission 1, bamboo and temples: an unhurried bamboo flute in yo over koto, shaker and one taiko.</summary>
public static class BambooTemples
{
    /// <summary>
    /// With root 57 and octave 1 the flute's "1" is MIDI 69, 440 Hz, and the "2~" after it is 71,
    /// reached by a glide of -2 semitones. The koto stays at octave 0 and the bass one below, at
    /// 110 Hz for degree 1. Koto and bass end the last bar on holds, so those notes last to the
    /// final step.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "Mission1",
        Bpm = 88,
        Scale = Scale.Yo,
        Root = 57,
        Echo = new EchoSettings(3, 0.4, 2000),
        Seed = 11,
        Channels =
        [
            new Channel { Instrument = Instruments.Flute, Volume = 0.55, Octave = 1, Echo = 0.35 },
            new Channel { Instrument = Instruments.Koto, Volume = 0.32, Echo = 0.25 },
            new Channel { Instrument = Instruments.TriangleBass, Volume = 0.45, Octave = -1 },
            new Channel { Volume = 0.45 },
        ],
        Patterns = new()
        {
            ["f1"] = "1 - - - - - - - 2~ - 3 - - - - - | 2 - 1 - 5, - - - - - - - . . . .",
            ["f2"] = "3 - - - 4 - 5 - 4 - - - 3 - 2 - | 3 - - - - - - - - - - - . . . .",
            ["f3"] = "5 - - - 1' - - - 5 - 4 - 3 - - - | 4 - 3 - 2 - - - 1 - - - - - . .",
            ["f4"] = "1' - - - - - 2'~ - 1' - 5 - - - 4 - | 5 - - - 3 - - - 4 - - - - - - -",
            ["f5"] = "3 - 2 - 1 - - - 2 - 5, - - - - - | 1 - - - - - - - - - - - . . . .",
            ["c1"] = ". . . . . . . . 5 - 4 - 5 - - - | . . . . . . . . 1' - 5 - 4 - - -",
            ["c2"] = ". . . . . . . . 3 - 2 - 3 - - - | 2 - 1 - - - - - - - - - . . . .",
            ["kA"] = "1 - - - 4 - 1' - - - 5 - 4 - - -",
            ["kD"] = "3 - - - 5 - 3' - - - 1' - 5 - - -",
            ["kE"] = "4, - - - 1 - 4 - - - 3 - 2 - - -",
            ["kF"] = "5, - - - 2 - 5 - - - 4 - 2 - - -",
            ["bA"] = "1 - - - - - - - 4, - - - - - - -",
            ["bD"] = "3 - - - - - - - 5, - - - - - - -",
            ["bE"] = "4, - - - - - - - 1 - - - - - - -",
            ["bF"] = "5, - - - - - - - 2 - - - - - - -",
            ["d0"] = "T . . . x . . . . . x . . . . .",
            ["d1"] = "T . . . x . r . t . x . x . r .",
            ["d2"] = "T . . . x . r . t . t . x . r x",
            ["dF"] = "T . . . t . . . t . t . m m M .",
        },
        Sections =
        [
            new("A", 4, ["f1 f2", "kA kD kA kE", "bA bD bA bE", "d1 d1 d1 d2"]),
            new("A2", 4, ["f1 f3", "kA kD kE kA", "bA bD bE bA", "d1 d1 d1 dF"]),
            new("B", 4, ["f4 f5", "kD kF kE kA", "bD bF bE bA", "d2 d2 d2 dF"]),
            new("C", 4, ["c1 c2", "kA kD kF kE", "bA bD bF bE", "d0 d1 d0 dF"]),
        ],
        Order = "A A2 B C",
    };
}
