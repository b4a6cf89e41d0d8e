/*
 * Covers finding components and objects, broadcasting to components by interface, and replacing
 * scenes. Several tests also require that searches and broadcasts allocate no memory: they make
 * each call once to warm up, then compare the thread's allocated bytes around a second call. The
 * scene tests use scenes built in code, request a load and step the world once to let it happen.
 * CreationProbe counts creation hooks in a static field shared by the tests of this class.
 */
namespace Kurokage.Engine.Tests.Core;

public class SceneAndBroadcastTests
{
    public interface IPing
    {
        void Ping();
    }

    private sealed class Pinged : Component, IPing
    {
        public int Count { get; private set; }

        public void Ping() => Count++;
    }

    private sealed class CreationProbe : Component
    {
        /// <summary>
        /// Being static, the count outlives a world and is also raised by the filler objects of
        /// another test, so a test must reset it before relying on it.
        /// </summary>
        public static int Count { get; set; }

        protected internal override void OnCreate() => Count++;
    }

    [Fact]
    public void Finding_components_below_an_object_finds_the_deepest_and_allocates_nothing()
    {
        using var world = TestWorld.Create();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var grandchild = new SceneObject("grandchild");
        grandchild.Transform.SetParent(child.Transform);
        var pinged = grandchild.AddComponent<Pinged>();
        var found = new List<Pinged>();
        // This first call lets the list grow. Clear keeps the capacity, so the measured call has
        // no need to enlarge it.
        root.GetComponentsInChildren(found);
        found.Clear();

        // Keep everything but the calls under test out of the span between the two readings; even
        // an assertion could allocate and spoil the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var first = root.GetComponentInChildren<Pinged>();
        root.GetComponentsInChildren(found);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(pinged, first);
        Assert.Equal([pinged], found);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Finding_an_object_in_the_scene_by_type_or_tag_allocates_nothing()
    {
        using var world = TestWorld.Create();
        // The fillers are created before the target, so the searches have to deal with objects
        // that do not match.
        for (var i = 0; i < 5; i++)
        {
            new SceneObject("filler" + i).AddComponent<CreationProbe>();
        }
        var target = new SceneObject("target") { Tag = "Target" };
        var pinged = target.AddComponent<Pinged>();
        // These results are dropped on purpose: the calls absorb one-time allocations before
        // measuring begins.
        SceneObject.FindObjectOfType<Pinged>();
        SceneObject.FindWithTag("Target");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var byType = SceneObject.FindObjectOfType<Pinged>();
        var byTag = SceneObject.FindWithTag("Target");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(pinged, byType);
        Assert.Same(target, byTag);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Broadcast_reaches_only_active_components_in_every_loaded_scene()
    {
        using var world = TestWorld.Create();
        var active = new SceneObject("active").AddComponent<Pinged>();
        var inactive = new SceneObject("inactive").AddComponent<Pinged>();
        inactive.SceneObject.SetActive(false);
        var persistent = new SceneObject("persistent").AddComponent<Pinged>();
        SceneObject.SurviveSceneLoads(persistent.SceneObject);

        Broadcast<IPing>.Send(static p => p.Ping());

        // The inactive component stays at 0, while the one set to survive scene loads is reached
        // exactly once, like the ordinary active one.
        Assert.Equal((1, 0, 1), (active.Count, inactive.Count, persistent.Count));
    }

    [Fact]
    public void A_broadcast_allocates_nothing_once_its_receivers_list_has_grown()
    {
        using var world = TestWorld.Create();
        for (var i = 0; i < 20; i++)
        {
            var parent = new SceneObject("parent");
            parent.AddComponent<Pinged>();
            new SceneObject("child").Transform.SetParent(parent.Transform);
        }
        // The delegate is created before measuring, so the figure covers the broadcast alone.
        Action<IPing> ping = static p => p.Ping();
        // The first send lets the receivers list grow to hold all 20 components; the second can
        // then reuse it.
        Broadcast<IPing>.Send(ping);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Broadcast<IPing>.Send(ping);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_scene_load_replaces_the_scene_keeps_survivors_and_is_done_after_creation_hooks()
    {
        var scenes = new CodeSceneSource().Add("Next", static scene => new SceneObject("built").AddComponent<CreationProbe>());
        using var world = TestWorld.Create(scenes);
        var stays = new SceneObject("stays");
        SceneObject.SurviveSceneLoads(stays);
        var goes = new SceneObject("goes");
        // The reset comes right before the load, so the later count of 1 belongs to the new scene
        // alone.
        CreationProbe.Count = 0;

        var load = world.Scenes.LoadSceneAsync("Next");
        // The request only queues the load; the scene is replaced during the next step, so the old
        // objects can still be used until then.
        Assert.False(load.IsDone);
        world.Step();

        Assert.True(load.IsDone);
        // By the time IsDone is true, the hook has run exactly once, so code waiting on the load
        // finds the new objects created.
        Assert.Equal(1, CreationProbe.Count);
        Assert.Equal("Next", world.Scenes.ActiveScene.Name);
        Assert.False(stays == null);
        Assert.True(goes == null);
        Assert.NotNull(SceneObject.FindObjectOfType<CreationProbe>());
    }

    [Fact]
    public void Unknown_scene_logs_and_never_finishes()
    {
        using var world = TestWorld.Create(new CodeSceneSource());
        var mark = Diagnostics.EngineConsole.LineCount;
        var load = world.Scenes.LoadSceneAsync("Nowhere");
        world.Step();
        // A load of an unknown scene stays unfinished, so code that waits only for IsDone would
        // wait forever; the log line is what reveals the mistake.
        Assert.False(load.IsDone);
        Assert.Contains("Scene 'Nowhere' does not exist", Diagnostics.EngineConsole.LinesSince(mark));
    }
}
