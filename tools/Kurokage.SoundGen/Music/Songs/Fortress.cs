/*
 * Describes the Mission 7 loop as a Song that holds only data; sound appears when Tracker renders
 * it. Sections name patterns, one string per channel, and Order names sections, so a bar is
 * changed once in Patterns and heard wherever it is reused. Tracker levels the finished mix to a
 * fixed loudness, so the channel volumes set the balance between parts, not how loud the song ends
 * up.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Mission 7, the fortress: a fast march in the in mode, saw lead, brass stabs and snare rolls.</summary>
public static class Fortress
{
    /// <summary>
    /// Stabs and bass share a suffix and move together, as in sA sF sD sE over bA bF bD bE, so
    /// change both lists at once. B2 repeats B with only Transpose added. Each bass bar steps up
    /// one degree at step 12, counting from 0, and back at step 14; above 5, that degree is 1,
    /// since the scale has five notes.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "Mission7",
        Bpm = 132,
        Scale = Scale.In,
        Root = 57,
        Echo = new EchoSettings(3, 0.25, 2200),
        Seed = 17,
        Channels =
        [
            new Channel { Instrument = Instruments.SawLead, Volume = 0.33, Octave = 1, Echo = 0.2 },
            new Channel { Instrument = Instruments.Brass, Volume = 0.28 },
            new Channel { Instrument = Instruments.SawBass, Volume = 0.36, Octave = -1 },
            new Channel { Volume = 0.5 },
        ],
        Patterns = new()
        {
            ["l1"] = "1 - - - 1 - 2 - 3 - - - 4 - - - | 5 - 4 - 3 - 2 - 1 - - - - - . .",
            ["l2"] = "4 - - - 4 - 5 - 1' - - - 2' - - - | 1' - 5 - 4 - 5 - 3 - - - - - . .",
            ["l3"] = "1' - 1' - 5 - 1' - 2' - - - 1' - 5 - | 4 - 5 - 4 - 3 - 4 - - - - - - -",
            ["l4"] = "3 - 3 - 2 - 3 - 4 - - - 5 - 4 - | 3 - 2 - 1 - - - 1, - - - - - . .",
            ["sA"] = "1+3 . . . . . . . 1+3 . 1+3 . . . . .",
            ["sF"] = "5,+2 . . . . . . . 5,+2 . 5,+2 . . . . .",
            ["sD"] = "3,+5, . . . . . . . 3,+5, . 3,+5, . . . . .",
            ["sE"] = "4,+1 . . . . . . . 4,+1 . 4,+1 . . . . .",
            ["bA"] = "1 . 1 . 1 . 1 . 1 . 1 . 2 . 1 .",
            ["bF"] = "5, . 5, . 5, . 5, . 5, . 5, . 1 . 5, .",
            ["bD"] = "3 . 3 . 3 . 3 . 3 . 3 . 4 . 3 .",
            ["bE"] = "4, . 4, . 4, . 4, . 4, . 4, . 5, . 4, .",
            ["d1"] = "k . s s k . s . k . s s S . s s",
            ["d2"] = "k . s . k k s . k . s . k k S .",
            ["dR"] = "s s s s s s s s S s s s S s S S",
            ["dT"] = "t . . . s . . . t . . . s s s s",
        },
        Sections =
        [
            new("I", 2, ["", "", "bA bA", "dT dR"]),
            new("A", 4, ["l1 l2", "", "bA bF bD bE", "d1 d1 d1 d2"]),
            new("A2", 4, ["l1 l3", "sA sF sD sE", "bA bF bD bE", "d1 d1 d1 dR"]),
            new("B", 4, ["l3 l4", "sD sE sA sF", "bD bE bA bF", "d2 d2 d2 dR"]),
            new("B2", 4, ["l3 l4", "sD sE sA sF", "bD bE bA bF", "d2 d2 d2 dR"], Transpose: 1),
            new("C", 4, ["l2 l4", "sA sF sD sE", "bA bF bD bE", "d1 d1 d1 d2"]),
            new("T", 2, ["", "sA sE", "bA bE", "dT dR"]),
        ],
        Order = "I A A2 B B2 C T",
    };
}
