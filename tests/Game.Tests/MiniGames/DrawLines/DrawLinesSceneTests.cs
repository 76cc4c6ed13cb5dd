/*
 * Plays the draw-lines game through a booted scene and checks what the player sees together with
 * what is stored. The nested Table boots a run, keeps the manager it found and turns level and
 * cell numbers into taps and finger moves; disposing it ends the run. A test goes through Open to
 * reach a board, draws with Draw or Solve, and steps game time to move the countdown. Levels count
 * from 0 and cells from 1. Solve takes its paths from LineSolver.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.DrawLines;
using Vorna.Platform.Input;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.MiniGames.DrawLines;

/// <summary>Draw lines through its real scene: the level menu and its locks, drawing a board, the timer and the video.</summary>
public class DrawLinesSceneTests
{
    internal sealed class Table : IDisposable
    {
        public Table()
        {
            // Boot has to come first, because the instance belongs to the running scene. The
            // manager is captured once, so after a scene reload this property still points to the
            // old one and a test must read the instance again.
            Arcade = new ArcadeRun().Boot(DrawLinesScene.Name);
            Manager = MainManagerDrawLines.instance!;
        }

        public ArcadeRun Arcade { get; }
        public MainManagerDrawLines Manager { get; }
        public DetectionScript Board => Manager.Detection!;

        public string Time => Manager.LevelVreme!.Value;

        /// <summary>Title, Play, Choose on page <paramref name="group"/>, then the level's button.</summary>
        public void Open(int level)
        {
            Arcade.Tap("Canvas/Menu/PlayButton");
            // The buttons count from 1, and the panel is expected to start on group 0: level 31
            // takes three taps on Next and then Level32.
            for (var i = 0; i < DrawLinesLevels.GroupOf(level); i++) Arcade.Tap("Canvas/Menu/Levels/LevelsPanel/Next");
            Arcade.Tap("Canvas/Menu/Levels/LevelsPanel/Choose");
            Arcade.Tap($"Level{level + 1}");
        }

        /// <summary>Draws one line with the finger through the cells given, one frame per cell.</summary>
        public void Draw(params int[] cells)
        {
            // Press, moves and release fall in separate frames, so the board sees a start, drags
            // and an end. At least one cell is needed.
            Arcade.Run.Input.Press(CellPoint(cells[0]));
            Arcade.Step();
            for (var i = 1; i < cells.Length; i++)
            {
                Arcade.Run.Input.Move(CellPoint(cells[i]));
                Arcade.Step();
            }
            Arcade.Run.Input.Release();
            Arcade.Step();
        }

        /// <summary>Solves the level on the board with the finger.</summary>
        public void Solve()
        {
            // The solver works on the level now on the board; one without a solution would fail in
            // the loop on the null. The win comes with the release of the last line.
            var solution = LineSolver.Solve(Board.Board.Level)!;
            foreach (var path in solution.Values) Draw([.. path]);
        }

        public Vector2 CellPoint(int cell) => ArcadeScript.DrawLinesCell(Board, cell);

        public void Dispose() => Arcade.Dispose();
    }

    [Fact]
    public void A_first_start_opens_the_first_level_of_each_group_and_a_locked_button_only_shows_the_interstitial()
    {
        using var table = new Table();
        foreach (var level in new[] { 0, 8, 16, 24 }) Assert.Equal(1, table.Arcade.Prefs.GetInt(DrawLinesLevels.UnlockKey(level), 0));
        Assert.Equal(
            Enumerable.Range(0, 32).Where(i => i % 8 != 0),
            Enumerable.Range(0, 32).Where(i => table.Manager.LevelsList[i].LockedImage!.ActiveSelf));

        table.Open(1);
        Assert.Contains("Meni", table.Arcade.Interstitials);
        Assert.True(table.Arcade.Shows("Canvas/Menu"));
        Assert.False(table.Arcade.Shows("CanvasGamePlay"));
    }

    [Fact]
    public void Pages_wrap_both_ways_and_a_stored_key_opens_its_level_at_the_next_start()
    {
        using var table = new Table();
        table.Arcade.Tap("Canvas/Menu/PlayButton");
        table.Arcade.Tap("Canvas/Menu/Levels/LevelsPanel/Previous");
        Assert.Equal(3, table.Manager.BrojIgrice);
        Assert.True(table.Arcade.Shows("Page3"));
        table.Arcade.Tap("Canvas/Menu/Levels/LevelsPanel/Next");
        Assert.Equal(0, table.Manager.BrojIgrice);

        // The key is written while the scene is alive, so the scene is loaded again for the menu
        // to show it. Level 12 stays locked, so a key opens its own level and not the one before
        // it.
        table.Arcade.Prefs.SetInt(DrawLinesLevels.UnlockKey(13), 1);
        table.Arcade.Engine.Scenes.LoadScene(DrawLinesScene.Name);
        table.Arcade.Step(2);
        Assert.False(MainManagerDrawLines.instance!.LevelsList[13].LockedImage!.ActiveSelf);
        Assert.True(MainManagerDrawLines.instance!.LevelsList[12].LockedImage!.ActiveSelf);
    }

    [Fact]
    public void Drawing_every_line_wins_and_continue_opens_the_next_level_while_the_menu_leaves_it_closed()
    {
        using var table = new Table();
        table.Open(0);
        Assert.Equal("29", table.Time);
        table.Solve();
        Assert.True(table.Arcade.Shows("CompletedPanel"));
        Assert.False(table.Manager.startTimer);
        // Leaving through Menu stores no key for level 1, so winning alone unlocks nothing; the
        // second half shows that Continue does.
        table.Arcade.Tap("CompletedPanel/Card/Menu");
        Assert.Equal(0, table.Arcade.Prefs.GetInt(DrawLinesLevels.UnlockKey(1), 0));

        table.Open(0);
        table.Solve();
        table.Arcade.Tap("CompletedPanel/Card/Continue");
        Assert.Equal(1, table.Arcade.Prefs.GetInt(DrawLinesLevels.UnlockKey(1), 0));
        Assert.Equal(1, table.Arcade.Prefs.GetInt(DrawLinesLevels.LastLevelKey, -1));
        Assert.Equal(1, table.Board.Board.Level.Index);
        Assert.True(table.Manager.startTimer);
    }

    [Fact]
    public void Crossing_a_line_breaks_it_and_a_line_that_misses_its_second_dot_is_erased_at_the_release()
    {
        using var table = new Table();
        table.Open(0);
        // Level 1: green dots on 2 and 5, blue dots on 3 and 9.
        table.Draw(3, 6, 9);
        Assert.Equal(2, table.Board.Board.Counter(LineColor.Blue));
        // Green starts on 5 and enters 6, which blue covers: green is erased and blue keeps the
        // cell.
        table.Draw(5, 6);
        Assert.Null(table.Board.Board.Line(LineColor.Green));
        Assert.Equal(LineColor.Blue, table.Board.Board.WhatColor(6));
        // This line covers 1 and 4 but is lifted before dot 5, so the release frees its cells
        // again.
        table.Draw(2, 1, 4);
        Assert.Null(table.Board.Board.Line(LineColor.Green));
        Assert.Null(table.Board.Board.WhatColor(1));
        Assert.Equal(3, table.Board.Board.Line(LineColor.Blue)!.Points.Count);
        Assert.False(table.Arcade.Shows("CompletedPanel"));
    }

    [Fact]
    public void Time_out_with_a_video_offers_fifteen_seconds_and_the_reward_resumes_the_countdown()
    {
        using var table = new Table();
        table.Arcade.VideosReady();
        table.Arcade.WatchesVideos();
        table.Open(0);
        // The clock starts at 29, so 29 seconds bring it to 0, and the offer needs one more tick.
        // The extra 0.05 below keeps the check clear of that tick's exact frame.
        table.Arcade.Seconds(29f);
        Assert.Equal("0", table.Time);
        table.Arcade.Seconds(1.05f);
        Assert.True(table.Arcade.Shows("WatchVideoPanel"));
        Assert.Equal(0f, table.Arcade.Engine.Time.TimeScale);
        table.Arcade.Seconds(2f);
        Assert.Equal("0", table.Time);

        table.Arcade.Tap("WatchVideoPanel/Card/Watch");
        table.Arcade.Step(3);
        Assert.False(table.Arcade.Shows("WatchVideoPanel"));
        Assert.Equal(1f, table.Arcade.Engine.Time.TimeScale);
        // Fifteen seconds granted, less one tick, show as 14.
        table.Arcade.Seconds(1.05f);
        Assert.Equal("14", table.Time);
    }

    [Fact]
    public void Closing_the_offer_is_game_over_and_restart_replays_the_level_with_one_countdown()
    {
        using var table = new Table();
        table.Arcade.VideosReady();
        table.Open(0);
        table.Arcade.Seconds(30.1f);
        table.Arcade.Tap("WatchVideoPanel/Card/Close");
        Assert.True(table.Arcade.Shows("GameOverPanel"));
        Assert.False(table.Manager.startTimer);

        table.Arcade.Tap("GameOverPanel/Card/Restart");
        Assert.Equal(0, table.Arcade.Prefs.GetInt(DrawLinesLevels.LastLevelKey, -1));
        Assert.Equal("29", table.Time);
        // A second restart before the first countdown ended must not leave two countdowns running.
        table.Manager.Restart();
        // One countdown takes 3 from 29 and leaves 26; two running together would leave a lower
        // figure.
        table.Arcade.Seconds(3.05f);
        Assert.Equal("26", table.Time);
    }

    [Fact]
    public void A_reward_after_the_scene_was_left_reaches_no_manager_and_continue_after_the_last_level_shows_coming_soon()
    {
        using var table = new Table();
        table.Arcade.Prefs.SetInt(DrawLinesLevels.UnlockKey(31), 1);
        table.Open(31);
        table.Solve();
        table.Arcade.Tap("CompletedPanel/Card/Continue");
        Assert.True(table.Arcade.Shows("CoomingSoon"));
        Assert.False(table.Manager.startTimer);
        Assert.DoesNotContain(table.Manager.LevelsList, l => l.LevelObject!.ActiveSelf);

        table.Arcade.Key(Key.Escape);
        table.Arcade.Tap("QuitPanel/Card/Yes");
        table.Arcade.Step(2);
        Assert.Equal("MiniGame", table.Arcade.Scene);
        // Null here means that a late reward would find no receiver from the scene that was left.
        Assert.Null(VideoRewardReceivers.Live(VideoRewardReceivers.DrawLines));
        Assert.Empty(table.Arcade.Errors);
    }

    [Fact]
    public void A_line_drawn_again_on_the_same_board_makes_no_garbage()
    {
        using var table = new Table();
        table.Open(0);
        // An array is passed to Draw as its params argument as it stands, so the measured part
        // makes no new one.
        var path = LineSolver.Solve(table.Board.Board.Level)!.Values.First().ToArray();
        for (var round = 0; round < 3; round++)
        {
            // Pressing the dot of a finished line erases it and starts nothing, so this extra
            // press and release clears the last round's line. Without it, Draw would spend its own
            // press on erasing.
            table.Arcade.Run.Input.Press(table.CellPoint(path[0]));
            table.Arcade.Step();
            table.Arcade.Run.Input.Release();
            table.Arcade.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            table.Draw(path);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Round 0 is left out because first use may allocate, for example while code is
            // compiled; rounds 1 and 2 must allocate nothing on this thread.
            if (round > 0) Assert.Equal(0, bytes);
        }
        Assert.Equal(path.Length, table.Board.Board.Line(table.Board.Board.Level.DotAt(path[0])!.Value)!.Points.Count);
    }

    [Theory]
    [InlineData(3, 4, 12)]
    [InlineData(0, 4, 0)]
    public void The_grid_builder_names_its_cells_one_to_rows_times_columns_in_creation_order(int rows, int columns, int cells)
    {
        using var table = new Table();
        var parent = new Vorna.Platform.GameObject("Cells");
        var builder = new Vorna.Platform.GameObject("Builder").AddComponent<GridCreate>();
        builder.Polje = new Vorna.Platform.Prefab("Cell", static _ => { });
        builder.GamePlay = parent.Transform;
        builder.GridH = rows;
        builder.GridW = columns;
        // The fields are set before this step, so the builder works with them. 3 rows by 4 columns
        // give the names 1 to 12; 0 rows give no child and a counter of 0.
        table.Arcade.Step();
        Assert.Equal(cells, builder.counter);
        Assert.Equal(Enumerable.Range(1, cells).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), parent.Transform.Children.Select(c => c.GameObject.Name));
    }
}
