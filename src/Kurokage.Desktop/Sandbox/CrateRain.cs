using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Physics;

namespace Kurokage.Desktop.Sandbox;

/// <summary>
/// Keeps the developer scene busy: drops a crowd of crates and, whenever one falls through the floor's gaps,
/// drops it again from the top, so the physics never settles into sleep while it is measured.
/// </summary>
public sealed class CrateRain : Component
{
    public ObjectTemplate? crate;

    public int count = 300;

    public Vector2 spawnMin = new(1, 8);

    public Vector2 spawnMax = new(19, 20);

    public float resetBelowY = -2f;

    private readonly List<Rigidbody> _crates = [];

    /// <summary>Kicks every crate upwards; the scene's button calls it.</summary>
    public void Shake()
    {
        foreach (var body in _crates)
        {
            body.AddImpulse(new Vector2(World.Current.Random.Range(-2f, 2f), World.Current.Random.Range(3f, 6f)));
        }
    }

    protected override void OnStart()
    {
        var columns = Math.Max(1, (int)MathF.Sqrt(count));
        var step = (spawnMax - spawnMin) / columns;
        for (var i = 0; i < count; i++)
        {
            // Jitter breaks the grid so the crates tumble into a heap instead of standing in columns.
            var jitter = new Vector2(World.Current.Random.Range(-0.45f, 0.45f), 0f);
            var position = spawnMin + (new Vector2((i % columns) + 0.5f, (i / columns) + 0.5f) + jitter) * step;
            var made = SceneObject.Instantiate(crate, new Vector3(position, 0));
            if (made?.GetComponent<Rigidbody>() is { } body)
            {
                _crates.Add(body);
            }
        }
    }

    protected override void PhysicsTick()
    {
        var random = World.Current.Random;
        foreach (var body in _crates)
        {
            if (body.Position.Y < resetBelowY)
            {
                body.Position = new Vector2(random.Range(spawnMin.X, spawnMax.X), spawnMax.Y);
                body.Velocity = Vector2.Zero;
            }
        }
    }
}
