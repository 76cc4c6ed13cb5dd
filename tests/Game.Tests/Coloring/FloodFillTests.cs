/*
 * Checks the flood fills on tiny pictures written as text: the bucket with a plain colour, the
 * bucket with a pattern, and the mask that limits the brush. The strings run from the top row
 * down, while y counts from the bottom, so the last string is y = 0. Fills work from the prepared
 * pixels in originalPixelsForFlood and write to baseTex, whose Version shows whether anything was
 * painted. A fill also clears doingFloodFill, whether or not it found something to paint.
 */
using Vorna.Game.Coloring.Raster;
using Vorna.Platform;

namespace Vorna.Game.Tests.Coloring;

public class FloodFillTests
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    /// <summary>
    /// Each row holds the picture, the seed x and y, and the expected result. In the first, seed
    /// (0, 0) is the bottom left corner, so the lower side turns to r. The seed x = 4 in a picture
    /// 4 wide lies one past the last column, 3, and is taken as that column.
    /// </summary>
    public static TheoryData<string[], int, int, string[]> Fills => new()
    {
        // A one-pixel diagonal line: the sides touch only at corners and stay apart.
        { ["#.....", ".#....", "..#...", "...#..", "....#.", ".....#"], 0, 0, ["#.....", "r#....", "rr#...", "rrr#..", "rrrr#.", "rrrrr#"] },
        { ["#.....", ".#....", "..#...", "...#..", "....#.", ".....#"], 4, 4, ["#rrrrr", ".#rrrr", "..#rrr", "...#rr", "....#r", ".....#"] },
        // Two regions touching at one corner.
        { ["..#.", "..#.", "##..", "...."], 0, 3, ["rr#.", "rr#.", "##..", "...."] },
        // A region at the edge stops there: nothing wraps to the opposite edge.
        { ["..#.", "..#.", "..#.", "..#."], 0, 0, ["rr#.", "rr#.", "rr#.", "rr#."] },
        // A thin channel between two lines is entered and followed.
        { ["####", "....", "####", "...."], 0, 2, ["####", "rrrr", "####", "...."] },
        // A seed on the right edge (u = 1) fills the last column's region.
        { ["..#.", "..#.", "..#.", "..#."], 4, 1, ["..#r", "..#r", "..#r", "..#r"] },
        // A seed on the outline finds nothing, even with paint to its left.
        { ["....", ".#..", "....", "...."], 1, 2, ["....", ".#..", "....", "...."] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void The_bucket_fills_the_four_connected_region_of_the_seed(string[] picture, int x, int y, string[] expected)
    {
        var s = Pictures.Canvas(picture);
        s.doingFloodFill = true;
        TextureExtension.FloodFillAreaNew(s, x, y, Red);
        Assert.Equal(expected, Pictures.Show(s));
        Assert.True(s.changesMade);
        Assert.False(s.doingFloodFill);
    }

    [Fact]
    public void The_fill_is_colour_times_gray_and_opaque_and_forgets_the_old_colour()
    {
        var s = Pictures.Canvas("...", ".g.", "...");
        TextureExtension.FloodFillAreaNew(s, 0, 0, Red);
        Assert.Equal(new Color32(255, 0, 0, 255), s.Pixel(0, 0));
        // Index 4 is the centre of the 3 by 3 picture, the g pixel.
        var gray = s.originalPixelsForFlood[4].r;
        Assert.Equal(new Color32(gray, 0, 0, 255), s.Pixel(1, 1));
        TextureExtension.FloodFillAreaNew(s, 0, 0, Blue);
        // Red is gone because the fill multiplies the prepared gray, not the pixel now on the
        // canvas. For the same reason, filling with white below brings the prepared picture back
        // exactly.
        Assert.Equal(new Color32(0, 0, gray, 255), s.Pixel(1, 1));
        TextureExtension.FloodFillAreaNew(s, 0, 0, Color.white);
        Assert.Equal(s.originalPixelsForFlood, s.baseTex.GetPixels32());
    }

    [Fact]
    public void Outline_pixels_are_never_painted_and_keep_their_alpha()
    {
        var s = Pictures.Canvas("#.#", "...", "#.#");
        TextureExtension.FloodFillAreaNew(s, 1, 1, Red);
        Assert.Equal(Pictures.Black, s.Pixel(0, 0));
    }

    /// <summary>
    /// Rows of the blank picture run from 0 to 2, so -1 and 3 are the nearest ones outside.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 3)]
    public void A_seed_row_outside_the_picture_changes_nothing(int x, int y)
    {
        var s = Pictures.Blank(3);
        var version = s.baseTex.Version;
        s.doingFloodFill = true;
        TextureExtension.FloodFillAreaNew(s, x, y, Red);
        TextureExtension.FloodFillWithTexture(s, x, y, Stripes());
        Assert.Equal(version, s.baseTex.Version);
        Assert.False(s.changesMade);
        // The flag must be cleared even when nothing is filled, or a fill would seem to be still
        // running.
        Assert.False(s.doingFloodFill);
    }

    [Fact]
    public void The_pattern_tiles_from_the_corner_by_x_mod_width_and_y_mod_height()
    {
        var s = Pictures.Blank(10);
        var pattern = Stripes();
        // The seed must not shift the tiling: pixel (5, 5) takes pattern column 5 % 4 = 1 and row
        // 5 % 2 = 1, which is index 5.
        TextureExtension.FloodFillWithTexture(s, 5, 5, pattern);
        for (var y = 0; y < 10; y++)
            for (var x = 0; x < 10; x++)
                Assert.Equal(pattern.Pixels[y % 2 * 4 + x % 4], s.Pixel(x, y));
        Assert.True(s.changesMade);
    }

    [Fact]
    public void The_pattern_fills_only_the_region()
    {
        var s = Pictures.Canvas("..#.", "..#.", "..#.", "..#.");
        TextureExtension.FloodFillWithTexture(s, 0, 0, Stripes());
        // Show prints the pattern's pixels as question marks; the column right of the line keeps
        // its dots.
        Assert.Equal(["??#.", "??#.", "??#.", "??#."], Pictures.Show(s));
    }

    [Fact]
    public void The_brush_mask_marks_the_region_and_touches_no_pixel()
    {
        var s = Pictures.Canvas("#.....", ".#....", "..#...", "...#..", "....#.", ".....#");
        var version = s.baseTex.Version;
        TextureExtension.GetDrawableArea(s, 4, 4);
        // The mask is indexed y * width + x, here with width 6. The two marked pixels lie above
        // the diagonal with the seed; (1, 0) lies below it.
        Assert.True(s.paintableArea[4 * 6 + 4]);
        Assert.True(s.paintableArea[5 * 6 + 5]);
        Assert.False(s.paintableArea[0 * 6 + 1]);
        Assert.False(s.paintableArea[0 * 6 + 5]); // the outline itself
        Assert.Equal(version, s.baseTex.Version);
        Assert.False(s.changesMade);

        // Cleared first so that marks from the earlier call cannot be mistaken for new ones. The
        // next seed, (2, 3), is on the outline and must mark nothing.
        s.ClearPaintableArea();
        TextureExtension.GetDrawableArea(s, 2, 3);
        Assert.DoesNotContain(true, s.paintableArea);
    }

    // 4 x 2 pixels, each distinct.
    private static FillPattern Stripes()
    {
        var pixels = new Color32[8];
        // Red rises by 20 and blue falls by 10 per index, so index 5 is (100, 40, 150) and a wrong
        // offset shows up as a wrong colour.
        for (var i = 0; i < 8; i++) pixels[i] = new Color32((byte)(20 * i), 40, (byte)(200 - 10 * i), 255);
        return new FillPattern("stripes", 4, 2, pixels);
    }
}
