/*
 * Describes a two-bar jingle that plays once, with one section and one pattern per channel.
 * Because Loops is false, Tracker adds three seconds for the echo and folds nothing back onto the
 * start. It then trims the quiet end, so the clip's length is not simply that of its 32 steps.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Played once at game over: a falling in-mode phrase on the flute, closed by a gong.</summary>
public static class GameOverJingle
{
    /// <summary>
    /// Flute, pad and bass are held for ten steps of the second bar and then rest, so the closing
    /// drum hit and the echo ring on alone.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "GameOver",
        Bpm = 88,
        Scale = Scale.In,
        Root = 57,
        Loops = false,
        Echo = new EchoSettings(3, 0.4, 2000),
        Seed = 20,
        Channels =
        [
            new Channel { Instrument = Instruments.Flute, Volume = 0.55, Octave = 1, Echo = 0.35 },
            new Channel { Instrument = Instruments.Pad, Volume = 0.3 },
            new Channel { Instrument = Instruments.TriangleBass, Volume = 0.5, Octave = -1 },
            new Channel { Volume = 0.5 },
        ],
        Patterns = new()
        {
            ["f"] = "1' - - - 5 - - - 4 - - - 2 - - - | 1 - - - - - - - - - . . . . . .",
            ["p"] = "1+3+5 - - - - - - - 5,+2+4 - - - - - - - | 1+3+5 - - - - - - - - - . . . . . .",
            ["b"] = "1 - - - - - - - 5, - - - - - - - | 1, - - - - - - - - - . . . . . .",
            ["d"] = "t . . . . . . . . . . . . . . . | g+T . . . . . . . . . . . . . . .",
        },
        Sections = [new("A", 2, ["f", "p", "b", "d"])],
        Order = "A",
    };
}
