namespace Vorna.Platform.Art;

/// <summary>
/// Tone generators: writes a waveform that follows a pitch <see cref="Glide"/>, with optional vibrato, into a buffer.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Every periodic wave starts at phase 0 (the sine and triangle at 0 rising) and spans -1..1.</item>
/// <item>Square and saw edges are smoothed with a polynomial band-limited step, so their harmonics above the Nyquist
/// frequency do not fold back as inharmonic whistles.</item>
/// <item>The phase runs in double precision, so long notes keep their pitch exactly; the same arguments always give
/// the same samples.</item>
/// <item>Vibrato bends the pitch by ±<c>vibratoDepth</c> semitones at <c>vibratoRate</c> Hz, starting unbent.</item>
/// </list>
/// </summary>
public static class Oscillator
{
    /// <summary>Highest frequency rendered, as a fraction of the sample rate; higher pitches are held here.</summary>
    public const float MaxFrequencyRatio = 0.45f;

    /// <summary>Writes <paramref name="wave"/> at a fixed <paramref name="hz"/> into <paramref name="output"/>.</summary>
    public static void Render(Waveform wave, float hz, Span<float> output, int sampleRate, int seed = 0) =>
        Render(wave, Glide.Hold(hz), output, sampleRate, seed);

    /// <summary>Writes <paramref name="wave"/> following <paramref name="pitch"/> (Hz over seconds) into <paramref name="output"/>.</summary>
    public static void Render(Waveform wave, Glide pitch, Span<float> output, int sampleRate, int seed = 0, float vibratoRate = 0f, float vibratoDepth = 0f)
    {
        ArgumentNullException.ThrowIfNull(pitch);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Oscillator: sample rate must be positive.");
        if (wave == Waveform.Noise)
        {
            var noise = new NoiseGenerator(seed);
            for (var i = 0; i < output.Length; i++) output[i] = noise.NextSigned();
            return;
        }

        var maxHz = MaxFrequencyRatio * sampleRate;
        var steady = pitch.IsConstant && vibratoDepth == 0f;
        var fixedStep = Math.Min(pitch.Start, maxHz) / sampleRate;
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var step = fixedStep;
            if (!steady)
            {
                var t = (float)i / sampleRate;
                var hz = pitch.At(t);
                if (vibratoDepth != 0f) hz *= MathF.Pow(2f, vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoRate * t) / 12f);
                step = Math.Min(hz, maxHz) / sampleRate;
            }

            output[i] = Sample(wave, phase, step);
            phase += step;
            if (phase >= 1.0) phase -= Math.Floor(phase);
        }
    }

    private static float Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(2.0 * Math.PI * phase),
        Waveform.Triangle => (float)(1.0 - 4.0 * Math.Abs(Wrap(phase + 0.25) - 0.5)),
        Waveform.Saw => (float)(2.0 * phase - 1.0 - PolyBlep(phase, step)),
        Waveform.Square => (float)((phase < 0.5 ? 1.0 : -1.0) + PolyBlep(phase, step) - PolyBlep(Wrap(phase + 0.5), step)),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "Oscillator: unknown waveform."),
    };

    private static double Wrap(double p) => p >= 1.0 ? p - 1.0 : p;

    // The residual of a band-limited unit step at phase 0, spread over one sample either side of the edge.
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }

        return 0.0;
    }
}
