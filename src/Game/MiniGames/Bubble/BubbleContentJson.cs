using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>The JSON contract of the bubble game's data: strict members, comments and trailing commas allowed.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(BubbleShapesFile))]
internal sealed partial class BubbleContentJson : JsonSerializerContext;
