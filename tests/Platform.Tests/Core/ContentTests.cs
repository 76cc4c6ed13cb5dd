/*
 * Checks ContentStore against a real temporary directory, an entry added in memory and a store
 * with no directory. Entries are read with the extension left off but listed with it, and a path
 * that climbs, is rooted or holds a dot segment is refused.
 */
using Vorna.Platform.Content;

namespace Vorna.Platform.Tests.Core;

public class ContentTests
{
    [Fact]
    public void Entries_are_found_by_relative_path_with_or_without_extension()
    {
        var dir = Directory.CreateTempSubdirectory("vorna-content-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Languages"));
            File.WriteAllText(Path.Combine(dir.FullName, "Languages", "English.po"), "\uFEFFmsgid \"a\"");
            var store = new ContentStore(dir.FullName);
            store.AddText("Clocks/1.json", "{}");
            Assert.Equal("msgid \"a\"", store.ReadText("Languages/English"));
            Assert.Equal("{}", store.ReadText("Clocks/1"));
            Assert.Equal(["Languages/English.po"], store.List("Languages"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("a/./b")]
    public void Paths_may_not_leave_the_root(string path) =>
        Assert.Throws<ArgumentException>(() => new ContentStore(Path.GetTempPath()).ReadText(path));

    [Fact]
    public void A_missing_entry_names_its_path()
    {
        var e = Assert.Throws<ContentNotFoundException>(() => new ContentStore(null).ReadText("Languages/Klingon"));
        Assert.Contains("Languages/Klingon", e.Message, StringComparison.Ordinal);
    }
}
