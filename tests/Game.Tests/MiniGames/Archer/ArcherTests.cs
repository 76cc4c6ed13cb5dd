/*
 * Drives the archer mini-game through its booted scene and checks what a player would see: the
 * bow's aim, the score, the arrow count, the coins and the panels. Play boots an ArcadeRun and
 * starts a game; Shoot turns an offset from the bow into a press, a drag and a release; RunUntil
 * then steps the engine until the awaited state arrives or the time runs out. TargetAhead must run
 * before the shot, since it moves the target into its path. The bow holds the game state that the
 * tests read, and in places set directly to reach a late stage quickly. One test skips the scene
 * and checks the band table alone.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Archer;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MiniGames.Archer;

/// <summary>The archer through its real landscape scene: aiming, hits by band, misses, lost arrows, game over and the best score.</summary>
public class ArcherTests
{
    /// <summary>
    /// The pending coins are stored before Boot, so the scene starts with them already there, while
    /// videos are made ready only after it. The closing step lets the tap on Play take effect
    /// before a test aims. The caller owns the returned run and must dispose it.
    /// </summary>
    private static (ArcadeRun Arcade, bowAndArrow Bow) Play(int pending = 0, bool video = false)
    {
        var arcade = new ArcadeRun();
        arcade.Prefs.SetInt("MoneyMiniGame", pending);
        arcade.Boot(ArcherScene.Name);
        if (video) arcade.VideosReady();
        var bow = arcade.Object("Bow").GetComponent<bowAndArrow>()!;
        arcade.Tap("menuCanvas/Card/Play");
        arcade.Step();
        return (arcade, bow);
    }

    /// <summary>
    /// Input is given in screen points, so a world position goes through the main camera first and
    /// its depth is dropped.
    /// </summary>
    private static Vector2 Screen(ArcadeRun arcade, Vector3 world)
    {
        var p = Camera.MainOf(arcade.Engine)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    // Presses at a point of the arrows' plane, given from the bow, drags a little and lets go.
    private static void Shoot(ArcadeRun arcade, bowAndArrow bow, Vector2 fromBow)
    {
        // The press lands 4 points off on both axes and the move then brings the pointer to the
        // exact spot, so the aim comes from a drag and not from the first touch. The steps between
        // let the bow follow each position, and the step after the release lets the shot happen
        // before the method returns.
        var at = Screen(arcade, bow.Transform.Position + new Vector3(fromBow, 0f));
        arcade.Run.Input.Press(at + new Vector2(4f, 4f));
        arcade.Step(3);
        arcade.Run.Input.Move(at);
        arcade.Step(3);
        arcade.Run.Input.Release();
        arcade.Step();
    }

    private static Transform Target(ArcadeRun arcade) => arcade.Object(rotateArrow.TargetName).Transform;

    // Puts the target in the path of a level shot, 4 units ahead of the bow and <paramref name="above"/> higher.
    private static void TargetAhead(ArcadeRun arcade, bowAndArrow bow, float above)
    {
        var b = bow.Transform.Position;
        // Z is set to the plane the arrows fly in, otherwise a shot at the right height would
        // still pass the target. A positive offset raises the target, so a level shot meets it
        // below its centre.
        Target(arcade).Position = new Vector3(b.X + 4.5f, b.Y + above, ArcherScene.FlightZ);
    }

    /// <summary>
    /// Counts each step as 1/60 s, so a limit of 2 seconds allows about 120 steps. A condition that
    /// already holds costs no step, and the final assertion turns a timeout into a clear failure
    /// instead of a misleading one later in the test.
    /// </summary>
    private static void RunUntil(ArcadeRun arcade, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += 1f / 60f) arcade.Step();
        Assert.True(done(), "the awaited moment never came");
    }

    /// <summary>
    /// The pair 0.3399 and 0.34 pins the edge of the centre band: just under it pays 50, the bound
    /// itself already pays 40. Negative heights show that hits below the centre score too, and 1.49
    /// and -2 fall outside the last band and pay 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 50)]
    [InlineData(0.3399f, 50)]
    [InlineData(0.34f, 40)]
    [InlineData(-0.53f, 40)]
    [InlineData(0.9f, 30)]
    [InlineData(-1.2f, 20)]
    [InlineData(1.4f, 10)]
    [InlineData(-1.47f, 10)]
    [InlineData(1.49f, 0)]
    [InlineData(-2f, 0)]
    public void Bands_score_by_the_height_of_the_hit_with_exclusive_bounds(float d, int points) =>
        Assert.Equal(points, TargetBands.Points(d));

    [Fact]
    public void Aiming_turns_the_bow_away_from_the_pointer_and_draws_by_distance()
    {
        var (arcade, bow) = Play();
        using var _ = arcade;
        // The pointer is down and to the left by equal amounts, so the bow must point up and to
        // the right at 45 degrees. It is about 2.12 units away, while the draw must lie between
        // 0.65 and 0.76, so length is a scaled value and not the raw distance.
        var at = Screen(arcade, bow.Transform.Position + new Vector3(-1.5f, -1.5f, 0f));
        arcade.Run.Input.Press(at);
        arcade.Step(3);

        Assert.Equal(45f, VectorMath.ToEuler(bow.Transform.Rotation).Z, 0);
        Assert.InRange(bow.length, 0.65f, 0.76f);
        Assert.True(bow.arrowPrepared);
        arcade.Run.Input.Release();
        arcade.Step();
        Assert.True(bow.arrowShot);
        Assert.NotNull(arcade.Object("arrow").GetComponent<Rigidbody>());
    }

    [Fact]
    public void A_centre_hit_pays_a_coin_scores_50_earns_an_arrow_and_keeps_its_arrow_on_the_target()
    {
        var (arcade, bow) = Play(pending: 3);
        using var _ = arcade;
        // An offset of -0.1 stays inside the centre band. The arrow on the bow is already taken
        // off the count, so 19 are left during the shot; the bonus makes it 20, and bringing the
        // next arrow makes it 19 again, which is what the last wait looks for.
        TargetAhead(arcade, bow, -0.1f);
        Shoot(arcade, bow, new Vector2(-2.5f, 0f));
        RunUntil(arcade, () => bow.score > 0, 2f);

        Assert.Equal(50, bow.score);
        Assert.Equal(20, bow.arrows);
        Assert.Equal(4, arcade.Pending);
        Assert.Equal("+50", arcade.Object(rotateArrow.RisingTextName).GetComponent<TextMesh>()!.Text);
        // One more step is run before the arrow is examined, so that its move onto the target and
        // the removal of its body have taken effect.
        arcade.Step();
        var stuck = arcade.Object("arrow");
        Assert.Same(Target(arcade).GetChild(0), stuck.Transform.Parent);
        Assert.Null(stuck.GetComponent<Rigidbody>().Alive());

        // A release now shoots nothing: the stuck arrow stays on the target.
        Shoot(arcade, bow, new Vector2(-2.5f, 0f));
        Assert.Same(Target(arcade).GetChild(0), stuck.Transform.Parent);

        // After a hit the target has moved by the time the next arrow is on the bow; a miss leaves
        // it where it was, as the grass test checks.
        var before = Target(arcade).Position;
        RunUntil(arcade, () => bow.arrows == 19, 3f);
        Assert.NotEqual(before, Target(arcade).Position);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void A_hit_outside_the_centre_scores_its_band_and_no_bonus()
    {
        var (arcade, bow) = Play();
        using var _ = arcade;
        // The 0.9 here is how far the target stands above the bow, not the height handed to the
        // bands: Points(0.9f) gives 30, while this shot scores 20. With no bonus the count stays
        // at 19.
        TargetAhead(arcade, bow, 0.9f);
        Shoot(arcade, bow, new Vector2(-2.5f, 0f));
        RunUntil(arcade, () => bow.score > 0, 2f);

        Assert.Equal(20, bow.score);
        Assert.Equal(19, bow.arrows);
    }

    [Fact]
    public void A_miss_on_the_grass_brings_the_next_arrow_at_once_and_leaves_the_target()
    {
        var (arcade, bow) = Play(pending: 3);
        using var _ = arcade;
        var target = Target(arcade).Position;
        // Pulling up and to the left aims the bow down and to the right, into the grass. The count
        // reaches 18 because the first arrow took one and the next takes another.
        Shoot(arcade, bow, new Vector2(-1.5f, 1.5f));
        RunUntil(arcade, () => bow.arrows == 18, 3f);

        Assert.Equal(0, bow.score);
        Assert.Equal(3, arcade.Pending);
        Assert.Equal(target, Target(arcade).Position);
        Assert.False(bow.arrowShot);
    }

    /// <summary>
    /// The two ways a flight can go on without touching anything: the arrow flies away, or it stops
    /// in the air.
    /// </summary>
    public enum Stray { LeftTheWorld, CameToRest }

    [Theory]
    [InlineData(Stray.LeftTheWorld)]
    [InlineData(Stray.CameToRest)]
    public void An_arrow_that_sticks_nowhere_ends_its_shot_as_a_miss(Stray stray)
    {
        var (arcade, bow) = Play();
        using var _ = arcade;
        // The miss object is switched off and the target moved aside, so that neither can end the
        // shot. Making the body kinematic then freezes the arrow in mid-flight for the second
        // case. The wait is built on MaxFlightSeconds, so it follows that limit if it changes.
        arcade.Object(rotateArrow.MissName).SetActive(false);
        Target(arcade).Position = new Vector3(0f, 3f, ArcherScene.FlightZ);
        Shoot(arcade, bow, new Vector2(-1.5f, 0.3f));
        if (stray == Stray.CameToRest) arcade.Object("arrow").GetComponent<Rigidbody>()!.IsKinematic = true;

        RunUntil(arcade, () => bow.arrows == 18, rotateArrow.MaxFlightSeconds + 1f);
        Assert.Equal(0, bow.score);
        Assert.False(bow.arrowShot);
    }

    [Theory]
    [InlineData(false, "Darerod_Reklame", "GameOverArrowInt")]
    [InlineData(true, "ShowRewardVide0", "GameOverArrowVideo")]
    public void The_last_arrow_ends_the_game_with_an_advertisement(bool video, string call, string tag)
    {
        var (arcade, bow) = Play(video: video);
        using var _ = arcade;
        arcade.WatchesVideos();
        // With the count at 0 the arrow already on the bow is the last one, so a single miss ends
        // the game. The store of recorded calls then shows which advertisement was asked for: the
        // plain one without a video ready, the rewarded one with it.
        bow.arrows = 0;
        Shoot(arcade, bow, new Vector2(-1.5f, 1.5f));
        RunUntil(arcade, () => bow.gameState == GameStates.over, 3f);
        arcade.Step(3);

        Assert.True(arcade.Shows("gameOverCanvas"));
        Assert.True(arcade.Shows("Izgubio"));
        Assert.Contains(arcade.Run.Activity.Calls, c => c.Method == call && c.Argument == tag);
        // The watched video earns nothing and shows nothing of the home.
        Assert.Equal(GameStates.over, bow.gameState);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void A_new_best_is_stored_when_the_high_score_shows_it_not_only_when_it_is_left()
    {
        var (arcade, bow) = Play();
        using var _ = arcade;
        arcade.Prefs.SetInt(bowAndArrow.ScoreKey, 30);
        TargetAhead(arcade, bow, -0.1f);
        // The centre hit still earns an arrow when none is left, so the count goes from 0 to 1 and
        // back to 0 once that arrow is on the bow. Only the miss that follows ends the game, with
        // 50 points against a stored best of 30.
        bow.arrows = 0;
        Shoot(arcade, bow, new Vector2(-2.5f, 0f));
        RunUntil(arcade, () => bow.score == 50, 2f);
        // The bonus arrow: one more shot, then the game is over.
        RunUntil(arcade, () => bow.arrows == 0 && !bow.arrowShot, 4f);
        Shoot(arcade, bow, new Vector2(-1.5f, 1.5f));
        RunUntil(arcade, () => bow.gameState == GameStates.over, 3f);

        arcade.Tap("gameOverCanvas/Card/Ok");
        arcade.Step();
        Assert.True(arcade.Shows("highscoreCanvas"));
        Assert.True(arcade.Shows("NewHigh"));
        // Read while the high score panel is still open, which proves that the best is stored on
        // showing it and not on leaving it.
        Assert.Equal(50, arcade.Prefs.GetInt(bowAndArrow.ScoreKey, 0));
        Assert.Equal("50 POINTS", bow.actualHighscoreText!.Value);

        arcade.Tap("highscoreCanvas/Card/Ok");
        arcade.Step();
        Assert.True(arcade.Shows("menuCanvas"));
        // The count is compared one higher because it stands at 19 here, one below a full set of
        // 20.
        Assert.Equal((20, 0), (bow.arrows + 1, bow.score));

        // Back on the menu after a game over, the back key leaves again.
        arcade.Key(Key.Escape);
        arcade.Step(2);
        Assert.Equal("MiniGame", arcade.Scene);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 15 arrows left shows no advertisement, 14
    /// does. The count is set after showMenu(), so that the value under test is the one the Back
    /// button finds.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(14, true)]
    public void Going_back_shows_an_interstitial_only_once_the_game_is_well_under_way(int left, bool ad)
    {
        var (arcade, bow) = Play();
        using var _ = arcade;
        bow.showMenu();
        bow.arrows = left;
        arcade.Step();
        arcade.Tap("menuCanvas/Card/Back");
        arcade.Step(2);

        Assert.Equal("MiniGame", arcade.Scene);
        Assert.Equal(ad, arcade.Interstitials.Contains("ArrowNaBackInt"));
    }

    [Fact]
    public void Escape_in_play_returns_to_the_menu_with_a_fresh_game_and_escape_on_the_menu_leaves()
    {
        var (arcade, bow) = Play();
        using var _ = arcade;
        Shoot(arcade, bow, new Vector2(-1.5f, 1.5f));
        RunUntil(arcade, () => bow.arrows == 18, 3f);
        arcade.Key(Key.Escape);
        arcade.Step();

        Assert.Equal(GameStates.menu, bow.gameState);
        Assert.True(arcade.Shows("menuCanvas"));
        Assert.Equal((20, 0), (bow.arrows, bow.score));

        arcade.Key(Key.Escape);
        arcade.Step(2);
        Assert.Equal("MiniGame", arcade.Scene);
    }
}
