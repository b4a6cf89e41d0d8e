/*
 * Creation measures the 2D distance and angle between the object and its parent; each tick then
 * advances that angle and overwrites the local position with a point on a circle of that radius.
 */
using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Combat.Motion;

/// <summary>A satellite: circles its parent at the distance it started at, <see cref="rotationSpeed"/> radians a second.</summary>
public sealed class RotateWithParent : Component
{
    public float radius;

    public Vector3 initialPos;

    public Vector2 direction;

    /// <summary>Radians.</summary>
    public float initialAngle;

    public float rotationSpeed = 3f;

    protected override void OnCreate()
    {
        var parent = Transform.Parent;
        // Without a parent, the world origin serves as the centre.
        var parentPosition = parent?.Position2D ?? Vector2.Zero;
        radius = Vector2.Distance(parentPosition, Transform.Position2D);
        initialPos = Transform.LocalPosition;
        direction = parentPosition - Transform.Position2D;
        initialAngle = MathF.Atan2(direction.Y, direction.X);
    }

    protected override void Tick()
    {
        initialAngle += World.Current.Time.DeltaTime;
        // The speed multiplies the whole accumulated angle, not just this frame's step: 0.5 at
        // speed 3 gives 1.5 radians.
        var angle = initialAngle * rotationSpeed;
        Transform.LocalPosition = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
    }
}
