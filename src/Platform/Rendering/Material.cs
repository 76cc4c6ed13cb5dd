using System.Numerics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Rendering;

/// <summary>How the desktop shades a material.</summary>
public enum ShaderKind
{
    /// <summary>Colour times texture, no lighting.</summary>
    Unlit,

    /// <summary>Colour times texture with the scene's light.</summary>
    Lit,

    /// <summary>Sprites, lines, trails, particles and text: unlit, alpha blended.</summary>
    Sprite,

    /// <summary>Unlit and alpha blended.</summary>
    Transparent,
}

/// <summary>
/// The look of a renderer: a shader kind, a colour, a main texture with offset and scale, and named properties.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>The names "_Color" and "_MainTex" are the same values as <see cref="Color"/> and <see cref="MainTexture"/>
/// (with <see cref="MainTextureOffset"/> and <see cref="MainTextureScale"/>); every other name is a free property.
/// Reading a property that was never set gives 0, a clear colour or no texture.</item>
/// <item><see cref="RenderQueue"/> starts at <see cref="OpaqueQueue"/> for Unlit and Lit and at
/// <see cref="TransparentQueue"/> for Sprite and Transparent; a queue above <see cref="AlphaTestLimit"/> draws in the
/// sorted transparent pass.</item>
/// <item>A material is shared by every renderer that holds it: changing it changes them all. A renderer's
/// <c>Material</c> member makes the renderer its own copy on first read (see <see cref="Renderer"/>).</item>
/// <item><see cref="Version"/> grows on every change so the desktop can notice edits.</item>
/// </list>
/// </remarks>
public sealed class Material
{
    /// <summary>Queue of opaque geometry.</summary>
    public const int OpaqueQueue = 2000;

    /// <summary>Queues up to this one are opaque.</summary>
    public const int AlphaTestLimit = 2500;

    /// <summary>Queue of transparent geometry.</summary>
    public const int TransparentQueue = 3000;

    /// <summary>Property name of the main colour.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>Property name of the main texture.</summary>
    public const string MainTextureProperty = "_MainTex";

    private Dictionary<string, float>? _floats;
    private Dictionary<string, Color>? _colors;
    private Dictionary<string, TextureSlot>? _textures;
    private ShaderKind _shader;
    private Color _color = Color.white;
    private Texture2D? _mainTexture;
    private Vector2 _offset;
    private Vector2 _scale = Vector2.One;
    private int _renderQueue;

    /// <summary>Makes a white material of a shader kind.</summary>
    public Material(string name = "Material", ShaderKind shader = ShaderKind.Lit)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        _shader = shader;
        _renderQueue = DefaultQueue(shader);
    }

    /// <summary>Makes a copy of a material with all its values (the texture objects themselves are shared).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        _shader = source._shader;
        _color = source._color;
        _mainTexture = source._mainTexture;
        _offset = source._offset;
        _scale = source._scale;
        _renderQueue = source._renderQueue;
        if (source._floats is not null) _floats = new Dictionary<string, float>(source._floats, StringComparer.Ordinal);
        if (source._colors is not null) _colors = new Dictionary<string, Color>(source._colors, StringComparer.Ordinal);
        if (source._textures is not null) _textures = new Dictionary<string, TextureSlot>(source._textures, StringComparer.Ordinal);
    }

    /// <summary>The material's name (logs, look-ups, key prefixes).</summary>
    public string Name { get; set; }

    /// <summary>A number that grows on every change.</summary>
    public int Version { get; private set; }

    /// <summary>How the desktop shades it; setting it also resets the render queue to the kind's default.</summary>
    public ShaderKind Shader
    {
        get => _shader;
        set
        {
            _shader = value;
            _renderQueue = DefaultQueue(value);
            Version++;
        }
    }

    /// <summary>The main colour ("_Color").</summary>
    public Color Color
    {
        get => _color;
        set { _color = value; Version++; }
    }

    /// <summary>The main texture ("_MainTex"), or null for plain colour.</summary>
    public Texture2D? MainTexture
    {
        get => _mainTexture;
        set { _mainTexture = value; Version++; }
    }

    /// <summary>Offset of the main texture's coordinates (added after the scale).</summary>
    public Vector2 MainTextureOffset
    {
        get => _offset;
        set { _offset = value; Version++; }
    }

    /// <summary>Scale of the main texture's coordinates (1, 1 by default).</summary>
    public Vector2 MainTextureScale
    {
        get => _scale;
        set { _scale = value; Version++; }
    }

    /// <summary>Draw queue: opaque up to <see cref="AlphaTestLimit"/>, transparent above.</summary>
    public int RenderQueue
    {
        get => _renderQueue;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, $"Material '{Name}': the render queue cannot be negative.");
            _renderQueue = value;
            Version++;
        }
    }

    /// <summary>True when the material draws in the sorted transparent pass.</summary>
    public bool IsTransparent => _renderQueue > AlphaTestLimit;

    /// <summary>Sets a named number.</summary>
    public void SetFloat(string name, float value)
    {
        CheckName(name);
        (_floats ??= new(StringComparer.Ordinal))[name] = value;
        Version++;
    }

    /// <summary>A named number, or 0 when never set.</summary>
    public float GetFloat(string name) => _floats is not null && _floats.TryGetValue(CheckName(name), out var v) ? v : 0f;

    /// <summary>Sets a named colour ("_Color" is <see cref="Color"/>).</summary>
    public void SetColor(string name, Color value)
    {
        if (CheckName(name) == ColorProperty) { Color = value; return; }
        (_colors ??= new(StringComparer.Ordinal))[name] = value;
        Version++;
    }

    /// <summary>A named colour ("_Color" is <see cref="Color"/>), or clear when never set.</summary>
    public Color GetColor(string name)
    {
        if (CheckName(name) == ColorProperty) return _color;
        return _colors is not null && _colors.TryGetValue(name, out var c) ? c : Color.clear;
    }

    /// <summary>Sets a named texture ("_MainTex" is <see cref="MainTexture"/>).</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (CheckName(name) == MainTextureProperty) { MainTexture = texture; return; }
        var slots = _textures ??= new(StringComparer.Ordinal);
        slots[name] = slots.TryGetValue(name, out var s) ? s with { Texture = texture } : new TextureSlot(texture, Vector2.Zero, Vector2.One);
        Version++;
    }

    /// <summary>A named texture, or null.</summary>
    public Texture2D? GetTexture(string name)
    {
        if (CheckName(name) == MainTextureProperty) return _mainTexture;
        return _textures is not null && _textures.TryGetValue(name, out var s) ? s.Texture : null;
    }

    /// <summary>Sets the offset of a named texture ("_MainTex" is <see cref="MainTextureOffset"/>).</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (CheckName(name) == MainTextureProperty) { MainTextureOffset = offset; return; }
        var slots = _textures ??= new(StringComparer.Ordinal);
        slots[name] = slots.TryGetValue(name, out var s) ? s with { Offset = offset } : new TextureSlot(null, offset, Vector2.One);
        Version++;
    }

    /// <summary>The offset of a named texture (zero when never set).</summary>
    public Vector2 GetTextureOffset(string name)
    {
        if (CheckName(name) == MainTextureProperty) return _offset;
        return _textures is not null && _textures.TryGetValue(name, out var s) ? s.Offset : Vector2.Zero;
    }

    /// <summary>Sets the scale of a named texture ("_MainTex" is <see cref="MainTextureScale"/>).</summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        if (CheckName(name) == MainTextureProperty) { MainTextureScale = scale; return; }
        var slots = _textures ??= new(StringComparer.Ordinal);
        slots[name] = slots.TryGetValue(name, out var s) ? s with { Scale = scale } : new TextureSlot(null, Vector2.Zero, scale);
        Version++;
    }

    /// <summary>The scale of a named texture (one when never set).</summary>
    public Vector2 GetTextureScale(string name)
    {
        if (CheckName(name) == MainTextureProperty) return _scale;
        return _textures is not null && _textures.TryGetValue(name, out var s) ? s.Scale : Vector2.One;
    }

    /// <summary>True when the name is a built-in property or was set.</summary>
    public bool HasProperty(string name) =>
        CheckName(name) is ColorProperty or MainTextureProperty
        || (_floats?.ContainsKey(name) ?? false) || (_colors?.ContainsKey(name) ?? false) || (_textures?.ContainsKey(name) ?? false);

    /// <summary>Copies every value of another material into this one (the name stays).</summary>
    public void CopyPropertiesFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var copy = new Material(source);
        _shader = copy._shader;
        _color = copy._color;
        _mainTexture = copy._mainTexture;
        _offset = copy._offset;
        _scale = copy._scale;
        _renderQueue = copy._renderQueue;
        _floats = copy._floats;
        _colors = copy._colors;
        _textures = copy._textures;
        Version++;
    }

    /// <inheritdoc />
    public override string ToString() => $"Material '{Name}' ({_shader})";

    private static int DefaultQueue(ShaderKind shader) => shader is ShaderKind.Sprite or ShaderKind.Transparent ? TransparentQueue : OpaqueQueue;

    private string CheckName(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException($"Material '{Name}': a property name cannot be empty.", nameof(name));
        return name;
    }

    private readonly record struct TextureSlot(Texture2D? Texture, Vector2 Offset, Vector2 Scale);
}
