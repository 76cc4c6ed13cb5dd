namespace Vorna.Platform.Audio;

/// <summary>
/// The state of one playing sound source: a clip played at a volume and rate into a mixer group, plus overlapping
/// one-shot plays. It knows nothing of scene objects; a component wraps it.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item><see cref="Play"/> while playing restarts from the start; from stopped or paused it plays on from
/// <see cref="Time"/> (0 after a stop or the clip's end, or where it was paused or seeked). Without a loaded clip
/// it does nothing. Assigning another <see cref="Clip"/> stops the main play.</item>
/// <item><see cref="PlayOneShot"/> plays a clip once on top of everything this voice plays, without touching
/// <see cref="Clip"/> or <see cref="Time"/>; up to <see cref="MaxOneShots"/> overlap (a further one replaces the
/// oldest). They follow the voice's volume, pitch, mute, pause and output; <see cref="Stop"/> ends them too.</item>
/// <item><see cref="Pitch"/> is a playback rate (clamped to 0..3): 2 plays twice as fast and an octave up. Clips are
/// resampled to the output rate by linear interpolation.</item>
/// <item><see cref="Mute"/> silences the output only: the voice keeps playing, its position advances, and its
/// spectrum and output data still show what it plays (they are taken after <see cref="Volume"/>, before mute and
/// the mixer), so a muted source can still measure a microphone.</item>
/// <item><see cref="IsPlaying"/> is true while the main play or any one-shot sounds and the voice is not paused.</item>
/// <item>Members are safe to call from any thread: they take the audio system's lock, as the mix does.</item>
/// </list>
/// </summary>
public sealed class AudioVoice
{
    /// <summary>Most one-shot plays sounding at once on one voice.</summary>
    public const int MaxOneShots = OneShotSet.Capacity;

    /// <summary>Highest playback rate.</summary>
    public const float MaxPitch = 3f;

    /// <summary>Most samples <see cref="GetOutputData"/> returns.</summary>
    public const int MaxOutputData = VoiceHistory.Capacity;

    /// <summary>Fewest spectrum bins.</summary>
    public const int MinSpectrumBins = 64;

    /// <summary>Most spectrum bins.</summary>
    public const int MaxSpectrumBins = VoiceHistory.Capacity / 2;

    private readonly AudioSystem _system;
    private readonly VoiceHistory _history = new();
    private readonly OneShotSet _oneShots = new();
    private AudioClip? _clip;
    private double _position;
    private bool _playing;
    private bool _paused;
    private bool _loop;
    private bool _mute;
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioMixerGroup? _outputGroup;

    internal AudioVoice(AudioSystem system) => _system = system;

    /// <summary>The audio system that mixes this voice.</summary>
    public AudioSystem System => _system;

    /// <summary>The clip of the main play; assigning another one stops the main play.</summary>
    public AudioClip? Clip
    {
        get
        {
            lock (_system.Gate) return _clip;
        }
        set
        {
            lock (_system.Gate)
            {
                if (ReferenceEquals(value, _clip)) return;
                _clip = value;
                _playing = false;
                _position = 0;
            }
        }
    }

    /// <summary>Whether the main play starts over at the clip's end.</summary>
    public bool Loop
    {
        get
        {
            lock (_system.Gate) return _loop;
        }
        set
        {
            lock (_system.Gate) _loop = value;
        }
    }

    /// <summary>Linear gain, clamped to 0..1.</summary>
    public float Volume
    {
        get
        {
            lock (_system.Gate) return _volume;
        }
        set
        {
            CheckFinite(value, nameof(Volume));
            lock (_system.Gate) _volume = Mathf.Clamp01(value);
        }
    }

    /// <summary>Playback rate, clamped to 0..3; 1 is the clip's own speed and pitch.</summary>
    public float Pitch
    {
        get
        {
            lock (_system.Gate) return _pitch;
        }
        set
        {
            CheckFinite(value, nameof(Pitch));
            lock (_system.Gate) _pitch = Mathf.Clamp(value, 0f, MaxPitch);
        }
    }

    /// <summary>Silences the output while playback goes on.</summary>
    public bool Mute
    {
        get
        {
            lock (_system.Gate) return _mute;
        }
        set
        {
            lock (_system.Gate) _mute = value;
        }
    }

    /// <summary>The mixer group the voice feeds; null sends it straight to the speakers.</summary>
    public AudioMixerGroup? OutputGroup
    {
        get
        {
            lock (_system.Gate) return _outputGroup;
        }
        set
        {
            if (value is not null && value.Mixer.System != _system)
                throw new ArgumentException($"Mixer group '{value.Path}' belongs to another audio system.", nameof(value));
            lock (_system.Gate) _outputGroup = value;
        }
    }

    /// <summary>The output group as the mix reads it, under the lock it already holds.</summary>
    internal AudioMixerGroup? Output => _outputGroup;

    /// <summary>True while the main play or a one-shot sounds and the voice is not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (_system.Gate) return (_playing || _oneShots.Count > 0) && !_paused;
        }
    }

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused
    {
        get
        {
            lock (_system.Gate) return _paused;
        }
    }

    /// <summary>Position of the main play in seconds; setting it seeks (clamped to the clip; ignored without a clip).</summary>
    public float Time
    {
        get
        {
            lock (_system.Gate) return _clip is null ? 0f : (float)(_position / _clip.Frequency);
        }
        set
        {
            CheckFinite(value, nameof(Time));
            lock (_system.Gate)
            {
                if (_clip is null) return;
                _position = Math.Clamp((double)value * _clip.Frequency, 0, _clip.Samples - 1);
            }
        }
    }

    /// <summary>Position of the main play in clip frames; setting it seeks (clamped to the clip; ignored without a clip).</summary>
    public int TimeSamples
    {
        get
        {
            lock (_system.Gate) return (int)_position;
        }
        set
        {
            lock (_system.Gate)
            {
                if (_clip is null) return;
                _position = Math.Clamp(value, 0, _clip.Samples - 1);
            }
        }
    }

    /// <summary>Starts the main play (see the rules for where it starts).</summary>
    public void Play()
    {
        lock (_system.Gate)
        {
            if (_clip is null || _clip.LoadState != AudioDataLoadState.Loaded) return;
            if (_playing && !_paused) _position = 0;
            if (!_playing) _history.Clear();
            _playing = true;
            _paused = false;
        }
    }

    /// <summary>Holds the main play and the one-shots where they are.</summary>
    public void Pause()
    {
        lock (_system.Gate) _paused = _playing || _oneShots.Count > 0;
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        lock (_system.Gate) _paused = false;
    }

    /// <summary>Ends the main play and every one-shot; the position goes back to 0.</summary>
    public void Stop()
    {
        lock (_system.Gate)
        {
            _playing = false;
            _paused = false;
            _position = 0;
            _oneShots.Clear();
            _history.Clear();
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        CheckFinite(volumeScale, nameof(volumeScale));
        lock (_system.Gate)
        {
            if (clip.LoadState != AudioDataLoadState.Loaded) return;
            if (!_playing && _oneShots.Count == 0) _history.Clear();
            _oneShots.Add(clip, MathF.Max(0f, volumeScale));
        }
    }

    /// <summary>
    /// Fills <paramref name="samples"/> (64..4096 bins, a power of two) with the magnitude spectrum of the newest
    /// samples this voice played on <paramref name="channel"/> (0 left, 1 right).
    /// </summary>
    /// <remarks>
    /// The newest 2N samples (N = bins) are windowed and transformed with NWaves' real FFT; bin k, at
    /// k × output rate / 2N Hz, holds 2|X[k]| / Σw (bin 0: |X[0]| / Σw), so a sine of amplitude A on a bin reads A
    /// whatever the window. With 1024 bins and the rectangular window, a speech-like voice at a normal level
    /// (about -20 dBFS RMS) gives a mean bin near 1e-3 (3e-4 at -30 dBFS), quiet noise at -60 dBFS about 4e-5: the
    /// talk-back recorder's threshold of a mean bin above 1e-4 (its level 0.1) hears the first and not the second.
    /// </remarks>
    public void GetSpectrumData(float[] samples, int channel, FftWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length < MinSpectrumBins || samples.Length > MaxSpectrumBins || !int.IsPow2(samples.Length))
            throw new ArgumentException($"Spectrum needs a power-of-two number of bins in {MinSpectrumBins}..{MaxSpectrumBins}, not {samples.Length}.", nameof(samples));
        CheckChannel(channel);
        _history.Spectrum(samples, channel, window, _system.Gate);
    }

    /// <summary>Copies the newest <paramref name="samples"/>.Length (at most 8192) samples this voice played on a channel, oldest first.</summary>
    public void GetOutputData(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length > MaxOutputData)
            throw new ArgumentException($"Output data holds at most {MaxOutputData} samples, not {samples.Length}.", nameof(samples));
        CheckChannel(channel);
        lock (_system.Gate) _history.CopyNewest(channel, samples);
    }

    /// <summary>
    /// Adds this block's sound into <paramref name="stereo"/> (cleared first) and advances playback; called by the mix
    /// under the lock. Returns whether the block is to be heard (something played and the voice is not muted).
    /// </summary>
    internal bool Render(Span<float> stereo, int frames, int outputRate)
    {
        if (_paused || (!_playing && _oneShots.Count == 0)) return false;
        stereo.Clear();
        if (_playing && _clip is not null)
        {
            var step = _clip.Frequency * (double)_pitch / outputRate;
            if (!ClipRenderer.Render(_clip, ref _position, step, _loop, _volume, stereo, frames))
            {
                _playing = false;
                _position = 0;
            }
        }

        _oneShots.Render(stereo, frames, _pitch, outputRate, _volume);

        _history.Append(stereo, frames);
        return !_mute;
    }

    private static void CheckFinite(float value, string what)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"Audio voice: {what} must be a finite number, not {value}.", what);
    }

    private static void CheckChannel(int channel)
    {
        if (channel is < 0 or > 1) throw new ArgumentOutOfRangeException(nameof(channel), channel, "Audio voice: channel must be 0 (left) or 1 (right).");
    }
}
