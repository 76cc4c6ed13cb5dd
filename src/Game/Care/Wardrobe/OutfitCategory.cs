using System.Collections;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.Care;

/// <summary>
/// A wardrobe category: the protocol the garment categories and the texture and model categories share. It binds the
/// wardrobe's browser to itself, steps through its entries as a preview, shows the entry, sells it for coins (early
/// while locked by level, at a separate price), takes the grant of a watched video, and saves the entry chosen.
/// </summary>
/// <remarks>
/// Order of calls: wake, start (the owned flags are read, the kinds differ in whether they dress the pet), then the
/// browser's buttons through <see cref="WardrobeManager"/>. Keys: the choice under <see cref="nameForSave"/>, each
/// owned flag under the save name followed by the entry index.
/// <para>Mended on purpose:</para>
/// <list type="bullet">
/// <item>An early purchase is charged once and at the confirm, and never for an entry already owned; the panel's
/// animation that follows only shows the charge, so leaving the scene during it neither loses nor repeats it.</item>
/// <item>Every category checks the balance before an early purchase, the garment categories too.</item>
/// <item>The grant of a watched video goes to the entry that offered the video (<see cref="GrantVideo"/>), never to
/// whatever the browser shows when the answer arrives; the buy button never grants a video entry.</item>
/// </list>
/// </remarks>
public abstract class OutfitCategory : Behaviour
{
    /// <summary>Waits of the early purchase's animation: before the "- price" text, before the coin count, before the panel closes.</summary>
    public const float MinusDelay = 1.1f, CoinsDelay = 1.55f, CloseDelay = 0.8f;

    /// <summary>Animator states the protocol plays.</summary>
    public const string BoughtState = "AssetBuyed", CameraState = "iddleCamera", CoinState = "coinDisplay", MinusState = "textMinusAnim";

    /// <summary>The category's save name (scene data): the key of the chosen entry, and with an entry index the key of its owned flag.</summary>
    public string nameForSave = "";

    /// <summary>The index of the entry shown in the browser.</summary>
    public int currentObject;

    /// <summary>The index of the entry chosen to wear; mirrors the saved choice.</summary>
    public int selectedObject;

    /// <summary>Number of entries in the catalogue.</summary>
    public abstract int Count { get; }

    /// <summary>The entry at an index, as the browser sees it.</summary>
    public abstract OutfitEntry EntryAt(int index);

    /// <summary>Puts the saved choice on the surviving character.</summary>
    public abstract void LoadItem();

    /// <summary>Steps to the next entry and shows it.</summary>
    public abstract void NextItem();

    /// <summary>Steps to the previous entry and shows it.</summary>
    public abstract void PreviousItem();

    /// <summary>Sets an entry's owned flag in its record.</summary>
    protected abstract void SetOwnedFlag(int index, int value);

    /// <summary>Garment categories buy only coin entries from the buy-now panel.</summary>
    protected virtual bool BuysOnlyCoinEntriesEarly => false;

    /// <summary>Garment categories keep the pet hidden and the confirm locked until the panel's animation ends.</summary>
    protected virtual bool HoldsPanelUntilAnimationEnds => false;

    /// <summary>Puts the saved look back when the browser leaves this category (the browser's load slot).</summary>
    protected virtual void RestoreItem() => LoadItem();

    /// <summary>Runs after the choice is taken and before it is saved.</summary>
    protected virtual void OnSelect() { }

    /// <summary>The owned flag's key of an entry.</summary>
    public string OwnedKey(int index) => nameForSave + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True while an early purchase's animation runs.</summary>
    public bool EarlyPurchaseRunning { get; private set; }

    private static WardrobeManager? Manager => WardrobeManager.instance.Alive();

    /// <summary>The surviving character.</summary>
    protected static SingletonVorna? Pet => SingletonVorna.Instance.Alive();

    private int StoredCoins => Engine.Prefs.GetInt(CoinAndGems.CoinKey, 0);

    /// <summary>Binds the browser's seven slots to this category, shows the browser and its next entry.</summary>
    public void IconClic()
    {
        var m = Manager ?? throw new InvalidOperationException($"'{Name}' was opened with no wardrobe loaded.");
        (m.nextItem, m.prevItem, m.loadItem, m.buyItem, m.buyNow, m.buyNowbuy, m.selectbutton) =
            (NextItem, PreviousItem, RestoreItem, BuyItem, BuyNow, BuyNowBuy, SelectItem);
        m.category = this;
        m.mainArrangment.Alive()?.SetActive(true);
        NextItem();
    }

    /// <summary>Moves <see cref="currentObject"/> by one, wrapping at both ends.</summary>
    protected void Advance(bool forward)
    {
        if (Count == 0) return;
        currentObject = forward ? (currentObject + 1 > Count - 1 ? 0 : currentObject + 1)
                                : (currentObject - 1 < 0 ? Count - 1 : currentObject - 1);
    }

    /// <summary>Shows the entry at <see cref="currentObject"/>: texts, lock, and the buttons of its state.</summary>
    protected void ShowEntry(bool cameraWhenOwned = false)
    {
        if (Manager is not { } m || currentObject < 0 || currentObject >= Count) return;
        var e = EntryAt(currentObject);
        SetText(m._price, e.Price);
        if (m._name.Alive() is { } name) name.Value = e.Name;
        SetText(m._level, e.LevelUnlocked);
        var locked = Engine.Prefs.GetInt(LevelUpManager.LevelKey, 0) < e.LevelUnlocked;
        Show(m.BuynowButton, locked);
        Show(m.lockIcon, locked);
        if (e.Owned)
        {
            if (cameraWhenOwned) m.animCamera.Alive()?.Play(CameraState);
            ShowOwned(m);
            Show(m.BuynowButton, false);
            Show(m.watchVideo, false);
            return;
        }
        Show(m.selectButton, false);
        if (e.Coin)
        {
            Show(m.levelObject, true);
            Show(m.buyButton, true);
            Show(m.watchVideo, false);
        }
        else if (e.Video)
        {
            Show(m.lockIcon, false);
            Show(m.levelObject, false);
            Show(m.buyButton, false);
            Show(m.BuynowButton, false);
            Show(m.watchVideo, true);
        }
    }

    /// <summary>Buys the entry shown by the browser's state: early from the open panel, the panel for a locked entry, else for coins.</summary>
    public void BuyItem()
    {
        if (Manager is not { } m || currentObject < 0 || currentObject >= Count) return;
        var e = EntryAt(currentObject);
        if (m.buyNowPanel.Alive() is { ActiveSelf: true })
        {
            BuyEarly(m, e);
            return;
        }
        if (m.BuynowButton.Alive() is { ActiveSelf: true })
        {
            BuyNow();
            return;
        }
        if (e.Owned || !e.Coin || StoredCoins < e.Price || CoinAndGems.instance.Alive() is not { } wallet) return;
        m.buyNowPanel.Alive()?.SetActive(false);
        wallet.RemoveCoins(e.Price);
        MarkOwned(currentObject, click: true);
        m.ShowStoredCoins(StoredCoins);
    }

    private void BuyEarly(WardrobeManager m, OutfitEntry e)
    {
        if (e.Owned || EarlyPurchaseRunning || (BuysOnlyCoinEntriesEarly && !e.Coin)) return;
        if (StoredCoins < e.PriceLocked || CoinAndGems.instance.Alive() is not { } wallet) return;
        wallet.RemoveCoins(e.PriceLocked);
        if (!HoldsPanelUntilAnimationEnds) Pet?._character.Alive()?.SetActive(true);
        MarkOwned(currentObject, click: true);
        if (Engine.Scenes.ActiveScene.BuildIndex == Scenes.GameScenes.WardrobePosition)
        {
            EarlyPurchaseRunning = true;
            StartCoroutine(_removeCoinsAnim(e.PriceLocked));
            return;
        }
        m.buyNowPanel.Alive()?.SetActive(false);
        m.ShowStoredCoins(StoredCoins);
    }

    /// <summary>The early purchase's animation; the coins are already charged and the entry owned when it starts.</summary>
    public IEnumerator _removeCoinsAnim(int charged)
    {
        try
        {
            var confirm = Manager?.wardrobeButtonBuyNow.Alive();
            if (HoldsPanelUntilAnimationEnds && confirm is not null) confirm.Interactable = false;
            yield return new WaitForSeconds(MinusDelay);
            if (Manager?.textMinus.Alive() is { } minus)
            {
                minus.GameObject.SetActive(true);
                minus.GetComponent<Platform.Animation.Animator>()?.Play(MinusState);
                minus.Value = "- " + charged.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            yield return new WaitForSeconds(CoinsDelay);
            if (Manager is { } m)
            {
                m.ShowStoredCoins(StoredCoins);
                m.coinText.Alive()?.GetComponent<Platform.Animation.Animator>()?.Play(CoinState);
            }
            AudioUiManager.instance.Alive()?.Buy();
            yield return new WaitForSeconds(CloseDelay);
            if (Manager is not { } end) yield break;
            if (HoldsPanelUntilAnimationEnds)
            {
                Pet?._character.Alive()?.SetActive(true);
                Pet?.anim.Alive()?.Play(BoughtState);
            }
            end.buyNowPanel.Alive()?.SetActive(false);
            if (HoldsPanelUntilAnimationEnds && end.wardrobeButtonBuyNow.Alive() is { } button) button.Interactable = true;
        }
        finally
        {
            EarlyPurchaseRunning = false;
        }
    }

    /// <summary>Opens the buy-now panel for the entry shown.</summary>
    public void BuyNow()
    {
        if (Manager is not { } m || currentObject < 0 || currentObject >= Count) return;
        var e = EntryAt(currentObject);
        Click();
        Pet?._character.Alive()?.SetActive(false);
        SetText(m._LevelBuyNow, e.LevelUnlocked);
        m.buyNowPanel.Alive()?.SetActive(true);
        if (HoldsPanelUntilAnimationEnds && m.wardrobeButtonBuyNow.Alive() is { } confirm) confirm.Interactable = true;
        SetText(m.coinsBuyNow, e.PriceLocked);
        Show(m.BuynowButton, false);
    }

    /// <summary>The buy-now panel's confirm: buys early when the stored coins reach the early price.</summary>
    public void BuyNowBuy()
    {
        Click();
        if (currentObject < 0 || currentObject >= Count || StoredCoins < EntryAt(currentObject).PriceLocked) return;
        BuyItem();
    }

    /// <summary>Grants a watched video to the entry that offered it: a video entry not yet owned becomes owned.</summary>
    public bool GrantVideo(int index)
    {
        if (index < 0 || index >= Count) return false;
        var e = EntryAt(index);
        if (e.Owned || !e.IsVideoEntry) return false;
        if (index == currentObject) Show(Manager?.watchVideo, false);
        MarkOwned(index, click: false);
        return true;
    }

    /// <summary>Makes the entry shown the one worn, and saves the choice.</summary>
    public void SelectItem()
    {
        Click();
        selectedObject = currentObject;
        OnSelect();
        Engine.Prefs.SetInt(nameForSave, selectedObject);
    }

    /// <summary>Reads every entry's owned flag from the store (0 when missing).</summary>
    public void LoadBuyed()
    {
        for (var i = 0; i < Count; i++) SetOwnedFlag(i, Engine.Prefs.GetInt(OwnedKey(i), 0));
    }

    /// <summary>The saved choice, 0 when missing.</summary>
    protected int SavedChoice => Engine.Prefs.GetInt(nameForSave, 0);

    private void MarkOwned(int index, bool click)
    {
        if (index == currentObject && Manager is { } m) ShowOwned(m);
        if (click) Click();
        Pet?.anim.Alive()?.Play(BoughtState);
        SetOwnedFlag(index, 1);
        Engine.Prefs.SetInt(OwnedKey(index), 1);
    }

    private static void ShowOwned(WardrobeManager m)
    {
        Show(m.lockIcon, false);
        Show(m.levelObject, false);
        Show(m.selectButton, true);
        Show(m.buyButton, false);
    }

    /// <summary>The interface click.</summary>
    protected static void Click() => AudioUiManager.instance.Alive()?.ClickFunc();

    /// <summary>Plays a state of the camera's animator, when the wardrobe is loaded.</summary>
    protected static void PlayCamera() => Manager?.animCamera.Alive()?.Play(CameraState);


    private static void SetText(Platform.UI.Text? text, int value)
    {
        if (text.Alive() is { } t) t.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
