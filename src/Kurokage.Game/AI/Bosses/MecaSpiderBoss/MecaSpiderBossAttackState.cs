using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Bosses.MecaSpiderBoss;

/// <summary>A shot at the ninja, turning to face it first.</summary>
public sealed class MecaSpiderBossAttackState : EnemyOneShootState
{
    protected override void OnEnteredState()
    {
        if (PlayerTransform is { } player && enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = player;
        }
    }
}
