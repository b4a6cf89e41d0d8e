namespace Kurokage.Game.AI.States;

/// <summary>What a ground state tells its enemy when its sensors find an edge ahead or a wall in the way.</summary>
public interface EnemyChasePlayerOnGround
{
    void OnIsGoingToFall();

    void OnWayIsBlocked();
}
