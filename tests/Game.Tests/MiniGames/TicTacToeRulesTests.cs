using Vorna.Game.MiniGames.TicTacToe;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The tic-tac-toe lines, results and the computer's draw on plain boards.</summary>
public class TicTacToeRulesTests
{
    // Nine marks row by row: X, O or '.' for a free cell.
    private static TicTacToeBoard Board(string marks)
    {
        var board = new TicTacToeBoard();
        for (var i = 0; i < 9; i++)
            if (marks[i] != '.') board.Set(i, marks[i].ToString());
        return board;
    }

    [Theory]
    [InlineData("XXX......", "X", "O", 5, "X")]
    [InlineData("..X.X.X..", "X", "O", 5, "X")]
    [InlineData("O..O..O..", "X", "O", 6, "O")]
    [InlineData("XOXXOOOXX", "X", "O", 9, "draw")]
    [InlineData("XOXOXOOXX", "X", "O", 9, "X")]
    [InlineData("XO.......", "X", "O", 2, null)]
    // A two-player game has no computer side: its free lines are nobody's.
    [InlineData("X........", "X", "", 1, null)]
    [InlineData("X........", "O", null, 1, null)]
    public void The_result_follows_the_lines_in_their_order(string marks, string player, string? computer, int moves, string? result) =>
        Assert.Equal(result, Board(marks).Result(player, computer, moves));

    [Fact]
    public void The_player_side_wins_when_both_sides_own_a_line() =>
        Assert.Equal("O", Board("XXXOOO...").Result("O", "X", 6));

    [Fact]
    public void The_computer_can_draw_every_cell_the_last_included()
    {
        var random = new Random(4);
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++) seen.Add(TicTacToeBoard.DrawCell(random));
        Assert.Equal(Enumerable.Range(0, 9), seen.Order());
    }

    [Fact]
    public void Marks_and_cells_are_checked()
    {
        var board = new TicTacToeBoard();
        Assert.Throws<ArgumentException>(() => board.Set(0, "x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => board.Set(9, "X"));
    }
}
