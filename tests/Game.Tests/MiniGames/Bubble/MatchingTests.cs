/*
 * Checks how ShapesArray.GetMatches finds runs, both from one shape and over a list of shapes. The
 * table drives the single search: each picture is built into a board, searched from one cell, and
 * the result compared cell by cell along with its bonus flag. The list search is tested apart,
 * because it also merges results and adds time to the RunTimer given to the board.
 */
using Vorna.Game.MiniGames.Bubble;

namespace Vorna.Game.Tests.MiniGames.Bubble;

/// <summary>
/// In the pictures the last string is row 0 and a lower-case letter is a shape with a bonus.
/// "RYyYGB" searched from [0, 1] finds the yellows in columns 1 to 3, and the bonus among them
/// widens that to columns 0 to 5.
/// </summary>
public class MatchingTests
{
    // Each case: a board, the searched cell, and the cells the search returns, in order.
    public static TheoryData<string, string[], (int, int), (int, int)[], bool> Cases => new()
    {
        {
            "five in a row: the searched shape, then its left neighbours nearest first, then its right ones",
            ["GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "YYYYYB"],
            (0, 2), [(0, 2), (0, 1), (0, 0), (0, 3), (0, 4)], false
        },
        {
            "an L searched from its corner finds five",
            ["GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "RGBRGB", "YRGBRG", "YBRGBR", "YYYGBR"],
            (0, 0), [(0, 0), (0, 1), (0, 2), (1, 0), (2, 0)], false
        },
        {
            "two equal shapes only: nothing",
            ["GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "YYBRGB"],
            (0, 0), [], false
        },
        {
            "a three holding a bonus takes the whole row, whatever its kinds",
            ["GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "RYyYGB"],
            (0, 1), [(0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5)], true
        },
        {
            "a bonus beside a run but not in it widens nothing",
            ["GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "YYYrGB"],
            (0, 0), [(0, 0), (0, 1), (0, 2)], false
        },
        {
            "a vertical three holding a bonus takes the whole column",
            ["GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "RGBRGB", "BRGBRY", "GBRGBy", "RGBRGY"],
            (0, 5), [(0, 5), (1, 5), (2, 5), (3, 5), (4, 5), (5, 5), (6, 5), (7, 5)], true
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Runs_through_a_shape(string because, string[] picture, (int Row, int Column) searched, (int, int)[] expected, bool widened)
    {
        var board = BubbleBoards.Build(picture);
        var found = board.GetMatches(board[searched.Row, searched.Column]!);

        // SequenceEqual makes the order count too: the L lists its row, (0, 1) and (0, 2), before
        // its column, (1, 0) and (2, 0).
        Assert.True(expected.SequenceEqual(found.MatchedCandy.Select(s => (s.Row, s.Column))), because);
        Assert.Equal(widened, BonusTypeUtilities.ContainsDestroyWholeRowColumn(found.BonusesContained));
    }

    [Fact]
    public void A_search_over_a_list_collects_each_shape_once_and_lengthens_the_run_per_shape_searched()
    {
        var timer = new RunTimer();
        var board = BubbleBoards.Build(timer, "GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "RGBRGB", "BRGBRG", "GBRGBR", "YYYGBR");

        var found = board.GetMatches([board[0, 0]!, board[0, 1]!, board[0, 4]!]);

        Assert.Equal([(0, 0), (0, 1), (0, 2)], found.Select(s => (s.Row, s.Column)));
        // Three shapes searched at 0.1 seconds each give 0.3, although the one at [0, 4] is in no
        // run.
        Assert.Equal(0.3f, timer.Seconds, 4);
    }
}
