/*
 * Describes a three-bar fanfare played once from a single section. The section's four strings go
 * to lead, brass, bass and drums. With Loops false, Tracker lets the echo die away past the last
 * step instead of folding it onto the start.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Played once when a mission is won: a short yo-mode fanfare ending on an open chord.</summary>
public static class MissionCompletedJingle
{
    /// <summary>
    /// Lead, brass and bass reach the final chord together at step 8 of the second bar, with a T on
    /// the drums, and hold it for sixteen steps. Bar three opens with holds, so it only makes sense
    /// after bar two.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "MissionCompleted",
        Bpm = 132,
        Scale = Scale.Yo,
        Root = 60,
        Loops = false,
        Echo = new EchoSettings(3, 0.3, 2500),
        Seed = 19,
        Channels =
        [
            new Channel { Instrument = Instruments.ChipLead, Volume = 0.45, Echo = 0.25 },
            new Channel { Instrument = Instruments.Brass, Volume = 0.3 },
            new Channel { Instrument = Instruments.TriangleBass, Volume = 0.5, Octave = -1 },
            new Channel { Volume = 0.5 },
        ],
        Patterns = new()
        {
            ["f"] = "5, . 5, . 1 . 4 - - - 3 - 4 - - - | 5 - - - 4 - 5 - 1' - - - - - - - | - - - - - - - - . . . . . . . .",
            ["c"] = ". . . . . . 1+4 - - - . . . . . . | 4,+2+4 - - - . . . . 1+4+1' - - - - - - - | - - - - - - - - . . . . . . . .",
            ["b"] = "1 . 1 . 1 . 4, - - - 3, - 4, - - - | 5, - - - 4, - 5, - 1 - - - - - - - | - - - - - - - - . . . . . . . .",
            ["d"] = "t . t . t . T . . . t . T . . . | t . t t T . t . T . . . . . . . | . . . . . . . . . . . . . . . .",
        },
        Sections = [new("A", 3, ["f", "c", "b", "d"])],
        Order = "A",
    };
}
