/*
 * Pins down how world and local transforms relate: turning a parent, writing Euler angles and
 * changing parents. Each test works on objects in a fresh world and compares through AssertNear.
 */
using System.Numerics;

namespace Kurokage.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void A_half_turn_about_y_flips_right_and_mirrors_children()
    {
        using var world = TestWorld.Create();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.Position = new Vector3(10, 0, 0);

        // The child's local (1, 2, 0) turns into (-1, 2, 0), and adding the parent's position
        // gives (9, 2, 0).
        parent.Transform.EulerAngles = new Vector3(0, 180, 0);

        AssertNear(new Vector3(-1, 0, 0), parent.Transform.Right);
        AssertNear(new Vector3(9, 2, 0), child.Transform.Position);
        AssertNear(new Vector3(0, 180, 0), parent.Transform.EulerAngles);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 180, 45)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        using var world = TestWorld.Create();
        var obj = new SceneObject();
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(x, y, z), obj.Transform.EulerAngles);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position()
    {
        using var world = TestWorld.Create();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 5, 0);
        var child = new SceneObject("child");
        child.Transform.Position = new Vector3(1, 1, 0);
        // The world position stays, so the local one is recomputed: (1, 1) - (5, 5) = (-4, -4).
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(1, 1, 0), child.Transform.Position);
        AssertNear(new Vector3(-4, -4, 0), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Compares by distance because sines and cosines of floats leave small rounding errors that
    /// exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
