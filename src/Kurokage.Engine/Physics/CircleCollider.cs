/*
 * Writes one circle at offset, its radius scaled by the pose's larger axis stretch.
 */
namespace Kurokage.Engine.Physics;

public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    private protected override void WriteShapes() => AddCircle(offset, radius);
}
