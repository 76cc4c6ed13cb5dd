using SkiaSharp;

namespace Vorna.Platform.Textures;

/// <summary>
/// PNG encoding and image decoding through Skia.
/// </summary>
/// <remarks>
/// Rules: colours are straight (not premultiplied) RGBA bytes, both ways, so a half-transparent pixel keeps its colour;
/// no colour-space conversion is made. PNG rows run top first while texture rows run bottom first, so both directions
/// flip the rows: the texture's bottom-left pixel is the image's bottom-left pixel. Decoding accepts every format Skia
/// reads (PNG, JPEG, ...) and raises <see cref="ImageDecodeException"/> for anything short of a complete image.
/// Thread-safe: no shared state.
/// </remarks>
public static class Png
{
    /// <summary>Encodes the texture's current pixels (applied or not) as a PNG with alpha.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var rowBytes = texture.Width * 4;
        var src = texture.PixelBytes;
        var dst = bitmap.GetPixelSpan();
        for (var y = 0; y < texture.Height; y++)
            src.Slice((texture.Height - 1 - y) * rowBytes, rowBytes).CopyTo(dst.Slice(y * bitmap.RowBytes, rowBytes));
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
            ?? throw new InvalidOperationException($"Texture '{texture.Name}' could not be encoded as PNG.");
        return data.ToArray();
    }

    /// <summary>Decodes a complete image into a new texture; raises <see cref="ImageDecodeException"/> otherwise.</summary>
    public static Texture2D Decode(byte[] data, string name) => Decode(new ReadOnlySpan<byte>(data ?? throw new ArgumentNullException(nameof(data))), name);

    /// <summary>Decodes a complete image into a new texture; raises <see cref="ImageDecodeException"/> otherwise.</summary>
    public static Texture2D Decode(ReadOnlySpan<byte> data, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (data.IsEmpty) throw new ImageDecodeException($"Image '{name}': no data.");
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData)
            ?? throw new ImageDecodeException($"Image '{name}': not an image format that can be read ({data.Length} bytes).");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width is < 1 or > Texture2D.MaxSize || height is < 1 or > Texture2D.MaxSize)
            throw new ImageDecodeException($"Image '{name}': size {width} x {height} is outside 1..{Texture2D.MaxSize}.");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var texture = new Texture2D(width, height, TextureFormat.RGBA32, name);
        unsafe
        {
            fixed (Color32* p = texture.Pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                if (result != SKCodecResult.Success)
                    throw new ImageDecodeException($"Image '{name}': decoding stopped ({result}).");
            }
        }
        FlipRows(texture.Pixels, width, height);
        return texture;
    }

    // Decoded rows come top first; the texture wants the bottom row first.
    private static void FlipRows(Span<Color32> pixels, int width, int height)
    {
        Span<Color32> temp = width <= 1024 ? stackalloc Color32[width] : new Color32[width];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Slice(top * width, width);
            var b = pixels.Slice(bottom * width, width);
            a.CopyTo(temp);
            b.CopyTo(a);
            temp.CopyTo(b);
        }
    }
}
