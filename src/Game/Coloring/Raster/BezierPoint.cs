using System.Numerics;

namespace Vorna.Game.Coloring.Raster;

/// <summary>A point of a Bézier chain: its position, its two control points and the curves that end and begin here.</summary>
public sealed class BezierPoint
{
    public Vector2 main;
    public Vector2 control1;
    public Vector2 control2;
    public BezierCurve? curve1;
    public BezierCurve? curve2;
}

/// <summary>
/// A cubic curve, flattened into short segments for its bounds and for distances (the flattening is fine enough that
/// a distance is within a small fraction of a pixel of the true one at canvas sizes).
/// </summary>
public sealed class BezierCurve
{
    private const int Segments = 48;
    private readonly Vector2[] _points = new Vector2[Segments + 1];

    public BezierCurve(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        for (var i = 0; i <= Segments; i++)
        {
            var t = i / (float)Segments;
            var u = 1f - t;
            _points[i] = u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
        }
        Min = Max = _points[0];
        foreach (var p in _points)
        {
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }
    }

    /// <summary>The lower corner of the curve's bounds.</summary>
    public Vector2 Min { get; }

    /// <summary>The upper corner of the curve's bounds.</summary>
    public Vector2 Max { get; }

    /// <summary>The distance from q to the curve.</summary>
    public float Distance(Vector2 q)
    {
        var best = float.MaxValue;
        for (var i = 0; i < Segments; i++)
            best = MathF.Min(best, Vector2.DistanceSquared(q, Drawing.NearestPoint(_points[i], _points[i + 1], q)));
        return MathF.Sqrt(best);
    }
}
