using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Audio;

namespace Kurokage.Game.AI.Bosses.States;

/// <summary>
/// Bursts of shots from a pivot, after the extra wait of the start delay. <see cref="ShootShape.Circle"/>: each burst
/// fires all round, a shot every 360 / <see cref="shootsPerRound"/> degrees from the pivot's angle (turned 10° more
/// each burst) up to 360°; <see cref="ShootShape.Ray"/>: <see cref="shootsPerRound"/> shots a burst along the pivot's
/// direction; <see cref="ShootShape.Cone"/> fires nothing. Shots are turned to their angle and launched at
/// <see cref="shootForce"/>. It finishes after its exit time when it has one, else as soon as the last burst is out.
/// </summary>
/// <remarks>The waits are one countdown the update polls, so a burst allocates nothing but its pooled shots.</remarks>
public class BulletRainState : EnemyState
{
    private const float BurstTurn = 10f;

    public ShootShape shootShape;
    public float angle;
    public float baseRadius;
    public Transform? pivot;
    public ObjectTemplate? firePrefab;
    public float delayBetweenShoots = 0.3f;
    public float shootRoundDelay = 0.3f;
    public int shootsPerRound = 2;
    public int shootRounds = 2;
    public float shootForce = 12f;
    public float shootAliveDuration = -1f;
    public AudioClip? launchSfx;

    /// <summary>Set once the bursts are out.</summary>
    public bool checkNumberOfProjectiles;

    public int projectilesNumber;
    public Vector2 direction;

    private Countdown _wait;
    private bool _firing;
    private bool _finishing;
    private int _round;
    private int _shot;
    private float _nextAngle;

    public override void OnEnterState()
    {
        checkNumberOfProjectiles = false;
        _round = 0;
        _finishing = false;
        _firing = shootShape != ShootShape.Cone;
        if (!_firing)
        {
            // Nothing to fire: without an exit time to end it, it ends at once rather than hold the boss for ever.
            _finishing = stateExitTime <= 0f;
            return;
        }
        BeginRound();
        _wait.Start(stateExecuteDelay);
    }

    public override void OnUpdateState()
    {
        if (_wait.IsRunning && !_wait.Elapsed())
        {
            return;
        }
        if (_finishing)
        {
            _finishing = false;
            Finish();
            return;
        }
        // Shots with no wait between them all leave in this frame.
        while (_firing && !_wait.IsRunning)
        {
            Step();
        }
    }

    public override void OnExitState()
    {
        _wait.Stop();
        _firing = _finishing = false;
    }

    /// <summary>The pivot's direction, (cos z, sin z) of its angle; to the right without a pivot.</summary>
    public Vector2 GetDirection()
    {
        var z = PivotAngle * MathF.PI / 180f;
        direction = new Vector2(MathF.Cos(z), MathF.Sin(z));
        return direction;
    }

    private float PivotAngle => pivot == null ? 0f : pivot!.EulerAngles.Z;

    private void BeginRound()
    {
        _shot = 0;
        _nextAngle = PivotAngle + (BurstTurn * _round);
    }

    private void Step()
    {
        var roundOver = shootShape == ShootShape.Circle ? _nextAngle >= 360f : _shot >= shootsPerRound;
        if (roundOver)
        {
            _round++;
            if (_round >= shootRounds)
            {
                EndBursts();
                return;
            }
            BeginRound();
            Wait(shootRoundDelay);
            return;
        }
        var at = pivot == null ? Transform.Position : pivot!.Position;
        var shotAngle = shootShape == ShootShape.Circle ? _nextAngle : PivotAngle;
        if (shootShape == ShootShape.Ray)
        {
            GetDirection();
        }
        BossProjectiles.Launch(firePrefab, at, shotAngle, shootForce);
        AudioManager.instance?.PlaySfx(launchSfx);
        _shot++;
        _nextAngle += 360f / Math.Max(1, shootsPerRound);
        if (delayBetweenShoots > 0f)
        {
            _wait.Start(delayBetweenShoots);
        }
    }

    private void EndBursts()
    {
        _firing = false;
        checkNumberOfProjectiles = true;
        _finishing = true;
        Wait(shootRoundDelay + MathF.Max(0f, stateExitTime));
    }

    private void Wait(float seconds)
    {
        if (seconds > 0f)
        {
            _wait.Start(seconds);
        }
    }
}
