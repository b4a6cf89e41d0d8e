/*
 * Plays a recorded input script through a developer scene and checks what the ninja rode and where
 * it ended up. The test loads the scene, hands the script to the world's input, then steps the
 * game itself and samples the ninja's parent after each step, since a ridden vehicle is the parent
 * of the ninja's transform. The samples are judged only once the loop has ended.
 */
using System.Runtime.CompilerServices;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.Vehicle;

namespace Kurokage.Game.Tests.Vehicle;

/// <summary>The vehicle's developer scene is crossed by a recorded run, riding every vehicle on the way.</summary>
public class VehicleRideCourseTests
{
    private const float FarPier = 128f;

    private static readonly string Script = TestDataFile("VehicleRide.input");

    [Fact]
    public void The_scripted_run_rides_every_vehicle_and_reaches_the_far_pier()
    {
        using var game = GameWorld.InScene(null, "VehicleRide");
        game.World.Input.Script = ScriptedInput.Load(Script);
        var ninja = NinjaController.instance!;
        var vehicles = new List<FloatingVehicleController>();
        SceneObject.FindObjectsOfType(vehicles);
        var ridden = new HashSet<string>();
        var steepest = new Dictionary<string, float>();

        var frames = 0;
        // Ends on success, on death or after 60 * 45 = 2700 steps, so a stuck run fails in the
        // asserts below instead of hanging. Success needs x above 129 and ground underfoot, which
        // keeps a jump over the pier from counting.
        while (!(ninja.Transform.Position.X > FarPier + 1f && ninja.playerIsOnGround) && frames++ < 60 * 45 && !ninja.playerIsDead)
        {
            game.Step();
            if (ninja.Transform.Parent?.SceneObject.GetComponent<FloatingVehicleController>() is { } riding)
            {
                ridden.Add(riding.Name);
                // A vehicle seen for the first time starts from 0, and the absolute value drops
                // the direction of the tilt.
                steepest[riding.Name] = MathF.Max(steepest.GetValueOrDefault(riding.Name), MathF.Abs(riding.angle));
            }
        }

        Assert.False(ninja.playerIsDead);
        Assert.True(ninja.Transform.Position.X > FarPier, $"the run ended at x = {ninja.Transform.Position.X}");
        Assert.Null(ninja.Transform.Parent);
        // A set has no promised order, so the names are sorted before the comparison.
        Assert.Equal(["Barge", "Ferry", "Shuttle", "SinkingTruck", "SteppingStone", "Wreck"], ridden.Order());
        Assert.Equal(ninja.initHealth, ninja.health);
        // The ferry and the shuttle were tilted to their limits under the ninja's weight, each its own way.
        var ferry = vehicles.Single(v => v.Name == "Ferry");
        var shuttle = vehicles.Single(v => v.Name == "Shuttle");
        Assert.Equal(ferry.maxRotationLeft, steepest["Ferry"], 2);
        Assert.Equal(shuttle.maxRotationRight, steepest["Shuttle"], 2);
        Assert.True(vehicles.Single(v => v.Name == "Wreck").destroyed);
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the data is found beside the Vehicle
    /// folder in the source tree and not in the build output.
    /// </summary>
    private static string TestDataFile(string name, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "TestData", name));
}
