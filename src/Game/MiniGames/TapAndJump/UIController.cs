using System.Collections;
using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// Tap and jump's interface on "Canvas_ingameUI" (the double-coins reward is sent here): the menu, tutorial,
/// in-run score, score board with the best score, the double-coins offer and its thanks panel, the buttons by name
/// and the back key.
/// </summary>
/// <remarks>
/// Every point is one coin; the visit's total is written to "MoneyMiniGame" at each point and read back at every
/// load, so it runs on across restarts. The best score is written at the death that beats it, when the board shows
/// it.
/// </remarks>
public sealed class UIController : Behaviour
{
    /// <summary>Name of the interface object.</summary>
    public const string ObjectName = "Canvas_ingameUI";

    /// <summary>Key of the best run.</summary>
    public const string BestScoreKey = "BestScore";

    /// <summary>Key of the tutorial switch.</summary>
    public const string FirstEntryKey = "prviUlaz";

    /// <summary>Reward tag of the double-coins video.</summary>
    public const string DoubleCoinsTag = "DupliCoinsTapNJump";

    /// <summary>Interstitial tag of <see cref="ZoviReklamu"/>.</summary>
    public const string InterstitialTag = "AdvTapNJump";

    /// <summary>Analytics event of a granted double.</summary>
    public const string DoubleCoinsEvent = "DoubleCoins_TapNJump";

    /// <summary>Seconds the tutorial shows after "Play".</summary>
    public const float TutorialSeconds = 3f;

    /// <summary>Delay from the video request to the thanks panel.</summary>
    public const float ThanksDelay = 2.7f;

    /// <summary>The visit's coin total.</summary>
    public static int CoinsNumber;

    /// <summary>The next load of the scene starts a run at once.</summary>
    public static bool isRestartPressed;

    /// <summary>Mirror of "prviUlaz".</summary>
    public static bool prviUlaz;

    /// <summary>Panels (scene data).</summary>
    public GameObject? MainMenuContainer, Tutorial, hudmenu, ScoreBoard, WatchVideo, AreYouSure, ThanksForWatching;

    /// <summary>Texts (scene data).</summary>
    public Text? scoreTextMesh, finalScoreTextMesh, BestScoreTextMesh, CoinsMenu;

    /// <summary>Points of the current run.</summary>
    public int inGameScore;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var prefs = Engine.Prefs;
        CoinsNumber = prefs.GetInt(PendingCoins.Key, 0);
        prviUlaz = prefs.GetInt(FirstEntryKey, 0) != 0;
        playerController.IncreaseScore += OnScoreIncrease;
        playerController.PlayerDead += OnPlayerDead;
        Show(MainMenuContainer, true);
        Show(ScoreBoard, false);
        Show(hudmenu, false);
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        Show(ThanksForWatching, false);
        Show(Tutorial, prviUlaz);
        if (isRestartPressed)
        {
            Show(MainMenuContainer, false);
            isRestartPressed = false;
            Show(hudmenu, true);
            playerController.currentState = PlayerState.alive;
        }
        else
        {
            playerController.currentState = PlayerState.idle;
        }
        SetText(scoreTextMesh, "0");
        SetText(CoinsMenu, CoinsLine());
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        playerController.IncreaseScore -= OnScoreIncrease;
        playerController.PlayerDead -= OnPlayerDead;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyUp(Platform.Input.Key.Escape)) Engine.Scenes.LoadScene(Menu.MiniGameScene.Name);
    }

    /// <summary>A button by its name: "Play", "Home", "Restart", "Quit"; any other name only clicks.</summary>
    public void OnButtonClicks(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Engine.Log.Info("clicked on " + name);
        SoundController.Static.Alive()?.PlayClickSound();
        Show(Tutorial, false);
        switch (name)
        {
            case "Play":
                Show(MainMenuContainer, false);
                Show(Tutorial, true);
                playerController.currentState = PlayerState.alive;
                Show(hudmenu, true);
                Invoke(nameof(lateDeactivateTutorial), TutorialSeconds);
                break;
            case "Home":
                Engine.Scenes.LoadScene(Engine.Scenes.ActiveScene.BuildIndex);
                break;
            case "Restart":
                isRestartPressed = true;
                Show(Tutorial, false);
                Show(hudmenu, true);
                Show(WatchVideo, false);
                Show(AreYouSure, false);
                Show(ThanksForWatching, false);
                Engine.Scenes.LoadScene(Engine.Scenes.ActiveScene.BuildIndex);
                break;
            case "Quit":
                Engine.Quit();
                break;
        }
    }

    /// <summary>Asks for the double-coins video; the thanks panel follows in 2.7 s whether or not it was watched.</summary>
    public void gledajVideoZaDupliCoins()
    {
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        Show(ScoreBoard, false);
        ArcadeAds.ShowRewardVideo(DoubleCoinsTag);
        StartCoroutine(izbaciPanel());
    }

    /// <summary>The reward: the pending coins become the run's points plus the total, which already holds them once.</summary>
    public void Odgledano()
    {
        PendingCoins.Write(inGameScore + CoinsNumber);
        Engine.Prefs.Save();
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        Show(ScoreBoard, false);
        Show(ThanksForWatching, true);
        ArcadeAds.LogEvent(DoubleCoinsEvent);
    }

    /// <summary>Asks for the game's interstitial.</summary>
    public void ZoviReklamu() => ArcadeAds.ShowInterstitial(InterstitialTag);

    private void OnScoreIncrease()
    {
        inGameScore++;
        CoinsNumber++;
        PendingCoins.Write(CoinsNumber);
        SetText(CoinsMenu, CoinsLine());
        SetText(scoreTextMesh, inGameScore.ToString(CultureInfo.InvariantCulture));
        SoundController.Static.Alive()?.PlayScoreIncrease();
    }

    private void OnPlayerDead()
    {
        SetText(CoinsMenu, CoinsLine());
        Show(hudmenu, false);
        Show(ArcadeAds.VideoReady && inGameScore > 0 ? WatchVideo : ScoreBoard, true);
        SetText(finalScoreTextMesh, TextManager.GetText("SCORE") + ":" + inGameScore.ToString(CultureInfo.InvariantCulture));
        var prefs = Engine.Prefs;
        if (inGameScore > prefs.GetInt(BestScoreKey, 0)) prefs.SetInt(BestScoreKey, inGameScore);
        SetText(BestScoreTextMesh, TextManager.GetText("BEST SCORE") + ":" + prefs.GetInt(BestScoreKey, inGameScore).ToString(CultureInfo.InvariantCulture));
        prviUlaz = false;
        prefs.SetInt(FirstEntryKey, 0);
    }

    private static string CoinsLine() => TextManager.GetText("COINS") + ":" + CoinsNumber.ToString(CultureInfo.InvariantCulture);

    private void lateDeactivateTutorial() => Show(Tutorial, false);

    private IEnumerator izbaciPanel()
    {
        yield return new WaitForSeconds(ThanksDelay);
        Show(ThanksForWatching, true);
    }

    private static void SetText(Text? text, string value)
    {
        if (text.Alive() is { } t && t.Value != value) t.Value = value;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        CoinsNumber = 0;
        isRestartPressed = false;
        prviUlaz = false;
    }
}
