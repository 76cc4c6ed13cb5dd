/*
 * Generates test signals, pulls output from an audio system and measures it. Signals are mono
 * float arrays that Clip wraps for playback; Mix returns interleaved stereo, which Left reduces to
 * one channel before a frequency or level is measured. The methods keep no state, and noise comes
 * from a fixed seed, so a test gets the same input on each run.
 */
using NWaves.Transforms;
using Vorna.Platform.Audio;

namespace Vorna.Platform.Tests.Audio;

/// <summary>Signals and measurements shared by the audio tests.</summary>
internal static class AudioTestKit
{
    public const int Rate = 44100;

    /// <summary>
    /// The sine starts at phase 0, so sample 0 is silent, and the length is cut down to whole
    /// samples.
    /// </summary>
    public static float[] Tone(double hz, double seconds, int rate = Rate, float amplitude = 0.5f)
    {
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * hz * i / rate);
        return samples;
    }

    /// <summary>A voiced sound: a 200 Hz fundamental with harmonics up to 3 kHz falling as 1/k, at the given RMS.</summary>
    public static float[] SpeechLike(double seconds, float rms, int rate = Rate)
    {
        var samples = new float[(int)(seconds * rate)];
        // The loop adds 15 harmonics, 200 to 3000 Hz. The extra k radians in the phase keep them
        // from all starting at zero together.
        for (var k = 1; k * 200 <= 3000; k++)
        {
            for (var i = 0; i < samples.Length; i++) samples[i] += (float)(Math.Sin(2 * Math.PI * 200 * k * i / rate + k) / k);
        }

        return Scale(samples, rms);
    }

    public static float[] Noise(double seconds, float rms, int seed = 7, int rate = Rate)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(random.NextDouble() * 2 - 1);
        return Scale(samples, rms);
    }

    public static AudioClip Clip(float[] mono, int rate = Rate, string name = "test") => AudioClip.FromSamples(name, mono, 1, rate);

    /// <summary>Mixes <paramref name="seconds"/> of output in 1024-frame pulls, as an audio device would.</summary>
    public static float[] Mix(AudioSystem system, double seconds)
    {
        var output = new float[(int)(seconds * system.OutputRate) * 2];
        // 2048 floats are 1024 stereo frames, and the last pull takes what is left: 0.05 s at
        // 44100 Hz is 4410 floats, pulled as 2048, 2048 and 314.
        for (var at = 0; at < output.Length; at += 2048) system.Mix(output.AsSpan(at, Math.Min(2048, output.Length - at)));
        return output;
    }

    /// <summary>
    /// Takes the even indices of interleaved stereo. A start time lets a test skip the first part
    /// of the output, where effects may still be filling up.
    /// </summary>
    public static float[] Left(float[] stereo, double fromSeconds = 0, int rate = Rate)
    {
        var start = (int)(fromSeconds * rate);
        var left = new float[stereo.Length / 2 - start];
        for (var i = 0; i < left.Length; i++) left[i] = stereo[2 * (start + i)];
        return left;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        // An empty span gives 0 instead of dividing by zero.
        return samples.Length == 0 ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Frequency of the strongest bin of a Hann-windowed 16384-point FFT of the first samples.</summary>
    public static double DominantFrequency(ReadOnlySpan<float> samples, int rate = Rate)
    {
        const int size = 16384;
        // At 44100 Hz this needs about 0.37 s of signal, after any part skipped by Left.
        if (samples.Length < size) throw new ArgumentException($"Need {size} samples, got {samples.Length}.");
        var frame = new float[size];
        for (var i = 0; i < size; i++) frame[i] = samples[i] * (float)(0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size));
        var spectrum = new float[size / 2 + 1];
        new RealFft(size).MagnitudeSpectrum(frame, spectrum);
        // The search starts at bin 1, so a constant offset in bin 0 is never taken for a tone.
        // Bins are about 2.7 Hz apart at 44100 Hz, which limits the precision of the result.
        var best = 1;
        for (var k = 2; k < spectrum.Length; k++)
        {
            if (spectrum[k] > spectrum[best]) best = k;
        }

        return best * (double)rate / size;
    }

    /// <summary>The talk-back recorder's loudness of a spectrum: the mean absolute bin times 1000.</summary>
    public static float Level(float[] bins) => bins.Select(Math.Abs).Average() * 1000f;

    /// <summary>
    /// Changes the array in place and returns the same one. The samples need a non-zero RMS,
    /// because it is the divisor.
    /// </summary>
    private static float[] Scale(float[] samples, float rms)
    {
        var factor = rms / Rms(samples);
        for (var i = 0; i < samples.Length; i++) samples[i] *= factor;
        return samples;
    }
}
