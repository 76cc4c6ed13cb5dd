/*
 * Checks how PageSnap spreads pages evenly from 0 to 1 and moves between them, including the tie
 * rule, the wrap at both ends and the single page.
 */
using Vorna.Game.Coloring.Canvas;

namespace Vorna.Game.Tests.Coloring;

public class PagingTests
{
    [Fact]
    public void Ten_pages_sit_at_ninths_and_a_position_between_two_pages_takes_the_lower()
    {
        var pages = new PageSnap(10);
        Assert.Equal(0f, pages.Points[0]);
        Assert.Equal(1f / 9f, pages.Points[1], 5);
        Assert.Equal(1f, pages.Points[9], 5);
        // 2.6 ninths is 0.6 of a gap from page 2 but only 0.4 from page 3.
        Assert.Equal(3, PageSnap.FindNearest(2.6f / 9f, pages.Points));
        Assert.Equal(0, PageSnap.FindNearest(0.25f, new PageSnap(3).Points)); // exactly between pages 0 and 1
    }

    [Theory]
    [InlineData(10, 0.5f, 1, 4, 5, 0)]
    [InlineData(10, 1f, 1, 9, 0, 1)]      // on from the last page: to page 0
    [InlineData(10, 0f, -1, 0, 9, -1)]    // back from page 0: to the last page
    [InlineData(1, 0.3f, 1, 0, 0, 0)]     // a single page stays put
    public void A_step_moves_one_page_and_wraps_at_both_ends(int screens, float position, int direction, int nearest, int target, int wrapped)
    {
        // Position 0.5 is 4.5 ninths, halfway between pages 4 and 5, so the tie gives 4 and a step
        // on gives 5.
        Assert.Equal((nearest, target, wrapped), new PageSnap(screens).Step(position, direction));
    }

    [Fact]
    public void A_single_page_has_no_step_size_to_divide_by()
    {
        var pages = new PageSnap(1);
        Assert.Equal([0f], pages.Points);
        Assert.Equal(0f, pages.StepSize);
    }
}
