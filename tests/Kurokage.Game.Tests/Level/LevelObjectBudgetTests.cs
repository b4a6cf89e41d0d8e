using System.Numerics;
using Kurokage.Game.Level;
using Kurokage.Game.Level.Movers;
using Kurokage.Game.Level.Traps;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Level;

/// <summary>The level objects run for as long as a level does: their cycles must not allocate.</summary>
public class LevelObjectBudgetTests
{
    [Fact]
    public void Movers_stepping_stones_spikes_and_traps_cycle_without_allocating()
    {
        using var game = GameWorld.Create();
        var lift = game.Spawn("Level/Platforms/MovingPlatform", 0f, 0f).GetComponent<FollowWayPoints>()!;
        lift.wayPointsManager = MoverTests.Path(true, new Vector2(0, 0), new Vector2(0, 3), new Vector2(4, 3));
        lift.Activate();
        game.Spawn("Level/Platforms/BobbingPlatform", 10f, 0f);
        game.Spawn("Level/Platforms/IntermittentPlatforms", 20f, 0f);
        game.Spawn("Level/Traps/Spikes", 30f, 0f).GetComponent<Spikes>()!.OnVisible();
        var saw = game.Spawn("Level/Traps/Saw", 40f, 0f).GetComponent<MoveTrap>()!;
        game.Spawn("Level/Traps/Crusher", 50f, 0f);
        // The saw sweeps back and forth through the crusher. The longest cycle is the stepping stones' (5.6 s): by
        // 12 s everything has been through its first round, when the engine's pair tables have grown to size.
        void Sweep(float seconds)
        {
            for (var i = 0; i < seconds / 2f; i++)
            {
                saw.StartMove(i % 2 == 0 ? MoveTrapDirection.Right : MoveTrapDirection.Left, 6f);
                game.Seconds(2f);
            }
        }
        Sweep(12f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Sweep(20f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
