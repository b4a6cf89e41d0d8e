using System.Text.Json;
using Kurokage.LevelGen;

// Writes the first level's move-set course, the greybox of every other level (ground, end walls, both portals with
// their spawn points, a checkpoint, the camera with its boundary the whole map, and the ninja), each with its level
// manager and its achievement zones, the developer sandbox, the art galleries, the level objects' playground, the arsenal's armory, the
// vehicle ride, the enemies' bestiary and horde, the power-ups' arena, and the final bosses' arenas. Usage: Kurokage.LevelGen [content folder]
var content = args.Length > 0 ? args[0] : FindContentFolder();
var scenes = Path.Combine(content, "Scenes");
Directory.CreateDirectory(scenes);
var written = 0;
foreach (var (mission, levels) in new[] { (1, 4), (2, 5), (3, 5), (4, 5), (5, 5), (6, 5), (7, 5) })
{
    for (var level = 1; level <= levels; level++)
    {
        var name = $"Level{mission}_{level}";
        var theme = "Theme" + mission;
        var tiles = ThemeTiles.Read(content, theme);
        var map = name == "Level1_1" ? MoveSetCourse.Build(theme, tiles) : GreyboxLevel.Build(theme, tiles);
        LevelDirector.Add(map, mission);
        AchievementZones.Add(map, name);
        File.WriteAllText(Path.Combine(scenes, name + ".tmj"), map.ToJson());
        written++;
    }
}
for (var mission = 1; mission <= 7; mission++)
{
    File.WriteAllText(Path.Combine(scenes, $"Gallery{mission}.tmj"), GalleryScene.Build(mission, ThemeTiles.Read(content, "Theme" + mission)).ToJson());
}
File.WriteAllText(Path.Combine(scenes, "Sandbox.tmj"), SandboxScene.Build(ThemeTiles.Read(content, "Theme1")).ToJson());
File.WriteAllText(Path.Combine(scenes, "PowerUps.tmj"), PowerUpsScene.Build(ThemeTiles.Read(content, "Theme1")).ToJson());
File.WriteAllText(Path.Combine(scenes, "VehicleRide.tmj"), VehicleRideScene.Build(ThemeTiles.Read(content, "Theme2")).ToJson());
File.WriteAllText(Path.Combine(scenes, "Playground.tmj"), PlaygroundScene.Build(ThemeTiles.Read(content, "Theme1")).ToJson());
File.WriteAllText(Path.Combine(scenes, "Armory.tmj"), ArmoryScene.Build(ThemeTiles.Read(content, "Theme3")).ToJson());
File.WriteAllText(Path.Combine(scenes, "Bestiary.tmj"), BestiaryScene.Build(ThemeTiles.Read(content, "Theme1")).ToJson());
File.WriteAllText(Path.Combine(scenes, "Horde.tmj"), HordeScene.Build(ThemeTiles.Read(content, "Theme3")).ToJson());
foreach (var (name, arena) in BossArenas.All(content))
{
    File.WriteAllText(Path.Combine(scenes, name + ".tmj"), arena.ToJson());
}
Console.WriteLine($"{written} levels, the sandbox, the galleries, the playground, the armory, the vehicle ride, the bestiary, the horde, the power-ups' arena and the boss arenas written to {scenes}");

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
internal sealed record ThemeTiles(int GroundTop, int GroundFill, int Wall)
{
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
        return new ThemeTiles(ids.GetValueOrDefault("GroundTop", 0), ids.GetValueOrDefault("GroundFill", 1), ids.GetValueOrDefault("Wall", 1));
    }
}
