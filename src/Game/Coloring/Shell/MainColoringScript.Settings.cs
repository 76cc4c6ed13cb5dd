using System.Globalization;
using Vorna.Game.Coloring.Canvas;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Shell;

// The four settings (music, effect sounds, power saving, night mode), the rate prompt and the links out.
public sealed partial class MainColoringScript
{
    public const string MusicOffKey = "musicOnOff";
    public const string EffectsOffKey = "effectsOnOff";
    public const string PowerSavingKey = "powerSavingOnOff";
    public const string NightModeKey = "nightModeOnOff";
    public const string StartsKey = "numberOfStarts";
    public const string RatedKey = "rated";
    public const string DontRateKey = "dontRate";
    public const string LikedKey = "liked";
    public const string SharedKey = "shared";

    /// <summary>The brightness night mode never exceeds, on the activity's scale.</summary>
    public const int NightBrightness = 50;

    private const int RateAfterStarts = 2;
    private const int RateLaterStarts = -2;
    private const string LikePage = "https://www.facebook.com/vornagame";
    private const string StorePage = "https://vorna.example/apps";

    /// <summary>The screen brightness the activity reported when the scene started.</summary>
    public static int nativeBrightnessLevel;

    [ResetStatics]
    private static void ResetSettingsStatics() => nativeBrightnessLevel = 0;

    public Toggle? musicToggle;
    public Toggle? effectsToggle;
    public Toggle? powerSavingToggle;
    public Toggle? nightModeToggle;

    // Sound and frame rate, as the scene wakes.
    private void ApplySoundAndFrameRate()
    {
        var muted = Engine.Prefs.GetInt(EffectsOffKey, 0) != 0;
        Mute(muted);
        effectsToggle?.SetIsOnWithoutNotify(!muted);
        var saving = Engine.Prefs.GetInt(PowerSavingKey, 0) != 0;
        Engine.Screen.TargetFrameRate = saving ? PowerSavingFrameRate : NormalFrameRate;
        powerSavingToggle?.SetIsOnWithoutNotify(saving);
        Engine.Log.Info(saving ? "powerSaving ON" : "powerSaving OFF");
    }

    // Night mode, once the artwork has loaded, on the device.
    private void ApplyNightModeAtStart(ActivityFacade activity)
    {
        if (activity.TryCallInt("GetCurrentNativeBrightnes", "Q", out var level) == ActivityOutcome.Failed) return;
        nativeBrightnessLevel = level;
        Engine.Log.Info("native brightnes" + level.ToString(CultureInfo.InvariantCulture));
        var night = Engine.Prefs.GetInt(NightModeKey, 0) != 0;
        if (night)
        {
            if (level > NightBrightness) activity.Call("SetBrightness", NightBrightness.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            activity.Call("SetBrightness", level.ToString(CultureInfo.InvariantCulture));
        }
        nightModeToggle?.SetIsOnWithoutNotify(night);
    }

    /// <summary>Shows the settings panel.</summary>
    public void ShowSettingsMenu()
    {
        settingsMenu.SetActive(true);
        if (settingsMenu.Transform.ChildCount > 0 && settingsMenu.Transform.GetChild(0).ChildCount > 0 && settingsMenu.Transform.GetChild(0).GetChild(0) is RectTransform box)
            box.AnchoredPosition = new System.Numerics.Vector2(box.AnchoredPosition.X, -(box.Rect.height * 0.5f + 250f));
    }

    // Back over the settings panel: painting resumes over an open canvas, and the settings are written.
    private void CloseSettings()
    {
        settingsMenu.SetActive(false);
        if (coloringMenu.ActiveSelf)
        {
            painterCs.EnablePainting();
            painterCs.colorEffect?.GameObject.SetActive(true);
        }
        Engine.Prefs.Save();
    }

    /// <summary>Music toggle.</summary>
    public void MusicOnOff()
    {
        if (musicToggle is null) return;
        if (musicToggle.IsOn)
        {
            Engine.Prefs.SetInt(MusicOffKey, 0);
            StartCoroutine(MusicFadeIn());
        }
        else
        {
            Engine.Prefs.SetInt(MusicOffKey, 1);
            StartCoroutine(MusicFadeOut());
        }
    }

    /// <summary>Effect sounds toggle: mutes the effects and the canvas's painting sounds together.</summary>
    public void EffectsOnOff()
    {
        var muted = effectsToggle is { IsOn: false };
        Mute(muted);
        Engine.Prefs.SetInt(EffectsOffKey, muted ? 1 : 0);
    }

    /// <summary>Power saving toggle: 20 frames a second while on.</summary>
    public void PowerSavingOnOff()
    {
        var on = powerSavingToggle is { IsOn: true };
        Engine.Screen.TargetFrameRate = on ? PowerSavingFrameRate : NormalFrameRate;
        Engine.Prefs.SetInt(PowerSavingKey, on ? 1 : 0);
        Engine.Log.Info(on ? "powerSaving ON" : "powerSaving OFF");
    }

    /// <summary>Night mode toggle: dims to 50 at most while on, back to the native level when off.</summary>
    public void NightModeOnOff()
    {
        var activity = ActivityFacade.Of(Engine);
        if (nightModeToggle is { IsOn: true })
        {
            if (activity.IsOnDevice && nativeBrightnessLevel > NightBrightness) activity.Call("SetBrightness", NightBrightness.ToString(CultureInfo.InvariantCulture));
            Engine.Log.Info("nightMode ON");
            Engine.Prefs.SetInt(NightModeKey, 1);
        }
        else
        {
            if (activity.IsOnDevice) activity.Call("SetBrightness", nativeBrightnessLevel.ToString(CultureInfo.InvariantCulture));
            Engine.Log.Info("nightMode OFF");
            Engine.Prefs.SetInt(NightModeKey, 0);
        }
    }

    // At the splash's end: the prompt once the scene was entered often enough, until the player answers it.
    private void DecideRatePrompt()
    {
        var prefs = Engine.Prefs;
        if (prefs.GetInt(RatedKey, 0) != 0 || prefs.GetInt(DontRateKey, 0) != 0)
        {
            rateMenu.SetActive(false);
            return;
        }
        var n = prefs.GetInt(StartsKey, 0);
        rateMenu.SetActive(n > RateAfterStarts);
        prefs.SetInt(StartsKey, n + 1);
        prefs.Save();
    }

    /// <summary>Rate prompt: rate now.</summary>
    public void Rate()
    {
        var activity = ActivityFacade.Of(Engine);
        if (activity.IsOnDevice) activity.Call("Rate", "");
        Engine.Prefs.SetInt(RatedKey, 1);
        Engine.Prefs.Save();
        rateMenu.SetActive(false);
    }

    /// <summary>Rate prompt: later.</summary>
    public void RateLater()
    {
        Engine.Prefs.SetInt(StartsKey, RateLaterStarts);
        rateMenu.SetActive(false);
    }

    /// <summary>Rate prompt: never.</summary>
    public void DontRate()
    {
        Engine.Prefs.SetInt(DontRateKey, 1);
        Engine.Prefs.Save();
        Engine.Log.Info("dontRate");
        rateMenu.SetActive(false);
    }

    /// <summary>Shares the app; pays no coins.</summary>
    public void ShareThisApp()
    {
        var activity = ActivityFacade.Of(Engine);
        if (activity.IsOnDevice) activity.Call("Share", "");
        Engine.Prefs.SetInt(SharedKey, 1);
        Engine.Prefs.Save();
        shareAppButton?.SetActive(false);
    }

    /// <summary>Opens the like page; pays no coins.</summary>
    public void LikeOnFacebook()
    {
        OpenUrl(LikePage);
        Engine.Prefs.SetInt(LikedKey, 1);
        Engine.Prefs.Save();
        likeOnFaceButton?.SetActive(false);
    }

    /// <summary>Opens the store page of the maker's apps.</summary>
    public void MoreApps() => OpenUrl(StorePage);

    /// <summary>Opens an address in the browser.</summary>
    public void OpenUrl(string address) => ActivityFacade.Of(Engine).OpenAddress(address);

    private void Mute(bool muted)
    {
        effectsAudioSource.Mute = muted;
        painterCs.paintingAsrc.Mute = muted;
    }
}
