using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>
/// Anything drawn in the world. While active it is registered with the render world, which works out each frame
/// from its bounds whether the main camera sees it and tells every component on its object when that changes.
/// </summary>
public abstract class Renderer : Component
{
    public string sortingLayerName = SortingLayers.Default;

    public int sortingOrder;

    public ColorRgba color = ColorRgba.White;

    public BlendMode blend = BlendMode.Alpha;

    private string? _layerNameCached;
    private int _layerVersionCached = -1;
    private int _layerIndexCached;

    public MaterialProperties Material { get; } = new();

    /// <summary>Whether the main camera saw it at the last visibility pass; false while inactive.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Slot in the render world's list, −1 while not registered.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Registration stamp: the last tie-breaker of the draw order.</summary>
    internal long Sequence { get; set; }

    /// <summary>World-space box around everything it draws; false when it draws nothing (no sprite, no cells).</summary>
    public abstract bool TryGetBounds(out WorldRect bounds);

    /// <summary>Adds its quads that fall inside <paramref name="view"/>; only called when its bounds overlap it.</summary>
    internal abstract void EmitDraws(in WorldRect view, List<SpriteDraw> output);

    internal int SortingLayerIndex(SortingLayers layers)
    {
        // Game code may swap the layer name at any time; compare by reference so the steady state is one check.
        if (!ReferenceEquals(_layerNameCached, sortingLayerName) || _layerVersionCached != layers.Version)
        {
            _layerNameCached = sortingLayerName;
            _layerVersionCached = layers.Version;
            _layerIndexCached = layers.IndexOf(sortingLayerName);
        }
        return _layerIndexCached;
    }

    /// <summary>A quad tinted by <paramref name="tint"/> and this renderer's material.</summary>
    private protected SpriteDraw Draw(Sprite sprite, Vector2 position, float rotationDegrees, Vector2 scale, ColorRgba tint) =>
        new()
        {
            Sprite = sprite,
            Position = position,
            RotationDegrees = rotationDegrees,
            Scale = scale,
            Color = tint * Material.Color,
            FlashAmount = Material.FlashAmount,
            FlashColor = Material.FlashColor,
            Blend = blend,
            TextureOffset = Material.MainTextureOffset,
        };

    protected internal override void OnActivated() => World.Current.Rendering.Register(this);

    protected internal override void OnDeactivated() => World.Current.Rendering.Unregister(this);
}
