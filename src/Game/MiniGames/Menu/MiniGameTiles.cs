namespace Vorna.Game.MiniGames.Menu;

/// <summary>The menu's tiles in their order: the sixteen arcade games, then the coloring book.</summary>
public static class MiniGameTiles
{
    /// <summary>The menu scene's name (build position 2).</summary>
    public const string MenuScene = "MiniGame";

    /// <summary>The coloring book's scene.</summary>
    public const string ColoringScene = global::Vorna.Game.Coloring.Scene.ColoringScene.Name;

    /// <summary>The sixteen arcade games.</summary>
    public static IReadOnlyList<MiniGameTile> Games { get; } =
    [
        new("DrawLines", "Draw Lines", "drawLines"),
        new("Kolca", "Cars", "cars"),
        new("MainMenu", "Birds", "birds"),
        new("bowandarrow", "Archer", "archer"),
        new("2048", "2048", "2048"),
        new("DunBall", "Dunk Ball", "dunkBall"),
        new("x_ox", "Tic-Tac-Toe", "ticTacToe"),
        new("BrickGamer", "Bricks", "bricks"),
        new("Bubble", "Bubbles", "bubbles"),
        new("Game", "Clocks", "clocks"),
        new("TapAndJump", "Tap & Jump", "tapJump"),
        new("Circle", "Circle", "circle"),
        new("ChillySki", "Ski Slalom", "ski"),
        new("SpaceShooter", "Space Shooter", "space"),
        new("StickBridge", "Stick Bridge", "stickBridge"),
        new("SnakeBlocks", "Snake", "snake"),
    ];

    /// <summary>The seventeenth tile.</summary>
    public static MiniGameTile Coloring { get; } = new(ColoringScene, "Coloring Book", "coloring");

    /// <summary>Every tile: the games, then the coloring book.</summary>
    public static IReadOnlyList<MiniGameTile> All { get; } = [.. Games, Coloring];
}
