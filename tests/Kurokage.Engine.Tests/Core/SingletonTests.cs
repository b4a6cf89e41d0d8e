/*
 * Checks that a Singleton slot and a WorldLocal counter, though held in static fields, give each
 * world its own value, and that a second claimant destroys itself only when told to. The nested
 * Service counts and claims in OnCreate, so adding it to an active object fills the slot. Each
 * test creates its world before it touches the slot.
 */
namespace Kurokage.Engine.Tests.Core;

public class SingletonTests
{
    private sealed class Service : Component
    {
        public static readonly Singleton<Service> Slot = new(resourcePath: null);

        private static readonly WorldLocal<int> _created = new(static () => 0);

        public static Service? instance => Slot.Get();

        public static int Made => _created.Value;

        public bool destroySecond = true;

        protected internal override void OnCreate()
        {
            _created.Value++;
            Slot.Claim(this, destroySecond);
        }
    }

    [Fact]
    public void Worlds_on_two_threads_and_a_later_world_on_the_same_thread_each_see_only_their_own_instance()
    {
        Service? first = null;
        Service? second = null;
        // The first wait makes both claims happen before either read; the second keeps both worlds
        // alive until both threads have asserted.
        var gate = new Barrier(2);
        void Run(ref Service? seen)
        {
            using var world = TestWorld.Create();
            var mine = new SceneObject("service").AddComponent<Service>();
            gate.SignalAndWait();
            seen = Service.instance;
            Assert.Same(mine, seen);
            Assert.Equal(1, Service.Made);
            gate.SignalAndWait();
        }
        var other = new Thread(() => Run(ref second));
        other.Start();
        Run(ref first);
        other.Join();
        Assert.NotNull(first);
        Assert.NotSame(first, second);

        using var later = TestWorld.Create();
        Assert.Null(Service.instance);
        Assert.Equal(0, Service.Made);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_copy_claims_the_instance_and_survives_scene_loads_a_second_copy_destroys_itself_when_asked(bool destroySecond)
    {
        var scenes = new CodeSceneSource().Add("Next", static _ => { });
        using var world = TestWorld.Create(scenes);
        var first = new SceneObject("first").AddComponent<Service>();
        var holder = new SceneObject("second");
        // Inactive, so OnCreate waits for SetActive(true). By then destroySecond holds the test's
        // value, which the claim reads.
        holder.SetActive(false);
        holder.AddComponent<Service>().destroySecond = destroySecond;
        holder.SetActive(true);
        world.Step();
        Assert.Equal(destroySecond, holder.IsDestroyed);

        world.Scenes.LoadScene("Next");
        world.Step();

        Assert.False(first.IsDestroyed);
        Assert.Same(first, Service.instance);
    }
}
