using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;
using Kurokage.Game.Combat;

namespace Kurokage.Game.Player;

/// <summary>
/// A sensor on a child object of a character: is a collider of the target layers within its ray, circle or box right
/// now? Every read of <see cref="isTouching"/> runs the query again and remembers what it touched; nothing runs in
/// between. The origin sits at <see cref="offset"/> from the sensor, mirrored to the side its parent faces.
/// </summary>
/// <remarks>
/// Queries see trigger colliders too: dash targets are triggers, so the ninja flies through them. Levels keep trigger
/// zones off the layers that ground and wall sensors look at.
/// </remarks>
public sealed class LayerChecker : Component
{
    public ColorRgba colorRange = ColorRgba.White;

    public LayerCheckerType layerCheckerType;

    public AutomaticRayShape automaticRayShape;

    public int targetLayerMask;

    /// <summary>Degrees in world space, 0 = right, 90 = up; the sensor's facing does not turn it.</summary>
    public float angle;

    public Vector2 direction;

    /// <summary>Ray length, circle radius, or the automatic ray's search radius and length.</summary>
    public float distance;

    public Vector2 size;

    public Vector2 offset;

    public RaycastHit hitImpact;

    public RaycastHit hitImpactTemp;

    public string touchingObjectTagName = string.Empty;

    public SceneObject? gameObjectCollision;

    public Collider? colliderTouched;

    private bool _isTouching;

    /// <summary>Runs the query now and tells whether it touched a collider of the target layers.</summary>
    public bool isTouching => Query();

    /// <summary>Touching, and the touched object carries the tag of <paramref name="tagId"/>.</summary>
    public bool IsTouching(TagId tagId) => isTouching && touchingObjectTagName == TagNames.Of(tagId);

    /// <summary>Touching the tag, and the object of the stored ray hit is nearer than <paramref name="distanceMax"/>.</summary>
    public bool IsInDistance(TagId tagId, float distanceMax)
    {
        if (!IsTouching(tagId) || StoredHit() is not { } hit)
        {
            return false;
        }
        return Vector2.Distance(Transform.Position2D, hit.SceneObject.Transform.Position2D) < distanceMax;
    }

    public int GetTargetLayerMask() => targetLayerMask;

    public void SetLayerCheckerType(LayerCheckerType layerCheckerType) => this.layerCheckerType = layerCheckerType;

    public LayerCheckerType GetLayerCheckerType() => layerCheckerType;

    public void SetDistance(float distance) => this.distance = distance;

    public float GetDistance() => distance;

    public Vector2 GetDirection()
    {
        UpdateDirectionAndOffset();
        return direction;
    }

    /// <summary>Unit vector towards the object last touched, zero when nothing is; runs no query.</summary>
    public Vector2 GetDirectionToTouchedObject() =>
        colliderTouched == null ? Vector2.Zero : UnitTowards(colliderTouched!.SceneObject.Transform.Position);

    public Vector3 GetHitPoint() => new(hitImpact.Point, 0f);

    public string GetTouchingObjectTagName() => touchingObjectTagName;

    /// <summary>Planar distance to the object last touched, −1 when nothing is; runs no query.</summary>
    public float DistanceToObjectTouched() =>
        gameObjectCollision == null ? -1f : Vector2.Distance(Transform.Position2D, gameObjectCollision!.Transform.Position2D);

    public SceneObject? GetCollisionObject() => gameObjectCollision;

    private bool Query()
    {
        UpdateDirectionAndOffset();
        var origin = Transform.Position2D + offset;
        var touched = layerCheckerType switch
        {
            LayerCheckerType.Ray => Physics2D.Raycast(origin, direction, distance, targetLayerMask, includeTriggers: true).Collider,
            LayerCheckerType.Circle => Physics2D.OverlapCircle(origin, distance, targetLayerMask, includeTriggers: true),
            LayerCheckerType.Square => Physics2D.OverlapBox(origin, size, 0f, targetLayerMask, includeTriggers: true),
            LayerCheckerType.StaticRayCast => StoreRay(origin),
            LayerCheckerType.AutomaticRayCast => AutomaticRay(origin),
            _ => null,
        };
        colliderTouched = touched;
        if (touched is null)
        {
            gameObjectCollision = null;
            touchingObjectTagName = string.Empty;
            _isTouching = false;
        }
        else
        {
            touchingObjectTagName = touched.SceneObject.Tag;
            _isTouching = true;
            gameObjectCollision = touched.SceneObject;
        }
        return _isTouching;
    }

    private void UpdateDirectionAndOffset()
    {
        if (layerCheckerType == LayerCheckerType.AutomaticRayCast)
        {
            var nearest = Physics2D.OverlapCircle(Transform.Position2D, distance, targetLayerMask, includeTriggers: true);
            direction = nearest is null ? Vector2.Zero : UnitTowards(nearest.SceneObject.Transform.Position);
        }
        else
        {
            var radians = angle * (MathF.PI / 180f);
            direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
        if (Transform.Parent is { } parent)
        {
            offset.X = MathF.Abs(offset.X) * Mathx.Sign(parent.Right.X);
        }
    }

    private Collider? StoreRay(Vector2 origin)
    {
        hitImpact = Physics2D.Raycast(origin, direction, distance, targetLayerMask, includeTriggers: true);
        return StoredHit();
    }

    // Only a square pre-test is defined: with an empty box, or another shape, the last stored hit stands.
    private Collider? AutomaticRay(Vector2 origin)
    {
        if (automaticRayShape == AutomaticRayShape.Square
            && Physics2D.OverlapBox(origin, size, 0f, targetLayerMask, includeTriggers: true) is not null)
        {
            hitImpact = Physics2D.Raycast(origin, direction, distance, targetLayerMask, includeTriggers: true);
        }
        return StoredHit();
    }

    private Collider? StoredHit() => hitImpact.Collider is { IsDestroyed: false } collider ? collider : null;

    private Vector2 UnitTowards(Vector3 target)
    {
        var difference = target - Transform.Position;
        if (difference == Vector3.Zero)
        {
            return Vector2.Zero;
        }
        var unit = Vector3.Normalize(difference);
        return new Vector2(unit.X, unit.Y);
    }
}
