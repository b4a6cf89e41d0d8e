using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Level;
using Kurokage.Game.Level.Movers;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.Vehicle;

namespace Kurokage.Game.Tests.Vehicle;

/// <summary>A headless game with one vehicle from its template, set up before its first tick, and helpers to ride it.</summary>
internal static class VehicleRig
{
    /// <summary>A vehicle at (<paramref name="x"/>, <paramref name="y"/>), configured, then started and switched on.</summary>
    public static FloatingVehicleController Spawn(GameWorld game, float x, float y, Action<FloatingVehicleController>? configure = null, string model = "Police")
    {
        var vehicle = game.Spawn("Vehicle/" + model, x, y).GetComponent<FloatingVehicleController>()!;
        configure?.Invoke(vehicle);
        game.Step();
        vehicle.active = true;
        return vehicle;
    }

    /// <summary>A path of way points, each a child object at its point.</summary>
    public static WayPointsManager Path(params (float X, float Y)[] points)
    {
        var path = new SceneObject("Path").AddComponent<WayPointsManager>();
        foreach (var (x, y) in points)
        {
            var point = new SceneObject("Point");
            point.Transform.SetParent(path.Transform);
            point.Transform.Position = new Vector3(x, y, 0f);
        }
        return path;
    }

    /// <summary>The ninja dropped onto the deck, <paramref name="offset"/> from the vehicle's centre, and settled there.</summary>
    public static NinjaController Board(GameWorld game, FloatingVehicleController vehicle, float offset = 0f)
    {
        var at = vehicle.Transform.Position;
        var ninja = game.SpawnNinja(at.X + offset, at.Y + 1.3f);
        Assert.True(game.StepUntil(() => vehicle.collisionGameObject == ninja.SceneObject, 1f), "the ninja never landed on the vehicle");
        game.Step(2);
        return ninja;
    }

    /// <summary>A still body on the player's layer over one part of the deck, for a sensor to see.</summary>
    public static SceneObject Weight(float x, float y)
    {
        var weight = new SceneObject("Weight") { Layer = GameLayers.Player };
        weight.Transform.Position = new Vector3(x, y, 0f);
        GameWorld.AddBox(weight, new Vector2(0.4f, 2.4f), isTrigger: true);
        return weight;
    }
}
