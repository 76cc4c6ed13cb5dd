using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.UI;

namespace Vorna.Game.Care;

/// <summary>
/// The wardrobe scene's controller: it owns the item browser and forwards each of its buttons to the category chosen
/// last through seven operation slots, shows the coin balance, asks for the wardrobe's rewarded video and leaves.
/// </summary>
/// <remarks>
/// Waking: it becomes <see cref="instance"/> and the video receiver, the pet takes the wardrobe's controller and is
/// shown, the coins show, and the room 5 is stored under "saveRoom". Back key: an open buy-now panel closes, else the
/// home loads. Mended on purpose: the video button remembers the category and entry it offered, and a watched video
/// grants exactly that entry, wherever the browser has moved since; a video answered after the wardrobe was left
/// grants nothing.
/// </remarks>
public sealed class WardrobeManager : Behaviour, IVideoRewardReceiver, IWardrobeCoinDisplay
{
    /// <summary>An operation slot: one operation of the category chosen last.</summary>
    public delegate void switchElement();

    /// <summary>The tag of the wardrobe's rewarded video.</summary>
    public const string VideoTag = "Wardrobe";

    /// <summary>The room number the wardrobe stores.</summary>
    public const int WardrobeRoom = 5;

    /// <summary>The live controller.</summary>
    public static WardrobeManager? instance;

    /// <summary>The confirm button inside the buy-now panel.</summary>
    public Button? wardrobeButtonBuyNow;

    /// <summary>The camera's animator (state "iddleCamera").</summary>
    public Animator? animCamera;

    /// <summary>The pet's controller while in the wardrobe.</summary>
    public AnimatorController? wardrobeController;

    /// <summary>The item browser panel.</summary>
    public GameObject? mainArrangment;

    /// <summary>Buy for coins.</summary>
    public GameObject? buyButton;

    /// <summary>Watch a video.</summary>
    public GameObject? watchVideo;

    /// <summary>Select (wear).</summary>
    public GameObject? selectButton;

    /// <summary>Name of the category button pressed last; empty at start.</summary>
    public string changeWhat = "";

    /// <summary>Texts of the entry shown: price, name, unlock level; the unlock level in the buy-now panel.</summary>
    public Text? _price, _name, _level, _LevelBuyNow;

    /// <summary>Lock mark of a locked entry.</summary>
    public GameObject? lockIcon;

    /// <summary>The price holder shown with the buy button.</summary>
    public GameObject? levelObject;

    /// <summary>The buy-now panel (early purchase of a locked entry).</summary>
    public GameObject? buyNowPanel;

    /// <summary>Opens the buy-now panel; shown while the entry is locked.</summary>
    public GameObject? BuynowButton;

    /// <summary>Early price shown in the buy-now panel.</summary>
    public Text? coinsBuyNow;

    /// <summary>The seven operation slots; empty until a category is chosen.</summary>
    public switchElement? nextItem, prevItem, loadItem, buyItem, buyNow, buyNowbuy, selectbutton;

    /// <summary>The coin balance (its animator has the state "coinDisplay").</summary>
    public Text? coinText;

    /// <summary>"- " and the early price during an early purchase (its animator has the state "textMinusAnim").</summary>
    public Text? textMinus;

    /// <summary>The category the slots are bound to.</summary>
    public OutfitCategory? category;

    /// <summary>The category and entry whose video was asked for last, granted when the video has been watched.</summary>
    public (OutfitCategory Category, int Index)? pendingVideo;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        VideoRewardReceivers.Wardrobe = this;
        var pet = SingletonVorna.Instance.Alive();
        if (pet is not null && wardrobeController is not null) pet.ChangeAnimator(wardrobeController);
        pet?._character.Alive()?.SetActive(true);
        ShowStoredCoins(Engine.Prefs.GetInt(CoinAndGems.CoinKey, 0));
        if (pet is not null) pet.loadRoom = WardrobeRoom;
        Engine.Prefs.SetInt(SwitchingRoom.SaveRoomKey, WardrobeRoom);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.BackPressed) return;
        if (buyNowPanel.Alive() is { ActiveSelf: true })
        {
            CloseBuyNow();
            return;
        }
        mainArrangment.Alive()?.SetActive(false);
        Engine.Scenes.LoadScene(HomeScene.Name);
    }

    /// <summary>The next entry of the category chosen.</summary>
    public void Next() => nextItem?.Invoke();

    /// <summary>The previous entry.</summary>
    public void Previous() => prevItem?.Invoke();

    /// <summary>Buys the entry shown, by the browser's state.</summary>
    public void Buyitem() => buyItem?.Invoke();

    /// <summary>Opens the buy-now panel.</summary>
    public void BuyNow() => buyNow?.Invoke();

    /// <summary>The buy-now panel's confirm.</summary>
    public void BuyNowBuy() => buyNowbuy?.Invoke();

    /// <summary>Wears the entry shown from now on.</summary>
    public void Select() => selectbutton?.Invoke();

    /// <summary>Every outfit loader of the pet puts its saved choice back.</summary>
    public void Load() => SingletonVorna.Instance.Alive()?.Load();

    /// <summary>The video button: remembers the entry on offer and asks for the wardrobe's video.</summary>
    public void WatchVideoFunc()
    {
        pendingVideo = category.Alive() is { } c ? (c, c.currentObject) : null;
        adsOrvel.ShowRewardVide0(VideoTag);
    }

    /// <summary>
    /// A category button: the first one pressed is only remembered; pressing another puts the saved choice of the
    /// category browsed so far back on the pet, undoing its preview; pressing the same one again does nothing.
    /// </summary>
    public void RestoreElement(string nameButton)
    {
        if (string.IsNullOrEmpty(changeWhat))
        {
            changeWhat = nameButton;
            return;
        }
        if (loadItem is null || string.Equals(nameButton, changeWhat, StringComparison.Ordinal)) return;
        changeWhat = nameButton;
        loadItem();
    }

    /// <summary>Closes the buy-now panel and shows the pet, and the buy-now button again while the entry is for sale.</summary>
    /// <remarks>An entry bought early is owned at once, so closing the panel during its animation leaves no buy-now button on it.</remarks>
    public void CloseBuyNow()
    {
        buyNowPanel.Alive()?.SetActive(false);
        SingletonVorna.Instance.Alive()?._character.Alive()?.SetActive(true);
        var shown = category.Alive() is { } c && c.currentObject >= 0 && c.currentObject < c.Count ? c.EntryAt(c.currentObject) : (OutfitEntry?)null;
        BuynowButton.Alive()?.SetActive(shown?.Owned != true);
        AudioUiManager.instance.Alive()?.ClickFunc();
    }

    /// <summary>Hides the browser and goes home.</summary>
    public void LoagMain()
    {
        mainArrangment.Alive()?.SetActive(false);
        Engine.Scenes.LoadScene(HomeScene.Name);
    }

    /// <summary>Stores the living room as the room to return to.</summary>
    public void SetRoom()
    {
        if (SingletonVorna.Instance.Alive() is { } pet) pet.loadRoom = 1;
        Engine.Prefs.SetInt(SwitchingRoom.SaveRoomKey, 1);
    }

    /// <inheritdoc />
    public void ShowStoredCoins(int coins)
    {
        if (coinText.Alive() is { } text) text.Value = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void IVideoRewardReceiver.GrantVideoReward(string tag)
    {
        if (pendingVideo is not { } offer) return;
        pendingVideo = null;
        if (offer.Category.Alive() is { } c) c.GrantVideo(offer.Index);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
