using System.Numerics;

namespace Vorna.Platform.Tweening;

/// <summary>
/// A punch: the value kicks towards start + punch and swings back and forth around the start with a fading
/// amplitude, ending exactly at the start.
/// </summary>
/// <remarks>
/// The swing is sin(2π · vibrato · p) times (1 − p) for an eased progress p; the swings past the start (away from the
/// punch) are scaled by the elasticity (0: never past the start, 1: as far as towards the punch).
/// </remarks>
internal sealed class PunchTween(Engine engine, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity, object? target)
    : Tween(engine, duration, target)
{
    private readonly int _vibrato = Math.Max(1, vibrato);
    private readonly float _elasticity = Mathf.Clamp01(elasticity);
    private Vector3 _start;

    private protected override void Capture() => _start = getter();

    private protected override void Apply(float position)
    {
        if (position >= 1f || position <= 0f)
        {
            setter(_start);
            return;
        }
        var swing = MathF.Sin(2f * MathF.PI * _vibrato * position);
        if (swing < 0f) swing *= _elasticity;
        setter(_start + punch * (swing * (1f - position)));
    }
}
