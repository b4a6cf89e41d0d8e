/*
 * Drives the real game from the start menu to the last level and back, using what the save slot
 * holds as evidence at each stop. A GameWorld supplies the running world, and a FlowRecorder added
 * before the menu opens keeps the broadcasts and screen changes that are over by the time a test
 * can look. Playing decides when a level is ready, Portal finds the way out, and
 * EnterThroughPhysics moves the ninja there so that the game's own contact handling starts the
 * change. The order matters: a portal may be entered only once Playing holds.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.Flow;

/// <summary>
/// The whole catalogue walked through its portals (the ninja is put on each one: the only check of the levels
/// still without a script of their own, see LevelProofTests), the end of the game, and continue.
/// </summary>
public class CatalogueWalkTests
{
    [Fact]
    public void Every_next_level_portal_leads_on_to_the_last_level_whose_portal_ends_the_game_and_continue_resumes_there()
    {
        using var game = GameWorld.AtStart();
        var recorder = FlowRecorder.Add(game.DataFolderPath);
        game.Open("MainScreen");
        Menu().StartNewGame();

        var arrived = new List<SceneId>();
        // The loop has no condition of its own because NextLevel wraps from Level7_5 to Level1_1;
        // only the break below ends it. The break comes before the portal is entered, so the last
        // level is still being played when the loop is left.
        for (var level = SceneId.Level1_1; ; level = SceneCatalogue.NextLevel(level))
        {
            Assert.True(game.StepUntil(() => Playing(game, level), maxSeconds: 10), $"never playing in {level}");
            arrived.Add(level);
            Assert.Equal(level, game.Slot.LoadGame().currentLevel);
            if (level == SceneId.Level7_5)
            {
                break;
            }
            EnterThroughPhysics(Portal(PortalType.NextLevelPortal));
            // Waiting for loadingScene to turn true proves that this portal fired. The short limit
            // makes a dead portal fail here, under its own level's name, and not as a ten-second
            // timeout in the next round.
            Assert.True(game.StepUntil(() => SceneHelper.instance!.loadingScene, maxSeconds: 0.1f), $"the portal of {level} did not fire");
        }
        Assert.Equal(34, arrived.Count);

        // A checkpoint away from the entry, so the continue has somewhere of its own to put the player.
        EnterThroughPhysics(SceneObject.FindObjectOfType<CheckPoint>()!);
        game.Step(2);
        var saved = game.Slot.LoadGame();
        Assert.Equal(SceneId.Level7_5, saved.currentLevel);
        var savedPosition = saved.playerLastPosition!.ToVector();
        // The return portal's spawn point is where a plain level entry puts the player. The saved
        // spot must be over 5 units from it, or the last assertion could pass without any position
        // being restored.
        var entry = Portal(PortalType.ReturnPortal).GetSpawnPosition();
        Assert.True(Vector2.Distance(entry, new Vector2(savedPosition.X, savedPosition.Y)) > 5f);

        EnterThroughPhysics(Portal(PortalType.NextLevelPortal));
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene.Name == "MainScreen" && !SceneHelper.instance!.loadingScene, maxSeconds: 10));
        Assert.Contains("to be continued up", recorder.Names());
        Assert.Null(NinjaController.existing);
        Assert.Null(HUD.existing);
        // Finishing the game leaves Level7_5 as the saved level, which is what the continue button
        // works from below.
        Assert.Equal(SceneId.Level7_5, game.Slot.LoadGame().currentLevel);
        Assert.True(Menu().continueButton!.ActiveSelf);

        // The recorder still holds the broadcasts of the whole walk, so the continue is recognised
        // by the count rising above this number, not by the name being present.
        var preLoads = recorder.Only(nameof(ISceneStateReporter.OnPreLoadNewLevel)).Count;
        Menu().ContinueGame();
        Assert.True(game.StepUntil(() => recorder.Only(nameof(ISceneStateReporter.OnPreLoadNewLevel)).Count > preLoads, maxSeconds: 10));
        Assert.Equal("Level7_5", game.World.Scenes.ActiveScene.Name);
        var ninja = NinjaController.instance!;
        // The saved position arrives on the sixth step after the pre-load broadcast: not at once,
        // not after five steps, but after one more. A change to that delay breaks one of these
        // three checks.
        Assert.NotEqual(savedPosition, ninja.Transform.Position);
        game.Step(5);
        Assert.NotEqual(savedPosition, ninja.Transform.Position);
        game.Step();
        Assert.Equal(savedPosition, ninja.Transform.Position);
    }

    [Fact]
    public void Continue_with_a_record_without_a_position_leaves_the_player_where_the_level_puts_it()
    {
        using var game = GameWorld.AtStart();
        // playerLastPosition is left unset, so the record names a level to open but no place in
        // it.
        game.Slot.SaveGame(new GameData { currentMission = MissionId.Mission3, currentLevel = SceneId.Level3_2 });
        game.Open("MainScreen");
        Assert.True(Menu().continueButton!.ActiveSelf);

        Menu().ContinueGame();
        Assert.True(game.StepUntil(() => Playing(game, SceneId.Level3_2), maxSeconds: 10));
        // Half a second is well past the six steps a restore takes in the test above, so a wrongly
        // applied position would show by now.
        game.Seconds(0.5f);
        var entry = Portal(PortalType.ReturnPortal).GetSpawnPosition();
        var standing = NinjaController.instance!.Transform.Position2D;
        // At the spawn marker, settled onto the ground just below it.
        Assert.Equal(entry.X, standing.X);
        Assert.InRange(entry.Y - standing.Y, 0f, 0.25f);
    }

    /// <summary>
    /// The scene name alone is too early, since the new scene is active while the state is still
    /// Loading. Requiring the in-game state and the end of loading as well keeps the walk from
    /// touching a portal in the middle of a change.
    /// </summary>
    private static bool Playing(GameWorld game, SceneId level) =>
        game.World.Scenes.ActiveScene.Name == level.ToString() && game.Manager.InGameState() && !SceneHelper.instance!.loadingScene;

    private static MainScreen Menu() => SceneObject.FindObjectOfType<MainScreen>()!;

    /// <summary>
    /// Gives the first portal of the type. When the scene has none, Find returns null and the
    /// caller fails with a null reference, as the exclamation mark does not check anything.
    /// </summary>
    private static ScenePortal Portal(PortalType type)
    {
        var portals = new List<ScenePortal>();
        SceneObject.FindObjectsOfType(portals);
        return portals.Find(portal => portal.portalType == type)!;
    }

    /// <summary>The ninja put inside the zone; the next physics step reports the contact.</summary>
    private static void EnterThroughPhysics(Component zone) => NinjaController.instance!.Transform.Position = zone.Transform.Position;
}
