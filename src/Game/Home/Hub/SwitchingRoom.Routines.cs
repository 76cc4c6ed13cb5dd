using System.Collections;
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The hub's timed routines. Each waits once, then acts once; they are started and stopped by name, and stopping a
/// name stops every running instance of it.
/// </summary>
public partial class SwitchingRoom
{
    private const string WaithNativeRoutine = nameof(WaithNative);
    private const string WaithGiftRoutine = nameof(WaithGift);
    private const string GiftAnimRoutine = nameof(GiftAnim);

    private const float NativeAdDelay = 0.2f;
    private const float GiftDelay = 5f;
    private const float GiftAnimDelay = 1f;
    private const float EffectDelay = 1f;
    private const float DayChallengeDelay = 0.5f;
    private const float HideCharacterDelay = 1f;

    /// <summary>The character's gift presentation on layer 0 of the home controller.</summary>
    public const string GiftState = "vorna gift";

    // While the pet falls or rubs its head the gift box shows without the presentation.
    private static readonly string[] FallStates = ["fall", "fall2", "falldown2", "falldown", "fallup", "fallup2", "HitHead", "Head2"];

    /// <summary>0.2 s, then the living-room native ad.</summary>
    public IEnumerator WaithNative()
    {
        yield return new WaitForSeconds(NativeAdDelay);
        NativeADControl.ShowNativeAd();
    }

    /// <summary>5 s, then the gift box: shown (and presented unless the pet is falling) while a video is ready, else hidden.</summary>
    public IEnumerator WaithGift()
    {
        yield return new WaitForSeconds(GiftDelay);
        if (adsOrvel.IMA_rewardVideo)
        {
            Engine.Log.Debug("GiftAnimmm");
            gift.Alive()?.SetActive(true);
            var state = CharacterAnimator?.GetCurrentAnimatorStateInfo(0).Name ?? "";
            if (Array.IndexOf(FallStates, state) < 0) StartCoroutine(GiftAnimRoutine);
        }
        else
        {
            HideGift();
        }
    }

    /// <summary>1 s, then the character presents the gift box.</summary>
    public IEnumerator GiftAnim()
    {
        yield return new WaitForSeconds(GiftAnimDelay);
        CharacterAnimator?.Play(GiftState);
    }

    /// <summary>Stops the gift check, then 1 s later stops the potion particles.</summary>
    public IEnumerator WaithEffect()
    {
        StopCoroutine(WaithGiftRoutine);
        yield return new WaitForSeconds(EffectDelay);
        StopPotionEffect();
    }

    /// <summary>A click, then 0.5 s later the daily-reward panel over the living room.</summary>
    /// <remarks>
    /// Mended on purpose: the living room is opened through its switch when another room is the current one;
    /// showing its root beside that room's would leave two rooms (and two cameras) live.
    /// </remarks>
    public IEnumerator daychallenge1()
    {
        Click();
        yield return new WaitForSeconds(DayChallengeDelay);
        settingsPanel.Alive()?.SetActive(false);
        dayChallenge.Alive()?.SetActive(true);
        if (livingRoom.Alive() is { ActiveSelf: false }) GoToLivingRoom();
        livingRoom.Alive()?.SetActive(true);
        MainUi.Alive()?.SetActive(true);
        livingRoomCanvas.Alive()?.SetActive(true);
        settingsPanel.Alive()?.SetActive(false);
    }

    /// <summary>1 s, then the character root is hidden again while the daily panel is open.</summary>
    /// <remarks>Mended on purpose: a panel closed within that second keeps the pet it brought back.</remarks>
    public IEnumerator brsi()
    {
        yield return new WaitForSeconds(HideCharacterDelay);
        if (dayChallenge.Alive() is { ActiveInHierarchy: false }) yield break;
        CharacterRoot?.SetActive(false);
    }
}
