using Vorna.Platform.Content;

namespace Vorna.Game.Core;

/// <summary>
/// Loads the game-state data files from the content store: the meter tuning and the level tables. Each file is
/// checked when it loads; a fault raises <see cref="ContentDataException"/> naming the file and the entry.
/// </summary>
public static class CoreContent
{
    /// <summary>Path of the meter tuning.</summary>
    public const string StatsPath = "Stats/stats.json";

    /// <summary>Path of the level tables.</summary>
    public const string LevelsPath = "Levels/levels.json";

    /// <summary>The meter tuning from the content store.</summary>
    public static StatsTuning LoadStats(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return ParseStats(content.ReadText(StatsPath), StatsPath);
    }

    /// <summary>The level tables from the content store.</summary>
    public static LevelTable LoadLevels(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return ParseLevels(content.ReadText(LevelsPath), LevelsPath);
    }

    /// <summary>Reads and checks meter tuning text; <paramref name="path"/> names it in errors.</summary>
    public static StatsTuning ParseStats(string json, string path)
    {
        var tuning = ContentJson.Parse<StatsTuning>(json, path);
        tuning.Validate(path);
        return tuning;
    }

    /// <summary>Reads and checks level table text; <paramref name="path"/> names it in errors.</summary>
    public static LevelTable ParseLevels(string json, string path)
    {
        var table = ContentJson.Parse<LevelTable>(json, path);
        table.Validate(path);
        return table;
    }
}
