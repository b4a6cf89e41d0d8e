using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Flow;
using Kurokage.Game.Settings;

namespace Kurokage.Game.Player;

/// <summary>The sword attack, damage with knock-back and the recovery window, and death.</summary>
public sealed partial class NinjaController
{
    public void TakeDamage(int damagePoints)
    {
        if (isGod || godMode || PlayerSettings.Current.Invincible || playerIsDead || GameManager.instance?.InGameState() != true
            || playerIsDoingDashingAttack || playerIsFinishingDashingAttack || playerIsRecovering)
        {
            return;
        }
        PlaySfx(dieEffect);
        health = Math.Clamp(health - damagePoints, 0, MaxHealth);
        if (health <= 0)
        {
            Die();
            return;
        }
        StartRoutine(StartPlayerRecover());
        // Knocked backwards from the way it faces, and up.
        AddImpulse(new Vector2(-Transform.Right.X * damageForce.X, damageForce.Y));
    }

    /// <summary>Dies at once; god mode does not protect from this.</summary>
    public void Die()
    {
        if (playerIsDead)
        {
            return;
        }
        Transform.SetParent(null);
        SceneObject.SurviveSceneLoads(SceneObject);
        playerIsDead = true;
        PlaySfx(dieEffect);
        damagePrefab?.SetActive(true);
        GameManager.instance?.GameOver();
        SceneObject.Destroy(SceneObject);
    }

    private void HandleAttack()
    {
        if (!fireButtonPressed || playerIsAttacking || playerIsOnWall || playerIsGrabOnWall || dashChecker!.CanDoADash())
        {
            return;
        }
        if (Velocity.X != 0f)
        {
            // Shots fired on the run keep up with the ninja; standing still leaves the last value with the power-up.
            powerUpOwnerController?.SetExternForce(new Vector2(axisDirection.X * speed, 0f));
        }
        StartAttack();
    }

    private void StartAttack()
    {
        Play(playerIsOnGround ? AnimationId.Attack : AnimationId.AttackJump);
        playerIsAttacking = true;
        if (playerIsOnGround)
        {
            // No longer driven: friction stops it.
            playerCanMove = false;
        }
        powerUpOwnerController?.Attack();
        swordController?.Attack(SwordDelay, SwordWindow);
        PlaySfx(attackSfx);
        _attackRecovery.Start(AttackRecovery);
    }

    /// <summary>
    /// The attack's recovery ends after every tick of the frame, where a routine would end it, without the routine's
    /// allocation on every attack.
    /// </summary>
    protected override void LateTick()
    {
        if (_attackRecovery.Elapsed())
        {
            playerIsAttacking = false;
            playerCanMove = true;
        }
    }

    // Switched off, the ninja's routines stop; so does the recovery they would have ended.
    protected override void OnDeactivated() => _attackRecovery.Stop();

    private IEnumerator StartPlayerRecover()
    {
        playerCanLook = playerCanMove = false;
        _rigidBody2D.BodyType = BodyType.Dynamic;
        playerIsControlable = false;
        Velocity = Vector2.Zero;
        Play(AnimationId.Hurt);
        yield return Wait.Seconds(HurtDuration);
        SetControlable();
        playerCanLook = playerCanMove = true;
        Velocity = Vector2.Zero;
        playerIsRecovering = true;
        damageFeedbackEffect?.PlayBlinkDamageEffect();
        yield return Wait.Seconds(ImmunityDuration);
        damageFeedbackEffect?.StopBlinkDamageEffect();
        playerIsRecovering = false;
    }
}
