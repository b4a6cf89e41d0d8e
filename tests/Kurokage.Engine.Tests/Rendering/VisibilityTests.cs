/*
 * Pins down when a sprite renderer counts as visible and when its object hears about it. Tests
 * place a sprite and a main camera, attach a VisibilityProbe to the sprite's object, and compare
 * its journal after world steps. Entering or leaving the view is noticed by the visibility pass
 * within a step, whereas deactivating or disabling reports at once. The journal is cumulative, so
 * each assertion lists the whole history so far.
 */
using System.Numerics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Rendering;

public class VisibilityTests
{
    [Fact]
    public void An_object_crossing_the_view_hears_once_on_entering_and_once_on_leaving()
    {
        using var world = TestWorld.Create();
        RenderFixtures.MainCamera();
        var sprite = RenderFixtures.SpriteAt(30f, 0f);
        var probe = sprite.SceneObject.AddComponent<VisibilityProbe>();

        world.StepFrames(2);
        // An object that starts outside gets no initial "invisible"; hooks report changes only.
        Assert.Empty(probe.Journal);
        Assert.False(sprite.IsVisible);

        // The view is 20 units wide: a 1-unit sprite at x = 10.4 still shows its left part.
        sprite.Transform.Position = new Vector3(10.4f, 0f, 0f);
        world.StepFrames(3);
        Assert.Equal(["visible"], probe.Journal);
        Assert.True(sprite.IsVisible);

        // The left edge is now at 10.1, beyond the view's edge at 10. Three steps still add a
        // single entry.
        sprite.Transform.Position = new Vector3(10.6f, 0f, 0f);
        world.StepFrames(3);
        Assert.Equal(["visible", "invisible"], probe.Journal);
    }

    [Fact]
    public void The_view_follows_the_camera()
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera();
        var probe = RenderFixtures.SpriteAt(0f, 0f).SceneObject.AddComponent<VisibilityProbe>();
        world.Step();

        // The sprite's top edge is at y = 0.5, so the view's lower edge has to end up above it.
        // That holds while half the view's height is below 5.7.
        camera.Transform.Position = new Vector3(0f, 6.2f, -10f);
        world.Step();

        Assert.Equal(["visible", "invisible"], probe.Journal);
    }

    [Fact]
    public void Activation_inside_the_view_reports_at_the_next_pass_and_deactivation_at_once()
    {
        using var world = TestWorld.Create();
        RenderFixtures.MainCamera();
        var sprite = RenderFixtures.SpriteAt(0f, 0f);
        var probe = sprite.SceneObject.AddComponent<VisibilityProbe>();
        // Being inside the view is not enough: the flag stays false until a pass has run.
        Assert.False(sprite.IsVisible);
        world.Step();
        Assert.Equal(["visible"], probe.Journal);

        // No step follows, so the hook has to come from the deactivation itself.
        sprite.SceneObject.SetActive(false);
        Assert.Equal(["visible", "invisible"], probe.Journal);

        sprite.SceneObject.SetActive(true);
        Assert.Equal(["visible", "invisible"], probe.Journal);
        world.Step();
        Assert.Equal(["visible", "invisible", "visible"], probe.Journal);

        // Only the renderer is switched off. Its object stays active, and the probe on it still
        // hears the change at once.
        sprite.Enabled = false;
        Assert.Equal(["visible", "invisible", "visible", "invisible"], probe.Journal);
    }

    [Fact]
    public void Destroying_a_visible_object_sends_no_visibility_hooks()
    {
        using var world = TestWorld.Create();
        RenderFixtures.MainCamera();
        var parent = new SceneObject("parent");
        var sprite = RenderFixtures.SpriteAt(0f, 0f);
        sprite.Transform.SetParent(parent.Transform);
        var probe = sprite.SceneObject.AddComponent<VisibilityProbe>();
        world.Step();

        // Destroying the parent takes the sprite with it. The step afterwards lets the destruction
        // finish, so the renderer count can be checked too.
        SceneObject.Destroy(parent);
        world.Step();

        Assert.Equal(["visible"], probe.Journal);
        Assert.Equal(0, world.Rendering.RendererCount);
    }

    [Fact]
    public void The_camera_tagged_main_wins_and_without_a_camera_nothing_is_visible()
    {
        using var world = TestWorld.Create();
        var other = new SceneObject("other camera");
        other.Transform.Position = new Vector3(100f, 0f, 0f);
        var first = other.AddComponent<Camera>();
        // With no tagged camera, an untagged one serves as main. The tagged camera added next
        // takes over although it came later.
        Assert.Same(first, Camera.Main);
        var main = RenderFixtures.MainCamera();
        Assert.Same(main, Camera.Main);

        var sprite = RenderFixtures.SpriteAt(0f, 0f);
        world.Step();
        // The other camera sits at x = 100, so the sprite at the origin can be seen only through
        // the tagged one.
        Assert.True(sprite.IsVisible);

        // Both cameras must go, or the untagged one would become main again.
        main.SceneObject.SetActive(false);
        other.SetActive(false);
        world.Step();
        Assert.Null(Camera.Main);
        Assert.False(sprite.IsVisible);
    }

    [Fact]
    public void A_renderer_with_no_sprite_is_never_visible()
    {
        using var world = TestWorld.Create();
        RenderFixtures.MainCamera();
        var sprite = RenderFixtures.SpriteAt(0f, 0f);
        // Cleared afterwards because passing null to SpriteAt yields the default sprite.
        sprite.sprite = null;
        world.Step();
        Assert.False(sprite.IsVisible);
    }
}
