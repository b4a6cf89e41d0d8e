namespace Kurokage.LevelGen.Levels;

/// <summary>
/// Mission 4, level 1: the mouth of the ice caves, where flying demons hang under the ceiling and swoop. The first
/// swoops over the solid floor of the entrance hall, where a mistake costs a heart and nothing else; the second over
/// a gap into the icy water, so it is struck from the edge or waited out; a third over the gap past the high shelf,
/// whose face a climber clings to. Then the twist: a stair of ice pillars hopped while two demons swoop through the
/// height the ninja stands at, with a climber in the trough before the last pillar (a fall there costs a climb, not a
/// life). Gold knights guard the cave floor. A ledge over the second hall holds a box; one by the exit, gold.
/// </summary>
internal static class Level4_1
{
    private static readonly string[] Sketch =
    [
        "################################################################################################################################################################################################################################################################################",
        "################################################################################################################################################################################################################################################################################",
        "##                                                                                                                                                                                                                                                                            ##",
        "##                                                                                                                                                                                                                                                                            ##",
        "##                                                                                                                                                                                                                                                                            ##",
        "##                                                                                                                                                                                        f                                                                                   ##",
        "##                                                                                                                                                                                                                                                                            ##",
        "##                                                                                                                                                                            f                                                                                               ##",
        "##                                                                                                                                                                                                                                                                            ##",
        "##                                                                                                                                                                                                                                                                            ##",
        "##                                         B $                                                                                                                                                        C                                                                       ##",
        "##                    f                  ======           f                                                        f                                                               ######  ####################                                    f        $ $               ##",
        "##                                                                                        C                                                                                        ######  ####################                                           =======             ##",
        "##                                                                          #######   ###################                                                                  ######  ######  ####################                                                               ##",
        "##                                                                          #######   ###################                                                                  ######  ######  ####################                                                               ##",
        "##                                                                    #############   ###################                                                          ######  ######  ######  ####################                                                               ##",
        "## S                                 C                                #############   ###################               C           k                              ######  ######  ######  ####################               k                                         E     ##",
        "###############################    #####################    #######################   ###########################    ############################################################################################################################    ###########################",
        "###############################~~~~#####################~~~~#######################~~~###########################~~~~############################################################################################################################~~~~###########################",
        "################################################################################################################################################################################################################################################################################",
    ];

    private static readonly Dictionary<char, string> Legend = new()
    {
        ['f'] = "Enemies/FlyDemon",
        ['k'] = "Enemies/GoldKnight",
    };

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var map = LevelSketch.Build(4, tiles, Sketch, Legend);
        // Clinging to the shelf's face, it climbs level with the ninja below and throws at its back.
        map.AddObject("DemonClimber", "Enemies/DemonClimber", 105.45f, 7f);
        map.AddObject("DemonClimber", "Enemies/DemonClimber", 186.55f, 6f);
        return map;
    }
}
