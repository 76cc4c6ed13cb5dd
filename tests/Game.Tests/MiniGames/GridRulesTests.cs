/*
 * Exercises the 2048 grid without a scene. Board turns a drawing of four rows into a Grid, a case
 * probes or moves it, and Rows turns the result back into the same notation, so boards are
 * compared as text. Random sources with fixed seeds make the cases repeatable, and the Effects
 * recorder shows which coins and moves the grid reported. Because the grid's counters are static,
 * Board resets them first, and a case must set its own starting counts after that call.
 */
using Vorna.Game.MiniGames.Game2048;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The 2048 board's rules on plain boards: slides and merges, the stuck probes, new tiles and coins.</summary>
public class GridRulesTests
{
    /// <summary>
    /// Stands in for the scene's reactions: it keeps the reported totals in order and counts the
    /// moves, so a case can also prove that nothing was reported.
    /// </summary>
    private sealed class Effects : IGridEffects
    {
        public readonly List<int> Coins = [];
        public int Moves;
        public void CoinEarned(int visitTotal) => Coins.Add(visitTotal);
        public void Moved() => Moves++;
    }

    // A board set row by row from the top (as it is drawn), tile values as numbers, 0 for an empty cell.
    private static Grid Board(string rows, Random? coins = null, IGridEffects? effects = null)
    {
        // The stuck count and coin counts outlive a single grid, so without this reset one case
        // could start with the counts of another.
        GameRun.ResetStatics();
        var grid = new Grid(4, new Random(1), coins ?? new Random(2), effects);
        var lines = rows.Split('/');
        for (var top = 0; top < 4; top++)
        {
            var cells = lines[top].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var c = 0; c < 4; c++)
            {
                var v = int.Parse(cells[c], System.Globalization.CultureInfo.InvariantCulture);
                // The text starts with the top row while the grid counts rows from the bottom,
                // hence 3 - top. A value becomes its exponent less one: 8 gives 3 - 1 = 2, and 2
                // gives 0.
                grid[3 - top, c] = v == 0 ? Grid.Empty : System.Numerics.BitOperations.Log2((uint)v) - 1;
            }
        }
        return grid;
    }

    /// <summary>
    /// Undoes Board, with single spaces and slashes, so its result can be compared directly with
    /// the strings in the test data.
    /// </summary>
    private static string Rows(Grid grid) => string.Join("/", Enumerable.Range(0, 4).Select(top =>
        string.Join(" ", Enumerable.Range(0, 4).Select(c => grid[3 - top, c] == Grid.Empty ? "0" : Grid.TileValue(grid[3 - top, c]).ToString(System.Globalization.CultureInfo.InvariantCulture)))));

    /// <summary>
    /// A merged tile does not merge again in the same move: 2 2 2 2 gives 4 4 and not 8, and 4 0 4
    /// 8 gives 8 8 and not 16. With three equal tiles, the pair nearest the edge moved to is the
    /// one that merges.
    /// </summary>
    [Theory]
    [InlineData("2 2 2 2/0 0 0 0/0 0 0 0/0 0 0 0", Direction.Left, "4 4 0 0/0 0 0 0/0 0 0 0/0 0 0 0")]
    [InlineData("2 2 2 0/0 0 0 0/0 0 0 0/0 0 0 0", Direction.Left, "4 2 0 0/0 0 0 0/0 0 0 0/0 0 0 0")]
    [InlineData("4 0 4 8/0 0 0 0/0 0 0 0/0 0 0 0", Direction.Left, "8 8 0 0/0 0 0 0/0 0 0 0/0 0 0 0")]
    [InlineData("2 2 2 0/0 0 0 0/0 0 0 0/0 0 0 0", Direction.Right, "0 0 2 4/0 0 0 0/0 0 0 0/0 0 0 0")]
    [InlineData("2 0 0 0/2 0 0 0/4 0 0 0/4 0 0 0", Direction.Down, "0 0 0 0/0 0 0 0/4 0 0 0/8 0 0 0")]
    [InlineData("2 0 0 0/2 0 0 0/2 0 0 0/0 0 0 0", Direction.Up, "4 0 0 0/2 0 0 0/0 0 0 0/0 0 0 0")]
    [InlineData("0 0 0 2/0 0 0 0/0 0 0 0/0 0 0 0", Direction.Left, "2 0 0 0/0 0 0 0/0 0 0 0/0 0 0 0")]
    public void A_move_slides_toward_the_edge_and_merges_each_pair_once(string before, Direction direction, string after)
    {
        var grid = Board(before);
        // The probe must answer without touching the board. Move is used instead of MakeMove
        // because it adds no random tile, which lets the whole board be compared.
        Assert.True(grid.MoveProvera(direction));
        Assert.Equal(before, Rows(grid));
        Assert.True(grid.Move(direction));
        Assert.Equal(after, Rows(grid));
    }

    [Fact]
    public void A_move_that_cannot_change_the_board_draws_no_coin_plays_nothing_and_adds_no_tile()
    {
        var effects = new Effects();
        // The 2 and 4 are already packed to the left and differ, so a left move has nothing to
        // slide or merge.
        var grid = Board("2 4 0 0/0 0 0 0/0 0 0 0/0 0 0 0", effects: effects);
        var before = Rows(grid);
        Assert.False(grid.MoveProvera(Direction.Left));
        Assert.False(grid.MakeMove(Direction.Left));
        Assert.Equal(before, Rows(grid));
        Assert.Equal(0, effects.Moves);
        Assert.Empty(effects.Coins);
    }

    [Fact]
    public void A_move_that_changes_the_board_adds_one_two_or_four_and_plays()
    {
        var effects = new Effects();
        var grid = Board("2 2 0 0/0 0 0 0/0 0 0 0/0 0 0 0", effects: effects);
        Assert.True(grid.MakeMove(Direction.Left));
        Assert.Equal(4, Grid.TileValue(grid[3, 0]));
        // Starts at 1 to skip the top left cell, where the merged 4 is. The other 15 cells must
        // hold exactly one tile, with exponent 0 or 1.
        var added = Enumerable.Range(1, 15).Select(i => grid[3 - i / 4, i % 4]).Where(v => v != Grid.Empty).ToList();
        Assert.InRange(Assert.Single(added), 0, 1);
        Assert.Equal(1, effects.Moves);
    }

    [Fact]
    public void New_tiles_are_twos_and_fours_at_even_odds_and_a_fresh_board_holds_two()
    {
        var counts = new int[2];
        var grid = new Grid(4, new Random(7), new Random(8));
        for (var game = 0; game < 2000; game++)
        {
            grid.Reset();
            var tiles = Enumerable.Range(0, 16).Select(i => grid[i / 4, i % 4]).Where(v => v != Grid.Empty).ToList();
            Assert.Equal(2, tiles.Count);
            // The exponent serves as the index, so a new tile above 4 would fail here by running
            // off the array.
            foreach (var t in tiles) counts[t]++;
        }
        // 2000 games of two tiles make 4000 draws. At even odds the share of 2s strays by about
        // 0.008, so the band of 0.04 to either side is wide for chance yet still catches lopsided
        // odds.
        Assert.InRange(counts[0] / 4000.0, 0.46, 0.54);
    }

    [Fact]
    public void A_coin_falls_on_one_draw_in_eleven_and_reports_the_visit_total()
    {
        var effects = new Effects();
        var grid = Board("2 2 0 0/0 0 0 0/0 0 0 0/0 0 0 0", coins: new Random(3), effects: effects);
        Grid.NovacZarada = 5;
        var hits = 0;
        for (var i = 0; i < 1100; i++)
        {
            grid.Reset();
            // The pair is written back after each Reset so that every one of the 1100 moves merges
            // and therefore gets its coin draw.
            grid[3, 0] = 0;
            grid[3, 1] = 0;
            var coins = effects.Coins.Count;
            if (grid.MakeMove(Direction.Left) && effects.Coins.Count > coins) hits++;
        }
        // 1100 draws at one in eleven give about 100 coins, with a spread of roughly 10.
        Assert.InRange(hits, 70, 130);
        // Both counters survive the Reset calls in the loop. The visit total goes on from 5, so
        // the reports run 6, 7, 8 and so on without a gap, while dupliNovac counts from 0.
        Assert.Equal(5 + hits, Grid.NovacZarada);
        Assert.Equal(hits, Grid.dupliNovac);
        Assert.Equal(Enumerable.Range(6, hits), effects.Coins);
    }

    [Theory]
    // Stuck: every probe adds, so the count goes on from where the last check left it.
    [InlineData("2 4 2 4/4 2 4 2/2 4 2 4/4 2 4 2", 0, 4)]
    [InlineData("2 4 2 4/4 2 4 2/2 4 2 4/4 2 4 2", 2, 6)]
    // A gap at the bottom left: left and down can move, down (last) resets it to 0.
    [InlineData("2 4 2 4/4 2 4 2/2 4 2 4/0 2 4 2", 3, 0)]
    // A gap at the top left: down cannot move and ends the count at 1.
    [InlineData("0 4 2 4/4 2 4 2/2 4 2 4/4 2 4 2", 3, 1)]
    // Only left and right can move: up and down add 2.
    [InlineData("2 2 8 4/4 8 4 2/2 4 2 4/4 2 4 2", 3, 2)]
    public void The_stuck_probes_count_the_directions_that_cannot_move(string rows, int before, int after)
    {
        var grid = Board(rows);
        // A direction that can move sets the count to 0 and one that cannot adds 1, so the result
        // depends on the order of the probes. Only failures after the last possible move remain;
        // the starting value survives when no direction can move.
        Grid.Nema = before;
        grid.CheckFinal();
        Assert.Equal(after, Grid.Nema);
        Assert.Equal(rows, Rows(grid));
    }

    [Fact]
    public void A_random_tile_on_a_full_board_is_refused_and_changes_nothing()
    {
        var grid = Board("2 4 2 4/4 2 4 2/2 4 2 4/4 2 4 2");
        // With no empty cell to pick, the call has to throw before it writes, which the comparison
        // of the rows confirms.
        var error = Assert.Throws<InvalidOperationException>(grid.AddRandom);
        Assert.Equal(Grid.FullMessage, error.Message);
        Assert.Equal("2 4 2 4/4 2 4 2/2 4 2 4/4 2 4 2", Rows(grid));
    }
}
