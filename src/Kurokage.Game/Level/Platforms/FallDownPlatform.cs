using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Level.Traps;

namespace Kurokage.Game.Level.Platforms;

/// <summary>
/// A platform that gives way: 0.4 s after the ninja lands on it (in game) it starts moving down, or up with
/// <see cref="goUp"/>, at <see cref="speed"/>, carrying the ninja while it stands on it. Once out of the level it is
/// back at its place after <see cref="respawnDelay"/>, so a level retried from a checkpoint has it again.
/// </summary>
/// <remarks>
/// The 0.4 s before it goes are its tell: the body shakes (a <see cref="ShakeObject"/> switched on) and
/// <see cref="fallSfx"/> plays. It moves in the physics tick, like every mover something stands on.
/// </remarks>
public sealed class FallDownPlatform : Component
{
    private const float GiveWayDelay = 0.4f;

    public bool goUp;

    /// <summary>Units per second.</summary>
    public float speed = 12f;

    public bool active;

    /// <summary>Seconds from leaving the level to being back in place.</summary>
    public float respawnDelay = 2f;

    /// <summary>The drawn part: shaken during the tell, hidden while the platform is away.</summary>
    public SceneObject? body;

    public AudioClip? fallSfx;

    private PlatformCarrier _carrier = null!;
    private Collider? _collider;
    private ShakeObject? _shake;
    private Vector3 _home;
    private bool _triggered;
    private Countdown _giveWay;
    private Countdown _respawn;

    protected override void OnCreate()
    {
        _carrier = PlatformCarrier.On(SceneObject);
        _collider = GetComponent<Collider>();
        _shake = body?.GetComponent<ShakeObject>();
        _home = Transform.Position;
    }

    protected override void OnActivated() => Restore();

    protected override void PhysicsTick()
    {
        if (!_triggered && _carrier.Rider is not null)
        {
            _triggered = true;
            _giveWay.Start(GiveWayDelay);
            SetShaking(true);
            AudioManager.instance?.PlaySfx(fallSfx);
        }
        if (_giveWay.Elapsed())
        {
            active = true;
        }
        if (_respawn.Elapsed())
        {
            Restore();
        }
        if (!active)
        {
            return;
        }
        Transform.Translate(0f, (goUp ? speed : -speed) * World.Current.Time.DeltaTime);
        if (LevelBounds.HasLeft(Transform.Position))
        {
            Leave();
        }
    }

    private void Leave()
    {
        active = false;
        _carrier.Release();
        SetPresent(false);
        _respawn.Start(respawnDelay);
    }

    private void Restore()
    {
        _giveWay.Stop();
        _respawn.Stop();
        active = false;
        _triggered = false;
        Transform.Position = _home;
        SetShaking(false);
        SetPresent(true);
    }

    private void SetPresent(bool present)
    {
        if (_collider is not null)
        {
            _collider.Enabled = present;
        }
        body?.SetActive(present);
    }

    private void SetShaking(bool shaking)
    {
        if (_shake is null)
        {
            return;
        }
        _shake.Enabled = shaking;
        if (!shaking)
        {
            _shake.Transform.LocalPosition = Vector3.Zero;
        }
    }
}
