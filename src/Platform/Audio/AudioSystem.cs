namespace Vorna.Platform.Audio;

/// <summary>
/// The engine's software mixer: voices through their mixer groups' effect chains and volumes to stereo PCM, pulled by
/// whoever plays it (the desktop's audio device, or a test).
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Output is interleaved stereo float at <see cref="OutputRate"/> (44100 or 48000 Hz). Clips of any rate are
/// resampled to it.</item>
/// <item><see cref="Mix"/> works in blocks of at most <see cref="BlockFrames"/> frames. Per block: every voice renders
/// into its group (or straight to the output), then each mixer's groups run children before parents (effects, then
/// volume) into their parent, the masters into the output; last the <see cref="ListenerVolume"/> applies and a soft
/// clip bends samples above 0.9 towards ±1 so that nothing exceeds full scale.</item>
/// <item>While <see cref="ListenerPause"/> is set the mix is silent and nothing advances.</item>
/// <item>Threading: <see cref="Mix"/> runs on the audio thread while the main thread changes voices, mixers and
/// parameters. One lock guards all of it: the mix holds it for a block at a time, and every public member of voices,
/// mixers and groups takes it for the duration of its change, so a change lands between blocks and never inside
/// one. After warm-up a mix allocates nothing.</item>
/// </list>
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Values per output frame.</summary>
    public const int OutputChannels = 2;

    /// <summary>Largest block mixed at once, in frames.</summary>
    public const int BlockFrames = 1024;

    private const float SoftClipKnee = 0.9f;

    private readonly List<AudioVoice> _voices = [];
    private readonly List<AudioMixer> _mixers = [];
    private readonly float[] _scratch = new float[BlockFrames * OutputChannels];
    private float _listenerVolume = 1f;
    private bool _listenerPause;
    private long _mixedFrames;

    /// <summary>Makes an engine's audio at <paramref name="outputRate"/> Hz (44100 or 48000).</summary>
    public AudioSystem(int outputRate = 44100)
    {
        if (outputRate is not (44100 or 48000))
            throw new ArgumentOutOfRangeException(nameof(outputRate), outputRate, "Audio system: output rate must be 44100 or 48000 Hz.");
        OutputRate = outputRate;
    }

    /// <summary>Output sample rate in Hz.</summary>
    public int OutputRate { get; }

    /// <summary>Master gain of everything, clamped to 0..1 (0 silences all).</summary>
    public float ListenerVolume
    {
        get
        {
            lock (Gate) return _listenerVolume;
        }
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentException($"Audio system: listener volume must be a finite number, not {value}.", nameof(value));
            lock (Gate) _listenerVolume = Mathf.Clamp01(value);
        }
    }

    /// <summary>Holds every voice and silences the output while set.</summary>
    public bool ListenerPause
    {
        get
        {
            lock (Gate) return _listenerPause;
        }
        set
        {
            lock (Gate) _listenerPause = value;
        }
    }

    /// <summary>The voices being mixed, in creation order.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The mixers being mixed, in creation order.</summary>
    public IReadOnlyList<AudioMixer> Mixers => _mixers;

    /// <summary>Frames mixed since the system was made.</summary>
    public long MixedFrames
    {
        get
        {
            lock (Gate) return _mixedFrames;
        }
    }

    /// <summary>The lock shared by the mix and every change to what it mixes.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Adds a silent voice (no clip, volume 1, pitch 1, straight to the speakers).</summary>
    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice(this);
        lock (Gate) _voices.Add(voice);
        return voice;
    }

    /// <summary>Stops <paramref name="voice"/> and takes it out of the mix; it stays inert afterwards.</summary>
    public void DestroyVoice(AudioVoice voice)
    {
        ArgumentNullException.ThrowIfNull(voice);
        if (voice.System != this) throw new ArgumentException("Audio system: the voice belongs to another audio system.", nameof(voice));
        lock (Gate)
        {
            voice.Stop();
            _voices.Remove(voice);
        }
    }

    /// <summary>Adds a mixer with a master group of <paramref name="masterChannels"/> channels.</summary>
    public AudioMixer CreateMixer(string name, int masterChannels = OutputChannels)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (masterChannels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(masterChannels), masterChannels, $"Mixer '{name}': master needs 1 or 2 channels.");
        var mixer = new AudioMixer(this, name, masterChannels);
        lock (Gate) _mixers.Add(mixer);
        return mixer;
    }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (an even number of values) with the next frames of the mix and
    /// returns how many frames that was. Called from the audio thread.
    /// </summary>
    public int Mix(Span<float> interleavedStereo)
    {
        if (interleavedStereo.Length % OutputChannels != 0)
            throw new ArgumentException($"Audio system: the mix buffer must hold whole stereo frames, not {interleavedStereo.Length} values.", nameof(interleavedStereo));
        var frames = interleavedStereo.Length / OutputChannels;
        lock (Gate)
        {
            for (var done = 0; done < frames;)
            {
                var count = Math.Min(BlockFrames, frames - done);
                MixBlock(interleavedStereo.Slice(done * OutputChannels, count * OutputChannels), count);
                done += count;
            }

            _mixedFrames += frames;
        }

        return frames;
    }

    /// <summary>Whether <paramref name="effect"/> is already in a group of one of this system's mixers.</summary>
    internal bool OwnsEffect(IAudioEffect effect)
    {
        foreach (var mixer in _mixers)
        {
            foreach (var group in mixer.Groups)
            {
                if (group.Contains(effect)) return true;
            }
        }

        return false;
    }

    private static float SoftClip(float x)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= SoftClipKnee) return x;
        const float room = 1f - SoftClipKnee;
        return MathF.CopySign(SoftClipKnee + room * MathF.Tanh((magnitude - SoftClipKnee) / room), x);
    }

    private void MixBlock(Span<float> output, int frames)
    {
        output.Clear();
        if (_listenerPause) return;
        foreach (var mixer in _mixers)
        {
            foreach (var group in mixer.GroupList) group.BeginBlock(frames);
        }

        var scratch = _scratch.AsSpan(0, frames * OutputChannels);
        foreach (var voice in _voices)
        {
            if (!voice.Render(scratch, frames, OutputRate)) continue;
            var group = voice.Output;
            if (group is null)
            {
                Bus.Add(scratch, OutputChannels, output, OutputChannels, frames, 1f, 1f);
                continue;
            }

            Bus.Add(scratch, OutputChannels, group.Buffer, group.Channels, frames, 1f, 1f);
            group.HasInput = true;
        }

        foreach (var mixer in _mixers)
        {
            var groups = mixer.GroupList;
            for (var i = groups.Count - 1; i >= 0; i--)
            {
                var group = groups[i];
                if (group.Parent is { } parent)
                {
                    if (group.EndBlock(frames, parent.Buffer, parent.Channels)) parent.HasInput = true;
                }
                else
                {
                    group.EndBlock(frames, output, OutputChannels);
                }
            }
        }

        var gain = _listenerVolume;
        for (var i = 0; i < output.Length; i++) output[i] = SoftClip(output[i] * gain);
    }
}
