using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Physics;
using Kurokage.Game.Audio;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat;

/// <summary>
/// A thing that delivers damage by touching (projectiles, spells, summons). Every contact that begins with a target
/// delivers again; subclasses stop themselves after a hit if they must.
/// </summary>
public abstract class CollideableGameObject : Component
{
    public ObjectTemplate? impactEffect;

    /// <summary>Played on each hit, but only when <see cref="impactEffect"/> is set.</summary>
    public AudioClip? impactSfx;

    public int damagePoints = 10;

    public int targetLayerMask;

    public List<string> targetTags = [];

    public bool appliedDamage;

    public bool hitted;

    public bool canApplyDamage = true;

    /// <summary>Shares the caller's tag list rather than copying it.</summary>
    public void InitializeComponent(List<string> targetTags, int targetLayerMask, int damagePoints)
    {
        this.targetTags = targetTags;
        this.targetLayerMask = targetLayerMask;
        this.damagePoints = damagePoints;
    }

    public void SetDamagePoints(int damagePoints) => this.damagePoints = damagePoints;

    protected abstract void OnTargetHit();

    protected virtual void OnBeginApplyDamage()
    {
    }

    protected virtual void OnEndApplyDamage()
    {
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!canApplyDamage)
        {
            return;
        }
        RestartContacts();
        var target = other.SceneObject;
        if (CombatTargets.IsTarget(targetTags, targetLayerMask, target.Tag, target.Layer))
        {
            ApplyDamage(target);
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (!canApplyDamage)
        {
            return;
        }
        RestartContacts();
        CombatTargets.LogCollision(collision);
        var target = collision.OtherCollider.SceneObject;
        if (CombatTargets.IsTarget(targetTags, targetLayerMask, collision.OtherObject.Tag, target.Layer))
        {
            ApplyDamage(target);
        }
    }

    private void ApplyDamage(SceneObject target)
    {
        hitted = true;
        OnBeginApplyDamage();
        OnTargetHit();
        if (impactEffect is not null && SceneObject.ActiveInHierarchy)
        {
            if (impactSfx is not null)
            {
                AudioManager.instance?.PlaySfx(impactSfx);
            }
            ObjectPool.Spawn(impactEffect, Transform.Position);
        }
        CombatTargets.ReporterOn(target)?.TakeDamage(damagePoints);
        appliedDamage = true;
        OnEndApplyDamage();
    }

    /// <summary>
    /// Switches the object's collider off and on, so an overlap that goes on counts as a new contact at the next step.
    /// A harmless object skips it (nothing to deliver, and re-made contacts cost every frame); one that turns harmful
    /// calls it, so what already stands in it is hit.
    /// </summary>
    protected void RestartContacts()
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
            collider.Enabled = true;
        }
    }
}
