using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;

namespace Kurokage.Engine.Tests.Content;

public class InstantiateTests
{
    private readonly ITestOutputHelper _output;

    public InstantiateTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Creation_hooks_run_inside_the_call_parents_first_after_every_field_is_bound()
    {
        using var world = ContentTestWorld.Create();
        HookProbe.Journal.Clear();

        var root = SceneObject.Instantiate(world.Content.LoadTemplate("Probes/Hooks"), Vector3.Zero)!;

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
        Assert.Equal(3, HookProbe.Journal.Count);
    }

    [Fact]
    public void A_ten_object_template_instantiates_in_well_under_fifty_microseconds()
    {
        using var world = ContentTestWorld.Create();
        var template = world.Content.LoadTemplate("Probes/Ten")!;
        Assert.Equal(10, CountObjects(SceneObject.Instantiate(template, Vector3.Zero)!));

        // Best of several rounds of a frame's worth each: the first rounds run before the JIT has optimised the code.
        // Physics bodies are left out: their cost is the physics world's (about 1.5 µs per collider once warm).
        const int perRound = 500;
        var best = double.MaxValue;
        var total = Stopwatch.StartNew();
        for (var round = 0; round < 30 && (round < 8 || total.ElapsedMilliseconds < 2000); round++)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < perRound; i++)
            {
                SceneObject.Destroy(SceneObject.Instantiate(template, new Vector3(i * 10, 0, 0)));
            }
            best = Math.Min(best, clock.Elapsed.TotalMicroseconds / perRound);
            world.Step();
        }

        _output.WriteLine($"10-object template: {best:F1} µs per instantiate (best round of {perRound})");
        Assert.True(best < 50, $"{best:F1} µs per instantiate");
    }

    private static int CountObjects(SceneObject root)
    {
        var count = 1;
        foreach (var child in root.Transform.Children)
        {
            count += CountObjects(child.SceneObject);
        }
        return count;
    }
}
