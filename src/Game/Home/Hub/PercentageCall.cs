using System.Collections;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// The home's four room and meter buttons: happiness and the living room, hunger and the kitchen, WC and the WC,
/// sleep and the bedroom.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>While <see cref="_inToilet"/> is set the buttons do nothing.</item>
/// <item>The button of the room shown (its root active) stops "CheckGlobal" and shows its own meter for 3 s.</item>
/// <item>Any other button switches the hub to its room, shows all four meters for 3 s ("CheckGlobal") and
/// highlights itself only.</item>
/// <item>A label shows the meter as its rounded percentage and " %" (<see cref="NeedMeter.ToPercentText"/>), and is
/// empty at rest. A routine stopped early leaves its labels as they are.</item>
/// <item>A routine started while the same one still runs restarts it, so a label stays the full 3 s after the last
/// press instead of being cleared by the earlier press's timer.</item>
/// </list>
/// </remarks>
public sealed class PercentageCall : Behaviour
{
    /// <summary>Name of a label's parent tag, shown only while the label has a value.</summary>
    public const string TagName = "PercentageTag";

    private const float ShowSeconds = 3f;
    private const string CheckGlobalRoutine = nameof(CheckGlobal);
    private static readonly string[] OwnRoutines = [nameof(CheckLiving), nameof(CheckKitchen), nameof(CheckWc), nameof(CheckBedroom)];

    /// <summary>The hub's button handler, set when it wakes.</summary>
    public static PercentageCall? instance;

    /// <summary>Happiness percentage label.</summary>
    public Text? happyPercentage;

    /// <summary>Hunger percentage label.</summary>
    public Text? eatPercentage;

    /// <summary>WC percentage label.</summary>
    public Text? wcPercentage;

    /// <summary>Sleep percentage label.</summary>
    public Text? sleepPercentage;

    /// <summary>Highlight of the happiness button.</summary>
    public GameObject? playButton;

    /// <summary>Highlight of the hunger button.</summary>
    public GameObject? eatButton;

    /// <summary>Highlight of the WC button.</summary>
    public GameObject? wcButton;

    /// <summary>Highlight of the sleep button.</summary>
    public GameObject? sleepButton;

    /// <summary>Scene data; while set the four buttons are inert.</summary>
    public bool _inToilet;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <summary>The happiness button: the living room.</summary>
    public void CallLiving() => Press(Hub?.livingRoom, static hub => hub.GoToLivingRoom(), playButton, nameof(CheckLiving));

    /// <summary>The hunger button: the kitchen.</summary>
    public void CallKitchen() => Press(Hub?.kitchenRoom, static hub => hub.GoToKitchen(), eatButton, nameof(CheckKitchen));

    /// <summary>The WC button: the WC.</summary>
    public void CallWc() => Press(Hub?.wcRoom, static hub => hub.GoToWc(), wcButton, nameof(CheckWc));

    /// <summary>The sleep button: the bedroom.</summary>
    public void CallSleep() => Press(Hub?.bedRoom, static hub => hub.GoToBedROom(), sleepButton, nameof(CheckBedroom));

    /// <summary>Shows the WC percentage until something clears it.</summary>
    public void showWc()
    {
        StopCoroutine(nameof(CheckWc));
        Show(wcPercentage, S_WCManager.currentWcLevel);
    }

    /// <summary>The happiness percentage for 3 s.</summary>
    public IEnumerator CheckLiving() => ShowOwn(happyPercentage, S_HappinesManager.currentHappinesLevel);

    /// <summary>The hunger percentage for 3 s.</summary>
    public IEnumerator CheckKitchen() => ShowOwn(eatPercentage, S_HungerManager.currentHungerLevel);

    /// <summary>The WC percentage for 3 s.</summary>
    public IEnumerator CheckWc() => ShowOwn(wcPercentage, S_WCManager.currentWcLevel);

    /// <summary>The sleep percentage for 3 s.</summary>
    public IEnumerator CheckBedroom() => ShowOwn(sleepPercentage, S_SleepManager.currentSleepLevel);

    /// <summary>All four percentages for 3 s; the own-meter routines stop.</summary>
    public IEnumerator CheckGlobal()
    {
        Show(happyPercentage, S_HappinesManager.currentHappinesLevel);
        Show(eatPercentage, S_HungerManager.currentHungerLevel);
        Show(wcPercentage, S_WCManager.currentWcLevel);
        Show(sleepPercentage, S_SleepManager.currentSleepLevel);
        foreach (var routine in OwnRoutines) StopCoroutine(routine);
        yield return new WaitForSeconds(ShowSeconds);
        Clear(happyPercentage);
        Clear(eatPercentage);
        Clear(wcPercentage);
        Clear(sleepPercentage);
    }

    private static SwitchingRoom? Hub => SwitchingRoom.instance.Alive();

    private void Press(GameObject? room, Action<SwitchingRoom> switchRoom, GameObject? highlight, string ownRoutine)
    {
        if (_inToilet) return;
        var hub = Hub;
        if (hub is null) return;
        if (room.Alive()?.ActiveSelf == true)
        {
            StopCoroutine(CheckGlobalRoutine);
            Restart(ownRoutine);
            return;
        }
        switchRoom(hub);
        Restart(CheckGlobalRoutine);
        Highlight(highlight);
    }

    /// <summary>Highlights the button of a stored room number (1 living room .. 4 bedroom) only; others clear all.</summary>
    public void MarkRoom(int room) => Highlight(room switch
    {
        1 => playButton,
        2 => eatButton,
        3 => wcButton,
        4 => sleepButton,
        _ => null,
    });

    private void Highlight(GameObject? highlight)
    {
        foreach (var mark in new[] { playButton, eatButton, wcButton, sleepButton })
            mark.Alive()?.SetActive(highlight is not null && ReferenceEquals(mark, highlight));
    }

    private void Restart(string routine)
    {
        StopCoroutine(routine);
        StartCoroutine(routine);
    }

    private static IEnumerator ShowOwn(Text? label, float value)
    {
        Show(label, value);
        yield return new WaitForSeconds(ShowSeconds);
        Clear(label);
    }

    private static void Show(Text? label, float value)
    {
        var live = label.Alive();
        if (live is null) return;
        live.Value = NeedMeter.ToPercentText(value);
        ShowTag(live, true);
    }

    private static void ShowTag(Text label, bool on)
    {
        if (label.Transform.Parent is { } parent && parent.GameObject.Name == TagName) parent.GameObject.SetActive(on);
    }

    private static void Clear(Text? label)
    {
        var live = label.Alive();
        if (live is null) return;
        live.Value = "";
        ShowTag(live, false);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
