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
    // A pool grows by a quarter of what it has whenever it runs dry.
    private const int SpareDivisor = 4;

    // Readying a spare builds its bodies and runs its creation hooks; a scene that asks for hundreds at load would
    // stall, so they are readied a few a frame while it starts, in the order they will be spawned.
    private const int ReadiedPerFrame = 8;

    [ThreadStatic]
    private static ObjectPool? _current;

    [ThreadStatic]
    private static List<Animator>? _animators;

    private readonly Dictionary<ObjectTemplate, Kind> _kinds = [];
    private readonly List<PendingRelease> _pending = [];
    private readonly Stack<SceneObject> _unready = new();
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

    /// <summary>
    /// Makes sure <paramref name="count"/> instances of <paramref name="template"/> exist, so a fight allocates
    /// nothing once it starts. The new ones are readied over the next frames: each is switched on once and off again,
    /// which runs its creation hooks and sizes the world's own lists (renderers, bodies, tickers) for it. Asking again
    /// for as many or fewer makes nothing.
    /// </summary>
    public static void Prewarm(ObjectTemplate? template, int count)
    {
        if (template is null)
        {
            return;
        }
        var pool = Current();
        var kind = pool.KindOf(template);
        pool.AddSpares(template, kind, count - kind.Made);
    }

    /// <summary>A component of an idle instance of <paramref name="template"/>, to read its configuration (a lifetime, a delay).</summary>
    public static T? Peek<T>(ObjectTemplate? template)
        where T : class
    {
        if (template is null)
        {
            return null;
        }
        var pool = Current();
        var kind = pool.KindOf(template);
        if (kind.Idle.Count == 0)
        {
            pool.AddSpares(template, kind, 1);
        }
        return kind.Idle.Count > 0 ? kind.Idle.Peek().GetComponent<T>() : null;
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
        ReadySpares();
    }

    private void ReadySpares()
    {
        for (var readied = 0; readied < ReadiedPerFrame && _unready.Count > 0;)
        {
            var spare = _unready.Pop();
            // Spawned meanwhile: coming off the shelf readied it.
            if (spare == null || spare!.Transform.Parent is null)
            {
                continue;
            }
            spare.Transform.SetParent(null, keepWorldPose: true);
            spare.SetActive(false);
            readied++;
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
        var kind = KindOf(template);
        if (kind.Idle.Count == 0)
        {
            AddSpares(template, kind, Math.Max(1, kind.Made / SpareDivisor));
        }
        while (kind.Idle.Count > 0)
        {
            var instance = kind.Idle.Pop();
            if (instance == null)
            {
                continue;
            }
            var pooled = instance.GetComponent<PooledObject>()!;
            pooled.idle = false;
            pooled.generation++;
            instance.Transform.Position = position;
            instance.Transform.Rotation = rotation;
            if (instance.Transform.Parent is not null)
            {
                // A spare still on the shelf: coming off it runs its creation hooks, as a new instance would.
                instance.Transform.SetParent(null, keepWorldPose: true);
            }
            else
            {
                instance.SetActive(true);
                ReplayClips(instance);
            }
            return instance;
        }
        return null;
    }

    /// <summary>
    /// Makes <paramref name="count"/> idle instances on the switched-off shelf: built, fields set, no hook run, no body
    /// made; they are readied in the frames that follow. Growing by a share of what exists absorbs the rare later peak
    /// of a busy scene without creating then.
    /// </summary>
    private void AddSpares(ObjectTemplate template, Kind kind, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var made = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, Shelf());
            if (made is null)
            {
                return;
            }
            var pooled = made.AddComponent<PooledObject>();
            pooled.pool = this;
            pooled.template = template;
            pooled.idle = true;
            kind.Made++;
            CreatedCount++;
            kind.Idle.Push(made);
            _unready.Push(made);
        }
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
        KindOf(item.template!).Idle.Push(item.SceneObject);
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

    private Kind KindOf(ObjectTemplate template)
    {
        if (!_kinds.TryGetValue(template, out var kind))
        {
            kind = new Kind();
            _kinds.Add(template, kind);
        }
        return kind;
    }

    private readonly record struct PendingRelease(PooledObject Item, int Generation, double At);

    /// <summary>The instances of one template: how many exist, and those waiting to be spawned.</summary>
    private sealed class Kind
    {
        public readonly Stack<SceneObject> Idle = new();

        public int Made;
    }
}
