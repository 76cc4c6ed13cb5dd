namespace Vorna.Platform.Audio;

/// <summary>
/// A microphone for tests and headless runs: it "hears" a given mono signal, written into the live clip as the clock
/// calls <see cref="Advance"/>.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>The device list is fixed when made; an empty list is a machine without a microphone.</item>
/// <item>The signal is taken at the capture's own rate: frame i of a capture (counted from its start, across wraps)
/// is signal sample i, or silence past the signal's end unless it repeats.</item>
/// <item><see cref="Advance"/> writes, for every recording device, the frames that fall due in the time given
/// (fractions carry over), then moves the position; a capture whose clip was released stops. See <see cref="IMicrophone"/> for wrapping and the end.</item>
/// <item>Main thread only, like the clock that drives it.</item>
/// </list>
/// </summary>
public sealed class ScriptedMicrophone : IMicrophone
{
    private readonly string[] _devices;
    private readonly int _minFreq;
    private readonly int _maxFreq;
    private readonly Dictionary<string, Capture> _captures = new(StringComparer.Ordinal);
    private float[] _signal = [];
    private bool _repeat;
    private float[] _buffer = [];

    /// <summary>Makes a microphone listing <paramref name="devices"/> with the given rate range (0, 0 = any rate).</summary>
    public ScriptedMicrophone(IEnumerable<string> devices, int minFreq = 0, int maxFreq = 0)
    {
        ArgumentNullException.ThrowIfNull(devices);
        _devices = devices.ToArray();
        if (_devices.Any(string.IsNullOrEmpty)) throw new ArgumentException("Scripted microphone: device names must not be empty.", nameof(devices));
        if (minFreq < 0 || maxFreq < minFreq)
            throw new ArgumentOutOfRangeException(nameof(maxFreq), maxFreq, $"Scripted microphone: need 0 <= minFreq ({minFreq}) <= maxFreq.");
        _minFreq = minFreq;
        _maxFreq = maxFreq;
    }

    /// <inheritdoc/>
    public string[] Devices => (string[])_devices.Clone();

    /// <summary>Sets what the microphone hears from the start of each capture; <paramref name="repeat"/> loops it.</summary>
    public void SetSignal(float[] samples, bool repeat = false)
    {
        ArgumentNullException.ThrowIfNull(samples);
        _signal = (float[])samples.Clone();
        _repeat = repeat && samples.Length > 0;
    }

    /// <inheritdoc/>
    public void GetDeviceCaps(string? device, out int minFreq, out int maxFreq)
    {
        var known = Resolve(device) is not null;
        minFreq = known ? _minFreq : 0;
        maxFreq = known ? _maxFreq : 0;
    }

    /// <inheritdoc/>
    public AudioClip? Start(string? device, bool loop, int lengthSec, int frequency)
    {
        MicrophoneArguments.Check(lengthSec, frequency);
        var name = Resolve(device);
        if (name is null) return null;
        if (_maxFreq > 0) frequency = Math.Clamp(frequency, Math.Max(1, _minFreq), _maxFreq);
        var clip = AudioClip.Create("Microphone", lengthSec * frequency, 1, frequency);
        _captures[name] = new Capture(clip, loop);
        return clip;
    }

    /// <inheritdoc/>
    public int GetPosition(string? device)
    {
        if (Resolve(device) is not { } name || !_captures.TryGetValue(name, out var capture)) return 0;
        return capture.Loop ? (int)(capture.Written % capture.Clip.Samples) : (int)capture.Written;
    }

    /// <inheritdoc/>
    public void End(string? device)
    {
        if (Resolve(device) is { } name) _captures.Remove(name);
    }

    /// <inheritdoc/>
    public bool IsRecording(string? device) =>
        Resolve(device) is { } name && _captures.TryGetValue(name, out var capture) && capture.Recording;

    /// <summary>Lets <paramref name="seconds"/> of sound reach every recording device.</summary>
    public void Advance(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Scripted microphone: time must be a finite, non-negative number of seconds.");
        foreach (var capture in _captures.Values)
        {
            if (!capture.Recording) continue;
            var clip = capture.Clip;
            if (clip.LoadState != AudioDataLoadState.Loaded)
            {
                capture.Recording = false;
                continue;
            }

            capture.Seconds += seconds;
            var due = (long)Math.Floor(capture.Seconds * clip.Frequency + 1e-9) - capture.Written;
            if (!capture.Loop) due = Math.Min(due, clip.Samples - capture.Written);
            while (due > 0)
            {
                var count = (int)Math.Min(due, clip.Samples);
                Write(capture, count);
                due -= count;
            }

            if (!capture.Loop && capture.Written >= clip.Samples) capture.Recording = false;
        }
    }

    private void Write(Capture capture, int count)
    {
        if (_buffer.Length < count) _buffer = new float[count];
        var chunk = _buffer.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            var index = capture.Written + i;
            chunk[i] = index < _signal.Length ? _signal[index]
                : _repeat ? _signal[index % _signal.Length]
                : 0f;
        }

        capture.Clip.SetData(chunk, (int)(capture.Written % capture.Clip.Samples));
        capture.Written += count;
    }

    private string? Resolve(string? device)
    {
        if (device is null) return _devices.Length > 0 ? _devices[0] : null;
        return Array.IndexOf(_devices, device) >= 0 ? device : null;
    }

    private sealed class Capture(AudioClip clip, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public long Written { get; set; }
        public double Seconds { get; set; }
        public bool Recording { get; set; } = true;
    }
}
