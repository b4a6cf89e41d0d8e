namespace Kurokage.SoundGen.Music;

/// <summary>
/// A stretch of bars in which each channel plays a space-separated list of pattern names (played one after
/// the other and repeated to fill the section; empty for silence). <see cref="Transpose"/> moves the
/// melodic channels up or down the mode by degrees.
/// </summary>
public sealed record Section(string Name, int Bars, string[] Parts, int Transpose = 0);
