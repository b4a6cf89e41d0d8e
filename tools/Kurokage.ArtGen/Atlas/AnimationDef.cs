namespace Kurokage.ArtGen.Atlas;

/// <summary>A clip: sprite names played in order at <see cref="Fps"/>.</summary>
internal sealed record AnimationDef(string Name, int Fps, bool Loop, IReadOnlyList<string> Frames);
