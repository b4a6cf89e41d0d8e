using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

/// <summary>
/// The ninja's steady frames in the first level: standing and running allocate nothing. What a frame costs is
/// measured by <c>./play --bench</c>, against its budget.
/// </summary>
public class PerformanceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_steady_frame_of_the_ninja_in_the_first_level_allocates_nothing(int horizontal)
    {
        using var game = GameWorld.InScene(null, "Level1_1");
        game.Seconds(1f);
        game.Pad.Horizontal = horizontal;
        game.Step(10);
        var ninja = NinjaController.instance!;
        Assert.True(ninja.playerIsOnGround);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(25);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(ninja.playerIsOnGround && !ninja.blockChecker!.isTouching, "still on open flat ground");
        Assert.Equal(0, allocated);
    }
}
