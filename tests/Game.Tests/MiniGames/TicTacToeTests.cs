/*
 * Plays tic-tac-toe in its booted scene and checks turn order, the computer's delay, payouts,
 * score labels and the interstitial rhythm. Each test opens a Table, which boots the arcade run
 * and finds the controller, then taps cells or calls the controller directly. Results are read
 * from the panel text, the static Pare1 and the pending money. A side must be chosen before the
 * cells accept marks, in every new game.
 */
using Vorna.Game.MiniGames.TicTacToe;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>Tic-tac-toe through its real scene: against the computer and with two players.</summary>
public class TicTacToeTests
{
    private sealed class Table : IDisposable
    {
        /// <summary>
        /// The fixed seed makes the computer's draws repeatable; the controller can be looked up
        /// only after Boot has built the scene.
        /// </summary>
        public Table(float frameDelta = 1f / 60f, int seed = 12345)
        {
            Arcade = new ArcadeRun(frameDelta, seed: seed).Boot(TicTacToeScene.Name);
            Game = Arcade.Object("GameController").GetComponent<GameCont>()!;
        }

        public ArcadeRun Arcade { get; }
        public GameCont Game { get; }

        public void Side(string side) => Arcade.Tap($"Canvas/Player{side}");

        public void Cell(int cell) => Arcade.Tap($"Canvas/Cell{cell}");

        public string Mark(int cell) => Arcade.Object($"Canvas/Cell{cell}/Mark").GetComponent<Text>()!.Value;

        /// <summary>Waits for the computer's mark (at most 3 s).</summary>
        public void AwaitComputer()
        {
            // Also stops at the result panel, since the computer's mark may end the game. Running
            // out of steps raises no error, so the caller's assertions have to notice it.
            for (var i = 0; i < 600 && !Game.playerMove && !Game.gameOverPanel!.ActiveSelf; i++) Arcade.Step();
        }

        /// <summary>The human (one player) takes free cells in order until the game ends.</summary>
        public void PlayOut(params int[] preference)
        {
            // First throws if no listed cell is free, so the preference should name all nine
            // cells.
            while (!Game.gameOverPanel!.ActiveSelf)
            {
                var cell = preference.First(c => Game.Board.IsFree(c));
                Cell(cell);
                AwaitComputer();
            }
        }

        public void Dispose() => Arcade.Dispose();
    }

    [Fact]
    public void The_cells_stay_locked_until_a_side_is_chosen_and_the_human_moves_first()
    {
        using var table = new Table();
        table.Cell(4);
        Assert.Equal("", table.Mark(4));

        table.Side("O");
        Assert.False(table.Arcade.Shows("Canvas/StartInfo"));
        table.Cell(4);
        Assert.Equal("O", table.Mark(4));
        Assert.False(table.Game.playerMove);
        table.AwaitComputer();
        Assert.True(table.Game.playerMove);
        Assert.Equal(1, Enumerable.Range(0, 9).Count(c => table.Mark(c) == "X"));
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_computer_answers_after_the_same_wait_at_any_frame_rate(float frameDelta)
    {
        using var table = new Table(frameDelta);
        table.Side("X");
        table.Cell(0);
        // The increment is skipped once the move returns, so this equals the steps taken. The
        // allowed range means 18 to 25 frames at 30 a second and 87 to 122 at 144.
        var frames = 0;
        while (!table.Game.playerMove && frames++ < 1000) table.Arcade.Step();
        Assert.InRange(frames * frameDelta, 0.6f, 0.85f);
    }

    [Fact]
    public void One_player_wins_pay_two_losses_take_one_and_the_visit_total_is_written_whole()
    {
        var paid = new List<int>();
        // Tries up to 40 seeds and stops once both a win and a loss have been seen; the assertions
        // after the loop fail if either is missing.
        for (var seed = 1; seed <= 40 && (!paid.Any(p => p > 0) || !paid.Any(p => p < 0)); seed++)
        {
            using var table = new Table(seed: seed);
            // A leftover of 99 separates overwriting from adding: a win must leave 2, not 101,
            // while a draw leaves 99 untouched.
            table.Arcade.Prefs.SetInt("MoneyMiniGame", 99);
            table.Side("X");
            table.PlayOut(4, 0, 8, 2, 6, 1, 3, 5, 7);
            var text = table.Game.gameOverText!.Value;
            var delta = GameCont.Pare1;
            if (text == "draw")
            {
                Assert.Equal(0, delta);
                Assert.Equal(99, table.Arcade.Pending);
                continue;
            }
            paid.Add(delta);
            Assert.Equal(delta, table.Arcade.Pending);
            Assert.True(table.Game.novcic!.ActiveSelf);
            if (delta > 0) Assert.Equal("X Wins! + 2", text);
            else Assert.Equal("O Wins! - 1", text);
            Assert.Equal(delta > 0 ? 2 : -1, delta);
            Assert.Equal("1", (delta > 0 ? table.Game.Winx : table.Game.Wino)!.Value);
        }
        Assert.Contains(2, paid);
        Assert.Contains(-1, paid);
    }

    [Fact]
    public void Three_losses_in_a_row_leave_minus_three_pending()
    {
        // Marks and turns are driven directly with no time stepped, so the computer's delayed
        // answer cannot interfere. Each game adds -1 to the visit's total, giving -1, -2, then -3.
        using var table = new Table();
        for (var game = 0; game < 3; game++)
        {
            table.Game.RestartAndClose();
            table.Game.SetStartingSide("X");
            // The computer's O takes the top row; the human's X never makes a line.
            foreach (var (human, computer) in new[] { (3, 0), (4, 1), (8, 2) })
            {
                table.Game.Mark(human, "X");
                table.Game.EndTurn();
                table.Game.Mark(computer, "O");
                table.Game.EndTurn();
            }
            Assert.Equal("O Wins! - 1", table.Game.gameOverText!.Value);
        }
        Assert.Equal(-3, table.Arcade.Pending);
    }

    [Fact]
    public void Two_players_alternate_on_one_board_and_their_games_pay_nothing()
    {
        using var table = new Table();
        table.Arcade.Tap("Canvas/TwoPlayer");
        Assert.True(table.Arcade.Shows("Canvas/TwoPlayer1"));
        Assert.False(table.Arcade.Shows("Canvas/OnePlayer1"));
        table.Side("X");
        foreach (var cell in new[] { 0, 3, 1, 4 }) table.Cell(cell);
        Assert.Equal(["X", "X", "", "O", "O"], new[] { 0, 1, 2, 3, 4 }.Select(table.Mark));
        Assert.False(table.Game.gameOverPanel!.ActiveSelf);
        // X already holds 0 and 1, so this mark completes the top row.
        table.Cell(2);

        Assert.Equal("X Wins!", table.Game.gameOverText!.Value);
        Assert.False(table.Game.novcic!.ActiveSelf);
        Assert.Equal(0, GameCont.Pare1);
        Assert.Equal(0, table.Arcade.Pending);
        Assert.Equal("1", table.Game.Winx!.Value);
    }

    [Fact]
    public void A_full_board_without_a_line_is_a_draw_and_a_line_made_by_the_ninth_mark_is_a_win()
    {
        using var table = new Table();
        table.Arcade.Tap("Canvas/TwoPlayer");
        table.Side("X");
        // Ends as XOX / XOO / OXX, where no row, column or diagonal has three equal marks.
        foreach (var cell in new[] { 0, 1, 2, 4, 3, 5, 7, 6, 8 }) table.Cell(cell);
        Assert.Equal("draw", table.Game.gameOverText!.Value);
        Assert.Equal("1", table.Game.DrawT!.Value);

        table.Arcade.Tap("Canvas/GameOverPanel/Card/PlayAgain");
        table.Side("X");
        // Ends as XOX / OOX / OXX: the ninth mark, on cell 8, completes the right column 2, 5, 8,
        // so the line must be checked before the full board.
        foreach (var cell in new[] { 0, 1, 2, 3, 5, 4, 7, 6, 8 }) table.Cell(cell);
        Assert.Equal("X Wins!", table.Game.gameOverText.Value);
    }

    [Fact]
    public void Every_fifth_result_panel_asks_for_the_game_over_interstitial()
    {
        using var table = new Table();
        table.Arcade.Tap("Canvas/TwoPlayer");
        var shownAt = new List<int>();
        for (var game = 1; game <= 10; game++)
        {
            table.Game.RestartAndClose();
            table.Game.SetStartingSide("X");
            // Comparing the count before and after the five marks, which give X the top row, ties
            // each interstitial to the game that caused it.
            var before = table.Arcade.Interstitials.Count();
            foreach (var cell in new[] { 0, 3, 1, 4, 2 }) table.Cell(cell);
            if (table.Arcade.Interstitials.Count() > before) shownAt.Add(game);
        }
        Assert.Equal([5, 10], shownAt);
        Assert.All(table.Arcade.Interstitials, tag => Assert.Equal("GameOverX5_X_OX", tag));
        // The stored counter is back at zero after the tenth game, which ends the second round of
        // five.
        Assert.Equal(0, table.Arcade.Prefs.GetInt("brojacZaReklameXOX"));
    }
}
