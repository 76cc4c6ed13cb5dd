using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.Activity;

namespace Vorna.Game.Core;

/// <summary>
/// The native-ad control: asks the activity for native ads and fills the slots of the panels with the loaded ad, or
/// with the cross-promotion card while none is loaded. Nearly all of its state is static and lives for the process;
/// it sits on the kept services object.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Waking: the card (<see cref="vornaCross"/>) is copied from <see cref="crossPromos"/> entry 0; the picture folder
/// is the data folder's "NativeAds" (made when missing) and is told to the activity; the first waking of the process
/// also asks the activity to load an ad, later ones do not.</item>
/// <item>A slot reference is looked up by its object name among the active objects when it is empty (a destroyed
/// slot counts as empty); a show or hide of a slot that cannot be found does nothing.</item>
/// <item>"Is an ad loaded" is asked of the activity only while no ad is known to be loaded; a click on the ad resets
/// it. Off the device no ad is ever loaded and every slot shows the card.</item>
/// <item>The activity's content answer holds headline and call to action split by '*' (empty parts dropped); the
/// picture is the fixed file in the fixed folder, read by a routine. Slots showing the ad are not refreshed by it.</item>
/// </list>
/// </remarks>
public partial class NativeADControl : Behaviour
{
    /// <summary>The folder of the native-ad picture, under the data folder.</summary>
    public const string FolderName = "NativeAds";

    /// <summary>The picture file the activity writes into the folder.</summary>
    public const string PictureFile = "mainImageNativeAd.png";

    /// <summary>The page that explains the ads, opened by a slot's information button.</summary>
    public const string AdInfoAddress = "https://vorna.org/ads";

    /// <summary>The slot objects by name.</summary>
    public const string LivingRoomSlot = "NativeAdHolderLivingroom", BedroomSlot = "NativeAdHolderBedroom", LevelUpSlot = "NativeLevelUp",
        TutorialSlot = "NativeAdHolderTutorial", FirstMenuSlot = "FirstNative", SecondMenuSlot = "SecondNative";

    /// <summary>The cards; only entry 0 is used, and there must be one.</summary>
    public CrossPromo[] crossPromos = [];

    /// <summary>The folder of the native-ad picture (null without a data folder).</summary>
    public string? nativeAdsPath;

    /// <summary>The card every slot shows while no ad is loaded (a copy of entry 0, made at every waking).</summary>
    public static CrossPromo vornaCross = new();

    /// <summary>The separator of the content answer.</summary>
    public static readonly char[] splitChars = ['*'];

    /// <summary>The loaded ad's headline.</summary>
    public static string headlineContent = "";

    /// <summary>The loaded ad's call to action.</summary>
    public static string callToActionContent = "";

    /// <summary>The loaded ad's picture (null before the first success).</summary>
    public static Sprite? nativeAdTexture;

    /// <summary>The last answer of the activity's "is an ad loaded", kept while true.</summary>
    public static bool adLoaded;

    /// <summary>The activity was asked to load an ad in this process.</summary>
    public static bool isInited;

    /// <summary>The living-room slot.</summary>
    public static NativeADUnit? nativeAdMainMenu;

    /// <summary>The bedroom slot.</summary>
    public static NativeADUnit? bedroomAd;

    /// <summary>The level-up panel's slot.</summary>
    public static NativeADUnit? levelUp;

    /// <summary>The tutorial's slot.</summary>
    public static NativeADUnit? levelUpTutorial;

    /// <summary>The mini-game menu's first slot.</summary>
    public static NativeADUnit? firstUnit;

    /// <summary>The mini-game menu's second slot.</summary>
    public static NativeADUnit? secondUnit;

    private static Engine CurrentEngine => Engine.Current;

    private static ActivityFacade Activity => ActivityFacade.Of(CurrentEngine);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (crossPromos.Length == 0) throw new InvalidOperationException($"NativeADControl on '{GameObject.Name}' needs at least one cross-promotion card.");
        vornaCross = crossPromos[0] with { };
        nativeAdsPath = FixedFolder(Engine);
        if (nativeAdsPath is not null && !Directory.Exists(nativeAdsPath))
        {
            Engine.Log.Debug("folderNotFound");
            try
            {
                Directory.CreateDirectory(nativeAdsPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Log.Warning($"Native ads: cannot make the picture folder '{nativeAdsPath}': {e.Message}");
            }
        }
        if (nativeAdsPath is not null) Activity.Call("SetNativeAdsPath", nativeAdsPath);
        if (!isInited)
        {
            isInited = true;
            RefreshAd();
        }
    }

    /// <summary>Whether a native ad is loaded: asks the activity only while none is known; false off the device.</summary>
    public static bool IsNativeAdLoaded()
    {
        var activity = Activity;
        if (!activity.IsOnDevice) return false;
        if (!adLoaded) adLoaded = activity.CallBool("IsNativeAdLoaded");
        return adLoaded;
    }

    /// <summary>Shows the living-room slot.</summary>
    public static void ShowNativeAd() => ShowSlot(ref nativeAdMainMenu, LivingRoomSlot);

    /// <summary>Shows the bedroom slot.</summary>
    public static void ShowBedroomNativeAD() => ShowSlot(ref bedroomAd, BedroomSlot);

    /// <summary>Shows the level-up panel's slot.</summary>
    public static void ShowLevelUpAD() => ShowSlot(ref levelUp, LevelUpSlot);

    /// <summary>Shows the tutorial's slot.</summary>
    public static void ShowLevelUpNativeTutorial() => ShowSlot(ref levelUpTutorial, TutorialSlot);

    /// <summary>Hides the living-room slot and ends its pending calls.</summary>
    public static void HideNativeAd() => Slot(ref nativeAdMainMenu, LivingRoomSlot)?.DeactivateAd();

    /// <summary>Hides the bedroom slot and ends its pending calls.</summary>
    public static void HideBedroomNativeAD() => Slot(ref bedroomAd, BedroomSlot)?.DeactivateAd();

    /// <summary>Hides the tutorial's slot and ends its pending calls.</summary>
    public static void HideLevelUpTutorial() => Slot(ref levelUpTutorial, TutorialSlot)?.DeactivateAd();

    /// <summary>Hides the living-room slot for now; its automatic cycle shows it again later.</summary>
    public static void DisableNativeAd() => Slot(ref nativeAdMainMenu, LivingRoomSlot)?.DisableAd();

    /// <summary>Fills the mini-game menu's two slots (called when the menu starts).</summary>
    public static void ShowMiniGameMenuNativeAds()
    {
        var first = Slot(ref firstUnit, FirstMenuSlot);
        var second = Slot(ref secondUnit, SecondMenuSlot);
        if (first is null) CurrentEngine.Log.Debug("MINI GAME NATIVE AD IS NULL : FIRST");
        else Fill(first);
        if (second is null) CurrentEngine.Log.Debug("MINI GAME NATIVE AD IS NULL : SECOND");
        else Fill(second);
    }

    /// <summary>A click on a native ad: the slot falls back to the card, checks again later, and the activity performs the click.</summary>
    public static void ClickOnNativeAd(NativeADUnit adUnit)
    {
        ArgumentNullException.ThrowIfNull(adUnit);
        CurrentEngine.Log.Debug("OrvelClickOnAd");
        if (!Activity.IsOnDevice) return;
        adLoaded = false;
        ShowCard(adUnit);
        adUnit.StartDoCheckupWithDelay();
        Activity.Call("prikaziNativeP");
    }

    /// <summary>Opens a store page in the store app.</summary>
    public static void OpenStore(string packgeName)
    {
        ArgumentNullException.ThrowIfNull(packgeName);
        Activity.Call("OpenStore", packgeName);
    }

    /// <summary>Opens the page that explains the ads in the browser.</summary>
    public static void AdInfo() => Activity.OpenAddress(AdInfoAddress);

    /// <summary>Asks the activity to load a native ad.</summary>
    public void RefreshAd() => Activity.Call("refresh_Native_AdMob");

    /// <summary>Asks the activity to drop its native-ad content.</summary>
    public void DeleteNativeAdContentFromMemory() => Activity.Call("DeleteNativeAdsContent");

    /// <summary>Puts the loaded ad's picture and texts into a slot's widgets.</summary>
    public static void PopulateAdOnRequest(ref Vorna.Platform.UI.Image? image, ref Vorna.Platform.UI.Text? headline, ref Vorna.Platform.UI.Text? callToAction)
    {
        if (image.Alive() is { } i)
        {
            i.Sprite = nativeAdTexture;
            i.PreserveAspect = true;
        }
        if (headline.Alive() is { } h) h.Value = headlineContent;
        if (callToAction.Alive() is { } c) c.Value = callToActionContent;
    }

    // The slot show: the ad when one is loaded, else the card and a check that swaps the ad in once one arrives.
    private static void ShowSlot(ref NativeADUnit? slot, string name)
    {
        if (Slot(ref slot, name) is { } unit) Fill(unit);
    }

    private static void Fill(NativeADUnit unit)
    {
        if (IsNativeAdLoaded())
        {
            unit.ShowAd(nativeAdTexture, headlineContent, callToActionContent, false, "");
            return;
        }
        ShowCard(unit);
        unit.DoCheckup();
    }

    private static void ShowCard(NativeADUnit unit) =>
        unit.ShowAd(vornaCross.crossIcon, vornaCross.crossName, vornaCross.crossCallToAction, true, vornaCross.crossPckgName);

    private static NativeADUnit? Slot(ref NativeADUnit? slot, string name)
    {
        if (slot.Alive() is null) slot = CurrentEngine.Find(name)?.GetComponent<NativeADUnit>();
        return slot.Alive();
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        vornaCross = new CrossPromo();
        headlineContent = "";
        callToActionContent = "";
        nativeAdTexture = null;
        adLoaded = false;
        isInited = false;
        nativeAdMainMenu = bedroomAd = levelUp = levelUpTutorial = firstUnit = secondUnit = null;
    }
}
