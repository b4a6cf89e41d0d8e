/*
 * Builds the Mission 5 loop with three steps to a beat, so each pattern bar holds twelve tokens
 * for its four beats. Sixteen bars are 64 beats, about 41.7 seconds at 92 BPM. The five strings of
 * a section go to organ, arpeggio, pad, bass and drums in channel order. Tracker renders the notes
 * and folds the tails that pass the end onto the start.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Mission 5, the haunted castle: a swaying 12/8 organ lament in the in mode with harpsichord triplets and a gong.</summary>
public static class HauntedCastle
{
    public static Song Create() => new()
    {
        Name = "Mission5",
        Bpm = 92,
        StepsPerBeat = 3,
        Scale = Scale.In,
        Root = 50,
        Echo = new EchoSettings(3, 0.45, 1600),
        Seed = 15,
        Channels =
        [
            new Channel { Instrument = Instruments.Organ, Volume = 0.4, Octave = 1, Echo = 0.3 },
            new Channel { Instrument = Instruments.Pluck, Volume = 0.16, Octave = 1, Echo = 0.3 },
            new Channel { Instrument = Instruments.Pad, Volume = 0.25 },
            new Channel { Instrument = Instruments.TriangleBass, Volume = 0.45, Octave = -1 },
            new Channel { Volume = 0.45, Echo = 0.25 },
        ],
        Patterns = new()
        {
            ["o1"] = "4 - - 5 - - 4 - - 3 - - | 2 - - - - - 1 - - - - -",
            ["o2"] = "4 - - 5 - - 1' - - 2' - - | 1' - - 5 - - 4 - - - - -",
            ["o3"] = "1' - - 2' - - 3' - - 2' - - | 1' - - 5 - - 4 - - 5 - -",
            ["o4"] = "3 - - - - - 2 - - 1 - - | 2 - - - - - - - - . . .",
            ["o5"] = "5 - - 4 - - 5 - - 1' - - | 2' - - - - - 1' - - - - -",
            ["aD"] = "1 3 5 1' 5 3 1 3 5 1' 5 3",
            ["aBb"] = "5, 2 4 5 4 2 5, 2 4 5 4 2",
            ["aG"] = "3, 5, 1 3 1 5, 3, 5, 1 3 1 5,",
            ["aA"] = "4, 1 3 4 3 1 4, 1 3 4 3 2",
            ["pD"] = "1+3+5 - - - - - - - - - - -",
            ["pBb"] = "5,+2+4 - - - - - - - - - - -",
            ["pG"] = "3,+5,+2 - - - - - - - - - - -",
            ["pA"] = "4,+1+3 - - - - - - - - - - -",
            ["bD"] = "1 - - 4, - - 1 - - 4, - -",
            ["bBb"] = "5, - - 2 - - 5, - - 2 - -",
            ["bG"] = "3, - - 1 - - 3, - - 1 - -",
            ["bA"] = "4, - - 1 - - 4, - - 2 - -",
            ["d0"] = "m . . . . . . . . . . .",
            ["d1"] = "m . . h . . r . . h . .",
            ["d2"] = "m . h h . . r . h m . h",
            ["dF"] = "m . . m . . M . m M . M",
            ["dG"] = "g+m . . h . . r . . h . .",
        },
        Sections =
        [
            new("I", 2, ["", "", "pD pD", "bD bD", "dG d0"]),
            new("A", 4, ["o1 o2", "aD aBb aG aA", "pD pBb pG pA", "bD bBb bG bA", "d1 d1 d1 dF"]),
            new("A2", 4, ["o1 o3", "aD aBb aG aA", "pD pBb pG pA", "bD bBb bG bA", "d1 d1 d1 dF"]),
            new("B", 4, ["o5 o4", "aG aA aD aBb", "pG pA pD pBb", "bG bA bD bBb", "dG d2 d2 dF"]),
            new("T", 2, ["o4", "aD aA", "pD pA", "bD bA", "d1 dF"]),
        ],
        Order = "I A A2 B T",
    };
}
