using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>
/// One use of a ranged weapon after a tell: the feedback object shows for <see cref="feedbackDuration"/>, turning to
/// the player meanwhile when <see cref="canLookAtPlayer"/>, then the weapon fires the way the enemy faces. A state
/// left during the tell never fires.
/// </summary>
public class EnemyOneShootState : EnemyState
{
    public SceneObject? feedbackObject;
    public float feedbackDuration = 0.2f;
    public bool canLookAtPlayer;
    public LayerChecker? enemyVision;
    public CombatGameObject? combatGameObject;

    private Countdown _tell;

    public override bool StateCanBeExecuted() => enemyVision == null || enemyVision!.isTouching;

    public override void OnEnterState()
    {
        OnEnteredState();
        if (canLookAtPlayer)
        {
            enemyBehaviour?.SetLookAtPlayer();
        }
        feedbackObject?.SetActive(true);
        _tell.Start(feedbackDuration);
    }

    public override void OnUpdateState()
    {
        if (!_tell.Elapsed())
        {
            return;
        }
        if (canLookAtPlayer && enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = null;
        }
        feedbackObject?.SetActive(false);
        combatGameObject?.Attack();
    }

    public override void OnExitState()
    {
        _tell.Stop();
        feedbackObject?.SetActive(false);
    }

    protected virtual void OnEnteredState()
    {
    }
}
