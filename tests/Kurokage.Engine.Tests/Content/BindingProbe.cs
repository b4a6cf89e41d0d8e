/*
 * Offers content binding a target for many kinds of field: numbers, enums, vectors, colours,
 * lists, nested objects, assets and references to scene objects. BindingProbe holds them, with
 * ProbeSettings nested in it and ProbeLimits nested in that.
 */
using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Content;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;

// Content sets these fields by reflection.
#pragma warning disable CS0649

namespace Kurokage.Engine.Tests.Content;

/// <summary>
/// The values 0, 1 and 2 follow from the order, so reordering the members changes what a stored
/// number means.
/// </summary>
internal enum ProbeMode
{
    Idle,
    Patrol,
    Chase,
}

internal interface IProbeLabel
{
    string Label { get; }
}

/// <summary>
/// A struct: setting its fields by reflection changes a boxed copy, which must then be written back
/// to the owner.
/// </summary>
internal struct ProbeLimits
{
    public int min;
    public int max;
}

internal sealed class ProbeSettings
{
    /// <summary>
    /// Stays 1 when content leaves it out.
    /// </summary>
    public float range = 1f;
    public List<string> tags = [];
    public ProbeLimits limits;
}

/// <summary>A field of every kind that templates can set.</summary>
internal sealed class BindingProbe : Component
{
    public bool flag;
    public int count;
    public long big;
    public float speed;
    public double precise;
    public string? label;
    public ProbeMode mode;
    public ProbeMode modeByNumber;
    public Vector2 offset;
    public Vector3 direction;
    public ColorRgba tint;
    public ColorRgba shade;
    public List<int> numbers = [];
    public string[] names = [];
    public List<Vector2> points = [];
    public ProbeSettings settings = new();
    public Sprite? sprite;
    public Sprite? tile;
    public AnimationClip? clip;
    public ObjectTemplate? spawn;
    public PhysicsMaterial? material;
    public SceneObject? self;
    public Transform? sword;
    public SwordProbe? swordProbe;
    public List<Transform> waypoints = [];
    public IProbeLabel? labelled;

    /// <summary>
    /// A property, so a search for a field named Hits does not find it.
    /// </summary>
    public int Hits { get; set; }
}
