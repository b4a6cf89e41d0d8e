using System.Numerics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Kurokage.Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it) a physics body. The public fields are designer-set and
/// may also be written at run time: they take effect at the next step; the properties take effect at once.
/// </summary>
/// <remarks>
/// Gravity is the world's times <see cref="gravityScale"/> (0 floats). Kinematic bodies ignore gravity and contacts
/// and move by their velocity. Angles are in degrees. Adding a rigidbody at run time gathers the colliders already on
/// its object and below it; removing it leaves them standing alone as static colliders. A disabled component is not
/// simulated, as with <see cref="Simulated"/> off.
/// </remarks>
public sealed class Rigidbody : Component
{
    private const float DegToRad = MathF.PI / 180f;

    public BodyType bodyType;

    public float mass = 1f;

    public float gravityScale = 1f;

    public bool freezeRotation;

    private readonly List<Collider> _gather = [];
    private PhysicsBody? _body;
    private BodyType _appliedType;
    private float _appliedMass;
    private bool _simulated = true;

    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            ApplyConfiguration();
        }
    }

    public bool IsKinematic
    {
        get => bodyType == BodyType.Kinematic;
        set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    public Vector2 Velocity
    {
        get => _body?.Aether.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        set
        {
            var body = EnsureBody().Aether;
            body.LinearVelocity = value.ToAether();
            if (value != Vector2.Zero)
            {
                body.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => (_body?.Aether.AngularVelocity ?? 0f) / DegToRad;
        set
        {
            var body = EnsureBody().Aether;
            body.AngularVelocity = value * DegToRad;
            body.Awake = true;
        }
    }

    /// <summary>The body's position; writing it moves body and object at once, keeping the velocity.</summary>
    public Vector2 Position
    {
        get => _body?.Aether.Position.ToNumerics() ?? Transform.Position2D;
        set
        {
            Transform.Position = new Vector3(value, Transform.Position.Z);
            EnsureBody().Teleport();
        }
    }

    /// <summary>A body that is not simulated neither moves nor touches anything, and queries do not see it.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (_body is not null)
            {
                _body.Aether.Enabled = value && IsActiveAndEnabled;
            }
        }
    }

    public bool IsSleeping => _body is not null && !_body.Aether.Awake;

    /// <summary>A force for the next step, in newtons.</summary>
    public void AddForce(Vector2 force)
    {
        var body = EnsureBody().Aether;
        var f = force.ToAether();
        body.ApplyForce(ref f);
    }

    /// <summary>A change of momentum, at once (velocity changes by impulse / mass).</summary>
    public void AddImpulse(Vector2 impulse)
    {
        var body = EnsureBody().Aether;
        var i = impulse.ToAether();
        body.ApplyLinearImpulse(ref i);
    }

    public void WakeUp() => EnsureBody().Aether.Awake = true;

    protected internal override void OnActivated()
    {
        var body = EnsureBody();
        body.Aether.Enabled = _simulated;
        GatherColliders();
    }

    protected internal override void OnDeactivated()
    {
        if (_body is not null)
        {
            _body.Aether.Enabled = false;
        }
    }

    protected internal override void OnDestroyed()
    {
        IsRemoved = true;
        var body = _body;
        if (body is null)
        {
            return;
        }
        _body = null;
        // The colliders that outlive their rigidbody find another one up the chain, or stand alone.
        _gather.Clear();
        _gather.AddRange(body.Colliders);
        foreach (var collider in _gather)
        {
            collider.Reattach();
        }
        _gather.Clear();
        body.Physics.DestroyBody(body);
    }

    /// <summary>Set while the component is being destroyed, so its colliders look past it.</summary>
    internal bool IsRemoved { get; private set; }

    internal PhysicsBody EnsureBody()
    {
        if (_body is null)
        {
            _body = World.Current.Physics.CreateBody(SceneObject, this);
            _body.Aether.Enabled = _simulated && IsActiveAndEnabled;
            ApplyConfiguration();
        }
        return _body;
    }

    /// <summary>Takes in field values written since the last step.</summary>
    internal void ApplyConfiguration()
    {
        if (_body is null)
        {
            return;
        }
        var aether = _body.Aether;
        if (bodyType != _appliedType || aether.BodyType != ToAether(bodyType))
        {
            _appliedType = bodyType;
            // Switching type makes Aether drop and rebuild every contact of the body; that is not a contact change.
            var contacts = _body.Physics.Contacts;
            contacts.BeginDeferring();
            aether.BodyType = ToAether(bodyType);
            contacts.EndDeferring();
            aether.IgnoreCCD = bodyType != BodyType.Dynamic;
            aether.IsBullet = false;
            RefreshMass();
        }
        if (aether.FixedRotation != freezeRotation)
        {
            // Aether zeroes the spin on any change; only freezing should.
            var spin = aether.AngularVelocity;
            aether.FixedRotation = freezeRotation;
            RefreshMass();
            if (!freezeRotation)
            {
                aether.AngularVelocity = spin;
            }
        }
        if (mass != _appliedMass)
        {
            RefreshMass();
        }
    }

    /// <summary>Mass from <see cref="mass"/>; the centre and the rotational inertia from the solid shapes.</summary>
    internal void RefreshMass()
    {
        var aether = _body!.Aether;
        _appliedMass = mass;
        aether.ResetMassData();
        if (aether.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }
        var shapeMass = aether.Mass;
        var inertia = aether.Inertia;
        var target = MathF.Max(mass, 1e-4f);
        aether.Mass = target;
        if (!freezeRotation && inertia > 0f)
        {
            aether.Inertia = inertia * (target / shapeMass);
        }
    }

    /// <summary>Aether has no per-body gravity: the difference from the world's is added as a force each step.</summary>
    internal void ApplyGravityScale()
    {
        var aether = _body!.Aether;
        aether.IgnoreGravity = gravityScale == 0f;
        if (gravityScale == 0f || gravityScale == 1f || aether.BodyType != AetherBodyType.Dynamic || !aether.Awake)
        {
            return;
        }
        var force = (_body.Physics.Gravity * ((gravityScale - 1f) * aether.Mass)).ToAether();
        aether.ApplyForce(ref force);
    }

    private static AetherBodyType ToAether(BodyType type) => type switch
    {
        BodyType.Kinematic => AetherBodyType.Kinematic,
        BodyType.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };

    private void GatherColliders()
    {
        _gather.Clear();
        SceneObject.GetComponentsInChildren(_gather);
        foreach (var collider in _gather)
        {
            if (collider.Body is not null && collider.Body != _body && collider.AttachedRigidbody == this)
            {
                collider.Reattach();
            }
        }
        _gather.Clear();
    }
}
