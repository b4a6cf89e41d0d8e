using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.UI;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Content;

/// <summary>
/// The shipped content as a whole: every template and scene binds every field and finds every sprite, clip and
/// sound it names, and a level draws only from its theme, the shared actors, its own mission's roster and the interface.
/// </summary>
public class ContentIntegrityTests
{
    private static readonly string[] ProblemMarkers = [" not found", "could not be set", "no object at path", "unknown", "cannot be read"];

    public static TheoryData<string> Templates()
    {
        var root = Path.Combine(GameWorld.ContentRoot, "Resources");
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(root, file).Replace('\\', '/')[..^".json".Length];
            // Materials are bound by name into colliders, not instantiated.
            if (!path.StartsWith("Materials/", StringComparison.Ordinal) && !path.StartsWith("Sandbox/", StringComparison.Ordinal))
            {
                data.Add(path);
            }
        }
        return data;
    }

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameWorld.ContentRoot, "Scenes"), "*.tmj").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // The developer scenes' components belong to the desktop host; its own tests load them.
            if (name != "Sandbox" && !name.StartsWith("Gallery", StringComparison.Ordinal))
            {
                data.Add(name);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_instantiates_with_everything_it_names(string resourcePath)
    {
        using var game = GameWorld.Create();
        game.World.Content.Strict = true;
        var mark = EngineConsole.LineCount;

        var made = SceneObject.Instantiate(game.World.Content.LoadTemplate(resourcePath), Vector3.Zero);

        Assert.NotNull(made);
        AssertNoContentProblems(mark);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_loads_cleanly_and_draws_only_from_its_own_textures(string sceneName)
    {
        using var game = GameWorld.Create();
        game.World.Content.Strict = true;
        var mark = EngineConsole.LineCount;

        Assert.True(game.World.Scenes.LoadScene(sceneName));
        game.Step(3);

        AssertNoContentProblems(mark);
        var textures = SceneTextures(game.World);
        Assert.NotEmpty(textures);
        // The theme, the shared actors, the interface and its own mission's roster: a level's, or in a developer
        // scene the roster that goes with its theme; the enemies' developer scenes show the whole roster.
        var theme = textures.FirstOrDefault(static texture => texture.StartsWith("Theme", StringComparison.Ordinal));
        var mission = sceneName.StartsWith("Level", StringComparison.Ordinal) ? sceneName[5] : theme?["Theme".Length];
        var roster = mission is null ? null : $"Roster{mission}.png";
        var anyRoster = sceneName is "Bestiary" or "Horde";
        var themes = 0;
        foreach (var texture in textures)
        {
            var isTheme = texture.StartsWith("Theme", StringComparison.Ordinal);
            themes += isTheme ? 1 : 0;
            var fromRoster = texture == roster || (anyRoster && texture.StartsWith("Roster", StringComparison.Ordinal));
            Assert.True(isTheme || texture is "Shared.png" or "Ui.png" || fromRoster, $"{sceneName} draws from {texture}");
        }
        Assert.True(themes <= 1, $"{sceneName} draws from {string.Join(", ", textures)}");
    }

    [Fact]
    public void The_ninja_has_an_animated_state_for_every_animation_it_plays()
    {
        AnimationId[] played =
        [
            AnimationId.Idle, AnimationId.Walk, AnimationId.Jump, AnimationId.Fall, AnimationId.Attack, AnimationId.DoubleJump,
            AnimationId.TouchGround, AnimationId.WallSliding, AnimationId.AttackJump, AnimationId.GrabOnWall, AnimationId.Hurt,
            AnimationId.DashAttackUp, AnimationId.DashAttackDown,
        ];
        using var game = GameWorld.Create();
        var ninja = game.SpawnNinja(0f, 0f);
        var animator = ninja.GetComponentInChildren<Animator>(includeInactive: true);

        Assert.NotNull(animator);
        foreach (var id in played)
        {
            var state = animator.states.Find(s => s.name == id.ToString());
            Assert.True(state is { clip.Frames.Count: > 1 }, $"no animated state {id}");
        }
    }

    /// <summary>
    /// Every texture the scene can draw from: what is on screen now, and every sprite and animator clip of every
    /// object in it, shown or not, active or not.
    /// </summary>
    private static HashSet<string> SceneTextures(World world)
    {
        var textures = new HashSet<string>(StringComparer.Ordinal);
        var sprites = new List<SpriteDraw>();
        if (Camera.Main is { } camera)
        {
            world.Rendering.BuildDrawList(camera, sprites);
        }
        foreach (var draw in sprites)
        {
            textures.Add(draw.Sprite.Texture);
        }
        var ui = new List<UiDraw>();
        world.UI.BuildDrawList(ui);
        foreach (var draw in ui)
        {
            if (draw.Sprite is { } sprite)
            {
                textures.Add(sprite.Texture);
            }
        }
        world.Scenes.CollectTextures(textures);
        return textures;
    }

    private static void AssertNoContentProblems(long mark)
    {
        foreach (var line in EngineConsole.LinesSince(mark))
        {
            foreach (var marker in ProblemMarkers)
            {
                Assert.False(line.Contains(marker, StringComparison.OrdinalIgnoreCase), line);
            }
        }
    }
}
