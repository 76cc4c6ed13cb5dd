using System.Collections;
using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.Kit;

/// <summary>
/// A straight glide over the physics steps, as the bath's shower heads and the tutorial's food move: t grows by
/// <see cref="GlideStep.Fraction"/> each physics step, the value is the interpolation at t (clamped), and once t
/// reaches 1 the end value is set (a glide of no length ends after its first step).
/// </summary>
internal static class Glide
{
    /// <summary>The routine of a glide from <paramref name="from"/> to <paramref name="to"/>, each value handed to <paramref name="set"/>.</summary>
    public static IEnumerator Linear(Time time, Vector3 from, Vector3 to, float speed, Action<Vector3> set)
    {
        var step = GlideStep.Fraction(Vector3.Distance(from, to), speed, time.FixedDeltaTime);
        for (var t = 0f; t < 1f;)
        {
            t += step;
            set(Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
            yield return new WaitForFixedUpdate();
        }
        set(to);
    }
}
