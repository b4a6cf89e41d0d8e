/*
 * Runs small scenes through a test world and checks which contact begins and ends each object
 * hears. The tests share one path: create the world, build boxes with the `PhysicsKit` helpers,
 * attach a `ContactLog`, step, then compare its lines, where `+` marks a begin and `-` an end,
 * followed by the other object's name. The world must come first, because the objects are built
 * without being handed one. Whole lists are compared, so an extra or repeated event fails a test
 * just as a missing one does.
 */
using System.Numerics;
using Kurokage.Engine.Physics;
using static Kurokage.Engine.Tests.Physics.PhysicsKit;

namespace Kurokage.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_body_falling_through_a_trigger_zone_enters_and_leaves_once_and_both_sides_hear_it()
    {
        using var world = TestWorld.Create();
        var zone = Box("zone", new Vector2(0, 5), new Vector2(4, 1), trigger: true);
        // There is no ground, so the ninja keeps falling. It enters when its bottom edge passes y
        // = 5.5, and has left once its centre is below 4.25: the zone's underside at 4.5 less the
        // ninja's half height of 0.25.
        var ninja = Box("ninja", new Vector2(0, 8), new Vector2(0.5f, 0.5f), BodyType.Dynamic);
        var zoneLog = zone.Log();
        var ninjaLog = ninja.Log();

        world.StepFrames(90);

        Assert.Equal(["trigger+:ninja", "trigger-:ninja"], zoneLog.Lines);
        Assert.Equal(["trigger+:zone", "trigger-:zone"], ninjaLog.Lines);
    }

    [Fact]
    public void Landing_begins_a_collision_with_an_upward_normal_and_lifting_off_ends_it()
    {
        using var world = TestWorld.Create();
        Ground();
        var crate = Box("crate", new Vector2(0, 2), Vector2.One, BodyType.Dynamic);
        var log = crate.Log();

        // The crate's underside starts at y = 1.5, so it has to fall before it touches. The single
        // line expected afterwards also shows that resting on the ground does not report the
        // contact again.
        world.StepFrames(60);
        Assert.Equal(["collision+:ground"], log.Lines);
        AssertNear(1f, log.LastNormal.Y, 1e-3f, "normal points from the ground to the crate");
        AssertNear(0f, log.LastPoint.Y, 0.05f, "contact point on the ground's top");

        // Moving the crate by its transform puts its underside at y = 4.5. The end of the contact
        // is expected from the next step, with no jump or force involved.
        crate.Transform.Position = new Vector3(0, 5, 0);
        world.Step();
        Assert.Equal(["collision+:ground", "collision-:ground"], log.Lines);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_rigidbody_object()
    {
        using var world = TestWorld.Create();
        var zone = Box("zone", new Vector2(2, 0), Vector2.One, trigger: true);
        var ninja = new SceneObject("ninja");
        // The ninja has a body but no collider, and the sword a collider but no body, so the
        // contact has two different objects to report to. Zero gravity keeps the sword over the
        // zone at x = 2.
        ninja.AddComponent(new Rigidbody { bodyType = BodyType.Dynamic, gravityScale = 0f });
        var sword = Child(ninja, "sword", new Vector3(2, 0, 0));
        sword.AddComponent(new BoxCollider { isTrigger = true, size = new Vector2(0.5f, 0.5f) });
        ContactLog[] logs = [sword.Log(), ninja.Log(), zone.Log()];

        world.Step();

        Assert.Equal(["trigger+:zone"], logs[0].Lines);
        Assert.Equal(["trigger+:zone"], logs[1].Lines);
        // The zone hears one line, named after the collider's object; the rigidbody's object does
        // not add a second.
        Assert.Equal(["trigger+:sword"], logs[2].Lines);
    }

    /// <summary>The sword is switched on for each swing and must hit an enemy it still overlaps every time.</summary>
    [Fact]
    public void A_collider_switched_off_ends_its_contacts_and_switched_on_again_begins_them_anew()
    {
        using var world = TestWorld.Create();
        Ground();
        var enemy = Box("enemy", new Vector2(0, 0.5f), Vector2.One, BodyType.Dynamic);
        var sword = Box("sword", new Vector2(0.5f, 0.5f), new Vector2(1, 0.2f), trigger: true);
        var blade = sword.GetComponent<Collider>()!;
        var log = enemy.Log();
        // These steps produce the first begins for the ground and the sword. Clearing them leaves
        // the log with just what the switching causes.
        world.StepFrames(2);
        log.Clear();

        blade.Enabled = false;
        world.Step();
        blade.Enabled = true;
        world.Step();
        Assert.Equal(["trigger-:sword", "trigger+:sword"], log.Lines);

        // Off and on again with no step between: the collider ends in the state it began in, yet
        // the pair must still be reported as ended and begun anew. Comparing the enabled state
        // once per step would miss this.
        log.Clear();
        blade.Enabled = false;
        blade.Enabled = true;
        world.Step();
        Assert.Equal(["trigger-:sword", "trigger+:sword"], log.Lines);

        // The same rule for the whole object. The five steps would expose a begin that is
        // repeated, and the missing collision lines show that the enemy's contact with the ground
        // is left alone.
        log.Clear();
        sword.SetActive(false);
        sword.SetActive(true);
        world.StepFrames(5);
        Assert.Equal(["trigger-:sword", "trigger+:sword"], log.Lines);
    }

    [Fact]
    public void Destroying_an_object_ends_its_contacts_for_the_other_side()
    {
        using var world = TestWorld.Create();
        Ground();
        // The pickup sits inside the crate from the start, so the first step begins both of the
        // crate's contacts. The log is on the crate, the side that survives.
        var crate = Box("crate", new Vector2(0, 0.5f), Vector2.One, BodyType.Dynamic);
        var pickup = Box("pickup", new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), trigger: true);
        var log = crate.Log();
        world.Step();

        SceneObject.Destroy(pickup);
        world.StepFrames(2);

        // Sorted, because the ground and pickup contacts begin in the same step and the test does
        // not depend on which is reported first.
        Assert.Equal(["collision+:ground", "trigger+:pickup", "trigger-:pickup"], log.Lines.Order());
    }

    [Fact]
    public void Changing_the_body_type_does_not_end_and_restart_its_contacts()
    {
        using var world = TestWorld.Create();
        var spikes = Box("spikes", new Vector2(0, 0), new Vector2(2, 2), trigger: true);
        // Without gravity the ninja stays inside the spikes throughout, so any line beyond the
        // first begin could come only from the change of body type.
        var ninja = Box("ninja", new Vector2(0, 0), Vector2.One, BodyType.Dynamic, gravityScale: 0f);
        var body = ninja.GetComponent<Rigidbody>()!;
        var log = spikes.Log();
        world.Step();

        body.IsKinematic = true;
        world.StepFrames(3);
        body.IsKinematic = false;
        world.StepFrames(3);

        Assert.Equal(["trigger+:ninja"], log.Lines);
    }

    [Fact]
    public void A_kinematic_trigger_senses_static_colliders_and_static_triggers_sense_kinematic_bodies()
    {
        using var world = TestWorld.Create();
        var wall = Box("wall", new Vector2(3, 0), Vector2.One);
        var portal = Box("portal", new Vector2(-3, 0), Vector2.One, trigger: true);
        var ninja = Box("ninja", Vector2.Zero, new Vector2(0.5f, 0.5f), BodyType.Kinematic);
        // The sword's centre is 0.5 to the right of the ninja's. Both are 0.5 wide, so they touch
        // edge to edge, and the sword leads on the way right and trails on the way left.
        var sword = Child(ninja, "sword", new Vector3(0.5f, 0, 0));
        sword.AddComponent(new BoxCollider { isTrigger = true, size = new Vector2(0.5f, 0.5f) });
        var body = ninja.GetComponent<Rigidbody>()!;
        var wallLog = wall.Log();
        var portalLog = portal.Log();

        body.Velocity = new Vector2(6f, 0f);
        world.StepFrames(30);
        // The way back lasts three times as many steps at the same speed, so the ninja ends as far
        // left of its start as twice the outward distance, which must carry both colliders past
        // the portal.
        body.Velocity = new Vector2(-6f, 0f);
        world.StepFrames(90);

        Assert.Equal(["trigger+:sword", "trigger-:sword"], wallLog.Lines);
        // The order follows from the geometry. The portal spans x = -3.5 to -2.5, so moving left
        // the ninja enters at x = -2.25, the sword when the ninja is at -2.75, the ninja leaves at
        // -3.75 and the sword at -4.25.
        Assert.Equal(["trigger+:ninja", "trigger+:sword", "trigger-:ninja", "trigger-:sword"], portalLog.Lines);
    }

    [Fact]
    public void Changes_made_from_inside_a_contact_hook_are_safe()
    {
        using var world = TestWorld.Create();
        Ground();
        var bullet = Box("bullet", new Vector2(0, 3), new Vector2(0.2f, 0.2f), BodyType.Dynamic);
        var target = Box("target", new Vector2(0, 1), Vector2.One, trigger: true);
        var bulletBody = bullet.GetComponent<Rigidbody>()!;
        var bulletCollider = bullet.GetComponent<Collider>()!;
        var log = bullet.Log();
        // Set before stepping, so it runs inside the first contact reported. That is the target,
        // whose top at y = 1.5 lies above the ground.
        log.OnNextHook = () =>
        {
            // What a projectile does on a hit: blink its collider, stop, turn kinematic, move, and die later.
            bulletCollider.Enabled = false;
            bulletCollider.Enabled = true;
            bulletBody.Velocity = Vector2.Zero;
            bulletBody.IsKinematic = true;
            bullet.Transform.Position = new Vector3(10, 10, 0);
            target.GetComponent<Collider>()!.Enabled = false;
            SceneObject.Destroy(target);
        };

        world.StepFrames(60);

        // The collider blink, the teleport, the disabled target and its destruction each could end
        // the contact, but together they must yield one end and no second begin.
        Assert.Equal(["trigger+:target", "trigger-:target"], log.Lines);
        // Exact equality holds because the bullet is kinematic with zero velocity: neither gravity
        // nor leftover speed may move it in the remaining steps.
        Assert.Equal(new Vector3(10, 10, 0), bullet.Transform.Position);
        // The variable still holds a reference, so this relies on `SceneObject`'s own `==`, which
        // treats a destroyed object as null. `Assert.Null` would look at the reference instead.
        Assert.True(target == null);
    }

    [Fact]
    public void The_layer_matrix_lets_chosen_layers_pass_through_each_other()
    {
        using var world = TestWorld.Create();
        const int Ghosts = 9;
        Ground();
        var ghost = Box("ghost", new Vector2(0, 2), Vector2.One, BodyType.Dynamic);
        var log = ghost.Log();
        // The layer is set after the collider was added, so the change has to reach a collider
        // that already exists.
        ghost.Layer = Ghosts;
        world.Physics.IgnoreLayerCollision(Ghosts, GroundLayer);
        // Asked with the layers swapped: ignoring a pair holds in both directions.
        Assert.True(world.Physics.GetIgnoreLayerCollision(GroundLayer, Ghosts));

        world.StepFrames(60);
        Assert.True(ghost.Transform.Position.Y < -1f, "fell through the ground");
        Assert.Empty(log.Lines);

        ghost.Transform.Position = new Vector3(0, 2, 0);
        ghost.Layer = 0;
        world.StepFrames(60);
        // Back on layer 0 the box rests with its centre half its height above the ground, at y =
        // 0.5.
        AssertNear(0.5f, ghost.Transform.Position.Y, 0.03f, "a layer change restores collisions");
    }

    [Fact]
    public void A_material_friction_change_applies_when_the_collider_is_enabled_again()
    {
        using var world = TestWorld.Create();
        Ground().GetComponent<Collider>()!.sharedMaterial = new PhysicsMaterial { friction = 1f };
        var ice = new PhysicsMaterial { friction = 0f };
        // The ground reaches from x = -20 to 20, so starting at -10 leaves the sled room to slide
        // right.
        var sled = Box("sled", new Vector2(-10, 0.5f), Vector2.One, BodyType.Dynamic);
        var collider = sled.GetComponent<Collider>()!;
        collider.sharedMaterial = ice;
        // The collider already exists when the material is assigned. Switching it off and on makes
        // it take up the material's friction.
        collider.Enabled = false;
        collider.Enabled = true;
        var body = sled.GetComponent<Rigidbody>()!;
        world.StepFrames(5);

        body.Velocity = new Vector2(5f, 0f);
        world.StepFrames(10);
        AssertNear(5f, body.Velocity.X, 0.01f, "no friction: keeps sliding");

        // Changes the shared material object, not the collider, which goes on using the friction
        // it took when last enabled.
        ice.friction = 1f;
        world.StepFrames(10);
        AssertNear(5f, body.Velocity.X, 0.01f, "the change waits for the next enable");

        collider.Enabled = false;
        collider.Enabled = true;
        world.StepFrames(60);
        AssertNear(0f, body.Velocity.X, 0.01f, "friction stops it");
    }
}
