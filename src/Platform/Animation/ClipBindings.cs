namespace Vorna.Platform.Animation;

/// <summary>Where a curve writes: a child path below the animator's object ("" for itself) and a property name.</summary>
internal readonly record struct BindingKey(string Path, string Property);

/// <summary>A float curve bound to a property.</summary>
internal sealed record FloatBinding(BindingKey Key, PropertyKind Kind, AnimationCurve Curve);

/// <summary>An object curve bound to a property; keys sorted by time.</summary>
internal sealed record ObjectBinding(BindingKey Key, ObjectKeyframe[] Keys)
{
    /// <summary>The object of the last key at or before the time (the first key's before it starts).</summary>
    public object? Sample(float time)
    {
        var value = Keys[0].Value;
        foreach (var k in Keys)
        {
            if (k.Time > time) break;
            value = k.Value;
        }
        return value;
    }
}
