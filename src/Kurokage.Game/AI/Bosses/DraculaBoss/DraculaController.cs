namespace Kurokage.Game.AI.Bosses.DraculaBoss;

/// <summary>
/// The vampire lord of the fifth mission: rings and spirals of bullets, shots from either hand, and the platforms
/// under the ninja set moving. He never does the same thing twice in a row.
/// </summary>
public sealed class DraculaController : FinalBossBehaviour
{
    public override void OnFinalBossAwake() => ExecuteDefaultState();

    public override void OnFinalBossUpdate()
    {
        if (CurrentStateFinished())
        {
            ExecuteRandomStateExecptCurrent();
        }
    }
}
