using System.Numerics;
using System.Text.Json;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Scenes;
using Kurokage.Game.Level;
using Kurokage.Game.Player;

namespace Kurokage.Game.Flow;

/// <summary>
/// Development aid (<c>--watch</c>): saving the active level's map in the Tiled editor reloads it in the running game
/// within a second. The ninja stays where it was when it still fits there, else enters at the level's return portal.
/// A map that cannot be read keeps the level already loaded, with one console line, until the next save.
/// </summary>
public sealed class LevelWatcher : Component
{
    /// <summary>How often the map's modification time is looked at, in steps.</summary>
    private const int PollSteps = 15;

    private string? _watchedScene;
    private DateTime _seenWrite;
    private SceneLoad? _reload;
    private Vector3 _ninjaAt;
    private bool _wasInGame;
    private bool _resumeNextStep;

    /// <summary>Starts watching the maps under <c>Scenes/</c> of the world's content.</summary>
    public static LevelWatcher Start()
    {
        var holder = new SceneObject("LevelWatcher");
        SceneObject.SurviveSceneLoads(holder);
        return holder.AddComponent<LevelWatcher>();
    }

    /// <summary>The map file a scene is read from.</summary>
    public static string MapFile(string sceneName) => Path.Combine(World.Current.Content.Root, "Scenes", sceneName + ".tmj");

    protected override void Tick()
    {
        var world = World.Current;
        if (_resumeNextStep)
        {
            // A step after the swap: the level's own ninja, a second copy, is gone by now.
            _resumeNextStep = false;
            GameManager.instance?.InGame();
        }
        if (_reload is not null)
        {
            if (_reload.IsDone)
            {
                _reload = null;
                PlaceNinja();
                _resumeNextStep = _wasInGame;
            }
            return;
        }
        if (world.Time.Steps % PollSteps != 0)
        {
            return;
        }
        var scene = world.Scenes.ActiveScene.Name;
        var write = LastWrite(MapFile(scene));
        if (scene != _watchedScene)
        {
            (_watchedScene, _seenWrite) = (scene, write);
            return;
        }
        if (write == _seenWrite)
        {
            return;
        }
        _seenWrite = write;
        if (Readable(MapFile(scene)))
        {
            EngineConsole.Log($"Scenes/{scene}.tmj changed: reloading it");
            _ninjaAt = NinjaController.existing?.Transform.Position ?? Vector3.Zero;
            // While the level is swapped nothing plays, as during any level change.
            _wasInGame = GameManager.instance?.InGameState() == true;
            GameManager.instance?.Loading();
            _reload = world.Scenes.LoadSceneAsync(scene);
        }
    }

    private static DateTime LastWrite(string file)
    {
        try
        {
            return File.GetLastWriteTimeUtc(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return default;
        }
    }

    /// <summary>The map parses as a Tiled map; a half-written or broken one is told once and left alone.</summary>
    private static bool Readable(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("layers", out _))
            {
                return true;
            }
            EngineConsole.Log($"{file} is not a Tiled map: keeping the level loaded");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineConsole.Log($"{file} cannot be read, keeping the level loaded: {error.Message}");
        }
        return false;
    }

    private void PlaceNinja()
    {
        if (NinjaController.existing is not { } ninja)
        {
            return;
        }
        if (Fits(ninja, _ninjaAt))
        {
            ninja.UpdatePosition(_ninjaAt);
            return;
        }
        // Where the map now has ground, the ninja comes in at the return portal, as a restart of the level would.
        ninja.sceneFrom = SceneHelper.instance?.GetCurrentSceneId() ?? ninja.sceneFrom;
        ninja.OnPreLoadNewLevel();
    }

    private static bool Fits(NinjaController ninja, Vector3 at)
    {
        if (ninja.GetComponent<Collider>() is not { } body)
        {
            return true;
        }
        var bounds = body.Bounds;
        var offset = bounds.Center - new Vector2(ninja.Transform.Position.X, ninja.Transform.Position.Y);
        var center = new Vector2(at.X, at.Y) + offset;
        return World.Current.Physics.OverlapBox(center, bounds.Size * 0.9f, 0f, 1 << GameLayers.Ground) is null;
    }
}
