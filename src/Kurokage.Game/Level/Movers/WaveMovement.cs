using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Level.Movers;

/// <summary>Bobs its object up and down on a cosine of game time, about its parent, keeping its horizontal place.</summary>
/// <remarks>Moves in the physics tick, before the step, like every mover something can stand on.</remarks>
public sealed class WaveMovement : Component
{
    /// <summary>Radians per second.</summary>
    public float speed = 1f;

    /// <summary>Units.</summary>
    public float amplitude = 1f;

    public bool active = true;

    /// <summary>The horizontal position relative to the parent, at creation.</summary>
    public float localX;

    public void Activate() => active = true;

    public void Desactivate() => active = false;

    protected override void OnCreate() => localX = Transform.LocalPosition.X;

    protected override void PhysicsTick()
    {
        if (active)
        {
            var t = (float)World.Current.Time.Time;
            Transform.LocalPosition = new Vector3(localX, MathF.Cos(t * speed) * amplitude, 0f);
        }
    }
}
