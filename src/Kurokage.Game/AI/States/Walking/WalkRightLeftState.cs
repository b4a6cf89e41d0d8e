using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Walking;

/// <summary>Walks the way it faces and turns back at a wall or an edge, for ever.</summary>
public class WalkRightLeftState : EnemyState
{
    public LayerChecker? blockChecker;
    public LayerChecker? fallChecker;
    public float moveSpeed = 2f;

    public override void OnEnterState()
    {
    }

    public override void OnUpdateState()
    {
        var step = Transform.Right * (moveSpeed * DeltaTime);
        Transform.Translate(step);
        if ((blockChecker != null && blockChecker!.isTouching) || (fallChecker != null && !fallChecker!.isTouching))
        {
            TurnAround();
        }
    }

    public override void OnExitState()
    {
    }
}
