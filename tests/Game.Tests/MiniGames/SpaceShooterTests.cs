/*
 * Boots the real scene through Shooter, steps it frame by frame and checks the ship, bullets,
 * meteors, lives, coins and ad requests. Most tests call Start first and then drive the input, or
 * place meteors and fire bullets by hand so that each hit happens at a known point. Score, lives,
 * the speed floor and gameOn are static on SpaceShooterScript, while the objects are reached
 * through its Instance. Nothing moves until the ArcadeRun is stepped, so a check on movement or
 * collisions has to follow Step or Seconds.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.SpaceShooter;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The space shooter played through its real scene.</summary>
public class SpaceShooterTests
{
    private static readonly Vector2 Middle = new(540f, 700f);

    /// <summary>
    /// Owns the ArcadeRun: the constructor boots the scene and Dispose ends the run, so a test
    /// holds it in a using.
    /// </summary>
    private sealed class Shooter : IDisposable
    {
        public Shooter(float frameDelta = 1f / 60f) => Arcade = new ArcadeRun(frameDelta).Boot(SpaceShooterScene.Name);

        public ArcadeRun Arcade { get; }
        /// <summary>
        /// Read from the static Instance on each use, which needs the scene booted; the constructor
        /// has done that.
        /// </summary>
        public SpaceShooterScript Game => SpaceShooterScript.Instance!;
        public Vector3 Ship => Game.Transform.Position;

        public void Start()
        {
            Arcade.Tap("Canvas/MainMenu/Card/Play");
            Assert.True(SpaceShooterScript.gameOn);
        }

        /// <summary>A meteor of a given size dropped straight onto a point, as the spawn would lay it.</summary>
        public MeteorScript Meteor(int index, float size, Vector3 at)
        {
            // The index picks one meteor from the game's own array, so using an index again moves
            // that same meteor instead of adding one.
            var meteor = Game.meteors[index];
            meteor.Drop(at);
            // Size, lives and scale are written after Drop so that these values stand. Lives come
            // from LivesFor, which keeps them in line with the size: 0.4 gives 1, 0.6 gives 2 and
            // 0.75 gives 3.
            meteor.randomScale = size;
            meteor.lives = MeteorScript.LivesFor(size);
            meteor.Transform.LocalScale = new Vector3(size, size, 1f);
            return meteor;
        }

        /// <summary>Drops meteors onto the ship until the lives are gone.</summary>
        public void LoseAllLives()
        {
            // The count starts from the lives left and doubles as the meteor index, so each life
            // is taken by a different meteor: with 3 lives, meteors 3, 2 and 1, one frame apart.
            for (var i = SpaceShooterScript.lives; i > 0; i--)
            {
                Meteor(i, 0.4f, Ship);
                Arcade.Step();
            }
        }

        public void Dispose() => Arcade.Dispose();
    }

    [Fact]
    public void The_ship_follows_the_drag_without_jumping_fires_only_while_held_and_keeps_to_its_band()
    {
        using var s = new Shooter();
        s.Start();
        // A full second without a press must leave every bullet inactive.
        s.Arcade.Seconds(1f);
        Assert.DoesNotContain(s.Game.bullets, b => b.GameObject.ActiveSelf);

        var start = s.Ship;
        var input = s.Arcade.Run.Input;
        // The press lands away from the ship, which must stay exactly where it was: a press only
        // sets the point the drag is measured from.
        input.Press(new Vector2(900f, 300f));
        s.Arcade.Step(2);
        Assert.Equal(start, s.Ship);
        var camera = Camera.Main!;
        // Both screen points are turned into world points, and the ship must move by their
        // difference, not to the finger itself.
        var from = camera.ScreenToWorldPoint(new Vector3(900f, 300f, 0f));
        var to = camera.ScreenToWorldPoint(new Vector3(960f, 340f, 0f));
        input.Move(new Vector2(960f, 340f));
        s.Arcade.Step();
        Assert.Equal(start.X + (to.X - from.X), s.Ship.X, 3);
        Assert.Equal(start.Y + (to.Y - from.Y), s.Ship.Y, 3);
        s.Arcade.Seconds(0.5f);
        Assert.Contains(s.Game.bullets, b => b.GameObject.ActiveSelf);

        // Dragging far off the screen in both directions shows all four limits, since the ship
        // stops at the clamp on each axis.
        input.Move(new Vector2(5000f, 5000f));
        s.Arcade.Step();
        Assert.Equal(SpaceShooterScript.playerRightClampX, s.Ship.X, 3);
        Assert.Equal(SpaceShooterScript.PlayerMaxY, s.Ship.Y, 3);
        input.Move(new Vector2(-5000f, -5000f));
        s.Arcade.Step();
        Assert.Equal(SpaceShooterScript.playerLeftClampX, s.Ship.X, 3);
        Assert.Equal(SpaceShooterScript.PlayerMinY, s.Ship.Y, 3);
        // Half the view's width is the orthographic size times the aspect, so the left limit lies
        // 2 units inside the view's left edge and follows the screen's shape.
        var halfWidth = camera.OrthographicSize * camera.Aspect;
        Assert.Equal(-halfWidth + 2f, SpaceShooterScript.playerLeftClampX, 3);

        input.Release();
        s.Arcade.Step();
        // Bullets already in flight need time to leave before the check that none is active.
        s.Arcade.Seconds(0.6f);
        Assert.DoesNotContain(s.Game.bullets, b => b.GameObject.ActiveSelf);
        Assert.Empty(s.Arcade.Errors);
    }

    [Theory]
    [InlineData(0.4f, 1, 1f / 30f)]
    [InlineData(0.6f, 2, 1f / 60f)]
    [InlineData(0.75f, 3, 1f / 144f)]
    public void A_meteor_takes_as_many_bullets_as_its_size_gives_it_lives(float size, int hits, float frameDelta)
    {
        using var s = new Shooter(frameDelta);
        s.Start();
        // Taken before the hit, because destroying the meteor raises this static value.
        var min = SpaceShooterScript.meteorMinSpeed;
        var meteor = s.Meteor(0, size, new Vector3(0f, 4f, 0f));
        // Each hit uses a bullet of its own, from index 1 up, and the meteor may vanish only on
        // the last: at size 0.6 it is still active after bullet 1 and gone after bullet 2.
        for (var i = 1; i <= hits; i++)
        {
            // From below, as a player shoots: at 30 frames a second a bullet moves 1.6 units a frame.
            s.Game.bullets[i].Fire(meteor.Transform.Position - new Vector3(0f, 3f, 0f));
            s.Arcade.Seconds(0.2f);
            Assert.False(s.Game.bullets[i].GameObject.ActiveSelf, "the bullet went on through the meteor");
            Assert.Equal(i == hits, !meteor.GameObject.ActiveSelf);
        }
        // A destroyed meteor is worth one point whatever its size, so the three hits on the 0.75
        // meteor also give 1.
        Assert.Equal(1, SpaceShooterScript.score);
        Assert.Equal("1", s.Game.scoreDisplay!.Value);
        Assert.Equal(min + SpaceShooterScript.MinSpeedStep, SpaceShooterScript.meteorMinSpeed, 5);
        Assert.Single(s.Game.meteorExplosionParticles, e => e.ActiveSelf);
        // The explosion plays and goes back to its pool.
        s.Arcade.Seconds(MeteorExplosion.Seconds + 0.05f);
        Assert.DoesNotContain(s.Game.meteorExplosionParticles, e => e.ActiveSelf);
    }

    [Fact]
    public void Runs_without_a_video_end_at_the_third_meteor_and_bank_twice_the_score_summed_over_the_visit()
    {
        using var s = new Shooter();
        // Read before the run, as the end of the run is expected to add 0.1 to it.
        var happiness = S_HappinesManager.currentHappinesLevel;
        s.Start();
        // A 0.4 meteor has one life, so each direct call destroys it, and the same meteor can be
        // dropped again for the next point.
        for (var i = 0; i < 7; i++) s.Meteor(0, 0.4f, new Vector3(0f, 4f, 0f)).HitByBullet(s.Game, s.Game.bullets[0]);
        s.Meteor(1, 0.4f, s.Ship);
        s.Arcade.Step();
        Assert.Equal(2, SpaceShooterScript.lives);
        Assert.Equal("2", s.Game.livesDisplay!.Value);
        // One life is already gone, so this drops two more meteors and the third hit ends the run.
        s.LoseAllLives();
        Assert.True(s.Arcade.Shows("Canvas/GameOverMenu"));
        Assert.False(SpaceShooterScript.gameOn);
        Assert.True(s.Arcade.Shows("PlayerDeath"));
        Assert.DoesNotContain(s.Game.meteors, m => m.GameObject.ActiveSelf);
        Assert.Equal("14", s.Game.gameOverCoindDispay!.Value);
        // Twice the 7 points. The second run scores 3 and shows its own 6, while the pending coins
        // add up to 14 + 6 = 20.
        Assert.Equal(14, s.Arcade.Pending);
        Assert.Equal(happiness + 0.1f, S_HappinesManager.currentHappinesLevel, 4);

        s.Arcade.Tap("Canvas/GameOverMenu/Card/Replay");
        Assert.Equal(0, SpaceShooterScript.score);
        Assert.False(s.Arcade.Shows("PlayerDeath"));
        for (var i = 0; i < 3; i++) s.Meteor(0, 0.4f, new Vector3(0f, 4f, 0f)).HitByBullet(s.Game, s.Game.bullets[0]);
        s.LoseAllLives();
        Assert.Equal("6", s.Game.gameOverCoindDispay.Value);
        Assert.Equal(20, s.Arcade.Pending);
        Assert.Empty(s.Arcade.Errors);
    }

    [Fact]
    public void A_watched_continue_gives_three_lives_keeps_the_score_and_the_next_loss_is_final()
    {
        using var s = new Shooter();
        // The video is made ready before the last life goes, so that the loss opens the second
        // chance instead of the game-over menu.
        s.Arcade.VideosReady();
        s.Arcade.WatchesVideos();
        s.Start();
        for (var i = 0; i < 4; i++) s.Meteor(0, 0.4f, new Vector3(0f, 4f, 0f)).HitByBullet(s.Game, s.Game.bullets[0]);
        s.LoseAllLives();
        s.Arcade.Step();
        Assert.True(s.Arcade.Shows("Canvas/SecondChanceMenu"));
        Assert.False(s.Arcade.Shows("Canvas/GameOverMenu"));
        // Nothing is banked while the offer is open; the coins come only with the final loss.
        Assert.Equal(0, s.Arcade.Pending);

        s.Arcade.Tap("Canvas/SecondChanceMenu/Card/Watch");
        s.Arcade.Seconds(1.2f);
        Assert.True(SpaceShooterScript.gameOn);
        Assert.Equal(3, SpaceShooterScript.lives);
        Assert.Equal(4, SpaceShooterScript.score);
        Assert.False(s.Arcade.Shows("PlayerDeath"));
        // Meteors are given time to come back after the continue.
        s.Arcade.Seconds(1.1f);
        Assert.Contains(s.Game.meteors, m => m.GameObject.ActiveSelf);

        s.LoseAllLives();
        s.Arcade.Step(2);
        Assert.False(s.Arcade.Shows("Canvas/SecondChanceMenu"));
        Assert.True(s.Arcade.Shows("Canvas/GameOverMenu"));
        // The 4 points kept through the continue are banked once, doubled to 8, and no second
        // offer appears although a video was ready.
        Assert.Equal(8, s.Arcade.Pending);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void Meteors_and_bullets_cover_the_same_ground_in_a_second_at_any_frame_rate(float frameDelta)
    {
        using var s = new Shooter(frameDelta);
        s.Start();
        var meteor = s.Meteor(0, 0.3f, new Vector3(-3f, 11f, 0f));
        // Set after Drop so that this speed is the one measured. The meteor and the bullet are 6
        // units apart in X, which keeps them from meeting.
        meteor.speed = new Vector3(0f, -0.1f, 0f);
        var bullet = s.Game.bullets[0];
        bullet.Fire(new Vector3(3f, -9f, 0f));
        // A sixth of a second is 5, 10 and 24 whole frames at the three rates, so the distances
        // can be compared directly.
        s.Arcade.Seconds(1f / 6f);
        // 0.8 and 0.1 units a frame at 60 frames a second: 10 frames' worth.
        Assert.Equal(-9f + 8f, bullet.Transform.Position.Y, 2);
        Assert.Equal(11f - 1f, meteor.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_fourth_start_of_a_visit_asks_for_the_start_interstitial()
    {
        using var s = new Shooter();
        for (var i = 1; i <= 4; i++)
        {
            // Called directly, without a lost run in between, because only the number of starts
            // matters here: none of the first three asks for an ad and the fourth asks once.
            s.Game.StartGame();
            s.Arcade.Step();
            Assert.Equal(i == 4 ? 1 : 0, s.Arcade.Interstitials.Count(t => t == "SpaceDefender"));
        }
    }
}
