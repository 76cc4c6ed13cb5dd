using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// The slots of the managers that rewarded videos pay into. Each manager sets its own slot when it wakes; a slot
/// whose object has been destroyed reads as empty, so a reward that arrives while that scene is not loaded grants
/// nothing there.
/// </summary>
/// <remarks>
/// What each receiver does with its tag:
/// <list type="bullet">
/// <item><see cref="SuperMarket"/>, "KujnaVideo" (after the dispatch has added 20 coins): the coin text shows the stored
/// "Coin", the video panel is hidden and the complete panel opens.</item>
/// <item><see cref="Wardrobe"/>, "Wardrobe": the wardrobe grants the entry whose video was asked for.</item>
/// <item><see cref="Makeup"/>, "Sminka": <c>SminkanjeManager.BuyForAds</c>, granting the chosen make-up item.</item>
/// <item><see cref="DrawLines"/>, "TimeAdd": <c>Vreme</c> += 15 s, <c>WatchVideoPanel</c> hidden, global time scale 1.</item>
/// </list>
/// </remarks>
public static class VideoRewardReceivers
{
    /// <summary>The supermarket's manager ("KujnaVideo").</summary>
    public static IVideoRewardReceiver? SuperMarket;

    /// <summary>The wardrobe's manager ("Wardrobe").</summary>
    public static IVideoRewardReceiver? Wardrobe;

    /// <summary>The make-up shop's manager ("Sminka").</summary>
    public static IVideoRewardReceiver? Makeup;

    /// <summary>The draw-lines game's manager ("TimeAdd").</summary>
    public static IVideoRewardReceiver? DrawLines;

    /// <summary>The receiver while its object lives (a receiver that is no engine object counts as live), else null.</summary>
    internal static IVideoRewardReceiver? Live(IVideoRewardReceiver? receiver) =>
        receiver is EngineObject o && !EngineObject.Exists(o) ? null : receiver;

    [ResetStatics]
    private static void ResetStatics()
    {
        SuperMarket = null;
        Wardrobe = null;
        Makeup = null;
        DrawLines = null;
    }
}
