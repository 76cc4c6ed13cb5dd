namespace Vorna.Platform.Audio;

/// <summary>Sample arithmetic shared by the mixing stages: decibels and adding buffers across channel counts.</summary>
internal static class Bus
{
    /// <summary>Group volume that counts as silence, in dB.</summary>
    public const float SilenceDb = -80f;

    /// <summary>Highest group volume, in dB.</summary>
    public const float MaxDb = 20f;

    /// <summary>Linear gain of a volume in dB; exactly 0 at or below <see cref="SilenceDb"/>.</summary>
    public static float DbToGain(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>
    /// Adds <paramref name="frames"/> frames of <paramref name="source"/> into <paramref name="target"/>, converting
    /// mono to stereo (copied to both sides) or stereo to mono (the mean), with a gain ramped linearly from
    /// <paramref name="gainFrom"/> to <paramref name="gainTo"/> across the block.
    /// </summary>
    public static void Add(ReadOnlySpan<float> source, int sourceChannels, Span<float> target, int targetChannels, int frames, float gainFrom, float gainTo)
    {
        var step = (gainTo - gainFrom) / frames;
        var gain = gainFrom;
        if (sourceChannels == targetChannels)
        {
            if (sourceChannels == 1)
            {
                for (var i = 0; i < frames; i++, gain += step) target[i] += source[i] * gain;
            }
            else
            {
                for (var i = 0; i < frames; i++, gain += step)
                {
                    target[2 * i] += source[2 * i] * gain;
                    target[2 * i + 1] += source[2 * i + 1] * gain;
                }
            }
        }
        else if (sourceChannels == 1)
        {
            for (var i = 0; i < frames; i++, gain += step)
            {
                var s = source[i] * gain;
                target[2 * i] += s;
                target[2 * i + 1] += s;
            }
        }
        else
        {
            for (var i = 0; i < frames; i++, gain += step) target[i] += (source[2 * i] + source[2 * i + 1]) * 0.5f * gain;
        }
    }
}
