namespace Kurokage.Game.Saving;

/// <summary>The outcome of <see cref="SaveDump.Run"/>: the slot as JSON, or (not <see cref="Succeeded"/>) a message naming the file that could not be read.</summary>
public readonly record struct SaveDumpResult(bool Succeeded, string Text);
