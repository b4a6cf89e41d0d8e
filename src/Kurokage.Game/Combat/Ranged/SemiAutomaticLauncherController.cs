namespace Kurokage.Game.Combat.Ranged;

/// <summary>A burst of <see cref="shootsPerDeltaSecond"/> shots, then <see cref="activationDelay"/> before it takes the next attack.</summary>
public sealed class SemiAutomaticLauncherController : CombatRangedGameObject
{
    public float activationDelay;

    public int shootsPerDeltaSecond = 1;

    public override void Attack() => BeginPattern();

    /// <summary>A burst is not interrupted; <c>StopAttack(delay)</c> still is.</summary>
    public override void StopAttack()
    {
    }

    protected override float PatternStep(int step) => BurstStep(step, shootsPerDeltaSecond, activationDelay, repeat: false);
}
