/*
 * Checks the painters in Drawing pixel by pixel on small canvases: spray, marker, brush, and the
 * line and curve painters, along with the falloff, sample and nearest-point calculations. Strokes
 * depend on state kept in the canvas: the marker skips pixels it has already painted until
 * ClearRecentlyPainted is called, and the brush stays inside the area that GetDrawableArea marked
 * beforehand.
 */
using System.Numerics;
using Vorna.Game.Coloring.Raster;
using Vorna.Platform;

namespace Vorna.Game.Tests.Coloring;

public class StrokeTests
{
    private static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>
    /// NumSamples is static and one test below changes it. xUnit creates a new instance for each
    /// test case, so this sets a single sample per pixel before each of them.
    /// </summary>
    public StrokeTests() => Drawing.NumSamples = Samples.None;

    /// <summary>
    /// The curve starts just below 1 at the centre, is about a third at half the radius and is
    /// close to 0 at the edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.9428f)]
    [InlineData(25f, 0.7844f)]
    [InlineData(50f, 0.3331f)]
    [InlineData(75f, 0.0536f)]
    [InlineData(100f, 0.0026f)]
    public void The_falloff_follows_its_curve(float distance, float expected) => Assert.Equal(expected, Drawing.Falloff(distance, 100f), 3);

    /// <summary>
    /// Samples32 gives 25 points, so the count has to be taken from the array and not from the
    /// name.
    /// </summary>
    [Theory]
    [InlineData(Samples.None, 1)]
    [InlineData(Samples.Samples2, 2)]
    [InlineData(Samples.Samples4, 4)]
    [InlineData(Samples.Samples8, 8)]
    [InlineData(Samples.Samples16, 16)]
    [InlineData(Samples.Samples32, 25)]
    [InlineData(Samples.RotatedDisc, 8)]
    public void Each_pattern_has_its_samples(Samples pattern, int count)
    {
        Drawing.NumSamples = pattern;
        var samples = Drawing.Sample(new Vector2(3, 4));
        Assert.Equal(count, samples.Length);
        // The single sample is the pixel's centre, hence the added half.
        if (pattern == Samples.None) Assert.Equal(new Vector2(3.5f, 4.5f), samples[0]);
    }

    [Fact]
    public void A_spray_dab_moves_pixels_towards_the_colour_by_the_falloff_and_stops_past_the_radius()
    {
        var s = Pictures.Blank(256);
        // Strength 0.5 halves the falloff: 0.9428 * 0.5 = 0.4714 at the centre and 0.3331 * 0.5 =
        // 0.167 at distance 50, where green becomes 255 * (1 - 0.167) = 212.
        Drawing.Spray(new Vector2(100.5f, 100.5f), 100f, Red, 0.5f, s);
        Assert.Equal(255, s.Pixel(100, 100).r);
        Assert.InRange(s.Pixel(100, 100).g, 133, 137);  // 47 % of the way: 255 * (1 - 0.4714)
        Assert.InRange(s.Pixel(150, 100).g, 210, 214);  // about 17 % at distance 50
        // The centre of pixel 202 is at 202.5, which is 102 from the dab and past the radius of
        // 100.
        Assert.Equal(Pictures.White, s.Pixel(202, 100));
        Assert.Equal(Pictures.White, s.Pixel(255, 255));
        Assert.True(s.changesMade);
    }

    [Fact]
    public void Repeated_spray_on_gray_approaches_the_shaded_colour_and_never_darkens_past_it()
    {
        var s = Pictures.Canvas("ggg", "ggg", "ggg");
        for (var i = 0; i < 60; i++) Drawing.Spray(new Vector2(1.5f, 1.5f), 100f, Red, 0.5f, s);
        // Byte rounding stops the last step short: within one of the shaded colour, never below it.
        var c = s.Pixel(1, 1);
        // Index 4 is the middle pixel of the 3 by 3 canvas. Red paint shaded by the gray keeps the
        // gray's red level and takes green to 0.
        Assert.Equal(s.originalPixelsForFlood[4].r, c.r);
        Assert.InRange(c.g, 0, 1);
        Assert.Equal(255, c.a);
    }

    [Fact]
    public void A_stroke_at_the_border_is_clamped_and_does_not_wrap()
    {
        var s = Pictures.Blank(20);
        // Part of each dab lies off the canvas. In a flat pixel array a column past the left edge
        // would land at the right end of a neighbouring row, so the other corners must stay white.
        Drawing.Spray(new Vector2(0, 0), 5f, Red, 1f, s);
        Drawing.PaintFlomaster(new Vector2(0, 0), new Vector2(0, 0), 3f, Red, 0f, s);
        Assert.NotEqual(Pictures.White, s.Pixel(0, 0));
        Assert.Equal(Pictures.White, s.Pixel(19, 19));
        Assert.Equal(Pictures.White, s.Pixel(19, 0));
        Assert.Equal(Pictures.White, s.Pixel(0, 19));
    }

    [Fact]
    public void A_resting_dab_is_a_disc_of_radius_plus_one_cut_at_the_radius()
    {
        var s = Pictures.Blank(20);
        Drawing.PaintFlomaster(new Vector2(10, 10), new Vector2(10, 10), 3f, Red, 0f, s);
        var painted = new List<(int, int)>();
        for (var y = 0; y < 20; y++)
            for (var x = 0; x < 20; x++)
                if (s.Pixel(x, y) != Pictures.White) painted.Add((x, y));
        // The box runs from 10 - 3 = 7 up to, but not including, 13. The centre of (6, 10) is also
        // 3.54 from the point and within the disc's reach of 4, so only the box keeps it out.
        Assert.Equal(7, painted.Min(p => p.Item1));
        Assert.Equal(12, painted.Max(p => p.Item1));
        Assert.Equal(7, painted.Min(p => p.Item2));
        Assert.DoesNotContain((6, 10), painted);    // cut at the box edge 10 - 3
        Assert.Contains((12, 12), painted);          // centre (12.5, 12.5) is 3.54 from the point, within 4
    }

    [Fact]
    public void The_marker_multiplies_once_per_stroke_and_again_in_a_new_stroke()
    {
        var half = new Color(0.5f, 0.5f, 0.5f, 1f);
        var s = Pictures.Blank(20);
        // The two segments cross at (10, 10) within one stroke, so that pixel is multiplied once:
        // 255 * 0.5 rounds to 128.
        Drawing.PaintFlomaster(new Vector2(2, 10), new Vector2(18, 10), 2f, half, 0f, s);
        Drawing.PaintFlomaster(new Vector2(10, 2), new Vector2(10, 18), 2f, half, 0f, s);
        Assert.Equal(128, s.Pixel(10, 10).r);
        // Clearing the marks begins a new stroke, and the crossing is multiplied again: 128 * 0.5
        // = 64.
        s.ClearRecentlyPainted();
        Drawing.PaintFlomaster(new Vector2(10, 2), new Vector2(10, 18), 2f, half, 0f, s);
        Assert.Equal(64, s.Pixel(10, 10).r);
        Assert.Equal(255, s.Pixel(10, 10).a);
    }

    [Fact]
    public void The_brush_stays_in_the_region_its_stroke_began_in()
    {
        // The outline in column 4 runs from top to bottom and cuts the canvas into a left and a
        // right region.
        var s = Pictures.Canvas("....#.....", "....#.....", "....#.....", "....#.....", "....#.....", "....#.....", "....#.....", "....#.....", "....#.....", "....#.....");
        // Marks the region around the start point. It must come before the brush, which paints
        // only there.
        TextureExtension.GetDrawableArea(s, 1, 5);
        Drawing.PaintMultiplyOriginalPixels(new Vector2(1, 5), new Vector2(9, 5), 3f, Red, 0f, s);
        var rows = Pictures.Show(s);
        // The stroke runs on to x = 9, yet from the outline rightwards nothing has changed.
        Assert.All(rows, r => Assert.Equal("#.....", r[4..]));
        // Text row 4 is y = 10 - 1 - 4 = 5, the row of the stroke.
        Assert.Contains('r', rows[4]);
        // The same stroke again gives the same pixels: the brush does not build up.
        var before = s.baseTex.GetPixels32();
        Drawing.PaintMultiplyOriginalPixels(new Vector2(1, 5), new Vector2(9, 5), 3f, Red, 0f, s);
        Assert.Equal(before, s.baseTex.GetPixels32());
    }

    /// <summary>
    /// A point before the start gives the start, (2, 5) falls straight down to (2, 0), and a
    /// segment of no length gives its one point.
    /// </summary>
    [Fact]
    public void The_nearest_point_is_clamped_to_the_segment()
    {
        Assert.Equal(new Vector2(0, 0), Drawing.NearestPoint(new(0, 0), new(4, 0), new(-3, 2)));
        Assert.Equal(new Vector2(2, 0), Drawing.NearestPoint(new(0, 0), new(4, 0), new(2, 5)));
        Assert.Equal(new Vector2(1, 1), Drawing.NearestPoint(new(1, 1), new(1, 1), new(7, 7)));
    }

    [Fact]
    public void The_unused_line_painters_draw_along_their_paths_only()
    {
        var line = Pictures.Blank(40);
        Drawing.DrawLine(new Vector2(5, 20), new Vector2(35, 20), 3f, Red, line.baseTex);
        Assert.Equal(new Color32(255, 0, 0, 255), line.Pixel(20, 20));
        Assert.Equal(Pictures.White, line.Pixel(20, 30));

        var chain = Pictures.Blank(40);
        // control2 leads out of the first point and control1 into the second. Halfway along, x is
        // (5 + 3 * 5 + 3 * 35 + 35) / 8 = 20, and y is 20 as well.
        var points = new List<BezierPoint>
        {
            new() { main = new(5, 5), control2 = new(5, 35) },
            new() { main = new(35, 35), control1 = new(35, 5) },
        };
        Drawing.DrawBezier(points, 2f, Red, chain.baseTex);
        // The two neighbours share one curve object, set while drawing.
        Assert.Same(points[0].curve2, points[1].curve1);
        Assert.Equal(255, chain.Pixel(5, 5).r);
        Assert.True(chain.Pixel(20, 20).g < 100); // the curve's middle
        Assert.Equal(Pictures.White, chain.Pixel(35, 5));

        // The eraser-style segment multiplies a pixel the first time and sets the colour after.
        var half = new Color(0.5f, 0.5f, 0.5f, 1f);
        var erase = Pictures.Blank(10);
        Drawing.PaintLine(new Vector2(5, 5), new Vector2(5, 5), 1f, half, 0f, erase);
        Drawing.PaintLine(new Vector2(5, 5), new Vector2(5, 5), 1f, half, 0f, erase);
        // The first call gives 255 * 0.5 = 128. The second finds the pixel marked and sets the
        // colour, again 128, where another multiplication would give 64.
        Assert.Equal(128, erase.Pixel(5, 5).r);
        Assert.True(erase.isPixelPainted[5 * 10 + 5]);
    }
}
