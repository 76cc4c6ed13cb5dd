using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Vorna.Platform.Physics2D;

/// <summary>Builds Aether polygon and chain shapes from point lists, skipping degenerate input instead of failing.</summary>
internal static class PolygonShapes
{
    /// <summary>Shapes get unit density; bodies then set the mass they were given.</summary>
    public const float Density = 1f;

    /// <summary>Sizes below this are treated as no shape at all.</summary>
    public const float MinimumExtent = 1e-4f;

    private const float PartitionTolerance = 0.001f;

    /// <summary>A convex polygon of at most the engine's vertex limit, wound counter-clockwise.</summary>
    public static bool TryConvex(Vertices points, out PolygonShape shape)
    {
        shape = null!;
        if (points.Count < 3 || MathF.Abs(points.GetSignedArea()) < MinimumExtent * MinimumExtent) return false;
        points.ForceCounterClockWise();
        shape = new PolygonShape(points, Density);
        return true;
    }

    /// <summary>Any simple polygon: used as it is when convex and small enough, else split into convex parts.</summary>
    public static void AddPolygon(Vertices points, List<Shape> into)
    {
        var clean = WithoutRepeats(points, closed: true);
        if (clean.Count < 3 || MathF.Abs(clean.GetSignedArea()) < MinimumExtent * MinimumExtent) return;
        clean.ForceCounterClockWise();
        if (clean.Count <= Settings.MaxPolygonVertices && clean.IsConvex())
        {
            into.Add(new PolygonShape(clean, Density));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(clean, TriangulationAlgorithm.Bayazit, true, PartitionTolerance, false))
            if (TryConvex(part, out var shape)) into.Add(shape);
    }

    /// <summary>An open chain of segments through the points.</summary>
    public static void AddChain(Vertices points, List<Shape> into)
    {
        var clean = WithoutRepeats(points, closed: false);
        if (clean.Count >= 2) into.Add(new ChainShape(clean, false));
    }

    private static Vertices WithoutRepeats(Vertices points, bool closed)
    {
        var clean = new Vertices(points.Count);
        foreach (var p in points)
        {
            if (clean.Count > 0 && (p - clean[^1]).LengthSquared() < Settings.LinearSlop * Settings.LinearSlop) continue;
            clean.Add(p);
        }
        if (closed && clean.Count > 1 && (clean[0] - clean[^1]).LengthSquared() < Settings.LinearSlop * Settings.LinearSlop)
            clean.RemoveAt(clean.Count - 1);
        return clean;
    }
}
