/*
 * Builds the Mission 4 loop, a 14-bar song played as I A B A2 and rendered by Tracker. Its
 * patterns are two bars long for the bell and one bar for the other four channels. Bell, pluck and
 * drums feed the echo, each by its volume times its Echo: 0.55 × 0.45 = 0.2475 for the bell
 * against 0.07 for the other two. Tracker folds the tails beyond the last bar onto the first.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Mission 4, the ice caves: slow hirajoshi bells and a glittering arpeggio in a long echo, over a pad.</summary>
public static class IceCaves
{
    /// <summary>
    /// Arpeggio, pad and bass names share a suffix, and a section must list them in the same order
    /// or the parts play different chords. Each arpeggio bar plays an eight-step figure twice; the
    /// six-step echo falls across it, so a note at step 0 returns at 6 and 12. A2 ends on d0, the
    /// sparse bar that also opens I, which keeps the drums thin around the loop point.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "Mission4",
        Bpm = 84,
        Scale = Scale.Hirajoshi,
        Root = 59,
        Echo = new EchoSettings(6, 0.5, 3500),
        Seed = 14,
        Channels =
        [
            new Channel { Instrument = Instruments.Bell, Volume = 0.55, Octave = 1, Echo = 0.45 },
            new Channel { Instrument = Instruments.Pluck, Volume = 0.14, Octave = 1, Echo = 0.5 },
            new Channel { Instrument = Instruments.Pad, Volume = 0.25 },
            new Channel { Instrument = Instruments.TriangleBass, Volume = 0.45, Octave = -1 },
            new Channel { Volume = 0.35, Echo = 0.2 },
        ],
        Patterns = new()
        {
            ["m1"] = "1' - - - 5 - - - 4 - - - 3 - - - | 4 - - - - - - - . . . . . . . .",
            ["m2"] = "3 - - - 4 - - - 5 - - - 1' - - - | 2' - - - - - 1' - . . . . . . . .",
            ["m3"] = "5 - 4 - 3 - - - 2 - - - 3 - - - | 1 - - - - - - - . . . . . . . .",
            ["m4"] = "1' - 2' - 3' - - - 2' - 1' - 5 - - - | 4 - - - 5 - - - 1' - - - - - - -",
            ["aB"] = "1 3 5 1' 5 3 1 3 1 3 5 1' 5 3 1 3",
            ["aG"] = "5, 2 4 5 4 2 5, 2 5, 2 4 5 4 2 5, 2",
            ["aD"] = "3, 5, 1 3 1 5, 3, 5, 3, 5, 1 3 1 5, 3, 5,",
            ["aF"] = "4, 1 3 4 3 1 4, 1 4, 1 3 4 3 1 4, 1",
            ["pB"] = "1+3+5 - - - - - - - - - - - - - - -",
            ["pG"] = "5,+2+4 - - - - - - - - - - - - - - -",
            ["pD"] = "3,+5,+1 - - - - - - - - - - - - - - -",
            ["pF"] = "4,+1+3 - - - - - - - - - - - - - - -",
            ["bB"] = "1 - - - - - - - - - - - - - - -",
            ["bG"] = "5, - - - - - - - - - - - - - - -",
            ["bD"] = "3, - - - - - - - - - - - - - - -",
            ["bF"] = "4, - - - - - - - - - - - - - - -",
            ["d0"] = "m . . . . . . . . . . . . . . .",
            ["d1"] = "m . . . . . h . . . . . r . h .",
            ["d2"] = "m . . h . . h . m . . h . . h h",
        },
        Sections =
        [
            new("I", 2, ["", "aB aB", "pB pB", "bB bB", "d0 d0"]),
            new("A", 4, ["m1 m2", "aB aG aD aF", "pB pG pD pF", "bB bG bD bF", "d1 d1 d1 d2"]),
            new("B", 4, ["m3 m4", "aD aF aB aG", "pD pF pB pG", "bD bF bB bG", "d2 d2 d2 d2"]),
            new("A2", 4, ["m1 m3", "aB aG aD aF", "pB pG pD pF", "bB bG bD bF", "d1 d1 d1 d0"]),
        ],
        Order = "I A B A2",
    };
}
