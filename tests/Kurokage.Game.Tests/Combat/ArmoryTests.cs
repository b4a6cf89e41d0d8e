using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Combat.Demo;
using Kurokage.Game.Combat.Projectiles;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>The arsenal's developer scene: every stand hits its dummy, hundreds of shots fly, and nothing piles up.</summary>
public class ArmoryTests
{
    [Fact]
    public void Two_minutes_of_every_stand_firing_hit_every_dummy_and_leave_the_scene_no_bigger_than_after_the_first_ninety_seconds()
    {
        using var game = GameWorld.Create();
        var mark = EngineConsole.LineCount;
        Assert.True(game.World.Scenes.LoadScene("Armory"));
        var flying = new List<ProjectileGameObject>();
        var most = 0;

        // The pools grow to the most shots ever in flight at once, which may take over a minute to reach.
        for (var second = 0; second < 90; second++)
        {
            game.Seconds(1f);
            flying.Clear();
            SceneObject.FindObjectsOfType(flying);
            most = Math.Max(most, flying.Count);
        }
        var afterWarmUp = ObjectCount(game.World);
        game.Seconds(30f);

        Assert.Equal(afterWarmUp, ObjectCount(game.World));
        Assert.True(most >= 200, $"at most {most} projectiles in flight");
        var dummies = new List<DemoTarget>();
        SceneObject.FindObjectsOfType(dummies);
        Assert.Equal(10, dummies.Count);
        Assert.All(dummies, dummy => Assert.True(dummy.hits > 0, $"{dummy.Name} was never hit"));
        Assert.DoesNotContain(EngineConsole.LinesSince(mark), line => line.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>Every object of the loaded scene, children and switched-off ones included.</summary>
    private static int ObjectCount(World world)
    {
        var count = 0;
        foreach (var root in world.Scenes.ActiveScene.Roots)
        {
            count += Count(root.Transform);
        }
        return count;
    }

    private static int Count(Transform transform)
    {
        var count = 1;
        foreach (var child in transform.Children)
        {
            count += Count(child);
        }
        return count;
    }
}
