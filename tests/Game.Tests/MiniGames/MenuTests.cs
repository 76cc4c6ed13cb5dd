/*
 * Drives the mini-game menu through its real scene and checks the state it leaves in the
 * preferences. Coins earned in games wait under MoneyMiniGame until the menu opens and moves them
 * into the Coin wallet, so cases write the preferences first and load the scene afterwards. Other
 * cases leave through tiles, links and the back key and look at the scene that results. Scene
 * loads and dialogs take effect over frames, which is why steps follow them before anything is
 * read.
 */
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Menu;
using Vorna.Platform.Input;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The mini-game menu: its bank, its tiles, its slots and links, and the ways out.</summary>
public class MenuTests
{
    /// <summary>
    /// A null wallet means that the key was never written, and it counts as 0. A negative amount is
    /// banked like any other, so -1 takes a coin away.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(37, 100, 137)]
    [InlineData(-1, 0, -1)]
    [InlineData(5, null, 5)]
    public void Opening_the_menu_banks_the_pending_coins_once(int pending, int? wallet, int expected)
    {
        using var arcade = new ArcadeRun();
        // Has to be stored before the boot, because opening the menu is what banks it.
        arcade.Prefs.SetInt("MoneyMiniGame", pending);
        if (wallet is { } w) arcade.Prefs.SetInt("Coin", w);
        arcade.Boot(MiniGameScene.Name);
        // The unlikely default sets a wallet that was never written apart from one that holds 0.
        Assert.Equal(expected, arcade.Prefs.GetInt("Coin", int.MinValue));
        Assert.Equal(0, arcade.Pending);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), arcade.Object("Canvas/Coins/Amount").GetComponent<Text>()!.Value);

        // Leaving and coming back at once banks nothing more.
        arcade.Engine.Scenes.LoadScene("2048");
        arcade.Step(2);
        arcade.Engine.Scenes.LoadScene(MiniGameScene.Name);
        arcade.Step(2);
        // Banking set the pending amount to 0, so a second visit adds nothing: 37 and 100 stay at
        // 137.
        Assert.Equal(expected, arcade.Prefs.GetInt("Coin", int.MinValue));
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void Coming_from_the_home_the_menu_banks_into_the_wallet_the_home_keeps()
    {
        // Starting at home means the home scene has already set up its wallet. Its amount is read
        // after the boot, so the check holds whatever that amount is.
        using var arcade = new ArcadeRun().Boot("Main");
        var coins = arcade.Prefs.GetInt("Coin");
        arcade.Prefs.SetInt("MoneyMiniGame", 12);
        arcade.Engine.Scenes.LoadScene(MiniGameScene.Name);
        arcade.Step(2);
        Assert.Equal(coins + 12, arcade.Prefs.GetInt("Coin"));
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void The_menu_runs_at_time_scale_one_and_its_back_key_goes_home()
    {
        using var arcade = new ArcadeRun().Boot(MiniGameScene.Name);
        // Imitates a game that was left while paused. Loading the menu again has to bring time
        // back to normal speed.
        arcade.Engine.Time.TimeScale = 0f;
        arcade.Engine.Scenes.LoadScene(MiniGameScene.Name);
        arcade.Step();
        Assert.Equal(1f, arcade.Engine.Time.TimeScale);

        arcade.Key(Key.Escape);
        arcade.Step();
        Assert.Equal("Main", arcade.Scene);
    }

    /// <summary>
    /// Built from the menu's own list, so a tile added there is covered without a change here.
    /// </summary>
    public static TheoryData<string> Tiles => [.. MiniGameTiles.All.Select(t => t.Scene)];

    [Theory]
    [MemberData(nameof(Tiles))]
    public void Every_tile_opens_its_scene_and_the_back_key_returns_to_the_menu(string scene)
    {
        using var arcade = new ArcadeRun().Boot(MiniGameScene.Name);
        arcade.Tap($"Canvas/Tiles/{scene}");
        arcade.Step();
        Assert.Equal(scene, arcade.Scene);
        // The coloring book leaves through its own exit dialog.
        if (scene == MiniGameTiles.ColoringScene) return;

        // Gives the opened game a few frames to start before it receives the back key.
        arcade.Step(3);
        arcade.Key(Key.Escape);
        arcade.Step(2);
        // Draw lines asks first: its back key opens the quit panel.
        if (scene == Vorna.Game.MiniGames.DrawLines.DrawLinesScene.Name) arcade.Tap("QuitPanel/Card/Yes");
        // So do the birds: a dialog in the scene, answered with its "yes" sprite.
        if (scene == Vorna.Game.MiniGames.Birds.BirdsMenuScene.Name)
        {
            // The dialog is made of sprites in the world and not of canvas buttons, so its
            // position has to be turned into screen pixels before it can be tapped.
            var yes = Vorna.Platform.Rendering.Camera.Main!.WorldToScreenPoint(arcade.Object("ExitDialog/Yes").Transform.Position);
            arcade.TapAt(new System.Numerics.Vector2(yes.X, yes.Y));
        }
        arcade.Step(2);
        Assert.Equal(MiniGameScene.Name, arcade.Scene);
        Assert.Empty(arcade.Errors);
    }

    [Fact]
    public void The_menu_shows_seventeen_captioned_tiles_two_cross_promotion_slots_and_eighteen_store_links()
    {
        using var arcade = new ArcadeRun().Boot(MiniGameScene.Name);
        Assert.Equal(17, MiniGameTiles.All.Count);
        foreach (var tile in MiniGameTiles.All)
        {
            Assert.NotNull(arcade.Object($"Canvas/Tiles/{tile.Scene}").GetComponent<Image>()!.Sprite);
            Assert.Equal(tile.Caption, arcade.Object($"Canvas/Tiles/{tile.Scene}Caption").GetComponent<Text>()!.Value);
        }
        // The control finds its units through static fields, so they must be the very objects of
        // the current scene and not ones left from an earlier load.
        Assert.Same(arcade.Object("FirstNative").GetComponent<NativeADUnit>(), NativeADControl.firstUnit);
        Assert.Same(arcade.Object("SecondNative").GetComponent<NativeADUnit>(), NativeADControl.secondUnit);
        Assert.True(NativeADControl.firstUnit!.isCrossPromo);

        var links = StoreLinkTable.Load(arcade.Engine.Content).Links;
        arcade.Tap("Canvas/StoreLinks/Store18");
        // The link names count from 1 and the table from 0, so Store18 must open entry 17.
        Assert.Equal([links[17].Address], arcade.Run.Activity.OpenedAddresses);
    }

    /// <summary>
    /// The first table has a single link and fails on the count, which is reported for the list as
    /// a whole. The other two have the right count of 18, so the check gets as far as the last
    /// entry, index 17, and names its faulty field.
    /// </summary>
    [Theory]
    [InlineData("""{ "links": [ { "name": "A", "address": "https://a.example" } ] }""", "$.links")]
    [InlineData("""{ "links": [ LINKS { "name": "B", "address": "file:///etc/passwd" } ] }""", "$.links[17].address")]
    [InlineData("""{ "links": [ LINKS { "name": " ", "address": "https://b.example" } ] }""", "$.links[17].name")]
    public void A_store_link_table_with_a_wrong_count_or_an_address_that_is_not_https_is_refused(string json, string entry)
    {
        // Each copy ends with a comma, so the 17 good links fit in front of the bad one and leave
        // valid JSON.
        var seventeen = string.Concat(Enumerable.Repeat("""{ "name": "A", "address": "https://a.example" },""", 17));
        // Reading the text must succeed on its own. The refusal is expected only from the check of
        // the table that follows.
        var table = ContentJson.Parse<StoreLinkTable>(json.Replace("LINKS", seventeen, StringComparison.Ordinal), "links.json");
        var error = Assert.Throws<ContentDataException>(() => StoreLinkTable.Parse(table, "links.json"));
        Assert.Contains(entry, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_play_counter_stores_its_rounded_value_and_adds_it_to_the_total_when_the_menu_closes()
    {
        using var arcade = new ArcadeRun();
        arcade.Prefs.SetFloat(HappinesMiniGames.GlobalKey, 10f);
        // This time passes before the menu is loaded and still counts, since the counter measures
        // from the start of the run.
        arcade.Run.StepSeconds(20f);
        arcade.Engine.Scenes.LoadScene(MiniGameScene.Name);
        arcade.Step(2);
        // About 20 s since the start at 0.125 a second, rounded to a whole number.
        var played = arcade.Prefs.GetFloat(HappinesMiniGames.AddKey);
        // 20 seconds at 0.125 give 2.5, right on the rounding edge, so the few extra frames may
        // tip it to either 2 or 3.
        Assert.InRange(played, 2f, 3f);
        Assert.Equal(MathF.Round(played), played);

        arcade.Engine.Scenes.LoadScene("Main");
        arcade.Step();
        // The stored 10 must still be there: a played value of 3, for example, makes 13.
        Assert.Equal(10f + played, arcade.Prefs.GetFloat(HappinesMiniGames.GlobalKey));
    }
}
