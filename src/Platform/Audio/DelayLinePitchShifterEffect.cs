namespace Vorna.Platform.Audio;

/// <summary>
/// Cheap streaming pitch shifter for the fixed voice characters: two read taps sweep through a delay line at the
/// shifted rate, half a window apart, each faded in and out (sin², so the two fades sum to 1) while the other jumps.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Parameter <see cref="PitchParameter"/>: factor clamped to 0.5..2; exactly 1 bypasses the effect.</item>
/// <item>The window (default 50 ms) sets the character: the taps cross every window / |factor - 1|, heard as a slight
/// flutter, the price of costing a few nanoseconds a sample where the phase vocoder costs some hundred.</item>
/// <item>Latency is about half a window (25 ms by default); the tail one window.</item>
/// <item>All memory is allocated when made; processing never allocates.</item>
/// </list>
/// </summary>
public sealed class DelayLinePitchShifterEffect : IAudioEffect
{
    /// <summary>Parameter name of the pitch factor.</summary>
    public const string PitchParameter = "Pitch";

    /// <summary>Lowest pitch factor.</summary>
    public const float MinPitch = 0.5f;

    /// <summary>Highest pitch factor.</summary>
    public const float MaxPitch = 2f;

    // Taps never read closer to the write point than this, so the interpolated read is always of written samples.
    private const float MinDelayFrames = 2f;
    private const int FadeTableSize = 1024;

    private static readonly float[] FadeTable = BuildFadeTable();

    private readonly float[][] _lines;
    private readonly int _mask;
    private readonly float _windowFrames;
    private int _write;
    private float _phase;
    private float _pitch;

    /// <summary>Makes a shifter for <paramref name="channels"/> channels at <paramref name="sampleRate"/> Hz.</summary>
    public DelayLinePitchShifterEffect(string name, int sampleRate, int channels, float pitch, float windowSeconds = 0.05f)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Effect '{name}': sample rate must be positive.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Effect '{name}': channels must be 1 or 2.");
        if (!(windowSeconds is >= 0.005f and <= 0.5f))
            throw new ArgumentOutOfRangeException(nameof(windowSeconds), windowSeconds, $"Effect '{name}': window must be 0.005..0.5 s.");
        Name = name;
        Channels = channels;
        _windowFrames = MathF.Round(sampleRate * windowSeconds);
        var size = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(_windowFrames + MinDelayFrames + 2));
        _mask = size - 1;
        _lines = new float[channels][];
        for (var c = 0; c < channels; c++) _lines[c] = new float[size];
        _pitch = Mathf.Clamp(pitch, MinPitch, MaxPitch);
    }

    /// <inheritdoc/>
    public string Name { get; }

    /// <inheritdoc/>
    public int Channels { get; }

    /// <inheritdoc/>
    public int LatencyFrames => _pitch == 1f ? 0 : (int)(MinDelayFrames + _windowFrames / 2);

    /// <inheritdoc/>
    public int TailFrames => _pitch == 1f ? 0 : (int)(MinDelayFrames + _windowFrames) + 1;

    /// <inheritdoc/>
    public void Process(Span<float> block, int frames)
    {
        if (_pitch == 1f) return;
        var step = (1f - _pitch) / _windowFrames;
        var channels = Channels;
        var phase = _phase;
        var write = _write;
        for (var i = 0; i < frames; i++)
        {
            phase += step;
            if (phase >= 1f) phase -= 1f;
            else if (phase < 0f) phase += 1f;
            var other = phase + 0.5f;
            if (other >= 1f) other -= 1f;
            var fade = FadeTable[(int)(phase * FadeTableSize) & (FadeTableSize - 1)];
            var delayA = MinDelayFrames + phase * _windowFrames;
            var delayB = MinDelayFrames + other * _windowFrames;
            for (var c = 0; c < channels; c++)
            {
                var line = _lines[c];
                var at = i * channels + c;
                line[write] = block[at];
                block[at] = fade * Read(line, write, delayA) + (1f - fade) * Read(line, write, delayB);
            }

            write = (write + 1) & _mask;
        }

        _phase = phase;
        _write = write;
    }

    /// <inheritdoc/>
    public void Reset()
    {
        foreach (var line in _lines) Array.Clear(line);
        _phase = 0f;
    }

    /// <inheritdoc/>
    public bool TrySetParameter(string name, float value)
    {
        if (name != PitchParameter) return false;
        _pitch = Mathf.Clamp(value, MinPitch, MaxPitch);
        return true;
    }

    /// <inheritdoc/>
    public bool TryGetParameter(string name, out float value)
    {
        value = name == PitchParameter ? _pitch : 0f;
        return name == PitchParameter;
    }

    private static float[] BuildFadeTable()
    {
        var table = new float[FadeTableSize];
        for (var i = 0; i < FadeTableSize; i++)
        {
            var s = MathF.Sin(MathF.PI * (i + 0.5f) / FadeTableSize);
            table[i] = s * s;
        }

        return table;
    }

    private float Read(float[] line, int write, float delay)
    {
        var position = write - delay;
        var index = (int)MathF.Floor(position);
        var t = position - index;
        var a = line[index & _mask];
        var b = line[(index + 1) & _mask];
        return a + (b - a) * t;
    }
}
