/*
 * Drives the ninja with a test keyboard or a one-line script over simple blocks, and compares
 * velocity, facing, flags and animation after counted frames. Floor gives a settled ninja at the
 * origin; tests then add walls, ceilings or ledges before they send input. Expected jump speeds
 * are the ninja's own force divided by its mass, so tuning those values does not break the tests.
 * Slides and hangs show as a kinematic body, which must turn dynamic again when they end.
 */
using System.Numerics;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

/// <summary>Running, turning, jumps, wall slides, wall jumps and ledge hangs on a floor at height 0.</summary>
public class MovementTests
{
    /// <summary>
    /// Height of the ninja's origin when it stands on a floor at 0; on a ledge at 3 it rests at
    /// about 3.63.
    /// </summary>
    private const float StandingHeight = 0.63f;

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Run_velocity_is_the_horizontal_axis_times_eight(float axis)
    {
        using var game = Floor(out var ninja);
        // The invariant culture writes 0.5 with a point whatever the machine's settings, as the
        // script text needs. An axis of 0.5 should then give a speed of 4.
        game.World.Input.Script = ScriptedInput.Parse($"1 Horizontal {axis.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        game.Seconds(0.5f);

        Assert.Equal(axis * 8f, Body(ninja).Velocity.X, 3);
        Assert.Equal(axis == 0f ? AnimationId.Idle : AnimationId.Walk, ninja.animatorController!.currentAnimationId);
    }

    [Fact]
    public void Facing_follows_the_last_non_zero_horizontal_input()
    {
        using var game = Floor(out var ninja);
        // The ninja turns by rotating, so its right vector is 1 when it faces right and -1 when it
        // faces left.
        Assert.Equal(1f, ninja.Transform.Right.X, 3);

        game.Pad.Horizontal = -1;
        game.Step(5);
        Assert.Equal(-1f, ninja.Transform.Right.X, 3);

        game.Pad.Horizontal = 0;
        // Thirty frames without input: the speed falls to zero but the facing must stay.
        game.Step(30);
        Assert.Equal(-1f, ninja.Transform.Right.X, 3);
        Assert.Equal(-1f, ninja.lastAxisDirection.X);
        Assert.Equal(0f, Body(ninja).Velocity.X);

        game.Pad.Horizontal = 1;
        game.Step(2);
        Assert.Equal(1f, ninja.Transform.Right.X, 3);
    }

    [Fact]
    public void One_air_jump_per_take_off()
    {
        using var game = Floor(out var ninja);
        var body = Body(ninja);
        var jumpSpeed = ninja.jumpForce / body.mass;

        game.Tap(Key.Z);
        // The jump is an impulse, so the speed gained is force over mass. It is read right after
        // the tap's single frame, before gravity has taken much of it.
        Assert.Equal(jumpSpeed, body.Velocity.Y, 2);
        game.Seconds(0.2f);
        Assert.False(ninja.playerIsOnGround);

        game.Tap(Key.Z);
        Assert.Equal(ninja.doubleJumpForce / body.mass, body.Velocity.Y, 2);
        Assert.True(ninja.playerIsDoubleJumping);
        Assert.False(ninja.canDoubleJump);
        Assert.Equal(AnimationId.DoubleJump, ninja.animatorController!.currentAnimationId);

        game.Seconds(0.2f);
        // Without a jump gravity can only lower the vertical speed, so a lower value after the
        // press proves that it was ignored.
        var before = body.Velocity.Y;
        game.Tap(Key.Z);
        Assert.True(body.Velocity.Y < before, "a third press does nothing");

        // Being on the ground is not enough; the jump flag must have cleared too before the
        // landing step is checked.
        Assert.True(game.StepUntil(() => ninja.playerIsOnGround && !ninja.playerIsJumping));
        Assert.True(ninja.isRestoringFromFall);
        Assert.Equal(AnimationId.TouchGround, ninja.animatorController.currentAnimationId);
        game.Seconds(0.2f);
        Assert.False(ninja.isRestoringFromFall);
        Assert.True(ninja.canDoubleJump);
    }

    [Fact]
    public void Walking_off_a_ledge_keeps_the_air_jump_and_lands_without_a_landing_step()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-20, -1, 2, 0);
        // The lower floor's top is at -3, deep enough for a real fall after the ledge ends at x =
        // 2.
        GameWorld.Block(-20, -4, 60, -3);
        var ninja = game.SpawnNinja(0, StandingHeight);
        game.Seconds(0.3f);

        game.Pad.Horizontal = 1;
        Assert.True(game.StepUntil(() => !ninja.playerIsOnGround));
        game.Seconds(0.1f);
        Assert.True(ninja.canDoubleJump);
        // The landing step belongs to a jump. The ninja only fell, so this flag stays down and the
        // landing below must not trigger it.
        Assert.False(ninja.playerIsJumping);

        Assert.True(game.StepUntil(() => ninja.playerIsOnGround));
        game.Step(5);
        Assert.False(ninja.isRestoringFromFall);
        Assert.NotEqual(AnimationId.TouchGround, ninja.animatorController!.currentAnimationId);
    }

    [Fact]
    public void A_wall_in_the_air_holds_the_ninja_in_a_kinematic_slide_at_0_7_units_a_second()
    {
        using var game = Floor(out var ninja);
        GameWorld.Block(2, 0, 3, 10);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);

        Assert.True(game.StepUntil(() => ninja.playerIsSliding, 1f));
        var body = Body(ninja);
        game.Step(10);
        Assert.True(body.IsKinematic);
        // A kinematic body is not pulled by gravity, so the slide keeps this exact speed and does
        // not accelerate.
        Assert.Equal(new Vector2(0f, -0.7f), body.Velocity);
        Assert.True(ninja.playerIsClimbingAWall);
        Assert.False(ninja.canDoubleJump);
        Assert.Equal(AnimationId.WallSliding, ninja.animatorController!.currentAnimationId);

        var height = ninja.Transform.Position.Y;
        game.Seconds(1f);
        // One second at 0.7 units a second brings the ninja 0.7 lower, compared to one decimal.
        Assert.Equal(height - 0.7f, ninja.Transform.Position.Y, 1);
        Assert.Equal(1f, ninja.Transform.Right.X, 3);

        // The slide must end by itself at the floor. One more frame then runs before the body is
        // checked for being dynamic.
        Assert.True(game.StepUntil(() => ninja.playerIsOnGround && !ninja.playerIsSliding));
        game.Step();
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void Jumping_off_a_wall_throws_the_ninja_up_and_gives_the_air_jump_back()
    {
        using var game = Floor(out var ninja);
        GameWorld.Block(2, 0, 3, 10);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => ninja.playerIsSliding, 1f));
        game.Step(5);
        var mark = EngineConsole.LineCount;

        // Steering away from the wall starts together with the jump press, so the run control can
        // take over on the next frame.
        game.Pad.Horizontal = -1;
        game.Tap(Key.Z);

        var body = Body(ninja);
        Assert.Contains("JumpFromWall", EngineConsole.LinesSince(mark));
        Assert.False(body.IsKinematic);
        Assert.False(ninja.playerIsSliding);
        Assert.True(ninja.canDoubleJump);
        Assert.True(ninja.playerIsJumpingFromWall);
        Assert.Equal(ninja.jumpForce / body.mass, body.Velocity.Y, 1);
        // The first frame shows the push off the wall, an impulse of 2 to the left. One frame
        // later the held axis replaces it with the running speed of -8.
        Assert.Equal(-2f / body.mass, body.Velocity.X, 3);
        game.Step();
        Assert.Equal(-8f, body.Velocity.X);
        // The wall jump state lasts less than these 27 frames.
        game.Seconds(0.45f);
        Assert.False(ninja.playerIsJumpingFromWall);
    }

    [Fact]
    public void A_ceiling_over_the_wall_blocks_the_wall_jump()
    {
        using var game = Floor(out var ninja);
        GameWorld.Block(2, 0, 3, 10);
        // The ceiling's underside is at 2.1, low enough for the sensor above the sliding ninja to
        // touch it.
        GameWorld.Block(-5, 2.1f, 3, 3);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => ninja.playerIsSliding, 1f));
        // Checked before the press, so that the refused jump can be put down to the ceiling.
        Assert.True(ninja.upBlockChecker!.isTouching);

        game.Tap(Key.Z);

        Assert.True(ninja.playerIsSliding);
        Assert.True(Body(ninja).IsKinematic);
        Assert.False(ninja.playerIsJumpingFromWall);
    }

    [Fact]
    public void A_ledge_catches_a_falling_ninja_which_hangs_until_it_jumps_out_onto_it()
    {
        using var game = Floor(out var ninja);
        // A block three units high: its left side is the wall and its top edge the ledge to catch.
        GameWorld.Block(3, 0, 10, 3);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);

        Assert.True(game.StepUntil(() => ninja.playerIsGrabOnWall, 2f));
        var body = Body(ninja);
        var hangingAt = ninja.Transform.Position;
        Assert.True(body.IsKinematic);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // The origin hangs 0.5 to 1.05 below the edge, so at a height between 1.95 and 2.5.
        Assert.InRange(3f - hangingAt.Y, 0.5f, 1.05f);

        // Pushing away for 30 frames must neither move nor turn a hanging ninja, hence the exact
        // comparison of positions.
        game.Pad.Horizontal = -1;
        game.Seconds(0.5f);
        Assert.Equal(hangingAt, ninja.Transform.Position);
        Assert.Equal(1f, ninja.Transform.Right.X, 3);
        Assert.Equal(AnimationId.GrabOnWall, ninja.animatorController!.currentAnimationId);

        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        Assert.False(ninja.playerIsGrabOnWall);
        Assert.True(ninja.playerIsJumpingFromCorner);
        Assert.Equal(AnimationId.Jump, ninja.animatorController.currentAnimationId);

        // The axis stays held for 36 frames so that the ninja is carried over the edge before it
        // is let go.
        game.Seconds(0.6f);
        game.Pad.Horizontal = 0;
        // The vertical speed must be zero as well, so that touching the ground while still moving
        // up or down does not count as standing.
        Assert.True(game.StepUntil(() => ninja.playerIsOnGround && Body(ninja).Velocity.Y == 0f, 2f));
        Assert.Equal(3f + StandingHeight, ninja.Transform.Position.Y, 1);
        Assert.InRange(ninja.Transform.Position.X, 3.3f, 10f);
        game.Seconds(2f);
        Assert.False(ninja.playerIsJumpingFromCorner);
    }

    /// <summary>
    /// Builds a floor with its top at 0 and runs 18 frames, so the ninja has settled before the
    /// first input. The caller owns the world and must dispose of it.
    /// </summary>
    private static GameWorld Floor(out NinjaController ninja)
    {
        var game = GameWorld.Create();
        GameWorld.Block(-20, -1, 20, 0);
        ninja = game.SpawnNinja(0, StandingHeight);
        game.Seconds(0.3f);
        return game;
    }

    private static Rigidbody Body(NinjaController ninja) => ninja.GetComponent<Rigidbody>()!;
}
