/*
 * Drives a leap from take-off to strike with three countdowns. Jump pushes the body once and
 * starts two of them, which keep the first moments from being read as a landing or as the top of
 * the leap. OnUpdateState then watches for either ending, calls FinishJump, and waits for the
 * strike countdown before finishing. The gravity scale read on entry is written back both at the
 * strike and on exit.
 */
using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>
/// A leap at the player ending in a strike: on landing after the rise, or at the top of the leap with
/// <see cref="attackAtHighestPoint"/>. It leaps towards the player whichever way it faced.
/// </summary>
public class EnemyJumpAttackState : EnemyState
{
    /// <summary>
    /// Ground contact counts as a landing only after this many seconds, since the checker may still
    /// touch the ground at take-off.
    /// </summary>
    private const float RiseTime = 0.6f;
    /// <summary>
    /// Shorter guard for the top of the leap: a vertical velocity of 0 before the push takes effect
    /// would otherwise pass for the peak.
    /// </summary>
    private const float TakeOffTime = 0.1f;

    public AnimationClip? jumpAnimation;
    public AnimationClip? attackAnimation;
    public Vector2 jumpForce;
    public CombatMeeleGameObject? meeleWeapon;
    public LayerChecker? groundChecker;
    public LayerChecker? enemyVision;
    public float maxDistanceToJump = 12f;
    public float attackDuration = 0.4f;
    public float delayActivation = 0.1f;
    public float weaponDurationActive = 0.2f;
    public bool IsFinishingDashingAttack;
    public bool IsDoingDashingAttack;
    public bool isUsingRigidBody;
    public bool attackAtHighestPoint;
    public float distance;
    public bool isJumping;
    public bool isFinishingJumping;

    private Countdown _rise;
    private Countdown _takeOff;
    private Countdown _strike;
    private float _gravityScale = 1f;

    /// <summary>
    /// Having no player gives distance 0, which passes the range test; Jump then leaps the way the
    /// enemy faces.
    /// </summary>
    public override bool StateCanBeExecuted()
    {
        CalculateDistance();
        return (enemyVision == null || enemyVision!.isTouching) && distance < maxDistanceToJump;
    }

    public override void OnEnterState()
    {
        isJumping = isFinishingJumping = IsFinishingDashingAttack = IsDoingDashingAttack = false;
        _strike.Stop();
        OnEnteredState();
        isUsingRigidBody = Body is not null;
        // Read after the OnEnteredState hook, so a gravity scale that a subclass sets there
        // becomes the one StopBody restores.
        _gravityScale = Body?.gravityScale ?? 1f;
        enemyBehaviour?.SetLookAtPlayer();
        Jump();
    }

    /// <summary>
    /// Finishes only through a groundChecker, or through attackAtHighestPoint with a body; with
    /// neither, nothing here ends the leap.
    /// </summary>
    public override void OnUpdateState()
    {
        if (isFinishingJumping)
        {
            if (_strike.Elapsed())
            {
                IsFinishingDashingAttack = IsDoingDashingAttack = isFinishingJumping = false;
                Finish();
            }
            return;
        }
        if (_rise.Elapsed())
        {
            isJumping = true;
        }
        // The result is ignored on purpose: the countdown is polled so that IsRunning, read next,
        // is up to date.
        _takeOff.Elapsed();
        var airborne = !_takeOff.IsRunning;
        var atTop = attackAtHighestPoint && airborne && Body is { } body && body.Velocity.Y <= 0f;
        var landed = isJumping && groundChecker != null && groundChecker!.isTouching;
        if (atTop || landed)
        {
            FinishJump();
        }
    }

    public override void OnExitState()
    {
        _rise.Stop();
        _takeOff.Stop();
        _strike.Stop();
        StopBody();
        if (enemyBehaviour is { } behaviour)
        {
            // Stops the turning towards the player that SetLookAtPlayer began on entry.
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

    private void Jump()
    {
        IsDoingDashingAttack = true;
        enemyBehaviour?.PlayAnimation(jumpAnimation);
        var side = PlayerTransform is { } player ? Mathx.Sign(player.Position.X - Transform.Position.X) : FacingSign;
        enemyBehaviour?.SetRotationY(side > 0f ? 0f : 180f);
        // The sideways force is mirrored by side: a jumpForce of (3, 8) towards a player on the
        // left, side -1, pushes with (-3, 8).
        Body?.AddImpulse(new Vector2(jumpForce.X * side, jumpForce.Y));
        _rise.Start(RiseTime);
        _takeOff.Start(TakeOffTime);
    }

    private void FinishJump()
    {
        isFinishingJumping = true;
        // With the defaults the blade opens at 0.1 s and closes at 0.3 s, inside the 0.4 s that
        // attackDuration holds the state.
        meeleWeapon?.Attack(delayActivation, weaponDurationActive);
        IsFinishingDashingAttack = true;
        enemyBehaviour?.PlayAnimation(attackAnimation);
        StopBody();
        _strike.Start(attackDuration);
    }

    private void StopBody()
    {
        if (Body is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.gravityScale = _gravityScale;
        }
    }

    private void CalculateDistance() =>
        distance = PlayerTransform is { } player ? Vector2.Distance(player.Position2D, Transform.Position2D) : 0f;
}
