using Kurokage.Engine.Audio;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Audio;
using Kurokage.Game.Cameras;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.Bosses.MecaSpiderBoss;

/// <summary>
/// The spider drops into its arena: the first time its feet touch ground, a crash and a shake, and a second later the
/// fight goes on. Picked again after that, it ends at once.
/// </summary>
public sealed class MecaSpiderBossPresentationState : EnemyState
{
    private const float SettleTime = 1f;

    public AudioClip? crashSfx;
    public LayerChecker? groundChecker;
    public bool executed;

    private Countdown _settle;

    public override void OnEnterState()
    {
        if (executed)
        {
            Finish();
        }
    }

    public override void OnUpdateState()
    {
        if (_settle.Elapsed())
        {
            Finish();
            return;
        }
        if (executed || groundChecker == null || !groundChecker!.isTouching)
        {
            return;
        }
        AudioManager.instance?.PlaySfx(crashSfx);
        executed = true;
        CameraController.instace?.ShakeVerticalCameraMedium();
        _settle.Start(SettleTime);
    }

    public override void OnExitState() => _settle.Stop();
}
