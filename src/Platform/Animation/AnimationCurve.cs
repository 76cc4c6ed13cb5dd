namespace Vorna.Platform.Animation;

/// <summary>
/// A value over time through keyframes, read with <see cref="Evaluate"/>.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Keys are kept sorted by time; two keys never share a time (<see cref="AddKey(Keyframe)"/> refuses).</item>
/// <item>Between two keys the value is a cubic Hermite segment: it passes through both values, leaving the first key
/// with its out tangent and reaching the second with its in tangent (tangents are value per second). An infinite
/// tangent on either side makes the segment stepped at the first key's value.</item>
/// <item>Outside the keys' span the wrap modes apply: clamp holds the end value, loop repeats the span, ping-pong
/// mirrors it. An empty curve reads 0; a one-key curve reads that key's value everywhere.</item>
/// </list>
/// </remarks>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = [];

    /// <summary>A curve through the given keys (in any order).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (var k in keys)
        {
            if (AddKey(k) < 0) throw new ArgumentException($"Two keys of the curve share the time {k.Time}.", nameof(keys));
        }
    }

    /// <summary>How times before the first key are read.</summary>
    public CurveWrapMode PreWrapMode { get; set; } = CurveWrapMode.Clamp;

    /// <summary>How times after the last key are read.</summary>
    public CurveWrapMode PostWrapMode { get; set; } = CurveWrapMode.Clamp;

    /// <summary>Number of keys.</summary>
    public int Length => _keys.Count;

    /// <summary>The key at an index (keys are in time order).</summary>
    public Keyframe this[int index] => _keys[index];

    /// <summary>A copy of the keys in time order.</summary>
    public Keyframe[] Keys => [.. _keys];

    /// <summary>A straight line between two points (tangents equal to its slope).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>A smooth S-shaped curve between two points (flat tangents at both ends).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>A flat curve holding one value between two times.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, value));
        return new AnimationCurve(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));
    }

    /// <summary>Inserts a key in time order and returns its index, or -1 when a key already has that time.</summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || float.IsNaN(key.Value))
            throw new ArgumentException($"A curve key needs a finite time and a value (got {key.Time}, {key.Value}).", nameof(key));
        var index = FindIndex(key.Time);
        if (index >= 0) return -1;
        index = ~index;
        _keys.Insert(index, key);
        return index;
    }

    /// <summary>Inserts a key with flat tangents; see <see cref="AddKey(Keyframe)"/>.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Replaces the key at an index and returns its new index (or -1, leaving the curve as it was, when another key has that time).</summary>
    public int MoveKey(int index, Keyframe key)
    {
        var old = _keys[index];
        _keys.RemoveAt(index);
        var placed = AddKey(key);
        if (placed < 0) _keys.Insert(index, old);
        return placed;
    }

    /// <summary>Removes the key at an index.</summary>
    public void RemoveKey(int index) => _keys.RemoveAt(index);

    /// <summary>The curve's value at a time.</summary>
    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0) return 0f;
        if (count == 1) return _keys[0].Value;
        var first = _keys[0].Time;
        var last = _keys[count - 1].Time;
        if (time < first) time = Wrap(time, first, last, PreWrapMode);
        else if (time > last) time = Wrap(time, first, last, PostWrapMode);

        var i = FindIndex(time);
        if (i >= 0) return _keys[i].Value;
        i = ~i;
        if (i == 0) return _keys[0].Value;
        if (i >= count) return _keys[count - 1].Value;
        return Segment(_keys[i - 1], _keys[i], time);
    }

    private static float Wrap(float time, float first, float last, CurveWrapMode mode)
    {
        var span = last - first;
        return mode switch
        {
            CurveWrapMode.Loop => first + Mathf.Repeat(time - first, span),
            CurveWrapMode.PingPong => first + Mathf.PingPong(time - first, span),
            _ => time < first ? first : last,
        };
    }

    private static float Segment(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        var dt = b.Time - a.Time;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    private int FindIndex(float time)
    {
        int lo = 0, hi = _keys.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var t = _keys[mid].Time;
            if (t == time) return mid;
            if (t < time) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }
}
