using Vorna.Game.MiniGames.Frame;
using Vorna.Game.MiniGames.Menu;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.TicTacToe;

/// <summary>
/// The tic-tac-toe controller of "x_ox": one player against a computer that takes a random free cell, or two
/// players on one device; counters of X wins, O wins and draws for the visit, and the coins of the visit.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Flow: choose a side → the human always moves first → the computer waits (its wait value grows by its own
/// frame-time share from 10 to 20, about 0.7 s) and draws cells until it finds a free one → result → restart.</item>
/// <item>Coins: a one-player win adds 2, a one-player loss takes 1; the visit's total starts at 0 whenever the scene
/// starts and is written whole to "MoneyMiniGame" after each such game. Two-player games pay nothing: both sides
/// are people on one device, so a win there would pay whoever plays both sides, and its result shows no coin.</item>
/// <item>The computer side is empty in a two-player game; an empty side never owns a line.</item>
/// </list>
/// </remarks>
public sealed class GameCont : Behaviour
{
    /// <summary>The computer's wait value after each turn.</summary>
    public const float StartDelay = 10f;

    /// <summary>The wait value at which the computer moves.</summary>
    public const float MoveDelay = 20f;

    /// <summary>Coins of a one-player win.</summary>
    public const int WinCoins = 2;

    /// <summary>Coins a one-player loss takes.</summary>
    public const int LossCoins = 1;

    /// <summary>Volume of the music while sound is on.</summary>
    public const float MusicVolume = 0.3f;

    /// <summary>Music and result sounds.</summary>
    public AudioSource? Muzika;

    /// <summary>Sound on or off.</summary>
    public Toggle? isSoundOn;

    /// <summary>Marker of one-player mode.</summary>
    public GameObject? OnePlayer1;

    /// <summary>Marker of two-player mode.</summary>
    public GameObject? TwoPlayer1;

    /// <summary>The cells' marks, index = cell number.</summary>
    public Text?[] buttonList = new Text?[TicTacToeBoard.CellCount];

    /// <summary>One player: the human's side; two players: the side to move.</summary>
    public string playerSide = "";

    /// <summary>One player: the computer's side (empty in two-player games).</summary>
    public string computerSide = "";

    /// <summary>One player: it is the human's move.</summary>
    public bool playerMove;

    /// <summary>The computer's wait value.</summary>
    public float delay = StartDelay;

    /// <summary>The computer's drawn cell.</summary>
    public int value;

    /// <summary>One-player mode.</summary>
    public bool playerOne;

    /// <summary>Counters of the visit.</summary>
    public float WinX, WinO, Draw;

    /// <summary>The counters' texts.</summary>
    public Text? Winx, Wino, DrawT;

    /// <summary>The coins of the visit.</summary>
    public Text? Pare;

    /// <summary>Coin icon of the result panel.</summary>
    public GameObject? novcic;

    /// <summary>The result panel.</summary>
    public GameObject? gameOverPanel;

    /// <summary>The result text.</summary>
    public Text? gameOverText;

    /// <summary>Marks placed in the current game.</summary>
    public int moveCount;

    /// <summary>Coins of the visit; may be negative.</summary>
    public static int Pare1;

    /// <summary>The two sides.</summary>
    public Player playerX = new(), playerO = new();

    /// <summary>Highlight colours.</summary>
    public PlayerColor activePlayerColor = new(), inactivePlayerColor = new();

    /// <summary>Background music, loss and win clips.</summary>
    public AudioClip? Pozadina, BackSound, Pobedio;

    /// <summary>Start hint, hidden when a game starts.</summary>
    public GameObject? startInfo;

    /// <summary>The scene's mixer.</summary>
    public AudioMixer? mixer;

    /// <summary>The colours of the two marks on the cells.</summary>
    public Color xMarkColor = Color.FromHex("#E53935"), oMarkColor = Color.FromHex("#1E88E5");

    private readonly TicTacToeBoard _board = new();
    private GridSpace?[] _cells = [];

    /// <summary>The marks as the rules see them.</summary>
    public TicTacToeBoard Board => _board;

    /// <inheritdoc />
    protected override void Awake()
    {
        _cells = new GridSpace?[TicTacToeBoard.CellCount];
        for (var i = 0; i < buttonList.Length; i++)
        {
            var space = buttonList[i].Alive()?.GetComponentInParent<GridSpace>();
            if (space is null) continue;
            space.Gamecontroller = this;
            space.cell = i;
            _cells[i] = space;
        }
        Show(gameOverPanel, false);
        moveCount = 0;
        playerMove = true;
        mixer?.SetFloat(ArcadeMixer.MasterVolume, ArcadeMixer.StartVolumeDb);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        playerOne = true;
        Pare1 = 0;
        SetText(Pare, "0");
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKey(Key.Escape) || Input.BackPressed)
        {
            GoTOLoading();
            return;
        }
        Show(OnePlayer1, playerOne);
        Show(TwoPlayer1, !playerOne);
        if (!playerOne || playerMove) return;
        delay += delay * Time.DeltaTime;
        if (delay < MoveDelay) return;
        value = TicTacToeBoard.DrawCell(Engine.Random);
        if (_cells[value].Alive()?.button.Alive() is not { Interactable: true }) return;
        Mark(value, computerSide);
        EndTurn();
    }

    // ---- buttons -------------------------------------------------------------------------------------------------

    /// <summary>The side buttons: the human (or the first mover) takes <paramref name="startingSide"/>.</summary>
    public void SetStartingSide(string startingSide)
    {
        if (startingSide is not (TicTacToeBoard.X or TicTacToeBoard.O)) throw new ArgumentException($"A side is \"X\" or \"O\", not \"{startingSide}\".", nameof(startingSide));
        playerSide = startingSide;
        computerSide = playerOne ? TicTacToeBoard.Other(startingSide) : "";
        if (startingSide == TicTacToeBoard.X) SetPlayerColors(playerX, playerO);
        else SetPlayerColors(playerO, playerX);
        StartGame();
    }

    /// <summary>Starts a game: music, an open board, side buttons locked.</summary>
    public void StartGame()
    {
        PlayMusic();
        SetBoardInteractable(true);
        SetPlayerButtons(false);
        Show(startInfo, false);
    }

    /// <summary>Closes the result and makes everything ready to choose a side again.</summary>
    public void RestartAndClose()
    {
        PlayMusic();
        moveCount = 0;
        Show(gameOverPanel, false);
        SetPlayerColorsInactive();
        playerMove = true;
        delay = StartDelay;
        SetBoardInteractable(true);
        SetPlayerButtons(true);
    }

    /// <summary>One-player mode, then a restart.</summary>
    public void PlayerOne()
    {
        playerOne = true;
        RestartAndClose();
    }

    /// <summary>Two-player mode, then a restart.</summary>
    public void PlayerTwo()
    {
        playerOne = false;
        RestartAndClose();
    }

    /// <summary>The sound toggle: music at 0.3 or silent (not stored).</summary>
    public void ToogleSound()
    {
        if (Muzika.Alive() is { } music) music.Volume = isSoundOn.Alive()?.IsOn ?? true ? MusicVolume : 0f;
    }

    /// <summary>Back to the menu.</summary>
    public void GoTOLoading() => Engine.Scenes.LoadScene(MiniGameTiles.MenuScene);

    /// <summary>One player: the human's side; two players: the side to move.</summary>
    public string GetPlayerSide() => playerSide;

    /// <summary>The computer's side.</summary>
    public string GetComputerSide() => computerSide;

    // ---- turns ---------------------------------------------------------------------------------------------------

    /// <summary>Writes a mark into a cell and locks it.</summary>
    public void Mark(int cell, string side)
    {
        _board.Set(cell, side);
        SetText(buttonList[cell], side);
        if (buttonList[cell].Alive() is { } mark) mark.Color = side == TicTacToeBoard.X ? xMarkColor : oMarkColor;
        if (_cells[cell].Alive()?.button.Alive() is { } button) button.Interactable = false;
    }

    /// <summary>After each mark: a result ends the game, otherwise the other side moves.</summary>
    public void EndTurn()
    {
        moveCount++;
        var result = _board.Result(playerSide, computerSide, moveCount);
        if (result is null)
        {
            ChangeSides();
            delay = StartDelay;
            return;
        }
        GameOver(result);
        delay = StartDelay;
    }

    private void ChangeSides()
    {
        if (playerOne) playerMove = !playerMove;
        else playerSide = TicTacToeBoard.Other(playerSide);
        var moving = playerOne && !playerMove ? computerSide : playerSide;
        if (moving == TicTacToeBoard.X) SetPlayerColors(playerX, playerO);
        else SetPlayerColors(playerO, playerX);
    }

    private void GameOver(string result)
    {
        SetBoardInteractable(false);
        if (result == TicTacToeBoard.DrawResult)
        {
            Draw += 1;
            SetText(DrawT, Whole(Draw));
            SetGameOverText(TicTacToeBoard.DrawResult);
            SetPlayerColorsInactive();
            Show(novcic, false);
        }
        else
        {
            string note;
            if (result == playerSide)
            {
                Muzika.Alive()?.PlayOneShot(Pobedio);
                note = " Wins! + 2";
                if (playerOne) Pay(WinCoins);
            }
            else
            {
                Muzika.Alive()?.PlayOneShot(BackSound);
                note = " Wins! - 1";
                Pay(-LossCoins);
            }
            if (result == TicTacToeBoard.X) SetText(Winx, Whole(WinX += 1));
            else SetText(Wino, Whole(WinO += 1));
            SetGameOverText(result + (playerOne ? note : " Wins!"));
            Show(novcic, playerOne);
        }
        SetText(Pare, Pare1.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetPlayerButtons(true);
    }

    private static void Pay(int coins)
    {
        Pare1 += coins;
        PendingCoins.Write(Pare1);
    }

    // ---- board and sides -----------------------------------------------------------------------------------------

    /// <summary>Opens or locks every cell and clears every mark.</summary>
    public void SetBoardInteractable(bool open)
    {
        _board.Clear();
        for (var i = 0; i < TicTacToeBoard.CellCount; i++)
        {
            SetText(buttonList[i], "");
            if (_cells[i].Alive()?.button.Alive() is { } button) button.Interactable = open;
        }
    }

    /// <summary>Opens or locks the two side buttons.</summary>
    public void SetPlayerButtons(bool open)
    {
        if (playerX.button.Alive() is { } x) x.Interactable = open;
        if (playerO.button.Alive() is { } o) o.Interactable = open;
    }

    /// <summary>Highlights the new side and dims the old one.</summary>
    public void SetPlayerColors(Player newPlayer, Player oldPlayer)
    {
        Paint(newPlayer, activePlayerColor);
        Paint(oldPlayer, inactivePlayerColor);
    }

    /// <summary>Dims both sides.</summary>
    public void SetPlayerColorsInactive()
    {
        Paint(playerX, inactivePlayerColor);
        Paint(playerO, inactivePlayerColor);
    }

    /// <summary>Shows the result panel with a text.</summary>
    public void SetGameOverText(string text)
    {
        Show(gameOverPanel, true);
        SetText(gameOverText, text);
    }

    private void PlayMusic()
    {
        if (Muzika.Alive() is not { } music) return;
        if (music.Clip == Pozadina && music.IsPlaying) return;
        music.Clip = Pozadina;
        music.Loop = true;
        music.Play();
    }

    private static void Paint(Player player, PlayerColor color)
    {
        if (player.panel.Alive() is { } panel) panel.Color = color.panelColor;
        if (player.text.Alive() is { } text) text.Color = color.textColor;
    }

    private static string Whole(float counter) => ((int)counter).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void SetText(Text? text, string value)
    {
        if (text.Alive() is { } t) t.Value = value;
    }


    [ResetStatics]
    private static void ResetStatics() => Pare1 = 0;
}
