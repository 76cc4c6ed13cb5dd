using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.UI;

namespace Vorna.Game.Home;

/// <summary>
/// The bedroom's sleep state: the flag <see cref="_isSleep"/> mirrored in "sleepingNow", the lamp toggle, the dark
/// overlay, the sleep music, one experience point every 25 s of sleep, and the bedroom native ad.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Waking makes it <see cref="instance"/> (the last to wake wins).</item>
/// <item><see cref="loadState"/> restores "sleepingNow": asleep opens the bedroom and switches the toggle off (its
/// wiring to <see cref="Toggle"/> starts music, overlay and the experience timer); awake switches it on.</item>
/// <item><see cref="LampButton"/> (lamp tap, animation event) flips the state itself and moves the toggle without
/// notifying, so one tap runs one operation: one "AddSleep" timer (1 s, then every 25 s) and one animation
/// ("SleepStart" to sleep, "StartisNotSleep" to wake).</item>
/// <item><see cref="Toggle"/> (the toggle's value change) clicks, then applies the toggle: on wakes with "wakeUp"
/// unless the pet already woke by itself (<see cref="CharacterAudioSource.wakeUpFalse"/>); off sleeps.</item>
/// <item>Every wake clears <see cref="CharacterAudioSource.wakeUpFalse"/>, so the next sleep's wake shows again.</item>
/// </list>
/// </remarks>
public sealed class SleepControl : Behaviour
{
    /// <summary>The preference key of the sleep flag.</summary>
    public const string SleepingNowKey = S_SleepManager.SleepingNowKey;

    /// <summary>Name of the repeating experience call while asleep.</summary>
    public const string AddSleepMethod = nameof(AddSleep);

    private const string AsleepState = "sleeping";
    private const float FirstPayDelay = 1f;
    private const float PayPeriod = 25f;

    /// <summary>The bedroom's sleep control.</summary>
    public static SleepControl? instance;

    /// <summary>Sleep music, played while asleep.</summary>
    public AudioSource? sleepMusic;

    /// <summary>The lamp toggle: on = lamp on, pet awake.</summary>
    public Toggle? lampButton;

    /// <summary>1 while the pet sleeps, else 0.</summary>
    public int _isSleep;

    /// <summary>Dark overlay shown while asleep.</summary>
    public GameObject? blackPanel;

    /// <summary>Not used.</summary>
    public GameObject? watchtoSleep;

    /// <summary>Not used.</summary>
    public GameObject? paytoSleep;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <summary>Restores the stored sleep state (the hub's start calls it).</summary>
    public void loadState()
    {
        _isSleep = Engine.Prefs.GetInt(SleepingNowKey, 0);
        if (_isSleep == 1)
        {
            // The hub's bedroom switch is reached by name: it lives with the hub's room switches.
            SwitchingRoom.instance.Alive()?.SendMessage("GoToBedROom");
            SetToggle(false, notify: true);
            // A pet stored asleep wakes up asleep: it lies in bed at once instead of lying down again.
            PetTouch.Play(AsleepState);
            NativeADControl.ShowBedroomNativeAD();
        }
        else
        {
            NativeADControl.HideBedroomNativeAD();
            SetToggle(true, notify: true);
        }
    }

    /// <summary>Flips the sleep state (lamp tap or animation event).</summary>
    public void LampButton()
    {
        if (_isSleep != 0)
        {
            Wake("StartisNotSleep");
            SetToggle(true, notify: false);
        }
        else
        {
            FallAsleep();
            SetToggle(false, notify: false);
        }
    }

    /// <summary>Applies the toggle's state (its value-change wiring; the sleep potion).</summary>
    public void Toggle()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        if (lampButton.Alive()?.IsOn ?? true)
        {
            var selfWoken = CharacterAudioSource.instance.Alive()?.wakeUpFalse ?? false;
            Wake(selfWoken ? null : "wakeUp");
        }
        else
        {
            FallAsleep();
        }
    }

    /// <summary>One experience point while asleep (repeating call).</summary>
    public void AddSleep() => LevelUpManager.instance.Alive()?.AddExp(1);

    private void Wake(string? state)
    {
        sleepMusic.Alive()?.Stop();
        _isSleep = 0;
        Engine.Prefs.SetInt(SleepingNowKey, 0);
        blackPanel.Alive()?.SetActive(false);
        if (state is not null) PetTouch.Play(state);
        CancelInvoke(AddSleepMethod);
        ClearSelfWake();
        NativeADControl.HideBedroomNativeAD();
    }

    private void FallAsleep()
    {
        sleepMusic.Alive()?.Play();
        PetTouch.Play("SleepStart");
        _isSleep = 1;
        Engine.Prefs.SetInt(SleepingNowKey, 1);
        blackPanel.Alive()?.SetActive(true);
        // A sleep restarts the timer rather than adding a second one beside it.
        CancelInvoke(AddSleepMethod);
        InvokeRepeating(AddSleepMethod, FirstPayDelay, PayPeriod);
        NativeADControl.ShowBedroomNativeAD();
    }

    private static void ClearSelfWake()
    {
        var sounds = CharacterAudioSource.instance.Alive();
        if (sounds is not null) sounds.wakeUpFalse = false;
    }

    private void SetToggle(bool on, bool notify)
    {
        var toggle = lampButton.Alive();
        if (toggle is null) return;
        if (notify) toggle.IsOn = on;
        else toggle.SetIsOnWithoutNotify(on);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
