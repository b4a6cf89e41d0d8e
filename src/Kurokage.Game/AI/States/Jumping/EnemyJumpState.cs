/*
 * Runs one leap as two countdowns polled in OnUpdateState: the end of the take-off delay gives the
 * impulse and starts the rise, and the end of the rise opens the landing test. OnEnterState arms
 * the chain and OnExitState stops it. A body added for the leap is held in _addedBody until
 * landing or exit removes it.
 */
using System.Numerics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Jumping;

/// <summary>One leap the way the enemy faces, finished when it lands after the rise; an enemy without a body gets one for the leap.</summary>
public class EnemyJumpState : EnemyState
{
    private const float TakeOffDelay = 0.1f;
    private const float RiseTime = 0.6f;

    public Vector2 jumpForce;
    public bool isJumping;
    public LayerChecker? groundChecker;
    public bool hadRigidBody2D;

    private Countdown _takeOff;
    private Countdown _rise;
    private Rigidbody? _addedBody;

    public override void OnEnterState()
    {
        if (enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = null;
        }
        hadRigidBody2D = Body is not null;
        if (!hadRigidBody2D)
        {
            _addedBody = SceneObject.AddComponent<Rigidbody>();
            SetRigidBody2D(_addedBody);
        }
        isJumping = false;
        _takeOff.Start(TakeOffDelay);
    }

    public override void OnUpdateState()
    {
        if (_takeOff.Elapsed())
        {
            Body?.AddImpulse(new Vector2(jumpForce.X * FacingSign, jumpForce.Y));
            _rise.Start(RiseTime);
        }
        if (_rise.Elapsed())
        {
            isJumping = true;
        }
        // isJumping turns true only when the rise is over, about 0.1 + 0.6 = 0.7 seconds in, so a
        // ground sensor still touching at take-off does not end the leap.
        if (isJumping && (groundChecker == null || groundChecker!.isTouching))
        {
            RemoveAddedBody();
            Finish();
        }
    }

    public override void OnExitState()
    {
        isJumping = false;
        _takeOff.Stop();
        _rise.Stop();
        RemoveAddedBody();
    }

    private void RemoveAddedBody()
    {
        // Null for an enemy with its own body, which is so left alone, and after an earlier
        // removal.
        if (_addedBody is null)
        {
            return;
        }
        Engine.SceneObject.Destroy(_addedBody);
        _addedBody = null;
        SetRigidBody2D(null);
    }
}
