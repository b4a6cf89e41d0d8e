namespace Kurokage.LevelGen.Levels;

/// <summary>
/// Mission 5, level 1: the gate of the haunted castle. A skeleton walks the courtyard and a zombie stands in the way, both
/// met on solid ground; the first moat is a short jump. The sentinel eyes are the castle's idea: the first circles the
/// stair up to the wall walk, close over the steps, so it is struck on the way up or waited out; on the wall walk a
/// skeleton paces between two merlons under the gate. In the inner ward a hat man leaps from a few steps away, and a
/// ledge over the ward holds the box. Then the twist: an eye circles low over the top of the keep's tower, where the
/// ninja must stand to cross, with a zombie before it and a skeleton after it; past the second moat a broken stair
/// and a gold ledge by the exit.
/// </summary>
internal static class Level5_1
{
    private static readonly string[] Sketch =
    [
        "############################################################################################################################################################################################################################################################################################################",
        "############################################################################################################################################################################################################################################################################################################",
        "##                                                                                                                                                                                                                                                                                                        ##",
        "##                                                                                                                                                                                                                                                                                                        ##",
        "##                                                                                                                                                                                                                                                                                                        ##",
        "##                                                                                                                                                                                                                                                                                                        ##",
        "##                                                                                                                                                                                                                                                                                                        ##",
        "##                                                                                                                                                                                                                                                                                                        ##",
        "##                                                                                                                                                                                                                                                                                                        ##",
        "##                                                                                                                                                                                                                                                                                                        ##",
        "##                                                                                     C     #       k        #                                                                                                                                                                                           ##",
        "##                                                                                  ######################################              B $                                                                                                                                               $ $             ##",
        "##                                                                                  ######################################            =======                                                                                                                                           ======            ##",
        "##                                                                        ################################################                                                              ########                                                  ##########                                              ##",
        "##                                                                        ################################################                                                              ########                                                  ##########                                              ##",
        "##                                                              ##########################################################                                                        ##############                                        ##########################                                        ##",
        "## S                  k               z                 C       ##########################################################      C                             h             z     ##############        k                       C       ##########################                                    E   ##",
        "##############################################    ####################################################################################################################################################################    ##################################################################################",
        "##############################################~~~~####################################################################################################################################################################~~~~##################################################################################",
        "############################################################################################################################################################################################################################################################################################################",
    ];

    private static readonly Dictionary<char, string> Legend = new()
    {
        ['k'] = "Enemies/Skeleton",
        ['z'] = "Enemies/Zombie",
        ['h'] = "Enemies/HatMan",
    };

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var map = LevelSketch.Build(5, tiles, Sketch, Legend);
        // Round and round just over the stair, so the climb is timed against it or cut through it.
        Eye(map, "StairEye", [(61f, 6.5f), (73f, 9f), (85f, 11.5f), (85f, 13f), (73f, 11f), (61f, 8.5f), (61f, 6.5f)]);
        // Low over the tower's top, where the ninja has to stand to cross.
        Eye(map, "TowerEye", [(182f, 8.5f), (194f, 8.5f), (194f, 11f), (182f, 11f), (182f, 8.5f)]);
        return map;
    }

    private static void Eye(TiledMapWriter map, string name, (float X, float Y)[] loop)
    {
        var path = map.AddPath(name + "Loop", "Level/WayPointPath", closed: false, loop);
        map.AddObject(name, "Enemies/Centinel", loop[0].X, loop[0].Y, properties: ("CentinelFlyState.wayPointsManager", "object", path));
    }
}
