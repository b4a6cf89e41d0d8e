using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Kurokage.Engine.Physics;

/// <summary>
/// The 2D physics of a game world, over Aether.Physics2D: gravity, the layer collision matrix, queries
/// (PhysicsWorld.Queries.cs) and the fixed step with its contact hooks. Distances are metres (world units).
/// </summary>
/// <remarks>
/// Each frame: bodies take over poses that game code wrote (a teleport that wakes them), Aether steps once with the
/// frame time while contacts are only collected, bodies write their poses back, and after that the contact hooks
/// run. Game code therefore never runs while Aether is locked, and anything it changes from a hook is safe.
/// </remarks>
public sealed partial class PhysicsWorld
{
    public const int LayerCount = 32;

    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

    private readonly AetherWorld _aether;
    private readonly List<PhysicsBody> _bodies = [];
    private readonly int[] _collidesWith = new int[LayerCount];
    private readonly BeginContactDelegate _onBeginContact;
    private readonly EndContactDelegate _onEndContact;
    private readonly SensorOverlapPass _sensorPass;
    private Vector2 _gravity = new(0f, -9.81f);

    internal PhysicsWorld()
    {
        _aether = new AetherWorld(_gravity.ToAether());
        Array.Fill(_collidesWith, AllLayers);
        _onBeginContact = OnBeginContact;
        _onEndContact = OnEndContact;
        _aether.ContactManager.BeginContact = _onBeginContact;
        _aether.ContactManager.EndContact = _onEndContact;
        _sensorPass = new SensorOverlapPass(this, _aether);
        InitQueries();
    }

    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _aether.Gravity = value.ToAether();
        }
    }

    internal ContactTracker Contacts { get; } = new();

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or not).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        SetBit(a, b, !ignore);
        SetBit(b, a, !ignore);
        foreach (var body in _bodies)
        {
            foreach (var collider in body.Colliders)
            {
                var layer = collider.SceneObject.Layer;
                if (layer == a || layer == b)
                {
                    collider.RefreshFilter();
                }
            }
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_collidesWith[a] & (1 << b)) == 0;
    }

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _collidesWith[layer];
    }

    internal static Category CategoryOf(int layer) => (Category)(1 << layer);

    internal Category CollidesWith(int layer) => (Category)_collidesWith[layer];

    internal PhysicsBody CreateBody(SceneObject owner, Rigidbody? rigidbody)
    {
        var aether = _aether.CreateBody(bodyType: AetherBodyType.Static);
        var body = new PhysicsBody(this, aether, owner, rigidbody) { Index = _bodies.Count };
        _bodies.Add(body);
        return body;
    }

    internal void DestroyBody(PhysicsBody body)
    {
        var index = body.Index;
        if (index >= _bodies.Count || _bodies[index] != body)
        {
            return;
        }
        var last = _bodies[^1];
        _bodies[index] = last;
        last.Index = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        foreach (var fixture in body.Aether.FixtureList)
        {
            ForgetFixture(fixture);
        }
        _aether.Remove(body.Aether);
    }

    /// <summary>A shape leaves the world: contacts Aether does not track for it end now.</summary>
    internal void ForgetFixture(Fixture fixture) => _sensorPass.Forget(fixture);

    internal void Step(float frameTime)
    {
        WarmContactPoolAfterSceneLoad();
        foreach (var body in _bodies)
        {
            body.PreStep(frameTime);
        }
        _aether.Step(frameTime);
        _sensorPass.Run();
        Contacts.ResolveDeferred();
        foreach (var body in _bodies)
        {
            body.PostStep();
        }
    }

    internal void DispatchContacts() => Contacts.Dispatch();

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        }
    }

    private void SetBit(int row, int column, bool on)
    {
        if (on)
        {
            _collidesWith[row] |= 1 << column;
        }
        else
        {
            _collidesWith[row] &= ~(1 << column);
        }
    }

    private bool OnBeginContact(Contact contact)
    {
        var a = (Collider)contact.FixtureA.Tag;
        var b = (Collider)contact.FixtureB.Tag;
        var relative = RelativeVelocity(contact);
        contact.GetWorldManifold(out var normal, out var points);
        var count = contact.Manifold.PointCount;
        Contacts.Touch(a, b, false, normal.ToNumerics(), relative, count, points[0].ToNumerics(), points[1].ToNumerics());
        return true;
    }

    private void OnEndContact(Contact contact) =>
        Contacts.Untouch((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag, RelativeVelocity(contact));

    private static Vector2 RelativeVelocity(Contact contact) =>
        (contact.FixtureA.Body.LinearVelocity - contact.FixtureB.Body.LinearVelocity).ToNumerics();
}
