/*
 * Opens real levels and steps the physics so that checkpoints and portals react to bodies entering
 * their zones. The tests move a body by setting its position and then step the game, since a zone
 * notices an entry only while the simulation runs. Results are read from outside: the save file on
 * disk, the lamp or beacon, and the scene helper's loading flag.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Flow;
using Kurokage.Game.Level;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Saving;

/// <summary>The trigger zones of a level, entered through the real physics by moving a body into them.</summary>
public class CheckPointAndPortalTests
{
    [Fact]
    public void A_checkpoint_saves_the_first_time_the_player_enters_it_in_each_load_of_its_level_and_never_for_anyone_else()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_1");
        var gameFile = game.Slot.FilePath(SaveSlot.GameFileName);
        var checkPoint = SceneObject.FindObjectOfType<CheckPoint>()!;
        var ninja = NinjaController.instance!;
        var start = ninja.Transform.Position;

        // A body like the ninja's, on its layer, that is not tagged as the player.
        var enemy = new SceneObject("Enemy") { Tag = "Enemy", Layer = GameLayers.Player };
        // Kept inactive while it is placed and given its components, so the body is complete when
        // it first meets the zone.
        enemy.SetActive(false);
        enemy.Transform.Position = checkPoint.Transform.Position;
        // Without gravity it stays in the zone for both steps instead of falling out.
        enemy.AddComponent<Rigidbody>().gravityScale = 0f;
        enemy.AddComponent<BoxCollider>().size = Vector2.One;
        enemy.SetActive(true);
        game.Step(2);
        Assert.False(File.Exists(gameFile));
        Assert.False(checkPoint.lamp!.IsLit);

        Visit(game, ninja, checkPoint.Transform.Position, start);
        Assert.True(checkPoint.lamp.IsLit);
        Assert.Equal(checkPoint.Transform.Position.X, game.Slot.LoadGame().playerLastPosition!.x, 0.5f);
        // Removing the file makes a second save visible: if the next visit saved again, the file
        // would be back.
        File.Delete(gameFile);
        Visit(game, ninja, checkPoint.Transform.Position, start);
        Assert.False(File.Exists(gameFile));

        SceneHelper.instance!.ReloadScene();
        // The reload builds the level anew, so the ninja and checkpoint must be looked up again
        // below; the old references belong to the previous load.
        Assert.True(game.StepUntil(() => !SceneHelper.instance!.loadingScene && game.Manager.InGameState(), maxSeconds: 10));
        File.Delete(gameFile);
        Visit(game, NinjaController.instance!, SceneObject.FindObjectOfType<CheckPoint>()!.Transform.Position, start);
        Assert.True(File.Exists(gameFile));
    }

    [Fact]
    public void A_portal_the_map_places_shut_starts_dark_and_the_way_back_starts_lit()
    {
        using var game = GameWorld.AtStart();
        game.Open("ArenaMartialBoss");
        var portals = new List<ScenePortal>();
        SceneObject.FindObjectsOfType(portals);

        Assert.False(portals.Find(p => p.portalType == PortalType.NextLevelPortal)!.beacon!.IsLit);
        Assert.True(portals.Find(p => p.portalType == PortalType.ReturnPortal)!.beacon!.IsLit);
    }

    /// <summary>
    /// The first row meets all the conditions and loads. Each of the others breaks one of them: the
    /// state, the active flag or the portal type.
    /// </summary>
    [Theory]
    [InlineData(PortalType.NextLevelPortal, GameState.InGame, true, true)]
    [InlineData(PortalType.NextLevelPortal, GameState.Loading, true, false)]
    [InlineData(PortalType.NextLevelPortal, GameState.GameOver, true, false)]
    [InlineData(PortalType.NextLevelPortal, GameState.InGame, false, false)]
    [InlineData(PortalType.ReturnPortal, GameState.InGame, true, false)]
    public void A_portal_starts_a_level_change_only_for_the_player_in_game_at_an_active_next_level_portal(PortalType type, GameState state, bool active, bool loads)
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_2");
        var portals = new List<ScenePortal>();
        SceneObject.FindObjectsOfType(portals);
        var portal = portals.Find(p => p.portalType == type)!;
        Assert.True(portal.beacon!.IsLit);
        if (!active)
        {
            portal.Desactivate();
        }
        Assert.Equal(active, portal.beacon.IsLit);
        // Set before the ninja is moved, because the state counts at the moment of entry.
        game.Manager.gameState = state;

        NinjaController.instance!.Transform.Position = portal.Transform.Position;
        game.Step(2);
        Assert.Equal(loads, SceneHelper.instance!.loadingScene);
        if (loads)
        {
            // A level change is under way here, so the rest, which needs the portal still in
            // place, applies only to the refused rows.
            return;
        }

        // Staying inside does not count as entering once the portal could act.
        portal.Activate();
        Assert.True(portal.beacon.IsLit);
        // The blocking state is lifted with the ninja still inside; the half second that follows
        // gives the portal time to react to a mere stay.
        game.Manager.InGame();
        game.Seconds(0.5f);
        Assert.False(SceneHelper.instance!.loadingScene);
    }

    /// <summary>
    /// The steps after moving away let the zone register the exit, so that the next visit counts as
    /// a new entry.
    /// </summary>
    private static void Visit(GameWorld game, NinjaController ninja, Vector3 zone, Vector3 away)
    {
        ninja.Transform.Position = zone;
        game.Step(2);
        ninja.Transform.Position = away;
        game.Step(2);
    }
}
