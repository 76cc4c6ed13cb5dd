using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorna.Game.Care;

/// <summary>The JSON contract of the food catalogue: strict members, comments and trailing commas allowed.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(FoodCatalogueFile))]
internal sealed partial class FoodCatalogueJson : JsonSerializerContext;
