using System.Numerics;

namespace Kurokage.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle, in reference pixels with y down: (0, 0) is the parent's
/// top-left. Anchors are fractions of the parent; equal anchors pin a point, different ones stretch. The element's
/// Transform local scale scales it and its children about <see cref="pivot"/>.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);

    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The element's own point that sits at the anchors plus <see cref="anchoredPosition"/>; (0, 0) top-left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    public Vector2 anchoredPosition;

    /// <summary>Size beyond the anchor rectangle: the plain size when the anchors meet.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Where the last layout put the element on the canvas.</summary>
    public UiRect CanvasRect { get; internal set; }
}
