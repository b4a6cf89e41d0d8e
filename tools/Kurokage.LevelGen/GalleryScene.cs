/*
 * Build fills a plain strip of ground, adds a fixed camera and the theme's scenery, then looks up
 * the mission's cast and calls Showcase once per character. Nothing here collides or is driven by
 * game states: each character is the same Sandbox/Showcase template, told apart by its list of
 * clips.
 */
namespace Kurokage.LevelGen;

/// <summary>
/// Developer scenes for reviewing the art: in each mission's theme, the ninja, two of the mission's enemies and its
/// boss stand on the ground playing their clips in turn.
/// </summary>
internal static class GalleryScene
{
    private const int Width = 20;
    private const int Height = 12;
    private const int GroundRows = 3;

    private static readonly string[] NinjaClips = ["Idle", "Walk", "Attack", "WallSliding", "GrabOnWall", "DashAttackUp", "Hurt"];

    /// <summary>
    /// Indexed by mission minus one, so the order is the mission order and a mission outside 1 to 7
    /// throws.
    /// </summary>
    public static readonly (string Walker, string Flyer, string Boss)[] Casts =
    [
        ("KatanaSoldier", "Bat", "MartialBoss"),
        ("Capitana", "Medusa", "RinoBoss"),
        ("RoboSoldier", "WarDroid", "HeavyArmorBoss"),
        ("GoldKnight", "FlyDemon", "IceWomanBoss"),
        ("Skeleton", "Centinel", "Dracula"),
        ("AssaultDroid", "DroneZapper", "AlienFinalBoss"),
        ("DemonSamurai", "RoboCopter", "MecaSpiderBoss"),
    ];

    public static TiledMapWriter Build(int mission, ThemeTiles tiles)
    {
        var theme = "Theme" + mission;
        var map = new TiledMapWriter(Width, Height, theme);
        var data = new int[Width * Height];
        Array.Fill(data, -1);
        // Rows count from the top of the map: rows 9 to 11 are ground and row 9 gets the surface
        // tile. Its top edge is at height 3, which is why GroundRows also serves as the
        // characters' y.
        for (var row = Height - GroundRows; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                data[(row * Width) + column] = row == Height - GroundRows ? tiles.GroundTop : tiles.GroundFill;
            }
        }
        map.AddTileLayer("Ground", data, collision: false);
        map.AddObject("Main Camera", "UI/MenuCamera", Width / 2f, 5.625f);
        map.AddObject("Scenery", "Scenery/" + theme, Width / 2f, 0f);
        var (walker, flyer, boss) = Casts[mission - 1];
        Showcase(map, "Ninja", NinjaClips, 3f, GroundRows);
        Showcase(map, walker, ["Idle", "Move", "Attack", "Hurt", "Death"], 7f, GroundRows);
        Showcase(map, flyer, ["Move", "Attack", "Hurt", "Death"], 10.5f, GroundRows + 3.5f);
        Showcase(map, boss, ["Idle", "Move", "Attack", "Hurt", "Death"], 15f, GroundRows);
        return map;
    }

    private static void Showcase(TiledMapWriter map, string character, string[] clips, float x, float y)
    {
        // Builds the inside of a JSON array, such as "Actors/Bat/Move", "Actors/Bat/Attack".
        // Nothing is escaped, so names must not contain quotes or backslashes.
        var names = string.Join(", ", clips.Select(clip => $"\"Actors/{character}/{clip}\""));
        map.AddObject(character, "Sandbox/Showcase", x, y, properties: ("AnimationShowcase.clips", "string", "[" + names + "]"));
    }
}
