/*
 * Builds the song as plain data that the sequencer later expands. Each section lists its parts in
 * the order of Channels: lead, arpeggio, bass, drums. Lead patterns are two bars of 32 steps and
 * the others one bar of 16, so a four-bar section takes two lead names or four of the rest. The
 * order gives 18 bars, 288 steps, about 41.5 s at 104 BPM.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Mission 6, the alien ruins: a sliding, warbling lead over a machine-like hirajoshi arpeggio.</summary>
public static class AlienRuins
{
    /// <summary>
    /// Section C leaves the lead silent and moves arpeggio and bass up two degrees of the mode, not
    /// two semitones: the bass "1" goes from MIDI 36 to 39. Drums ignore the transpose. The channel
    /// without an Instrument is the drum column, so its patterns are read as kit letters.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "Mission6",
        Bpm = 104,
        Scale = Scale.Hirajoshi,
        Root = 48,
        Echo = new EchoSettings(3, 0.5, 2800),
        Seed = 16,
        Channels =
        [
            new Channel { Instrument = Instruments.AlienLead, Volume = 0.42, Octave = 1, Echo = 0.4 },
            new Channel { Instrument = Instruments.Pluck, Volume = 0.2, Octave = 1, Echo = 0.45 },
            new Channel { Instrument = Instruments.PulseBass, Volume = 0.5, Octave = -1 },
            new Channel { Volume = 0.45 },
        ],
        Patterns = new()
        {
            ["l1"] = "1' - - - - - - - 5~ - - - 4 - - - | 3~ - - - - - - - . . . . . . . .",
            ["l2"] = "4 - - - 5 - - - 1' - - - 2'~ - - - | 3' - - - - - 2' - 1' - - - . . . .",
            ["l3"] = "3' - - - 2'~ - - - 1' - 5 - 4 - - - | 5~ - - - 4 - - - 3 - - - 1 - - -",
            ["l4"] = "1 - 3 - 4 - 5~ - - - 4 - 3 - 2~ - | 1 - - - - - - - - - - - . . . .",
            ["aC"] = "1 4 1' 3' 1 4 1' 3' 1 4 1' 3' 1 4 1' 3'",
            ["aAb"] = "5, 3 5 2' 5, 3 5 2' 5, 3 5 2' 5, 3 5 2'",
            ["aG"] = "4, 2 4 1' 4, 2 4 1' 4, 2 4 1' 4, 2 4 1'",
            ["aEb"] = "3, 1 3 5 3, 1 3 5 3, 1 3 5 3, 1 3 5",
            ["bC"] = "1 . . 1 . . 1' . 1 . . 1 . . 5, .",
            ["bAb"] = "5, . . 5, . . 5 . 5, . . 5, . . 4, .",
            ["bG"] = "4, . . 4, . . 4 . 4, . . 4, . . 3, .",
            ["bEb"] = "3, . . 3, . . 3 . 3, . . 3, . . 4, .",
            ["d0"] = "k . . r . . k . . r . . . . r .",
            ["d1"] = "k . . r . . k . . r . k x . r .",
            ["d2"] = "k . x r x . k x . r x k x r x x",
            ["dF"] = "k . r . k r . r k r r . M M M M",
        },
        Sections =
        [
            new("I", 2, ["", "aC aC", "", "d0 d0"]),
            new("A", 4, ["l1 l2", "aC aAb aG aEb", "bC bAb bG bEb", "d1 d1 d1 dF"]),
            new("B", 4, ["l3 l4", "aAb aG aC aC", "bAb bG bC bC", "d2 d2 d2 dF"]),
            new("C", 4, ["", "aC aAb aG aEb", "bC bAb bG bEb", "d0 d1 d0 dF"], Transpose: 2),
            new("D", 4, ["l2 l3", "aC aAb aG aEb", "bC bAb bG bEb", "d2 d2 d2 dF"]),
        ],
        Order = "I A B C D",
    };
}
