using System.Globalization;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Tweening;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Circle;

/// <summary>
/// The circle game's interface on "MainMenu": the start menu, the countdown text, the end panels, the double-coins
/// video and its reward (the ads bridge sends "Odgledano" here), restart and leaving.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>Reward tag of the double-coins video.</summary>
    public const string DoubleCoinsTag = "DupliCoinsCircle";

    /// <summary>Interstitial tag of <see cref="ZoviReklamu"/>.</summary>
    public const string InterstitialTag = "AdvCircle";

    /// <summary>Analytics event of a granted double.</summary>
    public const string DoubleCoinsEvent = "DoubleCoins_Circle";

    /// <summary>Delay from the video request to the thanks panel.</summary>
    public const float ThanksDelay = ArcadeAds.ThanksDelay;

    private const float PunchSize = 0.25f, PunchSeconds = 0.25f;

    /// <summary>The live interface.</summary>
    public static MainMenu? instance;

    /// <summary>The countdown text.</summary>
    public Text? countDownTxt;

    /// <summary>The start menu.</summary>
    public GameObject? UI;

    /// <summary>The game-over panel.</summary>
    public GameObject? GameOver;

    /// <summary>The double-coins offer, the confirmation and the thanks panel.</summary>
    public GameObject? WatchVideo, AreYouSure, ThanksForWatching;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        Show(UI, true);
        Show(GameOver, false);
    }

    /// <summary>Starts the run and hides the start menu.</summary>
    public void Play()
    {
        GameManager.instance.Alive()?.Play();
        Show(UI, false);
    }

    /// <summary>Loads the open scene afresh.</summary>
    public void Restart() => Engine.Scenes.LoadScene(Engine.Scenes.ActiveScene.BuildIndex);

    /// <summary>Back to the menu.</summary>
    public void CloseGame() => GameManager.instance.Alive()?.CloseGame();

    /// <summary>The countdown shows the number left in the new target's colour, with a pulse.</summary>
    public void CorrectPick(Color color)
    {
        if (countDownTxt.Alive() is not { } text) return;
        text.Value = GameManager.CountDown.ToString(CultureInfo.InvariantCulture);
        text.Color = color;
        text.Transform.DOKill(complete: true);
        text.Transform.DOPunchScale(new(PunchSize, PunchSize, 0f), PunchSeconds);
    }

    /// <summary>The end of a run: the double-coins offer when a video is ready and the run earned coins, else game over.</summary>
    public void ShowGameOver() => Show(ArcadeAds.VideoReady && Picker.trenutniSkor > 0 ? WatchVideo : GameOver, true);

    /// <summary>Asks for the double-coins video; the thanks panel follows in 2.7 s.</summary>
    public void gledajVideoZaDupliCoins()
    {
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        Show(GameOver, false);
        ArcadeAds.ShowRewardVideo(DoubleCoinsTag);
        StartCoroutine(ArcadeAds.ThanksAfterVideo(() => ThanksForWatching));
    }

    /// <summary>
    /// The reward: the pending coins become the scene's starting value plus the run's coins twice, so a second
    /// reward in the same run pays nothing more.
    /// </summary>
    public void Odgledano()
    {
        Engine.Time.TimeScale = 1f;
        PendingCoins.Write(Picker.CoinsNumber + Picker.trenutniSkor);
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        Show(GameOver, false);
        Show(ThanksForWatching, true);
        ArcadeAds.LogEvent(DoubleCoinsEvent);
    }

    /// <summary>Asks for the game's interstitial.</summary>
    public void ZoviReklamu() => ArcadeAds.ShowInterstitial(InterstitialTag);


    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
