/*
 * Passes trigger contacts, solid contacts and hits on this object to the reporter that OnCreate
 * looks up once on the parent; with none found, they are dropped.
 */
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Game.Combat;

namespace Kurokage.Game.Level;

/// <summary>Relays the contacts and the damage of a child collider to the parent's <see cref="IChildCollisionReporter"/>.</summary>
public sealed class ChildCollision : Component, IDamageReporter
{
    public IChildCollisionReporter? collisionReporter;

    public bool DamageWasTaken() => true;

    public void TakeDamage(int damagePoints)
    {
        EngineConsole.Log("TakeDamage");
        // The amount is not passed on: hits of 1 and of 5 points reach the reporter as the same
        // call.
        collisionReporter?.OnTakeDamage();
    }

    /// <summary>
    /// A kill ends here, without telling the reporter, which hears of damage through TakeDamage
    /// alone.
    /// </summary>
    public void Die()
    {
    }

    protected override void OnCreate() => collisionReporter = Transform.Parent?.SceneObject.GetComponent<IChildCollisionReporter>();

    protected override void OnTriggerBegin(Collider other) => collisionReporter?.OnPhysicsEnter(other.SceneObject);

    protected override void OnTriggerEnd(Collider other) => collisionReporter?.OnPhysicsExit(other.SceneObject);

    protected override void OnCollisionBegin(Collision collision) => collisionReporter?.OnPhysicsEnter(collision.OtherObject);

    protected override void OnCollisionEnd(Collision collision) => collisionReporter?.OnPhysicsExit(collision.OtherObject);
}
