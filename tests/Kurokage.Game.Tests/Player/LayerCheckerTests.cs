/*
 * Checks the layer sensor against unit boxes placed at known distances to its right. Reading
 * isTouching runs the query at once, so a changed mask or a turned parent shows without stepping
 * the game. The query's result is remembered, and the tag, distance and direction getters are read
 * after it. Sensor and Box build the same small scene for the tests, with the sensor at the origin
 * unless an offset is given.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.Combat;
using Kurokage.Game.Level;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

/// <summary>Sensors: the query of each type against its own layers, the origin on the side the parent faces, what is remembered.</summary>
public class LayerCheckerTests
{
    /// <summary>
    /// These are layer numbers; a sensor takes a bit mask, hence the shifts such as 1 &lt;&lt;
    /// Probed.
    /// </summary>
    private const int Probed = GameLayers.Enemy;
    private const int Other = GameLayers.Ground;

    [Theory]
    [InlineData(LayerCheckerType.Ray)]
    [InlineData(LayerCheckerType.Circle)]
    [InlineData(LayerCheckerType.Square)]
    [InlineData(LayerCheckerType.StaticRayCast)]
    [InlineData(LayerCheckerType.AutomaticRayCast)]
    public void Each_kind_of_sensor_touches_colliders_of_its_target_layers_only(LayerCheckerType type)
    {
        using var game = GameWorld.Create();
        var target = Box("Enemy", Probed, 1.5f, 0f);
        // The box is within reach but its layer is not in the mask, so a miss here is due to the
        // mask and not to distance.
        var sensor = Sensor(type, targetLayerMask: 1 << Other);

        Assert.False(sensor.isTouching);
        Assert.Null(sensor.GetCollisionObject());

        sensor.targetLayerMask = 1 << Probed;
        Assert.True(sensor.isTouching);
        Assert.Same(target, sensor.GetCollisionObject());
        Assert.Equal("Enemy", sensor.GetTouchingObjectTagName());
    }

    [Fact]
    public void The_origin_moves_to_the_side_the_parent_faces_while_a_ray_keeps_its_world_direction()
    {
        using var game = GameWorld.Create();
        Box("Ground", Other, 3f, 0f);
        // The box's near face is at 2.5. With the offset turned to +0.5 the ray of length 2 just
        // reaches it; from -0.5 it would end at 1.5.
        var sensor = Sensor(LayerCheckerType.Ray, 1 << Other, offset: new Vector2(-0.5f, 0f));

        Assert.True(sensor.isTouching);
        Assert.Equal(0.5f, sensor.offset.X);

        // Half a turn about the vertical axis makes the parent face left. The origin goes to -0.5
        // while the ray still points right, so it stops one unit short.
        sensor.Transform.Parent!.Rotation = Rotations.Euler(0f, 180f, 0f);
        Assert.False(sensor.isTouching, "angle 0 still casts to world right, from the left side it misses");
        Assert.Equal(-0.5f, sensor.offset.X);
        Assert.Equal(new Vector2(1f, 0f), sensor.GetDirection());
    }

    [Fact]
    public void After_touching_nothing_the_distance_is_minus_one_and_the_direction_zero()
    {
        using var game = GameWorld.Create();
        var target = Box("Enemy", Probed, 1.5f, 0f);
        var sensor = Sensor(LayerCheckerType.Circle, 1 << Probed);
        Assert.True(sensor.isTouching);
        // The distance runs to the box's centre at 1.5, not to its near face at 1.
        Assert.Equal(1.5f, sensor.DistanceToObjectTouched(), 3);
        Assert.Equal(new Vector2(1f, 0f), sensor.GetDirectionToTouchedObject());

        target.Transform.Position = new Vector3(20f, 0f, 0f);
        // A frame runs after the move, before the sensor is read again.
        game.Step();
        Assert.False(sensor.isTouching);

        // The earlier hit had left 1.5 here, so the miss must overwrite what was remembered.
        Assert.Equal(-1f, sensor.DistanceToObjectTouched());
        Assert.Equal(Vector2.Zero, sensor.GetDirectionToTouchedObject());
        Assert.Equal(string.Empty, sensor.GetTouchingObjectTagName());
    }

    [Fact]
    public void Touching_ground_is_not_touching_an_enemy()
    {
        using var game = GameWorld.Create();
        // A ground tag on the probed layer: the mask lets the box through and the tag alone
        // decides the two answers below.
        Box("Ground", Probed, 1.5f, 0f);
        var sensor = Sensor(LayerCheckerType.Circle, 1 << Probed);

        Assert.True(sensor.isTouching);
        Assert.False(sensor.IsTouching(TagId.Enemy));
        Assert.True(sensor.IsTouching(TagId.Ground));
    }

    [Fact]
    public void A_ray_sensor_stores_its_hit_for_distance_checks()
    {
        using var game = GameWorld.Create();
        Box("Enemy", Probed, 1.5f, 0f);
        var sensor = Sensor(LayerCheckerType.StaticRayCast, 1 << Probed);

        Assert.True(sensor.IsInDistance(TagId.Enemy, 2f));
        // The ray meets the near face at x = 1, and a limit of exactly 1 does not count as in
        // distance.
        Assert.False(sensor.IsInDistance(TagId.Enemy, 1f));
        Assert.Equal(new Vector3(1f, 0f, 0f), sensor.GetHitPoint());
    }

    [Fact]
    public void An_automatic_ray_with_nothing_in_reach_has_no_direction()
    {
        using var game = GameWorld.Create();
        Box("Enemy", Probed, 10f, 0f);
        var sensor = Sensor(LayerCheckerType.AutomaticRayCast, 1 << Probed);

        Assert.False(sensor.isTouching);
        // Unlike a plain ray, which keeps its direction on a miss, this kind reports zero.
        Assert.Equal(Vector2.Zero, sensor.GetDirection());
    }

    private static SceneObject Box(string tag, int layer, float x, float y)
    {
        var box = new SceneObject("Box") { Tag = tag, Layer = layer };
        box.Transform.Position = new Vector3(x, y, 0f);
        GameWorld.AddBox(box, Vector2.One, isTrigger: false);
        return box;
    }

    /// <summary>A sensor on a child of a parent at the origin: ray and radius 2 units, a 2×2 box.</summary>
    private static LayerChecker Sensor(LayerCheckerType type, int targetLayerMask, Vector2 offset = default)
    {
        // The sensor needs a parent because it takes its facing from there; a test turns the
        // parent, not the sensor.
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Sensor");
        child.Transform.SetParent(parent.Transform);
        var sensor = child.AddComponent<LayerChecker>();
        sensor.layerCheckerType = type;
        sensor.automaticRayShape = AutomaticRayShape.Square;
        sensor.targetLayerMask = targetLayerMask;
        sensor.distance = 2f;
        // Half the width is 1.1, so the square overlaps a box whose near face is at x = 1 by 0.1.
        sensor.size = new Vector2(2.2f, 2f);
        sensor.offset = offset;
        return sensor;
    }
}
