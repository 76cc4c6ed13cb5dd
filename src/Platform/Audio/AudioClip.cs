namespace Vorna.Platform.Audio;

/// <summary>
/// A block of PCM sound: interleaved float samples in -1..1, <see cref="Channels"/> per frame, at
/// <see cref="Frequency"/> frames per second. Lengths and offsets named "samples" count frames (one value per
/// channel), as the game's audio code expects.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>A clip made by <see cref="Create"/> is <see cref="AudioDataLoadState.Loaded"/> and silent until written.</item>
/// <item><see cref="SetData"/> and <see cref="GetData"/> copy whole frames and wrap around the clip's end, so a
/// looping writer (the microphone) can write across it.</item>
/// <item><see cref="Release"/> drops the samples: the clip reads as silence, is <see cref="AudioDataLoadState.Unloaded"/>,
/// and writing to it throws.</item>
/// </list>
/// <para>Threading: one writer thread (the microphone capture) and any number of readers may use a clip at once.
/// <see cref="SetData"/>, <see cref="GetData"/> and <see cref="Release"/> take the clip's lock. The mixer reads the
/// sample array without that lock: each float is read whole, so a reader that races a writer sees every sample either
/// old or new, which is inaudible; a writer publishes how far it wrote only after writing (see the microphone).</para>
/// </summary>
public sealed class AudioClip
{
    /// <summary>Longest clip accepted, in frames (one hour at 48 kHz).</summary>
    public const int MaxSamples = 48000 * 3600;

    /// <summary>Highest sample rate accepted, in Hz.</summary>
    public const int MaxFrequency = 192000;

    private readonly Lock _gate = new();
    private float[] _data;
    private volatile AudioDataLoadState _loadState;

    private AudioClip(string name, int samples, int channels, int frequency)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        _data = new float[checked(samples * channels)];
        _loadState = AudioDataLoadState.Loaded;
    }

    /// <summary>The clip's name, used in logs and by look-ups of clips by name.</summary>
    public string Name { get; set; }

    /// <summary>Values per frame: 1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in frames.</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Whether the sample data is in memory.</summary>
    public AudioDataLoadState LoadState => _loadState;

    /// <summary>The sample array read by the mixer without locking; empty once released.</summary>
    internal float[] Data => Volatile.Read(ref _data);

    /// <summary>Makes a silent clip of <paramref name="lengthSamples"/> frames.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (lengthSamples < 1 || lengthSamples > MaxSamples)
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), lengthSamples, $"Clip '{name}': length must be 1..{MaxSamples} frames.");
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': channels must be 1 or 2.");
        if (frequency < 1 || frequency > MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"Clip '{name}': frequency must be 1..{MaxFrequency} Hz.");
        return new AudioClip(name, lengthSamples, channels, frequency);
    }

    /// <summary>Makes a clip holding <paramref name="data"/> (interleaved, whole frames).</summary>
    public static AudioClip FromSamples(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': channels must be 1 or 2.");
        if (data.Length == 0 || data.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}': data must hold at least one whole frame of {channels} channel(s).", nameof(data));
        var clip = Create(name, data.Length / channels, channels, frequency);
        clip.SetData(data, 0);
        return clip;
    }

    /// <summary>
    /// Writes <paramref name="data"/> (interleaved, whole frames, at most the clip's length) starting at frame
    /// <paramref name="offsetSamples"/>, wrapping past the end. Returns true.
    /// </summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        return SetData(data.AsSpan(), offsetSamples);
    }

    /// <summary>Span form of <see cref="SetData(float[], int)"/>.</summary>
    public bool SetData(ReadOnlySpan<float> data, int offsetSamples)
    {
        CheckTransfer(data.Length, offsetSamples, "write", nameof(data));
        lock (_gate)
        {
            if (_loadState == AudioDataLoadState.Unloaded)
                throw new InvalidOperationException($"Clip '{Name}' was released; it cannot be written.");
            var start = offsetSamples % Samples * Channels;
            var first = Math.Min(data.Length, _data.Length - start);
            data[..first].CopyTo(_data.AsSpan(start));
            data[first..].CopyTo(_data);
        }

        return true;
    }

    /// <summary>
    /// Reads frames into <paramref name="data"/> (interleaved, whole frames, at most the clip's length) starting at
    /// frame <paramref name="offsetSamples"/>, wrapping past the end. A released clip reads as silence. Returns true.
    /// </summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        return GetData(data.AsSpan(), offsetSamples);
    }

    /// <summary>Span form of <see cref="GetData(float[], int)"/>.</summary>
    public bool GetData(Span<float> data, int offsetSamples)
    {
        CheckTransfer(data.Length, offsetSamples, "read", nameof(data));
        lock (_gate)
        {
            if (_loadState == AudioDataLoadState.Unloaded)
            {
                data.Clear();
                return true;
            }

            var start = offsetSamples % Samples * Channels;
            var first = Math.Min(data.Length, _data.Length - start);
            _data.AsSpan(start, first).CopyTo(data);
            _data.AsSpan(0, data.Length - first).CopyTo(data[first..]);
        }

        return true;
    }

    /// <summary>Asks for the sample data to be in memory; true when it is (always, until the clip is released).</summary>
    public bool LoadAudioData() => _loadState == AudioDataLoadState.Loaded;

    /// <summary>Drops the sample data. Voices still playing the clip go silent. Releasing twice does nothing.</summary>
    public void Release()
    {
        lock (_gate)
        {
            _loadState = AudioDataLoadState.Unloaded;
            Volatile.Write(ref _data, []);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"AudioClip '{Name}' ({Samples} frames, {Channels} ch, {Frequency} Hz)";

    private void CheckTransfer(int length, int offsetSamples, string verb, string dataName)
    {
        if (offsetSamples < 0)
            throw new ArgumentOutOfRangeException(nameof(offsetSamples), offsetSamples, $"Clip '{Name}': offset must not be negative.");
        if (length % Channels != 0)
            throw new ArgumentException($"Clip '{Name}': cannot {verb} a partial frame ({length} values, {Channels} channel(s)).", dataName);
        if (length / Channels > Samples)
            throw new ArgumentException($"Clip '{Name}': cannot {verb} {length / Channels} frames; the clip holds {Samples}.", dataName);
    }
}
