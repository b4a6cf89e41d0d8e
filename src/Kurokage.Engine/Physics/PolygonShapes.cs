using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Kurokage.Engine.Physics;

/// <summary>Rewrites Aether polygons in place, so reshaping a collider or a query box allocates nothing.</summary>
internal static class PolygonShapes
{
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += (a.X * b.Y) - (b.X * a.Y);
        }
        return area * 0.5f;
    }

    /// <summary>Sets counter-clockwise <paramref name="points"/> (as many as the shape has) and refreshes its mass data.</summary>
    public static void Write(PolygonShape shape, ReadOnlySpan<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            shape.Vertices[i] = points[i].ToAether();
            var edge = points[(i + 1) % points.Length] - points[i];
            shape.Normals[i] = Vector2.Normalize(new Vector2(edge.Y, -edge.X)).ToAether();
        }
        // Setting the density is Aether's way to recompute centroid and inertia.
        shape.Density = shape.Density;
    }
}
