/*
 * Plays whole runs at a fixed frame time and checks how they end and what they pay. Play starts a
 * run, Step advances its clock and returns an end result on one frame, and Leave or DoubleCoins
 * pays afterwards. Scoring is driven straight through run.Score, so coin totals don't depend on
 * the random board.
 */
using Vorna.Game.MiniGames.Bubble;

namespace Vorna.Game.Tests.MiniGames.Bubble;

public class BubbleRunTests
{
    private const float Frame = 1f / 60f;

    private static BubbleRunEnd? PlayOut(BubbleRun run, bool videoReady, out int endFrames)
    {
        BubbleRunEnd? end = null;
        endFrames = 0;
        // The loop keeps stepping after an end is returned, until the clock reaches zero, so
        // endFrames would exceed 1 if the end were reported twice. The cap of 3600 frames is 60
        // seconds, longer than the 40-second run, and stops a stuck clock from hanging the test.
        for (var i = 0; i < 60 * 60 && run.Timer.Seconds > 0f; i++)
        {
            if (run.Step(Frame, videoReady) is { } e)
            {
                end = e;
                endFrames++;
            }
        }
        return end;
    }

    [Fact]
    public void A_run_without_scoring_ends_under_half_a_second_clears_the_board_and_pays_nothing()
    {
        var run = new BubbleRun(BubbleBoards.Kinds, new Random(4));
        run.Play();
        Assert.Equal("40", run.TimerText);
        var generation = run.Board.Generation;

        var end = PlayOut(run, videoReady: true, out var endFrames);

        Assert.Equal(new BubbleRunEnd(0, OfferVideo: false), end);
        Assert.Equal(1, endFrames);
        Assert.True(run.Gamegotov);
        // Clearing the board at the end raises its generation by one, which lets a swap still in
        // progress notice that its shapes are gone.
        Assert.Equal(generation + 1, run.Board.Generation);
        Assert.All(Enumerable.Range(0, Constants.Rows * Constants.Columns), i => Assert.Null(run.Board.Current[i / Constants.Columns, i % Constants.Columns]));
        Assert.Equal(0, run.Leave());
    }

    [Theory]
    [InlineData(13, true, 5, true)]
    [InlineData(13, false, 5, false)]
    [InlineData(0, true, 0, false)]                     // a scoring earlier in the visit: the paying end adds 0
    public void A_paying_run_banks_its_coins_once_and_offers_the_double_only_with_a_video_and_a_coin(int events, bool video, int coins, bool offer)
    {
        var run = new BubbleRun(BubbleBoards.Kinds, new Random(4));
        run.Play();
        run.Score.IncreaseScore(1);
        run.Play();
        // Coins come on events 1, 4, 7, 10 and 13, so 13 events bank 5. The coin from the earlier
        // run is not carried over, because Play resets the count.
        for (var i = 0; i < events; i++) run.Score.IncreaseScore(1);

        var end = PlayOut(run, video, out var endFrames);

        Assert.Equal(new BubbleRunEnd(coins, offer), end);
        Assert.Equal(1, endFrames);
        Assert.Equal(coins, run.DoubleCoins());
    }

    [Fact]
    public void Leaving_pays_only_the_coins_of_a_run_not_yet_paid_and_only_once()
    {
        var run = new BubbleRun(BubbleBoards.Kinds, new Random(4));
        run.Play();
        // Four events earn two coins, on the first and the fourth; the single Step leaves the run
        // unfinished, so Leave still has them to pay.
        for (var i = 0; i < 4; i++) run.Score.IncreaseScore(1);
        run.Step(Frame, videoReady: false);

        Assert.Equal(2, run.Leave());
        Assert.Equal(0, run.Leave());
    }

    [Fact]
    public void Failed_swaps_lengthen_the_run_and_a_new_run_starts_from_full_time_and_no_coins()
    {
        var run = new BubbleRun(BubbleBoards.Kinds, new Random(4));
        run.Play();
        // A premade level is read bottom row first while the picture is top row first, hence the
        // Reverse.
        run.Board.DealPremade(PremadeLevel.Parse(string.Join("\n", BubbleBoards.NoPairs.Reverse().Select(r => string.Join("|", r.Select(c => c switch { 'R' => "Red", 'G' => "Green", _ => "Blue" })))), "test"));
        run.Timer.Seconds = 20f;

        for (var i = 0; i < 10; i++) Assert.Empty(new SwapCascade(run.Board, run.Score).Resolve(run.Board.Current[0, 0]!, run.Board.Current[0, 1]!));
        // Each failed swap reads two match results at 0.1 seconds each, so ten swaps add 2 seconds
        // to 20.
        Assert.Equal(22f, run.Timer.Seconds, 3);

        run.Score.IncreaseScore(1);
        run.Play();
        Assert.Equal((40f, 0, 0), (run.Timer.Seconds, run.Score.Pare, run.Score.score));
        // Unlike the time, coins and score, this flag survives a new Play once something has
        // scored.
        Assert.True(run.Score.pareBrojacStart);
    }

    /// <summary>
    /// The value is rounded to one decimal before zeros are dropped: 9.96 becomes 10.0 and reads
    /// "10", while 0.04 becomes 0.0 and leaves nothing to show.
    /// </summary>
    [Theory]
    [InlineData(40f, "40")]
    [InlineData(12.34f, "12.3")]
    [InlineData(9.96f, "10")]
    [InlineData(0.5f, ".5")]
    [InlineData(0.04f, "")]
    [InlineData(-0.01f, "")]
    public void The_time_reads_without_leading_zero_or_trailing_decimal(float seconds, string text) =>
        Assert.Equal(text, BubbleRun.FormatTime(seconds));
}
