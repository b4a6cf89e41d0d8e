using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Player;

/// <summary>Where the ninja arrives when a level loads, and which ninja lives on.</summary>
public class LevelEntryTests
{
    [Fact]
    public void The_ninja_arrives_at_the_spawn_point_of_the_portal_that_leads_back_where_it_came_from()
    {
        using var game = GameWorld.InScene(Levels(), nameof(SceneId.Level1_1));
        var ninja = game.SpawnNinja(2f, 1f);
        game.Step();

        ninja.OnStartLoadNewLevel();
        Assert.Equal(new Vector3(-10f, 0f, 0f), ninja.Transform.Position);
        Assert.Equal(SceneId.Level1_1, ninja.sceneFrom);
        Assert.True(ninja.isGod);

        game.World.Scenes.LoadScene(nameof(SceneId.Level1_2));
        ninja.OnPreLoadNewLevel();

        Assert.False(ninja.isGod);
        Assert.Equal(new Vector3(5f, 2f, 0f), ninja.Transform.Position);
    }

    [Fact]
    public void The_first_level_without_a_portal_back_places_the_ninja_at_its_start()
    {
        using var game = GameWorld.InScene(Levels(), nameof(SceneId.Level1_2));
        var ninja = game.SpawnNinja(5f, 2f);
        game.Step();

        ninja.OnStartLoadNewLevel();
        game.World.Scenes.LoadScene(nameof(SceneId.Level1_1));
        ninja.OnPreLoadNewLevel();

        Assert.Equal(new Vector3(-13.97f, 0f, 0f), ninja.Transform.Position);
    }

    [Fact]
    public void Another_level_without_a_portal_back_leaves_the_ninja_parked()
    {
        using var game = GameWorld.InScene(Levels(), nameof(SceneId.Level1_1));
        var ninja = game.SpawnNinja(2f, 1f);
        game.Step();

        ninja.OnStartLoadNewLevel();
        game.World.Scenes.LoadScene(nameof(SceneId.Level2_1));
        ninja.OnPreLoadNewLevel();

        Assert.Equal(new Vector3(-10f, 0f, 0f), ninja.Transform.Position);
    }

    [Fact]
    public void Reloading_the_same_level_enters_at_its_return_portal_instead_of_staying_parked()
    {
        using var game = GameWorld.InScene(Levels(), nameof(SceneId.Level1_2));
        var ninja = game.SpawnNinja(30f, 2f);
        game.Step();

        ninja.OnStartLoadNewLevel();
        game.World.Scenes.LoadScene(nameof(SceneId.Level1_2));
        ninja.OnPreLoadNewLevel();

        Assert.Equal(new Vector3(5f, 2f, 0f), ninja.Transform.Position);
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
