namespace Vorna.Platform.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time with the slopes (value per second) on its two sides.
/// </summary>
/// <remarks>An infinite tangent makes the segment on that side stepped: the value holds until the next key.</remarks>
public readonly record struct Keyframe(float Time, float Value, float InTangent, float OutTangent)
{
    /// <summary>A key with flat tangents.</summary>
    public Keyframe(float time, float value) : this(time, value, 0f, 0f)
    {
    }
}
