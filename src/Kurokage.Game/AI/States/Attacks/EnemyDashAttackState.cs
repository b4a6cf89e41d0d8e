/*
 * Runs an attack in two phases kept by a pair of flags. OnEnterState fixes the aim point and
 * direction once, so the rush does not home in on a moving player. OnUpdateState moves the enemy
 * until an end condition calls Strike, and from then on only waits for the strike countdown before
 * finishing. A body is made kinematic for the rush, and StopBody gives it back its former type at
 * the strike or when the state is left early.
 */
using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Cameras;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;
using EngineCamera = Kurokage.Engine.Rendering.Camera;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>
/// A straight rush at where the player stood when it began, ending in a strike: close to the player, once past that
/// point (a dodged dash stops there), at a wall ahead, or on leaving the level's bounds.
/// </summary>
public class EnemyDashAttackState : EnemyState
{
    public AnimationClip? dashAnimation;
    public AnimationClip? attackAnimation;
    public float dashSpeed = 12f;
    public float minDistance = 0.4f;
    public CombatMeeleGameObject? meeleWeapon;
    public LayerChecker? enemyVision;

    /// <summary>A wall ahead ends the rush; without one only distance and the aim point do.</summary>
    public LayerChecker? blockChecker;
    public float attackDuration = 0.4f;
    public float delayActivation = 0.1f;
    public float weaponDurationActive = 0.2f;
    public bool mustCheckBoundaries;
    public bool IsFinishingDashingAttack;
    public bool IsDoingDashingAttack;
    public bool isUsingRigidBody;
    public Vector2 direction;
    public float distance;
    public BoundaryData? boundaryData;

    private Vector2 _aimPoint;
    private BodyType _bodyType;
    private Countdown _strike;

    /// <summary>
    /// Refuses a player already within minDistance: with the default 0.4, a distance of exactly 0.4
    /// is refused and 0.5 passes.
    /// </summary>
    public override bool StateCanBeExecuted()
    {
        CalculateDistance();
        return (enemyVision == null || enemyVision!.isTouching) && distance > minDistance;
    }

    public override void OnEnterState()
    {
        IsFinishingDashingAttack = IsDoingDashingAttack = false;
        _strike.Stop();
        OnEnteredState();
        isUsingRigidBody = Body is not null;
        var position = Transform.Position2D;
        // A start outside the bounds aims at the main camera instead of the player; with no player
        // to aim at, the enemy's own position is used.
        _aimPoint = OutOfBounds() && EngineCamera.Main is { } camera
            ? camera.Transform.Position2D
            : PlayerTransform?.Position2D ?? position;
        var toAim = _aimPoint - position;
        // Normalizing a zero vector would give NaN. A zero direction makes the dot product in
        // OnUpdateState 0, so the strike comes on the first update.
        direction = toAim == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toAim);
        enemyBehaviour?.SetLookAtPlayer();
    }

    public override void OnUpdateState()
    {
        if (IsFinishingDashingAttack)
        {
            if (_strike.Elapsed())
            {
                // Strike has already restored the body, so once these flags are down the StopBody
                // call on exit does nothing.
                IsDoingDashingAttack = IsFinishingDashingAttack = false;
                Finish();
            }
            return;
        }
        if (!IsDoingDashingAttack)
        {
            IsDoingDashingAttack = true;
            if (Body is { } dashing)
            {
                // Saved on the first tick of the rush only; saving it again later would record
                // Kinematic as the type to restore.
                _bodyType = dashing.BodyType;
                dashing.BodyType = BodyType.Kinematic;
            }
        }
        enemyBehaviour?.PlayAnimation(dashAnimation);
        CalculateDistance();
        if (Body is { } body)
        {
            body.Velocity = direction * dashSpeed;
        }
        else
        {
            var step = direction * (dashSpeed * DeltaTime);
            Transform.Translate(step.X, step.Y);
        }
        // Zero or negative once the aim point is level or behind. Rushing right at an aim of x =
        // 5, standing at 5.2 gives -0.2 * 1 = -0.2, so the rush ends.
        var passedAim = Vector2.Dot(_aimPoint - Transform.Position2D, direction) <= 0f;
        var blocked = blockChecker != null && blockChecker!.isTouching;
        if (distance < minDistance || passedAim || blocked || OutOfBounds())
        {
            Strike();
        }
    }

    public override void OnExitState()
    {
        _strike.Stop();
        // Must come before the flags are cleared, because StopBody returns early unless
        // IsDoingDashingAttack is set.
        StopBody();
        IsDoingDashingAttack = IsFinishingDashingAttack = false;
        if (enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = null;
        }
        OnExitStateExecuted();
    }

    protected virtual void OnEnteredState()
    {
    }

    protected virtual void OnExitStateExecuted()
    {
    }

    private void Strike()
    {
        meeleWeapon?.Attack(delayActivation, weaponDurationActive);
        IsFinishingDashingAttack = true;
        enemyBehaviour?.PlayAnimation(attackAnimation);
        StopBody();
        _strike.Start(attackDuration);
    }

    private void StopBody()
    {
        if (Body is not { } body || !IsDoingDashingAttack)
        {
            return;
        }
        body.BodyType = _bodyType;
        body.Velocity = Vector2.Zero;
    }

    private bool OutOfBounds() => mustCheckBoundaries && boundaryData is { } bounds && bounds.OutOfBoundaries(Transform.Position);

    /// <summary>
    /// Having no player counts as distance 0, which with a positive minDistance refuses the state,
    /// or ends a rush already under way.
    /// </summary>
    private void CalculateDistance() =>
        distance = PlayerTransform is { } player ? Vector2.Distance(player.Position2D, Transform.Position2D) : 0f;
}
