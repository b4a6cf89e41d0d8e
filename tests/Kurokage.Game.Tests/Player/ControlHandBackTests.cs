/*
 * Interrupts one move per case and then tries out running, the sword and jumping to show that
 * nothing stayed locked. Starts maps a case name to the code that brings the ninja into the middle
 * of that move; the test takes control away, waits, gives it back and lets the ninja land before
 * it checks anything. The checks run in a fixed order, with pauses between them, so that one move
 * does not block the next.
 */
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

/// <summary>
/// Control taken away in the middle of a move (a boss dies, a level changes) stops the move's timed routines; giving
/// it back must restore every move, whatever was cut short.
/// </summary>
public class ControlHandBackTests
{
    /// <summary>
    /// Computed on access, since static initializers run in textual order and Starts, declared
    /// further down, would still be null for one placed here.
    /// </summary>
    public static TheoryData<string> Moves => [.. Starts.Keys];

    /// <summary>Each case starts a move and returns once it is under way, its routine still running.</summary>
    private static readonly Dictionary<string, Action<GameWorld, NinjaController>> Starts = new()
    {
        { "attack", static (game, _) => { game.Tap(Key.X); game.Step(3); } },
        { "dash", static (game, ninja) =>
            {
                game.Spawn("Level/DashTarget", 3f, 3.5f);
                game.Pad.Horizontal = 1;
                game.Tap(Key.Z);
                Assert.True(game.StepUntil(() => ninja.dashChecker!.canDoADash, 1f));
                game.Tap(Key.X);
                Assert.True(game.StepUntil(() => ninja.playerIsDoingDashingAttack, 0.2f));
            } },
        { "hurt", static (game, ninja) => { ninja.TakeDamage(1); game.Step(3); } },
        { "wall jump", static (game, ninja) =>
            {
                GameWorld.Block(2, 0, 3, 10);
                game.Pad.Horizontal = 1;
                game.Tap(Key.Z);
                Assert.True(game.StepUntil(() => ninja.playerIsSliding, 1f));
                // Steering away from the wall before the tap makes this a jump off it.
                game.Pad.Horizontal = -1;
                game.Tap(Key.Z);
                Assert.True(ninja.playerIsJumpingFromWall);
            } },
        { "corner jump", static (game, ninja) => { Hang(game, ninja); game.Step(12); Assert.True(ninja.playerIsJumpingFromCorner); } },
        { "ledge release", static (game, ninja) => { Hang(game, ninja); Assert.False(ninja.playerCanMove); } },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Giving_control_back_after_it_was_taken_mid_move_restores_every_move(string move)
    {
        using var game = AttackTests.Floor(out var ninja);
        Starts[move](game, ninja);

        ninja.SetNoControlable();
        // Drops the directions the case was holding, so they do not steer the ninja once control
        // returns.
        game.Pad.ReleaseAll();
        // Longer than an attack's 0.4 seconds, so the time of the interrupted move has passed
        // before control comes back.
        game.Seconds(1f);
        ninja.SetControlable();
        // Several cases are cut short in the air or on a wall, so the ninja may have to fall
        // first.
        Assert.True(game.StepUntil(() => ninja.playerIsOnGround, 3f), move);
        game.Seconds(0.2f);

        // Away from any wall first: the sword stays sheathed against one.
        var x = ninja.Transform.Position.X;
        // The walls in these cases all stand to the right, so running left leads away from them.
        game.Pad.Horizontal = -1;
        game.Seconds(0.3f);
        Assert.True(ninja.Transform.Position.X < x - 1f, move + ": the run");
        game.Pad.Horizontal = 0;
        game.Seconds(0.2f);
        var blade = ninja.swordController!.GetComponent<Collider>()!;
        game.Tap(Key.X);
        Assert.True(game.StepUntil(() => blade.Enabled, 0.3f), move + ": the sword");
        // Lets the attack finish, because it holds the ninja in place on the ground.
        game.Seconds(0.5f);
        game.Tap(Key.Z);
        game.Step(2);
        Assert.True(ninja.GetComponent<Rigidbody>()!.Velocity.Y > 1f, move + ": the jump");
        // Flags the moves above do not prove directly: a leftover here would block looking,
        // climbing or a later attack.
        Assert.True(ninja.canAttack && ninja.playerCanLook && ninja.playerCanClimbOnWall && !ninja.playerIsRecovering, move);
    }

    private static void Hang(GameWorld game, NinjaController ninja)
    {
        GameWorld.Block(3, 0, 10, 3);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => ninja.playerIsGrabOnWall, 2f));
        // This tap only begins to leave the ledge. The release case is cut off right here, while
        // the corner jump needs 12 more frames to get going.
        game.Tap(Key.Z);
    }
}
