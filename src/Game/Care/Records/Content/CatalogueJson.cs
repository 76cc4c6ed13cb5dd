using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorna.Game.Care;

/// <summary>The JSON contract of the catalogues: strict members, no repeated keys, comments and trailing commas allowed.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    AllowDuplicateProperties = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(WardrobeCatalogue))]
[JsonSerializable(typeof(DecorationCatalogue))]
internal sealed partial class CatalogueJson : JsonSerializerContext;
