/*
 * Builds small wardrobe and decoration JSON texts and feeds them to the two catalogue parsers. The
 * helpers compose a valid text from parts, and the fault tables pass an extra part or replace one
 * piece of text, so that a row carries its own fault. The two theories then expect a
 * ContentDataException whose Entry begins with the JSON path of the faulty place and whose message
 * holds the file name passed in. The valid texts have a test of their own, since a rejection
 * proves little if the unedited text would be rejected too.
 */
using Vorna.Game.Care;
using Vorna.Game.Core;

namespace Vorna.Game.Tests.Catalogues;

/// <summary>Faulty catalogue texts, each a small edit of a valid one, are rejected naming the file and the entry.</summary>
public class CatalogueRulesTests
{
    /// <summary>
    /// The highest level handed to the parsers; the rows for a level beyond the table use 31, the
    /// first value past it.
    /// </summary>
    private const int Highest = 30;

    /// <summary>
    /// The doubled dollar sign makes double braces the holes, so single braces stay literal JSON.
    /// The default item list is one free item without whatObject, which is enough for a valid
    /// category such as Eyes or Fur.
    /// </summary>
    private static string Category(string save, string items = """{"name": "Plain", "price": 0, "levelUnlocked": 0, "priceLocked": 0}""") =>
        $$"""{"nameForSave": "{{save}}", "items": [{{items}}]}""";

    /// <summary>
    /// The six base categories take indexes 0 to 5, so the first extra one lands at
    /// $.categories[6], the path most rows expect. In Clothes and Tie the first item has whatObject
    /// 0 and the next a non-zero one; the value 3 occurs just once, which lets a row replace it in
    /// Tie alone.
    /// </summary>
    private static string Wardrobe(params string[] extra) =>
        $$"""{"categories": [{{string.Join(", ", new[] {
            Category("Clothes", """{"name": "No Garment", "price": 0, "levelUnlocked": 0, "priceLocked": 0, "whatObject": 0}, {"name": "Red Scarf", "price": 50, "levelUnlocked": 2, "priceLocked": 100, "whatObject": 1}"""),
            Category("Eyes"), Category("Hats"), Category("Glasses"),
            Category("Tie", """{"name": "No Tie", "price": 0, "levelUnlocked": 0, "priceLocked": 0, "whatObject": 0}, {"name": "Red Tie", "price": 40, "levelUnlocked": 1, "priceLocked": 80, "whatObject": 3}"""),
            Category("Fur") }.Concat(extra))}}]}""";

    /// <summary>
    /// Writes every known slot except the dropped ones. The free Default item sits at index 0, and
    /// whatever the callback returns for a slot follows it, starting at index 1.
    /// </summary>
    private static string Decoration(Func<string, string>? items = null, params string[] drop)
    {
        var slots = DecorationCatalogue.AllSlotNames.Where(s => !drop.Contains(s))
            .Select(s => $$"""
                "{{s}}": [{"nameElement": "Default", "priceNormal": 0, "levelUnlocked": 0, "priceLocked": 0}{{items?.Invoke(s) ?? ""}}]
                """);
        return "{\"slots\": {" + string.Join(", ", slots) + "}}";
    }

    /// <summary>
    /// Begins with a comma because it is appended after the Default item. It holds a single closing
    /// brace, so a row can replace that brace to slip in another member.
    /// </summary>
    private static string Item(string name, int price = 40, int level = 3) =>
        $$""", {"nameElement": "{{name}}", "priceNormal": {{price}}, "levelUnlocked": {{level}}, "priceLocked": 80}""";

    [Fact]
    public void The_valid_texts_load()
    {
        Assert.Equal(6, Care.Catalogues.ParseWardrobe(Wardrobe(), "w.json", Highest).Categories.Length);
        Assert.Equal(17, Care.Catalogues.ParseDecoration(Decoration(), "d.json", Highest).Slots.Count);
    }

    /// <summary>
    /// Several edits break more than one rule or rest on text found once, so check the expected
    /// path after changing a helper. Renaming Glasses leaves six categories, and the path is the
    /// whole list because no single entry is at fault.
    /// </summary>
    public static TheoryData<string, string, string> WardrobeFaults => new()
    {
        { "save name ending in a digit", Wardrobe(Category("Hats1")), "$.categories[6].nameForSave" },
        { "duplicate save name", Wardrobe(Category("Eyes")), "$.categories[6].nameForSave" },
        { "negative price", Wardrobe(Category("Scales", """{"name": "Plain", "price": -5, "levelUnlocked": 0, "priceLocked": 0}""")), "$.categories[6].items[0]" },
        { "negative early price", Wardrobe(Category("Scales", """{"name": "Plain", "price": 5, "levelUnlocked": 0, "priceLocked": -1}""")), "$.categories[6].items[0]" },
        { "level beyond the table", Wardrobe(Category("Scales", """{"name": "Plain", "price": 5, "levelUnlocked": 31, "priceLocked": 0}""")), "$.categories[6].items[0]" },
        { "duplicate item name", Wardrobe(Category("Scales", """{"name": "Plain", "price": 0, "levelUnlocked": 0, "priceLocked": 0}, {"name": "Plain", "price": 9, "levelUnlocked": 2, "priceLocked": 9}""")), "$.categories[6].items[1]" },
        { "garment entry without a garment", Wardrobe().Replace("\"whatObject\": 3", "\"whatObject\": 0"), "$.categories[4].items[1].whatObject" },
        { "garment on a texture category", Wardrobe(Category("Scales", """{"name": "Plain", "price": 0, "levelUnlocked": 0, "priceLocked": 0, "whatObject": 1}""")), "$.categories[6].items[0].whatObject" },
        { "empty category", Wardrobe(Category("Scales", "")), "$.categories[6].items" },
        { "missing loader category", Wardrobe().Replace("\"Glasses\"", "\"Shades\""), "$.categories" },
        { "unknown member", Wardrobe(Category("Scales", """{"name": "Plain", "price": 0, "levelUnlocked": 0, "priceLocked": 0, "colour": "red"}""")), "$.categories[6].items[0]" },
        { "missing member", Wardrobe(Category("Scales", """{"name": "Plain", "price": 0, "levelUnlocked": 0}""")), "$.categories[6].items[0]" },
    };

    [Theory]
    [MemberData(nameof(WardrobeFaults))]
    public void A_faulty_wardrobe_is_rejected_naming_the_entry(string fault, string json, string entry)
    {
        var e = Assert.Throws<ContentDataException>(() => Care.Catalogues.ParseWardrobe(json, "Wardrobe/wardrobe.json", Highest));
        // A prefix is compared, so the parser may point deeper: $.categories[6].items[0].price
        // also satisfies $.categories[6].items[0].
        Assert.True(e.Entry.StartsWith(entry, StringComparison.Ordinal), $"{fault}: entry '{e.Entry}', expected '{entry}' ({e.Message})");
        Assert.Contains("Wardrobe/wardrobe.json", e.Message);
    }

    /// <summary>
    /// Some rows also fix which fault is reported first. Renaming floor to wall gives two wall
    /// slots and no floor, and the duplicate must be the one named. Replacing the normal price
    /// changes the Default of all slots, and wall[0] must be named. Two Oak items sit at indexes 1
    /// and 2, and the second is the culprit.
    /// </summary>
    public static TheoryData<string, string, string> DecorationFaults => new()
    {
        { "unknown slot", Decoration().Replace("\"lampBedRoom\"", "\"lampAttic\""), "$.slots.lampAttic" },
        { "missing slot", Decoration(drop: "carpetWc"), "$.slots.carpetWc" },
        { "duplicate slot", Decoration().Replace("\"floor\":", "\"wall\":"), "$.slots.wall" },
        { "negative price", Decoration(s => s == "Up" ? Item("Round Window", price: -1) : ""), "$.slots.Up[1]" },
        { "level beyond the table", Decoration(s => s == "wall" ? Item("Brick Wall", level: 31) : ""), "$.slots.wall[1]" },
        { "negative level", Decoration(s => s == "wall" ? Item("Brick Wall", level: -1) : ""), "$.slots.wall[1]" },
        { "duplicate item name", Decoration(s => s == "floor" ? Item("Oak") + Item("Oak") : ""), "$.slots.floor[2]" },
        { "default that costs", Decoration().Replace("\"priceNormal\": 0", "\"priceNormal\": 5"), "$.slots.wall[0]" },
        { "unknown pattern", Decoration(s => s == "bath" ? Item("Tartan Bath").Replace("}", ", \"look\": {\"pattern\": \"tartan\", \"base\": \"#FFFFFF\", \"accent\": \"#000000\"}}") : ""), "$.slots.bath[1].look.pattern" },
        { "bad colour", Decoration(s => s == "Up" ? Item("Night").Replace("}", ", \"look2\": {\"pattern\": \"dots\", \"base\": \"navy\", \"accent\": \"#000000\"}}") : ""), "$.slots.Up[1].look2.base" },
        { "unknown member", Decoration(s => s == "wall" ? Item("Brick Wall").Replace("}", ", \"sprite\": 1}") : ""), "$.slots.wall[1]" },
    };

    [Theory]
    [MemberData(nameof(DecorationFaults))]
    public void A_faulty_decoration_list_is_rejected_naming_the_entry(string fault, string json, string entry)
    {
        var e = Assert.Throws<ContentDataException>(() => Care.Catalogues.ParseDecoration(json, "Decoration/decoration.json", Highest));
        Assert.True(e.Entry.StartsWith(entry, StringComparison.Ordinal), $"{fault}: entry '{e.Entry}', expected '{entry}' ({e.Message})");
        Assert.Contains("Decoration/decoration.json", e.Message);
    }
}
