namespace Kurokage.SoundGen.Music;

/// <param name="Start">First sample of the note.</param>
/// <param name="Gate">Samples the note is held before its release.</param>
/// <param name="Glide">Semitones from the previous note that the pitch slides in from, or 0.</param>
public readonly record struct NoteEvent(int Channel, Instrument Instrument, long Start, long Gate, double Hz, double Glide, double Velocity);
