using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.UI;

/// <summary>
/// Root of a screen-space UI tree, always 1280×720 reference pixels (the host letterboxes it into the window).
/// Canvases draw over the world, ordered by sorting layer, then <see cref="sortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;

    public const float ReferenceHeight = 720f;

    /// <summary>The camera the canvas belongs to; screens attach the level's main camera here. Layout does not use it.</summary>
    public Camera? camera;

    public string sortingLayerName = "Default";

    public int sortingOrder;

    /// <summary>Keyboard and gamepad move the focus among this canvas's selectables. Off for overlays played over the action.</summary>
    public bool navigation = true;

    /// <summary>Activation order, the last tie-break of the draw order.</summary>
    internal long Sequence { get; set; }

    protected internal override void OnActivated() => World.Current.UI.Register(this);

    protected internal override void OnDeactivated() => World.Current.UI.Unregister(this);
}
