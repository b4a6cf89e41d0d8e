/*
 * Checks that the scene manager can list the textures a loaded scene may need, including those of
 * inactive objects. The scene is built in code with one texture per kind of user (sprite renderer,
 * animator clip, tilemap, particle system and UI image), so a missing name points to the component
 * that was skipped.
 */
using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Rendering.Particles;
using Kurokage.Engine.UI;

namespace Kurokage.Engine.Tests.Rendering;

public class SceneTexturesTests
{
    /// <summary>
    /// The texture path doubles as the sprite's name.
    /// </summary>
    private static Sprite On(string texture) => new(texture, texture, 0, 0, 8, 8, Vector2.Zero, 32f);

    [Fact]
    public void A_scene_names_every_texture_it_may_draw_whether_shown_active_or_not()
    {
        var scenes = new CodeSceneSource().Add("Level", scene =>
        {
            new SceneObject("Shown").AddComponent<SpriteRenderer>().sprite = On("Theme.png");
            var hidden = new SceneObject("Hidden");
            hidden.SetActive(false);
            // The child is never deactivated itself; it is inactive through its parent, and its
            // texture is reachable only through the animator's clip.
            var child = new SceneObject("Child");
            child.Transform.SetParent(hidden.Transform, keepWorldPose: false);
            child.AddComponent<Animator>().states.Add(new AnimatorState { name = "Idle", clip = new AnimationClip("Idle", [On("Roster.png")], 8f, true) });
            // The null entry is an empty tile, which collecting must step over.
            new SceneObject("Map").AddComponent<TilemapRenderer>().tiles = [null, On("Tiles.png")];
            new SceneObject("Sparks").AddComponent<ParticleSystem>().sprite = On("Shared.png");
            new SceneObject("Icon").AddComponent<UiImage>().sprite = On("Ui.png");
        });
        using var world = TestWorld.Create(scenes);
        world.Scenes.LoadScene("Level");
        var textures = new HashSet<string>(StringComparer.Ordinal);

        world.Scenes.CollectTextures(textures);

        // A set has no dependable order, so the names are sorted ordinally before comparing.
        Assert.Equal(["Roster.png", "Shared.png", "Theme.png", "Tiles.png", "Ui.png"], textures.Order(StringComparer.Ordinal));
    }
}
