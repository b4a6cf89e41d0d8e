using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Content;

namespace Kurokage.Game.Pooling;

/// <summary>
/// Keeps the instances of short-lived templates (projectiles, explosions, hit effects) for reuse, so a long fight
/// creates nothing once every kind has been seen enough times. One pool lives in the active scene and goes with it.
/// </summary>
/// <remarks>
/// A pooled instance is switched off instead of destroyed and switched on again at its next spawn: its components
/// re-arm in <c>OnActivated</c>, not in <c>OnCreate</c>, which runs only once per instance.
/// </remarks>
public sealed class ObjectPool : Component
{
    [ThreadStatic]
    private static ObjectPool? _current;

    [ThreadStatic]
    private static List<Animator>? _animators;

    private readonly Dictionary<ObjectTemplate, Stack<SceneObject>> _idle = [];
    private readonly List<PendingRelease> _pending = [];
    private SceneObject? _shelf;

    /// <summary>Instances made so far, in use or idle; it stops growing once the scene's busiest moment has passed.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>A ready instance of <paramref name="template"/> at the pose, reused when one is idle; null without a template.</summary>
    public static SceneObject? Spawn(ObjectTemplate? template, Vector3 position, Quaternion rotation)
    {
        if (template is null)
        {
            return null;
        }
        return Current().Take(template, position, rotation);
    }

    public static SceneObject? Spawn(ObjectTemplate? template, Vector3 position) => Spawn(template, position, Quaternion.Identity);

    /// <summary>Makes idle instances ahead of the first fight, so the first volleys allocate nothing.</summary>
    public static void Prewarm(ObjectTemplate? template, int count)
    {
        if (template is null)
        {
            return;
        }
        Current().Fill(template, count);
    }

    /// <summary>
    /// Puts a pooled instance back at the end of this frame (or after <paramref name="delaySeconds"/>); anything not
    /// from a pool is destroyed as usual.
    /// </summary>
    public static void Despawn(SceneObject? target, float delaySeconds = 0f)
    {
        if (target == null)
        {
            return;
        }
        var pooled = target!.GetComponent<PooledObject>();
        if (pooled is null || pooled.pool == null)
        {
            SceneObject.Destroy(target, delaySeconds);
            return;
        }
        pooled.pool!.Schedule(pooled, delaySeconds);
    }

    /// <summary>Switches an object off: a pooled one goes back to its pool, anything else stays, inactive, for its owner to reuse.</summary>
    public static void Deactivate(SceneObject? target)
    {
        if (target == null)
        {
            return;
        }
        if (target!.GetComponent<PooledObject>() is { } pooled && pooled.pool != null)
        {
            pooled.pool!.Release(pooled);
            return;
        }
        target.SetActive(false);
    }

    /// <summary>The number of instances the scene's pool holds, for checks that a long run does not grow.</summary>
    public static int CreatedInScene() => _current == null ? 0 : _current!.CreatedCount;

    protected override void LateTick()
    {
        var now = World.Current.Time.Time + 1e-6;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var entry = _pending[i];
            if (entry.At > now)
            {
                continue;
            }
            _pending.RemoveAt(i);
            // Spawned again meanwhile: that spawn owns the instance now.
            if (entry.Item.generation == entry.Generation)
            {
                Release(entry.Item);
            }
        }
    }

    private static ObjectPool Current()
    {
        if (_current == null)
        {
            _current = SceneObject.FindObjectOfType<ObjectPool>() ?? new SceneObject("ObjectPool").AddComponent<ObjectPool>();
        }
        return _current!;
    }

    private SceneObject? Take(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        if (_idle.TryGetValue(template, out var idle))
        {
            while (idle.Count > 0)
            {
                var instance = idle.Pop();
                if (instance == null)
                {
                    continue;
                }
                var pooled = instance.GetComponent<PooledObject>()!;
                pooled.idle = false;
                pooled.generation++;
                instance.Transform.Position = position;
                instance.Transform.Rotation = rotation;
                instance.SetActive(true);
                ReplayClips(instance);
                return instance;
            }
        }
        return Create(template, position, rotation);
    }

    private SceneObject? Create(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        // Built under the switched-off shelf, so the instance knows it is pooled before its first creation hooks run
        // (an effect that removes itself at once must come back here, not be destroyed).
        var made = SceneObject.Instantiate(template, position, rotation, Shelf());
        if (made is null)
        {
            return null;
        }
        var pooled = made.AddComponent<PooledObject>();
        pooled.pool = this;
        pooled.template = template;
        CreatedCount++;
        made.Transform.SetParent(null, keepWorldPose: true);
        return made;
    }

    private Transform Shelf()
    {
        if (_shelf == null)
        {
            _shelf = new SceneObject("Shelf");
            _shelf.SetActive(false);
            _shelf.Transform.SetParent(Transform, keepWorldPose: false);
        }
        return _shelf!.Transform;
    }

    private void Fill(ObjectTemplate template, int count)
    {
        var idle = IdleOf(template);
        while (idle.Count < count)
        {
            var made = Create(template, Vector3.Zero, Quaternion.Identity);
            if (made is null)
            {
                return;
            }
            Release(made.GetComponent<PooledObject>()!);
        }
    }

    private void Schedule(PooledObject item, float delaySeconds)
    {
        if (item.idle)
        {
            return;
        }
        _pending.Add(new PendingRelease(item, item.generation, World.Current.Time.Time + Math.Max(0f, delaySeconds)));
    }

    private void Release(PooledObject item)
    {
        if (item.idle || item.SceneObject == null)
        {
            return;
        }
        item.idle = true;
        item.SceneObject.SetActive(false);
        IdleOf(item.template!).Push(item.SceneObject);
    }

    /// <summary>Plays every clip of an effect shown again from its start, as a new one would.</summary>
    public static void ReplayClips(SceneObject instance)
    {
        var animators = _animators ??= [];
        instance.GetComponentsInChildren(animators);
        foreach (var animator in animators)
        {
            animator.Restart();
        }
        animators.Clear();
    }

    private Stack<SceneObject> IdleOf(ObjectTemplate template)
    {
        if (!_idle.TryGetValue(template, out var idle))
        {
            idle = new Stack<SceneObject>();
            _idle.Add(template, idle);
        }
        return idle;
    }

    private readonly record struct PendingRelease(PooledObject Item, int Generation, double At);
}
