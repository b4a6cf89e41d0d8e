using System.Numerics;
using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.AI.States.Flying;

/// <summary>
/// A swoop: it dives towards where the player was, levels out at the player's height and climbs away on the far
/// side, finishing <see cref="maxDistance"/> above (or below) that height.
/// </summary>
public class EnemyFlyParabolicLungeState : EnemyState
{
    public Vector2 moveSpeed;
    public Vector2 direction;
    public float distance;
    public float minDistance = 0.3f;
    public float maxDistance = 12f;
    public Vector2 targetPosition;
    public bool goUp;

    public override void OnEnterState()
    {
        goUp = false;
        if (PlayerTransform is not { } player)
        {
            Finish();
            return;
        }
        targetPosition = player.Position2D;
        var toPlayer = targetPosition - Transform.Position2D;
        direction = toPlayer == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toPlayer);
    }

    public override void OnUpdateState()
    {
        distance = MathF.Abs(targetPosition.Y - Transform.Position.Y);
        Transform.Translate(moveSpeed.X * direction.X * DeltaTime, moveSpeed.Y * direction.Y * DeltaTime);
        if (distance < minDistance && !goUp)
        {
            goUp = true;
            direction.Y = -direction.Y;
        }
        if (distance > maxDistance && goUp)
        {
            Finish();
        }
    }

    public override void OnExitState()
    {
    }
}
