using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Kurokage.Engine.Physics;

/// <summary>
/// Queries against layer masks. They see colliders that are switched on, on a layer in the mask, and solid unless
/// <c>includeTriggers</c> is set: sensors ask "is there ground, a wall, a body here", and trigger zones (portals,
/// pickups, weapon windows) must not answer that. They run at once against the state of the last step plus any
/// teleports already applied. A ray that starts inside a polygon does not hit that polygon.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly CircleShape _queryCircle = new(1f, 0f);
    private readonly EdgeShape _chainEdge = new(AetherVector2.Zero, new AetherVector2(1f, 0f));
    private readonly PolygonShape _queryBox = new(new Vertices { new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f) }, 0f);
    private QueryReportFixtureDelegate _onOverlap = null!;
    private RayCastReportFixtureDelegate _onRay = null!;
    private int _queryMask;
    private bool _queryTriggers;
    private Shape? _queryShape;
    private AetherVector2 _queryPoint;
    private Collider? _found;
    private List<Collider>? _foundAll;
    private RaycastHit _rayHit;
    private float _rayLength;

    /// <summary>The longest ray cast: an endless one is cut here (far beyond any level).</summary>
    public const float MaxRayDistance = 10_000f;

    /// <summary>The nearest collider along the ray, or a hit with no collider.</summary>
    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers, bool includeTriggers = false)
    {
        _rayHit = default;
        distance = MathF.Min(distance, MaxRayDistance);
        if (!(distance > 0f) || direction == Vector2.Zero)
        {
            return _rayHit;
        }
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        _rayLength = distance;
        var end = origin + (Vector2.Normalize(direction) * distance);
        _aether.RayCast(_onRay, origin.ToAether(), end.ToAether());
        return _rayHit;
    }

    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        PrepareCircle(center, radius);
        return QueryOne(layerMask, includeTriggers, center, new Vector2(radius));
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider overlapping the circle; returns the count.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        PrepareCircle(center, radius);
        return QueryAll(results, layerMask, includeTriggers, center, new Vector2(radius));
    }

    /// <summary>The box is centred on <paramref name="center"/> and turned by <paramref name="angle"/> degrees.</summary>
    public Collider? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var reach = PrepareBox(center, size, angle);
        return QueryOne(layerMask, includeTriggers, center, reach);
    }

    public int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var reach = PrepareBox(center, size, angle);
        return QueryAll(results, layerMask, includeTriggers, center, reach);
    }

    public Collider? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = false)
    {
        _queryShape = null;
        return QueryOne(layerMask, includeTriggers, point, new Vector2(1e-4f));
    }

    public int OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        _queryShape = null;
        return QueryAll(results, layerMask, includeTriggers, point, new Vector2(1e-4f));
    }

    private void InitQueries()
    {
        _onOverlap = OnOverlapCandidate;
        _onRay = OnRayCandidate;
    }

    private void PrepareCircle(Vector2 center, float radius)
    {
        _queryCircle.Radius = MathF.Max(radius, 1e-4f);
        _queryCircle.Position = center.ToAether();
        _queryShape = _queryCircle;
    }

    /// <summary>Writes the query box in world space; returns the half size of its bounding box.</summary>
    private Vector2 PrepareBox(Vector2 center, Vector2 size, float angle)
    {
        var half = Vector2.Abs(size) * 0.5f;
        half = Vector2.Max(half, new Vector2(1e-4f));
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        var axisX = new Vector2(cos, sin) * half.X;
        var axisY = new Vector2(-sin, cos) * half.Y;
        ReadOnlySpan<Vector2> corners = [center - axisX - axisY, center + axisX - axisY, center + axisX + axisY, center - axisX + axisY];
        PolygonShapes.Write(_queryBox, corners);
        _queryShape = _queryBox;
        return Vector2.Abs(axisX) + Vector2.Abs(axisY);
    }

    private Collider? QueryOne(int layerMask, bool includeTriggers, Vector2 center, Vector2 reach)
    {
        _found = null;
        _foundAll = null;
        RunQuery(layerMask, includeTriggers, center, reach);
        return _found;
    }

    private int QueryAll(List<Collider> results, int layerMask, bool includeTriggers, Vector2 center, Vector2 reach)
    {
        results.Clear();
        _found = null;
        _foundAll = results;
        RunQuery(layerMask, includeTriggers, center, reach);
        _foundAll = null;
        return results.Count;
    }

    private void RunQuery(int layerMask, bool includeTriggers, Vector2 center, Vector2 reach)
    {
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        _queryPoint = center.ToAether();
        var box = new AABB((center - reach).ToAether(), (center + reach).ToAether());
        _aether.QueryAABB(_onOverlap, ref box);
    }

    private bool Accepts(Fixture fixture, out Collider collider)
    {
        collider = (Collider)fixture.Tag;
        return (_queryTriggers || !fixture.IsSensor) && (_queryMask & (1 << collider.SceneObject.Layer)) != 0;
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider) || (_foundAll is not null && _foundAll.Contains(collider)) || !Overlaps(fixture))
        {
            return true;
        }
        if (_foundAll is null)
        {
            _found = collider;
            return false;
        }
        _foundAll.Add(collider);
        return true;
    }

    private bool Overlaps(Fixture fixture)
    {
        if (_queryShape is null)
        {
            return fixture.TestPoint(ref _queryPoint);
        }
        fixture.Body.GetTransform(out var bodyTransform);
        var identity = new AetherTransform(AetherVector2.Zero, 0f);
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (ShapeOverlap.Touch(_queryShape, ref identity, ShapeOverlap.Child(fixture.Shape, child, _chainEdge), ref bodyTransform))
            {
                return true;
            }
        }
        return false;
    }

    private float OnRayCandidate(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider))
        {
            return -1f;
        }
        _rayHit = new RaycastHit(point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction, collider);
        return fraction;
    }
}
