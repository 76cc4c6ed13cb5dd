namespace Vorna.Platform.Textures;

/// <summary>How the renderer samples a texture when it draws it larger or smaller than its pixels.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: hard pixel edges.</summary>
    Point,

    /// <summary>Blend of the four nearest pixels.</summary>
    Bilinear,
}
