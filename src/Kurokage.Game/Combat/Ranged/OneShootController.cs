namespace Kurokage.Game.Combat.Ranged;

/// <summary>One shot per attack, then <see cref="CombatRangedGameObject.shootRate"/> before it takes the next.</summary>
public class OneShootController : CombatRangedGameObject
{
    public override void Attack() => BeginPattern();

    /// <summary>A shot is not interrupted; <c>StopAttack(delay)</c> still ends its wait.</summary>
    public override void StopAttack()
    {
    }

    protected override float PatternStep(int step) => BurstStep(step, 1, NoPause, repeat: false);
}
