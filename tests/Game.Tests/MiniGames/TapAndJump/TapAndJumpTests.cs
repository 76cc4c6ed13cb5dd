/*
 * Plays tap and jump through its scene with the real physics, from the menu to death, restart, the
 * video and leaving. Boot stores the coins and the best score and then loads the scene, and Play
 * goes on into a run. PassGap and HitBar stop a bar group and put the ball where it scores or
 * dies, so a test needs no timing of its own. Results are read from the UIController, the static
 * player state and the stored prefs.
 */
using System.Numerics;
using Vorna.Game.MiniGames.TapAndJump;
using Vorna.Platform;
using Vorna.Platform.Input;

namespace Vorna.Game.Tests.MiniGames.TapAndJump;

/// <summary>Tap and jump through its real scene: taps, gaps, deaths, the best score, restarts and double coins.</summary>
public class TapAndJumpTests
{
    private static readonly Vector2 Screen = new(540f, 300f);

    /// <summary>
    /// The prefs are written before the scene boots, so the game starts with them. A best of 0
    /// leaves the key unset, as for a player without a record.
    /// </summary>
    private static ArcadeRun Boot(int pending = 0, int best = 0)
    {
        var arcade = new ArcadeRun();
        arcade.Prefs.SetInt("MoneyMiniGame", pending);
        if (best > 0) arcade.Prefs.SetInt(UIController.BestScoreKey, best);
        arcade.Boot(TapAndJumpScene.Name);
        return arcade;
    }

    private static ArcadeRun Play(int pending = 0, int best = 0, bool video = false)
    {
        var arcade = Boot(pending, best);
        // The video has to be ready before the run ends, since the death decides between the offer
        // and the board.
        if (video) arcade.VideosReady();
        arcade.Tap("MainMenuContainer/Card/Play");
        arcade.Step();
        return arcade;
    }

    /// <summary>
    /// Looked up on each call instead of being held, so that after a restart a test reads the
    /// controller the scene has then.
    /// </summary>
    private static UIController Ui(ArcadeRun arcade) => arcade.Object(UIController.ObjectName).GetComponent<UIController>()!;

    private static Transform Ball(ArcadeRun arcade) => arcade.Object("Player").Transform;

    // Holds the lowest group that has not scored yet open at rest, puts the ball into its gap, then moves it back
    // under the groups.
    private static void PassGap(ArcadeRun arcade)
    {
        // A gate that has scored carries another name, so this lookup finds one that has not, and
        // repeated calls score on different groups.
        var gate = arcade.Object(playerController.ScoreName).Transform;
        var bars = gate.GameObject.GetComponentInParent<barController>()!;
        // With its controller off, the group no longer slides and the bars stay where the next
        // lines put them.
        bars.Enabled = false;
        bars.leftBar!.LocalPosition = new Vector3(bars.Left_originalXPosition, 0f, 0f);
        bars.rightBar!.LocalPosition = new Vector3(bars.Right_originalXPosition, 0f, 0f);
        var ball = Ball(arcade);
        ball.Position = new Vector3(0f, gate.Position.Y, 0f);
        // A few frames let the physics notice the ball in the gate before it is moved away.
        arcade.Step(3);
        ball.Position = Vector3.Zero;
        arcade.Step(2);
    }

    // Closes the lowest group's left bar over the shaft's middle and puts the ball on it.
    private static void HitBar(ArcadeRun arcade)
    {
        var bars = arcade.Object("LeftBar").GetComponentInParent<barController>()!;
        bars.Enabled = false;
        // World position here, not local as in PassGap: the bar goes to X 0, right across the
        // ball's line. The ball starts 0.3 below it, so they touch within the three steps.
        bars.leftBar!.Position = new Vector3(0f, bars.Transform.Position.Y, 0f);
        Ball(arcade).Position = new Vector3(0f, bars.Transform.Position.Y - 0.3f, 0f);
        arcade.Step(3);
    }

    [Fact]
    public void Taps_push_the_ball_only_in_a_run_and_it_stays_on_the_middle_line()
    {
        using var arcade = Boot();
        var ball = Ball(arcade);
        arcade.Step(30);
        // Measured after 30 frames, when the ball has settled on the menu's ledge; a tap there
        // must not lift it.
        var resting = ball.Position.Y;
        arcade.TapAt(Screen);
        arcade.Step(10);
        Assert.Equal(resting, ball.Position.Y, 2);
        Assert.Equal(PlayerState.idle, playerController.currentState);

        arcade.Tap("MainMenuContainer/Card/Play");
        Assert.Equal(PlayerState.alive, playerController.currentState);
        // Moved off the line on purpose: during the run X has to come back to exactly 0.
        ball.Position = new Vector3(1.5f, ball.Position.Y, 0f);
        arcade.TapAt(Screen);
        arcade.Step(10);
        Assert.Equal(0f, ball.Position.X);
        Assert.True(ball.Position.Y > resting + 0.3f, $"the tap should lift the ball, at {ball.Position.Y}");
        Assert.Empty(arcade.Errors);
    }

    // Up to the engine's most a body moves in a step (2 units, 100 a second); a slow ball is not swept at all.
    [Theory]
    [InlineData(10f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(100f)]
    public void A_ball_shot_at_a_closed_bar_dies_on_it_and_never_passes_through(float speed)
    {
        using var arcade = Play();
        var bars = arcade.Object("LeftBar").GetComponentInParent<barController>()!;
        bars.Enabled = false;
        var barY = bars.Transform.Position.Y;
        bars.leftBar!.Position = new Vector3(0f, barY, 0f);
        var ball = Ball(arcade);
        var body = ball.GetComponent<Vorna.Platform.Physics2D.Rigidbody2D>()!;
        // The highest point over all the starts is kept, since a ball that got past the bar could
        // have fallen back below it by the last frame.
        var highest = float.MinValue;
        // From starts a tenth of a unit apart, so that some step would carry an unswept ball from below the bar to above it.
        for (var start = 0; start < 10; start++)
        {
            // The starts lie 2.5 to 3.4 units under the bar. Once a hit has killed the ball, the
            // later starts throw it dead, and it still may not pass.
            ball.Position = new Vector3(0f, barY - 2.5f - start * 0.1f, 0f);
            body.Velocity = new Vector2(0f, speed);
            // Thirty frames are half a second: even at 10 units a second that is about 5 units
            // before gravity, enough to reach the bar.
            for (var i = 0; i < 30; i++)
            {
                arcade.Step();
                highest = MathF.Max(highest, ball.Position.Y);
            }
        }
        Assert.Equal(PlayerState.dead, playerController.currentState);
        Assert.True(highest < barY, $"the ball at {speed} u/s reached {highest}, past the bar at {barY}");
    }

    [Fact]
    public void The_ledge_holds_the_ball_on_the_menu_only_and_a_run_without_taps_ends_at_the_bottom()
    {
        using var arcade = Boot();
        arcade.Seconds(2f);
        Assert.Equal(PlayerState.idle, playerController.currentState);

        arcade.Tap("MainMenuContainer/Card/Play");
        // The same two seconds that left the ball idle on the menu now end in death, as the ledge
        // no longer holds it. Without points the score board follows directly.
        arcade.Seconds(2f);
        Assert.Equal(PlayerState.dead, playerController.currentState);
        Assert.True(arcade.Shows("ScoreBoard"));
    }

    [Fact]
    public void A_gap_scores_one_point_and_one_coin_once()
    {
        using var arcade = Play(pending: 4);
        PassGap(arcade);

        Assert.Equal(1, Ui(arcade).inGameScore);
        // The coin is added to the 4 already pending, not counted from zero.
        Assert.Equal(5, arcade.Pending);
        Assert.Equal("1", Ui(arcade).scoreTextMesh!.Value);
        Assert.NotNull(arcade.Engine.Find(playerController.UsedName));

        // Putting the ball back into the gap that has already scored must leave the score at 1.
        var used = arcade.Engine.Find(playerController.UsedName)!.Transform;
        Ball(arcade).Position = new Vector3(0f, used.Position.Y, 0f);
        arcade.Step(3);
        Assert.Equal(1, Ui(arcade).inGameScore);
    }

    [Fact]
    public void A_dead_ball_in_a_gap_scores_nothing_after_its_board_shows()
    {
        using var arcade = Play(pending: 2);
        HitBar(arcade);
        // The board's text is kept from the moment of death, to show that a gap passed afterwards
        // changes neither it nor the coins.
        var board = Ui(arcade).finalScoreTextMesh!.Value;
        PassGap(arcade);

        Assert.Equal(0, Ui(arcade).inGameScore);
        Assert.Equal(2, arcade.Pending);
        Assert.Equal(board, Ui(arcade).finalScoreTextMesh!.Value);
    }

    [Theory]
    [InlineData(0, true, "ScoreBoard")]    // no points: no offer, even with a video ready
    [InlineData(2, true, "WatchVideo")]
    [InlineData(2, false, "ScoreBoard")]
    public void Death_shows_the_offer_or_the_board(int gaps, bool video, string panel)
    {
        using var arcade = Play(video: video);
        // The offer needs both points and a ready video; each of the two score board rows lacks
        // one of them.
        for (var i = 0; i < gaps; i++) PassGap(arcade);
        HitBar(arcade);

        Assert.Equal(PlayerState.dead, playerController.currentState);
        Assert.True(arcade.Shows(panel));
        Assert.False(arcade.Shows("hudmenu"));
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(5, 2, 5)]   // a lower run leaves the best unchanged
    public void The_best_score_is_stored_at_the_death_that_shows_it(int best, int gaps, int expected)
    {
        using var arcade = Play(best: best);
        for (var i = 0; i < gaps; i++) PassGap(arcade);
        HitBar(arcade);

        Assert.Equal(expected, arcade.Prefs.GetInt(UIController.BestScoreKey, 0));
        // The colon makes the match cover the whole number: a text ending in \":12\" does not end
        // in \":2\".
        Assert.EndsWith(":" + expected, Ui(arcade).BestScoreTextMesh!.Value);
        Assert.EndsWith(":" + gaps, Ui(arcade).finalScoreTextMesh!.Value);
    }

    [Fact]
    public void Restart_opens_straight_into_a_run_and_keeps_the_visit_total()
    {
        using var arcade = Play(pending: 3);
        PassGap(arcade);
        HitBar(arcade);
        arcade.Tap("ScoreBoard/Card/Restart");
        arcade.Step(2);

        Assert.Equal(PlayerState.alive, playerController.currentState);
        Assert.False(arcade.Shows("MainMenuContainer"));
        Assert.True(arcade.Shows("hudmenu"));
        // The 3 coins from before and the 1 from this run are kept, while the score starts again
        // at 0.
        Assert.Equal(4, UIController.CoinsNumber);
        Assert.Equal(0, Ui(arcade).inGameScore);
        Assert.Contains("AdvTapNJump", arcade.Interstitials);
    }

    [Fact]
    public void A_watched_video_doubles_the_run_s_coins()
    {
        using var arcade = Play(pending: 12, video: true);
        arcade.WatchesVideos();
        for (var i = 0; i < 2; i++) PassGap(arcade);
        HitBar(arcade);
        Assert.Equal(14, arcade.Pending);

        arcade.Tap("WatchVideo/Card/Watch");
        arcade.Step(3);
        // Only the 2 coins of this run are doubled: 12 + 2 + 2 = 16, not 28.
        Assert.Equal(16, arcade.Pending);
        Assert.True(arcade.Shows("ThanksForWatching"));
    }

    [Fact]
    public void Escape_leaves_for_the_menu_during_a_run_and_the_bank_takes_the_coins()
    {
        using var arcade = Play(pending: 2);
        PassGap(arcade);
        arcade.Key(Key.Escape);
        arcade.Step(2);

        Assert.Equal("MiniGame", arcade.Scene);
        // The pending coins drop to 0 once the menu scene has loaded, because they have been paid
        // into the bank.
        Assert.Equal(0, arcade.Pending);
    }
}
