using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Level.Platforms;

/// <summary>
/// A missile the ninja can ride: it flies at <see cref="direction"/> (set by the launcher that fires it); 0.2 s after
/// the ninja lands on it, it noses down and falls at the same speed, still carrying the ninja while it stands on it.
/// </summary>
/// <remarks>
/// Only the drawn <see cref="body"/> turns: the deck stays level, so a rider stays upright and on it. From 0.3 s
/// after the turn, it blows up into <see cref="explosionPrefab"/> where its nose meets the ground, rider or not: the
/// dive is the tell to jump off. A missile with no rider that leaves the level, or the screen for <see cref="OffScreenLife"/> seconds after it was seen, is
/// put back in its pool (or destroyed): a launcher that never stops does not fill the level. It re-arms on every
/// activation, for the pool.
/// </remarks>
public sealed class MisilePlatform : Component, InvisibleReport
{
    private const float TurnDelay = 0.2f;
    private const float OffScreenLife = 3f;

    // From the turn to the first moment it can blow up: time for a rider to jump off, even low over the ground.
    private const float FuseAfterTurn = 0.3f;

    /// <summary>Velocity, units per second.</summary>
    public Vector2 direction;

    /// <summary>The ninja has landed on it.</summary>
    public bool fall;

    /// <summary>The drawn missile, which turns to point down.</summary>
    public SceneObject? body;

    /// <summary>Where the turned body sits under the deck, so its tail is what the rider stands on.</summary>
    public Vector2 turnedBodyOffset;

    /// <summary>How far below the deck the turned missile's nose reaches.</summary>
    public float noseDepth;

    /// <summary>What it becomes when its nose meets the ground; without one it dives on through.</summary>
    public ObjectTemplate? explosionPrefab;

    private PlatformCarrier _carrier = null!;
    private Countdown _turn;
    private Countdown _offScreen;
    private bool _leftScreen;
    private Countdown _fuse;
    private bool _armed;
    private Vector3 _bodyPosition;
    private Quaternion _bodyRotation;

    public void SetDirection(Vector2 direction) => this.direction = direction;

    public void OnVisible()
    {
        _offScreen.Stop();
        _leftScreen = false;
    }

    public void OnInvisible() => _offScreen.Start(OffScreenLife);

    protected override void OnCreate()
    {
        _carrier = PlatformCarrier.On(SceneObject);
        if (body is not null)
        {
            _bodyPosition = body.Transform.LocalPosition;
            _bodyRotation = body.Transform.LocalRotation;
        }
    }

    protected override void OnActivated()
    {
        fall = false;
        _armed = false;
        _turn.Stop();
        _fuse.Stop();
        OnVisible();
        if (body is not null)
        {
            body.Transform.LocalPosition = _bodyPosition;
            body.Transform.LocalRotation = _bodyRotation;
        }
    }

    protected override void PhysicsTick()
    {
        if (!fall && _carrier.Rider is not null)
        {
            fall = true;
            _turn.Start(TurnDelay);
        }
        if (_turn.Elapsed())
        {
            TurnDown();
        }
        _armed |= _fuse.Elapsed();
        var step = direction * World.Current.Time.DeltaTime;
        Transform.Translate(step.X, step.Y);
        if (_armed && explosionPrefab is not null && NoseInGround())
        {
            ObjectPool.Spawn(explosionPrefab, new Vector3(GroundUnderDeck(), 0f));
            ObjectPool.Despawn(SceneObject);
            return;
        }
        _leftScreen |= _offScreen.Elapsed();
        if ((_leftScreen || LevelBounds.HasLeft(Transform.Position)) && _carrier.Rider is null)
        {
            ObjectPool.Despawn(SceneObject);
        }
    }

    private void TurnDown()
    {
        if (body is not null)
        {
            var yaw = body.Transform.LocalEulerAngles.Y;
            body.Transform.LocalEulerAngles = new Vector3(0f, yaw, -90f);
            body.Transform.LocalPosition = new Vector3(turnedBodyOffset, _bodyPosition.Z);
        }
        direction = new Vector2(0f, -direction.Length());
        _fuse.Start(FuseAfterTurn);
    }

    // The blast shows where the ground begins under the deck (a ray from inside the deck does not see the deck itself);
    // a missile turned down low over the ground already has its nose in it.
    private Vector2 GroundUnderDeck()
    {
        var hit = Physics2D.Raycast(Transform.Position2D, -Vector2.UnitY, noseDepth, GameLayers.GroundMask);
        return hit.Collider is not null ? hit.Point : Transform.Position2D;
    }

    private bool NoseInGround() =>
        Physics2D.OverlapPoint(Transform.Position2D - new Vector2(0f, noseDepth), GameLayers.GroundMask) is not null;
}
