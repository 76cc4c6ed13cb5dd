/*
 * Follows a swap through its whole cascade: swap, search, burst, fall, refill, and search again
 * until nothing matches. Each test sets the two bottom rows so that one vertical swap in column 2
 * completes a line, and scripts the refill kinds so that the number of passes is known. Resolve
 * returns one pass per burst and an empty list when the swap is undone. Points and coins gather in
 * the BubbleScore handed to the cascade.
 */
using Vorna.Game.MiniGames.Bubble;

namespace Vorna.Game.Tests.MiniGames.Bubble;

public class CascadeTests
{
    private static readonly string[] Rest = BubbleBoards.NoPairs[..6];

    /// <summary>
    /// The result is top row first, so row1 comes before row0; both lie under the six match-free
    /// rows of Rest.
    /// </summary>
    private static string[] WithBottom(string row1, string row0) => [.. Rest, row1, row0];

    [Fact]
    public void A_swap_that_lines_up_nothing_goes_back_and_only_lengthens_the_run()
    {
        var timer = new RunTimer { Seconds = 10f };
        var dealer = BubbleBoards.Dealer(new Random(1), timer, BubbleBoards.NoPairs);
        var score = new BubbleScore();
        var before = BubbleBoards.Picture(dealer.Current);

        var passes = new SwapCascade(dealer, score).Resolve(dealer.Current[0, 0]!, dealer.Current[0, 1]!);

        Assert.Empty(passes);
        Assert.Equal(before, BubbleBoards.Picture(dealer.Current));
        Assert.Equal(10.2f, timer.Seconds, 4);
        Assert.Equal(0, score.score);
        Assert.False(score.pareBrojacStart);
    }

    [Fact]
    public void A_four_leaves_a_bonus_of_its_kind_in_the_dragged_shapes_new_cell()
    {
        // Swapping the Y of row 1 with the R of row 0 makes the bottom row YYYYGB. Three refills
        // suffice for four burst shapes, because the new bonus fills the fourth cell.
        var dealer = BubbleBoards.Dealer(ScriptedRandom.Kinds("PPP"), null, WithBottom("GBYGBR", "YYRYGB"));
        var score = new BubbleScore();

        var passes = new SwapCascade(dealer, score).Resolve(dealer.Current[1, 2]!, dealer.Current[0, 2]!);

        var pass = Assert.Single(passes);
        Assert.Equal(4, pass.Burst.Count);
        Assert.Equal(2, pass.Points);
        Assert.NotNull(pass.Bonus);
        // Columns 0, 1 and 3 fell by one, while column 2 stayed put on the yellow bonus, shown as
        // "y" at row 0.
        Assert.Equal(("BRRBBR", "GByGGB"), (BubbleBoards.Picture(dealer.Current)[6], BubbleBoards.Picture(dealer.Current)[7]));
        Assert.Equal("PPRPBR", BubbleBoards.Picture(dealer.Current)[0]);
        Assert.Equal((2, 1, 1), (score.score, score.Pare, score.parePoRundi));
    }

    [Fact]
    public void A_three_holding_a_bonus_bursts_the_whole_row_and_makes_no_new_bonus()
    {
        // The swap lines up four yellows, one of them already a bonus, so the whole row goes and
        // six refills are needed. Alternating P and Y keeps the new top row from matching again.
        var dealer = BubbleBoards.Dealer(ScriptedRandom.Kinds("PYPYPY"), null, WithBottom("GBYGBR", "YyRYGB"));
        var score = new BubbleScore();

        var passes = new SwapCascade(dealer, score).Resolve(dealer.Current[1, 2]!, dealer.Current[0, 2]!);

        var pass = Assert.Single(passes);
        Assert.Equal(6, pass.Burst.Count);
        Assert.Null(pass.Bonus);
        // Six burst shapes give 4 points, where four gave 2 and three give 1: the count less two.
        Assert.Equal(4, score.score);
        Assert.DoesNotContain(BubbleBoards.Picture(dealer.Current), row => row.Any(char.IsLower));
    }

    [Fact]
    public void A_cascade_of_two_threes_scores_one_then_three_in_three_events_and_buys_time_per_shape_searched()
    {
        var timer = new RunTimer();
        // The first three refills, PPP, land side by side in the top row and burst as the second
        // pass; YBY then replaces them and ends the cascade.
        var dealer = BubbleBoards.Dealer(ScriptedRandom.Kinds("PPPYBY"), timer, WithBottom("GBYGBR", "YYRRGB"));
        var score = new BubbleScore();

        var passes = new SwapCascade(dealer, score).Resolve(dealer.Current[1, 2]!, dealer.Current[0, 2]!);

        Assert.Equal([1, 3], passes.Select(p => p.Points));
        // A coin falls on the first event and the next is due on the fourth, so the second pass,
        // which ends at the third event, pays none.
        Assert.Equal([true, false], passes.Select(p => p.PaidCoin));
        Assert.Equal((4, 1, 2), (score.score, score.Pare, score.delilac));
        Assert.Equal("YBYGBR", BubbleBoards.Picture(dealer.Current)[0]);
        // Two reads of the swap's results, then 21 fallen and 3 dropped shapes searched, then 3 dropped.
        Assert.Equal(2.9f, timer.Seconds, 3);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    public void The_first_scoring_event_of_a_run_pays_a_coin_and_then_every_third(int events, int coins)
    {
        var score = new BubbleScore();
        // Five earlier events leave the coin cycle partway through; without the reset, the next
        // event would not pay.
        for (var i = 0; i < 5; i++) score.IncreaseScore(1);
        score.InitializeVariables();

        for (var i = 0; i < events; i++) score.IncreaseScore(1);

        Assert.Equal((coins, coins, events), (score.Pare, score.parePoRundi, score.score));
    }

    [Fact]
    public void A_swap_whose_board_was_cleared_meanwhile_is_stale_and_touches_nothing()
    {
        var dealer = BubbleBoards.Dealer(new Random(2), null, WithBottom("GBYGBR", "YYRRGB"));
        var cascade = new SwapCascade(dealer, new BubbleScore());
        // Only the swap step is run, which leaves the cascade holding two shapes that the clearing
        // below removes from the board.
        cascade.Swap(dealer.Current[1, 2]!, dealer.Current[0, 2]!);

        dealer.DestroyAllCandy();

        Assert.True(cascade.IsStale);
        // Evaluating must fail here, since going on could undo the swap or refill and so put
        // shapes back on a cleared board.
        Assert.Throws<InvalidOperationException>(() => cascade.Evaluate());
        Assert.All(Enumerable.Range(0, Constants.Rows * Constants.Columns), i => Assert.Null(dealer.Current[i / Constants.Columns, i % Constants.Columns]));
    }

    [Theory]
    [InlineData(3, 2, 3, 3, true)]
    [InlineData(3, 2, 4, 2, true)]
    [InlineData(3, 2, 4, 3, false)]                     // diagonal
    [InlineData(3, 2, 3, 4, false)]                     // two apart
    public void Only_neighbours_in_a_row_or_a_column_swap(int r1, int c1, int r2, int c2, bool neighbours)
    {
        var board = BubbleBoards.Build(BubbleBoards.NoPairs);
        Assert.Equal(neighbours, Utilities.AreVerticalOrHorizontalNeighbors(board[r1, c1]!, board[r2, c2]!));
    }
}
