/*
 * Plays the ski slalom in its real scene, from the Play button to a crash and the menus after it.
 * The nested Ski class boots the scene, reaches the game through its static instance and offers
 * shared steps; cases usually call ClearSlope so that the randomly laid pines cannot disturb them.
 * Time then moves only by stepped frames, during which the skier descends, scores and ends a run
 * on a trunk or a wall. Score, velocity, menus and pending coins are read between the steps.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Ski;
using Vorna.Platform;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The ski slalom played through its real scene.</summary>
public class SkiTests
{
    /// <summary>
    /// Owns the run and disposes it. The game is looked up through the static instance on every
    /// use, so it is valid only while the scene is loaded.
    /// </summary>
    private sealed class Ski : IDisposable
    {
        public Ski(float frameDelta = 1f / 60f) => Arcade = new ArcadeRun(frameDelta).Boot(ChillySkiScene.Name);

        public ArcadeRun Arcade { get; }
        public ChillySkiMain Game => ChillySkiMain.Instance!;
        public Vector2 Skier => Game.playerRB!.Position;

        public void Start()
        {
            Arcade.Tap("Canvas/MainMenu/Card/Play");
            Assert.True(ChillySkiMain.gameOn);
        }

        /// <summary>Moves every pine far off the slope, so a test lays only the ones it needs.</summary>
        public void ClearSlope()
        {
            // The pines are moved and not destroyed, so a case can still fetch one by index and
            // place it. At 5000 and higher they lie far above a skier who only goes down.
            for (var i = 0; i < Game.bg!.ChildCount; i++) Game.bg.GetChild(i).Transform.Position = new Vector3(0f, 5000f + i * 10f, 0f);
        }

        public void Dispose() => Arcade.Dispose();
    }

    [Fact]
    public void The_slope_is_laid_once_at_wake_with_its_pines_inside_the_walls()
    {
        using var s = new Ski();
        var pines = s.Game.bg!;
        Assert.Equal(ChillySkiMain.ObstacleCount, pines.ChildCount);
        for (var i = 0; i < pines.ChildCount; i++)
        {
            var p = pines.GetChild(i).Transform.Position;
            // The inset keeps pines clear of both walls, whose positions are worked out by the
            // game, so the limits are read from it.
            Assert.InRange(p.X, s.Game.leftX + ChillySkiMain.PineInset, s.Game.rightX - ChillySkiMain.PineInset);
            Assert.InRange(p.Y, ChillySkiMain.SlopeBottom, ChillySkiMain.SlopeTop);
        }
        Assert.Equal(s.Game.leftX, s.Arcade.Object("LeftWall").Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Each_tap_reverses_the_push_and_time_scores_a_point_a_second_at_any_frame_rate(float frameDelta)
    {
        using var s = new Ski(frameDelta);
        s.ClearSlope();
        s.Start();
        // The side of the first push is read and not assumed, and the checks after the tap compare
        // against its opposite.
        var firstRight = s.Game.addedRight;
        s.Arcade.Seconds(0.3f);
        Assert.Equal(firstRight, s.Game.playerRB!.Velocity.X > 0f);
        s.Arcade.TapAt(new Vector2(540f, 700f));
        s.Arcade.Seconds(0.2f);
        Assert.NotEqual(firstRight, s.Game.addedRight);
        Assert.Equal(!firstRight, s.Game.playerRB.Velocity.X > 0f);
        // The sideways speed is 2 in either direction, compared to one decimal.
        Assert.Equal(2f, MathF.Abs(s.Game.playerRB.Velocity.X), 1);
        Assert.Equal(s.Game.addedRight, s.Game.playerRend!.FlipX);

        // The camera follows the skier down.
        Assert.Equal(s.Skier.Y + s.Game.yOffset, s.Game.Transform.Position.Y, 2);
        // Together with the 0.3 and 0.2 seconds before, this makes about 2.1 seconds of play,
        // enough for two whole points and short of a third.
        s.Arcade.Seconds(1.6f);
        Assert.True(ChillySkiMain.gameOn);
        Assert.Equal(2, s.Game.score);
        Assert.Empty(s.Arcade.Errors);
    }

    [Fact]
    public void A_pine_zone_scores_its_trunk_ends_the_run_and_the_visit_sums_the_runs()
    {
        using var s = new Ski();
        // Happiness is static and may carry a value from before, so only its rise of 0.1 is
        // checked.
        var happiness = S_HappinesManager.currentHappinesLevel;
        s.ClearSlope();
        s.Start();
        // Straight down: a pine close beside the way, then one in the way.
        s.Game.playerRB!.Velocity = Vector2.Zero;
        // 0.7 to the side is near enough to touch the pine's zone but misses its trunk.
        s.Game.bg!.GetChild(0).Transform.Position = new Vector3(s.Skier.X + 0.7f, s.Skier.Y - 1f, 0f);
        s.Game.bg.GetChild(1).Transform.Position = new Vector3(s.Skier.X, s.Skier.Y - 3f, 0f);
        s.Arcade.Seconds(1.5f);
        // One point is for the first whole second and one for the zone of the pine just passed.
        Assert.Equal(2, s.Game.score);
        Assert.True(ChillySkiMain.gameOn);
        s.Arcade.Seconds(2f);
        Assert.False(ChillySkiMain.gameOn);
        Assert.True(s.Arcade.Shows("Canvas/GameOverMenu"));
        // Kept because the replay sets the score back to 0, while the sum of both runs is needed
        // at the end.
        var first = s.Game.score;
        Assert.Equal(3, first);
        Assert.Equal(first, s.Arcade.Pending);
        Assert.Equal(first.ToString(System.Globalization.CultureInfo.InvariantCulture), s.Game.gameOverCoindDispay!.Value);
        Assert.Equal(happiness + 0.1f, S_HappinesManager.currentHappinesLevel, 4);
        // The popup of the zone went back to its pool.
        Assert.DoesNotContain(s.Game.playerRB!.GetComponent<ChillySkiPlayer>()!.bonusPool, b => b.GameObject.ActiveSelf);

        s.Arcade.Tap("Canvas/GameOverMenu/Card/Replay");
        Assert.Equal(0, s.Game.score);
        s.ClearSlope();
        // With no pines and no taps the push stays on one side until a wall ends the run. The
        // guard stops after 1200 frames, 20 seconds, so a skier who never arrives fails the check
        // below instead of hanging.
        var guard = 0;
        while (ChillySkiMain.gameOn && guard++ < 60 * 20) s.Arcade.Step();
        Assert.True(s.Arcade.Shows("Canvas/GameOverMenu"), "the skier never reached a wall");
        Assert.Equal(first + s.Game.score, s.Arcade.Pending);
    }

    [Fact]
    public void A_watched_continue_restarts_at_the_top_with_the_crash_speed_and_the_next_crash_is_final()
    {
        using var s = new Ski();
        // The video must be ready before the crash, since that is when the second chance is
        // offered.
        s.Arcade.VideosReady();
        s.Arcade.WatchesVideos();
        s.ClearSlope();
        s.Start();
        while (ChillySkiMain.gameOn) s.Arcade.Step();
        s.Arcade.Step();
        Assert.True(s.Arcade.Shows("Canvas/SecondChanceMenu"));
        // Both are noted at the crash, because the continue has to give back this speed and this
        // score.
        var speed = s.Game.playerVelocityOnDeath;
        var score = s.Game.score;
        s.Arcade.Tap("Canvas/SecondChanceMenu/Card/Watch");
        s.Arcade.Seconds(1.05f);
        Assert.True(ChillySkiMain.gameOn);
        // Compared to whole units only, as the skier may already have moved on from the start.
        Assert.Equal(s.Game.playerStartPos.Y, s.Skier.Y, 0);
        Assert.Equal(speed.X, s.Game.playerRB!.Velocity.X, 1);
        Assert.Equal(score, s.Game.score);

        // The same run goes on to its second crash, which has to lead to the final menu without
        // another offer.
        var guard = 0;
        while (ChillySkiMain.gameOn && guard++ < 60 * 20) s.Arcade.Step();
        s.Arcade.Step(2);
        Assert.True(s.Arcade.Shows("Canvas/GameOverMenu"));
        Assert.False(s.Arcade.Shows("Canvas/SecondChanceMenu"));
    }

    [Fact]
    public void Home_and_the_fourth_start_ask_for_the_ski_interstitial()
    {
        using var s = new Ski();
        // StartGame is called directly because only the number of starts matters. Four starts ask
        // for exactly one interstitial.
        for (var i = 0; i < 4; i++) s.Game.StartGame();
        Assert.Single(s.Arcade.Interstitials, t => t == "ChiliSki");
        s.Game.GoHome();
        s.Arcade.Step(2);
        // Going home asks again under the same tag, so the count rises from 1 to 2.
        Assert.Equal(2, s.Arcade.Interstitials.Count(t => t == "ChiliSki"));
        Assert.Equal("MiniGame", s.Arcade.Scene);
    }
}
