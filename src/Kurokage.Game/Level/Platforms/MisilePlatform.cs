using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Level.Platforms;

/// <summary>A missile the ninja can ride: it flies straight at the velocity its launcher gave it.</summary>
public sealed class MisilePlatform : Component
{
    /// <summary>Velocity in world units per second.</summary>
    public Vector2 direction;

    /// <summary>The ninja has landed on it.</summary>
    public bool fall;

    public void SetDirection(Vector2 direction) => this.direction = direction;

    protected override void OnActivated() => fall = false;

    // Solid things that move do so before the physics step, so riders and sensors see them where their collider is.
    protected override void PhysicsTick()
    {
        var step = direction * World.Current.Time.DeltaTime;
        Transform.Translate(step.X, step.Y);
    }
}
