using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Kurokage.Engine.Physics;

/// <summary>
/// One Aether body and the scene object whose transform it shares: a rigidbody's object, or a lone collider's object
/// (then static). Before each step it takes over poses that game code wrote; after it, it writes its pose back.
/// </summary>
/// <remarks>
/// The body's angle is the object's 2D turn; a 180° turn about y is not a turn but a mirror, which the colliders
/// carry in their shapes. Changes are spotted through <see cref="Transform.Version"/>, so moving a parent moves the
/// bodies below it too.
/// </remarks>
internal sealed class PhysicsBody
{
    private const float RadToDeg = 180f / MathF.PI;
    private bool _shapesChanged;
    private Vector2 _writtenPosition;
    private float _tunnelReach;

    public PhysicsBody(PhysicsWorld physics, Body aether, SceneObject owner, Rigidbody? rigidbody)
    {
        Physics = physics;
        Aether = aether;
        Owner = owner;
        Rigidbody = rigidbody;
        aether.Tag = this;
        aether.IgnoreCCD = true;
        Teleport();
    }

    public PhysicsWorld Physics { get; }

    public Body Aether { get; }

    public SceneObject Owner { get; }

    public Rigidbody? Rigidbody { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>Slot in the world's body list.</summary>
    public int Index { get; set; }

    /// <summary>The transform version the body last agreed with.</summary>
    public int SyncedVersion { get; private set; }

    /// <summary>Body angle at the last agreement, to turn the object by what the step turned the body.</summary>
    public float SyncedAngle { get; private set; }

    /// <summary>A collider was added, removed or reshaped: mass and broad-phase boxes are refreshed before the next step.</summary>
    public void ShapesChanged() => _shapesChanged = true;

    /// <summary>Moves the body to where the transform is now, and wakes it and whatever rests on it.</summary>
    public void Teleport()
    {
        var world = Owner.Transform.LocalToWorld;
        var position = new Vector2(world.M41, world.M42);
        // The angle of the object's up axis: a mirror about y leaves it alone, so it is the 2D turn.
        var angle = MathF.Atan2(-world.M21, world.M22);
        var target = position.ToAether();
        Aether.SetTransformIgnoreContacts(ref target, angle);
        SyncedAngle = angle;
        SyncedVersion = Owner.Transform.Version;
        _writtenPosition = position;
        WakeWithNeighbours();
    }

    public void PreStep(float frameTime)
    {
        Rigidbody?.ApplyConfiguration();
        var moved = Owner.Transform.Version != SyncedVersion;
        if (moved)
        {
            Teleport();
        }
        foreach (var collider in Colliders)
        {
            if (moved || collider.SyncedVersion != collider.Transform.Version)
            {
                _shapesChanged |= collider.RefreshPose();
            }
        }
        if (_shapesChanged)
        {
            _shapesChanged = false;
            MeasureThickness();
            Rigidbody?.RefreshMass();
            // Re-placing the body at its own pose refreshes the broad-phase boxes of reshaped fixtures.
            var position = Aether.Position;
            Aether.SetTransformIgnoreContacts(ref position, Aether.Rotation);
            WakeWithNeighbours();
        }
        Rigidbody?.ApplyGravityScale();
        if (Aether.BodyType == AetherBodyType.Dynamic)
        {
            var reach = _tunnelReach / frameTime;
            Aether.IsBullet = Aether.LinearVelocity.LengthSquared() > reach * reach;
        }
    }

    public void PostStep()
    {
        if (Aether.BodyType == AetherBodyType.Static || !Aether.Enabled)
        {
            return;
        }
        var position = Aether.Position.ToNumerics();
        var angle = Aether.Rotation;
        var turned = angle != SyncedAngle;
        if (!turned && position == _writtenPosition)
        {
            return;
        }
        var transform = Owner.Transform;
        if (turned)
        {
            var world = transform.LocalToWorld;
            var mirrored = (world.M11 * world.M22) - (world.M12 * world.M21) < 0f;
            var delta = (angle - SyncedAngle) * RadToDeg;
            transform.SetSimulatedPose(position, transform.EulerAngles.Z + (mirrored ? -delta : delta));
        }
        else
        {
            transform.SetSimulatedPosition(position);
        }
        SyncedAngle = angle;
        SyncedVersion = transform.Version;
        _writtenPosition = position;
        foreach (var collider in Colliders)
        {
            collider.SyncedVersion = collider.Transform.Version;
        }
    }

    private void MeasureThickness()
    {
        var thinnest = float.PositiveInfinity;
        var identity = new nkast.Aether.Physics2D.Common.Transform(nkast.Aether.Physics2D.Common.Vector2.Zero, 0f);
        foreach (var fixture in Aether.FixtureList)
        {
            if (fixture.IsSensor)
            {
                continue;
            }
            for (var child = 0; child < fixture.Shape.ChildCount; child++)
            {
                fixture.Shape.ComputeAABB(out var box, ref identity, child);
                thinnest = MathF.Min(thinnest, MathF.Min(box.Width, box.Height));
            }
        }
        _tunnelReach = float.IsFinite(thinnest) ? thinnest * 0.5f : float.PositiveInfinity;
    }

    public void WakeWithNeighbours()
    {
        if (Aether.BodyType != AetherBodyType.Static)
        {
            Aether.Awake = true;
        }
        for (var edge = Aether.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType != AetherBodyType.Static)
            {
                edge.Other.Awake = true;
            }
        }
    }
}
