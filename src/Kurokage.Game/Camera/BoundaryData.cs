using System.Numerics;

namespace Kurokage.Game.Cameras;

/// <summary>A level's rectangle, in world units; the camera's view stays inside it.</summary>
public sealed class BoundaryData
{
    public BoundaryRange boundaryX = new();

    public BoundaryRange boundaryY = new();

    /// <summary>Outside the rectangle; the bounds themselves count as inside.</summary>
    public bool OutOfBoundaries(Vector3 position) =>
        position.X < boundaryX.min || position.X > boundaryX.max || position.Y < boundaryY.min || position.Y > boundaryY.max;

    public void SetOffset(Vector2 offset)
    {
        boundaryX.min += offset.X;
        boundaryX.max += offset.X;
        boundaryY.min += offset.Y;
        boundaryY.max += offset.Y;
    }
}
