using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The settings panel (sound, the two notification switches, the microphone picture and talk-back), reached from the
/// living room, and the daily-reward panel that the daily reward opens.
/// </summary>
public partial class SwitchingRoom
{
    /// <summary>The sound setting's "off" value in dB.</summary>
    public const float SoundOff = -80f;

    /// <summary>Preference key of the talk-back recorder (written by talk-back).</summary>
    public const string RecorderOnKey = "recorderOn";

    private const string DayChallengeRoutine = nameof(daychallenge1);
    private const string HideCharacterRoutine = nameof(brsi);

    /// <summary>Opens settings over the living room; the room's buttons and the pet go.</summary>
    public void GoToSettings()
    {
        if (microphoneToggle.Alive() is { } mic) mic.Sprite = Engine.Prefs.GetInt(RecorderOnKey, 0) != 0 ? micOn : micOff;
        ShadowScale(scalenulashadow);
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        NativeADControl.HideNativeAd();
        adsOrvel.HideBanner();
        StopTalkBack();
        Click();
        CharacterRoot?.SetActive(false);
        MainUi.Alive()?.SetActive(false);
        livingRoomCanvas.Alive()?.SetActive(false);
        settingsPanel.Alive()?.SetActive(true);
    }

    /// <summary>Closes settings back to the living room. The banner and the gift box wait for the next room entry.</summary>
    public void CloseSettings()
    {
        ShadowScale(scalenormalshadow);
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        NativeADControl.ShowNativeAd();
        Click();
        CharacterRoot?.SetActive(true);
        livingRoom.Alive()?.SetActive(true);
        MainUi.Alive()?.SetActive(true);
        livingRoomCanvas.Alive()?.SetActive(true);
        settingsPanel.Alive()?.SetActive(false);
    }

    /// <summary>The sound switch: "AudioLevel" and the mixer's volume follow it.</summary>
    public void ToogleSound()
    {
        Click();
        audioLevel = volumeToggle.Alive()?.IsOn == true ? SoundOn : SoundOff;
        Engine.Prefs.SetFloat(AudioLevelKey, audioLevel);
        mix?.SetFloat(VolumeParameter, audioLevel);
    }

    // The keys are crossed, as the hub's waking reads them.
    /// <summary>The push-notification switch, stored under "FloatNotif".</summary>
    public void TogglePushNotif()
    {
        PushNotif = pushNotif.Alive()?.IsOn == true ? "true" : "false";
        Engine.Prefs.SetString(FloatNotifKey, PushNotif);
    }

    /// <summary>The floating-notification switch, stored under "PushNotif".</summary>
    public void ToggleFloatNotif()
    {
        FloatNotif = floatnotif.Alive()?.IsOn == true ? "true" : "false";
        Engine.Prefs.SetString(PushNotifKey, FloatNotif);
    }

    /// <summary>Turns talk-back on or off for this run; turning it off first stops a running talk-back.</summary>
    public void RecordingToggle()
    {
        if (isRecordingEnabled) StopTalkBack();
        isRecordingEnabled = !isRecordingEnabled;
    }

    /// <summary>Bound to the overlay permission button; the desktop needs no permission.</summary>
    public void FloatPermisison()
    {
    }

    /// <summary>Opens the daily-reward panel half a second later; the pet goes.</summary>
    public void OpenDayChallange()
    {
        CharacterRoot?.SetActive(false);
        StartCoroutine(DayChallengeRoutine);
        StartCoroutine(HideCharacterRoutine);
    }

    /// <summary>Closes the daily-reward panel; today's coins are claimed (once).</summary>
    public void CloseDayChallenge()
    {
        var daily = DayChallange.instance.Alive();
        daily?.fingerImage.Alive()?.SetActive(false);
        daily?.CoinsAdd();
        dayChallenge.Alive()?.SetActive(false);
        CharacterRoot?.SetActive(true);
        Click();
    }
}
