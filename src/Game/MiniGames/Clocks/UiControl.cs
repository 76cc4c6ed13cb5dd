using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// The screens of the clocks scene on "Canvas": the title with Play, the level menu and survival, the playing
/// texts, the win that leads to the next level, the game over with score, best score and coins, the double-coins
/// offer and its reward ("Odgledano"), the restarts and the way back to the mini-game menu.
/// </summary>
/// <remarks>
/// Coins: a hit clock is a coin, counted at every level start; game over, the back key and the doubling pay into
/// "MoneyMiniGame" only the part the bank does not hold yet (<see cref="ClocksCoins"/>), so nothing is paid twice
/// and a doubling stays paid. After the last level of the table the game goes back to the level menu and says so.
/// </remarks>
public sealed class UiControl : Behaviour
{
    /// <summary>The preference key of the best score.</summary>
    public const string HighScoreKey = "HighScore";

    /// <summary>Reward tag of the double-coins video.</summary>
    public const string DoubleCoinsTag = "DupliCoinsClocks";

    /// <summary>Interstitial tag of the back key on the game-over screen.</summary>
    public const string InterstitialTag = "AdvClocks";

    /// <summary>Seconds from a win to the next level; from the video request to the thanks panel.</summary>
    public const float WinDelay = 1f, ThanksDelay = ArcadeAds.ThanksDelay;

    /// <summary>The message shown after the last level.</summary>
    public const string AllLevelsDone = "You cleared every level!";

    private readonly ClocksCoins _coins = new();
    private readonly string?[] _numbers = new string?[64];
    private readonly string?[] _tenths = new string?[1000];

    /// <summary>The level container.</summary>
    public LevelControl? control;

    /// <summary>Screens and panels (scene data).</summary>
    public GameObject? LevelMenu, LevelPanel, Gameover, Playing, WinScreen, WatchVideo, AreYouSure, ThanksForWatching;

    /// <summary>Texts (scene data).</summary>
    public Text? TimeGame, Score, ScoreOver, BestOver, CoinsText, AddStar, StarsText, Message, RestartStarText;

    /// <summary>The music.</summary>
    public AudioSource? Muzika, Effects;

    /// <summary>Win and game-over clips.</summary>
    public AudioClip? winClip, gameoverClup;

    /// <summary>The level buttons in level order.</summary>
    public List<Button> LevelButtons = [];

    /// <summary>Highest level open in the level menu (the game never raises it).</summary>
    public int levelUnlock = 1;

    /// <summary>The level to play next.</summary>
    public int currenLevel = 1;

    /// <summary>Best score.</summary>
    public int highScore;

    /// <summary>Stars collected (spent on restarts; may go below 0).</summary>
    public int star;

    /// <summary>Effect sounds on.</summary>
    public bool sound = true;

    /// <summary>Tint of survival clocks and buttons.</summary>
    public Color BackgroundColor = Color.white;

    /// <summary>The run's coins as counted at the last level start.</summary>
    public int CoinsNumber => _coins.CoinsNumber;

    /// <inheritdoc />
    protected override void Start()
    {
        currenLevel = levelUnlock;
        if (Engine.Prefs.HasKey(HighScoreKey)) highScore = Engine.Prefs.GetInt(HighScoreKey, 0);
        _coins.NewRun();
        ShowHome(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        Bank(_coins.Pay());
        if (Shown(Gameover))
        {
            ResetButton();
            ArcadeAds.ShowInterstitial(InterstitialTag);
        }
        else if (Shown(ThanksForWatching))
        {
            Show(ThanksForWatching, false);
            ResetButton();
        }
        else if (!Shown(WatchVideo) && !Shown(AreYouSure))
        {
            BacokToMeni();
        }
    }

    // ---- screens -------------------------------------------------------------------------------------------------

    /// <summary>The playing texts; at a level start the run's coins are counted.</summary>
    public void ShowGamePlay(bool shown)
    {
        Show(Playing, shown);
        if (!shown || control is null) return;
        ShowScore(control.Runner);
        _coins.LevelStart(control.Runner.score);
    }

    /// <summary>The title screen (and the level menu closed).</summary>
    public void ShowHome(bool shown)
    {
        Show(LevelMenu, shown);
        Show(LevelPanel, false);
        if (shown) control?.Hide();
        if (shown && StarsText.Alive() is { } stars) stars.Value = "Stars: " + Number(star) + "   Best: " + Number(highScore);
    }

    /// <summary>The game-over screen, or the double-coins offer while a video is ready and coins were earned.</summary>
    public void ShowGameOver(bool shown)
    {
        if (!shown)
        {
            Show(Gameover, false);
            return;
        }
        var runner = control!.Runner;
        if (ArcadeAds.VideoReady && _coins.CoinsNumber >= 1) Show(WatchVideo, true);
        else Show(Gameover, true);
        if (runner.score > highScore)
        {
            highScore = runner.score;
            Engine.Prefs.SetInt(HighScoreKey, highScore);
        }
        Set(ScoreOver, Text("SCORE") + ":" + Number(runner.score));
        Set(BestOver, Text("BEST SCORE") + ":" + Number(highScore));
        Set(CoinsText, Text("COINS") + ":" + Number(_coins.CoinsNumber));
        Set(RestartStarText, "Replay (" + Number(runner.restartStar) + " stars)");
        Muzika.Alive()?.Stop();
        PlayEffect(gameoverClup);
        Bank(_coins.Pay());
    }

    /// <summary>The time text (tenths in a level, the best score in survival).</summary>
    public void ShowTime(ClockLevelRunner runner)
    {
        // The countdown steps on the grid of tenths, so each shown time is formatted once and kept.
        var tenths = (int)MathF.Round(runner.timeGame * 10f);
        if (tenths < 0 || tenths >= _tenths.Length) Set(TimeGame, runner.TimeText);
        else Set(TimeGame, _tenths[tenths] ??= runner.TimeText);
    }

    /// <summary>The score text.</summary>
    public void ShowScore(ClockLevelRunner runner) => Set(Score, Number(runner.score));

    // ---- buttons -------------------------------------------------------------------------------------------------

    /// <summary>Play on the title: level 1.</summary>
    public void ButtonLevel()
    {
        Click();
        Music();
        Show(Gameover, false);
        currenLevel = 1;
        LoadGamePlay();
    }

    /// <summary>A level button.</summary>
    public void LevelButton(int level)
    {
        Click();
        Music();
        currenLevel = level;
        LoadGamePlay();
    }

    /// <summary>Opens the level menu on the page of the next level.</summary>
    public void OpenLevels()
    {
        Click();
        Show(LevelMenu, false);
        Show(LevelPanel, true);
        for (var i = 0; i < LevelButtons.Count; i++)
        {
            var level = i + 1;
            if (LevelButtons[i].TargetGraphic is Image image)
                image.Color = level < levelUnlock ? ArcadePalette.Play : level == levelUnlock ? ArcadePalette.Gold : ArcadePalette.Calm;
        }
    }

    /// <summary>Starts the level <see cref="currenLevel"/>; a missing or damaged file goes back to the title with its message.</summary>
    public void LoadGamePlay()
    {
        Show(WinScreen, false);
        Show(LevelMenu, false);
        Show(LevelPanel, false);
        Set(Message, "");
        ShowGamePlay(true);
        if (control!.LoadScene(currenLevel, out var error))
        {
            ShowTime(control.Runner);
            return;
        }
        Engine.Log.Warning(error);
        ShowGamePlay(false);
        ShowHome(true);
        Set(Message, error);
    }

    /// <summary>Survival: nine clocks that come back elsewhere, no time.</summary>
    public void ShowSuvival()
    {
        Click();
        Music();
        Show(LevelMenu, false);
        Show(LevelPanel, false);
        Set(Message, "");
        ShowGamePlay(true);
        control!.SuvivalGame();
        Set(TimeGame, "Best " + Number(highScore));
    }

    /// <summary>Starts again from level 1.</summary>
    public void ResetButton()
    {
        Click();
        _coins.NewRun();
        var runner = control!.Runner;
        runner.ResetButton();
        currenLevel = 1;
        ReStartGame();
        LoadGamePlay();
    }

    /// <summary>Replays the lost level for stars (5, then 10, 20, ...).</summary>
    public void ResetStarButton()
    {
        Click();
        star -= control!.Runner.restartStar;
        ReStartGame();
        control.RestartScene();
        ShowTime(control.Runner);
    }

    /// <summary>Goes on after game over with the attempt's remaining time and clocks.</summary>
    public void RestartSave()
    {
        Click();
        ShowGameOver(false);
        Show(Playing, true);
        control!.GoOn();
        ShowScore(control.Runner);
        ShowTime(control.Runner);
    }

    /// <summary>Game over to the title.</summary>
    public void LoaHome()
    {
        Click();
        ShowGameOver(false);
        Show(ThanksForWatching, false);
        ShowGamePlay(false);
        ShowHome(true);
    }

    /// <summary>Leaves for the mini-game menu.</summary>
    public void BacokToMeni()
    {
        Click();
        Bank(_coins.Pay());
        Engine.Scenes.LoadScene(Menu.MiniGameTiles.MenuScene);
    }

    /// <summary>The offer's Watch: asks for the double-coins video; the thanks panel follows.</summary>
    public void gledajVideoZaDupliCoins()
    {
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        ShowGameOver(false);
        ArcadeAds.ShowRewardVideo(DoubleCoinsTag);
        StartCoroutine(ArcadeAds.ThanksAfterVideo(() => ThanksForWatching));
    }

    /// <summary>The offer's No: asks once more before the doubling is given up (straight to game over without the panel).</summary>
    public void CloseOffer()
    {
        Click();
        Show(WatchVideo, false);
        if (AreYouSure.Alive() is not null) Show(AreYouSure, true);
        else Show(Gameover, true);
    }

    /// <summary>The confirmation's Yes: the doubling is given up; the game-over screen.</summary>
    public void ConfirmDecline()
    {
        Click();
        Show(AreYouSure, false);
        Show(Gameover, true);
    }

    /// <summary>The confirmation's No: back to the offer.</summary>
    public void BackToOffer()
    {
        Click();
        Show(AreYouSure, false);
        Show(WatchVideo, true);
    }

    /// <summary>The double-coins reward: the run's coins once more, banked at most once per run.</summary>
    public void Odgledano()
    {
        Time.TimeScale = 1f;
        Bank(_coins.Double());
        Show(WatchVideo, false);
        Show(AreYouSure, false);
        ShowGameOver(false);
        Show(ThanksForWatching, true);
        ActivityFacade.Of(Engine).Call("callFlurry_single", "DoubleCoins_Clocks");
    }

    // ---- called by the level container ---------------------------------------------------------------------------

    /// <summary>A won level: stars, the win sound, then the next level after a second; after the last, the level menu.</summary>
    public void WinGame(int stars)
    {
        star += stars;
        control!.Hide();
        Show(WinScreen, true);
        Set(AddStar, "+" + Number(stars));
        PlayEffect(winClip);
        if (ClockLevelRunner.NextLevel(currenLevel, control.Table) is not { } next)
        {
            // The table has no level after this one: back to the level menu with the news, not a missing file.
            currenLevel = 1;
            Invoke(nameof(AfterLastLevel), WinDelay);
            return;
        }
        currenLevel = next;
        Invoke(nameof(LoadGamePlay), WinDelay);
    }

    /// <summary>Shows the level menu after the last level, saying so.</summary>
    public void AfterLastLevel()
    {
        Show(WinScreen, false);
        ShowGamePlay(false);
        ShowHome(false);
        Show(LevelPanel, true);
        Set(Message, AllLevelsDone);
    }

    /// <summary>Time out or the point lost.</summary>
    public void GameOver()
    {
        Click();
        ShowGamePlay(false);
        ShowGameOver(true);
    }

    // ---- helpers -------------------------------------------------------------------------------------------------

    private void ReStartGame()
    {
        Music();
        ShowGameOver(false);
        Show(WatchVideo, false);
        ShowGamePlay(true);
    }

    private static void Bank(int coins)
    {
        if (coins > 0) PendingCoins.Write(PendingCoins.Read() + coins);
    }

    private void Music()
    {
        if (Muzika.Alive() is { IsPlaying: false } music) music.Play();
    }

    private void PlayEffect(AudioClip? clip)
    {
        if (!sound || clip is null || Effects.Alive() is not { } source) return;
        source.Clip = clip;
        source.Play();
    }

    private static void Click() => AudioUiManager.instance.Alive()?.ClickFunc();

    private static string Text(string key) => TextManager.GetText(key) ?? key;

    private string Number(int n)
    {
        if (n < 0 || n >= _numbers.Length) return n.ToString(CultureInfo.InvariantCulture);
        return _numbers[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }

    private static void Set(Text? text, string value)
    {
        if (text.Alive() is { } t && t.Value != value) t.Value = value;
    }

    private static bool Shown(GameObject? panel) => panel.Alive() is { ActiveSelf: true };

}
