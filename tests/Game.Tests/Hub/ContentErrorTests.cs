using System.Text.RegularExpressions;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Input;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Hub;

public class ContentErrorTests
{
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        { "Stats/stats.json", "number becomes text", "$.initialSleepValue" },
        { "Levels/levels.json", "cut short", "$" },
        { "Wardrobe/wardrobe.json", "cut short", "$" },
    };

    // A damaged file used to leave the home half built and running (a black window, later errors from parts that
    // never got their data). Now nothing of the home runs, the error screen says which file and entry, and back quits.
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_content_file_shows_the_error_screen_naming_it_and_back_quits(string file, string damage, string entry)
    {
        GameRun.ResetStatics();
        var content = ContentStore.BesideProgram();
        var text = content.ReadText(file);
        content.AddText(file, damage == "cut short" ? text[..(text.Length / 2)] : new Regex("[0-9]+\\.[0-9]+").Replace(text, "\"oops\"", 1));
        using var run = new HeadlessRun(GameRun.BuildList, content: content, start: HomeRun.Monday, prefs: PreferenceStore.InMemory(new Logger()));
        GameRun.Prepare(run.Engine);

        run.Boot("Main");
        run.Step(3);

        Assert.NotNull(run.Engine.Find("ContentError"));
        Assert.Equal($"File: {file}", run.Engine.Find("Canvas/File")!.GetComponent<Text>()!.Value);
        Assert.StartsWith($"Entry: {entry}", run.Engine.Find("Canvas/Entry")!.GetComponent<Text>()!.Value, StringComparison.Ordinal);
        Assert.Null(SwitchingRoom.instance.Alive());
        var error = Assert.Single(run.Errors);
        Assert.Contains(file, error, StringComparison.Ordinal);

        run.Input.TapKey(Key.Escape);
        run.Step();
        Assert.True(run.Engine.HasQuit);
        Assert.Single(run.Errors);
    }
}
