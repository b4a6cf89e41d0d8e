using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Combat;

namespace Kurokage.Game.PowerUps;

/// <summary>The root of a power-up's holder template: what sits on the owner's hand and fires its weapon.</summary>
public abstract class PowerUpHolderGameObject : Component
{
    /// <summary>The weapon inside the template; some power-ups act by themselves and carry none.</summary>
    public CombatGameObject? combatGameObject;

    public abstract void Attack();

    public abstract bool CanAttack();

    /// <summary>The owner's run velocity, handed to the weapon so shots keep up with a running ninja.</summary>
    public void SetExternForce(Vector2 force) => combatGameObject?.SetExternForce(force);

    public void SetWeaponHolder(Transform? weaponHolder) => combatGameObject?.SetWeaponHolder(weaponHolder);
}
