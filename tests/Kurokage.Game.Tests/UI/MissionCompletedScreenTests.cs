/*
 * Tests the screen shown at the end of a mission: the text it builds from a record, the mark for
 * assisted play, and the move to the next level. Tests open Level1_4, then either pass a record to
 * ShowScreen directly or let the manager finish the mission.
 */
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;
using Kurokage.Game.Settings;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.UI;

public class MissionCompletedScreenTests
{
    /// <summary>
    /// Time is padded with zeros to at least four characters, so 5 becomes 0005 and 95.5 stays as
    /// it is. Kills and deaths are padded to three, and 1000 keeps all its digits.
    /// </summary>
    [Theory]
    [InlineData(MissionId.Mission1, 95.5f, 7, 2, RankId.A, "Mission 1 Completed", "95.5\n007\n002", "RANK A")]
    [InlineData(MissionId.Mission3, 250.5f, 120, 0, RankId.None, "Mission 3 Completed", "250.5\n120\n000", "RANK None")]
    [InlineData(MissionId.Mission7, 5f, 0, 1000, RankId.F, "Mission 7 Completed", "0005\n000\n1000", "RANK F")]
    public void The_screen_shows_the_mission_its_time_kills_deaths_and_rank(MissionId mission, float time, int kills, int deaths, RankId rank, string title, string info, string rankLine)
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_4");
        var screen = MissionCompletedScreen.instance!;

        screen.ShowScreen(new MissionRecordData { missionId = mission, timePlaying = time, killedEnemies = kills, playerDeaths = deaths, rankId = rank });

        Assert.Equal((title, info, rankLine), (screen.missionText!.text, screen.infoText!.text, screen.rankText!.text));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_mission_played_with_an_assist_on_is_marked_when_completed(bool assistOn, bool marked)
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_4");
        game.Seconds(1.5f);
        // A speed below 100 counts as an assist, and 100 does not.
        PlayerSettings.Current.GameSpeed = assistOn ? 60 : 100;
        // The assist has to be on while frames run, so that the mission can take note of it.
        game.Seconds(0.5f);
        // Turning it off again does not clear the mark.
        PlayerSettings.Current.GameSpeed = 100;

        game.Manager.FinalBossWasKilled();

        Assert.Equal(marked, MissionCompletedScreen.instance!.assistedText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_continue_twice_starts_one_level_change_to_the_next_level()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_4");
        var screen = MissionCompletedScreen.instance!;
        screen.ShowScreen(game.Manager.currentRecord!);
        game.Seconds(0.5f);
        var mark = EngineConsole.LineCount;

        screen.Continue();
        // The second press comes a frame later, when the level change has already started.
        game.Step();
        screen.Continue();
        Assert.True(game.StepUntil(() => screen.IsDestroyed && !SceneHelper.instance!.loadingScene, maxSeconds: 10));

        // Comparing the whole list checks the number of loads and their target together.
        Assert.Equal(["_LoadScene Level2_1"], EngineConsole.LinesSince(mark).Where(static line => line.StartsWith("_LoadScene ", StringComparison.Ordinal)));
        Assert.Equal("Level2_1", game.World.Scenes.ActiveScene.Name);
    }
}
