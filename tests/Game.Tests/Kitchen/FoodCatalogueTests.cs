/*
 * Checks that the JSON food catalogue becomes category records, and that a broken one is refused
 * with a ContentDataException giving the file path and the JSON path of the entry at fault. The
 * fault cases each make one text edit to a small valid catalogue, the size cases generate their
 * JSON from two counts, and the last test loads the shipped catalogue and inspects its drawn
 * pictures. The tests share constants and no changing state, so they can run in any order.
 */
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform.Content;

namespace Vorna.Game.Tests.Kitchen;

public class FoodCatalogueTests
{
    private const string Path = "Food/food.json";

    /// <summary>
    /// Two categories, and a second food in the first, let the faults below address index 1 as well
    /// as index 0. The fault rows search for exact pieces of this text, spaces included, so
    /// reformatting it makes their search strings miss.
    /// </summary>
    private const string Good = """
        {
          "categories": [
            { "nameFood": "Fruit", "foodOneElements": [
                { "foodImage": "apple", "art": "apple", "position": 0, "price": 5, "addPercent": 10 },
                { "foodImage": "orangeJuice", "art": "glass", "tint": "#FFA726", "position": 1, "price": 7, "addPercent": 12 } ] },
            { "nameFood": "Potions", "foodOneElements": [
                { "foodImage": "potion1", "art": "flaskHeart", "position": 0, "price": 40, "addPercent": 10 } ] }
          ]
        }
        """;

    /// <summary>
    /// Each row holds the text to find, its replacement and the entry the error must name. A
    /// missing key is reported at the object that lacks it, so dropping the potion's price gives
    /// "$.categories[1].foodOneElements[0]", while a misspelt key or bad value is reported at the
    /// key itself. Replacement hits each occurrence, so a search text must be unique: the
    /// starterStock row includes "price": 5 because the potion also has position 0.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        // JSON keys: misspelt, missing, of the wrong type
        { "\"foodImage\": \"apple\"", "\"foodimage\": \"apple\"", "$.categories[0].foodOneElements[0].foodimage" },
        { "\"price\": 40, ", "", "$.categories[1].foodOneElements[0]" },
        { "\"nameFood\": \"Fruit\"", "\"nameFood\": null", "$.categories[0].nameFood" },
        { "\"position\": 1", "\"position\": \"one\"", "$.categories[0].foodOneElements[1].position" },
        // shelf slots and values
        { "\"position\": 1", "\"position\": 9", "$.categories[0].foodOneElements[1].position" },
        { "\"position\": 1", "\"position\": 0", "$.categories[0].foodOneElements[1].position" },
        { "\"price\": 7", "\"price\": -1", "$.categories[0].foodOneElements[1].price" },
        { "\"addPercent\": 12", "\"addPercent\": 101", "$.categories[0].foodOneElements[1].addPercent" },
        { "\"position\": 0, \"price\": 5", "\"position\": 0, \"starterStock\": 2, \"price\": 5", "$.categories[0].foodOneElements[0].starterStock" },   // free stock is gone
        { "\"nameFood\": \"Potions\"", "\"nameFood\": \" \"", "$.categories[1].nameFood" },
        // pictures: the identity of a food, and how it is drawn
        { "\"foodImage\": \"potion1\"", "\"foodImage\": \"apple\"", "$.categories[1].foodOneElements[0].foodImage" },
        { "\"foodImage\": \"potion1\"", "\"foodImage\": \"\"", "$.categories[1].foodOneElements[0].foodImage" },
        { "\"art\": \"flaskHeart\"", "\"art\": \"teapot\"", "$.categories[1].foodOneElements[0].art" },
        { "\"tint\": \"#FFA726\"", "\"tint\": \"orange\"", "$.categories[0].foodOneElements[1].tint" },
        { "\"tint\": \"#FFA726\"", "\"tint\": \"#FFZZ26\"", "$.categories[0].foodOneElements[1].tint" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_catalogue_names_the_file_and_the_entry(string find, string replace, string entry)
    {
        var json = Good.Replace(find, replace, StringComparison.Ordinal);
        // Guards the table: a search text that no longer occurs would leave the catalogue valid,
        // and the missing exception below would then hide the real cause.
        Assert.NotEqual(Good, json);

        var error = Assert.Throws<ContentDataException>(() => FoodCatalogue.Parse(json, Path));

        Assert.Equal(Path, error.ContentPath);
        Assert.Equal(entry, error.Entry);
        Assert.Contains(Path, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null entry means that the catalogue must load. The rows sit on both sides of each limit:
    /// nine foods pass and ten fail at that category's food list, ten categories pass and eleven
    /// fail at the category list.
    /// </summary>
    [Theory]
    [InlineData(9, 1, null)]
    [InlineData(10, 1, "$.categories[0].foodOneElements")]
    [InlineData(1, 10, null)]
    [InlineData(1, 11, "$.categories")]
    public void The_catalogue_keeps_every_stock_key_distinct(int foodsPerCategory, int categories, string? entry)
    {
        // Ten foods or eleven categories would give two foods one "foodbuyed" key (food 1 of category 12 and food 11 of category 2).
        var json = Catalogue(categories, foodsPerCategory);

        if (entry is null)
        {
            var loaded = FoodCatalogue.Parse(json, Path);
            // Keys are built from list indexes, not from the position field. Ten categories of one
            // food give "foodbuyed00" to "foodbuyed09", and a repeated key would make two foods
            // share one stored count.
            var keys = loaded.SelectMany((c, i) => c.foodOneElements.Select((_, j) => FoodStock.Key(j, i))).ToList();
            Assert.Equal(keys.Count, keys.Distinct().Count());
            return;
        }
        var error = Assert.Throws<ContentDataException>(() => FoodCatalogue.Parse(json, Path));
        Assert.Equal(entry, error.Entry);
    }

    [Fact]
    public void A_good_file_becomes_records_with_named_pictures()
    {
        var catalogue = FoodCatalogue.Parse(Good, Path);

        var fruit = catalogue[0];
        Assert.Equal("Fruit", fruit.nameFood);
        // The JSON has no count key, so this number has to come from the length of the food list.
        Assert.Equal(2, fruit.numberofFood);
        Assert.Equal(["apple", "orangeJuice"], fruit.foodOneElements.Select(f => f.foodImage!.Name));
        var juice = fruit.foodOneElements[1];
        // The last 0 is the owned count: parsing alone gives no stock, which FoodStock.Load fills
        // in from the preferences.
        Assert.Equal((1, 7, 12, 0), (juice.position, juice.price, juice.addPercent, juice.numbersavedFood));
        Assert.Equal(FoodArt.Size, juice.foodImage!.Texture.Width);
    }

    [Fact]
    public void The_shipped_catalogue_has_seven_pages_with_the_potions_on_page_six()
    {
        var catalogue = FoodCatalogue.Load(ContentStore.BesideProgram());
        var names = catalogue.SelectMany(c => c.foodOneElements).Select(f => f.foodImage!.Name).ToList();

        Assert.Equal(7, catalogue.Count);
        Assert.All(catalogue, c => Assert.InRange(c.foodOneElements.Count, 1, FoodStock.MaxFoodsPerCategory));
        // Index 6 counts from zero, so the potions are on the last of the seven pages.
        Assert.Equal(["potion1", "potion2", "potion3", "potion4"], catalogue[6].foodOneElements.Select(f => f.foodImage!.Name));
        Assert.All(Enumerable.Range(1, 8), n => Assert.Contains("vegetables" + n, names));
        // Stock is changed by picture name and a shared name changes each entry that has it, so a
        // duplicate here would make one purchase count for two foods.
        Assert.Equal(names.Count, names.Distinct().Count());
        // Every picture is drawn: opaque in the middle, transparent in the corner.
        Assert.All(catalogue.SelectMany(c => c.foodOneElements), f =>
        {
            var t = f.foodImage!.Texture;
            Assert.Equal(0, t.GetPixel32(2, t.Height - 3).a);
            // The second argument of Range is a count, so this looks at x from 60 to 129 on the
            // middle row, and one fully opaque pixel is enough.
            Assert.True(Enumerable.Range(60, 70).Any(x => t.GetPixel32(x, t.Height / 2).a == 255), f.foodImage.Name + " has no opaque middle");
        });
    }

    /// <summary>
    /// Builds a catalogue that is valid except perhaps in size. The names differ by category and
    /// food, as in "f2_0", so the duplicate name rule stays quiet. The position wraps after 8 to
    /// stay in range; a tenth food therefore repeats position 0, yet the expected error names the
    /// list, so the count must be reported ahead of the repeated slot.
    /// </summary>
    private static string Catalogue(int categories, int foods)
    {
        var parts = Enumerable.Range(0, categories).Select(i =>
        {
            var items = Enumerable.Range(0, foods).Select(j =>
                $$"""{ "foodImage": "f{{i}}_{{j}}", "art": "cookie", "position": {{j % 9}}, "price": 1, "addPercent": 1 }""");
            return $$"""{ "nameFood": "c{{i}}", "foodOneElements": [{{string.Join(",", items)}}] }""";
        });
        return $$"""{ "categories": [{{string.Join(",", parts)}}] }""";
    }
}
