/*
 * Checks the world rectangle a sprite renderer reports for itself, which depends on the sprite's
 * size and pivot, its flips and its transform, including a parent's. Each test poses a renderer in
 * a fresh world and compares the rectangle from `TryGetBounds` with edges worked out by hand.
 */
using System.Numerics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Rendering;

public class BoundsTests
{
    // A 2×1 unit sprite pivoted at its bottom-left corner, its object at (10, 5).
    [Theory]
    [InlineData(false, false, 0f, 0f, 1f, 1f, 10f, 5f, 12f, 6f)]
    [InlineData(true, false, 0f, 0f, 1f, 1f, 8f, 5f, 10f, 6f)]
    [InlineData(false, true, 0f, 0f, 1f, 1f, 10f, 4f, 12f, 5f)]
    [InlineData(false, false, 180f, 0f, 1f, 1f, 8f, 5f, 10f, 6f)]
    [InlineData(true, false, 180f, 0f, 1f, 1f, 10f, 5f, 12f, 6f)]
    [InlineData(false, false, 0f, 90f, 1f, 1f, 9f, 5f, 10f, 7f)]
    [InlineData(false, false, 0f, 0f, 2f, 3f, 10f, 5f, 14f, 8f)]
    public void Bounds_follow_pivot_flip_turn_rotation_and_scale(
        bool flipX, bool flipY, float turnY, float rotateZ, float scaleX, float scaleY,
        float minX, float minY, float maxX, float maxY)
    {
        using var world = TestWorld.Create();
        var renderer = RenderFixtures.SpriteAt(10f, 5f, RenderFixtures.Sprite(64, 32, pivotX: 0f, pivotY: 0f));
        // Flips mirror about the pivot, not the sprite's middle: x from 10 to 12 becomes 8 to 10.
        // A half turn about Y does the same, so the two together cancel out.
        renderer.flipX = flipX;
        renderer.flipY = flipY;
        renderer.Transform.EulerAngles = new Vector3(0f, turnY, rotateZ);
        renderer.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);

        Assert.True(renderer.TryGetBounds(out var bounds));

        // Compared to four decimals, since rotation leaves small rounding errors.
        Assert.Equal(minX, bounds.MinX, 4);
        Assert.Equal(minY, bounds.MinY, 4);
        Assert.Equal(maxX, bounds.MaxX, 4);
        Assert.Equal(maxY, bounds.MaxY, 4);
    }

    [Fact]
    public void A_child_takes_its_parents_pose()
    {
        using var world = TestWorld.Create();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(3f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = RenderFixtures.SpriteAt(0f, 0f);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        Assert.True(child.TryGetBounds(out var bounds));

        // The parent's scale affects both offset and size: the centre is at 3 + 2 × 1 = 5, and the
        // one-unit sprite becomes two units wide, from 4 to 6.
        Assert.Equal(new WorldRect(4f, -1f, 6f, 1f), bounds);
    }
}
