/*
 * Checks when creation hooks run for objects made from a template. The "Probes/Hooks" template
 * carries HookProbe components, which record in a per-thread journal their own label and their
 * partner's at creation.
 */
using System.Numerics;

namespace Kurokage.Engine.Tests.Content;

public class InstantiateTests
{
    [Fact]
    public void Creation_hooks_run_inside_the_call_parents_first_after_every_field_is_bound()
    {
        using var world = ContentTestWorld.Create();
        // The journal is static per thread and may hold entries from an earlier test on it.
        HookProbe.Journal.Clear();

        var root = SceneObject.Instantiate(world.Content.LoadTemplate("Probes/Hooks"), Vector3.Zero)!;

        // The parent already sees its child's label, so the fields of later objects are bound
        // before the first hook runs. Sleeper is absent until it is activated.
        Assert.Equal(["parent created, partner child", "child created, partner grandchild", "grandchild created, partner none"], HookProbe.Journal);
        root.Transform.Find("Sleeper")!.SceneObject.SetActive(true);
        Assert.Equal("sleeper created, partner none", HookProbe.Journal[^1]);
    }

    [Fact]
    public void Under_an_inactive_parent_nothing_is_created_until_the_parent_activates()
    {
        using var world = ContentTestWorld.Create();
        HookProbe.Journal.Clear();
        var parent = new SceneObject("Closed");
        parent.SetActive(false);

        SceneObject.Instantiate(world.Content.LoadTemplate("Probes/Hooks"), Vector3.Zero, Quaternion.Identity, parent.Transform);
        Assert.Empty(HookProbe.Journal);

        parent.SetActive(true);
        // Three and not four, because Sleeper is inactive itself and stays so.
        Assert.Equal(3, HookProbe.Journal.Count);
    }
}
