/*
 * Plays the bubble scene through an ArcadeRun, which boots it, steps frames and sends swipes, taps
 * and keys; results are read from ShapesManager, the labels and the stored coins. Open stops at
 * the play panel, while Playing also taps Play so that a board is dealt. Screen turns a cell into
 * the point to touch. A premade level fixes the first board where the outcome must be known, but
 * later falls may line up more, so scores are checked as lower bounds.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Bubble;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The bubble scene as a player tries it: Play, swaps by drag and by taps, cascades, hints, the end of a run and the bank.</summary>
public class BubbleSceneTests
{
    // Bottom row first. Dragging the red at [1, 2] down onto the blue lines up five reds in row 0.
    private const string FiveInRow =
        "Red|Red|Blue|Red|Red|Green\n" +
        "Blue|Green|Red|Purple|Yellow|Blue\n" +
        "Green|Yellow|Purple|Red|Blue|Green\n" +
        "Yellow|Purple|Red|Blue|Green|Yellow\n" +
        "Purple|Red|Blue|Green|Yellow|Purple\n" +
        "Red|Blue|Green|Yellow|Purple|Red\n" +
        "Blue|Green|Yellow|Purple|Red|Blue\n" +
        "Green|Yellow|Purple|Red|Blue|Green\n";

    // The same with a red bonus at [0, 0]: the drag lines up the bonus with two reds, which clears row 0.
    private const string BonusRow =
        "Red_B|Red|Blue|Green|Yellow|Purple\n" +
        "Blue|Green|Red|Purple|Yellow|Blue\n" +
        "Green|Yellow|Purple|Red|Blue|Green\n" +
        "Yellow|Purple|Red|Blue|Green|Yellow\n" +
        "Purple|Red|Blue|Green|Yellow|Purple\n" +
        "Red|Blue|Green|Yellow|Purple|Red\n" +
        "Blue|Green|Yellow|Purple|Red|Blue\n" +
        "Green|Yellow|Purple|Red|Blue|Green\n";

    private static (ArcadeRun Arcade, ShapesManager Manager) Open(int pending = 0, string? premade = null)
    {
        var arcade = new ArcadeRun();
        // The pending coins are stored before Boot, so the scene finds them however early it reads
        // them.
        arcade.Prefs.SetInt("MoneyMiniGame", pending);
        arcade.Boot(BubbleScene.Name);
        var manager = arcade.Object(ShapesManager.ObjectName).GetComponent<ShapesManager>()!;
        // The level has to be set before Play is tapped, because that tap deals the board.
        if (premade is not null) manager.UsePremadeLevel(PremadeLevel.Parse(premade));
        return (arcade, manager);
    }

    private static (ArcadeRun Arcade, ShapesManager Manager) Playing(int pending = 0, string? premade = null)
    {
        var (arcade, manager) = Open(pending, premade);
        arcade.Tap("PlayPanel/Card/Play");
        return (arcade, manager);
    }

    private static Vector2 Screen(ArcadeRun arcade, ShapesManager manager, int row, int column)
    {
        // Goes through the scene's own camera, so touches follow the layout. A row of -1 is
        // accepted too and gives a point just below the board.
        var p = manager.MainCamera!.WorldToScreenPoint(manager.Views.CellPosition(row, column));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Reads the live board at each call, so after a swap the same cell can return another shape.
    /// </summary>
    private static Shape At(ShapesManager m, int row, int column) => m.Run.Board.Current[row, column]!;

    // A neighbour pair whose swap lines nothing up, found on the live board.
    private static (Shape, Shape) FailingPair(ShapesManager m)
    {
        var board = m.Run.Board.Current;
        for (var r = 0; r < Constants.Rows; r++)
            for (var c = 0; c + 1 < Constants.Columns; c++)
            {
                // Only right-hand neighbours are tried; the loop bound c + 1 < Columns keeps b on
                // the board.
                var (a, b) = (board[r, c]!, board[r, c + 1]!);
                if (a.Type == b.Type) continue;
                board.Swap(a, b);
                // Both shapes are searched, since either one can complete a line in its new cell.
                var lines = board.GetMatches(a).Count >= 3 || board.GetMatches(b).Count >= 3;
                // Undone before the result is used, so the pair is returned in its old cells and
                // the board is left as the scene knows it.
                board.UndoSwap();
                if (!lines) return (a, b);
            }
        throw new InvalidOperationException("Every swap of this board lines something up.");
    }

    [Fact]
    public void Play_deals_a_full_board_of_shape_objects_and_starts_the_clock()
    {
        var (arcade, manager) = Open();
        using var _ = arcade;
        Assert.True(arcade.Shows("PlayPanel"));
        // No shape objects exist until Play is tapped; the deal then creates one per cell, 8 rows
        // of 6.
        Assert.Equal(0, manager.Views.Count);

        arcade.Tap("PlayPanel/Card/Play");

        Assert.False(arcade.Shows("PlayPanel"));
        Assert.Equal(Constants.Rows * Constants.Columns, manager.Views.Count);
        Assert.Equal("40", arcade.Object("Timer").GetComponent<Vorna.Platform.UI.Text>()!.Value);
        Assert.True(manager.Muzika!.IsPlaying || manager.Muzika.Clip is not null);
        Assert.Empty(arcade.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_or_two_taps_make_five_in_a_row_which_scores_pays_and_leaves_a_bonus(bool drag)
    {
        var (arcade, manager) = Playing(premade: FiveInRow);
        using var _ = arcade;
        // The shape is kept by reference before the move, so the check below can ask for this very
        // object after its cell has been refilled.
        var red = At(manager, 1, 2);
        if (drag)
        {
            arcade.Swipe(Screen(arcade, manager, 1, 2), Screen(arcade, manager, 0, 2));
        }
        else
        {
            arcade.TapAt(Screen(arcade, manager, 1, 2));
            arcade.TapAt(Screen(arcade, manager, 0, 2));
        }
        // Two seconds leave time for the swap, the clearing, the falls and the refill, so the
        // checks below see a board at rest.
        arcade.Seconds(2f);

        // Five in a row is worth at least 3; a cascade can only add to that.
        Assert.True(manager.Run.Score.score >= 3, $"score {manager.Run.Score.score}");
        Assert.True(manager.Run.Score.Pare >= 1);
        Assert.Equal(manager.Run.Score.Pare.ToString(), arcade.Object("Coins/Amount").GetComponent<Vorna.Platform.UI.Text>()!.Value);
        Assert.StartsWith("Score: ", arcade.Object("Score").GetComponent<Vorna.Platform.UI.Text>()!.Value);
        Assert.Null(manager.Views.Of(red));
        Assert.Contains(Cells(manager), s => s.Bonus == BonusType.DestroyWholeRowColumn && s.Type == "Shape_Red");
        Assert.Equal(Constants.Rows * Constants.Columns, manager.Views.Count);
        // Compares each object's place with its cell exactly, which fails if a fall stopped short
        // or a view was left behind by its shape.
        Assert.All(Cells(manager), s => Assert.Equal(manager.Views.CellPosition(s.Row, s.Column), manager.Views.Of(s)!.Transform.Position));
        Assert.Equal(GameState.None, manager.Swaps.state);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void A_bonus_in_a_line_of_three_clears_its_whole_row()
    {
        var (arcade, manager) = Playing(premade: BonusRow);
        using var _ = arcade;
        // Row 0 after the swap: the five that stay and the red that comes down.
        var rowZero = Enumerable.Range(0, Constants.Columns).Select(c => c == 2 ? At(manager, 1, 2) : At(manager, 0, c)).ToList();

        // The six shapes were collected beforehand, with the red of [1, 2] in place of the blue it
        // pushes up, because after the clearing the cells hold others.
        arcade.Swipe(Screen(arcade, manager, 1, 2), Screen(arcade, manager, 0, 2));
        arcade.Seconds(2f);

        Assert.All(rowZero, s => Assert.Null(manager.Views.Of(s)));
        // Six cleared shapes give a floor of 6 - 2 = 4, in step with the 3 asked for five in a
        // row.
        Assert.True(manager.Run.Score.score >= Constants.Columns - 2);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void A_swap_that_lines_up_nothing_goes_back_and_adds_a_fifth_of_a_second()
    {
        var (arcade, manager) = Playing();
        using var _ = arcade;
        var (a, b) = FailingPair(manager);
        // The cells are copied now because a swap changes Row and Column on the shapes themselves.
        var (ar, ac, br, bc) = (a.Row, a.Column, b.Row, b.Column);
        var before = manager.Run.Timer.Seconds;

        arcade.Swipe(Screen(arcade, manager, ar, ac), Screen(arcade, manager, br, bc), frames: 2);
        // Counts the frames the clock has run, beginning at 3 to cover the swipe. The limit of 60
        // ends the loop if the swap never finishes.
        var frames = 3;
        for (; frames < 60 && manager.Swaps.state != GameState.None; frames++) arcade.Step();

        Assert.Same(a, At(manager, ar, ac));
        Assert.Same(b, At(manager, br, bc));
        Assert.Equal(manager.Views.CellPosition(ar, ac), manager.Views.Of(a)!.Transform.Position);
        Assert.Equal(0, manager.Run.Score.score);
        // The clock loses a sixtieth of a second per frame and gains 0.2 once: after 30 frames it
        // stands 0.5 - 0.2 = 0.3 lower. The tolerance is just under two frames.
        Assert.Equal(before - frames / 60f + 0.2f, manager.Run.Timer.Seconds, 0.03f);
    }

    [Fact]
    public void Presses_off_the_board_or_on_a_diagonal_swap_nothing()
    {
        var (arcade, manager) = Playing();
        using var _ = arcade;
        arcade.TapAt(new Vector2(20f, 20f));
        // One cell below the bottom row, so the press is near the board but over no shape.
        arcade.TapAt(Screen(arcade, manager, -1, 0));
        Assert.Equal(GameState.None, manager.Swaps.state);

        arcade.Swipe(Screen(arcade, manager, 3, 3), Screen(arcade, manager, 4, 4), frames: 3);
        arcade.Step(30);
        Assert.Equal(GameState.None, manager.Swaps.state);
        Assert.Equal(0, manager.Run.Score.score);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void The_hint_pulses_after_a_pause_and_a_drag_restores_full_opacity()
    {
        var (arcade, manager) = Playing();
        using var _ = arcade;
        arcade.Seconds(Constants.WaitBeforePotentialMatchesCheck + 0.3f);
        // The hinted shapes are held from before the drag, so the last check looks at the same
        // ones that were faded.
        var hint = manager.PotentialMatches;
        Assert.NotNull(hint);
        Assert.All(hint, s => Assert.True(manager.Views.Of(s)!.Color.a < 1f));

        var (a, b) = FailingPair(manager);
        // A failing pair is used so that nothing is cleared and the hinted shapes still have their
        // views afterwards.
        arcade.Swipe(Screen(arcade, manager, a.Row, a.Column), Screen(arcade, manager, b.Row, b.Column), frames: 2);

        Assert.All(hint, s => Assert.Equal(1f, manager.Views.Of(s)!.Color.a));
    }

    [Theory]
    [InlineData(false, false, "GameOver", 2)]   // a scoring run without a video: its coins, then game over
    [InlineData(true, false, "WatchVideo", 2)]  // with a video ready the double is offered
    [InlineData(true, true, "ThanksForWatching", 4)] // and a watched video pays the run's coins once more
    public void The_end_of_a_run_clears_the_board_adds_its_coins_and_shows_its_panel(bool video, bool watch, string panel, int bankGain)
    {
        var (arcade, manager) = Playing(pending: 25, premade: FiveInRow);
        using var _ = arcade;
        if (video) arcade.VideosReady();
        if (watch) arcade.WatchesVideos();
        arcade.Swipe(Screen(arcade, manager, 1, 2), Screen(arcade, manager, 0, 2));
        arcade.Seconds(2f);
        var coins = manager.Run.Score.Pare;
        // Without a coin the double would not be offered and the sums below would prove nothing.
        Assert.True(coins >= 1);

        // Puts the clock just before its end: five frames take 0.55 down to about 0.47, which
        // finishes the run without waiting 40 seconds.
        manager.Run.Timer.Seconds = 0.55f;
        arcade.Step(5);
        Assert.Equal(0, manager.Views.Count);
        // The coins are banked as soon as the run ends, before a video is watched.
        Assert.Equal(25 + coins, arcade.Pending);
        if (watch)
        {
            arcade.Tap("WatchVideo/Card/Watch");
            arcade.Step(3);
        }

        Assert.True(arcade.Shows(panel), panel);
        // bankGain counts in halves of the doubled sum: with 3 coins, 2 gives 25 + 3 = 28 and 4
        // gives 25 + 6 = 31.
        Assert.Equal(25 + coins * bankGain / 2, arcade.Pending);
        arcade.Key(Key.Escape);
        arcade.Step(2);
        Assert.Equal("MiniGame", arcade.Scene);
    }

    [Fact]
    public void A_run_without_scoring_ends_in_game_over_and_leaves_the_bank_alone()
    {
        var (arcade, manager) = Playing(pending: 9);
        using var _ = arcade;
        // A video is ready, so the missing offer below comes from the run having earned nothing.
        arcade.VideosReady();
        // 3000 frames are 50 seconds, enough for the 40-second clock to run out with no swap
        // adding time.
        for (var i = 0; i < 3000 && !arcade.Shows("GameOver"); i++) arcade.Step();

        Assert.Equal(".5", arcade.Object("Timer").GetComponent<Vorna.Platform.UI.Text>()!.Value);
        arcade.Seconds(1f);
        Assert.Equal("", arcade.Object("Timer").GetComponent<Vorna.Platform.UI.Text>()!.Value);
        Assert.True(arcade.Shows("GameOver"));
        Assert.False(arcade.Shows("WatchVideo"));
        Assert.Equal(0, manager.Views.Count);
        Assert.Equal(9, arcade.Pending);
    }

    [Fact]
    public void A_swap_waiting_when_the_run_ends_stops_and_the_next_run_starts_clean()
    {
        var (arcade, manager) = Playing(pending: 4, premade: FiveInRow);
        using var _ = arcade;
        // Two frames of dragging start the swap but do not finish it, so the run ends while its
        // steps are still waiting.
        arcade.Swipe(Screen(arcade, manager, 1, 2), Screen(arcade, manager, 0, 2), frames: 2);
        Assert.Equal(GameState.Animating, manager.Swaps.state);
        manager.Run.Timer.Seconds = 0.55f;
        arcade.Seconds(1.5f);
        Assert.Empty(arcade.Errors);
        Assert.Equal(0, manager.Views.Count);

        // Null goes back to an ordinary deal for the next run.
        manager.UsePremadeLevel(null);
        arcade.Tap("GameOver/Card/Play");
        Assert.Equal(Constants.Rows * Constants.Columns, manager.Views.Count);
        Assert.Equal(GameState.None, manager.Swaps.state);
        Assert.Equal(0, manager.Run.Score.score);
        Assert.Equal("40", arcade.Object("Timer").GetComponent<Vorna.Platform.UI.Text>()!.Value);
        // A step left over from the stopped swap would show up here, by removing shapes from the
        // new board or raising an error.
        arcade.Seconds(1f);
        Assert.Equal(Constants.Rows * Constants.Columns, manager.Views.Count);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void Leaving_adds_an_unfinished_runs_coins_to_what_the_bank_holds()
    {
        var (arcade, manager) = Playing(pending: 30, premade: FiveInRow);
        using var _ = arcade;
        arcade.Swipe(Screen(arcade, manager, 1, 2), Screen(arcade, manager, 0, 2));
        arcade.Seconds(2f);
        var coins = manager.Run.Score.Pare;
        // During the run the coins stand only in the score; the bank still holds its 30.
        Assert.Equal(30, arcade.Pending);

        arcade.Tap("HomeButton");
        arcade.Step(2);

        Assert.Equal("MiniGame", arcade.Scene);
        // Leaving empties the pending amount into the "Coin" balance, so the old 30 and the run's
        // coins arrive there together.
        Assert.Equal(0, arcade.Pending);
        Assert.Equal(30 + coins, arcade.Prefs.GetInt("Coin", 0));
    }

    private static IEnumerable<Shape> Cells(ShapesManager m)
    {
        var board = m.Run.Board.Current;
        for (var r = 0; r < Constants.Rows; r++)
            for (var c = 0; c < Constants.Columns; c++)
                if (board[r, c] is { } s) yield return s;
    }
}
