/*
 * Runs the dunk ball game in its booted scene and checks coins, panels, time scale and scene
 * changes. Play stores the preferences and boots, Hover parks the donut at a height with the
 * obstacle timer out of action, and Obstacle sends one obstacle past it, so the height of the gap
 * decides whether the donut scores or hits. Results are read from static fields of MainManager1,
 * from the stored pending money and from the panels on show.
 */
using Vorna.Game.MiniGames.DunkBall;
using Vorna.Game.MiniGames.Menu;
using Vorna.Platform.Input;
using Vorna.Platform.Scenes;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The dunk ball game through its real scene: gaps, hazards, the end of a run, double coins and the back key.</summary>
public class DunkBallTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose of it. Both preferences are written before
    /// the boot so that the scene starts from them; a firstEntry of 1 opens the start panel with
    /// time stopped.
    /// </summary>
    private static (ArcadeRun Arcade, MainManager1 Manager, Character Donut) Play(int pending = 0, int firstEntry = 0)
    {
        var arcade = new ArcadeRun();
        arcade.Prefs.SetInt("MoneyMiniGame", pending);
        arcade.Prefs.SetInt(MainManager1.FirstEntryKey, firstEntry);
        arcade.Boot(DunkBallScene.Name);
        return (arcade, MainManager1.instance!, Character.instance!);
    }

    // The donut floats still at a height; the timer's own obstacles are kept away.
    private static void Hover(ArcadeRun arcade, Character donut, float y)
    {
        // The first click ends the donut's wait for a tap; the second, made after the jump force
        // is zeroed, leaves it without the kick. With gravity at 0 the donut then stays where it
        // is put.
        donut.gravity = 0f;
        donut.Click();
        donut.jumpForce = System.Numerics.Vector2.Zero;
        donut.Click();
        donut.Transform.Position = new(Character.FixedX, y, 0f);
        // The timer counts up, and adding a frame's time to a float this low changes nothing, so
        // no obstacle comes due.
        MainManager1.instance!.Timer = float.MinValue;
        arcade.Step();
    }

    // An obstacle sent at the donut with its gap at a height, run until it has gone past.
    private static void Obstacle(ArcadeRun arcade, MainManager1 manager, float gapY)
    {
        manager.SendObstacle(gapY);
        // The new obstacle is found by its exact spawn position, which holds because no frame has
        // run since it was sent. It is then moved to 2.5 units from the donut to shorten the
        // approach.
        var sent = manager.Prepreka.First(o => o.GameObject.ActiveSelf && o.Transform.Position.X == MainManager1.SpawnX);
        sent.Transform.Position = new(Character.FixedX + 2.5f, gapY, 0f);
        arcade.Seconds(1.5f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-9f, true)]
    [InlineData(3f, true)]
    public void A_gap_pays_one_coin_and_anything_else_ends_the_run(float gapBelowDonut, bool ends)
    {
        var (arcade, manager, donut) = Play(pending: 4);
        using var _a = arcade;
        // A negative value puts the gap under the donut: -9 gives a donut at 5.4 and a gap at
        // -3.6, while 3 gives 0.5 and 3.5. Both miss the gap, and 0 goes through it.
        var y = gapBelowDonut < -5f ? 5.4f : 0.5f;
        Hover(arcade, donut, y);

        Obstacle(arcade, manager, y + gapBelowDonut);

        Assert.Equal(ends, MainManager1.deadDonut);
        Assert.Equal(ends ? 0f : 1f, arcade.Engine.Time.TimeScale);
        Assert.Equal(ends, arcade.Shows("GameOverPanel"));
        Assert.Equal(ends ? 0 : 1, MainManager1.Coins);
        Assert.Equal(ends ? 4 : 5, arcade.Pending);
        Assert.Equal(ends ? 4 : 5, MainManager1.CoinsPravi);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void The_donut_waits_for_the_first_tap_then_falls_and_each_tap_kicks_it_up()
    {
        var (arcade, _, donut) = Play();
        using var _a = arcade;
        var start = donut.Transform.Position.Y;
        arcade.Seconds(0.5f);
        Assert.Equal(start, donut.Transform.Position.Y);

        arcade.TapAt(new(960f, 540f));
        Assert.True(donut.Velocity.Y > 0f);
        Assert.True(donut.GetComponent<Vorna.Platform.Audio.AudioSource>()!.IsPlaying);
        arcade.Seconds(0.8f);
        Assert.True(donut.Transform.Position.Y < start);
        Assert.Equal(Character.FixedX, donut.Transform.Position.X);
    }

    [Fact]
    public void After_the_end_of_a_run_gaps_pay_nothing_taps_do_nothing_and_the_run_ends_once()
    {
        var (arcade, manager, donut) = Play(pending: 2);
        using var _a = arcade;
        Hover(arcade, donut, 0.5f);
        Obstacle(arcade, manager, 0.5f);
        Obstacle(arcade, manager, 3.5f);
        Assert.True(MainManager1.deadDonut);
        Assert.True(arcade.Shows("GameOverPanel"));

        // Time running again under the panels (as after a video request): the donut meets a gap and a pillar.
        arcade.Engine.Time.TimeScale = 1f;
        // The panel is hidden by hand and time set running, so a second end of the run would show
        // by bringing the panel back and stopping time.
        arcade.Object("GameOverPanel").SetActive(false);
        Obstacle(arcade, manager, 0.5f);
        Obstacle(arcade, manager, 3.5f);
        Assert.Equal(1, MainManager1.Coins);
        Assert.Equal(3, arcade.Pending);
        Assert.Equal(1f, arcade.Engine.Time.TimeScale);
        Assert.False(arcade.Shows("GameOverPanel"));

        var hop = donut.GetComponent<Vorna.Platform.Audio.AudioSource>()!;
        var at = donut.Transform.Position;
        arcade.TapAt(new(960f, 540f));
        Assert.Equal(at, donut.Transform.Position);
        Assert.False(hop.IsPlaying);
    }

    [Fact]
    public void A_run_with_coins_offers_the_double_and_a_second_reward_pays_nothing_more()
    {
        var (arcade, manager, donut) = Play(pending: 10);
        using var _a = arcade;
        arcade.VideosReady();
        arcade.WatchesVideos();
        Hover(arcade, donut, 0.5f);
        Obstacle(arcade, manager, 0.5f);
        Obstacle(arcade, manager, 0.5f);
        Obstacle(arcade, manager, 4f);
        Assert.True(arcade.Shows("WatchVideo"));
        Assert.Equal(12, arcade.Pending);

        arcade.Tap("WatchVideo/Card/Watch");
        arcade.Step(2);
        Assert.True(arcade.Shows("ThanksForWatching"));
        // The double adds the run's own 2 coins to 12, not the whole 12 again. The direct call
        // below asks for a second reward, and the sum stays at 14.
        Assert.Equal(14, arcade.Pending);
        manager.gledajVideoZaDupliCoins();
        arcade.Step(2);
        Assert.Equal(14, arcade.Pending);

        arcade.Tap("ThanksForWatching/Card/Ok");
        Assert.True(arcade.Shows("GameOverPanel"));
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void A_run_without_coins_never_offers_the_double_and_stores_that_the_start_panel_stays_closed()
    {
        var (arcade, manager, donut) = Play(firstEntry: 1);
        using var _a = arcade;
        Assert.True(arcade.Shows("PlayPanel"));
        Assert.Equal(0f, arcade.Engine.Time.TimeScale);
        arcade.Tap("PlayPanel/Card/Play");
        Assert.Equal(1f, arcade.Engine.Time.TimeScale);

        // A video is made ready, so the missing offer comes from the run's 0 coins.
        ArcadeRun.VideoReady();
        Hover(arcade, donut, 0.5f);
        Obstacle(arcade, manager, 4f);
        Assert.False(arcade.Shows("WatchVideo"));
        Assert.True(arcade.Shows("GameOverPanel"));
        // The default of 1 makes a missing key fail, so the 0 must have been stored.
        Assert.Equal(0, arcade.Prefs.GetInt(MainManager1.FirstEntryKey, 1));
    }

    [Fact]
    public void Obstacles_come_every_two_seconds_of_game_time_and_never_while_time_stands_still()
    {
        var (arcade, manager, donut) = Play();
        using var _a = arcade;
        Hover(arcade, donut, 4.9f);
        // Hover has just put the timer out of reach, so it is set back to 0. The 5 stopped seconds
        // add nothing: 2.1 + 2 = 4.1 seconds of game time make two obstacles.
        manager.Timer = 0f;
        int Sent() => manager.Prepreka.Count(o => o.GameObject.ActiveSelf);
        arcade.Seconds(2.1f);
        Assert.Equal(1, Sent());
        arcade.Engine.Time.TimeScale = 0f;
        arcade.Seconds(5f);
        Assert.Equal(1, Sent());
        arcade.Engine.Time.TimeScale = 1f;
        arcade.Seconds(2f);
        Assert.Equal(2, Sent());
        Assert.All(manager.Prepreka.Where(o => o.GameObject.ActiveSelf), o => Assert.InRange(o.Transform.Position.Y, MainManager1.GapMinY, MainManager1.GapMaxY));
        Assert.Equal(SceneOrientation.Landscape, ArcadeScenes.Games.First(g => g.Name == DunkBallScene.Name).Orientation);
    }

    [Fact]
    public void The_back_key_walks_the_end_panels_and_leaves_during_the_run()
    {
        var (arcade, manager, donut) = Play(pending: 1);
        using var _a = arcade;
        arcade.VideosReady();
        Hover(arcade, donut, 0.5f);
        Obstacle(arcade, manager, 0.5f);
        Obstacle(arcade, manager, 4f);
        Assert.True(arcade.Shows("WatchVideo"));

        arcade.Key(Key.Escape);
        Assert.True(arcade.Shows("AreYouSure"));
        arcade.Key(Key.Escape);
        Assert.True(arcade.Shows("AreYouSure"));
        arcade.Tap("AreYouSure/Card/Yes");
        arcade.Key(Key.Escape);
        Assert.Contains("AdvDonut", arcade.Interstitials);
        arcade.Step(2);
        Assert.Equal(DunkBallScene.Name, arcade.Scene);
        // The scene name is the same after a reload, so the cleared deadDonut and the running time
        // are what show a fresh run.
        Assert.False(MainManager1.deadDonut);
        Assert.Equal(1f, arcade.Engine.Time.TimeScale);

        arcade.Key(Key.Escape);
        arcade.Step(2);
        Assert.Equal(MiniGameScene.Name, arcade.Scene);
    }
}
