/*
 * Keeps a scene object's pose as local values and derives the world matrix and rotation from them
 * on demand. Local setters store a value and call MarkDirty, which flags the transform and its
 * whole subtree; world setters first convert the value into the parent's space. Reading a world
 * value goes through Refresh, which rebuilds the cache if flagged and pulls the parent's up to
 * date on the way. Parent and the parent's child list describe the same link from two sides, so
 * SetParent changes both together.
 */
using System.Numerics;
using Kurokage.Engine.Mathematics;

namespace Kurokage.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World values are derived on demand and
/// cached until something up the chain changes. <see cref="Version"/> tells followers (physics bodies) that a pose
/// changed: a write by game code teleports the body and wakes it.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts set, so the first world read builds the cache from the local values.
    /// </summary>
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Grows whenever this transform's world pose may have changed; cheap change detection for followers.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _world.Translation;
        }
        set => SetPosition(value);
    }

    public Vector2 Position2D => new(Position.X, Position.Y);

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => SetRotation(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>
    /// Multiplies local scales axis by axis up to the root on each read, without caching and
    /// ignoring rotations: a local 2 under a parent of 3 gives 6.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = _localScale;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                scale *= p._localScale;
            }
            return scale;
        }
    }

    /// <summary>Local-to-world matrix (row vectors: world = local × matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// A zero scale on any axis up the chain leaves the matrix without an inverse; the fallback
    /// then only subtracts the position, leaving rotation and scale out.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;

    /// <summary>
    /// The delta is in world axes, so a rotated object does not move along its own Right or Up.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    public void Translate(float x, float y, float z = 0f) => Position += new Vector3(x, y, z);

    public Transform? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    /// <summary>
    /// Looks at direct children only, in list order, and returns the first match or null.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var child in _children)
        {
            if (child.SceneObject.Name == childName)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// The walk starts at this transform itself, so a transform counts as its own child. SetParent
    /// relies on that to refuse itself as parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Re-parents, keeping the world pose when <paramref name="keepWorldPose"/> is set.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        // A parent taken from this subtree would close a loop, and the walks up the chain and down
        // through MarkDirty would never end.
        if (newParent == Parent || (newParent is not null && newParent.IsChildOf(this)))
        {
            return;
        }
        // Read before relinking, while the old chain still defines the world pose.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = newParent;
        newParent?._children.Add(this);
        SceneObject.OnParentChanged();
        if (keepWorldPose)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Divides the new parent's scale out: a world scale of 6 under a parent of 3 becomes a
            // local 2. A zero parent axis keeps the world figure, avoiding a division by zero. The
            // field is written directly because the pose writes below mark the subtree dirty.
            _localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
            SetRotation(rotation);
            SetPosition(position);
        }
        else
        {
            // The local values stay as they were, but under another parent they mean a different
            // world pose.
            MarkDirty();
        }
    }

    /// <summary>The physics body writes its simulated pose back through here.</summary>
    internal void SetSimulatedPose(Vector2 position, float angleZDegrees)
    {
        // The simulation is planar, so the X and Y angles and the depth are carried over from the
        // current pose. These writes raise Version just as game code's do.
        var current = Rotations.ToEuler(Rotation);
        SetRotation(Rotations.Euler(current.X, current.Y, angleZDegrees));
        SetPosition(new Vector3(position, Position.Z));
    }

    internal void SetSimulatedPosition(Vector2 position) => SetPosition(new Vector3(position, Position.Z));

    /// <summary>
    /// Clears this side of the link only; the children's Parent is left unchanged. World calls it
    /// once the children have been destroyed.
    /// </summary>
    internal void DetachAllChildren() => _children.Clear();

    /// <summary>Leaves the parent without re-rooting: the object is being destroyed.</summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private void SetPosition(Vector3 world)
    {
        if (Parent is null)
        {
            _localPosition = world;
        }
        else
        {
            // Undoes the parent's matrix to get a local position; if that has no inverse, only the
            // parent's position is taken off.
            _localPosition = Matrix4x4.Invert(Parent.LocalToWorld, out var inverse)
                ? Vector3.Transform(world, inverse)
                : world - Parent.Position;
        }
        MarkDirty();
    }

    private void SetRotation(Quaternion world)
    {
        var normalized = Quaternion.Normalize(world);
        // Solves world = parent * local for local: with the parent turned 90 degrees about Z and a
        // wanted 120, the local turn is 30.
        _localRotation = Parent is null ? normalized : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * normalized);
        MarkDirty();
    }

    private void MarkDirty()
    {
        // Versions move even for transforms already dirty: followers compare versions, not the dirty flag.
        Version++;
        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }
        // With row vectors the leftmost factor applies first. Scale 2, a 90 degree Z turn and an
        // offset of (5, 0, 0) take (1, 0, 0) to (2, 0, 0), (0, 2, 0), then (5, 2, 0).
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes the parent first, and so on up to the root.
            _world = local * Parent.LocalToWorld;
            // Quaternion products apply the right factor first, hence the reverse order from the
            // matrix line. Normalizing keeps rounding errors from building up down the chain.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
