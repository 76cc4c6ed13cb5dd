/*
 * Checks bilinear and point scaling in `TextureScaler`, both on a texture in place and on plain
 * pixel arrays. The two methods map destination pixel centres back to the source, so expected
 * values follow from (x + 0.5) * source / destination. Bilinear results are compared with
 * hand-worked values, with general properties such as uniformity and monotony, and with
 * `GetPixelBilinear`. The worker count may change how the work is shared but not the result.
 */
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Textures;

public class TextureScalerTests
{
    private static readonly Color32 Black = new(0, 0, 0, 255);
    private static readonly Color32 White = new(255, 255, 255, 255);

    [Fact]
    public void A_checker_scaled_up_blends_between_the_pixel_centres()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixels32([Black, White, White, Black]);

        TextureScaler.Bilinear(texture, 4, 4);

        // Rows bottom first. Outer destination pixels lie past the source centres and take the edge pixel;
        // inner ones sit a quarter of a pixel from a centre.
        byte[] expected =
        [
            0, 64, 191, 255,
            64, 96, 159, 191,
            191, 159, 96, 64,
            255, 191, 64, 0,
        ];
        Assert.Equal((4, 4), (texture.Width, texture.Height));
        // Column 1 samples at 1.5 * 2 / 4 - 0.5 = 0.25, giving 255 * 0.25 = 63.75, rounded to 64.
        // In the second row the same column blends 63.75 and 191.25 at 3 to 1, which is 95.6 and
        // rounds to 96.
        Assert.Equal(expected.Select(v => new Color32(v, v, v, 255)), texture.GetPixels32());
        // Scaling in place applies the texture itself, once.
        Assert.Equal(1, texture.Version);
    }

    [Theory]
    [InlineData(7, 5, 13, 3)]
    [InlineData(3, 3, 100, 1)]
    [InlineData(64, 64, 17, 33)]
    [InlineData(1, 1, 9, 9)]
    public void A_uniform_colour_stays_exactly_uniform(int width, int height, int newWidth, int newHeight)
    {
        // The four channels differ so that swapped channels show, and blending equal pixels must
        // not lose a level to rounding. The 1 x 1 case has no neighbour to blend with.
        var colour = new Color32(12, 200, 77, 130);
        var source = Enumerable.Repeat(colour, width * height).ToArray();

        Assert.All(TextureScaler.Bilinear(source, width, height, newWidth, newHeight), p => Assert.Equal(colour, p));
    }

    [Fact]
    public void A_gradient_scaled_down_stays_monotone_along_both_axes()
    {
        // One output column spans about 3.3 source columns, or some 4 levels of red, and one
        // output row about 5 levels of green. The steps are wide enough for a strict comparison to
        // hold in spite of rounding.
        const int w = 200, h = 150, nw = 61, nh = 47;
        var source = new Color32[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) source[y * w + x] = new Color32((byte)(x * 255 / (w - 1)), (byte)(y * 255 / (h - 1)), 0, 255);

        var scaled = TextureScaler.Bilinear(source, w, h, nw, nh);

        for (var y = 0; y < nh; y++)
            for (var x = 1; x < nw; x++) Assert.True(scaled[y * nw + x].r > scaled[y * nw + x - 1].r, $"red falls at ({x}, {y})");
        for (var x = 0; x < nw; x++)
            for (var y = 1; y < nh; y++) Assert.True(scaled[y * nw + x].g > scaled[(y - 1) * nw + x].g, $"green falls at ({x}, {y})");
    }

    [Fact]
    public void Scaled_pixels_match_bilinear_samples_at_their_centres()
    {
        var texture = TestImages.NoiseTexture(9, 7, seed: 11);
        const int nw = 20, nh = 4;

        var scaled = TextureScaler.Bilinear(texture.GetPixels32(), 9, 7, nw, nh);

        for (var y = 0; y < nh; y++)
            for (var x = 0; x < nw; x++)
            {
                Color32 sample = texture.GetPixelBilinear((x + 0.5f) / nw, (y + 0.5f) / nh);
                var got = scaled[y * nw + x];
                // One level of slack per channel, because the sample goes through a float `Color`
                // before it becomes bytes and may round differently.
                Assert.True(Math.Abs(got.r - sample.r) <= 1 && Math.Abs(got.g - sample.g) <= 1 && Math.Abs(got.b - sample.b) <= 1 && Math.Abs(got.a - sample.a) <= 1,
                    $"({x}, {y}): scaled {got}, sampled {sample}");
            }
    }

    [Theory]
    [InlineData(300, 200, 517, 123)]
    [InlineData(513, 257, 64, 500)]
    public void Results_do_not_depend_on_the_number_of_workers(int width, int height, int newWidth, int newHeight)
    {
        var source = TestImages.Noise(width, height, seed: width);

        // One worker gives the reference. Seven divides neither output height, 123 or 500, so an
        // even share of rows is impossible; the last call leaves the count to the scaler.
        var single = TextureScaler.Bilinear(source, width, height, newWidth, newHeight, workers: 1);
        Assert.Equal(single, TextureScaler.Bilinear(source, width, height, newWidth, newHeight, workers: 7));
        Assert.Equal(single, TextureScaler.Bilinear(source, width, height, newWidth, newHeight));

        var point = TextureScaler.Point(source, width, height, newWidth, newHeight, workers: 1);
        Assert.Equal(point, TextureScaler.Point(source, width, height, newWidth, newHeight, workers: 5));
    }

    [Fact]
    public void Point_scaling_takes_the_pixel_under_each_centre()
    {
        var texture = TestImages.Pattern(4, 4);

        // Column 0 has its centre at 0.5 * 4 / 2 = 1, so it takes source column 1, not 0. Row 5
        // lies at 5.5 * 4 / 8 = 2.75 and takes row 2.
        TextureScaler.Point(texture, 2, 8);

        // Down: centres at source columns 1 and 3. Up: each source row twice.
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 2; x++) Assert.Equal(TestImages.PatternPixel(2 * x + 1, y / 2), texture.GetPixel32(x, y));
    }

    [Fact]
    public void Bad_sizes_are_refused()
    {
        var texture = new Texture2D(4, 4, name: "thumb");

        Assert.Throws<ArgumentOutOfRangeException>(() => TextureScaler.Bilinear(texture, 0, 4));
        // The source must hold 4 * 4 = 16 pixels and, in the next call, the destination 2 * 2 = 4.
        Assert.Throws<ArgumentException>(() => TextureScaler.Bilinear(new Color32[15], 4, 4, 2, 2));
        Assert.Throws<ArgumentException>(() => TextureScaler.Bilinear(new Color32[16], 4, 4, new Color32[3], 2, 2));
        // A refused size must leave the texture as it was, so the check has to come before any
        // resizing.
        Assert.Equal((4, 4), (texture.Width, texture.Height));
    }
}
