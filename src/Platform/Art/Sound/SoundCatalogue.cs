using Vorna.Platform.Audio;

namespace Vorna.Platform.Art;

/// <summary>
/// Named sound clips, each rendered by its recipe the first time it is asked for and kept for the catalogue's life
/// (the game keeps one for the process).
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Names are case-sensitive; registering a name twice is an error; asking for an unknown name raises a
/// <see cref="KeyNotFoundException"/> that names it.</item>
/// <item>A clip is made once and the same instance is returned ever after; its name is the catalogue's name for it.</item>
/// <item><see cref="LoadAll"/> renders every clip not yet made, so a loading screen can pay the cost up front.</item>
/// <item>Thread-safe: look-ups from several threads make each clip once. Each clip is made under its own lock, so a
/// look-up waits only while that clip is being made elsewhere, never for other clips a worker is making.</item>
/// </list>
/// </summary>
public sealed class SoundCatalogue(string name)
{
    private readonly Dictionary<string, Entry> _recipes = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    private sealed class Entry(Func<AudioClip> make)
    {
        public readonly Func<AudioClip> Make = make;
        public readonly Lock Gate = new();
        public AudioClip? Clip;
    }

    /// <summary>The catalogue's name, used in errors.</summary>
    public string Name { get; } = name;

    /// <summary>Names of the registered sounds, in the order they were added.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_gate) return [.. _recipes.Keys];
        }
    }

    /// <summary>True when a sound of that name is registered.</summary>
    public bool Has(string soundName)
    {
        lock (_gate) return _recipes.ContainsKey(soundName);
    }

    /// <summary>Registers a synthesised sound under its recipe's name.</summary>
    public SoundCatalogue Add(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        return Add(recipe.Name, () => SoundKit.Clip(recipe));
    }

    /// <summary>Registers a music loop under its recipe's name.</summary>
    public SoundCatalogue Add(MusicRecipe music)
    {
        ArgumentNullException.ThrowIfNull(music);
        return Add(music.Name, () => SoundKit.Clip(music));
    }

    /// <summary>Registers any clip maker under <paramref name="soundName"/>.</summary>
    public SoundCatalogue Add(string soundName, Func<AudioClip> make)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(soundName);
        ArgumentNullException.ThrowIfNull(make);
        lock (_gate)
        {
            if (!_recipes.TryAdd(soundName, new Entry(make)))
                throw new ArgumentException($"Catalogue '{Name}' already has a sound '{soundName}'.", nameof(soundName));
        }

        return this;
    }

    /// <summary>The clip of that name, made on first use.</summary>
    public AudioClip Clip(string soundName)
    {
        ArgumentNullException.ThrowIfNull(soundName);
        Entry? entry;
        lock (_gate)
        {
            if (!_recipes.TryGetValue(soundName, out entry)) throw new KeyNotFoundException($"Catalogue '{Name}' has no sound '{soundName}'.");
        }
        lock (entry.Gate)
        {
            if (entry.Clip is { } made) return made;
            var clip = entry.Make() ?? throw new InvalidOperationException($"Catalogue '{Name}': the recipe of '{soundName}' made no clip.");
            clip.Name = soundName;
            entry.Clip = clip;
            return clip;
        }
    }

    /// <summary>Makes every clip not yet made.</summary>
    public void LoadAll()
    {
        foreach (var soundName in Names) Clip(soundName);
    }
}
