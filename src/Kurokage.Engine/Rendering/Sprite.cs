using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>A rectangle of an atlas texture with its pivot; 32 texture pixels make one world unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, string texture, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    /// <summary>Texture file name relative to content/Sprites, e.g. "Actors.png".</summary>
    public string Texture { get; }

    /// <summary>Pixel rectangle from the texture's top-left.</summary>
    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Normalised pivot, (0, 0) = bottom-left, (0.5, 0) = feet.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
