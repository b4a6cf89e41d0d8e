namespace Kurokage.LevelGen.Levels;

/// <summary>
/// Mission 1, level 3: the temple's traps, each met first where a mistake costs little. Spike strips to jump, one
/// then two; a ledge over them with a scroll for a double jump; a pit bridged by platforms that give way (the pit is
/// shallow: a fall costs a climb back); under a low roof a saw that rolls at the ninja once it passes the post; toads
/// hopping on a plateau; and, past the last checkpoint, a rival ninja that dashes: jump the dash, strike as it recovers.
/// </summary>
internal static class Level1_3
{
    private static readonly string[] Sketch =
    [
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                  ? $                                       #######################                                                                         ##",
        "##                 =====                                      #######################                                                                         ##",
        "##                                                                                                                                                            ##",
        "##                                                                                                                                                            ##",
        "##                                                                                              h        h                                                    ##",
        "##                                                                                      #######################   C   B                 n         $      E    ##",
        "## S        B           ^          ^^                     C                             ########################################################################",
        "########################################              ##########################################################################################################",
        "########################################              ##########################################################################################################",
        "################################################################################################################################################################",
    ];

    private static readonly Dictionary<char, string> Legend = new()
    {
        ['h'] = "Enemies/HellToad",
        ['n'] = "Enemies/DemonNinja",
    };

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var map = LevelSketch.Build(1, tiles, Sketch, Legend);
        // Flush with the ground on both sides, edge to edge: a runner crosses without a jump, a dawdler drops.
        for (var x = 41f; x <= 53f; x += 2f)
        {
            map.AddObject("FallDown", "Level/Platforms/FallDownPlatform", x, 2.75f);
        }
        // Once the ninja passes the post, the saw rolls at it along the corridor floor and goes back.
        var saw = map.AddObject("Saw", "Level/Traps/Saw", 82f, 3.7f);
        map.AddObject("SawTrigger", "Level/Traps/TrapActivator", 68f, 4.5f, 1f, 3f,
            ("TrapActivator.moveTrap", "object", saw), ("TrapActivator.moveTrapDirection", "string", "Left"),
            ("TrapActivator.speed", "float", 5f), ("TrapActivator.returnDelay", "float", 1.5f), ("TrapActivator.returnSpeed", "float", 4f));
        return map;
    }
}
