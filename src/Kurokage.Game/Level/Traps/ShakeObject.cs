using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Level.Traps;

/// <summary>Jitters its object from side to side about its parent, with game time: 0.05 units at 40 radians per second.</summary>
public sealed class ShakeObject : Component
{
    private const float Amplitude = 0.05f;
    private const float AngularSpeed = 40f;

    protected override void Tick()
    {
        var t = (float)World.Current.Time.Time;
        Transform.LocalPosition = new Vector3(MathF.Sin(t * AngularSpeed) * Amplitude, 0f, 0f);
    }
}
