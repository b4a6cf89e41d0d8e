using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>An axis-aligned rectangle in world units (y up): renderer bounds and camera views.</summary>
public readonly record struct WorldRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public float Width => MaxX - MinX;

    public float Height => MaxY - MinY;

    public Vector2 Min => new(MinX, MinY);

    public Vector2 Max => new(MaxX, MaxY);

    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f);

    public static WorldRect FromCenter(Vector2 center, Vector2 halfSize) =>
        new(center.X - halfSize.X, center.Y - halfSize.Y, center.X + halfSize.X, center.Y + halfSize.Y);

    /// <summary>True when the two share some area; rectangles that only touch along an edge do not.</summary>
    public bool Overlaps(in WorldRect other) =>
        MinX < other.MaxX && MaxX > other.MinX && MinY < other.MaxY && MaxY > other.MinY;

    public bool Contains(Vector2 point) => point.X >= MinX && point.X <= MaxX && point.Y >= MinY && point.Y <= MaxY;

    public WorldRect Encapsulate(Vector2 point) =>
        new(MathF.Min(MinX, point.X), MathF.Min(MinY, point.Y), MathF.Max(MaxX, point.X), MathF.Max(MaxY, point.Y));
}
