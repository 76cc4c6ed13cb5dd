namespace Vorna.Platform.Textures;

/// <summary>The channels a texture keeps. Storage is always four bytes a pixel.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha.</summary>
    RGBA32,

    /// <summary>Red, green and blue; every write stores alpha 255.</summary>
    RGB24,
}
