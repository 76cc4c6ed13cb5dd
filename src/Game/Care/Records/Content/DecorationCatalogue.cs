using System.Text.Json.Serialization;
using Vorna.Game.Core;

namespace Vorna.Game.Care;

/// <summary>
/// The hub's decoration items as Content/Decoration/decoration.json holds them: one list per slot, keyed by the
/// hub's slot name.
/// </summary>
/// <remarks>
/// Rules checked on load: every one of the sixteen <see cref="SlotNames"/> is present and no other; every list has
/// its entry 0, the free default a fresh install shows.
/// </remarks>
public sealed record DecorationCatalogue
{
    /// <summary>The hub's sixteen decoration slots, in the order the level-up walks them.</summary>
    public static readonly IReadOnlyList<string> SlotNames =
    [
        "wall", "floor", "carpet", "leftAsset", "rightAsset", "fridgeKitchen", "tableKitchen", "floorWc",
        "carpetWc", "handsWc", "UpKitchen", "Up", "windowWc", "bedBedRoom", "bedClothesBedRoom", "lampBedRoom",
    ];

    /// <summary>The WC bath's slot, listed beside the sixteen but not walked by the level-up.</summary>
    public const string BathSlot = "bath";

    /// <summary>Every slot the file holds: the sixteen and the bath.</summary>
    public static readonly IReadOnlyList<string> AllSlotNames = [.. SlotNames, BathSlot];

    /// <summary>The item lists by slot name.</summary>
    [JsonPropertyName("slots")] public required Dictionary<string, DecorationItem[]> Slots { get; init; }

    /// <summary>Checks the rules above; the first fault is thrown naming the file and the entry.</summary>
    internal void Validate(string path, int highestLevel)
    {
        foreach (var (slot, items) in Slots)
        {
            var entry = $"$.slots.{slot}";
            if (!AllSlotNames.Contains(slot))
                throw new ContentDataException(path, entry, $"'{slot}' is not a decoration slot of the hub (known: {string.Join(", ", AllSlotNames)}).");
            CatalogueChecks.List(path, entry, items.Length);
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < items.Length; i++)
            {
                var item = items[i];
                var at = $"{entry}[{i}]";
                CatalogueChecks.Item(path, at, names, item.NameElement, item.PriceNormal, item.PriceLocked, item.LevelUnlocked, highestLevel);
                if (i == 0 && (item.PriceNormal != 0 || item.PriceLocked != 0))
                    throw new ContentDataException(path, at, $"'{item.NameElement}': entry 0 is the slot's free default and must cost 0.");
                CheckLook(path, at + ".look", item.Look);
                CheckLook(path, at + ".look2", item.Look2);
            }
        }
        foreach (var slot in AllSlotNames)
        {
            if (!Slots.ContainsKey(slot))
                throw new ContentDataException(path, $"$.slots.{slot}", $"the slot '{slot}' is missing.");
        }
    }

    private static void CheckLook(string path, string at, DecorationLook? look)
    {
        if (look is null) return;
        if (!DecorationArt.Patterns.Contains(look.Pattern))
            throw new ContentDataException(path, at + ".pattern", $"'{look.Pattern}' is not a pattern (known: {string.Join(", ", DecorationArt.Patterns)}).");
        foreach (var (field, hex) in new[] { ("base", look.Base), ("accent", look.Accent) })
        {
            if (hex is not { Length: 7 } || hex[0] != '#' || !hex.Skip(1).All(char.IsAsciiHexDigit))
                throw new ContentDataException(path, $"{at}.{field}", $"'{hex}' is not a colour #RRGGBB.");
        }
    }
}
