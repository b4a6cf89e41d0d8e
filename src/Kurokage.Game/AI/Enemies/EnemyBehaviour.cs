using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Content;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Bosses;
using Kurokage.Game.AI.States;
using Kurokage.Game.Combat;
using Kurokage.Game.Effects;
using Kurokage.Game.Flow;
using Kurokage.Game.Level;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.Enemies;

/// <summary>
/// Makes a scene object an enemy: its health, shield and death, its facing, and its awake/asleep life driven by
/// whether it is on screen. While awake it runs one <see cref="EnemyState"/> at a time out of the state components
/// on its object; each enemy kind says in <see cref="OnEnemyAwake"/> and <see cref="OnEnemyUpdate"/> which runs next.
/// </summary>
/// <remarks>
/// Asleep the object is tagged "InactiveEnemy", awake "Enemy": what aims by tag (the sword, seekers) sees only awake
/// enemies. The waits of the life cycle (waking, falling asleep, turning, the timed shield) are countdowns polled by
/// the frame tick rather than timed routines, so a frame of a hundred awake enemies allocates nothing and every wait
/// has one owner that ends it. Scheduling is in EnemyBehaviour.Scheduler.cs, damage and death in
/// EnemyBehaviour.Damage.cs.
/// </remarks>
public abstract partial class EnemyBehaviour : Component, IDamageReporter, InvisibleReport, IWeakPointReporter, EnemyChasePlayerOnGround
{
    public const string AwakeTag = "Enemy";
    public const string AsleepTag = "InactiveEnemy";

    /// <summary>Placed facing left: scenes can only turn an object about z.</summary>
    public bool startFacingLeft;

    public EnemyAwakeMode enemyAwakeMode;
    public EnemySleepMode enemySleepMode;
    public float powerUpForce = 10f;
    public string currentStateName = string.Empty;
    public AnimatorController? animatorController;
    public bool enemyHasShieldActivated;
    public bool enemyIsActive;
    public bool enemyIsAwake;
    public float awakeDelay;
    public int health = 1;
    public bool canBeDestroy;
    public bool useWeakPoints;
    public DamageFeedbackEffect? damageFeedbackEffect;
    public AlphaBlinkEffect? alphaBlinkEffect;
    public bool enemyIsDead;
    public ObjectTemplate? dieEffect;
    public ObjectTemplate? damageEffect;

    /// <summary>An inactive child, left behind where the enemy died.</summary>
    public SceneObject? deadBody;

    /// <summary>Euler degrees the transform takes on every active frame; states turn the enemy by writing it.</summary>
    public Vector3 rotation;
    public EnemyState? currentState;
    public bool stateFinished;

    /// <summary>Where hit and death effects appear, from the enemy's position.</summary>
    public Vector2 centerOffset = new(0f, 0.2f);
    public Transform? targetToLook;
    public bool isLookingRight;
    public int currentStateIndex;
    public List<EnemyState> enemyStates = [];
    public EnemyState? previousState;
    public float changeLookDirectionDelay = 0.1f;
    public bool changingDirection;
    public bool inIdle;

    private Countdown _wake;
    private Countdown _sleep;
    private Countdown _turn;
    private Countdown _shield;
    private float _turnDirectionX;
    private Vector3 _appliedRotation;

    public void OnVisible()
    {
        if (enemyIsActive)
        {
            // Seen again before it fell asleep: it stays awake.
            _sleep.Stop();
            return;
        }
        enemyIsActive = true;
        AwakeEnemy();
    }

    public void OnInvisible()
    {
        if (!enemyIsActive || !enemyIsAwake || enemySleepMode == EnemySleepMode.NeverSleep || enemyIsDead)
        {
            return;
        }
        if (enemySleepMode == EnemySleepMode.DestroyAfterSleep)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _sleep.Start((float)enemySleepMode);
    }

    /// <summary>Wakes after the awake mode's wait; at once for <see cref="EnemyAwakeMode.AlwaysAwake"/>.</summary>
    public void AwakeEnemy()
    {
        if (enemyAwakeMode < 0)
        {
            _wake.Stop();
            Wake();
            return;
        }
        _wake.Start((float)enemyAwakeMode);
    }

    public virtual void OnAwakeObject()
    {
    }

    public abstract void OnEnemyAwake();

    public abstract void OnEnemyUpdate();

    public virtual void OnIsGoingToFall()
    {
    }

    public virtual void OnWayIsBlocked()
    {
    }

    public void PlayAnimation(AnimationClip? animationClip)
    {
        if (animationClip is not null)
        {
            animatorController?.PlayAnimation(animationClip);
        }
    }

    public void SetLookAt(Transform? targetToLook) => this.targetToLook = targetToLook;

    public void SetLookAt(Transform? targetToLook, float delay)
    {
        this.targetToLook = targetToLook;
        changeLookDirectionDelay = delay;
    }

    /// <summary>Faces the way of <paramref name="direction"/> at once.</summary>
    public void SetLookAt(Vector2 direction) => rotation.Y = direction.X > 0f ? 0f : 180f;

    public void SetLookAtPlayer()
    {
        if (NinjaController.existing is { } ninja)
        {
            targetToLook = ninja.Transform;
        }
    }

    public void SetRotationY(float y) => rotation.Y = y;

    public void SetRotationZ(float z) => rotation.Z = z;

    public void ActivateShield()
    {
        enemyHasShieldActivated = true;
        damageFeedbackEffect?.ActivateShield(new Engine.Rendering.ColorRgba(0f, 1f, 1f, 1f));
    }

    /// <summary>Shield on for <paramref name="duration"/> seconds. The wait runs asleep or awake: only death ends it early.</summary>
    public void ActivateShield(float duration)
    {
        ActivateShield();
        _shield.Start(duration);
    }

    public void DesactivateShield()
    {
        _shield.Stop();
        enemyHasShieldActivated = false;
        damageFeedbackEffect?.DesactivateShield();
    }

    protected override void OnCreate()
    {
        SceneObject.Tag = AsleepTag;
        if (startFacingLeft)
        {
            Transform.Rotation = Rotations.Euler(0f, 180f, Transform.EulerAngles.Z);
        }
        rotation = Transform.EulerAngles;
        _appliedRotation = rotation;
        enemyStates.Clear();
        SceneObject.GetComponents(enemyStates);
        OnAwakeObject();
        if (enemyAwakeMode == EnemyAwakeMode.AlwaysAwake)
        {
            AwakeEnemy();
        }
    }

    protected override void Tick()
    {
        if (_shield.Elapsed())
        {
            DesactivateShield();
        }
        if (_wake.Elapsed())
        {
            Wake();
        }
        if (_sleep.Elapsed())
        {
            Sleep();
        }
        if (!enemyIsAwake)
        {
            return;
        }
        var gameState = GameManager.instance?.GetGameState();
        if (!enemyIsDead && gameState == GameState.InGame)
        {
            currentState?.UpdateCurrent();
            OnEnemyUpdate();
            UpdateLookDirection();
            ApplyRotation();
            inIdle = false;
        }
        if (enemyIsAwake && gameState == GameState.GameOver && !inIdle)
        {
            TryToPutInIdle();
        }
    }

    protected override void LateTick()
    {
        if (enemyIsAwake && NinjaController.existing is null)
        {
            enemyIsActive = false;
            enemyIsAwake = false;
            CancelWaits();
        }
    }

    private void Wake()
    {
        enemyIsAwake = true;
        SceneObject.Tag = AwakeTag;
        OnEnemyAwake();
    }

    private void Sleep()
    {
        SceneObject.Tag = AsleepTag;
        if (currentState is { } state)
        {
            state.Leave();
            currentState = null;
            stateFinished = true;
        }
        isLookingRight = false;
        enemyIsActive = false;
        enemyIsAwake = false;
        changingDirection = false;
        CancelWaits();
    }

    /// <summary>Ends the waits of the life cycle; a timed shield still runs out.</summary>
    private void CancelWaits()
    {
        _wake.Stop();
        _sleep.Stop();
        _turn.Stop();
        changingDirection = false;
    }

    // A turn applies the direction seen when it was decided, once the delay is over.
    private void UpdateLookDirection()
    {
        if (changingDirection)
        {
            if (_turn.Elapsed())
            {
                rotation.Y = _turnDirectionX > 0f ? 0f : 180f;
                isLookingRight = _turnDirectionX > 0f;
                changingDirection = false;
            }
            return;
        }
        if (targetToLook == null)
        {
            return;
        }
        changingDirection = true;
        _turnDirectionX = targetToLook!.Position.X - Transform.Position.X;
        _turn.Start(changeLookDirectionDelay);
    }

    // Only a changed rotation is written: writing the transform moves the physics body.
    private void ApplyRotation()
    {
        if (rotation == _appliedRotation)
        {
            return;
        }
        _appliedRotation = rotation;
        Transform.Rotation = Rotations.Euler(rotation);
    }
}
