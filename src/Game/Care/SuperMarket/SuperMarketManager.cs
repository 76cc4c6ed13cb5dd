using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// The supermarket's panels, back button and back key, and its way home; it also receives the coins of the
/// "KujnaVideo" rewarded video.
/// </summary>
/// <remarks>
/// Back button: from a page to the selection, from the selection to "Main", clearing the flying copies either way.
/// Back key, first match only: the video offer closes; on the selection "Main" loads; on a page the selection
/// returns and the flying copies stay.
/// </remarks>
public sealed class SuperMarketManager : Behaviour, IVideoRewardReceiver
{
    /// <summary>The tag of the video the offer asks for.</summary>
    public const string VideoTag = "KujnaVideo";

    /// <summary>The tag every flying copy carries.</summary>
    public const string FoodCopyTag = "foodPrefab";

    /// <summary>The manager that woke last.</summary>
    public static SuperMarketManager? instance;

    /// <summary>Set by the reward dispatch once the offer's video has paid; cleared when the video is asked for.</summary>
    public static bool showedVideo;

    /// <summary>The video offer.</summary>
    public GameObject? videoPanel;

    /// <summary>Shown while the asked-for video is awaited.</summary>
    public GameObject? disconectPanel;

    /// <summary>Shown when the video's coins are granted.</summary>
    public GameObject? completePanel;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        VideoRewardReceivers.SuperMarket = this;
        adsOrvel.HideBanner();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.BackPressed) return;
        if (videoPanel.Alive() is { ActiveSelf: true } offer)
        {
            offer.SetActive(false);
            return;
        }
        var market = SuperMarket.instance.Alive();
        if (market?.selectCategory.Alive() is { ActiveSelf: true })
        {
            Engine.Scenes.LoadScene(HomeScene.Name);
            return;
        }
        ShowSelection(market);
    }

    /// <summary>The back button: a page returns to the selection, the selection goes home; the flying copies go.</summary>
    public void GoToKitchen()
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        var market = SuperMarket.instance.Alive();
        if (market?.selectCategory.Alive() is { ActiveSelf: true } || market is null) Engine.Scenes.LoadScene(HomeScene.Name);
        else ShowSelection(market);
        foreach (var copy in GameObject.FindGameObjectsWithTag(FoodCopyTag)) Destroy(copy);
    }

    private static void ShowSelection(SuperMarket? market)
    {
        if (market is null) return;
        market.downBracket.Alive()?.SetActive(false);
        market.selectCategory.Alive()?.SetActive(true);
        market.HideSlots();
    }

    /// <summary>Offers the video when one is ready; otherwise does nothing.</summary>
    public void OpenVideoPanel()
    {
        if (adsOrvel.IMA_rewardVideo) videoPanel.Alive()?.SetActive(true);
    }

    /// <summary>The offer's watch button: the waiting panel replaces the offer and the video is asked for.</summary>
    public void WatchVideo()
    {
        showedVideo = false;
        OpenDisconect();
        adsOrvel.ShowRewardVide0(VideoTag);
    }

    /// <summary>The waiting panel replaces the offer.</summary>
    public void OpenDisconect()
    {
        videoPanel.Alive()?.SetActive(false);
        disconectPanel.Alive()?.SetActive(true);
    }

    /// <summary>The completion panel replaces the waiting panel.</summary>
    public void OpenCompletePanel()
    {
        disconectPanel.Alive()?.SetActive(false);
        completePanel.Alive()?.SetActive(true);
    }

    /// <summary>Hides the video offer.</summary>
    public void CloseVideoPanel() => videoPanel.Alive()?.SetActive(false);

    /// <summary>Hides the waiting panel.</summary>
    public void CloseDisconectPanel() => disconectPanel.Alive()?.SetActive(false);

    /// <summary>Hides the completion panel.</summary>
    public void CloseCompletePanel() => completePanel.Alive()?.SetActive(false);

    // The dispatch has added the 20 coins through the wallet already.
    void IVideoRewardReceiver.GrantVideoReward(string tag)
    {
        showedVideo = true;
        SuperMarket.instance.Alive()?.ShowStoredCoins();
        videoPanel.Alive()?.SetActive(false);
        OpenCompletePanel();
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        instance = null;
        showedVideo = false;
    }
}
