using System.Text.Json.Serialization;

namespace Vorna.Game.Care;

/// <summary>How a decoration item's picture is drawn: a pattern from <see cref="DecorationArt.Patterns"/> in two colours.</summary>
public sealed record DecorationLook
{
    /// <summary>The pattern's name.</summary>
    [JsonPropertyName("pattern")] public required string Pattern { get; init; }

    /// <summary>The ground colour, "#RRGGBB".</summary>
    [JsonPropertyName("base")] public required string Base { get; init; }

    /// <summary>The pattern's colour, "#RRGGBB".</summary>
    [JsonPropertyName("accent")] public required string Accent { get; init; }
}
