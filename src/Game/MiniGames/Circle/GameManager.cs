using Vorna.Game.MiniGames.Menu;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Input;
using Vorna.Platform.Storage;

namespace Vorna.Game.MiniGames.Circle;

/// <summary>
/// The circle game's state, countdown and records. The background sound plays in the menu and during a run; the
/// back key leaves for the menu. Records keep the lowest countdown left at the end of a run, a tie broken by the
/// shorter time; the game only writes them.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Preference key of the best (lowest) countdown left.</summary>
    public const string BestKey = "best";

    /// <summary>Preference key of the seconds that the best run took.</summary>
    public const string TimeKey = "time";

    /// <summary>The best countdown when none was stored.</summary>
    public const int DefaultBest = 99;

    /// <summary>The live controller.</summary>
    public static GameManager? instance;

    /// <summary>The current state.</summary>
    public GameState state = GameState.Menu;

    /// <summary>Correct taps still needed (scene data).</summary>
    public int countDownFrom = 99;

    /// <summary>Played at the end of a completed run.</summary>
    public AudioClip? soundSuccess;

    /// <summary>The background sound, active in the menu and during a run.</summary>
    public GameObject? ZvukPozadina;

    /// <summary>Game time of the run's start and end.</summary>
    public float timeStart, timeEnd;

    /// <summary>The frame on which the run started; the tap that started it is not a tap at the wheel.</summary>
    public int PlayFrame { get; private set; } = -1;

    /// <summary>The controller's state (Menu while none lives).</summary>
    public static GameState CurrentState => instance.Alive()?.state ?? GameState.Menu;

    /// <summary>Correct taps still needed.</summary>
    public static int CountDown
    {
        get => instance.Alive()?.countDownFrom ?? 0;
        set { if (instance.Alive() is { } gm) gm.countDownFrom = value; }
    }

    /// <summary>The best countdown left.</summary>
    public static int Best
    {
        get => Engine.Current.Prefs.GetInt(BestKey, DefaultBest);
        set => Engine.Current.Prefs.SetInt(BestKey, value);
    }

    /// <summary>The seconds the best run took.</summary>
    public static int TimeAtBest
    {
        get => Engine.Current.Prefs.GetInt(TimeKey, 0);
        set => Engine.Current.Prefs.SetInt(TimeKey, value);
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Update()
    {
        var sounding = state is GameState.Menu or GameState.Playing;
        if (ZvukPozadina.Alive() is { } music && music.ActiveSelf != sounding) music.SetActive(sounding);
        if (Input.GetKey(Key.Escape) || Input.GetKeyDown(Key.Escape)) CloseGame();
    }

    /// <summary>Starts the run: the wheel turns and taps count.</summary>
    public void Play()
    {
        state = GameState.Playing;
        timeStart = Time.TimeSinceStart;
        PlayFrame = Time.FrameCount;
    }

    /// <summary>The run failed.</summary>
    public void GameOver()
    {
        state = GameState.Fail;
        CheckRecord();
        MainMenu.instance.Alive()?.ShowGameOver();
    }

    /// <summary>The countdown reached 0.</summary>
    public void GameSuccess()
    {
        state = GameState.Success;
        CheckRecord();
        MainMenu.instance.Alive()?.ShowGameOver();
        SoundManager.PlaySfx(soundSuccess);
    }

    /// <summary>Back to the menu.</summary>
    public void CloseGame() => Engine.Scenes.LoadScene(MiniGameTiles.MenuScene);

    /// <summary>Keeps the record of the run that just ended.</summary>
    public void CheckRecord()
    {
        timeEnd = Time.TimeSinceStart;
        Record(Engine.Prefs, countDownFrom, (int)(timeEnd - timeStart));
    }

    /// <summary>
    /// Stores a run's countdown left and whole seconds when they beat the record: a lower countdown, or the same
    /// countdown in a shorter time (or with no time stored yet).
    /// </summary>
    public static void Record(PreferenceStore prefs, int countDownLeft, int elapsedSeconds)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var best = prefs.GetInt(BestKey, DefaultBest);
        if (countDownLeft < best)
        {
            prefs.SetInt(BestKey, countDownLeft);
            prefs.SetInt(TimeKey, elapsedSeconds);
        }
        else if (countDownLeft == best && (!prefs.HasKey(TimeKey) || elapsedSeconds < prefs.GetInt(TimeKey, 0)))
        {
            prefs.SetInt(TimeKey, elapsedSeconds);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
