using Vorna.Game.Core;
using Vorna.Platform.Content;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// The level table of draw lines: 32 levels in four groups of eight, one board size per group, read from
/// <see cref="LevelsPath"/>; plus the rules that tie levels to groups and to their unlock keys.
/// </summary>
/// <remarks>
/// Checked on load: exactly <see cref="LevelCount"/> levels, the board size of each level's group, square rows of
/// colour letters and ".", two dots of each colour used and at least one colour, and a timer of at least one
/// second. A fault raises <see cref="ContentDataException"/> naming the file and the level.
/// </remarks>
public static class DrawLinesLevels
{
    /// <summary>Path of the level table.</summary>
    public const string LevelsPath = "DrawLines/levels.json";

    /// <summary>Levels of the game.</summary>
    public const int LevelCount = 32;

    /// <summary>Levels per group (board size).</summary>
    public const int LevelsPerGroup = 8;

    /// <summary>Board side of group 0; each further group adds one.</summary>
    public const int SmallestSize = 3;

    /// <summary>The preference key that opens a level.</summary>
    public static string UnlockKey(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "LevelUnlocked";

    /// <summary>The preference key that remembers the level continued to or restarted.</summary>
    public const string LastLevelKey = "BrojLevela";

    /// <summary>The group of a level.</summary>
    public static int GroupOf(int level) => level / LevelsPerGroup;

    /// <summary>Board side of a group.</summary>
    public static int SizeOf(int group) => SmallestSize + group;

    /// <summary>The size name that sizes the board's cell occupancy ("3" to "6").</summary>
    public static string SizeName(int group) => SizeOf(group).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The first level of every group is open from the first start.</summary>
    public static bool IsAlwaysOpen(int level) => level % LevelsPerGroup == 0;

    /// <summary>The shipped levels.</summary>
    public static IReadOnlyList<DrawLinesLevel> Load(ContentStore content) => Parse(ContentJson.Read<DrawLinesLevelsFile>(content, LevelsPath), LevelsPath);

    /// <summary>Levels from level-table text; <paramref name="path"/> names it in errors.</summary>
    public static IReadOnlyList<DrawLinesLevel> Parse(string json, string path) => Parse(ContentJson.Parse<DrawLinesLevelsFile>(json, path), path);

    private static List<DrawLinesLevel> Parse(DrawLinesLevelsFile file, string path)
    {
        if (file.Levels.Length != LevelCount)
            throw new ContentDataException(path, "$.levels", $"the game has {LevelCount} levels; the file holds {file.Levels.Length}.");
        var levels = new List<DrawLinesLevel>(LevelCount);
        for (var i = 0; i < file.Levels.Length; i++) levels.Add(Build(i, file.Levels[i], path));
        return levels;
    }

    private static DrawLinesLevel Build(int index, DrawLinesLevelEntry entry, string path)
    {
        var at = $"$.levels[{index}]";
        var size = SizeOf(GroupOf(index));
        if (entry.Timer < 1) throw new ContentDataException(path, at + ".timer", $"a level needs at least one second (got {entry.Timer}).");
        if (entry.Rows.Length != size || entry.Rows.Any(r => r.Length != size))
            throw new ContentDataException(path, at + ".rows", $"level {index} lies in the {size} x {size} group: {size} rows of {size} cells.");
        var dots = new LineColor?[size * size];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var letter = entry.Rows[row][column];
                if (letter == '.') continue;
                dots[row * size + column] = LineColors.FromLetter(letter)
                    ?? throw new ContentDataException(path, $"{at}.rows[{row}]", $"'{letter}' is no colour; use b, g, r, o, w or '.'.");
            }
        }
        var used = 0;
        foreach (var color in LineColors.All)
        {
            var count = dots.Count(d => d == color);
            if (count is not (0 or 2))
                throw new ContentDataException(path, at + ".rows", $"{color} has {count} dots; a colour has two or none.");
            if (count == 2) used++;
        }
        if (used == 0) throw new ContentDataException(path, at + ".rows", "a board needs at least one pair of dots.");
        return new DrawLinesLevel(index, size, entry.Timer, dots);
    }
}
