using Vorna.Platform.Textures;

namespace Vorna.Platform.Art;

/// <summary>
/// Named sprites and textures of a scene, each made by a recipe the first time it is asked for and kept for the run.
/// Registering a name twice is an error; asking for an unknown name raises an error that names it.
/// </summary>
/// <remarks>
/// Thread-safe: look-ups from several threads make each picture once. Each picture is made under its own lock, so a
/// look-up waits only while that picture is being made elsewhere, never for others a worker is making ahead
/// (<see cref="LoadAll"/>).
/// </remarks>
public sealed class ArtCatalogue(string name)
{
    private readonly Dictionary<string, Entry<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry<Texture2D>> _textures = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    private sealed class Entry<T>(Func<T> make) where T : class
    {
        public readonly Func<T> Make = make;
        public readonly Lock Gate = new();
        public T? Made;
    }

    /// <summary>The catalogue's name (its scene).</summary>
    public string Name { get; } = name;

    /// <summary>Registers a sprite recipe.</summary>
    public ArtCatalogue AddSprite(string spriteName, Func<Sprite> recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        lock (_gate)
        {
            if (!_sprites.TryAdd(spriteName, new(recipe))) throw new ArgumentException($"Catalogue '{Name}' already has a sprite '{spriteName}'.", nameof(spriteName));
        }
        return this;
    }

    /// <summary>Registers a texture recipe.</summary>
    public ArtCatalogue AddTexture(string textureName, Func<Texture2D> recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        lock (_gate)
        {
            if (!_textures.TryAdd(textureName, new(recipe))) throw new ArgumentException($"Catalogue '{Name}' already has a texture '{textureName}'.", nameof(textureName));
        }
        return this;
    }

    /// <summary>Names of the registered sprites.</summary>
    public IEnumerable<string> SpriteNames
    {
        get
        {
            lock (_gate) return [.. _sprites.Keys];
        }
    }

    /// <summary>Names of the registered textures.</summary>
    public IEnumerable<string> TextureNames
    {
        get
        {
            lock (_gate) return [.. _textures.Keys];
        }
    }

    /// <summary>True when a sprite of that name is registered.</summary>
    public bool HasSprite(string spriteName)
    {
        lock (_gate) return _sprites.ContainsKey(spriteName);
    }

    /// <summary>The sprite of that name, made on first use.</summary>
    public Sprite Sprite(string spriteName)
    {
        var entry = Find(_sprites, spriteName, "sprite");
        lock (entry.Gate)
        {
            if (entry.Made is { } made) return made;
            var s = entry.Make();
            if (string.IsNullOrEmpty(s.Name)) s.Name = spriteName;
            entry.Made = s;
            return s;
        }
    }

    /// <summary>The texture of that name, made on first use.</summary>
    public Texture2D Texture(string textureName)
    {
        var entry = Find(_textures, textureName, "texture");
        lock (entry.Gate)
        {
            if (entry.Made is { } made) return made;
            return entry.Made = entry.Make();
        }
    }

    /// <summary>Makes every sprite and texture not yet made, in the order they were registered (a worker's way to pay the cost ahead).</summary>
    public void LoadAll()
    {
        foreach (var spriteName in SpriteNames) Sprite(spriteName);
        foreach (var textureName in TextureNames) Texture(textureName);
    }

    private Entry<T> Find<T>(Dictionary<string, Entry<T>> entries, string key, string kind) where T : class
    {
        lock (_gate)
        {
            if (entries.TryGetValue(key, out var entry)) return entry;
        }
        throw new KeyNotFoundException($"Catalogue '{Name}' has no {kind} '{key}'.");
    }
}
