namespace Vorna.Platform.Art;

/// <summary>
/// Whole-buffer steps of sound making: mixing, soft clipping, fades, measuring and normalising. All work in place on
/// mono float samples and give the same result for the same input.
/// </summary>
public static class SoundDsp
{
    /// <summary>Gain factor of a level in decibels relative to full scale.</summary>
    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>Level in decibels relative to full scale of a gain factor (negative infinity for 0).</summary>
    public static float GainToDb(float gain) => 20f * MathF.Log10(gain);

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> buffer)
    {
        var peak = 0f;
        foreach (var s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The root-mean-square level.</summary>
    public static float Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.IsEmpty) return 0f;
        var sum = 0.0;
        foreach (var s in buffer) sum += (double)s * s;
        return (float)Math.Sqrt(sum / buffer.Length);
    }

    /// <summary>
    /// Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="into"/>, starting at sample
    /// <paramref name="offset"/>. What falls past the end is dropped, or with <paramref name="wrap"/> comes back in at
    /// the start (for loops).
    /// </summary>
    public static void Mix(Span<float> into, ReadOnlySpan<float> source, long offset, float gain, bool wrap)
    {
        if (offset < 0) throw new ArgumentOutOfRangeException(nameof(offset), offset, "Mix: offset must not be negative.");
        if (into.IsEmpty) return;
        if (!wrap)
        {
            if (offset >= into.Length) return;
            var count = (int)Math.Min(source.Length, into.Length - offset);
            var target = into.Slice((int)offset, count);
            for (var i = 0; i < count; i++) target[i] += source[i] * gain;
            return;
        }

        var at = (int)(offset % into.Length);
        for (var i = 0; i < source.Length; i++)
        {
            into[at] += source[i] * gain;
            if (++at == into.Length) at = 0;
        }
    }

    /// <summary>
    /// Bends loud samples smoothly towards ±1 (a scaled hyperbolic tangent): <paramref name="drive"/> 0 leaves the
    /// buffer as it is, higher values saturate harder. Full scale stays full scale.
    /// </summary>
    public static void SoftClip(Span<float> buffer, float drive)
    {
        if (!(drive >= 0f && float.IsFinite(drive))) throw new ArgumentOutOfRangeException(nameof(drive), drive, "Soft clip: drive must be a finite number, not negative.");
        if (drive == 0f) return;
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) * norm;
    }

    /// <summary>Raised-cosine fades over the first <paramref name="inSamples"/> and last <paramref name="outSamples"/>: the ends become exactly 0.</summary>
    public static void Fade(Span<float> buffer, int inSamples, int outSamples)
    {
        inSamples = Math.Clamp(inSamples, 0, buffer.Length);
        outSamples = Math.Clamp(outSamples, 0, buffer.Length);
        for (var i = 0; i < inSamples; i++) buffer[i] *= Ramp(i, inSamples);
        for (var i = 0; i < outSamples; i++) buffer[buffer.Length - 1 - i] *= Ramp(i, outSamples);
    }

    /// <summary>
    /// Scales the buffer so its peak sits at <paramref name="peakDb"/> decibels of full scale (0 or below) and returns
    /// the gain used. A silent buffer stays silent (gain 1).
    /// </summary>
    public static float Normalise(Span<float> buffer, float peakDb)
    {
        if (!(peakDb <= 0f && float.IsFinite(peakDb))) throw new ArgumentOutOfRangeException(nameof(peakDb), peakDb, "Normalise: the peak level must be 0 dBFS or below.");
        var peak = Peak(buffer);
        if (peak == 0f) return 1f;
        var gain = DbToGain(peakDb) / peak;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return gain;
    }

    // 0 at i = 0, rising to just under 1 at i = length - 1.
    private static float Ramp(int i, int length) => 0.5f - 0.5f * MathF.Cos(MathF.PI * i / length);
}
