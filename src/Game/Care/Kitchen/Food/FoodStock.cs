using System.Globalization;
using Vorna.Platform.Storage;

namespace Vorna.Game.Care;

/// <summary>
/// The food stock over the preference store: how many of each catalogue food the player owns.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Key: "foodbuyed" + food index + category index, both decimal, no separator ("foodbuyed31" is food 3 of
/// category 1). A missing key reads 0. Indices stay single digits (at most <see cref="MaxFoodsPerCategory"/> foods
/// and <see cref="MaxCategories"/> categories), so no two foods share a key; the catalogue loader enforces it.</item>
/// <item>The records' <c>numbersavedFood</c> is the only copy in memory; every change is written to the store at
/// once by the operation that makes it.</item>
/// <item>A change by picture name scans the whole catalogue and changes every entry of that name (pictures are
/// distinct, so in a valid catalogue that is one entry). It has no bounds of its own.</item>
/// <item>There is no free stock: a new player buys food in the supermarket with the wallet's first coins.</item>
/// </list>
/// </remarks>
public static class FoodStock
{
    /// <summary>Prefix of every stock key.</summary>
    public const string KeyPrefix = "foodbuyed";

    /// <summary>Foods a category may hold: one per supermarket shelf slot 0 to 8.</summary>
    public const int MaxFoodsPerCategory = 9;

    /// <summary>Categories the catalogue may hold before two stock keys would coincide.</summary>
    public const int MaxCategories = 10;

    /// <summary>The stock key of a food: "foodbuyed" + food index + category index.</summary>
    public static string Key(int food, int category)
    {
        if (food < 0) throw new ArgumentOutOfRangeException(nameof(food), food, "A food index cannot be negative.");
        if (category < 0) throw new ArgumentOutOfRangeException(nameof(category), category, "A category index cannot be negative.");
        return KeyPrefix + food.ToString(CultureInfo.InvariantCulture) + category.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills every food's stock from the store (default 0), category by category, food by food.</summary>
    public static void Load(IReadOnlyList<SuperMarketCategories> catalogue, PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(prefs);
        for (var i = 0; i < catalogue.Count; i++)
        {
            var foods = catalogue[i].foodOneElements;
            for (var j = 0; j < foods.Count; j++) foods[j].numbersavedFood = prefs.GetInt(Key(j, i), 0);
        }
    }

    /// <summary>Adds <paramref name="delta"/> to the stock of every food whose picture is named <paramref name="pictureName"/> and stores it.</summary>
    public static void Change(IReadOnlyList<SuperMarketCategories> catalogue, string pictureName, int delta, PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(pictureName);
        ArgumentNullException.ThrowIfNull(prefs);
        for (var i = 0; i < catalogue.Count; i++)
        {
            var foods = catalogue[i].foodOneElements;
            for (var j = 0; j < foods.Count; j++)
            {
                var food = foods[j];
                if (food.foodImage?.Name != pictureName) continue;
                food.numbersavedFood += delta;
                prefs.SetInt(Key(j, i), food.numbersavedFood);
            }
        }
    }

    /// <summary>Every food with stock above 0, in catalogue order, copied into a new kitchen entry.</summary>
    public static List<foodInventory> Owned(IReadOnlyList<SuperMarketCategories> catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        var owned = new List<foodInventory>();
        foreach (var category in catalogue)
        {
            foreach (var food in category.foodOneElements)
            {
                if (food.numbersavedFood > 0)
                    owned.Add(new foodInventory { foodSprite = food.foodImage, percentage = food.addPercent, numberFood = food.numbersavedFood });
            }
        }
        return owned;
    }
}
