/*
 * Checks the tilt of a vehicle under a box placed on its deck. Each test spawns a vehicle with a
 * turning speed of one degree per step, sets a weight above it, and compares both the stored angle
 * and the actual rotation.
 */
using Kurokage.Engine.Mathematics;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.Vehicle;

namespace Kurokage.Game.Tests.Vehicle;

/// <summary>The seesaw: how far each centre of mass and weight lets a vehicle tilt, and how fast.</summary>
public class VehicleBalanceTests
{
    /// <summary>
    /// The limit depends on the side as well: with the mass on the left, a weight on the right
    /// tilts further (31.5 against 21), and with the mass on the right it is the left that does
    /// (25.65 against 20.25).
    /// </summary>
    [Theory]
    // centre of mass, weight, weight on the left end (else the right), final tilt (anticlockwise degrees)
    [InlineData(CenterMassType.LeftHard, VehicleWeight.Heavy, true, 21f)]
    [InlineData(CenterMassType.LeftHard, VehicleWeight.Heavy, false, -31.5f)]
    [InlineData(CenterMassType.CentralEasy, VehicleWeight.Light, true, 15f)]
    [InlineData(CenterMassType.RightNormal, VehicleWeight.Middle, true, 25.65f)]
    [InlineData(CenterMassType.RightNormal, VehicleWeight.Middle, false, -20.25f)]
    [InlineData(CenterMassType.None, VehicleWeight.Light, true, 0f)]
    public void Weight_on_an_end_tilts_the_vehicle_one_step_per_tick_up_to_its_limit(CenterMassType centerMass, VehicleWeight weight, bool onLeft, float limit)
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f, v =>
        {
            v.centerMassType = centerMass;
            v.vehicleWeight = weight;
            v.rotationSpeed = 1f;
        });
        VehicleRig.Weight(onLeft ? -0.9f : 0.9f, 3.5f);

        game.Step(10);
        // Ten steps give ten degrees towards the limit, so -31.5 expects -10 here, and a limit of
        // 0 expects 0.
        Assert.Equal(MathF.Sign(limit) * MathF.Min(10f, MathF.Abs(limit)), vehicle.angle, 3);
        game.Seconds(2f);

        Assert.Equal(limit, vehicle.angle, 3);
        // Compared as an angle difference because -31.5 and 328.5 degrees are the same rotation.
        Assert.Equal(0f, Mathx.DeltaAngle(limit, vehicle.Transform.EulerAngles.Z), 1);
    }

    [Fact]
    public void Weight_on_the_centre_alone_keeps_the_tilt_where_it_was()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f, v => v.rotationSpeed = 1f);
        var weight = VehicleRig.Weight(-0.9f, 3.5f);
        game.Step(6);
        weight.Transform.Position = new System.Numerics.Vector3(0f, 3.5f, 0f);
        // One step lets the vehicle notice the moved weight before the tilt to hold is read.
        game.Step();
        var tilt = vehicle.angle;

        game.Seconds(1f);

        Assert.Equal(0f, vehicle.factor);
        Assert.Equal(tilt, vehicle.angle);
        Assert.Equal(0f, Mathx.DeltaAngle(tilt, vehicle.Transform.EulerAngles.Z), 1);
    }
}
