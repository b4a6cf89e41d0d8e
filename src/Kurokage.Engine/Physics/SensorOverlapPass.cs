using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Kurokage.Engine.Physics;

/// <summary>
/// Every trigger contact, which Aether is told never to make (<see cref="PhysicsWorld"/> filters them out): Aether
/// pairs only bodies of which one is dynamic, while a trigger on a kinematic body (a dashing ninja's blade) must sense
/// static colliders and other kinematic bodies; and Aether's own trigger test builds its distance proxies on the heap at
/// every step of every overlap, which a crowd of enemy blades and bullets turns into garbage each frame. After each
/// step this pass tests each moving body's shapes against what they overlap, with manifold routines that allocate
/// nothing.
/// </summary>
internal sealed class SensorOverlapPass
{
    private readonly PhysicsWorld _physics;
    private readonly AetherWorld _aether;
    private readonly Dictionary<(Fixture Probe, Fixture Other), int> _touching = [];
    private readonly List<(Fixture Probe, Fixture Other)> _ended = [];
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly EdgeShape _probeEdge = new(AetherVector2.Zero, new AetherVector2(1f, 0f));
    private readonly EdgeShape _otherEdge = new(AetherVector2.Zero, new AetherVector2(1f, 0f));
    private Fixture? _probe;
    private int _probeChild;
    private int _stamp;

    public SensorOverlapPass(PhysicsWorld physics, AetherWorld aether)
    {
        _physics = physics;
        _aether = aether;
        _onCandidate = OnCandidate;
    }

    public void Run()
    {
        _stamp++;
        foreach (var body in _physics.Bodies)
        {
            var aether = body.Aether;
            if (aether.BodyType == AetherBodyType.Static || !aether.Enabled)
            {
                continue;
            }
            aether.GetTransform(out var transform);
            foreach (var fixture in aether.FixtureList)
            {
                for (var child = 0; child < fixture.ProxyCount; child++)
                {
                    // Not Fixture.GetAABB: Aether never updates the box it keeps there after the fixture moves.
                    fixture.Shape.ComputeAABB(out var box, ref transform, child);
                    _probe = fixture;
                    _probeChild = child;
                    _aether.QueryAABB(_onCandidate, ref box);
                }
            }
        }
        _probe = null;
        foreach (var (pair, stamp) in _touching)
        {
            if (stamp != _stamp)
            {
                _ended.Add(pair);
            }
        }
        EndCollected();
    }

    /// <summary>Ends, now, every pair this pass holds for a shape that is leaving the world.</summary>
    public void Forget(Fixture fixture)
    {
        if (_touching.Count == 0)
        {
            return;
        }
        foreach (var pair in _touching.Keys)
        {
            if (pair.Probe == fixture || pair.Other == fixture)
            {
                _ended.Add(pair);
            }
        }
        EndCollected();
    }

    private void EndCollected()
    {
        var contacts = _physics.Contacts;
        foreach (var pair in _ended)
        {
            _touching.Remove(pair);
            var relative = (pair.Probe.Body?.LinearVelocity ?? default) - (pair.Other.Body?.LinearVelocity ?? default);
            contacts.Untouch((Collider)pair.Probe.Tag, (Collider)pair.Other.Tag, relative.ToNumerics());
        }
        _ended.Clear();
    }

    private bool OnCandidate(Fixture other)
    {
        var probe = _probe!;
        var otherBody = other.Body;
        if (otherBody == probe.Body || (!probe.IsSensor && !other.IsSensor) || !otherBody.Enabled)
        {
            return true;
        }
        var probeCollider = (Collider)probe.Tag;
        var otherCollider = (Collider)other.Tag;
        // Two moving bodies would find each other twice: the lower collider id asks.
        if (otherBody.BodyType != AetherBodyType.Static && probeCollider.InstanceId > otherCollider.InstanceId)
        {
            return true;
        }
        if ((probe.CollidesWith & other.CollisionCategories) == 0 || (other.CollidesWith & probe.CollisionCategories) == 0)
        {
            return true;
        }
        ref var stamp = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, (probe, other), out var known);
        if (known && stamp == _stamp)
        {
            return true;
        }
        probe.Body.GetTransform(out var probeTransform);
        otherBody.GetTransform(out var otherTransform);
        var probeShape = ShapeOverlap.Child(probe.Shape, _probeChild, _probeEdge);
        var overlaps = false;
        for (var child = 0; child < other.Shape.ChildCount && !overlaps; child++)
        {
            overlaps = ShapeOverlap.Touch(probeShape, ref probeTransform, ShapeOverlap.Child(other.Shape, child, _otherEdge), ref otherTransform);
        }
        if (!overlaps)
        {
            if (!known)
            {
                _touching.Remove((probe, other));
            }
            return true;
        }
        stamp = _stamp;
        if (!known)
        {
            var relative = (probe.Body.LinearVelocity - otherBody.LinearVelocity).ToNumerics();
            _physics.Contacts.Touch(probeCollider, otherCollider, true, Vector2.Zero, relative, 0, Vector2.Zero, Vector2.Zero);
        }
        return true;
    }
}
