/*
 * Runs a timed volley on a single countdown that serves in turn as the tell, the gap between shots
 * and the closing delay. Entering resets the count and shows the tell, each update acts only once
 * the countdown has elapsed, and leaving stops it.
 */
using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.Bosses.AbominationBoss;

/// <summary>
/// A volley: the tell (<see cref="feedbackObject"/> for <see cref="feedbackDuration"/>), then
/// <see cref="attacksNumbers"/> uses of the weapon <see cref="delayBetweenShoots"/> apart; it finishes
/// <see cref="delayFinishState"/> after the last.
/// </summary>
public sealed class AbominationBossShootBombState : EnemyState
{
    public SceneObject? feedbackObject;
    public float feedbackDuration = 0.2f;
    public int attacksNumbers = 3;
    public float delayBetweenShoots = 1f;
    public bool canLookAtPlayer;
    public float delayFinishState = 0.4f;
    public LayerChecker? enemyVision;
    public CombatGameObject? combatGameObject;

    private Countdown _wait;
    private int _fired;
    private bool _telling;

    /// <summary>
    /// Without a vision checker the state is always allowed.
    /// </summary>
    public override bool StateCanBeExecuted() => enemyVision == null || enemyVision!.isTouching;

    public override void OnEnterState()
    {
        if (canLookAtPlayer && PlayerTransform is { } player && enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = player;
        }
        _fired = 0;
        _telling = true;
        feedbackObject?.SetActive(true);
        _wait.Start(feedbackDuration);
    }

    public override void OnUpdateState()
    {
        if (!_wait.Elapsed())
        {
            return;
        }
        if (_telling)
        {
            _telling = false;
            feedbackObject?.SetActive(false);
        }
        // Tested before firing, so a count of zero finishes right after the tell.
        if (_fired >= attacksNumbers)
        {
            Finish();
            return;
        }
        combatGameObject?.Attack();
        _fired++;
        // With the defaults the waits after the three shots are 1, 1 and 0.4.
        _wait.Start(_fired >= attacksNumbers ? delayFinishState : delayBetweenShoots);
    }

    public override void OnExitState()
    {
        _wait.Stop();
        // Leaving during the tell would otherwise keep it visible.
        feedbackObject?.SetActive(false);
    }
}
