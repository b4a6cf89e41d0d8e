using System.Text.Json;
using Kurokage.LevelGen;

// Writes the first drafts of the levels (the first level's move-set course, the greybox of every other level: ground,
// end walls, both portals with their spawn points, a checkpoint, the camera with its boundary the whole map, and the
// ninja, each with its level manager and its achievement zones), the developer sandbox, the art galleries, the level
// objects' playground, the arsenal's armory, the vehicle ride, the enemies' bestiary and horde, the power-ups' arena
// and the final bosses' arenas, leaving alone every map edited in Tiled. Usage: Kurokage.LevelGen [content folder]
var content = args.Length > 0 ? args[0] : FindContentFolder();
var scenes = Path.Combine(content, "Scenes");
var result = LevelGenerator.Generate(content, scenes);
Console.WriteLine($"{result.Written.Count} scenes written to {scenes}");
foreach (var name in result.Kept)
{
    Console.WriteLine($"{name}.tmj was edited in Tiled: kept as it is (delete it to get a fresh draft)");
}

static string FindContentFolder()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "content");
        if (Directory.Exists(Path.Combine(candidate, "Resources")))
        {
            return candidate;
        }
    }
    throw new DirectoryNotFoundException("Run from inside the repository or pass the content folder.");
}

/// <summary>Named tile ids of a theme atlas.</summary>
internal sealed record ThemeTiles(int GroundTop, int GroundFill, int Wall, IReadOnlyDictionary<string, int> Named)
{
    /// <summary>The id of the tile called <paramref name="name"/>, or the ground fill when the theme has none.</summary>
    public int Id(string name) => Named.GetValueOrDefault(name, GroundFill);

    public static ThemeTiles Read(string content, string theme)
    {
        var index = Path.Combine(content, "Sprites", theme + ".json");
        var ids = new Dictionary<string, int>();
        if (File.Exists(index))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(index));
            if (document.RootElement.TryGetProperty("tiles", out var tiles))
            {
                foreach (var tile in tiles.EnumerateArray())
                {
                    ids[tile.GetProperty("name").GetString()!] = tile.GetProperty("id").GetInt32();
                }
            }
        }
        return new ThemeTiles(ids.GetValueOrDefault("GroundTop", 0), ids.GetValueOrDefault("GroundFill", 1), ids.GetValueOrDefault("Wall", 1), ids);
    }
}
