using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Platform;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;
using Kurokage.Engine.Scenes;
using Kurokage.Engine.UI;

namespace Kurokage.Engine;

/// <summary>
/// One running game: scenes, physics, routines, input, rendering model, audio and content, stepped one fixed frame
/// at a time. Game code reaches it through <see cref="Current"/> (one world per thread, so tests can run side by side).
/// </summary>
/// <remarks>
/// Frame order: input → UI pointer and focus → physics ticks and physics step → contact hooks → frame ticks →
/// routines → late ticks → visibility hooks → audio → deferred destroys and scene swaps. The host draws after
/// <see cref="Step"/> returns.
/// While <see cref="Paused"/>, a step reads input, routes the UI, ticks and runs the routines of components marked
/// <see cref="RunsWhilePausedAttribute"/> only, plays audio and applies destroys: no physics, no game time.
/// </remarks>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? _current;

    private readonly TickList _physicsTickers = new();
    private readonly TickList _tickers = new();
    private readonly TickList _lateTickers = new();
    private readonly List<Component> _startQueue = [];
    private readonly List<(SceneObject Target, double At)> _destroyQueue = [];
    private readonly List<SceneObject> _destroyNow = [];
    private readonly List<Component> _componentDestroyQueue = [];

    public World(WorldOptions options)
    {
        _current = this;
        Time = new GameClock(options.FrameTime);
        Random = new GameRandom(options.Seed);
        Platform = options.Platform;
        Routines = new RoutineScheduler(Time);
        Content = new ContentLibrary(
            options.ContentRoot,
            TypeRegistry.For(options.ComponentAssemblies ?? TypeRegistry.DefaultAssemblies()),
            options.StrictContent);
        Scenes = new SceneManager(this, options.SceneSource ?? new TiledSceneSource(Content));
        Physics = new PhysicsWorld();
        Input = new InputSystem(options.InputDevices);
        UI = new UiSystem(Input);
        Rendering = new RenderWorld { ParticleCollisions = new PhysicsParticleCollisions(Physics) };
        Audio = new AudioSystem(options.AudioBackend ?? new SilentAudioBackend());
        DataFolder = options.DataFolder ?? Engine.Platform.DataFolder.Path;
    }

    public static World Current => _current ?? throw new InvalidOperationException("No game world is running on this thread.");

    public static bool HasCurrent => _current is not null;

    public GameClock Time { get; }

    public GameRandom Random { get; }

    public RuntimePlatform Platform { get; }

    public RoutineScheduler Routines { get; }

    public ContentLibrary Content { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public InputSystem Input { get; }

    public UiSystem UI { get; }

    public RenderWorld Rendering { get; }

    public AudioSystem Audio { get; }

    /// <summary>The persistent data folder this run saves into (full path; it may not exist yet).</summary>
    public string DataFolder { get; }

    /// <summary>The values of the <see cref="WorldLocal{T}"/> fields, this world's copy.</summary>
    internal WorldLocals Locals { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Stops the simulation: game time, physics and every component not marked to run while paused.</summary>
    public bool Paused { get; set; }

    public void Quit()
    {
        EngineConsole.Log("Quit requested");
        QuitRequested = true;
    }

    /// <summary>Makes this world the one game code on this thread talks to.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Runs one fixed frame.</summary>
    public void Step()
    {
        MakeCurrent();
        var paused = Paused;
        Time.Advance(simulating: !paused);
        Input.BeginFrame(Time.Steps);
        UI.Update();
        RunStarts();
        if (paused)
        {
            _tickers.Run(static c =>
            {
                if (c.RunsWhilePaused)
                {
                    c.Tick();
                }
            });
            Routines.Run(paused: true);
            _lateTickers.Run(static c =>
            {
                if (c.RunsWhilePaused)
                {
                    c.LateTick();
                }
            });
        }
        else
        {
            _physicsTickers.Run(static c => c.PhysicsTick());
            Physics.Step(Time.FrameTime);
            Physics.DispatchContacts();
            RunStarts();
            _tickers.Run(static c => c.Tick());
            Routines.Run(paused: false);
            _lateTickers.Run(static c => c.LateTick());
            Rendering.UpdateVisibility();
        }
        Audio.Update(Time.FrameTime);
        ApplyDestroys();
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Ends the world: every object in it reads as destroyed afterwards, without running game hooks; its
    /// <see cref="WorldLocal{T}"/> values and singletons go with it.</summary>
    public void Dispose()
    {
        Scenes.ForgetEverything();
        Routines.StopEverything();
        if (_current == this)
        {
            _current = null;
        }
        Audio.Dispose();
    }

    /// <summary>Runs one hook, logging instead of crashing when game code throws.</summary>
    internal static void Invoke(Component component, Action<Component> hook) =>
        Invoke(component, hook, static (c, h) => h(c));

    /// <summary>As <see cref="Invoke(Component, Action{Component})"/>, handing the hook a value without a closure.</summary>
    internal static void Invoke<T>(Component component, T argument, Action<Component, T> hook)
    {
        try
        {
            hook(component, argument);
        }
        catch (Exception error)
        {
            EngineConsole.Log($"{component.GetType().Name} on '{component.SceneObject.Name}' failed: {error.Message}");
        }
    }

    internal void Register(Component component)
    {
        if (component.Ticking)
        {
            return;
        }
        component.Ticking = true;
        if (!component.Started)
        {
            _startQueue.Add(component);
        }
        var hooks = component.Hooks;
        if ((hooks & ComponentHooks.PhysicsTick) != 0)
        {
            _physicsTickers.Add(component);
        }
        if ((hooks & ComponentHooks.Tick) != 0)
        {
            _tickers.Add(component);
        }
        if ((hooks & ComponentHooks.LateTick) != 0)
        {
            _lateTickers.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        if (!component.Ticking)
        {
            return;
        }
        component.Ticking = false;
        _physicsTickers.Remove(component);
        _tickers.Remove(component);
        _lateTickers.Remove(component);
    }

    internal void RequestDestroy(SceneObject target, float delaySeconds)
    {
        if (target.DestroyRequested && delaySeconds > 0f)
        {
            return;
        }
        _destroyQueue.Add((target, Time.Time + Math.Max(0f, delaySeconds)));
    }

    internal void RequestDestroy(Component target) => _componentDestroyQueue.Add(target);

    /// <summary>Destroys an object and its children at once: deactivation hooks, then destroy hooks.</summary>
    internal void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        target.DestroyRequested = true;
        target.SetActive(false);
        target.Transform.DetachFromParent();
        DestroyHierarchy(target);
    }

    internal void OnSceneReplaced()
    {
        // Delayed destroys of objects that went with the old scene are moot.
        _destroyQueue.RemoveAll(static entry => entry.Target.IsDestroyed);
        Rendering.OnSceneReplaced();
    }

    private static void DestroyHierarchy(SceneObject target)
    {
        for (var i = target.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyHierarchy(target.Transform.Children[i].SceneObject);
        }
        target.RemoveComponentsForDestroy();
        target.IsDestroyed = true;
        target.Transform.DetachAllChildren();
    }

    private void RunStarts()
    {
        // Components created by a start hook start in the same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            if (component.Started || !component.IsActiveAndEnabled)
            {
                continue;
            }
            component.Started = true;
            Invoke(component, static c => c.OnStart());
        }
        // A component switched off before its start leaves the queue; switching it on again queues it anew.
        _startQueue.RemoveAll(static c => c.Started || c.IsDestroyed || !c.Ticking);
    }

    private void ApplyDestroys()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            _componentDestroyQueue[i].SceneObject.RemoveComponentNow(_componentDestroyQueue[i]);
        }
        _componentDestroyQueue.Clear();
        if (_destroyQueue.Count == 0)
        {
            return;
        }
        _destroyNow.Clear();
        var now = Time.Time + 1e-6;
        for (var i = _destroyQueue.Count - 1; i >= 0; i--)
        {
            if (_destroyQueue[i].At <= now)
            {
                _destroyNow.Add(_destroyQueue[i].Target);
                _destroyQueue.RemoveAt(i);
            }
        }
        for (var i = _destroyNow.Count - 1; i >= 0; i--)
        {
            DestroyNow(_destroyNow[i]);
        }
    }
}
