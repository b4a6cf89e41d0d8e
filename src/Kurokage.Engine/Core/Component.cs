using System.Collections;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;

namespace Kurokage.Engine;

/// <summary>
/// A piece of behaviour attached to a scene object. Public fields are the designer-set configuration that templates
/// and scene files bind by name.
/// </summary>
/// <remarks>
/// Life cycle, in order (each hook is optional; the engine only calls hooks a class overrides):
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the component first exists on an active object: inside
/// <c>Instantiate</c> or <c>AddComponent</c>, or when an inactive object is first activated.</item>
/// <item><see cref="OnActivated"/> after creation and every time the object becomes active again.</item>
/// <item><see cref="OnStart"/> once, before the component's first physics or frame tick.</item>
/// <item>Every 60 Hz frame: <see cref="PhysicsTick"/>, physics step, contact hooks, <see cref="Tick"/>, timed
/// routines, <see cref="LateTick"/>, visibility hooks, then deferred destroys and scene swaps.</item>
/// <item><see cref="OnDeactivated"/> when the object goes inactive (its routines stop) and before destruction;
/// <see cref="OnDestroyed"/> at the end of the frame in which <c>Destroy</c> was asked for.</item>
/// </list>
/// While the world is paused, only components whose class carries <see cref="RunsWhilePausedAttribute"/> get their
/// ticks and routines (a pause menu, a dialog over it); everything else waits, game time included.
/// </remarks>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>A disabled component receives no ticks; its object and routines carry on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            SceneObject.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool Ticking { get; set; }

    internal ComponentHooks Hooks { get; set; }

    internal bool RunsWhilePaused => (Hooks & ComponentHooks.WhilePaused) != 0;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs <paramref name="routine"/> up to its first yield now, then continues it after each wait.</summary>
    public Routine? StartRoutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnActivated()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void PhysicsTick()
    {
    }

    protected internal virtual void Tick()
    {
    }

    protected internal virtual void LateTick()
    {
    }

    protected internal virtual void OnDeactivated()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnTriggerBegin(Collider other)
    {
    }

    protected internal virtual void OnTriggerEnd(Collider other)
    {
    }

    protected internal virtual void OnCollisionBegin(Collision collision)
    {
    }

    protected internal virtual void OnCollisionEnd(Collision collision)
    {
    }

    protected internal virtual void OnBecameVisible()
    {
    }

    protected internal virtual void OnBecameInvisible()
    {
    }

    protected internal virtual void OnParticleHit(ParticleHit hit)
    {
    }
}
