using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Activity;

namespace Vorna.Game.Core;

/// <summary>
/// Stand-in until the activity bridge lands: the banner and interstitial calls the hub makes and the two video
/// flags it reads (the character reads the first through its services). Calls go to the activity with one string argument ("" where the method needs no value).
/// </summary>
public partial class adsOrvel : Behaviour
{
    /// <summary>A rewarded video is ready.</summary>
    public static bool IMA_rewardVideo;

    /// <summary>The last requested game video was watched.</summary>
    public static bool didFinishWatchingVideo;

    /// <inheritdoc />
    protected internal override void Awake() => CharacterServices.RewardVideoReady = static () => IMA_rewardVideo;

    /// <summary>Asks the activity to show the banner.</summary>
    public static void ShowBanner() => ActivityFacade.Of(Engine.Current).Call("ShowBanner", "");

    /// <summary>Asks the activity to hide the banner.</summary>
    public static void HideBanner() => ActivityFacade.Of(Engine.Current).Call("HideBanner", "");

    /// <summary>Asks the activity for an interstitial with a placement tag.</summary>
    public static void ShowInterstitial(string position)
    {
        ArgumentNullException.ThrowIfNull(position);
        ActivityFacade.Of(Engine.Current).Call("Darerod_Reklame", position);
    }

    [ResetStatics]
    private static void ResetStandinStatics()
    {
        IMA_rewardVideo = false;
        didFinishWatchingVideo = false;
    }
}
