/*
 * Builds the Mission 2 loop as a Song, which SoundLibrary registers under Music/Mission2 and
 * Tracker renders. Tunes are two bars long while chords, bass and drums are one, so a four-bar
 * section takes two tune names but four of each accompaniment name. Order then strings six
 * sections into 2+4+4+4+4+2 = 20 bars.
 */
namespace Kurokage.SoundGen.Music.Songs;

/// <summary>Mission 2, the harbour: a swung, bouncing shamisen tune in yo with oom-pah bass and plucked chords.</summary>
public static class Harbour
{
    /// <summary>
    /// Bass notes fall on steps 0, 4, 8 and 12 and the chords two steps behind, on 2, 6, 10 and 14,
    /// which gives the oom-pah; the extra bass note at 14 leads into the next bar. Chord and bass
    /// names share a suffix and follow the same sequence in each section. B and B2 differ only in
    /// their tunes. Tracker takes the echo delay as half the position of step 4, which is twice
    /// DelaySteps.
    /// </summary>
    public static Song Create() => new()
    {
        Name = "Mission2",
        Bpm = 120,
        Swing = 0.18,
        Scale = Scale.Yo,
        Root = 55,
        Echo = new EchoSettings(2, 0.25, 3000),
        Seed = 12,
        Channels =
        [
            new Channel { Instrument = Instruments.Shamisen, Volume = 0.55, Octave = 1, Echo = 0.25 },
            new Channel { Instrument = Instruments.Pluck, Volume = 0.2 },
            new Channel { Instrument = Instruments.PulseBass, Volume = 0.5, Octave = -1 },
            new Channel { Volume = 0.45 },
        ],
        Patterns = new()
        {
            ["s1"] = "1 . 1 2 3 . 2 1 2 . 5, . 1 - - - | 3 . 3 4 5 . 4 3 4 - - - . . . .",
            ["s2"] = "5 . 5 4 3 . 4 5 1' . 5 . 4 - - - | 3 . 2 . 1 . 2 . 3 - - - . . . .",
            ["s3"] = "5 . 5 4 3 . 4 5 1' . 2' . 1' - - - | 5 . 4 . 3 . 2 . 1 - - - . . 5, .",
            ["s4"] = "1' - 1' - 5 - 4 - 5 - - - 3 - - - | 4 - 4 - 3 - 2 - 3 - - - 1 - - -",
            ["s5"] = "2 - 2 - 3 - 4 - 5 - - - 1' - - - | 2' - 1' - 5 - 4 - 5 - - - . . . .",
            ["end"] = "1' - - - 5 - 4 - 3 - - - 2 - - - | 1 - - - - - - - . . . . . . . .",
            ["cG"] = ". . 1+4 . . . 1+4 . . . 1+4 . . . 1+4 .",
            ["cC"] = ". . 3+5 . . . 3+5 . . . 3+5 . . . 3+5 .",
            ["cA"] = ". . 2+5 . . . 2+5 . . . 2+5 . . . 2+5 .",
            ["cD"] = ". . 4+2' . . . 4+2' . . . 4+2' . . . 4+2' .",
            ["bG"] = "1 . . . 4, . . . 1 . . . 4, . 5, .",
            ["bC"] = "3 . . . 1 . . . 3 . . . 1 . 2 .",
            ["bA"] = "2 . . . 5, . . . 2 . . . 5, . 1 .",
            ["bD"] = "4, . . . 1 . . . 4, . . . 2 . 3 .",
            ["d0"] = "k . h . . . h . k . h . . . h .",
            ["d1"] = "k . h . s . h k k . h . s . h .",
            ["d2"] = "k . h h s . h k k . h h s . o .",
            ["dF"] = "k . s . s . s s k . s s S S S S",
        },
        Sections =
        [
            new("I", 2, ["", "cG cG", "bG bG", "d0 d0"]),
            new("A", 4, ["s1 s2", "cG cC cG cD", "bG bC bG bD", "d1 d1 d1 d2"]),
            new("A2", 4, ["s1 s3", "cG cC cD cG", "bG bC bD bG", "d1 d1 d1 dF"]),
            new("B", 4, ["s4 s5", "cC cA cD cG", "bC bA bD bG", "d2 d2 d2 dF"]),
            new("B2", 4, ["s2 s3", "cC cA cD cG", "bC bA bD bG", "d2 d2 d2 dF"]),
            new("T", 2, ["end", "cG cD", "bG bD", "d1 dF"]),
        ],
        Order = "I A A2 B B2 T",
    };
}
