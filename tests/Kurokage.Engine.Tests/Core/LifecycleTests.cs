/*
 * Fixes the order and timing of component hooks and of object destruction. A Recorder writes each
 * hook to a journal list, and the tests compare that list after creating, stepping, switching or
 * destroying objects. Creation and activation hooks run at once on an active object, whereas start
 * and tick hooks need a world step, and destruction takes effect only at the end of one. Journals
 * are cleared between phases so that each assertion sees only the hooks of its own phase.
 */
namespace Kurokage.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_documented_order_over_a_frame_and_a_destroy()
    {
        using var world = TestWorld.Create();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        obj.AddComponent(new Recorder { Journal = journal });
        Assert.Equal(["r.create", "r.activated"], journal);

        world.Step();
        Assert.Equal(["r.create", "r.activated", "r.start", "r.physics", "r.tick", "r.late"], journal);

        journal.Clear();
        SceneObject.Destroy(obj);
        // The variable still holds its reference, so this comparison can turn true only through
        // SceneObject's own equality, which treats a destroyed object as null. Assert.Null would
        // test the bare reference instead.
        Assert.False(obj == null);
        world.Step();
        // A destroyed object still gets its full last frame, then is deactivated before it is
        // destroyed. Start is absent because it ran in the first step.
        Assert.Equal(["r.physics", "r.tick", "r.late", "r.deactivated", "r.destroyed"], journal);
        Assert.True(obj == null);
    }

    [Fact]
    public void Inactive_object_creates_its_components_on_first_activation_only()
    {
        using var world = TestWorld.Create();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        // Switching off must come before AddComponent; on an active object the component would be
        // created on the spot.
        obj.SetActive(false);
        obj.AddComponent(new Recorder { Journal = journal });
        world.Step();
        Assert.Empty(journal);

        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        // The second activation adds no further create, and no start appears because the world is
        // not stepped after activation.
        Assert.Equal(["r.create", "r.activated", "r.deactivated", "r.activated"], journal);
    }

    [Fact]
    public void A_component_switched_off_before_its_start_starts_once_when_switched_on_again()
    {
        using var world = TestWorld.Create();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        obj.AddComponent(new Recorder { Journal = journal });
        // The component has been created and activated by now but has not started, since start
        // waits for a step.
        obj.SetActive(false);
        world.Step();
        world.Step();
        Assert.DoesNotContain("r.start", journal);

        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        world.Step();
        world.Step();

        // This counts the entries equal to r.start: several switches and two steps must still give
        // exactly one.
        Assert.Single(journal, "r.start");
    }

    [Fact]
    public void Deactivating_a_parent_silences_children_and_disabled_components_do_not_tick()
    {
        using var world = TestWorld.Create();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = (Recorder)child.AddComponent(new Recorder { Journal = journal });
        world.Step();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        world.Step();
        // The child is silenced through its parent alone: it gets one deactivation, and the step
        // that follows adds nothing.
        Assert.Equal(["r.deactivated"], journal);

        parent.SetActive(true);
        recorder.Enabled = false;
        // Clearing after both switches leaves out the hooks that they fire themselves, so the
        // assertion covers only the step.
        journal.Clear();
        world.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void Delayed_destroy_waits_for_its_time()
    {
        using var world = TestWorld.Create();
        var obj = new SceneObject("a");
        // A step is 1/60 second, so 0.5 seconds are 30 frames: the object outlives 29 steps and is
        // gone after the 30th.
        SceneObject.Destroy(obj, 0.5f);
        world.StepFrames(29);
        Assert.False(obj == null);
        world.Step();
        Assert.True(obj == null);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        using var world = TestWorld.Create();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        SceneObject.Destroy(parent);
        world.Step();
        Assert.True(child == null);
        Assert.Empty(world.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Destroying_a_component_removes_only_it_at_the_end_of_the_frame()
    {
        using var world = TestWorld.Create();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var recorder = (Recorder)obj.AddComponent(new Recorder { Journal = journal });
        world.Step();
        journal.Clear();

        SceneObject.Destroy(recorder);
        // Until the frame ends, a component marked for destruction can still be found, so code
        // running in that frame may still meet it.
        Assert.NotNull(obj.GetComponent<Recorder>());
        world.Step();

        Assert.Equal(["r.physics", "r.tick", "r.late", "r.deactivated", "r.destroyed"], journal);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.False(obj == null);
    }
}
