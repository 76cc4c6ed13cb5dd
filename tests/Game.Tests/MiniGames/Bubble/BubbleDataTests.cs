/*
 * Covers the path from content text to a dealt board, and from a board back to text. Kinds and a
 * premade level are parsed first, then a BubbleBoard built from those kinds deals the level. The
 * good path uses the shipped content; the faulty inputs are built inline and must fail with a
 * message that tells a content editor what to correct.
 */
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Bubble;
using Vorna.Platform.Content;

namespace Vorna.Game.Tests.MiniGames.Bubble;

public class BubbleDataTests
{
    [Fact]
    public void The_shipped_kinds_and_premade_board_load_and_deal()
    {
        var content = ContentStore.BesideProgram();
        var kinds = BubbleContent.LoadKinds(content);
        var level = BubbleContent.LoadPremadeLevel(content);

        var board = new BubbleBoard(kinds, new Random(1)).DealPremade(level);

        Assert.InRange(kinds.Candy.Count, 3, 6);
        Assert.Equal(("Shape_Red", 0, 0), (board[0, 0]!.Type, board[0, 0]!.Row, board[0, 0]!.Column));
        Assert.Equal(("Shape_Red", BonusType.DestroyWholeRowColumn), (board[2, 0]!.Type, board[2, 0]!.Bonus));
        Assert.Equal(("Shape_Blue", BonusType.DestroyWholeRowColumn), (board[6, 5]!.Type, board[6, 5]!.Bonus));
        // The index i runs over all cells, with i / Columns as the row and i % Columns as the
        // column; the shipped level must not start with a match already on it.
        Assert.All(Enumerable.Range(0, Constants.Rows * Constants.Columns), i => Assert.Equal(0, board.GetMatches(board[i / Constants.Columns, i % Constants.Columns]!).Count));
    }

    /// <summary>
    /// The second and third cases also have too few bonuses, yet the candy entry is expected, so
    /// candy faults are reported first. In the fourth, the "e" of Bonus_e occurs in Red, Blue and
    /// Green, hence three matches. A missing list is reported at the root "$".
    /// </summary>
    [Theory]
    [InlineData("""{"candy":["Shape_Red","Shape_Blue"],"bonus":["Bonus_Red","Bonus_Blue"]}""", "$.candy", "at least 3 kinds")]
    [InlineData("""{"candy":["Shape_Red","Shape_Red","Shape_Blue"],"bonus":["Bonus_Red","Bonus_Blue"]}""", "$.candy", "listed twice")]
    [InlineData("""{"candy":["Shape_Red","Shape_Blue","ShapeGreen"],"bonus":["Bonus_Red","Bonus_Blue"]}""", "$.candy", "no colour word")]
    [InlineData("""{"candy":["Shape_Red","Shape_Blue","Shape_Green"],"bonus":["Bonus_Red","Bonus_Blue","Bonus_e"]}""", "$.bonus", "matches 3")]
    [InlineData("""{"candy":["Shape_Red","Shape_Blue","Shape_Green"],"bonus":["Bonus_Red","Bonus_Blue"]}""", "$.bonus", "'Shape_Green' has no bonus")]
    [InlineData("""{"candy":["Shape_Red","Shape_Blue","Shape_Green"]}""", "$", "bonus")]
    public void A_faulty_kind_list_fails_at_load_naming_the_file_and_the_entry(string json, string entry, string detail)
    {
        var error = Assert.Throws<ContentDataException>(() => BubbleContent.ParseKinds(json, BubbleContent.ShapesPath));

        Assert.Equal((BubbleContent.ShapesPath, entry), (error.ContentPath, error.Entry));
        Assert.Contains(detail, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(7, 6, "", "8 lines")]
    [InlineData(8, 5, "", "a row needs 6 cells")]
    [InlineData(8, 6, "Orange", "Wrong type, check your premade level")]
    [InlineData(8, 6, "Red_X", "Wrong type, check your premade level")]
    public void A_faulty_premade_board_is_refused(int lines, int cells, string firstCell, string message)
    {
        // Rows are joined by a blank line and cells padded with spaces. The eight-row cases still
        // reach the cell and type messages, so blank lines must not count as rows.
        var text = string.Join("\n\n", Enumerable.Range(0, lines).Select(row =>
            string.Join("|", Enumerable.Range(0, cells).Select(c => row == 0 && c == 0 && firstCell.Length > 0 ? firstCell : " Red "))));

        // Parsing and dealing are recorded together because a fault may surface in either step,
        // which is why two exception types are accepted below.
        var error = Record.Exception(() => new BubbleBoard(BubbleBoards.Kinds, new Random(1)).DealPremade(PremadeLevel.Parse(text)));

        Assert.True(error is ContentDataException or InvalidOperationException);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_board_dump_shows_eight_rows_of_six_cells_top_row_first()
    {
        // Pictures are top row first, so the appended string replaces row 0: a red bonus, four
        // empty cells and a blue.
        var board = BubbleBoards.Build([.. BubbleBoards.NoPairs[..7], "r....B"]);

        var lines = DebugUtilities.GetArrayContents(board).Split(Environment.NewLine);

        // Eight rows each end in a newline, so the split yields a ninth, empty entry.
        Assert.Equal(9, lines.Length);
        Assert.Equal("", lines[8]);
        Assert.StartsWith("07-00_G  | 07-01_B  | ", lines[0], StringComparison.Ordinal);
        Assert.Equal("00-00_RB | NULL  |NULL  |NULL  |NULL  |00-05_B  | ", lines[7]);
    }
}
