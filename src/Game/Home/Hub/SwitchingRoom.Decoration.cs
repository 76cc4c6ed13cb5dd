using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

// Decoration mode: opened per room, it hides the character and the room's interface and shows the room's category
// bar; the slot icons pick the slot to edit and the browser bar's buttons reach it through the forwarders below.
// Closing re-applies the stored choice of the room's slots, which undoes what was only previewed.
public partial class SwitchingRoom
{
    /// <summary>Opens the living room's decoration mode.</summary>
    public void OpenArrangmentLiving()
    {
        StopPotionEffect();
        StopCoroutine(WaithGiftRoutine);
        HideGift();
        NativeADControl.HideNativeAd();
        adsOrvel.HideBanner();
        EnterArrangment(livingRoomCanvas, arrangmentLiving);
    }

    /// <summary>Opens the kitchen's decoration mode; the food plates go while it is open.</summary>
    public void OpenArrangmentKitchen()
    {
        StopPotionEffect();
        NativeADControl.HideNativeAd();
        adsOrvel.HideBanner();
        FoodPlates(false);
        EnterArrangment(kitchenROomCanvas, arrangmentKitchen);
    }

    /// <summary>Opens the WC's decoration mode, unless the pet is on the toilet.</summary>
    public void OpenArrangmentWc()
    {
        if (PercentageCall.instance.Alive()?._inToilet == true) return;
        StopPotionEffect();
        NativeADControl.HideNativeAd();
        adsOrvel.HideBanner();
        EnterArrangment(wcRoomCanvas, arrangmentWc);
    }

    /// <summary>Opens the bedroom's decoration mode; the lamp toggle goes while it is open.</summary>
    public void OpenArrangmentBedRoom()
    {
        StopPotionEffect();
        adsOrvel.HideBanner();
        EnterArrangment(bedRoomCanvas, arrangmentBedRoom);
        sleepToggle.Alive()?.SetActive(false);
    }

    /// <summary>Leaves decoration mode back to the room it was opened in; the room's slots show their stored choice again.</summary>
    public void CloseArrangment()
    {
        if (IsOpen(livingRoom) || IsOpen(wcRoom)) ShadowScale(scalenormalshadow);
        StopTalkBack();
        Click();
        CharacterRoot?.SetActive(true);
        MainUi.Alive()?.SetActive(true);
        MainArrangment.Alive()?.SetActive(false);
        // Mended on purpose: the living room's right-hand piece, the WC window and the bath are re-applied too, so an
        // item only previewed there never stays on show as if it were owned.
        if (IsOpen(livingRoom))
        {
            NativeADControl.ShowNativeAd();
            if (adsOrvel.IMA_rewardVideo) gift.Alive()?.SetActive(true);
            Reapply(wall, floor, carpet, leftAsset, rightAsset, Up);
            arrangmentLiving.Alive()?.SetActive(false);
            livingRoomCanvas.Alive()?.SetActive(true);
        }
        else if (IsOpen(kitchenRoom))
        {
            NativeADControl.ShowNativeAd();
            FoodPlates(true);
            Reapply(wall, tableKitchen, UpKitchen, fridgeKitchen);
            arrangmentKitchen.Alive()?.SetActive(false);
            kitchenROomCanvas.Alive()?.SetActive(true);
        }
        else if (IsOpen(wcRoom))
        {
            NativeADControl.ShowNativeAd();
            wcRoomCanvas.Alive()?.SetActive(true);
            Reapply(wall, floorWc, carpetWc, handsWc, windowWc, bath);
            arrangmentWc.Alive()?.SetActive(false);
        }
        else if (IsOpen(bedRoom))
        {
            sleepToggle.Alive()?.SetActive(true);
            Reapply(wall, lampBedRoom, bedClothesBedRoom, bedBedRoom);
            arrangmentBedRoom.Alive()?.SetActive(false);
            bedRoomCanvas.Alive()?.SetActive(true);
        }
    }

    /// <summary>A category button (passing its own name): the slot edited so far shows its stored choice again, once per new name.</summary>
    public void RestoreElement(string name)
    {
        if (current.Alive() is not { } slot || name == changeWhat) return;
        changeWhat = name;
        slot.InstantiateElement();
    }

    /// <summary>The browser's next arrow.</summary>
    public void NextElement() => current.Alive()?.NextElement();

    /// <summary>The browser's previous arrow.</summary>
    public void PreviousElement() => current.Alive()?.PreviousElement();

    /// <summary>The browser's buy button.</summary>
    public void BuyItem() => current.Alive()?.BuyElement();

    /// <summary>The browser's buy-early button.</summary>
    public void BuyNow() => current.Alive()?.BuyNow();

    /// <summary>The buy-early panel's confirm button.</summary>
    public void BuyNowButton() => current.Alive()?.BuyNowButton();

    /// <summary>The browser's select button.</summary>
    public void SelectItem() => current.Alive()?.SelectElement();

    /// <summary>Closes the buy-early panel; the buy-early button shows again.</summary>
    public void quitBuyNow()
    {
        Click();
        StopTalkBack();
        buyNowPanel.Alive()?.SetActive(false);
        buyNow.Alive()?.SetActive(true);
    }

    private void EnterArrangment(GameObject? roomCanvas, GameObject? bar)
    {
        StopTalkBack();
        Click();
        CharacterRoot?.SetActive(false);
        MainUi.Alive()?.SetActive(false);
        roomCanvas.Alive()?.SetActive(false);
        bar.Alive()?.SetActive(true);
        MainArrangment.Alive()?.SetActive(true);
        downArrangment.Alive()?.SetActive(false);
    }

    private static void FoodPlates(bool shown)
    {
        foreach (var plate in KitchenFood.instance.Alive()?.foodList ?? [])
            plate.Alive()?.GameObject.SetActive(shown);
    }

    private static void Reapply(params InstantiateArrangmentElement?[] slots)
    {
        foreach (var slot in slots) slot.Alive()?.InstantiateElement();
    }
}
