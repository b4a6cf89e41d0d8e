using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Cameras;
using Kurokage.Game.Combat.Projectiles;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat.Ranged;

/// <summary>
/// A weapon that launches projectiles from a template along its own angle, mirrored when its holder faces left.
/// Subclasses only choose the firing pattern: a sequence of volleys and pauses that the weapon's frame tick steps
/// through, so firing allocates nothing and one owner (<see cref="isShooting"/>) says whether a pattern runs.
/// </summary>
/// <remarks>
/// The plain weapon fires only after something set <see cref="isShooting"/> (<see cref="BeginShoot"/>): then it
/// waits <see cref="shootRate"/> before each shot until stopped.
/// </remarks>
public class CombatRangedGameObject : CombatGameObject
{
    // Ready-made projectiles per weapon: a volley every shoot rate (two frames at the fastest) for a lifetime, a shot
    // without one counting as living four seconds, and a few hundred at most.
    private const float ShortestVolleyGap = 2f / 60f;
    private const float UnlimitedLifetime = 4f;
    private const int MostPrewarmed = 320;

    /// <summary>What <see cref="PatternStep"/> returns when the pattern is over.</summary>
    protected const float PatternEnd = -1f;

    /// <summary>A burst's pause that is left out: the pattern ends (or repeats) right after its last volley's wait.</summary>
    protected const float NoPause = -1f;

    public AmountAmmoType amountAmmoType = AmountAmmoType.Infinite;

    public WeaponWeight weaponWeight = WeaponWeight.Light;

    /// <summary>Declared for designers; no pattern counts it down.</summary>
    public int ammoNumber = 10;

    /// <summary>Fires along the weapon's own angle whichever way the holder faces.</summary>
    public bool notTakeRotationYHolder;

    public ShootEffect? shootEffect;

    /// <summary>Must carry a <see cref="ProjectileGameObject"/>.</summary>
    public ObjectTemplate? projectilePrefab;

    /// <summary>Seconds of pause after each volley.</summary>
    public float shootRate = 0.5f;

    public float shootForce = 22f;

    /// <summary>1 (and 0) aim exactly; other values scatter the spawn point by 10 / precision × multiplier.</summary>
    public float weaponPrecision = 0.1f;

    public float weaponPrecisionMultiplier = 0.01f;

    /// <summary>Played by single-barrel shots; fans are silent.</summary>
    public AudioClip? attackSfx;

    /// <summary>The holder's own motion, added to shots fired in the frame it was reported in.</summary>
    public Vector2 externForce;

    public float shootRange = 3f;

    /// <summary>A firing pattern owns the weapon.</summary>
    public bool isShooting;

    public Vector2 shootDirection;

    private bool _patternRunning;
    private int _patternGeneration;
    private int _patternStep;
    private Countdown _patternWait;
    private long _externForceFrame = -1;
    private bool _reportedNotProjectile;

    public override void Initialize(IDamageReporter? combatGameObject, Transform? weaponHolder) => this.weaponHolder = weaponHolder;

    public override void Attack()
    {
        if (!isShooting || _patternRunning)
        {
            return;
        }
        StartPattern(stepNow: false);
    }

    public override void StopAttack() => StopShooting();

    /// <summary>Stops at once; the delay is not waited for.</summary>
    public override void StopAttack(float delay) => StopShooting();

    public override void ForceDisable()
    {
    }

    /// <summary>The holder's motion this frame; a holder that reports nothing is standing still.</summary>
    public override void SetExternForce(Vector2 externForce)
    {
        this.externForce = externForce;
        _externForceFrame = World.Current.Time.Frame;
    }

    public void BeginShoot() => isShooting = true;

    public void StopShooting()
    {
        isShooting = false;
        _patternRunning = false;
    }

    public bool IsShooting() => isShooting;

    public bool WeaponIsShooting() => isShooting;

    public bool HasWeaponHolder() => weaponHolder != null;

    public bool HasProjectilePrefab() => projectilePrefab is not null;

    public bool HasSfxShootEffect() => false;

    public bool HasAmmo() => ammoNumber > 0 || amountAmmoType == AmountAmmoType.Infinite;

    public AmountAmmoType GetAmountAmmoType() => amountAmmoType;

    /// <summary>The weapon's angle plus <paramref name="deltaAngle"/>, mirrored when the holder faces left; zero without a holder.</summary>
    public Vector2 CalculateShootDirection(float deltaAngle)
    {
        if (weaponHolder == null)
        {
            return Vector2.Zero;
        }
        var z = Transform.EulerAngles.Z;
        var angle = weaponHolder!.EulerAngles.Y == 180f && !notTakeRotationYHolder ? 180f - (z + deltaAngle) : z + deltaAngle;
        var radians = angle * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>Guarded start of a pattern that owns the weapon: ignored while one runs, first step at once.</summary>
    protected void BeginPattern()
    {
        if (isShooting)
        {
            return;
        }
        BeginShoot();
        StartPattern(stepNow: true);
    }

    /// <summary>
    /// One step of the firing pattern: fire what this step fires and answer the seconds to wait before the next, or
    /// <see cref="PatternEnd"/>. The plain weapon shoots and waits <see cref="shootRate"/>, for as long as it runs.
    /// </summary>
    protected virtual float PatternStep(int step)
    {
        Shoot();
        return shootRate;
    }

    /// <summary>What one volley of a burst fires; multi-barrel weapons fire a fan.</summary>
    protected virtual void Volley() => Shoot();

    /// <summary>
    /// <paramref name="volleys"/> times (volley, wait <see cref="shootRate"/>), then wait <paramref name="pause"/>
    /// (unless <see cref="NoPause"/>); then the pattern ends, or starts over when <paramref name="repeat"/>.
    /// </summary>
    protected float BurstStep(int step, int volleys, float pause, bool repeat)
    {
        var length = Math.Max(0, volleys) + (pause >= 0f ? 1 : 0);
        if (length == 0 || (!repeat && step >= length))
        {
            return PatternEnd;
        }
        if (step % length < volleys)
        {
            Volley();
            return shootRate;
        }
        return pause;
    }

    /// <summary>Shot j of <paramref name="cannonsNumber"/> leaves at <paramref name="initialAngle"/> + j × <paramref name="deltaAngle"/>, all in this frame.</summary>
    protected void ShootFan(int cannonsNumber, float initialAngle, float deltaAngle)
    {
        for (var j = 0; j < cannonsNumber; j++)
        {
            Shoot(CalculateShootDirection(initialAngle + (j * deltaAngle)));
        }
    }

    /// <summary>One shot along the weapon's own direction, with its sound.</summary>
    protected void Shoot()
    {
        if (attackSfx is not null)
        {
            AudioManager.instance?.PlaySfx(attackSfx);
        }
        shootDirection = CalculateShootDirection(0f);
        Shoot(shootDirection);
    }

    /// <summary>One projectile launched along <paramref name="shootDirection"/> with the weapon's targets and damage.</summary>
    protected void Shoot(Vector2 shootDirection)
    {
        this.shootDirection = CalculateShootDirection(0f);
        if (projectilePrefab is null)
        {
            return;
        }
        if (shootEffect != null)
        {
            shootEffect!.SceneObject.SetActive(true);
        }
        var made = ObjectPool.Spawn(projectilePrefab, SpawnPoint());
        if (made is null)
        {
            return;
        }
        var projectile = made.GetComponent<ProjectileGameObject>();
        if (projectile is null)
        {
            ReportNotProjectile();
            ObjectPool.Despawn(made);
            return;
        }
        projectile.InitializeComponent(targetTags, targetLayerMask, damagePoints);
        ShakeCamera();
        projectile.Shoot(LaunchVelocity(shootDirection));
    }

    /// <summary>How many projectiles one volley fires.</summary>
    protected virtual int ShotsPerVolley => 1;

    /// <summary>The pool holds, before the first shot, as many projectiles as this weapon can keep in the air.</summary>
    protected override void OnCreate()
    {
        var projectile = ObjectPool.Peek<ProjectileGameObject>(projectilePrefab);
        if (projectile is null)
        {
            return;
        }
        var lifetime = projectile.autoDesactivationDelay > 0f ? projectile.autoDesactivationDelay : UnlimitedLifetime;
        var volleys = (int)MathF.Ceiling(lifetime / MathF.Max(shootRate, ShortestVolleyGap)) + 1;
        ObjectPool.Prewarm(projectilePrefab, Math.Min(MostPrewarmed, volleys * ShotsPerVolley));
    }

    protected override void Tick()
    {
        if (_patternRunning && _patternWait.Elapsed())
        {
            Step();
        }
    }

    /// <summary>A pattern cut short by switching the weapon off must not leave it refusing every later attack.</summary>
    protected override void OnDeactivated() => StopShooting();

    private void StartPattern(bool stepNow)
    {
        _patternRunning = true;
        _patternGeneration++;
        _patternStep = 0;
        if (stepNow)
        {
            Step();
        }
        else
        {
            _patternWait.Start(shootRate);
        }
    }

    private void Step()
    {
        var generation = _patternGeneration;
        var wait = PatternStep(_patternStep++);
        // The step may have stopped the weapon, or stopped it and started a new pattern.
        if (!_patternRunning || generation != _patternGeneration)
        {
            return;
        }
        if (wait < 0f)
        {
            StopShooting();
            return;
        }
        _patternWait.Start(wait);
    }

    private Vector3 SpawnPoint()
    {
        var position = Transform.Position;
        if (weaponPrecision == 1f || weaponPrecision == 0f)
        {
            return position;
        }
        var scatter = MathF.Abs(10f / weaponPrecision * weaponPrecisionMultiplier);
        var random = World.Current.Random;
        position.X += random.Range(-scatter, scatter);
        position.Y += random.Range(-scatter, scatter);
        return position;
    }

    private Vector2 LaunchVelocity(Vector2 direction)
    {
        if (_externForceFrame != World.Current.Time.Frame)
        {
            externForce = Vector2.Zero;
        }
        var velocity = shootForce * direction;
        return Vector2.Distance(direction, externForce) > 1f ? externForce + velocity : velocity;
    }

    private void ShakeCamera()
    {
        switch (weaponWeight)
        {
            case WeaponWeight.Midle:
                CameraController.instace?.ShakeVerticalCameraSmooth();
                break;
            case WeaponWeight.Heavy:
                CameraController.instace?.ShakeVerticalCameraMedium();
                break;
            case WeaponWeight.VeryHeavy:
                CameraController.instace?.ShakeVerticalCameraHeavy();
                break;
        }
    }

    private void ReportNotProjectile()
    {
        if (!_reportedNotProjectile)
        {
            _reportedNotProjectile = true;
            EngineConsole.Log($"'{Name}' fires '{projectilePrefab!.Path}', which has no ProjectileGameObject: nothing launched");
        }
    }
}
