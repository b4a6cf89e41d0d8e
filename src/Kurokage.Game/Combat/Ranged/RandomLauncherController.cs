namespace Kurokage.Game.Combat.Ranged;

/// <summary>
/// A sweep: <see cref="cannonsNumber"/> − 1 shots, the first at <see cref="initialAngle"/> + <see cref="deltaAngle"/>
/// and each next one <see cref="deltaAngle"/> further, a tenth of the shoot rate apart; then the shoot rate.
/// </summary>
public sealed class RandomLauncherController : CombatRangedGameObject
{
    private const float SweepRate = 0.1f;

    public int cannonsNumber = 2;

    public float deltaAngle = 12f;

    public float initialAngle = -60f;

    public override void Attack() => BeginPattern();

    public override void StopAttack()
    {
    }

    protected override float PatternStep(int step)
    {
        var shots = Math.Max(0, cannonsNumber - 1);
        if (step < shots)
        {
            Shoot(CalculateShootDirection(initialAngle + ((step + 1) * deltaAngle)));
            return shootRate * SweepRate;
        }
        return step == shots ? shootRate : PatternEnd;
    }
}
