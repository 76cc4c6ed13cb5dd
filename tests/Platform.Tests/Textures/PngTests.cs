/*
 * Checks PNG encoding and decoding of textures: size, pixels and alpha survive a round trip, rows
 * are flipped between texture and file, and damaged data is refused. Png.Decode reports bad data
 * with an exception, while LoadImage returns false and leaves the texture unchanged. Version tells
 * the two outcomes of LoadImage apart: it stays 0 after a refusal and becomes 1 after a success.
 */
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Textures;

public class PngTests
{
    [Fact]
    public void Round_trip_keeps_every_pixel_in_place_with_its_alpha()
    {
        var original = TestImages.Pattern(5, 3);

        var decoded = Png.Decode(Png.Encode(original), "copy");

        Assert.Equal((5, 3), (decoded.Width, decoded.Height));
        Assert.Equal("copy", decoded.Name);
        Assert.Equal(original.GetPixels32(), decoded.GetPixels32());
    }

    [Fact]
    public void The_bottom_left_pixel_is_the_last_row_of_the_file()
    {
        // Decoding a file made by Skia directly: PNG rows run top first.
        var texture = new Texture2D(2, 2);
        // Texture row 0 is the bottom one, so in this image of two rows the red pixel must turn up
        // at y = 1 in the bitmap, which counts from the top.
        texture.SetPixel(0, 0, Color.red);
        var bytes = Png.Encode(texture);

        using var bitmap = SkiaSharp.SKBitmap.Decode(bytes);
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0, 255), bitmap.GetPixel(0, 1));
        Assert.Equal(new SkiaSharp.SKColor(0, 0, 0, 0), bitmap.GetPixel(0, 0));
    }

    /// <summary>
    /// Starts from a valid encoding, so the cut and altered cases fail only through the damage done
    /// here.
    /// </summary>
    private static byte[] Damaged(string damage)
    {
        var valid = Png.Encode(TestImages.NoiseTexture(64, 64, seed: 3));
        switch (damage)
        {
            case "empty": return [];
            case "garbage": return [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 7))];
            case "signature only": return valid[..8];
            // The signature takes 8 bytes and the header chunk 25 (length 4, type 4, data 13,
            // checksum 4), so 33 bytes give the image size but no pixel data.
            case "header only": return valid[..33];
            case "cut in half": return valid[..(valid.Length / 2)];
            case "damaged pixel data":
                // Noise compresses badly, so a third of the way in lies well inside the pixel
                // data, past the header.
                for (var i = valid.Length / 3; i < valid.Length / 3 + 64; i++) valid[i] ^= 0x5A;
                return valid;
            default: throw new ArgumentException(damage, nameof(damage));
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("signature only")]
    [InlineData("header only")]
    [InlineData("cut in half")]
    [InlineData("damaged pixel data")]
    public void Damaged_data_is_refused_by_Decode_and_by_LoadImage(string damage)
    {
        var data = Damaged(damage);

        var e = Assert.Throws<ImageDecodeException>(() => Png.Decode(data, "drawing7"));
        // The name given to Decode must appear in the message, so that a failure can be traced to
        // its image.
        Assert.Contains("drawing7", e.Message);

        var texture = TestImages.Pattern(4, 3);
        var before = texture.GetPixels32();
        Assert.False(texture.LoadImage(data));
        Assert.Equal((4, 3, 0), (texture.Width, texture.Height, texture.Version));
        Assert.Equal(before, texture.GetPixels32());
    }

    [Fact]
    public void LoadImage_takes_the_size_and_pixels_of_the_image_and_applies()
    {
        var source = TestImages.Pattern(6, 2);
        var texture = new Texture2D(1, 1, name: "canvas");

        Assert.True(texture.LoadImage(Png.Encode(source)));

        // Size and pixels come from the image, while the name stays the texture's own.
        Assert.Equal((6, 2, 1, "canvas"), (texture.Width, texture.Height, texture.Version, texture.Name));
        Assert.Equal(source.GetPixels32(), texture.GetPixels32());
    }
}
