/*
 * Checks how a platform takes the ninja as a rider and lets it go, with the ninja's transform
 * parent as the main evidence: it is the deck while riding and null otherwise. Ferry and
 * PlacePlatform lay a floor and start the platform, then the test spawns the ninja and steps the
 * world until it has landed or run into the side. PlacePlatform returns the deck rather than the
 * spawned root, because the deck is what the ninja is parented to. Positions are compared only
 * after this settling time, so the landing itself does not count as slip.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Game.Flow;
using Kurokage.Game.Level.Movers;
using Kurokage.Game.Level.Platforms;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Level;

/// <summary>The ninja standing on platforms that move: carried without slipping, let go with their motion.</summary>
public class RidingTests
{
    /// <summary>
    /// Largest slip allowed on either axis, 0.03125 units.
    /// </summary>
    private const float Pixel = 1f / 32f;

    [Theory]
    [InlineData("Level/Platforms/MovingPlatform")]
    [InlineData("Level/Platforms/BobbingPlatform")]
    public void A_ninja_standing_on_a_moving_platform_stays_put_on_it_through_every_turn(string template)
    {
        using var game = GameWorld.Create();
        var deck = PlacePlatform(game, template, 0f, 3f);
        game.Step();
        // Placed relative to the deck's position after the first step, as the platform may already
        // have moved, and a little above it so that the ninja falls onto it.
        var ninja = game.SpawnNinja(deck.Transform.Position.X + 0.4f, deck.Transform.Position.Y + 0.9f);
        game.Seconds(0.5f);
        var carrier = deck.GetComponent<PlatformCarrier>()!;
        Assert.Same(ninja.SceneObject, carrier.Rider);
        // Measured only once the carrier has its rider; taken earlier, the rest of the fall would
        // count as drift.
        var offset = ninja.Transform.Position - deck.Transform.Position;

        var deckTravel = 0f;
        var last = deck.Transform.Position;
        // 300 frames are 5 seconds at 60 frames a second.
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            game.Step();
            var drift = ninja.Transform.Position - deck.Transform.Position - offset;
            Assert.True(MathF.Abs(drift.X) < Pixel && MathF.Abs(drift.Y) < Pixel, $"frame {frame}: drifted {drift} from the deck");
            // Summed frame by frame, since a platform that returns to its start would show almost
            // no distance between its first and last positions.
            deckTravel += Vector3.Distance(last, deck.Transform.Position);
            last = deck.Transform.Position;
        }
        // Guards against an empty pass: on a platform that stood still the ninja would not drift
        // either.
        Assert.True(deckTravel > 5f, $"the platform only moved {deckTravel}");
        Assert.True(ninja.playerIsOnGround);
    }

    [Fact]
    public void A_jump_off_a_moving_platform_keeps_its_motion_and_lands_back_on_it()
    {
        using var game = GameWorld.Create();
        // At 3 units a second the 40 units take over 13 seconds, while the test lasts under 5, so
        // the platform does not turn round during the jump.
        var platform = Ferry(game, new Vector2(0, 3), new Vector2(40, 3), 3f).SceneObject;
        var ninja = game.SpawnNinja(0f, 3.9f);
        game.Seconds(1f);

        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => ninja.Transform.Parent is null, 0.5f));
        game.Seconds(0.2f);
        // No direction is held, so the 3 units a second can only come from the platform.
        Assert.Equal(3f, Body(ninja).Velocity.X, 1);

        Assert.True(game.StepUntil(() => ninja.Transform.Parent == platform.Transform, 3f));
        // With zero decimals both positions are rounded to whole units, which leaves room for a
        // small shift on landing.
        Assert.Equal(platform.Transform.Position.X, ninja.Transform.Position.X, 0);
    }

    [Fact]
    public void The_ninja_is_not_dragged_along_by_a_platform_it_only_touches_from_the_side()
    {
        using var game = GameWorld.Create();
        // Low over the floor, moving off to the right: the ninja runs into its side, then stops.
        Ferry(game, new Vector2(1.6f, 0.5f), new Vector2(10, 0.5f), 1f);
        var ninja = game.SpawnNinja(-0.2f, 0.63f);
        game.Pad.Horizontal = 1;
        game.Seconds(0.4f);
        game.Pad.Horizontal = 0;
        game.Step(3);
        var before = ninja.Transform.Position.X;

        // The platform moves 1 unit in this second, so a dragged ninja would clearly fail the
        // comparison to one decimal below.
        game.Seconds(1f);

        Assert.Null(ninja.Transform.Parent);
        Assert.Equal(before, ninja.Transform.Position.X, 1);
    }

    [Fact]
    public void A_level_change_while_riding_lets_the_ninja_go_and_keeps_it_alive()
    {
        // The scenes build nothing; they only have to exist under these names to be loaded.
        var scenes = new CodeScenes().Add("Level1_1", () => { }).Add("Level1_2", () => { });
        using var game = GameWorld.InScene(scenes, "Level1_1");
        var deck = PlacePlatform(game, "Level/Platforms/MovingPlatform", 0f, 3f);
        var ninja = game.SpawnNinja(0.4f, 3.9f);
        game.Seconds(0.5f);
        Assert.Same(deck.Transform, ninja.Transform.Parent);

        // The scene is loaded directly here, so the test sets the loading state itself.
        game.Manager.gameState = GameState.Loading;
        game.World.Scenes.LoadScene("Level1_2");

        Assert.False(ninja.IsDestroyed);
        Assert.Null(ninja.Transform.Parent);
        // Being unparented is not enough: the ninja must also belong to the persistent scene, not
        // to the level that was left.
        Assert.Same(game.World.Scenes.Persistent, ninja.SceneObject.Scene);
    }

    [Fact]
    public void A_platform_does_not_catch_a_ninja_outside_the_game_but_lets_go_in_any_state()
    {
        using var game = GameWorld.Create();
        // Set before the ninja lands, so that its first contact with the deck happens outside the
        // game.
        game.Manager.gameState = GameState.Loading;
        var deck = PlacePlatform(game, "Level/Platforms/MovingPlatform", 0f, 3f);
        var ninja = game.SpawnNinja(0.4f, 3.9f);
        game.Seconds(0.5f);
        Assert.Null(ninja.Transform.Parent);

        // The ninja already rests on the deck, so catching it cannot depend on a new landing after
        // the state changes.
        game.Manager.gameState = GameState.InGame;
        game.Step(2);
        Assert.Same(deck.Transform, ninja.Transform.Parent);

        game.Manager.gameState = GameState.GameOver;
        // Lifting the ninja 3 units breaks the contact without a jump, which leaves the game-over
        // state as the only thing that could hold up the release.
        ninja.Transform.Position += new Vector3(0f, 3f, 0f);
        game.Step(3);
        Assert.Null(ninja.Transform.Parent);
    }

    /// <summary>A moving platform over a floor, going from <paramref name="from"/> to <paramref name="to"/> and back.</summary>
    private static FollowWayPoints Ferry(GameWorld game, Vector2 from, Vector2 to, float speed)
    {
        GameWorld.Block(-20, -1, 60, 0);
        var mover = game.Spawn("Level/Platforms/MovingPlatform", from.X, from.Y).GetComponent<FollowWayPoints>()!;
        // Path and speed are in place before Activate starts the mover.
        mover.wayPointsManager = MoverTests.Path(false, from, to);
        mover.speed = speed;
        mover.Activate();
        return mover;
    }

    /// <summary>A platform over a floor on a path that climbs, runs right, drops and comes back; returns its deck.</summary>
    private static SceneObject PlacePlatform(GameWorld game, string template, float x, float y)
    {
        GameWorld.Block(-20, -1, 60, 0);
        var platform = game.Spawn(template, x, y);
        // A template without this component skips the path and keeps whatever motion it has of its
        // own.
        if (platform.GetComponent<FollowWayPoints>() is { } mover)
        {
            // From (0, 3) the corners are (0, 3), (0, 6), (6, 6) and (6, 3), so the deck is tested
            // going up, sideways and down.
            mover.wayPointsManager = MoverTests.Path(true, new Vector2(x, y), new Vector2(x, y + 3f), new Vector2(x + 6f, y + 3f), new Vector2(x + 6f, y));
            mover.delayBetwenPoints = 0.2f;
            mover.Activate();
        }
        // The deck is the root itself when it has the ParentObjectPlatform, otherwise the root's
        // first child.
        return platform.GetComponent<ParentObjectPlatform>() is { } own ? own.SceneObject : platform.Transform.GetChild(0)!.SceneObject;
    }

    private static Rigidbody Body(NinjaController ninja) => ninja.GetComponent<Rigidbody>()!;
}
