namespace Kurokage.Game.Combat.Ranged;

/// <summary>
/// Fires until stopped: a shot every <see cref="CombatRangedGameObject.shootRate"/>, or, with a
/// <see cref="deltaSecond"/>, bursts of <see cref="shootsPerDeltaSecond"/> shots that far apart.
/// </summary>
public sealed class AutomaticLauncherController : CombatRangedGameObject
{
    public float deltaSecond;

    public int shootsPerDeltaSecond = 1;

    /// <summary>Ignored while already firing, so repeated calls never stack a second stream of fire.</summary>
    public override void Attack() => BeginPattern();

    protected override float PatternStep(int step) =>
        deltaSecond == 0f ? BurstStep(step, 1, NoPause, repeat: true) : BurstStep(step, shootsPerDeltaSecond, deltaSecond, repeat: true);
}
