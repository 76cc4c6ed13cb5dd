/*
 * Checks two pure helpers of the canvas: the choice of a layout from the screen's width divided by
 * its height, including shapes outside or between the bands, and the folding of a flat array into
 * a grid addressed by row, then column.
 */
using Vorna.Game.Coloring.Canvas;

namespace Vorna.Game.Tests.Coloring;

public class CanvasLayoutTests
{
    [Theory]
    [InlineData(0.75f, 7.1f, -0.4f)]
    [InlineData(0.5625f, 7.2f, -0.35f)]
    [InlineData(0.625f, 7.1f, -0.3f)]
    [InlineData(0.73f, 7.1f, -0.4f)]   // a band's own bound: the nearest band, not nothing
    [InlineData(1.6f, 7.1f, -0.4f)]    // landscape-wide
    [InlineData(0.46f, 7.2f, -0.35f)]  // taller than any band
    [InlineData(0.6f, 7.1f, -0.3f)]    // between bands
    public void Every_screen_shape_gets_a_layout(float aspect, float scale, float yOffset)
    {
        var layout = CanvasLayout.ForAspect(aspect);
        Assert.Equal(scale, layout.quadScale);
        Assert.Equal(yOffset, layout.quadYOffset);
    }
}

public class GridTests
{
    [Fact]
    public void A_flat_array_becomes_rows_of_the_width_padded_with_defaults()
    {
        // Six values at width 4 round up to two rows: 0 1 2 3, then 4 5 followed by two default
        // zeros.
        var grid = Vorna.Game.Coloring.Canvas.Painter.toRectangular([0, 1, 2, 3, 4, 5], 4);
        Assert.Equal(2, grid.GetLength(0));
        Assert.Equal(new[] { 4, 5, 0, 0 }, Enumerable.Range(0, 4).Select(x => grid[1, x]));
    }
}
