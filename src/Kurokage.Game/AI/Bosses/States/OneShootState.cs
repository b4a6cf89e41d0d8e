using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Audio;

namespace Kurokage.Game.AI.Bosses.States;

/// <summary>
/// One shot from a pivot after the extra wait of the start delay, launched the way the boss faces at
/// <see cref="shootForce"/> (a template that steers itself just appears). It finishes twice its exit time after the
/// shot when it has one, else at once.
/// </summary>
public class OneShootState : EnemyState
{
    public Transform? pivot;
    public ObjectTemplate? firePrefab;
    public float shootForce = 12f;
    public float projectileAliveDuration = -1f;
    public AudioClip? launchSfx;

    /// <summary>Set once the shot is out.</summary>
    public bool checkNumberOfProjectiles;

    public int projectilesNumber;

    private Countdown _wait;
    private bool _shot;

    public override void OnEnterState()
    {
        checkNumberOfProjectiles = false;
        _shot = false;
        _wait.Start(stateExecuteDelay);
    }

    public override void OnUpdateState()
    {
        if (_wait.IsRunning && !_wait.Elapsed())
        {
            return;
        }
        if (_shot)
        {
            Finish();
            return;
        }
        _shot = true;
        BossProjectiles.Launch(firePrefab, pivot == null ? Transform.Position : pivot!.Position, Transform.Right.X < 0f ? 180f : 0f, shootForce);
        AudioManager.instance?.PlaySfx(launchSfx);
        checkNumberOfProjectiles = true;
        if (stateExitTime > 0f)
        {
            _wait.Start(2f * stateExitTime);
        }
    }

    public override void OnExitState() => _wait.Stop();
}
