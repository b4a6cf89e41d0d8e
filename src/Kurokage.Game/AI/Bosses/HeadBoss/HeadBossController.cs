using Kurokage.Engine;

namespace Kurokage.Game.AI.Bosses.HeadBoss;

/// <summary>
/// The giant burning head: fire raining from above most of the time, now and then a fire that chases the ninja, and
/// after a chaser, two times in five, a spiral of bullets.
/// </summary>
public sealed class HeadBossController : FinalBossBehaviour
{
    public override void OnFinalBossAwake() => ExecuteDefaultState();

    public override void OnFinalBossUpdate()
    {
        if (StateFinished<FireRainState>())
        {
            ExecuteOneInFour<LaunchFireChaserState, FireRainState>();
        }
        if (StateFinished<LaunchFireChaserState>())
        {
            // Two chances in five, else again two in five for another chaser.
            var random = World.Current.Random;
            if (random.Range(-2, 3) >= 1)
            {
                ExecuteState<LaunchSpiralBulletsState>();
            }
            else if (random.Range(-2, 3) >= 1)
            {
                ExecuteState<LaunchFireChaserState>();
            }
            else
            {
                ExecuteState<FireRainState>();
            }
        }
        if (StateFinished<LaunchSpiralBulletsState>())
        {
            ExecuteOneInFour<LaunchFireChaserState, FireRainState>();
        }
    }
}
