using System.Globalization;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Care;

// Browsing, buying and choosing in decoration mode. The browser bar and its buttons are the hub's; the slot being
// edited is SwitchingRoom.current, set by the slot's icon.
public partial class InstantiateArrangmentElement
{
    /// <summary>The slot's icon in the room's category bar: this slot is edited and the item after the chosen one is previewed.</summary>
    public void IconClick()
    {
        StopTalkBack();
        SwitchingRoom.current = this;
        var hub = SwitchingRoom.instance.Alive();
        hub?.MainArrangment.Alive()?.SetActive(true);
        hub?.downArrangment.Alive()?.SetActive(true);
        NextElement();
    }

    /// <summary>Previews the next item, wrapping to the first.</summary>
    public void NextElement() => Browse(currentObject + 1 > arrangmentObjects.Count - 1 ? 0 : currentObject + 1);

    /// <summary>Previews the previous item, wrapping to the last.</summary>
    public void PreviousElement() => Browse(currentObject - 1 < 0 ? arrangmentObjects.Count - 1 : currentObject - 1);

    /// <summary>The buy button: buys the previewed item for its price (a locked one opens the buy-early panel instead).</summary>
    public void BuyElement()
    {
        var hub = SwitchingRoom.instance.Alive();
        if (Previewed is not { } item || hub is null) return;
        // Mended on purpose: an owned item is never charged again, whatever buttons a stale bar still shows.
        if (IsOwned(item))
        {
            Engine.Log.Debug("OvdeKupljeno");
            return;
        }
        if (hub.buyNow.Alive() is { ActiveSelf: true })
        {
            BuyNow();
            return;
        }
        var wallet = CoinAndGems.instance.Alive();
        if (wallet is null || wallet.coins < item.priceNormal)
        {
            AudioUiManager.instance.Alive()?.Error();
            return;
        }
        AudioUiManager.instance.Alive()?.Buy();
        MarkOwned(item);
        hub.buyElement.Alive()?.SetActive(false);
        hub.selectElement.Alive()?.SetActive(true);
        hub.Levelobject.Alive()?.SetActive(false);
        wallet.RemoveCoins(item.priceNormal);
    }

    /// <summary>The buy-early button: opens the buy-early panel with the early price and the unlock level.</summary>
    public void BuyNow()
    {
        var hub = SwitchingRoom.instance.Alive();
        if (Previewed is not { } item || hub is null) return;
        AudioUiManager.instance.Alive()?.ClickFunc();
        hub.buyNow.Alive()?.SetActive(false);
        hub.buyNowPanel.Alive()?.SetActive(true);
        if (hub.priceBuyNow.Alive() is { } price) price.Value = Decimal(item.priceLocked);
        if (hub.levelTextBuyNow.Alive() is { } level) level.Value = Decimal(item.levelUnlocked);
        hub.Levelobject.Alive()?.SetActive(false);
    }

    /// <summary>The buy-early panel's confirm: buys the previewed item at its early price when the coins suffice.</summary>
    public void BuyNowButton()
    {
        var hub = SwitchingRoom.instance.Alive();
        if (Previewed is not { } item || hub is null) return;
        if (IsOwned(item))
        {
            hub.buyNowPanel.Alive()?.SetActive(false);
            return;
        }
        var wallet = CoinAndGems.instance.Alive();
        if (wallet is null || wallet.coins < item.priceLocked) return;
        hub.buyNowPanel.Alive()?.SetActive(false);
        AudioUiManager.instance.Alive()?.Buy();
        MarkOwned(item);
        hub.buyElement.Alive()?.SetActive(false);
        hub.selectElement.Alive()?.SetActive(true);
        wallet.RemoveCoins(item.priceLocked);
    }

    /// <summary>The select button: the previewed item becomes the stored choice.</summary>
    public void SelectElement()
    {
        selectedObject = currentObject;
        Engine.Prefs.SetInt(SelectKey, selectedObject);
    }

    private ObjectsElements? Previewed =>
        currentObject >= 0 && currentObject < arrangmentObjects.Count ? arrangmentObjects[currentObject] : null;

    // The stored flag is the truth: the record's copy may predate a purchase made through another route.
    private bool IsOwned(ObjectsElements item)
    {
        item.buyedObject = Engine.Prefs.GetInt(BuyKey(currentObject), item.buyedObject);
        return item.buyedObject != 0;
    }

    private void MarkOwned(ObjectsElements item)
    {
        item.buyedObject = 1;
        Engine.Prefs.SetInt(BuyKey(currentObject), 1);
    }

    private void Browse(int index)
    {
        StopTalkBack();
        AudioUiManager.instance.Alive()?.ClickFunc();
        if (arrangmentObjects.Count == 0) return;
        currentObject = index;
        var item = arrangmentObjects[currentObject];
        item.buyedObject = Engine.Prefs.GetInt(BuyKey(currentObject), 0);
        Show(currentObject);

        var hub = SwitchingRoom.instance.Alive();
        if (hub is null) return;
        if (hub.nameElement.Alive() is { } name) name.Value = item.nameElement;
        if (hub.priceElement.Alive() is { } price) price.Value = Decimal(item.priceNormal);
        if (hub.levelText.Alive() is { } level) level.Value = Decimal(item.levelUnlocked);

        if (item.buyedObject != 0)
        {
            Engine.Log.Debug(item.buyedObject + "Element");
            Engine.Log.Debug("OvdeeeeKupljen");
            hub.Levelobject.Alive()?.SetActive(false);
            hub.buyElement.Alive()?.SetActive(false);
            hub.selectElement.Alive()?.SetActive(true);
        }
        else if ((LevelUpManager.instance.Alive()?.levelnum ?? 0) < item.levelUnlocked)
        {
            Engine.Log.Debug("OvdeeeeNijeKupljen1");
            hub.Levelobject.Alive()?.SetActive(true);
            hub.lockElement.Alive()?.SetActive(true);
            hub.buyElement.Alive()?.SetActive(true);
            hub.buyNow.Alive()?.SetActive(true);
            hub.selectElement.Alive()?.SetActive(false);
        }
        else
        {
            Engine.Log.Debug("OvdeeeeNijeKupljen");
            hub.Levelobject.Alive()?.SetActive(true);
            hub.lockElement.Alive()?.SetActive(false);
            hub.buyElement.Alive()?.SetActive(true);
            hub.buyNow.Alive()?.SetActive(false);
            hub.selectElement.Alive()?.SetActive(false);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void StopTalkBack() => SceneManager.Instance.Alive()?.ClickButtonStop();
}
