/*
 * Builds the looping boss song as data: Create makes a fresh Song with four channels, a table of
 * named patterns, and sections that an order string chains together. SoundLibrary calls it while
 * building its clip table, and Tracker.Render later turns the song into samples. Each section's
 * strings match the channels by position, so reordering one list means reordering the other.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>The boss fight: heavier and faster than any mission, a pounding sixteenth-note saw bass in the in mode.</summary>
public static class BossTheme
{
    public static Song Create() => new()
    {
        Name = "Boss",
        Bpm = 160,
        Scale = Scale.In,
        Root = 52,
        Echo = new EchoSettings(3, 0.25, 2200),
        Seed = 18,
        Channels =
        [
            new Channel { Instrument = Instruments.SawLead, Volume = 0.32, Octave = 1, Echo = 0.2 },
            new Channel { Instrument = Instruments.Organ, Volume = 0.22 },
            new Channel { Instrument = Instruments.SawBass, Volume = 0.42, Octave = -1 },
            new Channel { Volume = 0.55 },
        ],
        Patterns = new()
        {
            ["l1"] = "1' - - - 5 - - - 1' - 2' - 3' - - - | 2' - 1' - 5 - 4 - 5 - - - - - - -",
            ["l2"] = "1' - - - 5 - - - 1' - 2' - 3' - 5' - | 4' - 3' - 2' - 1' - 2' - - - - - - -",
            ["l3"] = "3 - 4 - 5 - 4 - 3 - 2 - 1 - 2 - | 3 - - - 5 - - - 4 - - - 2 - - -",
            ["l4"] = "1 - 2 - 3 - 2 - 1 - 5, - 1 - 2 - | 1 - - - - - - - . . . . . . . .",
            ["s1"] = "1+3+5 . . . . . . . . . 1+3+5 . . . . .",
            ["s2"] = "5,+2+3 . . . . . . . . . 5,+2+3 . . . . .",
            ["bE"] = "1 1 1' 1 1 1 1' 1 1 1 1' 1 2 2 2' 2",
            ["bC"] = "5, 5, 5 5, 5, 5, 5 5, 5, 5, 5 5, 4, 4, 4 4,",
            ["bA"] = "3 3 3' 3 3 3 3' 3 3 3 3' 3 4 4 4' 4",
            ["bF"] = "2 2 2' 2 2 2 2' 2 2 2 2' 2 1 1 1' 1",
            ["d0"] = "K . . . k . . . K . . . k . . .",
            ["d1"] = "K . h . S . h . k . h k S . h h",
            ["d2"] = "K h h h S h h h K h k h S h S h",
            ["dF"] = "K . S . S S . S K S S S S S S S",
            ["dT"] = "T . . T . . T . T . . T . . T .",
        },
        Sections =
        [
            new("I", 2, ["", "", "bE bE", "d0 dF"]),
            new("A", 4, ["l1 l3", "s1 s2", "bE bC bA bF", "d1 d1 d1 dF"]),
            new("A2", 4, ["l2 l4", "s1 s2", "bE bC bA bF", "d2 d2 d2 dF"]),
            new("B", 4, ["l1 l3", "s1 s2", "bE bC bA bF", "d2 d2 d2 dF"], Transpose: 2),
            new("C", 4, ["", "s1", "bE bE bC bC", "dT dT dT dF"]),
            new("D", 4, ["l2 l4", "s1 s2", "bE bC bA bF", "d2 d2 d2 dF"]),
            new("T", 2, ["l4", "s1 s2", "bE bF", "d1 dF"]),
        ],
        Order = "I A A2 B C D T",
    };
}
