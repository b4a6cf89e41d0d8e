/*
 * Lays out the Mission 3 loop for Tracker: four channels, the patterns they draw on, and six
 * sections. Tracker seeds each note's noise from Seed and the note's place in the event list, so
 * adding or removing a note can alter the noise of those after it. Lead and drums both feed the
 * echo by volume times Echo, 0.42 × 0.2 = 0.084 and 0.5 × 0.15 = 0.075.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Mission 3, the foundry: a driven saw ostinato in the in mode, brass, and anvils on the off-beats.</summary>
public static class Foundry
{
    /// <summary>
    /// Pad and bass names share a suffix for the bar's harmony, so their lists must stay in step. C
    /// holds each harmony for two bars, where A2 and B change it every bar. Bass bars strike at
    /// steps 0, 2 and 3, leap an octave at 4, and return at 14 after a passing note at 12.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "Mission3",
        Bpm = 112,
        Scale = Scale.In,
        Root = 52,
        Echo = new EchoSettings(4, 0.3, 1800),
        Seed = 13,
        Channels =
        [
            new Channel { Instrument = Instruments.Brass, Volume = 0.42, Octave = 1, Echo = 0.2 },
            new Channel { Instrument = Instruments.Pad, Volume = 0.22 },
            new Channel { Instrument = Instruments.SawBass, Volume = 0.38, Octave = -1 },
            new Channel { Volume = 0.5, Echo = 0.15 },
        ],
        Patterns = new()
        {
            ["l1"] = "1 - - 2 3 - - - 4 - 3 - 2 - 1 - | 5, - - - 1 - - - - - - - . . . .",
            ["l2"] = "1 - - 2 3 - - - 4 - 5 - 4 - 3 - | 4 - - - 3 - 2 - 1 - - - . . . .",
            ["l3"] = "1' - - - 5 - - - 4 - - - 5 - 4 - | 3 - - - 4 - 3 - 2 - - - 1 - - -",
            ["l4"] = "3 - 4 - 5 - 1' - 2' - - - 1' - 5 - | 4 - - - - - - - 5 - - - - - - -",
            ["pE"] = "1+3+5 - - - - - - - - - - - - - - -",
            ["pC"] = "5,+2+3 - - - - - - - - - - - - - - -",
            ["pA"] = "3+5+1' - - - - - - - - - - - - - - -",
            ["pB"] = "4,+2+4 - - - - - - - - - - - - - - -",
            ["bE"] = "1 . 1 1 1' . 1 1 1 . 1 1 2 . 1 .",
            ["bC"] = "5, . 5, 5, 5 . 5, 5, 5, . 5, 5, 4, . 5, .",
            ["bA"] = "3 . 3 3 3' . 3 3 3 . 3 3 4 . 3 .",
            ["bB"] = "4, . 4, 4, 4 . 4, 4, 4, . 4, 4, 1 . 4, .",
            ["d0"] = "k . . . . . . . k . . . c . c c",
            ["d1"] = "k . . c s . k . k . c . s . . c",
            ["d2"] = "k . c c s . k . k . c . s . c c",
            ["dF"] = "k . c . s . c . k c s c S c S S",
            ["c1"] = "x . c . x . c . x . c . x . c c",
        },
        Sections =
        [
            new("I", 2, ["", "", "bE bE", "d0 d0"]),
            new("A", 4, ["l1 l2", "", "bE bC bA bB", "d1 d1 d1 dF"]),
            new("A2", 4, ["l1 l3", "pE pC pA pB", "bE bC bA bB", "d1 d1 d1 dF"]),
            new("B", 4, ["l4 l3", "pA pB pE pC", "bA bB bE bC", "d2 d2 d2 dF"]),
            new("C", 4, ["", "pE pE pC pC", "bE bE bC bC", "c1 c1 c1 dF"]),
            new("T", 2, ["l2", "pE pB", "bE bB", "d1 dF"]),
        ],
        Order = "I A A2 B C T",
    };
}
