/*
 * Checks the camera's view size and its conversion between viewport and world points. The first
 * test pins absolute values for the default view, and the second checks that the two conversions
 * undo each other.
 */
using System.Numerics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void The_default_view_is_the_reference_640_by_360_pixels_at_32_per_unit()
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera(4f, 2f);

        Assert.Equal(20f, camera.ViewWidth, 4);
        Assert.Equal(11.25f, camera.ViewHeight, 4);
        // Half the view is 10 by 5.625, so the lower left corner is (4 - 10, 2 - 5.625). A
        // viewport z of 0 means the camera's own depth, -10.
        Assert.Equal(new Vector3(-6f, -3.625f, -10f), camera.ViewportToWorldPoint(Vector3.Zero));
        Assert.Equal(new Vector3(14f, 7.625f, -10f), camera.ViewportToWorldPoint(Vector3.One with { Z = 0f }));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 10f)]
    [InlineData(0.25f, 0.8f, 3f)]
    [InlineData(-0.5f, 1.5f, 0f)]
    public void Viewport_and_world_points_convert_both_ways(float x, float y, float z)
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera(-7.5f, 12f);
        camera.orthographicSize = 4f;
        camera.aspect = 4f / 3f;
        var viewport = new Vector3(x, y, z);

        // Some rows lie outside 0 to 1, so neither conversion may clamp.
        var back = camera.WorldToViewportPoint(camera.ViewportToWorldPoint(viewport));

        Assert.Equal(viewport.X, back.X, 4);
        Assert.Equal(viewport.Y, back.Y, 4);
        Assert.Equal(viewport.Z, back.Z, 4);
    }
}
