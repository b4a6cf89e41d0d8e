using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Jumping;

/// <summary>
/// Hops back and forth for ever: on the ground it turns at a wall or an edge, hops, and rests
/// <see cref="waitDuration"/> after the hop before the next. Without a ground sensor it counts as landed.
/// </summary>
public class EnemyJumpRightLeftState : EnemyState
{
    private const float HopTime = 0.7f;

    public AnimationClip? idleAnimation;
    public AnimationClip? jumpAnimation;
    public float waitDuration = 0.4f;
    public Vector2 jumpForce;
    public LayerChecker? blockChecker;
    public LayerChecker? fallChecker;
    public LayerChecker? groundChecker;
    public bool isJumping;
    public bool startedJumping;
    public bool finishJump;

    private Countdown _hop;
    private Countdown _rest;

    public override void OnEnterState()
    {
        finishJump = isJumping = startedJumping = false;
        _hop.Stop();
        _rest.Stop();
        enemyBehaviour?.PlayAnimation(idleAnimation);
    }

    public override void OnUpdateState()
    {
        if (_hop.Elapsed())
        {
            isJumping = true;
            _rest.Start(waitDuration);
        }
        if (_rest.Elapsed())
        {
            finishJump = true;
        }
        if (!isJumping)
        {
            if ((blockChecker != null && blockChecker!.isTouching) || (!startedJumping && fallChecker != null && !fallChecker!.isTouching))
            {
                TurnAround();
            }
            if (!startedJumping)
            {
                Hop();
            }
            return;
        }
        var onGround = groundChecker == null || groundChecker!.isTouching;
        if (onGround && finishJump)
        {
            enemyBehaviour?.PlayAnimation(idleAnimation);
            isJumping = startedJumping = false;
        }
        else if (onGround)
        {
            enemyBehaviour?.PlayAnimation(idleAnimation);
        }
    }

    public override void OnExitState()
    {
        _hop.Stop();
        _rest.Stop();
        if (Body is { } body)
        {
            body.Velocity = Vector2.Zero;
        }
    }

    // The hop goes the way the enemy is about to face, so a turn at a wall this frame is not a hop into the wall.
    private void Hop()
    {
        startedJumping = true;
        finishJump = false;
        enemyBehaviour?.PlayAnimation(jumpAnimation);
        Body?.AddImpulse(new Vector2(IntendedFacingSign * jumpForce.X, jumpForce.Y));
        _hop.Start(HopTime);
    }
}
