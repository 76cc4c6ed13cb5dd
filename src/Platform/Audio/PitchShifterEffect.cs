namespace Vorna.Platform.Audio;

/// <summary>
/// Streaming phase-vocoder pitch shifter: changes pitch by a factor without changing duration.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Parameters: <see cref="PitchParameter"/> (factor, clamped to 0.5..2) and <see cref="FftSizeParameter"/>
/// (frame size, clamped to 256..4096; the frame used is the nearest power of two, and reading the parameter gives
/// back the value written).</item>
/// <item>Each frame is Hann-windowed, transformed with the shifter's own real FFT (<see cref="RealFft32"/>, twice as fast as NWaves' with its results), its bins moved to the shifted frequencies with
/// their phases advanced coherently, transformed back and overlap-added. The hop is an eighth of the frame: a quarter
/// (NWaves' own vocoder's usual overlap) mistakes the frequency of partials at large frames, and a voice's spectrum
/// comes out several decibels off in some bands.</item>
/// <item>Latency is frame size minus hop (1792 frames at 2048, about 41 ms at 44.1 kHz). A factor of exactly 1
/// bypasses the effect with no latency; leaving the bypass or changing the frame size clears its memory.</item>
/// <item>Level: moved bins no longer add up in phase as the original lobe did, so speech shifted up comes out about
/// 4 dB quieter (2 dB shifted down); a pure tone loses up to 5 dB at a factor of 2.</item>
/// <item>Every buffer is allocated for the largest frame when the effect is made; processing never allocates.</item>
/// </list>
/// </summary>
public sealed class PitchShifterEffect : IAudioEffect
{
    /// <summary>Parameter name of the pitch factor.</summary>
    public const string PitchParameter = "Pitch";

    /// <summary>Parameter name of the frame (FFT) size.</summary>
    public const string FftSizeParameter = "FFTSize";

    /// <summary>Lowest pitch factor.</summary>
    public const float MinPitch = 0.5f;

    /// <summary>Highest pitch factor.</summary>
    public const float MaxPitch = 2f;

    /// <summary>Smallest frame size.</summary>
    public const int MinFftSize = 256;

    /// <summary>Largest frame size.</summary>
    public const int MaxFftSize = 4096;

    /// <summary>Frames overlapping each sample: the hop is the frame size divided by this.</summary>
    public const int Overlap = 8;

    private const int MinFftLog2 = 8;
    private const int MaxFftLog2 = 12;
    private const float TwoPi = 2f * MathF.PI;

    // Sum of the squared Hann window over the frames overlapping one sample, per unit of Overlap.
    private const float HannSquaredOverlapSum = 0.375f;

    private readonly float _sampleRate;
    private readonly RealFft32[] _ffts;
    private readonly float[][] _windows;
    private readonly ChannelState[] _states;
    private readonly float[] _frame = new float[MaxFftSize];
    private readonly float[] _re = new float[MaxFftSize / 2 + 1];
    private readonly float[] _im = new float[MaxFftSize / 2 + 1];
    private readonly float[] _magnitude = new float[MaxFftSize / 2 + 1];
    private readonly float[] _frequency = new float[MaxFftSize / 2 + 1];
    private readonly float[] _shiftedMagnitude = new float[MaxFftSize / 2 + 1];
    private readonly float[] _shiftedFrequency = new float[MaxFftSize / 2 + 1];
    private float _pitch;
    private float _fftSizeValue;
    private int _fftSize;
    private bool _active;

    /// <summary>Makes a shifter for <paramref name="channels"/> channels at <paramref name="sampleRate"/> Hz.</summary>
    public PitchShifterEffect(string name, int sampleRate, int channels, float pitch = 1f, int fftSize = 2048)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Effect '{name}': sample rate must be positive.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Effect '{name}': channels must be 1 or 2.");
        Name = name;
        Channels = channels;
        _sampleRate = sampleRate;
        var sizes = MaxFftLog2 - MinFftLog2 + 1;
        _ffts = new RealFft32[sizes];
        _windows = new float[sizes][];
        for (var i = 0; i < sizes; i++)
        {
            var n = 1 << (MinFftLog2 + i);
            _ffts[i] = new RealFft32(n);
            var window = new float[n];
            for (var k = 0; k < n; k++) window[k] = 0.5f - 0.5f * MathF.Cos(TwoPi * k / n);
            _windows[i] = window;
        }

        _states = new ChannelState[channels];
        for (var c = 0; c < channels; c++) _states[c] = new ChannelState();
        SetFftSize(fftSize);
        SetPitch(pitch);
    }

    /// <inheritdoc/>
    public string Name { get; }

    /// <inheritdoc/>
    public int Channels { get; }

    /// <summary>The pitch factor in use.</summary>
    public float Pitch => _pitch;

    /// <summary>The frame size in use (a power of two).</summary>
    public int FrameSize => _fftSize;

    /// <inheritdoc/>
    public int LatencyFrames => _active ? _fftSize - _fftSize / Overlap : 0;

    /// <inheritdoc/>
    public int TailFrames => _active ? _fftSize : 0;

    /// <inheritdoc/>
    public void Process(Span<float> block, int frames)
    {
        if (!_active) return;
        var n = _fftSize;
        var latency = n - n / Overlap;
        var channels = Channels;
        for (var c = 0; c < channels; c++)
        {
            var state = _states[c];
            var rover = state.Rover;
            for (int i = 0, at = c; i < frames; i++, at += channels)
            {
                state.Input[rover] = block[at];
                block[at] = state.Output[rover - latency];
                if (++rover < n) continue;
                rover = latency;
                ProcessFrame(state, n);
            }

            state.Rover = rover;
        }
    }

    /// <inheritdoc/>
    public void Reset()
    {
        var latency = _fftSize - _fftSize / Overlap;
        foreach (var state in _states) state.Clear(latency);
    }

    /// <inheritdoc/>
    public bool TrySetParameter(string name, float value)
    {
        switch (name)
        {
            case PitchParameter:
                SetPitch(value);
                return true;
            case FftSizeParameter:
                SetFftSize(value);
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc/>
    public bool TryGetParameter(string name, out float value)
    {
        switch (name)
        {
            case PitchParameter:
                value = _pitch;
                return true;
            case FftSizeParameter:
                value = _fftSizeValue;
                return true;
            default:
                value = 0f;
                return false;
        }
    }

    private static float Wrap(float phase) => phase - TwoPi * MathF.Round(phase / TwoPi);

    // Polynomial arctangent, within 2e-4 rad: a phase error that small moves no partial audibly, at a fraction of
    // the cost of MathF.Atan2, which dominated the analysis.
    private static float FastAtan2(float y, float x)
    {
        var ax = MathF.Abs(x);
        var ay = MathF.Abs(y);
        var max = MathF.Max(ax, ay);
        if (max == 0f) return 0f;
        var a = MathF.Min(ax, ay) / max;
        var s = a * a;
        var r = (((-0.0464964749f * s + 0.15931422f) * s - 0.327622764f) * s * a) + a;
        if (ay > ax) r = MathF.PI / 2f - r;
        if (x < 0f) r = MathF.PI - r;
        return y < 0f ? -r : r;
    }

    // Sine and cosine of a phase in [-pi, pi] by odd and even series on [-pi/2, pi/2], within 5e-7: MathF.SinCos
    // was the synthesis' largest cost after the transforms.
    private static (float Sin, float Cos) FastSinCos(float phase)
    {
        var x = phase;
        var flip = 1f;
        if (x > MathF.PI / 2f) { x = MathF.PI - x; flip = -1f; }
        else if (x < -MathF.PI / 2f) { x = -MathF.PI - x; flip = -1f; }
        var s = x * x;
        var sin = x * (1f + s * (-1f / 6f + s * (1f / 120f + s * (-1f / 5040f + s * (1f / 362880f - s / 39916800f)))));
        var cos = 1f + s * (-0.5f + s * (1f / 24f + s * (-1f / 720f + s * (1f / 40320f - s / 3628800f))));
        return (sin, flip * cos);
    }

    private void SetPitch(float value)
    {
        _pitch = Mathf.Clamp(value, MinPitch, MaxPitch);
        var active = _pitch != 1f;
        if (active && !_active) Reset();
        _active = active;
    }

    private void SetFftSize(float value)
    {
        _fftSizeValue = Mathf.Clamp(value, MinFftSize, MaxFftSize);
        var size = 1 << (int)MathF.Round(MathF.Log2(_fftSizeValue));
        if (size == _fftSize) return;
        _fftSize = size;
        Reset();
    }

    private void ProcessFrame(ChannelState state, int n)
    {
        var sizeIndex = System.Numerics.BitOperations.Log2((uint)n) - MinFftLog2;
        var fft = _ffts[sizeIndex];
        var window = _windows[sizeIndex];
        var hop = n / Overlap;
        var half = n / 2;
        var binWidth = _sampleRate / n;
        var expectedAdvance = TwoPi / Overlap;

        // Analysis: magnitude and true frequency of every bin, from the phase advance since the last frame.
        for (var k = 0; k < n; k++) _frame[k] = state.Input[k] * window[k];
        fft.Direct(_frame, _re, _im);
        for (var k = 0; k <= half; k++)
        {
            var re = _re[k];
            var im = _im[k];
            var phase = FastAtan2(im, re);
            var deviation = Wrap(phase - state.LastPhase[k] - k * expectedAdvance);
            state.LastPhase[k] = phase;
            _magnitude[k] = MathF.Sqrt(re * re + im * im);
            _frequency[k] = (k + deviation / expectedAdvance) * binWidth;
        }

        // Shift: each bin moves to the bin of its scaled frequency.
        Array.Clear(_shiftedMagnitude, 0, half + 1);
        Array.Clear(_shiftedFrequency, 0, half + 1);
        for (var k = 0; k <= half; k++)
        {
            var target = (int)(k * _pitch);
            if (target > half) break;
            _shiftedMagnitude[target] += _magnitude[k];
            _shiftedFrequency[target] = _frequency[k] * _pitch;
        }

        // Synthesis: advance each bin's phase by its frequency over one hop, back to time, overlap-add.
        for (var k = 0; k <= half; k++)
        {
            var phase = Wrap(state.SumPhase[k] + _shiftedFrequency[k] / binWidth * expectedAdvance);
            state.SumPhase[k] = phase;
            var (sin, cos) = FastSinCos(phase);
            _re[k] = _shiftedMagnitude[k] * cos;
            _im[k] = _shiftedMagnitude[k] * sin;
        }

        fft.Inverse(_re, _im, _frame);
        var gain = 1f / (n * HannSquaredOverlapSum * Overlap);
        var accumulator = state.Accumulator;
        for (var k = 0; k < n; k++) accumulator[k] += window[k] * _frame[k] * gain;
        Array.Copy(accumulator, 0, state.Output, 0, hop);
        Array.Copy(accumulator, hop, accumulator, 0, n);
        Array.Copy(state.Input, hop, state.Input, 0, n - hop);
    }

    private sealed class ChannelState
    {
        public readonly float[] Input = new float[MaxFftSize];
        public readonly float[] Output = new float[MaxFftSize];
        public readonly float[] Accumulator = new float[2 * MaxFftSize];
        public readonly float[] LastPhase = new float[MaxFftSize / 2 + 1];
        public readonly float[] SumPhase = new float[MaxFftSize / 2 + 1];
        public int Rover;

        public void Clear(int latency)
        {
            Array.Clear(Input);
            Array.Clear(Output);
            Array.Clear(Accumulator);
            Array.Clear(LastPhase);
            Array.Clear(SumPhase);
            Rover = latency;
        }
    }
}
