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

    /// <summary>Counter-clockwise rotation about the pivot.</summary>
    public float RotationDegrees;

    /// <summary>Scale applied to the sprite's world size; a negative x mirrors it.</summary>
    public Vector2 Scale;

    public ColorRgba Color;

    /// <summary>0 draws the sprite as it is, 1 draws it entirely in <see cref="FlashColor"/>.</summary>
    public float FlashAmount;

    public ColorRgba FlashColor;

    public BlendMode Blend;

    /// <summary>Scroll of the texture inside the sprite rectangle, in sprite widths/heights (parallax, water).</summary>
    public Vector2 TextureOffset;
}
