using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Platform;
using Kurokage.Engine.Scenes;
using Kurokage.Game.Flow;
using Kurokage.Game.Level;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Player;

/// <summary>
/// A headless game over the repository's content: fixed 1/60 s frames, a seeded random source, a test keyboard, the
/// real physics, a data folder of its own, and a game manager in its in-game state. Levels are either the real maps or
/// built by the test. <see cref="AtStart"/> instead starts as the app does: no manager until the first scene makes one.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const float Frame = 1f / 60f;


    private GameWorld(ISceneSource? scenes, int seed, RuntimePlatform? platform = null, IAudioBackend? audio = null, string? contentRoot = null)
    {
        EngineConsole.EchoToStdout = false;
        Pad = new TestPad();
        World = new World(new WorldOptions
        {
            ContentRoot = contentRoot ?? ContentRoot,
            Seed = seed,
            SceneSource = scenes,
            InputDevices = [Pad],
            StrictContent = true,
            Platform = platform ?? RuntimePlatformDetector.Current,
            AudioBackend = audio,
            // Checkpoints and level changes save the game: never into the user's own data folder.
            DataFolder = DataFolderPath,
            ComponentAssemblies = [typeof(NinjaController).Assembly],
        });
    }

    public static string ContentRoot { get; } = FindContentRoot();

    public World World { get; }

    public TestPad Pad { get; }

    /// <summary>The persistent data folder the game saves into; it does not exist until something is written.</summary>
    public string DataFolderPath { get; } = Path.Combine(Path.GetTempPath(), "kurokage-game-" + Guid.NewGuid().ToString("N"));

    public SaveSlot Slot => new(DataFolderPath);

    public GameManager Manager { get; private set; } = null!;

    public static GameWorld Create(ISceneSource? scenes = null, int seed = 7)
    {
        var game = new GameWorld(scenes, seed);
        game.StartManager();
        return game;
    }

    /// <summary>A game whose active scene is <paramref name="sceneName"/> from <paramref name="scenes"/>.</summary>
    public static GameWorld InScene(ISceneSource? scenes, string sceneName, int seed = 7)
    {
        var game = new GameWorld(scenes, seed);
        game.World.Scenes.LoadScene(sceneName);
        game.StartManager();
        return game;
    }

    /// <summary>A game with nothing in it yet: no scene, no manager (a test may write a save before the first scene).</summary>
    public static GameWorld AtStart(int seed = 7, RuntimePlatform? platform = null, ISceneSource? scenes = null, IAudioBackend? audio = null, string? contentRoot = null) =>
        new(scenes, seed, platform, audio, contentRoot);

    /// <summary>
    /// A manager made in code with the switches <paramref name="configure"/> sets before its creation hook runs, so it
    /// is the registered one when a scene or the accessor looks for a manager.
    /// </summary>
    public GameManager UseManager(Action<GameManager> configure)
    {
        var holder = new SceneObject("GameManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<GameManager>();
        configure(manager);
        holder.SetActive(true);
        return Manager = manager;
    }

    /// <summary>Opens <paramref name="sceneName"/> at once, as the app opens its first scene; the manager is whichever the scene made.</summary>
    public void Open(string sceneName)
    {
        World.Scenes.LoadScene(sceneName);
        Manager = GameManager.instance!;
    }

    public NinjaController SpawnNinja(float x, float y)
    {
        var template = World.Content.LoadTemplate("Player/Ninja");
        return SceneObject.Instantiate(template, new Vector3(x, y, 0f))!.GetComponent<NinjaController>()!;
    }

    public SceneObject Spawn(string resourcePath, float x, float y) =>
        SceneObject.Instantiate(World.Content.LoadTemplate(resourcePath), new Vector3(x, y, 0f))!;

    /// <summary>Solid ground tagged "Ground" on the ground layer, from its corners in world units.</summary>
    public static SceneObject Block(float minX, float minY, float maxX, float maxY)
    {
        var block = new SceneObject("Block") { Tag = "Ground", Layer = GameLayers.Ground };
        block.Transform.Position = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f);
        AddBox(block, new Vector2(maxX - minX, maxY - minY), isTrigger: false);
        return block;
    }

    /// <summary>A box collider sized before it is switched on: a collider reads its shape when it is enabled.</summary>
    public static BoxCollider AddBox(SceneObject target, Vector2 size, bool isTrigger)
    {
        target.SetActive(false);
        var box = target.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = isTrigger;
        target.SetActive(true);
        return box;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step();
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Holds a button for one frame, then lets go.</summary>
    public void Tap(Key key)
    {
        Pad.Hold(key);
        Step();
        Pad.Release(key);
    }

    /// <summary>Presses a gamepad button for one frame, then lets go.</summary>
    public void Tap(GamepadButton button)
    {
        Pad.Hold(button);
        Step();
        Pad.Release(button);
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxSeconds"/>; false if it never did.</summary>
    public bool StepUntil(Func<bool> done, float maxSeconds = 5f)
    {
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            if (done())
            {
                return true;
            }
            World.Step();
        }
        return done();
    }

    public void Dispose()
    {
        World.Dispose();
        if (Directory.Exists(DataFolderPath))
        {
            Directory.Delete(DataFolderPath, recursive: true);
        }
    }

    private void StartManager()
    {
        Manager = new SceneObject("GameManager").AddComponent<GameManager>();
        Manager.gameState = GameState.InGame;
    }

    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Resources")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("content folder not found above " + AppContext.BaseDirectory);
    }
}
