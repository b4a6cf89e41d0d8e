using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Kurokage.Engine.Physics;

/// <summary>
/// Whether two shapes touch, by Aether's manifold routines, which allocate nothing: its own TestOverlap builds
/// distance proxies on the heap for every pair it is asked about, and queries and the sensor pass ask every step.
/// </summary>
internal static class ShapeOverlap
{
    /// <summary>Circles, polygons and edges in any order; two edges never touch.</summary>
    public static bool Touch(Shape a, ref AetherTransform xfA, Shape b, ref AetherTransform xfB)
    {
        var manifold = default(Manifold);
        switch (a, b)
        {
            case (CircleShape circleA, CircleShape circleB):
                AetherCollision.CollideCircles(ref manifold, circleA, ref xfA, circleB, ref xfB);
                break;
            case (PolygonShape polygon, CircleShape circle):
                AetherCollision.CollidePolygonAndCircle(ref manifold, polygon, ref xfA, circle, ref xfB);
                break;
            case (CircleShape circle, PolygonShape polygon):
                AetherCollision.CollidePolygonAndCircle(ref manifold, polygon, ref xfB, circle, ref xfA);
                break;
            case (PolygonShape polygonA, PolygonShape polygonB):
                AetherCollision.CollidePolygons(ref manifold, polygonA, ref xfA, polygonB, ref xfB);
                break;
            case (EdgeShape edge, CircleShape circle):
                AetherCollision.CollideEdgeAndCircle(ref manifold, edge, ref xfA, circle, ref xfB);
                break;
            case (CircleShape circle, EdgeShape edge):
                AetherCollision.CollideEdgeAndCircle(ref manifold, edge, ref xfB, circle, ref xfA);
                break;
            case (EdgeShape edge, PolygonShape polygon):
                AetherCollision.CollideEdgeAndPolygon(ref manifold, edge, ref xfA, polygon, ref xfB);
                break;
            case (PolygonShape polygon, EdgeShape edge):
                AetherCollision.CollideEdgeAndPolygon(ref manifold, edge, ref xfB, polygon, ref xfA);
                break;
        }
        return manifold.PointCount > 0;
    }

    /// <summary>One child of a shape: a chain's edge copied into <paramref name="edge"/>, any other shape itself.</summary>
    public static Shape Child(Shape shape, int child, EdgeShape edge)
    {
        if (shape is not ChainShape chain)
        {
            return shape;
        }
        edge.Vertex1 = chain.Vertices[child];
        edge.Vertex2 = chain.Vertices[child + 1];
        return edge;
    }
}
