/*
 * Finds the repository's content folder by walking up from the test binaries, and gives the art
 * tests parsed atlas indexes and the names in them.
 */
using System.Text.Json;

namespace Kurokage.Content.Tests;

/// <summary>Locates the committed content and sprite folders and reads the atlas indexes.</summary>
internal static class ArtFiles
{
    /// <summary>
    /// Must stay above SpritesFolder, because static initialisers run in textual order.
    /// </summary>
    public static string ContentFolder { get; } = Path.Combine(FindRoot(), "content");

    public static string SpritesFolder { get; } = Path.Combine(ContentFolder, "Sprites");

    /// <summary>
    /// Sorted because GetFiles promises no order.
    /// </summary>
    public static IEnumerable<string> IndexNames() =>
        Directory.GetFiles(SpritesFolder, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal);

    /// <summary>
    /// The caller disposes the document.
    /// </summary>
    public static JsonDocument Index(string atlas) => JsonDocument.Parse(File.ReadAllBytes(Path.Combine(SpritesFolder, atlas + ".json")));

    /// <summary>
    /// A set hides repeated names, so duplicates need their own check.
    /// </summary>
    public static HashSet<string> Names(JsonDocument index, string array) =>
        index.RootElement.GetProperty(array).EnumerateArray().Select(e => e.GetProperty("name").GetString()!).ToHashSet(StringComparer.Ordinal);

    private static string FindRoot()
    {
        // The solution file marks the root; the parent of a drive's root is null, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Kurokage.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("repository root (Kurokage.slnx) not found above " + AppContext.BaseDirectory);
    }
}
