/*
 * Replays recorded input through the real first level and checks that the run shows the whole move
 * set, saves at the checkpoint, costs no health and ends in the second level. The level supplies
 * the ninja and the checkpoint, so both are looked up after the scene has loaded and kept for the
 * checks after it is left. Observe samples the ninja's state flags after every frame, and the
 * collected names are compared once the scene has changed.
 */
using System.Runtime.CompilerServices;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Player;

/// <summary>The first level is a course of every move; a recorded run takes the ninja from its start to the next level.</summary>
public class MoveSetCourseTests
{
    private static readonly string Script = TestDataFile(Path.Combine("Levels", "Level1_1.input"));

    [Fact]
    public void The_scripted_run_goes_through_every_move_and_reaches_the_next_level_unhurt()
    {
        using var game = GameWorld.InScene(null, "Level1_1");
        new SceneObject("SceneHelper").AddComponent<SceneHelper>();
        game.World.Input.Script = ScriptedInput.Load(Script);
        var ninja = NinjaController.instance!;
        var checkPoint = SceneObject.FindObjectOfType<CheckPoint>()!;
        var seen = new HashSet<string>();
        // Remembers where the console stands, so that the wall jump message must come from this
        // run.
        var mark = EngineConsole.LineCount;

        var frames = 0;
        // The limit is 1800 frames, or 30 seconds of play. A run that gets stuck leaves the loop
        // there and fails on the scene name below.
        while (game.World.Scenes.ActiveScene.Name == "Level1_1" && frames++ < 60 * 30)
        {
            game.Step();
            Observe(ninja, seen);
        }

        Assert.Equal("Level1_2", game.World.Scenes.ActiveScene.Name);
        // Filtering the full list by what was seen keeps its order, so a failure shows which move
        // is missing.
        Assert.Equal(
            ["attack on ground", "attack in air", "double jump", "wall slide", "wall jump", "hang", "jump out of a hang", "dash"],
            [.. new[] { "attack on ground", "attack in air", "double jump", "wall slide", "wall jump", "hang", "jump out of a hang", "dash" }.Where(seen.Contains)]);
        Assert.Contains("JumpFromWall", EngineConsole.LinesSince(mark));
        Assert.True(checkPoint.gameSaved);
        Assert.Equal(ninja.initHealth, ninja.health);

        // The ninja lives on in the next level, standing at the portal there that leads back.
        game.World.Input.Script = null;
        // Ninety frames without the script let the ninja settle at its arrival point before its
        // position is compared.
        game.Seconds(1.5f);
        var back = FindPortal(PortalType.ReturnPortal);
        Assert.Equal(SceneId.Level1_1, back.GetSceneToLoad());
        Assert.Same(ninja, NinjaController.instance);
        Assert.Equal(back.GetSpawnPosition().X, ninja.Transform.Position.X, 2);
        Assert.True(game.Manager.InGameState());
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the recording is read from the source
    /// tree, one folder up and then in TestData, and not from the build output. Moving this class
    /// to another folder depth breaks the path.
    /// </summary>
    private static string TestDataFile(string name, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "TestData", name));

    private static ScenePortal FindPortal(PortalType type)
    {
        var portals = new List<ScenePortal>();
        SceneObject.FindObjectsOfType(portals);
        // Single also fails the test when the level has no such portal or more than one.
        return portals.Single(p => p.GetPortalType() == type);
    }

    /// <summary>
    /// The checks are independent, so one frame can record several moves. A flag that rises and
    /// falls within a single step goes unnoticed.
    /// </summary>
    private static void Observe(NinjaController ninja, HashSet<string> seen)
    {
        if (ninja.playerIsAttacking)
        {
            seen.Add(ninja.playerIsOnGround ? "attack on ground" : "attack in air");
        }
        if (ninja.playerIsDoubleJumping)
        {
            seen.Add("double jump");
        }
        if (ninja.playerIsSliding)
        {
            seen.Add("wall slide");
        }
        if (ninja.playerIsJumpingFromWall)
        {
            seen.Add("wall jump");
        }
        if (ninja.playerIsGrabOnWall)
        {
            seen.Add("hang");
        }
        if (ninja.playerIsJumpingFromCorner)
        {
            seen.Add("jump out of a hang");
        }
        if (ninja.playerIsDoingDashingAttack)
        {
            seen.Add("dash");
        }
    }
}
