using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Combat;

/// <summary>
/// A weapon a character carries (melee, ranged, spell activator). Its holder calls <see cref="Attack"/>; the weapon
/// decides when and how its damage leaves it.
/// </summary>
public abstract class CombatGameObject : Component
{
    public int targetLayerMask;

    public List<string> targetTags = [];

    public int targetTagOptions;

    public Transform? weaponHolder;

    /// <summary>The holder told of every hit; none in play.</summary>
    public IDamageReporter? combatGameObject;

    public Vector2 weaponHolderLookingDirection;

    public bool weaponHolderLookingRight;

    public int damagePoints = 1;

    public abstract void Initialize(IDamageReporter? combatGameObject, Transform? weaponHolder);

    public virtual void SetTargetLayerMask(int targetLayerMask) => this.targetLayerMask = targetLayerMask;

    /// <summary>Keeps the caller's list itself: later changes to it reach the weapon.</summary>
    public virtual void SetTargetTags(List<string> targetTags) => this.targetTags = targetTags;

    public abstract void Attack();

    public abstract void StopAttack();

    public abstract void StopAttack(float delay);

    public abstract void ForceDisable();

    public virtual void SetExternForce(Vector2 externForce)
    {
    }

    public void SetWeaponHolder(Transform? weaponHolder) => this.weaponHolder = weaponHolder;

    public void SetTargetTagOptions(int targetTagOptions) => this.targetTagOptions = targetTagOptions;

    public int GetTargetTagOptions() => targetTagOptions;

    public void SetWeaponHolderLookingRight(bool weaponHolderLookingRight) => this.weaponHolderLookingRight = weaponHolderLookingRight;

    public void SetWeaponHolderLooKDirection(Vector2 weaponHolderLookingDirection) =>
        this.weaponHolderLookingDirection = weaponHolderLookingDirection;

    /// <summary>Tells the combat listener of a hit, with one point of damage.</summary>
    public void OnHitTarget() => combatGameObject?.TakeDamage(1);

    protected void SetWeaponCombatListener(IDamageReporter? combatGameObject) => this.combatGameObject = combatGameObject;
}
