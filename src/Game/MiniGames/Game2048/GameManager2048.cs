using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Game2048;

/// <summary>
/// The 2048 controller on "GameManager": makes the board when the scene starts, turns arrow keys and swipes into
/// moves, shows the visit's coins, opens the game-over or double-coins panel once per stuck board, and grants the
/// double-coins reward that the ads bridge sends as "Odgledano".
/// </summary>
/// <remarks>
/// Each frame, in order: keys (the back key leaves; the first of left, right, down, up that went down moves), the
/// first touch (a swipe of at least <see cref="MinSwipeDistance"/> pixels within 30° of an axis moves), the board's
/// display refresh, the coin text, then the stuck test (<see cref="Grid.Nema"/> above 4). The visit's coins start
/// at 0 whenever the scene starts and are written whole to "MoneyMiniGame" on every coin. There is no key that deals
/// a new board: a restart always goes through <see cref="ResetLevel"/>.
/// </remarks>
public sealed class GameManager2048 : Behaviour, IGridEffects
{
    /// <summary>Side of the board.</summary>
    public const int Size = 4;

    /// <summary>Shortest swipe in screen pixels.</summary>
    public const float MinSwipeDistance = 10f;

    /// <summary>Scene object whose audio source plays on a move.</summary>
    public const string MoveSoundObject = "ZvukEffekt";

    /// <summary>Reward tag of the double-coins video.</summary>
    public const string DoubleCoinsTag = "DupliCoins2048";

    /// <summary>Interstitial tag of <see cref="ZoviReklamu"/>.</summary>
    public const string InterstitialTag = "Adv2048";

    /// <summary>Delay from the video request to the thanks panel.</summary>
    public const float ThanksDelay = ArcadeAds.ThanksDelay;

    /// <summary>Where the camera looks: the middle of the tiles at 0..3.</summary>
    public static readonly Vector3 CameraPosition = new(1.5f, 1.5f, -20.8f);

    private const float AxisCone = 0.5f;

    /// <summary>The tile pictures by exponent (scene data).</summary>
    public IReadOnlyList<Sprite?> TileSprites = [];

    /// <summary>The camera placed over the board.</summary>
    public Camera? MainCamera;

    /// <summary>Parent of the tile objects.</summary>
    public GameObject? GridCanvas;

    /// <summary>Game-over panel.</summary>
    public GameObject? GameOverPanel;

    /// <summary>Offer to double the coins with a video.</summary>
    public GameObject? WatchVideo;

    /// <summary>Confirmation panel of the restart button.</summary>
    public GameObject? AreYouSure;

    /// <summary>Shown after the video.</summary>
    public GameObject? ThanksForWatching;

    /// <summary>The visit's coins.</summary>
    public Text? Novcici;

    /// <summary>The game-over path has opened for the current board.</summary>
    public bool pozvanPanel;

    private Vector2 _touchStartPosition;
    private Grid? _grid;
    private AudioSource? _moveSound;
    private int _shownCoins = int.MinValue;

    /// <summary>The board (after the scene started).</summary>
    public Grid Board => _grid ?? throw new InvalidOperationException("The 2048 board is made when the scene starts.");

    /// <inheritdoc />
    protected override void Start()
    {
        Grid.Nema = 0;
        Grid.NovacZarada = 0;
        Grid.dupliNovac = 0;
        if (MainCamera.Alive() is { } camera) camera.Transform.Position = CameraPosition;
        var canvas = GridCanvas.Alive() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no grid canvas.");
        var seed = (int)(Time.Now.Ticks & int.MaxValue);
        _grid = Grid.Create(Size, TileSprites, canvas, new Random(seed), Engine.Random, this);
        _moveSound = Find(MoveSoundObject)?.GetComponent<AudioSource>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_grid is null) return;
        if (InputEvents()) return;
        TouchEvents();
        _grid.Update();
        if (Grid.NovacZarada != _shownCoins && Novcici.Alive() is { } text)
        {
            _shownCoins = Grid.NovacZarada;
            text.Value = _shownCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (Grid.Nema > 4 && !pozvanPanel)
        {
            pozvanPanel = true;
            ZoviPanel();
            Engine.Log.Info("Pozvao panel");
        }
    }

    // ---- buttons and the reward ----------------------------------------------------------------------------------

    /// <summary>A new board; the visit's coins go on, the board's coins start again.</summary>
    public void ResetLevel()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        Board.Reset();
        pozvanPanel = false;
        Grid.Nema = 0;
        Show(GameOverPanel, false);
        Grid.dupliNovac = 0;
    }

    /// <summary>Back to the menu.</summary>
    public void GoToMain()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        Engine.Scenes.LoadScene(MiniGames.Menu.MiniGameTiles.MenuScene);
    }

    /// <summary>Asks for the game's interstitial.</summary>
    public void ZoviReklamu() => ArcadeAds.ShowInterstitial(InterstitialTag);

    /// <summary>Opens the game-over path: the double-coins offer while a video is ready, else the game-over panel.</summary>
    public void ZoviPanel() => Show(ArcadeAds.VideoReady ? WatchVideo : GameOverPanel, true);

    /// <summary>Asks for the double-coins video and re-arms the stuck test; the thanks panel follows in 2.7 s.</summary>
    public void gledajVideoZaDupliCoins()
    {
        Show(WatchVideo, false);
        Show(GameOverPanel, false);
        ArcadeAds.ShowRewardVideo(DoubleCoinsTag);
        pozvanPanel = false;
        StartCoroutine(ArcadeAds.ThanksAfterVideo(() => ThanksForWatching));
    }

    /// <summary>The reward: the board's coins are added to the visit's total once more and banked.</summary>
    public void Odgledano()
    {
        Grid.NovacZarada += Grid.dupliNovac;
        PendingCoins.Write(Grid.NovacZarada);
        Show(WatchVideo, false);
        Show(GameOverPanel, false);
        Show(AreYouSure, false);
        Show(ThanksForWatching, true);
    }

    void IGridEffects.CoinEarned(int visitTotal) => PendingCoins.Write(visitTotal);

    void IGridEffects.Moved() => _moveSound.Alive()?.Play();

    // ---- input ---------------------------------------------------------------------------------------------------

    // Returns true when the scene is being left.
    private bool InputEvents()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Engine.Scenes.LoadScene(MiniGames.Menu.MiniGameTiles.MenuScene);
            return true;
        }
        if (Input.GetKeyDown(Key.Left)) Move(Direction.Left);
        else if (Input.GetKeyDown(Key.Right)) Move(Direction.Right);
        else if (Input.GetKeyDown(Key.Down)) Move(Direction.Down);
        else if (Input.GetKeyDown(Key.Up)) Move(Direction.Up);
        return false;
    }

    private void TouchEvents()
    {
        if (Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began) _touchStartPosition = touch.Position;
        if (touch.Phase != TouchPhase.Ended) return;
        var d = touch.Position - _touchStartPosition;
        if (d.Length() < MinSwipeDistance) return;
        if (SwipeDirection(Vector2.Normalize(d)) is { } direction) Move(direction);
    }

    /// <summary>The direction of a normalised swipe, or null when it is more than 30° from both axes.</summary>
    public static Direction? SwipeDirection(Vector2 d)
    {
        if (d.Y > 0f && d.X > -AxisCone && d.X < AxisCone) return Direction.Up;
        if (d.Y < 0f && d.X > -AxisCone && d.X < AxisCone) return Direction.Down;
        if (d.X > 0f && d.Y > -AxisCone && d.Y < AxisCone) return Direction.Right;
        if (d.X < 0f && d.Y > -AxisCone && d.Y < AxisCone) return Direction.Left;
        return null;
    }

    private void Move(Direction direction)
    {
        Board.MakeMove(direction);
        Board.CheckFinal();
    }

}
