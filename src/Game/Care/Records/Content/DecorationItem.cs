using System.Text.Json.Serialization;

namespace Vorna.Game.Care;

/// <summary>One decoration item of a slot as Content/Decoration/decoration.json holds it.</summary>
public sealed record DecorationItem
{
    /// <summary>Item name, unique within its slot.</summary>
    [JsonPropertyName("nameElement")] public required string NameElement { get; init; }

    /// <summary>Price in coins once unlocked, 0 or more.</summary>
    [JsonPropertyName("priceNormal")] public required int PriceNormal { get; init; }

    /// <summary>The level from which the item is unlocked, 0 up to the highest level.</summary>
    [JsonPropertyName("levelUnlocked")] public required int LevelUnlocked { get; init; }

    /// <summary>Early price in coins before the unlock level, 0 or more.</summary>
    [JsonPropertyName("priceLocked")] public required int PriceLocked { get; init; }

    /// <summary>The first picture's look; none keeps the look the room was built with.</summary>
    [JsonPropertyName("look")] public DecorationLook? Look { get; init; }

    /// <summary>The second picture's look (two-picture slots); none keeps the built look.</summary>
    [JsonPropertyName("look2")] public DecorationLook? Look2 { get; init; }

    /// <summary>A fresh record for a slot's item list, with its pictures drawn from its looks.</summary>
    public ObjectsElements ToElement() => new()
    {
        coin = true, nameElement = NameElement, priceNormal = PriceNormal, levelUnlocked = LevelUnlocked, priceLocked = PriceLocked,
        elementSprite = Look is null ? null : DecorationArt.Picture(Look),
        elementSprite2 = Look2 is null ? null : DecorationArt.Picture(Look2),
    };
}
