/*
 * Turns a corner list into convex polygons for the collider. WriteShapes compares points with the
 * copy kept from the last split, calls Split only when they differ, then adds each cached piece
 * with the current offset. Fewer than three corners add no shape.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Kurokage.Engine.Physics;

/// <summary>A simple polygon outline, convex or not; concave or many-cornered outlines are split into convex pieces.</summary>
public sealed class PolygonCollider : Collider
{
    private const int MaxPieceCorners = 8;

    public Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    private Vector2[] _splitFrom = [];
    private Vector2[][] _pieces = [];

    private protected override void WriteShapes()
    {
        if (points.Length < 3)
        {
            return;
        }
        // Compares corner values, not references, so editing one element in place also triggers a
        // new split.
        if (!points.AsSpan().SequenceEqual(_splitFrom))
        {
            Split();
        }
        foreach (var piece in _pieces)
        {
            AddPolygon(piece, offset);
        }
    }

    private void Split()
    {
        // Must be a clone: sharing the array would hide later in-place edits from the comparison.
        _splitFrom = (Vector2[])points.Clone();
        var outline = new Vertices(points.Length);
        foreach (var point in points)
        {
            outline.Add(point.ToAether());
        }
        // A convex outline of 8 corners stays whole; 9 corners, or any dent, goes to the
        // partitioner.
        if (outline.Count <= MaxPieceCorners && outline.IsConvex())
        {
            _pieces = [_splitFrom];
            return;
        }
        var parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit);
        _pieces = new Vector2[parts.Count][];
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            _pieces[i] = new Vector2[part.Count];
            for (var j = 0; j < part.Count; j++)
            {
                _pieces[i][j] = part[j].ToNumerics();
            }
        }
    }
}
