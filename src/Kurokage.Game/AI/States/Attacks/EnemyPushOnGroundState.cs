using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>
/// A charge along the ground at the player after a wind-up: it runs until a wall, an edge or
/// <see cref="maxPushTime"/> stops it, and stands still when it stops.
/// </summary>
public class EnemyPushOnGroundState : EnemyState
{
    public AnimationClip? feedbackAnimation;
    public AnimationClip? pushAnimation;
    public float feedBackDuration;
    public float pushForce;
    public LayerChecker? blockChecker;

    /// <summary>Ground ahead; without one only walls and time end the charge.</summary>
    public LayerChecker? fallChecker;

    /// <summary>Seconds a charge may last when nothing stops it.</summary>
    public float maxPushTime = 4f;
    public bool starrtPush;
    public Vector2 direction;

    private Countdown _windUp;
    private Countdown _limit;
    private bool _stopped;

    public override void OnEnterState()
    {
        starrtPush = _stopped = false;
        _limit.Stop();
        enemyBehaviour?.PlayAnimation(feedbackAnimation);
        _windUp.Start(feedBackDuration);
        if (PlayerTransform is { } player)
        {
            var toPlayer = player.Position2D - Transform.Position2D;
            direction = toPlayer == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(toPlayer);
            enemyBehaviour?.SetRotationY(direction.X > 0f ? 0f : 180f);
        }
    }

    public override void OnUpdateState()
    {
        if (_windUp.Elapsed())
        {
            starrtPush = true;
            enemyBehaviour?.PlayAnimation(pushAnimation);
            _limit.Start(maxPushTime);
        }
        if (!starrtPush || _stopped || Body is not { } body)
        {
            return;
        }
        var blocked = blockChecker != null && blockChecker!.isTouching;
        var edge = fallChecker != null && !fallChecker!.isTouching;
        if (blocked || edge || _limit.Elapsed())
        {
            _stopped = true;
            body.Velocity = new Vector2(0f, body.Velocity.Y);
            Finish();
            return;
        }
        body.Velocity = new Vector2(direction.X * pushForce, body.Velocity.Y);
    }

    public override void OnExitState()
    {
        _windUp.Stop();
        _limit.Stop();
        if (Body is { } body)
        {
            body.Velocity = new Vector2(0f, body.Velocity.Y);
        }
    }
}
