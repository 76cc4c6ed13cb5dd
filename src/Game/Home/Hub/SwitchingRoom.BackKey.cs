using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Input;

namespace Vorna.Game.Home;

/// <summary>
/// The back key (Escape) and the quit panel. On the frame the key goes down the first open panel of
/// <see cref="BackKey"/> closes; with none open the quit panel opens, again on every press while it is open. The
/// game is left only through <see cref="QuitApp"/>.
/// </summary>
public partial class SwitchingRoom
{
    private const string SleepingState = "sleeping";
    private const string AwakeInBedQuitState = "StartisNotSleep";

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) BackKey();
    }

    /// <summary>What one press of the back key does.</summary>
    public void BackKey()
    {
        if (IsOpen(ruletPanel))
        {
            ruletPanel!.SetActive(false);
            CharacterRoot?.SetActive(!IsOpen(MainArrangment));
        }
        else if (IsOpen(likeObject)) CloseLike();
        else if (IsOpen(sharePanel)) sharePanel!.SetActive(false);
        else if (IsOpen(dayChallenge)) CloseDayChallenge();
        else if (IsOpen(settingsPanel)) CloseSettings();
        else if (IsOpen(buyNowPanel)) buyNowPanel!.SetActive(false);
        else if (IsOpen(MainArrangment)) CloseArrangment();
        else if (IsOpen(giftPanel)) CloseVideoPanel();
        else if (IsOpen(levelUp)) CloseLevelUp();
        else if (IsOpen(nativeLevelUp)) closeNativeLevelUp();
        else OpenQuit();
    }

    private static bool IsOpen(GameObject? panel) => panel.Alive() is { ActiveInHierarchy: true };

    private void OpenQuit()
    {
        NativeADControl.HideBedroomNativeAD();
        NativeADControl.HideNativeAd();
        AudioUiManager.instance.Alive()?.SwipeFunc();
        CharacterRoot?.SetActive(false);
        quitPanel.Alive()?.SetActive(true);
    }

    /// <summary>The quit panel's "stay": the pet comes back in the pose of its room.</summary>
    public void CloseQuit()
    {
        Click();
        CharacterRoot?.SetActive(true);
        quitPanel.Alive()?.SetActive(false);
        if (!IsOpen(bedRoom))
        {
            NativeADControl.ShowBedroomNativeAD();
            CharacterAnimator?.Play(IddleState);
        }
        else if (IsAsleep)
        {
            NativeADControl.ShowBedroomNativeAD();
            CharacterAnimator?.Play(SleepingState);
        }
        else
        {
            NativeADControl.HideBedroomNativeAD();
            CharacterAnimator?.Play(AwakeInBedQuitState);
        }
    }

    /// <summary>Leaves the game the normal way: every disable runs (the hub saves), then the store commits.</summary>
    public void QuitApp() => Engine.Quit();

    private static bool IsAsleep => (SleepControl.instance.Alive()?._isSleep ?? 0) == 1;
}
