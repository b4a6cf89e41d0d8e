/*
 * Runs the same key presses with the assist off and on, so the flag itself is the expected result.
 * One test presses jump shortly after leaving a ledge, the other shortly before landing. Take-off
 * speed, the remaining air jump and the height after landing tell which kind of jump happened.
 */
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Game.Player;
using Kurokage.Game.Settings;

namespace Kurokage.Game.Tests.Player;

/// <summary>The forgiving-jumps assist: off, the rules stay as written; on, an early press and a late one both count.</summary>
public class ForgivingJumpTests
{
    private const float StandingHeight = 0.63f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_just_after_running_off_a_ledge_is_a_ground_jump_only_with_the_assist(bool forgiving)
    {
        using var game = GameWorld.Create();
        PlayerSettings.Current.ForgivingJumps = forgiving;
        GameWorld.Block(-20, -1, 2, 0);
        // The lower floor is seven units down, so the ninja is still in the air when jump is
        // pressed.
        GameWorld.Block(-20, -8, 60, -7);
        var ninja = game.SpawnNinja(0, StandingHeight);
        var body = ninja.GetComponent<Rigidbody>()!;
        game.Seconds(0.3f);
        game.Pad.Horizontal = 1;
        Assert.True(game.StepUntil(() => !ninja.playerIsOnGround));
        // Three frames pass and the tap runs the fourth, so the press comes a few frames late.
        game.Step(3);

        game.Tap(Key.Z);

        var force = forgiving ? ninja.jumpForce : ninja.doubleJumpForce;
        Assert.Equal(force / body.mass, body.Velocity.Y, 2);
        // A ground jump leaves the air jump unspent, while without the assist this press has used
        // it up.
        Assert.Equal(forgiving, ninja.canDoubleJump);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_just_before_landing_is_kept_for_the_landing_only_with_the_assist(bool forgiving)
    {
        using var game = GameWorld.Create();
        PlayerSettings.Current.ForgivingJumps = forgiving;
        GameWorld.Block(-20, -1, 20, 0);
        var ninja = game.SpawnNinja(0, StandingHeight);
        var body = ninja.GetComponent<Rigidbody>()!;
        game.Seconds(0.3f);
        game.Tap(Key.Z);
        game.Seconds(0.2f);
        // Spends the air jump, so the later press cannot be answered in the air.
        game.Tap(Key.Z);
        // Falling, about four frames above the floor: too early for a jump by the rules.
        Assert.True(game.StepUntil(() => body.Velocity.Y < 0f && ninja.Transform.Position.Y - StandingHeight < -body.Velocity.Y * 4f / 60f));
        Assert.False(ninja.playerIsOnGround);

        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => ninja.playerIsOnGround, 1f));
        // Six frames give a kept press time to lift the ninja more than 0.2 above standing height.
        game.Step(6);

        Assert.Equal(forgiving, ninja.Transform.Position.Y > StandingHeight + 0.2f);
    }
}
