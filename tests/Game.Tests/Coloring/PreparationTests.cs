/*
 * Checks the picture preparation, which drops the value of each pixel to a fixed band, keeps its
 * hue and makes it opaque. The results are read from the CanvasState that Pictures.Prepared fills.
 * A second pass over prepared pixels can drop them another band, so preparation has to start from
 * the pristine picture.
 */
using Vorna.Game.Coloring.Raster;
using Vorna.Platform;

namespace Vorna.Game.Tests.Coloring;

public class PreparationTests
{
    /// <summary>
    /// 0.9 and 1 come back unchanged, 0.85 and 0.8 share 0.7, and 0.45 drops straight to 0.1, a
    /// band that counts as outline.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.85f, 0.7f)]
    [InlineData(0.8f, 0.7f)]
    [InlineData(0.75f, 0.6f)]
    [InlineData(0.65f, 0.5f)]
    [InlineData(0.55f, 0.4f)]
    [InlineData(0.45f, 0.1f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.05f, 0f)]
    public void Values_fall_into_their_bands(float value, float expected) => Assert.Equal(expected, PicturePreparation.QuantizeValue(value));

    [Theory]
    [InlineData(140, 102, false)] // gray 0.55: band 0.4, paintable
    [InlineData(77, 26, true)]    // gray 0.3: band 0.1, outline
    [InlineData(235, 235, false)] // 0.92 stays
    [InlineData(10, 0, true)]
    public void Gray_pixels_become_outline_or_stay_paintable(byte input, byte expected, bool outline)
    {
        var s = Pictures.Prepared([new Color32(input, input, input, 255)], 1);
        var c = s.originalPixelsForFlood[0];
        // One step of slack covers byte rounding: 0.1 * 255 is 25.5.
        Assert.InRange(c.r, expected - 1, expected + 1);
        Assert.True(c.r == c.g && c.g == c.b);
        Assert.Equal(outline, s.IsOutline(0, 0));
        Assert.Equal(expected / 255f, s.grayscales[0], 2);
    }

    [Fact]
    public void Hue_and_saturation_are_kept_and_every_pixel_turns_opaque()
    {
        // Value 200/255 = 0.78 falls to 0.6: every channel scales by 0.6 / 0.784.
        var s = Pictures.Prepared([new Color32(200, 100, 50, 90)], 1);
        var c = s.originalPixelsForFlood[0];
        Assert.Equal(255, c.a);
        // Red becomes 0.6 * 255 = 153; green and blue keep their ratios of 1/2 and 1/4, giving
        // 76.5 and 38.25.
        Assert.InRange(c.r, 152, 154);
        Assert.InRange(c.g, 76, 77);
        Assert.InRange(c.b, 38, 39);
        Assert.Equal(c, s.Pixel(0, 0));
    }

    [Fact]
    public void Preparing_again_from_the_pristine_picture_gives_the_same_canvas_while_prepared_pixels_would_step_down()
    {
        // 210 is 0.82 and falls to 0.7; 140 is 0.55 and falls to 0.4. The pair is used twice to
        // fill the 2 by 2 canvas.
        var pristine = new Color32[] { new(210, 210, 210, 255), new(140, 140, 140, 255) };
        var once = Pictures.Prepared([.. pristine, .. pristine], 2);
        var again = Pictures.Prepared([.. pristine, .. pristine], 2);
        Assert.Equal(once.originalPixelsForFlood, again.originalPixelsForFlood);
        var twice = Pictures.Prepared(once.originalPixelsForFlood, 2);
        Assert.True(twice.IsOutline(1, 0)); // 0.4 falls to 0.1 on a second pass
        Assert.False(once.IsOutline(1, 0));
    }

    [Fact]
    public void The_gray_formula_weights_the_channels() => Assert.Equal(0.299f + 0.114f, PicturePreparation.GetGrayscale(new Color(1, 0, 1)), 5);
}
