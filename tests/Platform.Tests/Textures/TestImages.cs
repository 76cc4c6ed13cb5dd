using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Textures;

/// <summary>Small textures whose every pixel is known, so a moved, flipped or recoloured pixel shows.</summary>
internal static class TestImages
{
    /// <summary>A pixel that encodes its own position and a varying alpha (opaque, half, faint and clear).</summary>
    public static Color32 PatternPixel(int x, int y)
    {
        byte[] alphas = [255, 128, 1, 0, 200];
        return new Color32((byte)(x * 37 + 5), (byte)(y * 53 + 9), (byte)((x ^ y) * 29), alphas[(x + 2 * y) % alphas.Length]);
    }

    public static Texture2D Pattern(int width, int height, string name = "pattern")
    {
        var texture = new Texture2D(width, height, TextureFormat.RGBA32, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) texture.Pixels[y * width + x] = PatternPixel(x, y);
        return texture;
    }

    public static Color32[] Noise(int width, int height, int seed)
    {
        var random = new Random(seed);
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        return pixels;
    }

    public static Texture2D NoiseTexture(int width, int height, int seed)
    {
        var texture = new Texture2D(width, height, TextureFormat.RGBA32, "noise");
        texture.SetPixels32(Noise(width, height, seed));
        return texture;
    }
}
