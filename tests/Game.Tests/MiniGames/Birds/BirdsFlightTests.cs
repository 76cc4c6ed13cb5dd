/*
 * Checks the bird's movement, the walls with their spikes, and what a death or the back key leads
 * to. Most tests boot a BirdsRun, start the flight, place the bird just before a wall or spike and
 * step until it touches. Score, direction and the spike rows are static, so they are read straight
 * from their classes. Placing the bird switches gravity off, which keeps its path straight and the
 * time to contact predictable. The spike pattern is checked without a scene, over a range of
 * seeds.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Birds;
using Vorna.Platform.Input;

namespace Vorna.Game.Tests.MiniGames.Birds;

/// <summary>The bird's flight, the wall touches with their spike patterns and score, death and the back key.</summary>
public class BirdsFlightTests
{
    /// <summary>
    /// The count is the score divided by four, rounded down, plus one, with a ceiling of 10: 3
    /// gives 1, 4 gives 2, 23 gives 5 + 1 = 6 and 39 gives 9 + 1 = 10. At 40 the sum would be 11,
    /// so the ceiling holds it at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(23, 6)]
    [InlineData(39, 10)]
    [InlineData(40, 10)]
    [InlineData(500, 10)]
    public void A_pattern_raises_one_spike_per_four_points_and_always_leaves_a_gap(int score, int spikes)
    {
        var niz = new int[SpikePattern.Length];
        // Entry 30 is set beforehand and the array is reused for all 20 seeds, so the sums come
        // out right only if Fill clears what an earlier pattern left. The entries past the places
        // must end at 0 as well.
        niz[30] = 1;
        for (var seed = 0; seed < 20; seed++)
        {
            SpikePattern.Fill(niz, SpikePattern.Level(score), new Random(seed));
            Assert.Equal(spikes, niz.Take(SpikePattern.Places).Sum());
            Assert.All(niz.Skip(SpikePattern.Places), e => Assert.Equal(0, e));
        }
    }

    [Fact]
    public void The_bird_hangs_until_a_press_then_each_press_flaps_it_up_and_towards_its_direction()
    {
        using var b = new BirdsRun();
        b.Arcade.Seconds(1f);
        Assert.Equal(BirdsPlayScene.BirdStart.Y, b.Body.Position.Y, 3);
        Assert.True(b.Arcade.Shows("StartScreen"));

        b.StartFlying();
        b.Arcade.Seconds(0.3f);
        // The press in StartFlying is only relied on to switch gravity on, so a second one is sent
        // to be sure of a flap before the velocity is checked.
        b.Arcade.Key(Key.Space);
        b.Arcade.Step(2);
        Assert.False(b.Bird.ka_mainMenu);
        Assert.True(b.Body.Velocity.X > 3f, $"vx {b.Body.Velocity.X}");
        Assert.True(b.Body.Velocity.Y > 4f, $"vy {b.Body.Velocity.Y}");
        Assert.Equal(1f, b.BirdObject!.Transform.LocalScale.X);
        Assert.Empty(b.Arcade.Errors);
    }

    [Fact]
    public void A_wall_touch_turns_the_bird_scores_raises_the_far_spikes_and_snaps_its_own_back()
    {
        using var b = new BirdsRun();
        b.StartFlying();
        var (_, r, _, _) = BirdsScreen.Edges();
        // At 4 units a second the bird covers the last unit to the right wall well within half a
        // second. That one touch must turn it, score, raise a spike on the left and bring out a
        // candy by the left wall.
        b.Place(new Vector2(r - 1f, 0f), new Vector2(4f, 0f));
        b.Arcade.Seconds(0.5f);

        Assert.False(BirdMove.pravacPticeDesno);
        Assert.Equal(1, Score.score);
        Assert.Equal(1, BirdsRun.Out(initL.spikes_left));
        Assert.True(b.Body.Velocity.X < 0f, "the wall bounces the bird back");
        Assert.Equal(-1f, b.BirdObject!.Transform.LocalScale.X);
        Assert.Equal(1, rightScript.brBombonica);
        var candy = Vorna.Platform.GameObject.FindWithTag(BirdsNames.CandyTag)!;
        Assert.InRange(candy.Transform.Position.X, -r + 1.3f, -r + 1.4f);

        // Back at the left wall: its raised spike snaps back, the right wall gets the new pattern.
        b.Place(new Vector2(-r + 1f, -2f), new Vector2(-4f, 0f));
        b.Arcade.Seconds(0.5f);
        Assert.True(BirdMove.pravacPticeDesno);
        Assert.Equal(2, Score.score);
        Assert.Equal(0, BirdsRun.Out(initL.spikes_left));
        Assert.Equal(1, BirdsRun.Out(initR.spikes_right));
        Assert.Empty(b.Arcade.Errors);
    }

    [Fact]
    public void A_spike_kills_the_bird_once_and_the_best_score_is_saved_when_the_scene_ends()
    {
        using var b = new BirdsRun(before: a => a.Prefs.SetInt("highScore", 3));
        b.StartFlying();
        // Five points beat the stored best of 3 without flying five walls. The stored value must
        // still be 3 after the bird is gone and become 5 only when the play scene is left through
        // Again.
        for (var i = 0; i < 5; i++) Score.AddPoint();
        var spike = initU.spikes_up[0]!.Transform.Position;
        b.Place(new Vector2(spike.X, spike.Y - 0.3f), Vector2.Zero);
        b.Arcade.Step(3);

        Assert.True(b.Bird.dead);
        Assert.True(b.Arcade.Shows("GameOver"));

        // Brushing a second spike does not die again.
        var next = initU.spikes_up[1]!.Transform.Position;
        b.Place(new Vector2(next.X, next.Y - 0.3f), Vector2.Zero);
        b.Arcade.Step(3);
        // This log message serves as a counter of deaths: a single entry means the second spike
        // did not run the death again.
        Assert.Single(b.Arcade.Run.Log.History(), e => e.Message == "nemavideo");

        // Falling dead through a wall scores nothing and turns nothing.
        var (_, r, _, _) = BirdsScreen.Edges();
        b.Place(new Vector2(r - 0.6f, 0f), new Vector2(4f, 0f));
        b.Arcade.Seconds(0.3f);
        Assert.Equal(5, Score.score);
        Assert.True(BirdMove.pravacPticeDesno);
        // Together with the 0.3 seconds before it, this passes the removal delay by about 0.1
        // seconds, so the dead bird must be gone.
        b.Arcade.Seconds(BirdMove.RemoveDelay - 0.2f);
        Assert.Null(b.BirdObject);
        Assert.Equal(3, b.Arcade.Prefs.GetInt("highScore", 0));

        b.TapSprite("GameOver/Again");
        b.Arcade.Step();
        Assert.Equal([BirdsNames.PlayScene], b.Loads);
        Assert.Equal(5, b.Arcade.Prefs.GetInt("highScore", 0));
        Assert.Equal(0, Score.score);
        Assert.Contains("AdvBirds", b.Arcade.Interstitials);
    }

    [Fact]
    public void The_back_key_waits_briefly_then_leaves_before_the_first_flap_and_restarts_after_it()
    {
        using (var b = new BirdsRun())
        {
            b.Arcade.Step(10);
            b.Arcade.Key(Key.Escape);
            // The first key comes after only ten steps and must be ignored; the same key works
            // once BackKeyDelay has passed. In the second run the bird has flapped, so the key
            // loads the play scene again, without an interstitial.
            Assert.Empty(b.Loads);
            b.Arcade.Seconds(BirdMove.BackKeyDelay);
            b.Arcade.Key(Key.Escape);
            b.Arcade.Step();
            Assert.Equal([BirdsNames.MenuScene], b.Loads);
        }
        using (var b = new BirdsRun())
        {
            b.StartFlying();
            b.Arcade.Key(Key.Space);
            b.Arcade.Key(Key.Escape);
            b.Arcade.Step();
            Assert.Equal([BirdsNames.PlayScene], b.Loads);
            Assert.Empty(b.Arcade.Interstitials);
        }
    }

    [Fact]
    public void Holding_the_back_key_on_the_game_over_panel_starts_one_new_run()
    {
        using var b = new BirdsRun();
        b.StartFlying();
        b.Arcade.Key(Key.Space);
        var spike = initD.spikes_down[0]!.Transform.Position;
        b.Place(new Vector2(spike.X, spike.Y + 0.3f), Vector2.Zero);
        b.Arcade.Seconds(BirdMove.RemoveDelay + 0.2f);
        Assert.True(b.Arcade.Shows("GameOver"));

        // The key stays down for eight steps, longer than the load needs, so a handler that acted
        // on each frame would ask for the scene repeatedly. One load and no "still loading"
        // message show that it acted once.
        b.Arcade.Run.Input.KeyDown(Key.Escape);
        b.Arcade.Step(8);
        b.Arcade.Run.Input.KeyUp(Key.Escape);
        b.Arcade.Step();

        Assert.Equal([BirdsNames.PlayScene], b.Loads);
        Assert.DoesNotContain(b.Arcade.Run.Log.History(), e => e.Message.Contains("still loading", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Key.R)]
    [InlineData(Key.M)]
    public void Developer_keys_do_nothing_in_a_run(Key key)
    {
        using var b = new BirdsRun();
        b.StartFlying();
        b.Arcade.Key(Key.Space);
        b.Arcade.Key(key);
        b.Arcade.Step(2);
        Assert.Empty(b.Loads);
    }

    /// <summary>
    /// At speed 4 the spike finishes its move within 1.5 seconds and clears Expand itself. At 0.9
    /// it comes out of the wall too, but Expand stays set. Retract works the same for both: one
    /// step puts the spike back exactly at rest and clears Expand.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(4f, true)]
    public void A_side_spike_holds_out_only_when_its_speed_passes_the_stop_level(float speed, bool holds)
    {
        using var b = new BirdsRun();
        var mover = initL.spikes_left[5]!.GetComponent<SpikeMover>()!;
        mover.MoveSpeed = speed;
        var rest = mover.Transform.Position;
        mover.Expand = true;
        b.Arcade.Seconds(1.5f);
        Assert.Equal(!holds, mover.Expand);
        Assert.True(mover.Transform.Position.X > rest.X + 0.2f);

        mover.Retract = true;
        b.Arcade.Step();
        Assert.Equal(rest, mover.Transform.Position);
        Assert.False(mover.Expand);
    }
}
