/*
 * Runs traps against the world's clock and compares distances with speed times time, at 60 frames
 * a second. The Trap helper wires a saw to a trigger zone at the origin; a test adjusts the
 * activator first and then spawns the ninja inside the zone, which launches the saw on a following
 * step. The spikes are driven by calling their visibility callbacks directly, and the shaker is
 * checked against its formula.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Level;
using Kurokage.Game.Level.Traps;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Level;

/// <summary>Traps launched by trigger zones, spikes on a loop and the shaker.</summary>
public class TrapTests
{
    [Fact]
    public void A_default_activator_launches_its_trap_once_at_twelve_and_it_stops_past_300_units()
    {
        using var game = GameWorld.Create();
        var (activator, trap) = Trap(game, MoveTrapDirection.Right);
        var ninja = game.SpawnNinja(0f, 0f);
        game.Step();
        Assert.True(activator.active);

        game.Seconds(1f);
        // One frame covers 0.2 units at speed 12, so comparing to one decimal shows up even a
        // single frame too many.
        Assert.Equal(12f, trap.Transform.Position.X - 10f, 1);
        // 30 seconds would carry the trap another 360 units, so only the distance limit can have
        // stopped it near 300.
        game.Seconds(30f);
        Assert.False(trap.ableToMove);
        Assert.InRange(trap.Transform.Position.X - 10f, 300f, 301f);

        // A second visit does nothing: an activator fires once.
        ninja.Transform.Position = new Vector3(0f, 20f, 0f);
        // Steps are run both outside and back inside the zone, so that the ninja really leaves and
        // enters it again.
        game.Step(2);
        ninja.Transform.Position = Vector3.Zero;
        game.Step(2);
        Assert.False(trap.ableToMove);
    }

    [Theory]
    [InlineData(12f, 12f)]
    // Half a unit a frame back: the last return step would pass the start by more than 0.1, where the trap must still stop.
    [InlineData(29f, 31f)]
    public void A_returning_trap_turns_back_after_its_delay_and_stops_exactly_on_its_start(float speed, float returnSpeed)
    {
        using var game = GameWorld.Create();
        var (activator, trap) = Trap(game, MoveTrapDirection.Up);
        // The delay is the time spent going out: at speed 12 the trap climbs about 18 units in 1.5
        // seconds before it turns.
        activator.returnDelay = 1.5f;
        activator.returnSpeed = returnSpeed;
        activator.speed = speed;
        game.SpawnNinja(0f, 0f);

        game.Seconds(1.5f);
        // The lower bound allows two frames of travel, speed / 30, for the launch; at speed 12 the
        // range is 17.6 to 18.
        Assert.InRange(trap.Transform.Position.Y - 5f, (speed * 1.5f) - (speed / 30f), speed * 1.5f);
        // Long enough for both cases to get back: 18 units at 12 take 1.5 seconds, 43.5 units at
        // 31 about 1.4.
        game.Seconds(3f);

        Assert.False(trap.ableToMove);
        // Compared without tolerance, so the trap has to be put on its start, not merely stop near
        // it.
        Assert.Equal(new Vector2(10f, 5f), trap.Transform.Position2D);
    }

    [Fact]
    public void A_diagonal_is_not_normalised_and_stop_after_halts_the_trap()
    {
        using var game = GameWorld.Create();
        var (activator, trap) = Trap(game, MoveTrapDirection.RightUpDiagonal);
        activator.stopAfter = 1f;
        game.SpawnNinja(0f, 0f);

        // The trap is already under way when the starting point is read, so the launch does not
        // shorten the measured distance.
        game.Step(2);
        var from = trap.Transform.Position2D;
        game.Seconds(0.5f);
        // Speed 12 applies to both axes, giving 12 * √2 / 2, about 8.49 units in half a second; a
        // normalised direction would give 6.
        Assert.Equal(12f * MathF.Sqrt(2f) / 2f, Vector2.Distance(from, trap.Transform.Position2D), 3);

        game.Seconds(1f);
        Assert.False(trap.ableToMove);
    }

    [Fact]
    public void Spikes_cycle_only_while_on_screen_and_hurt_only_while_out()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-10, -1, 10, 0);
        var spikes = game.Spawn("Level/Traps/Spikes", 0f, 0f).GetComponent<Spikes>()!;
        var ninja = game.SpawnNinja(0f, 0.63f);
        // Nothing has called OnVisible yet, so the cycle must not start however long the ninja
        // stands on the spikes.
        game.Seconds(2f);
        Assert.False(spikes.active);
        Assert.Equal(ninja.initHealth, ninja.health);

        spikes.OnVisible();
        // Stops 0.05 seconds short of the delay; the 0.1 seconds further down then end 0.05
        // seconds past it, so the moment is pinned from both sides.
        game.Seconds(spikes.activationDelay - 0.05f);
        Assert.Equal(ninja.initHealth, ninja.health);
        game.Seconds(0.1f);
        Assert.True(spikes.canApplyDamage);
        Assert.Equal(ninja.initHealth - 1, ninja.health);

        game.Seconds(spikes.activeDuration);
        Assert.False(spikes.canApplyDamage);
        // Out of sight the phase under way ends, but no new one starts.
        spikes.OnInvisible();
        game.Seconds(spikes.desactiveDuration + spikes.activeDuration + 1f);
        Assert.False(spikes.canApplyDamage);
        Assert.True(spikes.showSpikes);

        spikes.OnVisible();
        // Coming back into view starts with the activation delay again.
        game.Seconds(spikes.activationDelay + 0.1f);
        Assert.True(spikes.canApplyDamage);
    }

    [Fact]
    public void A_shaker_jitters_sideways_about_its_parent()
    {
        using var game = GameWorld.Create();
        var shaken = MoverTests.ChildOfAnchor(new Vector3(3f, 4f, 0f), new Vector3(1f, 1f, 1f));
        shaken.AddComponent<ShakeObject>();

        game.Step(7);

        // The offset depends on world time alone, so it is recomputed from the same clock. At t =
        // 7/60 it is sin(4.67) * 0.05, about -0.05, close to the full swing.
        var t = (float)game.World.Time.Time;
        Assert.Equal(new Vector3(MathF.Sin(t * 40f) * 0.05f, 0f, 0f), shaken.Transform.LocalPosition);
    }

    /// <summary>A saw at (10, 5) and, around the ninja's spawn at the origin, the zone that launches it.</summary>
    private static (TrapActivator Activator, MoveTrap Trap) Trap(GameWorld game, MoveTrapDirection direction)
    {
        var trap = game.Spawn("Level/Traps/Saw", 10f, 5f).GetComponent<MoveTrap>()!;
        var activator = game.Spawn("Level/Traps/TrapActivator", 0f, 0f).GetComponent<TrapActivator>()!;
        // The link and direction must be set before the caller spawns the ninja, because the zone
        // lies on its spawn point.
        activator.moveTrap = trap;
        activator.moveTrapDirection = direction;
        return (activator, trap);
    }
}
