namespace Kurokage.Game.Tests.Content;

/// <summary>
/// A test that runs Debian's Tiled editor (package "tiled"): skipped, saying why, on a machine without it, but never
/// on CI, whose .ci/run installs it, so a missing editor there fails instead of passing unseen.
/// </summary>
public sealed class TiledEditorTheoryAttribute : TheoryAttribute
{
    public TiledEditorTheoryAttribute()
    {
        if (TiledEditor.Path is null && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = "needs the Tiled editor on PATH (apt-get install tiled)";
        }
    }
}
