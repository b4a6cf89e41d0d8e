namespace Kurokage.Game.AI.Enemies.RoboSoldier;

/// <summary>A sentry gunner: it turns to the ninja, takes aim (its alert light) and fires.</summary>
public sealed class RoboSoldierController : SequentialEnemy
{
    public bool canLookAtPlayer = true;

    public override void OnEnemyAwake()
    {
        if (canLookAtPlayer)
        {
            SetLookAtPlayer();
        }
        base.OnEnemyAwake();
    }
}
