namespace Kurokage.Engine.Physics;

/// <summary>Something (a physics body) that must hear when game code writes a transform's pose.</summary>
internal interface ITransformFollower
{
    void TransformWritten();
}
