/*
 * Tests the rules of the clocks game without a scene: countdown, stars, winning, paid restarts,
 * survival, and the geometry of a flying point. A ClockLevelRunner is loaded with LoadScene or
 * SuvivalGame first, then driven by TickTenth and Hit, whose true result ends the level as lost or
 * won. Survival also needs a SpawnGrid whose points were set beforehand. The random sources are
 * seeded, so a failure repeats on the next run.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Clocks;

namespace Vorna.Game.Tests.MiniGames.Clocks;

public class ClockRunnerTests
{
    [Fact]
    public void A_ten_second_level_shows_9_9_after_a_tenth_and_is_lost_at_the_hundredth_step()
    {
        var runner = new ClockLevelRunner(new Random(1));
        runner.LoadScene(3, clockCount: 4, seconds: 10f);

        Assert.False(runner.TickTenth());
        Assert.Equal("9.9", runner.TimeText);
        // One tick has already been made, and the call that returns true ends the loop uncounted,
        // hence steps + 1 below. The number of ticks is checked because 0.1 has no exact float
        // form and a drifting remainder could add or drop a step.
        var steps = 1;
        while (!runner.TickTenth()) steps++;

        Assert.Equal(100, steps + 1);
        Assert.Equal("0", runner.TimeText);
    }

    /// <summary>
    /// The limits belong to the higher rating: 6 s left still earns three stars and 4 s still earns
    /// two, while 3.9 s falls to one.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 3)]
    [InlineData(6f, 3)]
    [InlineData(5f, 2)]
    [InlineData(4f, 2)]
    [InlineData(3.9f, 1)]
    [InlineData(0.3f, 1)]
    public void Stars_follow_the_time_left(float seconds, int stars) => Assert.Equal(stars, ClockLevelRunner.StarsFor(seconds));

    /// <summary>
    /// The start clock counts as reached, so a level of 5 clocks is won by the 4th hit, and Hit
    /// must return false for the three before it.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void A_level_is_won_once_every_clock_was_reached(int clocks, int hitsToWin)
    {
        var runner = new ClockLevelRunner(new Random(1));
        runner.LoadScene(1, clocks, 20f);
        Assert.InRange(runner.CurrentClock, 0, clocks - 1);

        var won = Enumerable.Range(0, hitsToWin).Select(i => runner.Hit(i)).ToList();

        Assert.Equal([.. Enumerable.Repeat(false, hitsToWin - 1), true], won);
        Assert.Equal(hitsToWin, runner.score);
    }

    [Fact]
    public void A_restart_with_stars_gives_the_full_time_and_all_clocks_and_doubles_its_price()
    {
        var runner = new ClockLevelRunner(new Random(1));
        runner.LoadScene(2, 6, 20f);
        runner.Hit(1);
        runner.Hit(2);
        // Fifty ticks use up 5 of the 20 seconds and two clocks are already hit, so the restart
        // has both time and clocks to restore.
        for (var i = 0; i < 50; i++) runner.TickTenth();

        Assert.Equal(5, runner.RestartScene(20f));
        Assert.Equal((6, 20f), (runner.CountClock, runner.timeGame));
        Assert.Equal(10, runner.RestartScene(20f));
        runner.ResetButton();
        // ResetButton also takes the price back to 5; without that, a new game would begin at the
        // doubled price.
        Assert.Equal((1, 5, 0), (runner.Level, runner.restartStar, runner.score));
    }

    [Fact]
    public void Survival_keeps_its_clocks_on_free_points_and_counts_as_a_won_level_at_the_eighth_hit()
    {
        var random = new Random(9);
        var grid = new SpawnGrid(random, active: 9);
        var runner = new ClockLevelRunner(random);
        // The grid has no points until SetPoint has run, and starting survival before that must
        // throw.
        Assert.Throws<InvalidOperationException>(() => runner.SuvivalGame(grid));
        grid.SetPoint();
        Assert.Equal(SpawnGrid.Counts, grid.Points.Distinct().Count());
        Assert.Contains(new Vector3(-2.5f, -1.5f, 0f), grid.Points);

        runner.SuvivalGame(grid);
        var wins = new List<bool>();
        for (var hit = 0; hit < 8; hit++)
        {
            // The first active entries of Points are the places in use, one per clock index. They
            // are copied because GetRandomPoint changes the grid, and the new point has to be
            // compared with the places held before the move.
            var held = grid.Points.Take(grid.active).ToList();
            var moved = hit % grid.active;
            var point = grid.GetRandomPoint(moved);
            Assert.DoesNotContain(point, held.Where((_, i) => i != moved));
            Assert.Equal(grid.active, grid.Points.Take(grid.active).Distinct().Count());
            wins.Add(runner.Hit(moved));
        }

        Assert.True(runner.suvival);
        Assert.Equal([.. Enumerable.Repeat(false, 7), true], wins);
    }

    /// <summary>
    /// The limit in x lies between 8.8888 and 8.89 on both sides; in y, exactly 5 is still inside.
    /// </summary>
    [Theory]
    [InlineData(8.8888f, 0f, false)]
    [InlineData(8.8900f, 0f, true)]
    [InlineData(-8.8900f, 0f, true)]
    [InlineData(0f, 5f, false)]
    [InlineData(0f, -5.001f, true)]
    public void The_point_is_lost_just_beyond_the_view_not_on_its_edge(float x, float y, bool lost) =>
        Assert.Equal(lost, ClocksGeometry.IsOffScreen(new Vector2(x, y)));

    /// <summary>
    /// Angle 0 points up and 90 points left. Clock 2 stands before clock 1 on the upward line, so
    /// clock 1 is found once the filter leaves out 2. The distance runs to first contact, not to
    /// the centre: 2 - 0.65 = 1.35, where 0.65 is both radii together. With nothing on the line the
    /// index is -1.
    /// </summary>
    [Fact]
    public void The_point_hits_the_first_clock_on_its_way_along_the_hand()
    {
        DataObject[] clocks =
        [
            new(new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 2f)),
            new(new Vector3(0f, 4f, 0f), new Vector3(1f, 1f, 2f)),
            new(new Vector3(0f, 2f, 0f), new Vector3(1f, 1f, 2f)),
            new(new Vector3(-3f, 0f, 0f), new Vector3(1f, 1f, 2f)),
        ];

        Assert.Equal(2, ClocksGeometry.FirstHit(Vector2.Zero, ClocksGeometry.HandDirection(0f), clocks, i => i != 0).Clock);
        Assert.Equal(1, ClocksGeometry.FirstHit(Vector2.Zero, ClocksGeometry.HandDirection(0f), clocks, i => i is not (0 or 2)).Clock);
        Assert.Equal(3, ClocksGeometry.FirstHit(Vector2.Zero, ClocksGeometry.HandDirection(90f), clocks, i => i != 0).Clock);
        Assert.Equal(-1, ClocksGeometry.FirstHit(Vector2.Zero, ClocksGeometry.HandDirection(180f), clocks, i => i != 0).Clock);
        Assert.Equal(1.35f, ClocksGeometry.FirstHit(Vector2.Zero, Vector2.UnitY, clocks, i => i != 0).Distance, 4);
    }

    [Fact]
    public void A_hand_turns_at_its_speed_either_way_with_even_odds()
    {
        var random = new Random(3);
        // Both factors are 1, so the speed keeps its size and just the sign varies. Of 2000 hands
        // about 1000 should turn either way; the band of 100 is over four standard deviations
        // (about 22 each).
        var hands = Enumerable.Range(0, 2000).Select(_ => ClockHand.RandomAngle(random, speed: 4f, minFactor: 1f, maxFactor: 1f)).ToList();

        Assert.All(hands, h => Assert.Equal(4f, MathF.Abs(h.Speed)));
        Assert.All(hands, h => Assert.InRange(h.Angle, 0, 359));
        Assert.InRange(hands.Count(h => h.Speed > 0), 900, 1100);
    }
}
