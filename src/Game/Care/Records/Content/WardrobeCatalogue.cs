using System.Text.Json.Serialization;
using Vorna.Game.Core;

namespace Vorna.Game.Care;

/// <summary>
/// The wardrobe's categories as Content/Wardrobe/wardrobe.json holds them.
/// </summary>
/// <remarks>
/// Rules checked on load: save names are unique and never end in a digit (an owned flag's key is the save name
/// followed by the entry index, so "Hats1" + "2" would meet "Hats" + "12"); the wardrobe's six categories are
/// present ("Clothes", "Tie", "Eyes", "Fur", "Hats", "Glasses"); every list has its entry 0, which in a garment category is
/// "no garment": free and showing no garment, while every later garment entry names a garment from 1 on.
/// </remarks>
public sealed record WardrobeCatalogue
{
    /// <summary>Save name of the pet's garment category.</summary>
    public const string Clothes = "Clothes";

    /// <summary>Save name of the second garment category.</summary>
    public const string Tie = "Tie";

    /// <summary>Save name of the eye texture category.</summary>
    public const string Eyes = "Eyes";

    /// <summary>Save name of the fur texture category.</summary>
    public const string Fur = "Fur";

    /// <summary>Save name of the hat model category.</summary>
    public const string Hats = "Hats";

    /// <summary>Save name of the glasses model category.</summary>
    public const string Glasses = "Glasses";

    /// <summary>Every category the wardrobe offers and the pet has a loader for, in the wardrobe's button order.</summary>
    public static readonly IReadOnlyList<string> CategoryNames = [Clothes, Tie, Eyes, Fur, Hats, Glasses];

    /// <summary>The categories in file order.</summary>
    [JsonPropertyName("categories")] public required WardrobeCategory[] Categories { get; init; }

    /// <summary>The category with a save name.</summary>
    public WardrobeCategory Category(string nameForSave) =>
        Categories.FirstOrDefault(c => c.NameForSave == nameForSave)
        ?? throw new ArgumentException($"The wardrobe has no category '{nameForSave}'.", nameof(nameForSave));

    /// <summary>Checks the rules above; the first fault is thrown naming the file and the entry.</summary>
    internal void Validate(string path, int highestLevel)
    {
        var saveNames = new HashSet<string>(StringComparer.Ordinal);
        for (var c = 0; c < Categories.Length; c++)
        {
            var category = Categories[c];
            var entry = $"$.categories[{c}]";
            var save = category.NameForSave;
            if (string.IsNullOrWhiteSpace(save))
                throw new ContentDataException(path, entry + ".nameForSave", "the save name is empty.");
            if (char.IsAsciiDigit(save[^1]))
                throw new ContentDataException(path, entry + ".nameForSave",
                    $"the save name '{save}' ends in a digit, so its owned-flag keys (save name + entry index) could meet another category's.");
            if (!saveNames.Add(save))
                throw new ContentDataException(path, entry + ".nameForSave", $"the save name '{save}' is used by an earlier category.");
            CatalogueChecks.List(path, entry + ".items", category.Items.Length);

            var names = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < category.Items.Length; i++)
            {
                var item = category.Items[i];
                var at = $"{entry}.items[{i}]";
                CatalogueChecks.Item(path, at, names, item.Name, item.Price, item.PriceLocked, item.LevelUnlocked, highestLevel);
                CheckGarment(path, at, category, i, item);
            }
        }
        foreach (var needed in CategoryNames)
        {
            if (!saveNames.Contains(needed))
                throw new ContentDataException(path, "$.categories", $"the category '{needed}' is missing; the pet's outfit loaders need it.");
        }
    }

    private static void CheckGarment(string path, string at, WardrobeCategory category, int index, WardrobeItem item)
    {
        if (!category.IsClothes)
        {
            if (item.WhatObject is not null)
                throw new ContentDataException(path, at + ".whatObject", $"'{item.Name}': only garment categories name a garment.");
            return;
        }
        if (index == 0 && (item.Price != 0 || item.PriceLocked != 0 || (item.WhatObject ?? 0) != 0))
            throw new ContentDataException(path, at, $"'{item.Name}': entry 0 of a garment category is 'no garment': free, with whatObject 0.");
        if (index > 0 && item.WhatObject is not >= 1)
            throw new ContentDataException(path, at + ".whatObject", $"'{item.Name}': a garment entry needs whatObject 1 or more (got {item.WhatObject?.ToString() ?? "none"}).");
    }
}
