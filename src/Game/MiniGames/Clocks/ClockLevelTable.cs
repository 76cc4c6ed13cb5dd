using System.Text.Json.Serialization;
using Vorna.Game.Core;
using Vorna.Platform.Content;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// The seconds of each clocks level as Content/Clocks/levels.json holds them (<c>timeLevel</c>: level n at index
/// n - 1). The game ships one level file for every level the table gives a time for; there is no level beyond.
/// </summary>
public sealed record ClockLevelTable
{
    /// <summary>Path of the table.</summary>
    public const string TablePath = "Clocks/levels.json";

    /// <summary>Seconds of level n at index n - 1.</summary>
    [JsonPropertyName("timeLevel")] public required int[] timeLevel { get; init; }

    /// <summary>The number of levels.</summary>
    public int LevelCount => timeLevel.Length;

    /// <summary>True when the table gives level <paramref name="level"/> (1-based) a time.</summary>
    public bool HasLevel(int level) => level >= 1 && level <= timeLevel.Length;

    /// <summary>The seconds of a level.</summary>
    public float TimeOf(int level) =>
        HasLevel(level) ? timeLevel[level - 1] : throw new ArgumentOutOfRangeException(nameof(level), $"Clocks has levels 1 to {LevelCount}, not {level}.");

    /// <summary>The shipped table, checked.</summary>
    public static ClockLevelTable Load(ContentStore content) => Check(ContentJson.Read<ClockLevelTable>(content, TablePath), TablePath);

    /// <summary>Table text, checked; <paramref name="path"/> names it in errors.</summary>
    public static ClockLevelTable Parse(string json, string path) => Check(ContentJson.Parse<ClockLevelTable>(json, path), path);

    private static ClockLevelTable Check(ClockLevelTable table, string path)
    {
        if (table.timeLevel.Length == 0) throw new ContentDataException(path, "$.timeLevel", "the game needs at least one level.");
        for (var i = 0; i < table.timeLevel.Length; i++)
        {
            if (table.timeLevel[i] < 1) throw new ContentDataException(path, $"$.timeLevel[{i}]", $"a level needs at least one second (got {table.timeLevel[i]}).");
        }
        return table;
    }
}
