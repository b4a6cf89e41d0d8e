using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Level.Movers;

/// <summary>Bobs its object up and down about its parent on its own clock, which starts at its creation; it cannot be stopped.</summary>
public sealed class WaveMovementGameObject : Component
{
    public float amplitude = 1f;

    public float speed = 1f;

    public float time;

    protected override void PhysicsTick()
    {
        time += World.Current.Time.DeltaTime;
        Transform.LocalPosition = new Vector3(0f, MathF.Cos(time * speed) * amplitude, 0f);
    }
}
