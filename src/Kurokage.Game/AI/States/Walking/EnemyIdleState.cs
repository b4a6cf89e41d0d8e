using Kurokage.Engine.Animation;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Walking;

/// <summary>Standing (or hovering) still; the state an enemy falls back to when the game is over.</summary>
public class EnemyIdleState : EnemyState
{
    public AnimationClip? idleGround;
    public AnimationClip? idleFly;

    /// <summary>With one, the idle clip follows whether the enemy stands on something.</summary>
    public LayerChecker? groundChecker;

    public override void OnEnterState()
    {
        if (groundChecker != null)
        {
            enemyBehaviour?.PlayAnimation(groundChecker!.isTouching ? idleGround : idleFly);
        }
    }

    public override void OnExitState()
    {
    }
}
