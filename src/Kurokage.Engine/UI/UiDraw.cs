using System.Numerics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.UI;

/// <summary>
/// One element of the UI draw list, laid out in pixels of the 1280×720 reference canvas (origin top-left, y down);
/// the host scales the whole list to the letterboxed window.
/// </summary>
public struct UiDraw
{
    public UiDrawKind Kind;

    /// <summary>Top-left corner and size in reference pixels.</summary>
    public Vector2 Position;

    public Vector2 Size;

    /// <summary>Image: the sprite (null draws a solid rectangle). Text: unused.</summary>
    public Sprite? Sprite;

    /// <summary>Colour with every enclosing canvas group's alpha already applied.</summary>
    public ColorRgba Color;

    public string? Text;

    /// <summary>Text height in reference pixels.</summary>
    public float FontSize;

    public TextAlignment Alignment;
}
