/*
 * Checks how gaps close and fill, and what a freshly dealt board guarantees. Collapse must run
 * before the refill: it packs the remaining shapes down from row 0, so the empty cells end up at
 * the top, where CreateNewCandyInSpecificColumns fills them. Both report the shapes they moved and
 * the longest distance, which sets how long a pass takes to animate.
 */
using Vorna.Game.MiniGames.Bubble;

namespace Vorna.Game.Tests.MiniGames.Bubble;

public class CollapseRefillTests
{
    [Theory]
    [InlineData(new[] { 2, 3 }, 2, 2)]                  // rows 4..7 fall by two; two new shapes drop in over two cells
    [InlineData(new[] { 0 }, 1, 1)]                     // seven fall by one; one new shape over one cell
    [InlineData(new[] { 7 }, 0, 1)]                     // nothing falls; one drops into the top cell
    public void A_burst_column_packs_down_in_order_and_refills_from_above(int[] burst, int fall, int drop)
    {
        var dealer = BubbleBoards.Dealer(new Random(3), null, BubbleBoards.NoPairs);
        var board = dealer.Current;
        var column = 2;
        var survivors = Enumerable.Range(0, Constants.Rows).Except(burst).Select(r => board[r, column]!).ToList();
        // The lists are made before anything is removed or moved, because Collapse rewrites each
        // shape's Row and a lazy query would then select by the new rows.
        var movers = survivors.Where(s => s.Row > burst.Min()).ToList();
        foreach (var row in burst) board.Remove(board[row, column]!);

        var fallen = board.Collapse([column]);

        Assert.Equal(fall, fallen.MaxDistance);
        // Survivors must keep their bottom-to-top order; with rows 2 and 3 burst, the shapes of
        // rows 4 to 7 end in rows 2 to 5.
        Assert.Equal(survivors, Enumerable.Range(0, survivors.Count).Select(r => board[r, column]));
        Assert.Equal(movers, fallen.AlteredCandy);
        Assert.All(Enumerable.Range(survivors.Count, burst.Length), r => Assert.Null(board[r, column]));

        var dropped = dealer.CreateNewCandyInSpecificColumns([column]);

        Assert.Equal(drop, dropped.MaxDistance);
        Assert.Equal(burst.Length, dropped.AlteredCandy.Count);
        Assert.All(Enumerable.Range(0, Constants.Rows), r => Assert.Equal((r, column), (board[r, column]!.Row, board[r, column]!.Column)));
        // Falling and dropping overlap, so the longer distance counts alone: two cells take 0.1
        // seconds, not the sum of both moves.
        Assert.Equal(0.05f * Math.Max(fall, drop), new CascadePass(1, [], null, fallen, dropped, Math.Max(fall, drop), 0, false).MoveSeconds, 4);
    }

    [Fact]
    public void A_dealt_board_is_full_and_never_holds_a_ready_made_three()
    {
        // Fixed seeds make a failing board repeatable, and 200 of them give an unlucky deal a fair
        // chance to appear.
        for (var seed = 0; seed < 200; seed++)
        {
            var board = new BubbleBoard(BubbleBoards.Kinds, new Random(seed)).Deal();
            for (var row = 0; row < Constants.Rows; row++)
            {
                for (var column = 0; column < Constants.Columns; column++)
                {
                    var shape = board[row, column];
                    Assert.NotNull(shape);
                    Assert.Empty(board.GetMatches(shape).MatchedCandy);
                }
            }
        }
    }

    [Fact]
    public void Three_kinds_are_enough_to_deal_a_board()
    {
        // With three kinds, a cell whose left and lower neighbours each rule out one kind still
        // has one left to choose.
        var kinds = ShapeKinds.Create(["Shape_Red", "Shape_Green", "Shape_Blue"], ["Bonus_Red", "Bonus_Green", "Bonus_Blue"]);
        var board = new BubbleBoard(kinds, new Random(5)).Deal();
        Assert.Equal(3, Enumerable.Range(0, Constants.Rows * Constants.Columns).Select(i => board[i / Constants.Columns, i % Constants.Columns]!.Type).Distinct().Count());
    }

    [Fact]
    public void A_bonus_takes_the_kind_of_the_burst_shape_and_its_cell()
    {
        var dealer = BubbleBoards.Dealer(new Random(1), null, BubbleBoards.NoPairs);
        var burst = dealer.Current[4, 1]!;
        dealer.Current.Remove(burst);

        // The removed shape still carries its type and cell, and the bonus is placed from those.
        var bonus = dealer.CreateBonus(burst);

        Assert.Same(bonus, dealer.Current[4, 1]);
        // The bonus keeps the ordinary type and is marked only by its Bonus flag, so it can still
        // line up with plain shapes of its colour.
        Assert.Equal((burst.Type, 4, 1, BonusType.DestroyWholeRowColumn), (bonus.Type, bonus.Row, bonus.Column, bonus.Bonus));
        Assert.Equal("Bonus_Red", dealer.Kinds.GetBonusFromType("Shape_Red"));
    }
}
