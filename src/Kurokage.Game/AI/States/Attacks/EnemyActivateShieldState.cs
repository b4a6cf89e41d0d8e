using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>Raises the enemy's shield for <see cref="shieldDuration"/> seconds; the shield outlasts the state.</summary>
public class EnemyActivateShieldState : EnemyState
{
    public float shieldDuration;

    public override void OnEnterState() => enemyBehaviour?.ActivateShield(shieldDuration);

    public override void OnExitState()
    {
    }
}
