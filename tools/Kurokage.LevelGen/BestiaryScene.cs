/*
 * Turns the Pens list into one long map, one pen for each name in list order. Build shapes and
 * dresses the terrain first, then opens the map and hands each name with its pen's left edge to
 * AddPen, which places the enemy and whatever it needs at offsets from that edge. The terrain
 * Build makes for Capitana, MecaSpider and DemonClimber has to agree with the paths and positions
 * AddPen gives them, so change both together.
 */
namespace Kurokage.LevelGen;

/// <summary>
/// The enemies' developer scene: every enemy of the roster in a pen of its own along one floor, with the walls, pits,
/// paths and spawn points its states need, for a ninja in god mode to walk past and watch each routine. Pens are
/// divided by low walls the ninja jumps over.
/// </summary>
internal static class BestiaryScene
{
    /// <summary>
    /// The offsets in AddPen reach 10.5 and do not scale with this, so a narrower pen would push
    /// enemies and paths into the next one.
    /// </summary>
    private const int PenWidth = 12;
    private const int Height = 16;
    private const int Floor = 3;
    private const int DividerHeight = 1;

    /// <summary>
    /// The order sets each position: MecaSpider, at index 12, gets the pen starting at 144. Each
    /// name is also the end of a template path under Enemies/ and the key AddPen switches on. For a
    /// name not listed here PenOf returns -12, as IndexOf gives -1.
    /// </summary>
    private static readonly string[] Pens =
    [
        "KatanaSoldier", "DemonNinja", "Bat", "HellToad", "Capitana", "Medusa", "GiantCrab", "DoubleSwordman", "RoboSoldier",
        "WarDroid", "FireWorm", "TurretA1", "MecaSpider", "GoldKnight", "FlyDemon", "DemonClimber", "Skeleton", "Centinel",
        "Zombie", "HatMan", "AssaultDroid", "DroneZapper", "ShieldDroid", "FluingBot", "DemonSamurai", "RoboCopter", "DemonShadow",
    ];

    /// <summary>
    /// The extra column holds the closing wall: 27 pens of 12 give 325 columns, the last being 324.
    /// </summary>
    public static int Width => (Pens.Length * PenWidth) + 1;

    /// <summary>The left edge of the pen of <paramref name="enemy"/>, in world units.</summary>
    public static int PenOf(string enemy) => Array.IndexOf(Pens, enemy) * PenWidth;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var grid = new TileGrid(Width, Height);
        grid.Fill(0, Width - 1, 0, Floor - 1, 0);
        for (var pen = 0; pen <= Pens.Length; pen++)
        {
            var x = pen * PenWidth;
            // The two end walls rise to the map's top row, 15, while a divider fills row 3 alone,
            // one tile above the floor.
            var top = pen == 0 || pen == Pens.Length ? Height - 1 : Floor + DividerHeight - 1;
            grid.Fill(x, x, Floor, top, 0);
        }
        // Capitana's deck has a gap she leaps; the spider crawls round a block; the climber clings to a pillar.
        grid.Fill(PenOf("Capitana") + 6, PenOf("Capitana") + 7, 1, Floor - 1, -1);
        // The block spans offsets 5 to 8 and is two tiles high, so the SpiderRound path, at
        // offsets 4.5 and 8.5 and 2.3 up, runs just outside it.
        grid.Fill(PenOf("MecaSpider") + 5, PenOf("MecaSpider") + 7, Floor, Floor + 1, 0);
        // The pillar's left face is at offset 9; AddPen puts the climber at 8.55, beside that
        // face.
        grid.Fill(PenOf("DemonClimber") + 9, PenOf("DemonClimber") + 9, Floor, Floor + 7, 0);
        // Comes after the last Fill, because a cell's art depends on which neighbours are solid.
        grid.Dress(tiles);

        var map = new TiledMapWriter(Width, Height, "Theme1");
        map.AddTileLayer("Ground", grid.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        DeveloperScene.AddGodModeManager(map);
        foreach (var enemy in Pens)
        {
            AddPen(map, enemy, PenOf(enemy));
        }
        map.AddObject("Ninja", "Player/Ninja", 2f, Floor + 0.8f);
        // CameraRig takes 5.625 off this height to place the scenery, which puts its base at
        // 2.975, level with the floor.
        CameraRig.Add(map, 10f, Floor + 5.6f);
        return map;
    }

    private static void AddPen(TiledMapWriter map, string enemy, int x)
    {
        const float floor = Floor;
        switch (enemy)
        {
            case "Bat" or "WarDroid" or "DroneZapper":
                Place(map, enemy, x + 9f, floor + 3.5f);
                break;
            case "FlyDemon":
                Place(map, enemy, x + 9f, floor + 5f);
                break;
            case "FluingBot":
                Place(map, enemy, x + 9f, floor + 1f);
                break;
            case "Capitana":
                var deck = map.AddPath("CapitanaDeck", "Level/WayPointPath", closed: false, [(x + 2.5f, floor), (x + 10.5f, floor)]);
                Place(map, enemy, x + 3f, floor, ("CapitanaPatrolStaste.wayPointsManager", "object", deck));
                break;
            // The spawner names the enemy's template instead of Place adding it, so
            // startFacingLeft is not set here.
            case "Medusa":
                map.AddObject("MedusaSpawner", "Enemies/Common/Respawner", x + 1.5f, floor + 1.5f,
                    properties: ("Respawner.enemyPrefab", "string", "Enemies/Medusa"));
                break;
            case "MecaSpider":
                // The path is not closed, so its first point is repeated at the end to bring the
                // spider back round to its start.
                var round = map.AddPath("SpiderRound", "Level/WayPointPath", closed: false,
                    [(x + 4.5f, floor), (x + 4.5f, floor + 2.3f), (x + 8.5f, floor + 2.3f), (x + 8.5f, floor), (x + 4.5f, floor)]);
                Place(map, enemy, x + 4.5f, floor, ("MecaSpiderFollowPointsState.wayPointsManager", "object", round));
                break;
            case "DemonClimber":
                Place(map, enemy, x + 8.55f, floor + 4f);
                break;
            case "Centinel":
                var loop = map.AddPath("CentinelLoop", "Level/WayPointPath", closed: false,
                    [(x + 3f, floor + 3f), (x + 9f, floor + 3f), (x + 9f, floor + 5.5f), (x + 3f, floor + 5.5f), (x + 3f, floor + 3f)]);
                Place(map, enemy, x + 3f, floor + 3f, ("CentinelFlyState.wayPointsManager", "object", loop));
                break;
            case "RoboCopter":
                // Added before the spawner, which needs the returned reference for its
                // targetPosition.
                var post = map.AddObject("CopterPost", "", x + 6f, floor + 5f);
                map.AddObject("CopterSpawner", "Enemies/Common/Respawner", x + 10f, floor + 8f,
                    properties: [("Respawner.enemyPrefab", "string", "Enemies/RoboCopter"), ("Respawner.targetPosition", "object", post)]);
                break;
            case "HellToad" or "Skeleton":
                Place(map, enemy, x + 6f, floor);
                break;
            default:
                Place(map, enemy, x + 8f, floor);
                break;
        }
    }

    /// <summary>
    /// Enemies start facing left, towards the side the ninja comes from; extra properties follow
    /// that one.
    /// </summary>
    private static void Place(TiledMapWriter map, string enemy, float x, float y, params (string Name, string Type, object Value)[] extra) =>
        map.AddObject(enemy, "Enemies/" + enemy, x, y, properties: [("EnemyBehaviour.startFacingLeft", "bool", true), .. extra]);
}
