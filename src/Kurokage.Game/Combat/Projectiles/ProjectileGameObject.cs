using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Level;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat.Projectiles;

/// <summary>
/// Something a ranged weapon launches: it flies with the velocity it was given, hurts what it touches, and goes back
/// to its pool when its lifetime ends or it leaves the screen. Instances are reused, so every launch re-arms here.
/// </summary>
public abstract class ProjectileGameObject : CollideableGameObject, InvisibleReport
{
    private const int ImpactsPrewarmed = 4;

    /// <summary>Below this speed a projectile counts as standing still.</summary>
    protected const float StillSpeed = 0.2f;

    /// <summary>Lifetime in seconds; 0 or less lives until it hits something or leaves the screen.</summary>
    public float autoDesactivationDelay = 4f;

    public Rigidbody? _rigidbody2D;

    /// <summary>The lifetime is counting.</summary>
    public bool autoDesactivateRunning;

    /// <summary>Survives standing still and leaving the screen.</summary>
    public bool notDestroyOnZeroSpeed;

    private Countdown _lifetime;

    /// <summary>
    /// The launch: <paramref name="vectorForce"/> becomes the body's velocity. The projectile faces right when it
    /// flies right and is turned 180° about y otherwise (a shot with no x speed faces left), tilted along its flight.
    /// </summary>
    public void Shoot(Vector2 vectorForce)
    {
        if (_rigidbody2D != null)
        {
            _rigidbody2D!.Velocity = vectorForce;
        }
        Transform.Rotation = Facing(vectorForce);
        if (vectorForce.Length() < StillSpeed && !notDestroyOnZeroSpeed)
        {
            Remove();
        }
    }

    /// <summary>Sprites face +x: mirrored for leftward flight, then tilted to the launch angle.</summary>
    private static Quaternion Facing(Vector2 velocity)
    {
        const float RadToDeg = 180f / MathF.PI;
        if (velocity.X > 0f)
        {
            return Rotations.Euler(0f, 0f, MathF.Atan2(velocity.Y, velocity.X) * RadToDeg);
        }
        return Rotations.Euler(0f, 180f, MathF.Atan2(velocity.Y, MathF.Abs(velocity.X)) * RadToDeg);
    }

    public virtual void OnInvisible()
    {
        if (!notDestroyOnZeroSpeed)
        {
            Remove();
        }
    }

    public virtual void OnVisible()
    {
    }

    /// <summary>The subclass's creation hook.</summary>
    protected virtual void OnAwakeGameObject()
    {
    }

    /// <summary>
    /// Stops dead and harmless, and is gone at the end of the frame unless it survives standing still; then it stays
    /// where it hit until its lifetime ends.
    /// </summary>
    protected override void OnEndApplyDamage()
    {
        StopMoving();
        canApplyDamage = false;
        if (!notDestroyOnZeroSpeed)
        {
            Remove();
        }
    }

    protected void StopMoving()
    {
        if (_rigidbody2D != null)
        {
            _rigidbody2D!.Velocity = Vector2.Zero;
        }
    }

    /// <summary>Back to the pool (or destroyed, when it was not made by one) at the end of this frame.</summary>
    protected void Remove()
    {
        autoDesactivateRunning = false;
        _lifetime.Stop();
        ObjectPool.Despawn(SceneObject);
    }

    protected float Speed => _rigidbody2D != null ? _rigidbody2D!.Velocity.Length() : 0f;

    protected override void OnCreate()
    {
        ObjectPool.Prewarm(impactEffect, ImpactsPrewarmed);
        OnAwakeGameObject();
        if (_rigidbody2D == null)
        {
            _rigidbody2D = GetComponent<Rigidbody>();
        }
    }

    protected override void OnActivated()
    {
        StopMoving();
        canApplyDamage = true;
        hitted = false;
        appliedDamage = false;
        autoDesactivateRunning = autoDesactivationDelay > 0f;
        if (autoDesactivateRunning)
        {
            _lifetime.Start(autoDesactivationDelay);
        }
    }

    protected override void Tick()
    {
        if (_lifetime.Elapsed())
        {
            Remove();
        }
    }
}
