/*
 * Runs the real game headlessly and checks that its gift video reaches the activity and that the
 * reward comes back. The constructor wires engine, activity, facade and receivers before it boots
 * the splash; each test then calls ToHome before it touches the hub. xUnit creates a new instance
 * per test, so the constructor and Dispose surround each one.
 */
using Vorna.Desktop.Activity;
using Vorna.Game;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.UI;

namespace Vorna.Desktop.Tests.Activity;

/// <summary>The real game from its splash with the desktop activity behind it, stepped as the main loop steps it.</summary>
public sealed class GameVideoTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vorna-game-video-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock _clock = new();
    private readonly Logger _log = new();
    private readonly Engine _engine;
    private readonly DesktopActivity _activity;

    public GameVideoTests()
    {
        // The game keeps state in static members such as SwitchingRoom.instance, which outlive an
        // engine, so they are reset before the next one is built.
        GameRun.ResetStatics();
        _engine = new Engine(new EngineOptions { Clock = _clock, Log = _log, Seed = 1, Content = ContentStore.BesideProgram() });
        // The first interstitial also waits out the interval, so an hour keeps them from blocking
        // the videos tested here.
        var settings = new DesktopActivitySettings { PicturesFolder = Path.Combine(_root, "Pictures"), StateFolder = Path.Combine(_root, "State"), InterstitialInterval = TimeSpan.FromHours(1) };
        _activity = new DesktopActivity(settings, _log);
        ActivityReceivers.InstallInto(_engine.AddModule(new ActivityFacade(_activity)));
        GameRun.Prepare(_engine);
        // A profile past the tutorial, so the splash goes home.
        FirstStart.MarkDone(_engine.Prefs);
        _engine.Boot(GameScenes.SplashName);
    }

    /// <summary>
    /// Read afresh at each use; only valid once the home scene has set the instance, hence after
    /// ToHome.
    /// </summary>
    private SwitchingRoom Hub => SwitchingRoom.instance!;

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(1.0 / 60.0);
            _activity.BeforeFrame(_engine.Time);
            _engine.Step();
        }
    }

    private void ToHome()
    {
        // At most 600 frames, 10 seconds of clock time, so a splash that never ends fails the
        // assertion below and does not hang the run.
        for (var i = 0; i < 600 && _engine.Scenes.ActiveScene.Name != HomeScene.Name; i++) Step();
        Assert.Equal(HomeScene.Name, _engine.Scenes.ActiveScene.Name);
        Step();
    }

    private void TakeGiftVideo()
    {
        Hub.OpenGiftPanel();
        Hub.giftPanel!.Transform.Find("Card/Watch")!.GameObject.GetComponent<Button>()!.Click();
        Step();
        Assert.Equal(ActivityModal.RewardedVideo, _activity.Modal);
        Assert.Equal("Rulet", _activity.VideoTag);
    }

    [Fact]
    public void The_splash_leads_home_where_a_watched_gift_video_opens_the_wheel_one_frame_later_and_a_skipped_one_grants_nothing()
    {
        ToHome();

        TakeGiftVideo();
        // Half a second with the video open: the scale must still be 0 at its end.
        Step(30);
        Assert.Equal(0f, _engine.Time.TimeScale);
        _activity.WatchVideo();
        // WatchVideo only closes the video. The wheel opens when the answer is delivered in the
        // next step.
        Assert.False(Hub.ruletPanel!.ActiveSelf);
        Step();
        Assert.True(Hub.ruletPanel.ActiveSelf);
        Assert.False(Hub.giftPanel!.ActiveSelf);
        Assert.Equal(1f, _engine.Time.TimeScale);

        // The wheel has to be closed first, or the check after the skip could not tell whether a
        // reward had opened it again.
        Hub.RuletClose();
        TakeGiftVideo();
        _activity.SkipVideo();
        Step(30);
        Assert.False(Hub.ruletPanel.ActiveSelf);
        Assert.True(Hub.giftPanel.ActiveSelf);
        Assert.Equal(0, _log.ErrorCount);
    }

    [Fact]
    public void With_a_video_ready_the_gift_box_shows_in_the_living_room()
    {
        ToHome();
        // 960 frames, 16 seconds, within which the game has to learn that a video is ready.
        Step(16 * 60);
        Assert.True(adsOrvel.IMA_rewardVideo);

        Hub.GoToLivingRoom();
        // 310 frames, a little over 5 seconds, for the gift box to appear after entering the room.
        Step(5 * 60 + 10);

        Assert.True(Hub.gift!.ActiveSelf);
    }

    public void Dispose()
    {
        _engine.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
