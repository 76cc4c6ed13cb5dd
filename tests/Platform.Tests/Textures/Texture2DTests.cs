/*
 * Checks how `Texture2D` stores, reads and writes pixels. Storage is one array of rows, bottom row
 * first, and the single-pixel, whole-array and raw `Pixels` routes all work on it. Reads outside
 * the texture follow the wrap mode, while writes outside do nothing. `Apply` raises `Version`, and
 * on RGB24 textures it also brings raw writes back to full alpha.
 */
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Textures;

public class Texture2DTests
{
    [Fact]
    public void Pixels_are_addressed_from_the_bottom_left_row_by_row()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(2, 0, Color.red);
        texture.SetPixel(0, 1, Color.blue);

        // The index is y * width + x, so (2, 0) is at 2 and (0, 1) is at 1 * 3 + 0 = 3.
        var pixels = texture.GetPixels32();
        Assert.Equal(new Color32(255, 0, 0, 255), pixels[2]);
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[3]);
        Assert.Equal(Color.blue, texture.GetPixel(0, 1));
    }

    [Theory]
    [InlineData(WrapMode.Clamp, -1, 0, 0, 0)]
    [InlineData(WrapMode.Clamp, 9, 7, 3, 2)]
    [InlineData(WrapMode.Clamp, 2, -5, 2, 0)]
    [InlineData(WrapMode.Repeat, -1, 0, 3, 0)]
    [InlineData(WrapMode.Repeat, 9, 7, 1, 1)]
    [InlineData(WrapMode.Repeat, 4, -4, 0, 2)]
    public void Reads_outside_follow_the_wrap_mode(WrapMode mode, int x, int y, int expectedX, int expectedY)
    {
        // On 4 x 3, Repeat needs a modulo that doesn't go negative: row -4 must become 2, where
        // C#'s `%` gives -1. Column 9 becomes 1 under Repeat and 3 under Clamp.
        var texture = TestImages.Pattern(4, 3);
        texture.WrapMode = mode;

        Assert.Equal(TestImages.PatternPixel(expectedX, expectedY), texture.GetPixel32(x, y));
    }

    [Fact]
    public void Writes_outside_are_ignored()
    {
        var texture = TestImages.Pattern(4, 3);
        var before = texture.GetPixels32();

        // Both axes have to be checked before an index is formed: (4, 0) would otherwise land on
        // index 4, the first pixel of row 1. The extreme pair guards against overflow in that sum.
        foreach (var (x, y) in new[] { (-1, 0), (4, 0), (0, -1), (0, 3), (int.MinValue, int.MaxValue) })
            texture.SetPixel(x, y, Color.white);

        Assert.Equal(before, texture.GetPixels32());
    }

    [Fact]
    public void Whole_array_access_copies_and_checks_the_length()
    {
        var texture = new Texture2D(2, 2, name: "board");
        var copy = texture.GetPixels32();
        // Changing the returned array must not reach the texture.
        copy[0] = new Color32(1, 2, 3, 4);
        Assert.Equal(default, texture.GetPixel32(0, 0));

        // The length must be exactly 2 * 2 = 4, so 3 is refused here and 5 below. The message
        // names the texture, which helps to find the culprit.
        var e = Assert.Throws<ArgumentException>(() => texture.SetPixels32(new Color32[3]));
        Assert.Contains("board", e.Message);
        Assert.Throws<ArgumentException>(() => texture.SetPixels(new Color[5]));

        texture.SetPixels([Color.red, Color.green, Color.blue, Color.clear]);
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixels32()[1]);
        Assert.Equal(Color.clear, texture.GetPixels()[3]);
    }

    [Fact]
    public void Apply_bumps_the_version_and_Reinitialize_clears_to_the_new_size()
    {
        var texture = TestImages.Pattern(4, 3);
        texture.Apply();
        texture.Apply();
        Assert.Equal(2, texture.Version);

        // The old pixels are not carried over or rescaled.
        texture.Reinitialize(5, 6);
        Assert.Equal((5, 6), (texture.Width, texture.Height));
        Assert.All(texture.GetPixels32(), p => Assert.Equal(default, p));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.Reinitialize(0, 6));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(1, Texture2D.MaxSize + 1));
    }

    [Fact]
    public void Rgb24_textures_stay_opaque_on_every_write_path()
    {
        var texture = new Texture2D(2, 1, TextureFormat.RGB24);
        Assert.Equal(new Color32(0, 0, 0, 255), texture.GetPixel32(0, 0));

        texture.SetPixel(0, 0, new Color(1, 0, 0, 0.2f));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(0, 0));
        texture.SetPixels32([new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8)]);
        Assert.Equal(new Color32(5, 6, 7, 255), texture.GetPixel32(1, 0));
        // A raw write passes by the setters that force alpha to 255, so the value is checked only
        // after `Apply`.
        texture.Pixels[0] = new Color32(9, 9, 9, 9);
        texture.Apply();
        Assert.Equal(new Color32(9, 9, 9, 255), texture.GetPixel32(0, 0));
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 0f)] // centre of pixel 0
    [InlineData(0.75f, 0.5f, 1f)] // centre of pixel 1
    [InlineData(0.5f, 0.5f, 0.5f)] // half way between the centres
    [InlineData(0f, 0.5f, 0f)] // clamped past the outer centre
    [InlineData(0.375f, 0f, 0.25f)]
    public void Bilinear_samples_blend_between_pixel_centres(float u, float v, float expectedRed)
    {
        // A sample lies at u * 2 - 0.5 in pixel units: u = 0.375 gives 0.25, a quarter of the way
        // to the red pixel. With one row, v has no influence.
        var texture = new Texture2D(2, 1);
        texture.SetPixels32([new Color32(0, 0, 0, 255), new Color32(255, 0, 0, 255)]);

        Assert.Equal(expectedRed, texture.GetPixelBilinear(u, v).r, 4);
    }

    [Fact]
    public void Bilinear_samples_past_the_edge_wrap_on_a_repeating_texture()
    {
        // Without Repeat, u = 0 gives 0, as the cases above show; the half proves that the wrap
        // mode reaches the neighbour lookup.
        var texture = new Texture2D(2, 1) { WrapMode = WrapMode.Repeat };
        texture.SetPixels32([new Color32(0, 0, 0, 255), new Color32(255, 0, 0, 255)]);

        // u = 0 lies half way between the last pixel (wrapped round) and the first.
        Assert.Equal(0.5f, texture.GetPixelBilinear(0f, 0.5f).r, 4);
    }
}
