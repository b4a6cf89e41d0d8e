using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Game.Combat.Ranged;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat.Spells;

/// <summary>
/// Makes its summoned object appear at each of its points in turn, <see cref="CombatRangedGameObject.shootRate"/>
/// apart, each with the summoner's targets and damage. A summon already under way ignores further attacks.
/// </summary>
public sealed class SpellSummonController : CombatRangedGameObject
{
    public SummonPoints? summonPoints;

    /// <summary>Carries a <see cref="SummonObjectController"/>.</summary>
    public ObjectTemplate? summonObjectPrefab;

    public override void Attack() => BeginPattern();

    protected override void OnCreate()
    {
        base.OnCreate();
        ObjectPool.Prewarm(summonObjectPrefab, summonPoints != null ? summonPoints!.Count : 0);
    }

    public override void StopAttack()
    {
    }

    protected override float PatternStep(int step)
    {
        var points = summonPoints != null ? summonPoints!.Count : 0;
        if (step >= points)
        {
            return PatternEnd;
        }
        Summon(summonPoints!.PointAt(step));
        return shootRate;
    }

    private void Summon(Vector3 point)
    {
        var made = ObjectPool.Spawn(summonObjectPrefab, new Vector3(point.X, point.Y, 0f));
        made?.GetComponent<SummonObjectController>()?.InitializeComponent(targetTags, targetLayerMask, damagePoints);
    }
}
