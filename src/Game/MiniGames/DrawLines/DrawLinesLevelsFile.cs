using System.Text.Json.Serialization;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>The levels as Content/DrawLines/levels.json holds them, in play order.</summary>
public sealed record DrawLinesLevelsFile
{
    /// <summary>The levels.</summary>
    [JsonPropertyName("levels")] public required DrawLinesLevelEntry[] Levels { get; init; }
}

/// <summary>One level of the file: its seconds and its board, one text per row from the top.</summary>
public sealed record DrawLinesLevelEntry
{
    /// <summary>Seconds allowed.</summary>
    [JsonPropertyName("timer")] public required int Timer { get; init; }

    /// <summary>Rows from the top: a colour letter (b g r o w) per dot, "." per free cell.</summary>
    [JsonPropertyName("rows")] public required string[] Rows { get; init; }
}
