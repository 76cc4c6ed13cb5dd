/*
 * Checks that the shipped content files load with sensible values and that faulty ones are refused
 * with an error a data author can act on. The fault tests feed JSON text straight to the parsers
 * under a given path, then compare the exception's ContentPath and Entry. Entry is a path into the
 * JSON, where "$" stands for the document as a whole.
 */
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform.Content;

namespace Vorna.Game.Tests.Core;

public class ContentTests
{
    /// <summary>
    /// A valid tuning file from which the faulty ones are made by replacing one piece of text. A
    /// search text that no longer matches leaves the file valid, and the test then fails because
    /// nothing is thrown.
    /// </summary>
    private const string GoodStats = """
        {
          "initialSleepValue": 0.9, "sleepDeclarationRatePerMin": 0.08, "sleepIncreasePerMin": 1,
          "initialWcValue": 0.8, "wcDeclarationRatePerMin": 0.09,
          "eatinitialValue": 0.7, "eatDeclarationRatePerMin": 0.13,
          "playinitialValue": 0.8, "playDeclarationRatePerMin": 0.1
        }
        """;

    [Fact]
    public void The_shipped_tuning_and_level_tables_load()
    {
        var content = ContentStore.BesideProgram();
        // The range check below allows rates from about 0.078 to 0.156 points a minute. A rate of
        // 0.1 takes 75 / 0.1 = 750 minutes, or 12.5 hours.
        var tuning = CoreContent.LoadStats(content);
        var levels = CoreContent.LoadLevels(content);

        Assert.InRange(levels.HighestLevel, 25, int.MaxValue);
        // A full meter reaches the need threshold after 8 to 16 hours of neglect.
        foreach (var rate in new[] { tuning.PlayDeclarationRatePerMin, tuning.EatDeclarationRatePerMin, tuning.WcDeclarationRatePerMin, tuning.SleepDeclarationRatePerMin })
            Assert.InRange(75f / rate / 60f, 8f, 16f);
    }

    /// <summary>
    /// A bad value is reported at its own key. A missing key has no place in the file, so the error
    /// points at "$", while a misspelt one is reported under the wrong name that was found.
    /// </summary>
    [Theory]
    [InlineData("\"eatinitialValue\": 0.7", "\"eatinitialValue\": 1.5", "$.eatinitialValue")]
    [InlineData("\"sleepIncreasePerMin\": 1", "\"sleepIncreasePerMin\": -1", "$.sleepIncreasePerMin")]
    [InlineData("\"wcDeclarationRatePerMin\": 0.09,", "", "$")]                                    // missing
    [InlineData("\"initialWcValue\"", "\"initialWCValue\"", "$.initialWCValue")]                   // misspelt
    [InlineData("\"playinitialValue\": 0.8", "\"playinitialValue\": \"high\"", "$.playinitialValue")]
    public void A_faulty_tuning_file_names_itself_and_the_entry(string find, string replace, string entry)
    {
        var error = Assert.Throws<ContentDataException>(() => CoreContent.ParseStats(GoodStats.Replace(find, replace, StringComparison.Ordinal), "Stats/stats.json"));

        Assert.Equal("Stats/stats.json", error.ContentPath);
        Assert.Equal(entry, error.Entry);
        Assert.Contains("Stats/stats.json", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In order: tables of unequal length, a table with a single entry, a threshold that falls from
    /// 100 to 0, a negative gift, a null table, and text that breaks off before the closing brace.
    /// Where one element is at fault, the entry carries its index.
    /// </summary>
    [Theory]
    [InlineData("""{ "expLevels": [0, 100, 200], "coinsGift": [0, 5] }""", "$.coinsGift")]
    [InlineData("""{ "expLevels": [0], "coinsGift": [0] }""", "$.expLevels")]
    [InlineData("""{ "expLevels": [0, 100, 0], "coinsGift": [0, 5, 5] }""", "$.expLevels[2]")]
    [InlineData("""{ "expLevels": [0, 100], "coinsGift": [0, -5] }""", "$.coinsGift[1]")]
    [InlineData("""{ "expLevels": null, "coinsGift": [0, 5] }""", "$.expLevels")]
    [InlineData("""{ "expLevels": [0, 100], "coinsGift": [0, 5] """, "$")]
    public void A_faulty_level_file_names_itself_and_the_entry(string json, string entry)
    {
        var error = Assert.Throws<ContentDataException>(() => CoreContent.ParseLevels(json, "Levels/levels.json"));

        Assert.Equal("Levels/levels.json", error.ContentPath);
        Assert.Equal(entry, error.Entry);
    }

    [Fact]
    public void A_missing_file_is_reported_by_its_path()
    {
        var error = Assert.Throws<ContentNotFoundException>(() => CoreContent.LoadLevels(new ContentStore(null)));
        Assert.Equal("Levels/levels.json", error.ContentPath);
    }

    // Every data file goes through the one loader, so each one refuses a repeated key and names itself.
    public static TheoryData<string, Action<string>> EveryContentFile => new()
    {
        { """{ "expLevels": [0, 100], "expLevels": [0, 100], "coinsGift": [0, 5] }""", json => CoreContent.ParseLevels(json, "f.json") },
        { GoodStats.Replace("\"eatinitialValue\": 0.7", "\"eatinitialValue\": 0.7, \"eatinitialValue\": 0.6", StringComparison.Ordinal), json => CoreContent.ParseStats(json, "f.json") },
        { """{ "categories": [], "categories": [] }""", json => Vorna.Game.Care.Catalogues.ParseWardrobe(json, "f.json", 30) },
        { """{ "slots": {}, "slots": {} }""", json => Vorna.Game.Care.Catalogues.ParseDecoration(json, "f.json", 30) },
        { """{ "categories": [], "categories": [] }""", json => FoodCatalogue.Parse(json, "f.json") },
    };

    /// <summary>
    /// The parsers differ in signature and result, so each row wraps its own in an action. Only the
    /// path is checked here, not the entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryContentFile))]
    public void Every_content_file_refuses_a_repeated_key(string json, Action<string> parse)
    {
        var error = Assert.Throws<ContentDataException>(() => parse(json));
        Assert.Equal("f.json", error.ContentPath);
    }

    /// <summary>
    /// Asking for an unregistered type is a programming error, so it raises
    /// InvalidOperationException and not the ContentDataException used for bad files.
    /// </summary>
    [Fact]
    public void A_type_outside_the_content_contract_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => ContentJson.Parse<ContentTests>("{}", "f.json"));
}
