using System.Collections;
using System.Globalization;
using Vorna.Game.Home;
using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// The splash: loads the home scene (on a first start the intro before the tutorial, see <see cref="FirstStart"/>) in the background with its activation held, counts a progress text from 1 % to
/// 100 %, hides the banner and asks the activity for its continue screen; the activity's answer lets the home scene
/// activate.
/// </summary>
/// <remarks>
/// Order: start (the default language loaded, load begins, count at 1, banner hidden) → one step of 0.5 per frame until 99.5, shown rounded half to
/// even ("100%" last, after 197 frames) → the next frame hides the banner and the text and starts "Check" → 0.1 s →
/// the continue screen is asked for → the answer <see cref="nastaviContinueIzAS"/> → 0.1 s → <see cref="OpenScene"/>.
/// The count follows frames, not the load. Off the device the continue button stands in for the answer. Mended on
/// purpose: an activity that never answers would hold the splash for ever, so <see cref="ContinueTimeout"/> seconds
/// after the question the scene opens anyway.
/// </remarks>
public sealed class SplashLoad : Behaviour
{
    /// <summary>Stored as "Da" at every start; nothing reads it.</summary>
    public const string ImaProdajaKey = "ImaProdaja";

    /// <summary>Seconds the splash waits for the continue answer before it opens the scene itself.</summary>
    public const float ContinueTimeout = 4f;

    private const float CountStart = 1f;
    private const float CountStep = 0.5f;
    private const float CountEnd = 99.5f;
    private const float CheckDelay = 0.1f;
    private const float OpenDelay = 0.1f;

    // "0%" to "100%", made once so the count allocates nothing per frame.
    private static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%")];

    /// <summary>Set to false at start; nothing else uses it.</summary>
    public static bool canGrow;

    /// <summary>The continue button, shown only off the device.</summary>
    public GameObject? ContinueBtn;

    /// <summary>The pending background load of the home scene.</summary>
    public SceneLoadOperation? async;

    /// <summary>The loading display.</summary>
    public GameObject? LoadingGO;

    /// <summary>The progress text.</summary>
    public Text? text;

    /// <summary>The progress value.</summary>
    public float counter;

    /// <summary>The end of the count has been handled.</summary>
    public bool AdOk;

    /// <summary>The text shown for a progress value: rounded half to even, then "%".</summary>
    public static string PercentText(float value) => Percentages[Math.Clamp((int)Math.Round(value, MidpointRounding.ToEven), 0, 100)];

    /// <inheritdoc />
    protected override void Start()
    {
        canGrow = false;
        Engine.Prefs.SetString(ImaProdajaKey, "Da");
        // Nothing else picks a language: the interface texts are the default table's.
        TextManager.SetLanguage(TextManager.DefaultLanguage);
        async = FirstStart.IsFirst(Engine.Prefs) ? Engine.Scenes.LoadSceneAsync(PreTutorialScene.Name) : Engine.Scenes.LoadSceneAsync(GameScenes.HomePosition);
        if (async is not null) async.AllowSceneActivation = false;
        counter = CountStart;
        AdOk = false;
        LoadingGO.Alive()?.SetActive(true);
        ContinueBtn.Alive()?.SetActive(false);
        HideBanner();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (counter < CountEnd)
        {
            counter += CountStep;
            var label = text.Alive();
            if (label is not null) label.Value = PercentText(counter);
        }
        else if (!AdOk)
        {
            HideBanner();
            AdOk = true;
            text.Alive()?.GameObject.SetActive(false);
            StartCoroutine(nameof(Check));
        }
    }

    /// <summary>Hides the banner (the activity's "HideBanner").</summary>
    public void HideBanner() => adsOrvel.HideBanner();

    /// <summary>0.1 s after the count: the continue button off the device, the continue screen on it.</summary>
    public IEnumerator Check()
    {
        yield return new WaitForSeconds(CheckDelay);
        var activity = ActivityFacade.Of(Engine);
        if (!activity.IsOnDevice) ContinueBtn.Alive()?.SetActive(true);
        LoadingGO.Alive()?.SetActive(false);
        if (!activity.IsOnDevice) yield break;
        Invoke(nameof(OpenScene), ContinueTimeout);
        activity.Call("prikaziContinue", "");
    }

    /// <summary>The activity's answer to the continue screen (the argument is not used): the scene opens 0.1 s later.</summary>
    public void nastaviContinueIzAS(string nesto)
    {
        CancelInvoke(nameof(OpenScene));
        Invoke(nameof(OpenScene), OpenDelay);
    }

    /// <summary>Lets the background load activate, which replaces the splash by the home scene.</summary>
    public void OpenScene()
    {
        if (async is not null) async.AllowSceneActivation = true;
    }

    [ResetStatics]
    private static void ResetStatics() => canGrow = false;
}
