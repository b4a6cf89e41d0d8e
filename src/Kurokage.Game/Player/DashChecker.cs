using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Player;

/// <summary>
/// Finds a dash target near the ninja while it is in the air, locks it and shows the aiming marker on it. A lock
/// holds while the sensor touches anything; it is never swapped for a nearer target.
/// </summary>
public sealed class DashChecker : Component
{
    private static readonly Vector3 TurnedAbove = new(0f, 180f, 90f);
    private static readonly Vector3 Turned = new(0f, 180f, 0f);
    private static readonly Vector3 Above = new(0f, 0f, 90f);

    /// <summary>The sensor whose target layers are the dash targets.</summary>
    public LayerChecker? layerChecker;

    /// <summary>The aiming marker.</summary>
    public SceneObject? fireFeedback;

    public bool canDoADash;

    public SceneObject? currentObject;

    public float distance = -1f;

    public SceneObject? currentTarget;

    public bool CanDoADash() => canDoADash;

    /// <summary>Unit vector to the locked target while the sensor touches; zero otherwise.</summary>
    public Vector2 GetDirection() => layerChecker!.isTouching && currentTarget != null ? UnitTowards(currentTarget!) : Vector2.Zero;

    /// <summary>Distance to the locked target, −1 (and the lock's dash permission dropped) when the sensor touches nothing.</summary>
    public float GetDistance()
    {
        distance = -1f;
        if (layerChecker!.isTouching && currentTarget != null)
        {
            distance = Vector2.Distance(Transform.Position2D, currentTarget!.Transform.Position2D);
        }
        if (distance < 0f)
        {
            canDoADash = false;
        }
        return distance;
    }

    /// <summary>After a strike: the target turns untargetable for a moment and the marker goes.</summary>
    public void DesactivateCurrentObject()
    {
        if (layerChecker!.isTouching && currentObject != null)
        {
            currentObject!.GetComponent<DashObject>()?.Desactivate();
        }
        fireFeedback?.SetActive(false);
        currentTarget = null;
    }

    protected override void Tick()
    {
        var ninja = NinjaController.instance;
        var inAir = ninja is not null && !ninja.playerIsOnGround;
        if (inAir)
        {
            if (currentTarget != null)
            {
                AimAt(currentTarget!);
            }
            if (layerChecker!.isTouching && currentTarget == null)
            {
                fireFeedback?.SetActive(true);
                currentTarget = currentObject = layerChecker.gameObjectCollision;
                if (currentTarget != null)
                {
                    AimAt(currentTarget!);
                }
                canDoADash = true;
            }
        }
        if (!(layerChecker!.isTouching && inAir))
        {
            currentTarget = currentObject = null;
            canDoADash = false;
            fireFeedback?.SetActive(false);
        }
    }

    private void AimAt(SceneObject target)
    {
        if (fireFeedback is null)
        {
            return;
        }
        var marker = fireFeedback.Transform;
        marker.Position = target.Transform.Position;
        var above = UnitTowards(target).Y > 0f;
        var turned = Transform.Parent is { } parent && parent.EulerAngles.Y != 0f;
        marker.EulerAngles = turned ? (above ? TurnedAbove : Turned) : (above ? Above : Vector3.Zero);
    }

    private Vector2 UnitTowards(SceneObject target)
    {
        var difference = target.Transform.Position - Transform.Position;
        if (difference == Vector3.Zero)
        {
            return Vector2.Zero;
        }
        var unit = Vector3.Normalize(difference);
        return new Vector2(unit.X, unit.Y);
    }
}
