namespace Kurokage.Game.Combat.Ranged;

/// <summary>
/// Fans of <see cref="cannonsNumber"/> shots: one per attack, or, with a <see cref="deltaSecond"/>, bursts of
/// <see cref="shootsPerDeltaSecond"/> fans that far apart until stopped.
/// </summary>
public sealed class MultiCannonMachinegunController : CombatRangedGameObject
{
    public float deltaSecond;

    public int shootsPerDeltaSecond = 1;

    public int cannonsNumber = 2;

    public float deltaAngle = 12f;

    public float initialAngle = -60f;

    /// <summary>Ignored while already firing, so repeated calls never stack a second stream of fire.</summary>
    public override void Attack() => BeginPattern();

    protected override float PatternStep(int step) =>
        deltaSecond == 0f ? BurstStep(step, 1, NoPause, repeat: false) : BurstStep(step, shootsPerDeltaSecond, deltaSecond, repeat: true);

    protected override int ShotsPerVolley => cannonsNumber;

    protected override void Volley() => ShootFan(cannonsNumber, initialAngle, deltaAngle);
}
