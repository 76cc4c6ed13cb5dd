/*
 * Assembles the 2048 scene and wires it to its controller: Build makes the camera and canvas, the
 * board's back and cells, then the controller, and last the widgets whose handlers call into it.
 * The controller's Start makes the tile grid from the sprites and grid parent set here and throws
 * without that parent, so both must be in place before it runs. The controller opens the
 * game-over, offer and thanks panels itself, while handlers here open the restart confirmation and
 * lead from a declined offer to game over.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Game2048;

/// <summary>
/// Builds the 2048 scene "2048": the board under an orthographic camera, the controller on "GameManager", the move
/// sound on "ZvukEffekt", the coin row, the home and restart buttons, and the four panels (game over, the
/// double-coins offer, the restart confirmation, thanks for watching).
/// </summary>
public static class Game2048Scene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "2048";

    /// <summary>Name of the controller's object, which the double-coins reward addresses.</summary>
    public const string ManagerName = "GameManager";

    /// <summary>
    /// With the camera centred on y 1.5, the view spans y -3.1 to 6.1, which leaves room around
    /// cell centres at 0..3.
    /// </summary>
    private const float CameraHalfHeight = 4.6f;
    private static readonly Color Background = Color.FromHex("#FAF8EF");

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (camera, canvas) = ArcadeScene.Begin(Background, GameManager2048.CameraPosition, CameraHalfHeight);
        var ui = canvas.Transform;

        var gridCanvas = new GameObject("GridCanvas");
        Board(gridCanvas.Transform);

        // The controller's Start finds this source by the object's name; without a match, moves
        // still work but are silent.
        var sound = new GameObject(GameManager2048.MoveSoundObject).AddComponent<AudioSource>();
        sound.Clip = GameSounds.Catalogue.Clip("swipe");

        var manager = new GameObject(ManagerName).AddComponent<GameManager2048>();
        manager.TileSprites = TileArt.Tiles(Grid.TileRange(GameManager2048.Size));
        manager.MainCamera = camera;
        manager.GridCanvas = gridCanvas;

        UiKit.Label("Title", ui, new Vector2(0f, 610f), new Vector2(500f, 180f), "2048", 140, Color.FromHex("#776E65"));
        manager.Novcici = ArcadeUi.CoinRow("Coins", ui, UiKit.TopRight, new Vector2(-40f, -110f), 72);
        ArcadeUi.IconButton("HomeButton", ui, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", manager.GoToMain);
        UiKit.Label("Hint", ui, new Vector2(0f, -700f), new Vector2(1000f, 90f), "Swipe or use the arrow keys", 44, Color.FromHex("#776E65"));

        manager.AreYouSure = AreYouSurePanel(ui, manager);
        ArcadeUi.Button("RestartButton", ui, new Vector2(0f, -830f), "New board", Calm, () =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            // The field is read at click time, so it must be assigned by then; the board stays
            // untouched until Yes is pressed.
            manager.AreYouSure!.SetActive(true);
        });
        manager.GameOverPanel = GameOverPanel(ui, manager);
        manager.WatchVideo = WatchVideoPanel(ui, manager);
        manager.ThanksForWatching = ThanksPanel(ui);
    }

    // The board's back and its sixteen empty cells, behind the tiles (which stand at z 1).
    private static void Board(Transform parent)
    {
        var back = new GameObject("Board").AddComponent<SpriteRenderer>();
        back.Sprite = TileArt.Catalogue.Sprite("board");
        back.Transform.SetParent(parent, worldPositionStays: false);
        // 1.5 is the midpoint of cell centres 0..3. The camera looks from negative z, so z 3 puts
        // the back behind the cells at 2 and the tiles at 1.
        back.Transform.Position = new Vector3(1.5f, 1.5f, 3f);
        back.Transform.LocalScale = new Vector3(4.2f, 4.2f, 1f);
        back.SortingOrder = -2;
        for (var r = 0; r < GameManager2048.Size; r++)
            for (var c = 0; c < GameManager2048.Size; c++)
            {
                var cell = new GameObject($"Cell[{r},{c}]").AddComponent<SpriteRenderer>();
                cell.Sprite = TileArt.Catalogue.Sprite("cell");
                cell.Transform.SetParent(parent, worldPositionStays: false);
                // Column gives x and row gives y, so Cell[1,3] stands at (3, 1) and row 0 is the
                // bottom row.
                cell.Transform.Position = new Vector3(c, r, 2f);
                cell.SortingOrder = -1;
            }
    }

    private static GameObject GameOverPanel(Transform ui, GameManager2048 manager) =>
        ArcadeUi.ChoicePanel("GameOverPanel", ui, "No more moves", "The board is full.", new PanelButton("Restart", "Play again", Play, _ =>
        {
            manager.ZoviReklamu();
            // Hides the game-over panel, re-arms the stuck test and plays the click, so this
            // handler does none of that itself.
            manager.ResetLevel();
        }), new PanelButton("Home", "Menu", Calm, _ => manager.GoToMain()));

    private static GameObject WatchVideoPanel(Transform ui, GameManager2048 manager)
    {
        return ArcadeUi.DoubleCoinsPanel(ui, "No more moves", "Watch a video to double this board's coins?", manager.gledajVideoZaDupliCoins, panel =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            panel.SetActive(false);
            // The controller has already marked this board's panel as opened and will not open
            // another, so declining must show game over here or the player is left on a stuck
            // board.
            manager.GameOverPanel!.SetActive(true);
        });
    }

    private static GameObject AreYouSurePanel(Transform ui, GameManager2048 manager) =>
        ArcadeUi.ChoicePanel("AreYouSure", ui, "New board?", "This board will be lost.", new PanelButton("Yes", "Yes", Play, panel =>
        {
            // ResetLevel hides only the game-over panel, so the confirmation has to close itself.
            panel.SetActive(false);
            manager.ResetLevel();
        }), new PanelButton("No", "No", Calm, static panel =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            panel.SetActive(false);
        }));

    /// <summary>
    /// Closing only hides the panel; the coins were already banked when the reward arrived, not by
    /// this button.
    /// </summary>
    private static GameObject ThanksPanel(Transform ui) => ArcadeUi.ThanksPanel(ui, static panel =>
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        panel.SetActive(false);
    });
}
