namespace Vorna.Platform.Audio;

/// <summary>
/// A bus of a mixer: voices and child groups sum into it, its effect chain runs in order, its volume applies, and the
/// result goes to its parent (the mixer's master goes to the speakers).
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>A group is mono or stereo, fixed when made; input of the other width is converted (mono is copied to both
/// sides, stereo averaged). Voice effects run on mono groups, which halves their cost.</item>
/// <item><see cref="VolumeDb"/> is clamped to -80..20 dB; -80 dB is silence. A change is ramped over one mix block.</item>
/// <item>A group whose input has been silent for longer than its chain's tail skips its effects until input returns.</item>
/// <item>Every member is safe to call from any thread: it takes the audio system's lock.</item>
/// </list>
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<IAudioEffect> _effects = [];
    private float _volumeDb;
    private float _appliedGain = 1f;
    private int _tailFrames;
    private int _silentFrames = int.MaxValue;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int channels, int blockFrames)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Channels = channels;
        Buffer = new float[blockFrames * channels];
    }

    /// <summary>The group's name, unique within its mixer.</summary>
    public string Name { get; }

    /// <summary>The group this one feeds; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The mixer that owns the group.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Values per frame on this bus (1 or 2).</summary>
    public int Channels { get; }

    /// <summary>Names from the master down to this group, joined by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Volume in dB, clamped to -80..20; -80 is silence.</summary>
    public float VolumeDb
    {
        get
        {
            lock (Mixer.System.Gate) return _volumeDb;
        }
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentException($"Mixer group '{Path}': volume must be a finite number of dB.", nameof(value));
            lock (Mixer.System.Gate) _volumeDb = Mathf.Clamp(value, Bus.SilenceDb, Bus.MaxDb);
        }
    }

    /// <summary>The effect chain, in processing order.</summary>
    public IReadOnlyList<IAudioEffect> Effects => _effects;

    /// <summary>The interleaved bus the group's input is summed into during a mix.</summary>
    internal float[] Buffer { get; }

    /// <summary>Whether anything was summed into <see cref="Buffer"/> in the current block.</summary>
    internal bool HasInput { get; set; }

    /// <summary>Appends <paramref name="effect"/> to the chain. It must match the group's width and be in no other group.</summary>
    public void AddEffect(IAudioEffect effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        if (effect.Channels != Channels)
            throw new ArgumentException($"Mixer group '{Path}' has {Channels} channel(s); effect '{effect.Name}' has {effect.Channels}.", nameof(effect));
        lock (Mixer.System.Gate)
        {
            if (Mixer.System.OwnsEffect(effect))
                throw new InvalidOperationException($"Effect '{effect.Name}' already belongs to a mixer group; an effect holds state and cannot be shared.");
            _effects.Add(effect);
        }
    }

    /// <summary>Whether <paramref name="effect"/> is in this group's chain.</summary>
    internal bool Contains(IAudioEffect effect) => _effects.Contains(effect);

    /// <summary>Clears the bus for a block of <paramref name="frames"/> frames.</summary>
    internal void BeginBlock(int frames)
    {
        Buffer.AsSpan(0, frames * Channels).Clear();
        HasInput = false;
    }

    /// <summary>
    /// Runs the chain and the volume over the block and adds the result into <paramref name="target"/> (the parent's
    /// bus, or the output). Returns whether anything was added.
    /// </summary>
    internal bool EndBlock(int frames, Span<float> target, int targetChannels)
    {
        if (HasInput)
        {
            _silentFrames = 0;
            _tailFrames = 0;
            foreach (var effect in _effects) _tailFrames += effect.TailFrames;
        }
        else
        {
            if (_silentFrames >= _tailFrames) return false;
            _silentFrames += frames;
        }

        var block = Buffer.AsSpan(0, frames * Channels);
        foreach (var effect in _effects) effect.Process(block, frames);
        var gain = Bus.DbToGain(_volumeDb);
        var from = _appliedGain;
        _appliedGain = gain;
        if (from == 0f && gain == 0f) return false;
        Bus.Add(block, Channels, target, targetChannels, frames, from, gain);
        return true;
    }
}
