/*
 * Pins down the order of the levels and the reading of their names, which level changes and saved
 * games rely on. The methods are static and need no running world, so the tests call them
 * directly; only the mission test also looks at the console.
 */
using Kurokage.Game.Flow;

namespace Kurokage.Game.Tests.Flow;

public class SceneCatalogueTests
{
    [Theory]
    [InlineData(SceneId.Level1_4, SceneId.Level2_1)]
    [InlineData(SceneId.Level1_1, SceneId.Level1_2)]
    [InlineData(SceneId.Level7_5, SceneId.Level1_1)]
    [InlineData(SceneId.MainScreen, SceneId.Level1_1)]
    public void Next_level_follows_the_catalogue_and_wraps(SceneId current, SceneId expected) =>
        Assert.Equal(expected, SceneCatalogue.NextLevel(current));

    /// <summary>
    /// Stepping back is not the reverse of stepping forward at the ends: Level1_1 goes back to the
    /// main screen, yet Level7_5 goes forward to Level1_1 and skips it.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Level1_1, SceneId.MainScreen)]
    [InlineData(SceneId.Level2_1, SceneId.Level1_4)]
    [InlineData(SceneId.MainScreen, SceneId.Level7_5)]
    public void Previous_level_follows_the_catalogue(SceneId current, SceneId expected) =>
        Assert.Equal(expected, SceneCatalogue.PreviousLevel(current));

    [Fact]
    public void The_catalogue_has_the_main_screen_and_thirty_four_levels_with_seven_first_levels()
    {
        Assert.Equal(35, SceneCatalogue.All.Count);
        Assert.Equal(7, SceneCatalogue.All.Count(SceneCatalogue.IsFirstLevel));
        Assert.False(SceneCatalogue.IsFirstLevel(SceneId.MainScreen));
    }

    /// <summary>
    /// Enum.TryParse by itself would accept a number or a comma-separated list, so those rows
    /// require a stricter match. Letter case counts too.
    /// </summary>
    [Theory]
    [InlineData("Level3_4", SceneId.Level3_4)]
    [InlineData("MainScreen", SceneId.MainScreen)]
    [InlineData("Sandbox", SceneId.MainScreen)]
    [InlineData("4097", SceneId.MainScreen)]
    [InlineData("Level1_1, Level1_2", SceneId.MainScreen)]
    [InlineData("level1_1", SceneId.MainScreen)]
    public void Scene_names_parse_exactly_or_count_as_the_main_screen(string name, SceneId expected) =>
        Assert.Equal(expected, SceneCatalogue.Parse(name));

    [Fact]
    public void The_mission_of_a_level_is_logged_in_hexadecimal()
    {
        var mark = Engine.Diagnostics.EngineConsole.LineCount;
        Assert.Equal(MissionId.Mission3, SceneCatalogue.MissionOf(SceneId.Level3_4));
        Assert.Equal(MissionId.None, SceneCatalogue.MissionOf(SceneId.MainScreen));
        // Two missions are asked for but one line is expected, so the main screen logs nothing.
        // The 3000 is hexadecimal, 12288 in decimal.
        Assert.Equal(["CALCULATE_MISSION 3000"], Engine.Diagnostics.EngineConsole.LinesSince(mark));
    }
}
