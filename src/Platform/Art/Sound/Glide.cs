namespace Vorna.Platform.Art;

/// <summary>
/// A value that moves over time by exponential glides: a pitch in Hz, or a filter's cut-off. Used as data inside
/// sound recipes.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>A glide starts at its first value and holds it until the first segment; each <see cref="To"/> adds a segment
/// that moves to a new value over its duration, and the last value holds for ever after.</item>
/// <item>Within a segment the value moves exponentially (equal ratios in equal times), so a pitch glide sounds even
/// in musical steps. Every value must be a positive, finite number.</item>
/// <item>A glide is immutable: <see cref="To"/> and <see cref="After"/> return new glides.</item>
/// </list>
/// </summary>
public sealed class Glide
{
    private readonly float[] _times;
    private readonly float[] _values;

    private Glide(float[] times, float[] values)
    {
        _times = times;
        _values = values;
    }

    /// <summary>The value at the start.</summary>
    public float Start => _values[0];

    /// <summary>The value after the last segment.</summary>
    public float End => _values[^1];

    /// <summary>Time of the last segment's end, in seconds (0 for a held value).</summary>
    public float Duration => _times[^1];

    /// <summary>True when the value never moves.</summary>
    public bool IsConstant => _values.Length == 1;

    /// <summary>The lowest value the glide reaches.</summary>
    public float Min => _values.Min();

    /// <summary>The highest value the glide reaches.</summary>
    public float Max => _values.Max();

    /// <summary>A value that never moves.</summary>
    public static Glide Hold(float value) => new([0f], [Check(value, nameof(value))]);

    /// <summary>A glide starting at <paramref name="value"/>; add segments with <see cref="To"/>.</summary>
    public static Glide From(float value) => Hold(value);

    /// <summary>A glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public static Glide Sweep(float from, float to, float seconds) => Hold(from).To(to, seconds);

    /// <summary>A held value, so recipes may write a plain number where a glide is expected.</summary>
    public static implicit operator Glide(float value) => Hold(value);

    /// <summary>A held value (the named form of the conversion from a number).</summary>
    public static Glide FromSingle(float value) => Hold(value);

    /// <summary>This glide followed by a move to <paramref name="value"/> over <paramref name="seconds"/>.</summary>
    public Glide To(float value, float seconds)
    {
        Check(value, nameof(value));
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Glide: a segment's duration must be a finite number of seconds, not negative.");
        return new Glide([.. _times, _times[^1] + seconds], [.. _values, value]);
    }

    /// <summary>This glide holding its current end value for <paramref name="seconds"/> before the next segment.</summary>
    public Glide After(float seconds) => To(End, seconds);

    /// <summary>This glide with every value multiplied by <paramref name="factor"/> (a transposition for pitches).</summary>
    public Glide Scaled(float factor)
    {
        Check(factor, nameof(factor));
        return new Glide(_times, [.. _values.Select(v => v * factor)]);
    }

    /// <summary>The value at <paramref name="seconds"/> from the start.</summary>
    public float At(float seconds)
    {
        if (_values.Length == 1 || seconds <= 0f) return _values[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (seconds >= _times[i]) continue;
            var span = _times[i] - _times[i - 1];
            var u = span <= 0f ? 1f : (seconds - _times[i - 1]) / span;
            return _values[i - 1] * MathF.Pow(_values[i] / _values[i - 1], u);
        }

        return _values[^1];
    }

    /// <inheritdoc/>
    public override string ToString() =>
        string.Join(" -> ", _values.Select((v, i) => i == 0 ? $"{v:0.##}" : $"{v:0.##} @{_times[i]:0.###}s"));

    /// <summary>Writes every point into a recipe's hash.</summary>
    internal void AddTo(RecipeHasher hasher)
    {
        hasher.Add(_values.Length);
        for (var i = 0; i < _values.Length; i++) hasher.Add(_times[i]).Add(_values[i]);
    }

    private static float Check(float value, string name)
    {
        if (!float.IsFinite(value) || value <= 0f)
            throw new ArgumentOutOfRangeException(name, value, "Glide: values must be positive finite numbers.");
        return value;
    }
}
