using System.Collections;
using System.Numerics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.PowerUps;

namespace Kurokage.Game.Player;

/// <summary>The dash at a locked target: fly at it, strike on arrival, bounce up with the air jump restored.</summary>
public sealed partial class NinjaController
{
    // Runs before the controls are read, so it acts on the fire press of the previous frame.
    private void HandleDashAttack()
    {
        if (playerIsFinishingDashingAttack)
        {
            return;
        }
        var dash = dashChecker!;
        if (dash.canDoADash && !playerIsAttacking && !playerIsDoingDashingAttack && fireButtonPressed)
        {
            playerCanMove = canAttack = playerCanLook = playerCanJump = playerCanClimbOnWall = false;
            playerIsDoingDashingAttack = true;
            _rigidBody2D.BodyType = BodyType.Kinematic;
            StartRoutine(OnExitDash());
        }
        if (playerIsDoingDashingAttack && dash.canDoADash)
        {
            var direction = dash.GetDirection();
            Play(direction.Y > 0f ? AnimationId.DashAttackUp : AnimationId.DashAttackDown);
            // The sensor may have lost the target since the checker's tick: then the arrival test below ends the dash.
            if (direction != Vector2.Zero)
            {
                Velocity = Vector2.Normalize(direction) * dashSpeed;
            }
        }
        if (playerIsDoingDashingAttack && (!dash.canDoADash || dash.GetDistance() < DashArrivalDistance || playerIsOnGround))
        {
            StartRoutine(FinishDashAttack());
        }
    }

    private IEnumerator FinishDashAttack()
    {
        dashChecker!.DesactivateCurrentObject();
        PlaySfx(attackSfx);
        if (powerUpOwnerController?.CurretPowerUpIs(PowerUpId.TripleSwordPowerUp) == true)
        {
            powerUpOwnerController.Attack();
        }
        swordController?.Attack(DashStrikeDelay, DashStrikeWindow);
        playerIsFinishingDashingAttack = true;
        Play(AnimationId.AttackJump);
        _rigidBody2D.BodyType = BodyType.Dynamic;
        Velocity = Vector2.Zero;
        _rigidBody2D.gravityScale = 0f;
        yield return Wait.Seconds(DashHangTime);
        _rigidBody2D.gravityScale = 1f;
        Velocity = Vector2.Zero;
        Play(AnimationId.DoubleJump);
        AddImpulse(new Vector2(0f, jumpForce));
        yield return Wait.Seconds(DashBounceTime);
        EndDash();
    }

    private void EndDash()
    {
        GiveAbilitiesBack();
        playerIsDoingDashingAttack = playerIsFinishingDashingAttack = false;
    }

    private IEnumerator OnExitDash()
    {
        yield return Wait.Seconds(DashTimeout);
        if (!playerIsDoingDashingAttack || playerIsFinishingDashingAttack)
        {
            yield break;
        }
        EndDash();
        _rigidBody2D.BodyType = BodyType.Dynamic;
        _rigidBody2D.gravityScale = 1f;
    }
}
