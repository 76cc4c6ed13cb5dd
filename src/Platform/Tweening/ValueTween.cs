namespace Vorna.Platform.Tweening;

/// <summary>A tween of one value read and written through delegates, interpolated by a lerp that may overshoot.</summary>
internal sealed class ValueTween<T>(Engine engine, Func<T> getter, Action<T> setter, T endValue, float duration, object? target, Func<T, T, float, T> lerp)
    : Tween(engine, duration, target)
{
    private readonly Func<T> _getter = getter ?? throw new ArgumentNullException(nameof(getter));
    private readonly Action<T> _setter = setter ?? throw new ArgumentNullException(nameof(setter));
    private T _start = default!;

    private protected override void Capture() => _start = _getter();

    private protected override void Apply(float position) =>
        _setter(position == 1f ? endValue : position == 0f ? _start : lerp(_start, endValue, position));
}
