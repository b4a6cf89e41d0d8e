/*
 * Builds the title loop as a Song of sixteen bars for Tracker to render. Patterns are keyed by
 * name and looked up from the sections, so renaming a key means changing each section that lists
 * it. Seed is left at its default here, yet the noise still repeats between runs, since Tracker
 * derives it from Seed and the event number alone.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Title theme: a bright yo-mode tune on a chip lead over koto arpeggios and taiko.</summary>
public static class MenuTheme
{
    /// <summary>
    /// A and A2 share everything but the second half of the tune, and dF closes each section as a
    /// fill. Koto and bass names share a suffix, so kG belongs over bG. In T the tune rests for
    /// eight steps of its last bar, then runs down 5 4 2 1 to lead back into I.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "Menu",
        Bpm = 100,
        Scale = Scale.Yo,
        Root = 62,
        Echo = new EchoSettings(3, 0.3, 2500),
        Channels =
        [
            new Channel { Instrument = Instruments.ChipLead, Volume = 0.42, Echo = 0.3 },
            new Channel { Instrument = Instruments.Koto, Volume = 0.3, Echo = 0.2 },
            new Channel { Instrument = Instruments.TriangleBass, Volume = 0.5, Octave = -1 },
            new Channel { Volume = 0.5 },
        ],
        Patterns = new()
        {
            ["a1"] = "4 - - - 5 - 1' - 5 - 4 - 3 - - - | 4 - - - - - 3 - 2 - 1 - 2 - - -",
            ["a2"] = "4 - - - 5 - 1' - 2' - 1' - 5 - - - | 4 - 5 - 4 - 3 - 4 - - - - - . .",
            ["a3"] = "4 - - - 5 - 1' - 2' - 3' - 2' - 1' - | 5 - 4 - 3 - 2 - 1 - - - - - . .",
            ["b1"] = "1' - 1' 2' 3' - 2' - 1' - 5 - 1' - - - | 5 - 5 1' 2' - 1' - 5 - 4 - 5 - - -",
            ["b2"] = "3 - 3 4 5 - 4 - 3 - 2 - 3 - - - | 2 - - - 1 - 2 - 3 - - - 4 - 5 -",
            ["end"] = "1' - - - - - - - - - - - - - . . | . . . . . . . . 5 - 4 - 2 - 1 -",
            ["kD"] = "1 - 4 - 1' - 4 - 2' - 1' - 4 - 1' -",
            ["kG"] = "3 - 5 - 1' - 5 - 3' - 1' - 5 - 3 -",
            ["kB"] = "5, - 2 - 5 - 2 - 1' - 5 - 2 - 5, -",
            ["kA"] = "4, - 1 - 4 - 1 - 2' - 4 - 1 - 4 -",
            ["bD"] = "1 - - - - - 1 - 4, - - - 1 - - -",
            ["bG"] = "3 - - - - - 3 - 1 - - - 3 - - -",
            ["bB"] = "5, - - - - - 5, - 2 - - - 5, - - -",
            ["bA"] = "4, - - - - - 4, - 1 - - - 4, - 3, -",
            ["d0"] = "T . . . . . . . t . . . . . . .",
            ["d1"] = "T . h . s . h . t . h t s . h .",
            ["d2"] = "T . h h s . h . t t h . S . h h",
            ["dF"] = "T . h . s . h . t . t t m m M M",
        },
        Sections =
        [
            new("I", 2, ["", "kD kD", "bD bD", "d0 dF"]),
            new("A", 4, ["a1 a2", "kD kG kB kA", "bD bG bB bA", "d1 d1 d1 dF"]),
            new("A2", 4, ["a1 a3", "kD kG kB kA", "bD bG bB bA", "d1 d1 d1 dF"]),
            new("B", 4, ["b1 b2", "kG kD kB kA", "bG bD bB bA", "d2 d2 d2 dF"]),
            new("T", 2, ["end", "kD kA", "bD bA", "d1 dF"]),
        ],
        Order = "I A A2 B T",
    };
}
