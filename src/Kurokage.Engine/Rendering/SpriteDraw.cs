using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>
/// One quad of the world draw list, in world units: the host only maps it through the camera. Built fresh each
/// frame into a reused list, so it is a struct.
/// </summary>
public struct SpriteDraw
{
    public Sprite Sprite;

    /// <summary>World position of the sprite's pivot.</summary>
    public Vector2 Position;

    /// <summary>Counter-clockwise rotation about the pivot, in world space (y up): a y-down screen negates it.</summary>
    public float RotationDegrees;

    /// <summary>Scale applied to the sprite's world size; a negative x mirrors it, a negative y flips it vertically
    /// (both about the pivot).</summary>
    public Vector2 Scale;

    /// <summary>Straight-alpha tint: the renderer's colour times its material's "_Color".</summary>
    public ColorRgba Color;

    /// <summary>0 draws the sprite as it is, 1 draws its opaque pixels entirely in <see cref="FlashColor"/>.</summary>
    public float FlashAmount;

    public ColorRgba FlashColor;

    public BlendMode Blend;

    /// <summary>Scroll of the texture inside the sprite rectangle, in sprite widths/heights (parallax, water).</summary>
    public Vector2 TextureOffset;
}
