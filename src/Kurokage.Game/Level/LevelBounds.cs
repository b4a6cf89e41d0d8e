using System.Numerics;
using Kurokage.Game.Cameras;
using EngineCamera = Kurokage.Engine.Rendering.Camera;

namespace Kurokage.Game.Level;

/// <summary>The level's rectangle is the main camera's boundary: what leaves it by more than a margin is gone for good.</summary>
public static class LevelBounds
{
    /// <summary>Room left around the boundary for an object's own size.</summary>
    public const float Margin = 3f;

    /// <summary>False in a scene with no camera boundary: nothing there is ever out of the level.</summary>
    public static bool HasLeft(Vector3 position)
    {
        if (EngineCamera.Main?.GetComponent<CameraController>()?.GetBoundaryData() is not { } boundary)
        {
            return false;
        }
        return position.X < boundary.boundaryX.min - Margin || position.X > boundary.boundaryX.max + Margin
            || position.Y < boundary.boundaryY.min - Margin || position.Y > boundary.boundaryY.max + Margin;
    }
}
