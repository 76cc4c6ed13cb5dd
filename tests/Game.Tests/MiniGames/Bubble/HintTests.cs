/*
 * Pins down which move Utilities.GetPotentialMatches offers as a hint: three shapes, the equal
 * pair first and the shape that has to move last. The first tests draw their boards as strings, so
 * the expected cells are known in advance. The last one deals 300 boards and proves each hint by
 * playing it, with Neighbours listing the possible swaps and Lines trying one. The random sources
 * are seeded, so a failure repeats.
 */
using Vorna.Game.MiniGames.Bubble;

namespace Vorna.Game.Tests.MiniGames.Bubble;

public class HintTests
{
    [Fact]
    public void The_only_move_a_pair_in_the_bottom_row_with_its_third_above_left_is_found_pair_first()
    {
        // The last string is row 0, so the yellows at [0, 2] and [0, 3] become a three once the
        // yellow at [1, 1] drops to [0, 1].
        var board = BubbleBoards.Build([.. BubbleBoards.NoPairs[..6], "GYRGBR", "RGYYGB"]);

        var hint = Utilities.GetPotentialMatches(board, new Random(1));

        Assert.NotNull(hint);
        Assert.Equal([(0, 2), (0, 3), (1, 1)], hint.Select(s => (s.Row, s.Column)));
    }

    [Fact]
    public void A_board_without_a_move_or_after_the_run_has_no_hint()
    {
        Assert.Null(Utilities.GetPotentialMatches(BubbleBoards.Build(BubbleBoards.NoPairs), new Random(1)));
        var withMove = BubbleBoards.Build([.. BubbleBoards.NoPairs[..6], "GYRGBR", "RGYYGB"]);
        Assert.Null(Utilities.GetPotentialMatches(withMove, new Random(1), running: false));
    }

    [Fact]
    public void Of_three_moves_found_the_first_two_show_half_of_the_time_each_and_the_third_never()
    {
        // Moves: the yellow pair of row 0 (third at [1, 1]), the purple pair of row 2 (third at [3, 2]) and the
        // vertical yellow pair of column 4 (third at [4, 3]).
        var board = BubbleBoards.Build("GBRGBR", "RGBRGB", "BRGBRG", "GBRYBR", "RGPRYB", "PPGBYG", "GYRGBR", "RGYYGB");
        var random = new Random(11);
        var counts = new Dictionary<(int, int), int>();
        for (var i = 0; i < 1000; i++)
        {
            var first = Utilities.GetPotentialMatches(board, random)![0];
            counts[(first.Row, first.Column)] = counts.GetValueOrDefault((first.Row, first.Column)) + 1;
        }

        // The pair's first shape is enough to tell the moves apart: the third move would add a key
        // from column 4.
        Assert.Equal([(0, 2), (2, 0)], counts.Keys.Order());
        Assert.InRange(counts[(0, 2)], 430, 570);
    }

    [Fact]
    public void Every_hint_on_dealt_boards_is_a_move_that_lines_up_three()
    {
        var found = 0;
        for (var seed = 0; seed < 300; seed++)
        {
            var board = new BubbleBoard(BubbleBoards.Kinds, new Random(seed)).Deal();
            var hint = Utilities.GetPotentialMatches(board, new Random(seed));
            if (hint is null) continue;
            found++;
            Assert.True(hint[0].IsSameType(hint[1]) && hint[0].IsSameType(hint[2]));
            Assert.Contains(Neighbours(board, hint[2]), n => Lines(board, hint[2], n));
        }
        // Boards without a hint are skipped above, so this floor stops the test from passing with
        // hardly a hint checked.
        Assert.InRange(found, 250, 300);
    }

    private static IEnumerable<Shape> Neighbours(ShapesArray board, Shape s)
    {
        foreach (var (dr, dc) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            if (ShapesArray.IsOnBoard(s.Row + dr, s.Column + dc)) yield return board[s.Row + dr, s.Column + dc]!;
        }
    }

    private static bool Lines(ShapesArray board, Shape a, Shape b)
    {
        // The swap is undone before returning because the caller tries the next neighbour on the
        // same board.
        board.Swap(a, b);
        var lined = board.GetMatches(a).Count >= 3;
        board.UndoSwap();
        return lined;
    }
}
