using System.Text.RegularExpressions;

namespace Vorna.Game.Tests;

/// <summary>
/// The arcade games and the coloring book reach the rest of the game only through the services they name (wallet,
/// happiness, the ads bridge, interface sounds, all in Vorna.Game.Core), never into the home's or the care scenes'
/// types. The check reads the sources, so a stray using or a fully qualified name fails it.
/// </summary>
public partial class LayoutTests
{
    private static readonly string[] Isolated = ["MiniGames", "Coloring"];

    [GeneratedRegex(@"\bVorna\.Game\.(Home|Care)\b")]
    private static partial Regex HomeOrCare();

    /// <summary>Lines of a source that name the home's or the care scenes' namespaces, as "line: text".</summary>
    private static IEnumerable<string> Reaches(string source) =>
        source.Split('\n').Select((line, i) => (line, i)).Where(l => HomeOrCare().IsMatch(l.line)).Select(l => $"{l.i + 1}: {l.line.Trim()}");

    [Theory]
    [InlineData("using Vorna.Game.Home;", true)]
    [InlineData("using static Vorna.Game.Care.FoodStock;", true)]
    [InlineData("var hub = Vorna.Game.Home.SwitchingRoom.instance;", true)]
    [InlineData("using Vorna.Game.Core;", false)]
    [InlineData("using Vorna.Game.MiniGames.Frame;", false)]
    [InlineData("using Vorna.Game.Homeward;", false)]
    public void The_check_sees_a_reach_into_the_home_or_care(string line, bool reaches) =>
        Assert.Equal(reaches, Reaches("namespace Vorna.Game.MiniGames.Snake;\n" + line).Any());

    [Fact]
    public void Nothing_under_the_arcade_games_or_the_coloring_book_reaches_into_the_home_or_care()
    {
        var game = Path.Combine(RepositoryRoot(), "src", "Game");
        var faults = Isolated
            .Select(folder => Path.Combine(game, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => Reaches(File.ReadAllText(file)).Select(r => $"{Path.GetRelativePath(game, file)}:{r}"))
            .ToList();
        Assert.True(Directory.Exists(Path.Combine(game, "MiniGames")), "src/Game/MiniGames is missing");
        Assert.Empty(faults);
    }

    /// <summary>The repository's root folder (the one holding Vorna.slnx) above the test binaries.</summary>
    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vorna.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No Vorna.slnx above {AppContext.BaseDirectory}.");
    }
}
