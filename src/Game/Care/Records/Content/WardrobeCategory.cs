using System.Text.Json.Serialization;

namespace Vorna.Game.Care;

/// <summary>One wardrobe category: its save name and its entries in browsing order.</summary>
public sealed record WardrobeCategory
{
    /// <summary>The save name: the preference key of the choice, and with an entry index of its owned flag.</summary>
    [JsonPropertyName("nameForSave")] public required string NameForSave { get; init; }

    /// <summary>The entries, at least one.</summary>
    [JsonPropertyName("items")] public required WardrobeItem[] Items { get; init; }

    /// <summary>True for the garment categories ("Clothes", "Tie"), whose entries name a garment.</summary>
    [JsonIgnore] public bool IsClothes => NameForSave is WardrobeCatalogue.Clothes or WardrobeCatalogue.Tie;
}
