namespace Vorna.Platform.Testing;

/// <summary>
/// Synthetic sounds for a microphone without a speaker in front of it (tests and scripted desktop runs): a voiced,
/// speech-like sound, room noise and quiet, each mono at a given rate and RMS level in dBFS.
/// </summary>
public static class TestVoice
{
    private const double Fundamental = 150.0;
    private const double TopHarmonicHz = 4000.0;
    private const double VibratoHz = 5.0;
    private const double VibratoDepth = 0.04;
    private const double EdgeSeconds = 0.02;
    private static readonly (double Hz, double Width, double Gain)[] Formants = [(700, 250, 4.0), (1200, 300, 2.5), (2600, 400, 1.5)];

    /// <summary>
    /// A vowel-like voice: a 150 Hz fundamental with a slow vibrato, harmonics up to 4 kHz falling as 1/k and lifted
    /// around three formants, with 20 ms fades at both ends.
    /// </summary>
    public static float[] Speech(double seconds, double dbfs, int rate)
    {
        var samples = Frames(seconds, rate);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / rate;
            var f0 = Fundamental * (1 + VibratoDepth * Math.Sin(2 * Math.PI * VibratoHz * t));
            phase += 2 * Math.PI * f0 / rate;
            var value = 0.0;
            for (var k = 1; k * Fundamental <= TopHarmonicHz; k++) value += Gain(k * Fundamental) / k * Math.Sin(k * phase + k);
            samples[i] = (float)(value * Edge(t, seconds));
        }
        return Scale(samples, dbfs);
    }

    /// <summary>White noise, as a room's hiss, from a seeded source.</summary>
    public static float[] Noise(double seconds, double dbfs, int rate, int seed = 7)
    {
        var random = new Random(seed);
        var samples = Frames(seconds, rate);
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(random.NextDouble() * 2 - 1);
        return Scale(samples, dbfs);
    }

    /// <summary>A mains hum: a 50 Hz sine.</summary>
    public static float[] Hum(double seconds, double dbfs, int rate)
    {
        var samples = Frames(seconds, rate);
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)Math.Sin(2 * Math.PI * 50 * i / rate);
        return Scale(samples, dbfs);
    }

    /// <summary>Quiet.</summary>
    public static float[] Silence(double seconds, int rate) => Frames(seconds, rate);

    /// <summary>The parts one after the other.</summary>
    public static float[] Join(params float[][] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return parts.SelectMany(p => p).ToArray();
    }

    /// <summary>RMS level of samples in dBFS (-inf for silence).</summary>
    public static double Dbfs(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return 10 * Math.Log10(sum / Math.Max(1, samples.Length));
    }

    private static float[] Frames(double seconds, int rate)
    {
        if (!double.IsFinite(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Test voice: length must be a finite, non-negative number of seconds.");
        if (rate < 1) throw new ArgumentOutOfRangeException(nameof(rate), rate, "Test voice: the rate must be positive.");
        return new float[(int)(seconds * rate)];
    }

    private static double Gain(double hz)
    {
        var gain = 1.0;
        foreach (var (centre, width, lift) in Formants) gain += lift * Math.Exp(-Math.Pow((hz - centre) / width, 2));
        return gain;
    }

    private static double Edge(double t, double length) => Math.Clamp(Math.Min(t, length - t) / EdgeSeconds, 0, 1);

    private static float[] Scale(float[] samples, double dbfs)
    {
        var current = Dbfs(samples);
        if (double.IsNegativeInfinity(current) || samples.Length == 0) return samples;
        var factor = (float)Math.Pow(10, (dbfs - current) / 20);
        for (var i = 0; i < samples.Length; i++) samples[i] *= factor;
        return samples;
    }
}
