using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Level.Platforms;
using Kurokage.Game.Player;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat.Ranged;

/// <summary>
/// A scenery launcher that fires a missile platform along its own angle (reversed when turned 180° about y) every
/// <see cref="shootRate"/> + 0.35 s, the first one that long after it appears, until <see cref="active"/> is cleared.
/// </summary>
public sealed class RocketLauncher : Component
{
    /// <summary>From the shoot animation's start to the missile leaving: the tell.</summary>
    private const float LaunchDelay = 0.35f;

    /// <summary>A missile that never removes itself is counted as flying this long, for the pool's size.</summary>
    private const float UnlimitedMissileLife = 10f;

    public bool active = true;

    public float shootRate = 2f;

    public float force = 12f;

    /// <summary>Carries a <see cref="MisilePlatform"/>.</summary>
    public ObjectTemplate? misileObject;

    public Transform? pivot;

    public AnimatorController? animatorController;

    public AudioClip? shootSfx;

    private Countdown _wait;
    private bool _launching;

    /// <summary>The pool holds as many missiles as can fly at once: one a beat for as long as a missile lasts.</summary>
    protected override void OnCreate()
    {
        var life = ObjectPool.Peek<CrashEffect>(misileObject)?.autoDestroyDelay ?? UnlimitedMissileLife;
        ObjectPool.Prewarm(misileObject, (int)MathF.Ceiling(life / (shootRate + LaunchDelay)) + 1);
    }

    protected override void OnActivated()
    {
        _launching = false;
        _wait.Start(shootRate);
    }

    protected override void OnDeactivated() => _wait.Stop();

    protected override void Tick()
    {
        if (!_wait.Elapsed())
        {
            return;
        }
        if (_launching)
        {
            Launch();
            _launching = false;
            _wait.Start(shootRate);
            return;
        }
        if (!active)
        {
            return;
        }
        animatorController?.PlayAnimation(AnimationId.Shoot);
        if (shootSfx is not null)
        {
            AudioManager.instance?.PlaySfx(shootSfx);
        }
        _launching = true;
        _wait.Start(LaunchDelay);
    }

    private void Launch()
    {
        animatorController?.PlayAnimation(AnimationId.Idle);
        var at = pivot != null ? pivot!.Position : Transform.Position;
        var missile = ObjectPool.Spawn(misileObject, at, Transform.Rotation);
        if (missile?.GetComponent<MisilePlatform>() is not { } platform)
        {
            return;
        }
        var euler = Transform.EulerAngles;
        var radians = euler.Z * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * force;
        platform.SetDirection(euler.Y == 180f ? -direction : direction);
    }
}
