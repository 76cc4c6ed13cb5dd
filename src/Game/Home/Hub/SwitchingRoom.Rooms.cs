using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// The five room switches. They share their steps (see <c>SwitchingRoom.Steps.cs</c>) but each runs them in its
/// own order, which the other parts of the home rely on; the order of the calls below is the design's.
/// </summary>
public partial class SwitchingRoom
{
    /// <summary>Interstitial placement tag of the living room.</summary>
    public const string LivingRoomTag = "LivingRoom";

    /// <summary>Interstitial placement tag of the kitchen.</summary>
    public const string KitchenTag = "Kitchen";

    /// <summary>Interstitial placement tag of the WC and the shower view.</summary>
    public const string WcTag = "Wc";

    /// <summary>Interstitial placement tag of the bedroom.</summary>
    public const string BedRoomTag = "BedRoom";

    /// <summary>Opens the living room; the gift check runs 5 s later.</summary>
    public void GoToLivingRoom()
    {
        HideDropsAndFoam();
        ShadowScale(scalenormalshadow);
        StopCoroutine(WaithGiftRoutine);
        NativeADControl.HideNativeAd();
        RestartRoutine(WaithNativeRoutine);
        StopTalkBack();
        SetRoom(1, normalRotation);
        SaveRoom(showSleepToggle: false);
        adsOrvel.ShowBanner();
        StopPotionEffect();
        WakeSleepingPet();
        PlayIddle();
        SetController(normal, iddlePlayed: true);
        BandPlacement(Levels?.living1, Levels?.living2, Levels?.living3,
            NormalPositionSmall, NormalPositionMedium, NormalPositionBig);
        CharacterLocalScale(livingscale);
        Colliders(head: true, stomach: true, feet: true);
        OfferSleepPotionWhenTired();
        Click();
        ShowRoom(livingRoom, livingRoomCanvas);
        closearrangmentUi.Alive()?.SetActive(true);
        StartCoroutine(WaithGiftRoutine);
        adsOrvel.ShowInterstitial(LivingRoomTag);
    }

    /// <summary>Opens the kitchen.</summary>
    public void GoToKitchen()
    {
        BandPlacement(Levels?.kitchen1, Levels?.kitchen2, Levels?.kitchen3,
            kitchenPositionSmall, kitchenPositionmedium, kitchenPositionBig);
        HideDropsAndFoam();
        StopPotionEffect();
        ShadowScale(scalenulashadow);
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        NativeADControl.HideNativeAd();
        StopCoroutine(GiftAnimRoutine);
        RestartRoutine(WaithNativeRoutine);
        RequireCharacter().LoadFood();
        SetRoom(2, kitchenRotation);
        StopTalkBack();
        SaveRoom(showSleepToggle: false);
        HideSleepPotion();
        WakeSleepingPet();
        PlayIddle();
        SetController(normal, iddlePlayed: true);
        CharacterLocalScale(kitchenscale);
        Click();
        ShowRoom(kitchenRoom, kitchenROomCanvas);
        Colliders(head: true, stomach: false, feet: false);
        adsOrvel.ShowInterstitial(KitchenTag);
    }

    /// <summary>Opens the WC.</summary>
    public void GoToWc()
    {
        NativeADControl.HideNativeAd();
        HideDropsAndFoam();
        BandAnchorAndState(Levels?.wc1, Levels?.wc2, Levels?.wc3);
        ShadowScale(scalenormalshadow);
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        StopCoroutine(GiftAnimRoutine);
        StopCoroutine(WaithNativeRoutine);
        NativeADControl.ShowNativeAd();
        PlayIddle();
        SetRoom(3, normalRotation);
        StopTalkBack();
        SaveRoom(showSleepToggle: false);
        HideSleepPotion();
        blinkaj();
        WakeSleepingPet();
        Colliders(head: true, stomach: true, feet: true);
        SetController(normal, iddlePlayed: true);
        BandPosition(wcPositionSmall, wcPositionMedium, wcPositionBig);
        CharacterLocalScale(wcscale);
        Click();
        ShowRoom(wcRoom, wcRoomCanvas);
        adsOrvel.ShowInterstitial(WcTag);
    }

    /// <summary>Opens the bedroom; a sleeping pet stays asleep.</summary>
    public void GoToBedROom()
    {
        HideDropsAndFoam();
        ShadowScale(scalenulashadow);
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        StopCoroutine(GiftAnimRoutine);
        StopCoroutine(WaithNativeRoutine);
        NativeADControl.HideNativeAd();
        SetRoom(4, sleepRotation);
        StopTalkBack();
        SaveRoom(showSleepToggle: true);
        OfferSleepPotionWhenTired();
        Colliders(head: true, stomach: false, feet: false);
        SetController(bedRoomanim, iddlePlayed: false);
        CharacterWorldPosition(BedRoomPosition);
        CharacterLocalScale(bedroomscale);
        Click();
        ShowRoom(bedRoom, bedRoomCanvas);
        adsOrvel.ShowInterstitial(BedRoomTag);
    }

    /// <summary>Shows the shower view of the WC; the stored room and the room number stay the WC's.</summary>
    public void gotoShower()
    {
        NativeADControl.HideNativeAd();
        NativeADControl.HideBedroomNativeAD();
        Engine.Log.Debug("TestShowerrrr");
        PlayIddle();
        CharacterRotation(normalRotation);
        CharacterLocalPosition(showerPosition);
        CharacterLocalScale(wcscale);
        SetController(normal, iddlePlayed: true);
        StopTalkBack();
        ShadowScale(scalenulashadow);
        StopPotionEffect();
        Colliders(head: null, stomach: false, feet: false);
        Click();
        ShowRoom(showerRoom, null);
        adsOrvel.ShowInterstitial(WcTag);
        NativeADControl.HideNativeAd();
        NativeADControl.HideBedroomNativeAD();
    }

    /// <summary>The WC's sparkles emit exactly when <see cref="blinkafterwc"/> is set.</summary>
    public void blinkaj()
    {
        if (blink is not null) blink.EmissionEnabled = blinkafterwc;
        if (blink1 is not null) blink1.EmissionEnabled = blinkafterwc;
    }
}
