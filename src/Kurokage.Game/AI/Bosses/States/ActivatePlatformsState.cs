using Kurokage.Engine;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Level.Movers;

namespace Kurokage.Game.AI.Bosses.States;

/// <summary>Sets two of the arena's platforms moving (picked at random, maybe the same one twice); it finishes after its exit time.</summary>
public class ActivatePlatformsState : EnemyState
{
    public List<FollowWayPoints> platforms = [];

    public override void OnEnterState()
    {
        if (platforms.Count > 0)
        {
            var random = World.Current.Random;
            platforms[random.Range(0, platforms.Count)]?.Activate();
            platforms[random.Range(0, platforms.Count)]?.Activate();
        }
        if (stateExitTime <= 0f)
        {
            Finish();
        }
    }

    public override void OnExitState()
    {
    }
}
