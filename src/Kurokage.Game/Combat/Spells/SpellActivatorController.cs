using Kurokage.Engine;
using Kurokage.Engine.Mathematics;

namespace Kurokage.Game.Combat.Spells;

/// <summary>
/// A prepared spell: a group of hurting pieces under <see cref="spellHolder"/>, switched on in place and turned the
/// way the holder faces. The pieces get the activator's targets and damage once, at creation, and switch themselves
/// off (an <c>AutoDesactivate</c> on the group, for example).
/// </summary>
public sealed class SpellActivatorController : CombatGameObject
{
    public SceneObject? spellHolder;

    public List<CollideableGameObject> impls = [];

    /// <summary>Never set: an activator does not report itself as attacking.</summary>
    public bool isAttacking;

    public bool alwaysActive;

    public bool IsAttacking() => isAttacking;

    public override void Initialize(IDamageReporter? combatGameObject, Transform? weaponHolder)
    {
    }

    public override void Attack()
    {
        if (spellHolder == null)
        {
            return;
        }
        var facing = weaponHolder != null ? weaponHolder!.EulerAngles.Y : 0f;
        spellHolder!.Transform.Rotation = Rotations.Euler(0f, facing, 0f);
        spellHolder.SetActive(true);
    }

    public override void StopAttack()
    {
    }

    public override void StopAttack(float delay)
    {
    }

    public override void ForceDisable()
    {
    }

    protected override void OnCreate()
    {
        if (spellHolder == null)
        {
            return;
        }
        impls.Clear();
        spellHolder!.GetComponentsInChildren(impls);
        foreach (var piece in impls)
        {
            piece.InitializeComponent(targetTags, targetLayerMask, damagePoints);
        }
        spellHolder.SetActive(alwaysActive);
    }
}
