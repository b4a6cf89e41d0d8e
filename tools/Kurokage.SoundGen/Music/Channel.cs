namespace Kurokage.SoundGen.Music;

/// <summary>One tracker column. Without an instrument it is the drum column and its notes are drum letters.</summary>
public sealed record Channel
{
    public Instrument? Instrument { get; init; }
    public double Volume { get; init; } = 1;

    /// <summary>Octaves above the song's root at which degree 1 sounds.</summary>
    public int Octave { get; init; }

    /// <summary>Share of the channel sent to the song's echo.</summary>
    public double Echo { get; init; }
}
