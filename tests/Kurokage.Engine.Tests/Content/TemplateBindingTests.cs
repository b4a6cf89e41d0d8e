/*
 * Checks that objects instantiated from content templates carry the values, shared assets and
 * object references their templates name. Each test creates its own content world, loads a
 * template by path, instantiates it and reads the fields of the components it finds. The expected
 * numbers and names mirror the template resources, so a template and its assertions have to change
 * together. Identity matters as much as value here: Assert.Same separates assets shared between
 * instances from objects that belong to one instance.
 */
using System.Numerics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Content;

public class TemplateBindingTests
{
    [Fact]
    public void Every_kind_of_field_binds_from_the_template()
    {
        using var world = ContentTestWorld.Create();
        var root = SceneObject.Instantiate(world.Content.LoadTemplate("Probes/Everything"), new Vector3(5, 6, 0))!;
        var probe = root.GetComponent<BindingProbe>()!;

        // 5000000000 lies beyond the int range, so binding the long by way of an int would fail
        // here. 2.5 and 0.125 are exact in binary, which lets the tuple be compared without a
        // tolerance.
        Assert.Equal((true, 3, 5000000000L, 2.5f, 0.125, "hello"), (probe.flag, probe.count, probe.big, probe.speed, probe.precise, probe.label));
        Assert.Equal((ProbeMode.Chase, ProbeMode.Patrol), (probe.mode, probe.modeByNumber));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 0, 3)), (probe.offset, probe.direction));
        // The expected green is 128 / 255, about 0.502, and not the plain 0.5 that shade expects;
        // equality is exact, so the two must not be interchanged.
        Assert.Equal(new ColorRgba(1f, 128 / 255f, 0f, 1f), probe.tint);
        Assert.Equal(new ColorRgba(0f, 0.5f, 1f, 0.25f), probe.shade);
        Assert.Equal([1, 2, 3], probe.numbers);
        Assert.Equal(["a", "b"], probe.names);
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], probe.points);
        Assert.Equal((4.5f, "Player", 1, 9), (probe.settings.range, Assert.Single(probe.settings.tags), probe.settings.limits.min, probe.settings.limits.max));
        Assert.Equal(4, probe.Hits);
    }

    [Fact]
    public void Asset_references_resolve_to_shared_instances()
    {
        using var world = ContentTestWorld.Create();
        var template = world.Content.LoadTemplate("Probes/Everything");
        // Two instances of one template are needed so that the checks at the end can tell a shared
        // asset from a copy made per instance.
        var first = SceneObject.Instantiate(template, Vector3.Zero)!.GetComponent<BindingProbe>()!;
        var second = SceneObject.Instantiate(template, Vector3.Zero)!.GetComponent<BindingProbe>()!;

        Assert.Equal(("Actors/Ninja/Idle/1", 32, 0), (first.sprite!.Name, first.sprite.X, first.sprite.Y));
        Assert.Equal(("Bamboo/GrassTop", 32, 32), (first.tile!.Name, first.tile.X, first.tile.Y));
        Assert.Equal(("Idle", 2, 8f, true), (first.clip!.Name, first.clip.Frames.Count, first.clip.FramesPerSecond, first.clip.Loop));
        // The sprite named Actors/Ninja/Idle/1 is also frame 1 of the Idle clip, so a direct
        // reference and a clip frame must resolve to one and the same object.
        Assert.Same(first.clip.Frames[1], first.sprite);
        Assert.Equal("Probes/Hooks", first.spawn!.Path);
        Assert.Equal(("Ice", 0.05f, 0.1f), (first.material!.name, first.material.friction, first.material.bounciness));
        Assert.Same(first.sprite, second.sprite);
        Assert.Same(first.material, second.material);
        // A lookup by name must give the instance the field was bound to, so code that fetches the
        // material and code that has it bound see the same object.
        Assert.Same(world.Content.GetPhysicsMaterial("Ice"), first.material);
    }

    [Fact]
    public void A_template_may_name_itself()
    {
        using var world = ContentTestWorld.Create();
        var template = world.Content.LoadTemplate("Probes/Cycle");

        // The spawn field refers back to the template that holds it, so loading must end with one
        // template object and not recurse or build a second one.
        Assert.Same(template, SceneObject.Instantiate(template, Vector3.Zero)!.GetComponent<BindingProbe>()!.spawn);
    }

    [Fact]
    public void Each_instance_gets_its_own_lists_and_plain_objects()
    {
        using var world = ContentTestWorld.Create();
        var template = world.Content.LoadTemplate("Probes/Everything");
        var first = SceneObject.Instantiate(template, Vector3.Zero)!.GetComponent<BindingProbe>()!;
        var second = SceneObject.Instantiate(template, Vector3.Zero)!.GetComponent<BindingProbe>()!;

        // Only the first instance is changed, and only after both exist. A list shared between
        // them would show the added 4, the changed name or the emptied tags in the second.
        first.numbers.Add(4);
        first.names[0] = "changed";
        first.settings.tags.Clear();

        Assert.Equal([1, 2, 3], second.numbers);
        Assert.Equal("a", second.names[0]);
        Assert.Equal("Player", Assert.Single(second.settings.tags));
    }

    [Fact]
    public void References_inside_the_tree_point_at_the_instance_being_built()
    {
        using var world = ContentTestWorld.Create();
        var root = SceneObject.Instantiate(world.Content.LoadTemplate("Probes/Everything"), Vector3.Zero)!;
        var probe = root.GetComponent<BindingProbe>()!;
        var body = root.Transform.Find("Body")!;
        var sword = body.Find("Sword")!;

        // References are compared by identity, so a field that pointed into the template or into
        // another instance would fail even if names and values matched.
        Assert.Same(root, probe.self);
        Assert.Same(sword, probe.sword);
        Assert.Same(sword.SceneObject.GetComponent<SwordProbe>(), probe.swordProbe);
        Assert.Same(probe.swordProbe, probe.labelled);
        // The sequence is compared in order: body, sword, then the root, which is not the order of
        // the tree.
        Assert.Equal([body, sword, root.Transform], probe.waypoints);
        Assert.Equal("blade", probe.swordProbe!.label);
    }

    [Fact]
    public void Object_properties_and_poses_come_from_the_template_and_the_root_from_the_call()
    {
        using var world = ContentTestWorld.Create();
        var parent = new SceneObject("Holder");
        // Moving the parent to x = 10 makes world and local positions differ. The root is expected
        // at world (5, 6, 0), so its local x under this parent has to be -5.
        parent.Transform.Position = new Vector3(10, 0, 0);
        var root = SceneObject.Instantiate(world.Content.LoadTemplate("Probes/Everything"), new Vector3(5, 6, 0), Quaternion.Identity, parent.Transform)!;
        var body = root.Transform.Find("Body")!;
        var sword = body.Find("Sword")!;

        Assert.Equal(("Everything", "Enemy", 9), (root.Name, root.Tag, root.Layer));
        Assert.Same(parent.Transform, root.Transform.Parent);
        Assert.Equal(new Vector3(5, 6, 0), root.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), root.Transform.LocalScale);
        // Children are checked in local space because the root's own pose would enter world
        // values: with a scale of 2 and y = 6, the body's world y is 6 + 1 * 2 = 8.
        Assert.Equal(new Vector3(0, 1, 0), body.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0, 0), sword.LocalPosition);
        // The last argument compares to three decimals, which absorbs float rounding in the angle.
        Assert.Equal(90f, sword.LocalEulerAngles.Z, 3);
        Assert.True(body.SceneObject.ActiveInHierarchy);
        // The body above it is active, so this false has to be the sword's own flag and not the
        // effect of an inactive ancestor.
        Assert.False(sword.SceneObject.ActiveSelf);
        Assert.Same(world.Scenes.ActiveScene, root.Scene);
    }

    [Fact]
    public void Engine_components_bind_like_the_games_own()
    {
        using var world = ContentTestWorld.Create();
        var root = SceneObject.Instantiate(world.Content.LoadTemplate("Probes/Body"), Vector3.Zero)!;
        var body = root.GetComponent<Rigidbody>()!;
        var box = root.GetComponent<BoxCollider>()!;
        var renderer = root.GetComponent<SpriteRenderer>()!;

        Assert.Equal((BodyType.Kinematic, 2.5f, 0f, true), (body.bodyType, body.mass, body.gravityScale, body.freezeRotation));
        Assert.Equal((new Vector2(1, 2), new Vector2(0, 1), true), (box.size, box.offset, box.isTrigger));
        // Engine components must receive the same shared material instance that a lookup by name
        // returns.
        Assert.Same(world.Content.GetPhysicsMaterial("Ice"), box.sharedMaterial);
        Assert.Equal(("Actors/Ninja/Idle/0", "Actors", 2), (renderer.sprite!.Name, renderer.sortingLayerName, renderer.sortingOrder));
        Assert.Equal(new ColorRgba(1f, 0f, 0f, 128 / 255f), renderer.color);
    }
}
