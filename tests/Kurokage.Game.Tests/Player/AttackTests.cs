/*
 * Checks the sword by pressing keys and counting frames at 60 a second, so 0.1 seconds is 6
 * frames. Tests start from Floor, which returns a world with the ninja at rest on the ground, then
 * tap the attack key and watch the controller's flags and the blade's collider. The last two tests
 * measure allocations and first run the same attacks once, so that only the repeated cost is
 * counted.
 */
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Game.Level;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

/// <summary>The sword: one attack every 0.4 s at most, a blade window from 0.1 s to 0.3 s, never on a wall or hanging.</summary>
public class AttackTests
{
    [Fact]
    public void An_attack_opens_the_blade_from_0_1_to_0_3_seconds_and_another_can_start_only_0_4_seconds_later()
    {
        using var game = Floor(out var ninja);
        var blade = ninja.swordController!.GetComponent<Collider>()!;
        Assert.False(blade.Enabled);

        game.Tap(Key.X);
        Assert.True(ninja.playerIsAttacking);
        Assert.False(ninja.playerCanMove);
        Assert.Equal(AnimationId.Attack, ninja.animatorController!.currentAnimationId);
        var open = new List<int>();
        for (var frame = 1; frame <= 30; frame++)
        {
            // The tap replaces a step because it advances a frame itself. It comes 0.2 seconds
            // into the attack and must be dropped; if it started another, the blade would open
            // again around frame 18, inside this loop.
            if (frame == 12)
            {
                game.Tap(Key.X);
            }
            else
            {
                game.Step();
            }
            if (blade.Enabled)
            {
                open.Add(frame);
            }
        }

        // Frames 6 to 17: open 0.1 seconds after the press and closed again at frame 18, which is
        // 0.3 seconds.
        Assert.Equal(Enumerable.Range(6, 12), open);
        Assert.False(ninja.playerIsAttacking);
        Assert.True(ninja.playerCanMove);
        game.Tap(Key.X);
        Assert.True(ninja.playerIsAttacking);
    }

    [Fact]
    public void The_blade_hurts_an_enemy_in_front_and_nothing_else()
    {
        using var game = Floor(out var ninja);
        var enemy = DamageProbe.Create("Enemy", GameLayers.Enemy, 0.8f, 0.6f);
        // Same place, size and layer as the enemy, so only the tag can spare it.
        var other = DamageProbe.Create("Untagged", GameLayers.Enemy, 0.8f, 0.6f);

        game.Tap(Key.X);
        game.Seconds(0.4f);

        // A single hit of 10, although the blade overlaps the enemy for several frames.
        Assert.Equal([10], enemy.Hits);
        Assert.Empty(other.Hits);
    }

    [Fact]
    public void An_attack_in_the_air_keeps_the_run_control()
    {
        using var game = Floor(out var ninja);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        game.Step(5);

        game.Tap(Key.X);

        Assert.True(ninja.playerIsAttacking);
        // On the ground the same attack takes movement away.
        Assert.True(ninja.playerCanMove);
        Assert.Equal(AnimationId.AttackJump, ninja.animatorController!.currentAnimationId);
        Assert.Equal(8f, ninja.GetComponent<Rigidbody>()!.Velocity.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fire_does_not_attack_on_a_wall_or_while_hanging(bool hanging)
    {
        using var game = Floor(out var ninja);
        // A wall 3 units high has a top edge the ninja can grab; one 10 units high leaves it
        // sliding on the face.
        GameWorld.Block(3, 0, 10, hanging ? 3 : 10);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => hanging ? ninja.playerIsGrabOnWall : ninja.playerIsSliding, 2f));
        game.Step(3);

        game.Tap(Key.X);
        // Frame 10 lies inside the blade window of a normal attack, frames 6 to 17, so an attack
        // started by mistake would still be visible here.
        game.Step(10);

        Assert.False(ninja.playerIsAttacking);
        Assert.False(ninja.swordController!.GetComponent<Collider>()!.Enabled);
    }

    /// <summary>The ninja's own part of an attack, from the press to the end of its recovery; the blade's swing is the sword's.</summary>
    [Fact]
    public void An_attack_without_a_blade_allocates_nothing_once_one_has_been_made()
    {
        using var game = Floor(out var ninja);
        // Without a sword only the controller's own routine is measured.
        ninja.swordController = null;
        game.Tap(Key.X);
        game.Seconds(0.5f);

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Tap(Key.X);
        game.Seconds(0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(ninja.playerIsAttacking);
        Assert.Equal(0, allocated);
    }

    /// <summary>Attacks one after the other overlap their blade swings (each lasts 0.5 s, an attack 0.4 s).</summary>
    [Fact]
    public void Attacks_with_the_blade_allocate_nothing_once_as_many_swings_have_overlapped()
    {
        using var game = Floor(out var ninja);
        void Attacks()
        {
            for (var attack = 0; attack < 3; attack++)
            {
                game.Tap(Key.X);
                Assert.True(ninja.playerIsAttacking);
                // With the tap this makes 25 frames: just past the attack's 24, but short of the
                // swing's 30, so the next swing starts while the last one still runs.
                game.Step(24);
            }
        }
        Attacks();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Attacks();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The floor's top is at y = 0 and the ninja starts just over it; 0.3 seconds let it settle.
    /// The caller owns the world and must dispose of it.
    /// </summary>
    internal static GameWorld Floor(out NinjaController ninja)
    {
        var game = GameWorld.Create();
        GameWorld.Block(-20, -1, 40, 0);
        ninja = game.SpawnNinja(0, 0.63f);
        game.Seconds(0.3f);
        return game;
    }
}
