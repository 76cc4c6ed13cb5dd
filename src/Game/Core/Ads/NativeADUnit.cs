using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

/// <summary>
/// A native-ad slot of a panel or room: a picture, a headline and a call-to-action button, showing either the loaded
/// native ad or the cross-promotion card.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Its calls are delayed calls by name on the slot, which run while its object is hidden: "DoCheckup" (is an
/// ad loaded yet?), and, with the automatic cycle, "DisableAd" and "EnableAD". Each is cancelled before it is
/// scheduled again, so at most one of each is pending. Mended on purpose: a show without an ad used to start a
/// further "DoCheckup" chain each time; a slot now keeps one.</item>
/// <item>Retries and re-shows happen only while <see cref="rootObject"/>'s own active flag is set.</item>
/// <item>Automatic cycle: every show and every "EnableAD" schedules "DisableAd" after <see cref="waitTime"/>;
/// "DisableAd" hides the slot and schedules "EnableAD", which shows it only while an ad is loaded.
/// <see cref="DeactivateAd"/> ends everything.</item>
/// </list>
/// </remarks>
public sealed class NativeADUnit : Behaviour
{
    /// <summary>Seconds between two checks for a loaded ad.</summary>
    public const float CheckupPeriod = 2f;

    /// <summary>Seconds after a click before the slot checks again (with <see cref="autoRefresh"/>).</summary>
    public const float RefreshDelay = 5f;

    /// <summary>The slot alternates between shown and hidden, <see cref="waitTime"/> seconds each.</summary>
    public bool autoEnableAndDisable;

    /// <summary>Seconds of each half of the automatic cycle.</summary>
    public float waitTime;

    /// <summary>After a click on a native ad the slot checks again after 5 s.</summary>
    public bool autoRefresh;

    /// <summary>The card's picture.</summary>
    public Image? nativeAdTexture;

    /// <summary>The card's headline.</summary>
    public Text? headlineContent;

    /// <summary>The card's call to action.</summary>
    public Text? callToActionContent;

    /// <summary>The panel or room holding the slot; only its own active flag counts.</summary>
    public GameObject? rootObject;

    /// <summary>The slot shows the cross-promotion card.</summary>
    public bool isCrossPromo;

    /// <summary>The package of the card shown.</summary>
    public string crossPackageName = "";

    private bool RootActive => rootObject.Alive()?.ActiveSelf == true;

    /// <summary>Shows a picture and two texts (the ad, or the card with its package).</summary>
    public void ShowAd(Sprite? sprite, string headline, string callToAction, bool isCross, string package)
    {
        isCrossPromo = isCross;
        crossPackageName = package;
        if (nativeAdTexture.Alive() is { } image)
        {
            image.Sprite = sprite;
            image.PreserveAspect = true;
        }
        if (headlineContent.Alive() is { } h) h.Value = headline;
        if (callToActionContent.Alive() is { } c) c.Value = callToAction;
        GameObject.SetActive(true);
        if (autoEnableAndDisable) Reschedule(nameof(DisableAd), waitTime);
    }

    /// <summary>Swaps the ad in when one is loaded; otherwise checks again in 2 s while the root is active.</summary>
    public void DoCheckup()
    {
        if (NativeADControl.IsNativeAdLoaded())
        {
            CancelInvoke(nameof(DoCheckup));
            isCrossPromo = false;
            NativeADControl.PopulateAdOnRequest(ref nativeAdTexture, ref headlineContent, ref callToActionContent);
            GameObject.SetActive(true);
        }
        else if (RootActive)
        {
            Reschedule(nameof(DoCheckup), CheckupPeriod);
        }
    }

    /// <summary>After a click: a check in 5 s when <see cref="autoRefresh"/> is set.</summary>
    public void StartDoCheckupWithDelay()
    {
        if (autoRefresh) Reschedule(nameof(DoCheckup), RefreshDelay);
    }

    /// <summary>Hides the slot and ends its pending calls.</summary>
    public void DeactivateAd()
    {
        GameObject.SetActive(false);
        CancelInvoke(nameof(DoCheckup));
        CancelInvoke(nameof(DisableAd));
        CancelInvoke(nameof(EnableAD));
    }

    /// <summary>Hides the slot for <see cref="waitTime"/>, then tries to show it again.</summary>
    public void DisableAd()
    {
        GameObject.SetActive(false);
        Reschedule(nameof(EnableAD), waitTime);
    }

    /// <summary>Shows the slot again while an ad is loaded and the root is active; keeps the cycle going.</summary>
    public void EnableAD()
    {
        if (NativeADControl.IsNativeAdLoaded() && RootActive) GameObject.SetActive(true);
        Reschedule(nameof(DisableAd), waitTime);
    }

    /// <summary>The card's button: the card opens its store page; the native ad is clicked through the activity.</summary>
    public void AdOnClick()
    {
        if (isCrossPromo) NativeADControl.OpenStore(crossPackageName);
        else NativeADControl.ClickOnNativeAd(this);
    }

    /// <summary>The card's information button.</summary>
    public void AdInfo() => NativeADControl.AdInfo();

    private void Reschedule(string method, float delay)
    {
        CancelInvoke(method);
        Invoke(method, delay);
    }
}
