using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Combat;
using Kurokage.Game.Level;
using Kurokage.Game.Level.Platforms;
using Kurokage.Game.Player;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Vehicle;

/// <summary>
/// A hovering platform with two jet flames that the ninja rides across water and chasms. It carries the ninja by
/// making it its child while a deck sensor sees it, tilts like a seesaw under its weight, may sink when low on fuel,
/// may follow a way-point path (on its own, once boarded, or only while ridden), and a damaged one explodes a second
/// after the ninja lands on it.
/// </summary>
/// <remarks>
/// Carrying is the platforms' own <see cref="PlatformCarrier"/>; the vehicle decides when, from its contacts and its
/// deck sensors. Its work runs in the late tick, after the ninja's frame tick has moved the ninja: ninja check, balance, movement,
/// path following, in that order. Balance and flames are in FloatingVehicleController.Balance.cs, movement and the
/// path in FloatingVehicleController.Path.cs.
/// </remarks>
public sealed partial class FloatingVehicleController : Component, IChildCollisionReporter, InvisibleReport
{
    private const float ExplosionDelay = 1f;

    public float activationDelay = 1f;
    public bool active;
    public FloatingVehicleType floatingVehicleType;
    public FuelLevel fuelLevel = FuelLevel.Full;
    public HealthLevel healthLevel = HealthLevel.Full;
    public VehicleWeight vehicleWeight = VehicleWeight.Light;
    public CenterMassType centerMassType = CenterMassType.CentralEasy;

    /// <summary>After the last way point, travel on to the next one instead of jumping there.</summary>
    public bool followPointsInLoop;
    public bool stopOnFinalWayPoint;
    public VehicleSkinId vehicleSkinId;
    public VehicleSkin? vehicleSkin;

    /// <summary>Set from level data: the next late tick puts the vehicle back as it was created, and clears it.</summary>
    public bool restartObject;
    public AnimationColor fireColor;

    /// <summary>Blinks the body while it is about to explode.</summary>
    public DamageFeedbackEffect? damageFeedbackEffect;
    public ObjectTemplate? explosionEffect;

    /// <summary>Where the explosion appears, from the vehicle's position.</summary>
    public Vector2 pivotOffset;
    public VehicleFire? fireA;
    public VehicleFire? fireB;
    private FloatingVehicleType _floatingVehicleType;
    private FuelLevel _fuelLevel = FuelLevel.Full;
    private HealthLevel _healthLevel = HealthLevel.Full;
    private CenterMassType _centerMassType;
    private Vector2 _initialPosition;

    /// <summary>The right end of the deck: the ninja there tilts the vehicle clockwise.</summary>
    public LayerChecker? playerCheckerA;
    public LayerChecker? playerCheckerCentral;

    /// <summary>The left end of the deck: the ninja there tilts the vehicle anticlockwise.</summary>
    public LayerChecker? playerCheckerB;
    public bool isGoingToExplode;
    public bool destroyed;

    /// <summary>The ninja is in contact with the vehicle and a deck sensor sees it.</summary>
    public bool playerIsOnVehicle;
    public bool playerIsTouchingLayer;
    public bool playerCollisionOnVehicle;
    public SpriteRenderer? spriteHolder;

    /// <summary>The engine's hum, looping for as long as the vehicle is intact (through its <see cref="VehicleHum"/>).</summary>
    public AudioClip? turbineSfx;

    /// <summary>Played when the ninja lands.</summary>
    public AudioClip? damageSfx;

    /// <summary>The ninja is being carried: its landing has been seen.</summary>
    public bool damageSfxWasPlayed;

    /// <summary>The ninja carried, while it is.</summary>
    public SceneObject? collisionGameObject;

    /// <summary>Sinking has been scheduled.</summary>
    public bool startFalling;

    // Waits the late tick polls: a vehicle first seen, boarded or restarted allocates nothing.
    private Countdown _activation;
    private Countdown _sinking;
    private Countdown _pathDelay;

    /// <summary>Holds the ninja as the vehicle's child and lets it go; it also lets go if the vehicle is switched off or unloaded.</summary>
    private PlatformCarrier _carrier = null!;
    private VehicleHum? _hum;

    public void OnVisible()
    {
        if (!active && !_activation.IsRunning)
        {
            _activation.Start(activationDelay);
        }
    }

    public void OnInvisible()
    {
    }

    public void RestartObject() => Restart();

    public void GameRestarted() => Restart();

    public void ChangeSkin() => vehicleSkin?.ChangeSprites(vehicleSkinId);

    public void OnPhysicsEnter(SceneObject collision)
    {
        if (!collision.CompareTag("Player") || damageSfxWasPlayed || destroyed)
        {
            return;
        }
        if (healthLevel == HealthLevel.Midle)
        {
            healthLevel = HealthLevel.AlmostEmpty;
            UpdateHealth();
        }
        damageSfxWasPlayed = true;
        playerCollisionOnVehicle = true;
        // Always remembered, so the ninja is let go however the ride ends.
        collisionGameObject = collision;
        _carrier.Carry(collision);
        AudioManager.instance?.PlaySfx(damageSfx);
    }

    public void OnPhysicsExit(SceneObject collision)
    {
        if (collision.CompareTag("Player") && damageSfxWasPlayed && !DeckSensorTouches())
        {
            ReleasePlayer();
        }
    }

    /// <summary>A weapon reached a child collider: a light vehicle stops and explodes a second later.</summary>
    public void OnTakeDamage()
    {
        // Once it blinks or has exploded, further hits change nothing.
        if (healthLevel is HealthLevel.AlmostEmpty or HealthLevel.Empty || vehicleWeight != VehicleWeight.Light)
        {
            return;
        }
        activeFollowPoints = false;
        _pathDelay.Stop();
        directionPath = Vector2.Zero;
        healthLevel = HealthLevel.AlmostEmpty;
        UpdateHealth();
    }

    protected override void OnCreate()
    {
        _carrier = PlatformCarrier.On(SceneObject);
        _hum = GetComponent<VehicleHum>();
    }

    protected override void OnStart()
    {
        isFacingRight = MathF.Abs(Transform.EulerAngles.Y) < 1f;
        vehicleSkin ??= GetComponentInChildren<VehicleSkin>(includeInactive: true);
        ChangeSkin();
        spriteHolder ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        SaveStartValues();
        UpdateHealth();
        InitBalance();
        InitFlames();
        DelayFollowPoints();
    }

    protected override void LateTick()
    {
        if (_pathDelay.Elapsed())
        {
            activeFollowPoints = true;
        }
        if (_sinking.Elapsed())
        {
            directionWeight = new Vector2(0f, -1f);
        }
        if (!active)
        {
            if (!_activation.Elapsed())
            {
                return;
            }
            // Once seen, for good.
            active = true;
        }
        if (!destroyed)
        {
            CheckPlayer();
            Balance();
            Move();
            FollowPath();
        }
        if (restartObject)
        {
            restartObject = false;
            Restart();
        }
    }

    protected override void OnCollisionBegin(Engine.Physics.Collision collision) => OnPhysicsEnter(collision.OtherObject);

    protected override void OnCollisionEnd(Engine.Physics.Collision collision) => OnPhysicsExit(collision.OtherObject);

    protected override void OnTriggerBegin(Engine.Physics.Collider other) => OnPhysicsEnter(other.SceneObject);

    protected override void OnTriggerEnd(Engine.Physics.Collider other) => OnPhysicsExit(other.SceneObject);

    private void SaveStartValues()
    {
        _floatingVehicleType = floatingVehicleType;
        _fuelLevel = fuelLevel;
        _healthLevel = healthLevel;
        _centerMassType = centerMassType;
        currentTargetPoint = wayPointManager?.GetCurrentPoint() ?? Transform.Position2D;
        if (floatingVehicleType != FloatingVehicleType.Static && wayPointManager is not null)
        {
            Transform.Position = new Vector3(currentTargetPoint, 0f);
        }
        _initialPosition = Transform.Position2D;
        _currentTargetPoint = currentTargetPoint;
        playerCollisionOnVehicle = false;
    }

    /// <summary>
    /// Back to the vehicle as it was created. A pending explosion and sinking are called off first, and the flags they
    /// own reset with them, so a restarted vehicle behaves like a new one.
    /// </summary>
    private void Restart()
    {
        StopAllRoutines();
        _sinking.Stop();
        ReleasePlayer();
        isGoingToExplode = false;
        startFalling = false;
        floatingVehicleType = _floatingVehicleType;
        fuelLevel = _fuelLevel;
        healthLevel = _healthLevel;
        centerMassType = _centerMassType;
        Transform.Position = new Vector3(_initialPosition, 0f);
        wayPointManager?.Restart();
        directionPath = Vector2.Zero;
        directionWeight = Vector2.Zero;
        currentTargetPoint = _currentTargetPoint;
        activeToFollowPoints = false;
        UpdateHealth();
        InitBalance();
        InitFlames();
        DelayFollowPoints();
    }

    /// <summary>Who is aboard, letting the ninja go once no deck sensor sees it; then what the fuel does to the height.</summary>
    private void CheckPlayer()
    {
        playerIsTouchingLayer = DeckSensorTouches();
        playerIsOnVehicle = playerCollisionOnVehicle && playerIsTouchingLayer;
        if (!playerIsTouchingLayer && collisionGameObject is not null)
        {
            ReleasePlayer();
        }
        switch (fuelLevel)
        {
            case FuelLevel.Full:
                directionWeight = Vector2.Zero;
                break;
            case FuelLevel.Middle:
                if (playerIsOnVehicle)
                {
                    ScheduleSinking();
                }
                else
                {
                    directionWeight = TowardsStartHeight();
                }
                // Boarded again on its way back up, it keeps climbing, but only as far as its starting height.
                if (directionWeight.Y > 0f && Transform.Position.Y >= _initialPosition.Y - HeightTolerance)
                {
                    directionWeight = Vector2.Zero;
                }
                break;
            case FuelLevel.AlmostEmpty:
                if (playerIsOnVehicle)
                {
                    ScheduleSinking();
                }
                break;
        }
    }

    private Vector2 TowardsStartHeight()
    {
        var difference = _initialPosition.Y - Transform.Position.Y;
        return MathF.Abs(difference) > HeightTolerance ? new Vector2(0f, MathF.Sign(difference)) : Vector2.Zero;
    }

    private void ScheduleSinking()
    {
        if (startFalling)
        {
            return;
        }
        startFalling = true;
        _sinking.Start(fallingDelay);
    }

    private bool DeckSensorTouches() =>
        (playerCheckerA?.isTouching ?? false) || (playerCheckerB?.isTouching ?? false) || (playerCheckerCentral?.isTouching ?? false);

    /// <summary>Lets the carried ninja go, with the vehicle's motion.</summary>
    private void ReleasePlayer()
    {
        playerCollisionOnVehicle = false;
        damageSfxWasPlayed = false;
        collisionGameObject = null;
        _carrier.Release();
    }

    private void UpdateHealth()
    {
        switch (healthLevel)
        {
            case HealthLevel.Full:
                destroyed = false;
                ShowBody(true);
                damageFeedbackEffect?.StopBlinkDamageEffect();
                break;
            case HealthLevel.Midle:
                destroyed = false;
                ShowBody(true);
                break;
            case HealthLevel.AlmostEmpty when !isGoingToExplode:
                isGoingToExplode = true;
                ShowBody(true);
                damageFeedbackEffect?.PlayBlinkDamageEffect();
                StartRoutine(Explode());
                break;
        }
    }

    private void ShowBody(bool shown) => spriteHolder?.SceneObject.SetActive(shown);

    private void DelayFollowPoints()
    {
        activeFollowPoints = false;
        _pathDelay.Start(delayActivateFollowPoints);
    }

    private IEnumerator Explode()
    {
        healthLevel = HealthLevel.Empty;
        yield return Wait.Seconds(ExplosionDelay);
        damageFeedbackEffect?.StopBlinkDamageEffect();
        isGoingToExplode = false;
        destroyed = true;
        ShowBody(false);
        _hum?.Stop();
        // The late tick that would let the ninja go no longer runs: the blast does.
        ReleasePlayer();
        if (explosionEffect is not null)
        {
            ObjectPool.Spawn(explosionEffect, new Vector3(Transform.Position2D + pivotOffset, 0f));
        }
        Cameras.CameraController.instace?.ShakeVerticalCameraSmooth();
    }
}
