namespace Vorna.Platform.Art;

/// <summary>
/// The simplest smoothing filters (6 dB per octave), run in place over a buffer, with a cut-off that may glide.
/// <para>Rules: the filter starts at rest (its memory is 0), so a buffer that starts at 0 still does; the low pass
/// keeps what is below the cut-off, the high pass is the input minus the low pass; cut-offs above the Nyquist
/// frequency are held just below it.</para>
/// </summary>
public static class OnePoleFilter
{
    /// <summary>Removes what lies above <paramref name="cutoffHz"/> (a glide over the buffer's time).</summary>
    public static void LowPass(Span<float> buffer, Glide cutoffHz, int sampleRate) => Run(buffer, cutoffHz, sampleRate, highPass: false);

    /// <summary>Removes what lies below <paramref name="cutoffHz"/> (a glide over the buffer's time).</summary>
    public static void HighPass(Span<float> buffer, Glide cutoffHz, int sampleRate) => Run(buffer, cutoffHz, sampleRate, highPass: true);

    private static void Run(Span<float> buffer, Glide cutoffHz, int sampleRate, bool highPass)
    {
        ArgumentNullException.ThrowIfNull(cutoffHz);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Filter: sample rate must be positive.");
        var coefficient = Coefficient(cutoffHz.Start, sampleRate);
        var state = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            if (!cutoffHz.IsConstant) coefficient = Coefficient(cutoffHz.At((float)i / sampleRate), sampleRate);
            var x = buffer[i];
            state += coefficient * (x - state);
            buffer[i] = highPass ? x - state : state;
        }
    }

    private static float Coefficient(float hz, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * MathF.Min(hz, Oscillator.MaxFrequencyRatio * sampleRate) / sampleRate);
}
