namespace Kurokage.Game.AI.Bosses;

/// <summary>
/// A boss that starts with its initial state, then, each time a state finishes, picks any other at random. The states
/// its template leaves inactive are its fury: they join the draw once its health falls to <see cref="furyHealth"/>, so
/// the second half of the fight asks more of the player than the first.
/// </summary>
public abstract class RandomFinalBoss : FinalBossBehaviour
{
    /// <summary>Health at or below which the inactive states can be drawn.</summary>
    public int furyHealth;

    private bool _furious;

    public override void OnFinalBossAwake() => ExecuteDefaultState();

    public override void OnFinalBossUpdate()
    {
        if (!_furious && health <= furyHealth)
        {
            _furious = true;
            foreach (var state in enemyStates)
            {
                state.stateInactive = false;
            }
        }
        TryExecuteRandomState();
    }
}
