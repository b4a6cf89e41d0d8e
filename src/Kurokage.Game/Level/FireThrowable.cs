using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Physics;

namespace Kurokage.Game.Level;

/// <summary>A thrown object that sets fire where it lands on the ground, then returns to its start.</summary>
public sealed class FireThrowable : ThrowableObject
{
    public ObjectTemplate? firePrefab;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Ground"))
        {
            return;
        }
        SceneObject.Instantiate(firePrefab, Transform.Position);
        ReturnToIniPos();
    }
}
