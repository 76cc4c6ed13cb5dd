using System.Globalization;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Game.MiniGames.Menu;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>
/// The bricks game's controller on "MainCanvas": the start, the rows' descent every 5 s, the loss and its panels,
/// the continue by rewarded video, the restart and the way back to the menu.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>Coins: every brick hit pays one coin into <see cref="Pare"/>; a loss writes "MoneyMiniGame" = the value
/// found when the scene started + all coins of the run, so a continued run never pays its early coins twice.
/// Leaving without a loss banks nothing of the run.</item>
/// <item>One loss at a time: the ball in the dead zone and bricks on the bottom line in the same step count as one
/// loss (one banking, one step of the loss counter, one panel).</item>
/// <item>A loss by the ball may be continued by video (no limit); a brick through the bottom line ends the run.</item>
/// <item>Escape pauses a running game and resumes a paused one; on the start and loss panels it leaves.</item>
/// <item>Every fourth loss, counted across visits in "brojacZaReklameBrick", shows the interstitial "GameOverX4Bricks".</item>
/// </list>
/// </remarks>
public sealed partial class MainManager : Behaviour
{
    /// <summary>The scene object that carries the controller and receives the video's reward.</summary>
    public const string ObjectName = "MainCanvas";

    /// <summary>Preference key of the loss counter.</summary>
    public const string LossCounterKey = "brojacZaReklameBrick";

    /// <summary>Losses after which an interstitial shows.</summary>
    public const int LossesPerInterstitial = 3;

    /// <summary>Reward tag of the continue video, its analytics event and the interstitial of every fourth loss.</summary>
    public const string ContinueTag = "NastaviBricks", ContinueEvent = "Nastavi_Bricks", LossInterstitial = "GameOverX4Bricks";

    /// <summary>Seconds between two descents, and how far the rows step down.</summary>
    public const float DescentPeriod = 5f, DescentStep = 1.2f;

    /// <summary>Seconds (real time) to wait for the video's reward before the loss panel opens again.</summary>
    public const float RewardWaitSeconds = 4f;

    /// <summary>The controller of the open scene.</summary>
    public static MainManager? Instance;

    /// <summary>Coins of the run.</summary>
    public static int Pare;

    /// <summary>"MoneyMiniGame" as found when the scene started.</summary>
    public static int PareCuvaj;

    /// <summary>Parent of the rows.</summary>
    public Transform? Protivnik;

    /// <summary>The pool of rows, the ones that step down.</summary>
    public List<BrickRow> ProtivnikPomeraj = [];

    /// <summary>Row patterns (one flag per column); the first four are used.</summary>
    public List<bool[]> Protivnici = [];

    /// <summary>Colours of the rows, in turn.</summary>
    public Platform.Color[] rowColors = [];

    /// <summary>Index of the last chosen pattern.</summary>
    public int BirajProtivnika;

    /// <summary>Local position of a new row under <see cref="Protivnik"/>.</summary>
    public Vector3 Pozicija;

    /// <summary>Panels: loss, start, continue (after the video), the video offer and the pause.</summary>
    public GameObject? RestartPanel, PlayPanel, nastaviPanel, watchPanel, pausePanel;

    /// <summary>The ball.</summary>
    public Loptica? lopticaGO;

    /// <summary>The paddle, placed again when play continues.</summary>
    public Rigidbody2D? klizac;

    /// <summary>Start places of the ball and the paddle.</summary>
    public Vector3 ballStart, paddleStart;

    /// <summary>Seconds since the last descent.</summary>
    public float Vreme;

    /// <summary>Shows <see cref="Pare"/>.</summary>
    public Text? ParePolje;

    /// <summary>Coins of the run on the loss panel.</summary>
    public Text? lossCoins;

    /// <summary>Working value of the loss counter.</summary>
    public int gameOverBrojac;

    /// <summary>The music and the game-over sound.</summary>
    public AudioSource? LoopSnd, GameOverZvuk;

    private int _shownPare = -1;
    private int _rowsMade;
    private float _rewardWaitLeft;
    private bool _continueAsked;

    /// <summary>True while the continue video is asked for and its reward has not come.</summary>
    public bool AwaitingReward => _continueAsked;

    /// <summary>True once the run is lost for good (a brick through): no continue is offered.</summary>
    public bool FinalLoss { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        gameOverBrojac = 0;
        Time.TimeScale = 0f;
        Pare = 0;
        PareCuvaj = PendingCoins.Read();
        Dead.poginuo = false;
        FinalLoss = false;
        Vreme = 0f;
        Show(PlayPanel, true);
        Show(RestartPanel, false);
        Show(nastaviPanel, false);
        Show(watchPanel, false);
        Show(pausePanel, false);
        ShowPare();
        LoopSnd.Alive()?.Play();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        ShowPare();
        if (Input.BackPressed) BackKey();
        if (_rewardWaitLeft > 0f && (_rewardWaitLeft -= Time.UnscaledDeltaTime) <= 0f) RewardMissed();
        if (Dead.poginuo || Time.TimeScale == 0f) return;
        Vreme += Time.DeltaTime;
        if (Vreme <= DescentPeriod) return;
        Vreme = 0f;
        InstantiateProtivnik();
    }

    // ---- buttons ----------------------------------------------------------------------------------------------

    /// <summary>Play: time runs, the start panel hides and the ball waits for its launch.</summary>
    public void PlayGame()
    {
        Click();
        Time.TimeScale = 1f;
        Show(PlayPanel, false);
        lopticaGO.Alive()?.Wait();
    }

    /// <summary>Watch on the offer: both panels hide and the continue video is asked for.</summary>
    public void ContinueGameBricks()
    {
        if (!Dead.poginuo || FinalLoss) return;
        Click();
        Show(watchPanel, false);
        Show(RestartPanel, false);
        _rewardWaitLeft = RewardWaitSeconds;
        _continueAsked = true;
        ArcadeAds.ShowRewardVideo(ContinueTag);
        // Time stands still until the player goes on, whatever the video did to it.
        Time.TimeScale = 0f;
    }

    /// <summary>The video's reward: the continue panel opens.</summary>
    public void Odgledano()
    {
        // Only a continue asked for in this loss is granted; a reward that comes after the loss panel came back still is.
        if (!_continueAsked || !Dead.poginuo || FinalLoss) return;
        _continueAsked = false;
        _rewardWaitLeft = 0f;
        Show(watchPanel, false);
        Show(RestartPanel, false);
        Show(nastaviPanel, true);
        ArcadeAds.LogEvent(ContinueEvent);
    }

    /// <summary>Go on after the video: the ball and paddle back at their start, the bricks as they were.</summary>
    public void GoOn()
    {
        if (!Dead.poginuo || FinalLoss) return;
        Click();
        Time.TimeScale = 1f;
        Show(RestartPanel, false);
        Show(nastaviPanel, false);
        Dead.poginuo = false;
        _continueAsked = false;
        if (klizac.Alive() is { } paddle) paddle.Transform.Position = paddleStart;
        if (lopticaGO.Alive() is { } ball)
        {
            ball.Transform.Position = ballStart;
            ball.GameObject.SetActive(true);
            ball.Wait();
        }
        LoopSnd.Alive()?.Play();
    }

    /// <summary>Play again: the scene loads afresh.</summary>
    public void Restart1()
    {
        Click();
        Engine.Scenes.LoadScene(BrickGamerScene.Name);
    }

    /// <summary>Back to the menu (a running run banks nothing).</summary>
    public void GameOver()
    {
        Time.TimeScale = 1f;
        Click();
        Engine.Scenes.LoadScene(MiniGameScene.Name);
    }

    /// <summary>Resume on the pause panel.</summary>
    public void ResumeGame()
    {
        Click();
        Show(pausePanel, false);
        Time.TimeScale = 1f;
    }

    // ---- rows -----------------------------------------------------------------------------------------------

    /// <summary>Every row steps down, then a new row of a random pattern comes in at the top.</summary>
    public void InstantiateProtivnik()
    {
        PomeriPRotivnik();
        var count = Math.Min(4, Protivnici.Count);
        if (count == 0) return;
        BirajProtivnika = Engine.Random.Next(count);
        PlaceRow(Protivnici[BirajProtivnika], Pozicija);
    }

    /// <summary>Every row in play moves down one step.</summary>
    public void PomeriPRotivnik()
    {
        foreach (var row in ProtivnikPomeraj)
        {
            if (!row.GameObject.ActiveSelf) continue;
            var p = row.Transform.Position;
            row.Transform.Position = new Vector3(p.X, p.Y - DescentStep, 0f);
        }
    }

    /// <summary>Lays a pattern on a free row of the pool at a local position; false when every row is in use.</summary>
    public bool PlaceRow(bool[] pattern, Vector3 localPosition)
    {
        foreach (var row in ProtivnikPomeraj)
        {
            if (row.GameObject.ActiveSelf && !row.Empty) continue;
            var color = rowColors.Length == 0 ? Platform.Color.white : rowColors[_rowsMade++ % rowColors.Length];
            row.Apply(pattern, color, localPosition);
            return true;
        }
        return false;
    }

    private void ShowPare()
    {
        if (Pare == _shownPare || ParePolje.Alive() is not { } text) return;
        _shownPare = Pare;
        text.Value = Pare.ToString(CultureInfo.InvariantCulture);
    }

    private static void Click() => AudioUiManager.instance.Alive()?.ClickFunc();

    [ResetStatics]
    private static void ResetStatics()
    {
        Instance = null;
        Pare = PareCuvaj = 0;
    }
}
