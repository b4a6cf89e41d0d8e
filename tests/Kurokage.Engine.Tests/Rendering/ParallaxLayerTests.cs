using System.Numerics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Rendering;

public class ParallaxLayerTests
{
    // The camera moves 40 right and 10 down; a 0.75 × 0.5 layer follows by 30 and 5, ending 10 behind the camera.
    // With an 8-unit repeat the copy nearest the camera is one repeat further on.
    [Theory]
    [InlineData(0f, 40f)]
    [InlineData(8f, 48f)]
    public void A_layer_follows_its_share_of_the_camera_and_wraps_by_its_repeat_width(float repeatWidth, float expectedX)
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera(10f, 0f);
        var layer = new SceneObject("hills");
        layer.Transform.Position = new Vector3(10f, 0f, 5f);
        var parallax = layer.AddComponent<ParallaxLayer>();
        parallax.factor = new Vector2(0.75f, 0.5f);
        parallax.repeatWidth = repeatWidth;
        world.Step();

        camera.Transform.Position = new Vector3(50f, -10f, -10f);
        world.Step();

        Assert.Equal(new Vector3(expectedX, -5f, 5f), layer.Transform.Position);
    }
}
