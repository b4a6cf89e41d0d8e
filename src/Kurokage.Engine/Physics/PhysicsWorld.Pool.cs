using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Kurokage.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Aether makes a contact for every pair of overlapping bounding boxes, and a pile of crates touches on every side.
    private const int ContactsPerShape = 8;
    private const int MaxPooledContacts = 4096;

    // Far below any level, so the warm-up's shapes meet nothing of the scene's.
    private static readonly AetherVector2 WarmUpSpot = new(0f, -100000f);

    // Aether searches for new contacts only inside its step; the warm-up asks for that search alone (the package's
    // version is pinned, and a test checks the method is there).
    private static readonly MethodInfo? FindNewContacts =
        typeof(ContactManager).GetMethod("FindNewContacts", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);

    private int _pooledContacts;
    private bool _sceneBuilt;

    /// <summary>Whether the warm-up can reach Aether's contact search.</summary>
    internal static bool CanWarmContactPool => FindNewContacts is not null;

    /// <summary>A scene was built: its first step warms the pool, once the start hooks have made what they make.</summary>
    internal void SceneBuilt() => _sceneBuilt = true;

    private void WarmContactPoolAfterSceneLoad()
    {
        if (_sceneBuilt)
        {
            _sceneBuilt = false;
            WarmContactPool();
        }
    }

    /// <summary>
    /// Fills Aether's contact pool for the scene just built, so its first seconds do not allocate a contact each time
    /// two shapes meet. Aether pools only the contacts it destroys: two bodies of <c>n</c> overlapping shapes each make
    /// <c>n²</c> contacts, which removing the bodies hands to the pool. The pool is the world's and only grows.
    /// </summary>
    internal void WarmContactPool()
    {
        var shapes = 0;
        foreach (var body in _bodies)
        {
            shapes += body.Aether.FixtureList.Count;
        }
        var wanted = Math.Min(shapes * ContactsPerShape, MaxPooledContacts) - _pooledContacts;
        if (wanted <= 0 || FindNewContacts is null)
        {
            return;
        }
        var perBody = (int)MathF.Ceiling(MathF.Sqrt(wanted));
        var a = _aether.CreateBody(WarmUpSpot, 0f, AetherBodyType.Dynamic);
        var b = _aether.CreateBody(WarmUpSpot, 0f, AetherBodyType.Dynamic);
        for (var i = 0; i < perBody; i++)
        {
            a.CreateCircle(0.5f, 1f);
            b.CreateCircle(0.5f, 1f);
        }
        FindNewContacts.Invoke(_aether.ContactManager, null);
        _aether.Remove(a);
        _aether.Remove(b);
        _pooledContacts += perBody * perBody;
        // The solver's island, our own contact book and the trigger pairs grow with the contacts too.
        _aether.Island.Reset(_bodies.Count, _pooledContacts, 0, _aether.ContactManager);
        Contacts.EnsureCapacity(_pooledContacts);
        _sensorPass.EnsureCapacity(_pooledContacts);
    }
}
