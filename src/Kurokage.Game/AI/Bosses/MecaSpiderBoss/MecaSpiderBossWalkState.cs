using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.Bosses.MecaSpiderBoss;

/// <summary>
/// Walks to a distance from the ninja drawn afresh each time (between <see cref="minOffset"/> and
/// <see cref="maxOffset"/>), facing it; a wall ahead or behind ends the walk.
/// </summary>
public sealed class MecaSpiderBossWalkState : EnemyState
{
    private const float Arrived = 0.4f;

    public LayerChecker? frontBlockChecker;
    public LayerChecker? backBlockChecker;
    public Vector2 minOffset;
    public Vector2 maxOffset;
    public Vector2 offset;
    public Vector2 target;
    public float speed = 4f;
    public Vector2 direction;

    public override bool StateCanBeExecuted() => GetDistance() >= Arrived;

    public override void OnEnterState()
    {
        var random = World.Current.Random;
        offset = new Vector2(random.Range(minOffset.X, maxOffset.X), random.Range(minOffset.Y, maxOffset.Y));
        if (PlayerTransform is not { } player)
        {
            return;
        }
        var side = Mathx.Sign(Transform.Right.X);
        enemyBehaviour?.SetRotationY(player.Position.X > Transform.Position.X ? 0f : 180f);
        target = new Vector2(player.Position.X + (offset.X * side), 0f);
        direction = target - Transform.Position2D;
    }

    public override void OnUpdateState()
    {
        direction = target - Transform.Position2D;
        if (Body is { } body)
        {
            var along = direction.X == 0f ? 0f : MathF.Sign(direction.X);
            body.Velocity = new Vector2(speed * along, 0f);
        }
        var blocked = (frontBlockChecker != null && frontBlockChecker!.isTouching) || (backBlockChecker != null && backBlockChecker!.isTouching);
        if (GetDistance() < Arrived || blocked)
        {
            Finish();
        }
    }

    public override void OnExitState()
    {
        if (Body is { } body)
        {
            body.Velocity = Vector2.Zero;
        }
    }

    /// <summary>How far the spider stands from its aim, the ninja's x less the offset on the side it faces.</summary>
    public float GetDistance()
    {
        if (PlayerTransform is not { } player)
        {
            return 0f;
        }
        var side = Mathx.Sign(Transform.Right.X);
        target = new Vector2(player.Position.X - (offset.X * side), 0f);
        return MathF.Abs(player.Position.X - (offset.X * side) - Transform.Position.X);
    }
}
