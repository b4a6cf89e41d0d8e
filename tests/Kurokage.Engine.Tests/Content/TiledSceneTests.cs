/*
 * Loads Tiled maps as scenes and checks the tilemaps, merged collision boxes and scene objects
 * that come out of them. Most tests share one map through LoadTestLevel and pick its objects by
 * name with Root, then compare them with numbers that mirror the map file. Expected positions are
 * in world units with y pointing up, whereas Tiled's rows run downwards. The tests towards the end
 * load small faulty maps to separate what throws in strict mode from what is only logged.
 */
using System.Numerics;
using Kurokage.Engine.Content;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Content;

public class TiledSceneTests
{
    [Fact]
    public void A_tile_layer_becomes_a_tilemap_with_its_tiles_sorting_and_tint()
    {
        using var world = LoadTestLevel();
        var ground = Root(world, "Ground").GetComponent<TilemapRenderer>()!;
        var decor = Root(world, "Decor").GetComponent<TilemapRenderer>()!;

        Assert.Equal((30, 10, "Ground", 5), (ground.width, ground.height, ground.sortingLayerName, ground.sortingOrder));
        Assert.Equal(new ColorRgba(1f, 0f, 0f, 128 / 255f), ground.color);
        // Tiled row 9 (the bottom one) is the tilemap's row 0; the flip bit of the corner tile is ignored.
        Assert.Equal(("Bamboo/GrassTop", 32, 32), (ground.tiles[0]!.Name, ground.tiles[0]!.X, ground.tiles[0]!.Y));
        // Tiles lie row by row from the bottom, at index y * width + x: (4 * 30) + 3 = 123 is
        // column 3 of row 4.
        Assert.Equal("Bamboo/#1", ground.tiles[(4 * 30) + 3]!.Name);
        // Index 270 is the left cell of the top row; a cell without a tile is stored as null, so
        // readers of tiles must expect gaps.
        Assert.Null(ground.tiles[(9 * 30) + 0]);
        Assert.Equal(Vector2.Zero, ground.tiles[1]!.Pivot);
        // Decor's data is zlib-compressed base64; with no sorting order of its own it sorts by layer order.
        Assert.Equal(("Bamboo/#9", "Bamboo/#10", 1), (decor.tiles[(2 * 30) + 1]!.Name, decor.tiles[(9 * 30) + 29]!.Name, decor.sortingOrder));
        Assert.Equal(Vector3.Zero, Root(world, "Ground").Transform.Position);
    }

    [Fact]
    public void A_collision_layer_gets_few_merged_static_boxes_on_its_physics_layer_and_tag()
    {
        using var world = LoadTestLevel();
        var ground = Root(world, "Ground");
        var boxes = new List<BoxCollider>();
        ground.GetComponents(boxes);

        Assert.Equal(("Ground", 8), (ground.Tag, ground.Layer));
        // Each pair is a box's centre and size in tiles. Centre (15, 1) with size (30, 2) spans x
        // 0 to 30 and y 0 to 2, the two bottom rows in one box; centre (12.5, 6.5) with size (1,
        // 3) is column 12, rows 5 to 7. The sequence is compared in order, so a different merge
        // order fails even when it covers the same cells.
        Assert.Equal(
            [(new Vector2(12.5f, 6.5f), new Vector2(1, 3)), (new Vector2(14.5f, 5.5f), new Vector2(3, 1)), (new Vector2(5.5f, 4.5f), new Vector2(5, 1)), (new Vector2(15, 1), new Vector2(30, 2))],
            boxes.Select(b => (b.offset, b.size)));
        Assert.Null(Root(world, "Decor").GetComponent<BoxCollider>());
    }

    [Fact]
    public void The_merged_ground_is_solid_to_physics_queries_on_its_layer_only()
    {
        using var world = LoadTestLevel();

        // The ray falls from y = 9 at x = 5.5 onto the box centred at (5.5, 4.5) with height 1, so
        // it must stop at 4.5 + 0.5 = 5. The mask 1 << 8 selects layer 8, which Ground carries.
        var hit = Physics2D.Raycast(new Vector2(5.5f, 9f), -Vector2.UnitY, 20f, 1 << 8);

        Assert.Equal(new Vector2(5.5f, 5f), hit.Point, new Vector2Comparer(1e-3f));
        Assert.Same(Root(world, "Ground"), hit.Collider!.SceneObject);
        // The same ray with only layer 9 in its mask must pass through, which shows that the first
        // hit depended on the layer.
        Assert.False(Physics2D.Raycast(new Vector2(5.5f, 9f), -Vector2.UnitY, 20f, 1 << 9).HasHit);
    }

    [Fact]
    public void A_hidden_collision_layer_in_an_offset_group_only_collides()
    {
        using var world = LoadTestLevel();
        var hidden = Root(world, "Hidden");
        var box = Assert.Single(Components<BoxCollider>(hidden));

        Assert.Null(hidden.GetComponent<TilemapRenderer>());
        // The offset ends up in the object's position while the box stays relative to the object:
        // position (1, 1) plus box offset (21.5, 2.5) puts the box's centre at (22.5, 3.5) in the
        // world.
        Assert.Equal(("Spikes", new Vector3(1, 1, 0)), (hidden.Tag, hidden.Transform.Position));
        Assert.Equal((new Vector2(21.5f, 2.5f), new Vector2(3, 1)), (box.offset, box.size));
    }

    /// <summary>The turned crate names its template as Tiled 1.9 did ("class"), the others as 1.8 and 1.10+ do ("type").</summary>
    [Fact]
    public void Objects_come_from_the_templates_their_class_names_in_either_spelling_placed_in_world_units()
    {
        using var world = LoadTestLevel();
        var start = Root(world, "Start");
        var crate = Root(world, "BigCrate");
        var turned = Root(world, "Crate");
        var waypoint = Root(world, "Waypoint");

        Assert.Equal(("Respawn", new Vector3(2, 2, 0)), (start.Tag, start.Transform.Position));
        Assert.Equal(new Vector3(11, 3.5f, 0), crate.Transform.Position);
        Assert.Equal(new Vector2(2, 1), crate.GetComponent<BoxCollider>()!.size);
        Assert.Equal(new Vector3(2.625f, 5.875f, 0), turned.Transform.Position, new Vector3Comparer(1e-4f));
        // A turn of 270 degrees counterclockwise equals 90 degrees clockwise, the direction in
        // which Tiled counts rotation.
        Assert.Equal(270f, turned.Transform.EulerAngles.Z, 3);
        Assert.False(turned.ActiveSelf);
        Assert.Equal(new Vector3(18.75f, 6.875f, 0), waypoint.Transform.Position);
        // The waypoint is a bare marker with a position and no components, yet other objects can
        // refer to its transform.
        Assert.Empty(waypoint.Components);
    }

    [Fact]
    public void Object_properties_override_fields_and_refer_to_other_objects_before_creation()
    {
        using var world = LoadTestLevel();
        var crate = Root(world, "BigCrate");
        var probe = crate.GetComponent<CrateProbe>()!;
        var lid = crate.Transform.Find("Lid")!.SceneObject.GetComponent<CrateProbe>()!;

        // Crate and lid both carry a CrateProbe, so the differing labels show that values meant
        // for one do not spill over to the other.
        Assert.Equal((7, "crate", "lid"), (probe.weight, probe.label, lid.label));
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], probe.points);
        Assert.Equal(new ColorRgba(0f, 1f, 0f, 1f), probe.tint);
        Assert.Same(Root(world, "Waypoint").Transform, probe.target);
        // The crate referred to here is inactive in this map, so references must also resolve to
        // objects that are switched off.
        Assert.Same(Root(world, "Crate").GetComponent<BoxCollider>(), probe.buddyBox);
        // The target must already be bound when the probe is created, so the loader has to resolve
        // references between objects before it runs creation hooks.
        Assert.True(probe.TargetBoundAtCreation);
    }

    [Fact]
    public void A_polyline_or_polygon_gets_one_child_per_vertex_after_its_templates_children()
    {
        using var world = LoadTestLevel();
        var path = Root(world, "Path").Transform;
        var loop = Root(world, "Loop").Transform;

        Assert.Equal(["Point 0", "Point 1", "Point 2"], path.Children.Select(c => c.SceneObject.Name));
        // These are world positions, one for each vertex, in the order in which the line was
        // drawn.
        Assert.Equal([new Vector3(2, 2, 0), new Vector3(4, 2, 0), new Vector3(4, 3, 0)], path.Children.Select(c => c.Position));
        Assert.All(path.Children, c => Assert.True(c.SceneObject.ActiveInHierarchy));
        // The vertices turn with the object: Tiled's 90° clockwise takes +x to straight down.
        Assert.Equal(["Lid", "Point 0", "Point 1"], loop.Children.Select(c => c.SceneObject.Name));
        // Index 2 is Point 1, because the template's own child Lid takes index 0. The tolerance
        // allows for rounding from the rotation.
        Assert.Equal(new Vector3(10, 7, 0), loop.Children[2].Position, new Vector3Comparer(1e-4f));
    }

    [Theory]
    [InlineData("BadOverride", "object 1, property 'CrateProbe.nosuch'")]
    [InlineData("BadReference", "no object with id 42")]
    [InlineData("Malformed", "malformed JSON")]
    public void Broken_maps_throw_naming_the_file_in_strict_mode(string scene, string detail)
    {
        using var world = ContentTestWorld.Create(strict: true);

        // Unlike a missing template, these faults stop the load with an exception, whose message
        // must name both the map file and the exact spot.
        var error = Assert.Throws<ContentException>(() => world.Scenes.LoadScene(scene));

        Assert.Contains($"Scenes/{scene}.tmj", error.Message);
        Assert.Contains(detail, error.Message);
    }

    [Fact]
    public void In_the_game_a_bad_property_is_one_line_and_the_rest_of_the_map_loads()
    {
        using var world = ContentTestWorld.Create(strict: false);
        var mark = EngineConsole.LineCount;

        // In lenient mode the load still counts as a success, so callers cannot tell from the
        // result that a property was rejected.
        Assert.True(world.Scenes.LoadScene("BadOverride"));

        Assert.Single(ContentTestWorld.LinesMentioning(mark, "Scenes/BadOverride.tmj"));
        // Roots are compared in order, so the crates with weights 1 and 3 must both be there after
        // the rejected property.
        Assert.Equal([1, 3], world.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<CrateProbe>()!.weight));
    }

    [Fact]
    public void A_missing_template_is_one_line_and_its_object_is_skipped()
    {
        // Strict mode is deliberate: a template that cannot be found is logged and skipped here
        // too, and LoadScene does not throw.
        using var world = ContentTestWorld.Create(strict: true);
        var mark = EngineConsole.LineCount;

        world.Scenes.LoadScene("MissingTemplate");

        Assert.Equal(["Resource not found: Level/Nowhere"], ContentTestWorld.LinesMentioning(mark, "Level/Nowhere"));
        Assert.Equal(["Crate"], world.Scenes.ActiveScene.Roots.Select(r => r.Name));
    }

    /// <summary>
    /// Ownership of the world passes to the caller, which disposes it with using. Asserting the
    /// load here makes a map that fails to load show up as such, and not as a failed name lookup
    /// later.
    /// </summary>
    private static World LoadTestLevel()
    {
        var world = ContentTestWorld.Create();
        Assert.True(world.Scenes.LoadScene("TestLevel"));
        return world;
    }

    /// <summary>
    /// Single throws when no root or more than one has the name, so names looked up this way must
    /// be unique among the roots. Children are not searched, but inactive roots are found.
    /// </summary>
    private static SceneObject Root(World world, string name) => world.Scenes.ActiveScene.Roots.Single(r => r.Name == name);

    /// <summary>
    /// GetComponents fills a list supplied by the caller; this wrapper returns that list so that it
    /// can be used inside an assertion.
    /// </summary>
    private static List<T> Components<T>(SceneObject target)
        where T : class
    {
        var found = new List<T>();
        target.GetComponents(found);
        return found;
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// The tolerance limits the straight-line distance, not each axis: with 1e-3, an error of
        /// 0.0008 on both axes is about 0.00113 and fails.
        /// </summary>
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that count as equal may differ slightly, and equal values must share a hash
        /// code. A constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
