/*
 * Drives banners, interstitials and rewarded videos through the facade's string calls, then checks
 * the modal state, the overlay's state and the journalled answers. Each test builds its own
 * fixture, whose interstitial interval is zero unless the test sets one. Calls and clicks open or
 * close things at once, but the change of time scale and the delivery of answers wait for the
 * fixture's Step, so the tests step before they check either.
 */
using System.Numerics;
using Vorna.Desktop.Activity;
using Vorna.Platform;
using Vorna.Platform.Activity;

namespace Vorna.Desktop.Tests.Activity;

public class AdvertTests
{
    /// <summary>
    /// Half of 1080 by 1920: above the banner strip, which ends at y 150, and away from the
    /// interstitial's close button, so a click here hits neither.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void Banner_calls_show_and_hide_the_strip_along_the_bottom()
    {
        using var f = new ActivityFixture();

        f.Facade.Call("ShowBanner", "");
        Assert.True(f.Activity.BannerVisible);
        Assert.Equal(new Rect(0, 0, 1080, 150), f.Overlay.State.Banner);
        var (press, release) = f.Click(new Vector2(500, 70));
        Assert.True(press && release);
        // The banner takes only events inside its own rectangle; elsewhere false leaves the event
        // to the game.
        Assert.False(f.Overlay.HandlePointer(Middle, pressed: true, released: true));

        f.Facade.Call("HideBanner", "");
        Assert.False(f.Activity.BannerVisible);
        Assert.Null(f.Overlay.State.Banner);
        Assert.False(f.Overlay.HandlePointer(new Vector2(500, 70), pressed: true, released: true));
    }

    [Fact]
    public void Interstitials_are_capped_to_one_an_interval_counted_from_the_start()
    {
        using var f = new ActivityFixture(s => s with { InterstitialInterval = TimeSpan.FromMinutes(3) });
        // Nothing has been shown yet and still the request is dropped, because the interval
        // already runs from the activity's creation.
        f.Facade.Call("Darerod_Reklame", "LivingRoom");
        Assert.Equal(ActivityModal.None, f.Activity.Modal);
        // Exactly the interval is enough, so the limit is inclusive.
        f.PassTime(TimeSpan.FromMinutes(3));
        f.Facade.Call("Darerod_Reklame", "Kitchen");
        Assert.Equal(ActivityModal.Interstitial, f.Activity.Modal);
        f.Activity.CloseInterstitial();
        // Five minutes from the start but only two since the last interstitial, so this request is
        // dropped: each one shown restarts the count.
        f.PassTime(TimeSpan.FromMinutes(2));
        f.Facade.Call("Darerod_Reklame", "Wc");
        Assert.Equal(ActivityModal.None, f.Activity.Modal);
    }

    [Fact]
    public void Interstitial_takes_every_pointer_event_and_closes_only_by_its_close_button()
    {
        using var f = new ActivityFixture();
        f.Facade.Call("Darerod_Reklame", "LevelUp");
        Assert.Equal(ActivityModal.Interstitial, f.Activity.Modal);
        Assert.True(f.Activity.FreezesGameTime);
        var view = f.Overlay.State.Interstitial!.Value;
        Assert.Equal("LevelUp", view.Placement);

        Assert.Equal((true, true), f.Click(Middle));
        // A plain hover, neither pressed nor released, is swallowed too.
        Assert.True(f.Overlay.HandlePointer(Middle, pressed: false, released: false));
        // Pressed on the button, released beside it: no close.
        Assert.True(f.Overlay.HandlePointer(view.CloseButton.center, pressed: true, released: false));
        Assert.True(f.Overlay.HandlePointer(Middle, pressed: false, released: true));
        Assert.True(f.Activity.IsModalOpen);
        // A second interstitial while one is open is dropped.
        f.Facade.Call("Darerod_Reklame", "Kitchen");
        Assert.Equal("LevelUp", f.Activity.InterstitialPlacement);

        // The release that closes the interstitial still reports true, so the game does not see
        // the end of that click.
        Assert.Equal((true, true), f.Click(view.CloseButton.center));
        Assert.Equal(ActivityModal.None, f.Activity.Modal);
        Assert.Null(f.Overlay.State.Interstitial);
        // An answer would need one frame to arrive; three show that closing an interstitial sends
        // none.
        f.Step(3);
        Assert.Empty(f.Answers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Readiness_query_is_answered_in_the_next_frame_only_while_a_video_is_ready(bool ready)
    {
        using var f = new ActivityFixture(s => s with { VideoReady = ready });
        // The frame check makes the request go out once, from inside the game's update; without it
        // every update would ask again.
        f.OnUpdate = () => { if (f.Frame == 1) f.Facade.Call("ImaLiVideoReward", ""); };

        f.Step(3);

        // Asked in frame 1, answered in frame 2. Without a ready video the game hears nothing at
        // all, rather than a negative answer.
        Assert.Equal(ready ? ["adsOrvel.IzAS_statusRewardVideo@2 scale 1:"] : [], f.Answers);
    }

    [Fact]
    public void Watched_video_freezes_game_time_while_open_and_its_answer_comes_first_in_the_first_thawed_frame()
    {
        using var f = new ActivityFixture();
        // Half speed tells restoring the earlier scale apart from a plain reset to 1.
        f.Engine.Time.TimeScale = 0.5f;
        f.OnUpdate = () => { if (f.Frame == 2) f.Facade.Call("ShowRewardVide0", "Rulet"); };
        f.Step(2);
        var view = f.Overlay.State.Video!.Value;
        Assert.Equal("Rulet", view.Tag);
        Assert.True(f.Activity.FreezesGameTime);
        var gameTime = f.Engine.Time.TimeAsDouble;

        f.Step(3);
        Assert.Equal(gameTime, f.Engine.Time.TimeAsDouble);
        // Clicked between frames: the modal closes now, but the answer waits for the next step, so
        // the journal holds none yet.
        Assert.Equal((true, true), f.Click(view.WatchButton.center));
        Assert.False(f.Activity.IsModalOpen);
        Assert.Empty(f.Answers);
        f.Step();

        // Frame 2 asks during its update and still reads 0.5. Frames 3 to 5 keep counting and
        // updating at scale 0. The click falls after frame 5, so frame 6 first gets 0.5 back, then
        // delivers the answer, then updates.
        Assert.Equal(
            ["Game.update@1 scale 0.5", "Game.update@2 scale 0.5", "Game.update@3 scale 0", "Game.update@4 scale 0", "Game.update@5 scale 0",
             "adsOrvel.IzAS_OdgledaoVideo@6 scale 0.5:Rulet", "Game.update@6 scale 0.5"],
            f.Journal);
        Assert.True(f.Engine.Time.TimeAsDouble > gameTime);
    }

    [Fact]
    public void Time_scale_the_reward_handler_sets_stands_after_the_thaw()
    {
        using var f = new ActivityFixture();
        // A game paused at its end asks for extra time; the reward restarts time itself.
        f.Engine.Time.TimeScale = 0f;
        f.Facade.Call("ShowRewardVide0", "TimeAdd");
        f.Step(2);
        f.Activity.WatchVideo();
        // Setting the handler after WatchVideo is early enough, since the answer is delivered in
        // the next step. If the saved 0 were put back after the handler ran, the game would stay
        // paused.
        f.OnAnswer = (_, _) => f.Engine.Time.TimeScale = 1f;

        f.Step(2);

        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }

    [Fact]
    public void Skipped_video_answers_nothing_and_gives_time_back()
    {
        using var f = new ActivityFixture();
        f.Facade.Call("ShowRewardVide0", "KujnaVideo");
        f.Step(2);
        Assert.Equal(0f, f.Engine.Time.TimeScale);
        var skip = f.Overlay.State.Video!.Value.SkipButton;

        Assert.Equal((true, true), f.Click(skip.center));
        f.Step(3);

        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.Empty(f.Answers);
        // The back key skips as well.
        f.Facade.Call("ShowRewardVide0", "Wardrobe");
        // The first back key closes the video and is consumed; the second finds no modal and
        // returns false.
        Assert.True(f.Activity.HandleBack());
        Assert.False(f.Activity.HandleBack());
        f.Step(2);
        Assert.Empty(f.Answers);
    }

    [Fact]
    public void Video_request_without_a_ready_video_or_over_an_interstitial_shows_nothing_and_is_never_answered()
    {
        using var f = new ActivityFixture(s => s with { VideoReady = false });
        f.Facade.Call("ShowRewardVide0", "Rulet");
        Assert.False(f.Activity.IsModalOpen);

        // With a video now ready, only the open interstitial can be the reason the next request is
        // dropped.
        f.Activity.VideoReady = true;
        f.Facade.Call("Darerod_Reklame", "Wc");
        f.Facade.Call("ShowRewardVide0", "Rulet");
        Assert.Equal(ActivityModal.Interstitial, f.Activity.Modal);
        f.Activity.CloseInterstitial();
        f.Step(2);

        Assert.Empty(f.Answers);
        // A video is ready and no modal is open here, so it is the absent argument that fails the
        // call.
        Assert.Equal(ActivityOutcome.Failed, f.Facade.TryCall("ShowRewardVide0"));
        // Watching is valid only while a video is open.
        Assert.Throws<InvalidOperationException>(f.Activity.WatchVideo);
    }

    [Fact]
    public void Non_zero_scale_the_game_sets_while_frozen_is_the_one_restored()
    {
        using var f = new ActivityFixture();
        f.Facade.Call("Darerod_Reklame", "Meni");
        f.Step();
        // Written between two frames of the freeze. The next step keeps 2 as the scale to restore
        // and sets the running scale back to 0, so the game cannot thaw itself.
        f.Engine.Time.TimeScale = 2f;
        f.Step();
        Assert.Equal(0f, f.Engine.Time.TimeScale);

        f.Activity.CloseInterstitial();
        f.Step();

        Assert.Equal(2f, f.Engine.Time.TimeScale);
    }
}
