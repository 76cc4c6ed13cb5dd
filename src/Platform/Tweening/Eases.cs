/*
 * Turns a tween's even progress into the curved position that Tween hands to Apply, using float
 * arithmetic without any state. Evaluate settles both ends first, then picks one formula by ease;
 * shapes in several pieces go to the helpers. The bounce and elastic helpers hold only the out
 * shape: the in form is its mirror, 1 - f(1 - t), and the in-out form joins both at half size.
 */
namespace Vorna.Platform.Tweening;

/// <summary>
/// The easing functions: each maps progress 0..1 to an eased position, 0 at 0 and exactly 1 at 1; back and elastic
/// eases overshoot in between.
/// </summary>
public static class Eases
{
    /// <summary>
    /// With this value InBack dips to about -0.1 near t = 0.42 before rising.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The eased position for a progress in 0..1 (values outside are clamped).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The end checks make both ends exact: InExpo's formula alone would give 2^-10, about
        // 0.001, at 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f + Cube(t - 1f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f + 4f * Cube(t - 1f),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f),
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => 1f + Square(t - 1f) * ((BackOvershoot + 1f) * (t - 1f) + BackOvershoot),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f,
            Ease.InElastic => -OutElasticRaw(1f - t) + 1f,
            Ease.OutElastic => OutElasticRaw(t),
            Ease.InOutElastic => t < 0.5f ? 0.5f * (1f - OutElasticRaw(1f - 2f * t)) : 0.5f * OutElasticRaw(2f * t - 1f) + 0.5f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float InOutBack(float t)
    {
        // Halving each piece would halve the overshoot too; the larger factor keeps it near 0.1.
        const float s = BackOvershoot * 1.525f;
        t *= 2f;
        if (t < 1f) return 0.5f * (t * t * ((s + 1f) * t - s));
        // Shifts 1..2 to -1..0, so the second piece ends at 0.5 * 2 = 1.
        t -= 2f;
        return 0.5f * (t * t * ((s + 1f) * t + s) + 2f);
    }

    private static float OutBounce(float t)
    {
        // Equals d squared, so each arc meets the next at 1; t = 0.5 falls in the second arc and
        // gives 0.015625 + 0.75 = 0.765625.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// The quarter-period shift starts the sine at -1, so the curve leaves from 0. The end checks
    /// are repeated because callers pass remapped progress, such as 0 from InOutElastic at t = 0.5.
    /// </summary>
    private static float OutElasticRaw(float t) =>
        t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod) + 1f;
}
