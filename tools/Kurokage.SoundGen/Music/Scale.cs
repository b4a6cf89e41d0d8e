namespace Kurokage.SoundGen.Music;

/// <summary>A five-note mode; melodies are written in its degrees so one tune can be moved through it.</summary>
public sealed record Scale(string Name, int[] Steps)
{
    /// <summary>Miyako-bushi: the dark mode with two half steps.</summary>
    public static Scale In { get; } = new("in", [0, 1, 5, 7, 8]);

    /// <summary>The bright folk mode without half steps.</summary>
    public static Scale Yo { get; } = new("yo", [0, 2, 5, 7, 9]);

    public static Scale Hirajoshi { get; } = new("hirajoshi", [0, 2, 3, 7, 8]);

    /// <summary>Semitones above the root of a zero-based degree; degrees past the fifth climb octaves.</summary>
    public int Semitones(int degree)
    {
        var octave = (int)Math.Floor(degree / (double)Steps.Length);
        return octave * 12 + Steps[degree - octave * Steps.Length];
    }
}
