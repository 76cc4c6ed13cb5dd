using Vorna.Game.MiniGames.Archer;
using Vorna.Game.MiniGames.Birds;
using Vorna.Game.MiniGames.Bricks;
using Vorna.Game.MiniGames.Bubble;
using Vorna.Game.MiniGames.Cars;
using Vorna.Game.MiniGames.Circle;
using Vorna.Game.MiniGames.Clocks;
using Vorna.Game.MiniGames.DrawLines;
using Vorna.Game.MiniGames.DunkBall;
using Vorna.Game.MiniGames.Game2048;
using Vorna.Game.MiniGames.Ski;
using Vorna.Game.MiniGames.Snake;
using Vorna.Game.MiniGames.SpaceShooter;
using Vorna.Game.MiniGames.StickBridge;
using Vorna.Game.MiniGames.TapAndJump;
using Vorna.Game.MiniGames.TicTacToe;
using Vorna.Game.Scenes;
using Vorna.Platform.Scenes;

namespace Vorna.Game.MiniGames.Menu;

/// <summary>
/// The scenes behind the menu's tiles for the build list: each built game by its builder, every other tile a
/// placeholder that returns to the menu on the back key.
/// </summary>
public static class ArcadeScenes
{
    private static readonly Dictionary<string, Action<Scene>> Built = new(StringComparer.Ordinal)
    {
        [StickBridgeScene.Name] = StickBridgeScene.Build,
        [DrawLinesScene.Name] = DrawLinesScene.Build,
        [ClocksScene.Name] = ClocksScene.Build,
        [Game2048Scene.Name] = Game2048Scene.Build,
        [TicTacToeScene.Name] = TicTacToeScene.Build,
        [SpaceShooterScene.Name] = SpaceShooterScene.Build,
        [ChillySkiScene.Name] = ChillySkiScene.Build,
        [CircleScene.Name] = CircleScene.Build,
        [BubbleScene.Name] = BubbleScene.Build,
        [TapAndJumpScene.Name] = TapAndJumpScene.Build,
        [ArcherScene.Name] = ArcherScene.Build,
        [BrickGamerScene.Name] = BrickGamerScene.Build,
        [SnakeBlocksScene.Name] = SnakeBlocksScene.Build,
        [CarsScene.Name] = CarsScene.Build,
        [DunkBallScene.Name] = DunkBallScene.Build,
        [BirdsMenuScene.Name] = BirdsMenuScene.Build,
    };

    // The games played sideways; every other game is portrait.
    private static readonly HashSet<string> Landscape = new(StringComparer.Ordinal) { ClocksScene.Name, DunkBallScene.Name, ArcherScene.Name };

    /// <summary>The menu itself.</summary>
    public static SceneDefinition Menu { get; } = new(MiniGameScene.Name, MiniGameScene.Build);

    /// <summary>One scene per game tile, in the tiles' order (the coloring book's scene is its own).</summary>
    public static IReadOnlyList<SceneDefinition> Games { get; } =
        [.. MiniGameTiles.Games.Select(t => Built.TryGetValue(t.Scene, out var build)
            ? new SceneDefinition(t.Scene, build, Landscape.Contains(t.Scene) ? SceneOrientation.Landscape : SceneOrientation.Portrait)
            : PlaceholderScene.ReturnsTo(t.Scene, MiniGameScene.Name))];

    /// <summary>The scenes a game opens beyond its tile's own: the birds' play scene and bird shop.</summary>
    public static IReadOnlyList<SceneDefinition> Inner { get; } =
    [
        new(BirdsNames.PlayScene, BirdsPlayScene.Build),
        new(BirdShopScene.Name, BirdShopScene.Build),
    ];
}
