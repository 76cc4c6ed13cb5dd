/*
 * Lays out the whole scene in one pass and wires it to a single GameCont, which then runs the
 * game. Build creates the controller with its sounds and colours first, because the helpers below
 * it take the controller or hang its methods on buttons. Each helper creates one group of objects
 * and either returns what the controller needs or stores it in the controller's fields. Those
 * fields must be filled before GameCont.Awake runs, since Awake walks buttonList to number the
 * cells and hides the result panel. Afterwards clicks reach the game through the listeners added
 * here.
 */
using System.Numerics;
using SkiaSharp;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Audio;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.TicTacToe;

/// <summary>
/// Builds the tic-tac-toe scene "x_ox" (portrait): the mode buttons with their markers, the X and O side panels, the
/// nine cells, the counters, the visit's coins, the sound toggle and the result panel with its interstitial counter.
/// The cells stay locked until a side is chosen.
/// </summary>
public static class TicTacToeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "x_ox";

    /// <summary>
    /// A step of 290 with cells of 270 leaves a gap of 20 between neighbours; BoardY is the centre
    /// of the middle row.
    /// </summary>
    private const float CellSize = 270f, CellStep = 290f, BoardY = -95f;
    private static readonly Color Background = Color.FromHex("#E8F1FF");
    /// <summary>
    /// Same values as GameCont's xMarkColor and oMarkColor, which paint the marks on the board.
    /// Change both places together, or the side buttons and the cells will disagree.
    /// </summary>
    private static readonly Color XColor = Color.FromHex("#E53935"), OColor = Color.FromHex("#1E88E5");

    /// <summary>
    /// The side and bar shapes are plain white so that the colour set on their image decides how
    /// they look; the side panels change colour during play.
    /// </summary>
    private static readonly ArtCatalogue Art = new ArtCatalogue("x_ox")
        .AddSprite("cell", () => ArtKit.Sprite(128, 128, c => c.RoundRect(new SKRect(4, 4, 124, 124), 22, Color.white, Ink.WithAlpha(0.3f), 5), "cell"))
        .AddSprite("side", () => ArtKit.Sprite(256, 96, c => c.RoundRect(new SKRect(3, 3, 253, 93), 30, Color.white), "side"))
        .AddSprite("bar", () => ArtKit.Sprite(64, 16, c => c.RoundRect(new SKRect(0, 0, 64, 16), 8, Color.white), "bar"))
        .AddSprite("note", () => ArtKit.Sprite(96, 96, Note, "note"));

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        var (_, canvas) = ArcadeScene.Begin(Background, new Vector3(0f, 0f, -10f));
        var ui = canvas.Transform;
        var mixer = ArcadeMixer.Of(engine);

        var go = new GameObject("GameController");
        var music = go.AddComponent<AudioSource>();
        music.OutputAudioMixerGroup = mixer.Master;
        music.Volume = GameCont.MusicVolume;
        // Clicks get their own source because the sound toggle changes only the volume of the
        // music source. Win and loss clips play through the music source, so they go silent with
        // it.
        var clicks = go.AddComponent<AudioSource>();
        clicks.OutputAudioMixerGroup = mixer.Master;
        var game = go.AddComponent<GameCont>();
        game.Muzika = music;
        game.mixer = mixer;
        game.Pozadina = GameSounds.Catalogue.Clip("musicGame");
        game.BackSound = GameSounds.Catalogue.Clip("gameOver");
        game.Pobedio = GameSounds.Catalogue.Clip("win");
        game.activePlayerColor = new PlayerColor { panelColor = Color.FromHex("#FFD54F"), textColor = Ink };
        game.inactivePlayerColor = new PlayerColor { panelColor = Color.FromHex("#FFFFFF"), textColor = Ink.WithAlpha(0.45f) };

        UiKit.Label("Title", ui, new Vector2(0f, 840f), new Vector2(900f, 140f), "Tic-Tac-Toe", 96, Ink);
        ArcadeUi.IconButton("HomeButton", ui, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", () =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            game.GoTOLoading();
        });
        game.isSoundOn = SoundToggle(ui, game);

        ArcadeUi.Button("OnePlayer", ui, new Vector2(-230f, 680f), "1 Player", Calm, game.PlayerOne, new Vector2(400f, 120f), 52);
        ArcadeUi.Button("TwoPlayer", ui, new Vector2(230f, 680f), "2 Players", Calm, game.PlayerTwo, new Vector2(400f, 120f), 52);
        game.OnePlayer1 = Marker(ui, "OnePlayer1", new Vector2(-230f, 600f));
        game.TwoPlayer1 = Marker(ui, "TwoPlayer1", new Vector2(230f, 600f));

        game.playerX = Side(ui, "PlayerX", TicTacToeBoard.X, new Vector2(-230f, 480f), XColor, game);
        game.playerO = Side(ui, "PlayerO", TicTacToeBoard.O, new Vector2(230f, 480f), OColor, game);
        // Needs both sides and the inactive colour assigned above: painting skips a Player whose
        // panel and label are null, so an earlier call would change nothing.
        game.SetPlayerColorsInactive();
        game.startInfo = UiKit.Label("StartInfo", ui, new Vector2(0f, 370f), new Vector2(900f, 80f), "Choose X or O to start", 48, Ink).GameObject;

        var click = GameSounds.Catalogue.Clip("click");
        // The loop index is the cell number everywhere: it gives the position, the slot in
        // buttonList and, through GameCont.Awake, GridSpace.cell.
        for (var i = 0; i < TicTacToeBoard.CellCount; i++)
            game.buttonList[i] = Cell(ui, i, clicks, click);

        Counters(ui, game);
        game.Pare = ArcadeUi.CoinRow("Coins", ui, UiKit.Bottom, new Vector2(0f, 90f), 64);
        ResultPanel(ui, game);
    }

    private static Text Cell(Transform ui, int i, AudioSource clicks, AudioClip click)
    {
        // Column is i % 3 and row is i / 3, both shifted by one to centre the grid, and y falls as
        // the row grows. Cell 0 lands at (-290, 195), cell 4 at (0, -95) and cell 7 at (0, -385).
        var position = new Vector2((i % 3 - 1) * CellStep, BoardY - (i / 3 - 1) * CellStep);
        var button = UiObject.CreateButton($"Cell{i}", ui, position, new Vector2(CellSize, CellSize));
        ((Image)button.TargetGraphic!).Sprite = Art.Sprite("cell");
        // GameCont.Awake sets playerMove to true while playerSide is still empty, so an open cell
        // could be clicked and would take an empty mark. SetSpace ignores a locked button, and
        // StartGame opens the board.
        button.Interactable = false;
        var mark = UiKit.Label("Mark", button.Transform, Vector2.Zero, new Vector2(CellSize, CellSize), "", 200, Ink);
        var space = button.GameObject.AddComponent<GridSpace>();
        space.button = button;
        space.buttonText = mark;
        space.zvukKlik = clicks;
        space.Muzika = click;
        button.OnClick.AddListener(space.SetSpace);
        return mark;
    }

    /// <summary>
    /// The side must be "X" or "O", since SetStartingSide throws on anything else.
    /// </summary>
    private static Player Side(Transform ui, string name, string side, Vector2 position, Color markColor, GameCont game)
    {
        var button = UiObject.CreateButton(name, ui, position, new Vector2(400f, 150f));
        var panel = (Image)button.TargetGraphic!;
        panel.Sprite = Art.Sprite("side");
        // The panel is also the button's target graphic, so the button's own state changes are
        // turned off to leave its colour to GameCont.
        button.Transition = SelectionTransition.None;
        var text = UiKit.Label("Label", button.Transform, new Vector2(40f, 0f), new Vector2(300f, 150f), "Play " + side, 52, Ink);
        // This mark is not handed to Player, so it keeps its colour while the label beside it is
        // dimmed or highlighted.
        UiKit.Label("Mark", button.Transform, new Vector2(-130f, 0f), new Vector2(120f, 150f), side, 96, markColor);
        button.OnClick.AddListener(() => game.SetStartingSide(side));
        return new Player { panel = panel, text = text, button = button };
    }

    /// <summary>
    /// GameCont.Update shows the bar of the current mode and hides the other, so neither needs a
    /// starting state here.
    /// </summary>
    private static GameObject Marker(Transform ui, string name, Vector2 position)
    {
        var bar = UiKit.Picture(name, ui, position, new Vector2(300f, 16f), Art.Sprite("bar"), Color.FromHex("#FFB300"));
        return bar.GameObject;
    }

    /// <summary>
    /// The order of the columns must match the assignment at the end, which picks the texts by
    /// index.
    /// </summary>
    private static void Counters(Transform ui, GameCont game)
    {
        (string Label, float X)[] columns = [("X wins", -320f), ("O wins", 0f), ("Draws", 320f)];
        var texts = new Text[columns.Length];
        for (var i = 0; i < columns.Length; i++)
        {
            UiKit.Label(columns[i].Label, ui, new Vector2(columns[i].X, -590f), new Vector2(300f, 70f), columns[i].Label, 44, Ink);
            texts[i] = UiKit.Label(columns[i].Label + "Count", ui, new Vector2(columns[i].X, -665f), new Vector2(300f, 90f), "0", 72, Ink);
        }
        (game.Winx, game.Wino, game.DrawT) = (texts[0], texts[1], texts[2]);
    }

    private static Toggle SoundToggle(Transform ui, GameCont game)
    {
        var go = UiKit.Place("SoundToggle", ui, UiKit.TopRight, new Vector2(-40f, -30f), new Vector2(120f, 120f));
        var back = go.AddComponent<Image>();
        back.Sprite = ArcadeArt.Catalogue.Sprite("disc");
        back.Color = Calm;
        var on = UiKit.Picture("On", go.Transform, Vector2.Zero, new Vector2(84f, 84f), Art.Sprite("note"));
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        // Matches the music volume set in Build, and is done without notifying because this only
        // states the starting position.
        toggle.SetIsOnWithoutNotify(true);
        // The event's value is ignored because ToogleSound reads isSoundOn itself, a field Build
        // fills once this method returns.
        toggle.OnValueChanged.AddListener(_ => game.ToogleSound());
        return toggle;
    }

    private static void ResultPanel(Transform ui, GameCont game)
    {
        var panel = ArcadeUi.Panel("GameOverPanel", ui, "Game over");
        panel.AddComponent<brojiReklame>().xOx = true;
        var card = ArcadeUi.CardOf(panel);
        game.gameOverText = UiKit.Label("Result", card, new Vector2(0f, 200f), new Vector2(800f, 140f), "", 72, Ink);
        // Shown only for one-player wins and losses; GameOver hides it for draws and two-player
        // games.
        game.novcic = UiKit.Picture("Coin", card, new Vector2(0f, 60f), new Vector2(120f, 120f), ArcadeArt.Catalogue.Sprite("coin")).GameObject;
        ArcadeUi.Button("PlayAgain", card, new Vector2(0f, -120f), "Play again", Play, () =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            game.RestartAndClose();
        });
        ArcadeUi.Button("Menu", card, new Vector2(0f, -300f), "Menu", Calm, () =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            game.GoTOLoading();
        });
        game.gameOverPanel = panel;
    }

    private static void Note(SKCanvas c)
    {
        c.Circle(34, 70, 16, Color.white);
        c.Circle(70, 62, 16, Color.white);
        // Each stem runs up the right edge of its head: the left head ends at x = 34 + 16 = 50,
        // and a stroke 8 wide centred on 48 covers 44 to 52, so the two overlap without a gap.
        using var stem = ArtKit.Stroke(Color.white, 8);
        c.DrawLine(48, 70, 48, 22, stem);
        c.DrawLine(84, 62, 84, 14, stem);
        c.DrawLine(48, 22, 84, 14, stem);
    }
}
