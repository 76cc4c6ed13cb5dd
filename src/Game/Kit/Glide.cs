using System.Collections;
using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.Kit;

/// <summary>
/// A straight glide over the physics steps, as the bath's shower heads and the tutorial's food move: step = speed /
/// distance × the fixed step, t grows by it each physics step, the value is the interpolation at t (clamped), and
/// after the step in which t passes 1 the end value is set. A glide of no distance sets the end at once.
/// </summary>
internal static class Glide
{
    /// <summary>The routine of a glide from <paramref name="from"/> to <paramref name="to"/>, each value handed to <paramref name="set"/>.</summary>
    public static IEnumerator Linear(Time time, Vector3 from, Vector3 to, float speed, Action<Vector3> set)
    {
        var distance = Vector3.Distance(from, to);
        if (distance > 0f)
        {
            var step = speed / distance * time.FixedDeltaTime;
            for (var t = 0f; t <= 1f;)
            {
                t += step;
                set(Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
                yield return new WaitForFixedUpdate();
            }
        }
        set(to);
    }
}
