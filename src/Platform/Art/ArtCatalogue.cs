using Vorna.Platform.Textures;

namespace Vorna.Platform.Art;

/// <summary>
/// Named sprites and textures of a scene, each made by a recipe the first time it is asked for and kept for the run.
/// Registering a name twice is an error; asking for an unknown name raises an error that names it.
/// </summary>
public sealed class ArtCatalogue(string name)
{
    private readonly Dictionary<string, Func<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Texture2D>> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _madeSprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _madeTextures = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    /// <summary>The catalogue's name (its scene).</summary>
    public string Name { get; } = name;

    /// <summary>Registers a sprite recipe.</summary>
    public ArtCatalogue AddSprite(string spriteName, Func<Sprite> recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_sprites.TryAdd(spriteName, recipe)) throw new ArgumentException($"Catalogue '{Name}' already has a sprite '{spriteName}'.", nameof(spriteName));
        return this;
    }

    /// <summary>Registers a texture recipe.</summary>
    public ArtCatalogue AddTexture(string textureName, Func<Texture2D> recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (!_textures.TryAdd(textureName, recipe)) throw new ArgumentException($"Catalogue '{Name}' already has a texture '{textureName}'.", nameof(textureName));
        return this;
    }

    /// <summary>Names of the registered sprites.</summary>
    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>Names of the registered textures.</summary>
    public IEnumerable<string> TextureNames => _textures.Keys;

    /// <summary>True when a sprite of that name is registered.</summary>
    public bool HasSprite(string spriteName) => _sprites.ContainsKey(spriteName);

    /// <summary>The sprite of that name, made on first use.</summary>
    public Sprite Sprite(string spriteName)
    {
        lock (_gate)
        {
            if (_madeSprites.TryGetValue(spriteName, out var s)) return s;
            if (!_sprites.TryGetValue(spriteName, out var recipe)) throw new KeyNotFoundException($"Catalogue '{Name}' has no sprite '{spriteName}'.");
            s = recipe();
            if (string.IsNullOrEmpty(s.Name)) s.Name = spriteName;
            _madeSprites[spriteName] = s;
            return s;
        }
    }

    /// <summary>The texture of that name, made on first use.</summary>
    public Texture2D Texture(string textureName)
    {
        lock (_gate)
        {
            if (_madeTextures.TryGetValue(textureName, out var t)) return t;
            if (!_textures.TryGetValue(textureName, out var recipe)) throw new KeyNotFoundException($"Catalogue '{Name}' has no texture '{textureName}'.");
            t = recipe();
            _madeTextures[textureName] = t;
            return t;
        }
    }
}
