using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Player;

/// <summary>Where the ninja arrives when a level loads, and which ninja lives on.</summary>
public class LevelEntryTests
{
    /// <summary>
    /// From one level to another: parked off the map while the next loads, then at the spawn point of the portal that
    /// leads back where it came from; the first level without one has its own start, any other leaves it parked.
    /// </summary>
    [Theory]
    [InlineData(nameof(SceneId.Level1_1), 2f, 1f, nameof(SceneId.Level1_2), 5f, 2f)] // at the portal back, its spawn's depth dropped
    [InlineData(nameof(SceneId.Level1_2), 5f, 2f, nameof(SceneId.Level1_1), -13.97f, 0f)] // the first level's start
    [InlineData(nameof(SceneId.Level1_1), 2f, 1f, nameof(SceneId.Level2_1), -10f, 0f)] // no portal back: still parked
    [InlineData(nameof(SceneId.Level1_2), 30f, 2f, nameof(SceneId.Level1_2), 5f, 2f)] // the same level again: its portal back
    public void The_ninja_enters_a_level_where_the_way_back_leads(string from, float x, float y, string to, float arrivalX, float arrivalY)
    {
        using var game = GameWorld.InScene(Levels(), from);
        var ninja = game.SpawnNinja(x, y);
        game.Step();

        ninja.OnStartLoadNewLevel();
        Assert.Equal((new Vector3(-10f, 0f, 0f), Enum.Parse<SceneId>(from), true), (ninja.Transform.Position, ninja.sceneFrom, ninja.isGod));

        game.World.Scenes.LoadScene(to);
        ninja.OnPreLoadNewLevel();

        Assert.False(ninja.isGod);
        Assert.Equal(new Vector3(arrivalX, arrivalY, 0f), ninja.Transform.Position);
    }

    [Fact]
    public void The_ninja_of_the_first_level_lives_on_and_the_one_placed_in_the_next_removes_itself()
    {
        using var game = GameWorld.InScene(Levels(withNinja: true), nameof(SceneId.Level1_1));
        var first = NinjaController.instance!;
        game.Step();

        game.World.Scenes.LoadScene(nameof(SceneId.Level1_2));
        game.Step(2);

        Assert.True(first != null);
        Assert.Same(first, NinjaController.instance);
        var ninjas = new List<NinjaController>();
        SceneObject.FindObjectsOfType(ninjas);
        Assert.Single(ninjas);
    }

    /// <summary>Level1_1 whose return portal leads to the main screen, Level1_2 whose return portal leads to Level1_1, and Level2_1 with no portal.</summary>
    private static CodeScenes Levels(bool withNinja = false) => new CodeScenes()
        .Add(nameof(SceneId.Level1_1), () =>
        {
            GameWorld.Block(-30, -1, 30, 0);
            Portal(PortalType.ReturnPortal, new Vector3(1f, 1f, 0f));
            if (withNinja)
            {
                SceneObject.Instantiate(World.Current.Content.LoadTemplate("Player/Ninja"), new Vector3(2f, 1f, 0f));
            }
        })
        .Add(nameof(SceneId.Level1_2), () =>
        {
            GameWorld.Block(-30, -1, 30, 0);
            Portal(PortalType.NextLevelPortal, new Vector3(50f, 2f, 0f));
            Portal(PortalType.ReturnPortal, new Vector3(5f, 2f, 3f));
            if (withNinja)
            {
                SceneObject.Instantiate(World.Current.Content.LoadTemplate("Player/Ninja"), new Vector3(5f, 1f, 0f));
            }
        })
        .Add(nameof(SceneId.Level2_1), () => GameWorld.Block(-30, -1, 30, 0));

    private static void Portal(PortalType type, Vector3 spawn)
    {
        var marker = new SceneObject("Spawn");
        marker.Transform.Position = spawn;
        var portal = new SceneObject("Portal").AddComponent<ScenePortal>();
        portal.portalType = type;
        portal.spawnPosition = marker;
    }
}
