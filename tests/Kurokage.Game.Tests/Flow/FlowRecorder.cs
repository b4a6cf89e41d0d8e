using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.Flow;

/// <summary>
/// Watches level changes from inside the game: the three level-change broadcasts as they arrive, and at every
/// broadcast and late tick what a player would see change: the active scene, the loading screen fully up, the mission
/// card's title, the continue button, the save file appearing and the game state. Each is noted, with its frame,
/// when it becomes true, so the list reads in the order things happened.
/// </summary>
internal sealed class FlowRecorder : Component, ISceneStateReporter
{
    private readonly Dictionary<string, bool> _seen = [];
    private string _scene = "";
    private GameState? _state;

    public List<(string Name, long Frame)> Events { get; } = [];

    /// <summary>Where the ninja stood when each level change ended (just after the save).</summary>
    public List<Vector3> PositionsAtPostLoad { get; } = [];

    public string GameFile { get; private set; } = "";

    /// <summary>A recorder that survives scene loads, watching the game file of <paramref name="dataFolder"/>.</summary>
    public static FlowRecorder Add(string dataFolder)
    {
        var holder = new SceneObject("FlowRecorder");
        SceneObject.SurviveSceneLoads(holder);
        var recorder = holder.AddComponent<FlowRecorder>();
        recorder.GameFile = new SaveSlot(dataFolder).FilePath(SaveSlot.GameFileName);
        return recorder;
    }

    public long Frame(string name)
    {
        foreach (var (eventName, frame) in Events)
        {
            if (eventName == name)
            {
                return frame;
            }
        }
        throw new Xunit.Sdk.XunitException($"'{name}' never happened; saw: {string.Join(", ", Names())}");
    }

    public List<string> Names() => Events.ConvertAll(static e => e.Name);

    /// <summary>The recorded names restricted to <paramref name="wanted"/>, in the order they happened.</summary>
    public List<string> Only(params string[] wanted) => Names().FindAll(name => Array.IndexOf(wanted, name) >= 0);

    public void OnStartLoadNewLevel() => Broadcasted(nameof(OnStartLoadNewLevel));

    public void OnPreLoadNewLevel() => Broadcasted(nameof(OnPreLoadNewLevel));

    public void OnPostLoadNewLevel()
    {
        Broadcasted(nameof(OnPostLoadNewLevel));
        if (NinjaController.existing is { } ninja)
        {
            PositionsAtPostLoad.Add(ninja.Transform.Position);
        }
    }

    protected override void LateTick() => Sample();

    private void Broadcasted(string name)
    {
        Sample();
        Note(name);
    }

    private void Sample()
    {
        var scene = World.Current.Scenes.ActiveScene.Name;
        if (scene != _scene)
        {
            _scene = scene;
            Note("scene " + scene);
        }
        var loading = SceneObject.FindObjectOfType<LoadingScreen>();
        var up = loading?.canvasFade?.canvasGroup is { alpha: >= 1f };
        var lastMessage = loading?.tobeContinued?.ActiveSelf == true;
        Edge("loading screen up", up && !lastMessage);
        Edge("to be continued up", up && lastMessage);
        var card = SceneObject.FindObjectOfType<MissionScreen>();
        if (card?.missionText is { } title && card.canvasFade?.canvasGroup is { alpha: > 0f })
        {
            Edge("card " + title.text, true);
        }
        if (SceneObject.FindObjectOfType<MainScreen>()?.continueButton is { } continueButton)
        {
            Edge(continueButton.ActiveSelf ? "continue shown" : "continue hidden", true);
        }
        Edge("saved", File.Exists(GameFile));
        // Find-only: asking the accessor would make a manager before the game does.
        var state = SceneObject.FindObjectOfType<GameManager>()?.gameState;
        if (state != _state)
        {
            _state = state;
            Note("state " + state);
        }
    }

    /// <summary>Notes <paramref name="name"/> each time <paramref name="now"/> turns true.</summary>
    private void Edge(string name, bool now)
    {
        var before = _seen.GetValueOrDefault(name);
        _seen[name] = now;
        if (now && !before)
        {
            Note(name);
        }
    }

    private void Note(string name) => Events.Add((name, World.Current.Time.Frame));
}
