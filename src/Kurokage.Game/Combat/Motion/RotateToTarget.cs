using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Combat.Motion;

/// <summary>
/// A turret's swivel: after <see cref="activationDelay"/> it turns about z towards the object tagged
/// <see cref="targetTag"/>, smoothly, within [<see cref="minRotatation"/>, <see cref="maxRotatation"/>] when both are set.
/// </summary>
public sealed class RotateToTarget : Component
{
    private const float Unset = -1f;

    public float speed = 1f;

    public float activationDelay = 1f;

    public float minRotatation = Unset;

    public float maxRotatation = Unset;

    public Transform? target;

    public TagId targetTag;

    /// <summary>The z angle at creation, which <see cref="GameRestarted"/> turns back to.</summary>
    public float initialRotation = 270f;

    public bool active;

    private Countdown _activation;

    /// <summary>Starts the activation delay again and turns back to where it started.</summary>
    public void GameRestarted()
    {
        Activate();
        Transform.Rotation = Rotations.Euler(0f, 0f, initialRotation);
    }

    protected override void OnCreate()
    {
        Activate();
        initialRotation = Transform.EulerAngles.Z;
        target = SceneObject.FindWithTag(TagNames.Of(targetTag))?.Transform;
        if (target is not null)
        {
            Transform.Rotation = AimRotation();
        }
    }

    protected override void Tick()
    {
        if (_activation.Elapsed())
        {
            active = true;
        }
        if (target == null || !active)
        {
            return;
        }
        Transform.Rotation = Mathx.Slerp(Transform.Rotation, AimRotation(), speed * World.Current.Time.DeltaTime);
    }

    private void Activate()
    {
        active = false;
        _activation.Start(activationDelay);
    }

    private Quaternion AimRotation()
    {
        var toTarget = Vector2.Normalize(target!.Position2D - Transform.Position2D);
        var angle = MathF.Atan2(toTarget.Y, toTarget.X) * (180f / MathF.PI);
        if (minRotatation != Unset && maxRotatation != Unset)
        {
            angle = Math.Clamp(angle, minRotatation, maxRotatation);
        }
        return Rotations.Euler(0f, 0f, angle);
    }
}
