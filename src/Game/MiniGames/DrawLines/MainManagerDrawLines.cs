using Vorna.Game.Core;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// The draw-lines manager on "ManagerDriveLine": the title screen, the group pages and level buttons with their
/// locks, and the course of a level (start, countdown, video offer for more time, game over, completed, continue,
/// restart, menu), the quit and settings panels. The watched "TimeAdd" video pays into it through its reward slot.
/// </summary>
/// <remarks>
/// Order of a level: <see cref="StartPlay"/> or <see cref="ContinuePlay"/> or <see cref="Restart"/> prepares it (the
/// countdown of whatever ran before is stopped first, so two never run at once); the countdown steps once at
/// once and then after every second of game time; a win calls <see cref="NextLevel"/>, time out the offer or
/// <see cref="GameOver"/>.
/// </remarks>
public sealed partial class MainManagerDrawLines : Behaviour, IVideoRewardReceiver
{
    /// <summary>The scene object the manager sits on.</summary>
    public const string ObjectName = "ManagerDriveLine";

    /// <summary>Reward tag of the extra-time video.</summary>
    public const string TimeAddTag = "TimeAdd";

    /// <summary>Number of group pages.</summary>
    public const int Pages = 4;

    /// <summary>The manager of the loaded scene.</summary>
    public static MainManagerDrawLines? instance;

    private readonly DrawLinesCountdown _countdown = new();
    private bool _timerRunning;
    private float _timerWait;
    private string?[] _timeTexts = [];

    /// <summary>Every level in order, index 0 to 31.</summary>
    public List<LevelsNumber> LevelsList = [];

    /// <summary>The levels' rules, in the same order.</summary>
    public IReadOnlyList<DrawLinesLevel> Levels = [];

    /// <summary>The group page shown in the level menu.</summary>
    public int BrojIgrice;

    /// <summary>Index of the level being played.</summary>
    public int BrojLevelaSave;

    /// <summary>Page contents, one per group.</summary>
    public List<GameObject> PanelsSwitch = [];

    /// <summary>Level buttons, one set per group.</summary>
    public List<GameObject> LevelsSwitch = [];

    /// <summary>The board frames of the four groups.</summary>
    public List<GameObject> Frames = [];

    /// <summary>Screens and panels (scene data).</summary>
    public GameObject? LevelsRoot, LevelsPanel, HeadingMenu, PlayButton, Menu, CanvasGamePlay, CoomingSoon,
        WatchVideoPanel, GameOverPanel, CompletedPanel, SettingsPanel, QuitPanel;

    /// <summary>Shows the seconds left.</summary>
    public Text? LevelVreme;

    /// <summary>Shows the level being played.</summary>
    public Text? LevelTitle;

    /// <summary>The tick, the music and the effects.</summary>
    public AudioSource? TimerZvuk, SoundBack, SoundEffect;

    /// <summary>Sound on or off.</summary>
    public Toggle? SoundBUtton;

    /// <summary>The board.</summary>
    public DetectionScript? Detection;

    /// <summary>Seconds left.</summary>
    public int Vreme => _countdown.Vreme;

    /// <summary>The countdown counts.</summary>
    public bool startTimer => _countdown.startTimer;

    /// <summary>True while a panel lies over the board, so drawing is ignored.</summary>
    public bool BoardCovered =>
        Shown(WatchVideoPanel) || Shown(GameOverPanel) || Shown(CompletedPanel) || Shown(SettingsPanel) || Menu.Alive() is { ActiveSelf: true };

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        VideoRewardReceivers.DrawLines = this;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        adsOrvel.ShowBanner();
        UnlockedLevelsStart();
        Show(SettingsPanel, false);
        Show(LevelsRoot, false);
        _timeTexts = new string?[Levels.Count == 0 ? 1 : Levels.Max(l => l.Timer) + DrawLinesCountdown.VideoSeconds + 1];
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) QuitIcon();
        if (!_timerRunning) return;
        // The countdown runs on game time: while the video offer holds the time scale at 0 it waits.
        _timerWait -= Time.DeltaTime;
        if (_timerWait > 0f) return;
        _timerWait += 1f;
        TimerStep(afterWait: true);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(VideoRewardReceivers.DrawLines, this)) VideoRewardReceivers.DrawLines = null;
    }

    // ---- the course of a level -----------------------------------------------------------------------------------

    /// <summary>A level button: the interstitial, then the level when it is open.</summary>
    public void StartPlay(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, LevelsList.Count);
        ArcadeAds.ShowInterstitial("Meni");
        UnlockedLevels();
        if (LevelsList[level].Unlocked != 1) return;
        Show(Menu, false);
        Show(CanvasGamePlay, true);
        BrojLevelaSave = level;
        Prepare(level);
    }

    /// <summary>The board is covered: the completed panel.</summary>
    public void NextLevel()
    {
        AudioManager.instance.Alive()?.KlikFunc();
        AudioManager.instance.Alive()?.CompletedFunc();
        ShowFrame(BrojLevelaSave);
        Show(LevelsList[BrojLevelaSave].LevelObject, false);
        Show(CompletedPanel, true);
        EndLevel();
    }

    /// <summary>Time is out without a video, or the offer was closed: the game-over panel.</summary>
    public void GameOver()
    {
        ShowFrame(BrojLevelaSave);
        Show(LevelsList[BrojLevelaSave].LevelObject, false);
        Show(GameOverPanel, true);
        EndLevel();
        AudioManager.instance.Alive()?.BackFunc();
    }

    /// <summary>The completed panel's Continue: opens and starts the next level, or shows that none is left.</summary>
    public void ContinuePlay()
    {
        ArcadeAds.ShowInterstitial("Continue");
        Show(CompletedPanel, false);
        BrojLevelaSave++;
        Engine.Prefs.SetInt(DrawLinesLevels.UnlockKey(BrojLevelaSave), 1);
        Show(Menu, false);
        Show(CanvasGamePlay, true);
        if (BrojLevelaSave >= LevelsList.Count)
        {
            Show(CoomingSoon, true);
            foreach (var level in LevelsList) Show(level.LevelObject, false);
            return;
        }
        Prepare(BrojLevelaSave);
        Engine.Prefs.SetInt(DrawLinesLevels.LastLevelKey, BrojLevelaSave);
    }

    /// <summary>The game-over panel's Restart: the same level with its full time.</summary>
    public void Restart()
    {
        ArcadeAds.ShowInterstitial("Restart");
        Show(GameOverPanel, false);
        Show(WatchVideoPanel, false);
        Show(Menu, false);
        Show(CanvasGamePlay, true);
        Prepare(BrojLevelaSave);
        Engine.Prefs.SetInt(DrawLinesLevels.LastLevelKey, BrojLevelaSave);
    }

    /// <summary>The panels' menu button: back to the title screen with the locks as stored.</summary>
    public void GotoMenu()
    {
        ArcadeAds.ShowInterstitial("GotoMenu");
        Show(CompletedPanel, false);
        Show(CoomingSoon, false);
        Show(CanvasGamePlay, false);
        foreach (var frame in Frames) Show(frame, false);
        Show(LevelsPanel, false);
        Show(SettingsPanel, false);
        Show(LevelsRoot, false);
        foreach (var group in LevelsSwitch) Show(group, false);
        Show(GameOverPanel, false);
        foreach (var level in LevelsList) Show(level.LevelObject, false);
        Show(HeadingMenu, true);
        Show(PlayButton, true);
        Show(Menu, true);
        Detection.Alive()?.DestroyBack();
        StopTimer();
        OtkljucajSlike();
        BrojIgrice = 0;
    }

    /// <summary>Time is out with a video ready: the game freezes and offers more time.</summary>
    public void WatchVideo()
    {
        Time.TimeScale = 0f;
        Show(WatchVideoPanel, true);
    }

    /// <summary>The offer's Watch button.</summary>
    public void WatchVideoButton()
    {
        Time.TimeScale = 1f;
        ArcadeAds.ShowRewardVideo(TimeAddTag);
    }

    /// <summary>The offer's close button: game over.</summary>
    public void CloseWatchVideo()
    {
        Time.TimeScale = 1f;
        Show(WatchVideoPanel, false);
        GameOver();
    }

    /// <summary>
    /// The watched "TimeAdd" video: 15 seconds more. Only a level still in play takes them: a reward that arrives
    /// after the level ended (or after the player left for the menu) changes nothing but the time scale.
    /// </summary>
    public void GrantVideoReward(string tag)
    {
        if (tag != TimeAddTag) return;
        Time.TimeScale = 1f;
        Show(WatchVideoPanel, false);
        if (!_timerRunning) return;
        _countdown.AddTime();
    }

    // ---- quit and settings ---------------------------------------------------------------------------------------

    /// <summary>Shows the quit panel (also the back key).</summary>
    public void QuitIcon() => Show(QuitPanel, true);

    /// <summary>Closes the quit panel.</summary>
    public void NoQuit() => Show(QuitPanel, false);

    /// <summary>Leaves for the mini-game menu.</summary>
    public void AppQuit()
    {
        StopTimer();
        Time.TimeScale = 1f;
        Engine.Scenes.LoadScene(MiniGames.Menu.MiniGameTiles.MenuScene);
    }

    /// <summary>Opens the settings panel.</summary>
    public void OpenSettings() => Show(SettingsPanel, true);

    /// <summary>Closes the settings panel.</summary>
    public void CloseSettings() => Show(SettingsPanel, false);

    /// <summary>Music and effects on or off with the toggle (not stored).</summary>
    public void ToggleSound()
    {
        var volume = SoundBUtton.Alive() is { IsOn: true } ? 1f : 0f;
        if (SoundBack.Alive() is { } back) back.Volume = volume;
        if (SoundEffect.Alive() is { } effects) effects.Volume = volume;
    }

    /// <summary>Asks the activity for the store's rating page.</summary>
    public void Rate() => ActivityFacade.Of(Engine).Call("Rate", "");

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void OpenPrivacy() => ActivityFacade.Of(Engine).OpenAddress(StudioLinks.PrivacyPolicy);

    // ---- helpers -------------------------------------------------------------------------------------------------

    private void Prepare(int level)
    {
        // A countdown still running from the level before stops here, before the new one starts.
        StopTimer();
        ShowFrame(level);
        var record = LevelsList[level];
        var board = Detection.Alive() ?? throw new InvalidOperationException("The draw-lines scene has no board.");
        Show(record.LevelObject, true);
        board.Load(Levels[level], record.LevelObject!);
        board.Board.ResetCounters();
        if (LevelTitle.Alive() is { } title) title.Value = "Level " + (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _countdown.Start(record.Timer);
        ShowTime();
        _timerRunning = true;
        _timerWait = 1f;
        TimerStep(afterWait: false);
    }

    private void TimerStep(bool afterWait)
    {
        var step = _countdown.Step(afterWait, ArcadeAds.VideoReady);
        if ((step & CountdownStep.OfferVideo) != 0)
        {
            Engine.Log.Info("RewardVideo");
            WatchVideo();
        }
        if ((step & CountdownStep.GameOver) != 0)
        {
            Engine.Log.Info("GameOver");
            GameOver();
            return;
        }
        if ((step & CountdownStep.Tick) != 0)
        {
            ShowTime();
            TimerZvuk.Alive()?.Play();
        }
    }

    private void EndLevel()
    {
        StopTimer();
        Detection.Alive()?.DestroyBack();
        Detection.Alive()?.Board.ResetCounters();
    }

    private void StopTimer()
    {
        _timerRunning = false;
        _countdown.Stop();
    }

    private void ShowTime()
    {
        if (LevelVreme.Alive() is not { } text) return;
        var v = _countdown.Vreme;
        if (v >= _timeTexts.Length) Array.Resize(ref _timeTexts, v + 1);
        text.Value = _timeTexts[v] ??= v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowFrame(int level)
    {
        var group = DrawLinesLevels.GroupOf(Math.Min(level, LevelsList.Count - 1));
        for (var i = 0; i < Frames.Count; i++) Show(Frames[i], i == group);
    }

    private static bool Shown(GameObject? panel) => panel.Alive() is { ActiveSelf: true };


    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
