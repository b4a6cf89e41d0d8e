/*
 * Decides which scene maps to write and which builder makes each one. Scenes yields a name with a
 * build function, and Generate checks the committed file of that name before calling the function,
 * so a kept level is never built. Numbered levels pass through one shared lambda that picks the
 * builder and adds the common objects. Developer scenes and boss arenas follow, without those
 * additions.
 */
namespace Kurokage.LevelGen;

/// <summary>
/// Writes the first drafts of the levels and the developer scenes. A scene is written only while the committed map is
/// missing or still the generator's untouched draft; a map edited in Tiled is left as it is.
/// </summary>
public static class LevelGenerator
{
    /// <summary>What one run did: the scenes written into the output folder and the edited ones it kept.</summary>
    public sealed record Result(IReadOnlyList<string> Written, IReadOnlyList<string> Kept);

    /// <summary>
    /// Writes into <paramref name="output"/> every scene whose map in <paramref name="content"/>/Scenes is missing or
    /// an untouched draft.
    /// </summary>
    public static Result Generate(string content, string output)
    {
        Directory.CreateDirectory(output);
        var committed = Path.Combine(content, "Scenes");
        var written = new List<string>();
        var kept = new List<string>();
        foreach (var (name, build) in Scenes(content))
        {
            var existing = Path.Combine(committed, name + ".tmj");
            // A missing file short-circuits the test, so only existing maps are read. The check
            // looks at the committed folder, not at the output folder.
            if (File.Exists(existing) && !DraftMark.IsUntouchedDraft(File.ReadAllText(existing)))
            {
                kept.Add(name);
                continue;
            }
            // Overwrites a file of the same name in the output folder. If a builder throws, the
            // run stops without a Result, and scenes already written stay on disk.
            File.WriteAllText(Path.Combine(output, name + ".tmj"), build().ToJson());
            written.Add(name);
        }
        return new Result(written, kept);
    }

    private static IEnumerable<(string Name, Func<TiledMapWriter> Build)> Scenes(string content)
    {
        // Each pair is a mission and its number of levels: (1, 4) yields Level1_1 to Level1_4.
        foreach (var (mission, levels) in new[] { (1, 4), (2, 5), (3, 5), (4, 5), (5, 5), (6, 5), (7, 5) })
        {
            for (var level = 1; level <= levels; level++)
            {
                var name = $"Level{mission}_{level}";
                var missionNumber = mission;
                yield return (name, () =>
                {
                    var theme = "Theme" + missionNumber;
                    // Read inside the lambda, so the theme is loaded only for a level that gets
                    // written.
                    var tiles = ThemeTiles.Read(content, theme);
                    // A level without its own arm, such as Level1_4, falls through to the greybox
                    // layout; a new builder needs an arm here to be used.
                    var map = name switch
                    {
                        "Level1_1" => MoveSetCourse.Build(theme, tiles),
                        "Level1_2" => Levels.Level1_2.Build(tiles),
                        "Level1_3" => Levels.Level1_3.Build(tiles),
                        "Level2_1" => HarbourDocks.Build(tiles),
                        "Level4_1" => Levels.Level4_1.Build(tiles),
                        "Level5_1" => Levels.Level5_1.Build(tiles),
                        "Level2_2" => HarbourFerry.Build(tiles),
                        "Level2_3" => HarbourShips.Build(tiles),
                        "Level2_4" => HarbourMarket.Build(tiles),
                        "Level2_5" => HarbourStorm.Build(tiles),
                        "Level3_1" => FoundryFloor.Build(tiles),
                        "Level3_2" => FoundrySmelter.Build(tiles),
                        _ => GreyboxLevel.Build(theme, tiles),
                    };
                    // Added here for each numbered level, so the builders above need not place it
                    // themselves.
                    LevelDirector.Add(map, missionNumber);
                    AchievementZones.Add(map, name);
                    return map;
                }
                );
            }
        }
        for (var mission = 1; mission <= 7; mission++)
        {
            // A for loop shares one variable across its passes, so the lambda captures this copy;
            // otherwise a call after the loop would see 8.
            var missionNumber = mission;
            yield return ($"Gallery{mission}", () => GalleryScene.Build(missionNumber, ThemeTiles.Read(content, "Theme" + missionNumber)));
        }
        yield return ("Sandbox", () => SandboxScene.Build(ThemeTiles.Read(content, "Theme1")));
        yield return ("PowerUps", () => PowerUpsScene.Build(ThemeTiles.Read(content, "Theme1")));
        yield return ("VehicleRide", () => VehicleRideScene.Build(ThemeTiles.Read(content, "Theme2")));
        yield return ("Playground", () => PlaygroundScene.Build(ThemeTiles.Read(content, "Theme1")));
        yield return ("Armory", () => ArmoryScene.Build(ThemeTiles.Read(content, "Theme3")));
        yield return ("Bestiary", () => BestiaryScene.Build(ThemeTiles.Read(content, "Theme1")));
        yield return ("Horde", () => HordeScene.Build(ThemeTiles.Read(content, "Theme3")));
        foreach (var (name, arena) in BossArenas.All(content))
        {
            // The arena arrives as a finished map, so unlike the other scenes it has been built
            // even when its committed version is kept.
            yield return (name, () => arena);
        }
    }
}
