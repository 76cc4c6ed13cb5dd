/*
 * Drives the cars scene frame by frame and checks steering, traffic, coins, crashes and the panels
 * that follow. Play boots the scene and hands out its two singletons, and Meet forces a collision
 * with a chosen traffic template instead of waiting for one. After a crash the run either freezes
 * under a video offer or, with no video ready, burns the car and opens the game over panel. Speeds
 * and coin totals live in static members, so several tests check what they hold after a continue
 * or a restart.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Cars;
using Vorna.Game.MiniGames.Menu;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The cars game through its real scene: lanes, coins, speed steps, crashes, the continue and the way out.</summary>
public class CarsTests
{
    /// <summary>
    /// The singletons are read only after Boot, which creates the scene they belong to.
    /// </summary>
    private static (ArcadeRun Arcade, CarControl Control, dodaj Car) Play(int pending = 0, int seed = 12345)
    {
        var arcade = new ArcadeRun(seed: seed);
        arcade.Prefs.SetInt("MoneyMiniGame", pending);
        arcade.Boot(CarsScene.Name);
        return (arcade, CarControl.instance!, dodaj.instance!);
    }

    // Sends a free copy of a template down just above the car, so it meets the car in the next frame.
    private static void Meet(ArcadeRun arcade, CarControl control, int template)
    {
        // Takes a copy that is not on the road, so traffic already under way is left alone; First
        // throws if none is free.
        var copy = control.Protivnici[template].First(k => !k.GameObject.ActiveSelf);
        var car = control.MainCar!.Transform.Position;
        copy.Launch(new Vector3(car.X, car.Y + 1.2f, 0f));
        // Half a second covers the short drop onto the car and the first reaction to it.
        arcade.Step(30);
    }

    /// <summary>
    /// Indices into Protivnici: a copy of template 0 crashes the car, one of template 2 pays a
    /// coin.
    /// </summary>
    private const int CarTemplate = 0, CoinTemplate = 2;

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 2)]
    [InlineData(2, false, 1)]
    public void A_lane_change_moves_one_lane_and_does_nothing_at_the_edge(int lane, bool right, int expected)
    {
        var (arcade, control, _) = Play();
        using var _a = arcade;
        control.PozMain = lane;
        // Lets the car settle in its starting lane; one lane takes 1.75 / 12 of a second, about 9
        // frames.
        arcade.Step(20);
        var steer = control.GetComponent<AudioSource>()!;

        if (right) control.Desno();
        else control.Levo();
        arcade.Step(20);

        Assert.Equal(expected, control.PozMain);
        Assert.Equal(CarsScene.LaneX[expected], control.MainCar!.Transform.Position.X, 3);
        // The steering sound gets a new pitch only on a real lane change. At the edge the expected
        // value is false, so the pitch must not have moved into the steering range.
        Assert.Equal(expected != lane, steer.Pitch is >= CarControl.SteerPitchMin and <= CarControl.SteerPitchMax && steer.Pitch != 1f);
    }

    [Fact]
    public void Arrow_keys_steer_and_the_car_slides_to_its_lane_at_its_own_speed()
    {
        var (arcade, control, _) = Play();
        using var _a = arcade;
        control.PozMain = 1;
        arcade.Step(20);
        arcade.Key(Key.Left);
        Assert.Equal(0, control.PozMain);
        // 1.75 units at 12 per second: under a quarter second, not at once.
        Assert.True(control.MainCar!.Transform.Position.X > CarsScene.LaneX[0]);
        // Twice the 0.15 seconds the slide needs, so the car must have arrived and stopped on the
        // lane.
        arcade.Seconds(0.3f);
        Assert.Equal(CarsScene.LaneX[0], control.MainCar.Transform.Position.X, 3);
    }

    [Fact]
    public void Coins_pay_from_the_stored_value_and_keep_counting_after_a_continue()
    {
        var (arcade, control, car) = Play(pending: 7);
        using var _a = arcade;
        // Both settings come before the crash: a ready video brings up the offer, and a watched
        // one brings its reward.
        arcade.VideosReady();
        arcade.WatchesVideos();

        Meet(arcade, control, CoinTemplate);
        Assert.Equal(1, CarControl.CoinBroji);
        // The run's own count starts at 0 while the stored coins go on from 7, so one coin shows
        // as 1 on the label and 8 in the bank.
        Assert.Equal(8, arcade.Pending);
        Assert.Equal("1", control.Coin!.Value);

        Meet(arcade, control, CarTemplate);
        Assert.True(car.OfferOpen);
        Assert.Equal(0f, arcade.Engine.Time.TimeScale);
        Assert.True(arcade.Shows("VideoReward"));

        // The watched video's answer is routed to the car by its name and opens the continue panel.
        arcade.Tap("VideoReward/Card/Watch");
        arcade.Step(2);
        // The game stays frozen after the video; only the tap on Continue sets time going again.
        Assert.Equal(0f, arcade.Engine.Time.TimeScale);
        Assert.True(arcade.Shows("ContinueVideo"));
        Assert.False(arcade.Shows("VideoReward"));
        arcade.Tap("ContinueVideo/Card/Continue");
        Assert.Equal(1f, arcade.Engine.Time.TimeScale);
        Assert.False(control.Crashed);

        Meet(arcade, control, CoinTemplate);
        Assert.Equal(9, arcade.Pending);
        // Two coins on top of the stored 7: the total carried on through the continue and did not
        // start over.
        Assert.Equal(9, CarControl.dodajNovac);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void A_declined_continue_runs_again_and_ends_on_the_game_over_panel()
    {
        var (arcade, control, car) = Play();
        using var _a = arcade;
        // WatchesVideos is not called here, so the video is available but ends without a reward.
        arcade.VideosReady();
        Meet(arcade, control, CarTemplate);
        Assert.True(arcade.Shows("VideoReward"));

        // A video closed before its end: no reward comes, the run stays frozen under the offer.
        arcade.Tap("VideoReward/Card/Watch");
        // Frames still run while the time scale is 0, so a late reward would have its chance to
        // arrive.
        arcade.Seconds(1f);
        Assert.Equal(0f, arcade.Engine.Time.TimeScale);
        Assert.True(arcade.Shows("VideoReward"));
        Assert.False(arcade.Shows("ContinueVideo"));

        arcade.Tap("VideoReward/Card/NoThanks");
        Assert.True(arcade.Shows("AreYouSure"));
        arcade.Tap("AreYouSure/Card/Yes");

        // Time has to run again, or the wait before the game over panel would never end.
        Assert.Equal(1f, arcade.Engine.Time.TimeScale);
        Assert.False(car.OfferOpen);
        Assert.True(control.Crashed);
        // Traffic and road have separate static speeds, and both must stop for the crash.
        Assert.Equal(0f, CarControl.SpeedPr);
        Assert.Equal(0f, PutSkripta.Speed);
        // A little over the three seconds between the crash and the panel.
        arcade.Seconds(3.2f);
        Assert.True(arcade.Shows("GameOverPanel"));
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void A_crash_without_a_video_burns_the_car_and_opens_the_game_over_panel_after_three_seconds()
    {
        var (arcade, control, _) = Play();
        using var _a = arcade;
        // No video has been made ready, so the crash skips the offer and burns the car straight
        // away.
        Meet(arcade, control, CarTemplate);
        Assert.True(control.Crashed);
        Assert.True(arcade.Shows("PlayerCar/Eksplodiren"));
        Assert.False(arcade.Shows("PlayerCar/Crveno"));
        Assert.Same(control.Trans, control.MainCar!.GetComponent<Vorna.Platform.Rendering.SpriteRenderer>()!.Sprite);
        Assert.False(arcade.Shows("GameOverPanel"));

        // With the half second inside Meet this is at most 1.7 seconds after the crash: the
        // explosion shows, the panel does not yet.
        arcade.Seconds(1.2f);
        Assert.True(control.Eskplozija[control.Ekslplozijabroj].ActiveSelf);
        arcade.Seconds(2f);
        Assert.True(arcade.Shows("GameOverPanel"));
        Assert.False(control.Eskplozija[control.Ekslplozijabroj].ActiveSelf);

        // Lane changes no longer steer a burnt car, and nothing else reaches it.
        arcade.Key(Key.Left);
        arcade.Key(Key.Right);
        Assert.Empty(arcade.Errors);
    }

    [Theory]
    [InlineData(10, 0.5f, 0.77f)]
    [InlineData(11, 0.7f, 1.1f)]
    [InlineData(21, 1f, 1.4f)]
    [InlineData(31, 1.5f, 1.8f)]
    public void Progress_markers_speed_up_traffic_road_and_music_in_steps(int markers, float road, float pitch)
    {
        var (arcade, _, car) = Play();
        using var _a = arcade;
        // Calls the car's trigger directly with the marker's tag, so no marker has to travel down
        // the road.
        for (var i = 0; i < markers; i++) car.Enter(Kretnja.PlusOneTag, null);
        // Traffic speed grows with each marker, while road speed and music pitch jump in steps;
        // the cases of 10 and 11 markers stand on either side of the first jump.
        Assert.Equal(CarControl.StartSpeed + markers * CarControl.SpeedStep, CarControl.SpeedPr, 3);
        Assert.Equal(markers, CarControl.plusjedan);
        Assert.Equal(road, PutSkripta.Speed);
        Assert.Equal(pitch, arcade.Object("audio").GetComponent<AudioSource>()!.Pitch, 3);
    }

    [Fact]
    public void The_first_traffic_object_is_never_the_fifth_template_and_each_one_calls_up_the_next()
    {
        // The first template is drawn at random, so 40 seeds are tried to make a wrong range show
        // itself.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var arcade = new ArcadeRun(seed: seed).Boot(CarsScene.Name);
            var control = CarControl.instance!;
            Assert.InRange(control.Protivnik, 0, 3);
            Assert.DoesNotContain(control.Protivnici[4], k => k.GameObject.ActiveSelf);
        }
        var (run, c, _) = Play();
        using var _r = run;
        Assert.Equal(1, c.Protivnici.Sum(t => t.Count(k => k.GameObject.ActiveSelf)));
        // Out of the way of the car, so nothing crashes: from the top, past the call line, to the bottom.
        c.PozMain = 0;
        foreach (var t in c.Protivnici) foreach (var k in t) if (k.GameObject.ActiveSelf) k.Launch(new Vector3(CarsScene.LaneX[2], CarsScene.SpawnY, 0f));
        // Distance to the call line over speed gives the travel time; the extra 0.1 carries the
        // object just past the line. It is still on the road then, so it and the one it called
        // make two.
        run.Seconds((CarsScene.SpawnY - Kretnja.CallLineY) / CarControl.StartSpeed + 0.1f);
        Assert.Equal(2, c.Protivnici.Sum(t => t.Count(k => k.GameObject.ActiveSelf)));
    }

    [Fact]
    public void The_back_key_leaves_during_the_run_and_restarts_from_the_game_over_panel()
    {
        var (arcade, control, _) = Play();
        using var _a = arcade;
        Meet(arcade, control, CarTemplate);
        arcade.Seconds(3.2f);
        // On the game over panel the back key restarts: an ad is shown and the same scene loads
        // again.
        arcade.Key(Key.Escape);
        Assert.Contains("AdvCars", arcade.Interstitials);
        arcade.Step(2);
        Assert.Equal(CarsScene.Name, arcade.Scene);
        // The instance is read afresh, because control still refers to the scene before the
        // restart.
        Assert.False(CarControl.instance!.Crashed);
        Assert.Equal(CarControl.StartSpeed, CarControl.SpeedPr);

        // Time is frozen on purpose: the time scale outlives a scene, so leaving has to set it
        // back to 1 for the menu.
        arcade.Engine.Time.TimeScale = 0f;
        arcade.Key(Key.Escape);
        arcade.Step(2);
        Assert.Equal(MiniGameScene.Name, arcade.Scene);
        Assert.Equal(1f, arcade.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_road_scrolls_without_a_jump_across_the_wrap_and_at_a_change_of_speed()
    {
        var (arcade, _, _) = Play();
        using var _a = arcade;
        var road = arcade.Object("Road").GetComponent<PutSkripta>()!;
        var tile = arcade.Object("Road/RoadTile0").Transform;
        PutSkripta.Speed = 0.9f;
        var last = road.Offset;
        var lastY = tile.Position.Y;
        var wraps = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            // The change falls in the middle of the run: from here the step must grow while the
            // position carries on from where it was.
            if (frame == 100) PutSkripta.Speed = 1.5f;
            arcade.Step();
            // Adding 1 before wrapping keeps the step positive across the seam: from 0.99 to 0.005
            // is -0.985 + 1 = 0.015, which is 0.9 / 60.
            var step = PutSkripta.Wrap(road.Offset - last + 1f);
            Assert.Equal(PutSkripta.Speed / 60f, step, 4);
            // The tile moves down, so this is positive except in the frame where the tile is put
            // back up.
            var moved = lastY - tile.Position.Y;
            if (moved < 0f)
            {
                wraps++;
                // The picture moves back by exactly one length: the copy below takes its place, seamless.
                moved += CarsArt.RoadHeight;
            }
            Assert.Equal(PutSkripta.Speed / 60f * CarsArt.RoadHeight, moved, 3);
            (last, lastY) = (road.Offset, tile.Position.Y);
        }
        // 100 frames at 0.9 and 140 at 1.5 scroll 1.5 + 3.5 = 5 lengths, so the seam is crossed
        // often enough to be tested.
        Assert.True(wraps >= 3);
    }
}
