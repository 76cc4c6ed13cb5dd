using System.Numerics;

namespace Vorna.Platform.Rendering;

/// <summary>
/// Leaves a fading line behind its moving object: the positions of the last <see cref="Time"/> seconds of game time.
/// </summary>
/// <remarks>
/// Rules: each frame (phase 5) points older than <see cref="Time"/> seconds of scaled game time are dropped, and
/// while the trail is enabled and <see cref="Emitting"/> the object's world position is added when it lies at least
/// <see cref="MinVertexDistance"/> from the newest point. At time scale 0 nothing ages. The drawn line runs from the
/// oldest point to the object's position at drawing time (the head); width and colour go from
/// <see cref="StartWidth"/> and <see cref="StartColor"/> at the head to the end values at points <see cref="Time"/>
/// seconds old. A time of 0 drops every point. <see cref="Clear"/> forgets them all, for a jump that must not leave a
/// streak.
/// </remarks>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, double Born)> _points = [];
    private float _time = 5f;
    private double _now;

    /// <summary>How long a point lasts, in seconds of game time.</summary>
    public float Time
    {
        get => _time;
        set
        {
            if (!(value >= 0)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Trail renderer '{Name}': the time cannot be negative.");
            _time = value;
        }
    }

    /// <summary>Width at the head, in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the oldest end, in world units.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Colour at the head.</summary>
    public Color StartColor { get; set; } = Color.white;

    /// <summary>Colour at the oldest end.</summary>
    public Color EndColor { get; set; } = Color.white;

    /// <summary>The object must move this far before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether new points are recorded (old ones still age out when off).</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Number of recorded points (the head is not counted).</summary>
    public int PositionCount => _points.Count;

    /// <summary>A recorded point, oldest first.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Trail renderer '{Name}' has {_points.Count} points.");
        return _points[index].Position;
    }

    /// <summary>Forgets every recorded point.</summary>
    public void Clear() => _points.Clear();

    internal override void Advance(float deltaTime, double time)
    {
        _now = time;
        var expired = 0;
        while (expired < _points.Count && time - _points[expired].Born >= _time) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        if (!Enabled || !Emitting || _time <= 0) return;
        var head = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, head) >= MinVertexDistance) _points.Add((head, time));
    }

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        bounds = default;
        if (_points.Count == 0) return false;
        var head = Transform.Position;
        var lo = head;
        var hi = head;
        foreach (var (p, _) in _points)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        bounds = Bounds.FromMinMax(lo, hi).Expand(MathF.Max(StartWidth, EndWidth) * 0.5f);
        return true;
    }

    internal override void AddItems(DrawListBuilder builder)
    {
        var item = builder.Add(DrawKind.Line, DrawMaterial(0), Matrix4x4.Identity, transparent: true, Color.white);
        foreach (var (p, born) in _points) item.PointList.Add(PointAt(p, (float)(_now - born)));
        var head = Transform.Position;
        if (head != _points[^1].Position) item.PointList.Add(PointAt(head, 0f));
    }

    private LinePoint PointAt(Vector3 position, float age)
    {
        var t = _time > 0 ? age / _time : 1f;
        return new LinePoint(position, Mathf.Lerp(StartWidth, EndWidth, t), Color.Lerp(StartColor, EndColor, t));
    }
}
