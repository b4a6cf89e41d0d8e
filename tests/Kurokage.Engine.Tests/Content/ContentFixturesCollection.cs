namespace Kurokage.Engine.Tests.Content;

/// <summary>
/// The tests that load the shared fixture files and count the console lines their faults cause run one at a time:
/// two of them reading the same broken fixture at once would each see the other's line.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ContentFixturesCollection
{
    public const string Name = "Content fixtures";
}
