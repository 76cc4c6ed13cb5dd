/*
 * Tests the line drawing levels and their countdown. The shipped levels are loaded once, solved by
 * LineSolver and redrawn on a PathBoard frame by frame, which ties the level data, the solver and
 * the win rule together. Faulty level tables are made from a generated good one by a single text
 * replacement, and the parser must name the faulty entry. The countdown is stepped by hand, with
 * afterWait telling the first step from those that follow a wait, so no real time passes.
 */
using Vorna.Game.Core;
using Vorna.Game.MiniGames.DrawLines;
using Vorna.Platform.Content;

namespace Vorna.Game.Tests.MiniGames.DrawLines;

public class DrawLinesLevelTests
{
    private static readonly IReadOnlyList<DrawLinesLevel> Shipped = DrawLinesLevels.Load(ContentStore.BesideProgram());

    /// <summary>
    /// Indices start at 0 here, unlike the clock levels, whose numbers start at 1.
    /// </summary>
    public static TheoryData<int> LevelIndices => [.. Enumerable.Range(0, DrawLinesLevels.LevelCount)];

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_shipped_level_is_solved_and_its_solution_wins_when_drawn(int index)
    {
        var level = Shipped[index];
        // Eight levels share a board size: indices 0 to 7 have side 3, index 8 begins side 4, and
        // index 31 has side 6.
        Assert.Equal(3 + index / 8, level.Size);

        var solution = LineSolver.Solve(level);

        Assert.NotNull(solution);
        var board = new PathBoard();
        board.Load(level);
        var wins = new List<bool>();
        foreach (var (_, path) in solution)
        {
            // A path is drawn as a player would: press on its first cell, hold through the others,
            // release on the last. The first cell is skipped in the loop because the press frame
            // has already entered it.
            board.Frame(path[0], pressed: true, held: true, released: false);
            foreach (var cell in path.Skip(1)) board.Frame(cell, pressed: false, held: true, released: false);
            wins.Add(board.Frame(path[^1], pressed: false, held: false, released: true).HasFlag(PathEvents.Won));
        }
        // The win must come with the release of the last path and not sooner, so a board that
        // reports it with a colour still undrawn fails.
        Assert.Equal([.. Enumerable.Repeat(false, wins.Count - 1), true], wins);
        Assert.All(level.Colors, c => Assert.Equal(2, board.Counter(c)));
    }

    [Fact]
    public void The_shipped_levels_differ_and_run_up_to_five_colours()
    {
        // Turns a level into one string, a character sequence over cells 1 to CellCount with a dot
        // for an empty cell, so two levels with the same layout would collapse into one and lower
        // the count.
        Assert.Equal(DrawLinesLevels.LevelCount, Shipped.Select(l => string.Join("", Enumerable.Range(1, l.CellCount).Select(c => l.DotAt(c)?.ToString() ?? "."))).Distinct().Count());
        Assert.All(Shipped, l => Assert.InRange(l.Timer, 10, 180));
        Assert.Equal(5, Shipped[^1].Colors.Count);
    }

    [Theory]
    [InlineData(31, "", "", "$.levels")]                                                   // one level short
    [InlineData(32, "\"b.b\", \"...\", \"...\"", "\"b.b\", \"...\"", "$.levels[0].rows")]  // not square
    [InlineData(32, "\"b.b\", \"...\", \"...\"", "\"bbb\", \"...\", \"...\"", "$.levels[0].rows")]  // three dots
    [InlineData(32, "\"b.b\", \"...\", \"...\"", "\"b.b\", \".x.\", \"...\"", "$.levels[0].rows[1]")]
    [InlineData(32, "\"b.b\", \"...\", \"...\"", "\"...\", \"...\", \"...\"", "$.levels[0].rows")]  // no dots
    [InlineData(32, "\"timer\": 30", "\"timer\": 0", "$.levels[0].timer")]
    public void A_faulty_level_table_names_the_level(int count, string find, string replace, string entry)
    {
        var levels = Enumerable.Range(0, count).Select(i =>
        {
            var size = 3 + i / 8;
            // A good level has its two dots in the corners of the top row, such as b.b above two
            // empty rows for side 3.
            var rows = Enumerable.Range(0, size).Select(r => r == 0 ? "b" + new string('.', size - 2) + "b" : new string('.', size));
            return $"{{ \"timer\": 30, \"rows\": [{string.Join(", ", rows.Select(r => $"\"{r}\""))}] }}";
        });
        var json = "{ \"levels\": [" + string.Join(",\n", levels) + "] }";
        if (find.Length > 0)
        {
            // The first match lies in level 0, which is why the expected entries name levels[0].
            // The search text has to match the generated spacing exactly; otherwise at is -1 and
            // the slice throws.
            var at = json.IndexOf(find, StringComparison.Ordinal);
            json = json[..at] + replace + json[(at + find.Length)..];
        }

        var error = Assert.Throws<ContentDataException>(() => DrawLinesLevels.Parse(json, DrawLinesLevels.LevelsPath));

        Assert.Equal((DrawLinesLevels.LevelsPath, entry), (error.ContentPath, error.Entry));
    }

    /// <summary>
    /// The group is the index divided by 8 without remainder, and its name is the board side: 23
    /// gives group 2 and "5", while 24 opens group 3 and "6". Levels at a multiple of 8 need no
    /// unlocking.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "3", true)]
    [InlineData(7, 0, "3", false)]
    [InlineData(8, 1, "4", true)]
    [InlineData(23, 2, "5", false)]
    [InlineData(24, 3, "6", true)]
    public void Levels_fall_into_groups_of_eight_by_board_size_and_each_group_opens_with_its_first(int level, int group, string sizeName, bool open)
    {
        Assert.Equal(group, DrawLinesLevels.GroupOf(level));
        Assert.Equal(sizeName, DrawLinesLevels.SizeName(group));
        Assert.Equal(open, DrawLinesLevels.IsAlwaysOpen(level));
        Assert.Equal($"{level}LevelUnlocked", DrawLinesLevels.UnlockKey(level));
    }
}

public class DrawLinesCountdownTests
{
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 30)]
    [InlineData(false, 1)]
    public void A_level_shows_one_second_less_at_once_and_ends_a_second_after_showing_zero(bool video, int seconds)
    {
        var countdown = new DrawLinesCountdown();
        countdown.Start(seconds);
        Assert.Equal(CountdownStep.Tick, countdown.Step(afterWait: false, video));
        Assert.Equal(seconds - 1, countdown.Vreme);

        var steps = 0;
        CountdownStep step;
        // With 30 seconds the first step has already shown 29, so 29 ticks lead to 0 and the 30th
        // step ends the level. The video offer comes combined with Tick, which differs from Tick
        // alone and so ends the loop too.
        do { step = countdown.Step(afterWait: true, video); steps++; } while (step == CountdownStep.Tick);

        Assert.Equal(seconds, steps);
        Assert.Equal(video ? CountdownStep.OfferVideo | CountdownStep.Tick : CountdownStep.GameOver, step);
        Assert.Equal(0, countdown.Vreme);
        // The countdown keeps running while a video is on offer and stops at game over.
        Assert.Equal(video, countdown.startTimer);
    }

    [Fact]
    public void Extra_time_goes_on_from_fifteen_and_a_stopped_countdown_stays_still()
    {
        var countdown = new DrawLinesCountdown();
        countdown.Start(1);
        countdown.Step(afterWait: false, videoReady: true);
        Assert.True(countdown.Step(afterWait: true, videoReady: true).HasFlag(CountdownStep.OfferVideo));

        countdown.AddTime();
        Assert.Equal(CountdownStep.Tick, countdown.Step(afterWait: true, videoReady: true));
        // AddTime sets the count to 15 and the next step takes one off at once, so 14 is the first
        // value seen.
        Assert.Equal(14, countdown.Vreme);

        countdown.Stop();
        Assert.Equal(CountdownStep.None, countdown.Step(afterWait: true, videoReady: true));
        Assert.Equal(14, countdown.Vreme);
    }
}
