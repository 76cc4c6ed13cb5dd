using System.Collections;
using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// The controller pattern the template arcade games share: panels, back key, sound keys, start counting with its
/// interstitial, the second chance by rewarded video, happiness at a final game over and the way home.
/// </summary>
/// <remarks>
/// Order of calls a game relies on:
/// <list type="number">
/// <item>Wake: the sound keys apply ("musicOn" non-zero keeps the music off, "effectsOn" non-zero mutes the effects;
/// otherwise <c>WindDelaySound</c> plays the wind clip 0.2 s later).</item>
/// <item>Start: <see cref="numberOfReplays"/> = -1.</item>
/// <item>Every frame, before the game's own update: the back key (first match: start panel → home; pause panel →
/// resume; in-run panel → pause at time scale 0; game-over panel → pause panel), then the click. The back key is
/// ignored while the second-chance offer shows: the offer alone decides the run.</item>
/// <item><see cref="StartGame"/> and <see cref="Replay"/>: panels, the run's reset (<see cref="OnStartGame"/>), then
/// the start counter: every third start after the first three asks for the start interstitial.</item>
/// <item>A lost run calls <see cref="GameOver"/>. With a second chance the offer may follow; the final game over
/// (<see cref="OnFinalGameOver"/>) runs at most once per run, and <see cref="FinishRun"/> raises happiness.</item>
/// </list>
/// </remarks>
public abstract class TemplateGame : Behaviour
{
    /// <summary>Preference key: non-zero keeps the template games' music off.</summary>
    public const string MusicOffKey = "musicOn";

    /// <summary>Preference key: non-zero mutes the template games' effects.</summary>
    public const string EffectsOffKey = "effectsOn";

    /// <summary>Every this many starts after the first few, a start interstitial.</summary>
    public const int StartsPerInterstitial = 3;

    /// <summary>Delay of the wind clip after wake and after a final game over.</summary>
    public const float WindDelaySeconds = 0.2f;

    /// <summary>How long the second-chance offer waits for Continue.</summary>
    public const float SecondChanceSeconds = 3f;

    /// <summary>The offer's fill per remaining second.</summary>
    public const float SecondChanceFillPerSecond = 0.333333f;

    /// <summary>Delay after Continue before the video's flag is read.</summary>
    public const float FinishWatchingDelay = 1f;

    /// <summary>The in-run panel.</summary>
    public GameObject? gameMenu;

    /// <summary>The pause panel.</summary>
    public GameObject? exitMenu;

    /// <summary>The game-over panel.</summary>
    public GameObject? gameOverMenu;

    /// <summary>The coins shown on the game-over panel.</summary>
    public Text? gameOverCoindDispay;

    /// <summary>The second-chance offer (games with a second chance).</summary>
    public GameObject? secondChanceMenu;

    /// <summary>The offer's countdown fill.</summary>
    public Image? secondChanceFill;

    /// <summary>Source of the effects.</summary>
    public AudioSource? effectsAsrc;

    /// <summary>Source of the music.</summary>
    public AudioSource? musicAsrc;

    /// <summary>The game's click.</summary>
    public AudioClip? clickClip;

    /// <summary>The clip <c>WindDelaySound</c> plays.</summary>
    public AudioClip? windClip;

    /// <summary>The game-over clip.</summary>
    public AudioClip? gameOverClip;

    /// <summary>Start counter for the interstitials (-1 when the scene starts).</summary>
    public int numberOfReplays;

    /// <summary>The run has had its second chance (or lost it).</summary>
    public bool usedSecondChance;

    /// <summary>The second-chance video was watched and the run goes on.</summary>
    public bool clickedContinue;

    private bool _finalGameOverDone;
    private bool _offerShowing;
    private bool _continuePressed;

    /// <summary>The start panel (<c>startMenu</c> or <c>mainMenu</c>).</summary>
    protected abstract GameObject? StartPanel { get; }

    /// <summary>Interstitial tag at every third start.</summary>
    protected abstract string StartTag { get; }

    /// <summary>Interstitial tag on the way home, or null for none.</summary>
    protected virtual string? HomeTag => null;

    /// <summary>Reward tag of the second-chance video, or null for a game without a second chance.</summary>
    protected virtual string? ContinueTag => null;

    /// <summary>The run flag (input and motion accepted).</summary>
    protected abstract bool RunFlag { get; set; }

    /// <summary>True when the pause clears the run flag and resuming sets it again.</summary>
    protected virtual bool PauseStopsRun => true;

    /// <summary>True while the second-chance offer shows.</summary>
    public bool SecondChanceShowing => _offerShowing;

    /// <summary>True once the current run's final game over has run.</summary>
    public bool FinalGameOverDone => _finalGameOverDone;

    /// <inheritdoc />
    protected override void Awake() => ApplySoundKeys();

    /// <inheritdoc />
    protected override void Start() => numberOfReplays = -1;

    /// <inheritdoc />
    protected override void Update() => BackKey();

    // ---- buttons ----------------------------------------------------------------------------------------------

    /// <summary>Play: hides every panel but the in-run one, resets the run, counts the start.</summary>
    public void StartGame()
    {
        Show(StartPanel, false);
        Show(gameOverMenu, false);
        Show(exitMenu, false);
        Show(secondChanceMenu, false);
        Show(gameMenu, true);
        usedSecondChance = false;
        clickedContinue = false;
        _finalGameOverDone = false;
        _offerShowing = false;
        _continuePressed = false;
        StopCoroutine(nameof(ActivateSecondChance));
        CancelInvoke(nameof(FinishWatching));
        OnStartGame();
        CountStart();
    }

    /// <summary>Play again: exactly <see cref="StartGame"/>.</summary>
    public void Replay() => StartGame();

    /// <summary>Closes the pause panel and runs time again.</summary>
    public void ResumeGame()
    {
        Show(exitMenu, false);
        Time.TimeScale = 1f;
        if (PauseStopsRun && !(gameOverMenu?.ActiveSelf ?? false)) RunFlag = true;
    }

    /// <summary>The game's own click.</summary>
    public void PlayClickSound() => effectsAsrc.Alive()?.PlayOneShot(clickClip);

    /// <summary>The way home: the home interstitial if the game has one, then the menu by build position.</summary>
    public void GoHome()
    {
        if (HomeTag is { } tag) ArcadeAds.ShowInterstitial(tag);
        Engine.Scenes.LoadScene(GameScenes.MiniGameMenuPosition);
    }

    /// <summary>Continue on the second-chance offer: asks for the video; its flag is read 1 s later.</summary>
    public void Continue()
    {
        if (!_offerShowing || ContinueTag is null) return;
        // The press wins over a countdown that ends in the same frame: the offer is closed here, so the countdown
        // stops and only FinishWatching decides the run.
        _continuePressed = true;
        _offerShowing = false;
        Show(secondChanceMenu, false);
        ArcadeAds.ShowRewardVideo(ContinueTag);
        CancelInvoke(nameof(FinishWatching));
        Invoke(nameof(FinishWatching), FinishWatchingDelay);
    }

    // ---- what each game fills in ------------------------------------------------------------------------------

    /// <summary>Resets the game's run (after the panels of <see cref="StartGame"/>, before the start counter).</summary>
    protected abstract void OnStartGame();

    /// <summary>The game's final game over: panels, banking; call <see cref="FinishRun"/> from it.</summary>
    protected abstract void OnFinalGameOver();

    /// <summary>Freezes the run while the second-chance offer shows (games with a second chance).</summary>
    protected virtual void FreezeRun() { }

    /// <summary>Goes on with the run after a watched second-chance video (games with a second chance).</summary>
    protected virtual void ContinueRun() { }

    // ---- run end ------------------------------------------------------------------------------------------------

    /// <summary>
    /// The run is lost: plays the game-over clip, then offers the second chance once, or runs the final game over.
    /// Further calls after the final game over of the run do nothing.
    /// </summary>
    public void GameOver()
    {
        if (_finalGameOverDone || _offerShowing || IsInvoking(nameof(FinishWatching))) return;
        effectsAsrc.Alive()?.PlayOneShot(gameOverClip);
        if (ContinueTag is null || usedSecondChance)
        {
            _finalGameOverDone = true;
            OnFinalGameOver();
            return;
        }
        StartCoroutine(nameof(ActivateSecondChance));
    }

    /// <summary>Raises happiness and replays the wind clip: the shared end of a final game over.</summary>
    protected void FinishRun()
    {
        ArcadeHappiness.AddAtFinalGameOver();
        StartCoroutine(WindDelaySound());
    }

    private IEnumerator ActivateSecondChance()
    {
        if (!ArcadeAds.VideoReady)
        {
            usedSecondChance = true;
            GameOver();
            yield break;
        }
        _offerShowing = true;
        _continuePressed = false;
        clickedContinue = false;
        Show(secondChanceMenu, true);
        FreezeRun();
        var timer = SecondChanceSeconds;
        SetFill(1f);
        // The countdown runs on unscaled time: a game may freeze its run at time scale 0.
        while (timer > 0f)
        {
            yield return null;
            if (_continuePressed) yield break;
            timer -= Time.UnscaledDeltaTime;
            SetFill(Math.Max(0f, timer) * SecondChanceFillPerSecond);
        }
        if (_continuePressed || clickedContinue) yield break;
        _offerShowing = false;
        Show(secondChanceMenu, false);
        usedSecondChance = true;
        GameOver();
    }

    // Called by name 1 s after Continue.
    private void FinishWatching()
    {
        usedSecondChance = true;
        if (!ArcadeAds.VideoWatched)
        {
            GameOver();
            return;
        }
        clickedContinue = true;
        Show(secondChanceMenu, false);
        ContinueRun();
    }

    private void SetFill(float amount)
    {
        if (secondChanceFill.Alive() is { } fill) fill.FillAmount = amount;
    }

    // ---- start counter, sound keys, back key ---------------------------------------------------------------------

    private void CountStart()
    {
        numberOfReplays++;
        if (numberOfReplays < StartsPerInterstitial) return;
        numberOfReplays = 0;
        ArcadeAds.ShowInterstitial(StartTag);
    }

    private void ApplySoundKeys()
    {
        var prefs = Engine.Prefs;
        if (musicAsrc.Alive() is { } music)
        {
            if (prefs.GetInt(MusicOffKey, 0) != 0) music.Stop();
            else music.Play();
        }
        var effectsOff = prefs.GetInt(EffectsOffKey, 0) != 0;
        if (effectsAsrc.Alive() is { } effects) effects.Mute = effectsOff;
        if (!effectsOff) StartCoroutine(WindDelaySound());
    }

    private IEnumerator WindDelaySound()
    {
        yield return new WaitForSeconds(WindDelaySeconds);
        effectsAsrc.Alive()?.PlayOneShot(windClip);
    }

    private void BackKey()
    {
        if (!Input.BackPressed || _offerShowing) return;
        if (StartPanel?.ActiveSelf ?? false)
        {
            GoHome();
        }
        else if (exitMenu?.ActiveSelf ?? false)
        {
            // Tested before the in-run panel, which stays visible under the pause panel: a second back resumes.
            ResumeGame();
        }
        else if (gameMenu?.ActiveSelf ?? false)
        {
            Time.TimeScale = 0f;
            Show(exitMenu, true);
            if (PauseStopsRun) RunFlag = false;
        }
        else if (gameOverMenu?.ActiveSelf ?? false)
        {
            Show(exitMenu, true);
        }
        PlayClickSound();
    }

}
