namespace Vorna.Platform.Art;

/// <summary>
/// A short echo as data: repeats of the sound every <see cref="Delay"/> seconds, the first at <see cref="Mix"/> of
/// the original's level and each later one <see cref="Feedback"/> times the one before.
/// <para>Rules: repeats stop once they fall below <see cref="Floor"/> of the original (at most <see cref="MaxRepeats"/>);
/// the delay is 1 ms..2 s, feedback 0..0.95 and mix 0..1.</para>
/// </summary>
public readonly record struct Echo(float Delay, float Feedback, float Mix)
{
    /// <summary>Level below which further repeats are dropped.</summary>
    public const float Floor = 0.005f;

    /// <summary>Most repeats ever made.</summary>
    public const int MaxRepeats = 24;

    /// <summary>How many repeats sound.</summary>
    public int Repeats
    {
        get
        {
            var count = 0;
            for (var gain = Mix; gain >= Floor && count < MaxRepeats; gain *= Feedback) count++;
            return count;
        }
    }

    /// <summary>Seconds the echo adds after the original ends.</summary>
    public float Tail => Repeats * Delay;

    /// <summary>Checks the settings, naming <paramref name="owner"/> in the error.</summary>
    public void Validate(string owner)
    {
        if (!(Delay is >= 0.001f and <= 2f)) throw new ArgumentException($"{owner}: echo delay must be 0.001..2 s, not {Delay}.");
        if (!(Feedback is >= 0f and <= 0.95f)) throw new ArgumentException($"{owner}: echo feedback must be 0..0.95, not {Feedback}.");
        if (!(Mix is >= 0f and <= 1f)) throw new ArgumentException($"{owner}: echo mix must be 0..1, not {Mix}.");
    }

    /// <summary>
    /// Adds the repeats of <paramref name="buffer"/> into it. With <paramref name="wrap"/> the buffer is one period of
    /// a loop and repeats that run past its end come back in at its start, so the loop stays seamless.
    /// </summary>
    public void Apply(Span<float> buffer, int sampleRate, bool wrap)
    {
        if (buffer.IsEmpty) return;
        var dry = buffer.ToArray();
        var delay = Math.Max(1, (int)MathF.Round(Delay * sampleRate));
        var gain = Mix;
        for (var k = 1; k <= Repeats; k++, gain *= Feedback)
            SoundDsp.Mix(buffer, dry, (long)k * delay, gain, wrap);
    }
}
