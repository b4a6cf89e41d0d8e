/*
 * Plays the air dash frame by frame on a ninja standing on a test floor: a jump brings a spawned
 * target into reach of the dash checker, X starts the flight, and the flags, body, layer and
 * animation are read between steps. The physics body shows the phase: kinematic in flight, dynamic
 * without gravity at the strike, normal gravity from the bounce on. Frame counts matter, because
 * Tap already runs one frame and StepUntil stops as soon as its condition holds.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Game.Level;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

/// <summary>Locking a target in the air, flying at it, the strike and bounce, the target's pause and the timeout.</summary>
public class DashTests
{
    [Fact]
    public void A_locked_target_is_dashed_at_struck_and_bounced_off_and_cannot_be_locked_for_0_4_seconds()
    {
        using var game = AttackTests.Floor(out var ninja);
        var target = game.Spawn("Level/DashTarget", 3f, 3.5f);
        var dash = ninja.dashChecker!;
        var body = ninja.GetComponent<Rigidbody>()!;
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => dash.canDoADash, 1f));
        Assert.Same(target, dash.currentTarget);
        Assert.True(dash.fireFeedback!.ActiveSelf);
        Assert.Equal(target.Transform.Position, dash.fireFeedback.Transform.Position);

        game.Tap(Key.X);
        // The tap has already run one frame. With a target locked, X must not start the ordinary
        // attack; the dash flag is checked one frame later.
        Assert.False(ninja.playerIsAttacking);
        game.Step();
        Assert.True(ninja.playerIsDoingDashingAttack);
        Assert.True(body.IsKinematic);
        // The flight is diagonal, so the length of the velocity is checked and not one axis.
        Assert.Equal(8f, body.Velocity.Length(), 3);
        Assert.Equal(AnimationId.DashAttackUp, ninja.animatorController!.currentAnimationId);

        Assert.True(game.StepUntil(() => ninja.playerIsFinishingDashingAttack, 1f));
        Assert.InRange(Vector2.Distance(ninja.Transform.Position2D, target.Transform.Position2D), 0f, 0.24f);
        // Layer 0 takes the target out of the dash layer, which is what keeps it from being locked
        // again during the pause.
        Assert.Equal(0, target.Layer);
        Assert.False(body.IsKinematic);
        // The body is dynamic again but has no gravity, so the ninja does not drop away while the
        // blade strikes.
        Assert.Equal(0f, body.gravityScale);
        Assert.Equal(AnimationId.AttackJump, ninja.animatorController.currentAnimationId);
        var blade = ninja.swordController!.GetComponent<Collider>()!;
        game.Step(6);
        Assert.True(blade.Enabled);

        // The return of gravity marks the bounce. StepUntil adds no frame after it, so the launch
        // speed can be compared before gravity eats into it.
        Assert.True(game.StepUntil(() => body.gravityScale == 1f, 0.2f));
        Assert.Equal(ninja.jumpForce / body.mass, body.Velocity.Y, 1);
        Assert.Equal(AnimationId.DoubleJump, ninja.animatorController.currentAnimationId);
        Assert.True(game.StepUntil(() => !ninja.playerIsDoingDashingAttack, 0.2f));
        Assert.True(ninja.canDoubleJump && ninja.playerCanMove && ninja.playerCanJump && ninja.playerCanClimbOnWall);

        // The pause outlasts the dash itself: the layer is still 0 here and comes back within the
        // next 12 frames.
        Assert.Equal(0, target.Layer);
        Assert.False(dash.canDoADash);
        game.Seconds(0.2f);
        Assert.Equal(GameLayers.DashTarget, target.Layer);
    }

    [Fact]
    public void A_target_level_with_the_ninja_is_dashed_at_downwards()
    {
        using var game = AttackTests.Floor(out var ninja);
        game.Spawn("Level/DashTarget", 2.5f, 1.5f);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        // The target's centre is at 1.5, so waiting for a height above 1.6 puts the ninja over it
        // and the downward animation is expected.
        Assert.True(game.StepUntil(() => ninja.dashChecker!.canDoADash && ninja.Transform.Position.Y > 1.6f, 1f));

        game.Tap(Key.X);
        game.Step();

        Assert.True(ninja.playerIsDoingDashingAttack);
        Assert.Equal(AnimationId.DashAttackDown, ninja.animatorController!.currentAnimationId);
    }

    [Fact]
    public void Ground_releases_the_lock_and_the_fire_button_attacks_there()
    {
        using var game = AttackTests.Floor(out var ninja);
        game.Spawn("Level/DashTarget", 1f, 2f);
        // No jump here: the target is near, but the ninja stays on the floor, so no lock may
        // appear.
        game.Step(5);
        var dash = ninja.dashChecker!;
        Assert.False(dash.canDoADash);
        Assert.False(dash.fireFeedback!.ActiveSelf);

        game.Tap(Key.X);

        Assert.True(ninja.playerIsAttacking);
        game.Step();
        Assert.False(ninja.playerIsDoingDashingAttack);
    }

    [Fact]
    public void A_dash_that_never_arrives_ends_after_two_seconds_and_the_wall_moves_work_again()
    {
        using var game = AttackTests.Floor(out var ninja);
        var target = game.Spawn("Level/DashTarget", 2f, 3f);
        var body = ninja.GetComponent<Rigidbody>()!;
        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => ninja.dashChecker!.canDoADash, 1f));
        game.Tap(Key.X);
        game.Step();
        Assert.True(ninja.playerIsDoingDashingAttack);

        // The target keeps its distance: the dash can never arrive.
        var offset = target.Transform.Position - ninja.Transform.Position;
        // Tap and Step have run two frames since the press, so 118 more make 120, or two seconds
        // at 60 frames a second. The three frames after the loop leave room for the timeout.
        for (var frame = 0; frame < 118; frame++)
        {
            // The gap is restored before the step, so each frame starts with the target as far
            // away as at first.
            target.Transform.Position = ninja.Transform.Position + offset;
            game.Step();
            Assert.True(ninja.playerIsDoingDashingAttack);
        }
        game.Step(3);

        Assert.False(ninja.playerIsDoingDashingAttack);
        Assert.False(body.IsKinematic);
        Assert.Equal(1f, body.gravityScale);
        Assert.True(ninja.playerCanClimbOnWall && ninja.playerCanMove && ninja.canDoubleJump);
        // With the target gone, no new lock can disturb the run to the wall.
        SceneObject.Destroy(target);

        // The wall is placed relative to where the dash ended, and is tall enough to be met at the
        // height the ninja has then.
        var wallX = ninja.Transform.Position.X + 1f;
        GameWorld.Block(wallX, -1, wallX + 1, 30);
        game.Pad.Horizontal = 1;
        Assert.True(game.StepUntil(() => ninja.playerIsSliding, 3f));
    }
}
