/*
 * Plays the circle scene by letting the wheel turn until the wanted sector stands under the picker
 * and then tapping. Play boots the scene and starts a run; WaitUntil steps frames until a
 * condition holds, and TapAtTarget builds on it to score one hit. The run's progress is read from
 * Picker and GameManager, the coins from the stored amount. Two theories at the end skip the scene
 * and check the record rule and the sector calculation by themselves.
 */
using Vorna.Game.MiniGames.Circle;
using Vorna.Platform.Input;
using Vorna.Platform.Storage;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The circle game through its real scene: taps at the right colour, misses, records and double coins.</summary>
public class CircleTests
{
    private static (ArcadeRun Arcade, Picker Picker, GameManager Manager) Play(int pending = 0, bool video = false)
    {
        var arcade = new ArcadeRun();
        arcade.Prefs.SetInt("MoneyMiniGame", pending);
        arcade.Boot(CircleScene.Name);
        // Made ready before the run starts, so the offer is decided with the video available.
        if (video) arcade.VideosReady();
        arcade.Tap("UI/Card/Play");
        arcade.Step();
        var picker = arcade.Object("Picker").GetComponent<Picker>()!;
        return (arcade, picker, GameManager.instance!);
    }

    // Runs until the target sector stands under the picker (or its opposite), within two turns of the wheel.
    private static void WaitUntil(ArcadeRun arcade, Func<bool> condition)
    {
        // The limit turns a wheel that stands still into a failed assertion instead of an endless
        // loop.
        for (var i = 0; i < 400 && !condition(); i++) arcade.Step();
        Assert.True(condition(), "the wheel never brought the awaited sector");
    }

    private static void TapAtTarget(ArcadeRun arcade, Picker picker)
    {
        // The ids are equal only while the target is under the picker, so the key must follow at
        // once, with no frame in between.
        WaitUntil(arcade, () => picker.currentID == picker.choosenID);
        arcade.Key(Key.Space);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_tap_at_the_target_pays_a_coin_reverses_the_wheel_and_picks_another_colour(int pending)
    {
        var (arcade, picker, manager) = Play(pending);
        using var _ = arcade;
        var spin = arcade.Object("Wheel").GetComponent<Spin>()!;
        Assert.Equal(GameState.Playing, manager.state);
        Assert.False(arcade.Shows("UI"));

        TapAtTarget(arcade, picker);

        Assert.Equal(GameState.Playing, manager.state);
        Assert.Equal(CircleScene.CountDownFrom - 1, manager.countDownFrom);
        Assert.Equal(-1f, spin.direction);
        // The new target must differ from the sector now under the picker, or a second tap on the
        // spot would score again.
        Assert.NotEqual(picker.currentID, picker.choosenID);
        Assert.Equal(pending + 1, arcade.Pending);
        Assert.Equal((pending + 1).ToString(), picker.Money!.Value);
        // The countdown starts at 99 and falls by one per hit.
        Assert.Equal("98", arcade.Object("CountDown").GetComponent<Vorna.Platform.UI.Text>()!.Value);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void A_tap_before_the_target_arrives_fails_and_no_double_is_offered_without_coins()
    {
        var (arcade, picker, manager) = Play(video: true);
        using var _ = arcade;
        // Waits for a wrong sector, so the tap is a sure miss even if the target starts under the
        // picker.
        WaitUntil(arcade, () => picker.currentID != picker.choosenID);
        arcade.Key(Key.Space);

        Assert.Equal(GameState.Fail, manager.state);
        Assert.True(arcade.Shows("GameOver"));
        // A video is ready, so it is the lack of coins that holds the offer back.
        Assert.False(arcade.Shows("WatchVideo"));
        var angle = arcade.Object("Wheel").GetComponent<Spin>()!.Angle;
        arcade.Seconds(0.5f);
        // An unchanged angle after half a second shows that the wheel stops when the run fails.
        Assert.Equal(angle, arcade.Object("Wheel").GetComponent<Spin>()!.Angle);
    }

    [Fact]
    public void Letting_the_target_pass_fails_the_run_while_other_colours_passing_do_not()
    {
        var (arcade, picker, manager) = Play();
        using var _ = arcade;
        // trueArea turns true once the target reaches the picker. Sectors that pass before that
        // must not end the run, so the state is still Playing here.
        WaitUntil(arcade, () => picker.trueArea);
        Assert.Equal(GameState.Playing, manager.state);
        WaitUntil(arcade, () => manager.state != GameState.Playing);

        Assert.Equal(GameState.Fail, manager.state);
        // Nobody tapped: the run failed because the target moved on and another sector took its
        // place.
        Assert.NotEqual(picker.choosenID, picker.currentID);
        Assert.False(picker.allowCheck);
        Assert.True(arcade.Shows("GameOver"));
    }

    [Fact]
    public void A_watched_video_doubles_the_runs_coins_once()
    {
        var (arcade, picker, manager) = Play(pending: 10, video: true);
        using var _ = arcade;
        arcade.WatchesVideos();
        TapAtTarget(arcade, picker);
        TapAtTarget(arcade, picker);
        WaitUntil(arcade, () => manager.state == GameState.Fail);
        Assert.True(arcade.Shows("WatchVideo"));
        // The 10 coins stored earlier and two hits.
        Assert.Equal(12, arcade.Pending);

        arcade.Tap("WatchVideo/Card/Watch");
        arcade.Step(3);
        // Only the run's 2 coins are paid again, giving 14; doubling the whole amount would give
        // 24.
        Assert.Equal(14, arcade.Pending);
        Assert.True(arcade.Shows("ThanksForWatching"));
        Assert.Contains(arcade.Run.Activity.Calls, c => c.Method == "ShowRewardVide0" && c.Argument == MainMenu.DoubleCoinsTag);

        // Sends the reward a second time by hand; the amount must stay at 14.
        MainMenu.instance!.Odgledano();
        Assert.Equal(14, arcade.Pending);
    }

    [Fact]
    public void Restart_reloads_the_scene_from_the_stored_coins_and_the_back_key_leaves()
    {
        var (arcade, picker, _) = Play(pending: 3);
        using var __ = arcade;
        TapAtTarget(arcade, picker);
        WaitUntil(arcade, () => arcade.Shows("GameOver"));
        arcade.Tap("GameOver/Card/Restart");
        arcade.Step(2);
        Assert.Equal(CircleScene.Name, arcade.Scene);
        Assert.True(arcade.Shows("UI"));
        // The static total is read again from the stored coins, 3 and one hit, while the score of
        // the run goes back to 0.
        Assert.Equal(4, Picker.CoinsNumber);
        Assert.Equal(0, Picker.trenutniSkor);
        Assert.Contains(MainMenu.InterstitialTag, arcade.Interstitials);

        arcade.Key(Key.Escape);
        arcade.Step(2);
        Assert.Equal("MiniGame", arcade.Scene);
    }

    // (stored best, stored time or null, countdown left, seconds) -> (best, time) afterwards
    [Theory]
    [InlineData(null, null, 95, 40, 95, 40)]      // first run on the device
    [InlineData(95, 40, 95, 30, 95, 30)]          // a tie in a shorter time replaces only the time
    [InlineData(95, 40, 95, 50, 95, 40)]          // a tie in a longer time changes nothing
    [InlineData(95, 40, 96, 10, 95, 40)]          // more left is worse
    [InlineData(99, null, 99, 12, 99, 12)]        // a tie with the default best and no time yet
    [InlineData(95, 40, 80, 70, 80, 70)]          // fewer left wins whatever the time
    public void Records_keep_the_lowest_countdown_and_break_a_tie_by_time(int? best, int? time, int left, int seconds, int newBest, int newTime)
    {
        // A store in memory is enough because Record works on the preferences alone, without a
        // scene.
        var prefs = PreferenceStore.InMemory(new Vorna.Platform.Diagnostics.Logger());
        // Null leaves the key unset, which is how a device without that record looks.
        if (best is { } b) prefs.SetInt(GameManager.BestKey, b);
        if (time is { } t) prefs.SetInt(GameManager.TimeKey, t);

        GameManager.Record(prefs, left, seconds);

        Assert.Equal(newBest, prefs.GetInt(GameManager.BestKey, GameManager.DefaultBest));
        // The fallback of -1 is no possible time, so a time that was never written cannot pass for
        // an expected one.
        Assert.Equal(newTime, prefs.GetInt(GameManager.TimeKey, -1));
    }

    /// <summary>
    /// The cases fit quarter sectors counted from the direction minus the wheel's turn, taken
    /// within one full circle: 90 - 765 = -675 is the same as 45, in sector 0, and 90 + 90 = 180
    /// begins sector 2.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 1)]
    [InlineData(90f, 90f, 0)]
    [InlineData(90f, -90f, 2)]
    [InlineData(90f, 720f + 45f, 0)]
    [InlineData(90f, -10f, 1)]
    public void The_sector_under_a_direction_follows_the_wheels_turn(float world, float wheel, int sector) =>
        Assert.Equal(sector, Spin.SectorIndex(world, wheel));
}
