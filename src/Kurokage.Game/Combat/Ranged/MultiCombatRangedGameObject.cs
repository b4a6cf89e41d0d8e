/*
 * Passes initialize, attack and stop calls on to a list of weapons, skipping null entries, and
 * marks the group itself as shooting or stopped before the weapons are told.
 */
using Kurokage.Engine;

namespace Kurokage.Game.Combat.Ranged;

/// <summary>Several ranged weapons driven as one: each call goes to every weapon of the list.</summary>
public sealed class MultiCombatRangedGameObject : CombatRangedGameObject
{
    public List<CombatRangedGameObject> combatRanngedObjects = [];

    public override void Initialize(IDamageReporter? combatGameObject, Transform? weaponHolder)
    {
        // The base version is not called, so only the listed weapons receive the reporter and
        // holder here.
        foreach (var weapon in combatRanngedObjects)
        {
            weapon?.Initialize(combatGameObject, weaponHolder);
        }
    }

    public override void Attack()
    {
        BeginShoot();
        foreach (var weapon in combatRanngedObjects)
        {
            weapon?.Attack();
        }
    }

    public override void StopAttack()
    {
        StopShooting();
        foreach (var weapon in combatRanngedObjects)
        {
            weapon?.StopAttack();
        }
    }

    /// <summary>
    /// The delay is dropped: each weapon gets a plain StopAttack() at once, which those that
    /// override it as empty ignore.
    /// </summary>
    public override void StopAttack(float delay) => StopAttack();
}
