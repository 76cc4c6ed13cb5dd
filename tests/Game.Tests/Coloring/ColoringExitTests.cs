/*
 * Walks from the mini-game menu into the coloring scene and back out through its exit dialog,
 * checking that the menu scene is active again and that no errors were collected.
 */
using Vorna.Game.Coloring.Shell;
using Vorna.Game.MiniGames.Menu;
using Vorna.Game.Tests.MiniGames;

namespace Vorna.Game.Tests.Coloring;

public class ColoringExitTests
{
    [Fact]
    public void Leaving_the_coloring_book_by_its_exit_dialog_returns_to_the_mini_game_menu()
    {
        using var arcade = new ArcadeRun().Boot(MiniGameScene.Name);
        arcade.Tap($"Canvas/Tiles/{MiniGameTiles.ColoringScene}");
        arcade.Step(3);
        Assert.Equal(MiniGameTiles.ColoringScene, arcade.Scene);
        arcade.Seconds(2.5f); // past the splash, which decides the rate prompt

        MainColoringScript.Instance!.BackButton(); // over the picture gallery: the exit dialog
        Assert.True(MainColoringScript.Instance.exitMenu.ActiveSelf);
        MainColoringScript.Instance.YesQuit();
        // The dialog only asks for the scene change; the frames stepped here let it happen.
        arcade.Step(4);
        Assert.Equal(MiniGameScene.Name, arcade.Scene);
        Assert.Empty(arcade.Errors);
    }
}
