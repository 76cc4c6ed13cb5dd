/*
 * Plays the stick bridge through StickBridgeRun, which holds the moves, and checks score, coins,
 * the fall, the flip, the video offer and the start ads. A typical test calls Start, then Widen,
 * then Bridge with a length from LengthTo, and WalkOut to let the player arrive or fall. Widen has
 * to come before LengthTo, which measures the platform's present width. The run's state is mostly
 * static on StickHeroScript, while the scene's objects hang on its Instance.
 */
using Vorna.Game.Core;
using Vorna.Game.MiniGames.StickBridge;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The stick bridge played through its real scene.</summary>
public class StickBridgeTests
{
    [Fact]
    public void A_bridge_that_reaches_the_platform_scores_one_and_the_player_stops_at_its_end()
    {
        using var stick = new StickBridgeRun();
        stick.Start();
        // Kept in a variable because Next points to another platform once the following one has
        // come.
        var target = stick.Next;
        stick.Widen();
        // On the widened platform, 1.1 units across, -0.6 lies 0.33 left of the middle and 0.22
        // inside the left edge: on the platform, but off the bonus spot.
        stick.Bridge(stick.LengthTo(-0.6f));
        Assert.True(StickHeroScript.isSurvival, "the tip found no platform");
        // The point and the coin are there as soon as the bridge lies flat, before the player has
        // walked over it.
        Assert.Equal(1, StickHeroScript.score);
        Assert.Equal(1, stick.Arcade.Pending);
        Assert.Equal("1", stick.Game.scoreDisplay!.Value);

        stick.WalkOut();
        Assert.False(StickHeroScript.isDead);
        Assert.False(StickHeroScript.movePlayer);
        var player = stick.Game.player!.Transform.Position.X;
        // The right edge is the centre plus half the width, and the player has to stop 0.1 to 0.45
        // units short of it.
        var right = target.Transform.Position.X + target.Transform.LocalScale.X * StickPlatform.UnitWidth / 2f;
        Assert.InRange(right - player, 0.1f, 0.45f);

        stick.AwaitNextPlatform();
        Assert.NotSame(target, stick.Next);
        Assert.True(stick.Next.Transform.Position.X > right, "the next platform did not slide in ahead");
        // The stick has been set up again for the next gap, about 0.25 units ahead of where the
        // player stopped.
        Assert.InRange(stick.Stick.Transform.Position.X - player, 0.24f, 0.26f);
        Assert.Empty(stick.Arcade.Errors);
    }

    [Fact]
    public void A_tip_on_the_bonus_spot_scores_two_and_shows_the_popup()
    {
        using var stick = new StickBridgeRun();
        stick.Start();
        stick.Widen();
        // 0 aims at the platform's middle, where the bonus spot gives 2 points and 2 coins instead
        // of 1.
        stick.Bridge(stick.LengthTo(0f));
        Assert.Equal(2, StickHeroScript.score);
        Assert.Equal(2, stick.Arcade.Pending);
        Assert.True(stick.Arcade.Shows("BonusPopup"));
    }

    [Fact]
    public void A_stick_too_short_drops_the_player_swings_down_and_ends_the_run_once()
    {
        using var stick = new StickBridgeRun();
        stick.Start();
        var happiness = S_HappinesManager.currentHappinesLevel;
        stick.Widen();
        // -2.5 half widths is 1.375 units left of the middle, so the tip ends 0.825 units short of
        // the left edge, in the gap.
        stick.Bridge(stick.LengthTo(-2.5f));
        Assert.False(StickHeroScript.isSurvival);
        stick.WalkOut();
        Assert.True(StickHeroScript.isDead);
        // The player is dead, but the menu waits for GameOverDelay. The video is made ready in
        // that time, so a hidden offer can only come from the score of 0.
        Assert.False(stick.Arcade.Shows("Canvas/GameOverMenu"));
        stick.Arcade.VideosReady();

        stick.Arcade.Seconds(StickHeroScript.GameOverDelay + 0.1f);
        Assert.True(stick.Arcade.Shows("Canvas/GameOverMenu"));
        // The stick lay flat at -90 and has swung on to hang straight down.
        Assert.Equal(-180f, stick.Game.rotCtrl);
        Assert.True(stick.Game.stickInDeadPos);
        // Score 0: no double-coins offer, even with a video ready.
        Assert.False(stick.Game.watchVideoButton!.ActiveSelf);
        Assert.Equal(happiness + 0.1f, S_HappinesManager.currentHappinesLevel, 4);
        Assert.Equal(S_HappinesManager.currentHappinesLevel, stick.Arcade.Prefs.GetFloat("lastHappinesLevel"), 4);

        // Whatever else touches the falling player, the run ends once.
        stick.Game.PlayerFalls();
        stick.Game.GameOver();
        stick.Arcade.Seconds(2f);
        // A second ending would have raised the happiness again, to 0.2 above the start.
        Assert.Equal(happiness + 0.1f, S_HappinesManager.currentHappinesLevel, 4);
    }

    [Fact]
    public void Upside_down_holds_only_over_the_gap_and_arriving_upside_down_is_fatal()
    {
        using var stick = new StickBridgeRun();
        stick.Start();
        stick.Widen();
        // The bridge does reach the platform, so the death at the end can only come from arriving
        // upside down.
        stick.Bridge(stick.LengthTo(-0.6f));
        Assert.True(StickHeroScript.movePlayer);

        // Still over the start platform: the flip is undone at once.
        stick.Arcade.TapAt(StickBridgeRun.Screen);
        Assert.False(stick.Game.playerRotated);

        // Over the gap it holds, and walking into the platform that way drops the player.
        while (stick.Game.player!.Transform.Position.X < stick.Game.Platforms.Previous!.Transform.Position.X + 1.2f) stick.Arcade.Step();
        // The player is now more than 1.2 units past the middle of the platform it left, so this
        // flip is made over the gap.
        stick.Arcade.TapAt(StickBridgeRun.Screen);
        Assert.True(stick.Game.playerRotated);
        stick.WalkOut();
        Assert.True(StickHeroScript.isDead);
    }

    [Fact]
    public void The_double_coins_video_doubles_the_run_and_replay_keeps_the_visit_total_pending()
    {
        using var stick = new StickBridgeRun();
        stick.Start();
        stick.Cross();
        stick.Cross();
        Assert.Equal(2, StickHeroScript.score);
        // Readied before Fall, because Fall waits until the game-over panel, and with it the
        // offer, is up.
        stick.Arcade.VideosReady();
        stick.Fall();
        Assert.True(stick.Game.watchVideoButton!.ActiveSelf);

        stick.Arcade.WatchesVideos();
        stick.Arcade.Tap("Canvas/GameOverMenu/Card/WatchVideo");
        // The game asks the activity for the video by name and tag; the cast only makes the
        // tuple's type match that of the recorded calls.
        Assert.Contains(("ShowRewardVide0", (string?)"Stickman"), stick.Arcade.Run.Activity.Calls);
        stick.Arcade.Seconds(StickHeroScript.WatchVideoDelay + 0.1f);
        // The run's 2 coins become 4, and the button goes so that they can't be doubled again.
        Assert.Equal(4, stick.Arcade.Pending);
        Assert.Equal("4", stick.Game.gameOverCoindDispay!.Value);
        Assert.False(stick.Game.watchVideoButton.ActiveSelf);

        // The next run's first point adds to the visit's total instead of replacing it.
        stick.Arcade.Tap("Canvas/GameOverMenu/Card/Replay");
        // The same wait as in Start, as input is not taken at once after Replay.
        stick.Arcade.Seconds(0.6f);
        stick.Cross();
        Assert.Equal(5, stick.Arcade.Pending);
    }

    [Fact]
    public void An_unwatched_video_leaves_the_coins_as_they_were()
    {
        using var stick = new StickBridgeRun();
        stick.Start();
        stick.Cross();
        stick.Arcade.VideosReady();
        stick.Fall();
        // WatchesVideos was not called, so the request brings no reward: the coin stays at 1 and
        // the offer is still withdrawn.
        stick.Game.WatchVideo();
        stick.Arcade.Seconds(StickHeroScript.WatchVideoDelay + 0.1f);
        Assert.Equal(1, stick.Arcade.Pending);
        Assert.False(stick.Game.watchVideoButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_stick_grows_and_the_player_walks_at_the_same_pace_at_any_frame_rate(float frameDelta)
    {
        using var stick = new StickBridgeRun(frameDelta);
        stick.Start();
        stick.Widen();
        var input = stick.Arcade.Run.Input;
        input.Press(StickBridgeRun.Screen);
        stick.Arcade.Seconds(0.5f);
        var grown = stick.Stick.Transform.LocalScale.Y;
        // Half a second of growth, with 12 scale units either way for the frames in which the
        // press is taken.
        Assert.InRange(grown, 0.5f * StickHeroScript.GrowthPerSecond - 12f, 0.5f * StickHeroScript.GrowthPerSecond + 12f);
        input.Release();
        stick.Arcade.Step();
        while (!StickHeroScript.movePlayer) stick.Arcade.Step();
        var from = stick.Game.player!.Transform.Position.X;
        stick.Arcade.Seconds(0.3f);
        Assert.Equal(0.3f * StickHeroScript.WalkSpeed, stick.Game.player.Transform.Position.X - from, 1);
    }

    [Fact]
    public void Every_third_start_after_the_first_three_shows_the_start_interstitial()
    {
        using var stick = new StickBridgeRun();
        var shown = new List<int>();
        for (var start = 1; start <= 7; start++)
        {
            // Comparing the count before and after each start ties an ad to the start that showed
            // it.
            var before = stick.Arcade.Interstitials.Count();
            stick.Game.StartGame();
            stick.Arcade.Step();
            if (stick.Arcade.Interstitials.Count() > before) shown.Add(start);
        }
        // Starts 1 to 3 show none; then 4 and 7 do, three apart.
        Assert.Equal([4, 7], shown);
        Assert.All(stick.Arcade.Interstitials, tag => Assert.Equal("StickMan", tag));
    }
}
