namespace Kurokage.Game.Combat.Ranged;

/// <summary>One fan of <see cref="cannonsNumber"/> shots per attack, from <see cref="initialAngle"/> by <see cref="deltaAngle"/>.</summary>
public sealed class MultiCannonGunController : CombatRangedGameObject
{
    public int cannonsNumber = 2;

    public float deltaAngle = 12f;

    public float initialAngle = -60f;

    public override void Attack() => BeginPattern();

    public override void StopAttack()
    {
    }

    protected override float PatternStep(int step) => BurstStep(step, 1, NoPause, repeat: false);

    protected override int ShotsPerVolley => cannonsNumber;

    protected override void Volley() => ShootFan(cannonsNumber, initialAngle, deltaAngle);
}
