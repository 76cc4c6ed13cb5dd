/*
 * Plays the clocks game through its booted scene, with taps, keys and simulated time, and checks
 * which panels show and what is paid or saved. The nested Table boots the scene and gives access
 * to its UiControl and LevelControl; disposing it ends the run. Time moves when a test steps the
 * arcade, so waits are written as Step or Seconds calls. AimAndHit uses the same ClocksGeometry as
 * the rule tests to pick the moment for a tap, which lets the tests win levels whose start clock
 * and hands are random.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Clocks;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform.Input;
using Vorna.Platform.Storage;

namespace Vorna.Game.Tests.MiniGames.Clocks;

/// <summary>Clocks through its real scene: aiming and hitting, winning, the last level, coins, the best score, survival.</summary>
public class ClocksSceneTests
{
    private sealed class Table : IDisposable
    {
        /// <summary>
        /// Passing the same preference store to two tables in turn stands for closing the game and
        /// starting it again.
        /// </summary>
        public Table(PreferenceStore? prefs = null)
        {
            Arcade = new ArcadeRun(prefs: prefs).Boot(ClocksScene.Name);
            Ui = Arcade.Object("Canvas").GetComponent<UiControl>()!;
            Control = Ui.control!;
        }

        public ArcadeRun Arcade { get; }
        public UiControl Ui { get; }
        public LevelControl Control { get; }

        /// <summary>Waits until the current clock's hand points at a shown clock, then taps and waits for the hit.</summary>
        public bool AimAndHit()
        {
            var current = Control.Clocks[Control.Runner.CurrentClock];
            // The limit keeps a hand that never meets a clock from hanging the test. The tap then
            // follows anyway, and the missing point in the score makes the method return false.
            for (var i = 0; i < 2000; i++)
            {
                var from = new Vector2(current.Transform.Position.X, current.Transform.Position.Y);
                var data = Control.Clocks.Select(c => new DataObject(c.Transform.Position, c.Transform.LocalScale)).ToList();
                // The current clock is left out because the point starts inside it, and hidden
                // clocks because they have already been hit.
                var (target, _) = ClocksGeometry.FirstHit(from, current.Direction, data, k => k != Control.Runner.CurrentClock && Control.Clocks[k].GameObject.ActiveSelf);
                if (target >= 0) break;
                Arcade.Step();
            }
            // Read before the tap, since a hit raises the score by one and a lost point leaves it
            // unchanged.
            var score = Control.Runner.score;
            Arcade.Tap("Canvas/Playing");
            for (var i = 0; i < 400 && Control.Flying; i++) Arcade.Step();
            return Control.Runner.score == score + 1;
        }

        public void Dispose() => Arcade.Dispose();
    }

    [Fact]
    public void Hitting_every_clock_wins_with_stars_and_the_next_level_starts_a_second_later()
    {
        using var table = new Table();
        table.Arcade.Tap("Canvas/LevelMenu/Play");
        Assert.Equal(1, table.Control.Runner.Level);
        var clocks = table.Control.Runner.CountClockConst;
        // The loop starts at 1 because the start clock needs no hit: a level of 4 clocks takes 3.
        for (var hit = 1; hit < clocks; hit++) Assert.True(table.AimAndHit(), $"hit {hit} missed");
        Assert.True(table.Arcade.Shows("WinScreen"));
        Assert.InRange(table.Ui.star, 1, 3);
        // The next level starts one second after the win; the extra tenth steps safely past that
        // moment.
        table.Arcade.Seconds(1.1f);
        Assert.Equal(2, table.Control.Runner.Level);
        Assert.True(table.Arcade.Shows("Canvas/Playing"));
        Assert.Empty(table.Arcade.Errors);
    }

    [Fact]
    public void Winning_the_last_level_goes_back_to_the_level_menu_and_says_so()
    {
        using var table = new Table();
        // Opens the last level directly, so the test need not win the ones before it.
        table.Ui.LevelButton(table.Control.Table.LevelCount);
        var clocks = table.Control.Runner.CountClockConst;
        for (var hit = 1; hit < clocks; hit++) Assert.True(table.AimAndHit(), $"hit {hit} missed");
        table.Arcade.Seconds(1.1f);
        Assert.True(table.Arcade.Shows("LevelPanel"));
        Assert.Equal(UiControl.AllLevelsDone, table.Ui.Message!.Value);
        Assert.Empty(table.Arcade.Errors);
    }

    [Fact]
    public void A_level_without_its_file_gives_its_message_on_the_title()
    {
        using var table = new Table();
        // One past the end of the table is a level without a file. The menu must stay up with the
        // message, and the playing field must not appear.
        table.Ui.LevelButton(table.Control.Table.LevelCount + 1);
        Assert.True(table.Arcade.Shows("LevelMenu"));
        Assert.Contains("cannot be played", table.Ui.Message!.Value, StringComparison.Ordinal);
        Assert.False(table.Arcade.Shows("LevelControl"));
    }

    [Fact]
    public void Coins_are_paid_once_the_doubling_once_and_the_best_score_stays_after_a_restart()
    {
        var prefs = PreferenceStore.InMemory(new Vorna.Platform.Diagnostics.Logger());
        using (var table = new Table(prefs))
        {
            // Seven coins are already waiting, so a payment that overwrites them instead of adding
            // to them would show.
            table.Arcade.Prefs.SetInt(PendingCoins.Key, 7);
            table.Arcade.Tap("Canvas/LevelMenu/Play");
            var clocks = table.Control.Runner.CountClockConst;
            for (var hit = 1; hit < clocks; hit++) Assert.True(table.AimAndHit());
            table.Arcade.Seconds(1.1f);
            var score = table.Control.Runner.score;
            Assert.Equal(score, table.Ui.CoinsNumber);
            // Nobody taps, so the second level runs out of time and the game ends, which pays the
            // score and saves it as the best one.
            table.Arcade.Seconds(60f);
            Assert.True(table.Arcade.Shows("Gameover"));
            Assert.Equal(7 + score, table.Arcade.Pending);
            // The default of -1 tells a score that was never saved from a saved 0.
            Assert.Equal(score, prefs.GetInt(UiControl.HighScoreKey, -1));

            // The second call must add nothing, and neither must the back key after it. With a
            // score of 3, the 7 coins become 10 at the end of the game and 13 after the doubling,
            // not 16.
            table.Ui.Odgledano();
            table.Ui.Odgledano();
            table.Arcade.Key(Key.Escape);
            table.Arcade.Step(2);
            Assert.Equal(7 + 2 * score, table.Arcade.Pending);
        }
        // The first table is disposed by now, so the best score can come just from the shared
        // store.
        using var again = new Table(prefs);
        Assert.Equal(prefs.GetInt(UiControl.HighScoreKey, -1), again.Ui.highScore);
        Assert.True(again.Ui.highScore > 0);
    }

    [Fact]
    public void Survival_keeps_nine_clocks_on_screen_and_a_tap_while_the_point_flies_does_nothing()
    {
        using var table = new Table();
        table.Arcade.Tap("Canvas/LevelMenu/Survival");
        Assert.True(table.Control.Runner.suvival);
        Assert.Equal(9, table.Control.Clocks.Count(c => c.GameObject.ActiveSelf));
        table.Arcade.Tap("Canvas/Playing");
        Assert.True(table.Control.Flying);
        var at = table.Control.point!.Transform.Position;
        // Called directly while the point is in flight. No step runs between the two readings, so
        // any change of position would come from this call launching the point anew.
        table.Control.InputControl();
        Assert.Equal(at, table.Control.point!.Transform.Position);
        Assert.Equal(9, table.Control.Clocks.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void Replaying_for_stars_costs_five_then_ten_and_gives_the_full_time_again()
    {
        using var table = new Table();
        table.Arcade.Tap("Canvas/LevelMenu/Play");
        // Fifteen seconds without a tap outlast the first level, which ends the game by time.
        table.Arcade.Seconds(15f);
        Assert.True(table.Arcade.Shows("Gameover"));
        table.Arcade.Tap("Gameover/Card/ResetStarButton");
        // No star was earned before, so the count goes below zero: -5 after the first replay, then
        // -15 once the doubled price of 10 is taken too.
        Assert.Equal(-5, table.Ui.star);
        Assert.Equal(table.Control.Table.TimeOf(1), table.Control.Runner.timeGame);
        table.Arcade.Seconds(15f);
        table.Arcade.Tap("Gameover/Card/ResetStarButton");
        Assert.Equal(-15, table.Ui.star);
    }

    [Fact]
    public void Declining_the_doubling_asks_once_more_and_the_back_key_waits_for_the_answer()
    {
        using var table = new Table();
        // Without a ready video the game goes straight to Gameover, as in the coins test; the
        // offer to double needs this call.
        table.Arcade.VideosReady();
        table.Arcade.Tap("Canvas/LevelMenu/Play");
        for (var hit = 1; hit < table.Control.Runner.CountClockConst; hit++) Assert.True(table.AimAndHit());
        table.Arcade.Seconds(1.1f);
        table.Arcade.Seconds(60f);
        Assert.True(table.Arcade.Shows("WatchVideo"));

        table.Arcade.Tap("WatchVideo/Card/No");
        Assert.True(table.Arcade.Shows("AreYouSure"));
        // While the question is open the back key must not leave the scene, or the player would be
        // gone without having answered.
        table.Arcade.Key(Key.Escape);
        table.Arcade.Step(2);
        Assert.Equal(ClocksScene.Name, table.Arcade.Scene);

        // No returns to the offer rather than ending it, so the offer has to be declined again
        // before Yes can confirm.
        table.Arcade.Tap("AreYouSure/Card/No");
        Assert.True(table.Arcade.Shows("WatchVideo"));
        table.Arcade.Tap("WatchVideo/Card/No");
        table.Arcade.Tap("AreYouSure/Card/Yes");
        Assert.True(table.Arcade.Shows("Gameover"));
        Assert.False(table.Arcade.Shows("AreYouSure"));
        Assert.False(table.Arcade.Shows("WatchVideo"));
    }

    [Fact]
    public void Going_on_after_a_lost_point_keeps_the_remaining_time_and_clocks()
    {
        using var table = new Table();
        table.Arcade.Tap("Canvas/LevelMenu/Play");
        var control = table.Control;
        var current = control.Clocks[control.Runner.CurrentClock];
        for (var i = 0; i < 2000; i++)
        {
            var from = new Vector2(current.Transform.Position.X, current.Transform.Position.Y);
            var data = control.Clocks.Select(c => new DataObject(c.Transform.Position, c.Transform.LocalScale)).ToList();
            var (target, _) = ClocksGeometry.FirstHit(from, current.Direction, data, k => k != control.Runner.CurrentClock && control.Clocks[k].GameObject.ActiveSelf);
            // The reverse of AimAndHit: this waits for a moment when the hand points at no shown
            // clock, so that the tap loses the point.
            if (target < 0) break;
            table.Arcade.Step();
        }
        table.Arcade.Tap("Canvas/Playing");
        for (var i = 0; i < 400 && control.Flying; i++) table.Arcade.Step();
        Assert.True(table.Arcade.Shows("Gameover"));
        var left = control.Runner.timeGame;
        var clock = control.Runner.CurrentClock;
        // The check at the end lets one more second pass, so more than that must be left on the
        // clock here.
        Assert.True(left > 1f);

        table.Ui.RestartSave();
        Assert.False(table.Arcade.Shows("Gameover"));
        Assert.True(table.Arcade.Shows("Canvas/Playing"));
        Assert.True(control.Clocks[clock].GameObject.ActiveInHierarchy);
        Assert.Equal(clock, control.Runner.CurrentClock);
        table.Arcade.Seconds(1f);
        // About one second must have gone. The margin of 0.2 allows for two tenth steps either
        // way, yet a countdown started twice would take two seconds and fail.
        Assert.InRange(control.Runner.timeGame, left - 1.2f, left - 0.8f);
    }
}
