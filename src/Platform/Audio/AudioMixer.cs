namespace Vorna.Platform.Audio;

/// <summary>
/// A tree of mixer groups under one master, with exposed parameters that the game sets and reads by name.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Made by <see cref="AudioSystem.CreateMixer"/>; its master is named "Master". Group names are unique.</item>
/// <item>An exposed parameter is bound once, either to a group's volume (dB, -80 = silence) or to a named parameter of
/// an effect in one of the mixer's groups. <see cref="SetFloat"/> and <see cref="GetFloat"/> return false for a name
/// that is not exposed and change nothing; the bound target clamps the value (a group volume to -80..20 dB).</item>
/// <item>Members are safe to call from any thread: they take the audio system's lock, as the mix does.</item>
/// </list>
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Name of every mixer's top group.</summary>
    public const string MasterName = "Master";

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, Binding> _parameters = new(StringComparer.Ordinal);

    internal AudioMixer(AudioSystem system, string name, int masterChannels)
    {
        System = system;
        Name = name;
        Master = new AudioMixerGroup(this, MasterName, null, masterChannels, AudioSystem.BlockFrames);
        _groups.Add(Master);
    }

    /// <summary>The mixer's name.</summary>
    public string Name { get; }

    /// <summary>The audio system that mixes this mixer.</summary>
    public AudioSystem System { get; }

    /// <summary>The top group, which feeds the speakers.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>All groups, master first, each after its parent.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>The groups as the mix walks them (a list, so walking allocates nothing).</summary>
    internal List<AudioMixerGroup> GroupList => _groups;

    /// <summary>Names of the exposed parameters.</summary>
    public IReadOnlyCollection<string> ExposedParameters => _parameters.Keys;

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master when null) with 1 or 2 channels.</summary>
    public AudioMixerGroup CreateGroup(string name, AudioMixerGroup? parent = null, int channels = 2)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Mixer '{Name}': group '{name}' needs 1 or 2 channels.");
        parent ??= Master;
        if (parent.Mixer != this) throw new ArgumentException($"Mixer '{Name}': parent group '{parent.Path}' belongs to mixer '{parent.Mixer.Name}'.", nameof(parent));
        lock (System.Gate)
        {
            if (FindGroup(name) is not null) throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
            var group = new AudioMixerGroup(this, name, parent, channels, AudioSystem.BlockFrames);
            _groups.Add(group);
            return group;
        }
    }

    /// <summary>The group named exactly <paramref name="name"/>, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        lock (System.Gate)
        {
            foreach (var group in _groups)
            {
                if (group.Name == name) return group;
            }
        }

        return null;
    }

    /// <summary>Groups whose path contains <paramref name="subPath"/> (ignoring case), master first.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        ArgumentNullException.ThrowIfNull(subPath);
        lock (System.Gate) return _groups.Where(g => g.Path.Contains(subPath, StringComparison.OrdinalIgnoreCase)).ToArray();
    }

    /// <summary>Exposes <paramref name="group"/>'s volume (dB) as <paramref name="parameter"/>.</summary>
    public void ExposeGroupVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this) throw new ArgumentException($"Mixer '{Name}': group '{group.Path}' belongs to mixer '{group.Mixer.Name}'.", nameof(group));
        Expose(parameter, new Binding(group, null, ""));
    }

    /// <summary>Exposes the parameter <paramref name="effectParameter"/> of <paramref name="effect"/> as <paramref name="parameter"/>.</summary>
    public void ExposeEffectParameter(string parameter, IAudioEffect effect, string effectParameter)
    {
        ArgumentNullException.ThrowIfNull(effect);
        ArgumentNullException.ThrowIfNull(effectParameter);
        lock (System.Gate)
        {
            if (!_groups.Any(g => g.Contains(effect)))
                throw new ArgumentException($"Mixer '{Name}': effect '{effect.Name}' is in none of its groups.", nameof(effect));
            if (!effect.TryGetParameter(effectParameter, out _))
                throw new ArgumentException($"Mixer '{Name}': effect '{effect.Name}' has no parameter '{effectParameter}'.", nameof(effectParameter));
            Expose(parameter, new Binding(null, effect, effectParameter));
        }
    }

    /// <summary>Sets an exposed parameter; false (and no change) when no parameter has that name.</summary>
    public bool SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(value)) throw new ArgumentException($"Mixer '{Name}': parameter '{name}' must be a finite number.", nameof(value));
        lock (System.Gate)
        {
            if (!_parameters.TryGetValue(name, out var binding)) return false;
            if (binding.Group is { } group) group.VolumeDb = value;
            else binding.Effect!.TrySetParameter(binding.EffectParameter, value);
            return true;
        }
    }

    /// <summary>Reads an exposed parameter; false (and 0) when no parameter has that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (System.Gate)
        {
            value = 0f;
            if (!_parameters.TryGetValue(name, out var binding)) return false;
            if (binding.Group is { } group) value = group.VolumeDb;
            else binding.Effect!.TryGetParameter(binding.EffectParameter, out value);
            return true;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"AudioMixer '{Name}' ({_groups.Count} groups)";

    private void Expose(string parameter, Binding binding)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        lock (System.Gate)
        {
            if (!_parameters.TryAdd(parameter, binding))
                throw new ArgumentException($"Mixer '{Name}' already exposes a parameter '{parameter}'.", nameof(parameter));
        }
    }

    private sealed record Binding(AudioMixerGroup? Group, IAudioEffect? Effect, string EffectParameter);
}
