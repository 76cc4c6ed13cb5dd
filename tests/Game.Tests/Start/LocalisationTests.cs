/*
 * Checks how message catalogues are parsed, chosen and applied to labels. RunWith boots an empty
 * scene over a content store holding at most one catalogue, so the parser tests depend on their
 * inline text alone; the last test boots the real start for the shipped English table. TextManager
 * keeps its table in static state, which is why RunWith resets the statics first and why a test
 * must load a language before it expects a translation.
 */
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Content;
using Vorna.Platform.Testing;

namespace Vorna.Game.Tests.Start;

public class LocalisationTests
{
    /// <summary>
    /// The name becomes part of the content path, "Languages/test.po" by default, and must match
    /// the language the test loads. With a null resource the store stays empty. The caller disposes
    /// the run.
    /// </summary>
    private static HeadlessRun RunWith(string? resource, string name = "test")
    {
        GameRun.ResetStatics();
        var content = new ContentStore(null);
        if (resource is not null) content.AddText(TextManager.Folder + name + TextManager.Extension, resource);
        var run = new HeadlessRun(content: content);
        run.BootWith(_ => { });
        return run;
    }

    /// <summary>
    /// An expected "SCORE" means that no text was found and the key answered itself. Lines after a
    /// closing blank line replace the text, and a later entry with the same key wins, so "Alt" then
    /// "Neu" gives "Neu". Loading still returns true for damaged input and logs no error.
    /// </summary>
    [Theory]
    [InlineData("msgid \"SCORE\"\nmsgstr \"Punkte\"\n\n", "Punkte")]
    [InlineData("msgid \"SCORE\"\nmsgstr \"Punkte\"", "Punkte")]                 // no closing blank line
    [InlineData("msgid \"SCORE\"\r\nmsgstr \"Punkte\"\r\n\r\n", "Punkte")]
    [InlineData("msgid \"SCORE\"\nmsgstr \"Punkte\"\n\n\n", "SCORE")]             // a second blank line empties the text
    [InlineData("msgid \"SCORE\"\nmsgstr \"Punkte\"\n\nmore\ntext", "more\ntext")]
    [InlineData("msgid \"SCORE\"\nmsgstr \"Alt\"\n\nmsgid \"SCORE\"\nmsgstr \"Neu\"\n", "Neu")]
    [InlineData("msgid \"SCORE\"\nmsgstr \"Pun\n\n", "Pun")]                     // no closing quote
    [InlineData("stray\nmsgid \"SCORE\"\nmsgstr \"Punkte\"\n", "Punkte")]
    [InlineData("msgid \"\nmsgstr \"x\"\n\n", "SCORE")]                          // too short: the empty key
    public void The_catalogue_parser_reads_entries_tolerantly(string resource, string score)
    {
        using var run = RunWith(resource);

        Assert.True(TextManager.LoadLanguage("test"));

        Assert.Equal(score, TextManager.GetText("SCORE"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Damaged_lines_are_named_in_a_warning()
    {
        using var run = RunWith("stray\nmsgid \"SCORE\"\nmsgstr \"Pun\n");

        TextManager.LoadLanguage("test");

        Assert.Contains(run.Log.History(), e => e.Message == "Languages/test.po line 1: text before the first msgid line is skipped.");
        Assert.Contains(run.Log.History(), e => e.Message.StartsWith("Languages/test.po line 3: the line has no closing quote", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_table_every_key_answers_itself_and_no_key_answers_nothing()
    {
        using var run = RunWith(null);
        Assert.Equal("SCORE", TextManager.GetText("SCORE"));
        Assert.Null(TextManager.GetText(null));

        Assert.False(TextManager.LoadLanguage("missing"));
        Assert.Null(TextManager.textTable);
    }

    [Theory]
    [InlineData("../local_en")]
    [InlineData("sub/test")]
    [InlineData("sub\\test")]
    [InlineData("..")]
    public void A_language_name_with_a_path_is_refused_and_the_table_stays(string name)
    {
        using var run = RunWith("msgid \"SCORE\"\nmsgstr \"Punkte\"\n\n");
        TextManager.LoadLanguage("test");

        // A refused name returns false and leaves the loaded table in place, so the earlier text
        // still answers.
        Assert.False(TextManager.LoadLanguage(name));
        Assert.Equal("Punkte", TextManager.GetText("SCORE"));
    }

    [Fact]
    public void A_missing_language_falls_back_to_the_default_and_a_second_manager_removes_itself()
    {
        using var run = RunWith("msgid \"COINS\"\nmsgstr \"Münzen\"\n\n", TextManager.DefaultLanguage);

        // There is no catalogue for "local_xx" in the store, so the text can only come from the
        // default language.
        TextManager.SetLanguage("local_xx");
        Assert.Equal("Münzen", TextManager.GetText("COINS"));

        var second = new GameObject("Another").AddComponent<TextManager>();
        run.Step();
        Assert.False(EngineObject.Exists(second));
        Assert.True(EngineObject.Exists(TextManager.Instance1));
    }

    [Fact]
    public void A_load_switches_the_parent_of_each_marked_label_off_and_on()
    {
        using var run = RunWith("msgid \"SCORE\"\nmsgstr \"Punkte\"\n\n");
        var label = new GameObject("ScoreLabel");
        var counter = label.AddComponent<EnableCounter>();
        new GameObject("Marker").Transform.SetParent(label.Transform);
        label.Transform.GetChild(0).GameObject.AddComponent<tx_LOC>();
        // Adding the component may already have enabled it, so the count is taken as a baseline
        // just before the load.
        var before = counter.Enables;

        TextManager.LoadLanguage("test");

        // One more enable shows a single switch off and on. The text seen during it shows that the
        // new table was in place before the label woke, so a label that reads its text in OnEnable
        // gets the new language.
        Assert.Equal(before + 1, counter.Enables);
        Assert.Equal("Punkte", counter.Seen);
    }

    [Fact]
    public void The_game_starts_with_the_english_table_and_every_looked_up_key_has_a_text()
    {
        using var start = new StartRun().Boot();
        start.Run.Step();

        foreach (var (key, text) in new[] { ("SCORE", "Score"), ("BEST SCORE", "Best score"), ("COINS", "Coins") })
            Assert.Equal(text, TextManager.GetText(key));
        // Parser warnings name a ".po line", so none in the log means the shipped catalogue was
        // read without damaged lines.
        Assert.DoesNotContain(start.Run.Log.History(), e => e.Message.Contains(".po line", StringComparison.Ordinal));
    }

    private sealed class EnableCounter : Behaviour
    {
        public int Enables;
        public string? Seen;

        protected override void OnEnable()
        {
            Enables++;
            Seen = TextManager.GetText("SCORE");
        }
    }
}
