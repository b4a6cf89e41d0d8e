namespace Kurokage.Game.Cameras;

/// <summary>The view's extents relative to the camera's own position.</summary>
public sealed class CameraSize
{
    public BoundaryRange boundaryX = new();

    public BoundaryRange boundaryY = new();
}
