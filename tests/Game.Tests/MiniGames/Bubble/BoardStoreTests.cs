/*
 * Checks the board grid and the small types around it without playing a game. The swap and
 * empty-cell tests start from the match-free picture board and compare cells or the whole picture,
 * so a shape's own row and column are checked along with its place in the grid. The other tests
 * need no filled board and cover errors, bonus flags and the clock.
 */
using Vorna.Game.MiniGames.Bubble;

namespace Vorna.Game.Tests.MiniGames.Bubble;

public class BoardStoreTests
{
    [Fact]
    public void A_swap_and_its_undo_restore_both_cells_and_a_second_undo_swaps_again()
    {
        var board = BubbleBoards.Build(BubbleBoards.NoPairs);
        var before = BubbleBoards.Picture(board);
        var a = board[3, 2]!;
        var b = board[3, 3]!;

        board.Swap(a, b);
        Assert.Same(a, board[3, 3]);
        Assert.Same(b, board[3, 2]);
        Assert.Equal((3, 3, 3, 2), (a.Row, a.Column, b.Row, b.Column));

        board.UndoSwap();
        Assert.Equal(before, BubbleBoards.Picture(board));

        // The undo keeps its record of the pair, so calling it again exchanges the same two shapes
        // once more instead of throwing.
        board.UndoSwap();
        Assert.Same(a, board[3, 3]);
        Assert.Equal((3, 3), (a.Row, a.Column));
    }

    [Fact]
    public void Programming_errors_are_raised_to_the_caller()
    {
        var board = new ShapesArray();
        Assert.Equal("Backup is null", Assert.Throws<InvalidOperationException>(board.UndoSwap).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => board[Constants.Rows, 0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => board[0, -1] = new Shape());

        var shape = new Shape();
        shape.Assign("Shape_Red", 1, 2);
        Assert.Equal("type", Assert.Throws<ArgumentException>(() => shape.Assign("", 4, 4)).ParamName);
        // The refused Assign must leave the shape as it was: type, row and column all keep their
        // earlier values.
        Assert.Equal(("Shape_Red", 1, 2), (shape.Type, shape.Row, shape.Column));
        Assert.Equal("otherShape", Assert.Throws<ArgumentNullException>(() => shape.IsSameType(null!)).ParamName);
        Assert.True(shape.IsSameType(shape));
    }

    [Fact]
    public void Empty_cells_of_a_column_are_listed_bottom_first()
    {
        var board = BubbleBoards.Build(BubbleBoards.NoPairs);
        Assert.Empty(board.GetEmptyItemsOnColumn(4));

        // Row 5 is emptied before row 2, so the ascending result below comes from the column scan
        // and not from the order of removal.
        board.Remove(board[5, 4]!);
        board.Remove(board[2, 4]!);
        // ShapeInfo takes the column first, so these are rows 2 and 5 of column 4.
        Assert.Equal([new ShapeInfo(4, 2), new ShapeInfo(4, 5)], board.GetEmptyItemsOnColumn(4));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_row_and_column_bonus_is_bit_zero(int flags, bool contains) =>
        Assert.Equal(contains, BonusTypeUtilities.ContainsDestroyWholeRowColumn((BonusType)flags));

    [Fact]
    public void Every_read_of_a_match_result_adds_a_tenth_of_a_second_and_lists_each_shape_once()
    {
        var timer = new RunTimer { Seconds = 10f };
        var info = new MatchesInfo(timer);
        var shape = new Shape();
        info.AddObject(shape);
        info.AddObject(shape);

        Assert.Single(info.MatchedCandy);
        // Assert.Single made the first read and this is the second: 10 + 2 × 0.1 = 10.2.
        _ = info.MatchedCandy;
        Assert.Equal(10.2f, timer.Seconds, 4);
    }
}
