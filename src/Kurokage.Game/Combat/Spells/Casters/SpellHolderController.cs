/*
 * Looks up the caster on its own object at creation, then hands it each attack with the pivot's
 * position and the facing. The attack without a direction also plays a sound; the directed one is
 * silent. A target is passed on only to a TargetChaserSpellLauncher.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Game.Audio;

namespace Kurokage.Game.Combat.Spells.Casters;

/// <summary>Fires the caster beside it from <see cref="pivot"/>, the way this object faces.</summary>
public sealed class SpellHolderController : Component
{
    public SpellCasterGameObject? spellCasterGameObject;

    public Transform? pivot;

    public AudioClip? attackSfx;

    public void Attack()
    {
        if (spellCasterGameObject is null)
        {
            return;
        }
        if (attackSfx is not null)
        {
            AudioManager.instance?.PlaySfx(attackSfx);
        }
        spellCasterGameObject.Attack(GetPivotPosition(), IsLookingRight());
    }

    public void Attack(Vector2 direction) => spellCasterGameObject?.Attack(GetPivotPosition(), direction, IsLookingRight());

    public void SetTarget(Transform? target)
    {
        // Covers a target set before OnCreate has filled the field.
        spellCasterGameObject ??= GetComponent<SpellCasterGameObject>();
        if (spellCasterGameObject is TargetChaserSpellLauncher chaser)
        {
            chaser.SetTargetTransform(target);
        }
    }

    public Vector2 GetPivotPosition() => pivot != null ? pivot!.Position2D : Transform.Position2D;

    protected override void OnCreate() => spellCasterGameObject = GetComponent<SpellCasterGameObject>();

    /// <summary>
    /// Unturned, the right axis is +X and the distance is 0; turned 180° about y it is −X, distance
    /// 2, so false.
    /// </summary>
    private bool IsLookingRight() => Vector3.Distance(Transform.Right, Vector3.UnitX) < 1e-4f;
}
