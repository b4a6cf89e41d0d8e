using System.Numerics;
using Kurokage.Engine.Physics;
using static Kurokage.Engine.Tests.Physics.PhysicsKit;

namespace Kurokage.Engine.Tests.Physics;

public class ContactPoolTests
{
    [Fact]
    public void A_new_world_piles_its_crates_up_without_allocating_once_its_first_step_warmed_the_contact_pool()
    {
        Assert.True(PhysicsWorld.CanWarmContactPool, "the physics package no longer has the contact search the warm-up calls");
        var scenes = new CodeSceneSource().Add("Pile", _ =>
        {
            Ground();
            for (var i = 0; i < 40; i++)
            {
                var crate = Box("crate", new Vector2((i % 8) - 4f, 1f + (i / 8 * 1.1f)), new Vector2(0.9f, 0.9f), BodyType.Dynamic);
                crate.GetComponent<Rigidbody>()!.freezeRotation = false;
            }
        });
        // A first world makes what the process makes once (compiled code, cached delegates); the second starts with
        // an empty contact pool of its own, as every world does.
        using (var first = TestWorld.Create(scenes))
        {
            first.Scenes.LoadScene("Pile");
            first.StepFrames(180);
        }
        using var world = TestWorld.Create(scenes);
        world.Scenes.LoadScene("Pile");
        world.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(180);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
