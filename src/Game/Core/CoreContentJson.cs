using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorna.Game.Core;

/// <summary>The JSON contract of the game-state data files: strict members, comments and trailing commas allowed.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(StatsTuning))]
[JsonSerializable(typeof(LevelTable))]
internal sealed partial class CoreContentJson : JsonSerializerContext;
