using System.Text.Json.Serialization;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// One clock of a level file: "p" the position and "s" the scale, each as four integers (x whole, x sixtieths,
/// y whole, y sixtieths). Other keys are not read.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
public sealed record ClockRecord
{
    /// <summary>Position: x whole, x sixtieths, y whole, y sixtieths.</summary>
    [JsonPropertyName("p")] public required int[] p { get; init; }

    /// <summary>Scale: x whole, x sixtieths, y whole, y sixtieths.</summary>
    [JsonPropertyName("s")] public required int[] s { get; init; }
}
