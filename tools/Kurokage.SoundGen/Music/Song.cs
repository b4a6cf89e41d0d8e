namespace Kurokage.SoundGen.Music;

/// <summary>
/// A tracker song. Patterns are strings of steps separated by spaces ("|" marks bars and is skipped):
/// a melodic step is a scale degree 1–5 with ' for each octave up and , for each octave down, "+" joining
/// notes of a chord and a trailing ~ gliding from the previous note; "-" holds the note, "." releases it.
/// A drum step is one or more kit letters joined by "+", or "." for nothing.
/// </summary>
public sealed record Song
{
    public required string Name { get; init; }
    public required int Bpm { get; init; }
    public int StepsPerBeat { get; init; } = 4;
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Fraction of a step by which off-beat steps are late.</summary>
    public double Swing { get; init; }

    public required Scale Scale { get; init; }

    /// <summary>MIDI note of degree 1 at octave 0.</summary>
    public required int Root { get; init; }

    public required Channel[] Channels { get; init; }
    public required Dictionary<string, string> Patterns { get; init; }
    public required Section[] Sections { get; init; }

    /// <summary>Section names, space separated, in playing order.</summary>
    public required string Order { get; init; }

    public bool Loops { get; init; } = true;
    public EchoSettings Echo { get; init; } = new(3, 0.35, 2500);
    public ulong Seed { get; init; } = 1;

    public int StepsPerBar => StepsPerBeat * BeatsPerBar;
}
