/*
 * Each attack starts a stepped pattern: BurstStep decides when a volley is due, and each volley is
 * one ShootFan call with the fan settings held here.
 */
namespace Kurokage.Game.Combat.Ranged;

/// <summary>A burst of <see cref="shootsPerDeltaSecond"/> fans, then <see cref="activationDelay"/> before it takes the next attack.</summary>
public sealed class MultiCannonSemiAutomaticGunController : CombatRangedGameObject
{
    public float activationDelay;

    public int shootsPerDeltaSecond = 1;

    public int cannonsNumber = 2;

    public float deltaAngle = 12f;

    public float initialAngle = -60f;

    public override void Attack() => BeginPattern();

    /// <summary>
    /// Left empty so that a plain stop does not cut a burst short.
    /// </summary>
    public override void StopAttack()
    {
    }

    protected override float PatternStep(int step) => BurstStep(step, shootsPerDeltaSecond, activationDelay, repeat: false);

    protected override int ShotsPerVolley => cannonsNumber;

    protected override void Volley() => ShootFan(cannonsNumber, initialAngle, deltaAngle);
}
