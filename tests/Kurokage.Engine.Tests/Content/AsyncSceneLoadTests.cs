/*
 * Checks that loading a scene over several frames ends in the same scene as a direct load, and
 * that an abandoned load leaves nothing behind. A second world that loads the scene directly
 * serves as the reference. The asynchronous load only advances while its world is stepped, so the
 * tests step until IsDone, with a limit of 10 frames so that a stuck load fails instead of
 * hanging.
 */
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Content;

public class AsyncSceneLoadTests
{
    [Fact]
    public void An_asynchronous_load_builds_ahead_unseen_and_swaps_in_the_same_scene_a_direct_load_builds()
    {
        using var direct = ContentTestWorld.Create();
        direct.Scenes.LoadScene("TestLevel");
        using var world = ContentTestWorld.Create();
        var load = world.Scenes.LoadSceneAsync("TestLevel");

        var frames = 0;
        var renderers = new List<Renderer>();
        while (!load.IsDone && frames < 10)
        {
            world.Step();
            frames++;
            if (!load.IsDone)
            {
                // Read and made ahead, but nothing of it is loaded, found or active yet.
                SceneObject.FindObjectsOfType(renderers);
                Assert.Equal(("Empty", 0), (world.Scenes.ActiveScene.Name, renderers.Count));
            }
        }

        Assert.True(load.IsDone);
        // At least two frames, so the check inside the loop has run at least once on an unfinished
        // load.
        Assert.InRange(frames, 2, 10);
        Assert.Equal("TestLevel", world.Scenes.ActiveScene.Name);
        Assert.Equal(Names(direct), Names(world));
        Assert.All(world.Scenes.ActiveScene.Roots, root => Assert.Equal(Active(direct, root.Name), root.ActiveSelf));
    }

    [Fact]
    public void A_load_replaced_before_its_swap_leaves_nothing_of_what_it_built_ahead()
    {
        using var world = ContentTestWorld.Create();
        var abandoned = world.Scenes.LoadSceneAsync("TestLevel");
        world.StepFrames(3);
        // Copies the roots while the load is still building, so that they can be examined after it
        // has been replaced.
        var builtAhead = new List<SceneObject>(abandoned.Building!.Roots);

        var replacement = world.Scenes.LoadSceneAsync("TestLevel");
        for (var i = 0; i < 10 && !replacement.IsDone; i++)
        {
            world.Step();
        }

        Assert.True(replacement.IsDone);
        // Assert.All passes on an empty list, so this makes sure there was something to destroy.
        Assert.NotEmpty(builtAhead);
        Assert.All(builtAhead, made => Assert.True(made.IsDestroyed, made.Name));
        using var direct = ContentTestWorld.Create();
        direct.Scenes.LoadScene("TestLevel");
        // Equal lists also rule out roots of the abandoned load turning up twice.
        Assert.Equal(Names(direct), Names(world));
    }

    private static List<string> Names(World world)
    {
        var names = new List<string>();
        foreach (var root in world.Scenes.ActiveScene.Roots)
        {
            names.Add(root.Name);
        }
        return names;
    }

    /// <summary>
    /// Looks at the first root with the name and gives false if there is none. The caller has
    /// already compared the names of both worlds, so a missing root fails there first.
    /// </summary>
    private static bool Active(World world, string name)
    {
        foreach (var root in world.Scenes.ActiveScene.Roots)
        {
            if (root.Name == name)
            {
                return root.ActiveSelf;
            }
        }
        return false;
    }
}
