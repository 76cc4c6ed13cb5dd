namespace Vorna.Platform.Textures;

/// <summary>What a texture reads for coordinates outside its pixels.</summary>
public enum WrapMode
{
    /// <summary>The nearest edge pixel.</summary>
    Clamp,

    /// <summary>The pattern repeats: coordinates wrap around.</summary>
    Repeat,
}
