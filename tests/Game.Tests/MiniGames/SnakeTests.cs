/*
 * Plays the snake game in its real scene: the climb, the grinding of blocks, the balls, the second
 * chance and the coins. The nested Snake class boots the scene and prepares exact situations, with
 * Segments setting the length of the body and BlockAhead laying a row just above the head. A case
 * starts the run, sets the situation up, steps a counted number of frames and reads the result.
 * Score and running state are static on SnakeCamControl, while blocks and balls are pooled objects
 * switched on and off, so their state has to be set before reuse.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Snake;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The snake against blocks played through its real scene.</summary>
public class SnakeTests
{
    private sealed class Snake : IDisposable
    {
        public Snake(float frameDelta = 1f / 60f) => Arcade = new ArcadeRun(frameDelta).Boot(SnakeBlocksScene.Name);

        public ArcadeRun Arcade { get; }
        public SnakeCamControl Game => SnakeCamControl.Instance!;
        public SnakeControl Head => Game.snakeHead!;

        public void Start()
        {
            Arcade.Tap("Canvas/MainMenu/Card/Play");
            Assert.True(SnakeCamControl.gameOn);
        }

        /// <summary>Clears the field and puts a row of blocks of one value right above the head.</summary>
        public SnakeBlock BlockAhead(int value)
        {
            // Rows and balls already on the field could stop the snake or lengthen it, which would
            // spoil the exact frame and segment counts.
            foreach (var r in Game.blocksGroups) r.GameObject.SetActive(false);
            foreach (var b in Game.eatables) b.GameObject.SetActive(false);
            var row = Game.blocksGroups[0];
            row.GameObject.SetActive(true);
            // The middle of the five columns, at x = 0. It is the block that gets hit only while
            // the head is still near the centre.
            var block = row.blocks[2];
            // Leaves a gap of 0.01 between the block's lower edge and the head, so the climb of
            // the next frame closes it.
            row.Transform.Position = new Vector3(0f, Head.Transform.Position.Y + block.halfSize + SnakeControl.HeadRadius + 0.01f, 0f);
            foreach (var b in row.blocks)
            {
                b.GameObject.SetActive(true);
                // The row comes from the pool and may have been ground down before, so these flags
                // are put back by hand.
                b.solid = true;
                b.touching = false;
                b.SetValue(value);
            }
            return block;
        }

        /// <summary>Gives the snake a number of segments behind its head.</summary>
        public void Segments(int count)
        {
            while (Head.PartCount - 1 > count) Head.RemoveTail();
            // PartCount includes the head, hence the 1 taken off. A body that was too long has
            // just been trimmed and gets 0 here; a lone head asked for 2 gets 2.
            Head.AddSegments(count - (Head.PartCount - 1));
        }

        public void Dispose() => Arcade.Dispose();
    }

    [Fact]
    public void Five_columns_span_the_screen_and_a_block_fills_one()
    {
        using var s = new Snake();
        var cam = s.Game.GetComponent<Camera>()!;
        // The orthographic size is half the height of the view, so twice the size times the aspect
        // is its width, shared among the columns.
        var c = 2f * cam.OrthographicSize * cam.Aspect / SnakeCamControl.Columns;
        // The columns are centred on 0, one width apart, and are compared with a tolerance because
        // they are computed floats.
        Assert.Equal([-2 * c, -c, 0f, c, 2 * c], s.Game.blockXPositions, new FloatEq());
        s.Start();
        var block = s.Game.blocksGroups[0].blocks[0];
        Assert.Equal(c / 2f, block.halfSize, 1e-4f);
        // Placed when Play was pressed; the camera has climbed a frame since.
        Assert.Equal(s.Game.Transform.Position.Y + SnakeCamControl.RowAhead, block.Transform.Position.Y, 0.2f);
        Assert.All(s.Game.blocksGroups[0].blocks, b => Assert.InRange(b.Value, 1, 19));
        var balls = s.Game.eatables.Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.InRange(balls.Count, 2, 5);
        // Balls fill the columns from the left in pool order, so the first active ball stands in
        // the first column.
        for (var i = 0; i < balls.Count; i++) Assert.Equal(s.Game.blockXPositions[i], balls[i].Transform.Position.X, 1e-4f);
        Assert.All(balls, b => Assert.InRange(b.Value, 1, 4));
    }

    /// <summary>Rows: the frame rate; the climb's pace in seconds is the same.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void The_climb_speeds_up_to_its_top_at_the_same_pace_on_any_monitor(int fps)
    {
        // The frame length changes with the rate while the loop below always runs for 25 seconds
        // of game time.
        using var s = new Snake(1f / fps);
        s.Start();
        var y0 = s.Head.posy;
        for (var i = 0; i < 25 * fps; i++)
        {
            // Nothing in the way.
            foreach (var r in s.Game.blocksGroups) r.GameObject.SetActive(false);
            // The rows are switched off again before every frame, because the climb keeps bringing
            // new ones.
            s.Arcade.Step();
        }
        Assert.Equal(SnakeControl.MaxSpeed, s.Head.speed, 1e-4f);
        // 1500 frames of rising speed, then the top speed: about 4,110 units in 25 s at any rate.
        var expected = (SnakeControl.StartSpeed + SnakeControl.MaxSpeed) / 2f * 1500f + SnakeControl.MaxSpeed * (25 * 60 - 1500);
        // The ramp is worth its average speed times 1500 frames. 25 seconds at 60 frames are
        // exactly those 1500, so the second term is 0 here. One percent allows for the different
        // step sizes.
        Assert.Equal(expected, s.Head.posy - y0, expected * 0.01f);
        Assert.Equal(s.Head.Transform.Position.Y + SnakeCamControl.CameraAboveHead, s.Game.Transform.Position.Y, 1e-3f);
    }

    /// <summary>Rows: segments behind the head, the block's value, frames to watch; what is left and whether the run ended.</summary>
    [Theory]
    [InlineData(5, 3, 9, 2, false, 0)]
    [InlineData(2, 7, 9, 0, true, 4)]
    [InlineData(0, 5, 12, 0, true, 4)]
    public void Grinding_costs_a_segment_every_three_frames_and_the_head_alone_ends_the_run(int segments, int value, int frames, int left, bool ended, int shows)
    {
        // Every third frame takes one from both the block and the body. With 5 segments against 3,
        // nine frames clear the block and leave 2. With 2 against 7, the third hit finds only the
        // head and ends the run at 4. With no segments the first hit ends it, so 5 also stops at 4
        // although frames remain.
        using var s = new Snake();
        s.Start();
        s.Segments(segments);
        var block = s.BlockAhead(value);
        // One frame brings the head into contact, so the frames counted below are spent on
        // grinding alone.
        s.Arcade.Step();
        Assert.Same(block, s.Head.goToDestroy);
        var x = s.Head.Transform.Position.X;
        // A finger far to the left would normally steer the snake. While it grinds, x must not
        // change.
        s.Arcade.Run.Input.Press(new Vector2(100f, 900f));
        s.Arcade.Step(frames);

        Assert.Equal(x, s.Head.Transform.Position.X);
        Assert.Equal(left, s.Head.PartCount - 1);
        Assert.Equal(ended, !SnakeCamControl.gameOn);
        Assert.Equal(ended, s.Game.gameOverMenu!.ActiveSelf);
        if (!ended)
        {
            Assert.False(block.GameObject.ActiveSelf);
            Assert.Equal(1, SnakeCamControl.score);
            Assert.True(SnakeControl.moveUp);
            // Breaking one block opens the whole row, so the neighbours cannot catch the snake as
            // it passes.
            Assert.All(s.Game.blocksGroups[0].blocks, b => Assert.False(b.solid));
        }
        else
        {
            Assert.Equal(shows, block.Value);
            Assert.Equal("0", s.Game.lifesDisplay!.Value);
        }
        // Runs on for half a second to show that neither the broken block nor the ended run causes
        // errors later.
        s.Arcade.Step(30);
        Assert.Empty(s.Arcade.Errors);
    }

    [Fact]
    public void A_ball_adds_its_value_in_segments_and_a_point_and_the_head_keeps_to_the_screen()
    {
        using var s = new Snake();
        s.Start();
        var ball = s.Game.eatables[0];
        ball.SetValue(3);
        ball.GameObject.SetActive(true);
        // Close enough above the head to be eaten within the next frame.
        ball.Transform.Position = s.Head.Transform.Position + new Vector3(0f, 0.3f, 0f);
        var parts = s.Head.PartCount;
        s.Arcade.Step();
        // The value of 3 goes into segments only. The score rises by 1 whatever the value is.
        Assert.Equal(parts + 3, s.Head.PartCount);
        Assert.Equal(1, SnakeCamControl.score);
        Assert.False(ball.GameObject.ActiveSelf);

        // A point far outside the screen asks for more than the limit allows, so the head must
        // stop at the left clamp and stay there after the release.
        s.Arcade.Run.Input.Press(new Vector2(-2000f, 900f));
        s.Arcade.Seconds(1f);
        Assert.Equal(SnakeControl.playerLeftClampX, s.Head.Transform.Position.X, 1e-4f);
        s.Arcade.Run.Input.Release();
        s.Arcade.Step(20);
        Assert.Equal(SnakeControl.playerLeftClampX, s.Head.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_second_chance_gives_a_new_body_and_the_visit_banks_the_final_scores()
    {
        using var s = new Snake();
        s.Arcade.VideosReady();
        s.Arcade.WatchesVideos();
        s.Start();
        SnakeCamControl.score = 6;
        // With the head alone, a block of 1 is enough to end the run on its first hit.
        s.Segments(0);
        s.BlockAhead(1);
        // One frame for the contact, three for the hit and one to spare for the menu.
        s.Arcade.Step(5);
        Assert.True(s.Game.SecondChanceShowing);
        Assert.False(SnakeCamControl.gameOn);

        s.Arcade.Tap("Canvas/SecondChanceMenu/Card/Watch");
        s.Arcade.Seconds(1.2f);
        Assert.True(SnakeCamControl.gameOn);
        // The new body is the head and four segments, and the score of 6 is carried on.
        Assert.Equal(5, s.Head.PartCount);
        Assert.Equal(6, SnakeCamControl.score);

        SnakeCamControl.score = 9;
        s.Segments(0);
        s.BlockAhead(1);
        s.Arcade.Step(5);
        Assert.True(s.Game.gameOverMenu!.ActiveSelf);
        Assert.Equal("9", s.Game.gameOverCoindDispay!.Value);
        // Only the final score is banked. Had the first crash been banked as well, this would be
        // 15.
        Assert.Equal(9, s.Arcade.Pending);

        // A replay is a new run, so it is offered a second chance of its own.
        s.Arcade.Tap("Canvas/GameOverMenu/Card/Replay");
        SnakeCamControl.score = 4;
        s.Segments(0);
        s.BlockAhead(1);
        s.Arcade.Step(5);
        s.Arcade.Tap("Canvas/SecondChanceMenu/Card/Watch");
        s.Arcade.Seconds(1.2f);
        s.Segments(0);
        s.BlockAhead(1);
        s.Arcade.Step(5);
        // The visit adds up the final scores of its two runs, 9 and 4. The crash before the second
        // continue adds nothing.
        Assert.Equal(13, s.Arcade.Pending);
        Assert.Empty(s.Arcade.Errors);
    }

    [Fact]
    public void Rows_and_balls_the_camera_left_behind_go_back_to_their_pools()
    {
        using var s = new Snake();
        s.Start();
        // The ball and the row are switched on by hand and set 14 below the camera, far enough
        // behind for a single frame to collect them.
        var ball = s.Game.eatables[0];
        ball.GameObject.SetActive(true);
        ball.Transform.Position = new Vector3(0f, s.Game.Transform.Position.Y - 14f, 0f);
        var row = s.Game.blocksGroups[1];
        row.GameObject.SetActive(true);
        row.Transform.Position = new Vector3(0f, s.Game.Transform.Position.Y - 14f, 0f);
        s.Arcade.Step();
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.False(row.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fourth_start_asks_for_the_start_interstitial_and_the_way_home_for_its_own()
    {
        using var s = new Snake();
        for (var i = 0; i < 4; i++) s.Game.StartGame();
        // Four starts ask only once. The two tags differ only in the case of the first letter, and
        // the comparison tells them apart.
        Assert.Equal(["Snake"], s.Arcade.Interstitials);
        s.Game.GoHome();
        s.Arcade.Step(2);
        Assert.Equal(["Snake", "snake"], s.Arcade.Interstitials);
        Assert.Equal("MiniGame", s.Arcade.Scene);
    }

    /// <summary>
    /// Lets lists of computed floats be compared with a tolerance of 0.0001.
    /// </summary>
    private sealed class FloatEq : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values that count as equal must share a hash, and nearby floats would not, so one
        /// constant serves for all of them.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
