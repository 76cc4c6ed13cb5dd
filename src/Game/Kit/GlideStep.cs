namespace Vorna.Game.Kit;

/// <summary>
/// How far along a glide moves in one step: speed over distance times the step's length, as a fraction of the whole
/// way. A glide of no length (or with no usable speed) is over in its first step, so nothing divides by zero, no
/// step goes NaN and no glide waits forever.
/// </summary>
internal static class GlideStep
{
    /// <summary>The fraction of the way covered per step, in (0, 1] or more; 1 when the way has no length or the speed is not positive.</summary>
    public static float Fraction(float distance, float speed, float stepSeconds)
    {
        if (!(distance > 0f) || !(speed > 0f) || !float.IsFinite(distance)) return 1f;
        var step = speed / distance * stepSeconds;
        return step > 0f && float.IsFinite(step) ? step : 1f;
    }
}
