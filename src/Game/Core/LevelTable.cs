using System.Text.Json.Serialization;

namespace Vorna.Game.Core;

/// <summary>
/// The level tables as Content/Levels/levels.json holds them: <c>expLevels</c> (entry L: the experience that completes
/// level L; entry 0 unused; the highest level is the length - 1) and <c>coinsGift</c> (entry L: the coins for
/// reaching level L), at least as long.
/// </summary>
public sealed record LevelTable
{
    /// <summary>Experience that completes each level; at least two entries, each from entry 1 on at least 1.</summary>
    [JsonPropertyName("expLevels")] public required int[] ExpLevels { get; init; }

    /// <summary>Coins for reaching each level, 0 or more; at least as long as <see cref="ExpLevels"/>.</summary>
    [JsonPropertyName("coinsGift")] public required int[] CoinsGift { get; init; }

    /// <summary>The highest level the table allows.</summary>
    public int HighestLevel => ExpLevels.Length - 1;

    /// <summary>Copies the tables into a level manager's scene data.</summary>
    public void ApplyTo(LevelUpManager levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        levels.expLevels = [.. ExpLevels];
        levels.coinsGift = [.. CoinsGift];
    }

    /// <summary>Checks lengths and values; the first fault is thrown naming the file and the entry.</summary>
    internal void Validate(string path)
    {
        if (ExpLevels.Length < 2)
            throw new ContentDataException(path, "$.expLevels", $"needs at least two entries (entry 0 is unused), has {ExpLevels.Length}.");
        if (CoinsGift.Length < ExpLevels.Length)
            throw new ContentDataException(path, "$.coinsGift", $"has {CoinsGift.Length} entries, fewer than the {ExpLevels.Length} of expLevels.");
        for (var level = 1; level < ExpLevels.Length; level++)
        {
            if (ExpLevels[level] < 1)
                throw new ContentDataException(path, $"$.expLevels[{level}]", $"the experience of a level must be at least 1 (got {ExpLevels[level]}).");
        }
        for (var level = 0; level < CoinsGift.Length; level++)
        {
            if (CoinsGift[level] < 0)
                throw new ContentDataException(path, $"$.coinsGift[{level}]", $"a coin gift cannot be negative (got {CoinsGift[level]}).");
        }
    }
}
