using System.Globalization;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Game.MiniGames.Menu;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The bubble game's controller on "ShapesManager": starts runs from the Play buttons, counts the time down, ends a
/// run (the board goes, the run's coins are added to the bank, the end panel shows), reads the player's swaps and
/// plays them with their cascades, shows hints, and grants the double-coins reward that the ads bridge sends as
/// "Odgledano".
/// </summary>
/// <remarks>
/// Each frame, in order: the back key; the coins; the countdown and the end of a run; the board dump; the input
/// step. The bank is only ever added to: the end of a run adds its coins, the reward adds them once more, and
/// leaving adds the coins of a run left before its end. Every board is a new generation of the model, so a swap
/// routine waiting when the run ends stops at its next step instead of touching shapes that are gone.
/// </remarks>
public sealed partial class ShapesManager : Behaviour
{
    /// <summary>The object's name, which the double-coins reward addresses.</summary>
    public const string ObjectName = "ShapesManager";

    /// <summary>Reward tag of the double-coins video.</summary>
    public const string DoubleCoinsTag = "DupliCoinsBubbles";

    /// <summary>Interstitial tag of <see cref="ZoviReklamu"/>.</summary>
    public const string InterstitialTag = "AdvBubbles";

    /// <summary>Analytics event of a granted double.</summary>
    public const string DoubleCoinsEvent = "DoubleCoins_Bubbles";

    /// <summary>Delay from the video request to the thanks panel.</summary>
    public const float ThanksDelay = ArcadeAds.ThanksDelay;

    /// <summary>The background music of a run (scene data).</summary>
    public AudioClip? ZvukPozadina;

    /// <summary>Plays the music (scene data).</summary>
    public AudioSource? Muzika;

    /// <summary>The board dump display and whether it is on (scene data).</summary>
    public Text? DebugText;

    /// <summary>Turns the board dump on (scene data).</summary>
    public bool ShowDebugInfo;

    /// <summary>Shows "Score: " and the run's points.</summary>
    public Text? ScoreText;

    /// <summary>The coin display and the time display.</summary>
    public Text? Pare1, TimerText;

    /// <summary>World position of cell [0, 0] and the distance between cells (scene data).</summary>
    public Vector2 BottomRight = new(-1.83f, -2.76f), CandySize = new(0.7f, 0.7f);

    /// <summary>The camera that turns the pointer into a world point (scene data).</summary>
    public Camera? MainCamera;

    /// <summary>The parent of the shape objects (scene data).</summary>
    public Transform? Board;

    /// <summary>The burst sound (scene data).</summary>
    public SoundManager2? soundManager;

    /// <summary>The start panel and the end-of-run panels (scene data).</summary>
    public GameObject? PlayPanel, GameOver, WatchVideo, AreYouSure, ThanksForWatching;

    private BubbleRun? _run;
    private ShapeViews? _views;
    private SwapInput _input = new();
    private PremadeLevel? _premade;
    private int _shownScore = -1, _shownCoins = -1, _shownTenths = -1;
    private bool _musicStopped = true;
    private readonly string[] _timeTexts = new string[1000];

    /// <summary>The visit's runs (after the scene started).</summary>
    public BubbleRun Run => _run ?? throw new InvalidOperationException("The bubble run is made when the scene starts.");

    /// <summary>The shape objects.</summary>
    public ShapeViews Views => _views ?? throw new InvalidOperationException("The bubble board is made when the scene starts.");

    /// <summary>The player's side of a swap in the current run.</summary>
    public SwapInput Swaps => _input;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (DebugText.Alive() is { } debug) debug.GameObject.SetActive(ShowDebugInfo);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var content = Engine.Content;
        var kinds = BubbleContent.LoadKinds(content);
        _run = new BubbleRun(kinds, new Random(Engine.Random.Next()));
        _views = new ShapeViews(Board ?? Transform, BottomRight, CandySize);
        for (var i = 0; i < _timeTexts.Length; i++) _timeTexts[i] = BubbleRun.FormatTime(i / 10f);
        ShowScore();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_run is null) return;
        if (Input.GetKey(Key.Escape) || Input.GetKeyDown(Key.Escape))
        {
            Engine.Scenes.LoadScene(MiniGameTiles.MenuScene);
            return;
        }
        if (_run.Score.pareBrojacStart) ShowCoins();
        var end = _run.Step(Time.DeltaTime, ArcadeAds.VideoReady);
        if (_run.KreniPlay) ShowTime();
        if (_run.Gamegotov) EndOfRun(end);
        if (ShowDebugInfo && DebugText.Alive() is { } debug && _run.Board.shapes is { } board) debug.Value = DebugUtilities.GetArrayContents(board);
        InputStep();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // Leaving adds what an unfinished run earned; it never replaces what the bank holds.
        if (_run is { } run && run.Leave() is var unpaid and not 0) PendingCoins.Add(unpaid);
    }

    // ---- buttons and the reward ----------------------------------------------------------------------------------

    /// <summary>Starts a run: a fresh board, 40 s, the music, the hint search.</summary>
    public void Play()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        StopCheckForPotentialMatches();
        Views.DestroyAll();
        Run.Play();
        if (_premade is { } level) Run.Board.DealPremade(level);
        _input = new SwapInput();
        Views.CreateAll(Run.Board.Current);
        if (Muzika.Alive() is { } music)
        {
            music.Clip = ZvukPozadina;
            music.Loop = true;
            music.Play();
        }
        _musicStopped = false;
        ShowScore();
        StartCheckForPotentialMatches();
        Show(PlayPanel, false);
        Show(GameOver, false);
    }

    /// <summary>
    /// The next runs of this visit are dealt from a premade board (such as <see cref="BubbleContent.LoadPremadeLevel"/>)
    /// instead of at random; null deals at random again. A developer aid.
    /// </summary>
    public void UsePremadeLevel(PremadeLevel? level) => _premade = level;

    /// <summary>Asks for the double-coins video; the thanks panel follows in 2.7 s whether or not it is watched.</summary>
    public void PrikaziVideo()
    {
        ArcadeAds.ShowRewardVideo(DoubleCoinsTag);
        Engine.Log.Info("!!!!   DupliCoinsBubbles   !!!!!");
        Show(AreYouSure, false);
        Show(WatchVideo, false);
        StartCoroutine(ArcadeAds.ThanksAfterVideo(() => ThanksForWatching));
    }

    /// <summary>The reward: the last run's coins are added to the bank once more.</summary>
    public void Odgledano()
    {
        Show(WatchVideo, false);
        Show(GameOver, false);
        Show(AreYouSure, false);
        Show(ThanksForWatching, true);
        AudioUiManager.instance.Alive()?.ClickFunc();
        PendingCoins.Add(Run.DoubleCoins());
        ArcadeAds.LogEvent(DoubleCoinsEvent);
    }

    /// <summary>Asks for the game's interstitial.</summary>
    public void ZoviReklamu() => ArcadeAds.ShowInterstitial(InterstitialTag);

    /// <summary>Back to the menu.</summary>
    public void backToMeni()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        Engine.Scenes.LoadScene(MiniGameTiles.MenuScene);
    }

    // ---- the frame step ------------------------------------------------------------------------------------------

    // The board goes on the first frame the run is over; the payout and the panel come once per run.
    private void EndOfRun(BubbleRunEnd? end)
    {
        if (Views.Count > 0)
        {
            StopCheckForPotentialMatches();
            Views.DestroyAll();
        }
        if (!_musicStopped)
        {
            Muzika.Alive()?.Stop();
            _musicStopped = true;
        }
        if (end is not { } e) return;
        if (e.CoinsToBank != 0) PendingCoins.Add(e.CoinsToBank);
        Show(e.OfferVideo ? WatchVideo : GameOver, true);
    }

    private void InputStep()
    {
        if (!Run.KreniPlay) return;
        var pressed = Input.GetMouseButtonDown(0);
        var held = Input.GetMouseButton(0);
        var under = pressed || held ? ShapeUnder(Input.MousePosition) : null;
        var swap = _input.Step(pressed, held, under, Run.Gamegotov, out var stopHints);
        if (stopHints) StopCheckForPotentialMatches();
        if (swap is not { } pair) return;
        Views.FixSortingLayer(pair.First, pair.Second);
        StartCoroutine(FindMatchesAndCollapse(_input, pair.First, pair.Second));
    }

    // The shape of the cell under a screen point; anything off the board (or an empty cell) is no shape.
    private Shape? ShapeUnder(Vector2 screen)
    {
        if (MainCamera.Alive() is not { } camera || Run.Board.shapes is not { } board) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return Views.CellAt(new Vector2(world.X, world.Y)) is { } cell ? board[cell.Row, cell.Column] : null;
    }

    private void ShowScore()
    {
        var score = _run?.Score.score ?? 0;
        if (score == _shownScore || ScoreText.Alive() is not { } text) return;
        _shownScore = score;
        text.Value = _run?.Score.ScoreText ?? "Score: 0";
    }

    private void ShowCoins()
    {
        var coins = Run.Score.Pare;
        if (coins == _shownCoins || Pare1.Alive() is not { } text) return;
        _shownCoins = coins;
        text.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    // The text changes ten times a second; the texts of the tenths up to 100 s are made when the scene starts.
    private void ShowTime()
    {
        if (TimerText.Alive() is not { } text) return;
        var seconds = Run.Timer.Seconds;
        var tenths = seconds < 0.05f ? 0 : (int)MathF.Round(seconds * 10f);
        if (tenths == _shownTenths) return;
        _shownTenths = tenths;
        text.Value = tenths < _timeTexts.Length ? _timeTexts[tenths] : BubbleRun.FormatTime(seconds);
    }

}
