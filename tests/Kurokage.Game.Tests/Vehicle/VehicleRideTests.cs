/*
 * Steps a headless game world with real vehicles and a ninja, and checks how they move together.
 * Each test has VehicleRig.Spawn configure a vehicle before its first step and then switch it on,
 * and most use VehicleRig.Board to drop a ninja onto the deck and wait for the landing. Being
 * carried shows as the vehicle's transform being the ninja's parent, and a finished ride as that
 * parent being null. Time passes only through Step, Seconds, Tap and StepUntil, so the order of
 * those calls is the scenario.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Game.Flow;
using Kurokage.Game.Level;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.Vehicle;

namespace Kurokage.Game.Tests.Vehicle;

/// <summary>Riding: the path modes, sinking and climbing back, and letting the ninja go however the ride ends.</summary>
public class VehicleRideTests
{
    /// <summary>
    /// A straight path of 8 units at height 3, so progress along it can be read from x alone.
    /// </summary>
    private static readonly (float X, float Y)[] Line = [(0f, 3f), (4f, 3f), (8f, 3f)];

    [Fact]
    public void The_ninja_is_carried_keeps_its_footing_through_the_tilt_runs_across_the_deck_and_jumps_off_free()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f, v => v.centerMassType = CenterMassType.CentralEasy);
        // Standing 0.9 left of the centre makes the deck tilt to a positive angle; weight on the
        // right makes it negative.
        var ninja = VehicleRig.Board(game, vehicle, offset: -0.9f);

        game.Seconds(1.5f);
        Assert.Same(vehicle.Transform, ninja.Transform.Parent);
        Assert.True(ninja.playerIsOnGround);
        // Compared without tolerance: after 1.5 seconds the tilt must rest exactly on 15, not
        // merely approach it.
        Assert.Equal(15f, vehicle.angle);
        Assert.True(vehicle.playerIsOnVehicle);

        // Up the tilted deck to the other end, still carried, and the vehicle tips the other way.
        game.Pad.Horizontal = 1;
        // The run has to cross the centre without leaving the far edge, so this count depends on
        // the ninja's speed and the width of the deck.
        game.Step(14);
        game.Pad.Horizontal = 0;
        game.Seconds(1f);
        Assert.Same(vehicle.Transform, ninja.Transform.Parent);
        Assert.True(ninja.playerIsOnGround);
        Assert.Equal(-15f, vehicle.angle);

        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => ninja.Transform.Parent is null, 1f));
        Assert.False(vehicle.damageSfxWasPlayed);
        // Letting go must also leave the ninja as a root of the persistent scene, not just without
        // a parent.
        Assert.Contains(ninja.SceneObject, game.World.Scenes.Persistent.Roots);
    }

    [Fact]
    public void A_jump_from_a_moving_vehicle_carries_its_motion()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 0f, v =>
        {
            v.floatingVehicleType = FloatingVehicleType.FollowPathAutonomous;
            v.wayPointManager = VehicleRig.Path((0f, 3f), (40f, 3f));
            v.moveSpeed = 3f;
        });
        var ninja = VehicleRig.Board(game, vehicle);
        game.Seconds(1.5f);

        game.Tap(Key.Z);
        Assert.True(game.StepUntil(() => ninja.Transform.Parent is null, 1f));
        // Measured from the step of release, so the ride before it does not count. With no
        // direction held, the drift that follows comes from the vehicle.
        var x = ninja.Transform.Position.X;
        game.Seconds(0.5f);

        // At the vehicle's 3 units a second, half a second gives 1.5, with 0.2 allowed either way.
        Assert.InRange(ninja.Transform.Position.X - x, 1.3f, 1.7f);
    }

    [Fact]
    public void A_ride_on_a_moving_tilting_vehicle_allocates_nothing()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 0f, v =>
        {
            v.floatingVehicleType = FloatingVehicleType.FollowPathWithPlayer;
            v.fuelLevel = FuelLevel.Middle;
            v.wayPointManager = VehicleRig.Path((0f, 3f), (10f, 4f), (20f, 3f));
        });
        var ninja = VehicleRig.Board(game, vehicle, offset: 0.9f);
        // Landing and the first steps of the ride happen before the measurement, so what they
        // allocate once is not counted.
        game.Seconds(1.5f);

        // Counts this thread only. The second reading is taken before the asserts, whose own
        // allocations would otherwise spoil the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(vehicle.Transform, ninja.Transform.Parent);
        // Shows that the vehicle was travelling, moved by weight and tilted; a zero from an idle
        // vehicle would prove nothing.
        Assert.True(vehicle.directionPath != Vector2.Zero && vehicle.directionWeight != Vector2.Zero && vehicle.angle < 0f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void An_autonomous_vehicle_travels_alone_and_one_started_by_boarding_goes_on_without_the_ninja()
    {
        using var game = GameWorld.Create();
        var autonomous = VehicleRig.Spawn(game, 0f, 0f, v =>
        {
            v.floatingVehicleType = FloatingVehicleType.FollowPathAutonomous;
            v.wayPointManager = VehicleRig.Path(Line);
        });
        var byPlayer = VehicleRig.Spawn(game, 0f, 0f, v =>
        {
            v.floatingVehicleType = FloatingVehicleType.FollowPathActivateByPlayer;
            v.wayPointManager = VehicleRig.Path((20f, 3f), (24f, 3f), (28f, 3f));
        });
        // Both were spawned at (0, 0), so standing here means the start put each on the first
        // point of its own path.
        Assert.Equal(new Vector2(0f, 3f), autonomous.Transform.Position2D);
        Assert.Equal(new Vector2(20f, 3f), byPlayer.Transform.Position2D);

        game.Seconds(2f);
        Assert.True(autonomous.Transform.Position.X > 1.5f);
        Assert.Equal(20f, byPlayer.Transform.Position.X);

        var ninja = VehicleRig.Board(game, byPlayer);
        game.Seconds(1f);
        Assert.True(byPlayer.activeToFollowPoints);
        // Ends the ride by hand, without a jump, and puts the ninja far from the deck so that it
        // cannot land there again.
        ninja.Transform.SetParent(null);
        ninja.Transform.Position = new Vector3(40f, 10f, 0f);
        var left = byPlayer.Transform.Position.X;
        game.Seconds(1f);
        // Boarding is only the trigger: the vehicle must cover more than another unit with nobody
        // on it.
        Assert.True(byPlayer.Transform.Position.X > left + 1f);
    }

    [Fact]
    public void A_vehicle_that_moves_only_with_the_ninja_halts_when_it_jumps_off_and_resumes_when_it_lands()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 0f, v =>
        {
            v.floatingVehicleType = FloatingVehicleType.FollowPathWithPlayer;
            v.wayPointManager = VehicleRig.Path((0f, 3f), (30f, 3f));
        });
        game.Seconds(1.5f);
        // An exact zero, as a vehicle of this type may not creep at all before it is boarded.
        Assert.Equal(0f, vehicle.Transform.Position.X);

        var ninja = VehicleRig.Board(game, vehicle);
        game.Seconds(1f);
        var x = vehicle.Transform.Position.X;
        Assert.True(x > 1f);
        // The ninja moved with it, standing where it landed on the deck.
        Assert.Equal(x, ninja.Transform.Position.X, 1);

        game.Tap(Key.Z);
        // Gives the jump time to break contact, so the position read next is that of a vehicle
        // already left alone.
        game.Step(10);
        Assert.Null(ninja.Transform.Parent);
        var halted = vehicle.Transform.Position.X;
        game.Step(5);
        Assert.Equal(halted, vehicle.Transform.Position.X);

        // Dropped back onto the deck, it sets off again.
        ninja.Transform.Position = vehicle.Transform.Position + new Vector3(0f, 1.3f, 0f);
        // Clears what is left of the jump's speed, so the ninja falls straight onto the deck.
        ninja.GetComponent<Engine.Physics.Rigidbody>()!.Velocity = Vector2.Zero;
        Assert.True(game.StepUntil(() => ninja.Transform.Parent == vehicle.Transform, 2f));
        game.Seconds(0.5f);
        Assert.True(vehicle.Transform.Position.X > halted + 0.5f);
    }

    [Theory]
    // loop, stop at the end: where the vehicle is a while after reaching its last point
    [InlineData(false, true, 8f)]
    [InlineData(true, false, -1f)]
    [InlineData(false, false, 0f)]
    public void At_the_end_of_its_path_a_vehicle_stops_there_travels_back_round_or_jumps_to_the_start(bool loop, bool stop, float expectedX)
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 0f, v =>
        {
            v.floatingVehicleType = FloatingVehicleType.FollowPathAutonomous;
            v.wayPointManager = VehicleRig.Path(Line);
            v.followPointsInLoop = loop;
            v.stopOnFinalWayPoint = stop;
            v.moveSpeed = 4f;
        });
        var path = vehicle.wayPointManager!;
        Assert.True(game.StepUntil(path.IsLastPoint, 5f));
        // Covers each outcome: either the path moves on from its last point, by looping or jumping
        // to the start, or the vehicle stops following it.
        Assert.True(game.StepUntil(() => !path.IsLastPoint() || !vehicle.activeFollowPoints, 5f));
        // Few enough steps that a looping vehicle is still within a unit of the end, and one sent
        // to the start within 0.25 of it.
        game.Step(3);

        // A negative expectedX is a marker for the looping case and not a position.
        if (expectedX < 0f)
        {
            // Travelling on to the first point: back along the path, not there at once.
            Assert.InRange(vehicle.Transform.Position.X, 7f, 8f);
            Assert.True(vehicle.directionPath.X < 0f);
        }
        else
        {
            Assert.InRange(vehicle.Transform.Position.X, expectedX - 0.25f, expectedX + 0.25f);
        }
        if (stop)
        {
            Assert.False(vehicle.activeFollowPoints);
            // Waits on to show that the stop lasts and that the vehicle rests exactly on the last
            // point.
            game.Seconds(2f);
            Assert.Equal(new Vector2(8f, 3f), vehicle.Transform.Position2D);
        }
    }

    [Fact]
    public void Low_fuel_sinks_a_while_after_boarding_and_middle_fuel_climbs_back_to_its_height_and_no_further()
    {
        using var game = GameWorld.Create();
        var almostEmpty = VehicleRig.Spawn(game, 0f, 3f, v => v.fuelLevel = FuelLevel.AlmostEmpty);
        var middle = VehicleRig.Spawn(game, 10f, 3f, v => v.fuelLevel = FuelLevel.Middle);

        var ninja = VehicleRig.Board(game, almostEmpty);
        game.Seconds(0.8f);
        // Sinking is delayed: 0.8 seconds after boarding the height is unchanged to three
        // decimals, and a second later it has dropped by more than 0.5.
        Assert.Equal(3f, almostEmpty.Transform.Position.Y, 3);
        game.Seconds(1f);
        Assert.True(almostEmpty.Transform.Position.Y < 2.5f);
        Assert.True(ninja.Transform.Position.Y < 3.5f);

        // Moves the same ninja over to the second vehicle, since Board would spawn another. The
        // height of 4.3 is the deck's 3 plus the 1.3 that Board drops from.
        ninja.Transform.SetParent(null);
        ninja.Transform.Position = new Vector3(10f, 4.3f, 0f);
        ninja.GetComponent<Engine.Physics.Rigidbody>()!.Velocity = Vector2.Zero;
        Assert.True(game.StepUntil(() => middle.playerIsOnVehicle, 1f));
        game.Seconds(2.5f);
        var sunk = middle.Transform.Position.Y;
        Assert.True(sunk < 2f);

        ninja.Transform.SetParent(null);
        // Takes the weight off for good, so that the climb can begin.
        ninja.Transform.Position = new Vector3(40f, 10f, 0f);
        game.Seconds(3f);
        Assert.InRange(middle.Transform.Position.Y, 2.85f, 3.15f);
        game.Seconds(1f);
        // Looks again a second later, because a vehicle that overshoots could pass through the
        // range once and still fail here.
        Assert.InRange(middle.Transform.Position.Y, 2.85f, 3.15f);

        // Lifted above its height, it comes back down to it rather than climbing for ever.
        middle.Transform.Position = new Vector3(10f, 6f, 0f);
        game.Seconds(4f);
        Assert.InRange(middle.Transform.Position.Y, 2.85f, 3.15f);
    }
}
