using System.Text.Json;
using System.Text.Json.Serialization;
using Vorna.Game.Care;
using Vorna.Game.MiniGames.Bubble;
using Vorna.Game.MiniGames.Clocks;
using Vorna.Game.MiniGames.DrawLines;

namespace Vorna.Game.Core;

/// <summary>
/// The JSON contract of every data file under Content/: strict members, no repeated keys, comments and trailing
/// commas allowed. A new catalogue, table or level file adds its root type here and reads through
/// <see cref="ContentJson"/>.
/// </summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    AllowDuplicateProperties = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(StatsTuning))]
[JsonSerializable(typeof(LevelTable))]
[JsonSerializable(typeof(WardrobeCatalogue))]
[JsonSerializable(typeof(DecorationCatalogue))]
[JsonSerializable(typeof(FoodCatalogueFile))]
[JsonSerializable(typeof(BubbleShapesFile))]
[JsonSerializable(typeof(DrawLinesLevelsFile))]
[JsonSerializable(typeof(ClockRecord[]))]
[JsonSerializable(typeof(ClockLevelTable))]
[JsonSerializable(typeof(Vorna.Game.MiniGames.Menu.StoreLinkTable))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
