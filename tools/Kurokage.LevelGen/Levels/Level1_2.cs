/*
 * Builds the second level of mission 1 from a character drawing plus one moving platform. The
 * drawing and its letter table go to LevelSketch, which returns the map; Build then adds what a
 * single character cannot carry, a path and the platform that refers to it. The two parts are tied
 * only by numbers: the platform's coordinates are written by hand to fit a gap in the drawing, so
 * moving that gap means changing them too.
 */
namespace Kurokage.LevelGen.Levels;

/// <summary>
/// Mission 1, level 2: the first enemies. A lone soldier on open ground, a pit that a wall jump climbs out of, a toad
/// on the far side, a shaft of wall jumps up to the bamboo ridge (and a ledge back over the shaft with a scroll for
/// whoever looks up), a soldier on the ridge, a gap crossed on a moving platform with ledges below to climb back
/// after a fall, a soldier on the far ridge, and the drop past a bat to the exit.
/// </summary>
internal static class Level1_2
{
    /// <summary>
    /// One character is one map unit, with x counted from the left and y from the bottom row, so
    /// the last string is y 0. The ridges' top row is the 13th of 26 strings, y 13 to 14, and the
    /// gap between them runs from x 101 to 115. Its two ledges have their tops at 9 and 12, steps
    /// from the gap's floor at 5 back up to 14. Overwrite characters rather than insert them: a
    /// column added left of the gap, or a row added below it, shifts the ground but not the ferry.
    /// </summary>
    private static readonly string[] Sketch =
    [
        "##                                                                                                                                                                      ##",
        "##                                                                                                                                                                      ##",
        "##                                                                                                                                                                      ##",
        "##                                                                                                                                                                      ##",
        "##                                                                                                                                                                      ##",
        "##                                                                                                                                                                      ##",
        "##                                                                                                                                                                      ##",
        "##                                                         ?  $                                                                                                         ##",
        "##                                                        ======                                                                                                        ##",
        "##                                                                  ##                                                                                                  ##",
        "##                                                                  ##                                                                                                  ##",
        "##                                                                  ##                k        $                     C  B       k       $                               ##",
        "##                                                                  ##   ############################              ##########################                           ##",
        "##                                                                  ##   ############################              ##########################                           ##",
        "##                                                                  ##   ############################         ===  ##########################                           ##",
        "##                                                                  ##   ############################              ##########################         b                 ##",
        "##                                                                  ##   ############################              ##########################                           ##",
        "##                                                                  ##   ############################  ===         ##########################                           ##",
        "##                                                                       ############################              ##########################                           ##",
        "##                                                                       ############################              ##########################               $       E   ##",
        "##                                                      C       h        ############################              #######################################################",
        "##                                ###########        #####################################################################################################################",
        "## S        B              k      ###########        #####################################################################################################################",
        "#############################################        #####################################################################################################################",
        "##########################################################################################################################################################################",
        "##########################################################################################################################################################################",
    ];

    /// <summary>
    /// Letters hold for this level alone: Level5_1 uses 'k' and 'h' for other enemies. Keys are
    /// case-sensitive, so 'b' here is separate from the 'B' also drawn in the sketch. The sketch's
    /// other symbols have no entry, so their meaning has to come from LevelSketch.
    /// </summary>
    private static readonly Dictionary<char, string> Legend = new()
    {
        ['k'] = "Enemies/KatanaSoldier",
        ['h'] = "Enemies/HellToad",
        ['b'] = "Enemies/Bat",
    };

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        // The first argument follows the mission, not the level: Level1_3 passes 1 as well, while
        // Level4_1 passes 4 and Level5_1 passes 5.
        var map = LevelSketch.Build(1, tiles, Sketch, Legend);
        // Across the gap and back, waiting a moment at each end.
        var ferry = map.AddPath("FerryPath", "Level/WayPointPath", closed: false, [(103.5f, 13.5f), (112.5f, 13.5f)],
            ("WayPointsManager.hasReturn", "bool", true));
        // The path is added first because its returned reference is what ties the platform to it.
        // The platform starts on the path's first point, so change both together. The end points
        // lie 2.5 units inside the gap's edges (101 + 2.5 = 103.5 and 115 - 2.5 = 112.5), and y
        // 13.5 is the middle of the ridges' top row. Naming the properties argument skips the
        // optional size that Level1_3 gives its trigger.
        map.AddObject("Ferry", "Level/Platforms/MovingPlatform", 103.5f, 13.5f,
            properties: ("FollowWayPoints.wayPointsManager", "object", ferry));
        return map;
    }
}
