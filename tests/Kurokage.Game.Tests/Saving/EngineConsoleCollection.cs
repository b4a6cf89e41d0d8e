namespace Kurokage.Game.Tests.Saving;

/// <summary>
/// Tests that read back the engine console's ring buffer, and the fuzz test that fills it, run one at a time so
/// the fuzz cannot push another test's lines out of the buffer.
/// </summary>
[CollectionDefinition(Name)]
public sealed class EngineConsoleCollection
{
    public const string Name = "Engine console";
}
