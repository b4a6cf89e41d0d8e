using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Kurokage.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It joins the nearest <see cref="Rigidbody"/> on its object or up its parents
/// (a compound body, placed relative to it, mirrored when a parent turns 180° about y); with none, it stands alone as
/// a static body that follows its transform.
/// </summary>
/// <remarks>
/// Its shape fields are read when it is enabled and again whenever its pose relative to the body changes;
/// <see cref="isTrigger"/> and <see cref="sharedMaterial"/> are read when it is enabled, so a friction change applies
/// on the next enable.
/// Switching it off (component, object, or destroy) ends its contacts, and the end hooks arrive in the next contact
/// dispatch. Switching it on again, even in the same frame, begins every overlap anew at the next step: a weapon
/// enabled for each swing reports a target it still overlaps every time.
/// </remarks>
public abstract class Collider : Component
{
    private const float SolidDensity = 1f;

    public bool isTrigger;

    public Vector2 offset;

    /// <summary>Shared material: a friction change applies to every collider using it when it is next enabled.</summary>
    public PhysicsMaterial? sharedMaterial;

    private readonly List<Fixture> _fixtures = [];
    private Affine2 _pose;
    private int _writeCursor;
    private bool _subscribed;
    private bool _inAether;

    /// <summary>The rigidbody this collider moves with: the nearest one on its object or up its parents.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (IsDestroyed)
            {
                return null;
            }
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var rigidbody = t.SceneObject.GetComponent<Rigidbody>();
                if (rigidbody is not null && !rigidbody.IsRemoved)
                {
                    return rigidbody;
                }
            }
            return null;
        }
    }

    /// <summary>World-space box around the collider's shapes; a point at its position while it is switched off.</summary>
    public Bounds2D Bounds
    {
        get
        {
            if (Body is null || _fixtures.Count == 0)
            {
                var at = Transform.Position2D;
                return new Bounds2D(at, at);
            }
            Body.Aether.GetTransform(out var xf);
            var bounds = default(Bounds2D);
            var first = true;
            foreach (var fixture in _fixtures)
            {
                for (var child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    fixture.Shape.ComputeAABB(out var box, ref xf, child);
                    // Polygons and chains carry Aether's collision skin in their radius; the outline is without it.
                    var skin = fixture.Shape is CircleShape ? 0f : fixture.Shape.Radius;
                    var part = new Bounds2D(box.LowerBound.ToNumerics() + new Vector2(skin), box.UpperBound.ToNumerics() - new Vector2(skin));
                    bounds = first ? part : bounds.Union(part);
                    first = false;
                }
            }
            return bounds;
        }
    }

    /// <summary>The body carrying this collider's shapes while it is switched on.</summary>
    internal PhysicsBody? Body { get; private set; }

    /// <summary>The transform version the shapes were last placed for.</summary>
    internal int SyncedVersion { get; set; }

    protected internal override void OnCreate()
    {
        SceneObject.LayerChanged += RefreshFilter;
        SceneObject.ParentChanged += Reattach;
        _subscribed = true;
    }

    protected internal override void OnActivated() => Attach();

    protected internal override void OnDeactivated() => Detach();

    protected internal override void OnDestroyed()
    {
        Detach();
        if (_subscribed)
        {
            SceneObject.LayerChanged -= RefreshFilter;
            SceneObject.ParentChanged -= Reattach;
            _subscribed = false;
        }
    }

    /// <summary>Moves the shapes to the right body after the rigidbody chain changed, without reporting the move as contact changes.</summary>
    internal void Reattach()
    {
        var target = AttachedRigidbody;
        if (Body is null || !IsActiveAndEnabled || (target is null ? Body.Rigidbody is null : target == Body.Rigidbody))
        {
            return;
        }
        var physics = Body.Physics;
        physics.Contacts.BeginDeferring();
        Detach();
        Attach();
        physics.Contacts.EndDeferring();
    }

    internal void Attach()
    {
        if (Body is not null || !IsActiveAndEnabled)
        {
            return;
        }
        var physics = World.Current.Physics;
        var rigidbody = AttachedRigidbody;
        var body = rigidbody is not null ? rigidbody.EnsureBody() : physics.CreateBody(SceneObject, null);
        Body = body;
        body.Colliders.Add(this);
        PlaceShapes();
        foreach (var fixture in _fixtures)
        {
            body.Aether.Add(fixture);
            Configure(fixture);
        }
        _inAether = true;
        body.ShapesChanged();
    }

    internal void Detach()
    {
        var body = Body;
        if (body is null)
        {
            return;
        }
        Body = null;
        _inAether = false;
        var physics = body.Physics;
        foreach (var fixture in _fixtures)
        {
            physics.ForgetFixture(fixture);
            if (fixture.Body is not null)
            {
                body.Aether.Remove(fixture);
            }
        }
        body.Colliders.Remove(this);
        if (body.Rigidbody is null)
        {
            physics.DestroyBody(body);
        }
        else
        {
            body.ShapesChanged();
        }
    }

    /// <summary>Places the shapes for the current pose relative to the body; true when anything moved.</summary>
    internal bool RefreshPose()
    {
        SyncedVersion = Transform.Version;
        var body = Body!;
        var pose = Affine2.FromWorld(Transform.LocalToWorld).RelativeTo(body.Aether.Position.ToNumerics(), body.Aether.Rotation);
        if (pose.NearlyEquals(_pose) && _fixtures.Count > 0)
        {
            return false;
        }
        PlaceShapes();
        return true;
    }

    /// <summary>Describes the collider's shapes in its own local space, through the Add methods.</summary>
    private protected abstract void WriteShapes();

    /// <summary>A convex polygon of 3 to 8 points (each shifted by <paramref name="shift"/>), in either winding.</summary>
    private protected void AddPolygon(ReadOnlySpan<Vector2> localPoints, Vector2 shift)
    {
        Span<Vector2> points = stackalloc Vector2[localPoints.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = _pose.Apply(localPoints[i] + shift);
        }
        var area = PolygonShapes.SignedArea(points);
        if (MathF.Abs(area) < 1e-8f)
        {
            return;
        }
        if (area < 0f)
        {
            points.Reverse();
        }
        if (Current() is { Shape: PolygonShape polygon } && polygon.Vertices.Count == points.Length)
        {
            PolygonShapes.Write(polygon, points);
            _writeCursor++;
            return;
        }
        var vertices = new Vertices(points.Length);
        foreach (var point in points)
        {
            vertices.Add(point.ToAether());
        }
        Put(new PolygonShape(vertices, Density));
    }

    private protected void AddCircle(Vector2 localCenter, float radius)
    {
        var center = _pose.Apply(localCenter);
        var scaled = MathF.Max(radius * _pose.MaxScale, 1e-4f);
        if (Current() is { Shape: CircleShape circle })
        {
            circle.Position = center.ToAether();
            circle.Radius = scaled;
            _writeCursor++;
            return;
        }
        Put(new CircleShape(scaled, Density) { Position = center.ToAether() });
    }

    /// <summary>An open chain of segments through the points (two or more), each shifted by <paramref name="shift"/>.</summary>
    private protected void AddChain(ReadOnlySpan<Vector2> localPoints, Vector2 shift)
    {
        if (localPoints.Length < 2)
        {
            return;
        }
        if (Current() is { Shape: ChainShape chain } && chain.Vertices.Count == localPoints.Length)
        {
            for (var i = 0; i < localPoints.Length; i++)
            {
                chain.Vertices[i] = _pose.Apply(localPoints[i] + shift).ToAether();
            }
            _writeCursor++;
            return;
        }
        var vertices = new Vertices(localPoints.Length);
        foreach (var point in localPoints)
        {
            vertices.Add(_pose.Apply(point + shift).ToAether());
        }
        Put(new ChainShape(vertices));
    }

    private float Density => isTrigger ? 0f : SolidDensity;

    private void PlaceShapes()
    {
        var body = Body!;
        _pose = Affine2.FromWorld(Transform.LocalToWorld).RelativeTo(body.Aether.Position.ToNumerics(), body.Aether.Rotation);
        SyncedVersion = Transform.Version;
        _writeCursor = 0;
        WriteShapes();
        for (var i = _fixtures.Count - 1; i >= _writeCursor; i--)
        {
            RemoveFixtureAt(i);
        }
    }

    private Fixture? Current() => _writeCursor < _fixtures.Count ? _fixtures[_writeCursor] : null;

    /// <summary>Replaces (or appends) the fixture at the write cursor; a shape kind change is rare (a resized polygon).</summary>
    private void Put(Shape shape)
    {
        var fixture = new Fixture(shape) { Tag = this };
        if (_writeCursor < _fixtures.Count)
        {
            RemoveFromAether(_fixtures[_writeCursor]);
            _fixtures[_writeCursor] = fixture;
        }
        else
        {
            _fixtures.Add(fixture);
        }
        if (_inAether)
        {
            Body!.Aether.Add(fixture);
            Configure(fixture);
        }
        _writeCursor++;
    }

    private void RemoveFixtureAt(int index)
    {
        RemoveFromAether(_fixtures[index]);
        _fixtures.RemoveAt(index);
    }

    /// <summary>Takes a shape off the body while the collider stays on: its contacts rebuild, they do not end.</summary>
    private void RemoveFromAether(Fixture fixture)
    {
        if (fixture.Body is not { } aether)
        {
            return;
        }
        var physics = Body!.Physics;
        physics.Contacts.BeginDeferring();
        physics.ForgetFixture(fixture);
        aether.Remove(fixture);
        physics.Contacts.EndDeferring();
    }

    /// <summary>Applies trigger, material and layer filter to a fixture already on the body (Aether refilters through the body).</summary>
    private void Configure(Fixture fixture)
    {
        var material = sharedMaterial;
        fixture.IsSensor = isTrigger;
        if (fixture.Shape.Density != Density)
        {
            fixture.Shape.Density = Density;
        }
        fixture.Friction = material?.friction ?? PhysicsMaterial.DefaultFriction;
        fixture.Restitution = material?.bounciness ?? 0f;
        ApplyFilter(fixture);
    }

    /// <summary>Re-applies the layer collision filter after the object's layer or the layer matrix changed.</summary>
    internal void RefreshFilter()
    {
        if (!_inAether)
        {
            return;
        }
        foreach (var fixture in _fixtures)
        {
            ApplyFilter(fixture);
        }
    }

    private void ApplyFilter(Fixture fixture)
    {
        var layer = SceneObject.Layer;
        fixture.CollisionCategories = PhysicsWorld.CategoryOf(layer);
        fixture.CollidesWith = Body!.Physics.CollidesWith(layer);
    }
}
