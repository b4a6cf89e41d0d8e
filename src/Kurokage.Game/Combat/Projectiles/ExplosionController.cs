using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat.Projectiles;

/// <summary>
/// A blast: for <see cref="autoDesactivateDelay"/> seconds its collider hurts every target whose contact begins,
/// then it switches off (a pooled blast waits in its pool for the next one). Its radius is its collider's.
/// </summary>
public sealed class ExplosionController : Component
{
    public float autoDesactivateDelay = 1f;

    public int targetDamageLayerMask;

    public List<string> targetDamageTags = [];

    public int targetDamageOptions;

    public int damagePoints = 10;

    /// <summary>The blast is counting down to switching off.</summary>
    public bool autoDesactivateRunning;

    private Countdown _blast;

    public void OnPreActivatationPoolObject()
    {
    }

    public void OnStartPoolObject() => Arm();

    public void OnPostActivatationPoolObject() => Arm();

    /// <summary>Removes the blast at once.</summary>
    public void Disable() => ObjectPool.Despawn(SceneObject);

    protected override void OnActivated() => Arm();

    protected override void OnDeactivated()
    {
        autoDesactivateRunning = false;
        _blast.Stop();
    }

    protected override void Tick()
    {
        if (_blast.Elapsed())
        {
            autoDesactivateRunning = false;
            ObjectPool.Deactivate(SceneObject);
        }
    }

    protected override void OnTriggerBegin(Collider other) => Hurt(other.SceneObject, other.SceneObject);

    protected override void OnCollisionBegin(Collision collision) => Hurt(collision.OtherObject, collision.OtherCollider.SceneObject);

    private void Arm()
    {
        autoDesactivateRunning = true;
        _blast.Start(autoDesactivateDelay);
    }

    private void Hurt(SceneObject tagged, SceneObject target)
    {
        CombatTargets.LogContact(target);
        if (CombatTargets.IsTarget(targetDamageTags, targetDamageLayerMask, tagged.Tag, target.Layer))
        {
            CombatTargets.ReporterOn(target)?.TakeDamage(damagePoints);
        }
    }
}
