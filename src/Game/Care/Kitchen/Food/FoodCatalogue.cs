using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Content;

namespace Vorna.Game.Care;

/// <summary>
/// Loads the food catalogue from Content/Food/food.json into the records the character holds, drawing each food's
/// picture. The file is checked when it loads; a fault raises <see cref="ContentDataException"/> naming the file
/// and the entry.
/// </summary>
/// <remarks>
/// Rules checked: at most <see cref="FoodStock.MaxCategories"/> categories and
/// <see cref="FoodStock.MaxFoodsPerCategory"/> foods per category (beyond that two stock keys would coincide); a
/// title per category; shelf slots 0 to 8, one food per slot within a category; price and first-start stock 0 or
/// more; percentage 0 to 100; picture names present and unique over the whole catalogue (a shared name would change
/// two stocks at once); a known drawing recipe and a "#RRGGBB" tint when one is given. Unknown or missing members
/// are faults too. The loaded stock counts are 0 until <see cref="FoodStock.Load"/> runs.
/// </remarks>
public static class FoodCatalogue
{
    /// <summary>Path of the catalogue file.</summary>
    public const string CataloguePath = "Food/food.json";

    /// <summary>The highest shelf slot of a supermarket page.</summary>
    public const int HighestSlot = 8;

    /// <summary>The catalogue from the content store.</summary>
    public static List<SuperMarketCategories> Load(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return Parse(content.ReadText(CataloguePath), CataloguePath);
    }

    /// <summary>Reads and checks catalogue text, then builds the records; <paramref name="path"/> names it in errors.</summary>
    public static List<SuperMarketCategories> Parse(string json, string path)
    {
        var file = ContentJson.Parse<FoodCatalogueFile>(json, path);
        var tints = Validate(file, path);
        return Build(file, tints);
    }

    private static Dictionary<FoodEntry, Color> Validate(FoodCatalogueFile file, string path)
    {
        if (file.Categories.Count > FoodStock.MaxCategories)
            throw new ContentDataException(path, "$.categories",
                $"holds {file.Categories.Count} categories; at most {FoodStock.MaxCategories} keep every stock key distinct.");
        var tints = new Dictionary<FoodEntry, Color>(ReferenceEqualityComparer.Instance);
        var pictures = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < file.Categories.Count; i++)
        {
            var category = file.Categories[i];
            var at = $"$.categories[{i}]";
            if (string.IsNullOrWhiteSpace(category.NameFood)) throw new ContentDataException(path, at + ".nameFood", "a category needs a title.");
            if (category.Foods.Count > FoodStock.MaxFoodsPerCategory)
                throw new ContentDataException(path, at + ".foodOneElements",
                    $"holds {category.Foods.Count} foods; a category has {FoodStock.MaxFoodsPerCategory} shelf slots.");
            var slots = new HashSet<int>();
            for (var j = 0; j < category.Foods.Count; j++)
            {
                var food = category.Foods[j];
                var entry = $"{at}.foodOneElements[{j}]";
                if (food.Position is < 0 or > HighestSlot)
                    throw new ContentDataException(path, entry + ".position", $"a shelf slot lies in 0..{HighestSlot} (got {food.Position}).");
                if (!slots.Add(food.Position))
                    throw new ContentDataException(path, entry + ".position", $"slot {food.Position} is already taken in this category.");
                if (food.Price < 0) throw new ContentDataException(path, entry + ".price", $"a price cannot be negative (got {food.Price}).");
                if (food.AddPercent is < 0 or > 100)
                    throw new ContentDataException(path, entry + ".addPercent", $"a percentage lies in 0..100 (got {food.AddPercent}).");
                if (string.IsNullOrWhiteSpace(food.FoodImage)) throw new ContentDataException(path, entry + ".foodImage", "a food needs a picture name.");
                if (!pictures.TryAdd(food.FoodImage, entry))
                    throw new ContentDataException(path, entry + ".foodImage",
                        $"picture '{food.FoodImage}' is already used by {pictures[food.FoodImage]}; a picture name identifies one food.");
                if (!FoodArt.HasShape(food.Art))
                    throw new ContentDataException(path, entry + ".art", $"unknown drawing '{food.Art}' (known: {string.Join(", ", FoodArt.Shapes)}).");
                if (food.Tint is { } tint) tints[food] = ParseTint(tint, path, entry + ".tint");
            }
        }
        return tints;
    }

    private static Color ParseTint(string tint, string path, string entry)
    {
        try
        {
            return Color.FromHex(tint);
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            throw new ContentDataException(path, entry, $"'{tint}' is not a colour \"#RRGGBB\".", e);
        }
    }

    private static List<SuperMarketCategories> Build(FoodCatalogueFile file, Dictionary<FoodEntry, Color> tints) =>
        [.. file.Categories.Select(category => new SuperMarketCategories
        {
            nameFood = category.NameFood,
            numberofFood = category.Foods.Count,
            foodOneElements = [.. category.Foods.Select(food => new SuperMarketOneFood
            {
                position = food.Position,
                price = food.Price,
                addPercent = food.AddPercent,
                foodImage = FoodArt.Draw(food.FoodImage, food.Art, tints.TryGetValue(food, out var tint) ? tint : null),
            })],
        })];
}
