using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.Coloring.Raster;

/// <summary>A fill pattern's pixels, tiled from the canvas's bottom-left corner: pixel (x, y) reads (x mod w, y mod h).</summary>
public sealed class FillPattern
{
    /// <summary>Takes the pattern's pixels from a texture (copied).</summary>
    public FillPattern(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = texture.Name;
        Width = texture.Width;
        Height = texture.Height;
        Pixels = texture.GetPixels32();
    }

    /// <summary>Makes a pattern from pixels, bottom row first.</summary>
    public FillPattern(string name, int width, int height, Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width < 1 || height < 1 || pixels.Length != width * height)
            throw new ArgumentException($"Pattern '{name}': {pixels.Length} pixels do not make {width} x {height}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The pattern's name.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels, bottom row first.</summary>
    public Color32[] Pixels { get; }

    /// <summary>The pattern's pixel for canvas pixel (x, y).</summary>
    public Color32 At(int x, int y) => Pixels[y % Height * Width + x % Width];
}
