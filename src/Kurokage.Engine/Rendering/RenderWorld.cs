using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Rendering.Particles;

namespace Kurokage.Engine.Rendering;

/// <summary>
/// The world's drawable model, kept with no GPU: active renderers and cameras. Once a frame it works out which
/// renderers the main camera sees and sends the visibility hooks; on request it builds the sorted draw list the
/// host turns into sprite batches.
/// </summary>
/// <remarks>
/// A renderer starts invisible. One that becomes active inside the view is reported visible at the next pass; one
/// that is deactivated while visible is reported invisible at once, unless it goes because its object is destroyed.
/// </remarks>
public sealed class RenderWorld
{
    private const int EffectsSeed = 0x6b6b;

    private readonly List<Renderer?> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private DrawKey[] _keys = new DrawKey[256];
    private int _holes;
    private long _nextSequence;

    internal RenderWorld()
    {
    }

    public SortingLayers SortingLayers { get; } = new();

    public int RendererCount => _renderers.Count - _holes;

    /// <summary>The active camera tagged "MainCamera", else the first camera activated.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
            {
                if (_cameras[i].CompareTag(Camera.MainCameraTag))
                {
                    return _cameras[i];
                }
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>Random draws of particle emission, apart from the game's so effects never shift gameplay draws.</summary>
    internal GameRandom EffectsRandom { get; } = new(EffectsSeed);

    /// <summary>How particles find colliders; none means particles fly through everything.</summary>
    internal IParticleCollisions? ParticleCollisions { get; set; }

    /// <summary>
    /// Replaces <paramref name="output"/> with every quad <paramref name="camera"/> sees, back to front: by sorting
    /// layer (<see cref="SortingLayers"/>), then sorting order, then the order the renderers became active.
    /// </summary>
    public void BuildDrawList(Camera camera, List<SpriteDraw> output)
    {
        output.Clear();
        var view = camera.ViewRect;
        var count = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer is null
                || renderer.color.A * renderer.Material.Color.A <= 0f
                || !renderer.TryGetBounds(out var bounds)
                || !bounds.Overlaps(view))
            {
                continue;
            }
            if (count == _keys.Length)
            {
                Array.Resize(ref _keys, _keys.Length * 2);
            }
            _keys[count++] = new DrawKey(renderer.SortingLayerIndex(SortingLayers), renderer.sortingOrder, renderer.Sequence, renderer);
        }
        var keys = _keys.AsSpan(0, count);
        keys.Sort(DrawOrder);
        foreach (ref readonly var key in keys)
        {
            key.Renderer.EmitDraws(view, output);
        }
        // Drop the references so destroyed renderers are not kept alive by the buffer.
        keys.Clear();
    }

    internal void Register(Renderer renderer)
    {
        if (renderer.Slot >= 0)
        {
            return;
        }
        renderer.Slot = _renderers.Count;
        renderer.Sequence = _nextSequence++;
        renderer.IsVisible = false;
        _renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer)
    {
        if (renderer.Slot < 0)
        {
            return;
        }
        _renderers[renderer.Slot] = null;
        renderer.Slot = -1;
        _holes++;
        if (renderer.IsVisible)
        {
            renderer.IsVisible = false;
            if (!IsBeingDestroyed(renderer.SceneObject))
            {
                Notify(renderer, visible: false);
            }
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void UpdateVisibility()
    {
        Compact();
        var camera = MainCamera;
        var view = camera?.ViewRect ?? default;
        // Hooks may activate renderers (appended, seen next pass) or deactivate them (their slot goes empty).
        var count = _renderers.Count;
        for (var i = 0; i < count; i++)
        {
            var renderer = _renderers[i];
            if (renderer is null)
            {
                continue;
            }
            var visible = camera is not null && renderer.TryGetBounds(out var bounds) && bounds.Overlaps(view);
            if (visible != renderer.IsVisible)
            {
                renderer.IsVisible = visible;
                Notify(renderer, visible);
            }
        }
        Compact();
    }

    internal void OnSceneReplaced() => Compact();

    // Made with the class: a lambda's cached delegate is only allocated when first run, which would be the first
    // visibility change of a level, in the middle of play.
    private static readonly Action<Component> BecameVisible = static c => c.OnBecameVisible();
    private static readonly Action<Component> BecameInvisible = static c => c.OnBecameInvisible();

    private static void Notify(Renderer renderer, bool visible)
    {
        var components = renderer.SceneObject.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Created || component.IsDestroyed)
            {
                continue;
            }
            World.Invoke(component, visible ? BecameVisible : BecameInvisible);
            if (renderer.IsVisible != visible)
            {
                // A hook switched the renderer off (or on) again; the rest hear about that instead.
                return;
            }
        }
    }

    private static bool IsBeingDestroyed(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.DestroyRequested || t.SceneObject.IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _renderers.Count; read++)
        {
            var renderer = _renderers[read];
            if (renderer is null)
            {
                continue;
            }
            renderer.Slot = write;
            _renderers[write++] = renderer;
        }
        _renderers.RemoveRange(write, _renderers.Count - write);
        _holes = 0;
    }

    private readonly record struct DrawKey(int Layer, int Order, long Sequence, Renderer Renderer);

    // A cached delegate: sorting with it allocates nothing, where a comparer object would be boxed per call.
    private static readonly Comparison<DrawKey> DrawOrder = static (a, b) =>
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer < b.Layer ? -1 : 1;
        }
        if (a.Order != b.Order)
        {
            return a.Order < b.Order ? -1 : 1;
        }
        return a.Sequence.CompareTo(b.Sequence);
    };
}
