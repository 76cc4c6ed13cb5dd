using System.Text.Json.Serialization;

namespace Vorna.Game.Care;

/// <summary>The food catalogue as Content/Food/food.json holds it: the categories in supermarket page order.</summary>
internal sealed record FoodCatalogueFile
{
    [JsonPropertyName("categories")] public required List<FoodCategoryEntry> Categories { get; init; }
}

/// <summary>One category of the file: its title and its foods in shelf order.</summary>
internal sealed record FoodCategoryEntry
{
    [JsonPropertyName("nameFood")] public required string NameFood { get; init; }

    [JsonPropertyName("foodOneElements")] public required List<FoodEntry> Foods { get; init; }
}

/// <summary>
/// One food of the file: its picture name (the identity), the drawing recipe and optional main colour of the picture,
/// its shelf slot, price, percentage and first-start stock.
/// </summary>
internal sealed record FoodEntry
{
    [JsonPropertyName("foodImage")] public required string FoodImage { get; init; }

    [JsonPropertyName("art")] public required string Art { get; init; }

    [JsonPropertyName("tint")] public string? Tint { get; init; }

    [JsonPropertyName("position")] public required int Position { get; init; }

    [JsonPropertyName("price")] public required int Price { get; init; }

    [JsonPropertyName("addPercent")] public required int AddPercent { get; init; }
}
