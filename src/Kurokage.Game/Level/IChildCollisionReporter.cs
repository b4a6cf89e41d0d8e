using Kurokage.Engine;

namespace Kurokage.Game.Level;

/// <summary>Learns of contacts and hits on the colliders of its child objects, through a <see cref="ChildCollision"/> on each.</summary>
public interface IChildCollisionReporter
{
    void OnPhysicsEnter(SceneObject collision);

    void OnPhysicsExit(SceneObject collision);

    void OnTakeDamage();
}
