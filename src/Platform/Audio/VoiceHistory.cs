using NWaves.Transforms;

namespace Vorna.Platform.Audio;

/// <summary>
/// The newest frames a voice produced (per output side), and the spectrum of them.
/// <para>The spectrum's normalisation is described on <see cref="AudioVoice.GetSpectrumData"/>.</para>
/// <para>Threading: <see cref="Append"/> and <see cref="CopyNewest"/> run under the audio system's lock; the
/// transform runs after, under this history's own lock, so a spectrum never blocks the mix.</para>
/// </summary>
internal sealed class VoiceHistory
{
    /// <summary>Frames kept per side.</summary>
    public const int Capacity = 8192;

    private readonly float[] _left = new float[Capacity];
    private readonly float[] _right = new float[Capacity];
    private readonly Lock _analysisGate = new();
    private int _write;
    private int _fftSize;
    private RealFft? _fft;
    private float[] _samples = [];
    private float[] _re = [];
    private float[] _im = [];
    private float[] _window = [];
    private FftWindow _windowType;
    private float _windowSum;

    /// <summary>Appends <paramref name="frames"/> stereo frames.</summary>
    public void Append(ReadOnlySpan<float> stereo, int frames)
    {
        var write = _write;
        for (var i = 0; i < frames; i++)
        {
            _left[write] = stereo[2 * i];
            _right[write] = stereo[2 * i + 1];
            write = (write + 1) & (Capacity - 1);
        }

        _write = write;
    }

    /// <summary>Forgets everything (reads as silence).</summary>
    public void Clear()
    {
        Array.Clear(_left);
        Array.Clear(_right);
    }

    /// <summary>Copies the newest <paramref name="target"/>.Length samples of a side, oldest first.</summary>
    public void CopyNewest(int channel, Span<float> target)
    {
        var source = channel == 0 ? _left : _right;
        var start = (_write - target.Length) & (Capacity - 1);
        var first = Math.Min(target.Length, Capacity - start);
        source.AsSpan(start, first).CopyTo(target);
        source.AsSpan(0, target.Length - first).CopyTo(target[first..]);
    }

    /// <summary>
    /// Fills <paramref name="bins"/> with the spectrum of the newest 2 × bins samples of <paramref name="channel"/>;
    /// they are copied out under <paramref name="audioGate"/>, the lock the mix holds.
    /// </summary>
    public void Spectrum(Span<float> bins, int channel, FftWindow window, Lock audioGate)
    {
        var size = 2 * bins.Length;
        lock (_analysisGate)
        {
            Prepare(size, window);
            lock (audioGate) CopyNewest(channel, _samples);
            for (var i = 0; i < size; i++) _samples[i] *= _window[i];
            _fft!.Direct(_samples, _re, _im);
            var scale = 2f / _windowSum;
            for (var k = 0; k < bins.Length; k++) bins[k] = MathF.Sqrt(_re[k] * _re[k] + _im[k] * _im[k]) * scale;
            bins[0] *= 0.5f;
        }
    }

    private void Prepare(int size, FftWindow window)
    {
        if (size != _fftSize)
        {
            _fftSize = size;
            _fft = new RealFft(size);
            _samples = new float[size];
            _re = new float[size / 2 + 1];
            _im = new float[size / 2 + 1];
            _window = new float[size];
            _windowType = (FftWindow)(-1);
        }

        if (window == _windowType) return;
        _windowType = window;
        _windowSum = 0f;
        for (var i = 0; i < size; i++)
        {
            var x = (double)i / size;
            var w = window switch
            {
                FftWindow.Triangle => 1.0 - Math.Abs(2.0 * i / (size - 1) - 1.0),
                FftWindow.Hamming => 0.54 - 0.46 * Math.Cos(2 * Math.PI * x),
                FftWindow.Hanning => 0.5 - 0.5 * Math.Cos(2 * Math.PI * x),
                FftWindow.Blackman => 0.42 - 0.5 * Math.Cos(2 * Math.PI * x) + 0.08 * Math.Cos(4 * Math.PI * x),
                _ => 1.0,
            };
            _window[i] = (float)w;
            _windowSum += (float)w;
        }
    }
}
