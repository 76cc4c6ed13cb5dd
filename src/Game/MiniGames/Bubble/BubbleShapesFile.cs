using System.Text.Json.Serialization;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>The shape kinds as Content/Bubble/shapes.json holds them: ordinary kinds and their bonuses, by name.</summary>
public sealed record BubbleShapesFile
{
    /// <summary>Names of the ordinary kinds ("prefix_Colour").</summary>
    [JsonPropertyName("candy")] public required string[] Candy { get; init; }

    /// <summary>Names of the row-and-column bonuses, one per colour.</summary>
    [JsonPropertyName("bonus")] public required string[] Bonus { get; init; }
}
