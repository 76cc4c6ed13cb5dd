/*
 * Plays the bricks game through its booted scene and checks the ball's flight, the descending
 * rows, and what a loss pays and offers. The nested Bricks class owns the run and stages
 * situations: Throw sends the ball along a line, DropBall loses it and RowOnTheLine brings a row
 * to the bottom. Play must come first, because time stands still until then. Coins of the running
 * game sit in the static MainManager.Pare, which tests set directly before a loss and then compare
 * with the stored pending coins.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Bricks;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The bricks game played through its real scene.</summary>
public class BricksTests
{
    /// <summary>
    /// The manager, ball and body are looked up on each use and not kept, so the same wrapper still
    /// works after the scene has been loaded again.
    /// </summary>
    private sealed class Bricks : IDisposable
    {
        public Bricks(int pending = 0)
        {
            Arcade = new ArcadeRun();
            Arcade.Prefs.SetInt("MoneyMiniGame", pending);
            Arcade.Boot(BrickGamerScene.Name);
        }

        public ArcadeRun Arcade { get; }
        public MainManager Manager => MainManager.Instance!;
        public Loptica Ball => Manager.lopticaGO!;
        public Rigidbody2D Body => Ball.LopticaJump!;
        public int LossCounter => Arcade.Prefs.GetInt(MainManager.LossCounterKey, 0);

        public void Play()
        {
            Arcade.Tap("Canvas/PlayPanel/Card/Play");
            // Checked here so that a test whose tap missed the button fails at once and not in a
            // later wait with time standing still.
            Assert.Equal(1f, Arcade.Engine.Time.TimeScale);
        }

        /// <summary>Sends the ball at a speed from a point, as if it had been flying there.</summary>
        public void Throw(Vector2 from, Vector2 direction)
        {
            // Launch comes first because it ends the waiting state and gives the ball its own
            // velocity; the position and velocity set after it replace that start. The direction
            // only needs to be non-zero, since it is normalized and scaled to the ball's speed.
            Ball.Launch();
            Ball.Transform.Position = new Vector3(from, 0f);
            Body.Velocity = Vector2.Normalize(direction) * Loptica.Speed;
        }

        /// <summary>The ball falls into the dead zone.</summary>
        public void DropBall()
        {
            // The ball starts 0.8 units above the dead zone and flies straight down, so eight
            // steps are enough to lose it.
            Throw(new Vector2(0f, BrickGamerScene.DeadZoneY + 0.8f), -Vector2.UnitY);
            Arcade.Step(8);
        }

        /// <summary>The lowest row in play is put just above the bottom line, so that the next step brings it through.</summary>
        public BrickRow RowOnTheLine()
        {
            // Takes the first row in list order that is active and still has bricks; an empty row
            // would not lose the run. First throws if there is none.
            var row = Manager.ProtivnikPomeraj.First(r => r.GameObject.ActiveSelf && !r.Empty);
            row.Transform.Position = new Vector3(0f, BrickGamerScene.BottomLineY, 0f);
            return row;
        }

        public void Dispose() => Arcade.Dispose();
    }

    [Fact]
    public void A_ball_that_is_not_tapped_launches_by_itself_and_keeps_its_speed_between_the_walls()
    {
        using var b = new Bricks();
        Assert.Equal(0f, b.Arcade.Engine.Time.TimeScale);
        // Three seconds of steps change nothing before Play, since the time scale is 0 and the
        // launch delay does not run.
        b.Arcade.Seconds(3f);
        Assert.Equal(Vector2.Zero, b.Body.Velocity);

        b.Play();
        Assert.True(b.Ball.Waiting);
        // The two waits enclose the delay: 0.2 seconds short of it the ball still rests, 0.2
        // seconds past it the ball has left.
        b.Arcade.Seconds(Loptica.LaunchDelay - 0.2f);
        Assert.Equal(Vector2.Zero, b.Body.Velocity);
        b.Arcade.Seconds(0.4f);
        Assert.False(b.Ball.Waiting);

        // Knocked almost flat: it is turned steep enough to come back, keeps its speed, never goes through a wall.
        b.Throw(new Vector2(0f, 0f), new Vector2(1f, -0.02f));
        for (var i = 0; i < 120; i++)
        {
            b.Arcade.Step();
            Assert.InRange(b.Ball.Transform.Position.X, -BrickGamerScene.HalfWidth, BrickGamerScene.HalfWidth);
            // The vertical part of the velocity must keep its minimum share of the speed, or the
            // ball would drift between the side walls almost without end. A velocity of zero is
            // accepted as well, for a ball that is not in flight.
            Assert.True(MathF.Abs(b.Body.Velocity.Y) >= Loptica.MinVerticalShare * Loptica.Speed - 0.01f || b.Body.Velocity == Vector2.Zero);
        }
        Assert.Equal(Loptica.Speed, b.Body.Velocity.Length(), 0.01f);
        Assert.Empty(b.Arcade.Errors);
    }

    [Fact]
    public void A_tap_launches_the_waiting_ball_at_once()
    {
        using var b = new Bricks();
        b.Play();
        b.Arcade.TapAt(new Vector2(540f, 1500f));
        b.Arcade.Step(2);
        Assert.False(b.Ball.Waiting);
        Assert.True(b.Body.Velocity.Y > 0f);
        Assert.Equal(Loptica.Speed, b.Body.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void A_brick_met_twice_before_it_breaks_pays_once_and_two_bricks_both_break()
    {
        using var b = new Bricks();
        b.Play();
        // The lowest row: nothing lies between it and the ball.
        var row = b.Manager.ProtivnikPomeraj.Where(r => r.GameObject.ActiveSelf).MinBy(r => r.Transform.Position.Y)!;
        var below = row.Transform.Position.Y - 1f;
        // The first and last active bricks of the row are taken, so the two throws meet different
        // bricks.
        var first = row.bricks.First(k => k.GameObject.ActiveSelf);
        var second = row.bricks.Last(k => k.GameObject.ActiveSelf);

        b.Throw(new Vector2(first.Transform.Position.X, below), Vector2.UnitY);
        b.Arcade.Step(6);
        Assert.Equal(1, MainManager.Pare);
        // Back under the same brick before it breaks: it bounces the ball but pays nothing more.
        b.Throw(new Vector2(first.Transform.Position.X, below), Vector2.UnitY);
        b.Arcade.Step(6);
        Assert.Equal(1, MainManager.Pare);
        Assert.True(first.GameObject.ActiveSelf);

        b.Throw(new Vector2(second.Transform.Position.X, below), Vector2.UnitY);
        b.Arcade.Step(6);
        Assert.Equal(2, MainManager.Pare);
        // Counted from the last hit, so the delay has run out for both bricks. The earlier check
        // that the first one was still active shows that the second throw really met a brick
        // waiting to break.
        b.Arcade.Seconds(Brick.BreakDelay + 0.05f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void Rows_step_down_every_five_seconds_only_while_the_run_goes_on()
    {
        using var b = new Bricks();
        var row = b.Manager.ProtivnikPomeraj.First(r => r.GameObject.ActiveSelf);
        var y0 = row.Transform.Position.Y;
        b.Arcade.Seconds(6f);
        Assert.Equal(y0, row.Transform.Position.Y);

        b.Play();
        // 5.2 seconds include one descent and not a second: the row is one step lower and one new
        // row has joined the starting ones. After the ball is lost, six more seconds must not move
        // it.
        b.Arcade.Seconds(5.2f);
        Assert.Equal(y0 - MainManager.DescentStep, row.Transform.Position.Y, 1e-3f);
        Assert.Equal(BrickGamerScene.StartRows + 1, b.Manager.ProtivnikPomeraj.Count(r => r.GameObject.ActiveSelf));

        b.DropBall();
        b.Arcade.Seconds(6f);
        Assert.Equal(y0 - MainManager.DescentStep, row.Transform.Position.Y, 1e-3f);
    }

    /// <summary>Rows: how the run is lost, whether a video is ready, and whether the offer opens.</summary>
    [Theory]
    [InlineData("ball", true, true)]
    [InlineData("ball", false, false)]
    [InlineData("brick", true, false)]
    [InlineData("ball and brick in one step", true, false)]
    public void A_loss_banks_and_counts_once_and_only_a_lost_ball_is_offered_a_continue(string how, bool video, bool offered)
    {
        using var b = new Bricks(pending: 40);
        b.Play();
        // The count is set by hand so that the banked sum is known: 40 + 7 = 47. A loss handled
        // twice would give a different sum or a counter of 2, above all when ball and brick are
        // lost together.
        MainManager.Pare = 7;
        if (video) ArcadeRun.VideoReady();
        // The row is placed before the ball is dropped and no step runs in between, so in the
        // combined case both causes arise during the same steps.
        if (how.Contains("brick", StringComparison.Ordinal)) b.RowOnTheLine();
        if (how.Contains("ball", StringComparison.Ordinal)) b.DropBall();
        else b.Arcade.Step(3);

        Assert.True(Dead.poginuo);
        Assert.Equal(1, b.LossCounter);
        Assert.Equal(47, b.Arcade.Pending);
        Assert.True(b.Arcade.Shows("Canvas/RestartPanel"));
        Assert.Equal(offered, b.Arcade.Shows("Canvas/WatchPanel"));
        // The ball stays active only when it alone caused the loss; a brick over the line switches
        // it off, also in the combined case.
        Assert.Equal(how == "ball", b.Ball.GameObject.ActiveSelf);
        Assert.Equal(0f, b.Arcade.Engine.Time.TimeScale);
        Assert.Empty(b.Arcade.Errors);
    }

    [Fact]
    public void A_run_continued_by_video_banks_the_start_value_and_all_its_coins_once()
    {
        using var b = new Bricks(pending: 10);
        b.Arcade.VideosReady();
        b.Arcade.WatchesVideos();
        b.Play();
        MainManager.Pare = 3;
        b.DropBall();
        // The first loss banks 10 + 3 = 13. The continued run then ends with 5 coins in all and
        // banks 10 + 5 = 15, so the sum starts from the value before the run; adding to the 13
        // would give 18 and pay the first three twice.
        Assert.Equal(13, b.Arcade.Pending);

        b.Arcade.Tap("Canvas/WatchPanel/Card/Watch");
        b.Arcade.Step(3);
        Assert.True(b.Arcade.Shows("Canvas/NastaviPanel"));
        Assert.False(b.Arcade.Shows("Canvas/RestartPanel"));
        b.Arcade.Tap("Canvas/NastaviPanel/Card/GoOn");
        Assert.False(Dead.poginuo);
        Assert.True(b.Ball.Waiting);
        Assert.Equal(b.Manager.ballStart, b.Ball.Transform.Position);

        MainManager.Pare = 5;
        b.DropBall();
        Assert.Equal(15, b.Arcade.Pending);
        Assert.Equal(2, b.LossCounter);
    }

    [Fact]
    public void A_video_not_watched_brings_the_loss_panel_back_and_a_late_reward_still_continues()
    {
        using var b = new Bricks();
        // A video is ready but nothing plays it to the end, so no reward arrives by itself and the
        // wait must run out.
        ArcadeRun.VideoReady();
        b.Play();
        b.DropBall();
        b.Arcade.Tap("Canvas/WatchPanel/Card/Watch");
        Assert.False(b.Arcade.Shows("Canvas/RestartPanel"));
        b.Arcade.Seconds(MainManager.RewardWaitSeconds + 0.2f);
        Assert.True(b.Arcade.Shows("Canvas/RestartPanel"));
        // The player watched it to the end after all.
        b.Manager.Odgledano();
        Assert.True(b.Arcade.Shows("Canvas/NastaviPanel"));
        Assert.False(b.Arcade.Shows("Canvas/RestartPanel"));
        b.Arcade.Tap("Canvas/NastaviPanel/Card/GoOn");
        Assert.False(Dead.poginuo);
        // A reward with no continue asked for opens nothing.
        b.Manager.Odgledano();
        Assert.False(b.Arcade.Shows("Canvas/NastaviPanel"));
    }

    [Fact]
    public void Every_fourth_loss_shows_the_interstitial_and_the_count_survives_leaving()
    {
        using var b = new Bricks();
        for (var loss = 1; loss <= 4; loss++)
        {
            b.Play();
            b.DropBall();
            // The counter goes 1, 2, 3 and returns to 0 with the fourth loss, the one that shows
            // the interstitial.
            Assert.Equal(loss == 4 ? 0 : loss, b.LossCounter);
            if (loss == 2)
            {
                // Leaving for the mini-game menu after the second loss and loading the scene again
                // shows that the count is kept in the preferences and not in the scene.
                b.Arcade.Tap("Canvas/RestartPanel/Card/Home");
                b.Arcade.Step(2);
                Assert.Equal("MiniGame", b.Arcade.Scene);
                b.Arcade.Engine.Scenes.LoadScene(BrickGamerScene.Name);
                b.Arcade.Step(2);
            }
            else
            {
                b.Arcade.Tap("Canvas/RestartPanel/Card/Restart");
                b.Arcade.Step(2);
            }
        }
        Assert.Equal(["GameOverX4Bricks"], b.Arcade.Interstitials);
    }

    [Fact]
    public void Escape_pauses_and_resumes_and_leaving_mid_run_banks_nothing()
    {
        using var b = new Bricks(pending: 5);
        b.Play();
        MainManager.Pare = 9;
        b.Arcade.Key(Key.Escape);
        Assert.True(b.Arcade.Shows("Canvas/PausePanel"));
        Assert.Equal(0f, b.Arcade.Engine.Time.TimeScale);
        b.Arcade.Key(Key.Escape);
        Assert.False(b.Arcade.Shows("Canvas/PausePanel"));
        Assert.Equal(1f, b.Arcade.Engine.Time.TimeScale);

        b.Arcade.Key(Key.Escape);
        b.Arcade.Tap("Canvas/PausePanel/Card/Home");
        b.Arcade.Step(2);
        Assert.Equal("MiniGame", b.Arcade.Scene);
        // The pause had stopped time, so leaving must set the scale back to 1, or the next scene
        // would stand still.
        Assert.Equal(1f, b.Arcade.Engine.Time.TimeScale);
        // The 5 coins pending from before have moved to the wallet, while the 9 of the abandoned
        // run are lost.
        Assert.Equal(0, b.Arcade.Pending);
        Assert.Equal(5, b.Arcade.Prefs.GetInt("Coin", 0));
    }
}
