using System.Numerics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;

// Content sets these fields by reflection.
#pragma warning disable CS0649

namespace Kurokage.Engine.Tests.Content;

/// <summary>A level object whose fields scenes override; notes whether its reference was bound before creation.</summary>
internal sealed class CrateProbe : Component
{
    public int weight;
    public string label = string.Empty;
    public Transform? target;
    public BoxCollider? buddyBox;
    public List<Vector2> points = [];
    public ColorRgba tint;

    public bool TargetBoundAtCreation { get; private set; }

    protected internal override void OnCreate() => TargetBoundAtCreation = target is not null;
}
