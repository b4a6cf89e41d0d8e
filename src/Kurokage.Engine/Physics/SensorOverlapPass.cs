using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Kurokage.Engine.Physics;

/// <summary>
/// Every trigger contact, tested here after each step instead of by Aether. Aether's own sensor test allocates at
/// every step of every overlap (a shape copy per test), which a screen full of shots turns into garbage each frame;
/// and it pairs only bodies of which one is dynamic, while a trigger on a kinematic body (a dashing ninja's blade, a
/// blast) must sense static colliders too.
/// </summary>
/// <remarks>
/// Aether's broad phase still finds the candidates: every pair of shapes whose boxes begin to overlap comes through
/// <see cref="OnPair"/>; solid pairs go on to Aether, and a pair with a trigger side stays here, while the boxes
/// overlap, unless both sides are static or their layers ignore each other. After each step each candidate is
/// tested with <see cref="ShapeOverlap"/>, which allocates nothing. Probing every moving shape with a box query each
/// step instead costs a query per body per step, which a screen full of shots and crates feels.
/// </remarks>
internal sealed class SensorOverlapPass
{
    private readonly PhysicsWorld _physics;
    private readonly IBroadPhase _broadPhase;
    private readonly BroadphaseDelegate _aetherPair;
    private readonly Dictionary<long, Candidate> _candidates = [];
    private readonly List<long> _dropped = [];
    private readonly EdgeShape _edgeA = new(default, new AetherVector2(1f, 0f));
    private readonly EdgeShape _edgeB = new(default, new AetherVector2(1f, 0f));

    public SensorOverlapPass(PhysicsWorld physics, AetherWorld aether)
    {
        _physics = physics;
        var contacts = aether.ContactManager;
        _broadPhase = contacts.BroadPhase;
        _aetherPair = contacts.OnBroadphaseCollision;
        contacts.OnBroadphaseCollision = OnPair;
    }

    /// <summary>Room for <paramref name="pairs"/> trigger pairs at once, made before a scene's first step.</summary>
    public void EnsureCapacity(int pairs) => _candidates.EnsureCapacity(pairs);

    public void Run()
    {
        foreach (var key in _candidates.Keys)
        {
            ref var candidate = ref CollectionsMarshal.GetValueRefOrNullRef(_candidates, key);
            if (!candidate.IsCurrent() || !_broadPhase.TestOverlap(candidate.ProxyA, candidate.ProxyB))
            {
                End(ref candidate);
                _dropped.Add(key);
                continue;
            }
            var touching = Overlaps(ref candidate);
            if (touching == candidate.Touching)
            {
                continue;
            }
            candidate.Touching = touching;
            if (touching)
            {
                _physics.Contacts.Touch(candidate.ColliderA, candidate.ColliderB, true, default, RelativeVelocity(ref candidate), 0, default, default);
            }
            else
            {
                _physics.Contacts.Untouch(candidate.ColliderA, candidate.ColliderB, RelativeVelocity(ref candidate));
            }
        }
        DropCollected();
    }

    /// <summary>Ends, now, every pair this pass holds for a shape that is leaving the world.</summary>
    public void Forget(Fixture fixture)
    {
        if (_candidates.Count == 0)
        {
            return;
        }
        foreach (var key in _candidates.Keys)
        {
            ref var candidate = ref CollectionsMarshal.GetValueRefOrNullRef(_candidates, key);
            if (candidate.A == fixture || candidate.B == fixture)
            {
                End(ref candidate);
                _dropped.Add(key);
            }
        }
        DropCollected();
    }

    private static System.Numerics.Vector2 RelativeVelocity(ref Candidate candidate) =>
        (candidate.A.Body.LinearVelocity - candidate.B.Body.LinearVelocity).ToNumerics();

    /// <summary>A new box overlap from Aether's broad phase: solid pairs are Aether's, trigger pairs this pass's.</summary>
    private void OnPair(int proxyIdA, int proxyIdB)
    {
        var proxyA = _broadPhase.GetProxy(proxyIdA);
        var proxyB = _broadPhase.GetProxy(proxyIdB);
        var a = proxyA.Fixture;
        var b = proxyB.Fixture;
        if (!a.IsSensor && !b.IsSensor)
        {
            _aetherPair(proxyIdA, proxyIdB);
            return;
        }
        // Layers first: a crowd of shots on one layer that ignores itself is most of what the broad phase finds.
        if ((a.CollidesWith & b.CollisionCategories) == 0 || (b.CollidesWith & a.CollisionCategories) == 0)
        {
            return;
        }
        if (a.Body == b.Body || (a.Body.BodyType == AetherBodyType.Static && b.Body.BodyType == AetherBodyType.Static))
        {
            return;
        }
        var key = proxyIdA < proxyIdB ? ((long)proxyIdA << 32) | (uint)proxyIdB : ((long)proxyIdB << 32) | (uint)proxyIdA;
        _candidates.TryAdd(key, new Candidate(proxyA, proxyB));
    }

    private void End(ref Candidate candidate)
    {
        if (candidate.Touching)
        {
            candidate.Touching = false;
            _physics.Contacts.Untouch(candidate.ColliderA, candidate.ColliderB, RelativeVelocity(ref candidate));
        }
    }

    private void DropCollected()
    {
        foreach (var key in _dropped)
        {
            _candidates.Remove(key);
        }
        _dropped.Clear();
    }

    /// <summary>Whether the two shapes touch (a chain by its edge of this pair).</summary>
    private bool Overlaps(ref Candidate candidate)
    {
        candidate.A.Body.GetTransform(out var xfA);
        candidate.B.Body.GetTransform(out var xfB);
        var a = ShapeOverlap.Child(candidate.A.Shape, candidate.ChildA, _edgeA);
        var b = ShapeOverlap.Child(candidate.B.Shape, candidate.ChildB, _edgeB);
        return ShapeOverlap.Touch(a, ref xfA, b, ref xfB);
    }

    /// <summary>Two shapes (a fixture's child each) whose boxes overlap, one at least a trigger.</summary>
    private struct Candidate(FixtureProxy a, FixtureProxy b)
    {
        public readonly Fixture A = a.Fixture;
        public readonly int ChildA = a.ChildIndex;
        public readonly int ProxyA = a.ProxyId;
        public readonly Fixture B = b.Fixture;
        public readonly int ChildB = b.ChildIndex;
        public readonly int ProxyB = b.ProxyId;
        public bool Touching;

        public readonly Collider ColliderA => (Collider)A.Tag;

        public readonly Collider ColliderB => (Collider)B.Tag;

        /// <summary>Both shapes are still in the world under the broad-phase ids they were found with.</summary>
        public readonly bool IsCurrent() => IsCurrent(A, ChildA, ProxyA) && IsCurrent(B, ChildB, ProxyB);

        private static bool IsCurrent(Fixture fixture, int child, int proxy) =>
            fixture.Body is { Enabled: true } && child < fixture.ProxyCount && fixture.Proxies[child].ProxyId == proxy;
    }
}
