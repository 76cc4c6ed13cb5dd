using System.Globalization;
using Vorna.Game.MiniGames.Frame;
using Vorna.Game.MiniGames.Menu;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.DunkBall;

/// <summary>
/// The dunk ball game's controller on "PanelGlavni": the start of a run, an obstacle every 2 s, the coins, the end
/// of a run with its double-coins offer (the ads bridge sends "Odgledano" here), restart and leaving.
/// </summary>
/// <remarks>
/// A run ends once: a second contact after the end (the donut falling on after a video put the time back to 1)
/// changes nothing. The run's coins are added to the pending amount as they are earned, and the double-coins reward
/// adds them once more, once per run, so a bank of the menu in between neither loses nor repeats a coin.
/// </remarks>
public sealed class MainManager1 : Behaviour
{
    /// <summary>Name of the controller's object, which the double-coins reward addresses.</summary>
    public const string ObjectName = "PanelGlavni";

    /// <summary>The scene's name, reloaded by a restart.</summary>
    public const string SceneName = "DunBall";

    /// <summary>Reward tag of the double-coins video.</summary>
    public const string DoubleCoinsTag = "DupliCoinsDonut";

    /// <summary>Interstitial tag of <see cref="ZoviReklamu"/>.</summary>
    public const string InterstitialTag = "AdvDonut";

    /// <summary>Analytics event of a granted double.</summary>
    public const string DoubleCoinsEvent = "DoubleCoins_Donut";

    /// <summary>The preference that would open the start panel (the game only ever writes 0 to it).</summary>
    public const string FirstEntryKey = "prviUlazDonut";

    /// <summary>Seconds between obstacles, and the delay from the video request to the thanks panel.</summary>
    public const float ObstacleSeconds = 2f, ThanksDelay = ArcadeAds.ThanksDelay;

    /// <summary>Where obstacles come in: x, and the range of the gap's height.</summary>
    public const float SpawnX = 10f, GapMinY = -2.7f, GapMaxY = 3.34f;

    /// <summary>The live controller.</summary>
    public static MainManager1? instance;

    /// <summary>The donut has passed the gap of the obstacle it is in.</summary>
    public static bool DalJeProso;

    /// <summary>Coins of the run.</summary>
    public static int Coins;

    /// <summary>The pending coins found when the scene opened plus the run's coins.</summary>
    public static int CoinsPravi;

    /// <summary>Mirror of "prviUlazDonut".</summary>
    public static bool prviUlazDonut;

    /// <summary>The run is over; taps do nothing.</summary>
    public static bool deadDonut;

    /// <summary>The start panel.</summary>
    public GameObject? PlayPanel;

    /// <summary>The game-over panel.</summary>
    public GameObject? GameOverPanel;

    /// <summary>The double-coins offer, the confirmation over a refusal and the thanks panel.</summary>
    public GameObject? WatchVideo, AreYouSure, ThanksForWatching;

    /// <summary>Shows <see cref="Coins"/>.</summary>
    public Text? NovacPolje;

    /// <summary>The obstacles, pooled: a free one is sent in every 2 s.</summary>
    public MovePrepreka[] Prepreka = [];

    /// <summary>Builds one more obstacle when every one is on screen.</summary>
    public Func<MovePrepreka>? makeObstacle;

    /// <summary>Seconds since the last obstacle.</summary>
    public float Timer;

    /// <summary>Not read by the game.</summary>
    public int gameOverBrojac;

    /// <summary>Not written by the game.</summary>
    public Text? Text;

    private bool _doubled;
    private int _shownCoins = -1;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        CoinsPravi = PendingCoins.Read();
        prviUlazDonut = Engine.Prefs.GetInt(FirstEntryKey, 0) != 0;
        Show(PlayPanel, prviUlazDonut);
        if (!prviUlazDonut) Time.TimeScale = 1f;
        Coins = 0;
        DalJeProso = false;
        deadDonut = false;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Show(PlayPanel, prviUlazDonut);
        Time.TimeScale = prviUlazDonut ? 0f : 1f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Coins != _shownCoins && NovacPolje.Alive() is { } text)
        {
            _shownCoins = Coins;
            text.Value = Coins.ToString(CultureInfo.InvariantCulture);
        }
        Timer += Time.DeltaTime;
        if (Timer >= ObstacleSeconds)
        {
            SendObstacle(GapMinY + (float)Engine.Random.NextDouble() * (GapMaxY - GapMinY));
            Timer = 0f;
        }
        if (Input.GetKeyDown(Key.Escape)) BackKey();
    }

    /// <summary>Starts the run from the start panel.</summary>
    public void PlayGame()
    {
        Time.TimeScale = 1f;
        Show(PlayPanel, false);
        deadDonut = false;
        prviUlazDonut = false;
    }

    /// <summary>The end of the run (once): the double-coins offer when a video is ready and the run earned coins, else game over.</summary>
    public void GameOver()
    {
        if (deadDonut) return;
        Show(ArcadeAds.VideoReady && Coins > 0 ? WatchVideo : GameOverPanel, true);
        prviUlazDonut = false;
        Engine.Prefs.SetInt(FirstEntryKey, 0);
        Engine.Prefs.Save();
        deadDonut = true;
    }

    /// <summary>The donut passes a gap: the run's coin. False when the run is already over.</summary>
    public bool Pass()
    {
        // A gap that the falling donut meets after the end of the run pays nothing.
        if (deadDonut) return false;
        DalJeProso = true;
        Coins++;
        CoinsPravi++;
        PendingCoins.Add(1);
        return true;
    }

    /// <summary>Asks for the double-coins video; the thanks panel follows in 2.7 s.</summary>
    public void gledajVideoZaDupliCoins()
    {
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        Show(GameOverPanel, false);
        ArcadeAds.ShowRewardVideo(DoubleCoinsTag);
        Time.TimeScale = 1f;
        StartCoroutine(ArcadeAds.ThanksAfterVideo(() => ThanksForWatching));
    }

    /// <summary>The reward: the run's coins count twice (once per run) and the thanks panel opens.</summary>
    public void Odgledano()
    {
        Time.TimeScale = 1f;
        if (!_doubled)
        {
            _doubled = true;
            PendingCoins.Add(Coins);
        }
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        Show(GameOverPanel, false);
        Show(ThanksForWatching, true);
        ArcadeAds.LogEvent(DoubleCoinsEvent);
    }

    /// <summary>A new run: the scene is loaded afresh.</summary>
    public void Restart()
    {
        Time.TimeScale = 1f;
        Show(GameOverPanel, false);
        Engine.Scenes.LoadScene(SceneName);
        deadDonut = false;
    }

    /// <summary>Back to the menu.</summary>
    public void Quit()
    {
        Time.TimeScale = 1f;
        Engine.Scenes.LoadScene(MiniGameTiles.MenuScene);
        Engine.Log.Info("QUIT");
    }

    /// <summary>Asks for the game's interstitial.</summary>
    public void ZoviReklamu() => ArcadeAds.ShowInterstitial(InterstitialTag);

    /// <summary>Sends in a free obstacle with its gap at a height.</summary>
    public void SendObstacle(float gapY)
    {
        MovePrepreka? free = null;
        foreach (var obstacle in Prepreka)
        {
            if (obstacle.GameObject.ActiveSelf) continue;
            free = obstacle;
            break;
        }
        if (free is null)
        {
            if (makeObstacle is null) return;
            free = makeObstacle();
            Prepreka = [.. Prepreka, free];
        }
        free.Launch(SpawnX, gapY);
    }

    private void BackKey()
    {
        if (GameOverPanel.Alive() is { ActiveSelf: true } over)
        {
            over.SetActive(false);
            ZoviReklamu();
            Restart();
            Engine.Log.Info("Restart");
        }
        else if (ThanksForWatching.Alive() is { ActiveSelf: true } thanks)
        {
            thanks.SetActive(false);
            Restart();
        }
        else if (WatchVideo.Alive() is { ActiveSelf: true } offer)
        {
            offer.SetActive(false);
            Show(AreYouSure, true);
        }
        else if (AreYouSure.Alive() is not { ActiveSelf: true })
        {
            Quit();
        }
    }


    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        DalJeProso = false;
        Coins = 0;
        CoinsPravi = 0;
        prviUlazDonut = false;
        deadDonut = false;
    }
}
