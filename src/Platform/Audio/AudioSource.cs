namespace Vorna.Platform.Audio;

/// <summary>
/// A sound source on a game object: a voice of the engine's <see cref="AudioSystem"/>.
/// </summary>
/// <remarks>
/// Plays only while its object is active: deactivating the object (or disabling the source) stops it, activating
/// it again plays the clip when <see cref="PlayOnAwake"/> is set. Destroying it frees its voice. Positions do not
/// matter (sound is not spatial). <see cref="Pitch"/> changes the playback rate; <see cref="Mute"/> keeps the
/// clip playing silently.
/// </remarks>
public sealed class AudioSource : Component
{
    private AudioVoice? _voice;
    private bool _enabled = true;
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private AudioMixerGroup? _group;

    /// <summary>Whether the source plays its clip when its object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Whether the source may play; disabling stops it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) _voice?.Stop();
            else if (PlayOnAwake && GameObject.ActiveInHierarchy) Play();
        }
    }

    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (_voice is not null) _voice.Clip = value;
        }
    }

    /// <summary>Whether the clip loops.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null) _voice.Loop = value;
        }
    }

    /// <summary>Volume 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice is not null) _voice.Volume = _volume;
        }
    }

    /// <summary>Playback rate (1 = normal).</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0f, AudioVoice.MaxPitch);
            if (_voice is not null) _voice.Pitch = _pitch;
        }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_voice is not null) _voice.Mute = value;
        }
    }

    /// <summary>The mixer group the source plays into (null: straight to the speakers).</summary>
    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _group;
        set
        {
            _group = value;
            if (_voice is not null) _voice.OutputGroup = value;
        }
    }

    /// <summary>True while the main clip (or a one-shot) plays.</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float Time
    {
        get => _voice?.Time ?? 0f;
        set => Voice().Time = value;
    }

    /// <summary>Playback position of the main clip in samples.</summary>
    public int TimeSamples
    {
        get => _voice?.TimeSamples ?? 0;
        set => Voice().TimeSamples = value;
    }

    /// <summary>Plays the clip from the start (or from where it was paused).</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        Voice().Play();
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop() => _voice?.Stop();

    /// <summary>Pauses the clip.</summary>
    public void Pause() => _voice?.Pause();

    /// <summary>Resumes a paused clip.</summary>
    public void UnPause() => _voice?.UnPause();

    /// <summary>Plays a clip once over whatever plays already.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        Voice().PlayOneShot(clip, volumeScale);
    }

    /// <summary>The spectrum of the newest samples the source played (see <see cref="AudioVoice.GetSpectrumData"/>).</summary>
    public void GetSpectrumData(float[] samples, int channel, FftWindow window)
    {
        if (_voice is null)
        {
            Array.Clear(samples);
            return;
        }
        _voice.GetSpectrumData(samples, channel, window);
    }

    /// <summary>The newest samples the source played.</summary>
    public void GetOutputData(float[] samples, int channel)
    {
        if (_voice is null)
        {
            Array.Clear(samples);
            return;
        }
        _voice.GetOutputData(samples, channel);
    }

    private bool CanPlay() => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    private AudioVoice Voice()
    {
        if (_voice is not null) return _voice;
        _voice = AudioModule.Of(GameObject.Engine).System.CreateVoice();
        _voice.Clip = _clip;
        _voice.Loop = _loop;
        _voice.Volume = _volume;
        _voice.Pitch = _pitch;
        _voice.Mute = _mute;
        _voice.OutputGroup = _group;
        return _voice;
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) _voice?.Stop();
        else if (PlayOnAwake && _enabled && _clip is not null) Play();
    }

    internal override void OnComponentDestroyed()
    {
        if (_voice is null) return;
        _voice.Stop();
        _voice.System.DestroyVoice(_voice);
        _voice = null;
    }
}
