using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>
/// Draws a polyline through a list of points, with a width and colour that run from the first point to the last.
/// </summary>
/// <remarks>
/// Rules: the points are world positions when <see cref="UseWorldSpace"/> is set (the default), else positions in
/// the object's own space that move with it. Changing <see cref="PositionCount"/> keeps the existing points and adds
/// new ones at the origin. Width and colour are interpolated by the distance along the line (by point index when the
/// line has no length). <see cref="Loop"/> joins the last point back to the first. Fewer than two points draw nothing.
/// </remarks>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _positions = [];

    /// <summary>True when the points are world positions; false when they are in the object's space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width at the first point, in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point, in world units.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Colour at the first point.</summary>
    public Color StartColor { get; set; } = Color.white;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor { get; set; } = Color.white;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, $"Line renderer '{Name}': the point count cannot be negative.");
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    /// <summary>Sets one point.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _positions[index] = position;
    }

    /// <summary>One point.</summary>
    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _positions[index];
    }

    /// <summary>Replaces all points (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var p in positions) _positions.Add(p);
    }

    /// <summary>Copies the points into an array; returns how many were copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var n = Math.Min(into.Length, _positions.Count);
        _positions.CopyTo(0, into, 0, n);
        return n;
    }

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        bounds = default;
        if (_positions.Count < 2) return false;
        var m = Transform.LocalToWorld;
        var lo = ToWorld(_positions[0], m);
        var hi = lo;
        for (var i = 1; i < _positions.Count; i++)
        {
            var w = ToWorld(_positions[i], m);
            lo = Vector3.Min(lo, w);
            hi = Vector3.Max(hi, w);
        }
        bounds = Bounds.FromMinMax(lo, hi).Expand(MathF.Max(StartWidth, EndWidth) * 0.5f);
        return true;
    }

    internal override void AddItems(DrawListBuilder builder)
    {
        var item = builder.Add(DrawKind.Line, DrawMaterial(0), Matrix4x4.Identity, transparent: true, Color.white);
        item.Loop = Loop;
        var m = Transform.LocalToWorld;
        var count = _positions.Count + (Loop ? 1 : 0);
        var points = item.PointList;
        var along = 0f;
        for (var i = 0; i < count; i++)
        {
            var p = At(i, m);
            if (i > 0) along += Vector3.Distance(points[i - 1].Position, p);
            points.Add(new LinePoint(p, along, default)); // the width holds the distance so far until the pass below
        }
        // Width and colour follow the distance along the line (the index when it has no length).
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            var t = along > 0 ? p.Width / along : i / (float)(count - 1);
            points[i] = p with { Width = Mathf.Lerp(StartWidth, EndWidth, t), Color = Color.Lerp(StartColor, EndColor, t) };
        }
    }

    private Vector3 At(int i, in Matrix4x4 m) => ToWorld(_positions[i % _positions.Count], m);

    private Vector3 ToWorld(Vector3 p, in Matrix4x4 m) => UseWorldSpace ? p : Vector3.Transform(p, m);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_positions.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Line renderer '{Name}' has {_positions.Count} points.");
    }
}
