/*
 * Checks the clock level files and the level time table, both the shipped ones and small JSON
 * texts with one defect apiece. The shipped levels go through ClockLevelFile.Read, then through
 * geometry checks, then through the ClockTours search, whose flight time is held against the time
 * the table grants. The parser tests feed text straight to Parse and compare either the decoded
 * record or the path and entry carried by ContentDataException. Content and Table are loaded once
 * and shared, while tests that need missing, damaged or exported files build their own store or
 * temporary folder.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Clocks;
using Vorna.Platform.Content;

namespace Vorna.Game.Tests.MiniGames.Clocks;

public class ClockLevelFileTests
{
    private static readonly ContentStore Content = ContentStore.BesideProgram();
    private static readonly ClockLevelTable Table = ClockLevelTable.Load(Content);

    /// <summary>
    /// Level numbers start at 1 and run to LevelCount, so a level added to the table gets its own
    /// test case without a change here.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, ClockLevelTable.Load(ContentStore.BesideProgram()).LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_decodes_fits_the_view_and_is_winnable_from_any_start_clock_in_its_time(int level)
    {
        var clocks = ClockLevelFile.Read(Content, level);

        Assert.InRange(clocks.Count, 2, 12);
        for (var i = 0; i < clocks.Count; i++)
        {
            // The furthest a flying point's centre can be from the clock's centre while the two
            // still touch: the clock's radius plus the point's.
            var reach = ClocksGeometry.RadiusOf(clocks[i].scale) + ClocksGeometry.PointRadius;
            var c = ClockTours.Centre(clocks[i]);
            // The signs push the centre outward, away from the middle of the view, so one corner
            // stands for the four. A clock at (-3, 2) is tested at (-3 - reach, 2 + reach); a
            // coordinate of 0 has sign 0 and stays as it is.
            Assert.False(ClocksGeometry.IsOffScreen(c + new Vector2(MathF.Sign(c.X) * reach, MathF.Sign(c.Y) * reach)), $"clock {i} reaches out of the view");
            // Starting at i + 1 compares a pair once and keeps a clock from being compared with
            // itself. As reach already holds the point's radius, touching clocks fail, and so do
            // clocks with a gap no wider than that radius.
            for (var j = i + 1; j < clocks.Count; j++)
                Assert.True(Vector2.Distance(c, ClockTours.Centre(clocks[j])) > reach + ClocksGeometry.RadiusOf(clocks[j].scale), $"clocks {i} and {j} overlap");
        }
        // The start clock is drawn at random: the level must be winnable from each, with time to wait for the hands.
        for (var start = 0; start < clocks.Count; start++)
        {
            var flight = ClockTours.Tour(clocks, start);
            Assert.True(flight is not null, $"level {level} cannot be won from clock {start}");
            // One wait is allowed per launch, and a launch is needed for each clock but the start:
            // with 5 clocks, 4 waits of half the slowest turn are added to the flight. The search
            // returns the first tour it finds, which need not be the shortest, so a reordered
            // search can change this sum.
            Assert.True(flight + (clocks.Count - 1) * ClockHand.SlowestTurnSeconds / 2 <= Table.TimeOf(level), $"level {level} from clock {start} needs more than its {Table.TimeOf(level)} s");
        }
    }

    /// <summary>
    /// Ties the table's length to the files: the last level has one and the number after it has
    /// none. NextLevel must return null at that end, since any number would lead to a level without
    /// a file.
    /// </summary>
    [Fact]
    public void The_table_ends_with_the_last_shipped_level()
    {
        Assert.InRange(Table.LevelCount, 20, 100);
        Assert.True(Content.Exists(ClockLevelFile.PathOf(Table.LevelCount)));
        Assert.False(Content.Exists(ClockLevelFile.PathOf(Table.LevelCount + 1)));
        Assert.Equal(2, ClockLevelRunner.NextLevel(1, Table));
        Assert.Null(ClockLevelRunner.NextLevel(Table.LevelCount, Table));
    }

    /// <summary>
    /// Two integers make one coordinate, whole units and sixtieths: 2,30 gives 2 + 30/60 = 2.5 and
    /// -1,-15 gives -1.25. The sixtieths carry their own sign, because in 0,-30 the whole part
    /// cannot show that the value is -0.5. Depth is not in the record: z is 0 for the position and
    /// 2 for the scale.
    /// </summary>
    [Theory]
    [InlineData("""[{"p":[2,30,-1,-15],"s":[1,0,1,0]}]""", 2.5f, -1.25f, 1f)]
    [InlineData("""[{"p":[0,0,0,0],"s":[1,0,1,0],"r":[9]}]""", 0f, 0f, 1f)]          // other keys are not read
    [InlineData("""[{"s":[0,45,0,45],"p":[0,-30,-2,0]}]""", -0.5f, -2f, 0.75f)]
    public void A_record_decodes_its_sixtieths(string json, float x, float y, float scale)
    {
        var clock = Assert.Single(ClockLevelFile.Parse(json, "Clocks/1.json"));
        Assert.Equal(new Vector3(x, y, 0f), clock.position);
        Assert.Equal(new Vector3(scale, scale, 2f), clock.scale);
    }

    /// <summary>
    /// The expected entry is as deep as the defect allows: the root for a wrong or empty container,
    /// the array for a missing number, the element for a fraction, and the record when a key is
    /// absent or the text breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"p":[0,0,0,0],"s":[1,0,1,0]}""", "$")]
    [InlineData("[]", "$")]
    [InlineData("""[{"p":[0,0,0,0],"s":[1,0,1,0]},{"p":[0,0,0],"s":[1,0,1,0]}]""", "$[1].p")]
    [InlineData("""[{"p":[0,0.5,0,0],"s":[1,0,1,0]}]""", "$[0].p[1]")]
    [InlineData("""[{"p":[0,0,0,0]}]""", "$[0]")]
    [InlineData("""[{"p":[0,0,0,0],"s":[1,0,1,0]""", "$[0]")]
    public void A_damaged_level_file_names_itself_and_the_clock(string json, string entry)
    {
        var error = Assert.Throws<ContentDataException>(() => ClockLevelFile.Parse(json, "Clocks/7.json"));
        Assert.Equal(("Clocks/7.json", entry), (error.ContentPath, error.Entry));
    }

    [Fact]
    public void A_missing_or_damaged_level_gives_a_message_for_the_menu_instead_of_failing()
    {
        // A store filled by hand: level 1 has no entry at all and level 2 has a broken one, so
        // both ways to fail run through TryRead without touching the shipped files.
        var content = new ContentStore(null);
        content.AddText("Clocks/2.json", "[{\"p\":[1,2]}]");

        Assert.False(ClockLevelFile.TryRead(content, 1, out var none, out var missing));
        Assert.False(ClockLevelFile.TryRead(content, 2, out _, out var damaged));
        Assert.Empty(none);
        Assert.Contains("Clocks/1.json", missing, StringComparison.Ordinal);
        Assert.Contains("Clocks/2.json", damaged, StringComparison.Ordinal);
        Assert.True(ClockLevelFile.TryRead(Content, 1, out var shipped, out _));
        Assert.NotEmpty(shipped);
    }

    /// <summary>
    /// The values are whole sixtieths that floats hold inexactly, such as -0.35 = -21/60 and 3 +
    /// 59/60, so an export that cut off instead of rounding could land one sixtieth too low.
    /// </summary>
    [Fact]
    public void The_authoring_export_writes_sixtieths_that_read_back_in_place()
    {
        (Vector3, Vector3)[] placed =
        [
            (new Vector3(2.5f, -1.25f, 0f), new Vector3(1f, 1f, 2f)),
            (new Vector3(-0.35f, 3f + 59f / 60f, 0f), new Vector3(0.8f, 0.8f, 2f)),
            (new Vector3(-7f - 1f / 60f, 0.1f + 1f / 60f, 0f), new Vector3(1.2f, 1.2f, 2f)),
        ];
        var folder = Path.Combine(Path.GetTempPath(), "vorna-clocks-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = ClockLevelFile.Export(folder, 12, placed);

            Assert.Equal(Path.Combine(folder, "Resources", "12.json"), path);
            var bytes = File.ReadAllBytes(path);
            // 0xEF is the first byte of a UTF-8 byte order mark, so the file must start directly
            // with its JSON.
            Assert.NotEqual(0xEF, bytes[0]);
            Assert.StartsWith("""[{"p":[2,30,-1,-15],"s":[1,0,1,0]}""", System.Text.Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);
            var read = ClockLevelFile.Parse(File.ReadAllText(path), path);
            Assert.Equal(placed.Length, read.Count);
            for (var i = 0; i < placed.Length; i++)
            {
                Assert.Equal(placed[i].Item1.X, read[i].position.X, 5);
                Assert.Equal(placed[i].Item1.Y, read[i].position.Y, 5);
                Assert.Equal(placed[i].Item2, read[i].scale);
            }
        }
        finally
        {
            // Export may throw before the folder exists, and deleting a missing folder would then
            // hide the first error.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("""{"timeLevel":[]}""", "$.timeLevel")]
    [InlineData("""{"timeLevel":[10,0]}""", "$.timeLevel[1]")]
    [InlineData("""{"time":[10]}""", "$.time")]
    public void A_faulty_level_table_names_the_entry(string json, string entry) =>
        Assert.Equal(entry, Assert.Throws<ContentDataException>(() => ClockLevelTable.Parse(json, ClockLevelTable.TablePath)).Entry);
}
