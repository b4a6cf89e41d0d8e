/*
 * Stores the target that SpellHolderController.SetTarget passes in; attacks still run the base's
 * empty methods, which do not use it.
 */
using Kurokage.Engine;

namespace Kurokage.Game.Combat.Spells.Casters;

public sealed class TargetChaserSpellLauncher : SpellCasterGameObject
{
    public float force = 12f;

    public Transform? pivotPosition;

    public Transform? targetTransform;

    public void SetTargetTransform(Transform? targetTransform) => this.targetTransform = targetTransform;
}
