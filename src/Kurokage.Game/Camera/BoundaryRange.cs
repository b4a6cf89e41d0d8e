namespace Kurokage.Game.Cameras;

/// <summary>A span along one axis, in world units.</summary>
public sealed class BoundaryRange
{
    public float min;

    public float max;
}
