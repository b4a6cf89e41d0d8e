using Kurokage.Engine.Diagnostics;

namespace Kurokage.Game.AI.Bosses.AlienBoss;

/// <summary>
/// The alien overlord of the sixth mission: spikes thrown from above, a wave of fire along the floor and a ring of
/// bullets, each followed by one of the other two (the ring three times in four after spikes or a wave).
/// </summary>
public sealed class AlienFinalBossController : FinalBossBehaviour
{
    public override void OnFinalBossAwake() => ExecuteDefaultState();

    public override void OnFinalBossUpdate()
    {
        if (StateFinished<ThrowSpikesState>())
        {
            EngineConsole.Log(nameof(ThrowSpikesState));
            ExecuteOneInFour<LaunchFireWaveState, CircularBulletRainState>();
        }
        if (StateFinished<LaunchFireWaveState>())
        {
            EngineConsole.Log(nameof(LaunchFireWaveState));
            ExecuteOneInFour<ThrowSpikesState, CircularBulletRainState>();
        }
        if (StateFinished<CircularBulletRainState>())
        {
            EngineConsole.Log(nameof(CircularBulletRainState));
            ExecuteOneInFour<ThrowSpikesState, LaunchFireWaveState>();
        }
    }
}
