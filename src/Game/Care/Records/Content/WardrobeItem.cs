using System.Text.Json.Serialization;

namespace Vorna.Game.Care;

/// <summary>
/// One wardrobe entry as Content/Wardrobe/wardrobe.json holds it. <c>whatObject</c> (the 1-based garment that shows
/// the entry) belongs to clothes categories only.
/// </summary>
public sealed record WardrobeItem
{
    /// <summary>Display name, unique within its category.</summary>
    [JsonPropertyName("name")] public required string Name { get; init; }

    /// <summary>Price in coins, 0 or more.</summary>
    [JsonPropertyName("price")] public required int Price { get; init; }

    /// <summary>The level from which the entry is open, 0 up to the highest level.</summary>
    [JsonPropertyName("levelUnlocked")] public required int LevelUnlocked { get; init; }

    /// <summary>Price in coins of buying the entry before its level, 0 or more.</summary>
    [JsonPropertyName("priceLocked")] public required int PriceLocked { get; init; }

    /// <summary>Clothes categories: the garment that shows the entry (0 for entry 0, else at least 1).</summary>
    [JsonPropertyName("whatObject")] public int? WhatObject { get; init; }

    /// <summary>Granted for a watched video instead of sold for coins (false when absent).</summary>
    [JsonPropertyName("video")] public bool Video { get; init; }

    /// <summary>A fresh record for a clothes category's catalogue (the texture stays unset).</summary>
    public Clothes ToClothes() => new()
    {
        name = Name, _coin = !Video, _watchVideo = Video, price = Price, levelUnlocked = LevelUnlocked, priceLocked = PriceLocked,
        whatObject = WhatObject ?? 0,
    };

    /// <summary>A fresh record for a texture or model category's catalogue (pictures and models stay unset).</summary>
    public WardrobeFur ToWardrobeFur() => new()
    {
        name = Name, _coin = !Video, _watchVideo = Video, price = Price, levelUnlocked = LevelUnlocked, priceLocked = PriceLocked,
    };
}
